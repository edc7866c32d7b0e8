using System.Text;

namespace Bingo.Tests;

/// <summary>
/// The game's file server for one test, on the loopback address: one status and body for every request, each path and
/// request body recorded.
/// </summary>
public sealed class FileServer : IDisposable
{
    private readonly (string, int) savedServer = (AppConfigs.ResServerIp, AppConfigs.ResServerPort);
    private readonly LoopbackServer server;

    public FileServer(int status, string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        server = new LoopbackServer(async context =>
        {
            context.Response.StatusCode = status;
            await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
            context.Response.Close();
        });
        (AppConfigs.ResServerIp, AppConfigs.ResServerPort) = ("127.0.0.1", server.Port);
    }

    public IReadOnlyList<string> Paths => [.. server.Requests.Select(request => request.Path)];

    /// <summary>The bodies of the requests, read as UTF-8, in the order of <see cref="Paths"/>.</summary>
    public IReadOnlyList<string> Bodies => [.. server.Requests.Select(request => request.Body)];

    public void Dispose()
    {
        server.Dispose();
        (AppConfigs.ResServerIp, AppConfigs.ResServerPort) = savedServer;
    }
}
