using System.Diagnostics;

namespace Spades.Bench.Release;

/// <summary>
/// Whole games through the real screens at 30 steps a second with no drawing, played by a quick player: how much
/// faster than real time they run, and whether 200 of them leave more behind than 10.
/// </summary>
internal static class GameSpeed
{
    private const float Frame = 1f / 30;
    private const int EarlyGames = 10;

    public static IEnumerable<Figure> Measure(int games)
    {
        using var game = new GameSession();
        var player = new Player(game, Frame);
        player.ReachMap();

        // The first games pay for compiling the table's code and for the first look at its art.
        var early = Play(game, player, EarlyGames);
        var before = Census.Take(game.Stage);
        var later = Play(game, player, games - EarlyGames);
        var after = Census.Take(game.Stage);
        yield return new Figure(
            "a whole game through the real screens, 30 steps a second, no drawing",
            $"{later.Speed:0} x real time over games {EarlyGames + 1} to {games}, {later.Seconds / (games - EarlyGames):0} s of play each",
            "at least 1,000 x real time",
            later.Speed >= 1000,
            $"the first {EarlyGames}: {early.Speed:0} x");

        var holds = after.Nodes <= before.Nodes && after.Timers <= before.Timers && after.Tweens <= before.Tweens
            && after.Handlers <= before.Handlers && after.Bytes <= before.Bytes * 1.1;
        yield return new Figure(
            $"memory, nodes, timers, tweens and handlers after {games} games",
            $"after {EarlyGames}: {Describe(before)}; after {games}: {Describe(after)}",
            "no more than after 10 (memory within 10%)",
            holds,
            game.Failures.Count == 0 ? "" : $"{game.Failures.Count} failures logged, the first: {game.Failures[0]}");
    }

    /// <summary>Plays that many whole games, and gives the game time they took and how much faster than real time.</summary>
    private static (double Seconds, double Speed) Play(GameSession game, Player player, int games)
    {
        var start = game.Seconds;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < games; i++)
            player.PlayOneGame();
        var seconds = game.Seconds - start;
        return (seconds, seconds / clock.Elapsed.TotalSeconds);
    }

    private static string Describe(Census census) =>
        $"{census.Bytes / 1e6:0.0} MB, {census.Nodes} nodes, {census.Timers} timers, {census.Tweens} tweens, {census.Handlers} handlers";
}
