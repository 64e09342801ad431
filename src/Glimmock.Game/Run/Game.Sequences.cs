using System.Collections;
using Glimmock.Game.Core;
using Glimmock.Game.Ui;
using Glimmock.Game.World;

namespace Glimmock.Game.Run;

// A start has no camera, menu or window slides: the cameras stand where the run plays, and a run starts as
// soon as the menu is gone, with no start-boosts window in between.
public partial class Game
{
    /// <summary>The start sequence: the tutorial run begins at once, any other after the boosts window.</summary>
    public IEnumerator MoveWorld(int startLocation)
    {
        var tutorial = SPlayerPrefs.GetInt(PREFS_TUTORIAL_COMPLETED, 0);
        if (tutorial == 0)
        {
            DropMenu();
            tapCatcher?.SetActive(true);
            logic?.startGame();
            yield break;
        }
        if (startLocation is >= 1 and <= 3)
            LocationsController.instance?.SetLocation(startLocation);
        // The menu stays up until the run's HUD takes its place: no frame shows the field with neither.
        yield return DropBoostsWindow();
    }

    private void DropMenu()
    {
        if (menuDropped)
            return;
        menuDropped = true;
        menu?.SetActive(false);
    }

    /// <summary>Slides in the start-boosts window; with the trial skin it arms both boots and closes by itself.</summary>
    public IEnumerator DropBoostsWindow()
    {
        ArmTrialBoots();
        yield return null;
        animationController?.UnpauseAll();
        CloseBoostsWindow();
    }

    public IEnumerator DropBoostsWindowAfterRestart()
    {
        ArmTrialBoots();
        yield return null;
        CloseBoostsWindow();
    }

    private void ArmTrialBoots()
    {
        var boosts = boostController ?? BoostsController.instance;
        if (trialSpeedyCharacterActive && boosts is not null)
        {
            boosts.redBootsUsed = true;
            boosts.blueBootsUsed = true;
        }
    }

    /// <summary>What closing the start-boosts window does for the run.</summary>
    private void CloseBoostsWindow()
    {
        if (guiController?.gui is { ActiveSelf: true })
        {
            UIManager.instance?.ShowPauseButton();
            UIManager.instance?.ShowSpeedLaybel();
            SoundManager.main?.PauseMusic(false);
        }
        else
            StartGameAfterWindow();
        UnPause();
        logic?.startGame();
    }

    /// <summary>The run begins.</summary>
    public void StartGameAfterWindow()
    {
        tapCatcher?.SetActive(true);
        logic?.startGame();
        animationController?.UnpauseAll();
        UIManager.instance?.ShowPauseButton();
        DropMenu();
        guiController?.gui?.SetActive(true);
    }

    /// <summary>The before-run missions window closes and the run starts.</summary>
    public void DropAfterStart() => StartCoroutine(DropMenuDown());

    private IEnumerator DropMenuDown()
    {
        yield return null;
        StartGameAfterWindow();
    }

    /// <summary>The camera already stands at its run height.</summary>
    public void DropCameraAfterBoosts()
    {
    }

    private IEnumerator ShakeCamera()
    {
        yield break;
    }
}
