/*
 * Serves canned HTTP answers to code under test over a real loopback socket. The constructor
 * starts listening and runs Serve in the background, which accepts connections and gives each one
 * its own Handle task. Handle reads one request, looks up its path among the routes stored by
 * Answer, waits if the route has a delay, writes the response and closes the connection. Tests and
 * handlers share the route table under a lock, and one cancellation token ends the waits on
 * Dispose.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace FrontlineDelta.Game.Tests.Support;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for one test: each path answers with a canned status, body and
/// optional delay. It serves until disposed; every wait inside it is bounded.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests don't collide;
    /// BaseAddress reads the real one.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Locked on each access, because tests may add routes while handlers look them up. Paths match
    /// case-sensitively.
    /// </summary>
    private readonly Dictionary<string, Route> _routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LocalHttpServer()
    {
        // Must come before the accept loop, and before BaseAddress is read, since the port is
        // assigned here.
        _listener.Start();
        _loop = Task.Run(Serve);
    }

    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public string Url(string path) => BaseAddress + path;

    public void Answer(string path, string body, int status = 200, int delayMs = 0) => Answer(path, Encoding.UTF8.GetBytes(body), status, delayMs);

    public void Answer(string path, byte[] body, int status = 200, int delayMs = 0)
    {
        lock (_routes)
        {
            _routes[path] = new Route(status, body, delayMs);
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        // Waits for the accept loop only; handlers end by themselves through the token or a closed
        // connection.
        _loop.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a delayed route doesn't hold up other connections.
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                var requestLine = await reader.ReadLineAsync(_stop.Token).ConfigureAwait(false) ?? string.Empty;
                // Skips the headers up to the blank line; null at the end of the stream stops the
                // loop too. A request body is not read.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(_stop.Token).ConfigureAwait(false)))
                {
                }

                // "GET /a HTTP/1.1" splits into three parts and gives "/a". A query string stays
                // part of the path, so a route must include it.
                var path = requestLine.Split(' ') is { Length: >= 2 } parts ? parts[1] : "/";
                Route route;
                lock (_routes)
                {
                    // The route is copied out under the lock because the delay and the writes
                    // below await, which a lock doesn't allow.
                    route = _routes.TryGetValue(path, out var found) ? found : new Route(404, [], 0);
                }

                if (route.DelayMs > 0)
                {
                    await Task.Delay(route.DelayMs, _stop.Token).ConfigureAwait(false);
                }

                // Content-Length counts bytes, not characters, which is why text bodies are
                // encoded before they are stored.
                var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {route.Status} X\r\nContent-Length: {route.Body.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head, _stop.Token).ConfigureAwait(false);
                await stream.WriteAsync(route.Body, _stop.Token).ConfigureAwait(false);
            }
            catch (Exception ex) when (ex is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The client went away or the test ended.
            }
        }
    }

    private sealed record Route(int Status, byte[] Body, int DelayMs);
}
