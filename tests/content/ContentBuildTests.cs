/*
 * Runs the content build over a small temporary content folder and checks what comes out: bundles,
 * manifest, bundle list, resources folder, error messages and table files. Each test changes the
 * folder through ContentFolder, calls Build, and then reads the exit code, the error text or the
 * files written. Where the output must also work in the game, a StageDriver is opened and the
 * bundles are loaded through the runtime classes. TestGenerator adds one generated file, but only
 * to content that holds its marker.
 */
using ExcelReader;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Spades.Content.Tests;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so none sees
    /// another's files.
    /// </summary>
    private readonly ContentFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Content_becomes_bundles_a_manifest_with_dependencies_and_a_bundle_list()
    {
        Assert.Equal(0, folder.Build().Code);

        var lines = folder.Text("bundle_list.txt").Split('\n');
        // The build code and version are the ones ContentFolder.Build passes; the lines after this
        // one pair a file with its MD5.
        Assert.Equal("7|1.0.1", lines[0]);
        var listed = lines[1..].Select(line => line.Split('|')).ToDictionary(fields => fields[0], fields => fields[1]);
        // Names follow the asset path: UI/Menu.xml and UI/Menu.json share ui_menu, while the Cards
        // folder, which has a sheet.json, becomes a single bundle.
        Assert.Equal(
            ["common_art_panel.bundle", "common_cards.bundle", "common_kit_button.bundle", "ui_menu.bundle", "GameRes"],
            listed.Keys);
        foreach (var (file, md5) in listed)
        {
            var bytes = File.ReadAllBytes(Path.Combine(folder.Bundles, file));
            Assert.Equal(Convert.ToHexStringLower(MD5.HashData(bytes)), md5);
        }

        using var driver = new StageDriver();
        var gameRes = Bundle.LoadFromFile(Path.Combine(folder.Bundles, "GameRes"))!;
        var manifest = gameRes.Load<BundleManifest>(BundleManifest.AssetName)!;
        // The menu names only the button and the Ace. The panel is reached through the button's
        // template, yet the manifest lists it among the direct dependencies too.
        string[] needed = ["common_art_panel.bundle", "common_cards.bundle", "common_kit_button.bundle"];
        Assert.Equal(needed, manifest.GetAllDependencies("ui_menu.bundle"));
        Assert.Equal(needed, manifest.GetDirectDependencies("ui_menu.bundle"));

        // Dependencies are opened before the menu, whose template needs their sprites and button.
        foreach (var path in manifest.GetAllDependencies("ui_menu.bundle").Append("ui_menu.bundle"))
            Bundle.LoadFromFile(Path.Combine(folder.Bundles, path));
        var menu = Bundle.Find("ui_menu")!;
        var root = menu.Load<Template>("Menu")!.Instantiate();
        Assert.Equal("Panel", root.At<Image>("Play").Sprite!.Name);
        Assert.Equal("Cards", root.At<Image>("Card").Sprite!.SheetName);
        Assert.Contains("Menu", menu.Load<TextAsset>("Menu")!.Text, StringComparison.Ordinal);
        // The copy keeps the loop valid when unloading takes a bundle out of AllOpen.
        foreach (var bundle in Bundle.AllOpen.ToList())
            bundle.Unload(true);

        Resources.Root = Path.Combine(folder.Output, "resources");
        Assert.Equal("Menu", Resources.Load<Template>("UI/Menu")!.Instantiate().Name);
        Assert.Equal(new Vector2(40, 20), Resources.Load<Sprite>("Common/Art/Panel")!.Size);
        // Root is static, so it is put back for the tests that follow.
        Resources.Root = null;

        // The art is compiled, in the bundles and in the resources folder alike.
        Assert.True(File.Exists(Path.Combine(folder.Output, "resources", "Common", "Art", "Panel.picture")));
        Assert.Empty(Directory.EnumerateFiles(folder.Output, "*.svg", SearchOption.AllDirectories));
        using var cards = ZipFile.OpenRead(Path.Combine(folder.Bundles, "common_cards.bundle"));
        Assert.Equal(["Cards/Ace.picture", "Cards/sheet.json"], cards.Entries.Select(entry => entry.FullName));
    }

    [Fact]
    public void The_same_content_gives_the_same_bytes_and_a_second_run_does_nothing()
    {
        folder.Build();
        // This lies beside the first output inside the temporary root, so Dispose removes it too.
        var other = Path.Combine(folder.Output, "..", "again");
        folder.Build(other);
        Assert.Equal(ContentFolder.Files(folder.Output), ContentFolder.Files(other));

        // Only the menu's text changes below, so the cards bundle must keep this write time
        // through both later builds.
        var before = File.GetLastWriteTimeUtc(Path.Combine(folder.Bundles, "common_cards.bundle"));
        Assert.Contains("up to date", folder.Build().Said, StringComparison.Ordinal);

        folder.Write("UI/Menu.json", "{ \"title\": \"Main menu\" }");
        Assert.Contains("changed", folder.Build().Said, StringComparison.Ordinal);
        Assert.Equal(before, File.GetLastWriteTimeUtc(Path.Combine(folder.Bundles, "common_cards.bundle")));
        var served = File.ReadAllText(Path.Combine(folder.Output, "resources", "UI", "Menu.json"));
        Assert.Contains("Main menu", served, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("UI/Bad.xml", "<Node>\n  <Nothing />\n</Node>", "Bad.xml(2): error: There is no component \"Nothing\".")]
    [InlineData("UI/Bad.xml", "<Node>\n\n  <Image sprite=\"Common/Art/Missing\" />\n</Node>", "Bad.xml(3): error: There is no sprite \"Common/Art/Missing\".")]
    [InlineData("UI/Bad.xml", "<Node><Image colour=\"red\" /></Node>", "Bad.xml(1): error: Image has no setting \"colour\".")]
    [InlineData("UI/Bad.scene", "<Scene><Use template=\"UI/None\" /></Scene>", "Bad.scene(1): error: There is no template \"UI/None\".")]
    [InlineData("Art/Bad.svg", "<svg", "Bad.svg: error:")]
    [InlineData("Common/Art/Panel.picture", "drawn by hand", "Panel.svg: error: it compiles to \"Common/Art/Panel.picture\", which exists already.")]
    [InlineData("Art/Bad.sksl", "half4 main(float2 p) { return nothing; }", "Bad.sksl: error: the shader does not compile")]
    [InlineData("Art/Bad.wav", "RIFF", "Bad.wav: error:")]
    public void A_fault_stops_the_build_and_names_the_file_and_line(string path, string text, string message)
    {
        folder.Write(path, text);

        Assert.Equal(1, folder.Build().Code);

        Assert.Contains(message, folder.Errors, StringComparison.Ordinal);
        // No earlier build ran in this folder, so a bundles directory could only come from the
        // failed one.
        Assert.False(Directory.Exists(folder.Bundles));
    }

    [Fact]
    public void Workbooks_become_table_files_of_the_table_bundle()
    {
        // Workbooks lie beside the assets folder, not inside it.
        var tables = Path.Combine(folder.Content, "tables");
        Directory.CreateDirectory(tables);
        File.WriteAllText(
            Path.Combine(tables, "tables.xml"),
            "<tables><namespace value=\"Spades\" /><table name=\"Settings\" direction=\"vert\" /></tables>");
        File.WriteAllBytes(Path.Combine(tables, "Game.xlsx"), Xlsx.Write(
            ("Settings", [["key", "type", "value"], ["StartCoins", "int", 200]])));

        // The tuple is evaluated from left to right, so Build has run and set Errors before Errors
        // is read.
        Assert.Equal((0, ""), (folder.Build().Code, folder.Errors));

        using (new StageDriver())
        {
            var bundle = Bundle.LoadFromFile(Path.Combine(folder.Bundles, "gamedata_excletable.bundle"))!;
            var table = new TableDataMannager { excelLoader = name => bundle.Load<TextAsset>(name)?.Bytes };
            Assert.Equal(200, table.GetVertTableData("Game", "Settings").ERSample<int>("StartCoins"));
            bundle.Unload(true);
        }

        // The value no longer fits its int column, so the build must fail and name the workbook.
        File.WriteAllBytes(Path.Combine(tables, "Game.xlsx"), Xlsx.Write(
            ("Settings", [["key", "type", "value"], ["StartCoins", "int", "lots"]])));
        Assert.Equal(1, folder.Build().Code);
        Assert.Contains("TableGenerator: error:", folder.Errors, StringComparison.Ordinal);
        Assert.Contains("Game.xlsx", folder.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Generated_files_are_packed_as_if_they_lay_in_the_assets()
    {
        Directory.CreateDirectory(folder.Content);
        // The test passes no generator to the build; the marker alone makes TestGenerator yield
        // its file.
        File.WriteAllText(Path.Combine(folder.Content, TestGenerator.Marker), "");

        Assert.Equal(0, folder.Build().Code);

        Assert.Contains("generated_tip.bundle|", folder.Text("bundle_list.txt"), StringComparison.Ordinal);
    }
}

/// <summary>Makes a text asset, where the content asks for one.</summary>
public sealed class TestGenerator : IContentGenerator
{
    /// <summary>
    /// Looked for in the content folder itself, not under assets. Content without it gets no extra
    /// bundle, which keeps the exact list in the first test valid.
    /// </summary>
    public const string Marker = "generate-tip";

    /// <summary>
    /// The path is relative to the assets: Generated/Tip.txt is packed as generated_tip.bundle.
    /// </summary>
    public IEnumerable<GeneratedFile> Generate(string contentFolder) =>
        File.Exists(Path.Combine(contentFolder, Marker))
            ? [new("Generated/Tip.txt", "Bid what you can take."u8.ToArray())]
            : [];
}
