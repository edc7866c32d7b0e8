/*
 * Runs Resources against a real folder tree, loading templates, sprites and text directly and over
 * frames. The constructor writes the assets under res in a fresh temporary folder and points the
 * static Resources.Root there; Dispose sets it back to null before deleting the folder. One file,
 * secret.txt, lies beside res, so that a path climbing out of the root has something to find.
 */
using Spades.Engine.Tests.Platform;

namespace Spades.Engine.Tests.Assets;

public sealed class ResourcesTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly string root = Directory.CreateTempSubdirectory("spades-resources-").FullName;

    public ResourcesTests()
    {
        Write(
            "CommonAssets/Prefab/UI/LevelMapUI.xml",
            "<Node name=\"LevelMapUI\"><Image sprite=\"CommonAssets/Texture/Cards/Ace\" /></Node>");
        Write("CommonAssets/Texture/Cards/sheet.json", "{}");
        Write("CommonAssets/Texture/Cards/Ace.svg", BundleFiles.Square);
        Write("CommonAssets/Texture/Cards/King.svg", BundleFiles.Square);
        Write(
            "CommonAssets/Texture/Chips/sheet.json",
            """{ "image": "chips.png", "sprites": { "Red": { "rect": [0, 0, 2, 2] } } }""");
        // Needs the Chips folder, which writing its sheet.json has just created. The sheet cuts
        // Red, 2 by 2, out of this 4 by 2 image.
        File.WriteAllBytes(Path.Combine(root, "res/CommonAssets/Texture/Chips/chips.png"), BundleFiles.Png(4, 2));
        File.WriteAllText(Path.Combine(root, "secret.txt"), "outside");
        Resources.Root = Path.Combine(root, "res");
    }

    public void Dispose()
    {
        Resources.Root = null;
        driver.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void Assets_lie_at_their_paths_and_sheets_give_their_sprites()
    {
        var template = Resources.Load<Template>("CommonAssets/Prefab/UI/LevelMapUI")!;

        // The closing slash makes no difference, and a repeated load gives the same object rather
        // than a second template.
        Assert.Same(template, Resources.Load<Template>("CommonAssets/Prefab/UI/LevelMapUI/"));
        Assert.Equal("Cards", template.Instantiate().Require<Image>().Sprite!.SheetName);
        var cards = Resources.LoadAll<Sprite>("CommonAssets/Texture/Cards");
        Assert.Equal(["Ace", "King"], cards.Select(sprite => sprite.Name));
        Assert.Equal(new Vector2(2, 2), Resources.Load<Sprite>("CommonAssets/Texture/Chips/Red")!.Size);
        Assert.Null(Resources.Load<Sprite>("CommonAssets/Texture/Cards/Queen"));
        Assert.Null(Resources.Load<TextAsset>("../secret"));
        // Two steps up from CommonAssets lead through res to secret.txt, which exists, so the null
        // doesn't come from a missing file.
        Assert.Null(Resources.Load<TextAsset>("CommonAssets/../../secret"));
    }

    [Fact]
    public void An_asynchronous_load_is_ready_in_the_next_frame()
    {
        var request = Resources.LoadAsync<Sprite>("CommonAssets/Texture/Cards/King");
        Assert.False(request.IsDone);

        driver.RunUntil(() => Waiting.AllDone(request), maxFrames: 1);

        Assert.Equal("King", request.Result!.Name);
    }

    [Fact]
    public void A_routine_waits_for_a_load()
    {
        var host = new Node("Host").Add<Gadget>();
        Sprite? seen = null;

        host.StartRoutine(Load());
        // The load isn't ready before a frame has run, so the routine can't have passed its yield
        // yet; two frames are enough to finish it.
        Assert.Null(seen);
        driver.RunFrames(2);

        Assert.Equal("Ace", seen?.Name);

        System.Collections.IEnumerator Load()
        {
            var request = Resources.LoadAsync<Sprite>("CommonAssets/Texture/Cards/Ace");
            yield return request;
            seen = request.Result;
        }
    }

    private void Write(string path, string text)
    {
        var file = Path.Combine(root, "res", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
