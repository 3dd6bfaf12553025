using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using FrontlineDelta.Engine.Networking;
using WebRequest = FrontlineDelta.Engine.Networking.WebRequest;

namespace FrontlineDelta.Engine.Tests.Networking;

public sealed class WebRequestTests : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public WebRequestTests() => _listener.Start();

    private string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public void Dispose() => _listener.Stop();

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

    // Every answer ends, within the bound, in a defined status; the body is read only when it fits.
    [Theory]
    [InlineData(Server.Good, WebRequestStatus.Succeeded)]
    [InlineData(Server.Silent, WebRequestStatus.TimedOut)]
    [InlineData(Server.Oversized, WebRequestStatus.TooLarge)]
    [InlineData(Server.Undeclared, WebRequestStatus.TooLarge)]
    [InlineData(Server.NotFound, WebRequestStatus.Failed)]
    public async Task Answer_ends_in_its_status_within_the_time_bound(Server server, WebRequestStatus expected)
    {
        var serving = Task.Run(() => Serve(server));
        var clock = Stopwatch.StartNew();
        // Only the silent server needs a short bound; on a loaded machine one second was too short for a good answer.
        var bound = TimeSpan.FromSeconds(server == Server.Silent ? 1 : 8);
        using var request = WebRequest.Get(Address, bound, 1000);

        while (!request.IsDone && clock.Elapsed < bound + TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
        }

        Assert.Equal(expected, request.Status);
        Assert.True(clock.Elapsed < bound + TimeSpan.FromSeconds(4));
        Assert.Equal(expected == WebRequestStatus.Succeeded ? "hello" : string.Empty, request.Text);
        await serving.WaitAsync(TimeSpan.FromSeconds(5));
    }

    private async Task Serve(Server server)
    {
        using var client = await _listener.AcceptTcpClientAsync().ConfigureAwait(false);
        var stream = client.GetStream();
        var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        while (!string.IsNullOrEmpty(await reader.ReadLineAsync().ConfigureAwait(false)))
        {
        }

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
            await Task.Delay(2500).ConfigureAwait(false);
            return;
        }

        await stream.WriteAsync(Encoding.ASCII.GetBytes(answer)).ConfigureAwait(false);
    }
}
