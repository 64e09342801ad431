/*
 * Takes the player from a lost or abandoned run to a new attempt, or back to the menu.
 * RestartAllButton and RestartAll both do their bookkeeping first, then pass the tutorial check
 * and a shared time guard before starting RestartRoutine; the interstitial's close starts that
 * routine directly. The routine swaps the hero and field through ReInitCharacter, settles which
 * location comes next, then brings in the boosts window as the black clears. The menu path runs
 * through onRestart and Reset, with no fade and no lost run counted.
 */
using System.Collections;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run;

public partial class Game
{
    /// <summary>
    /// Seconds of game time. Both restart methods compare against the same lastTimeRestart, so
    /// after a restart taken at 10.0 a press at 10.3 is dropped and one at 10.5 passes.
    /// </summary>
    public const float RestartGuard = 0.5f;

    /// <summary>Restart from the pause or the run-end window's button; every sixth one shows the restart video.</summary>
    public void RestartAllButton(string fromPlace)
    {
        var metrica = AppMetricaManager.Instance;
        metrica?.SendFinishLevel("basic", "leave");
        metrica?.SendStartLevel("basic");

        // With both counters at 0, the third press finds c at 2 and only sends this counter back
        // to 0; the sixth finds it at 2 again, raises the other counter to 2, shows the video and
        // clears both. Presses turned away further down have already counted.
        var c = iteratorCountShowingInterstitial++;
        if (c == 2)
        {
            var before = iterator_Count_Changes_video++;
            if (before == 0)
                iteratorCountShowingInterstitial = 0;
            if (iterator_Count_Changes_video == 2)
            {
                AdsManager.Instance?.ShowVideorestart();
                iteratorCountShowingInterstitial = 0;
                iterator_Count_Changes_video = 0;
            }
        }

        if (TutorialCompleted != 1)
            return;
        (boostController ?? World.BoostsController.instance)?.ResetUsingItems();
        if (UIManager.instance is not null)
            UIManager.instance.IsMoreGamesPauseVisible = false;
        if (Time.GameTime - lastTimeRestart < RestartGuard)
            return;
        lastTimeRestart = Time.GameTime;
        StartCoroutine(RestartRoutine());
        ReportRestart(fromPlace);
    }

    /// <summary>The other restart: no ad cadence, and the run is held paused until the new one starts.</summary>
    public void RestartAll(string fromPlace)
    {
        AppMetricaManager.Instance?.SendStartLevel("basic");
        logic?.pause(true);
        animationController?.PauseAll();
        gameStartsCounter++;
        Prefs.SetInt(GAME_STARTS_COUNTER_KEY, gameStartsCounter);
        Prefs.Save();

        if (TutorialCompleted != 1)
            return;
        (boostController ?? World.BoostsController.instance)?.ResetUsingItems();
        if (UIManager.instance is not null)
            UIManager.instance.IsMoreGamesPauseVisible = false;
        Log.Info("lastTimeRestart " + lastTimeRestart);
        if (Time.GameTime - lastTimeRestart < RestartGuard)
            return;
        lastTimeRestart = Time.GameTime;
        StartCoroutine(RestartRoutine());
        // Sets isPaused as well as stopping the logic. RestartRoutine turns the music back on
        // later but does not itself clear isPaused.
        Pause();
        Log.Info("lastTimeRestart success");
        ReportRestart(fromPlace);
    }

    /// <summary>The restart interstitial has closed.</summary>
    public void OnRestartInterstitialClose() => StartCoroutine(RestartRoutine());

    private static void ReportRestart(string fromPlace)
    {
        if (fromPlace == "pauseMenu")
            AnalyticsTracker.Instance.RestartClicked(GamePlaceTypes.Pause);
        else if (fromPlace == "runEndMenu")
            AnalyticsTracker.Instance.RestartClicked(GamePlaceTypes.RunEnd);
    }

    /// <summary>Fades to black, re-makes the hero and the world, counts the lost run and fades back in.</summary>
    public IEnumerator RestartRoutine()
    {
        Achievements_Master.Instance?.CallEventIncrementAchievement(Achievements.Crazy_Ambition, 1);

        var fade = restartFade;
        // The black starts at half strength and gains 2 per second, about a quarter of a second in
        // all. The loop tests the next step before taking it: with 0.1 s frames alpha goes 0.5,
        // 0.7, 0.9, and is then set to exactly 1. A trial run skips this.
        if (!trialSpeedyCharacterActive && fade is not null)
        {
            fade.GameObject.SetActive(true);
            fade.Color = Color.Black.WithAlpha(0.5f);
            while (fade.Alpha + 2 * Time.DeltaTime < 1)
            {
                fade.Alpha += 2 * Time.DeltaTime;
                yield return null;
            }
            fade.Alpha = 1;
        }

        ReInitCharacter();
        UIManager.instance?.HideWindowOnResetGame();
        var offer = SaveMeWindowController.main;
        if (offer is not null)
        {
            offer.ResetWindow();
            offer.canInviteFriends = false;
            offer.canInstallGame = false;
        }
        // The price stays 0 while the first-death setting is 1, which is also its default, and is
        // 1 afterwards.
        if (logic is not null)
            logic.deathPrice = SPlayerPrefs.GetInt(PREFS_FIRST_DEATH, 1) == 1 ? 0 : 1;
        if (UIManager.instance is not null)
            UIManager.instance.dead = false;
        yield return null;

        loosesNumberOnCurrentLocation++;
        SPlayerPrefs.SetInt(PREFS_LOOSESONCURRENTLOCATION_NUMBER, loosesNumberOnCurrentLocation, true);
        // Must come between the count and SetLocation: it may lower currentLocationIndex and zero
        // the count, and the world has to be set to the lowered index.
        CheckLocationChange();
        Log.Info("LOOS ON CURRENT LOCATION LOOSES NUMBER: " + loosesNumberOnCurrentLocation);
        World.LocationsController.instance?.SetLocation(currentLocationIndex);

        UIManager.instance?.pauseWindow?.SetActive(false);
        guiController?.setDistanceActive(false);
        // Runs alongside the fade below, so the window is already sliding while the black clears.
        StartCoroutine(DropBoostsWindowAfterRestart());
        var ui = UIManager.instance;
        if (ui is not null)
        {
            if (ui.GameplaySound is not null)
            {
                ui.GameplaySound.GameObject.SetActive(true);
                ui.GameplaySound.Volume = 1;
            }
            ui.GameplaySound2?.GameObject.SetActive(false);
        }
        SoundManager.main?.PauseMusic(false);

        if (fade is not null)
        {
            while (fade.Alpha - 2 * Time.DeltaTime > 0)
            {
                fade.Alpha -= 2 * Time.DeltaTime;
                yield return null;
            }
            fade.Alpha = 0;
            fade.GameObject.SetActive(false);
        }
    }

    /// <summary>A fresh hero and a fresh field for the next attempt.</summary>
    public void ReInitCharacter()
    {
        EngineObject.Destroy(character);
        _ground?.Reset();
        // Gives logic the new hero before its reset, so the reset does not run with the destroyed
        // one. Passing true places the hero far to the left, to run in.
        MakeCharacter(true);
        logic?.reset(true);
        guiController?.Reset();
    }

    /// <summary>Back to the main menu.</summary>
    public void onRestart()
    {
        if (UIManager.instance is not null)
            UIManager.instance.IsMoreGamesPauseVisible = false;
        UIManager.instance?.LoadMainMenu();
        if (logic is not null)
            logic.deathPrice = 0;
        Reset();
    }

    public void Reset()
    {
        EngineObject.Destroy(character);
        _ground?.Reset();
        if (UIManager.instance?.pauseWindow is { ActiveSelf: true })
            return;
        // Passing false places the hero at x -350 instead of the run-in start at -1000.
        MakeCharacter(false);
        logic?.reset(true);
        guiController?.Reset();
    }
}
