/*
 * Pins the results of the static number helpers at their edges: parsing of abbreviated amounts,
 * powers, rounding, Fibonacci numbers, divisors, progress, interpolation and clamping. Every test
 * passes fixed inputs and compares the answer, with no state shared between tests. Several
 * expected values hold rounding or fallback behaviour that callers can observe, so a changed
 * number here means changed behaviour.
 */
namespace ClientServerLib.Tests;

public class MathHelperTests
{
    /// <summary>
    /// The fallback passed in is -7, so a row expecting -7 is a refused text. A fraction needs a
    /// unit after it ("1.5" is refused) and a digit before the point (".5K" is refused), but no
    /// digit after it: "2.K" is 2000.
    /// </summary>
    [Theory]
    [InlineData("1.5K", 1500)]
    [InlineData("1.05K", 1050)]
    [InlineData("1.50M", 1500000)]
    [InlineData("2.K", 2000)]
    [InlineData("-1.5K", -1500)]
    [InlineData("-0.5K", -500)]
    [InlineData("3B", 3000000000)]
    [InlineData("1.2345K", 1234)]   // only the digits finer than the unit are dropped
    [InlineData("1.5k", 1500)]
    [InlineData(" 42 ", 42)]
    [InlineData(".5K", -7)]
    [InlineData("1.5", -7)]
    [InlineData("K", -7)]
    [InlineData("", -7)]
    [InlineData(null, -7)]
    [InlineData("1.x5K", -7)]
    public void ParseShortLong_reads_abbreviated_amounts(string? text, long expected) =>
        Assert.Equal(expected, MathHelper.ParseShortLong(text, -7));

    /// <summary>
    /// Accumulating 64 nines would overflow a long. With K three fraction digits count, so the
    /// result is 1000 + 999 = 1999.
    /// </summary>
    [Fact]
    public void ParseShortLong_survives_many_fraction_digits() =>
        Assert.Equal(1999, MathHelper.ParseShortLong("1." + new string('9', 64) + "K", -7));

    /// <summary>
    /// The fallback is -1 here. Unlike a wrong character in the long parser, the unknown ending of
    /// "12x" still leaves 12, while "12%" is refused.
    /// </summary>
    [Theory]
    [InlineData("1.5K", 1500)]
    [InlineData("1.5k", 1500)]
    [InlineData("1500", 1500)]
    [InlineData("12x", 12)]
    [InlineData("K", -1)]
    [InlineData("12%", -1)]
    [InlineData("", -1)]
    public void ParseShortDouble_reads_abbreviated_amounts(string text, double expected) =>
        Assert.Equal(expected, MathHelper.ParseShortDouble(text, -1));

    /// <summary>
    /// Zero to the power zero is 0, where Math.Pow gives 1. The powers of ten must be exact to the
    /// last digit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(7, 0, 1)]
    [InlineData(10, 14, 100000000000000)]
    [InlineData(10, 15, 1000000000000000)]
    [InlineData(2, 3, 8)]
    [InlineData(2, 64, 0)]   // wraps
    public void PowLong_takes_integer_powers(long x, int y, long expected) =>
        Assert.Equal(expected, MathHelper.PowLong(x, y));

    /// <summary>
    /// Ties go to the even neighbour on both sides of zero, so 2.5 falls to 2 while 3.5 rises to 4.
    /// 2.4999 and -2.6 are no ties and go to the nearest integer.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    [InlineData(-3.5, -4)]
    [InlineData(2.4999, 2)]
    [InlineData(-2.6, -3)]
    public void RoundToLong_rounds_halves_to_even(double value, long expected) =>
        Assert.Equal(expected, MathHelper.RoundToLong(value));

    /// <summary>
    /// Counting starts with 1 at indexes 0 and 1. Index 51 must be the sum of the two before it,
    /// 12586269025 + 20365011074. Index 91 is the last whose value fits a long.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(49, 12586269025)]
    [InlineData(50, 20365011074)]
    [InlineData(51, 32951280099)]
    [InlineData(91, 7540113804746346429)]
    public void FibolaNumber_continues_past_its_table(int index, long expected) =>
        Assert.Equal(expected, MathHelper.FibolaNumber(index));

    [Fact]
    public void Integer_helpers_keep_their_edges()
    {
        Assert.Throws<IndexOutOfRangeException>(() => MathHelper.FibolaNumber(-1));
        // The result stays within 0 to 3 for a circle of 4, so -1 becomes 3, where the % operator
        // would leave -1.
        Assert.Equal(3, MathHelper.PositiveCircle(-1, 4));
        Assert.Equal(1, MathHelper.PositiveCircle(9, 4));
        var error = Assert.ThrowsAny<Exception>(() => MathHelper.PositiveCircle(5, 0));
        Assert.Equal("PositiveCircle max less than zero!", error.Message);

        // A zero argument gives 1, not the other number, and a negative argument can make the
        // result negative.
        Assert.Equal(1, MathHelper.GetGCD(0, 7));
        Assert.Equal(6, MathHelper.GetGCD(12, 18));
        Assert.Equal(9, MathHelper.GetGCD(9, 9));
        Assert.Equal(-2, MathHelper.GetGCD(4, -6));
        // The zero in a list must not pull the result down to 1 as it does for a pair: 8 and 12
        // still give 4.
        Assert.Equal(4, MathHelper.GetGCD([8, 0, 12], v => v));
        Assert.Equal(1, MathHelper.GetGCD<int>(null, v => v));
    }

    [Fact]
    public void Progress_adds_single_precision_shares()
    {
        // This is 1f / 3 widened to double. The shares are single precision, so comparing with 1.0
        // / 3 would fail.
        const double third = 0.3333333432674408;
        double[] thresholds = [0, 10, 20, 40];

        Assert.Equal(0, MathHelper.StepProgress(thresholds, 0));
        // Four thresholds make three equal steps; 5 lies halfway through the first one, from 0 to
        // 10.
        Assert.Equal(0.5 * third, MathHelper.StepProgress(thresholds, 5));
        Assert.Equal(2 * third, MathHelper.StepProgress(thresholds, 20));
        // Three single-precision thirds add up to slightly more than 1; past the last threshold
        // the answer is exactly 1.
        Assert.Equal(1.0000000298023224, MathHelper.StepProgress(thresholds, 40));
        Assert.Equal(1, MathHelper.StepProgress(thresholds, 41));
        // A ratio above 1 is capped, so 9 of 3 counts as one full share and cannot make up for
        // others.
        Assert.Equal(1.0000000298023224, MathHelper.Progress([5, 5, 9], [5, 5, 3]));
        // The weights replace equal shares: 1/2 * 0.5 + 2/2 * 0.5 = 0.75.
        Assert.Equal(0.75, MathHelper.Progress([1, 2], [2, 2], [0.5f, 0.5f]));
        Assert.Equal(0, MathHelper.Progress(null, [1]));
    }

    [Fact]
    public void Interpolation_clamps_and_curves_do_not()
    {
        Assert.Equal(20, MathHelper.LerpDouble(10, 20, 1.5));
        Assert.Equal(10, MathHelper.LerpDouble(10, 20, -1));
        Assert.Equal(12.5m, MathHelper.LerpDecimal(10, 20, 0.25m));
        Assert.Equal(2, MathHelper.BezierCurve(0, 2, 4, 0.5f), 6);
        // At 2 the curve runs on past its end point 4: the last point weighs 2 * 2, giving 16.
        Assert.Equal(16, MathHelper.BezierCurve(0, 0, 4, 2f), 6);
        Assert.Equal(3, MathHelper.BezierCurve(0, 2, 4, 6, 0.5f), 6);
    }

    [Fact]
    public void Ranges_use_the_ordering_given()
    {
        Assert.True(MathHelper.IsBetween(5, 5, 9));
        Assert.True(MathHelper.IsBetween(9, 5, 9));
        Assert.False(MathHelper.IsBetween(10, 5, 9));
        var range = MathHelper.GetRange(9, 5);
        Assert.Equal((5, 9), (range.A, range.B));
        // Without a comparison the pair keeps the order given, even when it descends.
        range = MathHelper.GetRange(9, 5, null);
        Assert.Equal((9, 5), (range.A, range.B));
        Assert.Equal(5, MathHelper.Clamp(1, 5, 9));
        Assert.Equal(9, MathHelper.Clamp(12, 5, 9));
        Assert.Equal("b", MathHelper.Clamp("b", "a", "c", string.CompareOrdinal));
    }
}
