using CFramework;

namespace Spades.Widgets;

/// <summary>The page dots under a page scroller: one per page, and a marker that slides to the current page's dot.</summary>
public sealed class PageNavCtrl : Component
{
    private const float SlideTime = 0.3f;

    /// <summary>The dots' container; its first child is the dot that the others copy.</summary>
    public Node? Points { get; set; }

    /// <summary>The marker of the current page.</summary>
    public Node? Fouce { get; set; }

    public PageScroller? ScrollSnap { get; set; }

    public bool isInitFinish { get; private set; }

    protected override void OnStart()
    {
        if (ScrollSnap is not { } scroller)
            return;

        scroller.OnPageChanged.Add(GoToPage);
        SchudleManger.I.NextFrame(() =>
        {
            if (this.IsAlive() && scroller.IsAlive())
                InitPoints(scroller.PageCount, scroller.CurrentPage);
        });
    }

    protected override void OnDestroy()
    {
        if (ScrollSnap.IsAlive())
            ScrollSnap.OnPageChanged.Remove(GoToPage);
    }

    /// <summary>Makes a dot for every page, lays them out and puts the marker on the current one. Surplus dots stay.</summary>
    public void InitPoints(int pageCount, int nowPage)
    {
        if (Points is null || Points.Children.Count == 0)
            return;

        var template = Points.Children[0];
        for (var i = 0; i < pageCount; i++)
            Points.GetChild(i, template);
        Points.Get<LayoutGroup>()?.Rebuild();
        if (Fouce is not null && nowPage >= 0 && nowPage < Points.Children.Count)
            Fouce.WorldPosition = Points.Children[nowPage].WorldPosition;
        isInitFinish = true;
    }

    /// <summary>Slides the marker to a page's dot; nothing before the dots are made.</summary>
    public void GoToPage(int page)
    {
        if (!isInitFinish || Points is null || Fouce is null || page < 0 || page >= Points.Children.Count)
            return;

        var target = Points.Children[page].WorldPosition.ToLocalPos(Fouce.Parent);
        var slide = Fouce.LocalMoveTo(target, SlideTime);
        slide.Owner = this;
    }
}
