using Xunit.Abstractions;

namespace Spades.Release.Tests.Monkey;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    /// <summary>
    /// A short fixed set of seeds; SPADES_MONKEY_SEEDS ("first-last") and SPADES_MONKEY_MINUTES, the simulated
    /// minutes of each, play others, for long runs outside the usual test run. Each seed must finish a game.
    /// </summary>
    [Fact]
    public void The_monkey_plays_without_a_fault()
    {
        var (first, last) = Seeds();
        var minutes = double.TryParse(
            Environment.GetEnvironmentVariable("SPADES_MONKEY_MINUTES"),
            System.Globalization.CultureInfo.InvariantCulture,
            out var given) ? given : 20;

        double hours = 0;
        var withoutAGame = new List<int>();
        for (var seed = first; seed <= last; seed++)
        {
            var folder = Directory.CreateTempSubdirectory("monkey ä#-").FullName;
            try
            {
                using var monkey = new Monkey(seed, folder);
                monkey.Play(minutes * 60);
                hours += monkey.Seconds / 3600;
                output.WriteLine(
                    $"seed {seed}: {monkey.Seconds:F0}s, {monkey.Steps} steps, {monkey.Restarts} restarts "
                    + $"({monkey.ClosesWhereRewardsAreDue} where rewards are due), "
                    + $"{monkey.Tables} tables ({monkey.TablesPlayedThrough} played through), "
                    + $"{monkey.GamesFinished} games finished, {monkey.Deals} deals, {monkey.Tricks} tricks; {monkey.Rewards}");
                if (monkey.GamesFinished == 0)
                    withoutAGame.Add(seed);
                foreach (var (warning, count) in monkey.Warnings)
                    output.WriteLine($"  {count} x {warning}");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        output.WriteLine($"{hours:F2} simulated hours");

        // A run that finishes no game has tried the menus and openings, not what a game does to the coins.
        Assert.True(withoutAGame.Count == 0, $"No game was played to its end with seeds {string.Join(", ", withoutAGame)}");
    }

    private static (int First, int Last) Seeds()
    {
        var given = Environment.GetEnvironmentVariable("SPADES_MONKEY_SEEDS")?.Split('-');
        return given is [var first, var last]
            ? (int.Parse(first, System.Globalization.CultureInfo.InvariantCulture), int.Parse(last, System.Globalization.CultureInfo.InvariantCulture))
            : (1, 4);
    }
}
