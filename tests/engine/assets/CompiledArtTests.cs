/*
 * Checks the compiled form of an SVG picture: that it yields the same sprite as its source, that
 * bad bytes are refused with a reason, and that drawing it needs no SVG library. The tests start
 * from one array, Compiled, made once from Hinted, and change copies of it. Damaged and
 * WithPicture write at fixed offsets, so they must move with the format: layout number at 8, flags
 * at 12, a border value at 20, picture length at 40 and the picture from 44.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Runtime.Loader;
using SkiaSharp;

namespace Spades.Engine.Tests.Assets;

public sealed class CompiledArtTests
{
    private const string Hinted = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20" data-border="1 2 3 4" data-pivot="0.25 0.75">
          <defs><linearGradient id="g"><stop offset="0" stop-color="red"/><stop offset="1" stop-color="blue"/></linearGradient></defs>
          <rect width="40" height="20" rx="5" fill="url(#g)"/><path d="M2 18L20 2L38 18" stroke="white" fill="none"/>
        </svg>
        """;

    /// <summary>
    /// Shared by the tests, so it must not be written to; whoever changes bytes clones it first,
    /// and slicing an array copies.
    /// </summary>
    private static readonly byte[] Compiled = CompiledArt.Compile(BundleFiles.Text(Hinted), out _)!;

    [Fact]
    public void A_compiled_picture_gives_the_sprite_that_its_SVG_gives_and_a_sheet_still_overrides_its_hints()
    {
        using var driver = new StageDriver();
        var bundle = Bundle.LoadFromBytes(BundleFiles.Zip("art",
            ("Panel.picture", Compiled), ("Loose.svg", BundleFiles.Text(Hinted)),
            ("Cards/sheet.json", BundleFiles.Text("""{ "sprites": { "Ace": { "border": [5, 5, 5, 5] } } }""")),
            ("Cards/Ace.picture", Compiled)))!;

        var compiled = bundle.Load<Sprite>("Panel")!;
        var loose = bundle.Load<Sprite>("Loose")!;
        var ace = bundle.LoadSprite("Cards", "Ace")!;

        Assert.Equal((new Vector2(40, 20), new Insets(1, 2, 3, 4), new Vector2(0.25f, 0.75f)),
            (compiled.Size, compiled.Border, compiled.Pivot));
        Assert.Equal((loose.Size, loose.Border, loose.Pivot), (compiled.Size, compiled.Border, compiled.Pivot));
        Assert.Equal(Pixels.Of(loose).Rgba, Pixels.Of(compiled).Rgba);
        // The sheet's border of 5 replaces the compiled 1 2 3 4, while the pivot, which the sheet
        // leaves out, still comes from the compiled picture.
        Assert.Equal((new Insets(5, 5, 5, 5), new Vector2(0.25f, 0.75f), "Cards"), (ace.Border, ace.Pivot, ace.SheetName));
    }

    [Theory]
    [InlineData("empty", "not a compiled picture")]
    [InlineData("svg", "not a compiled picture")]
    [InlineData("png", "not a compiled picture")]
    [InlineData("short header", "cut short")]
    [InlineData("other version", "layout 2, and this program reads layout 1")]
    [InlineData("unknown flag", "header is damaged")]
    [InlineData("endless border", "header is damaged")]
    [InlineData("short picture", "cut short")]
    [InlineData("long length", "cut short")]
    [InlineData("bytes after", "bytes beyond its picture")]
    [InlineData("noise for a picture", "picture data is damaged")]
    [InlineData("no picture", "picture data is damaged")]
    public void A_damaged_or_foreign_compiled_picture_is_refused_with_its_reason(string damage, string reason)
    {
        var bytes = Damaged(damage);

        Assert.Null(CompiledArt.Read(bytes, out var said));
        Assert.Contains(reason, said, StringComparison.Ordinal);

        using var driver = new StageDriver();
        var bundle = Bundle.LoadFromBytes(BundleFiles.Zip("damaged", ("Bad.picture", bytes)))!;
        Assert.Null(bundle.Load<Sprite>("Bad"));
        driver.ExpectLog($"\"Bad.picture\" can't be read: {said}");
    }

    // A bundle in the resources folder may have been downloaded; whatever its bytes, the reader refuses or draws.
    [Fact]
    public void No_damage_to_a_compiled_picture_crashes_the_reader_or_what_draws_it()
    {
        // The fixed seed repeats the cases, so the number in a failure message leads back to its
        // bytes: below Compiled.Length it is a prefix of that many bytes, and from there on noise
        // and flipped bits take turns.
        const int Seed = 1818;
        var random = new Random(Seed);
        // The intact 44-byte header lets the noise get past the header checks and reach the
        // picture decoder.
        var header = Compiled.AsSpan(0, 44).ToArray();
        var cases = new List<byte[]>();
        cases.AddRange(Enumerable.Range(0, Compiled.Length).Select(length => Compiled[..length]));
        for (var i = 0; i < 300; i++)
        {
            var noise = new byte[random.Next(1, 4096)];
            random.NextBytes(noise);
            cases.Add(WithPicture(header, noise));

            var flipped = (byte[])Compiled.Clone();
            // One to seven single-bit flips from offset 44 on, so the header stays valid and its
            // length still matches.
            for (var flips = random.Next(1, 8); flips > 0; flips--)
                flipped[random.Next(44, flipped.Length)] ^= (byte)(1 << random.Next(8));
            cases.Add(flipped);
        }

        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        foreach (var (bytes, i) in cases.Select((bytes, i) => (bytes, i)))
        {
            var art = CompiledArt.Read(bytes, out var reason);
            Assert.True(art is not null || reason.Length > 0, $"Case {i} of seed {Seed} is refused without a reason.");
            if (art is null)
                continue;

            // Changed bytes may still decode, so what Read accepts is drawn too; a crash in native
            // code would end the test process rather than fail an assertion.
            surface.Canvas.Clear();
            surface.Canvas.DrawPicture(art.Picture);
            art.Picture.Dispose();
        }
    }

    [Fact]
    public void Reading_and_drawing_a_compiled_picture_loads_no_SVG_library()
    {
        var context = new FreshContext();
        try
        {
            // Loads a second copy of the engine, whose types differ from those the tests compile
            // against; hence the calls by reflection. Compiled was made in the default context, so
            // whatever the compiler loaded there doesn't count here.
            var engine = context.LoadFromAssemblyName(typeof(Sprite).Assembly.GetName());
            var decoder = engine.GetType("Spades.Engine.SpriteDecoder", throwOnError: true)!;
            var layout = engine.GetType("Spades.Engine.SpriteLayout", throwOnError: true)!;
            var none = layout.GetField("None")!.GetValue(null);
            object?[] arguments = ["Panel", "Art/Panel.picture", Compiled, none, "", null];
            var sprite = decoder.GetMethod("Decode")!.Invoke(null, arguments);
            // Picks the overload by the fresh copy's own sprite type; typeof(Sprite) would be the
            // default context's type and wouldn't match.
            var pixels = engine.GetType("Spades.Engine.Pixels", throwOnError: true)!
                .GetMethod("Of", [sprite!.GetType()])!.Invoke(null, [sprite]);

            Assert.NotNull(pixels);
            // Shows that the drawing library was loaded in this context; otherwise the check below
            // could pass because nothing had been drawn here.
            Assert.Contains(context.Assemblies, assembly => assembly.GetName().Name == "SkiaSharp");
            Assert.DoesNotContain(context.Assemblies, assembly =>
                assembly.GetName().Name!.StartsWith("Svg", StringComparison.Ordinal)
                || assembly.GetName().Name is "ShimSkiaSharp" or "ExCSS");
        }
        finally
        {
            context.Unload();
        }
    }

    private static byte[] Damaged(string damage)
    {
        var bytes = (byte[])Compiled.Clone();
        switch (damage)
        {
            case "empty":
                return [];
            case "svg":
                return BundleFiles.Text(Hinted);
            case "png":
                return BundleFiles.Png(4, 4);
            case "short header":
                return bytes[..20];
            case "other version":
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(8), 2);
                return bytes;
            case "unknown flag":
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(12), 3);
                return bytes;
            case "endless border":
                BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(20), float.PositiveInfinity);
                return bytes;
            case "short picture":
                return bytes[..^10];
            case "long length":
                // The length claims 4294967295 bytes, far more than follow, and would be -1 if
                // taken as a signed int.
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(40), uint.MaxValue);
                return bytes;
            case "bytes after":
                return [.. bytes, 0];
            case "noise for a picture":
                // As 37 is odd, i * 37 cut to a byte gives each of the 256 values once: 0, 37, 74
                // and so on, with i = 7 giving 259 - 256 = 3.
                return WithPicture(bytes[..44], [.. Enumerable.Range(0, 256).Select(i => (byte)(i * 37))]);
            default:
                return WithPicture(bytes[..44], []);
        }
    }

    private static byte[] WithPicture(byte[] header, byte[] picture)
    {
        // Expects a header of 44 bytes. The length is rewritten in the new array, so it matches
        // the picture and the caller's header can be used again.
        var bytes = new byte[44 + picture.Length];
        header.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(40), (uint)picture.Length);
        picture.CopyTo(bytes, 44);
        return bytes;
    }

    /// <summary>Loads the engine and what it uses afresh, from the tests' folder, and nothing from the default context.</summary>
    private sealed class FreshContext() : AssemblyLoadContext("compiled art", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            var file = Path.Combine(AppContext.BaseDirectory, name.Name + ".dll");
            // Null hands the name back to the runtime, which then tries the default context;
            // framework assemblies with no DLL in the tests' folder are found that way.
            return File.Exists(file) ? LoadFromAssemblyPath(file) : null;
        }
    }
}
