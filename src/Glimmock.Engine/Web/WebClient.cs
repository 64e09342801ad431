using System.Net.Http.Headers;
using System.Text;

namespace Glimmock.Engine;

/// <summary>
/// Web requests for the game. Each runs off the main thread with its own timeout (<see cref="DefaultTimeout"/>
/// unless given); its completion is queued on <see cref="MainThread"/> and runs at the start of the next frame.
/// A failure is logged and still reaches the callback as a failed <see cref="WebResponse"/>. Only absolute http and
/// https addresses are ever requested. <see cref="CancelAll"/> (the runtime's shutdown) drops every pending
/// request: their callbacks never run.
/// </summary>
public static class WebClient
{
    public static readonly TimeSpan StandardTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Largest body taken in; a picture or a leaderboard is far smaller.</summary>
    public const int MaxResponseBytes = 16 * 1024 * 1024;

    private static readonly object gate = new();
    private static readonly MediaTypeHeaderValue JsonMediaType = new("application/json") { CharSet = "utf-8" };
    private static HttpClient? http;
    private static CancellationTokenSource lifetime = new();
    private static int inFlight;

    /// <summary>Timeout for requests that don't give their own.</summary>
    public static TimeSpan DefaultTimeout { get; set; } = StandardTimeout;

    /// <summary>Requests started whose completion is not queued yet.</summary>
    public static int InFlightCount => Volatile.Read(ref inFlight);

    public static void Get(string url, Action<WebResponse>? callback, TimeSpan? timeout = null) =>
        Send(HttpMethod.Get, url, null, callback, timeout);

    public static void Post(string url, string jsonBody, Action<WebResponse>? callback, TimeSpan? timeout = null) =>
        Send(HttpMethod.Post, url, jsonBody, callback, timeout);

    public static void Put(string url, string jsonBody, Action<WebResponse>? callback, TimeSpan? timeout = null) =>
        Send(HttpMethod.Put, url, jsonBody, callback, timeout);

    /// <summary>A GET whose caller wants the body as text (<see cref="WebResponse.Text"/>).</summary>
    public static void DownloadText(string url, Action<WebResponse>? callback, TimeSpan? timeout = null) =>
        Send(HttpMethod.Get, url, null, callback, timeout);

    /// <summary>A GET whose caller wants the raw body (<see cref="WebResponse.Bytes"/>).</summary>
    public static void DownloadBytes(string url, Action<WebResponse>? callback, TimeSpan? timeout = null) =>
        Send(HttpMethod.Get, url, null, callback, timeout);

    /// <summary>The encoded bytes of an image (<see cref="WebResponse.Bytes"/>); the host decodes them.</summary>
    public static void DownloadPicture(string url, Action<WebResponse>? callback, TimeSpan? timeout = null) =>
        Send(HttpMethod.Get, url, null, callback, timeout);

    /// <summary>Drops every pending request; callbacks of requests already started never run.</summary>
    public static void CancelAll()
    {
        CancellationTokenSource old;
        lock (gate)
        {
            old = lifetime;
            lifetime = new CancellationTokenSource();
        }
        // Not disposed: a request may still be reading the old token on its way out.
        old.Cancel();
    }

    internal static void ResetSettings() => DefaultTimeout = StandardTimeout;

    private static void Send(HttpMethod method, string url, string? body, Action<WebResponse>? callback, TimeSpan? timeout)
    {
        CancellationToken token;
        HttpClient client;
        lock (gate)
        {
            token = lifetime.Token;
            client = http ??= CreateClient();
        }
        if (!WebAddress.TryParseHttp(url, out var uri))
        {
            Deliver(WebResponse.Failed(url ?? string.Empty, "refused: not an absolute http or https address"), method, callback, token);
            return;
        }
        var limit = timeout ?? DefaultTimeout;
        if (limit <= TimeSpan.Zero)
            limit = StandardTimeout;
        Interlocked.Increment(ref inFlight);
        _ = Task.Run(() => RunAsync(client, method, uri, url, body, limit, callback, token), CancellationToken.None);
    }

    private static async Task RunAsync(HttpClient client, HttpMethod method, Uri uri, string url, string? body,
        TimeSpan limit, Action<WebResponse>? callback, CancellationToken shutdown)
    {
        WebResponse response;
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
        timer.CancelAfter(limit);
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            if (body is not null)
            {
                request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
                request.Content.Headers.ContentType = JsonMediaType;
            }
            using var reply = await client.SendAsync(request, HttpCompletionOption.ResponseContentRead, timer.Token).ConfigureAwait(false);
            var bytes = await reply.Content.ReadAsByteArrayAsync(timer.Token).ConfigureAwait(false);
            var status = (int)reply.StatusCode;
            var error = reply.IsSuccessStatusCode ? string.Empty : $"HTTP {status} {reply.ReasonPhrase}".TrimEnd();
            var type = reply.Content.Headers.ContentType;
            response = new WebResponse(url, status, bytes, type?.MediaType, type?.CharSet, error, timedOut: false);
        }
        catch (OperationCanceledException) when (shutdown.IsCancellationRequested)
        {
            Interlocked.Decrement(ref inFlight);
            return;
        }
        catch (OperationCanceledException)
        {
            response = WebResponse.Failed(url, $"timed out after {limit.TotalSeconds:0.###} s", timedOut: true);
        }
        catch (Exception e)
        {
            // Whatever went wrong, the caller hears back and skips its operation.
            response = WebResponse.Failed(url, e.Message);
        }
        Deliver(response, method, callback, shutdown);
        Interlocked.Decrement(ref inFlight);
    }

    private static void Deliver(WebResponse response, HttpMethod method, Action<WebResponse>? callback, CancellationToken shutdown)
    {
        MainThread.Post(() =>
        {
            // A request of a runtime that has since shut down must not reach the next one.
            if (shutdown.IsCancellationRequested)
                return;
            if (!response.IsSuccess)
                Log.Warning($"Web request {method} {response.Url} failed: {response.Error}");
            callback?.Invoke(response);
        });
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            // Long-lived client, fresh connections now and then so address changes are noticed.
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            AutomaticDecompression = System.Net.DecompressionMethods.All,
        };
        return new HttpClient(handler)
        {
            // Each request has its own timer; the client's own would cut the longer ones short.
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxResponseBytes,
        };
    }
}
