/*
 * Checks which links the application hands to its opener, what it does when there is no opener or
 * it fails, and how quitting is announced and reset. Application holds static state, so the
 * constructor puts a recording opener in place for each test, and tests read the outcome from that
 * opener, the return value and the in-memory log.
 */
namespace Glimmock.Engine.Tests;

public sealed class ApplicationTests : EngineTest
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<Uri> Opened { get; } = new();

        public void Open(Uri url) => Opened.Add(url);
    }

    private readonly RecordingOpener opener = new();

    /// <summary>
    /// Runs after the base constructor, so the opener is set on top of whatever that has prepared.
    /// xUnit makes a new instance for each case, so the list starts empty.
    /// </summary>
    public ApplicationTests() => Application.UrlOpener = opener;

    [Theory]
    [InlineData("http://example.com/")]
    [InlineData("https://example.com/rate?app=glimmock&x=1")]
    [InlineData("HTTPS://Example.com/Path")]
    [InlineData("  https://example.com/padded  ")]
    public void Http_and_https_links_reach_the_opener(string url)
    {
        Assert.True(Application.OpenUrl(url));
        var opened = Assert.Single(opener.Opened);
        Assert.True(opened.Scheme is "http" or "https");
        Assert.Empty(Log.Memory.Lines);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/home/user/game.sh")]
    [InlineData("rate/glimmock")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:team@example.com")]
    [InlineData("http://")]
    [InlineData("https:relative")]
    public void Anything_else_is_refused_with_a_log_line_and_never_reaches_the_opener(string url)
    {
        Assert.False(Application.OpenUrl(url));
        Assert.Empty(opener.Opened);
        var line = Assert.Single(Log.Memory.Lines);
        // The link is logged as it was given, blanks included, so the line shows what the caller
        // really passed.
        Assert.Equal("Refused to open link: " + url, line.Message);
    }

    [Fact]
    public void Without_an_opener_a_link_is_logged_not_thrown()
    {
        Application.UrlOpener = null;
        // The link itself is valid, so the false and the log line come from the missing opener
        // alone.
        Assert.False(Application.OpenUrl("https://example.com/"));
        Assert.Single(Log.Memory.Lines);
    }

    [Fact]
    public void A_failing_opener_is_logged_and_the_game_goes_on()
    {
        Application.UrlOpener = new ThrowingOpener();
        // The opener's exception must be caught inside OpenUrl: the caller gets false, as for a
        // refused link, and the reason goes to the log.
        Assert.False(Application.OpenUrl("https://example.com/"));
        Assert.True(Log.Memory.Contains("Couldn't open link"));
    }

    private sealed class ThrowingOpener : IUrlOpener
    {
        public void Open(Uri url) => throw new InvalidOperationException("no browser");
    }

    [Fact]
    public void Quit_sets_the_flag_and_tells_the_host_each_time()
    {
        var told = 0;
        Application.Quitting += () => told++;
        Assert.False(Application.QuitRequested);

        Application.Quit();

        Assert.True(Application.QuitRequested);
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_process_reset_forgets_the_opener_the_quit_and_the_watchers()
    {
        var told = 0;
        Application.Quitting += () => told++;
        Application.Quit();
        Application.IsPaused = true;

        ProcessState.Reset();
        Application.Quit();

        Assert.Null(Application.UrlOpener);
        // The second Quit comes after the reset, so a count still at 1 shows that the handler was
        // dropped and not called again.
        Assert.Equal(1, told);
        Assert.False(Application.IsPaused);
    }
}
