namespace Spades.Engine;

/// <summary>
/// Mixes the playing <see cref="AudioSource"/>s. A host with a sound device opens it and pulls the mix from its audio
/// thread with <see cref="Read"/>; without one the sources still move on with the frames, silently.
/// </summary>
public sealed class Mixer
{
    private const int MaxChannels = 8;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>Whether a sound device listens.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Frames a second of the device, once open.</summary>
    public int SampleRate { get; private set; }

    /// <summary>Interleaved channels of the device, once open.</summary>
    public int Channels { get; private set; }

    /// <summary>Called by the host when its device is ready to pull samples of this format.</summary>
    /// <exception cref="ArgumentOutOfRangeException">
    /// The format is not one of 1 to 8 channels at a positive rate.
    /// </exception>
    public void Open(int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, MaxChannels);
        lock (gate)
            (SampleRate, Channels, IsOpen) = (sampleRate, channels, true);
    }

    /// <summary>Called by the host when its device has gone; the sources go on silently.</summary>
    public void Close()
    {
        lock (gate)
            IsOpen = false;
    }

    /// <summary>
    /// Fills interleaved samples, from -1 to 1, with the next stretch of the mix, and moves the sources on by it. Any
    /// thread may call it; the host's audio thread does.
    /// </summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            if (!IsOpen)
                return;

            foreach (var voice in voices)
                voice.Render(output, Channels, SampleRate);
        }

        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal Lock Gate => gate;

    internal void Add(Voice voice)
    {
        lock (gate)
        {
            if (!voices.Contains(voice))
                voices.Add(voice);
        }
    }

    internal void Remove(Voice voice)
    {
        lock (gate)
            voices.Remove(voice);
    }

    /// <summary>Moves the sources on by a frame when no device does it, and lets go of those that ended.</summary>
    internal void Advance(float seconds)
    {
        lock (gate)
        {
            if (!IsOpen)
            {
                foreach (var voice in voices)
                    voice.Skip(seconds);
            }

            voices.RemoveAll(static voice => !voice.IsPlaying);
        }
    }
}
