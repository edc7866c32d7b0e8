/*
 * Opens four popups of the map one after another in a window of the given size, keeps a picture of
 * each and destroys it before the next opens. The pictures are for the eye; what is asserted is
 * that an opened popup leaves at least one child under the root.
 */
using Spades.Game.Tests.Screens;
using Spades.Map;
using Spades.Shop;

namespace Spades.Game.Tests.Map;

/// <summary>The popups of the map in a small window, for a person to look at; each must open whole.</summary>
public sealed class PictureTests
{
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1024, 768)]
    public void Every_popup_of_the_map_opens_in_a_small_or_square_window(int width, int height)
    {
        using var screens = new ScreenStage(width, height);
        GameTables.Serve();
        (string Name, Action Open)[] popups =
        [
            ("bank", SpadesBankUICtrl.Show),
            ("shop", () => SpadesChargeUICtrl.Show(null)),
            ("boost", () => BoostSelectUICtrl.Show(GameTables.Rows<GameLevelConfig>()[0], null)),
            ("daily-bonus", () => DailyBounsUICtrl.Show(null)),
        ];

        foreach (var (name, open) in popups)
        {
            open();
            screens.RunFrames(30);
            screens.Keep($"{name}-small");
            Assert.NotEmpty(screens.Root.Children);
            // The children are copied to a list first, since destroying them changes the
            // collection being walked.
            foreach (var child in screens.Root.Children.ToList())
                child.Destroy();
            screens.RunFrames(2);
        }
    }
}
