/*
 * Checks how bundles open, find and decode their assets, refer to one another and let go of them.
 * Most tests build an archive with BundleFiles, open it from bytes, and compare what Load returns
 * with what went in; the tests about reading and locking write a temporary file instead. Open
 * bundles are kept in a list shared by the whole process, so a bundle left open by one test could
 * be found by the next. Expected failures are claimed from the log through the driver.
 */
using Spades.Engine.Tests.Platform;

namespace Spades.Engine.Tests.Assets;

public sealed class BundleTests : IDisposable
{
    private readonly StageDriver driver = new();

    /// <summary>
    /// Templates name components as XML elements, so the assembly that holds Gadget has to be
    /// registered before a template with that element is read.
    /// </summary>
    public BundleTests() => ComponentTypes.Register(typeof(Gadget).Assembly);

    public void Dispose()
    {
        // Unloading removes a bundle from the open list, hence the copy to walk over.
        foreach (var bundle in Bundle.AllOpen.ToList())
            bundle.Unload(true);
        driver.Dispose();
    }

    [Fact]
    public void A_bundle_gives_each_asset_by_name_and_type_and_all_of_a_type_in_order()
    {
        // Menu.xml and Menu.json share a name on purpose: the requested type decides which of them
        // is returned.
        var bundle = Bundle.LoadFromBytes(BundleFiles.Zip("ui/menu.bundle",
            ("Menu.xml", BundleFiles.Text("<Node name=\"Menu\" size=\"10 10\"><Gadget title=\"menu\" /></Node>")),
            ("Panel.svg", BundleFiles.Text(BundleFiles.Square)),
            ("Badge.png", BundleFiles.Png(6, 3)),
            ("Click.wav", BundleFiles.Wav(1, 8000, 16, 0, 0.5, -0.5)),
            ("Names.txt", BundleFiles.Text("Ada\nBo")),
            ("Menu.json", BundleFiles.Text("{}")),
            ("Pop.clip", BundleFiles.Text("length 0.5\ntrack scale .\n0 0 0 1\n0.5 1 1 1"))))!;

        var panel = bundle.Load<Sprite>("Panel")!;
        Assert.Same(panel, bundle.Load<Sprite>("Panel"));
        Assert.Equal((new Vector2(40, 20), new Insets(4, 4, 4, 4), ""), (panel.Size, panel.Border, panel.SheetName));
        Assert.Equal(new Vector2(6, 3), bundle.Load<Sprite>("Badge")!.Size);
        Assert.Equal(["Panel", "Badge"], bundle.LoadAll<Sprite>().Select(sprite => sprite.Name));
        Assert.Equal("Ada\nBo", bundle.Load<TextAsset>("Names")!.Text);
        Assert.Equal("{}", bundle.Load<TextAsset>("Menu")!.Text);
        var click = bundle.Load<AudioClip>("Click")!;
        // One channel and three samples make three frames.
        Assert.Equal((1, 8000, 3), (click.Channels, click.SampleRate, click.Frames));
        Assert.Equal("Menu", bundle.Load<Template>("Menu")!.Instantiate().Name);
        Assert.Equal(0.5f, bundle.Load<Clip>("Pop")!.Length);
        // The name exists, but as text; a wrong type gives null, just as a missing name would.
        Assert.Null(bundle.Load<Sprite>("Names"));
        Assert.Equal("ui/menu.bundle", bundle.Name);
        // Find ignores the folder, the extension and the case of the bundle's name.
        Assert.Same(bundle, Bundle.Find("MENU"));
    }

    [Fact]
    public void Sprite_sheets_name_their_sprites_and_cut_one_bitmap()
    {
        // The two sheets show both forms. Cards has no image, so the SVG files in its folder
        // become its sprites, and the JSON only adds settings such as the pivot. Chips cuts its
        // sprites out of one picture by rectangle.
        var bundle = Bundle.LoadFromBytes(BundleFiles.Zip("cards",
            ("Cards/sheet.json", BundleFiles.Text("""{ "sprites": { "Ace": { "pivot": [0, 1] } } }""")),
            ("Cards/Ace.svg", BundleFiles.Text(BundleFiles.Square)),
            ("Cards/King.svg", BundleFiles.Text(BundleFiles.Square)),
            ("Chips/sheet.json", BundleFiles.Text("""
                { "image": "chips.png", "pixelsPerUnit": 2,
                  "sprites": { "Red": { "rect": [0, 0, 4, 2], "border": [1, 1, 1, 1] }, "Blue": { "rect": [4, 0, 4, 4] } } }
                """)),
            ("Chips/chips.png", BundleFiles.Png(8, 4))))!;

        Assert.Equal(["Ace", "King", "Red", "Blue"], bundle.LoadAll<Sprite>().Select(sprite => sprite.Name));
        var ace = bundle.LoadSprite("Cards", "Ace")!;
        Assert.Equal(("Cards", new Vector2(0, 1)), (ace.SheetName, ace.Pivot));
        var red = bundle.Load<Sprite>("Red")!;
        // At two pixels per unit, the 4 by 2 rectangle becomes a size of 2 by 1, while the border
        // keeps the numbers written in the sheet.
        Assert.Equal(("Chips", new Vector2(2, 1), new Insets(1, 1, 1, 1)), (red.SheetName, red.Size, red.Border));
        // Ace exists in the bundle but belongs to the other sheet, so the sheet name must take
        // part in the search.
        Assert.Null(bundle.LoadSprite("Chips", "Ace"));
    }

    [Fact]
    public void Templates_name_sprites_and_templates_of_other_open_bundles_by_path()
    {
        // A path is matched to a bundle name in lower case with underscores for slashes.
        // Common/Art/Panel names this bundle as a whole, while Common/Cards/Ace names the bundle
        // common_cards and a sprite inside it.
        Bundle.LoadFromBytes(
            BundleFiles.Zip("common_art_panel.bundle", ("Panel.svg", BundleFiles.Text(BundleFiles.Square))));
        Bundle.LoadFromBytes(BundleFiles.Zip("common_cards.bundle",
            ("Cards/sheet.json", BundleFiles.Text("{}")), ("Cards/Ace.svg", BundleFiles.Text(BundleFiles.Square))));
        Bundle.LoadFromBytes(BundleFiles.Zip("common_button.bundle",
            ("Button.xml", BundleFiles.Text("<Node name=\"Button\"><Image sprite=\"Common/Art/Panel\" /></Node>"))));
        var screen = Bundle.LoadFromBytes(BundleFiles.Zip("ui_screen.bundle", ("Screen.xml", BundleFiles.Text("""
            <Node name="Screen">
              <Use template="Common/Button" name="Ok" />
              <Node name="Card"><Image sprite="Common/Cards/Ace" /></Node>
            </Node>
            """))))!;

        // The other bundles are open by now, so the paths can be resolved. The nested button is
        // found as "Ok", the name given where it is used, not the one in its own template.
        var root = screen.Load<Template>("Screen")!.Instantiate();

        Assert.Equal("Panel", root.At<Image>("Ok").Sprite!.Name);
        Assert.Equal("Cards", root.At<Image>("Card").Sprite!.SheetName);
    }

    [Fact]
    public void Unloading_keeps_or_destroys_what_the_bundle_gave()
    {
        byte[] Art(string name) => BundleFiles.Zip(name, ("Panel.svg", BundleFiles.Text(BundleFiles.Square)));
        var kept = Bundle.LoadFromBytes(Art("kept"))!;
        var keptSprite = kept.Load<Sprite>("Panel");
        var gone = Bundle.LoadFromBytes(Art("gone"))!;
        var goneSprite = gone.Load<Sprite>("Panel");

        // The argument decides only the fate of the loaded assets: false leaves them alive, true
        // destroys them. The bundle itself is gone either way.
        kept.Unload(false);
        gone.Unload(true);

        Assert.True(keptSprite.IsAlive());
        Assert.False(goneSprite.IsAlive() || kept.IsAlive() || gone.IsAlive());
        Assert.Empty(Bundle.AllOpen);
        // Using an unloaded bundle is an error in the caller, so it throws instead of returning
        // null as a missing asset does.
        Assert.Throws<InvalidOperationException>(() => kept.Load<Sprite>("Panel"));
        // Unloading frees the name, so a bundle of the same name can be opened again.
        Assert.NotNull(Bundle.LoadFromBytes(Art("kept")));
    }

    [Fact]
    public void Damaged_bundles_and_assets_are_logged_and_absent()
    {
        var zip = BundleFiles.Zip("art", ("Panel.svg", BundleFiles.Text(BundleFiles.Square)));

        // A ZIP directory stands at the end of the archive, so cutting the bytes in half removes
        // it.
        Assert.Null(Bundle.LoadFromBytes(zip[..(zip.Length / 2)]));
        driver.ExpectLog("The bundle can't be opened");
        // One entry whose path leads out of the bundle is enough to refuse the whole bundle.
        Assert.Null(Bundle.LoadFromBytes(BundleFiles.Zip("evil", ("../escape.txt", BundleFiles.Text("x")))));
        driver.ExpectLog("outside");
        Assert.Null(Bundle.LoadFromFile(Path.Combine(Path.GetTempPath(), "no-such-folder-here", "x.bundle")));
        driver.ExpectLog("can't be opened");

        Assert.NotNull(Bundle.LoadFromBytes(zip));
        // The name identifies an open bundle, so a second one of the same name is refused and the
        // first stays open.
        Assert.Null(Bundle.LoadFromBytes(zip));
        driver.ExpectLog("already open");

        var broken = Bundle.LoadFromBytes(BundleFiles.Zip("broken",
            ("Bad.svg", BundleFiles.Text("<svg")), ("Bad.png", [1, 2, 3]), ("Bad.wav", BundleFiles.Text("RIFF....WAVE")),
            ("Bad.xml", BundleFiles.Text("<Node><Nothing /></Node>"))))!;
        // Both Bad.svg and Bad.png could be this sprite. Each is tried and logged, which is why
        // one call accounts for two of the messages below.
        Assert.Null(broken.Load<Sprite>("Bad"));
        Assert.Null(broken.Load<AudioClip>("Bad"));
        Assert.Null(broken.Load<Template>("Bad"));
        driver.ExpectLog("\"Bad.svg\" can't be read");
        driver.ExpectLog("\"Bad.png\" can't be read");
        driver.ExpectLog("\"Bad.wav\" can't be read");
        driver.ExpectLog("broken\"/Bad.xml(1): There is no component \"Nothing\"");

        var lying = BundleFiles.Zip("lying", ("Huge.txt", BundleFiles.Text("small")));
        // This signature marks an entry in the ZIP's central directory; 24 bytes into it stands
        // the uncompressed size, which the next line overwrites with about 2 GB.
        var central = lying.AsSpan().IndexOf("PK\u0001\u0002"u8);
        BitConverter.TryWriteBytes(lying.AsSpan(central + 24, 4), int.MaxValue);
        // The bundle itself still opens; the false size shows only when the asset is read, and
        // must be refused there.
        Assert.Null(Bundle.LoadFromBytes(lying)!.Load<TextAsset>("Huge"));
        driver.ExpectLog("claims");
        driver.ExpectLog("\"Huge.txt\" can't be read");
    }

    [Fact]
    public void Art_reaches_no_file_outside_its_bundle()
    {
        // The picture really exists, so an empty result can't be explained by a missing file.
        var picture = Path.Combine(Path.GetTempPath(), $"spades-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(picture, BundleFiles.Png(8, 8));
        try
        {
            var address = new Uri(picture).AbsoluteUri;
            // SVG allows the address in a plain and in an older namespaced attribute; both are
            // given so that neither form gets through.
            var svg = $"""
                <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 8 8">
                  <image width="8" height="8" href="{address}" xlink:href="{address}"/>
                </svg>
                """;
            var bundle = Bundle.LoadFromBytes(BundleFiles.Zip("outside", ("Peek.svg", BundleFiles.Text(svg))))!;

            var pixels = Pixels.Of(bundle.Load<Sprite>("Peek")!);

            // The fourth byte of each pixel is its alpha, so zero throughout means that nothing
            // was drawn.
            Assert.All(pixels.Rgba.Chunk(4), pixel => Assert.Equal(0, pixel[3]));
        }
        finally
        {
            File.Delete(picture);
        }
    }

    // The sounds' bundle is megabytes, and only some of its sounds are ever played.
    [Fact]
    public void A_bundle_file_is_read_as_its_assets_are_used_and_let_go_once_unloaded()
    {
        // Random bytes hardly compress, so the file stays near 4 MB and reading it whole would
        // show clearly in the allocation count. The fixed seed repeats the same bytes in each run.
        var noise = new byte[4 << 20];
        new Random(7).NextBytes(noise);
        var file = Path.Combine(Path.GetTempPath(), $"spades-{Guid.NewGuid():N}.bundle");
        File.WriteAllBytes(file, BundleFiles.Zip("", ("Noise.txt", noise), ("Panel.svg", BundleFiles.Text(BundleFiles.Square))));
        try
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var bundle = Bundle.LoadFromFile(file)!;
            var panel = bundle.Load<Sprite>("Panel");
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal("Panel", panel?.Name);
            // The limit is 512 KB, which leaves room for the directory and the small sprite but
            // not for the noise. The counter covers only the current thread.
            Assert.True(allocated < noise.Length / 8, $"Opening it took {allocated} bytes.");
            // Asking for exclusive access fails while anyone has the file open, which proves that
            // the bundle still holds it. The same request must succeed after the unload.
            Assert.Throws<IOException>(() => new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None));
            bundle.Unload(unloadAllLoadedObjects: true);
            using (new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            {
            }
        }
        finally
        {
            File.Delete(file);
        }
    }

    // The music is megabytes: its file is read straight into its samples, not first into a copy of the file.
    [Fact]
    public void A_sound_from_a_bundle_file_costs_its_samples_and_no_copy_of_its_file()
    {
        const int Frames = 4 * 44100;
        var music = BundleFiles.Wav(2, 44100, 16, [.. Enumerable.Range(0, 2 * Frames).Select(i => Math.Sin(i / 40.0) / 2)]);
        var file = Path.Combine(Path.GetTempPath(), $"spades-{Guid.NewGuid():N}.bundle");
        File.WriteAllBytes(file, BundleFiles.Zip("sound", ("Music.wav", music), ("Click.wav", BundleFiles.Wav(1, 8000, 24, 0.5, -0.5))));
        try
        {
            var bundle = Bundle.LoadFromFile(file)!;
            // Counting starts after the bundle is open, so only the decoding of the music is
            // measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clip = bundle.Load<AudioClip>("Music")!;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            const int Samples = 2 * Frames * sizeof(short);
            Assert.Equal((2, 44100, Frames), (clip.Channels, clip.SampleRate, clip.Frames));
            // Four seconds of stereo take 705,600 bytes as 16-bit samples. The limit of 793,800
            // allows an eighth more, while an extra copy of the file would double the figure.
            Assert.True(allocated < Samples + (Samples / 8), $"Decoding {Samples} bytes of samples took {allocated} bytes.");
            // Sample counts across both channels, in the order in which the file stores them, so
            // the index matches the i that made the value.
            Assert.Equal(Math.Sin(12345 / 40.0) / 2, clip.Sample(12345), 4);
            var click = bundle.Load<AudioClip>("Click")!;
            Assert.Equal(-0.5f, click.Sample(1), 4);
        }
        finally
        {
            // The bundle is unloaded before its file is deleted, because it keeps the file open;
            // the null check covers a failed opening.
            Bundle.Find("sound")?.Unload(true);
            File.Delete(file);
        }
    }

    [Fact]
    public void An_asynchronous_bundle_is_ready_in_a_later_frame()
    {
        var file = Path.Combine(Path.GetTempPath(), $"spades-{Guid.NewGuid():N}.bundle");
        File.WriteAllBytes(file, BundleFiles.Zip("", ("Panel.svg", BundleFiles.Text(BundleFiles.Square))));
        try
        {
            var request = Bundle.LoadFromFileAsync(file);
            // The state is read before any frame runs and asserted later, since the request may be
            // done by then.
            var seenDone = request.IsDone;
            // The wait is bounded by a number of frames, so a request that never ends fails the
            // test instead of hanging it.
            driver.RunUntil(() => Waiting.AllDone(request), Waiting.WorkerFrames);

            Assert.False(seenDone);
            Assert.True(request.Succeeded);
            Assert.Equal(Path.GetFileName(file), request.Result!.Name);
            var asset = request.Result.LoadAsync<Sprite>("Panel");
            Assert.False(asset.IsDone);
            driver.RunFrames();
            Assert.Equal("Panel", asset.Result!.Name);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_manifest_lists_bundles_and_every_dependency_in_order()
    {
        // The dependencies form a circle: a needs b, b needs c, and c needs a again. Collecting
        // them must still come to an end and must not list a as its own dependency.
        var json = BundleManifest.Write([
            ("a.bundle", ["b.bundle"]), ("b.bundle", ["c.bundle", "d.bundle"]),
            ("c.bundle", ["a.bundle"]), ("d.bundle", []),
        ]);
        var bundle = Bundle.LoadFromBytes(BundleFiles.Zip("GameRes", ($"{BundleManifest.AssetName}.manifest", json)))!;

        var manifest = bundle.Load<BundleManifest>(BundleManifest.AssetName)!;

        Assert.Equal(["a.bundle", "b.bundle", "c.bundle", "d.bundle"], manifest.AllBundles);
        Assert.Equal(["b.bundle", "c.bundle", "d.bundle"], manifest.GetAllDependencies("a.bundle"));
        Assert.Equal(["c.bundle", "d.bundle"], manifest.GetDirectDependencies("b.bundle"));
        // An unknown bundle gives an empty list, so callers need no null check.
        Assert.Empty(manifest.GetAllDependencies("unknown"));
    }
}
