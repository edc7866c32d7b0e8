using SkiaSharp;
using Spades.Table;

namespace Spades.Bench.Release;

/// <summary>
/// Bytes allocated by each frame, drawing included, while the table waits for the player's card: none, but in the
/// frames in which the turn timer ticks.
/// </summary>
internal static class IdleAllocation
{
    private const float Frame = 1f / 60;
    private const int WaitedFrames = 8 * 60;

    public static Figure Measure()
    {
        using var game = new GameSession();
        using var surface = SKSurface.Create(new SKImageInfo(Stage.DesignWidth, Stage.DesignHeight));
        var player = new Player(game, Frame);
        player.ReachMap();
        var table = player.OpenTable();

        // A turn of the player's after the first card, so that a first trick's one-time work is done.
        game.RunUntil(
            () =>
            {
                if (table.Room.PPS[0].Pokers.Count < 13 && !table.IsBetSelectOpen && IsPlayersTurn(table))
                    return true;

                player.Act();
                return false;
            },
            Frame,
            60 * 60 * 10,
            "the player's second card turn");

        var timer = table.Players[0].Node.Branch().First(node => node.Name == "WaitTimer").Get<Image>()!;
        // The picture of the turn's start, which the frames before did not draw.
        game.Stage.Draw(surface.Canvas);
        var (quiet, quietBytes, ticks, tickBytes) = (0, 0L, 0, 0L);
        for (var frame = 0; frame < WaitedFrames && IsPlayersTurn(table); frame++)
        {
            var fill = timer.FillAmount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(Frame);
            if (game.Stage.NeedsDrawing)
                game.Stage.Draw(surface.Canvas);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (timer.FillAmount != fill)
                (ticks, tickBytes) = (ticks + 1, tickBytes + bytes);
            else
                (quiet, quietBytes) = (quiet + 1, quietBytes + bytes);
        }

        return new Figure(
            "bytes allocated in a frame while the table waits for the player",
            $"{quietBytes} B in {quiet} frames without a tick; {tickBytes} B in {ticks} timer frames",
            "0, outside the frames in which a timer ticks",
            quiet > 0 && quietBytes == 0);
    }

    private static bool IsPlayersTurn(SpadesGameMainUI table) =>
        table.Players[0].IsTimerShown
        && table.Players[0].PokerList?.Pokers.Any(card => card.CanOpration && card.Node.IsActiveInTree) == true;
}
