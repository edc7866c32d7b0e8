/*
 * Checks storage of data kept per level, both as records derived from GameLevelDataBase and as
 * loose values that PDM holds by key and level number. Most tests change values, run frames so
 * that the waiting save is carried out, and compare the JSON text in AccountDataManager; the
 * others read the data back after a restart or a forced save. A test may replace the driver field
 * by restarting it, and Dispose then closes the current one.
 */
using CFramework;
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class LevelDataTests : IDisposable
{
    private ShellDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_level_record_never_stored_is_made_anew_and_stored_only_once_written()
    {
        var record = Progress.Get(3);
        Assert.Equal((3, 3, "GLD_Spades.Tests.Shell.LevelDataTests+Progress"), (record.Stars, record.thisLevel, record.thisSaveKey));
        driver.RunFrames(3);
        Assert.False(AccountDataManager.HasKey(Progress.GetSaveKey()));

        // Access through w is what asks for a save; the read through r-style Get above left the
        // key absent after three frames.
        record.w.Stars = 5;
        record.w.Stars = 6;
        driver.RunFrames(3);

        Assert.Equal("""{"3":{"Stars":6}}""", AccountDataManager.GetString(Progress.GetSaveKey()));
        Assert.Equal("puzzle", Keyed.GetSaveKey());
    }

    [Fact]
    public void Level_values_are_read_updated_and_stored_per_key()
    {
        // With noIsSet the fallback 7 is kept as the value, so the update on the next line starts
        // from 7 and gives 8.
        Assert.Equal(7, PDM.GetLevelData("bonus", 2, 7, noIsSet: true));
        Assert.Equal(8, PDM.UpdateLevelData("bonus", 2, value => value + 1, 0));
        Assert.Equal(1, PDM.UpdateLevelData<int>("bonus", 5, value => value + 1));
        Assert.False(PDM.SetCacheLevelData("bonus", new Dictionary<int, int>()));
        Assert.Equal(0, PDM.GetLevelData("", 2, 0));
        driver.RunFrames(2);

        Assert.Equal("""{"2":8,"5":1}""", AccountDataManager.GetString("bonus"));
    }

    [Fact]
    public void Level_data_changed_just_before_an_account_switch_stays_with_its_account()
    {
        PDM.SetLevelData("bonus", 1, 10);
        PDM.ChangeAccount("u1");
        Assert.Equal(0, PDM.GetLevelData("bonus", 1, 0));
        PDM.SetLevelData("bonus", 1, 20);

        // No frame runs between the last change and the restart, so the value 20 must be written
        // by the shutdown itself.
        driver = driver.Restart();

        Assert.Equal(10, PDM.GetLevelData("bonus", 1, 0));
        PDM.ChangeAccount("u1");
        Assert.Equal(20, PDM.GetLevelData("bonus", 1, 0));
    }

    [Fact]
    public void Dated_lines_keep_their_time_and_the_old_ones_can_be_deleted()
    {
        var now = WallClock.Now;
        GameDataBaseManger.SaveData("visits", [new RecordBase { time = now.AddDays(-3) }, new RecordBase { time = now }]);
        GameDataBaseManger.SaveAll(true);

        RecordBase.DeleteData<RecordBase>("visits", 2);
        GameDataBaseManger.SaveAll(true);

        Assert.Equal([now], GameDataBaseManger.ReadData<RecordBase>("visits")!.Select(line => line.time));
    }

    public sealed class Progress : GameLevelDataBase<Progress>
    {
        public int Stars;

        public override void Init(int level) => Stars = level;
    }

    public sealed class Keyed : GameLevelDataBase<Keyed>
    {
        public static string SaveKey => "puzzle";
    }
}
