/*
 * Checks that an install is reported to the tracking server and marked as sent just when the reply
 * confirms it. The constructor makes the device look like a phone on the Google channel, and the
 * test points the static server address at a loopback server before sending. Dispose puts these
 * statics back.
 */
using CFramework;
using Spades.Engine;
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class InstallTrackTests : IDisposable
{
    private readonly ShellDriver driver = new();
    private readonly GameChannel savedChannel = AppConfigs.Channel;
    private readonly string savedServer = ProjectDefine.TrackServer;
    private readonly DeviceFacts savedFacts = Device.Facts;

    public InstallTrackTests()
    {
        AppConfigs.logLevel = LogLevel.Exception;
        AppConfigs.Channel = GameChannel.Google;
        Device.Facts = Device.Facts with { IsMobile = true, Identifier = "com.example.cards" };
    }

    public void Dispose()
    {
        driver.Dispose();
        (AppConfigs.Channel, ProjectDefine.TrackServer, Device.Facts) = (savedChannel, savedServer, savedFacts);
    }

    [Theory]
    [InlineData("""{"status":true}""", 1)]
    [InlineData("""{"status":false}""", 0)]
    [InlineData("<html>busy</html>", 0)]
    public void An_install_is_reported_with_each_value_escaped_and_marked_once_confirmed(string answer, int marked)
    {
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, answer.ToUtf8()));
        ProjectDefine.TrackServer = $"http://127.0.0.1:{server.Port}";

        PCF.SendInstallTrack("ab&os=x#1");
        // An unconfirmed install leaves the mark at 0, where it starts, so that wait ends as soon
        // as the request arrives.
        for (var frame = 0; server.Requests.Count == 0 || Preferences.GetInt(SampleDataKey.InstallTrackInfoKey) != marked; frame++)
        {
            // The loopback server answers in real time, between these frames.
            Assert.True(frame < 3600, "No answer after 3600 frames.");
            Thread.Sleep(1);
            driver.RunFrames();
        }

        // These frames let the reply be handled, so a wrong mark or a second request would show
        // below.
        driver.RunFrames(5);
        // Unescaped, the "&os=" in the value would add a second os parameter and the "#" would cut
        // off the rest of the address.
        Assert.Equal(
            "/Tracking/Postback?appId=com.example.cards&ifa=ab%26os%3Dx%231&os=Android",
            Assert.Single(server.Requests).Path);
        Assert.Equal(marked == 0, PCF.CheckNeedSendInstallTrack());
    }
}
