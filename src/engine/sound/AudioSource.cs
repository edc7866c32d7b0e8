namespace Spades.Engine;

/// <summary>
/// Plays an <see cref="AudioClip"/> through the stage's <see cref="Mixer"/>. It stops when it is disabled, destroyed,
/// or its node is deactivated. A sound that stops, is muted or gives way to another fades out over a few milliseconds
/// rather than breaking off.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly Voice voice = new();

    public AudioClip? Clip
    {
        get
        {
            lock (Gate)
                return voice.Clip;
        }
        set
        {
            lock (Gate)
            {
                if (voice.Clip == value)
                    return;

                Stage.Current.Mixer.LetGo(voice);
                (voice.Clip, voice.Position, voice.IsPlaying) = (value, 0, false);
            }
        }
    }

    /// <summary>Whether the clip starts again at its end, until stopped.</summary>
    public bool Loop
    {
        get
        {
            lock (Gate)
                return voice.Loop;
        }
        set
        {
            lock (Gate)
                voice.Loop = value;
        }
    }

    /// <summary>
    /// A muted source is silent but plays on, so unmuting it comes in where it has got to. Either way it fades.
    /// </summary>
    public bool Mute
    {
        get
        {
            lock (Gate)
                return voice.Mute;
        }
        set
        {
            lock (Gate)
                voice.Mute = value;
        }
    }

    /// <summary>
    /// True from <see cref="Play"/> until the clip ends or the source stops.
    /// </summary>
    public bool IsPlaying
    {
        get
        {
            lock (Gate)
                return voice.IsPlaying;
        }
    }

    /// <summary>
    /// Plays the clip from its first sample. What it played until now fades out. Nothing without a clip, or while the
    /// source isn't running.
    /// </summary>
    public void Play()
    {
        if (!IsRunning)
            return;

        lock (Gate)
        {
            if (voice.Clip is null)
                return;

            Stage.Current.Mixer.LetGo(voice);
            voice.Start();
        }

        Stage.Current.Mixer.Add(voice);
    }

    public void Stop()
    {
        lock (Gate)
        {
            Stage.Current.Mixer.LetGo(voice);
            (voice.Position, voice.IsPlaying) = (0, false);
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Stage.Current.Mixer.Remove(voice);
    }

    private static Lock Gate => Stage.Current.Mixer.Gate;
}
