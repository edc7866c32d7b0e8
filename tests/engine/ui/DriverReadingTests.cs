/*
 * Checks how the driver finds a label's text by node path: a path may start below the canvas, and
 * an inactive node counts as not shown, so reading its text throws.
 */
namespace Spades.Engine.Tests.UI;

public sealed class DriverReadingTests : IDisposable
{
    private readonly StageDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_test_reads_what_a_screen_shows_by_path()
    {
        var canvas = new Node("Canvas");
        canvas.Add<Canvas>();
        var coins = new Node("Value", new Node("Coin", canvas));
        coins.Add<Label>(label => label.Text = "1,200");
        new Node("Hidden", canvas) { Active = false }.Add<Label>(label => label.Text = "secret");
        driver.RunFrames();

        Assert.Equal("1,200", driver.Text("Coin/Value"));
        // Coin has no label of its own; the text comes from Value below it.
        Assert.Equal("1,200", driver.Text("Coin"));
        Assert.False(driver.IsShown("Canvas/Hidden"));
        Assert.Throws<InvalidOperationException>(() => driver.Text("Canvas/Hidden"));
    }
}
