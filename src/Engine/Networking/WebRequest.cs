using System.Text;
using FrontlineDelta.Engine.Routines;

namespace FrontlineDelta.Engine.Networking;

/// <summary>
/// An HTTP GET a routine can wait on (<c>yield return request;</c>). It runs on the thread pool, bounded
/// in time (whole request, body included, from the moment it is asked for, on the given clock) and in size
/// (declared and counted), and its result is read on the main thread once <see cref="IsDone"/>. Only absolute
/// http and https addresses are fetched.
/// </summary>
public sealed class WebRequest : IAwaitable, IDisposable
{
    private static readonly HttpClient s_client = new(new SocketsHttpHandler { MaxAutomaticRedirections = 3, ConnectTimeout = TimeSpan.FromSeconds(5) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource _cancel;
    private readonly Task<Outcome> _task;

    private WebRequest(Uri? address, TimeSpan timeout, int maxBytes, TimeProvider clock)
    {
        _cancel = new CancellationTokenSource();
        if (address is null)
        {
            _task = Task.FromResult(new Outcome(WebRequestStatus.BadAddress, 0, [], "not an http or https address"));
            return;
        }

        // The bound starts now, not when a pool thread gets to the fetch.
        var bound = new CancellationTokenSource(timeout, clock);
        _task = Task.Run(() => Fetch(address, timeout, maxBytes, bound, _cancel.Token));
    }

    public bool IsDone => _task.IsCompleted;

    public WebRequestStatus Status => IsDone ? _task.Result.Status : WebRequestStatus.Pending;

    /// <summary>The HTTP status code, or 0 when no answer came.</summary>
    public int StatusCode => IsDone ? _task.Result.Code : 0;

    /// <summary>The body of a successful answer; empty otherwise.</summary>
    public ReadOnlyMemory<byte> Bytes => IsDone && _task.Result.Status == WebRequestStatus.Succeeded ? _task.Result.Body : ReadOnlyMemory<byte>.Empty;

    /// <summary>The body as UTF-8 text (invalid bytes replaced).</summary>
    public string Text => Encoding.UTF8.GetString(Bytes.Span);

    /// <summary>Why it did not succeed, for the log.</summary>
    public string Error => IsDone ? _task.Result.Error : string.Empty;

    /// <summary>
    /// Starts a GET of <paramref name="address"/> now, bounded by <paramref name="timeout"/> on <paramref name="clock"/>
    /// (the system's by default); a non-http(s) or malformed address fails at once.
    /// </summary>
    public static WebRequest Get(string? address, TimeSpan timeout, int maxBytes, TimeProvider? clock = null)
    {
        var uri = Uri.TryCreate(address, UriKind.Absolute, out var parsed) && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps) ? parsed : null;
        return new WebRequest(uri, timeout, Math.Max(0, maxBytes), clock ?? TimeProvider.System);
    }

    /// <summary>Stops the request if it is still running; harmless once done.</summary>
    public void Dispose()
    {
        if (!_task.IsCompleted)
        {
            _cancel.Cancel();
        }
    }

    private static async Task<Outcome> Fetch(Uri address, TimeSpan timeout, int maxBytes, CancellationTokenSource timer, CancellationToken aborted)
    {
        using var timed = timer;
        using var bound = CancellationTokenSource.CreateLinkedTokenSource(aborted, timed.Token);
        try
        {
            using var response = await s_client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, bound.Token).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                return new Outcome(WebRequestStatus.Failed, code, [], $"HTTP {code}");
            }

            if (response.Content.Headers.ContentLength is long declared && declared > maxBytes)
            {
                return new Outcome(WebRequestStatus.TooLarge, code, [], $"{declared} bytes declared, {maxBytes} allowed");
            }

            using var stream = await response.Content.ReadAsStreamAsync(bound.Token).ConfigureAwait(false);
            var body = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(buffer, bound.Token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > maxBytes)
                {
                    return new Outcome(WebRequestStatus.TooLarge, code, [], $"more than {maxBytes} bytes");
                }

                body.Write(buffer, 0, read);
            }

            return new Outcome(WebRequestStatus.Succeeded, code, body.ToArray(), string.Empty);
        }
        catch (OperationCanceledException) when (aborted.IsCancellationRequested)
        {
            return new Outcome(WebRequestStatus.Aborted, 0, [], "aborted");
        }
        catch (OperationCanceledException)
        {
            return new Outcome(WebRequestStatus.TimedOut, 0, [], $"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or InvalidOperationException)
        {
            return new Outcome(WebRequestStatus.Failed, 0, [], ex.Message);
        }
    }

    private readonly record struct Outcome(WebRequestStatus Status, int Code, byte[] Body, string Error);
}
