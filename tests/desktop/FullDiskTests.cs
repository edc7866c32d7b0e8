using System.Diagnostics;
using CFramework;
using ClientServerLib;
using Spades.Shell;
using Xunit.Abstractions;

namespace Spades.Desktop.Tests;

/// <summary>
/// The real program on a data folder whose disk is full from the launch: 8 KB free on a 2 MB file system of its own.
/// Mounting one needs root; elsewhere the tests are skipped.
/// </summary>
public sealed class FullDiskTests(ITestOutputHelper output) : IDisposable
{
    private const long FreeBytes = 8 * 1024;

    // The retries come every few seconds; this is well past one of them and the frames around it.
    private static readonly TimeSpan SavePatience = TimeSpan.FromSeconds(12);

    private FullDisk? disk;

    // Mounted inside the test, where a refusal skips it.
    private FullDisk Disk => disk ??= FullDisk.Mount("2m", FreeBytes);

    private string Data => Disk["data"];

    private string AccountFile => Path.Combine(Data, "GameData", "AccountData", "Guest", "gameData.gb");

    public void Dispose() => disk?.Dispose();

    [SkippableFact]
    public async Task Saving_that_fails_from_the_launch_is_told_on_the_first_screen()
    {
        using var display = await DisplayServer.Start();
        using var run = SpadesRun.Start(display.Name, "--data-dir", Data, "--renderer", "cpu");
        await run.WaitForLine("Spades is open");
        var window = await GameWindow.Find(display);

        var told = await window.WaitUntil("the box that says the game can't save", IsNotSavedShown, TimeSpan.FromSeconds(30));
        GameWindow.Save(told, "full-disk-1-not-saved");
        Assert.Contains(run.Errors, line => line.Contains("can't be saved", StringComparison.Ordinal));
    }

    [SkippableFact]
    public async Task Progress_made_on_a_full_disk_is_saved_within_seconds_of_the_room_coming_back_and_outlives_a_kill()
    {
        using var display = await DisplayServer.Start();
        var run = SpadesRun.Start(display.Name, "--data-dir", Data, "--renderer", "cpu");
        try
        {
            await run.WaitForLine("Spades is open");
            var window = await GameWindow.Find(display);
            var told = await window.WaitUntil("the box that says the game can't save", IsNotSavedShown, TimeSpan.FromSeconds(30));
            await window.Click(told, Places.TipOk.X, Places.TipOk.Y);

            var consent = await window.WaitUntil("the consent", Places.ConsentIsShown);
            await window.Click(consent, Places.Accept.X, Places.Accept.Y);
            var bonus = await window.WaitUntil("the daily bonus", picture => Colours.IsGold(GameWindow.At(picture, Places.Claim.X, Places.Claim.Y)));
            await window.Click(bonus, Places.Claim.X, Places.Claim.Y);
            var map = await window.WaitUntil("the map without a popup", IsMapShown);
            GameWindow.Save(map, "full-disk-2-claimed");
            Assert.NotEqual(1, CheckInsInFile());

            // Room again, and nothing more from the player: the game saves on its own.
            Disk.Empty();
            var clock = Stopwatch.StartNew();
            while (CheckInsInFile() != 1)
            {
                Assert.True(clock.Elapsed < SavePatience, $"The claimed bonus was not saved {SavePatience} after the room came back:\n{run.Printed()}");
                await Task.Delay(100);
            }

            output.WriteLine(FormattableString.Invariant($"Saved {clock.Elapsed.TotalSeconds:0.0} s after the room came back."));
            var saved = File.ReadAllBytes(AccountFile);
            run.Kill();
            await run.WaitForExit();
            run.Dispose();
            Assert.Equal(saved, File.ReadAllBytes(AccountFile));

            // The next start knows the player: neither the consent nor the bonus asks again.
            run = SpadesRun.Start(display.Name, "--data-dir", Data, "--renderer", "cpu");
            await run.WaitForLine("Spades is open");
            window = await GameWindow.Find(display);
            GameWindow.Save(await window.WaitUntil("the map without a popup", IsMapShown), "full-disk-3-after-the-kill");
            Assert.Equal(1, CheckInsInFile());
        }
        finally
        {
            run.Dispose();
        }
    }

    private static bool IsNotSavedShown(WindowPicture picture) =>
        Colours.IsGold(GameWindow.At(picture, Places.TipOk.X, Places.TipOk.Y))
        && Colours.IsGold(GameWindow.At(picture, -Places.TipOk.X, Places.TipOk.Y));

    private static bool IsMapShown(WindowPicture picture) =>
        Colours.IsGold(GameWindow.At(picture, Places.FirstPlay.X, Places.FirstPlay.Y));

    // The days claimed, as the account file holds them; -1 while it holds none.
    private int CheckInsInFile()
    {
        if (!File.Exists(AccountFile))
            return -1;

        var table = AccountDataManager.ReadDataCache(File.ReadAllBytes(AccountFile), out _);
        return table.TryGetValue(SampleDataKey.CheckinRecord, out var item) && item.data is string text
            ? JsonHelper.DecodeJosn<List<CheckinRecoder.CheckinItem>>(text)!.Count
            : -1;
    }
}
