/*
 * Feeds a stage a held key and mouse button, then passes a hand-made SDL focus event through
 * EventPump, and checks that the input is released and the stage knows it has lost the focus.
 */
using Microsoft.Extensions.Time.Testing;
using SDL;
using Spades.Engine;

namespace Spades.Desktop.Tests;

public sealed class FocusTests
{
    [Fact]
    public void Losing_the_focus_lets_go_of_held_keys_and_buttons()
    {
        using var stage = new Stage(new StageOptions { WallClock = new FakeTimeProvider() });
        // Focus events never ask the window for its size or density.
        var pump = new EventPump(null!, stage);
        stage.Feed.KeyDown(Key.Space);
        stage.Feed.PointerDown(PointerIds.Mouse, new(10, 10), PointerButton.Left);
        stage.Step(1 / 60f);
        // Read before the event, so that the test can't pass merely because the key and button
        // were never held.
        var heldBefore = (Input.IsHeld(Key.Space), Input.IsHeld(PointerButton.Left));

        pump.Handle(new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST });
        stage.Step(1 / 60f);

        Assert.Equal((true, true), heldBefore);
        Assert.False(Input.IsHeld(Key.Space));
        Assert.False(Input.IsHeld(PointerButton.Left));
        Assert.False(stage.HasFocus);
    }
}
