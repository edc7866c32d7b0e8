namespace Spades.Engine;

/// <summary>
/// What the mixer plays for one source. The main thread sets it and the audio thread reads it, both under the mixer's
/// lock.
/// </summary>
internal sealed class Voice
{
    public AudioClip? Clip { get; set; }

    /// <summary>Frames of the clip from its start, with a fraction between two of them.</summary>
    public double Position { get; set; }

    public bool IsPlaying { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Mixes the clip into the output and moves on by it. A clip that doesn't loop stops at its end.</summary>
    public void Render(Span<float> output, int outputChannels, int outputRate)
    {
        if (!IsPlaying || Playable() is not { } clip)
            return;

        var step = clip.SampleRate / (double)outputRate;
        var frames = output.Length / outputChannels;
        var samples = clip.Samples;
        var channels = clip.Channels;
        for (var frame = 0; frame < frames; frame++)
        {
            if (Position >= clip.Frames)
            {
                if (!Loop)
                {
                    IsPlaying = false;
                    Position = 0;
                    return;
                }

                Position %= clip.Frames;
            }

            if (!Mute)
                MixFrame(output.Slice(frame * outputChannels, outputChannels), samples, channels, clip.Frames);

            Position += step;
        }
    }

    /// <summary>Moves on by seconds without making sound, as when no device listens.</summary>
    public void Skip(double seconds)
    {
        if (!IsPlaying || Playable() is not { } clip)
            return;

        Position += seconds * clip.SampleRate;
        if (Position < clip.Frames)
            return;

        if (Loop)
        {
            Position %= clip.Frames;
            return;
        }

        IsPlaying = false;
        Position = 0;
    }

    // An empty clip ends at once, and so does one that was unloaded.
    private AudioClip? Playable()
    {
        if (Clip is { Frames: > 0 } clip && clip.IsAlive())
            return clip;

        IsPlaying = false;
        Position = 0;
        return null;
    }

    private void MixFrame(Span<float> into, float[] samples, int channels, int clipFrames)
    {
        var index = (int)Position;
        var share = (float)(Position - index);
        var next = index + 1 < clipFrames ? index + 1 : Loop ? 0 : index;
        for (var channel = 0; channel < into.Length; channel++)
        {
            // Mono plays on every speaker; a clip with more channels than the output gives its first ones.
            var from = Math.Min(channel, channels - 1);
            var a = samples[(index * channels) + from];
            var b = samples[(next * channels) + from];
            into[channel] += a + ((b - a) * share);
        }
    }
}
