/*
 * Runs the whole game over a copy of the packed bundles in which one seeded target is damaged.
 * Each case copies the bundles into the watch's sandbox, damages the copy, takes a fingerprint,
 * plays, and takes the fingerprint again once the run has ended. The DamageWatch around it all
 * checks the log, the allocations and stray files when the case ends.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using CFramework;
using Spades.Release.Tests.Game;
using Spades.Shell;

namespace Spades.Release.Tests.Bytes;

/// <summary>
/// What ships beside the program, damaged: a bundle, the bundle list, the manifest, or a table file inside its
/// bundle. The game says what is wrong and goes on as far as it can, and writes nothing but its data folder.
/// </summary>
public sealed class PackagedContentTests
{
    private const string TableBundle = "gamedata_excletable.bundle";
    private const double PlaySeconds = 40;

    public static TheoryData<string, int> Damages()
    {
        var targets = new[] { "a bundle", "bundle_list.txt", "GameRes", "GameLevelConfig.bytes", "GamePlayerConfig.bytes" };
        var data = new TheoryData<string, int>();
        // SPADES_DAMAGES sets the seeds per target; unset or not a number, it is 4, which makes 20
        // cases of the five targets.
        var count = int.TryParse(Environment.GetEnvironmentVariable("SPADES_DAMAGES"), out var given) ? given : 4;
        foreach (var target in targets)
        {
            for (var seed = 1; seed <= count; seed++)
                data.Add(target, seed);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_goes_on_as_far_as_damaged_content_lets_it(string target, int seed)
    {
        // Naming "packaged" as an input folder makes the watch create it and not count it as a
        // stray write; the fingerprints guard its content instead.
        using var watch = new DamageWatch($"{target} damaged by seed {seed}", "packaged");
        var packaged = Path.Combine(watch.Sandbox, "packaged");
        foreach (var file in Directory.EnumerateFiles(GameContent.Bundles))
            File.Copy(file, Path.Combine(packaged, Path.GetFileName(file)));
        Damage(packaged, target, seed);

        // Without its list of bundles the game can't start, and says so.
        if (target == "GameRes")
            watch.ClearFailure = "\"GameRes\"";
        // Taken after the damage, so that only what the game itself writes makes a difference.
        var shipped = Fingerprint(packaged);

        // The block ends the run before the second fingerprint, so writes made while the game
        // shuts down are caught too.
        using (var run = GameRun.Start(watch.DataFolder, seed, bundles: packaged))
        {
            run.RunSeconds(PlaySeconds);
            // Damage may keep the map from opening, and then there are no coins to check.
            if (UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null)
                Assert.True(PlayerGD.r.CoinCount >= 0);
            if (watch.Told.Count > 0)
                run.ExpectLog("");
        }

        Assert.True(shipped == Fingerprint(packaged), $"{watch.What}: the shipped folder was written");
    }

    private static void Damage(string packaged, string target, int seed)
    {
        if (target.EndsWith(".bytes", StringComparison.Ordinal))
        {
            // The table is replaced inside the archive, so the bundle stays a sound zip and only
            // the table's bytes are bad. The reading stream must be closed before the entry is
            // deleted, and the writing stream is disposed before the archive, which saves its
            // changes on disposal.
            using var bundle = ZipFile.Open(Path.Combine(packaged, TableBundle), ZipArchiveMode.Update);
            var entry = bundle.GetEntry(target)!;
            byte[] table;
            using (var read = entry.Open())
            {
                using var copy = new MemoryStream();
                read.CopyTo(copy);
                table = copy.ToArray();
            }

            entry.Delete();
            using var write = bundle.CreateEntry(target).Open();
            write.Write(Mutations.Damage(table, seed));
            return;
        }

        // Sorted because the order of a folder listing isn't guaranteed; without it a seed could
        // pick another bundle on another machine.
        var files = Directory.GetFiles(packaged, "*.bundle").Order(StringComparer.Ordinal).ToArray();
        var path = target == "a bundle" ? files[new Random(seed).Next(files.Length)] : Path.Combine(packaged, target);
        File.WriteAllBytes(path, Mutations.Damage(File.ReadAllBytes(path), seed));
    }

    private static string Fingerprint(string folder) => string.Join(
        '\n',
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(file => $"{Path.GetFileName(file)} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))}"));
}
