using System.Diagnostics;

namespace Spades.Bench.Release;

/// <summary>
/// Whole games through the real screens at 30 steps a second with no drawing, played by a quick player: how much
/// faster than real time they run, and whether 200 of them leave more behind than 10.
/// </summary>
internal static class GameSpeed
{
    private const float Frame = 1f / 30;
    private const int TimedGames = 5;
    private const int EarlyGames = 10;

    public static IEnumerable<Figure> Measure(int games)
    {
        using var game = new GameSession();
        var player = new Player(game, Frame);
        player.ReachMap();

        // The first game pays for compiling the code of the table.
        player.PlayOneGame();
        var start = game.Seconds;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < TimedGames; i++)
            player.PlayOneGame();
        var speed = (game.Seconds - start) / clock.Elapsed.TotalSeconds;
        yield return new Figure(
            "a whole game through the real screens, 30 steps a second, no drawing",
            $"{speed:0} x real time ({TimedGames} games, {(game.Seconds - start) / TimedGames:0} s each)",
            "at least 1,000 x real time",
            speed >= 1000);

        for (var played = TimedGames + 1; played < EarlyGames; played++)
            player.PlayOneGame();
        var early = Census.Take(game.Stage);
        for (var played = EarlyGames; played < games; played++)
            player.PlayOneGame();
        var late = Census.Take(game.Stage);
        var holds = late.Nodes <= early.Nodes && late.Timers <= early.Timers && late.Tweens <= early.Tweens
            && late.Handlers <= early.Handlers && late.Bytes <= early.Bytes * 1.1;
        yield return new Figure(
            $"memory, nodes, timers, tweens and handlers after {games} games",
            $"after {EarlyGames}: {Describe(early)}; after {games}: {Describe(late)}",
            "no more than after 10 (memory within 10%)",
            holds,
            game.Failures.Count == 0 ? "" : $"{game.Failures.Count} failures logged, the first: {game.Failures[0]}");
    }

    private static string Describe(Census census) =>
        $"{census.Bytes / 1e6:0.0} MB, {census.Nodes} nodes, {census.Timers} timers, {census.Tweens} tweens, {census.Handlers} handlers";
}
