using CFramework;
using Spades.Release.Tests.Game;
using Spades.Screens;
using Spades.Shell;

namespace Spades.Release.Tests.Saving;

/// <summary>Saves that fail while the player plays: the player is told, plainly and once, and nothing waits for them.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private const int MapFrames = 60 * 60;
    private const string Box = "ErrorTip/Content";
    private const string NotSaved = "The player's data can't be saved";

    private readonly string folder = Directory.CreateTempSubdirectory("save-failure-").FullName;

    // A folder where the store's temporary file would go: each write of the account file fails, as on a folder that
    // can't be written.
    private string Blocker => Path.Combine(folder, "GameData", "AccountData", "Guest", "gameData.gb.tmp");

    private string AccountFile => Path.Combine(folder, "GameData", "AccountData", "Guest", "gameData.gb");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void While_saving_fails_the_player_is_told_once_and_the_game_saves_by_itself_once_it_can()
    {
        using var run = GameRun.Start(folder);
        run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null, MapFrames);
        run.RunSeconds(2);
        Assert.False(IsTold(run, SaveFailureNotice.Text));

        Directory.CreateDirectory(Blocker);
        PDM.ChangeCoin(100);
        run.RunSeconds(1);
        run.ExpectLog(NotSaved);
        Assert.True(IsTold(run, SaveFailureNotice.Text));
        Assert.Equal(SaveFailureNotice.Title, run.NodeAt(Box + "/Title").Get<Label>()!.Text);
        run.KeepPicture("save-failure-notice");
        run.Click(Box + "/Buttons/OK");
        run.RunSeconds(1);

        // Writes that go on failing, by the player's changes or by the game's own tries, neither tell nor log again.
        PDM.ChangeCoin(100);
        run.RunSeconds(1);
        PDM.SaveNow();
        run.RunSeconds(SaveStatus.RetrySeconds * 3);
        Assert.False(run.IsShown(Box));

        // Room again, and no further change: within seconds the file holds every coin.
        Directory.Delete(Blocker);
        run.RunSeconds(SaveStatus.RetrySeconds + 1);
        Assert.Equal(PlayerGD.r.CoinCount, CoinsInFile());
        Assert.False(SaveStatus.IsFailing);

        // A new failure tells again; the box still open when saving works again says so.
        Directory.CreateDirectory(Blocker);
        PDM.ChangeCoin(100);
        run.RunSeconds(1);
        run.ExpectLog(NotSaved);
        Assert.True(IsTold(run, SaveFailureNotice.Text));
        Directory.Delete(Blocker);
        run.RunSeconds(SaveStatus.RetrySeconds + 1);
        Assert.True(IsTold(run, SaveFailureNotice.RecoveredText));
        Assert.Equal(SaveFailureNotice.RecoveredTitle, run.NodeAt(Box + "/Title").Get<Label>()!.Text);
        Assert.Equal(PlayerGD.r.CoinCount, CoinsInFile());
        run.KeepPicture("save-failure-recovered");
    }

    private long CoinsInFile()
    {
        var table = AccountDataManager.ReadDataCache(File.ReadAllBytes(AccountFile), out _);
        return JsonHelper.DecodeJosn<PlayerGD>((string)table["datakey_3"].data!)!.CoinCount;
    }

    private static bool IsTold(GameRun run, string text) =>
        run.IsShown(Box) && run.NodeAt(Box + "/TipInfo").Get<Label>()!.Text == text;
}
