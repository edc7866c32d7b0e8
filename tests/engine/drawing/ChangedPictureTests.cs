/*
 * Puts one scene through a list of changes and has KeptPicture check the result after each, then
 * measures how much of the picture a small move redraws. The driver runs the frames that carry a
 * change to the stage, and only then is the stage checked. The scene isn't rebuilt between
 * changes: each starts from what the earlier ones left, so their order matters.
 */
namespace Spades.Engine.Tests;

/// <summary>
/// A picture kept from frame to frame and brought up to date with only what changed is, pixel for pixel, the picture
/// drawn whole, after each kind of change, on the processor and on OpenGL.
/// </summary>
public sealed class ChangedPictureTests
{
    private static readonly Color Gold = Color.FromBytes(0xD9, 0xB2, 0x5F);
    private static readonly Color Ink = Color.FromBytes(0x14, 0x21, 0x3D);
    private static readonly Color Rose = Color.FromBytes(0xC8, 0x4B, 0x6A);

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_kind_of_change_draws_the_kept_picture_as_a_whole_one(bool onOpenGl)
    {
        // Without OpenGL the picture gets null and is drawn on the processor. The reason is
        // assigned on one branch only, so the skip below can't use it and has its own text. Being
        // declared first, the context is also disposed last, after the picture that draws with it.
        using var gl = onOpenGl ? HeadlessGl.TryStart(out var reason) : null;
        Skip.If(onOpenGl && gl is null, "OpenGL can't start here");
        using var driver = new StageDriver();
        using var picture = new KeptPicture(gl);
        var scene = new Scene();
        var changes = scene.Changes();

        driver.RunFrames();
        picture.Check(driver.Stage, "the first picture");
        foreach (var (name, change) in changes)
        {
            change();
            driver.RunFrames();
            // A change that didn't mark the stage would leave the old picture up, so this is
            // checked before the pixels and names the change at fault.
            Assert.True(driver.Stage.NeedsDrawing, $"{name} asks for no picture.");
            picture.Check(driver.Stage, name);

            // Half way through a move, a fade, a turn: neither end.
            driver.RunFrames(5);
            picture.Check(driver.Stage, $"after {name}");
        }

        // The first picture and one for each change must have been compared, which is the lower
        // bound. The check five frames later may find nothing new to compare, so it counts only
        // towards the upper bound: 28 changes give 29 to 57.
        Assert.InRange(picture.Compared, changes.Count + 1, (changes.Count * 2) + 1);
    }

    [Fact]
    public void A_small_move_draws_a_small_part_of_the_picture_and_a_still_frame_none()
    {
        using var driver = new StageDriver();
        using var picture = new KeptPicture();
        var scene = new Scene();
        driver.RunFrames();
        picture.Check(driver.Stage, "the first picture");
        // With nothing kept yet, the first picture draws every pixel, which gives the small move
        // something to be measured against.
        Assert.Equal(Stage.DesignWidth * Stage.DesignHeight, picture.LastDrawnPixels);

        scene.Mover.LocalPosition += new Vector3(3, 0, 0);
        driver.RunFrames();
        picture.Check(driver.Stage, "a move of 3 pixels");

        // The old and the new place, each with its edge.
        Assert.InRange(picture.LastDrawnPixels, 103 * 100, 110 * 110);
        // This frame changes nothing, so the stage must not ask for a picture again.
        driver.RunFrames();
        Assert.False(driver.Stage.NeedsDrawing);
    }

    /// <summary>Graphics of each kind that the picture is made of, overlapping each other.</summary>
    private sealed class Scene
    {
        private readonly Node root = TestArt.Canvas();
        private readonly Node stackFirst;
        private readonly Node clip;
        private readonly Label label;
        private readonly FadeGroup group;
        private readonly Node turned;
        private readonly Node offscreenGold;
        private readonly Node invertedGold;
        private readonly Node eye;
        private readonly Image image;
        /// <summary>
        /// Set by the change that makes a node and read by the one that destroys it, so those two
        /// must stay in that order.
        /// </summary>
        private Node? created;

        public Scene()
        {
            // Too large for one raster: the part on the screen is drawn pixel for pixel, and a change over it draws little.
            TestArt.Box("Backdrop", root, new(0, 0), new(5000, 3000)).Add<Image>(back => back.Color = Gold with { A = 0.2f });
            TestArt.Box("Back", root, new(0, 0), new(900, 500)).Add<Image>(back => back.Color = Ink);
            Mover = TestArt.Box("Mover", root, new(-300, 100), new(100, 100));
            image = Mover.Add<Image>(mover => mover.Color = Gold);
            label = TestArt.Box("Label", root, new(-250, 110), new(300, 80))
                .Add<Label>(text => (text.Text, text.FontSize, text.Color) = ("Spades", 40, Rose));

            // The group's alpha applies to its child, so fading it or switching it off must redraw
            // a graphic whose own colour hasn't changed.
            var faded = TestArt.Box("Faded", root, new(200, 150), new(160, 120));
            group = faded.Add<FadeGroup>(fade => fade.Alpha = 0.7f);
            TestArt.Box("Inside", faded, new(20, 10), new(120, 120)).Add<Image>(inside => inside.Color = Rose);

            // A branch whose child reaches past it, under a sibling that covers that child alone.
            stackFirst = TestArt.Box("First", root, new(-100, -150), new(80, 80));
            stackFirst.Add<Image>(first => first.Color = Gold);
            TestArt.Box("Reaching", stackFirst, new(90, 0), new(80, 80)).Add<Image>(reaching => reaching.Color = Rose);
            TestArt.Box("Second", root, new(-10, -150), new(60, 60)).Add<Image>(second => second.Color = Color.White);

            // The fractional size puts the clip's edges between pixels. The box inside reaches
            // past all four of them, so each edge really cuts something.
            clip = TestArt.Box("Clip", root, new(150, -150), new(101.5f, 60.3f));
            clip.Add<RectClip>();
            TestArt.Box("Clipped", clip, new(20, 10), new(160, 100)).Add<Image>(clipped => clipped.Color = Gold);

            turned = TestArt.Box("Turned", root, new(380, -120), new(90, 60));
            turned.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
            turned.Add<Image>(turn => turn.Color = Rose);

            // A camera that draws into a texture that an image shows, and one whose post-process the screen shows.
            var target = new RenderTexture(200, 100);
            new Node("Eye") { LocalPosition = new(0, 0, -100) }
                .Add<Camera>(camera => (camera.OrthographicSize, camera.Target) = (50, target));
            var offscreen = TestArt.Canvas("Offscreen");
            // A canvas finds its camera by the name of the camera's node, so the two strings must
            // match.
            offscreen.Require<Canvas>().CameraName = "Eye";
            offscreenGold = TestArt.Box("Gold", offscreen, new(-50, 0), new(60, 60));
            offscreenGold.Add<Image>(gold => gold.Color = Gold);
            TestArt.Box("Shown", root, new(-450, -150), new(200, 100)).Add<RawImage>(shown => shown.Texture = target);

            eye = new Node("Inverting") { LocalPosition = new(0, 0, -100) };
            // The viewport keeps this camera to a corner, 0.3 of the screen each way, so its
            // post-process covers only part of the picture.
            eye.Add<Camera>(camera => camera.Viewport = new(0.7f, 0.7f, 0.3f, 0.3f));
            eye.Add<InvertingPostProcess>();
            var seen = TestArt.Canvas("Seen");
            seen.Require<Canvas>().CameraName = "Inverting";
            invertedGold = TestArt.Box("Gold", seen, new(0, 0), new(200, 200));
            invertedGold.Add<Image>(gold => gold.Color = Gold);
        }

        /// <summary>
        /// Public because the test of a small move shifts it directly, without the list of changes.
        /// </summary>
        public Node Mover { get; }

        /// <summary>
        /// Pairs each change with the name that a failed check reports. Nothing happens until an
        /// action is called, and positions are read at that moment, so a move starts from wherever
        /// earlier changes left the node. Pairs such as off and on, or made and destroyed, depend
        /// on their order. The resize comes last, so the other changes are all drawn at the first
        /// size.
        /// </summary>
        public List<(string Name, Action Change)> Changes() =>
        [
            ("a move", () => Mover.LocalPosition += new Vector3(37.3f, 11.6f, 0)),
            ("a move tween", () => Mover.LocalMoveTo(new(-200, 40, 0), 0.2f)),
            ("a new colour", () => image.Color = Rose),
            ("a new sprite", () => image.Sprite = TestArt.Frame(40, 6, "#D9B25F", "#14213D")),
            ("a fade of the colour", () => image.Color = Gold with { A = 0.5f }),
            ("new text", () => label.Text = "Hearts and spades"),
            ("a fade group's fade", () => group.Alpha = 0.3f),
            ("a fade group switched off", () => group.Enabled = false),
            ("a branch moved over its sibling", () => stackFirst.MoveToLast()),
            ("a branch moved back under it", () => stackFirst.SiblingIndex = 1),
            ("a node made", () => created = MakeNode()),
            ("a node destroyed", () => created!.Destroy()),
            ("a node switched off", () => Mover.Active = false),
            ("a node switched on", () => Mover.Active = true),
            ("an image switched off", () => image.Enabled = false),
            ("an image switched on", () => image.Enabled = true),
            ("a clip made smaller", () => clip.Size = new(70.7f, 40.2f)),
            ("a clip switched off", () => clip.Get<RectClip>()!.Enabled = false),
            ("a turn", () => turned.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.1f)),
            ("a move of a turned graphic", () => turned.LocalMoveTo(turned.LocalPosition + new Vector3(-41.3f, 17.6f, 0), 0.2f)),
            ("a turn by a degree, a tenth of a pixel a frame", () => turned.LocalRotateTo(turned.LocalAngles + new Vector3(0, 0, 1), 0.3f)),
            ("a scale", () => turned.LocalScale = new(1.3f, 0.7f, 1)),
            ("a move in a camera's texture", () => offscreenGold.LocalPosition += new Vector3(70, 10, 0)),
            ("a move under a post-process", () => invertedGold.LocalPosition += new Vector3(30, 20, 0)),
            ("the only graphic under a post-process switched off", () => invertedGold.Active = false),
            ("the only graphic under a post-process switched on", () => invertedGold.Active = true),
            ("a camera moved", () => eye.LocalPosition += new Vector3(25, 0, 0)),
            ("a resize", () => Stage.Current.Resize(1000, 620)),
        ];

        /// <summary>
        /// The box is partly transparent, so what lies beneath it has to be drawn again both when
        /// it appears and when it goes.
        /// </summary>
        private Node MakeNode()
        {
            var node = TestArt.Box("Made", root, new(-20, 60), new(140, 90));
            node.Add<Image>(made => made.Color = Color.White with { A = 0.6f });
            return node;
        }
    }
}
