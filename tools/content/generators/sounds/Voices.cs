/*
 * Renders single notes and noise bursts by adding samples to a Wave, so that sounds can be
 * layered. Each voice turns its start and length from seconds into frames, computes a value for
 * each frame and hands it to Wave.Add, which wraps past the end. Callers therefore size a one-shot
 * wave for the note and its tail, and normalise once all layers are in. Horn and Noise also carry
 * filter state from one frame to the next.
 */
namespace Spades.Content.Sounds;

/// <summary>The instruments the sounds are played on.</summary>
internal static class Voices
{
    /// <summary>A bell or marimba tone: a few partials, each dying away at its own pace.</summary>
    public static void Chime(Wave wave, float start, float frequency, float length, float gain, float pan = 0,
        float brightness = 1)
    {
        (float Ratio, float Level, float Decay)[] partials =
            [(1, 1, 1), (2, 0.35f * brightness, 1.8f), (3.01f, 0.16f * brightness, 2.6f), (4.2f, 0.08f * brightness, 3.5f)];
        var first = (int)(start * Wave.Rate);
        var frames = (int)(length * Wave.Rate);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)Wave.Rate;
            var attack = Math.Min(1, t / 0.004f);
            var value = 0f;
            // Dividing by length fits the decay to the note: at its end the first partial is down
            // to e^-3, about 5%, and the higher ones are lower still.
            foreach (var (ratio, level, decay) in partials)
                value += level * MathF.Exp(-t * decay * 3 / length) * MathF.Sin(2 * MathF.PI * frequency * ratio * t);

            value *= gain * attack;
            // Pan moves level between the sides: 0.4 gives 0.8 left and 1.2 right. A wave of one
            // channel keeps only the left value.
            wave.Add(first + i, value * (1 - (pan * 0.5f)), value * (1 + (pan * 0.5f)));
        }
    }

    /// <summary>A soft electric piano: a sine with a little bell on its attack.</summary>
    public static void Keys(Wave wave, float start, float frequency, float length, float gain, float pan = 0)
    {
        var first = (int)(start * Wave.Rate);
        var frames = (int)((length + 0.6f) * Wave.Rate);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)Wave.Rate;
            var release = t > length ? MathF.Exp(-(t - length) * 8) : 1;
            var body = MathF.Exp(-t * 1.2f) * release;
            // Shifts the phase of the main sine at twice its frequency. The depth falls from 1.6
            // to about 0.08 after half a second, leaving nearly a plain sine.
            var modulation = 1.6f * MathF.Exp(-t * 6) * MathF.Sin(2 * MathF.PI * frequency * 2 * t);
            var value = MathF.Sin((2 * MathF.PI * frequency * t) + modulation) * body * Math.Min(1, t / 0.008f) * gain;
            wave.Add(first + i, value * (1 - (pan * 0.5f)), value * (1 + (pan * 0.5f)));
        }
    }

    /// <summary>A round, quiet bass note.</summary>
    public static void Bass(Wave wave, float start, float frequency, float length, float gain)
    {
        var first = (int)(start * Wave.Rate);
        // The note is written for 0.2 s beyond its length, so the wave needs that much room too.
        var frames = (int)((length + 0.2f) * Wave.Rate);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)Wave.Rate;
            var envelope = Math.Min(1, t / 0.02f) * (t > length ? MathF.Exp(-(t - length) * 20) : MathF.Exp(-t * 0.8f));
            var value = (MathF.Sin(2 * MathF.PI * frequency * t) + (0.25f * MathF.Sin(4 * MathF.PI * frequency * t))) * envelope * gain;
            wave.Add(first + i, value);
        }
    }

    /// <summary>A brass-like note: a bright tone whose filter opens on the attack.</summary>
    public static void Horn(Wave wave, float start, float frequency, float length, float gain, float pan = 0)
    {
        var first = (int)(start * Wave.Rate);
        var frames = (int)((length + 0.25f) * Wave.Rate);
        var low = 0f;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)Wave.Rate;
            var envelope = Math.Min(1, t / 0.03f) * (t > length ? MathF.Exp(-(t - length) * 14) : 1 - (0.25f * Math.Min(1, t / 0.3f)));
            var raw = 0f;
            for (var h = 1; h <= 8; h++)
                raw += MathF.Sin(2 * MathF.PI * frequency * h * t) / h;

            var cutoff = 0.08f + (0.25f * MathF.Exp(-t * 5));
            // A one-pole low-pass whose step shrinks from 0.33 towards 0.08, so the note starts
            // bright and grows duller. It builds on the previous frame's value, so frames must run
            // in order.
            low += cutoff * (raw - low);
            var value = low * envelope * gain;
            wave.Add(first + i, value * (1 - (pan * 0.5f)), value * (1 + (pan * 0.5f)));
        }
    }

    /// <summary>Noise through a band that moves from one frequency to another: flicks, whooshes and pops.</summary>
    public static void Noise(Wave wave, Random random, float start, float length, float fromHz, float toHz, float gain,
        float attack = 0.002f, float pan = 0, float q = 1.2f)
    {
        var first = (int)(start * Wave.Rate);
        var frames = (int)(length * Wave.Rate);
        float low = 0, band = 0;
        for (var i = 0; i < frames; i++)
        {
            var p = i / (float)frames;
            var t = i / (float)Wave.Rate;
            // Moves by equal ratios, not equal steps: 500 to 2400 Hz passes about 1095 Hz halfway.
            // Both ends must be above zero.
            var hz = fromHz * MathF.Pow(toHz / fromHz, p);
            // The cap at a sixth of the rate, 7350 Hz, keeps f at 1 or below; nearer 2 the
            // filter's feedback would run away.
            var f = 2 * MathF.Sin(MathF.PI * Math.Min(hz, Wave.Rate / 6f) / Wave.Rate);
            var input = (float)((random.NextDouble() * 2) - 1);
            // The order matters: low uses the last frame's band, high the new low, and band the
            // new high. A larger q damps less and narrows the band.
            low += f * band;
            var high = input - low - (band / q);
            band += f * high;
            // Attack must be above zero, or the first frame divides zero by zero.
            var envelope = Math.Min(1, t / attack) * MathF.Pow(1 - p, 2);
            var value = band * envelope * gain;
            wave.Add(first + i, value * (1 - (pan * 0.5f)), value * (1 + (pan * 0.5f)));
        }
    }

    /// <summary>
    /// Twelve semitones double the frequency: 12 gives 880 Hz, and -9 about 261.6 Hz.
    /// </summary>
    public static float Note(int semitonesFromA4) => 440 * MathF.Pow(2, semitonesFromA4 / 12f);
}
