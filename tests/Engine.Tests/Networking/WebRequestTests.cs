using System.Net;
using System.Net.Sockets;
using System.Text;
using FrontlineDelta.Engine.Networking;
using Microsoft.Extensions.Time.Testing;
using WebRequest = FrontlineDelta.Engine.Networking.WebRequest;

namespace FrontlineDelta.Engine.Tests.Networking;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Address is only meaningful once the constructor
    /// has started the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public WebRequestTests() => _listener.Start();

    private string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public void Dispose()
    {
        _listener.Stop();
        _asked.Dispose();
        _answered.Dispose();
    }

    // Only web addresses are fetched: a file path, another scheme or nonsense must fail at once, not read the disk.
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("/relative/path")]
    [InlineData("http//broken")]
    public void Non_web_address_fails_at_once(string? address)
    {
        using var request = WebRequest.Get(address, TimeSpan.FromSeconds(5), 1024);

        // Checked without waiting: a refused address must be done as soon as Get returns.
        Assert.True(request.IsDone);
        Assert.Equal(WebRequestStatus.BadAddress, request.Status);
        Assert.True(request.Bytes.IsEmpty);
    }

    public enum Server
    {
        Good,
        Silent,
        Oversized,
        Undeclared,
        NotFound,
    }

    // Every answer ends in a defined status, and the body is read only when it fits. The bound runs on a fake clock:
    // the server's answers end without it moving, and a silent server ends the request exactly when the bound is over.
    [Theory]
    [InlineData(Server.Good, WebRequestStatus.Succeeded)]
    [InlineData(Server.Silent, WebRequestStatus.TimedOut)]
    [InlineData(Server.Oversized, WebRequestStatus.TooLarge)]
    [InlineData(Server.Undeclared, WebRequestStatus.TooLarge)]
    [InlineData(Server.NotFound, WebRequestStatus.Failed)]
    public async Task Answer_ends_in_its_status_and_silence_ends_with_the_bound(Server server, WebRequestStatus expected)
    {
        var clock = new FakeTimeProvider();
        var serving = Task.Run(() => Serve(server));
        using var request = WebRequest.Get(Address, TimeSpan.FromSeconds(1), 1000, clock);

        if (server == Server.Silent)
        {
            Assert.True(_asked.Wait(s_patience), "the request never reached the server");
            clock.Advance(TimeSpan.FromSeconds(0.99));
            Assert.False(WaitUntilDone(request, TimeSpan.FromMilliseconds(200)), "ended before its bound");
            clock.Advance(TimeSpan.FromSeconds(0.01));
        }

        Assert.True(WaitUntilDone(request, s_patience), "the request never ended");
        Assert.Equal(expected, request.Status);
        Assert.Equal(expected == WebRequestStatus.Succeeded ? "hello" : string.Empty, request.Text);
        _answered.Set();
        await serving.WaitAsync(s_patience);
    }

    // How long the test waits for the loopback server and the pool threads, as a bound only: nothing is timed.
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    private readonly ManualResetEventSlim _asked = new();
    private readonly ManualResetEventSlim _answered = new();

    private static bool WaitUntilDone(WebRequest request, TimeSpan patience) =>
        SpinWait.SpinUntil(() => request.IsDone, patience);

    private async Task Serve(Server server)
    {
        using var client = await _listener.AcceptTcpClientAsync().ConfigureAwait(false);
        var stream = client.GetStream();
        var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        while (!string.IsNullOrEmpty(await reader.ReadLineAsync().ConfigureAwait(false)))
        {
        }

        _asked.Set();
        var answer = server switch
        {
            Server.Good => "HTTP/1.1 200 OK\r\nContent-Length: 5\r\nConnection: close\r\n\r\nhello",
            Server.Oversized => "HTTP/1.1 200 OK\r\nContent-Length: 5000\r\nConnection: close\r\n\r\n" + new string('x', 5000),
            Server.Undeclared => "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + new string('x', 5000),
            Server.NotFound => "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n",
            _ => null,
        };
        if (answer is null)
        {
            // Silent: the connection stays open, unanswered, until the test has seen the request end.
            _answered.Wait(s_patience);
            return;
        }

        await stream.WriteAsync(Encoding.ASCII.GetBytes(answer)).ConfigureAwait(false);
    }
}
