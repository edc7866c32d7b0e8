using System.Net;
using System.Net.Sockets;

namespace Bingo.Tests;

/// <summary>
/// A game file server on the loopback address: one status and body for every request, each path and request body
/// recorded.
/// </summary>
public sealed class FileServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly List<string> paths = [];
    private readonly List<string> bodies = [];
    private readonly (string, int) savedServer = (AppConfigs.ResServerIp, AppConfigs.ResServerPort);

    public FileServer(int status, string body)
    {
        var port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        (AppConfigs.ResServerIp, AppConfigs.ResServerPort) = ("127.0.0.1", port);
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
                    return;
                }

                using var reader = new StreamReader(context.Request.InputStream, System.Text.Encoding.UTF8);
                var received = await reader.ReadToEndAsync().ConfigureAwait(false);
                lock (paths)
                {
                    paths.Add(context.Request.RawUrl ?? "");
                    bodies.Add(received);
                }

                context.Response.StatusCode = status;
                var bytes = System.Text.Encoding.UTF8.GetBytes(body);
                await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
                context.Response.Close();
            }
        });
    }

    public IReadOnlyList<string> Paths
    {
        get
        {
            lock (paths)
                return [.. paths];
        }
    }

    /// <summary>The bodies of the requests, read as UTF-8, in the order of <see cref="Paths"/>.</summary>
    public IReadOnlyList<string> Bodies
    {
        get
        {
            lock (paths)
                return [.. bodies];
        }
    }

    public void Dispose()
    {
        listener.Close();
        (AppConfigs.ResServerIp, AppConfigs.ResServerPort) = savedServer;
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
