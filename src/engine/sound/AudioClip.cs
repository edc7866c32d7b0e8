namespace Spades.Engine;

/// <summary>A decoded sound: interleaved samples from -1 to 1.</summary>
public sealed class AudioClip : Asset
{
    internal AudioClip(string name, float[] samples, int channels, int sampleRate)
        : base(name)
    {
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>Decodes a RIFF WAVE file of integer or floating-point samples.</summary>
    /// <exception cref="FormatException">The bytes are no sound that this reads; the message says why.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> data) => WavReader.Read(name, data);

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    public int Frames => Samples.Length / Channels;

    internal float[] Samples { get; }
}
