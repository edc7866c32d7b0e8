using CFramework;

namespace Spades.Shell;

/// <summary>The player's options and small memories of the game. Stored under "datakey_4".</summary>
public sealed class PlayerGOD : PlayerSingleDataBase<PlayerGOD>, IStoredRecord<PlayerGOD>
{
    /// <summary>Local notifications are allowed.</summary>
    public bool CanNotifications = true;

    public bool VoiceIsMale = true;

    public int LastBetCount = -1;

    public int LastPlayCardCount = 2;

    public bool PlayerIsChangeBet;

    /// <summary>The level-map page last shown.</summary>
    public int LevelMapLastPage;

    public int LastIntoLevel = 1;

    public float LevelMapLastPos;

    /// <summary>The pointing hand on the map's first level shows until the player first presses Play.</summary>
    public bool LevelNeedTipHand = true;

    public int IntoGameTime;

    /// <summary>Bingo marks called numbers by itself.</summary>
    public bool IsAutoSelect;

    public DateTime LastWatchVdioTime = WallClock.Now;

    public int WatchVideoTimes;

    /// <summary>The bingo number caller's speed choice.</summary>
    public int NumberCallSpeedIndex = 2;

    /// <summary>The bingo countdown choice.</summary>
    public int CountDownInIndex = 1;

    public List<int> TipUnlockLevels = [];

    public List<string> UploadHeadPics = [];

    /// <summary>Counters per operation, kept by <see cref="AddOpration"/>.</summary>
    public Dictionary<string, long> Oprations = [];

    public static PlayerGOD Create() => Init(SampleDataKey.playerGameOtherDataKey);

    /// <summary>Counts the operation once more; the caller saves.</summary>
    public void AddOpration(string key) => Oprations[key] = Oprations.GetValueOrDefault(key) + 1;

    protected override void InnerSave(bool immediately) => Save(SampleDataKey.playerGameOtherDataKey, immediately);
}
