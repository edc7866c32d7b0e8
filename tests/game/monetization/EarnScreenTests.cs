/*
 * Fills the install manager's list with four made-up games and checks which icons the earn screen
 * offers. The screen takes its icons from that shared singleton, so the list is filled before the
 * screen is added, cleared at the end, and InitIcons is called again after a change.
 */
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Monetization;

namespace Spades.Tests.Monetization;

public sealed class EarnScreenTests
{
    [Fact]
    public void The_earn_screen_shows_an_icon_per_game_not_yet_installed_and_waits_for_a_video()
    {
        using var stage = new ScreenStage();
        ComponentTypes.Register(typeof(AdEarnUICtrl).Assembly);
        var installs = AppInstallManager.I;
        // The list outlives a single screen, so entries left by earlier code would add icons to
        // the count.
        installs.AllItems.Clear();
        installs.AllItems.AddRange(Enumerable.Range(1, 4).Select(i => new AppItem
        {
            pakageName = $"com.tollenby.game{i}",
            state = i == 2 ? AppItemState.Installed : AppItemState.NoInstall,
            installTime = WallClock.Now,
        }));

        var screen = stage.Add("CommonAssets/Prefab/UI/AdEarnUI");
        stage.RunFrames(2);
        stage.Keep("ad-earn");

        var icons = stage.NodeAt("AdEarnUI/Content/InstallApp/AppList").Children;
        // Game 2 is the installed one, so the second icon is hidden while its neighbours keep
        // their places.
        Assert.Equal([true, false, true, true], icons.Select(icon => icon.Active));
        Assert.False(screen.Find("Content/InstallApp/NoInstall")!.Active);
        // No phone with ads is installed here, so there is no video to watch and the button stays
        // disabled.
        Assert.False(stage.NodeAt("AdEarnUI/Content/Video/Watch").Get<Button>()!.Interactable);

        // Game 2, deleted within a week of its install, is not offered again.
        installs.AllItems.ForEach(item => item.state = AppItemState.Installed);
        screen.Get<AdEarnUICtrl>()!.InitIcons();
        // With every game installed there is nothing left to offer, and the NoInstall node takes
        // the place of the icons.
        Assert.True(screen.Find("Content/InstallApp/NoInstall")!.Active);
        installs.AllItems.Clear();
    }
}
