/*
 * Checks the popup that announces a new level. The constructor opens it for level 2 with a single
 * reward of 1500 coins, so every test starts with the popup just opened and its time at zero.
 * Button answers gather in one list, which shows both which button answered and how often.
 */
using CFramework;
using Spades.Economy;
using Spades.Engine;
using Spades.Screens;
using Spades.Shell;

namespace Spades.Game.Tests.Screens;

public sealed class LevelUpTests : IDisposable
{
    private readonly ScreenStage screens = new();
    private readonly List<int> answers = [];

    public LevelUpTests()
    {
        SpadeCF.CurrentConfig = new GameLevelConfig { Level = 1, Bet = 100 };
        PlayerLevelUpUICtrl.ShowPlayerLevelUpUI(2, [new CTuple<ItemType, long> { A = ItemType.Coin, B = 1500 }], answers.Add);
    }

    public void Dispose()
    {
        // The config is static and would otherwise stay set for later tests.
        SpadeCF.CurrentConfig = null;
        screens.Dispose();
    }

    // The level's rewards are paid with the level: the popup only shows them, and must never pay them again.
    [Fact]
    public void The_popup_shows_the_rewards_and_pays_none_and_its_buttons_work_after_half_a_second()
    {
        var coins = PlayerGD.r.CoinCount;
        screens.RunSeconds(0.3);
        Assert.False(screens.NodeAt("PlayerLevelUpUI/Content/Buttons/BackButton").Get<Button>()!.Interactable);
        Assert.Equal("1.5K", screens.NodeAt("PlayerLevelUpUI/Content/RewardPart/Row1/Value").Get<Label>()!.Text);
        // One reward fills one row, so the second must be hidden.
        Assert.False(UIManager.I.GetUI(UITypeDefine.PlayerLevelUpUI)!.Find("Content/RewardPart/Row2")!.Active);

        // This brings the time to 0.6 seconds, past the half second for which the buttons are
        // locked.
        screens.RunSeconds(0.3);
        screens.Keep("level-up");

        Assert.Equal(coins, PlayerGD.r.CoinCount);
        Assert.True(screens.NodeAt("PlayerLevelUpUI/Content/Buttons/BackButton").Get<Button>()!.Interactable);
    }

    [Theory]
    [InlineData("BackButton", PlayerLevelUpUICtrl.BackState)]
    [InlineData("ContiuneButton", PlayerLevelUpUICtrl.ContinueState)]
    public void Each_button_answers_once_and_the_popup_goes(string button, int state)
    {
        screens.RunSeconds(0.7);

        screens.Click($"PlayerLevelUpUI/Content/Buttons/{button}");
        var other = button == "BackButton" ? "ContiuneButton" : "BackButton";
        // The other button's handler is called directly, so neither its locked state nor a
        // covering node can stop it: the popup itself must refuse a second answer. The null checks
        // allow for a popup that has already gone.
        UIManager.I.GetUI(UITypeDefine.PlayerLevelUpUI)?.Find($"Content/Buttons/{other}")?.Get<Button>()?.OnClick.Invoke();
        screens.RunFrames(2);

        Assert.Equal([state], answers);
        Assert.Null(UIManager.I.GetUI(UITypeDefine.PlayerLevelUpUI));
    }
}
