namespace Spades.Engine;

/// <summary>
/// Turns the <see cref="ScrollView"/> on its node into a row of pages, each as wide as the viewport, that settles on
/// one page after every drag. A quick swipe turns the page; a slow drag settles on the nearest one. The children of
/// the content are the pages, laid out left to right. It raises no page event at its own start.
/// </summary>
public class PageScroller : Component, IBeginDragHandler, IEndDragHandler
{
    private const float DefaultSwipeSpeed = 400;
    private const float DefaultSnapRate = 12;
    private const float CloseEnough = 0.5f;

    private readonly List<Node> pages = [];
    private ScrollView? view;
    private float laidOutWidth = -1;
    private bool isSnapping;
    private bool isPageChosen;

    /// <summary>The page shown at start, unless <see cref="GoToPage"/> chose one before.</summary>
    public int StartingPage { get; set; }

    /// <summary>The speed, in canvas units a second, from which a drag turns the page in its direction.</summary>
    public float SwipeSpeed { get; set; } = DefaultSwipeSpeed;

    /// <summary>How quickly the content settles: the share of the way left that it covers in a second, as a rate.</summary>
    public float SnapRate { get; set; } = DefaultSnapRate;

    /// <summary>The page that is shown, or that the content is settling on.</summary>
    [NotSetting]
    public int CurrentPage { get; private set; }

    public IReadOnlyList<Node> Pages => pages;

    public int PageCount => pages.Count;

    /// <summary>Raised with the new page when a drag ends on another page, and on every <see cref="GoToPage"/>.</summary>
    public Signal<int> OnPageChanged { get; } = new();

    /// <summary>Adds a page at the end, under the content.</summary>
    public void AddPage(Node page)
    {
        if (ScrollView?.Content is not { } content)
            return;

        page.SetParent(content);
        CollectPages();
        LayOut();
        Place(CurrentPage);
    }

    /// <summary>Settles on a page, clamped to those there are, and announces it even when it is already shown.</summary>
    public void GoToPage(int page)
    {
        if (pages.Count == 0)
            return;

        CurrentPage = Math.Clamp(page, 0, pages.Count - 1);
        isSnapping = isPageChosen = true;
        ScrollView?.StopMovement();
        OnPageChanged.Invoke(CurrentPage);
    }

    public virtual void OnBeginDrag(PointerEventData data)
    {
        if (data.Button == PointerButton.Left)
            isSnapping = false;
    }

    /// <summary>Chooses the page to settle on, from where the content is and how fast it goes.</summary>
    public virtual void OnEndDrag(PointerEventData data)
    {
        if (data.Button != PointerButton.Left || ScrollView is not { Content: { } content } scroll || PageWidth <= 0
            || pages.Count == 0)
        {
            return;
        }

        var at = -content.AnchoredPosition.X / PageWidth;
        var speed = scroll.Velocity.X;
        var page = Math.Abs(speed) < SwipeSpeed ? (int)MathF.Round(at)
            : speed < 0 ? (int)MathF.Floor(at) + 1
            : (int)MathF.Ceiling(at) - 1;

        page = Math.Clamp(page, 0, pages.Count - 1);
        isSnapping = true;
        scroll.StopMovement();
        if (page == CurrentPage)
            return;

        CurrentPage = page;
        OnPageChanged.Invoke(page);
    }

    protected override void OnCreate()
    {
        if (ScrollView is { } scroll)
            (scroll.Horizontal, scroll.Vertical) = (true, false);

        CollectPages();
    }

    protected override void OnStart()
    {
        LayOut();
        if (!isPageChosen)
        {
            CurrentPage = pages.Count == 0 ? 0 : Math.Clamp(StartingPage, 0, pages.Count - 1);
            Place(CurrentPage);
        }
    }

    /// <summary>Follows a change of the viewport's width, and settles on the page, in unscaled time.</summary>
    protected override void OnLateUpdate()
    {
        if (ScrollView is not { Content: { } content } scroll)
            return;

        if (PageWidth != laidOutWidth)
        {
            LayOut();
            Place(CurrentPage);
        }

        if (!isSnapping || scroll.IsDragging)
            return;

        var target = -CurrentPage * PageWidth;
        var x = content.AnchoredPosition.X;
        x = target + ((x - target) * MathF.Exp(-SnapRate * Time.UnscaledDelta));
        if (Math.Abs(x - target) < CloseEnough)
        {
            x = target;
            isSnapping = false;
        }

        scroll.StopMovement();
        content.AnchoredPosition = content.AnchoredPosition with { X = x };
    }

    private ScrollView? ScrollView => view.IsAlive() ? view : view = Node.Get<ScrollView>();

    private float PageWidth => ScrollView is { } scroll ? (scroll.Viewport.IsAlive() ? scroll.Viewport : Node).Size.X : 0;

    private void CollectPages()
    {
        pages.Clear();
        if (ScrollView?.Content is { } content)
            pages.AddRange(content.Children);
    }

    /// <summary>Sizes each page to the viewport, side by side, and the content to hold them all.</summary>
    private void LayOut()
    {
        if (ScrollView?.Content is not { } content)
            return;

        var width = laidOutWidth = PageWidth;
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Vector2.Zero, new Vector2(0, 1), new(0, 0.5f));
        content.SizeDelta = new(width * pages.Count, 0);
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            (page.AnchorMin, page.AnchorMax, page.Pivot) = (Vector2.Zero, new Vector2(0, 1), new(0.5f));
            page.SizeDelta = new(width, 0);
            page.AnchoredPosition = new(width * (i + 0.5f), 0);
        }
    }

    private void Place(int page)
    {
        if (ScrollView?.Content is { } content)
            content.AnchoredPosition = new(-page * PageWidth, 0);
    }
}
