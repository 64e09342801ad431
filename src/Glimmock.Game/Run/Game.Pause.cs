/*
 * Stops and resumes a run by switching the isPaused flag, the run logic, the music and the
 * animations together. While isPaused is set, onTap flips nothing and onFinallyDied opens no
 * offer.
 */
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run;

public partial class Game
{
    public void Pause()
    {
        isPaused = true;
        logic?.pause(true);
        SoundManager.main?.PauseMusic(true);
        animationController?.StopAll();
    }

    public void UnPause()
    {
        isPaused = false;
        logic?.pause(false);
        SoundManager.main?.PauseMusic(false);
        animationController?.StartAll();
        var boosts = boostController ?? World.BoostsController.instance;
        if (boosts is not null && boosts.redBootsUsed)
        {
            // Cleared before the coroutine starts, so boots chosen once are started by one resume
            // and not again by the next.
            boosts.redBootsUsed = false;
            StartCoroutine(StartBoots());
        }
        guiController?.setDistanceActive(true);
    }

    /// <summary>The pause button: while paused it acts as a tap.</summary>
    public void onPauseTap()
    {
        if (isPaused)
            onTap();
        else
            Pause();
    }

    public void onUnPause() => UnPause();

    public void onSettingsTap()
    {
        if (Logic.isGameStarted)
            onPauseTap();
        guiController?.showSettings();
    }
}
