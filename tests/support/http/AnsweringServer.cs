using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Spades.Tests.Support;

/// <summary>A loopback server that answers from a table of paths, 404 "missing" for any other path.</summary>
public sealed class AnsweringServer : IDisposable
{
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body)> answers = new();
    private readonly ConcurrentDictionary<string, TaskCompletionSource> held = new();
    private readonly LoopbackServer server;

    public AnsweringServer() => server = new LoopbackServer(Serve);

    public string BaseUrl => server.Url("");

    /// <summary>Every request so far, in arrival order.</summary>
    public IEnumerable<LoopbackServer.Request> Requests => server.Requests;

    /// <summary>How many requests asked for a path, whatever their query.</summary>
    public int CountOf(string path) => server.Requests.Count(request => request.Path.Split('?')[0] == path);

    public void Answer(string path, byte[] body, int status = 200) => answers[path] = (status, body);

    public void Answer(string path, string body, int status = 200) =>
        Answer(path, Encoding.UTF8.GetBytes(body), status);

    /// <summary>Leaves the requests of a path unanswered until <see cref="Release"/> or the end.</summary>
    public void Hold(string path) => held[path] = new TaskCompletionSource();

    public void Release(string path)
    {
        if (held.TryRemove(path, out var gate))
            gate.TrySetResult();
    }

    public void Dispose()
    {
        foreach (var path in held.Keys)
            Release(path);
        server.Dispose();
    }

    private async Task Serve(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        if (held.TryGetValue(path, out var gate))
            await gate.Task.ConfigureAwait(false);
        var (status, body) = answers.TryGetValue(path, out var answer)
            ? answer
            : (404, Encoding.UTF8.GetBytes("missing"));
        context.Response.StatusCode = status;
        await context.Response.OutputStream.WriteAsync(body).ConfigureAwait(false);
        context.Response.Close();
    }
}
