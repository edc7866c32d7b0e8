/*
 * Puts a long number into the coin and diamond counters of both top bars and checks that the label
 * does not wrap it.
 */
using Spades.Engine;
using Spades.Game.Tests.Screens;

namespace Spades.Game.Tests.Map;

public sealed class CounterTextTests
{
    // Seven figures of coins or diamonds, more than a player gathers in months of play.
    private const string LongBalance = "9,999,999";

    [Theory]
    [InlineData("Spades/Prefab/UI/SpadesTopBar", "SpadesTopBar/Coin/Value")]
    [InlineData("Spades/Prefab/UI/SpadesTopBar", "SpadesTopBar/Diamon/Value")]
    [InlineData("Spades/Prefab/UI/SpadesTableTopBar", "SpadesTopBar/Coin/Value")]
    [InlineData("Spades/Prefab/UI/SpadesTableTopBar", "SpadesTopBar/Diamon/Value")]
    public void A_long_balance_shows_on_one_line_of_its_counter(string template, string counter)
    {
        using var stage = new ScreenStage();
        stage.Add(template);
        stage.RunFrames(2);

        // The text is set after the bar's first frames, and no further frame runs before the lines
        // are read.
        stage.NodeAt(counter).GetBelow<Label>()!.Text = LongBalance;

        // A wrapped number would come back as two or more entries.
        Assert.Equal([LongBalance], stage.Lines(counter));
    }
}
