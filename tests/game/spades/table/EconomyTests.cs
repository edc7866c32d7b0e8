/*
 * Tests the rules for coins, diamonds, the bank, boosts, levels and rule sets without drawing a
 * table. Most tests write the player's state through PlayerGD.w, make one or two calls and read
 * the result through PlayerGD.r. A fresh player has 200 coins and 10 diamonds, and the expected
 * sums build on that. Level rows are served through the table manager's loader by ServeLevels,
 * which has to run before the code that reads them.
 */
using ExcelReader;
using Spades.Economy;
using Spades.Shell;
using Spades.Tests.Shell;

namespace Spades.Game.Tests.Table;

public sealed class EconomyTests : IDisposable
{
    /// <summary>
    /// All the rewards and prices differ, so an answer taken from the wrong column can't pass by
    /// chance.
    /// </summary>
    private static readonly GameLevelConfig Row = new()
    {
        Level = 3,
        BoostReward1 = 100,
        BoostReward2 = 200,
        BoostReward3 = 300,
        Boost1 = 5,
        Boost2 = 10,
        Boost3 = 20,
    };

    private readonly ShellDriver driver = new();

    /// <summary>
    /// Makes the rule set in force come from the player's stored index, which the rule-set test
    /// changes and then reads back.
    /// </summary>
    public EconomyTests() => SCV.RulerIndexSource = SCV.StoredRulerIndex;

    /// <summary>
    /// The boost and the configuration are static and would otherwise be seen by the next test.
    /// </summary>
    public void Dispose()
    {
        SpadeCF.CurrentConfig = null;
        SCV.UseLastPower = false;
        SCV.LastPowerInfo = 0;
        driver.Dispose();
    }

    /// <summary>
    /// Boosts count from 1 to 3; an index on either side of that range gives no reward and costs
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 100, 5)]
    [InlineData(2, 200, 10)]
    [InlineData(3, 300, 20)]
    [InlineData(4, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void A_boost_index_names_its_reward_and_price(int index, long reward, int price)
    {
        Assert.Equal(reward, SpadeCF.GetBoostReward(Row, index));
        Assert.Equal(price, SpadeCF.GetBoostPrice(Row, index));
    }

    /// <summary>
    /// The limit is 60000: 59000 and 2000 would make 61000 and are cut to it, and a full bank takes
    /// nothing more.
    /// </summary>
    [Theory]
    [InlineData(59000, 2000, 60000)]
    [InlineData(60000, 100, 60000)]
    [InlineData(100, 250, 350)]
    public void The_bank_fills_up_to_its_limit(long held, long added, long after)
    {
        PlayerGD.w.BankCoinCount = held;
        SpadeCF.RewardToPlayer(SpadesReward.Bank, added);
        Assert.Equal(after, PlayerGD.r.BankCoinCount);
    }

    [Fact]
    public void Coins_boost_coins_and_diamonds_are_credited_and_other_kinds_are_not()
    {
        SpadeCF.RewardToPlayer(ItemType.Coin, 50);
        SpadeCF.RewardToPlayer(SpadesReward.BoostBouns, 25);
        SpadeCF.RewardToPlayer(ItemType.Diamond, 3);
        SpadeCF.RewardToPlayer(ItemType.GameLevel, 1000);
        SpadeCF.RewardToPlayer(null, 1000);

        // The coins are 200 + 50 + 25 and the diamonds 10 + 3. Had the level kind or the null kind
        // been credited, a thousand would show in one of the sums.
        Assert.Equal(275, PlayerGD.r.CoinCount);
        Assert.Equal(13, PlayerGD.r.DiamonCount);
    }

    /// <summary>
    /// The stored index and the one in force can differ: at level 20 the player's index is 5, but
    /// the rule set used is 4.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(8, 2, 2)]
    [InlineData(9, 2, 2)]
    [InlineData(20, 5, 4)]
    public void The_rule_set_follows_the_open_levels(int playerLevel, int stored, int inForce)
    {
        var rows = string.Join(',', Enumerable.Range(1, 20).Select(level => $"{{\"Level\":{level},\"UnlockLevel\":{level}}}"));
        ServeLevels($"[{rows}]");
        PlayerGD.w.PlayerLevel = playerLevel;
        // The starting value 3 is none of the expected results, so a call that wrote nothing would
        // fail in all four cases.
        PlayerGD.w.RulerUseIndex = 3;

        SpadeCF.ChangeRoomRuler();

        Assert.Equal(stored, PlayerGD.r.RulerUseIndex);
        Assert.Equal(inForce, SCV.rulerIndex);
    }

    // What a level brings comes with it, so that a level-up popup that is never seen loses nothing.
    [Fact]
    public void Xp_that_raises_the_level_pays_its_rewards_and_opens_its_rule_set_in_the_same_call()
    {
        // The level needs 100 points and the player has 90. Adding 5 makes 95 and must change
        // nothing; adding 10 more passes the mark, and the 300 coins of this row bring 200 to 500.
        // ServeLevels comes after this call because it wraps the loader that it finds.
        ShellDriver.UseTables("""[{"id":1,"LevelMin":1,"LevelMax":10,"NeedXp":100,"Reward":300}]""");
        var rows = string.Join(',', Enumerable.Range(1, 20).Select(level => $"{{\"Level\":{level},\"UnlockLevel\":{level}}}"));
        ServeLevels($"[{rows}]");
        PlayerGD.w.PlayerLevel = 7;
        PlayerGD.w.NowXpCount = 90;

        SpadeCF.RewardToPlayer(ItemType.Xp, 5);
        Assert.Equal((7, 200L, 10L, 0), (PlayerGD.r.PlayerLevel, PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount, PlayerGD.r.RulerUseIndex));
        SpadeCF.RewardToPlayer(ItemType.Xp, 10);

        Assert.Equal((8, 500L, 17L, 2), (PlayerGD.r.PlayerLevel, PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount, PlayerGD.r.RulerUseIndex));
    }

    [Fact]
    public void The_local_seat_uses_up_the_boost_stored_for_its_level()
    {
        SpadeCF.CurrentConfig = Row;
        // Boosts are stored by level. The table is at level 3, so the entry for level 4 must
        // survive.
        PlayerGD.w.BoostUseInfo[3] = 2;
        PlayerGD.w.BoostUseInfo[4] = 1;
        var room = new PokerRoom();
        room.Init(4);

        room.PPS[0].SetBoostUse();

        Assert.Equal(2, room.PPS[0].BoostUse);
        Assert.True(SCV.UseLastPower);
        Assert.Equal(2, SCV.LastPowerInfo);
        Assert.False(PlayerGD.r.BoostUseInfo.ContainsKey(3));
        Assert.True(PlayerGD.r.BoostUseInfo.ContainsKey(4));

        // The entry was removed by the first call, so the second finds none and also clears the
        // wish to use the boost again.
        room.PPS[0].SetBoostUse();
        Assert.Equal(PokerPlayer.NoBoost, room.PPS[0].BoostUse);
        Assert.False(SCV.UseLastPower);
    }

    [Fact]
    public void The_local_seat_shows_the_players_picture()
    {
        PlayerData.w.HeadPic = "07";
        var room = new PokerRoom();
        room.Init(4);
        Assert.Equal("07", room.PPS[0].HeadPic);
        Assert.All(room.PPS.Skip(1), seat => Assert.StartsWith("AI", seat.HeadPic, StringComparison.Ordinal));
    }

    /// <summary>
    /// Answers requests for the level table with the given JSON rows and passes any other name on
    /// to the loader that was there before, or gives null if there was none. A loader assigned
    /// later would replace this one, rows and all.
    /// </summary>
    private static void ServeLevels(string rows)
    {
        var tables = TableDataMannager.I;
        var old = tables.excelLoader;
        using var file = new ByteWriter();
        file.Write((byte)1);
        file.Write(nameof(GameLevelConfig));
        file.Write(rows.ToUtf8());
        // The bytes are taken out while the writer is open, since the loader goes on using them
        // after the writer is disposed.
        var bytes = file.ToBytes();
        tables.excelLoader = name => name == nameof(GameLevelConfig) ? bytes : old?.Invoke(name);
    }
}
