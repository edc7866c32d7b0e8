namespace Spades.Engine.Tests;

public sealed class CurveTests
{
    [Theory]
    [InlineData("0 0; 1 1", 0.5f, 0.5f)] // flat tangents ease in and out, symmetric about the middle
    [InlineData("0 0; 1 1", 0.25f, 0.15625f)]
    [InlineData("0 0 1 1; 1 1 1 1", 0.25f, 0.25f)] // slopes of 1 make a straight line
    [InlineData("0 2; 1 4", -1, 2)] // held before the first key
    [InlineData("0 2; 1 4", 3, 4)] // and after the last
    [InlineData("1 5; 0 1; 2 1", 1, 5)] // keys in any order
    [InlineData("", 0.5f, 0)]
    public void A_curve_passes_through_its_keys_by_their_tangents(string keys, float time, float value) =>
        Assert.Equal(value, Curve.Parse(keys)!.Evaluate(time), 1e-4f);

    [Theory]
    [InlineData("0")]
    [InlineData("0 1 2")]
    [InlineData("a b")]
    public void Text_that_is_not_keys_is_no_curve(string text) => Assert.Null(Curve.Parse(text));
}
