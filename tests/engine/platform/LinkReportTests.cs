namespace Spades.Engine.Tests.Platform;

/// <summary>
/// A host's opener that can tell how it went: an address that the system could not open is reported on the main
/// thread, in a frame after the open.
/// </summary>
public sealed class LinkReportTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly List<Uri> failed = [];

    public LinkReportTests() => Links.Failed += failed.Add;

    public void Dispose()
    {
        Links.Failed -= failed.Add;
        Links.ReportingOpener = null;
        Links.Opener = null;
        driver.Dispose();
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void What_the_system_answers_is_reported_in_a_later_frame(bool opens, int reports)
    {
        var given = new List<Uri>();
        var plain = new List<Uri>();
        // Both openers are set, and the plain one must stay unused while a reporting one is there.
        Links.Opener = plain.Add;
        Links.ReportingOpener = uri =>
        {
            given.Add(uri);
            return Task.FromResult(opens);
        };

        Assert.True(Links.Open("https://example.org/terms"));
        // The task is already complete when Open returns, yet the failure waits for the frame.
        Assert.Empty(failed);
        driver.RunFrames();

        Assert.Equal("https://example.org/terms", given.Single().OriginalString);
        Assert.Equal(reports, failed.Count);
        Assert.Empty(plain);
    }

    [Fact]
    public void An_opener_that_throws_has_not_opened_the_address_and_one_that_may_not_open_is_not_asked()
    {
        var asked = 0;
        Links.ReportingOpener = _ =>
        {
            asked++;
            throw new InvalidOperationException("no desktop");
        };

        Assert.False(Links.Open("javascript:alert(1)"));
        driver.ExpectLog("may not be opened");
        // Open returns true even though the opener throws; the exception is logged and the address
        // goes to Failed. The refused address before it never reached the opener, so asked ends at
        // 1.
        Assert.True(Links.Open("mailto:help@example.org"));
        driver.ExpectLog("no desktop");
        driver.RunFrames();

        Assert.Equal(1, asked);
        Assert.Equal("mailto:help@example.org", Assert.Single(failed).OriginalString);
    }
}
