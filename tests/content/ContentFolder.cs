/*
 * Creates a temporary content folder, runs the content build over it and gives tests access to the
 * results. The constructor writes a small set of files that builds without errors; a test may add
 * or replace some with Write before it calls Build. Content and outputs share one temporary root,
 * which Dispose deletes.
 */
using System.Text;

namespace Spades.Content.Tests;

/// <summary>A content folder of a few files, and a run of the build over it.</summary>
internal sealed class ContentFolder : IDisposable
{
    /// <summary>
    /// The view box is 40 by 20, the sprite size the build test expects.
    /// </summary>
    public const string Panel = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><rect width="40" height="20" fill="#14213D"/></svg>
        """;

    private readonly string root = Directory.CreateTempSubdirectory("spades-content-").FullName;

    public ContentFolder()
    {
        // The files form a chain: the menu uses the button and the Ace, and the button uses the
        // panel. This gives the manifest dependencies to list.
        Write("Common/Art/Panel.svg", Panel);
        Write("Common/Cards/sheet.json", "{}");
        Write("Common/Cards/Ace.svg", Panel);
        Write(
            "Common/Kit/Button.xml",
            "<Node name=\"Button\" size=\"200 60\"><Image sprite=\"Common/Art/Panel\" /></Node>");
        Write("UI/Menu.xml", """
            <Node name="Menu">
              <Use template="Common/Kit/Button" name="Play" />
              <Node name="Card"><Image sprite="Common/Cards/Ace" /></Node>
            </Node>
            """);
        Write("UI/Menu.json", "{ \"title\": \"Menu\" }");
    }

    public string Content => Path.Combine(root, "content");

    public string Output => Path.Combine(root, "out");

    public string Bundles => Path.Combine(Output, "bundles");

    public string Errors { get; private set; } = "";

    public void Write(string path, string text)
    {
        // Paths are relative to the assets folder, and writing to an existing path replaces that
        // file.
        var file = Path.Combine(Content, "assets", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <returns>The exit code, and what it said on its standard output.</returns>
    public (int Code, string Said) Build(string? output = null, long buildCode = 7)
    {
        var (said, errors) = (new StringWriter(), new StringWriter());
        var code = ContentBuild.Run(new ContentOptions(Content, output ?? Output, buildCode, "1.0.1"), said, errors);
        // Holds the last run's errors only; each build overwrites them.
        Errors = errors.ToString();
        return (code, said.ToString());
    }

    /// <summary>Every output file by its path inside the folder, with its bytes.</summary>
    public static Dictionary<string, byte[]> Files(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(file => Path.GetRelativePath(folder, file), File.ReadAllBytes);

    /// <summary>
    /// Decoding the raw bytes keeps a byte order mark in the text, where File.ReadAllText would
    /// drop it.
    /// </summary>
    public string Text(string file) => Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(Bundles, file)));

    public void Dispose() => Directory.Delete(root, recursive: true);
}
