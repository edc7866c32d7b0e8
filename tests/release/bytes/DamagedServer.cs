/*
 * Serves damaged HTTP replies to a client under test, from a port of its own on this machine. The
 * constructor starts the listener and one background loop, which takes a request, looks up the
 * good reply by path, damages it and sends it with status 200. The seed fixes the sequence of
 * damages, so which reply gets which damage follows from the order of requests. Dispose closes the
 * listener, and that ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Spades.Release.Tests.Bytes;

/// <summary>An HTTP server on the loopback address that answers each path with a damaged copy of its good reply.</summary>
internal sealed class DamagedServer : IDisposable
{
    private readonly HttpListener listener = new();

    /// <param name="replies">The good reply of each path.</param>
    public DamagedServer(IReadOnlyDictionary<string, string> replies, int seed)
    {
        var port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(BaseUrl + "/");
        listener.Start();
        var random = new Random(seed);
        _ = Task.Run(async () =>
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
                    // Closing the listener makes the pending wait throw, which is the loop's
                    // normal way out.
                    return;
                }

                // A path without a listed reply gets a damaged empty text, which may be junk bytes
                // or nothing.
                var good = replies.GetValueOrDefault(context.Request.Url?.AbsolutePath ?? "", "");
                int damage;
                lock (random)
                    damage = random.Next();
                var bytes = Mutations.Damage(good.ToUtf8(), damage);
                context.Response.StatusCode = 200;
                await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
                context.Response.Close();
            }
        });
    }

    public string BaseUrl { get; }

    public void Dispose() => listener.Close();

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port; the socket is released on return, so that the
        // listener can bind it.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }
}
