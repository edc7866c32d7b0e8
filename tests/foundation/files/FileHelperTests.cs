/*
 * Runs the file helpers on real folders below a temporary one and checks what is on disk
 * afterwards. The tests cover listing, copying, deleting and appending. Several of them also call
 * a helper on a path that does not exist, which must create nothing.
 */
namespace ClientServerLib.Tests;

public class FileHelperTests
{
    [Fact]
    public void GetAllFiles_lists_a_folder_before_its_subfolders()
    {
        using var folder = new TempFolder();
        folder.Write("sub/deep.txt", "");
        folder.Write("top.txt", "");
        // The entry already in the list must survive, as GetAllFiles appends to the caller's list
        // and does not clear it.
        var files = new List<string> { "kept" };

        FileHelper.GetAllFiles(files, folder.Path);

        Assert.Equal(["kept", folder["top.txt"], folder["sub/deep.txt"]], files);
        // The type is 2 for a folder, 1 for a file and -1 when nothing is there.
        Assert.Equal(2, FileHelper.GetFileType(folder.Path));
        Assert.Equal(1, FileHelper.GetFileType(folder["top.txt"]));
        Assert.Equal(-1, FileHelper.GetFileType(folder["none"]));
    }

    [Fact]
    public void A_tree_is_copied_over_a_sibling_whose_name_starts_alike()
    {
        using var folder = new TempFolder();
        folder.Write("Res/a.txt", "new");
        folder.Write("Res/sub/b.txt", "b");
        // "Res2" starts with "Res", so a bare prefix test would take it for a folder inside the
        // source and refuse the copy.
        folder.Write("Res2/a.txt", "old");

        FileHelper.CopyDirectory(folder["Res"], folder["Res2"]);

        Assert.Equal("new", File.ReadAllText(folder["Res2/a.txt"]));
        Assert.Equal("b", File.ReadAllText(folder["Res2/sub/b.txt"]));
        FileHelper.CopyDirectory(folder["missing"], folder["Other"]);
        Assert.False(Directory.Exists(folder["Other"]));
    }

    /// <summary>
    /// The target may be below the source, the source itself, or either in other letter case:
    /// "res/Sub" is refused even where the file system tells it from "Res/sub".
    /// </summary>
    [Theory]
    [InlineData("Res/sub")]
    [InlineData("Res")]
    [InlineData("res/Sub")]
    public void A_tree_is_not_copied_into_itself(string target)
    {
        using var folder = new TempFolder();
        folder.Write("Res/a.txt", "a");

        var error = Assert.Throws<IOException>(() => FileHelper.CopyDirectory(folder["Res"], folder[target]));

        Assert.Equal("父目录不能拷贝到子目录", error.Message);
        // The refusal comes before any folder is created.
        Assert.False(Directory.Exists(folder["Res/sub"]));
    }

    [Fact]
    public void Cleaning_and_deleting_keep_what_they_should()
    {
        using var folder = new TempFolder();
        folder.Write("d/file.txt", "");
        folder.Write("d/sub/inner.txt", "");

        FileHelper.DeleteSubFiles(folder["d"]);
        Assert.True(File.Exists(folder["d/sub/inner.txt"]));
        Assert.False(File.Exists(folder["d/file.txt"]));

        // The file is put back so that deleting the subfolders can be seen to spare it.
        folder.Write("d/file.txt", "");
        FileHelper.DeleteSubDirectories(folder["d"]);
        Assert.Equal([folder["d/file.txt"]], Directory.GetFileSystemEntries(folder["d"]));

        FileHelper.CleanDirectory(folder["d"]);
        Assert.Empty(Directory.GetFileSystemEntries(folder["d"]));
        FileHelper.CleanDirectory(folder["none"]);
        Assert.False(Directory.Exists(folder["none"]));
    }

    [Fact]
    public void AppendBytes_adds_after_the_end()
    {
        using var folder = new TempFolder();

        // The first call creates the file, the second adds to it: 2 bytes and 1 byte give a size
        // of 3.
        FileHelper.AppendBytes(folder["log"], [1, 2]);
        FileHelper.AppendBytes(folder["log"], [3]);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(folder["log"]));
        Assert.Equal(3, FileHelper.GetFileSize(folder["log"]));
        Assert.Equal("a/b/c", FileHelper.GetCommonPath("a\\b/c"));
        Assert.Throws<ArgumentNullException>(() => FileHelper.AppendBytes(folder["log"], null!));
    }
}
