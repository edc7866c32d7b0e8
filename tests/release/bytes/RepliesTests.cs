/*
 * Feeds damaged answers to the game from two sides. One test starts the whole game and sends it
 * damaged plug-in messages, checking that the player loses nothing; the other drives only the
 * server client on a bare stage against a DamagedServer, from login to logout. Both run inside a
 * DamageWatch, which fails the case if a crash was logged.
 */
using AnalyseLib;
using Spades.Release.Tests.Game;
using Spades.Shell;

namespace Spades.Release.Tests.Bytes;

/// <summary>Damaged answers from the phone's plug-ins and from the server: each is told or dropped, and the game goes on.</summary>
public sealed class RepliesTests
{
    /// <summary>
    /// The most frames a single request may take.
    /// </summary>
    private const int ReplyFrames = 600;

    /// <summary>
    /// The server matches these paths exactly. Some values are JSON inside a JSON string, as
    /// InviteUsers is, so damage can spare the outer text and break only the inner one.
    /// </summary>
    private static readonly Dictionary<string, string> ServerReplies = new()
    {
        ["/api/UserData/Register"] = """{"SC":1,"EC":0,"EM":"","A":{"UniqueId":"u-1","UserId":"42","InviteCode":"ab12"}}""",
        ["/api/UserEvent/"] = """{"SC":1,"EC":0,"EM":""}""",
        ["/api/UserData/GetValue"] = """{"SC":1,"A":{"InviteUsers":"[\"ann\",\"bo\"]","Name":"Ann"}}""",
        ["/api/UserData/GetValues"] = """{"SC":1,"A":{"a":1,"b":"two","c":[1,2,{"d":null}]}}""",
        ["/api/UserData/SetValue"] = """{"SC":1,"EC":0,"EM":""}""",
    };

    // What the plug-ins answer: a purchase, an Amazon purchase with its receipt, a photo written.
    private static readonly string[] NativeAnswers =
    [
        """{"tag":"googleIap","code":0,"data":"com.spades.coins.1"}""",
        """{"tag":"amziap","code":1,"data":"{\"sku\":\"com.spades.coins.1\",\"receiptId\":\"r-1\",\"userId\":\"u\"}"}""",
        """{"tag":"takephoto","code":1,"data":""}""",
    ];

    public static TheoryData<int> Seeds()
    {
        // SPADES_DAMAGES sets the number of seeds for both tests; otherwise there are 8.
        var count = int.TryParse(Environment.GetEnvironmentVariable("SPADES_DAMAGES"), out var given) ? given : 8;
        var data = new TheoryData<int>();
        for (var seed = 1; seed <= count; seed++)
            data.Add(seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Damaged_native_answers_are_dropped_or_told_and_the_game_goes_on(int seed)
    {
        using var watch = new DamageWatch($"native answers damaged by seed {seed}");
        using var run = GameRun.Start(watch.DataFolder, seed);
        run.RunUntil(() => CFramework.UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null, 3600);
        var (coins, diamonds) = (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount);

        // Each of the three answers is sent four times, with a different damage each time.
        for (var answer = 0; answer < NativeAnswers.Length * 4; answer++)
        {
            // Seed 2 uses the damages 200 to 211; the factor 100 keeps the twelve numbers of one
            // seed apart from those of the next.
            var damaged = Mutations.Damage(NativeAnswers[answer % NativeAnswers.Length], seed * 100 + answer);
            NativeBridge.SendMessage("[GameManager]", "AndroidToCorvel", damaged);
            run.RunFrames(2);
        }

        run.RunSeconds(2);
        // Coins and diamonds may rise, since a purchase can survive its damage, but they must not
        // fall.
        Assert.True(PlayerGD.r.CoinCount >= coins && PlayerGD.r.DiamonCount >= diamonds, watch.What);
        if (watch.Told.Count > 0)
            run.ExpectLog("");
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Damaged_server_replies_fail_the_request_and_never_throw(int seed)
    {
        using var watch = new DamageWatch($"server replies damaged by seed {seed}");
        using var server = new DamagedServer(ServerReplies, seed);
        using var driver = new StageDriver();
        var client = AnalyseManager.I;
        var failures = new List<AnalyseError>();
        client.OnRequestFail += failures.Add;
        try
        {
            var loggedIn = Await(driver, client.Login(server.BaseUrl, "app", "device"));
            // Damage may leave the login reply readable, so both outcomes pass, as long as the
            // returned value agrees with the client's state.
            Assert.True(loggedIn == client.IsLogin, $"{watch.What}: the login said {loggedIn}");
            // A failed login must also reach OnRequestFail, not only return false.
            Assert.True(loggedIn || failures.Count > 0, $"{watch.What}: a failed login was not reported");
            if (loggedIn)
            {
                // The results are dropped, since damage may have changed any of them; what matters
                // is that the calls end without a crash.
                Await(driver, client.GetInviteUsers(isClarn: true));
                Await(driver, client.GetValues(["a", "b", "c"]));
                Await(driver, client.GetValue<string>("Name"));
                Await(driver, client.Logout());
            }
        }
        finally
        {
            // Leaves nothing of this case in the client. It can still be logged in here if a step
            // above threw or the logout failed on its damaged reply.
            client.OnRequestFail -= failures.Add;
            if (client.IsLogin)
                Await(driver, client.Logout());
            client.ClearnInfo();
            if (watch.Told.Count > 0)
                driver.ExpectLog("");
        }
    }

    private static T Await<T>(StageDriver driver, LightTask<T> task)
    {
        // Runs the stage's frames while the request is under way, and only then takes the result.
        driver.RunUntil(() => task.IsCompleted, ReplyFrames);
        return task.Result;
    }
}
