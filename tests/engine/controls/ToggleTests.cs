/*
 * Checks toggles alone and in a group by clicking them and reading the log of their changes.
 * MakeToggle adds a listener to each toggle that writes its name and new state into one shared
 * list, so the tests can check the order of changes across toggles as well as their number.
 */
using static Spades.Engine.Tests.InputScene;

namespace Spades.Engine.Tests;

public sealed class ToggleTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly Node canvas = Canvas();
    private readonly List<string> changes = [];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_click_turns_a_toggle_over_and_shows_its_check_mark_while_on()
    {
        var toggle = MakeToggle("Sound", new(300, 300));

        driver.Click("Sound");
        Assert.True(toggle.IsOn && toggle.Checkmark!.Enabled);

        driver.RunSeconds(1);
        driver.Click("Sound");
        Assert.False(toggle.IsOn || toggle.Checkmark!.Enabled);
        Assert.Equal("Sound=True Sound=False", string.Join(' ', changes));
    }

    [Fact]
    public void A_group_keeps_one_on_and_the_one_that_is_on_stays_on()
    {
        var group = canvas.Add<ToggleGroup>();
        var a = MakeToggle("A", new(300, 300), group);
        var b = MakeToggle("B", new(600, 300), group);

        driver.Click("A");
        driver.Click("B");
        driver.RunSeconds(1);
        driver.Click("B");

        // The old toggle goes off before the new one reports that it is on. The second click on B
        // adds nothing, since the group doesn't let its only lit toggle go off.
        Assert.Equal("A=True A=False B=True", string.Join(' ', changes));
        Assert.False(a.IsOn);
        Assert.True(b.IsOn);
    }

    private Toggle MakeToggle(string name, Vector2 at, ToggleGroup? group = null)
    {
        var node = Box(canvas, name, at, new(60, 60));
        var check = Box(node, "Check", at, new(40, 40)).Require<Image>();
        // With the check mark out of the hit tests, a click in the middle lands on the toggle's
        // own box.
        check.RaycastTarget = false;
        var toggle = node.Add<Toggle>(toggle => (toggle.Checkmark, toggle.Group) = (check, group));
        toggle.OnValueChanged.Add(isOn => changes.Add($"{name}={isOn}"));
        return toggle;
    }
}
