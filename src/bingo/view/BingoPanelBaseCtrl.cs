namespace Bingo.Core;

/// <summary>
/// The base of a card's view: lays the card's cells out on <see cref="GridRect"/>, turns a tap into a daub request on
/// the bus and shows the outcome of daubs. A game derives from it and fills the hooks with its own look.
/// </summary>
public partial class BingoPanelBaseCtrl : Component, IPointerClickHandler
{
    private const string ErrorAniKey = "errorAni";

    public BingoPanel? PanelData { get; protected set; }

    public BingoGrid? Grid { get; protected set; }

    /// <summary>The rectangle the cells are laid out on.</summary>
    [Setting]
    public Node? GridRect { get; set; }

    /// <summary>The cell object copied for each cell.</summary>
    [Setting]
    public Node? NodeTemplate { get; set; }

    /// <summary>Free for derived views.</summary>
    public PanelNumberCreater? NumberCreater { get; set; }

    public bool PlayerCanSelectNode { get; set; } = true;

    /// <summary>Free for derived views.</summary>
    public Node? TempContaner { get; set; }

    [Setting]
    public bool FreeCenter { get; set; } = true;

    [Setting]
    public Vector2 PanelScale { get; set; } = Vector2.One;

    /// <summary>Whether the scripted round picks the numbers to daub at random.</summary>
    [Setting]
    public bool RulerCanRamdomDad { get; set; } = true;

    public virtual void OnPointerClick(PointerEventData data)
    {
        var screen = new Vector3(data.Position, 0);
        var world = UIManager.UICamera is { } camera ? camera.ScreenToWorldPoint(screen) : screen;
        DoClick(world);
    }

    /// <summary>Binds the view to a card and lays out its cells.</summary>
    public virtual void InitPanel(BingoPanel? card)
    {
        if (card is null)
            return;

        PanelData = card;
        BingoPCF.SetItemObj(card, this);
        CreateGrid(card.HoriCount, card.VertCount);
        CreateGridNodeItems();
        ShowPanelData();
    }

    public virtual void CreateGrid(int horiCount, int vertCount) =>
        Grid = new BingoGrid((GridRect ?? Node).Rect, horiCount, vertCount);

    /// <summary>Binds each grid cell to its engine cell and gives it a copy of the cell object.</summary>
    public virtual void CreateGridNodeItems()
    {
        if (Grid is null || PanelData is null)
            return;

        var parent = GridRect ?? Node;
        foreach (var cell in Grid.AllNodes)
        {
            cell.NodeData = PanelData.GetNode(cell.horiPosIndex, cell.vertPosIndex);
            var obj = NodeTemplate is null ? new Node($"Cell{cell.horiPosIndex}_{cell.vertPosIndex}", parent) : NodeTemplate.Copy(parent);
            obj.Active = true;
            obj.LocalPosition = cell.pos;
            cell.NodeObj = obj;
            InitBingoGrideNode(cell, obj);
        }

        if (NodeTemplate is not null)
            NodeTemplate.Active = false;
    }

    /// <summary>Sizes the cell object to its cell; a derived view also binds the cell's parts here.</summary>
    public virtual void InitBingoGrideNode(BingoGridNode cell, Node obj) => obj.Size = new(cell.width, cell.height);

    public virtual void PlaySound(string name)
    {
    }

    /// <summary>A tap at a world point daubs the cell under it, while the card is in play and taps are allowed.</summary>
    public virtual void DoClick(Vector3 worldPos)
    {
        if (!BingoPanel.CanOpration(PanelData) || !PlayerCanSelectNode || Grid is null)
            return;

        var local = (GridRect ?? Node).ToLocal(worldPos);
        if (Grid.GetNodeByLocalPos(local) is { } cell)
            SelectNode(cell, BCCDAF.Nst_Player);
    }

    /// <summary>Binds the view to another card, keeping the laid-out cells.</summary>
    public virtual void UpdatePanelData(BingoPanel card, bool isClearnOld)
    {
        PanelData = card;
        BingoPCF.SetItemObj(card, this);
        UpdatePanelAllNodes();
        ShowPanelData();
    }

    /// <summary>Swaps two cells on the grid and on the card; the objects move along when asked.</summary>
    public virtual void SwapNodePos(BingoGridNode a, BingoGridNode b, bool setNodeObjPos)
    {
        Grid?.SwapNodePos(a, b);
        if (setNodeObjPos)
        {
            if (a.NodeObj is { } objA)
                objA.LocalPosition = a.pos;
            if (b.NodeObj is { } objB)
                objB.LocalPosition = b.pos;
        }

        if (a.NodeData is { } cellA && b.NodeData is { } cellB)
            PanelData?.SwapNodePos(cellA, cellB);
    }

    public virtual void ShowPanelData()
    {
    }

    /// <summary>Re-binds every grid cell to the card's cell at its place.</summary>
    public virtual void UpdatePanelAllNodes()
    {
        foreach (var cell in Grid?.AllNodes ?? [])
        {
            cell.NodeData = PanelData?.GetNode(cell.horiPosIndex, cell.vertPosIndex);
        }
    }

    public virtual void TipNumberCalled(int number)
    {
    }

    /// <summary>Asks for a daub of the cell, through the bus.</summary>
    public virtual void SelectNode(BingoGridNode? cell, int kind)
    {
        if (cell is not null)
            MessageManger.SendMessage(BingoGameEvent.SelectNode, BingoPCF.CreateNodeSelectMsg(this, [cell], kind));
    }

    /// <summary>Asks for a daub of the cells in one request.</summary>
    public virtual void SelectNodes(List<BingoGridNode>? cells, int kind)
    {
        if (cells is { Count: > 0 })
            MessageManger.SendMessage(BingoGameEvent.SelectNode, BingoPCF.CreateNodeSelectMsg(this, [.. cells], kind));
    }

    public void SelectNodeByNumber(int number, int kind)
    {
        if (PanelData?.NumberToNodeMap.GetValueOrDefault(number) is { IsSelect: false } node)
            SelectNode(BingoNodeToGridNode(node), kind);
    }

    /// <summary>Runs for every called number while the card is active.</summary>
    public virtual void DoCallNumberThing(int number)
    {
    }

    public virtual void UseRocket()
    {
    }

    private Tween? ShakeOf(Node obj) => obj.GetData<Tween?>(this, ErrorAniKey, null);
}
