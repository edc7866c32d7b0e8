namespace CFramework;

/// <summary>
/// Tells a single press of the back key from a double one (two releases within 0.2 seconds of game time), and calls
/// back when there has been no input for a while and again when it resumes.
/// </summary>
public sealed class PlayerInputManager : SingleObject<PlayerInputManager>
{
    private readonly List<WaitItem> waitItems = [];
    private float lastPressEscape;
    private bool isWaitEscape;

    public enum WaitType
    {
        None = 0,
        WaitReInput = 1,
        WaitNoInput = 2,
    }

    /// <summary>A single press of the back key, reported once the double-press window has passed.</summary>
    public event Action? onAnglePress;

    /// <summary>A double press, reported at the second release.</summary>
    public event Action? onDoublePrss;

    public bool canUseEscapeBack { get; set; } = true;

    /// <summary>Seconds of game time.</summary>
    public float doublePressInterval { get; set; } = 0.2f;

    private static float Now => (float)Time.GameTime;

    /// <summary>Does nothing; calling it makes the watch.</summary>
    public void Init()
    {
    }

    /// <summary>
    /// Calls back with (true, false) after that long without input, then with (false, true) at the next.
    /// </summary>
    public void CheckNoInput(float outTime, Action<bool, bool> action) => waitItems.Add(new WaitItem
    {
        type = WaitType.WaitNoInput,
        noInputOutTime = outTime,
        lastInputTime = Now,
        action = action,
    });

    /// <summary>Removes the first watch with that callback.</summary>
    public void RemoveNoInput(Action<bool, bool> action)
    {
        var index = waitItems.FindIndex(item => Equals(item.action, action));
        if (index >= 0)
            waitItems.RemoveAt(index);
    }

    protected override void OnUpdate() => CheckNoInputWatches();

    // After every update, so that a screen that took the back key in its own leaves nothing of that press here, even
    // when the press and its release came within one frame.
    protected override void OnLateUpdate()
    {
        if (canUseEscapeBack)
            CheckBackKey();
    }

    private void CheckNoInputWatches()
    {
        if (waitItems.Count == 0)
            return;

        var hadInput = Input.TouchCount > 0 || Input.AnyPressed;
        foreach (var item in waitItems.ToArray())
        {
            if (item.type == WaitType.WaitReInput && hadInput)
            {
                FunHelper.SafeInvoke(item.action, false, true);
                (item.type, item.lastInputTime) = (WaitType.WaitNoInput, Now);
            }
            else if (item.type == WaitType.WaitNoInput && hadInput)
            {
                item.lastInputTime = Now;
            }
            else if (item.type == WaitType.WaitNoInput && Now - item.lastInputTime > item.noInputOutTime)
            {
                FunHelper.SafeInvoke(item.action, true, false);
                item.type = WaitType.WaitReInput;
            }
        }
    }

    private void CheckBackKey()
    {
        if (Input.WasReleased(Input.BackKey))
        {
            if (isWaitEscape && Now - lastPressEscape < doublePressInterval)
            {
                isWaitEscape = false;
                Fire(onDoublePrss);
                return;
            }

            (isWaitEscape, lastPressEscape) = (true, Now);
        }

        if (isWaitEscape && Now - lastPressEscape > doublePressInterval)
        {
            isWaitEscape = false;
            Fire(onAnglePress);
        }
    }

    // As the engine's own events: a failing listener is reported, and the others still hear.
    private static void Fire(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            FunHelper.SafeInvoke(listener, Log.Exception);
    }

    /// <summary>One no-input watch.</summary>
    public sealed class WaitItem
    {
        public WaitType type;

        /// <summary>Game time of the last input seen.</summary>
        public float lastInputTime;

        public float noInputOutTime;

        /// <summary>Takes (timed out, input resumed).</summary>
        public Action<bool, bool>? action;
    }
}
