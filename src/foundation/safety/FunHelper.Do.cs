namespace ClientServerLib;

/// <remarks>
/// The loops catch nothing. Ranges include both ends and run from start toward end, so a range whose ends are equal
/// runs once.
/// </remarks>
public static partial class FunHelper
{
    public static void Do(Action action) => action();

    public static A Do<A>(Func<A> fun) => fun();

    /// <summary>Calls with 0 to <paramref name="times"/> - 1.</summary>
    public static void Do(Action<int> action, int times)
    {
        for (var i = 0; i < times; i++)
            action(i);
    }

    /// <summary>The results for 0 to <paramref name="times"/> - 1, in order.</summary>
    public static List<A> Do<A>(Func<int, A> fun, int times)
    {
        var results = new List<A>(Math.Max(times, 0));
        for (var i = 0; i < times; i++)
            results.Add(fun(i));
        return results;
    }

    /// <summary>Folds 0 to <paramref name="times"/> - 1 into a value that starts as <paramref name="def"/>.</summary>
    public static A Do<A>(Func<A, int, A> fun, int times, A def)
    {
        var value = def;
        for (var i = 0; i < times; i++)
            value = fun(value, i);
        return value;
    }

    public static void Do(int start, int end, Action<int> action)
    {
        var direction = Math.Sign(end - (long)start);
        for (var i = start; ; i += direction)
        {
            action(i);
            if (i == end)
                return;
        }
    }

    /// <summary>
    /// Calls with <paramref name="start"/> and then every <paramref name="step"/> toward <paramref name="end"/>, which
    /// is reached only when the distance is a multiple of the step.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The step is below 1.</exception>
    public static void Do(int start, int end, int step, Action<int> action)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(step, 1);

        var direction = Math.Sign(end - (long)start);
        for (long i = start; ; i += direction * step)
        {
            action((int)i);
            if (Math.Abs(end - i) < step)
                return;
        }
    }

    /// <summary>Whether every call answered true; stops at the first false.</summary>
    public static bool Do(int start, int end, Func<int, bool> fun)
    {
        var direction = Math.Sign(end - (long)start);
        for (var i = start; ; i += direction)
        {
            if (!fun(i))
                return false;
            if (i == end)
                return true;
        }
    }

    /// <summary>Calls for each pair, the first range outer.</summary>
    public static void Do(int start1, int end1, int start2, int end2, Action<int, int> action) =>
        Do(start1, end1, i => Do(start2, end2, j => action(i, j)));

    /// <summary>Whether every pair answered true, the first range outer; stops at the first false.</summary>
    public static bool Do(int start1, int end1, int start2, int end2, Func<int, int, bool> fun) =>
        Do(start1, end1, i => Do(start2, end2, j => fun(i, j)));

    /// <summary>Folds the range into a value that starts as <paramref name="def"/>.</summary>
    public static A Do<A>(int start, int end, Func<A, int, A> fun, A def)
    {
        var value = def;
        Do(start, end, i => { value = fun(value, i); });
        return value;
    }
}
