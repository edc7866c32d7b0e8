/*
 * Turns queued input events into answers about the current frame. BeginFrame must run before the
 * frame's Apply calls, since it wipes the per-frame sets, flags, wheel sum and text, while held
 * keys, held buttons and touches still down carry over. Apply then updates both what is held and
 * what changed, so a press and release within one frame both show. Key reads also consult the
 * taken set, which hides a press claimed through Take.
 */
using System.Text;

namespace Spades.Engine;

/// <summary>The polled state behind <see cref="Input"/>: what is held, and what changed in this frame.</summary>
internal sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];

    // Keys whose current press a reader took; each leaves once that press is over.
    private readonly HashSet<Key> taken = [];
    /// <summary>
    /// Pairs are unique, because Press refuses one already held. Keeping the pointer id lets one
    /// finger lift while another still holds the same button.
    /// </summary>
    private readonly List<(int PointerId, PointerButton Button)> heldButtons = [];
    private readonly bool[] buttonsPressed = new bool[3];
    private readonly bool[] buttonsReleased = new bool[3];
    private readonly List<Touch> touches = [];
    private readonly StringBuilder typed = new();
    private string? typedText;

    public Vector2 PointerPosition { get; private set; }

    public Vector2 WheelDelta { get; private set; }

    /// <summary>
    /// Key repeats do not set it, and Take does not clear it.
    /// </summary>
    public bool AnyPressed { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;

    public string TypedText => typedText ??= typed.ToString();

    public bool IsHeld(Key key) => held.Contains(key) && !taken.Contains(key);

    public bool WasPressed(Key key) => pressed.Contains(key) && !taken.Contains(key);

    public bool WasReleased(Key key) => released.Contains(key) && !taken.Contains(key);

    /// <summary>Hides the key's current press, its release included, from every later read.</summary>
    public void Take(Key key) => taken.Add(key);

    public bool IsHeld(PointerButton button)
    {
        foreach (var entry in heldButtons)
        {
            if (entry.Button == button)
                return true;
        }

        return false;
    }

    public bool WasPressed(PointerButton button) => buttonsPressed[(int)button];

    public bool WasReleased(PointerButton button) => buttonsReleased[(int)button];

    /// <summary>Forgets what happened in the last frame.</summary>
    public void BeginFrame()
    {
        // A taken key that is up leaves here, so a press that was already over when taken stays
        // hidden only for the rest of its frame. One still held stays hidden.
        taken.IntersectWith(held);
        pressed.Clear();
        released.Clear();
        Array.Clear(buttonsPressed);
        Array.Clear(buttonsReleased);
        WheelDelta = Vector2.Zero;
        AnyPressed = false;
        if (typed.Length > 0)
            typed.Clear();
        // Spares building a string in frames without text; AddText sets null to force a rebuild on
        // the next read.
        typedText = "";

        // Lifted touches stay listed until here, so that readers get one frame to see the end.
        touches.RemoveAll(touch => touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
    }

    public void Apply(in InputEvent input)
    {
        // PointerLeave has no case: buttons held when the mouse leaves stay held.
        switch (input.Kind)
        {
            case InputEventKind.PointerDown: Press(input); break;
            case InputEventKind.PointerMove: Move(input.PointerId, input.Position); break;
            case InputEventKind.PointerUp: Release(input.PointerId, input.Position, input.Button); break;
            case InputEventKind.PointerCancel: Cancel(input.PointerId); break;
            // The event carries its notches in Position, so they must not go through Move.
            case InputEventKind.Wheel: WheelDelta += input.Position; break;
            case InputEventKind.KeyDown: PressKey(input.Key); break;
            case InputEventKind.KeyUp: ReleaseKey(input.Key); break;
            case InputEventKind.Text: AddText(input.Text!); break;
            case InputEventKind.ReleaseAll: ReleaseAll(); break;
        }
    }

    private void Press(in InputEvent input)
    {
        Move(input.PointerId, input.Position);
        // A repeated press of a held pair changes only the position; it neither counts again nor
        // restarts the touch.
        if (heldButtons.Contains((input.PointerId, input.Button)))
            return;

        heldButtons.Add((input.PointerId, input.Button));
        buttonsPressed[(int)input.Button] = AnyPressed = true;
        if (IsFinger(input.PointerId, input.Button))
            SetTouch(new(input.PointerId, input.Position, Vector2.Zero, TouchPhase.Began));
    }

    private void Move(int pointerId, Vector2 position)
    {
        PointerPosition = position;
        var index = TouchIndex(pointerId);
        if (index < 0)
            return;

        var touch = touches[index];
        // Began outlasts moves in the same frame, so readers still see the touch start.
        var phase = touch.Phase == TouchPhase.Stationary ? TouchPhase.Moved : touch.Phase;
        // Sums the frame's moves: from (10, 10) through (13, 10) to (15, 14) gives (3, 0), then
        // (5, 4).
        var delta = touch.Delta + (position - touch.Position);
        touches[index] = touch with { Position = position, Delta = delta, Phase = phase };
    }

    private void Release(int pointerId, Vector2? position, PointerButton button, TouchPhase phase = TouchPhase.Ended)
    {
        if (position is { } at)
            Move(pointerId, at);
        // An up event with no held press, such as one arriving after ReleaseAll, moves the pointer
        // but records no release.
        if (!heldButtons.Remove((pointerId, button)))
            return;

        buttonsReleased[(int)button] = true;
        // Letting go of the mouse's right button must not end the touch that its left button
        // keeps.
        var index = IsFinger(pointerId, button) ? TouchIndex(pointerId) : -1;
        if (index >= 0)
            touches[index] = touches[index] with { Phase = phase };
    }

    private void Cancel(int pointerId)
    {
        // Runs backwards because Release removes the current entry, which shifts only those
        // already visited.
        for (var i = heldButtons.Count - 1; i >= 0; i--)
        {
            if (heldButtons[i].PointerId == pointerId)
                Release(pointerId, null, heldButtons[i].Button, TouchPhase.Canceled);
        }
    }

    private void ReleaseAll()
    {
        // Each Cancel removes at least the last entry, so the loop ends.
        while (heldButtons.Count > 0)
            Cancel(heldButtons[^1].PointerId);

        // LetGo leaves held alone, so the set can be walked here and emptied afterwards.
        foreach (var key in held)
            LetGo(key);
        held.Clear();
    }

    private void PressKey(Key key)
    {
        // Add returns false for a key already held, which is how repeats are dropped.
        if (held.Add(key))
        {
            // A key taken while up may still be listed, and would hide this new press.
            taken.Remove(key);
            pressed.Add(key);
            AnyPressed = true;
        }
    }

    private void ReleaseKey(Key key)
    {
        if (held.Remove(key))
            LetGo(key);
    }

    // The release of a taken press is its taker's, and ends the taking, so that a new press within the frame is seen.
    private void LetGo(Key key)
    {
        if (!taken.Remove(key))
            released.Add(key);
    }

    private void AddText(string text)
    {
        typed.Append(text);
        typedText = null;
    }

    private static bool IsFinger(int pointerId, PointerButton button) =>
        pointerId != PointerIds.Mouse || button == PointerButton.Left;

    private void SetTouch(Touch touch)
    {
        // A finger pressed again in the frame it lifted still has its ended touch; replacing that
        // keeps one entry per finger.
        var index = TouchIndex(touch.FingerId);
        if (index >= 0)
            touches[index] = touch;
        else
            touches.Add(touch);
    }

    private int TouchIndex(int fingerId)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId)
                return i;
        }

        return -1;
    }
}
