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

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    public int Frames => Samples.Length / Channels;

    internal float[] Samples { get; }
}
