using CFramework;

namespace Spades.Shell;

/// <summary>
/// The player's game state: coins, diamonds, levels, VIP, bank, powers and boosts. Stored under "datakey_3". Coins,
/// diamonds, powers, XP and levels change only through <see cref="PDM"/>.
/// </summary>
public sealed partial class PlayerGD : PlayerSingleDataBase<PlayerGD>, IStoredRecord<PlayerGD>
{
    public long CoinCount = 200;

    public long DiamonCount = 10;

    public long GemPointCount;

    public int StartCount;

    /// <summary>Store purchases completed.</summary>
    public int PurchaseTime;

    /// <summary>The Spades bank's balance.</summary>
    public long BankCoinCount;

    public int PurchaseBankCount = 1;

    public int JackpotLevel = 1;

    public int HouriBounsCount = 500;

    /// <summary>The row of the Spades rule sets in use.</summary>
    public int RulerUseIndex;

    public int PlayerLevel = 1;

    /// <summary>XP gathered toward the next level.</summary>
    public int NowXpCount;

    /// <summary>Games played toward a level's round requirement.</summary>
    public int LevelUpPalyTimes;

    public int VipLevel = 1;

    /// <summary>VIP points beyond the current VIP level.</summary>
    public int NowVipPoint;

    /// <summary>The rate prompt: 0 never answered, 1 went to the store page, 2 declined.</summary>
    public int GameRateSate;

    /// <summary>When the free bonus was last collected.</summary>
    public DateTime LGSBT = WallClock.Now;

    public bool IsBuyRemoveAd;

    /// <summary>The first start.</summary>
    public DateTime InstallTime = WallClock.Now;

    /// <summary>The powers held, with their counts; an empty list once <see cref="SetDefault"/> has run.</summary>
    public List<ToolsItem>? PowerData;

    /// <summary>Per Spades level, the boost (1 to 3) chosen for its next game.</summary>
    public Dictionary<int, int> BoostUseInfo = [];

    public long SpinTimes;

    /// <summary>Raised by one on every save.</summary>
    public long Version;

    /// <summary>Set once the first start has given the defaults.</summary>
    public bool IsInit;

    /// <summary>The time since the first start.</summary>
    public static TimeSpan InstallTimeSpan => WallClock.Now - r.InstallTime;

    public static PlayerGD Create()
    {
        var record = Init(SampleDataKey.playerGameDatakey);
        record.SetDefault();
        return record;
    }

    /// <summary>On a record that was never set up: marks it so, gives it an empty power list and saves it.</summary>
    public void SetDefault()
    {
        if (IsInit)
            return;

        IsInit = true;
        PowerData = [];
        InnerSave(false);
    }

    /// <summary>The count of all powers together; 0 without any.</summary>
    public int GetPowerCount() => PowerData?.Sum(item => item.Count) ?? 0;

    protected override void InnerSave(bool immediately)
    {
        Version++;
        Save(SampleDataKey.playerGameDatakey, immediately);
    }
}
