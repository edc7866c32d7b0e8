/*
 * Drives the boost selection screen by clicks and checks the player's diamonds, the stored choice
 * and the number reported to the caller. A choice made on the screen is settled only at closing,
 * against the choice stored before, so Choose opens and closes the screen once for each step and
 * the steps build on each other.
 */
using CFramework;
using Spades.Economy;
using Spades.Game.Tests.Screens;
using Spades.Map;
using Spades.Shell;

namespace Spades.Game.Tests.Map;

public sealed class BoostTests : IDisposable
{
    private const string Boosts = "BoostSelectUI/Content/BoostList";

    private readonly ScreenStage screens = new();
    private readonly GameLevelConfig row;

    public BoostTests()
    {
        GameTables.Serve();
        // Index 4 is the fifth level, as the rows are numbered from 1.
        row = GameTables.Rows<GameLevelConfig>()[4];
    }

    private ScreenStage Driver => screens;

    public void Dispose() => screens.Dispose();

    [Fact]
    public void Buying_changing_and_removing_a_boost_charges_or_refunds_the_difference_when_the_screen_closes()
    {
        PlayerGD.w.DiamonCount = 100;
        var choices = new List<int>();

        Choose(choices, $"{Boosts}/2/Buy", picture: "boost");
        // Buttons count from 0 and choices from 1, so button 2 stores choice 3.
        Assert.Equal((100 - row.Boost3, 3), (PlayerGD.r.DiamonCount, BoostSelectUICtrl.StoredChoice(row.Level)));
        Choose(choices, $"{Boosts}/0/Buy");
        // Boost 3 is refunded and boost 1 charged, which leaves 100 less the price of boost 1
        // alone.
        Assert.Equal(100 - row.Boost1, PlayerGD.r.DiamonCount);
        Choose(choices, null);
        Assert.Equal(100 - row.Boost1, PlayerGD.r.DiamonCount);
        Choose(choices, $"{Boosts}/0/Cancel");

        Assert.Equal((100L, -1), (PlayerGD.r.DiamonCount, BoostSelectUICtrl.StoredChoice(row.Level)));
        // Each closing reports once, even with nothing changed, and -1 stands for no boost.
        Assert.Equal([3, 1, 1, -1], choices);
    }

    [Fact]
    public void Too_few_diamonds_open_the_gem_shop_and_keep_the_screen_and_the_old_choice()
    {
        // One diamond short of the price, the closest case that must be refused.
        PlayerGD.w.DiamonCount = row.Boost2 - 1;
        BoostSelectUICtrl.Show(row, null);
        Driver.RunFrames(30);

        Driver.Click($"{Boosts}/1/Buy");
        // The screen takes the choice without asking for the price; the refusal comes only at
        // closing.
        Assert.True(Driver.NodeAt($"{Boosts}/1/Cancel").Active);
        Driver.Click("BoostSelectUI/Content/Close");
        Driver.RunFrames(30);

        Assert.Equal(row.Boost2 - 1, PlayerGD.r.DiamonCount);
        Assert.Equal(-1, BoostSelectUICtrl.StoredChoice(row.Level));
        Assert.NotNull(UIManager.I.GetOpenUI(UITypeDefine.GameChargeUI));
        Assert.NotNull(UIManager.I.GetUI(SpadeCF.BoostSelectUI));
    }

    private void Choose(List<int> choices, string? button, string? picture = null)
    {
        BoostSelectUICtrl.Show(row, choices.Add);
        Driver.RunFrames(30);
        if (button is not null)
            Driver.Click(button);
        Driver.RunFrames(2);
        if (picture is not null)
            screens.Keep(picture);
        Driver.Click("BoostSelectUI/Content/Close");
        // The second press must neither charge nor report again; a repeat would show as an extra
        // entry in choices.
        Driver.Click("BoostSelectUI/Content/Close");
        Driver.RunSeconds(0.6);
        Assert.Null(UIManager.I.GetUI(SpadeCF.BoostSelectUI));
    }
}
