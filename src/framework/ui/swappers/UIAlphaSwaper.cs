namespace CFramework;

/// <summary>Fades its node's fade group and graphic between a shown and a hidden alpha, keeping the colour.</summary>
public sealed class UIAlphaSwaper : ShowHideSwaper
{
    public ValueFloat SwapValue = new() { Show = 1, Hide = 0 };

    /// <summary>Whether to change the node's fade group, if it has one.</summary>
    public bool IsCanvasGroup = true;

    /// <summary>Whether to change the alpha of the node's graphic, if it has one.</summary>
    public bool IsGraphic = true;

    protected override void SwapStateAction(bool isShow)
    {
        var alpha = SwapValue.GetValue(isShow);
        if (IsCanvasGroup && Node.Get<FadeGroup>() is { } group)
            group.Alpha = alpha;
        if (IsGraphic && Node.Get<Graphic>() is { } graphic)
            graphic.Color = graphic.Color with { A = alpha };
    }

    protected override void ShowSwapAni(bool isShow)
    {
        var alpha = SwapValue.GetValue(isShow);
        if (IsCanvasGroup && Node.Get<FadeGroup>() is { } group)
            Animate(group.FadeTo(alpha, UseTime), isShow);
        if (IsGraphic && Node.Get<Graphic>() is { } graphic)
            Animate(graphic.FadeTo(alpha, UseTime), isShow);
    }
}
