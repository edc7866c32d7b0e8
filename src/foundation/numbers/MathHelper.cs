namespace ClientServerLib;

/// <summary>Integer arithmetic, interpolation, progress fractions, ranges and abbreviated amounts.</summary>
public static partial class MathHelper
{
    private static readonly long[] roundPower10Long = [.. Enumerable.Range(0, 15).Select(y => Multiply(10, y))];
    private static readonly long[] fibolaNumbers = [.. Fibonacci().Take(50)];

    /// <summary>An integer power, which wraps on overflow. Zero to the power zero is 0.</summary>
    public static long PowLong(long x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        if (x == 0)
            return 0;
        return x == 10 && y < roundPower10Long.Length ? roundPower10Long[y] : Multiply(x, y);
    }

    /// <summary>The nearest integer; a half goes to the even neighbour.</summary>
    public static long RoundToLong(double value) => (long)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>An entry of the Fibonacci sequence 1, 1, 2, 3. It wraps from index 92 on.</summary>
    public static long FibolaNumber(int index) =>
        index < fibolaNumbers.Length ? fibolaNumbers[index] : Fibonacci().ElementAt(index);

    /// <summary>Wraps a value into 0 .. <paramref name="max"/> - 1, also a negative one.</summary>
    public static int PositiveCircle(int value, int max)
    {
        if (max <= 0)
            throw new ArgumentException("PositiveCircle max less than zero!");

        var remainder = value % max;
        return remainder < 0 ? remainder + max : remainder;
    }

    /// <summary>The greatest common divisor of two positive numbers; 1 when either is 0.</summary>
    public static int GetGCD(int a, int b)
    {
        if (a == 0 || b == 0)
            return 1;

        while (a % b != 0)
            (a, b) = (b, a % b);
        return b;
    }

    /// <summary>The common divisor of the first item's value and every positive one; 1 for an empty list.</summary>
    public static int GetGCD<TItem>(IList<TItem>? src, Func<TItem, int> gv) =>
        src is { Count: > 0 } ? src.Select(gv).Where(value => value > 0).Aggregate(gv(src[0]), GetGCD) : 1;

    /// <summary>Interpolates with <paramref name="n"/> clamped to 0..1.</summary>
    public static double LerpDouble(double a, double b, double n) => n switch
    {
        <= 0 => a,
        >= 1 => b,
        _ => b * n + (1 - n) * a,
    };

    /// <inheritdoc cref="LerpDouble"/>
    public static decimal LerpDecimal(decimal a, decimal b, decimal n) => n switch
    {
        <= 0 => a,
        >= 1 => b,
        _ => a * (1 - n) + b * n,
    };

    /// <summary>The quadratic curve at <paramref name="n"/>, which is not clamped.</summary>
    public static double BezierCurve(double a, double b, double c, float n)
    {
        var rest = 1 - n;
        return rest * rest * a + 2 * n * rest * b + n * n * c;
    }

    /// <summary>The cubic curve at <paramref name="n"/>, which is not clamped.</summary>
    public static double BezierCurve(double a, double b, double c, double d, float n)
    {
        var rest = 1 - n;
        return rest * rest * rest * a + 3 * n * rest * rest * b + 3 * n * n * rest * c + n * n * n * d;
    }

    /// <summary>The weighted progress toward several goals, none of which counts beyond its target.</summary>
    /// <param name="rates">Each goal's share; equal shares when absent.</param>
    public static double Progress(IList<double>? values, IList<double>? target, IList<float>? rates = null)
    {
        if (values is not { Count: > 0 } || target is not { Count: > 0 })
            return 0;

        return values.Select((value, i) => Math.Min(value / target[i], 1) * (rates?[i] ?? 1f / target.Count)).Sum();
    }

    /// <summary>The progress through ascending thresholds, each step being worth an equal share.</summary>
    public static double StepProgress(IList<double>? targets, double value)
    {
        if (targets is not { Count: > 1 } || value <= targets[0])
            return 0;

        double share = 1f / (targets.Count - 1);
        for (var i = 0; i + 1 < targets.Count; i++)
        {
            if (value <= targets[i + 1])
                return share * i + (value - targets[i]) / (targets[i + 1] - targets[i]) * share;
        }

        return 1;
    }

    private static long Multiply(long factor, int times)
    {
        var product = 1L;
        for (var i = 0; i < times; i++)
            product *= factor;
        return product;
    }

    private static IEnumerable<long> Fibonacci()
    {
        for (var (current, next) = (1L, 1L); ; (current, next) = (next, current + next))
            yield return current;
    }
}
