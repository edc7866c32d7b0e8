namespace SlotsGame.Commom;

/// <summary>Puts the symbol icon on a reel cell, taking icons from a pool per symbol id and only reparenting them.</summary>
public class SpinerCellChanger
{
    public const string CellIconKey = "cell_icon";
    public const string IconIdKey = "cell_icon_id";

    private readonly ObjectPool pool;

    public SpinerCellChanger(MachineClient client)
    {
        this.client = client;
        pool = new ObjectPool().OnAccess(OnPoolGet, OnPoolPutBack, null);
    }

    /// <summary>The machine client the cells belong to; it also hosts the data attached to cells and icons.</summary>
    public MachineClient client { get; }

    public virtual void SpinCellDataUpdate(SpinerCell cell) => CellChangeSymbol(cell, false);

    public virtual void SpinCellViewUpdate(SpinerCell cell)
    {
    }

    /// <summary>Shows the cell's symbol on it; a symbol without a template leaves the cell without an icon.</summary>
    /// <returns>The icon, or null.</returns>
    public virtual Node? CellChangeSymbol(SpinerCell cell, bool isAni)
    {
        RealseCell(cell);
        if (GetCellSymbol(cell) is not { } icon)
            return null;

        icon.LocalPosition = Vector3.Zero;
        SetSpinerCellIcon(cell, icon);
        return icon;
    }

    public virtual Node? GetSymbolPrefab(Symbol symbol) => client.GetSymolPrefab(symbol);

    /// <summary>A pooled icon of the cell's symbol moved onto the cell, or a new one from its template.</summary>
    public virtual Node? GetCellSymbol(SpinerCell cell)
    {
        if (cell.Symbol is not { } symbol || cell.Obj is not { } obj)
            return null;

        if (pool.Get<Node>(symbol.Id, null) is { } pooled)
        {
            pooled.SetParent(obj);
            return pooled;
        }

        return GetSymbolPrefab(symbol) is { } template ? Util.CreateObj(template, obj, true) : null;
    }

    /// <summary>Takes the cell's icon off it and back into the pool.</summary>
    public virtual void RealseCell(SpinerCell cell)
    {
        if (GetSpinerCellIcon(cell) is not { } icon)
            return;

        cell.Obj.RemoveData(client, CellIconKey);
        if (client.TempCellContaner.IsAlive())
            icon.SetParent(client.TempCellContaner);
        pool.PutBack(icon.GetData<string?>(client, IconIdKey, null), icon);
    }

    public virtual void SetSpinerCellIcon(SpinerCell cell, Node icon)
    {
        cell.Obj.AddData(client, CellIconKey, icon);
        icon.AddData(client, IconIdKey, cell.Symbol?.Id);
    }

    public virtual Node? GetSpinerCellIcon(SpinerCell cell)
    {
        var icon = cell.Obj.GetData<Node?>(client, CellIconKey, null);
        return icon.IsAlive() ? icon : null;
    }

    public virtual void OnPoolGet(string key, object? obj)
    {
        if (obj is Node icon && icon.IsAlive())
            icon.Active = true;
    }

    public virtual void OnPoolPutBack(string key, object? obj)
    {
        if (obj is Node icon && icon.IsAlive())
            icon.Active = false;
    }
}
