/*
 * Checks the quit, settings, erase, rating and consent dialogs by clicking their buttons and
 * letting stage time pass. Many answers come about half a second after the press, so the tests
 * look just before and just after that moment, and often press twice to show that one answer is
 * given. What a dialog does is seen in its callback, in the messages gathered by Heard, and in
 * static settings and stored player data. Dispose puts back the static values that would reach
 * other tests.
 */
using CFramework;
using Spades.Engine;
using Spades.Screens;
using Spades.Shell;

namespace Spades.Game.Tests.Screens;

public sealed class PopupTests : IDisposable
{
    private readonly ScreenStage screens = new();
    /// <summary>
    /// Marks a switch that sends no message when it changes.
    /// </summary>
    private const int NoMessage = -1;

    private readonly Heard heard = new();

    public PopupTests() => MessageManger.I.AddEvent(heard);

    private ScreenStage Driver => screens;

    public void Dispose()
    {
        MessageManger.I.RemoveEvent(heard);
        // The erase test leaves this true, and it would stay so for later tests.
        AccountDataManager.banSave = false;
        Links.Opener = null;
        ProjectDefine.AppStoreLink = "";
        screens.Dispose();
    }

    [Theory]
    [InlineData("QuitUI/Content/Yes", true)]
    [InlineData("QuitUI/Content/No", false)]
    [InlineData("QuitUI/Content/Close", false)]
    public void The_quit_dialog_answers_once_half_a_second_after_the_press_and_goes(string button, bool answer)
    {
        var answers = new List<bool>();
        QuitUICtrl.OpenUI(answers.Add);
        Driver.RunFrames(20);
        screens.Keep("quit");

        Driver.Click(button);
        Driver.Click(button);
        // At 0.35 seconds nothing may have been answered; 0.2 more passes the half second.
        Driver.RunSeconds(0.35);
        Assert.Empty(answers);
        Driver.RunSeconds(0.2);

        Assert.Equal([answer], answers);
        // This is expected for all three buttons, so hearing the message does not tell a yes from
        // a no. Only the callback's value does.
        Assert.Contains(ProjectMessage.PlayerWillQuitApp, heard.Ids);
        Assert.Null(UIManager.I.GetUI(UITypeDefine.QuitUI));
    }

    /// <summary>
    /// During the wait a yes shields the screens below, while a no lets them take presses. The
    /// music switch in the settings underneath is the probe: it starts on, so a press that gets
    /// through turns it off.
    /// </summary>
    [Theory]
    [InlineData("QuitUI/Content/Yes", false)]
    [InlineData("QuitUI/Content/No", true)]
    public void After_a_yes_nothing_below_the_quit_dialog_takes_a_press_until_it_has_answered(
        string button, bool takenMeanwhile)
    {
        MusicAudio.CanPlay = true;
        GameSetUICtrl.Show(UIShowPos.LevelMap);
        var answers = new List<bool>();
        QuitUICtrl.OpenUI(answers.Add);
        Driver.RunFrames(20);

        Driver.Click(button);
        // Late in the wait, but still before the answer at half a second.
        Driver.RunSeconds(0.42);
        Assert.Empty(answers);
        Driver.Click("GameSetUI/Content/MusicButton");
        Assert.Equal(takenMeanwhile, !MusicAudio.CanPlay);

        // Once answered, the screens take presses again: the game decides what a yes does.
        Driver.RunSeconds(0.1);
        Assert.Single(answers);
        // After a no the earlier press has turned the music off, so it is set on again to make the
        // next press show as off in both cases.
        MusicAudio.CanPlay = true;
        Driver.Click("GameSetUI/Content/MusicButton");
        Assert.False(MusicAudio.CanPlay);
    }

    [Theory]
    [InlineData(UIShowPos.LevelMap, "Support", "Lobby")]
    [InlineData(UIShowPos.GameIng, "Lobby", "Support")]
    public void Settings_offer_support_on_the_map_and_the_way_back_in_a_game(UIShowPos place, string shown, string hidden)
    {
        GameSetUICtrl.Show(place);
        Driver.RunFrames(20);
        screens.Keep($"settings-{place}");

        var buttons = Driver.NodeAt("GameSetUI/Content/Buttons");
        Assert.True(buttons.Find(shown)!.Active);
        Assert.False(buttons.Find(hidden)!.Active);
        // Neither account button is offered, whichever place the settings are opened from.
        Assert.False(buttons.Find("ConnectFB")!.Active || buttons.Find("LogoutFB")!.Active);
    }

    [Theory]
    [InlineData("MusicButton", ProjectMessage.MusicSetChange)]
    [InlineData("SoundBotton", ProjectMessage.FxAudioSetChange)]
    [InlineData("NotificationBotton", NoMessage)]
    public void Each_switch_turns_its_setting_off_and_on_shows_it_and_says_so(string button, int message)
    {
        (MusicAudio.CanPlay, SingleAudio.CanPlay, PlayerGOD.w.CanNotifications) = (true, true, true);
        // A function rather than a value, because the setting is read again after each click.
        Func<bool> setting = button switch
        {
            "MusicButton" => () => MusicAudio.CanPlay,
            "SoundBotton" => () => SingleAudio.CanPlay,
            _ => () => PlayerGOD.r.CanNotifications,
        };
        GameSetUICtrl.Show(UIShowPos.LevelMap);
        Driver.RunFrames(20);

        Driver.Click($"GameSetUI/Content/{button}");
        Driver.RunFrames(2);

        Assert.False(setting());
        Assert.True(Driver.NodeAt($"GameSetUI/Content/{button}/Off").Active);
        // Checked before the switch is turned back on, so the message heard must come from turning
        // it off.
        Assert.Equal(message != NoMessage, heard.Ids.Contains(message));
        Driver.Click($"GameSetUI/Content/{button}");
        Assert.True(setting());
        Assert.True(Driver.NodeAt($"GameSetUI/Content/{button}/On").Active);
    }

    [Fact]
    public void Back_to_the_map_without_an_ad_leaves_the_game_half_a_second_later_and_calls_back_once_destroyed()
    {
        var closed = 0;
        GameSetUICtrl.Show(UIShowPos.GameIng, () => closed++);
        Driver.RunFrames(20);

        Driver.Click("GameSetUI/Content/Buttons/Lobby");
        // The second press falls within the wait and must not send QuitGameIn again.
        Driver.Click("GameSetUI/Content/Buttons/Lobby");
        Driver.RunSeconds(0.4);
        Assert.DoesNotContain(ProjectMessage.QuitGameIn, heard.Ids);
        Driver.RunSeconds(0.3);

        // The callback belongs to the closing of the screen, not to the press: it is counted once
        // the screen is gone.
        Assert.Equal(1, heard.Ids.Count(id => id == ProjectMessage.QuitGameIn));
        Assert.Null(UIManager.I.GetUI(UITypeDefine.GameSetUI));
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Erasing_all_data_asks_first_and_on_yes_stops_saving_forgets_everything_and_quits()
    {
        Preferences.SetInt("kept", 1);
        GameSetUICtrl.Show(UIShowPos.LevelMap);
        Driver.RunFrames(20);

        Driver.Click("GameSetUI/Content/ClearBtn");
        Driver.RunFrames(20);
        // A no comes first, to show that asking alone erases nothing; the stored 1 must survive
        // it.
        Driver.Click("ErrorTip/Content/Buttons/No");
        Driver.RunSeconds(0.6);
        Assert.Equal(1, Preferences.GetInt("kept"));

        Driver.Click("GameSetUI/Content/ClearBtn");
        Driver.RunFrames(20);
        Driver.Click("ErrorTip/Content/Buttons/Yes");
        Driver.RunSeconds(0.6);

        Assert.True(AccountDataManager.banSave);
        // A key that is gone reads as 0, which is why the test stored a 1.
        Assert.Equal(0, Preferences.GetInt("kept"));
        Assert.True(Driver.Stage.IsQuitRequested);
    }

    [Fact]
    public void The_rate_prompt_pays_once_at_yes_and_closes_when_the_player_comes_back_from_the_store()
    {
        var opened = new List<Uri>();
        Links.Opener = opened.Add;
        ProjectDefine.AppStoreLink = "https://store.example/spades";
        var coins = PlayerGD.r.CoinCount;
        UIManager.I.OpenUI(UITypeDefine.GameRateUI);
        Driver.RunFrames(20);
        screens.Keep("rate");

        // Losing and regaining focus is what a visit to the store looks like to the game. Before a
        // yes it must pay nothing.
        Driver.Stage.SetFocus(false);
        Driver.Stage.SetFocus(true);
        Driver.RunFrames();
        Assert.Equal(coins, PlayerGD.r.CoinCount);

        // The answer that ends the prompt for good pays with it: a game that ends at the store page keeps the coins.
        Driver.Click("RateGameUI/Content/Objs/Yes");
        // GameRateSate stores the answer: 1 after a yes, 2 after a no.
        Assert.Equal((1, coins + RateGameUICtrl.RateReward), (PlayerGD.r.GameRateSate, PlayerGD.r.CoinCount));
        Assert.Equal("https://store.example/spades", opened.Single().OriginalString);
        // Several returns in a row, some of them while the prompt may be closing, must not pay the
        // reward again.
        for (var i = 0; i < 3; i++)
        {
            Driver.Stage.SetFocus(false);
            Driver.Stage.SetFocus(true);
            Driver.RunFrames(5);
        }

        Assert.Equal(coins + RateGameUICtrl.RateReward, PlayerGD.r.CoinCount);
        Driver.RunSeconds(0.6);
        Assert.Null(UIManager.I.GetUI(UITypeDefine.GameRateUI));
    }

    // No answers the prompt for good: a Yes pressed while it closes neither pays nor opens the store.
    [Fact]
    public void A_yes_after_no_on_the_closing_rate_prompt_pays_nothing()
    {
        var opened = new List<Uri>();
        Links.Opener = opened.Add;
        var coins = PlayerGD.r.CoinCount;
        UIManager.I.OpenUI(UITypeDefine.GameRateUI);
        Driver.RunFrames(20);

        Driver.Click("RateGameUI/Content/Objs/No");
        // The prompt is still on the screen here, because it takes about half a second to go, so
        // this click can reach the button.
        Driver.Click("RateGameUI/Content/Objs/Yes");
        Driver.RunSeconds(0.6);

        Assert.Equal((2, coins), (PlayerGD.r.GameRateSate, PlayerGD.r.CoinCount));
        Assert.Empty(opened);
        Assert.Null(UIManager.I.GetUI(UITypeDefine.GameRateUI));
    }

    [Fact]
    public void Consent_once_accepted_is_stored_and_not_asked_again()
    {
        var answers = new List<bool>();
        WelcomeUICtrl.Show(screens.Root, answers.Add);
        Driver.RunFrames(20);
        screens.Keep("consent");

        Driver.Click("WelcomeUI/Content/Accept");
        Driver.RunSeconds(0.4);
        Assert.Empty(answers);
        Driver.RunSeconds(0.2);

        Assert.Equal([true], answers);
        Assert.True(WelcomeUICtrl.isAcceptPrivate);
        Assert.Null(screens.Root.Find("WelcomeUI"));
        // With consent already stored, Show calls back with true at once and opens nothing; no
        // frame runs between this call and the checks.
        WelcomeUICtrl.Show(screens.Root, answers.Add);
        Assert.Equal([true, true], answers);
        Assert.Null(screens.Root.Find("WelcomeUI"));
    }

    [Fact]
    public void Closing_the_consent_without_accepting_quits()
    {
        WelcomeUICtrl.Show(screens.Root, null);
        Driver.RunFrames(20);

        Driver.Click("WelcomeUI/Content/Close");

        // Closing quits without the wait that accepting has, and stores no consent, so the player
        // will be asked again at the next start.
        Assert.True(Driver.Stage.IsQuitRequested);
        Assert.False(WelcomeUICtrl.isAcceptPrivate);
    }

    /// <summary>
    /// Notes each message it hears in order and keeps repeats, so a test can count them.
    /// </summary>
    public sealed class Heard
    {
        public List<int> Ids { get; } = [];

        /// <summary>
        /// Only the messages named here are heard. A test about another one must add it to this
        /// list, or a check that it was not sent would pass whatever happened.
        /// </summary>
        [LocalMsgHander(ProjectMessage.PlayerWillQuitApp, ProjectMessage.MusicSetChange, ProjectMessage.FxAudioSetChange, ProjectMessage.QuitGameIn)]
        public void On(int id, object? message) => Ids.Add(id);
    }
}
