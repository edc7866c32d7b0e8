namespace Spades.Engine;

/// <summary>
/// What the mixer plays for one source. The main thread sets it and the audio thread reads it, both under the mixer's
/// lock.
/// </summary>
internal sealed class Voice
{
    /// <summary>How long a sound takes to fall silent when it is stopped, muted or replaced, so that it ends unheard.</summary>
    public const double FadeSeconds = 0.005;

    public AudioClip? Clip { get; set; }

    /// <summary>Frames of the clip from its start, with a fraction between two of them.</summary>
    public double Position { get; set; }

    public bool IsPlaying { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>How loud it sounds now, from 0 to 1. It moves toward its target by a fade's share each frame.</summary>
    public float Gain { get; set; }

    /// <summary>Whether it falls silent and then ends.</summary>
    public bool IsFading { get; set; }

    /// <summary>Whether the mixer made it to let a source's sound out, rather than a source owning it.</summary>
    public bool IsTail { get; set; }

    private float Target => Mute || IsFading ? 0 : 1;

    /// <summary>Starts the clip from its beginning, at full loudness at once unless muted.</summary>
    public void Start()
    {
        (Position, IsPlaying, IsFading) = (0, true, false);
        Gain = Target;
    }

    /// <summary>Takes on what another voice sounds like now, to fade it out in its place.</summary>
    public void FadeOutFrom(Voice voice)
    {
        (Clip, Position, Loop, Mute, Gain) = (voice.Clip, voice.Position, voice.Loop, voice.Mute, voice.Gain);
        (IsPlaying, IsFading) = (true, true);
    }

    /// <summary>Whether there is anything to hear from it: it plays and isn't silent.</summary>
    public bool IsAudible => IsPlaying && Gain > 0 && Clip is { Frames: > 0 };

    /// <summary>Mixes the clip into the output and moves on by it. A clip that doesn't loop stops at its end.</summary>
    public void Render(Span<float> output, int outputChannels, int outputRate)
    {
        if (!IsPlaying || Playable() is not { } clip)
            return;

        var step = clip.SampleRate / (double)outputRate;
        var fade = (float)(1 / (FadeSeconds * outputRate));
        var frames = output.Length / outputChannels;
        var channels = clip.Channels;
        for (var frame = 0; frame < frames; frame++)
        {
            if (Position >= clip.Frames)
            {
                if (!Loop)
                {
                    End();
                    return;
                }

                Position %= clip.Frames;
            }

            Gain = Target > Gain ? Math.Min(Target, Gain + fade) : Math.Max(Target, Gain - fade);
            if (Gain <= 0 && IsFading)
            {
                End();
                return;
            }

            if (Gain > 0)
                MixFrame(output.Slice(frame * outputChannels, outputChannels), clip, channels, clip.Frames);

            Position += step;
        }
    }

    /// <summary>Moves on by seconds without making sound, as when no device listens.</summary>
    public void Skip(double seconds)
    {
        if (!IsPlaying || Playable() is not { } clip)
            return;

        Gain = Target;
        if (IsFading)
        {
            End();
            return;
        }

        Position += seconds * clip.SampleRate;
        if (Position < clip.Frames)
            return;

        if (Loop)
        {
            Position %= clip.Frames;
            return;
        }

        End();
    }

    private void End() => (IsPlaying, Position, IsFading) = (false, 0, false);

    // An empty clip ends at once. One that was unloaded fades out on the samples it leaves behind.
    private AudioClip? Playable()
    {
        if (Clip is not { Frames: > 0 } clip)
        {
            End();
            return null;
        }

        if (!clip.IsAlive())
            IsFading = true;

        return clip;
    }

    private void MixFrame(Span<float> into, AudioClip clip, int channels, int clipFrames)
    {
        var index = (int)Position;
        var share = (float)(Position - index);
        var next = index + 1 < clipFrames ? index + 1 : Loop ? 0 : index;
        for (var channel = 0; channel < into.Length; channel++)
        {
            // Mono plays on every speaker; a clip with more channels than the output gives its first ones.
            var from = Math.Min(channel, channels - 1);
            var a = clip.Sample((index * channels) + from);
            var b = clip.Sample((next * channels) + from);
            into[channel] += Gain * (a + ((b - a) * share));
        }
    }
}
