
namespace SlotsGame.Commom;

/// <summary>
/// The result control. It steers the player's long-run outcome: it keeps a saved baseline of the player's coins and,
/// after each paid spin, compares the coins with it and switches between no control, pushing towards winning and
/// pushing towards losing. While it pushes, the machine client asks <see cref="CheckResult"/> about every result and
/// re-rolls the ones it rejects, so that results lean towards winning or losing. It does so only for spins whose input
/// has <see cref="SpinInput.UseRRC"/> set, and never for a total bet below the baseline divided by 200.
/// </summary>
/// <remarks>
/// A game calls <see cref="OutInit"/> with the player's coins before its first spin. After an account switch the
/// state is read anew from the new account, the recent wins are forgotten, and its baseline is taken as at the first
/// start. Main thread only.
/// </remarks>
public partial class SlotsRRC : SingleSysObj<SlotsRRC>
{
    private const int SaveLevel = 1;
    private const double BetBaseDivisor = 200;
    private const int ToLoseAcceptRun = 10;
    private const int ToWinAcceptRun = 2;
    private const double LuckyShare = 0.1;

    private static readonly double[] winStandSteps = [3f, 1f, 0.3f, 0.1f, 0.05f];
    private static readonly double[] winMoreSteps = [15f, 7f, 3f, 1.8f, 1.2f];
    private static readonly double[] loseMoreSteps = [0.1f, 0.1f, 0.2f, 0.5f, 0.9f];
    private static readonly double[] standToWinTarget = [6f, 3f, 2f, 1.8f, 1.2f];
    private static readonly double[] loseMoreToWinTarget = [3f, 2f, 1.3f, 1f, 1f];
    private static readonly double[] winMoreToLoseTarget = [5f, 3f, 1.4f, 1.1f, 1f];
    private static readonly double[] changeBaseCoinRates = [0.8f, 0.8f, 0.85f, 0.85f, 0.9f];

    private readonly int logKey = CallOnceKeys.Next();
    private SlotsRRCData data = new();
    private bool isStale;
    private Func<long>? coinGeter;

    /// <summary>Recent spin wins per control type; never saved.</summary>
    protected readonly Dictionary<CtrlTypes, List<double>> winInfos = [];

    public enum CtrlTypes
    {
        No = 0,
        ToWin = 1,
        ToLose = 2,
    }

    /// <summary>Why the current control was entered.</summary>
    public enum WinStates
    {
        Stand = 0,
        WinMore = 1,
        LoseMore = 2,
    }

    /// <summary>The saved state of the open account.</summary>
    public SlotsRRCData Data
    {
        get
        {
            if (isStale && AccountDataManager.IsInit)
                ReadAccount();
            return data;
        }
    }

    /// <summary>The smallest total bet that is steered.</summary>
    public double betBase => Data.Coins / BetBaseDivisor;

    protected override void Init()
    {
        AccountDataManager.Flushing += () => isStale = true;
        ReadAccount();
    }

    /// <summary>Keeps the source of the player's coins, and takes the baseline from it when there is none yet.</summary>
    public void OutInit(Func<long> coinGeter)
    {
        this.coinGeter = coinGeter;
        TakeBaseline();
    }

    /// <summary>0 for the largest bet relative to the baseline, up to 4 for the smallest.</summary>
    public int GetBetLevel(double totalBet)
    {
        var ratio = Data.Coins / totalBet;
        return ratio switch
        {
            < 10 => 0,
            < 20 => 1,
            < 50 => 2,
            < 100 => 3,
            _ => 4,
        };
    }

    /// <summary>Adds coins the player gained outside spins to the baseline; more than the baseline ends any control.</summary>
    public void ChangeCoin(long coins)
    {
        if (coins == 0)
            return;

        var record = Data.w;
        if (record.Coins < coins)
            record.ChangeCtrlType(CtrlTypes.No, WinStates.Stand);
        record.Coins += coins;
    }

    private void ReadAccount()
    {
        isStale = false;
        data = SlotsRRCData.Get(SaveLevel);
        foreach (var type in Enum.GetValues<CtrlTypes>())
            winInfos[type] = [];
        TakeBaseline();
    }

    private void TakeBaseline()
    {
        if (coinGeter is null || Data.IsInit)
            return;

        var record = Data.w;
        record.Coins = coinGeter();
        record.IsInit = true;
    }
}
