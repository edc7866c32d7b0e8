/*
 * Runs an HttpListener on a port found free at construction and hands its requests to a delegate.
 * The constructor starts the accept loop, so a test can send requests as soon as the object
 * exists. The loop gives each request a task of its own, so a handler that waits does not hold up
 * the others. That task reads the body, records the request in the queue and then calls the
 * handler. Dispose closes the listener, which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Spades.Tests.Support;

/// <summary>A real HTTP server on 127.0.0.1 for one test, answering every request with a handler of the test.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<HttpListenerContext, Request, Task> handler;

    public LoopbackServer(Func<HttpListenerContext, Task> handler)
        : this((context, _) => handler(context))
    {
    }

    /// <param name="handler">Answers a request, given with its body already read.</param>
    public LoopbackServer(Func<HttpListenerContext, Request, Task> handler)
    {
        this.handler = handler;
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>Every request so far: method, path with query, range header and body.</summary>
    public ConcurrentQueue<Request> Requests { get; } = new();

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path}";

    /// <summary>Answers with bytes, honouring a range request unless told not to.</summary>
    public static async Task Serve(HttpListenerContext context, byte[] content, bool honourRanges = true)
    {
        var range = context.Request.Headers["Range"];
        var start = 0L;
        if (honourRanges && range is not null && range.StartsWith("bytes=", StringComparison.Ordinal))
        {
            // Only an open-ended range can be read. With 10 bytes of content, "bytes=4-" gives
            // start 4, the header "bytes 4-9/10" and a length of 6. A range with an end, such as
            // "bytes=2-5", leaves "2-5", on which long.Parse throws.
            var first = range["bytes=".Length..].TrimEnd('-');
            start = long.Parse(first, System.Globalization.CultureInfo.InvariantCulture);
            context.Response.StatusCode = 206;
            context.Response.AddHeader("Content-Range", $"bytes {start}-{content.Length - 1}/{content.Length}");
        }

        context.Response.ContentLength64 = content.Length - start;
        await context.Response.OutputStream.WriteAsync(content.AsMemory((int)start));
        context.Response.Close();
    }

    /// <summary>An address on which nothing listens.</summary>
    public static string UnusedUrl() => $"http://127.0.0.1:{FreePort()}/";

    public void Dispose() => listener.Close();

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port, and disposing the probe on return gives it up
        // for the listener to take.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (!listener.IsListening)
            {
                // Closing the listener makes the pending wait throw, so with IsListening false the
                // exception is the normal end of the loop.
                return;
            }

            _ = Task.Run(async () =>
            {
                using var body = new StreamReader(context.Request.InputStream);
                var request = new Request(
                    context.Request.HttpMethod, context.Request.RawUrl ?? "", context.Request.Headers["Range"],
                    await body.ReadToEndAsync(), context.Request.ContentType);
                // Recorded before the handler runs, so a client that has its answer finds its
                // request in the queue.
                Requests.Enqueue(request);
                try
                {
                    await handler(context, request);
                }
                catch (Exception)
                {
                    // A handler that throws drops the connection, so the client fails at once
                    // instead of waiting for an answer.
                    context.Response.Abort();
                }
            });
        }
    }

    public sealed record Request(string Method, string Path, string? Range, string Body, string? ContentType);
}
