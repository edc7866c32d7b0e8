/*
 * Checks how a machine's data gets into the account storage and back. Each store keeps one entry
 * per machine id: a JSON object whose values are themselves JSON texts, one for each data key.
 * Changes stay in memory until the driver runs frames, so a test has to run some before it looks
 * at the stored text or restarts.
 */
namespace SlotsGame.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private const string StoreKey = "slotsMachineData_fruit";
    private const string CommonKey = "SlotsGame.Commom.ClientCommonData_ClientDataBaseKey";

    /// <summary>
    /// Not readonly, because a restart replaces the driver; Dispose then ends the one in use.
    /// </summary>
    private GameDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_new_machine_chooses_no_bet_and_is_stored_in_the_next_frame_as_json_inside_json()
    {
        var store = new MachineDataContaner("fruit");
        var common = store.GetDataBase<ClientCommonData>();
        Assert.Equal(-1, common.BetIndex);
        Assert.Equal("", AccountDataManager.GetString(StoreKey, ""));

        driver.RunFrames(2);

        var saved = JsonHelper.DecodeJosn<Dictionary<string, string>>(AccountDataManager.GetString(StoreKey, "")!)!;
        Assert.Equal("""{"FreeSpinBalance":0,"TotalSpinCount":0,"BetIndex":-1,"TotalWin":0.0}""", saved[CommonKey]);
    }

    [Fact]
    public void Changes_and_keys_the_machine_does_not_use_survive_a_restart()
    {
        // The entry is written before the store is created, as if left by an earlier session, and
        // is not read until after the restart.
        AccountDataManager.SetString(StoreKey, new Dictionary<string, string> { ["kept"] = "[1,2]" }.ToJson());
        var store = new MachineDataContaner("fruit");
        store.GetDataBase<ClientCommonData>().w.BetIndex = 2;
        store.GetDataBase<ClientCommonData>().w.TotalSpinCount = 7;
        store.SetForBet("best", new Bet(100), 40L);
        store.SetForBet("best", new Bet(0.5), 3L);
        driver.RunFrames(2);

        driver = driver.Restart();
        var again = new MachineDataContaner("fruit");

        Assert.Equal((2, 7), (again.GetDataBase<ClientCommonData>().BetIndex, again.GetDataBase<ClientCommonData>().TotalSpinCount));
        Assert.Equal([1, 2], again.Get<int[]>("kept", [])!);
        // The bet is part of the key: "best" for a bet of 100 can be read as "best100", and the
        // bet of 0.5 has its own value.
        Assert.Equal(40L, again.Get("best100", 0L));
        Assert.Equal(3L, again.GetForBet("best", new Bet(0.5), 0L));
        again.UpdateForBet("best", new Bet(100), old => old + 1, 0L);
        Assert.Equal(41L, again.GetForBet("best", new Bet(100), 0L));
    }
}
