using CFramework;
using Newtonsoft.Json.Linq;
using Spades.Shell;
using Xunit.Abstractions;

namespace Spades.Desktop.Tests;

/// <summary>
/// A new player's first game in the real program, left to the table's clock on every turn, and the program killed as
/// soon as the window shows that the game is over.
/// </summary>
public sealed class GameRewardsTests(ITestOutputHelper output) : IDisposable
{
    private const long FreshCoins = 200;
    private const long FreshDiamonds = 10;
    private const long FirstDayBonus = 300;

    // A whole game at the first level with ten seconds to each of the player's turns.
    private static readonly TimeSpan GamePatience = TimeSpan.FromMinutes(30);

    // The summary's Continue, shown only once the game is over: a 260 x 76 button 24 above the lower edge of the
    // 1120 x 600 summary at the centre, on both sides of its caption.
    private static readonly (float X, float Y) GameOverLeft = (-105, -300 + 24 + 38);
    private static readonly (float X, float Y) GameOverRight = (105, -300 + 24 + 38);

    private readonly TempFolder folder = new();

    private string Data => folder["data"];

    private string AccountFile => Path.Combine(Data, "GameData", "AccountData", "Guest", "gameData.gb");

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public async Task A_game_killed_as_it_shows_game_complete_starts_again_with_its_prize_its_bank_share_and_its_level_paid_once()
    {
        using var display = await DisplayServer.Start();
        SpadesRun? run = SpadesRun.Start(display.Name, "--data-dir", Data, "--renderer", "cpu");
        try
        {
            await run.WaitForLine("Spades is open");
            var window = await GameWindow.Find(display);
            var consent = await window.WaitUntil("the consent", Places.ConsentIsShown);
            await window.Click(consent, Places.Accept.X, Places.Accept.Y);
            var bonus = await window.WaitUntil("the daily bonus", picture => Colours.IsGold(GameWindow.At(picture, Places.Claim.X, Places.Claim.Y)));
            await window.Click(bonus, Places.Claim.X, Places.Claim.Y);
            var map = await window.WaitUntil("the map without a popup", IsMapShown);
            await window.Click(map, Places.FirstPlay.X, Places.FirstPlay.Y);
            await window.MovePointerAway();

            var clock = System.Diagnostics.Stopwatch.StartNew();
            var over = await window.WaitUntil("the game over", IsGameOverShown, GamePatience);
            run.Kill();
            await run.WaitForExit();
            run.Dispose();
            run = null;
            GameWindow.Save(over, "game-rewards-1-game-complete");
            output.WriteLine(FormattableString.Invariant($"The game took {clock.Elapsed.TotalSeconds:0} s."));

            // The fee of 100 went in; the game's XP raised the level, whose 200 coins and diamond came with it.
            var killed = Balances();
            output.WriteLine($"After the kill: {killed}");
            Assert.True(
                killed.Level == 2 && killed.Bank == 100 && killed.Diamonds == FreshDiamonds + 1 && killed.Coins >= FreshCoins + FirstDayBonus - 100 + 200,
                $"The kill left (coins, diamonds, level, bank) {killed}.");

            run = SpadesRun.Start(display.Name, "--data-dir", Data, "--renderer", "cpu");
            await run.WaitForLine("Spades is open");
            window = await GameWindow.Find(display);
            GameWindow.Save(await window.WaitUntil("the map without a popup", IsMapShown), "game-rewards-2-after-the-kill");
            await Task.Delay(TimeSpan.FromSeconds(3));
            run.Signal(SpadesRun.SigTerm);
            Assert.Equal(0, await run.WaitForExit());
            Assert.Equal(killed, Balances());
        }
        finally
        {
            run?.Dispose();
        }
    }

    private static bool IsMapShown(WindowPicture picture) =>
        Colours.IsGold(GameWindow.At(picture, Places.FirstPlay.X, Places.FirstPlay.Y));

    private static bool IsGameOverShown(WindowPicture picture) =>
        Colours.IsGold(GameWindow.At(picture, GameOverLeft.X, GameOverLeft.Y))
        && Colours.IsGold(GameWindow.At(picture, GameOverRight.X, GameOverRight.Y));

    // The player's balances and progress as the account file holds them.
    private (long Coins, long Diamonds, int Level, long Bank) Balances()
    {
        var table = AccountDataManager.ReadDataCache(File.ReadAllBytes(AccountFile), out _);
        var text = table.TryGetValue(SampleDataKey.playerGameDatakey, out var item) ? item.data as string : null;
        Assert.True(text is not null, "The account file holds no balances.");
        var record = JObject.Parse(text);
        return ((long)record["CoinCount"]!, (long)record["DiamonCount"]!, (int)record["PlayerLevel"]!, (long)record["BankCoinCount"]!);
    }
}
