/*
 * Drives WebClient against a loopback TestHttpServer, from the request to its callback. Requests
 * run in the background, but their completions are queued on MainThread and run when a frame is
 * stepped. Tests therefore either step frames until the callback has stored its response, or wait
 * for the queue to fill without stepping and then step once. They cover success, HTTP errors,
 * timeouts, refused addresses and shutdown, and read Log.Memory to see what was logged.
 */
using System.Diagnostics;

namespace Glimmock.Engine.Tests;

public sealed class WebClientTests : EngineTest
{
    /// <summary>Steps frames (on this thread) until the callback has run; bounded so a hang fails, not stalls.</summary>
    private WebResponse StepUntilAnswered(Func<WebResponse?> answer, double seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (answer() is null)
        {
            Assert.True(watch.Elapsed.TotalSeconds < seconds, "no answer in time");
            // The pause gives the background request time to finish; the step then runs its
            // callback on this thread, so the captured variable needs no lock.
            Thread.Sleep(5);
            StepFrames(1);
        }
        return answer()!;
    }

    /// <summary>Waits without stepping a frame until the completion is queued.</summary>
    private static void WaitUntilQueued(double seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        // Waits for both signs, nothing in flight and something queued, so that the single frame
        // stepped next has the completion to run.
        while (WebClient.InFlightCount > 0 || MainThread.PendingCount == 0)
        {
            Assert.True(watch.Elapsed.TotalSeconds < seconds, "the request did not finish in time");
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Holds one field and one property, so reading an answer back covers both kinds of member.
    /// </summary>
    public sealed class Score
    {
        public string Name = "";
        public int Points { get; set; }
    }

    [Fact]
    public void A_get_completes_only_when_a_frame_is_stepped_and_on_the_frame_thread()
    {
        using var server = new TestHttpServer(_ => new(200, "{\"Name\":\"Ann\",\"Points\":12}"));
        WebResponse? got = null;
        var callbackThread = 0;
        WebClient.Get(server.Url("/scores/1"), r =>
        {
            got = r;
            callbackThread = Environment.CurrentManagedThreadId;
        });

        WaitUntilQueued();
        // The answer has already arrived here, yet the callback has not run: only stepping a frame
        // delivers it.
        Assert.Null(got);

        StepFrames(1);

        Assert.NotNull(got);
        // StepFrames is called on the test's thread, so a callback run directly by the background
        // request would show another id.
        Assert.Equal(Environment.CurrentManagedThreadId, callbackThread);
        Assert.True(got.IsSuccess);
        Assert.Equal(200, got.StatusCode);
        Assert.Equal("", got.Error);
        // The server sends "application/json; charset=utf-8"; ContentType keeps the media type
        // without the charset.
        Assert.Equal("application/json", got.ContentType);
        var score = Json.Deserialize<Score>(got.Text);
        Assert.Equal("Ann", score!.Name);
        Assert.Equal(12, score.Points);
        Assert.Equal("GET", server.Requests[0].Method);
        Assert.Equal("/scores/1", server.Requests[0].Path);
        Assert.Empty(Log.Memory.Lines);
    }

    [Fact]
    public void A_completion_runs_before_the_frame_s_updates()
    {
        using var server = new TestHttpServer(_ => new(200, "{}"));
        var order = new List<string>();
        new GameObject("probe").AddComponent<UpdateProbe>().Order = order;
        // This frame may already record an update, so the list is cleared to leave only entries of
        // the frame under test.
        StepFrames(1);
        order.Clear();
        WebClient.Get(server.Url("/"), _ => order.Add("completion"));

        WaitUntilQueued();
        StepFrames(1);

        Assert.Equal(["completion", "update"], order);
    }

    private sealed class UpdateProbe : Behaviour
    {
        public List<string> Order = new();

        protected override void Update() => Order.Add("update");
    }

    [Theory]
    [InlineData("POST")]
    [InlineData("PUT")]
    public void Post_and_put_send_the_json_body_and_read_the_answer(string method)
    {
        // Wrapping the received body in the reply shows both directions at once:
        // {"Points":7,"Name":"Bo"} must come back as {"echo":{"Points":7,"Name":"Bo"}}.
        using var server = new TestHttpServer(r => new(201, "{\"echo\":" + r.Body + "}"));
        var body = Json.Serialize(new Score { Name = "Bo", Points = 7 });
        WebResponse? got = null;
        if (method == "POST")
            WebClient.Post(server.Url("/scores"), body, r => got = r);
        else
            WebClient.Put(server.Url("/scores/bo"), body, r => got = r);

        var response = StepUntilAnswered(() => got);

        Assert.True(response.IsSuccess);
        Assert.Equal(201, response.StatusCode);
        var request = Assert.Single(server.Requests);
        Assert.Equal(method, request.Method);
        // Compares only the start because a charset may follow the media type.
        Assert.StartsWith("application/json", request.ContentType, StringComparison.Ordinal);
        Assert.Equal(body, request.Body);
        Assert.Equal("{\"echo\":" + body + "}", response.Text);
        var echoed = Json.Deserialize<Dictionary<string, Score>>(response.Text)!["echo"];
        Assert.Equal(("Bo", 7), (echoed.Name, echoed.Points));
    }

    [Fact]
    public void A_404_reaches_the_callback_as_a_failure_and_is_logged()
    {
        using var server = new TestHttpServer(_ => new(404, "{\"error\":\"no such user\"}"));
        WebResponse? got = null;
        WebClient.DownloadText(server.Url("/users/nobody"), r => got = r);

        var response = StepUntilAnswered(() => got);

        Assert.False(response.IsSuccess);
        Assert.Equal(404, response.StatusCode);
        // The body of an error answer is kept, so a caller can still read the server's
        // explanation.
        Assert.Equal("{\"error\":\"no such user\"}", response.Text);
        Assert.Contains("404", response.Error, StringComparison.Ordinal);
        // Exactly one line is expected, a warning that names the address, so a failed request is
        // neither silent nor logged twice.
        var line = Assert.Single(Log.Memory.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("/users/nobody", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_and_the_callback_still_runs()
    {
        using var server = new TestHttpServer(_ => null);
        WebResponse? got = null;
        var watch = Stopwatch.StartNew();
        WebClient.Get(server.Url("/slow"), r => got = r, TimeSpan.FromMilliseconds(300));

        var response = StepUntilAnswered(() => got);

        // The lower bound shows that the 300 ms timeout ended the request and not some earlier
        // failure, with a little room for timer precision. The upper bound stays under the
        // helper's own limit of 10 seconds.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0.25, 5);
        Assert.False(response.IsSuccess);
        Assert.True(response.TimedOut);
        // Status 0 stands for "no HTTP answer at all", which sets a timeout apart from an error
        // sent by the server.
        Assert.Equal(0, response.StatusCode);
        Assert.True(Log.Memory.Contains("timed out"));
    }

    [Fact]
    public void The_default_timeout_applies_when_a_request_names_none()
    {
        using var server = new TestHttpServer(_ => null);
        // No timeout is passed to DownloadBytes below, so timing out within 5 seconds shows that
        // this static value was used.
        WebClient.DefaultTimeout = TimeSpan.FromMilliseconds(200);
        WebResponse? got = null;
        WebClient.DownloadBytes(server.Url("/slow"), r => got = r);
        Assert.True(StepUntilAnswered(() => got, seconds: 5).TimedOut);
    }

    [Fact]
    public void Nobody_listening_is_a_logged_failure_not_an_exception()
    {
        int port;
        // The server is started only to learn a free port and is disposed at once, so nothing
        // listens there when the request is made.
        using (var probe = new TestHttpServer(_ => null))
            port = probe.Port;
        WebResponse? got = null;
        WebClient.Get($"http://127.0.0.1:{port}/", r => got = r);

        var response = StepUntilAnswered(() => got);

        Assert.False(response.IsSuccess);
        Assert.NotEqual("", response.Error);
        Assert.Equal(1, Log.Memory.Count(LogLevel.Warning));
    }

    [Fact]
    public void Picture_bytes_arrive_untouched()
    {
        // Starts with the PNG signature and ends in 0x00 and 0xFF. Bytes such as 0x89 and 0xFF are
        // not valid UTF-8 here, and 0D 0A is a line ending, so any detour through text would show.
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0xFF];
        using var server = new TestHttpServer(_ => new(200, "", "image/png", png));
        WebResponse? got = null;
        WebClient.DownloadPicture(server.Url("/avatar.png"), r => got = r);

        var response = StepUntilAnswered(() => got);

        Assert.Equal(png, response.Bytes);
        Assert.Equal("image/png", response.ContentType);
    }

    /// <summary>
    /// The first two rows name another scheme and the last two have none.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("/scores")]
    [InlineData("")]
    public void No_request_is_started_for_a_non_http_address_and_the_callback_hears_why(string url)
    {
        WebResponse? got = null;
        WebClient.Get(url, r => got = r);
        // The refusal is decided inside Get, so nothing is in flight, but the callback still waits
        // for a frame just like an ordinary completion.
        Assert.Equal(0, WebClient.InFlightCount);
        Assert.Null(got);

        StepFrames(1);

        Assert.NotNull(got);
        Assert.False(got.IsSuccess);
        Assert.StartsWith("refused", got.Error, StringComparison.Ordinal);
        Assert.Single(Log.Memory.Lines);
    }

    [Fact]
    public void Shutting_down_cancels_pending_requests_and_their_callbacks_never_run()
    {
        using var server = new TestHttpServer(_ => null);
        var called = false;
        // Thirty seconds outlasts the 10-second limit of the waits below, so a timeout cannot be
        // what ends this request.
        WebClient.Get(server.Url("/slow"), _ => called = true, TimeSpan.FromSeconds(30));
        var watch = Stopwatch.StartNew();
        // Waits until the server has recorded the request; resetting earlier could cancel it
        // before it was ever sent.
        while (server.Requests.Count == 0)
        {
            Assert.True(watch.Elapsed.TotalSeconds < 10);
            Thread.Sleep(5);
        }

        // Replaces the running state. Frames must be stepped through the returned state from here
        // on.
        var next = ProcessState.Reset();

        while (WebClient.InFlightCount > 0)
        {
            Assert.True(watch.Elapsed.TotalSeconds < 10, "a cancelled request kept running");
            Thread.Sleep(5);
        }
        // Steps the new state several times, so a completion left over from the old one would get
        // its chance to run and be noticed.
        next.StepFrames(3);
        Assert.False(called);
    }
}
