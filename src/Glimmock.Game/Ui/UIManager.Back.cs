using Glimmock.Engine;

namespace Glimmock.Game.Ui;

public partial class UIManager
{
    /// <summary>Back presses closer together than this (game seconds) are ignored.</summary>
    public const float BackButtonGuard = 1f;

    /// <summary>
    /// The back key during a run: the first of these that holds acts. The countdown shows: nothing; an after-ad
    /// window, the boosts window, the rate-us window, the shop, the ranking, the missions, the level-up window,
    /// the run end (back to the menu), the cherry window close; the save-me offer: nothing; the tutorial's end
    /// goes on to the missions; the pause resumes; otherwise, past the tutorial, the run pauses.
    /// </summary>
    public void BackButton()
    {
        if (Time.GameTime - lastTimePressedBackButton < BackButtonGuard)
            return;
        lastTimePressedBackButton = Time.GameTime;
        if (timerText is not null && timerText.ActiveSelf)
            return;
        if (Shown(afterAdWindow))
            HideAfterAdWindow(true);
        else if (Shown(afterAdWindow2))
            HideAfterAdWindow2();
        else if (Shown(boostsWindow))
            CloseBoostsWindow();
        else if (rateUsWindow is not null && rateUsWindow.isActive)
            HideRateUsWindow();
        else if (Shown(shopWindow))
            HideShopWindow();
        else if (Shown(rankingWindow))
            HideScoreList();
        else if (Shown(missionWindowOnStart))
            HideMissionsOnStart();
        else if (Shown(levelUpWindow))
            AfterLevelUP();
        else if (Shown(loseWindow))
            LoadMainMenu();
        else if (Shown(cherryAndLighterCongratulationWindow))
            HideCherryAndLighterCongratulationWindow();
        else if (Shown(saveMeWindow))
            return;
        else if (Shown(TutorialCompletedWindow))
            TapMissions();
        else if (Shown(pauseWindow))
            UnPause();
        else if (Run.Game.instance is { TutorialCompleted: 1 })
            OnPause();
    }
}
