/*
 * Renders the game's one-shot sounds in memory. An entry of Effects is a function that makes a new
 * Wave, layers voices onto it by addition and passes it to Finish for its level and end fades;
 * SoundGenerator calls each one and writes the result as a file. Random numbers come from fixed
 * seeds, so the output repeats only while the draws keep their number and order.
 */
using static Spades.Content.Sounds.Voices;

namespace Spades.Content.Sounds;

/// <summary>Every sound the game plays, made from the voices, by name. The same name always gives the same bytes.</summary>
internal static class SoundBook
{
    // Notes as semitones from A4.
    private const int C4 = -9, G4 = -2, C5 = 3, E5 = 7, G5 = 10, A5 = 12, C6 = 15, E6 = 19, G6 = 22;

    /// <summary>
    /// The keys become file names: SoundGenerator writes "click" to "click.wav". Nothing is
    /// rendered until an entry is called, and any Random is created inside that call, so the order
    /// in which sounds are made doesn't matter.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<Wave>> Effects { get; } = new Dictionary<string, Func<Wave>>
    {
        ["click"] = Click,
        ["dealt_card"] = () => Flick(seed: 1, 0.07f),
        ["throw_card"] = () => Flick(seed: 2, 0.11f),
        ["poker_appear"] = Fan,
        ["user_turn"] = () => Chord(0.9f, (0, E5), (0.09f, A5)),
        ["time"] = Ticks,
        ["fireworks"] = Fireworks,
        ["game_win"] = Fanfare,
        ["level_up"] = () => Chord(1.6f, (0, C5), (0.08f, E5), (0.16f, G5), (0.24f, C6), (0.32f, E6)),
        ["dailybonus"] = () => Shimmer(seed: 3, 1.4f),
        ["collect_bonus"] = () => Shimmer(seed: 4, 1.1f),
        ["bonus_get"] = () => Shimmer(seed: 5, 0.9f),
        ["collect_now"] = () => Shimmer(seed: 6, 0.9f),
        ["info_show"] = () => Chord(0.6f, (0, G5), (0.05f, C6)),
        ["menu_open_no"] = () => Whoosh(seed: 7, 0.22f, 500, 2400),
        ["menu_close_no"] = () => Whoosh(seed: 8, 0.2f, 2200, 450),
        ["sum_move"] = () => Whoosh(seed: 9, 0.35f, 700, 1800),
        ["sum_fly"] = () => Whoosh(seed: 10, 0.5f, 400, 3000),
    };

    private static Wave Click()
    {
        var wave = new Wave(0.06f);
        Noise(wave, new Random(11), 0, 0.03f, 3000, 1800, 0.6f, q: 3);
        Chime(wave, 0, 1250, 0.05f, 0.35f, brightness: 0.3f);
        return Finish(wave, 0.5f);
    }

    /// <summary>A card leaving a thumb: a short rustle that brightens, then a soft landing.</summary>
    private static Wave Flick(int seed, float length)
    {
        // The extra 0.05 s makes room for the landing: with a length of 0.07 it runs from 0.049 to
        // 0.089 s in a wave of 0.12 s. Wave.Add would wrap a longer one onto the start.
        var wave = new Wave(length + 0.05f);
        var random = new Random(seed);
        Noise(wave, random, 0, length, 1200, 4200, 0.9f, attack: 0.004f, q: 1.5f);
        Noise(wave, random, length * 0.7f, 0.04f, 900, 500, 0.5f, q: 2);
        return Finish(wave, 0.55f);
    }

    private static Wave Fan()
    {
        var wave = new Wave(0.5f);
        var random = new Random(12);
        for (var i = 0; i < 5; i++)
            Noise(wave, random, i * 0.07f, 0.08f, 1400 + (i * 200), 4000, 0.8f, attack: 0.003f, pan: (i - 2) * 0.2f, q: 1.5f);

        return Finish(wave, 0.55f);
    }

    private static Wave Chord(float length, params (float At, int Note)[] notes)
    {
        // Needs at least one note, the latest given last, since its start sets the size:
        // "user_turn" takes 0.9 + 0.09 = 0.99 s, just enough for that note to ring out.
        var wave = new Wave(length + notes[^1].At);
        for (var i = 0; i < notes.Length; i++)
            Chime(wave, notes[i].At, Note(notes[i].Note), length, 0.5f, pan: (i % 2 == 0 ? -0.15f : 0.15f));

        return Finish(wave, 0.6f);
    }

    /// <summary>Ten seconds of soft ticks, twice a second, closer together in the last three.</summary>
    private static Wave Ticks()
    {
        var wave = new Wave(10.1f);
        var random = new Random(13);
        for (var at = 0f; at < 10; at += at < 7 ? 0.5f : 0.25f)
        {
            // In half-second steps at * 4 is even, so the first 14 ticks are high; from 7 s it
            // runs 28, 29, 30 and the ticks alternate.
            var high = (int)(at * 4) % 2 == 0;
            Noise(wave, random, at, 0.02f, high ? 2600 : 2000, 1500, 0.5f, q: 4);
            Chime(wave, at, high ? 1800 : 1500, 0.05f, 0.25f, brightness: 0.2f);
        }

        return Finish(wave, 0.45f);
    }

    private static Wave Shimmer(int seed, float length)
    {
        var wave = new Wave(length + 0.4f);
        var random = new Random(seed);
        int[] notes = [C6, E6, G6, C6 + 12, G6, E6];
        for (var i = 0; i < notes.Length; i++)
        {
            // Spreads the starts over the first half of the length: for 0.9 they are 0.09 s apart,
            // the sixth at 0.45 s.
            var at = i * (length / notes.Length) * 0.6f;
            Chime(wave, at, Note(notes[i]), length * 0.8f, 0.35f, pan: (float)((random.NextDouble() * 1.2) - 0.6));
        }

        Chime(wave, 0, Note(C5), length, 0.3f, brightness: 0.5f);
        return Finish(wave, 0.55f);
    }

    private static Wave Whoosh(int seed, float length, float from, float to)
    {
        var wave = new Wave(length);
        // The slow attack works against Noise's falling envelope, so the loudest point comes a
        // third of the way in.
        Noise(wave, new Random(seed), 0, length, from, to, 0.8f, attack: length * 0.4f, q: 0.9f);
        return Finish(wave, 0.45f);
    }

    private static Wave Fireworks()
    {
        var wave = new Wave(2.8f, channels: 2);
        // Bursts and sparks share this one Random, and Noise draws from it once a frame, so
        // changing a length or count shifts everything after it.
        var random = new Random(14);
        for (var burst = 0; burst < 5; burst++)
        {
            var at = 0.05f + (burst * 0.42f) + (float)(random.NextDouble() * 0.1);
            var pan = (float)((random.NextDouble() * 1.4) - 0.7);
            Noise(wave, random, at, 0.35f, 900, 120, 1.2f, attack: 0.002f, pan: pan, q: 0.8f);
            for (var spark = 0; spark < 14; spark++)
            {
                var sparkAt = at + 0.08f + (float)(random.NextDouble() * 0.6);
                Noise(wave, random, sparkAt, 0.012f, 5000, 7000, 0.25f, attack: 0.001f, pan: pan + (float)((random.NextDouble() * 0.4) - 0.2), q: 3);
            }
        }

        return Finish(wave, 0.6f);
    }

    /// <summary>A short fanfare: a rising call, then a held major chord.</summary>
    private static Wave Fanfare()
    {
        var wave = new Wave(2.2f, channels: 2);
        (float At, int Note, float Length)[] call = [(0, G4, 0.14f), (0.15f, C5, 0.14f), (0.3f, E5, 0.14f), (0.45f, G5, 0.3f)];
        foreach (var (at, note, length) in call)
            Horn(wave, at, Note(note), length, 0.35f);

        // The chord enters while the call's last note, held until 0.75 s, is still dying away.
        foreach (var (note, pan) in new[] { (C4, -0.3f), (G4, 0.3f), (C5, -0.1f), (E5, 0.1f), (G5, 0) })
            Horn(wave, 0.8f, Note(note), 1.0f, 0.2f, pan);

        Chime(wave, 0.8f, Note(C6), 1.2f, 0.25f);
        return Finish(wave, 0.6f);
    }

    /// <summary>
    /// Normalize must come after the last layer, as the sum can pass 1; Soften only lowers samples,
    /// so the peak still holds.
    /// </summary>
    private static Wave Finish(Wave wave, float peak)
    {
        wave.Normalize(peak);
        wave.Soften();
        return wave;
    }
}
