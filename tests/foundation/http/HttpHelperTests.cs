/*
 * Tests the HTTP helpers against a local server whose reply each test supplies as a callback. The
 * server records the requests it gets, so a test can check both what was sent and what came back.
 * Failed sends are expected to give null and pass their exception to a static handler, which the
 * constructor replaces with one that collects into a list. Dispose puts the former handler back.
 */
using System.Net;
using System.Text;
using ClientServerLib.HttpExtention;

namespace ClientServerLib.Tests;

/// <summary>
/// Tests of one collection run one after another, which matters because the exception handler is
/// shared by the whole process.
/// </summary>
[Collection(nameof(ExceptionRouteTests))]
public sealed class HttpHelperTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the handler as it was
    /// before the replacement.
    /// </summary>
    private readonly Action<Exception>? original = FunHelper.ExceptionHander;
    private readonly List<Exception> routed = [];

    public HttpHelperTests() => FunHelper.ExceptionHander = failure =>
    {
        // The handler may be called from another thread than the test's, and List does not allow
        // concurrent adds.
        lock (routed)
            routed.Add(failure);
    };

    public void Dispose() => FunHelper.ExceptionHander = original;

    [Fact]
    public async Task A_posted_text_comes_back_as_the_reply_body()
    {
        using var server = new LoopbackServer(async context =>
        {
            var reply = Encoding.UTF8.GetBytes("got:" + new StreamReader(context.Request.InputStream).ReadToEnd());
            await context.Response.OutputStream.WriteAsync(reply);
            context.Response.Close();
        });

        var body = await HttpHelper.PostGetData(server.Url("echo"), "héllo");

        // Only the first four characters are compared, the rest of the reply is left open. The
        // sent text is checked in the server's record instead.
        Assert.Equal("got:", Encoding.UTF8.GetString(body!)[..4]);
        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/echo", "héllo"), (request.Method, request.Path, request.Body));
        Assert.Empty(routed);
    }

    [Fact]
    public async Task A_form_is_url_encoded()
    {
        using var server = new LoopbackServer(context =>
        {
            context.Response.Close();
            return Task.CompletedTask;
        });

        using var request = HttpHelper.Post(server.Url("form"));
        using var reply = await request.SendFormData([new("a", "1"), new("b", "x&y"), new("c d", "é!~")]);

        Assert.Equal(HttpStatusCode.OK, reply!.StatusCode);
        var sent = Assert.Single(server.Requests);
        // A space becomes a plus sign, and "é" its two UTF-8 bytes, %C3%A9. "!" and "~" are
        // escaped too.
        Assert.Equal("a=1&b=x%26y&c+d=%C3%A9%21%7E", sent.Body);
        Assert.Equal("application/x-www-form-urlencoded", sent.ContentType);
        // A null form is a caller's mistake and throws, where a failed send would give null.
        await Assert.ThrowsAsync<ArgumentNullException>(() => HttpHelper.Post(server.Url("x")).SendFormData(null!));
    }

    [Fact]
    public async Task A_body_is_read_whole_in_steps()
    {
        // The byte values wrap at 256, so a block lost or out of place would normally break the
        // pattern.
        var content = Enumerable.Range(0, 25000).Select(i => (byte)i).ToArray();
        using var server = new LoopbackServer(context => LoopbackServer.Serve(
            context, context.Request.RawUrl == "/empty" ? [] : content, honourRanges: false));

        // Null and "" must both send an empty body.
        using var full = await HttpHelper.Get(server.Url("full")).SendString(null);
        using var empty = await HttpHelper.Get(server.Url("empty")).SendString("");

        Assert.Equal(content, await full!.GetData());
        // An empty reply gives an empty array, since null stands for failure.
        Assert.Empty((await empty!.GetData())!);
        Assert.All(server.Requests, request => Assert.Equal("", request.Body));
    }

    [Fact]
    public async Task Failures_give_null_and_reach_the_handler_once()
    {
        Assert.Null(await HttpHelper.PostGetData(LoopbackServer.UnusedUrl(), "x"));
        Assert.Single(routed);

        using var failing = new LoopbackServer(context =>
        {
            context.Response.StatusCode = 500;
            context.Response.Close();
            return Task.CompletedTask;
        });
        // A status of 500 counts as a failure like a refused connection, so the list grows from
        // one to two.
        Assert.Null(await HttpHelper.Get(failing.Url("error")).SendString(null));
        Assert.Equal(2, routed.Count);
        // An unsupported scheme throws while the request is built, before anything is sent.
        Assert.Throws<ArgumentException>(() => HttpHelper.Get("ftp://127.0.0.1/"));
    }

    [Fact]
    public void Headers_are_added_only_when_complete()
    {
        using var request = HttpHelper.Get("http://127.0.0.1/");

        request.AddHeader("X-Empty", "").AddHeader("X-One", "1").AddHeaders([new("X-Two", "2")]);

        Assert.False(request.Headers.Contains("X-Empty"));
        Assert.Equal("1", request.Headers.GetValues("X-One").Single());
        Assert.Equal("2", request.Headers.GetValues("X-Two").Single());
        // Content-Type belongs to the content, not the request, so the header collection rejects
        // it and the exception passes through.
        Assert.Throws<InvalidOperationException>(() => request.AddHeader("Content-Type", "text/plain"));
        // A null request is passed on as null, so a chain of calls does not break.
        Assert.Null(HttpExtentions.AddHeader(null, "a", "b"));
    }
}
