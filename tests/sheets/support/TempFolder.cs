/*
 * Creates a uniquely named temporary folder for files a test needs; the test must dispose of it,
 * which deletes the folder with its contents.
 */
namespace Spades.Sheets.Tests;

/// <summary>A folder of its own for one test, deleted afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("sheets-");

    public string Path(string name) => System.IO.Path.Combine(folder.FullName, name);

    /// <summary>
    /// Replaces a file of the same name.
    /// </summary>
    public string Write(string name, byte[] bytes)
    {
        var path = Path(name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public string Write(string name, string text) => Write(name, text.ToUtf8());

    public void Dispose() => folder.Delete(recursive: true);
}
