namespace Spades.Engine;

/// <summary>
/// Mixes the playing <see cref="AudioSource"/>s. A host with a sound device opens it and pulls the mix from its audio
/// thread with <see cref="Read"/>; without one the sources still move on with the frames, silently.
/// </summary>
public sealed class Mixer
{
    private const int MaxChannels = 8;

    // Beyond this many sounds fading out at once, a further one is cut short: a device that stopped reading can't
    // make them pile up.
    private const int MaxTails = 64;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly Stack<Voice> spareTails = new();
    private int tails;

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
        {
            (SampleRate, Channels, IsOpen) = (sampleRate, channels, true);

            // What played on silently comes in over a fade, not in mid-wave; what faded out before is long over.
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].IsTail)
                    Release(i);
                else
                    voices[i].Gain = 0;
            }
        }
    }

    /// <summary>
    /// Called by the host when its device is about to go; the sources go on silently. What still sounds fades out in
    /// the next <see cref="Read"/>, for a device that reads once more; <see cref="IsFading"/> tells when that is done.
    /// </summary>
    public void Close()
    {
        lock (gate)
        {
            if (!IsOpen)
                return;

            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].IsTail)
                    LetGo(voices[i]);
            }

            IsOpen = false;
        }
    }

    /// <summary>Whether a sound that was stopped, replaced or closed on is still fading out.</summary>
    public bool IsFading
    {
        get
        {
            lock (gate)
            {
                foreach (var voice in voices)
                {
                    if (voice.IsTail && voice.IsPlaying)
                        return true;
                }

                return false;
            }
        }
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
            if (Channels == 0)
                return;

            // Once closed, only the fades out are left to finish.
            foreach (var voice in voices)
            {
                if (IsOpen || voice.IsTail)
                    voice.Render(output, Channels, SampleRate);
            }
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

    /// <summary>
    /// Fades out what a source's voice sounds like now, on a voice of the mixer's own, so that the source can stop,
    /// start again or take another clip at once without a click.
    /// </summary>
    internal void LetGo(Voice voice)
    {
        lock (gate)
        {
            if (!IsOpen || !voice.IsAudible || tails == MaxTails)
                return;

            var tail = spareTails.Count > 0 ? spareTails.Pop() : new Voice { IsTail = true };
            tail.FadeOutFrom(voice);
            voices.Add(tail);
            tails++;
        }
    }

    /// <summary>Moves the sources on by a frame when no device does it, and lets go of those that ended.</summary>
    internal void Advance(float seconds)
    {
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                var voice = voices[i];
                if (!IsOpen && !voice.IsTail)
                    voice.Skip(seconds);

                if (!voice.IsPlaying)
                    Release(i);
            }
        }
    }

    private void Release(int index)
    {
        var voice = voices[index];
        voices.RemoveAt(index);
        if (!voice.IsTail)
            return;

        voice.Clip = null;
        spareTails.Push(voice);
        tails--;
    }
}
