using System.Collections;
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

// What the start sequences ask of the window manager: the start-boosts window, the teleport fade and the
// missions window before a run.
public partial class UIManager
{
    /// <summary>The start-boosts window, shown and hidden directly.</summary>
    public GameObject? boostsWindow;

    /// <summary>The black that a start in another location fades through.</summary>
    public SpriteRenderer? teleportFade;

    /// <summary>Opens the start-boosts window. A window with nothing in it has nothing to choose: it closes on the
    /// next frame, once whatever opened it is done (the new hero made), and the run starts.</summary>
    public void ShowBoostsWindow()
    {
        var window = boostsWindow;
        if (window is null || window.ActiveSelf)
            return;
        window.SetActive(true);
        if (window.Transform.ChildCount == 0)
            StartCoroutine(CloseNextFrame());
    }

    private IEnumerator CloseNextFrame()
    {
        yield return null;
        CloseBoostsWindow();
    }

    /// <summary>The start-boosts window closes and the run goes on: the HUD back after a restart, or the run's
    /// start after the menu; the camera rises the rest of the way to the corridor.</summary>
    public void CloseBoostsWindow()
    {
        distanceLaybel?.SetActive(true);
        if (boostsWindow is not null)
        {
            boostsWindow.GetComponent<Anchor>()?.SetIndent(new Vector2(0, Run.Game.BoostsWindowDrop));
            boostsWindow.SetActive(false);
        }
        var game = Run.Game.instance;
        if (game is null)
            return;
        var hud = game.guiController?.gui;
        if (hud is { ActiveSelf: true })
        {
            SoundManager.main?.PauseMusic(false);
            ShowPauseButton();
            ShowSpeedLaybel();
        }
        else
            game.StartGameAfterWindow();
        if (game.cameraFlex is not null && game.cameraFlex.Transform.LocalPosition.Y != Run.Game.RunCameraY)
            game.DropCameraAfterBoosts();
        game.UnPause();
        game.logic?.startGame();
    }

    /// <summary>Closes the missions window before a run; no such window comes before a run here, so nothing closes.</summary>
    public void StartGame()
    {
    }
}
