using CFramework;
using Spades.Release.Tests.Game;
using Spades.Screens;
using Spades.Shell;

namespace Spades.Release.Tests.Saving;

/// <summary>Saves that fail while the player plays: the player is told, plainly and once.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private const int MapFrames = 60 * 60;
    private const string Box = "ErrorTip/Content";
    private const string NotSaved = "The player's data can't be saved";

    private readonly string folder = Directory.CreateTempSubdirectory("save-failure-").FullName;

    // A folder where the store's temporary file would go: each write of the account file fails, as on a folder that
    // can't be written.
    private string Blocker => Path.Combine(folder, "GameData", "AccountData", "Guest", "gameData.gb.tmp");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void While_saving_fails_the_player_is_told_once_and_again_only_after_a_save_has_succeeded()
    {
        using var run = GameRun.Start(folder);
        run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null, MapFrames);
        run.RunSeconds(2);
        Assert.False(IsTold(run));

        Directory.CreateDirectory(Blocker);
        PDM.ChangeCoin(100);
        run.RunSeconds(1);
        run.ExpectLog(NotSaved);
        Assert.True(IsTold(run));
        Assert.Equal(SaveFailureNotice.Title, run.NodeAt(Box + "/Title").Get<Label>()!.Text);
        run.KeepPicture("save-failure-notice");
        run.Click(Box + "/Buttons/OK");
        run.RunSeconds(1);

        PDM.ChangeCoin(100);
        run.RunSeconds(1);
        PDM.SaveNow();
        run.RunSeconds(1);
        run.ExpectLog(NotSaved);
        Assert.False(IsTold(run));

        Directory.Delete(Blocker);
        PDM.ChangeCoin(100);
        run.RunSeconds(1);
        Assert.False(IsTold(run));

        Directory.CreateDirectory(Blocker);
        PDM.ChangeCoin(100);
        run.RunSeconds(1);
        run.ExpectLog(NotSaved);
        Assert.True(IsTold(run));
        Directory.Delete(Blocker);
    }

    private static bool IsTold(GameRun run) =>
        run.IsShown(Box) && run.NodeAt(Box + "/TipInfo").Get<Label>()!.Text == SaveFailureNotice.Text;
}
