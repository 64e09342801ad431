using System.Globalization;

namespace Glimmock.Desktop.Tests;

/// <summary>
/// A new player's guided first run in the real window, played to its end by the autopilot, which takes the flip
/// step's tap like a person and then keeps the hero clear of the obstacles; a caption and the run after the
/// hand-over are saved.
/// </summary>
public sealed class TutorialSmokeTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(150);
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-tutorial-");

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>
    /// At 60 frames per second the autopilot presses play about a second after the menu has settled; the flip
    /// step shows two seconds later, the obstacle step a second and a half after the tap, and the whole tutorial
    /// is over within some 20 s of play (a slower machine gives each frame more game time, so it is over sooner).
    /// The caption is saved while the obstacle step's counter shows.
    /// </summary>
    [WindowFact]
    public void A_new_player_s_tutorial_plays_to_its_end_and_the_run_goes_on()
    {
        var shots = Environment.GetEnvironmentVariable("GLIMMOCK_SHOTS") is { Length: > 0 } keep ? keep : Path.Combine(dir.FullName, "shots");
        var caption = Path.Combine(shots, "tutorial caption.png");
        var end = Path.Combine(shots, "tutorial end.png");
        var m = SceneLayout.MenuSettled;
        var frames = m + 1500;

        var run = GameProcess.Run(Timeout, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", Path.Combine(dir.FullName, "data"),
            "--seed", "7", "--autoplay", "--shot", caption + "@" + (m + 300), "--shot", end + "@" + (frames - 1));

        Assert.True(run.ExitCode == 0, run.Output);
        var lines = run.Output.Split('\n').Select(l => l.Trim()).ToList();
        // The steps in their order, then the end and the counted run after it.
        string[] expected =
        [
            "[Info] Tutorial step: 1", "[Info] start: count= 1 type= tutorial", "[Info] Tutorial step: 2", "[Info] Tutorial step: 3",
            "[Info] Tutorial completed, Finish", "[Info] start: count= 2 type= basic",
        ];
        var at = -1;
        foreach (var line in expected)
        {
            var next = lines.FindIndex(at + 1, l => l == line);
            Assert.True(next > at, $"'{line}' missing or out of order\n{run.Output}");
            at = next;
        }
        Assert.Contains(lines, l => l.StartsWith("[Info] finish: count= 1 type= tutorial result= win", StringComparison.Ordinal));
        foreach (var shot in new[] { caption, end })
        {
            Assert.True(File.Exists(shot), shot + "\n" + run.Output);
            Assert.True(PngPicture.Load(shot).Colours.Count > 50, shot);
        }
    }
}
