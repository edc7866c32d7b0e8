namespace CFramework;

public static partial class TransformExtensions
{
    /// <summary>The key under which an item keeps its controller.</summary>
    public const string ItemCtrlKey = "ic";

    /// <summary>
    /// The item's controller stored through the host; when there is none, a new T built from the item, given to the
    /// initer, then stored. With no host nothing can be stored, so every call builds a new one.
    /// </summary>
    public static T? GetItemCtrl<T>(this Node? obj, Component? host, Action<T>? initer = null) where T : class
    {
        if (!obj.IsAlive())
            return null;

        if (obj.GetData<T?>(host, ItemCtrlKey, null) is { } stored)
            return stored;

        var controller = ObjectHelper.New<T>(obj);
        initer?.Invoke(controller);
        obj.AddData(host, ItemCtrlKey, controller);
        return controller;
    }

    /// <summary>
    /// The item's stored controller; when there is none, the creater's, stored first and then given to the initer (so
    /// an initer that asks again gets this one). Null with neither a stored controller nor a creater.
    /// </summary>
    public static T? GetItemCtrl<T>(this Node? obj, Component? host, Func<Node, T>? creater, Action<T>? initer)
        where T : class
    {
        if (!obj.IsAlive())
            return null;

        if (obj.GetData<T?>(host, ItemCtrlKey, null) is { } stored)
            return stored;

        if (creater is null)
            return null;

        var controller = creater(obj);
        obj.AddData(host, ItemCtrlKey, controller);
        initer?.Invoke(controller);
        return controller;
    }

    /// <summary>
    /// A new active copy of the item template under <paramref name="contaner"/>, with a T built from the copy, given
    /// to the initer and stored on the copy through the host. The template's own data is not touched.
    /// </summary>
    public static T CreateWhithCtrl<T>(this Node obj, Component? host, Node? contaner, Action<T>? initer = null)
        where T : class
    {
        var copy = Util.CreateObj(obj, contaner);
        var controller = ObjectHelper.New<T>(copy);
        initer?.Invoke(controller);
        copy.AddData(host, ItemCtrlKey, controller);
        return controller;
    }
}
