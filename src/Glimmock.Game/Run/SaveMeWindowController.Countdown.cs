using System.Collections;
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run;

public partial class SaveMeWindowController
{
    private void StartCountdown() => StartCoroutine(Countdown());

    /// <summary>
    /// One countdown. An opening starts two over the same <see cref="remainTime"/> (as the window shows and again
    /// from the HUD), so together they take the time down twice as fast: the default 2 s last one second. The
    /// back key, the close button and the skip end it early, unless a video plays or the player is paying.
    /// </summary>
    private IEnumerator Countdown()
    {
        remainTime = waitTime;
        while (remainTime > 0)
        {
            if (!AdsManager.isVideoAdPlaying && !timerFreezed && (Input.BackPressed || windowClosed || saveMeSkipped))
                remainTime = 0;
            windowClosed = false;
            saveMeSkipped = false;
            if (progressBar is not null)
            {
                var s = progressBar.LocalScale;
                progressBar.LocalScale = new Vector3(waitTime > 0 ? MathF.Max(0, remainTime / waitTime) : 0, s.Y, s.Z);
            }
            if (!timerFreezed)
                remainTime -= Time.DeltaTime;
            yield return null;
        }
        EndOfRun();
    }

    /// <summary>The offer ran out: the run is over for good.</summary>
    private void EndOfRun()
    {
        AppMetricaManager.Instance?.SendFinishLevel("basic", "lose");
        var ui = UIManager.instance;
        if (ui is not null)
            ui.IsMoreGamesPauseVisible = true;

        var best = Logic._bestDistance;
        var distance = Logic.MAIN?._distance ?? 0;
        newRecord = distance > best;
        Logic._bestDistance = MathF.Max(best, distance);
        Social.LeaderBoardManager.Instance?.SendRankOf((int)Logic._bestDistance);
        if (Logic._bestDistance > 1000)
            SaveManager.SaveBestDistance((int)Logic._bestDistance);
        if (ui is not null)
            ui.dead = true;
        // At 3, 10 and 20 the rate-us choice counts the run itself.
        var restarts = SPlayerPrefs.GetInt(PREFS_RESTART_COUNT, 0);
        if (restarts is not (3 or 10 or 20))
        {
            SPlayerPrefs.SetInt(PREFS_RESTART_COUNT, restarts + 1, true);
            SPlayerPrefs.Save();
        }
        // The director sets its spacing for the next run.
        World.PlayDirector.main?.Death();
        ShowNextWindow();
        var game = Game.instance;
        game?.TrialCharacterUsed();
        var hero = game?.character;
        if (hero.Exists())
            hero.GetComponent<Character>()?.ThrowCharacter();
        // Hiding the window ends the other countdown.
        GameObject.SetActive(false);
    }

    /// <summary>The close button: the countdown ends at its next step.</summary>
    public void CloseButton() => windowClosed = true;

    /// <summary>The skip: the countdown ends at its next step.</summary>
    public void SkipSavaMe() => saveMeSkipped = true;
}
