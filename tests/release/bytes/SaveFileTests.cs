/*
 * Starts the game on a player's folder in which the account file, its backup, both, or the
 * preferences are damaged. A single first run makes the folder, and each case damages its own
 * copy. Whatever the damage, the map must open with either the coins won or a new player's coins.
 */
using CFramework;
using Spades.Release.Tests.Game;
using Spades.Shell;

namespace Spades.Release.Tests.Bytes;

/// <summary>The player's files, damaged: the game starts with what it can read, or as a new player, and says so.</summary>
public sealed class SaveFileTests
{
    private const int MapFrames = 60 * 60;
    private const long CoinsWon = 1234;

    /// <summary>
    /// Played once on first use and then only copied from, so no case sees the damage of another.
    /// </summary>
    private static readonly Lazy<string> Played = new(PlayOnce);

    public static TheoryData<string, int> Damages()
    {
        // "both" is no file but stands for the account file and its backup together. With the
        // default of 6 seeds the four targets make 24 cases.
        var files = new[] { "AccountData/Guest/gameData.gb", "AccountData/Guest/gameData.gb.cp", "preferences.json", "both" };
        var data = new TheoryData<string, int>();
        var count = int.TryParse(Environment.GetEnvironmentVariable("SPADES_DAMAGES"), out var given) ? given : 6;
        foreach (var file in files)
        {
            for (var seed = 1; seed <= count; seed++)
                data.Add(file, seed);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_starts_the_game_with_what_is_left_or_as_a_new_player(string file, int seed)
    {
        using var watch = new DamageWatch($"{file} damaged by seed {seed}");
        CopyFolder(Played.Value, watch.DataFolder);
        foreach (var target in file == "both" ? ["AccountData/Guest/gameData.gb", "AccountData/Guest/gameData.gb.cp"] : new[] { file })
        {
            var path = Path.Combine(watch.DataFolder, "GameData", target);
            // A target is looked for under GameData first and then directly in the data folder, so
            // the list need not say where each file lies.
            path = File.Exists(path) ? path : Path.Combine(watch.DataFolder, target);
            // Under "both", the two files are damaged with the same seed.
            File.WriteAllBytes(path, Mutations.Damage(File.ReadAllBytes(path), seed));
        }

        using var run = GameRun.Start(watch.DataFolder, seed);
        run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null, MapFrames);
        run.RunSeconds(2);

        var coins = PlayerGD.r.CoinCount;
        // Only two amounts pass: a new player's coins with the 1234 won, or without them. Any
        // other number would mean that a damaged value was taken as real.
        Assert.True(coins == new PlayerGD().CoinCount + CoinsWon || coins == new PlayerGD().CoinCount, $"{watch.What}: {coins} coins");
        if (watch.Told.Count > 0)
            run.ExpectLog("");
    }

    // A player's folder after a first game's start: coins won, the store and its backup written, preferences kept.
    private static string PlayOnce()
    {
        var folder = Directory.CreateTempSubdirectory("damage-played-").FullName;
        using var run = GameRun.Start(folder);
        run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null, MapFrames);
        PDM.ChangeCoin(CoinsWon);
        run.RunSeconds(3);
        // The using ends the run before the caller gets the folder, so nothing is still being
        // written when it is copied.
        return folder;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Throws if the file is already there, which holds as long as the target is a watch's
            // fresh data folder.
            File.Copy(file, target);
        }
    }
}
