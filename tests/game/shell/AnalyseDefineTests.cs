/*
 * Runs the analytics login against a loopback server that either accepts it or answers with
 * something unreadable. AnalyseDefine.Init starts the login, RunUntil steps frames until its
 * effect shows, and the requests and the LoginFinish message go into one list so that their order
 * can be compared. The server addresses, the channel and the login are static state, which the
 * constructor sets up and Dispose undoes. The port must be set before Init is called.
 */
using AnalyseLib;
using CFramework;
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class AnalyseDefineTests : IDisposable
{
    private const string Accepted = """{"SC":1,"A":{"UniqueId":"u9","UserId":"7","Inviter":"friend"}}""";

    private readonly ShellDriver driver = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the values from before it
    /// replaces them.
    /// </summary>
    private readonly string[] savedServers = ProjectDefine.ServersIps;
    private readonly (GameChannel, ServerPlace) savedConfigs = (AppConfigs.Channel, AppConfigs.ServerPlace);
    private readonly List<string> heard = [];
    private readonly Listener listener;

    public AnalyseDefineTests()
    {
        ProjectDefine.ServersIps = ["127.0.0.1", "127.0.0.1", "127.0.0.1"];
        AppConfigs.Channel = GameChannel.Google;
        listener = new Listener(heard);
        MessageManger.I.AddEvent(listener);
    }

    public void Dispose()
    {
        AnalyseManager.I.OnRequestFail -= AnalyseDefine.OnRequestFail;
        if (AnalyseManager.I.IsLogin)
        {
            // The logout is not awaited; these frames let it proceed while the driver still
            // exists.
            _ = AnalyseManager.I.Logout();
            driver.RunFrames(3);
        }

        MessageManger.I.RemoveEvent(listener);
        driver.Dispose();
        ProjectDefine.ServersIps = savedServers;
        (AppConfigs.Channel, AppConfigs.ServerPlace) = savedConfigs;
    }

    [Fact]
    public void A_login_fills_the_player_record_and_stores_the_channel_before_it_is_announced()
    {
        using var server = new LoopbackServer((context, request) =>
        {
            // The server's handler and the listener write to the same list and may run on
            // different threads, so both lock it.
            lock (heard)
                heard.Add(request.Path + " " + request.Body);
            return LoopbackServer.Serve(context, Accepted.ToUtf8());
        });
        AnalyseDefine.WebServerPort = server.Port;

        _ = AnalyseDefine.Init("device-1");
        // "friend" is the Inviter of the accepted answer, so seeing it means that the answer has
        // reached the player record.
        RunUntil(() => PlayerData.r.FromPeople == "friend");
        driver.ExpectLog("conect server successful! UniqueId:u9");

        Assert.Equal("u9", PlayerData.r.UniqueId);
        var channel = heard.FindIndex(line => line.Contains("\"Channel\"", StringComparison.Ordinal) && line.Contains("Google", StringComparison.Ordinal));
        // The channel must be sent before the announcement: with LoginFinish at index 3, an index
        // of 0 to 2 passes. FindIndex gives -1 when no such request came, which fails the lower
        // bound.
        Assert.InRange(channel, 0, heard.IndexOf("LoginFinish") - 1);
        Assert.Equal(1, Registers(server));

        // A second Init while logged in must not register again, so the count stays at 1.
        _ = AnalyseDefine.Init("device-1");
        driver.RunFrames(5);
        Assert.Equal(1, Registers(server));
    }

    [Fact]
    public void Three_refused_logins_retry_a_second_apart_and_announce_nothing()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, "<html>busy</html>"u8.ToArray()));
        AnalyseDefine.WebServerPort = server.Port;
        var retries = new List<double>();
        void Watch(Spades.Engine.LogEntry entry)
        {
            // Engine time is read while the entry is being written, which dates the retry to its
            // own frame.
            if (entry.Message.Contains("conect retry!", StringComparison.Ordinal))
                retries.Add(Spades.Engine.Time.RealTime);
        }

        Spades.Engine.Log.Written += Watch;
        _ = AnalyseDefine.Init("device-1");
        RunUntil(() => retries.Count == 3);
        Spades.Engine.Log.Written -= Watch;
        driver.RunFrames(30);

        driver.ExpectLog("conect retry!");
        driver.ExpectLog("AnalyseManager error!");
        Assert.Equal(3, server.Requests.Count);
        // Three retries give two gaps, first to second and second to third. The range leaves room
        // for frame steps and for the time that the server takes to answer.
        Assert.All(retries.Zip(retries.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.9, 1.5));
        Assert.DoesNotContain("LoginFinish", heard);
        Assert.False(AnalyseManager.I.IsLogin);
    }

    private static int Registers(LoopbackServer server) =>
        server.Requests.Count(request => request.Path.StartsWith("/api/UserData/Register", StringComparison.Ordinal));

    private void RunUntil(Func<bool> condition)
    {
        // The frame limit turns a login that never finishes into a failure instead of a hang.
        for (var frame = 0; !condition(); frame++)
        {
            // The loopback server answers in real time, between these frames.
            Assert.True(frame < 3600, "Not done after 3600 frames.");
            Thread.Sleep(1);
            driver.RunFrames();
        }
    }

    /// <summary>
    /// The attribute ties the method to LoginFinish. The same instance is added in the constructor
    /// and removed in Dispose, so it hears nothing from later tests.
    /// </summary>
    public sealed class Listener(List<string> heard)
    {
        [LocalMsgHander(ProjectMessage.LoginFinish)]
        public void OnLoginFinish(int id, object? message)
        {
            lock (heard)
                heard.Add("LoginFinish");
        }
    }
}
