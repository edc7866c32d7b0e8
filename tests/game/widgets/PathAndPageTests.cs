/*
 * Tests movement along a path, a screen's slide into view and the dots that mark pages. Each test
 * starts the movement, runs frames or seconds past its expected end, and then compares positions
 * and callbacks. The Bezier test samples on the way as well, since its end alone would not prove a
 * curve.
 */
using System.Numerics;
using CFramework;
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class PathAndPageTests
{
    [Fact]
    public void A_bezier_move_passes_the_curve_and_ends_on_its_end()
    {
        using var stage = new StageDriver();
        var node = new Node("Mover");
        var (end, pull) = (new Vector3(100, 0, 0), new Vector3(50, 100, 0));
        var highest = 0f;

        var move = TransformAnimation.DoLocalBezierMove(node, end, pull, 1)!;
        // Seventy frames outlast the one second move by about ten, so it must have completed.
        for (var i = 0; i < 70; i++)
        {
            stage.RunFrames();
            highest = MathF.Max(highest, node.LocalPosition.Y);
        }

        Assert.True(move.IsComplete);
        Assert.Equal(end, node.LocalPosition);
        // Halfway along, the pull point has a weight of 2 x 0.5 x 0.5 = 0.5, so its height of 100
        // lifts the node to 50. The curve does not pass through the pull point itself.
        Assert.Equal(50, highest, 0.5f);
    }

    [Fact]
    public void A_screen_slides_in_from_the_left_by_the_roots_width_and_calls_back()
    {
        using var stage = new ScreenStage();
        var root = new Node("UIRoot", stage.Canvas) { Size = new(1334, 750) };
        _ = root;
        var screen = new Node("Screen", stage.Canvas);
        var done = 0;

        TransformAnimation.UIHoriAniInto(screen, 0.25f, isLeft: true, () => done++);
        // The start is read before a frame runs, so the call itself must already have put the
        // screen outside on the left.
        var start = screen.LocalPosition.X;
        stage.RunSeconds(0.5);

        Assert.Equal(-UIManager.RootSize.X, start);
        Assert.Equal(Vector3.Zero, screen.LocalPosition);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Page_dots_are_made_for_every_page_and_the_marker_follows_the_page()
    {
        using var stage = new ScreenStage();
        var pages = new Node("Pages", stage.Canvas) { Size = new(600, 300) };
        var content = new Node("Content", pages) { Size = new(600, 300) };
        pages.Add<ScrollView>(scroll => (scroll.Content, scroll.Viewport) = (content, pages));
        var scroller = pages.Add<PageScroller>();
        for (var i = 0; i < 4; i++)
            scroller.AddPage(new Node($"Page{i}", pages) { Size = new(600, 300) });
        var dots = new Node("Dots", stage.Canvas) { Size = new(200, 20) };
        dots.Add<RowLayout>();
        _ = new Node("Dot", dots) { Size = new(20, 20) };
        var marker = new Node("Marker", stage.Canvas);
        var nav = new Node("Nav", stage.Canvas).Add<PageNavCtrl>(nav =>
            (nav.Points, nav.Fouce, nav.ScrollSnap) = (dots, marker, scroller));

        // The page is requested before the first frame, so the control must accept a call that
        // comes ahead of its own set-up.
        nav.GoToPage(2);
        stage.RunFrames(3);
        Assert.True(nav.isInitFinish);
        // One dot was supplied for four pages, so the control has to add three.
        Assert.Equal(4, dots.Children.Count);

        // The scroller is moved directly and not through the control, which proves that the marker
        // follows the page whoever changes it.
        scroller.GoToPage(3);
        stage.RunSeconds(1.5);
        Assert.Equal(dots.Children[3].WorldPosition.X, marker.WorldPosition.X, 0.5f);
    }
}
