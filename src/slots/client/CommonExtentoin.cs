namespace SlotsGame.Commom;

public static class CommonExtentoin
{
    /// <summary>The first <typeparamref name="T"/> on the client's view of the cell or below it; null without one.</summary>
    public static T? GetCellObjCtrl<T>(this ReelCell cell, MachineClient client, bool includeInactive = false)
        where T : class =>
        client.GetSpinerViewItem(cell.Col, cell.Row)?.GetBelow<T>(includeInactive);
}
