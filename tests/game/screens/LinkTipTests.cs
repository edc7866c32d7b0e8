using Spades.Engine;
using Spades.Screens;
using Spades.Shell;

namespace Spades.Game.Tests.Screens;

/// <summary>The terms, the privacy policy and the support mail, on a computer that has nothing to open them with.</summary>
public sealed class LinkTipTests : IDisposable
{
    private const string Tip = "ErrorTip";
    private readonly ScreenStage screens = new();
    private readonly List<Uri> asked = [];

    public LinkTipTests()
    {
        LinkFailureNotice.Watch();
        ProjectDefine.SupportEmail = "help@example.org";
    }

    private ScreenStage Driver => screens;

    public void Dispose()
    {
        Links.ReportingOpener = null;
        ProjectDefine.SupportEmail = "";
        ProjectDefine.TermsLink = "";
        ProjectDefine.PrivacyLink = "";
        screens.Dispose();
    }

    [Theory]
    [InlineData("consent", "WelcomeUI/Content/Terms", LinkFailureNotice.PageText)]
    [InlineData("consent", "WelcomeUI/Content/privacy", LinkFailureNotice.PageText)]
    [InlineData("settings", "GameSetUI/Content/Buttons/Support", LinkFailureNotice.MailText + " Write to help@example.org.")]
    public void A_link_that_cant_open_gets_a_plain_tip(string screen, string button, string text)
    {
        OpenWith(opens: false, screen);

        Driver.Click(button);
        Driver.RunFrames(20);
        screens.Keep($"link-tip-{screen}");

        // One click asks for the link once; a failure is not tried again.
        Assert.Single(asked);
        Assert.True(Driver.IsShown(Tip));
        Assert.Equal(LinkFailureNotice.Title, Driver.Text($"{Tip}/Content/Title"));
        Assert.Equal(text, Driver.Text($"{Tip}/Content/TipInfo"));
        Assert.True(Driver.IsShown($"{Tip}/Content/Buttons/OK"));

        Driver.Click($"{Tip}/Content/Buttons/OK");
        // The tip takes a moment to close after OK, so it is looked for only after a second.
        Driver.RunSeconds(1);
        Assert.False(Driver.IsShown(Tip));
    }

    [Fact]
    public void A_link_that_opens_gets_no_tip()
    {
        OpenWith(opens: true, "consent");

        Driver.Click("WelcomeUI/Content/Terms");
        Driver.RunFrames(20);

        Assert.Single(asked);
        Assert.False(Driver.IsShown(Tip));
    }

    /// <summary>
    /// With nothing between "mailto:" and the question mark there is no address to name, so the
    /// sentence with "Write to" is left out.
    /// </summary>
    [Fact]
    public void A_mail_without_an_address_says_only_that_it_cant_start() =>
        Assert.Equal(LinkFailureNotice.MailText, LinkFailureNotice.Text(new Uri("mailto:?subject=Spades")));

    /// <summary>
    /// Any screen name but "consent" opens the settings, as they appear on the level map, because
    /// that is where the Support button is shown.
    /// </summary>
    private void OpenWith(bool opens, string screen)
    {
        Links.ReportingOpener = uri =>
        {
            asked.Add(uri);
            return Task.FromResult(opens);
        };
        ProjectDefine.TermsLink = "https://example.org/terms";
        ProjectDefine.PrivacyLink = "https://example.org/privacy";
        if (screen == "consent")
            WelcomeUICtrl.Show(screens.Root, null);
        else
            GameSetUICtrl.Show(UIShowPos.LevelMap);
        Driver.RunFrames(20);
    }
}
