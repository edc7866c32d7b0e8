namespace Spades.Content.Sounds;

/// <summary>A sound being made: samples from -1 to 1 at a fixed rate, in one or two channels.</summary>
internal sealed class Wave
{
    public const int Rate = 44100;

    public Wave(float seconds, int channels = 1)
    {
        Channels = channels;
        Samples = new float[(int)(seconds * Rate) * channels];
    }

    public int Channels { get; }

    public float[] Samples { get; }

    public int Frames => Samples.Length / Channels;

    /// <summary>Adds to a frame; past the end, it wraps round to the start, so that a loop has no seam.</summary>
    public void Add(int frame, float left, float right)
    {
        var at = ((frame % Frames) + Frames) % Frames * Channels;
        Samples[at] += left;
        if (Channels == 2)
            Samples[at + 1] += right;
    }

    public void Add(int frame, float value) => Add(frame, value, value);

    /// <summary>Scales the whole so that its loudest sample is at <paramref name="peak"/>.</summary>
    public void Normalize(float peak = 0.7f)
    {
        var loudest = Samples.Max(Math.Abs);
        if (loudest <= 0)
            return;

        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= peak / loudest;
    }

    /// <summary>Fades the first and last few milliseconds, so that a one-shot starts and ends in silence.</summary>
    public void Soften(float seconds = 0.004f)
    {
        var frames = Math.Min((int)(seconds * Rate), Frames / 2);
        for (var i = 0; i < frames; i++)
        {
            var gain = i / (float)frames;
            for (var c = 0; c < Channels; c++)
            {
                Samples[(i * Channels) + c] *= gain;
                Samples[((Frames - 1 - i) * Channels) + c] *= gain;
            }
        }
    }

    /// <summary>16-bit PCM in a RIFF container.</summary>
    public byte[] ToWav()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var dataBytes = Samples.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)Channels);
        writer.Write(Rate);
        writer.Write(Rate * Channels * 2);
        writer.Write((short)(Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in Samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        writer.Flush();
        return stream.ToArray();
    }
}
