/*
 * Checks the texts, picture names and art lookups the game shows for bids and computer players,
 * with fixed random draws where a name is drawn.
 */
using Spades.Economy;

namespace Spades.Game.Tests.Economy;

public sealed class SpadeCFTests
{
    [Theory]
    [InlineData(0, "Nill")]
    [InlineData(7, "7")]
    [InlineData(13, "13")]
    public void A_bid_reads_as_the_table_shows_it(int bid, string text) => Assert.Equal(text, SpadeCF.ToSpadeBetStr(bid));

    /// <summary>
    /// The number is the draw times 100, rounded down, plus 1: 0.16 gives 17 and 0.999 gives 100,
    /// so 0 never appears.
    /// </summary>
    [Theory]
    [InlineData(1, 0.0, "AIW1")]
    [InlineData(2, 0.999, "AIM100")]
    [InlineData(2, 0.16, "AIM17")]
    public void A_computer_picture_is_named_by_sex_and_a_number_to_100(int male, double draw, string name)
    {
        var seat = Tables.Dealt(0).PPS[1];
        seat.Male = male;
        Seeded.Draws(draw);

        Assert.Equal(name, SpadeCF.GetAIHeadPic(seat));
    }

    [Fact]
    public void A_computer_name_has_six_digits_and_ends_in_no_zero()
    {
        // One draw per digit. The last digit runs from 1 to 9, so a draw of 0 gives 1 there and 0
        // elsewhere.
        Seeded.Draws(0, 0, 0, 0, 0, 0);
        Assert.Equal("G_000001", SpadeCF.GetAIName());
        Seeded.Draws(0.99, 0.99, 0.99, 0.99, 0.99, 0.99);
        Assert.Equal("G_999999", SpadeCF.GetAIName());
    }

    [Fact]
    public void Missing_level_and_boost_art_gives_null()
    {
        using var driver = new StageDriver();

        Assert.Null(SpadeCF.LoadLevelTitle(3));
        Assert.Null(SpadeCF.LoadLevelMapIcon(3));
        Assert.Null(SpadeCF.LoadBoostIcon(2));
    }
}
