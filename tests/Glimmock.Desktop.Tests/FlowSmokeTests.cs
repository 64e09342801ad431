using System.Globalization;

namespace Glimmock.Desktop.Tests;

/// <summary>
/// A new player's first game in the real window, clicked through like a person would: the menu, play, the tutorial's
/// flip step and its skip button, the run after it, pause, resume through 3-2-1, a death (nobody flips after two flips by the keyboard before the pause), the windows after
/// the run (the ranking closed with Escape), back to the menu. Each screen is saved.
/// </summary>
public sealed class FlowSmokeTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(150);
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-flow-");

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>
    /// Each click is on a frame by which, at 60 frames per second (the fastest the window runs; a slower machine
    /// gives each frame more game time), its screen is up. The script: a new device's first launch pans down to
    /// the menu; play starts the tutorial; its flip step is tapped, then its skip; <see cref="Live"/> frames after
    /// the settled menu the skip's 3-2-1 is over and the run is live. The hero, left alone, meets an obstacle a
    /// few seconds after the countdown, and the shop (a new player's first window after a run) is up within some
    /// 600 frames of the resume.
    /// </summary>
    public static IEnumerable<string> Script(Func<string, string> shot)
    {
        var m = SceneLayout.MenuSettled;
        (string Button, int At)[] clicks =
        [
            ("menu/play", m + 10), ("tutorial/tap to flip", m + 150), ("tutorial/skip", m + 300),
            ("gui/pause button", m + Live + 40), ("windows/pause/main", m + Live + 100),
            ("windows/shop/close", m + Live + 940), ("windows/trial hero/close", m + Live + 1200),
            ("windows/run end/content/menu", m + Live + 1330),
        ];
        foreach (var (name, after) in Shots)
        {
            yield return "--shot";
            yield return shot(name) + "@" + (m + after);
        }
        foreach (var (button, at) in clicks)
        {
            yield return "--click";
            yield return SceneLayout.Click(button, at);
        }
        foreach (var (key, at) in Keys)
        {
            yield return "--key";
            yield return key + "@" + (m + at);
        }
    }

    /// <summary>How many frames after the menu has settled the run after the tutorial's skip is live.</summary>
    private const int Live = 440;

    /// <summary>The keys the script presses, and how many frames after the menu has settled: two flips as soon as the
    /// run is live (a slower machine is further into it), which leave the hero on its side before the pause, and
    /// Escape, the back key, closing the ranking.</summary>
    private static readonly (string Key, int After)[] Keys = [("Space", Live + 10), ("Up", Live + 24), ("Escape", Live + 1070)];

    /// <summary>The screens the script saves, and how many frames after the menu has settled.</summary>
    private static readonly (string Name, int After)[] Shots =
    [
        ("menu", 0), ("tutorial", 280), ("run", Live + 35), ("pause", Live + 90), ("countdown", Live + 140),
        ("shop", Live + 930), ("ranking", Live + 1060), ("trial", Live + 1190), ("run end", Live + 1320), ("menu again", Live + 1440),
    ];

    [WindowFact]
    public void A_new_player_plays_pauses_resumes_dies_and_goes_through_the_windows_back_to_the_menu()
    {
        // GLIMMOCK_SHOTS keeps the screens in a folder of one's choice, to look at them.
        var shots = Environment.GetEnvironmentVariable("GLIMMOCK_SHOTS") is { Length: > 0 } keep ? keep : Path.Combine(dir.FullName, "shots");
        string Shot(string name) => Path.Combine(shots, name + ".png");
        var frames = SceneLayout.MenuSettled + Live + 1450;
        var args = new List<string> { "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", Path.Combine(dir.FullName, "data"), "--seed", "7" };
        args.AddRange(Script(Shot));

        var run = GameProcess.Run(Timeout, [.. args]);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Equal(1, Count(run.Output, "CURRENT LOCATION: 0"));
        Assert.Contains("Key Space: the hero flipped", run.Output, StringComparison.Ordinal);
        Assert.Contains("Key Up: the hero flipped", run.Output, StringComparison.Ordinal);
        Assert.Contains("Script: Game, Hero die", run.Output, StringComparison.Ordinal);
        // The way back to the menu loads the scene again: the run controller is made a second time.
        Assert.Equal(2, Count(run.Output, "LOADING LAST LOCATION: 0"));
        foreach (var (name, _) in Shots)
        {
            Assert.True(File.Exists(Shot(name)), name + "\n" + run.Output);
            var picture = PngPicture.Load(Shot(name));
            Assert.True(picture.Colours.Count > 50, $"{name}: only {picture.Colours.Count} colours");
        }
    }

    private static int Count(string text, string what) => text.Split(what).Length - 1;
}
