/*
 * Checks the two translations from SDL input to the engine's own: key codes to keys, where a code
 * without a counterpart gives Key.None, and arbitrary finger ids to small reusable numbers.
 */
using SDL;
using Spades.Engine;

namespace Spades.Desktop.Tests;

public sealed class InputMappingTests
{
    [Theory]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, Key.Escape)]
    [InlineData(SDL_Keycode.SDLK_A, Key.A)]
    [InlineData(SDL_Keycode.SDLK_0, Key.Digit0)]
    [InlineData(SDL_Keycode.SDLK_RETURN, Key.Return)]
    [InlineData(SDL_Keycode.SDLK_BACKSPACE, Key.Backspace)]
    [InlineData(SDL_Keycode.SDLK_LEFT, Key.Left)]
    [InlineData(SDL_Keycode.SDLK_F12, Key.F12)]
    [InlineData(SDL_Keycode.SDLK_RSHIFT, Key.RightShift)]
    [InlineData(SDL_Keycode.SDLK_AC_BACK, Key.Escape)]  // a phone's back button is the back key too
    [InlineData(SDL_Keycode.SDLK_CAPSLOCK, Key.None)]
    [InlineData(SDL_Keycode.SDLK_EXCLAIM, Key.None)]
    public void Keys_keep_their_meaning(SDL_Keycode code, Key key) => Assert.Equal(key, KeyMap.ToKey(code));

    [Fact]
    public void Fingers_take_the_smallest_free_id_for_as_long_as_they_touch()
    {
        var fingers = new FingerIds();

        Assert.Equal([0, 1, 2], [fingers.Press(700), fingers.Press(31), fingers.Press(9)]);
        Assert.Equal(1, fingers.Release(31));
        // Fingers 700 and 9 still hold 0 and 2, so the new finger gets the freed 1.
        Assert.Equal(1, fingers.Press(555));
        // Pressing a finger that is already down gives its present id and takes no second one.
        Assert.Equal(0, fingers.Press(700));
        Assert.Equal(-1, fingers.Find(31));
        // A finger that isn't down gives -1, even when released twice.
        Assert.Equal(-1, fingers.Release(31));
    }
}
