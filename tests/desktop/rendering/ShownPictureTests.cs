using System.Globalization;

namespace Spades.Desktop.Tests;

/// <summary>
/// After frames that change many small parts of the picture, the real window shows, pixel for pixel, the picture that
/// the game draws whole, with each renderer.
/// </summary>
/// <remarks>
/// The whole picture comes from the game as a player gets it: a window put over the game and taken away again leaves
/// nothing of the game's on the display, and the game draws all of it anew. On OpenGL the back buffer holds nothing
/// after a swap, as with many drivers, though not with the software one here: the game's OpenGL library fills it
/// with one colour after each.
/// </remarks>
public sealed class ShownPictureTests : IDisposable
{
    private const int HandSize = 13;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableTheory]
    [InlineData("cpu", DisplayServer.DefaultDepth)]
    [InlineData("gl", DisplayServer.DefaultDepth)]
    [InlineData("cpu", 16)]  // Skia can't draw on such a window's pixels: the picture reaches them through a copy
    public async Task After_fading_popups_a_bonus_flight_and_a_deal_the_window_shows_the_whole_picture(
        string renderer, int depth)
    {
        using var display = await DisplayServer.Start(depth);
        var environment = renderer == "gl"
            ? new Dictionary<string, string>
            {
                ["SDL_OPENGL_LIBRARY"] = await NativeShim.Build("spoiled_swaps.c", folder.Path, "libGL.so.1"),
            }
            : [];
        using var run = SpadesRun.Start(
            display.Name, environment, "--data-dir", folder["data"], "--renderer", renderer);
        await run.WaitForLine($"drawn by {renderer}");
        var window = await GameWindow.Find(display);
        var name = $"{renderer}-{depth}";

        // The consent fades out, and the daily bonus fades in over the map.
        var consent = await window.WaitUntil("the consent", Places.ConsentIsShown);
        await window.Click(consent, Places.Accept.X, Places.Accept.Y);
        var bonus = await window.WaitUntil("the daily bonus", picture => IsGold(picture, Places.Claim));
        await ShowsTheWholePicture(display, window, $"{name}-1-daily-bonus", Places.GiftCountdown);

        // The popup fades out while the bonus's coins and its "+300" fly to the purse.
        await window.Click(bonus, Places.Claim.X, Places.Claim.Y);
        var map = await window.WaitUntil("the map without a popup", picture => IsGold(picture, Places.FirstPlay));
        await ShowsTheWholePicture(display, window, $"{name}-2-map", Places.GiftCountdown);

        // The cards fly from the dealer to the seats, and the bids open over the hand.
        await window.Click(map, Places.FirstPlay.X, Places.FirstPlay.Y);
        await window.WaitUntil("the bids over the whole hand", picture =>
            Colours.IsCream(GameWindow.At(picture, Places.BidThree.X, Places.BidThree.Y))
            && Colours.IsCream(GameWindow.At(picture, Places.BidThirteen.X, Places.BidThirteen.Y))
            && Enumerable.Range(0, HandSize).All(card => IsCardUp(picture, card)));
        await ShowsTheWholePicture(display, window, $"{name}-3-bids", Places.BidTimer);

        run.Signal(SpadesRun.SigTerm);
        Assert.Equal(0, await run.WaitForExit());
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Compares what the window shows once the screen holds still with what it shows after the game drew all of it
    /// again, but in the areas that move by themselves.
    /// </summary>
    private static async Task ShowsTheWholePicture(
        DisplayServer display, GameWindow window, string name, params Places.Area[] moving)
    {
        await window.MovePointerAway();
        var shown = await window.WaitUntilStill(name, moving);
        using (WindowCover.Open(display))
        {
            var hidden = await window.Take();
            Assert.True(hidden.Differences(shown, []).Count > 0, "The display keeps what the cover hides.");
        }

        var whole = await window.WaitUntil($"{name} drawn again", picture => !picture.Shows(WindowCover.Colour));
        var differences = shown.Differences(whole, [.. moving.Select(area => GameWindow.ToWindow(shown, area))]);
        GameWindow.Save(shown, name);
        if (differences.Count == 0)
            return;

        var (x, y) = differences[0];
        Assert.Fail(string.Create(
            CultureInfo.InvariantCulture,
            $"{name}: {differences.Count} pixels of the window are not the picture drawn whole, the first at " +
            $"({x}, {y}): {shown.At(x, y)} where the whole picture has {whole.At(x, y)}. The window showed " +
            $"{GameWindow.Save(shown, $"{name}-shown")}; drawn whole it shows {GameWindow.Save(whole, $"{name}-whole")}."));
    }

    private static bool IsGold(WindowPicture picture, (float X, float Y) place) =>
        Colours.IsGold(GameWindow.At(picture, place.X, place.Y));

    private static bool IsCardUp(WindowPicture picture, int card)
    {
        var (x, y) = Places.HandCard(card, HandSize);
        return Colours.IsCream(GameWindow.At(picture, x, y));
    }
}
