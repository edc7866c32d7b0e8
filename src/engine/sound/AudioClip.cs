namespace Spades.Engine;

/// <summary>
/// A decoded sound: interleaved 16-bit samples, which the mixer reads as from -1 to 1. The shipped sounds are 16-bit,
/// so they are kept as they are, at half the memory of floating-point samples.
/// </summary>
public sealed class AudioClip : Asset
{
    private const float Scale = 1 / 32768f;

    internal AudioClip(string name, short[] samples, int channels, int sampleRate)
        : base(name)
    {
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>Takes samples from -1 to 1, rounded to the nearest 16-bit step.</summary>
    internal AudioClip(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
        : this(name, ToSamples(samples), channels, sampleRate)
    {
    }

    /// <summary>Decodes a RIFF WAVE file of integer or floating-point samples.</summary>
    /// <exception cref="FormatException">The bytes are no sound that this reads; the message says why.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> data) => WavReader.Read(name, data);

    /// <summary>
    /// Decodes a RIFF WAVE file of <paramref name="length"/> bytes from where the stream stands, reading its samples
    /// straight into the clip's: no copy of the file is made.
    /// </summary>
    /// <exception cref="FormatException">The bytes are no sound that this reads; the message says why.</exception>
    /// <exception cref="EndOfStreamException">The stream ends before that length.</exception>
    public static AudioClip FromWav(string name, Stream stream, long length) => WavReader.Read(name, stream, length);

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    public int Frames => Samples.Length / Channels;

    internal short[] Samples { get; }

    /// <summary>The sample at an index of the interleaved samples, from -1 to 1.</summary>
    internal float Sample(int index) => Samples[index] * Scale;

    /// <summary>A sample from -1 to 1 as the nearest 16-bit one.</summary>
    internal static short ToSample(float value) =>
        (short)Math.Clamp(MathF.Round(value * 32768f), short.MinValue, short.MaxValue);

    private static short[] ToSamples(ReadOnlySpan<float> samples)
    {
        var result = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            result[i] = ToSample(samples[i]);

        return result;
    }
}
