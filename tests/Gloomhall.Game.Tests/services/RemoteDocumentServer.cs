using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gloomhall.Game.Tests;

/// <summary>Serves one fixed answer on 127.0.0.1, or holds every request without answering, or sends a body that does not end.</summary>
internal sealed class RemoteDocumentServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    /// <summary>How much of a body that does not end is sent before the server gives up on the client.</summary>
    public const int EndlessChunks = 1024;

    private readonly bool _endless;
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="held">Answer only once <see cref="Release"/> is called.</param>
    public RemoteDocumentServer(string body, int status = 200, bool answer = true, bool endless = false, bool held = false)
    {
        _endless = endless;
        if (!held) _released.SetResult();
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}/config.json";
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        _loop = Task.Run(() => ServeAsync(body, status, answer));
    }

    public string Address { get; }

    public void Release() => _released.TrySetResult();

    private async Task ServeAsync(string body, int status, bool answer)
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var context = await _listener.GetContextAsync().WaitAsync(_stop.Token);
                if (!answer) continue;
                await _released.Task.WaitAsync(_stop.Token);
                var bytes = Encoding.UTF8.GetBytes(body);
                context.Response.StatusCode = status;
                context.Response.ContentType = "application/json";
                try
                {
                    await context.Response.OutputStream.WriteAsync(bytes, _stop.Token);
                    if (_endless) await SendWithoutEndAsync(context.Response);
                    context.Response.Close();
                }
                catch (Exception e) when (e is IOException or HttpListenerException)
                {
                    // the client hung up, as it should on a body without end
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException)
        {
            // stopped
        }
    }

    private async Task SendWithoutEndAsync(HttpListenerResponse response)
    {
        var padding = Encoding.UTF8.GetBytes(new string(' ', 64 * 1024));
        for (int i = 0; i < EndlessChunks && !_stop.IsCancellationRequested; i++)
            await response.OutputStream.WriteAsync(padding, _stop.Token);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(2));
        _stop.Dispose();
    }
}
