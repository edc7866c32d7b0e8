namespace ClientServerLib;

public static partial class CollectionsHelper
{
    public static IEnumerable<T>? Foreach<T>(this IEnumerable<T>? src, Action<T>? action)
    {
        if (src is null || action is null)
            return src;

        foreach (var item in src)
            action(item);
        return src;
    }

    /// <summary>Stops after the first call that answers false.</summary>
    public static IEnumerable<T>? BreakForeach<T>(this IEnumerable<T>? src, Func<T, bool>? action)
    {
        if (src is null || action is null)
            return src;

        foreach (var item in src)
        {
            if (!action(item))
                break;
        }

        return src;
    }

    /// <summary>Calls with each position and element. The count is read before every step.</summary>
    public static IList<T>? Operation<T>(this IList<T>? src, Action<int, T>? action) => src.Operation(1, action);

    /// <inheritdoc cref="Operation{T}(IList{T}, Action{int, T})"/>
    /// <param name="setp">At least 1.</param>
    public static IList<T>? Operation<T>(this IList<T>? src, int setp, Action<int, T>? action) =>
        action is null ? src : src.BreakOperation(setp, (i, item) =>
        {
            action(i, item);
            return true;
        });

    /// <summary>Calls with each position and element, and stops after the first call that answers false.</summary>
    /// <remarks>The count is read before every step.</remarks>
    public static IList<T>? BreakOperation<T>(this IList<T>? src, Func<int, T, bool>? action) =>
        src.BreakOperation(1, action);

    /// <inheritdoc cref="BreakOperation{T}(IList{T}, Func{int, T, bool})"/>
    /// <param name="step">At least 1.</param>
    public static IList<T>? BreakOperation<T>(this IList<T>? src, int step, Func<int, T, bool>? action)
    {
        if (src is null || action is null)
            return src;

        for (var i = 0; i < src.Count; i += step)
        {
            if (!action(i, src[i]))
                break;
        }

        return src;
    }

    /// <summary>Replaces each element by what <paramref name="action"/> makes of its position and itself.</summary>
    public static IList<T>? Process<T>(this IList<T>? src, Func<int, T, T>? action)
    {
        if (src is null || action is null)
            return src;

        for (var i = 0; i < src.Count; i++)
            src[i] = action(i, src[i]);
        return src;
    }
}
