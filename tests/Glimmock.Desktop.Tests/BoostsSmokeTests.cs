using System.Globalization;
using Glimmock.Engine;
using Glimmock.Game.Core;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Desktop.Tests;

/// <summary>
/// The start-boosts window in the real window: a player with five coins arms the boots the first launch gave and
/// buys a shield, then starts the run; the window with both armed and the run with their icons flying are saved.
/// </summary>
public sealed class BoostsSmokeTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-boosts-");

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>The screens the script saves, and how many frames after the menu has settled.</summary>
    private static readonly (string Name, int After)[] Shots = [("boosts armed", 100), ("icons flying", 125), ("run", 200)];

    [WindowFact]
    public void Boots_and_a_shield_armed_in_the_boosts_window_go_into_the_run()
    {
        var data = Path.Combine(dir.FullName, "data");
        Profile(data, coins: 5);
        var shots = Environment.GetEnvironmentVariable("GLIMMOCK_SHOTS") is { Length: > 0 } keep ? keep : Path.Combine(dir.FullName, "shots");
        string Shot(string name) => Path.Combine(shots, name + ".png");
        var m = SceneLayout.MenuSettled;
        (string Button, int At)[] clicks =
        [
            ("menu/play", m + 10), ("boosts window/boost 0/use", m + 60), ("boosts window/boost 2/buy", m + 75),
            ("boosts window/run", m + 110),
        ];
        var args = new List<string> { "--frames", (m + 210).ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--seed", "7" };
        foreach (var (name, after) in Shots)
            args.AddRange(["--shot", Shot(name) + "@" + (m + after)]);
        foreach (var (button, at) in clicks)
            args.AddRange(["--click", SceneLayout.Click(button, at)]);

        var run = GameProcess.Run(Timeout, [.. args]);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("boost = StartBoots", run.Output, StringComparison.Ordinal);
        Assert.Contains("shield additem 1", run.Output, StringComparison.Ordinal);
        Assert.Contains("boost = Shield", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("not enough", run.Output, StringComparison.Ordinal);
        foreach (var (name, _) in Shots)
        {
            Assert.True(File.Exists(Shot(name)), name + "\n" + run.Output);
            var picture = PngPicture.Load(Shot(name));
            Assert.True(picture.Colours.Count > 50, $"{name}: only {picture.Colours.Count} colours");
        }
    }

    /// <summary>A new device's profile in <paramref name="data"/> with the tutorial done and some coins: written the
    /// way the game writes it, keyed by the folder's device id.</summary>
    private static void Profile(string data, int coins)
    {
        ProcessState.Reset();
        try
        {
            Directory.CreateDirectory(data);
            Device.UniqueIdentifier = DeviceIdFile.LoadOrCreate(data);
            var store = FileSettingsStore.InFolder(data);
            Prefs.Store = store;
            SPlayerPrefs.SetInt(RunGame.PREFS_TUTORIAL_COMPLETED, 1, true);
            SPlayerPrefs.SetInt(SaveManager.MoneyCountKey, coins, true);
            store.Flush();
        }
        finally
        {
            ProcessState.Reset();
        }
    }
}
