/*
 * Checks that an extraction already under way does not follow a link that replaces one of its
 * folders. The archive's first entry is large and its second goes into t/d. When the watcher sees
 * the first entry's temporary file appear, its handler swaps t/d for a link to a folder outside,
 * while the test's thread is still inside ZipDeCommpressFile.
 */
using System.Runtime.ExceptionServices;
using ICSharpCode.SharpZipLib.Zip;

namespace ClientServerLib.Tests;

public partial class CompressHelperTests
{
    // Long enough to write that the swap, made as soon as its writing begins, is done well before it ends.
    private const int LargeEntryBytes = 16 * FileHelper.M;

    [Fact]
    public void A_folder_swapped_for_a_link_out_while_the_archive_is_written_takes_nothing_out()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["outside"]);
        Directory.CreateDirectory(folder["t/d"]);
        File.WriteAllBytes(
            folder["pack.zip"], Archive(9, ("large.bin", new byte[LargeEntryBytes]), ("d/x.txt", "x"u8.ToArray())));
        var writing = folder["t/large.bin" + ".unzipping"];
        long? writtenAtSwap = null;
        ExceptionDispatchInfo? swapFailure = null;
        using var watcher = new FileSystemWatcher(folder["t"]) { NotifyFilter = NotifyFilters.FileName };
        watcher.Created += (_, change) =>
        {
            if (change.FullPath != writing)
                return;
            try
            {
                Directory.Delete(folder["t/d"]);
                Directory.CreateSymbolicLink(folder["t/d"], "../outside");
                // Still growing: the extraction had not yet come to the second entry when the link was in place.
                writtenAtSwap = new FileInfo(writing).Length;
            }
            catch (Exception failure)
            {
                // An exception in the handler would not reach the test's thread, so it is kept and
                // thrown again there.
                swapFailure = ExceptionDispatchInfo.Capture(failure);
            }
        };
        watcher.EnableRaisingEvents = true;

        var refusal = Record.Exception(() => CompressHelper.ZipDeCommpressFile(folder["pack.zip"], folder["t"]));

        swapFailure?.Throw();
        // Fails too when the watcher's event did not come in time: the value is then null, and
        // null compares as not less.
        Assert.True(writtenAtSwap < LargeEntryBytes, $"The link came in too late: {writtenAtSwap} bytes were written.");
        Assert.Empty(Directory.GetFileSystemEntries(folder["outside"]));
        Assert.Contains("'d/x.txt' lies outside the target", Assert.IsType<ZipException>(refusal).Message);
        // Only the link is left, so large.bin and its temporary file are both gone.
        Assert.Equal([folder["t/d"]], Directory.GetFileSystemEntries(folder["t"]));
    }
}
