namespace Spades.Engine;

/// <summary>
/// Plays an <see cref="AudioClip"/> through the stage's <see cref="Mixer"/>. It stops when it is disabled, destroyed,
/// or its node is deactivated.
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

    /// <summary>A muted source is silent but plays on, so unmuting it comes in where it has got to.</summary>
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

    /// <summary>Plays the clip from its start. Nothing without a clip, or while the source isn't running.</summary>
    public void Play()
    {
        if (!IsRunning)
            return;

        lock (Gate)
        {
            if (voice.Clip is null)
                return;

            (voice.Position, voice.IsPlaying) = (0, true);
        }

        Stage.Current.Mixer.Add(voice);
    }

    public void Stop()
    {
        lock (Gate)
            (voice.Position, voice.IsPlaying) = (0, false);
    }

    protected override void OnDisable()
    {
        Stop();
        Stage.Current.Mixer.Remove(voice);
    }

    private static Lock Gate => Stage.Current.Mixer.Gate;
}
