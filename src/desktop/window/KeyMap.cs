using SDL;

namespace Spades.Desktop;

/// <summary>The engine's key for a key of the keyboard, by its meaning in the player's layout.</summary>
internal static class KeyMap
{
    private static readonly Dictionary<SDL_Keycode, Key> Special = new()
    {
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_INSERT] = Key.Insert,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_PAGEUP] = Key.PageUp,
        [SDL_Keycode.SDLK_PAGEDOWN] = Key.PageDown,
        [SDL_Keycode.SDLK_F1] = Key.F1,
        [SDL_Keycode.SDLK_F2] = Key.F2,
        [SDL_Keycode.SDLK_F3] = Key.F3,
        [SDL_Keycode.SDLK_F4] = Key.F4,
        [SDL_Keycode.SDLK_F5] = Key.F5,
        [SDL_Keycode.SDLK_F6] = Key.F6,
        [SDL_Keycode.SDLK_F7] = Key.F7,
        [SDL_Keycode.SDLK_F8] = Key.F8,
        [SDL_Keycode.SDLK_F9] = Key.F9,
        [SDL_Keycode.SDLK_F10] = Key.F10,
        [SDL_Keycode.SDLK_F11] = Key.F11,
        [SDL_Keycode.SDLK_F12] = Key.F12,
        [SDL_Keycode.SDLK_LSHIFT] = Key.LeftShift,
        [SDL_Keycode.SDLK_RSHIFT] = Key.RightShift,
        [SDL_Keycode.SDLK_LCTRL] = Key.LeftControl,
        [SDL_Keycode.SDLK_RCTRL] = Key.RightControl,
        [SDL_Keycode.SDLK_LALT] = Key.LeftAlt,
        [SDL_Keycode.SDLK_RALT] = Key.RightAlt,
        [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
    };

    /// <summary>The key, or <see cref="Key.None"/> for one that the engine does not know.</summary>
    public static Key ToKey(SDL_Keycode code)
    {
        if (Special.TryGetValue(code, out var special))
            return special;

        // Printable keys and the first control keys have the same numbers on both sides.
        var number = (int)(uint)code;
        return number < 128 && Enum.IsDefined((Key)number) ? (Key)number : Key.None;
    }
}
