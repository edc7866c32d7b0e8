/*
 * Answers requests from a background loop that the constructor starts and that handles one request
 * at a time. A test reads Port to build its address and Requests to see what was asked. Dispose
 * closes the listener, which ends the loop. The list of paths is shared by the loop and the test's
 * thread, so both sides lock it.
 */
using System.Net;
using System.Net.Sockets;

namespace Spades.Tests.Shell;

/// <summary>An HTTP server on the loopback address that answers each request by its path and body, and records the paths asked for.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly List<string> requests = [];

    public LoopbackServer(byte[] answer)
        : this((_, _) => answer)
    {
    }

    public LoopbackServer(Func<string, string, byte[]> answer)
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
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
                    // Closing the listener makes the pending wait fail, so this exception is the
                    // normal way out of the loop.
                    return;
                }

                var path = context.Request.RawUrl ?? "";
                using var reader = new StreamReader(context.Request.InputStream);
                var body = await reader.ReadToEndAsync().ConfigureAwait(false);
                // Recorded before the answer is sent, so a client holding its reply can already
                // find its path in Requests.
                lock (requests)
                    requests.Add(path);
                await context.Response.OutputStream.WriteAsync(answer(path, body)).ConfigureAwait(false);
                context.Response.Close();
            }
        });
    }

    public int Port { get; }

    public IReadOnlyList<string> Requests
    {
        get
        {
            // The copy made under the lock lets a caller enumerate it while the loop adds more.
            lock (requests)
                return [.. requests];
        }
    }

    public void Dispose() => listener.Close();

    private static int FreePort()
    {
        // Port 0 asks the system to choose an unused port.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
