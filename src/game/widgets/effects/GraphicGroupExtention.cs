namespace Spades.Widgets;

public static class GraphicGroupExtention
{
    /// <summary>Runs an action with the object's colour group, adding the group first when asked; nothing without an object or group.</summary>
    public static void GraphicGroupDo(this Node? obj, Action<GraphicGroup>? action, bool isAdd)
    {
        if (obj is null)
            return;

        var group = obj.Get<GraphicGroup>() ?? (isAdd ? obj.Add<GraphicGroup>() : null);
        if (group is not null)
            FunHelper.SafeInvoke(action, group);
    }
}
