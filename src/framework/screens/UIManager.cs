namespace CFramework;

/// <summary>
/// Opens and closes every screen by its address: one copy per screen, placed under the UI root, on top of the open
/// screens, with a band of drawing orders by its place among them. Opening and closing are announced on the bus
/// with the address.
/// </summary>
public sealed partial class UIManager : PrefabLoader<UIManager>
{
    /// <summary>The width of one screen's band of drawing orders.</summary>
    public const int RenderIndexGroupCount = 100;

    private const string DefaultLayer = "Default";

    private static Node? _UIRoot;
    private static Camera? uiCamera;
    private static Camera? ui3DCamera;

    private readonly List<UIItem> openUiList = [];

    /// <summary>The address of the top open screen, or null.</summary>
    public GameAsset? NowUI { get; private set; }

    /// <summary>The address of the top-most open full screen, or null.</summary>
    public GameAsset? NowMajorUI { get; private set; }

    /// <summary>The open screens, from the bottom up.</summary>
    public IReadOnlyList<UIItem> OpenUIs => openUiList;

    /// <summary>The node "UIRoot" under the node "Canvas", or null.</summary>
    public static Node? UIRoot
    {
        get
        {
            if (!_UIRoot.IsAlive())
                _UIRoot = Stage.Current.FindNode("Canvas")?.Find("UIRoot");
            return _UIRoot;
        }
    }

    /// <summary>The size of the UI root's rectangle; zero without one.</summary>
    public static Vector2 RootSize => UIRoot is { } root ? root.Size : Vector2.Zero;

    public static Camera? UICamera => uiCamera.IsAlive() ? uiCamera : uiCamera = Camera.Find("UICamera");

    public static Camera? UI3DCamera => ui3DCamera.IsAlive() ? ui3DCamera : ui3DCamera = Camera.Find("UI3DCameara");

    /// <summary>The number of the sorting layer "Default"; -1 when there is none.</summary>
    public static int DefaultSortingLayer => Canvas.SortingLayers.ToList().IndexOf(DefaultLayer);

    /// <summary>Blocks all UI input while true.</summary>
    public bool lockUI
    {
        get => !Input.Dispatcher.Enabled;
        set => Input.Dispatcher.Enabled = !value;
    }

    /// <summary>The point of the UI root's rectangle under a screen point; zero when it can't be projected.</summary>
    public static Vector2 ScreenPointToUIRootPos(Vector2 screenPos)
    {
        if (UIRoot is not { } root || UICamera is not { } camera)
            return Vector2.Zero;

        var world = camera.ScreenToWorldPoint(new Vector3(screenPos, 0));
        return root.ToLocal(world).XY;
    }

    /// <summary>
    /// Shows a screen, loading it the first time; <paramref name="callback"/> gets its node right after it is placed.
    /// One that can't be loaded shows nothing and calls nothing.
    /// </summary>
    public void OpenUI(GameAsset? asset, Type? type = null, Action<Node>? callback = null, Node? parent = null) =>
        LoadPrefabItem<UIItem>(asset, item =>
        {
            if (item is null)
                return;

            (item.type, item.onCreate, item.parent) = (type, callback, parent);
            ShowUI(item);
        });

    /// <summary>Shows a screen, loading it now when needed. Its node, or null when it can't be loaded.</summary>
    public Node? OpenUISync(GameAsset? asset, Action<Node>? callback = null, Node? parent = null)
    {
        if (LoadPrefabItemSync<UIItem>(asset) is not { } item)
            return null;

        (item.onCreate, item.parent) = (callback, parent);
        ShowUI(item);
        return item.instance.IsAlive() ? item.instance : null;
    }

    /// <summary>Shows a new copy that is not kept for reuse; <see cref="CloseTempUI"/> destroys it.</summary>
    public void OpenTempUI(GameAsset? asset, Type? type = null, Action<Node>? callback = null, Node? parent = null)
    {
        if (asset is null)
            return;

        LoadPrefab(asset.abName, asset.assetName, instance =>
        {
            if (instance is null)
                return;

            var item = new UIItem { type = type, instance = instance, onCreate = callback, parent = parent ?? UIRoot };
            item.Init(asset);
            ShowUI(item);
        });
    }

    public void CloseTempUI(GameAsset? asset, Node? uiobj)
    {
        var item = openUiList.Find(each => Equals(each.asset, asset) && each.instance == uiobj);
        if (item?.instance is not { } instance || !instance.IsAlive())
            return;

        CloseUI(item);
        instance.Destroy();
        Util.ClearMemory();
    }

    /// <summary>Closes a screen: hides it for reuse, or destroys it.</summary>
    public void Close(GameAsset? asset, bool isDestroy = false) => DestroyPrefabItem<UIItem>(asset, CloseUI, isDestroy);

    /// <summary>
    /// Marks an open screen closed now, tells it that it will go, and closes it <paramref name="time"/> seconds later.
    /// </summary>
    public void DelayColse(GameAsset? asset, float time, bool isDestroy = false)
    {
        if (asset is null || FindEntry(asset)?.instance is not { } instance || !instance.IsAlive()
            || !instance.GetCFIsActive())
        {
            return;
        }

        instance.SetCFIsActive(false);
        instance.ExecuteUMEvent(UMEeventType.WillDestroy);
        SchudleManger.I.Schudle(() => Close(asset, isDestroy), time, this);
    }

    /// <summary>Closes every screen but the excepted ones, quietly: no close messages, no new drawing orders.</summary>
    public void CloseAll(IEnumerable<GameAsset>? except = null, bool isDestroy = false)
    {
        DestroyAllPrefabItem<UIItem>(except, item =>
        {
            RemoveOpenUI(item);
            if (item.instance is { } instance)
                instance.SetCFIsActive(false);
            return true;
        }, isDestroy);
        UpdateNowMajorUIAndNowUI();
    }

    /// <summary>The kept node of the screen, open or hidden, or null.</summary>
    public Node? GetUI(GameAsset? asset) => asset is null ? null : FindEntry(asset)?.instance;

    /// <summary>The node of the open screen opened with this very address object; an equal one is not enough.</summary>
    public Node? GetOpenUI(GameAsset? asset) => openUiList.Find(item => ReferenceEquals(item.asset, asset))?.instance;

    /// <summary>Puts the screen first, or raises it to the top, and announces it.</summary>
    public void ShowUI(UIItem item)
    {
        if (item.instance is not { } instance || !instance.IsAlive())
            return;

        instance.SetParent(item.parent.IsAlive() ? item.parent : UIRoot);
        instance.MoveToLast();
        instance.Active = true;
        AddOpenUI(item);
        UpdateUIRenderIndex(item, -1);
        UpdateNowMajorUIAndNowUI();
        instance.SetCFIsActive(true);
        if (item.type is { } type && instance.Get(type) is null)
            instance.Add(type);
        item.onCreate?.Invoke(instance);
        MessageManger.SendMessage(CFMessages.OnUIOpen, item.asset);
    }

    /// <summary>Takes the screen out of the open ones and announces it; it neither hides nor destroys it.</summary>
    public void CloseUI(UIItem item)
    {
        RemoveOpenUI(item);
        UpdateNowMajorUIAndNowUI();
        UpdateRenderIndexs();
        if (item.instance is { } instance && instance.IsAlive())
            instance.SetCFIsActive(false);
        MessageManger.SendMessage(CFMessages.OnUIClose, item.asset);
    }

    public void AddOpenUI(UIItem? item)
    {
        if (item is null)
            return;

        openUiList.Remove(item);
        openUiList.Add(item);
    }

    public void RemoveOpenUI(UIItem? item)
    {
        if (item is not null)
            openUiList.Remove(item);
    }

    /// <summary>Forgets destroyed screens, then takes the top and the top full screen.</summary>
    public void UpdateNowMajorUIAndNowUI()
    {
        openUiList.RemoveAll(item => !item.instance.IsAlive());
        NowUI = openUiList.Count > 0 ? openUiList[^1].asset : null;
        NowMajorUI = openUiList.LastOrDefault(item => item.asset is UIGameAsset { IsMajorUI: true })?.asset;
    }

    /// <summary>One screen's entry: its address, copy, place and the controller to add when it is shown.</summary>
    public sealed class UIItem : PrefabItem
    {
        /// <summary>The controller added to the copy when it has none; may be null.</summary>
        public Type? type { get; set; }

        public static UIItem Clone(UIItem other)
        {
            var item = new UIItem
            {
                onCreate = other.onCreate,
                instance = other.instance,
                parent = other.parent,
                type = other.type,
            };
            item.Init(other.asset);
            return item;
        }
    }
}
