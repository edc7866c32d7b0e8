using Xunit.Abstractions;

namespace Spades.Release.Tests.Kills;

public sealed class KillTests(ITestOutputHelper output)
{
    /// <summary>
    /// Kills the saver at random moments while it writes the player's record, the store's backup and the
    /// preferences; each start must find the last pair it wrote, or the one it was writing. SPADES_KILLS sets the
    /// count.
    /// </summary>
    [Fact]
    public async Task A_killed_save_leaves_the_last_state_or_the_one_being_written()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("SPADES_KILLS"), out var given) ? given : 10;
        var seed = 12;
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("kills ä#-").FullName;
        try
        {
            var known = Saver.Read(folder);
            Assert.Equal((200, 0), known);
            for (var kill = 0; kill < kills; kill++)
            {
                using var saver = Saver.Run(folder);

                // Most kills come soon, while the first writes of a run go out; some after the backup's first copy.
                var saves = random.Next(4) == 0 ? random.Next(60, 400) : random.Next(0, 40);
                var written = saver.KillAfter(saves) ?? known;
                var found = Saver.Read(folder);

                var step = $"kill {kill + 1} (seed {seed}) after {saves} saves: wrote {written}, found {found}";
                Assert.True(found.Coins - written.Coins is 0 or 1 && found.Saves - written.Saves is 0 or 1, step);
                var errors = await saver.Errors;
                Assert.True(errors.Length == 0, $"{step}; the saver logged {errors}");
                known = found;
            }

            output.WriteLine($"{kills} kills; the last start found {known}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
