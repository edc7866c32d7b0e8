/*
 * Checks how CompressHelper treats archives whose declared sizes are false, above a limit or
 * larger than the free room. Archive builds a sound zip, and Forge rewrites the size of one entry
 * while its data and checksum stay. A refusal is then held against the disk: Snapshot compares the
 * target before and after, and CreatedDuring lists what was made in the meantime, which also
 * catches files that were written and deleted again.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using ICSharpCode.SharpZipLib.Zip;
using ZipFile = ICSharpCode.SharpZipLib.Zip.ZipFile;

namespace ClientServerLib.Tests;

public partial class CompressHelperTests
{
    private const string Bomb = "bomb.bin";

    // Zeros deflate to about a thousandth of their size.
    private static readonly byte[] Zeros = new byte[FileHelper.M];

    [Theory]
    [InlineData(9, 100)]                // a small claim over a large content
    [InlineData(0, 100)]
    [InlineData(9, 2 * FileHelper.M)]   // a large claim over a smaller content
    public void An_entry_that_holds_other_than_it_declares_is_damaged_and_changes_nothing(int level, uint declares)
    {
        using var folder = new TempFolder();
        // The sound a.txt comes first, so an extraction that replaced files as it went would have
        // overwritten "precious" before it met the damaged entry.
        File.WriteAllBytes(
            folder["pack.zip"], Forge(Archive(level, ("a.txt", "new a"u8.ToArray()), (Bomb, Zeros)), Bomb, declares));
        var before = Existing(folder, "out", ("a.txt", "precious"));

        var failure = Assert.Throws<ZipException>(
            () => CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"]));

        Assert.Equal($"The entry '{Bomb}' is damaged.", failure.Message);
        Assert.Equal(before, Snapshot(folder["out"]));
        var alone = Forge(Archive(level, (Bomb, Zeros)), Bomb, declares);
        Assert.Throws<ZipException>(() => CompressHelper.ZipDeCompressBytes(alone));
    }

    [SkippableFact]
    public void A_forged_size_is_damage_to_another_reader_too()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder["pack.zip"], Forge(Archive(9, (Bomb, Zeros)), Bomb, 100));

        // The other reader takes the declared size, and then finds the checksum wrong.
        var said = ExternalTool.Run(
            folder.Path,
            "python3",
            "-c",
            "import sys, zipfile; z = zipfile.ZipFile(sys.argv[1]); print(z.getinfo(sys.argv[2]).file_size, z.testzip())",
            "pack.zip",
            Bomb);

        // Python's testzip returns the name of the first entry that fails its checksum, and None
        // if all are whole. The line is therefore the claimed 100 and then the entry's name.
        Assert.Equal($"100 {Bomb}", said.Trim());
    }

    /// <summary>
    /// The entries declare 1000 + 2000 = 3000 bytes. A limit of 3000 still passes and 2999 does
    /// not, so the limit is inclusive and applies to the sum, not to single entries.
    /// </summary>
    [Theory]
    [InlineData(2999, false)]
    [InlineData(3000, true)]
    public async Task An_archive_that_declares_more_than_its_limit_is_refused_before_anything_is_written(
        long limit, bool extracts)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder["pack.zip"], Archive(9, ("a.txt", new byte[1000]), ("b/c.bin", new byte[2000])));
        var before = Existing(folder, "out", ("a.txt", "precious"));

        void Unzip() => CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"], null, limit);

        // The expected exception is caught inside the action, because one that escaped would end
        // CreatedDuring before it could report what was made.
        var made = await CreatedDuring(
            folder["out"], extracts ? Unzip : () => Assert.Contains("limit", Assert.Throws<ZipException>(Unzip).Message));

        if (extracts)
        {
            Assert.Equal(2000, new FileInfo(folder["out/b/c.bin"]).Length);
        }
        else
        {
            Assert.Empty(made);
            Assert.Equal(before, Snapshot(folder["out"]));
        }
    }

    [Fact]
    public void A_claim_past_the_usual_limit_is_refused_unless_the_caller_allows_it()
    {
        using var folder = new TempFolder();
        // The claim is 4,026,531,840 bytes, which still fits the header's 32-bit field and stays
        // below 0xFFFFFFFF, the value that zip reserves to point to a 64-bit size.
        File.WriteAllBytes(folder["pack.zip"], Forge(Archive(9, (Bomb, Zeros)), Bomb, 0xF000_0000));

        var failure = Assert.Throws<ZipException>(
            () => CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"]));

        Assert.Contains("limit", failure.Message);
        Assert.False(Directory.Exists(folder["out"]));
        // Allowed, the claim is read and found false.
        Assert.Contains("damaged", Assert.Throws<ZipException>(
            () => CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["out"], null, long.MaxValue)).Message);
    }

    [SkippableFact]
    public async Task An_archive_larger_than_the_free_room_is_refused_before_anything_is_written()
    {
        const int FreeBytes = 200_000;
        using var disk = FullDisk.Mount("1m", FreeBytes);
        using var folder = new TempFolder();
        // The 400,000 zeros deflate to a small archive, so it is the declared size, not the
        // archive's own, that exceeds the 200,000 bytes free. The 100,000 of the second archive
        // fit.
        File.WriteAllBytes(folder["large.zip"], Archive(9, ("a.bin", new byte[2 * FreeBytes])));
        File.WriteAllBytes(folder["small.zip"], Archive(9, ("a.bin", new byte[FreeBytes / 2])));

        var made = await CreatedDuring(disk.Path, () => Assert.Contains("free", Assert.Throws<IOException>(
            () => CompressHelper.ZipDeCommpressFile(folder["large.zip"], disk["out"])).Message));

        Assert.Empty(made);
        CompressHelper.ZipDeCommpressFile(folder["small.zip"], disk["out"]);
        Assert.Equal(FreeBytes / 2, new FileInfo(disk["out/a.bin"]).Length);
    }

    /// <summary>
    /// The archive with the size of one entry, in its local header and in the central directory, set to another; its
    /// checksum stays that of what it holds.
    /// </summary>
    private static byte[] Forge(byte[] archive, string name, uint size)
    {
        const uint EndSignature = 0x06054b50;
        const int EndLength = 22;
        const int CentralLength = 46;
        // The end record is 22 bytes long only when the archive has no comment. The signature
        // check fails the test if something else lies there.
        var end = archive.Length - EndLength;
        Assert.Equal(EndSignature, BinaryPrimitives.ReadUInt32LittleEndian(archive.AsSpan(end)));

        // The end record holds the start of the central directory at offset 16 and the number of
        // entries at offset 10.
        var header = (int)BinaryPrimitives.ReadUInt32LittleEndian(archive.AsSpan(end + 16));
        for (int n = BinaryPrimitives.ReadUInt16LittleEndian(archive.AsSpan(end + 10)); n > 0; n--)
        {
            // The local function captures the variable, not its value, so it reads from the entry
            // that the loop has reached.
            int Field(int at) => BinaryPrimitives.ReadUInt16LittleEndian(archive.AsSpan(header + at));
            var nameLength = Field(28);
            if (System.Text.Encoding.UTF8.GetString(archive, header + CentralLength, nameLength) == name)
            {
                // The size is at offset 24 of the central entry and at 22 of the local header,
                // whose position is at 42. Both are set, so the headers agree with each other and
                // only the content contradicts them.
                BinaryPrimitives.WriteUInt32LittleEndian(archive.AsSpan(header + 24), size);
                var local = (int)BinaryPrimitives.ReadUInt32LittleEndian(archive.AsSpan(header + 42));
                BinaryPrimitives.WriteUInt32LittleEndian(archive.AsSpan(local + 22), size);
                // Reading the result back proves that the right field was hit. The caller's array
                // itself has been changed, not a copy.
                using var zip = new ZipFile(new MemoryStream(archive));
                Assert.Equal(size, zip.GetEntry(name).Size);
                return archive;
            }

            // A central entry is 46 bytes and then its name, extra field and comment, whose
            // lengths are at offsets 28, 30 and 32. Leaving one out would put the next read in the
            // middle of an entry.
            header += CentralLength + nameLength + Field(30) + Field(32);
        }

        throw new ArgumentException($"The archive has no entry '{name}'.", nameof(name));
    }

    /// <summary>
    /// The names of the files and folders made in a folder or below it while an action ran. The system reports them in
    /// order, so once it reports a last file of the test's own, it has reported all that came before.
    /// </summary>
    private static async Task<List<string>> CreatedDuring(string dir, Action action)
    {
        const int MostLooks = 2000;
        const string Marker = "created.mark";
        var seen = new ConcurrentQueue<string>();
        using var watcher = new FileSystemWatcher(dir)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName,
        };
        // The events come on another thread than the test's, hence the concurrent queue. Names are
        // relative to the watched folder.
        watcher.Created += (_, change) => seen.Enqueue(change.Name!);
        watcher.EnableRaisingEvents = true;

        action();

        var marker = Path.Combine(dir, Marker);
        await File.WriteAllBytesAsync(marker, []);
        // Gives up after 2000 looks, about a millisecond apart, so a lost event becomes a failure
        // that lists what was seen.
        for (var looks = 1; !seen.Contains(Marker); looks++)
        {
            Assert.True(looks < MostLooks, $"The watcher saw only: {string.Join("; ", seen)}");
            await Task.Delay(1);
        }

        File.Delete(marker);
        return [.. seen.Where(name => name != Marker)];
    }
}
