using System.Net.Sockets;

namespace Gloomhall.Game;

/// <summary>
/// Reachability by opening (and at once closing) a TCP connection to a public DNS resolver, within a
/// short timeout, on a worker thread. Nothing is sent.
/// </summary>
public sealed class TcpReachabilityProbe : IReachabilityProbe
{
    public const string Host = "1.1.1.1";
    public const int Port = 53;
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    public Task<bool> ProbeAsync(CancellationToken cancel) => Task.Run(() => Connect(cancel), cancel);

    private static async Task<bool> Connect(CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(Timeout);
        using var client = new TcpClient();
        try
        {
            await client.ConnectAsync(Host, Port, timeout.Token).ConfigureAwait(false);
            return client.Connected;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or IOException)
        {
            return false;
        }
    }
}
