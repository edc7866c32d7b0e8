using System.Collections.Concurrent;

namespace Spades.Engine;

/// <summary>
/// The running scene and its frame loop. The host makes one, steps it, and disposes it to exit. There is one stage at
/// a time, and all of it but <see cref="Post"/> belongs to the thread that steps it.
/// </summary>
public sealed partial class Stage : IDisposable
{
    public const int DesignWidth = 1334;
    public const int DesignHeight = 750;

    private static Stage? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private bool isPictureStale = true;
    private bool isPictureHeld;
    private bool isClosing;

    /// <exception cref="InvalidOperationException">Another stage is still open.</exception>
    public Stage(StageOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("Another stage is still open.");

        Options = options;
        Random = new Random(options.Seed);
        Destructions = new DestructionQueue(Clock);
        current = this;
    }

    /// <exception cref="InvalidOperationException">No stage is open.</exception>
    public static Stage Current => current ?? throw new InvalidOperationException("No stage is open.");

    /// <summary>The open stage, or null.</summary>
    internal static Stage? Open => current;

    public bool HasFocus { get; private set; } = true;

    /// <summary>Set by <see cref="RequestQuit"/>. The host then stops stepping and disposes the stage.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Whether the host should draw after this step.</summary>
    public bool NeedsDrawing => isPictureStale && !isPictureHeld;

    internal StageOptions Options { get; }

    internal FrameClock Clock { get; } = new();

    internal ComponentRunner Components { get; } = new();

    internal DestructionQueue Destructions { get; }

    internal Random Random { get; }

    internal int Width { get; private set; } = DesignWidth;

    internal int Height { get; private set; } = DesignHeight;

    /// <summary>Runs one frame of the given length, all but its drawing.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        DeliverInput();
        RunPosted();
        Components.Start();
        Components.Update();
        Routines.Run(RoutinePhase.Update, Clock);
        Tweens.Run(Clock);
        Clips.Run(Clock);
        Physics.Step();
        Mixer.Advance(Clock.UnscaledDelta);
        Components.LateUpdate();
        Routines.Run(RoutinePhase.EndOfFrame, Clock);
        Destructions.DestroyDue();
        RetryFailedSaves();
        Layouts.Run();

        // A screen made in this frame has not set itself up yet. Showing it a frame later saves a flicker.
        isPictureHeld = Components.HasPendingStarts && !isPictureHeld;
    }

    /// <summary>Has the main thread run an action early in the next frame. Any thread may call it.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Sets the screen's size in pixels. An empty size, as of a minimised window, keeps the last one.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;

        (Width, Height) = (width, height);
        Repaint();
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        Broadcast(ComponentHooks.FocusChanged);

        // The player may be leaving for good: what is still not saved gets one more try.
        if (!hasFocus)
            SaveStatus.Retry();
    }

    /// <summary>Asks the host to exit once this frame is over.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Marks the picture as out of date.</summary>
    public void Repaint() => isPictureStale = true;

    /// <summary>
    /// Exits: focus is lost, all hear of it, and the scene is destroyed, then the persistent nodes; last the
    /// preferences are saved.
    /// </summary>
    public void Dispose()
    {
        if (isClosing)
            return;

        isClosing = true;
        SetFocus(false);
        Broadcast(ComponentHooks.Quit);
        DestroyRoots(Persistence.UntilLast);
        Preferences.Save();
        current = null;
    }

    // What an action posts in turn waits for the next frame.
    private void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
