using System.Globalization;

namespace Spades.Engine;

/// <summary>One point of a curve, with the slopes with which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>
/// A value over time through keys, cubic between neighbours (by their tangents), and held at the first and last
/// key's value outside them. A curve without keys is 0 everywhere.
/// </summary>
public sealed class Curve
{
    private readonly CurveKey[] keys;

    /// <param name="keys">In any order; sorted by time.</param>
    public Curve(IEnumerable<CurveKey> keys) => this.keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>
    /// Reads keys written as "time value [in out]", separated by ";": "0 0 0 2; 1 1". Null for text that is not so.
    /// </summary>
    public static Curve? Parse(string text)
    {
        var keys = new List<CurveKey>();
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var numbers = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var values = new float[numbers.Length];
            for (var i = 0; i < numbers.Length; i++)
            {
                if (!float.TryParse(numbers[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                    return null;
            }

            if (values.Length is not (2 or 4))
                return null;
            keys.Add(values.Length == 2 ? new(values[0], values[1]) : new(values[0], values[1], values[2], values[3]));
        }

        return new Curve(keys);
    }

    /// <summary>The value at a time.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        var next = 1;
        while (keys[next].Time < time)
            next++;

        var (a, b) = (keys[next - 1], keys[next]);
        var span = b.Time - a.Time;
        if (span <= 0)
            return b.Value;

        // Hermite: the tangents are slopes per unit of time, so they scale with the span.
        var t = (time - a.Time) / span;
        var (t2, t3) = (t * t, t * t * t);
        return (((2 * t3) - (3 * t2) + 1) * a.Value) + ((t3 - (2 * t2) + t) * span * a.OutTangent)
            + (((-2 * t3) + (3 * t2)) * b.Value) + ((t3 - t2) * span * b.InTangent);
    }
}
