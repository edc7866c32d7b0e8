/*
 * Tests a scroll list that shows 1000 data items through a handful of reused views. The List
 * helper builds and binds a list, a test then drags it, jumps or snaps, and Check confirms that
 * the views still form one unbroken run. Binding names a view after its index, so a view that
 * moved without being bound again is found out by its name. Frames are run after each action
 * because movement and coasting take time.
 */
using CFramework;
using System.Numerics;
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class LoopScrollTests
{
    private const int DataCount = 1000;
    private const float ItemWidth = 120;

    [Fact]
    public void A_list_lays_out_as_many_views_as_fill_it_and_one_more()
    {
        using var stage = new ScreenStage();
        var (list, _) = List(stage, out var bound);

        // Four items of 120 fit whole into 500 and a fifth covers the rest. The first centre is
        // -250 + 60 = -190, and the fifth lies 4 x 120 further on, at 290.
        Assert.Equal(5, list.items.Count);
        Assert.Equal(-190, list.items[0].obj.LocalPosition.X, 0.01f);
        Assert.Equal(290, list.items[4].obj.LocalPosition.X, 0.01f);
        // The last five calls are compared, so binding a view more than once during set-up is
        // allowed.
        Assert.Equal([0, 1, 2, 3, 4], bound.TakeLast(5));
    }

    [Fact]
    public void A_short_list_shows_only_its_data()
    {
        using var stage = new ScreenStage();
        var (list, node) = List(stage, out _, dataCount: 3);

        Assert.Equal(3, list.items.Count);
        Assert.Equal(3, node.Children.Count(child => child.Active));
    }

    [Fact]
    public void Dragged_and_flung_by_the_pointer_the_list_recycles_its_views_and_then_coasts_to_a_stop()
    {
        using var stage = new ScreenStage();
        var (list, node) = List(stage, out _);
        // The set of nodes is remembered to prove that scrolling makes and destroys none. Their
        // order may change, hence the set comparison later.
        var views = node.Children.ToHashSet();

        stage.Drag("List", new Vector2(-900, 0), frames: 30);
        Check(list);
        var afterDrag = list.items[0].dataIndex;
        // A drag of 900 passes 7.5 items, and a bound of 6 leaves slack for how the drag begins.
        Assert.True(afterDrag >= 6, $"The first item shows {afterDrag}.");

        // About 6.7 s at 60 frames a second is ample for the coasting to end, so the velocity must
        // then be exactly zero.
        stage.RunFrames(400);
        Check(list);
        Assert.True(list.items[0].dataIndex > afterDrag, "The list did not coast on.");
        Assert.Equal(Vector3.Zero, list.velocity);
        Assert.True(views.SetEquals(node.Children));

        stage.Drag("List", new Vector2(600, 0), frames: 20);
        stage.RunFrames(400);
        Check(list);
    }

    [Theory]
    [InlineData(20, 0.5f)]
    [InlineData(999, 0)]
    [InlineData(500, 0.1f)]
    [InlineData(3, 1)]
    public void A_jump_brings_the_index_to_the_front_however_far_and_fast(int index, float time)
    {
        using var stage = new ScreenStage();
        var (list, _) = List(stage, out _);

        list.JumpToDataIndex(index, time);
        // The extra 0.1 s covers the frame on which the move ends, and gives a jump of zero time
        // some frames to lay out.
        stage.RunSeconds(time + 0.1);

        Assert.Equal(index, list.items[0].dataIndex);
        Assert.Equal(-190, list.items[0].obj.LocalPosition.X, 0.5f);
        Check(list);
    }

    [Fact]
    public void A_vertical_list_runs_top_to_bottom_and_recycles_the_same_way()
    {
        using var stage = new ScreenStage();
        var (list, _) = List(stage, out _, vertical: true);

        // Y grows upwards, so the first centre is 250 - 60 = 190 and later items lie lower.
        // Dragging up therefore advances the list.
        Assert.Equal(190, list.items[0].obj.LocalPosition.Y, 0.01f);
        stage.Drag("List", new Vector2(0, 500), frames: 20);

        Assert.True(list.items[0].dataIndex >= 3, $"The first item shows {list.items[0].dataIndex}.");
        Check(list);
        list.JumpToDataIndex(40, 0);
        stage.RunFrames(3);
        Assert.Equal(40, list.items[0].dataIndex);
    }

    [Fact]
    public void After_a_fling_the_item_nearest_the_centre_snaps_onto_it()
    {
        using var stage = new ScreenStage();
        var (list, node) = List(stage, out _);
        // The snapper is a sibling of the same size lying over the list, so it receives the drag
        // and works the list through scrollRect.
        var snapper = new Node("Snap", node.Parent) { Size = node.Size };
        snapper.Add<Image>(image => image.Color = new Color(0, 0, 0, 0));
        Node? finished = null;
        var snap = snapper.Add<FixPosScrollRectCtrl>(snap =>
        {
            snap.scrollRect = list;
            // A snapshot of the views is enough, because the list reuses these nodes and does not
            // replace them.
            snap.scrollItems = [.. node.Children];
            snap.OnFixFinish = item => finished = item;
        });
        stage.RunFrames();

        stage.Drag("Snap", new Vector2(-250, 0), frames: 10);
        stage.RunUntil(() => finished is not null, 600);

        // The position is converted to the list's own space, where 0 is the centre.
        Assert.Equal(0, finished!.WorldPosition.ToLocalPos(node).X, 0.5f);
        Assert.Same(finished, snap.selectItem);
        Check(list);
    }

    /// <summary>A list 500 wide of items 120 wide, at the middle of the canvas, bound to a data set.</summary>
    private static (LoopDynamicScrollRect List, Node Node) List(
        ScreenStage stage, out List<int> bound, int dataCount = DataCount, bool vertical = false)
    {
        var node = new Node("List", stage.Canvas) { Size = vertical ? new(200, 500) : new(500, 200) };
        node.Add<RectClip>();
        node.Add<Image>(image => image.Color = new Color(0, 0, 0, 0));
        var template = new Node("Item", stage.Canvas) { Size = vertical ? new(200, ItemWidth) : new(ItemWidth, 200), Active = false };
        var list = node.Add<LoopDynamicScrollRect>(list =>
            list.direction = vertical ? LoopDynamicScrollRect.Direction.Vert : LoopDynamicScrollRect.Direction.Hori);
        var shown = new List<int>();
        list.Init(dataCount, (view, index) =>
        {
            view.Name = $"Item{index}";
            shown.Add(index);
        }, template);
        stage.RunFrames();
        // The caller gets the same list that the binding callback appends to, so bindings made by
        // later scrolling appear in it as well.
        bound = shown;
        return (list, node);
    }

    /// <summary>The views show consecutive indexes, one item apart, from about the view's start.</summary>
    private static void Check(LoopDynamicScrollRect list)
    {
        var items = list.items;
        var axis = list.direction == LoopDynamicScrollRect.Direction.Vert ? 1 : 0;
        // Multiplying by -1 turns falling Y into rising distance, so both directions share the
        // checks below.
        var order = axis == 1 ? -1 : 1;
        for (var i = 1; i < items.Count; i++)
        {
            Assert.Equal(items[0].dataIndex + i, items[i].dataIndex);
            Assert.Equal(ItemWidth, (items[i].obj.LocalPosition[axis] - items[i - 1].obj.LocalPosition[axis]) * order, 0.01f);
        }

        Assert.Equal(5, items.Count);
        // The first centre may lie one item either side of the leading edge, from -370 to -130. At
        // rest on an item it is -190.
        Assert.InRange(items[0].obj.LocalPosition[axis] * order, -250 - ItemWidth, -250 + ItemWidth);
        Assert.All(items, item => Assert.Equal($"Item{item.dataIndex}", item.obj.Name));
    }
}
