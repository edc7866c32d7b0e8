using CFramework;
using ExcelReadCode;
using ExcelReader;
using Spades.Economy;
using Spades.Rules;
using Spades.Shell;
using Spades.StandIns;

namespace Spades.Release.Tests.Monkey;

/// <summary>
/// Holds what the rules promise for what the monkey sees happen, worked out from the game's tables and not from its
/// payments: each finished game's prize by place, boost reward, experience and bank share; each level reached and its
/// coins and diamonds; each daily bonus and free bonus claimed; the rate prompt's reward at its Yes; each video
/// watched to its end on the map; each break of the bank; each boost given back for a cheaper one or none, which
/// returns the difference in diamonds. It follows the coins and diamonds announced for these, by their reason, and
/// compares, at each start and at the end of a run, the totals paid with the totals earned, and the stored level,
/// experience and bank with the ones the games earn. Each must be paid exactly once by the next start, whenever within
/// its frames the game pays it.
/// </summary>
/// <remarks>
/// A game whose last deal was scored but whose "Game complete" the monkey never saw, because the window closed in
/// between, may be paid or not; the next start settles which. A game once shown complete must be paid. So may a video
/// whose reward, due some frames after its end, the window's close or a move away from the map cut short.
/// </remarks>
internal sealed class RewardLedger
{
    // The daily bonus's seven days, coins and diamonds, as the player is promised them.
    private static readonly (long Coins, long Diamonds)[] DailyDays =
        [(300, 0), (500, 2), (800, 0), (1000, 4), (1200, 0), (1500, 6), (2000, 0)];

    private const long FreeBonusCoins = 200;
    private const long RateCoins = 2000;

    // Every fee goes into the bank up to its cap; it can be bought from its least value on.
    private const long BankCap = 60000;
    private const long BankLeast = 18000;

    // The map's video pays these coins a few frames after the video has played to its end; by this long and this many
    // frames on, it has paid.
    private const long VideoCoins = 300;
    private const double VideoPaidWithin = 1;
    private const int VideoPaidFrames = 5;

    // The longest frame the monkey runs is shorter.
    private static readonly TimeSpan CollectedJustNow = TimeSpan.FromMinutes(1);

    private static readonly PlayerGD NewPlayer = new();

    private readonly List<string> faults = [];
    private MessageManger? bus;

    private Earned earned = Earned.Start;
    private FinishedGame? unsettled;
    private PokerRoom? seenRoom;
    private int gamesFinished;

    private readonly HashSet<DateTime> checkins = [];
    private int? dayOffered;
    private bool isBonusScreenSeen;
    private DateTime? lastFreeBonus;
    private int dailyClaims;
    private int freeBonuses;
    private long dailyCoins;
    private long dailyDiamonds;
    private long bankBreaks;
    private int bankBreakCount;
    private Dictionary<int, int> boostChoices = [];
    private long boostRefunds;

    private Node? ratePrompt;
    private int rates;
    private TestAd? shownAd;
    private readonly List<(double At, int Frame)> videosPaying = [];
    private int videos;
    private int videosCutShort;

    private readonly Dictionary<(string What, PDCIC Reason), long> paid = [];

    private List<PlayerLevelConfig>? playerLevels;

    // What was earned before the player last erased the game's data.
    private Tallies beforeErasures;
    private int erasures;
    private long? bankSeen;

    /// <summary>Listens to this run's bus; call once per run.</summary>
    public void Listen()
    {
        bus = MessageManger.I;
        bus.AddEvent(this);
        (lastFreeBonus, bankSeen) = (null, null);
    }

    /// <summary>Stops listening to the bus it listens to, also once its run has exited.</summary>
    public void StopListening()
    {
        bus?.RemoveEvent(this);
        bus = null;
        videosCutShort += videosPaying.Count;
        videosPaying.Clear();
    }

    /// <summary>Starts again from a new player, as after the player erased the game's data.</summary>
    public void Erased()
    {
        beforeErasures = Tally();
        erasures++;
        (earned, unsettled, seenRoom, gamesFinished) = (Earned.Start, null, null, 0);
        checkins.Clear();
        (dayOffered, isBonusScreenSeen, lastFreeBonus) = (null, false, null);
        (dailyClaims, freeBonuses, dailyCoins, dailyDiamonds, bankBreaks, bankBreakCount) = (0, 0, 0, 0, 0, 0);
        (ratePrompt, rates, shownAd, videos, videosCutShort) = (null, 0, null, 0, 0);
        (boostChoices, boostRefunds) = ([], 0);
        videosPaying.Clear();
        paid.Clear();
    }

    /// <summary>What was earned and found paid, over every erasure, in a line.</summary>
    public string Summary
    {
        get
        {
            var (games, levels, daily, free, rated, watched, breaks) = Tally();
            return $"{games} games paid, {levels} levels, {daily} daily bonuses, {free} free bonuses, {rated} rate rewards, "
                + $"{watched} videos, {breaks} bank breaks, {erasures} erasures";
        }
    }

    private Tallies Tally()
    {
        var (games, levels, daily, free, rated, watched, breaks) = beforeErasures;
        return new(games + gamesFinished, levels + earned.Level - Earned.Start.Level, daily + dailyClaims,
            free + freeBonuses, rated + rates, watched + videos, breaks + bankBreakCount);
    }

    /// <summary>What was paid wrong at the checks since the last call; empty when all is paid once.</summary>
    public IReadOnlyList<string> TakeFaults()
    {
        var taken = faults.ToList();
        faults.Clear();
        return taken;
    }

    /// <summary>
    /// Notes what happened in the frame just run: a game scored to its end, a bonus claimed, the bank broken, a video
    /// played to its end.
    /// </summary>
    public void Watch(PokerRoom? room, bool isCompleteShown, TestAdNetwork ads)
    {
        WatchGame(room, isCompleteShown);
        WatchDailyBonus();
        WatchFreeBonus();
        WatchBank();
        WatchVideos(ads);
        WatchBoosts();
        WatchRatePrompt();
    }

    // The rate prompt's Yes earns its reward, once a prompt; the prompt stays open until the player comes back.
    private void WatchRatePrompt()
    {
        if (UIManager.I.GetOpenUI(UITypeDefine.GameRateUI) is { } prompt && !ReferenceEquals(prompt, ratePrompt)
            && PlayerGD.r.GameRateSate == 1)
        {
            ratePrompt = prompt;
            rates++;
        }
    }

    /// <summary>Compares what the stored records and the announcements hold with what was earned.</summary>
    public void Check(string when)
    {
        var record = PlayerGD.r;
        if (unsettled is { } game)
        {
            var withIt = earned.With(game, this);
            // Neither: the fault is told against the payment that was due.
            if (Holds(withIt, record) || !Holds(earned, record))
                earned = withIt;
            else
                gamesFinished--;
            unsettled = null;
        }

        if ((record.PlayerLevel, record.NowXpCount) != (earned.Level, earned.Xp))
        {
            faults.Add(
                $"{when}: level {record.PlayerLevel} with {record.NowXpCount} XP, but the {gamesFinished} games finished "
                + $"earn level {earned.Level} with {earned.Xp} XP");
        }

        if (record.BankCoinCount != earned.Bank)
            faults.Add($"{when}: {record.BankCoinCount} coins in the bank, but the games' fees put {earned.Bank} there");

        var levelsReached = earned.Level - Earned.Start.Level;
        Compare(
            when, "coins", PDCIC.GameIn, earned.Coins,
            $"for {gamesFinished} games finished and {levelsReached} levels reached ({earned.Coins - earned.LevelCoins} in prizes "
            + $"and boost rewards, {earned.LevelCoins} for the levels)");
        Compare(when, "diamonds", PDCIC.GameIn, earned.Diamonds, $"for {levelsReached} levels reached");
        Compare(when, "coins", PDCIC.Bonus, freeBonuses * FreeBonusCoins, $"as {freeBonuses} free bonuses");
        Compare(
            when, "coins", PDCIC.None, dailyCoins + bankBreaks,
            $"for {dailyClaims} daily bonuses and {bankBreakCount} breaks of the bank");
        Compare(
            when, "diamonds", PDCIC.None, dailyDiamonds + boostRefunds,
            $"for {dailyClaims} daily bonuses and {boostRefunds} given back for boosts");
        CheckTasks(when);
    }

    // Videos cut short may have paid or not, each its whole reward; so may one still paying. The others and the rate
    // prompt must have.
    private void CheckTasks(string when)
    {
        videosCutShort += videosPaying.Count;
        videosPaying.Clear();
        var given = paid.GetValueOrDefault(("coins", PDCIC.Task));
        var extra = given - (rates * RateCoins) - (videos * VideoCoins);
        if (extra >= 0 && extra % VideoCoins == 0 && extra / VideoCoins <= videosCutShort)
        {
            videos += (int)(extra / VideoCoins);
            videosCutShort = 0;
            return;
        }

        faults.Add(
            $"{when}: {given} coins paid for {rates} rate prompts and {videos} videos (and {videosCutShort} cut short), "
            + $"but they earn {(rates * RateCoins) + (videos * VideoCoins)}");
    }

    [LocalMsgHander(ProjectMessage.CoinCountChange)]
    public void OnCoins(int id, object? message) => Follow("coins", message);

    [LocalMsgHander(ProjectMessage.DiamonCountChange)]
    public void OnDiamonds(int id, object? message) => Follow("diamonds", message);

    // Only gains are promised; what is spent is the coin ledger's to explain.
    private void Follow(string what, object? message)
    {
        if (message is PDCI { Old: long old, Now: long now } change && now > old)
            paid[(what, change.DC)] = paid.GetValueOrDefault((what, change.DC)) + (now - old);
    }

    private void Compare(string when, string what, PDCIC reason, long promised, string why)
    {
        var given = paid.GetValueOrDefault((what, reason));
        if (given != promised)
            faults.Add($"{when}: {given} {what} paid {why}, but they earn {promised}");
    }

    private bool Holds(Earned expected, PlayerGD record) =>
        (record.PlayerLevel, record.NowXpCount, record.BankCoinCount) == (expected.Level, expected.Xp, expected.Bank)
        && paid.GetValueOrDefault(("coins", PDCIC.GameIn)) == expected.Coins
        && paid.GetValueOrDefault(("diamonds", PDCIC.GameIn)) == expected.Diamonds;

    // A game's result is known when its last deal is scored with a seat at the target or the floor.
    private void WatchGame(PokerRoom? room, bool isCompleteShown)
    {
        if (room is null || ReferenceEquals(room, seenRoom))
        {
            if (isCompleteShown && unsettled is { } shown && ReferenceEquals(room, shown.Room))
            {
                earned = earned.With(shown, this);
                unsettled = null;
            }

            return;
        }

        if (!room.PPS.Any(seat => seat.RealScore >= SCV.TargetMax || seat.RealScore <= SCV.TargetMin)
            || room.PPS.FirstOrDefault(seat => seat.IsSelf) is not { } self || SpadeCF.CurrentConfig is not { } row)
        {
            return;
        }

        seenRoom = room;
        gamesFinished++;
        var game = new FinishedGame(room, self.Rank, self.BoostUse, row);
        if (isCompleteShown)
            earned = earned.With(game, this);
        else
            unsettled = game;
    }

    // The day a claim pays is the one that the screen offers when it opens: the day after the run of consecutive
    // check-ins that ends yesterday, counted in the log's order, seven days to a cycle.
    private void WatchDailyBonus()
    {
        if (PCV.CheckinRecoder is not { } log)
            return;

        var isOpen = UIManager.I.GetOpenUI(UITypeDefine.DailyBounsUI) is not null;
        if (!isOpen)
            (isBonusScreenSeen, dayOffered) = (false, null);
        else if (!isBonusScreenSeen)
            isBonusScreenSeen = true;
        else
            dayOffered ??= DayDue(log.CheckinData, WallClock.Now);

        foreach (var checkin in log.CheckinData)
        {
            if (!checkins.Add(checkin.Time))
                continue;

            var before = log.CheckinData.TakeWhile(item => !ReferenceEquals(item, checkin)).ToList();
            var (coins, diamonds) = DailyDays[dayOffered ?? DayDue(before, checkin.Time)];
            (dailyCoins, dailyDiamonds, dailyClaims) = (dailyCoins + coins, dailyDiamonds + diamonds, dailyClaims + 1);
            dayOffered = null;
        }
    }

    private static int DayDue(List<CheckinRecoder.CheckinItem> log, DateTime now)
    {
        var yesterday = now.AddDays(-1);
        var end = log.FindIndex(item => CheckinRecoder.IsSameDay(item.Time, yesterday));
        if (end < 0)
            return 0;

        var start = end;
        while (start > 0 && CheckinRecoder.IsSameDay(log[start - 1].Time, log[start].Time.AddDays(-1)))
            start--;
        return (end - start + 1) % DailyDays.Length;
    }

    // A collection moves the time of the last one to now, more than the wait past it. A record read anew, as at a start,
    // moves it anywhere, also forward when the clock was set back, but not to now.
    private void WatchFreeBonus()
    {
        var last = PlayerGD.r.LGSBT;
        var sinceThen = WallClock.Now - last;
        if (lastFreeBonus is { } known && last - known > GameConfig.FreeBounsTime
            && sinceThen >= TimeSpan.Zero && sinceThen < CollectedJustNow)
        {
            freeBonuses++;
        }

        lastFreeBonus = last;
    }

    // The bank is emptied only by buying it on its screen, which pays its whole balance; it can be bought from its least
    // value. A run's first frames may show a record not yet read, with an empty bank.
    // The bank is broken on its own screen or through the shop: either way it empties within a run, from a balance
    // that could be broken. A run's first frames, before the records are read, don't count.
    private void WatchBank()
    {
        var bank = PlayerGD.r.BankCoinCount;
        if (unsettled is null && bank == 0 && bankSeen >= BankLeast && earned.Bank >= BankLeast)
        {
            (bankBreaks, bankBreakCount) = (bankBreaks + earned.Bank, bankBreakCount + 1);
            earned = earned with { Bank = 0 };
        }

        bankSeen = bank;
    }

    // A rewarded video that closes by itself at its end has earned its reward; one the player closed earlier has not.
    private void WatchVideos(TestAdNetwork ads)
    {
        if (!ReferenceEquals(ads.Shown, shownAd))
        {
            if (shownAd is { IsRewarded: true, SecondsLeft: <= 0 })
                videosPaying.Add((Time.RealTime, Time.FrameCount));
            shownAd = ads.Shown;
        }

        var isMapOn = UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null;
        for (var index = videosPaying.Count - 1; index >= 0; index--)
        {
            var (at, frame) = videosPaying[index];
            if (!isMapOn)
                videosCutShort++;
            else if (Time.RealTime - at >= VideoPaidWithin && Time.FrameCount - frame >= VideoPaidFrames)
                videos++;
            else
                continue;
            videosPaying.RemoveAt(index);
        }
    }

    // On the boost screen, a level's boost changed for a cheaper one gives the difference back; elsewhere a choice
    // changes when a game uses it or when a replay buys it again, and gives nothing back.
    private void WatchBoosts()
    {
        var choices = PlayerGD.r.BoostUseInfo;
        if (UIManager.I.GetOpenUI(SpadeCF.BoostSelectUI) is not null)
        {
            foreach (var (level, choice) in choices)
            {
                var before = boostChoices.GetValueOrDefault(level);
                if (choice != before && LevelRow(level) is { } row && BoostPrice(row, before) > BoostPrice(row, choice))
                    boostRefunds += BoostPrice(row, before) - BoostPrice(row, choice);
            }
        }

        boostChoices = new(choices);
    }

    private static GameLevelConfig? LevelRow(int level) =>
        TableDataMannager.I.GetTableRowDatas<GameLevelConfig>()?.Find(row => row.Level == level);

    private static int BoostPrice(GameLevelConfig row, int boost) => boost switch
    {
        1 => row.Boost1,
        2 => row.Boost2,
        3 => row.Boost3,
        _ => 0,
    };

    /// <summary>The experience a level needs, from the first player-level row that covers it; none: never reached.</summary>
    private int NeedXp(int level) => PlayerLevelRow(level)?.NeedXp ?? int.MaxValue;

    /// <summary>The coins paid for leaving a level for the next.</summary>
    private long LevelCoins(int level) => PlayerLevelRow(level)?.Reward ?? 0;

    private PlayerLevelConfig? PlayerLevelRow(int level)
    {
        playerLevels ??= TableDataMannager.I.GetTableRowDatas<PlayerLevelConfig>(ProjectDefine.GamePlayerConfigExcel) ?? [];
        return playerLevels.Find(row => level >= row.LevelMin && level <= row.LevelMax);
    }

    private sealed record FinishedGame(PokerRoom Room, int Rank, int Boost, GameLevelConfig Row);

    private readonly record struct Tallies(int Games, int Levels, int Daily, int Free, int Rates, int Videos, int Breaks);

    /// <summary>
    /// What the games seen so far earn: the level and experience they reach, the bank, and the coins and diamonds
    /// credited for them and for their levels.
    /// </summary>
    private sealed record Earned(int Level, int Xp, long Bank, long Coins, long Diamonds, long LevelCoins)
    {
        public static Earned Start { get; } = new(NewPlayer.PlayerLevel, NewPlayer.NowXpCount, NewPlayer.BankCoinCount, 0, 0, 0);

        public Earned With(FinishedGame game, RewardLedger rules)
        {
            var row = game.Row;
            var prize = game.Rank switch { 1 => row.FirstReward, 2 => row.SecondReward, _ => 0 };
            var boost = game.Rank is not (1 or 2) ? 0 : game.Boost switch
            {
                1 => row.BoostReward1,
                2 => row.BoostReward2,
                3 => row.BoostReward3,
                _ => 0,
            };
            var bank = Math.Min(Bank + row.Bet, BankCap);

            // One game raises the level by one at most, and the experience past the need is dropped.
            var xp = Xp + row.XpReward;
            if (xp < rules.NeedXp(Level))
                return this with { Xp = xp, Bank = bank, Coins = Coins + prize + boost };

            // Leaving a level pays its coins, and as many diamonds as its number.
            var levelCoins = rules.LevelCoins(Level);
            return new(Level + 1, 0, bank, Coins + prize + boost + levelCoins, Diamonds + Level, LevelCoins + levelCoins);
        }
    }
}
