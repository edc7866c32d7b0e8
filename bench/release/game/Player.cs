using CFramework;
using Spades.Cards.Views;
using Spades.Economy;
using Spades.Shell;
using Spades.Summary;
using Spades.Table;

namespace Spades.Bench.Release;

/// <summary>
/// Plays whole games through the screens as a quick player does: accepts the first-run popups, presses Play on the
/// first level, bids and plays a legal card as soon as it is asked, and goes back to the map when the game is over.
/// </summary>
internal sealed class Player
{
    // Long enough for a game of many deals at the slowest pace of the computer seats.
    private const int GameSeconds = 4 * 60 * 60;
    private const int ScreenSeconds = 30;

    private const int FirstLevelFee = 100;
    private const float ReactionSeconds = 1.5f;
    private const int MostPresses = 30;
    private const float LookSeconds = 0.2f;

    private readonly GameSession game;
    private readonly float frame;
    private readonly MapQueue queue = new();

    public Player(GameSession game, float frame)
    {
        this.game = game;
        this.frame = frame;
        MessageManger.I.AddEvent(queue);
    }

    /// <summary>Presses of the buttons that lead out of a game, the ones that had to be repeated too.</summary>
    public int Presses { get; private set; }

    /// <summary>From the launcher to the level map, with its start popups answered.</summary>
    public void ReachMap()
    {
        game.RunUntil(
            () =>
            {
                ClickIfShown(Screens.Accept);
                ClickIfShown(Screens.ClaimDailyBonus);
                return IsMapReady;
            },
            frame,
            MaxFrames(ScreenSeconds),
            "the level map is ready",
            LookEvery);
    }

    /// <summary>Presses Play on the map and waits until the table deals, with the loading screen gone.</summary>
    public SpadesGameMainUI OpenTable()
    {
        TopUp();
        game.Click(Screens.PlayFirstLevel, frame);
        game.RunUntil(
            () => SpadesGameMainUI.I is not null && IsLoadingGone,
            frame,
            MaxFrames(ScreenSeconds),
            "the table is open",
            LookEvery);
        return SpadesGameMainUI.I!;
    }

    /// <summary>Plays the table until the game is over and its summary is complete.</summary>
    public void PlayGame() =>
        game.RunUntil(
            () =>
            {
                Act();
                return UIManager.I.GetOpenUI(SpadeCF.SummaryUI)?.Get<SpadesSummaryUICtrl>() is { IsComplete: true };
            },
            frame,
            MaxFrames(GameSeconds),
            "the game is over");

    /// <summary>
    /// From the finished summary through the reward panel: back to the level map, or, when a level-up took the way
    /// back away, to the next game at the same table.
    /// </summary>
    public void LeaveTable()
    {
        var table = SpadesGameMainUI.I;
        PressUntil(Screens.SummaryContinue, () => game.Find(Screens.RewardPlayAgain) is not null, "the reward panel");
        RunSeconds(ReactionSeconds);
        if (game.Find(Screens.RewardBack) is not null)
        {
            PressUntil(Screens.RewardBack, () => IsMapReady && SpadesGameMainUI.I is null, "the map is back");
            return;
        }

        TopUp();
        PressUntil(
            Screens.RewardPlayAgain,
            () => SpadesGameMainUI.I is { } next && next != table && IsLoadingGone,
            "the next table is open");
    }

    /// <summary>One whole game, from the map or a table just opened, to the map or the next table.</summary>
    public void PlayOneGame()
    {
        if (SpadesGameMainUI.I is null)
            OpenTable();
        PlayGame();
        LeaveTable();
    }

    /// <summary>Bids or plays when the table waits for the player; true when it did.</summary>
    public bool Act()
    {
        if (SpadesGameMainUI.I is not { } table)
            return false;

        if (table.IsBetSelectOpen && table.Room.PPS[0].BetCount < 0)
            return ClickIfShown(Screens.Bet + BidOf(table));

        if (table.Players[0].PokerList?.Pokers.LastOrDefault(card => card.CanOpration && card.Node.IsActiveInTree) is { } card)
        {
            TapTwice(card);
            return true;
        }

        return false;
    }

    // The entry fee, when a run of losses took it, as a player would buy coins.
    private static void TopUp()
    {
        if (PlayerGD.r.CoinCount < FirstLevelFee)
            PDM.ChangeCoin(FirstLevelFee - PlayerGD.r.CoinCount, PDCIC.Charge);
    }

    private bool IsMapReady =>
        queue.Finished && IsLoadingGone && UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null;

    private static bool IsLoadingGone => UIManager.I.GetOpenUI(UITypeDefine.LoadingUI) is null;

    private int MaxFrames(int seconds) => (int)(seconds / frame);

    // A player looks at a screen a few times a second, not in every frame.
    private int LookEvery => Math.Max(1, (int)(LookSeconds / frame));

    // One trick a sure card: spades and aces, at least one.
    private static int BidOf(SpadesGameMainUI table) =>
        Math.Clamp(table.Room.PPS[0].Pokers.Count(card => card.PokerSuit() == SCV.Spade || card / 10 == 14), 1, 13);

    /// <summary>
    /// Presses a button once it has settled, and again each second while what it leads to has not come; fewer than
    /// <see cref="MostPresses"/> presses are needed.
    /// </summary>
    private void PressUntil(string path, Func<bool> done, string what)
    {
        for (var press = 0; press < MostPresses; press++)
        {
            game.RunUntil(
                () => ClickIfShown(Screens.CloseAd) || game.Find(path) is not null || done(),
                frame,
                MaxFrames(ScreenSeconds),
                what,
                LookEvery);
            if (done())
                return;

            if (press == 0)
                RunSeconds(ReactionSeconds);
            if (game.Find(Screens.CloseAd) is null && game.Find(path) is not null)
            {
                game.Click(path, frame);
                Presses++;
            }

            for (var wait = 0; wait < 1 / frame && !done(); wait++)
            {
                if (wait % LookEvery == 0)
                    ClickIfShown(Screens.CloseAd);
                game.Step(frame);
            }
            if (done())
                return;
        }

        throw new TimeoutException($"{MostPresses} presses of \"{path}\" did not lead to {what}.");
    }

    private void RunSeconds(float seconds)
    {
        for (var i = 0; i < seconds / frame; i++)
            game.Step(frame);
    }

    private bool ClickIfShown(string path)
    {
        if (game.Find(path) is null)
            return false;

        game.Click(path, frame);
        return true;
    }

    // A hand card shows only its left strip under its right neighbour: the first tap lifts it, the second plays it.
    private void TapTwice(SpadePoker card)
    {
        var node = card.Node;
        var at = node.ToWorld(new Vector3(node.Rect.Left + 20, node.Rect.Center.Y, 0));
        if (!ScreenSpace.TryToScreen(node, at, out var point))
            return;

        for (var tap = 0; tap < 2; tap++)
        {
            game.Stage.Feed.PointerMove(PointerIds.Mouse, point);
            game.Stage.Feed.PointerDown(PointerIds.Mouse, point, PointerButton.Left);
            game.Step(frame);
            game.Stage.Feed.PointerUp(PointerIds.Mouse, point, PointerButton.Left);
            game.Step(frame);
        }
    }

    /// <summary>Hears the level map say that its start queue is through.</summary>
    public sealed class MapQueue
    {
        public bool Finished { get; set; }

        [LocalMsgHander(ProjectMessage.LevelMapTaskFinish)]
        public void OnFinished(int id, object? message) => Finished = true;
    }
}
