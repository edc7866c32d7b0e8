using System.Diagnostics.CodeAnalysis;
using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

namespace ClientServerLib;

public static partial class CompressHelper
{
    private const string BufferEntryName = "zipfile";
    private const int StoredLevel = 0;
    private const int DefaultLevel = 6;
    private const int ExtractStep = 2048;
    private const int PackStep = 4096;

    /// <summary>An archive with one entry, under the traditional ZIP password scheme if there is a password.</summary>
    [return: NotNullIfNotNull(nameof(data))]
    public static byte[]? ZipCompressBytes(byte[]? data, string? passWord = null)
    {
        if (data is not { Length: > 0 })
            return data;

        using var archive = new MemoryStream();
        using (var zip = new ZipOutputStream(archive) { Password = passWord })
            AddEntry(zip, BufferEntryName, new MemoryStream(data), DefaultLevel);
        return archive.ToArray();
    }

    /// <summary>The content of an archive's first entry.</summary>
    [return: NotNullIfNotNull(nameof(data))]
    public static byte[]? ZipDeCompressBytes(byte[]? data, string? passWord = null)
    {
        if (data is not { Length: > 0 })
            return data;

        using var zip = new ZipFile(new MemoryStream(data)) { Password = passWord };
        if (zip.Count == 0)
            throw new ZipException("The archive has no entry.");

        using var content = new MemoryStream();
        Extract(zip, zip[0], () => content);
        return content.ToArray();
    }

    public static byte[] ZipCompressString(string mes, string? passWord = null) =>
        ZipCompressBytes(mes.ToUtf8(), passWord);

    public static string ZipDeCompressString(byte[]? data, string? passWord = null) =>
        ZipDeCompressBytes(data, passWord).Utf8ToString();

    /// <summary>Packs a file under its bare name, or a folder's files under their relative paths.</summary>
    /// <param name="level">From 0 (stored) to 9 (smallest).</param>
    public static void ZipCommpressFile(
        string path, string targetFile, string? passWord = null, int level = DefaultLevel)
    {
        var source = Path.GetFullPath(path);
        var (baseFolder, files) = FileHelper.GetFileType(source) switch
        {
            FileHelper.FileType => (Path.GetDirectoryName(source)!, [source]),
            FileHelper.FolderType => (source, Directory.GetFiles(source, "*", SearchOption.AllDirectories)),
            _ => throw new FileNotFoundException(path, path),
        };

        using var zip = new ZipOutputStream(File.Create(targetFile)) { Password = passWord };
        foreach (var file in files.Except([Path.GetFullPath(targetFile)]))
        {
            using var content = File.OpenRead(file);
            AddEntry(zip, FileHelper.GetCommonPath(Path.GetRelativePath(baseFolder, file)), content, level);
        }
    }

    /// <summary>Extracts an archive, replacing files that exist.</summary>
    /// <param name="targetDir">When empty, a folder beside the archive and named after it.</param>
    /// <exception cref="ZipException">An entry is damaged, or its name leads out of the target.</exception>
    public static void ZipDeCommpressFile(string zipFile, string? targetDir = null, string? passWord = null)
    {
        if (!File.Exists(zipFile))
            throw new FileNotFoundException(zipFile, zipFile);

        var target = FileHelper.GetCommonPath(targetDir.IsEmpty() ? Path.ChangeExtension(zipFile, null) : targetDir);
        Directory.CreateDirectory(target);

        using var archive = new FileStream(zipFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var zip = new ZipFile(archive) { Password = passWord };
        foreach (ZipEntry entry in zip)
        {
            if (!FileHelper.TryResolveInside(target, entry.Name, out var file))
                throw new ZipException($"The entry '{entry.Name}' lies outside the target folder.");

            if (entry.IsDirectory)
            {
                Directory.CreateDirectory(file);
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            Extract(zip, entry, () => File.Create(file));
        }
    }

    private static void AddEntry(ZipOutputStream zip, string name, Stream content, int level)
    {
        zip.SetLevel(level);
        zip.PutNextEntry(new ZipEntry(name)
        {
            Size = content.Length,
            IsUnicodeText = true,
            CompressionMethod = level == StoredLevel ? CompressionMethod.Stored : CompressionMethod.Deflated,
        });
        content.CopyTo(zip, PackStep);
        zip.CloseEntry();
    }

    // The target is opened only once the password is accepted, so that a wrong one empties no file.
    private static void Extract(ZipFile zip, ZipEntry entry, Func<Stream> openTarget)
    {
        using var content = zip.GetInputStream(entry);
        using var target = openTarget();
        var checksum = new Crc32();
        var buffer = new byte[ExtractStep];
        while (content.Read(buffer) is > 0 and var count)
        {
            checksum.Update(new ArraySegment<byte>(buffer, 0, count));
            target.Write(buffer, 0, count);
        }

        if (checksum.Value != entry.Crc)
            throw new ZipException($"The entry '{entry.Name}' is damaged.");
    }
}
