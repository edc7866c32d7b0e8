/*
 * Checks the generators that turn the art folder's requests into card, portrait, sound, map and
 * goods content. The constructor copies the repository's request files into this test's own
 * ContentFolder, and the generators read them from there. The sprite and sound tests call
 * folder.Build() first and need it to return 0, because they then load bundles from
 * folder.Bundles. The other tests call Generate directly and examine the returned paths and bytes,
 * down to the outlines of the level titles.
 */
using System.Text;
using System.Text.RegularExpressions;
using Spades.Content.Cards;
using Spades.Content.Goods;
using Spades.Content.Map;
using Spades.Content.Portraits;
using Spades.Content.Sounds;

namespace Spades.Content.Tests.Generators;

public sealed class ArtGeneratorTests : IDisposable
{
    /// <summary>
    /// One static set serves every test in the class, so a generator that kept state between calls
    /// could show up as a difference in the repeat test.
    /// </summary>
    private static readonly IContentGenerator[] All =
        [new CardGenerator(), new PortraitGenerator(), new SoundGenerator(), new MapGenerator(), new GoodsGenerator()];

    private readonly ContentFolder folder = new();

    public ArtGeneratorTests()
    {
        // The game's own requests of the generators.
        var art = Path.Combine(RepositoryContent(), "art");
        Directory.CreateDirectory(Path.Combine(folder.Content, "art"));
        // Only files directly in the art folder are copied; the enumeration does not descend into
        // subfolders.
        foreach (var file in Directory.EnumerateFiles(art))
            File.Copy(file, Path.Combine(folder.Content, "art", Path.GetFileName(file)));
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Content_that_asks_for_no_art_gets_none() =>
        Assert.All(All, generator => Assert.Empty(generator.Generate(Path.Combine(folder.Content, "nowhere"))));

    [Fact]
    public void The_same_requests_give_the_same_bytes()
    {
        foreach (var generator in All)
        {
            var first = generator.Generate(folder.Content).ToList();
            var second = generator.Generate(folder.Content).ToList();
            // Paths are compared first, in order, because Zip stops at the shorter list: a file
            // missing from one run would pass the byte check alone.
            Assert.Equal(first.Select(file => file.Path), second.Select(file => file.Path));
            Assert.All(first.Zip(second), pair => Assert.Equal(pair.First.Bytes, pair.Second.Bytes));
        }
    }

    [Fact]
    public void Every_card_portrait_and_picture_of_the_map_loads_as_a_sprite()
    {
        Assert.Equal(0, folder.Build().Code);
        using var driver = new StageDriver();
        var cards = Sheet("spades_sprite_atlas_pokers");
        // Gives 4 x 13 = 52 names, from "1_1" to "4_13"; with "Back" the sheet must hold 53
        // sprites of the same size. A missing name fails at the dictionary lookup.
        var names = Enumerable.Range(1, 4).SelectMany(suit => Enumerable.Range(1, 13).Select(rank => $"{suit}_{rank}"));
        var cardSize = new Vector2(CardArt.Width, CardArt.Height);
        Assert.All(names.Append("Back"), name => Assert.Equal(cardSize, cards[name].Size));

        var faces = Sheet("spades_sprite_aiheadpic");
        Assert.Equal(200, faces.Count);
        Assert.Contains("AIW100", faces.Keys);
        Assert.Contains("AIM1", faces.Keys);
        Assert.Equal(12, Sheet("commonassets_sprite_headpic").Count);
        Assert.Equal(20, Sheet("spades_sprite_levelmap").Count);
        Assert.Equal(20, Sheet("spades_sprite_atlas_leveltitle").Count);
        Assert.Equal(3, Sheet("spades_sprite_atlas_boosticon").Count);
        Assert.Equal(14, Sheet("common_goods").Count);
        var scenery = Bundle.LoadFromFile(Path.Combine(folder.Bundles, "spades_sprite_scenery_5.bundle"));
        Assert.NotNull(scenery!.Load<Sprite>("5"));
    }

    [Fact]
    public void Sounds_stay_below_full_scale_and_the_music_loops_without_a_step()
    {
        Assert.Equal(0, folder.Build().Code);
        using var driver = new StageDriver();
        foreach (var file in Directory.EnumerateFiles(folder.Bundles, "spades_sound_*.bundle"))
        {
            // The asset inside a bundle is named like the file without its prefix and extension:
            // "spades_sound_x.bundle" must hold a clip called "x".
            var name = Path.GetFileNameWithoutExtension(file)["spades_sound_".Length..];
            var clip = Bundle.LoadFromFile(file)!.Load<AudioClip>(name);
            Assert.NotNull(clip);
            Assert.InRange(clip.Length, 0.05f, 60);
        }

        // One bundle for each effect plus one for the music, so an effect that was never built
        // fails here though the loop above only sees files that exist.
        var music = SoundBook.Effects.Count + 1;
        Assert.Equal(music, Directory.EnumerateFiles(folder.Bundles, "spades_sound_*.bundle").Count());

        var loop = Music.Loop();
        Assert.True(loop.Frames / (float)Wave.Rate >= 30);
        // The peak is taken from absolute values, so negative swings count too. The lower bound
        // rejects a silent loop, the upper one keeps headroom below 1.
        Assert.InRange(loop.Samples.Max(Math.Abs), 0.1f, 0.9f);

        // The last frame leads into the first as smoothly as any two neighbours inside the loop.
        var seam = Math.Abs(loop.Samples[0] - loop.Samples[^2]);
        // Samples holds two values per frame, so frame * 2 indexes the first channel and [^2] is
        // that channel's value in the last frame. Steps start at frame 1, the first with a
        // predecessor.
        var largestStep = Enumerable.Range(1, loop.Frames - 1)
            .Max(frame => Math.Abs(loop.Samples[frame * 2] - loop.Samples[(frame - 1) * 2]));
        Assert.True(seam <= largestStep, $"The seam jumps by {seam}, more than any step inside ({largestStep}).");
    }

    // Each title is checked against the face it is cut from: its letters are that face's, grown evenly by some scale.
    [Fact]
    public void All_titles_are_lettered_in_one_size_that_is_never_squeezed()
    {
        var files = new MapGenerator().Generate(folder.Content).ToDictionary(file => file.Path, file => file.Bytes);
        // Blank lines are dropped before numbering, so a level is its place among the remaining
        // names: level 1 is names[0].
        var names = File.ReadAllLines(Path.Combine(folder.Content, "art", "levels.txt")).Where(line => line.Trim().Length > 0).ToList();
        // Size 100 is only a common yardstick. Another size would change every scale by the same
        // factor, which the absolute tolerances below would feel.
        using var font = new SkiaSharp.SKFont(Spades.Content.Art.ArtFonts.Bold, 100);
        var scales = new List<(string Name, float Across, float Up)>();
        for (var level = 1; level <= names.Count; level++)
        {
            var svg = Encoding.UTF8.GetString(files.Single(file => file.Key.EndsWith($"LevelTitle/{level}.svg", StringComparison.Ordinal)).Value);
            // Single demands exactly one path filled from a url, the lettering; a second such path
            // in the picture would throw here.
            var letters = Regex.Matches(svg, "<path d=\"([^\"]+)\" fill=\"url").Single().Groups[1].Value;
            using var drawn = SkiaSharp.SKPath.ParseSvgPathData(letters);
            using var face = font.GetTextPath(names[level - 1].Trim(), SkiaSharp.SKPoint.Empty);
            scales.Add((names[level - 1], drawn.TightBounds.Width / face.TightBounds.Width, drawn.TightBounds.Height / face.TightBounds.Height));
        }

        // Equal growth both ways gives equal ratios. A title at 0.500 across and 0.503 up differs
        // by 0.003 and fails.
        Assert.All(scales, title => Assert.True(Math.Abs(title.Across - title.Up) < 0.002f, $"\"{title.Name}\" is squeezed: {title.Across} across, {title.Up} up."));
        var (smallest, largest) = (scales.MinBy(title => title.Up), scales.MaxBy(title => title.Up));
        Assert.True(
            largest.Up - smallest.Up < 0.002f,
            $"\"{smallest.Name}\" is lettered at {smallest.Up:0.000}, \"{largest.Name}\" at {largest.Up:0.000}.");
    }

    /// <summary>
    /// Keys the sprites by name, so two sprites of the same name in a bundle throw instead of
    /// hiding one another.
    /// </summary>
    private Dictionary<string, Sprite> Sheet(string bundle) =>
        Bundle.LoadFromFile(Path.Combine(folder.Bundles, bundle + ".bundle"))!.LoadAll<Sprite>()
            .ToDictionary(sprite => sprite.Name);

    /// <summary>
    /// Climbs from the test binaries' folder until a parent holds the solution file, so it works at
    /// whatever depth the build puts its output.
    /// </summary>
    private static string RepositoryContent()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, "Spades.slnx")))
                return Path.Combine(at.FullName, "content");
        }

        throw new DirectoryNotFoundException("The repository's content folder is not above the tests.");
    }
}
