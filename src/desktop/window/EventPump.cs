/*
 * Turns each SDL event into a call on the stage or its input feed. Handle picks the case by the
 * event's type, and the guards drop input that has no match, such as unknown keys. Positions are
 * converted on the way, by FromWindow for the mouse and FromTouch for fingers. Two things last
 * between events: the ids of the fingers now touching, and IsQuitting, which is never set back to
 * false here.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>Hands what SDL saw to the stage: pointers, fingers, wheel, keys, text, focus, size and quitting.</summary>
internal sealed unsafe class EventPump(SdlWindow window, Stage stage)
{
    /// <summary>
    /// Kept across events so that a finger's moves and its lift carry the id its press was given.
    /// </summary>
    private readonly FingerIds fingers = new();

    /// <summary>Set by a closed window or a quit from the system.</summary>
    public bool IsQuitting { get; private set; }

    public void Handle(in SDL_Event e)
    {
        var feed = stage.Feed;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsQuitting = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                // Asks the window rather than the event, because a resize event counts in desktop
                // units and not in pixels. One change can raise both events, so the log speaks
                // only when the size differs from the screen's.
                var (width, height) = window.PixelSize;
                if ((width, height) != (Screen.Width, Screen.Height))
                    Log.Info($"The window is {width}x{height} pixels.");
                stage.Resize(width, height);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                stage.RedrawAll();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                stage.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Keys and buttons let go while another window had the focus never come up here.
                feed.ReleaseAll();
                stage.SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                feed.PointerLeave();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when !IsFromTouch(e.motion.which):
                feed.PointerMove(PointerIds.Mouse, FromWindow(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when !IsFromTouch(e.button.which):
                // Other buttons give null, and both their press and their release are dropped, so
                // neither reaches the feed without the other.
                if (ButtonOf(e.button.button) is { } pressed)
                    feed.PointerDown(PointerIds.Mouse, FromWindow(e.button.x, e.button.y), pressed);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when !IsFromTouch(e.button.which):
                if (ButtonOf(e.button.button) is { } released)
                    feed.PointerUp(PointerIds.Mouse, FromWindow(e.button.x, e.button.y), released);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports its amounts reversed; the sign undoes that, so a flipped
                // y of 1 goes on as -1.
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                feed.Wheel(new Vector2(e.wheel.x, e.wheel.y) * flip);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                feed.PointerDown(fingers.Press(Finger(e)), FromTouch(e.tfinger.x, e.tfinger.y));
                break;
            // Find gives -1 for a finger without a press, which fails the guard and drops the
            // event.
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when fingers.Find(Finger(e)) is >= 0 and var moved:
                feed.PointerMove(moved, FromTouch(e.tfinger.x, e.tfinger.y));
                break;
            // The guard itself frees the id, so a second lift or cancel of the same finger finds
            // -1 and does nothing, and the next finger down can take the id.
            case SDL_EventType.SDL_EVENT_FINGER_UP when fingers.Release(Finger(e)) is >= 0 and var lifted:
                feed.PointerUp(lifted, FromTouch(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED when fingers.Release(Finger(e)) is >= 0 and var gone:
                feed.PointerCancel(gone);
                break;
            // Repeats of a held key arrive as further downs and are passed on too.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyMap.ToKey(e.key.key) is not Key.None and var down:
                feed.KeyDown(down);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyMap.ToKey(e.key.key) is not Key.None and var up:
                feed.KeyUp(up);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // SDL owns the UTF-8 text and keeps it only briefly, so it is copied into a string
                // here. These events come once SdlWindow.Show has started text input.
                feed.Text(Marshal.PtrToStringUTF8((nint)e.text.text) ?? "");
                break;
        }
    }

    /// <summary>Notes a quit asked for from outside the loop, such as by a signal.</summary>
    public void Quit() => IsQuitting = true;

    private static ulong Finger(in SDL_Event e) => (ulong)e.tfinger.fingerID;

    // Touches arrive as fingers; SDL's copies of them as a mouse would press twice.
    private static bool IsFromTouch(SDL_MouseID mouse) => mouse == SDL_TOUCH_MOUSEID;

    private static PointerButton? ButtonOf(byte button) => button switch
    {
        (byte)SDL_BUTTON_LEFT => PointerButton.Left,
        (byte)SDL_BUTTON_RIGHT => PointerButton.Right,
        (byte)SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    // SDL counts in the desktop's units from the top; the stage in pixels from the bottom.
    private Vector2 FromWindow(float x, float y)
    {
        // With a density of 2 and a screen 1200 pixels high, (100, 50) becomes (200, 1100).
        var density = window.PixelDensity;
        return new(x * density, Screen.Height - (y * density));
    }

    /// <summary>
    /// SDL gives touches as fractions of the window, so density plays no part: (0.25, 0.25) on
    /// 800x600 becomes (200, 450).
    /// </summary>
    private static Vector2 FromTouch(float x, float y) => new(x * Screen.Width, (1 - y) * Screen.Height);
}
