/*
 * Runs the analytics client against a test server that answers by path and records requests, while
 * a driver awaits the client's tasks, advances game time and collects reported failures. A test
 * scripts the replies, makes a client call, then checks its result, the failures and the recorded
 * requests. Scripted replies stay in force until the same path is answered anew, so the order of
 * Answer and client calls matters. Tests that need a session begin with LogIn, whose own requests
 * count in later totals.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace AnalyseLib.Tests;

public sealed class AnalyseManagerTests : IDisposable
{
    private const string Register = "/api/UserData/Register";
    private const string Events = "/api/UserEvent/";
    private const string Accepted = """{"SC":1,"EC":0,"EM":""}""";

    private readonly AnsweringServer server = new();
    private readonly AnalyticsDriver driver = new();

    private static AnalyseManager Client => AnalyticsDriver.Client;

    /// <summary>
    /// Without the trailing slash, Host plus a path that begins with one gives the exact URL that
    /// failures report.
    /// </summary>
    private string Host => server.BaseUrl.TrimEnd('/');

    public void Dispose()
    {
        // The driver goes first, so the server still exists while the client side is torn down.
        driver.Dispose();
        server.Dispose();
    }

    [Fact]
    public void While_logged_out_a_user_event_sends_nothing_and_reports_no_login()
    {
        var ok = driver.Await(Client.UserEvent("IAP", new { GoodsId = "Coin1", Price = 9999 }));

        Assert.False(ok);
        Assert.Equal([AnalyseError.NoLogin], driver.Failures);
        // An empty request list shows that the login check comes before sending, not from a
        // refusal by the server.
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_login_comes_through_a_server_error_and_a_page_of_html_to_success()
    {
        server.Answer(Register, "busy", status: 500);
        Assert.False(driver.Await(Client.Login(Host, "app", "device")));
        // Failures accumulate over the three attempts, so the last one belongs to the login just
        // made.
        Assert.Equal("Login error!", driver.Failures[^1].Message);

        server.Answer(Register, "<html><body>Gateway</body></html>");
        Assert.False(driver.Await(Client.Login(Host, "app", "device")));
        Assert.StartsWith("The reply is not JSON", driver.Failures[^1].Message, StringComparison.Ordinal);
        Assert.False(Client.IsLogin);

        // InviteCode is left out although the client asks for it; the client must then hold an
        // empty string, not null.
        server.Answer(Register, """{"SC":1,"A":{"UniqueId":"u-1","UserId":"42"}}""");
        server.Answer(Events, Accepted);
        Assert.True(driver.Await(Client.Login(Host, "app", "device")));

        Assert.Equal(
            (Host, "app", "u-1", "42", ""),
            (Client.Host, Client.AppId, Client.UniqueId, Client.UserId, Client.InviteCode));
        // Three register requests are recorded by now. The first was sent before any reply gave an
        // id, so its UniqueId is still the device text passed to Login.
        var register = JObject.Parse(server.Requests.First(request => request.Path == Register).Body);
        Assert.Equal(
            """{"AppId":"app","UniqueId":"device","ResponeKeys":["UniqueId","UserId","InviteCode"]}""",
            register.ToString(Newtonsoft.Json.Formatting.None));
        // Single also proves that the two failed attempts sent no login event.
        var login = JObject.Parse(server.Requests.Single(request => request.Path == Events).Body);
        Assert.Equal(
            ("Login", JTokenType.Null, "42"),
            ((string?)login["Key"], login["Datas"]!.Type, (string?)login["UserId"]));
    }

    /// <summary>
    /// The message in EM wins over the code; with EM empty the text is built from EC, and an empty
    /// body gives an empty message.
    /// </summary>
    [Theory]
    [InlineData("""{"SC":0,"EC":5,"EM":""}""", "Error Code:5")]
    [InlineData("""{"SC":0,"EC":5,"EM":"full"}""", "full")]
    [InlineData("""{"SC":0,"EC":-5,"EM":""}""", "Error Code:-5")]
    [InlineData("", "")]
    public void A_refused_reply_is_reported_with_its_message_or_code(string reply, string message)
    {
        LogIn();
        server.Answer("/api/UserData/SetValue", reply);
        var culture = CultureInfo.CurrentCulture;
        // Swedish writes its minus sign apart from the ASCII one.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        try
        {
            Assert.False(driver.Await(Client.SetValue("Level", 3)));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        // Single holds only if LogIn reported nothing and the refusal was reported once.
        var failure = driver.Failures.Single();
        Assert.Equal((Host + "/api/UserData/SetValue", message), (failure.Url, failure.Message));
        Assert.Equal(3, (int)JObject.Parse(failure.Send)["Value"]!);
    }

    [Fact]
    public void A_failed_login_event_logs_the_client_out_and_forgets_the_ids()
    {
        // Registration succeeds and only the event after it is refused, so the ids already taken
        // from the reply must be undone.
        server.Answer(Register, """{"SC":1,"A":{"UserId":"42"}}""");
        server.Answer(Events, """{"SC":0,"EC":3}""");

        Assert.False(driver.Await(Client.Login(Host, "app", "device")));

        Assert.Equal(("", ""), (Client.Host, Client.UserId));
    }

    [Fact]
    public void The_heartbeat_beats_once_a_minute_once_however_often_the_client_logs_in_and_stops_at_logout()
    {
        LogIn();
        // A second timer started here would show as two beats in the first minute.
        LogIn();

        driver.RunSeconds(61);
        // The wait accepts one beat or more; the exact count is left to the assert, which catches
        // an extra one.
        driver.Settle(() => EventsNamed("HeartBeat") >= 1);
        Assert.Equal(1, EventsNamed("HeartBeat"));
        // This brings game time to 121 seconds, just past the second beat at 120.
        driver.RunSeconds(60);
        driver.Settle(() => EventsNamed("HeartBeat") >= 2);
        Assert.Equal(2, EventsNamed("HeartBeat"));

        driver.Await(Client.Logout());
        driver.RunSeconds(61);
        driver.Settle(() => true);
        Assert.Equal(2, EventsNamed("HeartBeat"));
        Assert.Equal(1, EventsNamed("LogOut"));
        Assert.Equal("", Client.Host);
    }

    [Fact]
    public void A_failed_heartbeat_sends_one_login_event_and_keeps_the_client_logged_in()
    {
        LogIn();
        server.Answer(Events, "down", status: 503);

        driver.RunSeconds(61);
        // LogIn sent the first Login event; the failed heartbeat must cause the second.
        driver.Settle(() => EventsNamed("Login") >= 2);
        Assert.Equal(2, EventsNamed("Login"));

        Assert.True(Client.IsLogin);
        // One failure is the heartbeat, the other the login event, which also gets status 503 but
        // does not end the session.
        Assert.Equal(2, driver.Failures.Count);
    }

    [Fact]
    public void Values_are_read_from_the_reply_and_the_invite_list_is_emptied_after_reading()
    {
        LogIn();
        // The list is stored as text that itself holds JSON, hence the escaped quotes.
        server.Answer("/api/UserData/GetValue", """{"SC":1,"A":{"InviteUsers":"[\"ann\",\"bo\"]"}}""");
        server.Answer("/api/UserData/SetValue", Accepted);

        Assert.Equal(["ann", "bo"], driver.Await(Client.GetInviteUsers(isClarn: true)));
        var cleared = JObject.Parse(server.Requests.Single(request => request.Path == "/api/UserData/SetValue").Body);
        Assert.Equal(("InviteUsers", ""), ((string?)cleared["Key"], (string?)cleared["Value"]));

        server.Answer("/api/UserData/GetValue", """{"SC":1,"A":{}}""");
        Assert.Null(driver.Await(Client.GetInviteUsers(isClarn: true)));
        // The count stays at 1 from the first read: with no list in the reply there is nothing to
        // empty.
        Assert.Equal(1, server.CountOf("/api/UserData/SetValue"));

        server.Answer("/api/UserData/GetValues", """{"SC":1,"A":{"a":1,"b":"two"}}""");
        var (ok, values) = driver.Await(Client.GetValues(["a", "b"]));
        Assert.True(ok);
        Assert.Equal(["a", "b"], values!.Keys);
    }

    [Theory]
    [InlineData("""{"SC":1,"A":{"InviteUsers":{"not":"text"}}}""", "is no String")]
    [InlineData("""{"SC":1,"A":{"InviteUsers":"ann, bo"}}""", "no JSON list")]
    public void A_value_of_the_wrong_kind_is_reported_and_read_as_none(string reply, string message)
    {
        LogIn();
        server.Answer("/api/UserData/GetValue", reply);
        server.Answer("/api/UserData/SetValue", Accepted);

        Assert.Null(driver.Await(Client.GetInviteUsers(isClarn: true)));

        Assert.Contains(message, driver.Failures.Single().Message, StringComparison.Ordinal);
        // Emptying a list that could not be read would lose it on the server, so no SetValue may
        // go out.
        Assert.Equal(0, server.CountOf("/api/UserData/SetValue"));
    }

    [Fact]
    public void A_delay_completes_after_its_seconds_of_game_time()
    {
        var task = Client.Delay(2);

        // The two steps, 1.9 and then 2.1 seconds in total, lie on either side of the delay of 2.
        driver.RunSeconds(1.9);
        Assert.False(task.IsCompleted);
        driver.RunSeconds(0.2);
        Assert.True(task.IsCompleted);
    }

    private void LogIn()
    {
        server.Answer(Register, """{"SC":1,"A":{"UniqueId":"u-1","UserId":"42","InviteCode":"X"}}""");
        server.Answer(Events, Accepted);
        Assert.True(driver.Await(Client.Login(Host, "app", "device")));
    }

    /// <summary>
    /// Login, heartbeat and logout events share one path, so they are told apart by the Key in the
    /// body. Refused requests count too.
    /// </summary>
    private int EventsNamed(string key) =>
        server.Requests.Count(request => request.Path == Events && (string?)JObject.Parse(request.Body)["Key"] == key);
}
