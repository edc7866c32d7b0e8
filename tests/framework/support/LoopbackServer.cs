/*
 * Answers HTTP requests on a loopback port from a table that tests fill, and records them. The
 * constructor starts one background loop, Serve, which handles requests one after another: record,
 * wait if the path is held, then answer or send 404. Tests work from other threads, hence the
 * concurrent collections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CFramework.Tests;

/// <summary>
/// A small HTTP server on 127.0.0.1 that answers from a table of paths and records what it was asked.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body)> answers = new();
    private readonly ConcurrentDictionary<string, TaskCompletionSource> held = new();

    public LoopbackServer()
    {
        // Port 0 lets the system choose a free port. The listener needs a number in its prefix, so
        // the probe finds one and gives it up.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        BaseUrl = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    /// <summary>Every request: its method, path and body as text, in arrival order.</summary>
    public ConcurrentQueue<(string Method, string Path, string Body)> Requests { get; } = new();

    public int CountOf(string path) => Requests.Count(request => request.Path == path);

    public void Answer(string path, byte[] body, int status = 200) => answers[path] = (status, body);

    public void Answer(string path, string body, int status = 200) =>
        Answer(path, Encoding.UTF8.GetBytes(body), status);

    /// <summary>Leaves the requests of a path unanswered until <see cref="Release"/> or the end.</summary>
    public void Hold(string path) => held[path] = new TaskCompletionSource();

    public void Release(string path)
    {
        // The gate is removed before it opens, so later requests pass freely; releasing a path
        // that isn't held does nothing.
        if (held.TryRemove(path, out var gate))
            gate.TrySetResult();
    }

    public void Dispose()
    {
        // A loop waiting at a gate would not notice the closed listener.
        foreach (var path in held.Keys)
            Release(path);
        listener.Close();
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception failure) when (failure is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener breaks the pending wait, so this is the normal end.
                return;
            }

            // Latin-1 maps each byte to one character, so binary bodies keep their length.
            using var reader = new StreamReader(context.Request.InputStream, Encoding.Latin1);
            var path = context.Request.Url!.AbsolutePath;
            Requests.Enqueue((context.Request.HttpMethod, path, await reader.ReadToEndAsync().ConfigureAwait(false)));
            if (held.TryGetValue(path, out var gate))
                await gate.Task.ConfigureAwait(false);
            // The table is read after the gate, so an answer set during a hold still counts.
            var (status, body) = answers.TryGetValue(path, out var answer)
                ? answer
                : (404, Encoding.UTF8.GetBytes("missing"));
            context.Response.StatusCode = status;
            await context.Response.OutputStream.WriteAsync(body).ConfigureAwait(false);
            context.Response.Close();
        }
    }
}
