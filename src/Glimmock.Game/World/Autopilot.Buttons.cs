using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.World;

public partial class Autopilot
{
    private readonly List<UIWindow> windows = new();
    private UIManager? windowsOf;

    /// <summary>
    /// What a player would press now to get a run going, or null while a run needs no button: the main button
    /// of the run end or of the boosts window, the tutorial's flip step, the close of any other window that has
    /// finished opening (a window without one, its main button), the menu's play button.
    /// </summary>
    private GameObject? ButtonToPress(Run.Game game, out bool startsRun)
    {
        startsRun = false;
        var ui = UIManager.instance;
        if (ui is null)
            return null;
        if (ui.boostsWindow is { ActiveSelf: true } boosts)
            return Child(boosts, "run");
        // The tutorial's flip step waits for a tap on its own area.
        if (Run.cutSceneController.main?.tapToFlipTrriget is { ActiveInHierarchy: true } flipStep)
            return flipStep;
        FindWindows(ui);
        for (var i = 0; i < windows.Count; i++)
        {
            var w = windows[i];
            if (!w.Exists() || !w.GameObject.ActiveSelf || w.IsAnimating || w.GameObject == ui.saveMeWindow)
                continue;
            if (w.GameObject == ui.loseWindow)
            {
                startsRun = true;
                return Child(w.GameObject, "main");
            }
            return Child(w.GameObject, "close") ?? Child(w.GameObject, "main");
        }
        if (game.inMenu && game.menu is { ActiveSelf: true } && MainMenuController.MAIN?.playButton is { ActiveInHierarchy: true } play)
        {
            startsRun = true;
            return play;
        }
        return null;
    }

    /// <summary>The scene's windows, found once per scene (a reload makes a new window manager).</summary>
    private void FindWindows(UIManager ui)
    {
        if (windowsOf == ui)
            return;
        windowsOf = ui;
        windows.Clear();
        windows.AddRange(GameObject.FindObjectsOfType<UIWindow>(includeInactive: true));
    }

    private static GameObject? Child(GameObject window, string name)
    {
        var t = window.Transform.Find(name);
        return t is not null && t.GameObject.ActiveInHierarchy ? t.GameObject : null;
    }

    /// <summary>Where the button shows on the screen, through the interface's camera.</summary>
    private static Vector2 ScreenPointOf(GameObject button)
    {
        var camera = FlexibleCamera.UICamera?.GetComponent<Camera>();
        if (camera is null)
            return new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        var p = camera.WorldToScreenPoint(button.Transform.Position);
        return new Vector2(p.X, p.Y);
    }
}
