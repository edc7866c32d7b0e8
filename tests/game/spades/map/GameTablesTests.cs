/*
 * Checks the game's own tables: that the committed row classes match the generator, that levels
 * and player bands follow their rules, and that the economy pays out as intended. The rule tests
 * serve the tables and compare neighbouring rows. The economy test plays 2000 seeded games without
 * screens and feeds each place into a small model of fees, experience and level gains, whose
 * averages must stay within set bounds.
 */
using Spades.Shell;
using ExcelReader;
using Spades.Economy;
using Xunit.Abstractions;

namespace Spades.Game.Tests.Map;

public sealed class GameTablesTests(ITestOutputHelper output)
{
    /// <summary>
    /// The rate by which the career test turns the diamond price of a boost into coins.
    /// </summary>
    private const int CoinsPerDiamond = 200;
    private const int CareerGames = 2000;

    [Fact]
    public void The_committed_row_classes_are_what_the_generator_writes_from_the_configuration()
    {
        var generated = new CodeGenerate(GameTables.Configuration).GrenerateReadCode("ExcelReadCode");
        var committed = File.ReadAllText(Path.Combine(GameTables.Folder, "..", "..", "src", "game", "shell", "tables", "Rows.g.cs"));

        // The repository keeps its text files with LF line ends; the generator writes CRLF.
        Assert.Equal(Lines(generated), Lines(committed));
    }

    [Fact]
    public void The_levels_are_twenty_numbered_from_their_place_with_the_first_open_at_once_for_a_fee_of_100()
    {
        GameTables.Serve();
        var levels = GameTables.Rows<GameLevelConfig>();
        var names = File.ReadAllLines(Path.Combine(GameTables.Folder, "..", "art", "levels.txt")).Where(line => line.Length > 0);

        Assert.Equal(20, levels.Count);
        Assert.Equal(Enumerable.Range(1, 20), levels.Select(row => row.Level));
        Assert.Equal(names, levels.Select(row => row.Name));
        Assert.Equal((1, 100L), (levels[0].UnlockLevel, levels[0].Bet));
        // Zipping the list with itself shifted by one pairs each row with the next, 19 pairs for
        // 20 levels; equal values fail too.
        Assert.All(levels.Zip(levels.Skip(1)), pair =>
        {
            Assert.True(pair.Second.UnlockLevel > pair.First.UnlockLevel, $"Level {pair.Second.Level} opens too early.");
            Assert.True(pair.Second.Bet > pair.First.Bet, $"Level {pair.Second.Level} costs too little.");
        });
        Assert.All(levels, row => Assert.True(row.Boost1 < row.Boost2 && row.Boost2 < row.Boost3, $"Level {row.Level}'s boosts."));
    }

    [Fact]
    public void Player_levels_leave_no_gap_and_the_last_band_never_ends_and_there_are_eight_vip_levels()
    {
        GameTables.Serve();
        var bands = GameTables.Rows<PlayerLevelConfig>(ProjectDefine.GamePlayerConfigExcel);
        var vips = GameTables.Rows<GameVipConfig>(ProjectDefine.GamePlayerConfigExcel);

        Assert.Equal(1, bands[0].LevelMin);
        // Bands include both ends, so a band that ends at 5 must be followed by one that starts at
        // 6.
        Assert.All(bands.Zip(bands.Skip(1)), pair => Assert.Equal(pair.First.LevelMax + 1, pair.Second.LevelMin));
        // With no gaps and no upper end, every player level from 1 finds a band, which the First
        // call in the career test relies on.
        Assert.Equal(int.MaxValue, bands[^1].LevelMax);
        Assert.All(bands, band => Assert.True(band.NeedXp > 0 && band.Reward > 0));
        Assert.Equal(Enumerable.Range(1, 8), vips.Select(row => row.Level));
        Assert.Equal(8, PDM.VipMaxLevel());
    }

    // The computer player sits in the player's seat and always plays the dearest open table.
    [Fact]
    public void A_career_levels_up_after_the_first_game_opens_tables_every_few_games_and_pays_back_about_110_percent()
    {
        GameTables.Serve();
        var levels = GameTables.Rows<GameLevelConfig>();
        var bands = GameTables.Rows<PlayerLevelConfig>(ProjectDefine.GamePlayerConfigExcel);
        // The career starts at player level 1 without experience; the other values are running
        // sums over all games.
        var (level, xp, prizes, boostPaid, topTwo, firsts) = (1, 0, 0.0, 0.0, 0, 0);
        // Holds the number of the game after which each table opened; the 0 is for the first
        // table, open from the start.
        var opened = new List<int> { 0 };
        var levelAfterFirstGame = 0;

        // The fixed seed makes the career repeatable, so the bounds below do not fail by chance.
        Seeded.Run(17, () =>
        {
            for (var game = 1; game <= CareerGames; game++)
            {
                // Last finds the dearest open table only because fees and unlock levels both rise
                // from row to row.
                var row = levels.Last(each => each.UnlockLevel <= level);
                var place = PlaceOfPlayer();
                // Each game weighs alike: what the places paid for each coin of the fee, and what boost 2 would
                // have paid for each coin's worth of its diamonds.
                prizes += (place switch { 1 => row.FirstReward, 2 => row.SecondReward, _ => 0 }) / (double)row.Bet;
                // The price in diamonds times 200 is the stake in coins: a boost for 5 diamonds
                // that pays 1500 coins would add 1500 / 1000 = 1.5. Third place and below add
                // nothing.
                boostPaid += place <= 2 ? SpadeCF.GetBoostReward(row, 2) / (row.Boost2 * (double)CoinsPerDiamond) : 0;
                topTwo += place <= 2 ? 1 : 0;
                firsts += place == 1 ? 1 : 0;

                xp += row.XpReward;
                var need = bands.First(band => level >= band.LevelMin && level <= band.LevelMax).NeedXp;
                // Experience beyond the need is dropped, and one game raises the level by one at
                // most.
                if (xp >= need)
                    (level, xp) = (level + 1, 0);
                if (game == 1)
                    levelAfterFirstGame = level;
                // The list has one entry for each open table, so a higher count means that this
                // game opened another.
                if (levels.Count(each => each.UnlockLevel <= level) > opened.Count)
                    opened.Add(game);
            }
        });

        // Openings after games 0, 1 and 4 would give gaps of 1 and 3.
        var gaps = opened.Zip(opened.Skip(1), (before, after) => after - before).ToList();
        output.WriteLine($"{CareerGames} games: player level {level}, {opened.Count} tables open, opened after games {string.Join(", ", opened)}");
        output.WriteLine($"prizes / fees {prizes / CareerGames:P1}; boost coins / diamonds' worth {boostPaid / CareerGames:P1}; first {firsts * 100.0 / CareerGames:F1}%, first or second {topTwo * 100.0 / CareerGames:F1}%");
        Assert.Equal(2, levelAfterFirstGame);
        Assert.All(gaps.Take(6), gap => Assert.InRange(gap, 1, 5));
        // The sum divided by the number of games is the mean return on a coin of the fee, here 105
        // to 115 percent.
        Assert.InRange(prizes / CareerGames, 1.05, 1.15);
        Assert.InRange(boostPaid / CareerGames, 0.9, 1.1);
    }

    private static string Lines(string text) => text.ReplaceLineEndings("\n");

    /// <summary>
    /// Plays one whole game with computer players and returns the rank of seat 0, where 1 is first
    /// place.
    /// </summary>
    private static int PlaceOfPlayer()
    {
        var game = new HeadlessGame();
        // The limit on deals bounds a game that would otherwise go on too long.
        game.PlayToEnd(maxDeals: 200);
        return game.Room.PPS[0].Rank;
    }
}
