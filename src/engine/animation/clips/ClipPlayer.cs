namespace Spades.Engine;

/// <summary>
/// Plays named <see cref="Clip"/>s on its node and the nodes below it, one at a time, after the routines of each
/// frame and in scaled time. A clip that plays once and ends holds its last pose.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly List<ClipState> states = [];

    /// <summary>The clips it can play, each by its own name.</summary>
    public List<Clip> Clips { get; set; } = [];

    /// <summary>What <see cref="Play()"/> plays; it need not be in <see cref="Clips"/>.</summary>
    public Clip? DefaultClip { get; set; }

    /// <summary>Whether the default clip starts each time the player is enabled.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Runs with the state of a clip that played once and reached its end.</summary>
    public Signal<ClipState> Finished { get; } = new();

    /// <summary>The clips' states, in the order of <see cref="Clips"/>, the default clip's among them.</summary>
    public IReadOnlyList<ClipState> States
    {
        get
        {
            SyncStates();
            return states;
        }
    }

    /// <summary>The state of a clip by name, or null without one.</summary>
    public ClipState? this[string name]
    {
        get
        {
            SyncStates();
            return states.Find(state => state.Name == name);
        }
    }

    /// <summary>The default clip's state, or null without one.</summary>
    public ClipState? DefaultState => DefaultClip is { } clip ? this[clip.Name] : null;

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlaying => states.Exists(state => state.Enabled);

    /// <summary>Adds a clip under its name, or under another; one of the same name goes.</summary>
    public void AddClip(Clip clip, string? name = null)
    {
        SyncStates();
        name ??= clip.Name;
        states.RemoveAll(state => state.Name == name);
        states.Add(new ClipState(this, clip, name));
        if (!Clips.Contains(clip))
            Clips.Add(clip);
    }

    /// <summary>Plays the default clip. False without one, or when it is gone.</summary>
    public bool Play() => DefaultState is { } state && Play(state);

    /// <summary>
    /// Plays a clip from the time and at the speed its state has, and stops the others. The pose at that time shows at
    /// once. Playing a clip that plays already changes nothing.
    /// </summary>
    /// <returns>False when there is no clip of that name, or it is gone.</returns>
    public bool Play(string name) => this[name] is { } state && Play(state);

    public bool IsPlayingClip(string name) => this[name] is { Enabled: true };

    /// <summary>Stops every clip: each keeps its pose, and its time goes back to 0.</summary>
    public void Stop()
    {
        foreach (var state in states)
            Halt(state);
    }

    /// <inheritdoc cref="Stop()"/>
    public void Stop(string name)
    {
        if (this[name] is { } state)
            Halt(state);
    }

    /// <summary>Shows the pose of every enabled clip at its time, without playing it on.</summary>
    public void Sample()
    {
        foreach (var state in states)
        {
            if (state.Enabled && state.Clip.IsAlive())
                state.Show(state.PoseTime());
        }
    }

    protected override void OnCreate() => Stage.Current.Clips.Add(this);

    protected override void OnEnable()
    {
        if (PlayAutomatically)
            Play();
    }

    /// <summary>Plays on by a frame of scaled time.</summary>
    internal void Advance(FrameClock clock)
    {
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (!state.Enabled || state.PlayedInFrame == clock.FrameCount)
                continue;

            // A clip whose bundle was unloaded with it stops where it is.
            if (!state.Clip.IsAlive())
            {
                Halt(state);
                continue;
            }

            var isOver = state.Advance(clock.Delta);
            state.Show(state.PoseTime());
            if (!isOver)
                continue;

            Halt(state);
            Finished.Invoke(state);
        }
    }

    private bool Play(ClipState state)
    {
        if (!state.Clip.IsAlive())
            return false;
        if (state.Enabled)
            return true;

        foreach (var other in states)
        {
            if (other != state)
                Halt(other);
        }

        state.Enabled = true;
        state.PlayedInFrame = Stage.Current.Clock.FrameCount;
        state.Show(state.PoseTime());
        return true;
    }

    private static void Halt(ClipState state)
    {
        state.Enabled = false;
        state.Time = 0;
    }

    // Clips and the default clip that settings brought in get their states when first asked for.
    private void SyncStates()
    {
        foreach (var clip in Clips)
            Include(clip);

        if (DefaultClip is { } defaultClip)
            Include(defaultClip);
    }

    private void Include(Clip clip)
    {
        foreach (var state in states)
        {
            if (state.Clip == clip)
                return;
        }

        states.Add(new ClipState(this, clip, clip.Name));
    }
}
