/*
 * Checks that a skeleton read from JSON builds bones as nodes and that its animations pose them
 * over time. Figure puts a skeleton on the stage from the Waving text; a test starts an animation
 * through RigmaPCF, runs the stage for some seconds and reads the bone nodes. Animated values add
 * to the bone's own: the arm rests at y 20 and 10 degrees, and the keys come on top.
 */
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class SkeletonTests : IDisposable
{
    private const string Waving = """
        { "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "y": 20, "rotation": 10 } ],
          "slots": [ { "name": "hand", "bone": "arm", "width": 72, "height": 88 } ],
          "animations": {
            "wave": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 40 } ] } } },
            "rise": { "bones": { "arm": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 2, "x": 0, "y": 100 } ] } } } } }
        """;

    private readonly ScreenStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_skeleton_builds_its_bones_and_poses_them_between_keys()
    {
        var figure = Figure();
        RigmaPCF.PlayRigmaAni(figure.Node, "wave", isLoop: false);

        stage.RunSeconds(0.5);

        var arm = figure.Bones["arm"];
        Assert.Equal(figure.Bones["root"], arm.Parent);
        Assert.NotNull(arm.Find("hand")!.Get<Image>());
        // Halfway through the one second from 0 to 40 degrees the key gives 20, plus the arm's own
        // 10 makes 30. The margin of 2 degrees allows 0.05 seconds of frame timing.
        Assert.InRange(arm.LocalAngles.Z, 28, 32);
        Assert.Equal(20, arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_looped_play_runs_once_from_the_start_then_again_and_again_from_the_loop_point()
    {
        var figure = Figure();
        var starts = new List<float>();
        // The first pass runs the full 2 seconds, later ones only from 1.5 to 2. Starts therefore
        // fall at about 0, 2, 2.5 and 3 seconds, which gives two by 2.1.
        RigmaPCF.LoopPlayRigmaAni(figure.Node, "rise", 1.5f, entry => starts.Add(entry.TrackTime));

        stage.RunSeconds(2.1);
        Assert.Equal(2, starts.Count);
        stage.RunSeconds(1.0);

        Assert.True(starts.Count >= 3, $"The loop started {starts.Count} times.");
        var height = figure.Bones["arm"].LocalPosition.Y - 20;
        // The arm rises 50 units a second, so between 1.5 and 2 seconds it is 75 to 100 above its
        // rest; a replay from zero would fall below that.
        Assert.InRange(height, 75, 100);
    }

    [Fact]
    public void A_stopped_animation_holds_and_a_reset_one_goes_back_to_its_start()
    {
        var figure = Figure();
        RigmaPCF.PlayRigmaAni(figure.Node, "wave", isLoop: true);
        stage.RunSeconds(0.5);

        RigmaPCF.StopRigmaAni(figure.Node, isReset: true);
        // The wave loops, so if it still ran after the reset, this half second would carry the arm
        // back to about 30 degrees.
        stage.RunSeconds(0.5);

        Assert.Equal(0, figure.AnimationState!.GetCurrent(0)!.TrackTime, 3);
        Assert.Equal(10, figure.Bones["arm"].LocalAngles.Z, 1);
    }

    [Fact]
    public void A_bone_before_its_parent_is_no_skeleton()
    {
        var error = Assert.Throws<FormatException>(() => SkeletonData.Parse(
            """{ "bones": [ { "name": "arm", "parent": "root" }, { "name": "root" } ] }"""));

        Assert.Contains("before its parent", error.Message, StringComparison.Ordinal);
    }

    private SkeletonGraphic Figure()
    {
        // The graphic is added to an inactive node, so its skeleton data is set before the node
        // turns active. The frames run afterwards let the bones be built before a test reads them.
        var node = new Node("Figure", stage.Root) { Active = false };
        var graphic = node.Add<SkeletonGraphic>(skeleton => skeleton.Skeleton = new TextAsset("wave", System.Text.Encoding.UTF8.GetBytes(Waving)));
        node.Active = true;
        stage.RunFrames();
        return graphic;
    }
}
