/*
 * Checks how a label breaks, shrinks and places its text inside a box of 300 by 120. The tests set
 * properties on the label or resize the box and read Layout straight after, with no frame run, so
 * Layout has to reflect changes at once.
 */
namespace Spades.Engine.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly Node box = new("label") { Size = new(300, 120) };

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Long_lines_break_at_spaces_and_a_word_too_long_between_letters()
    {
        var label = box.Add<Label>(label => (label.Text, label.FontSize) = ("Bid nil and take no trick at all", 30));

        var lines = label.Layout.Lines;
        Assert.True(lines.Count >= 2);
        Assert.All(lines, line => Assert.True(line.Width <= 300));
        // Joining with one space restores the text only if a break swallows exactly the space it
        // falls on.
        Assert.Equal("Bid nil and take no trick at all", string.Join(" ", lines.Select(line => line.Text)));

        label.Text = new string('W', 40);
        Assert.All(label.Layout.Lines, line => Assert.True(line.Width <= 300));
        Assert.Equal(40, label.Layout.Lines.Sum(line => line.Text.Length));

        label.Wrap = false;
        Assert.Single(label.Layout.Lines);

        // Wrapping is still off here, so the break comes from the text alone, and \r\n counts as
        // one.
        label.Text = "Spades\r\nHearts";
        Assert.Equal(["Spades", "Hearts"], label.Layout.Lines.Select(line => line.Text));
    }

    [Fact]
    public void Shrinking_finds_the_largest_size_that_fits_but_stops_at_the_smallest()
    {
        var label = box.Add<Label>(label =>
            (label.Text, label.FontSize, label.Wrap, label.ShrinkToFit) = ("1,234,567,890 coins", 60, false, true));

        Assert.InRange(label.Layout.FontSize, 16, 59);
        // A width close to the box's 300 shows that the size found is the largest that fits, not
        // just one that does.
        Assert.InRange(label.Layout.Lines[0].Width, 280, 300);

        // The text is wider than 40 even at size 16, so it stays at 16 and overflows.
        box.Size = new(40, 120);
        Assert.Equal(16, label.Layout.FontSize);

        label.ShrinkToFit = false;
        Assert.Equal(60, label.Layout.FontSize);
    }

    [Theory]
    [InlineData(TextAlignment.Top, 1)]
    [InlineData(TextAlignment.Bottom, 1)]
    [InlineData(TextAlignment.Top, 2)]
    public void Lines_follow_the_alignment_and_the_spacing(TextAlignment alignment, float spacing)
    {
        var label = box.Add<Label>(label =>
            (label.Text, label.FontSize, label.Alignment, label.LineSpacing) = ("Spades\nHearts", 20, alignment, spacing));

        var (first, second) = (label.Layout.Lines[0], label.Layout.Lines[1]);
        var gap = first.Baseline - second.Baseline;

        // A line is 27 to 28 high at size 20, give or take 5%: a gap of 25.65 to 29.4, or twice
        // that at spacing 2. The y axis points up from the box's centre, so its edges are at 60
        // and -60, and the wider spacing leaves the first line where it was.
        Assert.InRange(gap, 27 * spacing * 0.95f, 28 * spacing * 1.05f);
        if (alignment == TextAlignment.Top)
            Assert.InRange(first.Baseline, 60 - 25, 60 - 15);
        else
            Assert.InRange(second.Baseline, -60 + 3, -60 + 8);
    }
}
