namespace CFramework;

/// <summary>Applies a state to every swapper on a node, or on a node and all below it.</summary>
public static class StateSwapwerExtension
{
    /// <summary>
    /// Takes the state at once on each swapper of the node that the filter accepts (all without one).
    /// </summary>
    public static void SwapState<T>(this Node? obj, T state, Func<IStateSwapwer<T>, bool>? filter = null)
    {
        if (obj.IsAlive())
            DoSwapState(Own<IStateSwapwer<T>>(obj), state, filter);
    }

    /// <summary>As <see cref="SwapState{T}"/>, over the node and all below it, inactive ones too.</summary>
    public static void SwapStateDeep<T>(this Node? obj, T state, Func<IStateSwapwer<T>, bool>? filter = null)
    {
        if (obj.IsAlive())
            DoSwapState(obj.GetAllBelow<IStateSwapwer<T>>(includeInactive: true), state, filter);
    }

    /// <summary>
    /// Animates each swapper of the node that the filter accepts to the state, and calls back after the longest
    /// animation, also when none changed state. With no swapper left the callback runs at once; without a node never.
    /// </summary>
    public static void AniSwapState<T>(
        this Node? obj, T state, Action? callback = null, Func<IAniStateSwapwer<T>, bool>? filter = null)
    {
        if (obj.IsAlive())
            DoAniSwapState(Own<IAniStateSwapwer<T>>(obj), state, callback, filter);
    }

    /// <summary>As <see cref="AniSwapState{T}"/>, over the node and all below it, inactive ones too.</summary>
    public static void AniSwapStateDeep<T>(
        this Node? obj, T state, Action? callback = null, Func<IAniStateSwapwer<T>, bool>? filter = null)
    {
        if (obj.IsAlive())
            DoAniSwapState(obj.GetAllBelow<IAniStateSwapwer<T>>(includeInactive: true), state, callback, filter);
    }

    /// <summary>A swapper's exception ends the loop and reaches the caller.</summary>
    public static void DoSwapState<T>(
        IEnumerable<IStateSwapwer<T>>? swapers, T state, Func<IStateSwapwer<T>, bool>? filter = null)
    {
        if (swapers is null)
            return;

        foreach (var swaper in swapers.ToArray())
        {
            if (filter is null || filter(swaper))
                swaper.SwapState(state);
        }
    }

    public static void DoAniSwapState<T>(
        IEnumerable<IAniStateSwapwer<T>>? swapers, T state, Action? callback = null,
        Func<IAniStateSwapwer<T>, bool>? filter = null)
    {
        var kept = swapers?.Where(swaper => filter is null || filter(swaper)).ToArray() ?? [];
        if (kept.Length == 0)
        {
            FunHelper.SafeInvoke(callback);
            return;
        }

        foreach (var swaper in kept)
            swaper.AniSwapState(state);

        if (callback is not null)
            SchudleManger.I.Schudle(callback, kept.Max(swaper => swaper.AniTime));
    }

    private static List<T> Own<T>(Node node) where T : class
    {
        var found = new List<T>();
        foreach (var component in node.Components)
        {
            if (component is T match)
                found.Add(match);
        }

        return found;
    }
}
