namespace CFramework;

public sealed partial class UIManager
{
    /// <summary>Forgets destroyed screens and gives every open screen the band of its place.</summary>
    public void UpdateRenderIndexs()
    {
        if (openUiList.Count == 0)
            return;

        openUiList.RemoveAll(item => !item.instance.IsAlive());
        for (var position = 0; position < openUiList.Count; position++)
            UpdateUIRenderIndex(openUiList[position], RenderIndexGroupCount * position);
    }

    /// <summary>Gives the screen a band; -1 means the band of its place among the open screens.</summary>
    public void UpdateUIRenderIndex(UIItem item, int baseIndex)
    {
        if (!item.instance.IsAlive() || item.asset is UIGameAsset { NeedUpdateRenderIndex: false })
            return;

        if (baseIndex == -1)
        {
            var position = openUiList.IndexOf(item);
            if (position < 0)
                return;
            baseIndex = RenderIndexGroupCount * position;
        }

        UpdateUIRenderIndex(item.instance, baseIndex);
    }

    /// <summary>
    /// Puts the orders of every canvas under the node, on the default layer, into the band, keeping each order's
    /// place within a band, and lets it sort apart from its parent.
    /// </summary>
    public static void UpdateUIRenderIndex(Node? ui, int baseIndex)
    {
        if (!ui.IsAlive())
            return;

        foreach (var canvas in ui.GetAllBelow<Canvas>(includeInactive: true))
        {
            if (canvas.SortingLayer != DefaultLayer)
                continue;

            canvas.SortingOrder = baseIndex + (canvas.SortingOrder % RenderIndexGroupCount);
            canvas.OverrideSorting = true;
        }
    }

    /// <summary>
    /// Puts the orders under <paramref name="instance"/>, made inside an open screen, into that screen's band.
    /// </summary>
    public void UpdateUIRenderIndex(GameAsset? asset, Node? instance, Node? uiParents = null)
    {
        if (asset is null || !instance.IsAlive())
            return;

        var position = openUiList.FindIndex(item =>
            Equals(item.asset, asset) && (uiParents is null || item.instance == uiParents));
        if (position >= 0)
            UpdateUIRenderIndex(instance, RenderIndexGroupCount * position);
    }

    /// <summary>Raises an open screen just above <paramref name="target"/>, or to the top.</summary>
    public void MoveToTop(Node? uiInstance, Node? target = null) => Move(uiInstance, target, above: true);

    public void MoveToTop(GameAsset? asset, GameAsset? target = null) =>
        MoveToTop(FindOpen(asset)?.instance, FindOpen(target)?.instance);

    /// <summary>Lowers an open screen just below <paramref name="target"/>, or to the bottom.</summary>
    public void MoveToDown(Node? uiInstance, Node? target = null) => Move(uiInstance, target, above: false);

    public void MoveToDown(GameAsset? asset, GameAsset? target = null) =>
        MoveToDown(FindOpen(asset)?.instance, FindOpen(target)?.instance);

    private UIItem? FindOpen(GameAsset? asset) =>
        asset is null ? null : openUiList.Find(item => Equals(item.asset, asset));

    private void Move(Node? uiInstance, Node? target, bool above)
    {
        var item = uiInstance is null ? null : openUiList.Find(each => each.instance == uiInstance);
        if (item is null)
            return;

        openUiList.Remove(item);
        var at = target is null ? -1 : openUiList.FindIndex(each => each.instance == target);
        var index = above
            ? (at < 0 ? openUiList.Count : at + 1)
            : (at < 0 ? 0 : at);
        openUiList.Insert(index, item);
        UpdateRenderIndexs();
    }
}
