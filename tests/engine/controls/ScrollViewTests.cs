/*
 * Checks a scroll view's response to drags, the wheel and positions set in code, and how it shares
 * the pointer with buttons inside and behind it. MakeList gives each test the same view, 300 high,
 * over content 1000 high, so the content's Y runs from 0 at the top of the list to 700 at its end.
 * The driver feeds input and frames, and the tests read the content's position, the view's state
 * or a count of clicks.
 */
using static Spades.Engine.Tests.InputScene;

namespace Spades.Engine.Tests;

public sealed class ScrollViewTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly Node canvas = Canvas();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Content_follows_the_drag_then_coasts_slower_and_slower_to_a_stop()
    {
        var (view, content) = MakeList();

        // It follows from where the drag began, one step of 20 in, and has coasted for the frame of the release.
        driver.Drag("List", new Vector2(0, 200), frames: 10);
        Assert.InRange(content.AnchoredPosition.Y, 181, 210);

        var steps = new List<float>();
        // The cap of 600 frames keeps a list that never stops from hanging the test, and the range
        // below then fails at 600. It also asks for two steps or more, as the comparison of
        // neighbouring steps would pass with no pairs to compare.
        while (view.Velocity != Vector2.Zero && steps.Count < 600)
        {
            var last = content.AnchoredPosition.Y;
            driver.RunFrames();
            steps.Add(content.AnchoredPosition.Y - last);
        }

        Assert.InRange(steps.Count, 2, 599);
        Assert.True(steps[0] > 0 && steps.Zip(steps.Skip(1)).All(pair => pair.Second <= pair.First));
        // The drag gives at most 200, so 300 or more proves a real coast, and 700 is the end of
        // the list.
        Assert.InRange(content.AnchoredPosition.Y, 300, 700);
        Assert.Equal(0, content.AnchoredPosition.X);
    }

    /// <summary>
    /// The ranges apply at the release of a pull of 100: an elastic list has given way by 10 to 90,
    /// a clamped one not at all. Both must be back at 0 a second later.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Elastic, -90, -10)]
    [InlineData(ScrollMovement.Clamped, 0, 0)]
    public void Pulled_past_its_start_the_content_stretches_less_than_the_pull_and_comes_back(
        ScrollMovement movement, float leastAtRelease, float mostAtRelease)
    {
        var (_, content) = MakeList(movement);

        driver.Drag("List", new Vector2(0, -100), frames: 5);
        Assert.InRange(content.AnchoredPosition.Y, leastAtRelease, mostAtRelease);

        driver.RunSeconds(1);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_normalized_position_reads_and_moves_the_content()
    {
        var (view, content) = MakeList();
        // The vertical value is 1 at the top and 0 at the end. The content is as wide as the view,
        // so there is no way to scroll sideways and X reads 0.
        Assert.Equal(new Vector2(0, 1), view.NormalizedPosition);

        view.VerticalNormalizedPosition = 0;
        Assert.Equal(700, content.AnchoredPosition.Y, 2);

        view.NormalizedPosition = new(0, 0.5f);
        Assert.Equal(350, content.AnchoredPosition.Y, 2);

        var reported = new List<Vector2>();
        // The listener is added after the position was set and still hears of it, so the report
        // comes from a frame and not from the setter. The second frame, with nothing moved, must
        // add no other.
        view.OnValueChanged.Add(reported.Add);
        driver.RunFrames(2);
        Assert.Single(reported);
        Assert.Equal(0.5f, reported[0].Y, 3);
    }

    [Fact]
    public void A_notch_of_the_wheel_towards_the_player_moves_down_the_list()
    {
        var (_, content) = MakeList(ScrollMovement.Clamped);

        driver.Wheel("List", new(0, -2));
        // Two notches move the content by 80, so one is worth 40. The five notches back would
        // reach -120, and the clamp holds it at 0.
        Assert.Equal(80, content.AnchoredPosition.Y, 2);

        driver.Wheel("List", new(0, 5));
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_drag_over_a_button_scrolls_instead_of_clicking_it()
    {
        var (_, content) = MakeList();
        var row = new Node("Row", content)
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            AnchoredPosition = new(0, -100),
            Size = new(300, 80),
        };
        row.Add<Image>();
        var clicks = 0;
        var button = row.Add<Button>();
        button.OnClick.Add(() => clicks++);

        driver.Drag("List/Content/Row", new Vector2(0, 60), frames: 6);
        // The row moves along with the pointer, so the button is still under it and highlighted
        // after the drag, though no click was counted.
        Assert.Equal((0, SelectionState.Highlighted), (clicks, button.State));
        driver.RunSeconds(2);

        driver.Click("List/Content/Row");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_row_scrolled_out_of_a_clipped_view_takes_no_click_and_the_view_behind_it_none_either()
    {
        var (view, content) = MakeList();
        var clip = view.Node.Add<RectClip>(clip => clip.Enabled = false);
        var row = new Node("Row", content)
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            AnchoredPosition = new(0, -40),
            Size = new(300, 80),
        };
        row.Add<Image>();
        var clicks = 0;
        row.Add<Button>().OnClick.Add(() => clicks++);
        var behind = Box(canvas, "Behind", new(400, 600), new(400, 100));
        // First among its siblings, the button lies beneath the list, so the row wins the hit test
        // where they overlap.
        behind.MoveToFirst();
        // The two buttons add different amounts, so a total of 10 means one click behind and none
        // on the row.
        behind.Add<Button>().OnClick.Add(() => clicks += 10);

        // The row now lies above the view, from 560 to 640, over the button behind it.
        content.AnchoredPosition = new(0, 115);
        driver.RunFrames();
        Assert.Same(row, Input.Dispatcher.HitTest(new(400, 600)));

        clip.Enabled = true;
        driver.Click("Behind");
        Assert.Equal(10, clicks);
    }

    /// <summary>A view 400 x 300 centred at (400, 375), and a list 1000 high hung from its top.</summary>
    private (ScrollView View, Node Content) MakeList(ScrollMovement movement = ScrollMovement.Elastic)
    {
        var node = Box(canvas, "List", new(400, 375), new(400, 300));
        // Anchored to both upper corners with no extra width, the content takes the view's width.
        // Its pivot at the top makes a positive Y reveal rows further down.
        var content = new Node("Content", node)
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(0, 1000),
        };
        var view = node.Add<ScrollView>(view =>
        {
            view.Content = content;
            view.Movement = movement;
        });
        driver.RunFrames();
        return (view, content);
    }
}
