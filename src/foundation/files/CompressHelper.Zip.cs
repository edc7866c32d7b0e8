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

    // The target is opened only once the password is accepted, so that a wrong one empties no file. Nothing past the
    // entry's declared size is written: a small archive may claim little and expand without bound.
    /// <exception cref="ZipException">
    /// The password is wrong, or the entry is damaged or holds other than the size it declares, in plain words.
    /// </exception>
    private static void Extract(ZipFile zip, ZipEntry entry, Func<Stream> openTarget)
    {
        var content = Read(entry, () => zip.GetInputStream(entry));
        using (content)
        {
            using var target = openTarget();
            var checksum = new Crc32();
            var buffer = new byte[ExtractStep];
            var written = 0L;
            while (Read(entry, () => content.Read(buffer)) is > 0 and var count)
            {
                if (count > entry.Size - written)
                    throw Unreadable(entry, null);
                checksum.Update(new ArraySegment<byte>(buffer, 0, count));
                target.Write(buffer, 0, count);
                written += count;
            }

            if (written != entry.Size || checksum.Value != entry.Crc)
                throw Unreadable(entry, null);
        }
    }

    // A wrong password passes the archive's one-byte check about once in 256 tries; the decoder then fails in many
    // ways, or the checksum does. Errors of the disk itself keep their own words.
    private static T Read<T>(ZipEntry entry, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception failure) when (failure is EndOfStreamException || failure is not IOException)
        {
            throw Unreadable(entry, failure);
        }
    }

    private static ZipException Unreadable(ZipEntry entry, Exception? failure) => new(
        entry.IsCrypted
            ? $"The entry '{entry.Name}' can't be read: the password is wrong, or the archive is damaged."
            : $"The entry '{entry.Name}' is damaged.",
        failure);
}
