using System.Globalization;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Run;

namespace Glimmock.Desktop.Tests;

/// <summary>
/// A player with coins who has used the save-me offer before crashes in the real window and buys the hero back
/// for a coin: the offer and the run that goes on are saved as screens.
/// </summary>
public sealed class SaveMeSmokeTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-saveme-");

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>The profile goes into the data folder through the game's own store: past the tutorial and the first
    /// run end, the free buy-back used, five coins.</summary>
    private static void Profile(string data)
    {
        ProcessState.Reset();
        try
        {
            using (HostServices.Start(data, 1))
            {
                SPlayerPrefs.SetInt(Game.Run.Game.PREFS_TUTORIAL_COMPLETED, 1, true);
                SPlayerPrefs.SetInt(Game.Run.Game.PREFS_FIRST_DEATH, 0, true);
                SPlayerPrefs.SetInt(SaveMeWindowController.PREFS_FIRST_DEATH_AFTER_TUTOR, 1, true);
                SPlayerPrefs.SetInt(Game.Run.Game.PREFS_TRIAL_CHARACTER_CAN_BE_USED, 0, true);
                SaveManager.SaveCurrentMoneyCount(5);
                SPlayerPrefs.Save();
            }
        }
        finally
        {
            ProcessState.Reset();
        }
    }

    /// <summary>
    /// Play, then "Run!"; a second into the run the test key K crashes the hero. The offer's countdown lasts a
    /// second of game time, so its coin button is clicked a few frames after the crash (the shot of the offer
    /// comes just before), and the revived run is shot once the offer has gone.
    /// </summary>
    [WindowFact]
    public void A_crash_is_bought_back_for_a_coin_and_the_run_goes_on()
    {
        var data = Path.Combine(dir.FullName, "data");
        Profile(data);
        var shots = Environment.GetEnvironmentVariable("GLIMMOCK_SHOTS") is { Length: > 0 } keep ? keep : Path.Combine(dir.FullName, "shots");
        string Shot(string name) => Path.Combine(shots, name + ".png");
        var m = SceneLayout.MenuSettled;
        const int crash = 120;
        var args = new List<string>
        {
            "--frames", (m + crash + 100).ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--seed", "7", "--dev-keys",
            "--click", SceneLayout.Click("menu/play", m + 10),
            "--click", SceneLayout.Click("boosts window/run", m + 60),
            "--key", "K@" + (m + crash),
            "--shot", Shot("save me") + "@" + (m + crash + 7),
            "--click", SceneLayout.Click("windows/save me/content/coins", m + crash + 8),
            "--shot", Shot("revived") + "@" + (m + crash + 90),
        };

        var run = GameProcess.Run(Timeout, [.. args]);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Key K: the hero crashed", run.Output, StringComparison.Ordinal);
        Assert.Contains("DP: 1   M: 5", run.Output, StringComparison.Ordinal);
        Assert.Contains("type = Coins", run.Output, StringComparison.Ordinal);
        // The offer never ran out: the run was not finished.
        Assert.DoesNotContain("result= lose", run.Output, StringComparison.Ordinal);
        foreach (var name in new[] { "save me", "revived" })
        {
            Assert.True(File.Exists(Shot(name)), name + "\n" + run.Output);
            var picture = PngPicture.Load(Shot(name));
            Assert.True(picture.Colours.Count > 50, $"{name}: only {picture.Colours.Count} colours");
        }
    }
}
