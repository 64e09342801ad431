/*
 * Listens on a loopback port and answers each connection with one response built by the test's
 * handler. The constructor starts the listener and a background accept loop; the loop hands each
 * client to its own Serve task, which reads one request, records it, asks the handler and writes
 * the reply. The request list is shared by those tasks and the test thread, so each access takes
 * its lock. Dispose cancels the stop token, which ends the loop and releases connections held
 * without an answer.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glimmock.Engine.Tests;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 and a free port, for the web client's tests. Each request goes to the
/// handler; a null reply means "never answer" (the connection is held open until the server stops).
/// Everything stops, and every held connection is dropped, on dispose.
/// </summary>
public sealed class TestHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the real number can be read only after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<Request, Reply?> handler;
    private readonly Task acceptLoop;
    private readonly List<Request> requests = new();

    public TestHttpServer(Func<Request, Reply?> handler)
    {
        this.handler = handler;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        acceptLoop = Task.Run(AcceptLoop);
    }

    public sealed record Request(string Method, string Path, string ContentType, string Body);

    public sealed record Reply(int Status, string Body, string ContentType = "application/json; charset=utf-8", byte[]? Bytes = null);

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public IReadOnlyList<Request> Requests
    {
        get
        {
            // Returns a copy made under the lock, so a test can walk it while Serve tasks are
            // still adding.
            lock (requests)
                return requests.ToArray();
        }
    }

    public void Dispose()
    {
        // Cancelling first wakes the accept, the reads and the held delays; the loop then gets up
        // to five seconds to end.
        stop.Cancel();
        listener.Stop();
        acceptLoop.Wait(TimeSpan.FromSeconds(5));
        stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a connection that is held open does not keep the next one from being
            // accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequest(stream);
                if (request is null)
                    return;
                // Recorded before the handler runs, so a test can see that a request arrived even
                // when it will never be answered.
                lock (requests)
                    requests.Add(request);
                var reply = handler(request);
                if (reply is null)
                {
                    // Ends only by cancellation, which throws into the catch below; leaving the
                    // using block then closes the connection.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                // Bytes take precedence over Body. The length sent is that of the encoded bytes,
                // not of the characters: "é" counts as 2.
                var body = reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Body);
                var head = $"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\nContent-Type: {reply.ContentType}\r\n" +
                    $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(body, stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
            {
                // The test is over or the client gave up; either way there is nobody left to answer.
            }
        }
    }

    private async Task<Request?> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reads one byte at a time so that it stops exactly after the blank line and leaves the
        // body in the stream. The header is capped at 64 KiB.
        while (buffer.Count < 64 * 1024)
        {
            // Zero bytes means the client closed before its header was complete; Serve then drops
            // the connection unrecorded.
            if (await stream.ReadAsync(one, stop.Token) == 0)
                return null;
            buffer.Add(one[0]);
            var n = buffer.Count;
            if (n >= 4 && buffer[n - 4] == '\r' && buffer[n - 3] == '\n' && buffer[n - 2] == '\r' && buffer[n - 1] == '\n')
                break;
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n");
        var first = lines[0].Split(' ');
        var length = 0;
        var type = "";
        // The request line passes through here too; "GET /scores/1 HTTP/1.1" has no colon and is
        // skipped.
        foreach (var line in lines)
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0)
                continue;
            var name = line[..colon].Trim();
            var value = line[(colon + 1)..].Trim();
            if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                length = int.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
            else if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                type = value;
        }
        // Without a Content-Length header the length stays 0, so nothing more is read and Body is
        // an empty string.
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, stop.Token);
        return new Request(first[0], first[1], type, Encoding.UTF8.GetString(body));
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        201 => "Created",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
