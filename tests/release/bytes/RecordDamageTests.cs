/*
 * Checks that damage to single records of the account file is mended from its ".cp" backup. One
 * run plays a new player's start and leaves a folder and the Progress it had reached; each case
 * copies that folder into its own sandbox, damages the copy, starts the game on it and compares
 * the Progress found with the one saved. One test flips a random bit of the main file, the other
 * rewrites the coins' record in a chosen way, in the main file alone or in the backup as well.
 */
using CFramework;
using Spades.Release.Tests.Game;
using Spades.Shell;
using Xunit.Abstractions;

namespace Spades.Release.Tests.Bytes;

/// <summary>
/// A player's account file whose header and length are sound but whose records are damaged: what the backup still
/// holds comes back, and the damage never reaches the backup.
/// </summary>
public sealed class RecordDamageTests(ITestOutputHelper output)
{
    /// <summary>
    /// The most frames a wait may take, 3600.
    /// </summary>
    private const int MapFrames = 60 * 60;
    private const string Account = "GameData/AccountData/Guest/gameData.gb";
    private const string Claim = "DailyBounsUI/Content/Claim";

    /// <summary>
    /// Played on first use and shared by the cases, which must therefore only copy from the folder
    /// and never write into it. If the playing throws, Lazy keeps the exception and each case fails
    /// with it.
    /// </summary>
    private static readonly Lazy<(string Folder, Progress Saved)> Played = new(PlayOnce);

    public static TheoryData<int> Flips()
    {
        // Each seed stands for one flipped bit; SPADES_FLIPS sets how many are tried, otherwise
        // 20.
        var count = int.TryParse(Environment.GetEnvironmentVariable("SPADES_FLIPS"), out var given) ? given : 20;
        var seeds = new TheoryData<int>();
        for (var seed = 1; seed <= count; seed++)
            seeds.Add(seed);
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Flips))]
    public void A_flipped_bit_in_the_main_file_resets_no_record_that_the_backup_holds(int seed)
    {
        var (folder, saved) = Played.Value;
        var random = new Random(seed);
        var bytes = File.ReadAllBytes(Path.Combine(folder, Account));
        // The position is drawn from the whole file, so the flip can also land in the header. With
        // bit 3, for example, the byte is XORed with 8.
        var (at, bit) = (random.Next(bytes.Length), random.Next(8));
        bytes[at] ^= (byte)(1 << bit);
        using var watch = new DamageWatch($"seed {seed}: bit {bit} of byte {at} of {bytes.Length} flipped");
        CopyFolder(folder, watch.DataFolder);
        // Written after the copy, which would otherwise put the sound main file back over it. The
        // backup stays as it was saved.
        File.WriteAllBytes(Path.Combine(watch.DataFolder, Account), bytes);

        using var run = GameRun.Start(watch.DataFolder, seed);
        run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null, MapFrames);
        run.RunSeconds(2);
        // Read from the running game's records, not from a file.
        var found = Progress.Now();
        if (watch.Told.Count > 0)
            run.ExpectLog("");

        // A flip inside a value that still reads changes that value, which nothing can tell; a reset changes several.
        var changed = saved.Differences(found);
        output.WriteLine($"{watch.What}: {(changed.Count == 0 ? "as saved" : string.Join(", ", changed))}; {(watch.Told.Count == 0 ? "nothing told" : watch.Told[0])}");
        Assert.True(changed.Count <= 1, $"{watch.What}: {string.Join(", ", changed)}");
        // The run is still open here, so this is the backup as the game keeps it while playing,
        // before its exit.
        var backup = Progress.InFile(Path.Combine(watch.DataFolder, Account + ".cp"));
        // Two states are right: the backup already holds what this run found, or it still holds
        // what was saved. Anything else means that damage got into it.
        Assert.True(backup.Differences(found).Count == 0 || backup.Differences(saved).Count == 0, $"{watch.What}: the backup holds {backup}");
    }

    /// <summary>
    /// Only the third case damages both files, and there the record has to start anew; in the
    /// others the sound backup must give back everything.
    /// </summary>
    [Theory]
    [InlineData("no JSON", false)]
    [InlineData("JSON of another shape", false)]
    [InlineData("JSON of another shape", true)]
    [InlineData("a damaged member name", false)]
    public void A_record_that_cant_be_read_comes_from_the_backup_or_starts_anew_with_both_files_kept(
        string damage, bool isBackupDamaged)
    {
        var (folder, saved) = Played.Value;
        using var watch = new DamageWatch($"the player's record damaged to {damage}");
        CopyFolder(folder, watch.DataFolder);
        var main = Path.Combine(watch.DataFolder, Account);
        var files = isBackupDamaged ? [main, main + ".cp"] : new[] { main };
        // Only the record with the coins is changed; the other records and the header stay
        // readable, so the game has to notice the fault in the record itself.
        foreach (var file in files)
            File.WriteAllBytes(file, WithRecord(File.ReadAllBytes(file), "datakey_3", text => Damage(text, damage, saved.Coins)));
        // Kept now because the game rewrites these files; the ".broken" copies are compared with
        // these bytes later.
        var damaged = files.Select(File.ReadAllBytes).ToList();

        // The block ends the run before the backup is read below, since the exit still writes to
        // it.
        using (var run = GameRun.Start(watch.DataFolder))
        {
            run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null, MapFrames);
            run.RunSeconds(2);
            var found = Progress.Now();
            if (isBackupDamaged)
            {
                // Neither file has a readable record, so the coins must be those of a fresh
                // PlayerGD.
                Assert.Equal(new PlayerGD().CoinCount, found.Coins);
                Assert.Equal(damaged, files.Select(file => File.ReadAllBytes(file + ".broken")));
                run.ExpectLog("\"datakey_3\" can be read from neither");
            }
            else
            {
                // No difference at all is allowed. The damaged member name still parses, only
                // without its coins, so the game must treat a missing member as damage too, rather
                // than go on with a default number.
                Assert.Empty(saved.Differences(found));
                Assert.Equal(damaged[0], File.ReadAllBytes(main + ".broken"));
                run.ExpectLog("\"datakey_3\" in the player's data file can't be read");
            }
        }

        // The clean exit has brought the backup up to date: it holds the record the run found, or the damaged text
        // aside, out of the new record's way.
        var backup = AccountDataManager.ReadDataCache(File.ReadAllBytes(main + ".cp"), out _);
        if (isBackupDamaged)
            Assert.Equal(("lots", false), (JsonText(backup, "datakey_3_unreadable"), backup.ContainsKey("datakey_3")));
        else
            Assert.Equal(saved.Coins, Progress.InFile(main + ".cp").Coins);
    }

    // A new player's first start: the consent, the daily bonus, then coins, diamonds, experience and a picture of
    // their own. The run ends as the player closing the window ends it.
    private static (string, Progress) PlayOnce()
    {
        // The folder lies outside any watch's sandbox, because it has to outlast the case that
        // first asks for it.
        var folder = Directory.CreateTempSubdirectory("records-played-").FullName;
        using var run = GameRun.Start(folder);
        run.RunUntil(() => run.IsShown("WelcomeUI/Content/Accept"), MapFrames);
        run.Click("WelcomeUI/Content/Accept");
        run.RunUntil(() => run.IsShown(Claim), MapFrames);
        run.Click(Claim);
        run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.DailyBounsUI) is null, MapFrames);
        // Several facts are moved off their starting values, so that a reset shows as several
        // differences and not as the single one that a flip may cause.
        PDM.ChangeCoin(1234);
        PDM.ChangeDiamon(7);
        PDM.AddLevelXp(3);
        PlayerData.w.HeadPic = "05";
        run.RunSeconds(3);
        // The progress is read before the using ends the run, and the exit is over before a caller
        // sees the folder.
        return (folder, Progress.Now());
    }

    // A damaged member name still reads as JSON of the record's shape, only without the coins.
    private static string Damage(string text, string damage, long coins) => damage switch
    {
        "no JSON" => text.Replace("\"CoinCount\"", "\"CoinCount\"#", StringComparison.Ordinal),
        "a damaged member name" => text.Replace("\"CoinCount\"", "\"CoinCounu\"", StringComparison.Ordinal),
        _ => text.Replace($"\"CoinCount\":{coins}", "\"CoinCount\":\"lots\"", StringComparison.Ordinal),
    };

    // The same file with one record's text changed, and its header made to fit.
    private static byte[] WithRecord(byte[] file, string key, Func<string, string> change)
    {
        var table = AccountDataManager.ReadDataCache(file, out var version);
        var text = (string)table[key].data!;
        var changed = change(text);
        // Replace gives back the same text when it finds nothing, for instance if the JSON were
        // spaced differently; the case would then test no damage at all.
        Assert.NotEqual(text, changed);
        table[key].data = changed;
        var payload = AccountDataManager.SaveDataCache(table);
        // The length in front counts 12 bytes more than the payload, so a payload of 500 bytes is
        // written as 512. The version is carried over unchanged.
        return [.. BitConverter.GetBytes(12 + payload.Length), .. BitConverter.GetBytes(version), .. payload];
    }

    /// <summary>
    /// Gives null when the record has no coins, but throws when the table lacks the key, so a
    /// missing record can't pass for an empty one.
    /// </summary>
    private static string? JsonText(Dictionary<string, AccountDataManager.DataItem> table, string key) =>
        Newtonsoft.Json.Linq.JObject.Parse((string)table[key].data!)["CoinCount"]?.ToString();

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <summary>What the player would miss if it were gone: each fact of the three records that a reset changes.</summary>
    private sealed record Progress(
        long Coins, long Diamonds, int Xp, int Level, string Name, string HeadPic, int CheckIns, DateTime? FirstCheckIn)
    {
        /// <summary>
        /// A missing check-in log counts as -1, the same mark that InFile uses, so the two compare
        /// as equal.
        /// </summary>
        public static Progress Now() => new(
            PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount, PlayerGD.r.NowXpCount, PlayerGD.r.PlayerLevel,
            PlayerData.r.Name, PlayerData.r.HeadPic, PCV.CheckinRecoder?.CheckinData.Count ?? -1,
            PCV.CheckinRecoder?.CheckinData.FirstOrDefault()?.Time);

        /// <summary>The facts in an account file; those of a record that can't be read are missing.</summary>
        public static Progress InFile(string file)
        {
            // Missing or unreadable records become -1 or an empty text instead of an exception, so
            // they show up as differences from real progress.
            var table = AccountDataManager.ReadDataCache(File.ReadAllBytes(file), out _);
            var game = Read<PlayerGD>(table, "datakey_3");
            var player = Read<PlayerData>(table, "datakey_1");
            var log = Read<List<CheckinRecoder.CheckinItem>>(table, "datakey_207");
            return new(
                game?.CoinCount ?? -1, game?.DiamonCount ?? -1, game?.NowXpCount ?? -1, game?.PlayerLevel ?? -1,
                player?.Name ?? "", player?.HeadPic ?? "", log?.Count ?? -1, log?.FirstOrDefault()?.Time);
        }

        /// <summary>
        /// One text per fact that differs, such as "Coins 1234 became 0"; an empty list means that
        /// all eight are equal. Equals compares the boxed values, and two missing dates count as
        /// the same.
        /// </summary>
        public List<string> Differences(Progress other) =>
        [
            .. new (string Name, object? Mine, object? Theirs)[]
            {
                (nameof(Coins), Coins, other.Coins), (nameof(Diamonds), Diamonds, other.Diamonds), (nameof(Xp), Xp, other.Xp),
                (nameof(Level), Level, other.Level), (nameof(Name), Name, other.Name), (nameof(HeadPic), HeadPic, other.HeadPic),
                (nameof(CheckIns), CheckIns, other.CheckIns), (nameof(FirstCheckIn), FirstCheckIn, other.FirstCheckIn),
            }
            .Where(fact => !Equals(fact.Mine, fact.Theirs))
            .Select(fact => $"{fact.Name} {fact.Mine} became {fact.Theirs}"),
        ];

        private static T? Read<T>(Dictionary<string, AccountDataManager.DataItem> table, string key)
            where T : class
        {
            try
            {
                // Null if the key is missing, the data is no text, or the JSON can't be decoded;
                // other exceptions pass through and fail the test.
                return table.TryGetValue(key, out var item) && item.data is string text ? JsonHelper.DecodeJosn<T>(text) : null;
            }
            catch (Newtonsoft.Json.JsonException)
            {
                return null;
            }
        }
    }
}
