using static Spades.Content.Sounds.Voices;

namespace Spades.Content.Sounds;

/// <summary>
/// The background music: 16 bars of slow, soft chords over a walking bass, 48 seconds at 80 beats a minute. Notes that
/// ring past the end sound again at the start, so the loop has no seam.
/// </summary>
internal static class Music
{
    private const float Beat = 60f / 80;
    private const int BeatsPerBar = 4;

    // Each bar's chord as semitones from A4, and its bass note.
    private static readonly (int[] Chord, int Bass)[] Bars =
    [
        ([-9, -5, -2, 2], -21), ([-7, -4, 0, 3], -19), ([-4, 0, 3, 7], -16), ([-9, -5, -2, 2], -21),
        ([-12, -9, -5, -2], -24), ([-7, -4, 0, 3], -19), ([-2, 2, 5, 9], -14), ([-9, -5, -2, 2], -21),
        ([-7, -3, 0, 3], -19), ([-5, -2, 2, 5], -17), ([-9, -5, -2, 2], -21), ([-4, 0, 3, 7], -16),
        ([-7, -4, 0, 3], -19), ([-2, 2, 5, 9], -14), ([-9, -5, -1, 2], -21), ([-10, -7, -2, 2], -22),
    ];

    public static Wave Loop()
    {
        var wave = new Wave(Bars.Length * BeatsPerBar * Beat, channels: 2);
        var random = new Random(15);
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var start = bar * BeatsPerBar * Beat;
            var (chord, bass) = Bars[bar];
            for (var i = 0; i < chord.Length; i++)
            {
                // A gently rolled chord, held for the bar, and an answering touch on beat three.
                Keys(wave, start + (i * 0.03f), Note(chord[i]), BeatsPerBar * Beat * 0.9f, 0.16f, pan: (i - 1.5f) * 0.35f);
                Keys(wave, start + (2 * Beat) + (i * 0.02f), Note(chord[i] + 12), Beat, 0.05f, pan: (1.5f - i) * 0.35f);
            }

            Bass(wave, start, Note(bass), 1.9f * Beat, 0.25f);
            Bass(wave, start + (2 * Beat), Note(bass + 7), 1.9f * Beat, 0.2f);

            // A few quiet melody notes from the chord, an octave up.
            for (var beat = 0; beat < BeatsPerBar; beat++)
            {
                if (random.Next(3) == 0)
                    Chime(wave, start + (beat * Beat) + (Beat / 2), Note(chord[random.Next(chord.Length)] + 12), 1.2f, 0.07f, pan: 0.2f, brightness: 0.4f);
            }
        }

        wave.Normalize(0.45f);
        return wave;
    }
}
