using Spades.Engine;
using Spades.Game.Tests.Screens;

namespace Spades.Game.Tests.Table;

/// <summary>The table's walnut rail, whole in every window shape.</summary>
public sealed class TableRimTests
{
    private const int EdgeColumns = 2;

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(800, 450)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_rail_is_seen_whole_from_side_to_side(int width, int height)
    {
        using var run = new GameRun(width, height);
        run.ToTheMap();
        var table = run.PlayFirstLevel();
        var driver = run.Driver;
        var felt = driver.NodeAt("SpadesGameMain/Content/Felt");
        Assert.True(ScreenSpace.TryToScreen(felt, felt.ToWorld(System.Numerics.Vector3.Zero), out var centre));

        // Only the room and the table are drawn: seats and cards would hide the rail where they sit on it.
        var front = table.Node.Find("Content")!.Children.Where(child => child.Name is not ("Room" or "Felt") && child.Active).ToList();
        front.ForEach(node => node.Active = false);
        var picture = driver.Draw();
        front.ForEach(node => node.Active = true);

        var row = picture.Height - 1 - (int)centre.Y;
        var rail = Enumerable.Range(0, picture.Width).Where(x => IsWalnut(picture.GetPixel(x, row))).ToList();
        Assert.True(rail.Count > 0, $"No rail shows across the table's middle in {width} x {height}: the felt runs off the window.");
        Assert.True(rail[0] >= EdgeColumns, $"The rail is cut at the left in {width} x {height}.");
        Assert.True(rail[^1] < picture.Width - EdgeColumns, $"The rail is cut at the right in {width} x {height}.");
    }

    // The rail's browns; the room around the table and the felt are dark or green.
    private static bool IsWalnut(SkiaSharp.SKColor pixel) => pixel.Red > 40 && pixel.Red > pixel.Green + 15 && pixel.Red > pixel.Blue + 20;
}
