using Glimmock.Engine;
using Glimmock.Game;
using Glimmock.Game.Core;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Ui;

namespace Glimmock.Desktop.Tests;

/// <summary>
/// Where the game's buttons show in a window, asked of the game's own scene built headless at that window size,
/// so the scripted clicks follow the layout instead of repeating its numbers.
/// </summary>
internal static class SceneLayout
{
    /// <summary>
    /// The frame by which, at 60 frames per second, a new device's first launch has held on the forest and panned
    /// down to the menu (a slower machine gets there in fewer frames). The tests start with a new data folder, so
    /// their first click on the menu comes no earlier.
    /// </summary>
    public static readonly int MenuSettled = (int)MathF.Ceiling((Game.Run.Game.FirstLaunchHold + MenuAnimations.PanTime) * 60) + 15;

    /// <summary>
    /// The window pixel (origin top left, as <c>--click</c> takes it) of the object at <paramref name="path"/>
    /// under the interface, shown (with everything above it) and settled, the cameras at rest in the menu.
    /// </summary>
    public static string Click(string path, int frame, int width = 1280, int height = 720)
    {
        var (x, y) = PixelOf(path, width, height);
        return $"{x},{y}@{frame}";
    }

    public static (int X, int Y) PixelOf(string path, int width = 1280, int height = 720)
    {
        var runtime = ProcessState.Reset();
        try
        {
            runtime.ScreenWidth = width;
            runtime.ScreenHeight = height;
            LocalClock.SetFixed(new DateTime(2027, 6, 15, 12, 0, 0));
            // Past the first launch, whose pan would still be carrying the menu up.
            SPlayerPrefs.SetInt(Game.Run.Game.PREFS_FIRST_LAUNCH, 1, true);
            GameBoot.Register();
            SceneManager.LoadSceneNow(GameBoot.FirstScene);
            runtime.StepFrames(1, 0.02f);
            var ui = GameObject.FindIncludingInactive("interface") ?? throw new InvalidOperationException("no interface");
            var target = ui.Transform.Find(path) ?? throw new InvalidOperationException("nothing at interface/" + path);
            for (var t = target; t is not null; t = t.Parent)
                t.GameObject.SetActive(true);
            // Windows grow into place; anchors follow the screen.
            runtime.StepFrames(60, 0.02f);
            var camera = FlexibleCamera.UICamera!.GetComponent<Camera>()!;
            var p = camera.WorldToScreenPoint(target.Position);
            return ((int)MathF.Round(p.X), (int)MathF.Round(height - p.Y));
        }
        finally
        {
            ProcessState.Reset();
        }
    }
}
