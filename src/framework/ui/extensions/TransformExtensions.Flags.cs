namespace CFramework;

public static partial class TransformExtensions
{
    /// <summary>The key of a screen's or panel's open flag.</summary>
    public const string IsOpenKey = "isOpen_CF_InnerKey";

    /// <summary>The key of the flag that an animation is running.</summary>
    public const string IsAnimationKey = "isAnimation_CF_InnerKey";

    /// <summary>The open flag; false when never set. An absent host means the node itself.</summary>
    public static bool GetCFIsActive(this Node? go, Component? host = null) =>
        go.IsAlive() && go.GetData(HostFor(go, host, write: false), IsOpenKey, false);

    public static void SetCFIsActive(this Node? go, bool isOpen, Component? host = null)
    {
        if (go.IsAlive())
            go.AddData(HostFor(go, host, write: true), IsOpenKey, isOpen);
    }

    /// <inheritdoc cref="GetCFIsActive"/>
    public static bool IsAnimation(this Node? go, Component? host = null) =>
        go.IsAlive() && go.GetData(HostFor(go, host, write: false), IsAnimationKey, false);

    public static void SetIsAnimation(this Node? go, bool isAnimation, Component? host = null)
    {
        if (go.IsAlive())
            go.AddData(HostFor(go, host, write: true), IsAnimationKey, isAnimation);
    }

    /// <summary>Appends a callback to the list under a non-empty key; the same one may be added twice.</summary>
    public static void AddCFCallback(this Node? go, string? key, Action? callback, Component? host = null)
    {
        if (!go.IsAlive() || string.IsNullOrEmpty(key))
            return;

        var owner = HostFor(go, host, write: true);
        var list = go.GetData<List<Action?>?>(owner, key, null) ?? [];
        list.Add(callback);
        go.AddData(owner, key, list);
    }

    /// <summary>Removes the first occurrence of a callback; an absent callback empties the list, which stays.</summary>
    public static void RemoveCFCallback(this Node? go, string? key, Action? callback = null, Component? host = null)
    {
        if (!go.IsAlive() || string.IsNullOrEmpty(key)
            || go.GetData<List<Action?>?>(HostFor(go, host, write: false), key, null) is not { } list)
        {
            return;
        }

        if (callback is null)
            list.Clear();
        else
            list.Remove(callback);
    }

    /// <summary>
    /// Calls a copy of the list in order, each callback safely, so one that throws does not stop those behind it.
    /// The callbacks stay; changes made meanwhile count from the next call.
    /// </summary>
    public static void ExecuteCFCallbck(this Node? go, string? key, Component? host = null)
    {
        if (!go.IsAlive() || string.IsNullOrEmpty(key))
            return;

        try
        {
            var owner = HostFor(go, host, write: false);
            if (!go.HasData(owner, key))
                return;

            // A value of another kind under the key is a fault of the caller, not of the callbacks.
            if (go.GetContaner(owner, false)![key] is not List<Action?> list)
                throw new InvalidCastException($"\"{key}\" of \"{go}\" holds no callback list.");

            foreach (var callback in list.ToArray())
                FunHelper.SafeInvoke(callback);
        }
        catch (Exception failure)
        {
            CLoger.LogException(failure);
        }
    }

    // Without a host the node keeps its own data; reading adds nothing to it.
    private static Component? HostFor(Node go, Component? host, bool write) =>
        host ?? (write ? go.GetOrAdd<DataContaner>() : go.Get<DataContaner>());
}
