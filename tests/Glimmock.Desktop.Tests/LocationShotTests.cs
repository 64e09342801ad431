using System.Globalization;
using Glimmock.Engine;
using Glimmock.Game.Core;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Desktop.Tests;

/// <summary>
/// Each location in the real window: a profile whose last location is the one to see, and the autopilot, which
/// plays from the menu; its run starts there, and a picture of the run is saved.
/// </summary>
public sealed class LocationShotTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-locations-");

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>Late enough at 60 frames per second for the play, the boosts window's "Run!", the fade into the
    /// location and a few seconds of the run.</summary>
    private const int ShotFrame = 420;

    [WindowFact]
    public void Each_location_shows_its_own_scenery_in_a_run()
    {
        // GLIMMOCK_SHOTS keeps the pictures in a folder of one's choice, to look at them.
        var shots = Environment.GetEnvironmentVariable("GLIMMOCK_SHOTS") is { Length: > 0 } keep ? keep : Path.Combine(dir.FullName, "shots");
        string[] names = ["forest", "city", "cave", "cemetery"];
        var pictures = new List<PngPicture>();
        for (var location = 0; location < names.Length; location++)
        {
            var data = Path.Combine(dir.FullName, "data-" + names[location]);
            Profile(data, location);
            var shot = Path.Combine(shots, "location " + names[location] + ".png");
            var run = GameProcess.Run(Timeout, "--autoplay", "--seed", "3", "--frames", ShotFrame.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", data);

            Assert.True(run.ExitCode == 0, run.Output);
            Assert.Contains("CURRENT LOCATION: " + location, run.Output, StringComparison.Ordinal);
            Assert.True(File.Exists(shot), run.Output);
            var picture = PngPicture.Load(shot);
            Assert.True(picture.Colours.Count > 50, $"{names[location]}: only {picture.Colours.Count} colours");
            pictures.Add(picture);
        }
        // Four sceneries, four pictures: no two locations look alike.
        for (var a = 0; a < pictures.Count; a++)
        {
            for (var b = a + 1; b < pictures.Count; b++)
            {
                var shared = pictures[a].Colours.Intersect(pictures[b].Colours).Count();
                Assert.True(shared < pictures[a].Colours.Count * 0.8, $"{names[a]} and {names[b]} share {shared} of {pictures[a].Colours.Count} colours");
            }
        }
    }

    /// <summary>A profile past its first launch and the tutorial whose last location is <paramref name="location"/>:
    /// written the way the game writes it, under the data folder's own device id.</summary>
    private static void Profile(string data, int location)
    {
        ProcessState.Reset();
        Directory.CreateDirectory(data);
        Device.UniqueIdentifier = DeviceIdFile.LoadOrCreate(data);
        var store = FileSettingsStore.InFolder(data);
        Prefs.Store = store;
        SPlayerPrefs.SetInt(RunGame.PREFS_FIRST_LAUNCH, 1, true);
        SPlayerPrefs.SetInt(RunGame.PREFS_TUTORIAL_COMPLETED, 1, true);
        SPlayerPrefs.SetInt(RunGame.PREFS_LAST_PlAYED_LVL_INDEX, location, true);
        Prefs.Save();
        ProcessState.Reset();
    }
}
