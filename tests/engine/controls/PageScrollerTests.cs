/*
 * Checks how a page scroller on a scroll view lays out, settles, announces and extends its row of
 * pages. xUnit makes a new instance for each test, so each one has its own driver, canvas and list
 * of announced pages. MakePages builds the view, then a test drags or calls the scroller, runs
 * frames and reads the result. The content moves against the page number: with pages 600 wide,
 * page 1 puts it at -600.
 */
using static Spades.Engine.Tests.InputScene;

namespace Spades.Engine.Tests;

public sealed class PageScrollerTests : IDisposable
{
    private const float PageWidth = 600;

    private readonly StageDriver driver = new();
    private readonly Node canvas = Canvas();
    private readonly List<int> announced = [];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void It_starts_on_its_starting_page_without_a_page_event_and_lays_the_pages_out_side_by_side()
    {
        var (pages, content) = MakePages(count: 3, startingPage: 1);

        Assert.Empty(announced);
        Assert.Equal(1, pages.CurrentPage);
        Assert.Equal(-PageWidth, content.AnchoredPosition.X);
        // A page's position is the centre of its slot in the row: 300, then 900, then 1500.
        Assert.Equal(
            [new Vector2(300, 0), new(900, 0), new(1500, 0)], pages.Pages.Select(page => page.AnchoredPosition));
        Assert.All(pages.Pages, page => Assert.Equal(new Vector2(PageWidth, 400), page.Size));
    }

    /// <summary>
    /// From page 0, half way is a drag of 300. In 120 frames, 200 falls back and 400 goes on, while
    /// 100 in just 3 frames goes on by its speed.
    /// </summary>
    [Theory]
    [InlineData(-200, 120, 0)] // slow, and not half way: back
    [InlineData(-400, 120, 1)] // slow, past half way
    [InlineData(-100, 3, 1)] // a quick swipe
    [InlineData(300, 3, 0)] // a swipe before the first page stays there
    public void A_drag_settles_on_a_page_and_announces_only_a_new_one(float pixels, int frames, int page)
    {
        var (pages, content) = MakePages(count: 3);

        driver.Drag("Levels", new Vector2(pixels, 0), frames);
        driver.RunSeconds(1);

        Assert.Equal(page, pages.CurrentPage);
        Assert.Equal(page == 0 ? [] : [page], announced);
        Assert.Equal(-page * PageWidth, content.AnchoredPosition.X);
    }

    [Fact]
    public void Going_to_a_page_announces_it_even_when_it_is_shown_and_clamps_it()
    {
        var (pages, content) = MakePages(count: 3);

        pages.GoToPage(0);
        // Three pages end at index 2, so 7 becomes 2, and the event carries the clamped number.
        pages.GoToPage(7);
        driver.RunSeconds(1);

        Assert.Equal([0, 2], announced);
        Assert.Equal(-2 * PageWidth, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_page_added_later_joins_the_row_and_the_shown_page_stays()
    {
        var (pages, content) = MakePages(count: 1);
        pages.AddPage(new Node("Page 1"));
        pages.GoToPage(1);
        driver.RunSeconds(1);

        pages.AddPage(new Node("Page 2"));

        // No frame runs after the page is added, so the row must already be 1800 wide here.
        Assert.Equal((3, 1), (pages.PageCount, pages.CurrentPage));
        Assert.Equal((-PageWidth, 3 * PageWidth), (content.AnchoredPosition.X, content.Size.X));
    }

    /// <summary>A view one page wide, across the screen's centre.</summary>
    private (PageScroller Pages, Node Content) MakePages(int count, int startingPage = 0)
    {
        var node = Box(canvas, "Levels", Centre, new(PageWidth, 400));
        var content = new Node("Content", node);
        for (var i = 0; i < count; i++)
            new Node($"Page {i}", content).Add<Image>();

        node.Add<ScrollView>(view => view.Content = content);
        var pages = node.Add<PageScroller>(pages => pages.StartingPage = startingPage);
        // The listener joins after the scroller is set up but before its first frame, so a page
        // event from that frame would be recorded.
        pages.OnPageChanged.Add(announced.Add);
        driver.RunFrames();
        return (pages, content);
    }
}
