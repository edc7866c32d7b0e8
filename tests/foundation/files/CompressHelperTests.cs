/*
 * Checks CompressHelper's gzip and zip functions against other implementations, and checks that a
 * refused or failed extraction leaves its target as it was. For the latter, Stored, Archive or
 * ZipCommpressFile makes the archive, Existing fills the target and returns its Snapshot,
 * ZipDeCommpressFile runs, and a second Snapshot must equal the first. Stored writes with the
 * platform's ZipArchive, Archive with SharpZipLib at a chosen level. Each test that touches the
 * disk has a TempFolder of its own.
 */
using System.IO.Compression;
using ICSharpCode.SharpZipLib.Zip;
using ZipFile = ICSharpCode.SharpZipLib.Zip.ZipFile;

namespace ClientServerLib.Tests;

public partial class CompressHelperTests
{
    private static readonly byte[] Sample = [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7 % 251))];

    [Fact]
    public void Gzip_is_read_by_the_platform_and_reads_the_platform()
    {
        var ours = new MemoryStream(CompressHelper.CompressBytes(Sample));
        using var platform = new GZipStream(ours, CompressionMode.Decompress);
        Assert.Equal(Sample, platform.ReadToEnd());

        using var packed = new MemoryStream();
        // The gzip stream writes its last block and trailer when it is disposed, so it has to
        // close before the bytes are taken. ToArray still works on the MemoryStream that it closes
        // along with itself.
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize))
            gzip.Write(Sample);
        Assert.Equal(Sample, CompressHelper.DeCompressBytes(packed.ToArray()));
        Assert.Equal("ß and more", CompressHelper.DeCompressString(CompressHelper.CompressString("ß and more")));
    }

    [SkippableFact]
    public void Gzip_agrees_with_the_gzip_program()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder["ours.gz"], CompressHelper.CompressBytes(Sample));
        File.WriteAllBytes(folder["theirs"], Sample);

        // The gzip program replaces its input: ours.gz becomes ours, and theirs becomes theirs.gz.
        // The asserts read those new names.
        ExternalTool.Run(folder.Path, "gzip", "-d", "ours.gz");
        ExternalTool.Run(folder.Path, "gzip", "-9", "theirs");

        Assert.Equal(Sample, File.ReadAllBytes(folder["ours"]));
        Assert.Equal(Sample, CompressHelper.DeCompressBytes(File.ReadAllBytes(folder["theirs.gz"])));
    }

    [Fact]
    public void A_cut_gzip_stream_is_an_error()
    {
        var packed = CompressHelper.CompressBytes(Sample);

        // A gzip stream ends in 8 bytes, the checksum and the length. Cutting 6 leaves all the
        // data but a broken trailer, so this fails only if the end is checked; the cut in half
        // loses data as well.
        Assert.ThrowsAny<Exception>(() => CompressHelper.DeCompressBytes(packed[..^6]));
        Assert.ThrowsAny<Exception>(() => CompressHelper.DeCompressBytes(packed[..(packed.Length / 2)]));
    }

    [Fact]
    public void Nothing_passes_through_unchanged()
    {
        byte[] empty = [];

        // Same asks for the very array that was passed in, so an equal but new empty array would
        // fail.
        Assert.Same(empty, CompressHelper.CompressBytes(empty));
        Assert.Same(empty, CompressHelper.DeCompressBytes(empty));
        Assert.Same(empty, CompressHelper.ZipCompressBytes(empty, "p"));
        Assert.Null(CompressHelper.ZipDeCompressBytes(null));
        // The bound itself is not compressed: 1025 is the first length that is.
        Assert.False(CompressHelper.NeedCompress(1024));
        Assert.True(CompressHelper.NeedCompress(1025));
    }

    [Fact]
    public void A_buffer_is_one_entry_under_its_password()
    {
        var archive = CompressHelper.ZipCompressBytes(Sample, "secret");

        using (var zip = new ZipFile(new MemoryStream(archive)))
        {
            // The entry of a packed buffer has this fixed name, which is also the name of the file
            // that unzip writes in the test with the zip programs.
            Assert.Equal("zipfile", Assert.Single(zip.Cast<ZipEntry>()).Name);
            Assert.True(zip[0].IsCrypted);
        }

        Assert.Equal(Sample, CompressHelper.ZipDeCompressBytes(archive, "secret"));
        // The exception's type is left open, because a wrong password can be refused by the short
        // check at the start or get past it and fail later in the data.
        Assert.ThrowsAny<Exception>(() => CompressHelper.ZipDeCompressBytes(archive, "wrong"));
        Assert.Equal("text", CompressHelper.ZipDeCompressString(CompressHelper.ZipCompressString("text")));
    }

    [SkippableFact]
    public void Password_archives_agree_with_the_zip_programs()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder["ours.zip"], CompressHelper.ZipCompressBytes(Sample, "pw"));
        File.WriteAllBytes(folder["data.bin"], Sample);

        // The -P option of these programs means the traditional zip encryption, so the helper has
        // to write and read that kind for the two directions to agree.
        ExternalTool.Run(folder.Path, "unzip", "-P", "pw", "-d", "out", "ours.zip");
        ExternalTool.Run(folder.Path, "zip", "-P", "pw", "theirs.zip", "data.bin");

        Assert.Equal(Sample, File.ReadAllBytes(folder["out/zipfile"]));
        Assert.Equal(Sample, CompressHelper.ZipDeCompressBytes(File.ReadAllBytes(folder["theirs.zip"]), "pw"));
    }

    [Fact]
    public void A_folder_packs_and_unpacks_with_relative_names()
    {
        using var folder = new TempFolder();
        // The packed folder's name, a, also occurs in the names below it, such as data and a.txt.
        // Entry names made by replacing text instead of cutting off the leading path would come
        // out wrong here.
        folder.Write("a/data/x.txt", "x");
        folder.Write("a/sub/b.txt", "b");
        folder.Write("a/a.txt", "a");

        CompressHelper.ZipCommpressFile(folder["a"], folder["pack.zip"], "pw", 9);
        using (var zip = new ZipFile(folder["pack.zip"]))
            Assert.Equal(["a.txt", "data/x.txt", "sub/b.txt"], zip.Cast<ZipEntry>().Select(e => e.Name).Order());

        CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"], "pw");
        Assert.Equal("x", File.ReadAllText(folder["out/data/x.txt"]));
        Assert.Equal("b", File.ReadAllText(folder["out/sub/b.txt"]));

        // Without a target the archive unpacks beside itself, into a folder with its name less the
        // extension: pack.zip goes to pack.
        CompressHelper.ZipDeCommpressFile(folder["pack.zip"], passWord: "pw");
        Assert.Equal("a", File.ReadAllText(folder["pack/a.txt"]));
    }

    [Fact]
    public void A_single_file_is_packed_under_its_bare_name()
    {
        using var folder = new TempFolder();
        var file = folder.Write("dir/only.txt", "o");

        CompressHelper.ZipCommpressFile(file, folder["one.zip"], null, 0);

        using var zip = new ZipFile(folder["one.zip"]);
        Assert.Equal("only.txt", Assert.Single(zip.Cast<ZipEntry>()).Name);
        // A missing source is reported as such in both directions, before an archive or a folder
        // could be made from nothing.
        Assert.Throws<FileNotFoundException>(() => CompressHelper.ZipCommpressFile(folder["none"], folder["x.zip"]));
        Assert.Throws<FileNotFoundException>(() => CompressHelper.ZipDeCommpressFile(folder["none.zip"], folder["x"]));
    }

    [Fact]
    public void An_archive_made_by_the_platform_unpacks_folders_too()
    {
        using var folder = new TempFolder();
        // The archive gets an entry for the folder empty/, but none for deep/ or deep/er/. The
        // extraction must therefore make folders from folder entries as well as from the path of a
        // file.
        using (var zip = ZipFile.Create(folder["platform.zip"]))
        {
            zip.BeginUpdate();
            zip.AddDirectory("empty/");
            zip.CommitUpdate();
        }

        using (var archive = System.IO.Compression.ZipFile.Open(folder["platform.zip"], ZipArchiveMode.Update))
        {
            using var entry = archive.CreateEntry("deep/er/file.txt").Open();
            entry.Write("deep"u8);
        }

        CompressHelper.ZipDeCommpressFile(folder["platform.zip"], folder["out"]);

        Assert.Equal("deep", File.ReadAllText(folder["out/deep/er/file.txt"]));
        Assert.True(Directory.Exists(folder["out/empty"]));
    }

    /// <summary>
    /// On Linux a backslash is an ordinary character in a file name, yet the last row must be
    /// refused as well, since the same archive would climb out of the folder on Windows.
    /// </summary>
    [Theory]
    [InlineData("../evil.txt")]
    [InlineData("sub/../../evil.txt")]
    [InlineData("/tmp/evil-absolute.txt")]
    [InlineData("..\\evil.txt")]
    public void A_hostile_entry_writes_nothing_outside_the_target(string name)
    {
        using var folder = new TempFolder();
        using (var archive = System.IO.Compression.ZipFile.Open(folder["hostile.zip"], ZipArchiveMode.Create))
        {
            using var entry = archive.CreateEntry(name).Open();
            entry.Write("evil"u8);
        }

        // The target lies two levels deep so that an escape stays inside the temporary folder and
        // can be looked for: from out/inner, both ../evil.txt and sub/../../evil.txt lead to
        // out/evil.txt.
        Assert.Throws<ZipException>(
            () => CompressHelper.ZipDeCommpressFile(folder["hostile.zip"], folder["out/inner"]));

        Assert.False(File.Exists(folder["out/evil.txt"]));
        Assert.False(File.Exists(folder["evil.txt"]));
        Assert.False(File.Exists("/tmp/evil-absolute.txt"));
        // Not even the target folder has been made, so a hostile name leaves no trace on the disk.
        Assert.False(Directory.Exists(folder["out"]));
    }

    [Fact]
    public void A_wrong_password_that_passes_the_check_leaves_every_file_as_it_was()
    {
        using var folder = new TempFolder();
        folder.Write("pack/a.txt", "new a");
        folder.Write("pack/deep/b.bin", Sample);
        CompressHelper.ZipCommpressFile(folder["pack"], folder["pack.zip"], "right", 9);
        var before = Existing(folder, "out", ("a.txt", "precious"), ("deep/b.bin", "kept"));

        // About one wrong password in 256 passes the archive's one-byte check.
        var wrong = Enumerable.Range(0, 5000).Select(n => $"wrong{n}").First(p => PassesCheck(folder["pack.zip"], p));
        // This password gets past the check of a.txt, so the extraction begins as if it were
        // right, and the mistake shows only later. By then a.txt must not have been replaced.
        var failure = Assert.Throws<ZipException>(
            () => CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"], wrong));

        Assert.Contains("password", failure.Message);
        Assert.Equal(before, Snapshot(folder["out"]));
        // The same archive and target work with the right password, so the failed run left nothing
        // behind that stands in the way.
        CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"], "right");
        Assert.Equal("new a", File.ReadAllText(folder["out/a.txt"]));
        Assert.Equal(Sample, File.ReadAllBytes(folder["out/deep/b.bin"]));
    }

    [Theory]
    [InlineData(0)]    // stored: the checksum finds it
    [InlineData(9)]    // deflated: the decoder may find it first
    public void A_damaged_entry_leaves_every_file_as_it_was_and_writes_nothing_new(int level)
    {
        using var folder = new TempFolder();
        // The entry to be damaged comes last, behind one that would replace a file and one that
        // would add a file in a new folder. Neither may have taken effect. The product i * i stays
        // below 1.6 billion and so fits an int.
        var archive = Archive(
            level,
            ("a.txt", "new a"u8.ToArray()),
            ("new/c.txt", "new c"u8.ToArray()),
            ("b.bin", [.. Enumerable.Range(0, 40_000).Select(i => (byte)(i * i % 251))]));
        using (var zip = new ZipFile(new MemoryStream(archive)))
        {
            // The entry's data follows its local header: 30 bytes, its name and its extra field.
            var damaged = zip.GetEntry("b.bin");
            var header = (int)damaged.Offset;
            var data = header + 30 + BitConverter.ToUInt16(archive, header + 26) + BitConverter.ToUInt16(archive, header + 28);
            // The byte in the middle of the compressed data is changed and the headers are left
            // alone, so the archive still opens and lists its entries; only unpacking b.bin can
            // find the damage.
            archive[data + (int)(damaged.CompressedSize / 2)] ^= 0x55;
        }

        File.WriteAllBytes(folder["pack.zip"], archive);
        var before = Existing(folder, "out", ("a.txt", "precious"), ("b.bin", "kept"));

        var failure = Assert.Throws<ZipException>(
            () => CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"]));

        Assert.Contains("b.bin", failure.Message);
        Assert.Equal(before, Snapshot(folder["out"]));
    }

    [Theory]
    [InlineData("b", "b/inside.txt")]    // a file in the place of a folder
    [InlineData("b/c.txt", "b")]         // a folder in the place of a file
    public void An_entry_that_the_target_can_not_take_changes_nothing(string entry, string existing)
    {
        using var folder = new TempFolder();
        // The entry that can be placed comes first, so "precious" shows whether files are replaced
        // before it is known that the rest will fit.
        File.WriteAllBytes(folder["pack.zip"], Archive(9, ("a.txt", "new a"u8.ToArray()), (entry, "new"u8.ToArray())));
        var before = Existing(folder, "out", ("a.txt", "precious"), (existing, "kept"));

        Assert.Throws<ZipException>(() => CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"]));

        Assert.Equal(before, Snapshot(folder["out"]));
    }

    /// <summary>
    /// The rows give the clash in either order, and before or after the harmless a.txt, so a check
    /// that only compared a name with the ones ahead of it in one direction would miss a row.
    /// </summary>
    [Theory]
    [InlineData("a.txt", "x", "x/y")]
    [InlineData("a.txt", "x/y", "x")]
    [InlineData("x/y", "x", "a.txt")]
    public void A_name_that_is_both_a_file_and_a_folder_changes_nothing(params string[] names)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder["pack.zip"], Stored(names));
        var before = Existing(folder, "out", ("a.txt", "precious"));

        var failure = Assert.Throws<ZipException>(
            () => CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"]));

        Assert.Contains("'x'", failure.Message);
        Assert.Equal(before, Snapshot(folder["out"]));
        // The clash is within the archive, so an empty target does not help. A folder made for the
        // extraction must not stay behind either.
        Assert.Throws<ZipException>(() => CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["new"]));
        Assert.False(Directory.Exists(folder["new"]));
    }

    [Theory]
    [InlineData("outside", "outside")]    // the full path of a folder beside the target
    [InlineData("outside", "../outside")]
    [InlineData("outside", "inner/../../outside")]
    [InlineData("OUT", "../OUT")]         // a name that differs from the target's only in case
    public void An_entry_through_a_link_that_leads_out_is_refused(string outside, string link)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder[outside]);
        Directory.CreateDirectory(folder["out/inner"]);
        // Equal arguments stand for the full path of the outside folder. Otherwise the link's text
        // is used as it is and resolves from out, where the link lies: ../outside and
        // inner/../../outside both end at the folder beside out. The OUT row needs a file system
        // that tells case apart, and fails a comparison of paths that ignores case.
        var target = link == outside ? folder[outside] : link;
        Directory.CreateSymbolicLink(folder["out/link"], target);
        File.WriteAllBytes(folder["pack.zip"], Stored("a.txt", "link/evil.txt"));
        var before = Existing(folder, "out", ("a.txt", "precious"));

        var failure = Assert.Throws<ZipException>(
            () => CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"]));

        Assert.Contains("outside the target", failure.Message);
        Assert.Empty(Directory.GetFileSystemEntries(folder[outside]));
        Assert.Equal(before, Snapshot(folder["out"]));
        // Here the folder new does not exist behind the link. A check that looked only at the
        // file's own parent would find nothing to resolve, so it has to go further up until it
        // meets the link.
        File.WriteAllBytes(folder["deep.zip"], Stored("link/new/evil.txt"));
        Assert.Throws<ZipException>(() => CompressHelper.ZipDeCommpressFile(folder["deep.zip"], folder["out"]));
        Assert.Empty(Directory.GetFileSystemEntries(folder[outside]));
    }

    [Fact]
    public void A_link_that_stays_inside_the_target_is_followed()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["out/real/deeper"]);
        Directory.CreateSymbolicLink(folder["out/near"], "real");
        // Resolved from out/real, this link climbs to out and comes down again to out/real/deeper.
        // It holds a ".." but does not leave the target, so near/up/b.txt must pass through both
        // links.
        Directory.CreateSymbolicLink(folder["out/real/up"], "../real/deeper");
        File.WriteAllBytes(folder["pack.zip"], Stored("near/a.txt", "near/up/b.txt"));

        CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"]);

        Assert.Equal("new near/a.txt", File.ReadAllText(folder["out/real/a.txt"]));
        Assert.Equal("new near/up/b.txt", File.ReadAllText(folder["out/real/deeper/b.txt"]));
    }

    [SkippableFact]
    public void A_move_that_fails_puts_back_every_file_already_replaced()
    {
        // Disposal runs in reverse order of declaration, so the pin on b.txt is released before
        // the folder is deleted.
        using var folder = new TempFolder();
        // Ahead of b.txt stand a file that replaces one and a file in a new folder. Undoing them
        // takes two different steps: the old content has to come back, and the new file and its
        // folder have to go.
        File.WriteAllBytes(folder["pack.zip"], Stored("a.txt", "new/c.txt", "b.txt"));
        var before = Existing(folder, "out", ("a.txt", "precious"), ("b.txt", "kept"));
        // A file that even its owner can't rename: replacing it is the move that fails.
        using var pinned = Immutable.Pin(folder["out/b.txt"]);

        // No refusal of the archive: the disk's own error.
        Assert.Throws<UnauthorizedAccessException>(
            () => CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"]));

        Assert.Equal(before, Snapshot(folder["out"]));
    }

    // A process killed in the middle of the moves finds every file under its name, old or new: what is replaced is
    // never moved away or deleted first. The watcher sees every rename and deletion in the folder.
    [Fact]
    public async Task A_replaced_file_never_leaves_its_name()
    {
        // The watcher reports later than the changes happen, so the test waits for the two
        // deletions, one for each replaced file, and fails after this many looks.
        const int MostLooks = 2000;
        using var folder = new TempFolder();
        File.WriteAllBytes(folder["pack.zip"], Stored("a.txt", "b.txt"));
        Existing(folder, "out", ("a.txt", "precious"), ("b.txt", "kept"));
        var seen = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var watcher = new FileSystemWatcher(folder["out"]) { NotifyFilter = NotifyFilters.FileName };
        // Each line starts with the name that was given up. A new file taking over the name ends
        // in "renamed to a.txt" and is allowed; "a.txt renamed to" or "a.txt deleted" would mean
        // that the name was empty for a moment.
        watcher.Renamed += (_, change) => seen.Enqueue($"{change.OldName} renamed to {change.Name}");
        watcher.Deleted += (_, change) => seen.Enqueue($"{change.Name} deleted");
        watcher.EnableRaisingEvents = true;

        CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"]);

        // The old contents' second names go last, once every file is in place.
        for (var looks = 1; seen.Count(change => change.EndsWith(" deleted", StringComparison.Ordinal)) < 2; looks++)
        {
            Assert.True(looks < MostLooks, $"The watcher saw only: {string.Join("; ", seen)}");
            await Task.Delay(1);
        }

        Assert.Equal("new a.txt", File.ReadAllText(folder["out/a.txt"]));
        Assert.Equal("new b.txt", File.ReadAllText(folder["out/b.txt"]));
        // The space after the name keeps longer names apart: "a.txt.unzipping renamed to a.txt"
        // does not start with "a.txt " and so does not count.
        Assert.DoesNotContain(
            seen, change => change.StartsWith("a.txt ", StringComparison.Ordinal) || change.StartsWith("b.txt ", StringComparison.Ordinal));
    }

    /// <summary>An archive of stored entries, each holding "new" and its name, as Python's zipfile makes them.</summary>
    private static byte[] Stored(params string[] names)
    {
        using var archive = new MemoryStream();
        // The central directory is written when the ZipArchive is disposed, so this block has to
        // end before ToArray or the archive would be incomplete.
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var name in names)
            {
                // The entry's stream closes at the end of each pass. In Create mode the platform
                // allows only one open entry, so the next CreateEntry would throw otherwise.
                using var entry = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(System.Text.Encoding.UTF8.GetBytes("new " + name));
            }
        }

        return archive.ToArray();
    }

    /// <summary>An archive of the entries in the order given.</summary>
    private static byte[] Archive(int level, params (string Name, byte[] Content)[] entries)
    {
        using var archive = new MemoryStream();
        // Disposing the zip stream writes the central directory and closes the MemoryStream below
        // it; ToArray works on a closed one too.
        using (var zip = new ZipOutputStream(archive))
        {
            zip.SetLevel(level);
            foreach (var (name, content) in entries)
            {
                // Level 0 selects the stored method itself, not deflate without compression, so
                // the entry's bytes lie in the archive unchanged and no decoder can notice damage
                // ahead of the checksum.
                zip.PutNextEntry(new ZipEntry(name)
                {
                    Size = content.Length,
                    CompressionMethod = level == 0 ? CompressionMethod.Stored : CompressionMethod.Deflated,
                });
                zip.Write(content);
                zip.CloseEntry();
            }
        }

        return archive.ToArray();
    }

    /// <summary>
    /// SharpZipLib compares the check byte when it opens an encrypted entry's stream, and throws a
    /// ZipException if it differs. No content is read, so true means only that the check let the
    /// password through. At about 1 in 256, some 20 of the caller's 5000 candidates pass; if none
    /// did, its First would throw.
    /// </summary>
    private static bool PassesCheck(string archive, string password)
    {
        using var zip = new ZipFile(archive) { Password = password };
        try
        {
            zip.GetInputStream(zip.GetEntry("a.txt")).Dispose();
            return true;
        }
        catch (ZipException)
        {
            return false;
        }
    }

    /// <summary>
    /// Writes the files and returns the state to compare with later. Links and folders that a test
    /// made in the target before this call are part of that state.
    /// </summary>
    private static SortedDictionary<string, string> Existing(
        TempFolder folder, string dir, params (string Name, string Text)[] files)
    {
        foreach (var (name, text) in files)
            folder.Write(Path.Combine(dir, name), text);
        return Snapshot(folder[dir]);
    }

    /// <summary>Every file and folder below a folder, with the content of the files.</summary>
    private static SortedDictionary<string, string> Snapshot(string dir) => new(
        Directory.EnumerateFileSystemEntries(dir, "*", SearchOption.AllDirectories).ToDictionary(
            entry => Path.GetRelativePath(dir, entry),
            entry => File.Exists(entry) ? File.ReadAllText(entry) : "<folder>"),
        StringComparer.Ordinal);
}
