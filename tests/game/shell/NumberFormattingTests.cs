/*
 * Fixes the exact text produced for numbers: grouped digits, short forms such as 1.5K, and English
 * words. The tests are plain calls that need no driver or stored state, and their rows sit where
 * the sign, the rounding or the unit changes the result.
 */
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class NumberFormattingTests
{
    /// <summary>
    /// The sign must not count as a digit, or -999 would gain a separator. long.MinValue has no
    /// positive counterpart in a long, so plain negation would overflow.
    /// </summary>
    [Theory]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(123456L, "123,456")]
    [InlineData(999L, "999")]
    [InlineData(-999L, "-999")]
    [InlineData(-1000L, "-1,000")]
    [InlineData(0L, "0")]
    [InlineData(long.MinValue, "-9,223,372,036,854,775,808")]
    public void Digits_are_grouped_by_three(long number, string text) => Assert.Equal(text, number.ToMoneyStr());

    [Fact]
    public void A_group_size_of_zero_writes_the_plain_number() => Assert.Equal("12345", 12345L.ToMoneyStr(',', 0));

    /// <summary>
    /// Rounding to two decimals comes before the whole part is taken: 5.999 becomes 6, and -0.001
    /// becomes 0 without a sign, while -0.5 keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(5.999, "6")]
    [InlineData(-0.5, "-0.5")]
    [InlineData(1234.5, "1,234.5")]
    [InlineData(1234.004, "1,234")]
    [InlineData(-0.001, "0")]
    public void A_fraction_is_rounded_with_the_whole_number(double number, string text) =>
        Assert.Equal(text, number.ToMoneyStr());

    /// <summary>
    /// The unit is fixed before rounding, so 999999 is 999.999K and is written 1000K.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(-5000L, "-5,000")]
    [InlineData(1000L, "1K")]
    [InlineData(1050L, "1.05K")]
    [InlineData(1500L, "1.5K")]
    [InlineData(12340L, "12.34K")]
    [InlineData(10000L, "10K")]
    [InlineData(2000000L, "2M")]
    [InlineData(1234567L, "1.23M")]
    [InlineData(999999L, "1000K")]
    [InlineData(3_500_000_000_000L, "3.5T")]
    public void Large_amounts_get_a_short_form(long number, string text) => Assert.Equal(text, number.ToKMBStr());

    /// <summary>
    /// Trimming takes zeros only from the fraction: 0.50 becomes 0.5, but 100 stays whole.
    /// </summary>
    [Theory]
    [InlineData(0.0, "f2", true, "0")]
    [InlineData(0.5, "f2", true, "0.5")]
    [InlineData(100.0, "f0", true, "100")]
    [InlineData(1000.0, "f2", false, "1K")]
    [InlineData(1500.0, "f2", false, "1.50K")]
    [InlineData(-2500.0, "f1", true, "-2.5K")]
    public void The_short_form_keeps_the_digits_that_count(double number, string format, bool trim, string text) =>
        Assert.Equal(text, number.ToKMBStr(format, trim));

    /// <summary>
    /// The sign is dropped, so -99 reads the same as 99.
    /// </summary>
    [Theory]
    [InlineData(0, "zero")]
    [InlineData(13, "thirteen")]
    [InlineData(40, "forty")]
    [InlineData(42, "forty-two")]
    [InlineData(-99, "ninety-nine")]
    [InlineData(100, "one hundred")]
    public void Numbers_up_to_a_hundred_have_words(int number, string words) =>
        Assert.Equal(words, NumberEnglish.Get(number));

    [Fact]
    public void Words_end_at_a_hundred() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => NumberEnglish.Get(101));
}
