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

    /// <summary>A clip of samples made in code.</summary>
    /// <param name="samples">Interleaved, from -1 to 1; a partial last frame is left out of the length.</param>
    /// <exception cref="ArgumentOutOfRangeException">The channels or the rate are not positive.</exception>
    public static AudioClip FromSamples(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        return new(name, samples, channels, sampleRate);
    }

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    public int Frames => Samples.Length / Channels;

    internal float[] Samples { get; }
}
