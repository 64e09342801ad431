using System.Collections;
using Glimmock.Engine;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Ui;

public partial class MainMenuController
{
    /// <summary>Back presses closer together than this (game seconds) are ignored.</summary>
    public const float BackButtonGuard = 1f;

    /// <summary>How long after the missions window closes it goes back to its own place.</summary>
    public const float ReinitDelay = 0.2f;

    public void MainMenuMissionWindow()
    {
        if (mainMenuMissionWindow is not null)
            mainMenuMissionWindow.Transform.LocalPosition = missionWindowPositionInGameMenu;
        misionWindowOpened = MisionWindowOpened.mainMenu;
        OpenOnly(mainMenuMissionWindow);
    }

    public void MainMenuRankingWindow() => OpenOnly(mainMenuRankingWindow);

    public void MainMenuExitWindow() => OpenOnly(mainMenuExitWindow);

    public void MainMenuResetWindow() => OpenOnly(mainMenuResetWindow);

    /// <summary>The rate-us window, at once or as soon as the coming-soon window has closed.</summary>
    public void MainMenuRateUsWindow()
    {
        CloseOthers(null);
        if (!Shown(mainMenuComingSoonWindow))
            mainMenuRateUsWindow?.SetActive(true);
        else
            StartCoroutine(RateUsAfterComingSoon());
    }

    private static readonly WaitForEndOfFrame endOfFrame = new();

    /// <summary>Looks at the end of every frame, whatever closed the window in it, and opens in the frame after.</summary>
    private IEnumerator RateUsAfterComingSoon()
    {
        while (Shown(mainMenuComingSoonWindow))
            yield return endOfFrame;
        yield return null;
        mainMenuRateUsWindow?.SetActive(true);
    }

    public void HideExitWindow() => Hide(mainMenuExitWindow);

    public void HideRateUsWindow() => Hide(mainMenuRateUsWindow);

    public void HideResetWindow() => Hide(mainMenuResetWindow);

    public void CloseComingSoon() => Hide(mainMenuComingSoonWindow);

    /// <summary>Closes the missions window; with <paramref name="reinit"/> it goes back to its own place shortly after.</summary>
    public void HideMissionWindow(bool reinit)
    {
        mainMenuMissionWindow?.GetComponent<UIWindow>()?.Deactive(false, UIWindow.KeepBackFadeDepth);
        if (reinit)
            Invoke(nameof(ReinitMissionWindow), ReinitDelay);
    }

    public void ReinitMissionWindow()
    {
        if (mainMenuMissionWindow is not null)
            mainMenuMissionWindow.Transform.LocalPosition = missionWindowPositionOnStart;
        misionWindowOpened = MisionWindowOpened.start;
    }

    public void CloseEverything()
    {
        HideExitWindow();
        HideMissionWindow(true);
        HideRateUsWindow();
        HideResetWindow();
        CloseComingSoon();
    }

    /// <summary>
    /// The back key in the menu: nothing while the update window is forced up; otherwise the first window that
    /// shows closes (coming soon, reset, missions, ranking, exit, shop, congratulations); with none, the exit
    /// window opens.
    /// </summary>
    public void BackButton()
    {
        if (Time.GameTime - lastTimePressedBackButton < BackButtonGuard)
            return;
        lastTimePressedBackButton = Time.GameTime;
        if (Shown(mainMenuUpdateWindow))
            return;
        if (Shown(mainMenuComingSoonWindow))
            CloseComingSoon();
        else if (Shown(mainMenuResetWindow))
            HideResetWindow();
        else if (Shown(mainMenuMissionWindow))
            HideMissionWindow(true);
        else if (Shown(mainMenuRankingWindow))
            UIManager.instance?.HideScoreList();
        else if (Shown(mainMenuExitWindow))
            HideExitWindow();
        else if (Shown(mainMenuShopWindow))
            UIManager.instance?.HideShopWindow();
        else if (Shown(mainMenuCongratulationsWindow))
            mainMenuCongratulationsWindow!.SetActive(false);
        else
            MainMenuExitWindow();
    }

    /// <summary>Opens one of the six main windows and closes the other five.</summary>
    private void OpenOnly(GameObject? window)
    {
        CloseOthers(window);
        window?.SetActive(true);
    }

    private void CloseOthers(GameObject? keep)
    {
        Off(mainMenuMissionWindow, keep);
        Off(mainMenuRankingWindow, keep);
        Off(mainMenuExitWindow, keep);
        Off(mainMenuShopWindow, keep);
        Off(mainMenuRateUsWindow, keep);
        Off(mainMenuResetWindow, keep);
    }

    private static void Off(GameObject? window, GameObject? keep)
    {
        if (window is not null && window != keep)
            window.SetActive(false);
    }

    /// <summary>Closes a window with its animation when it has one and shows, else at once.</summary>
    private static void Hide(GameObject? window)
    {
        if (window is null)
            return;
        if (window.ActiveSelf && window.GetComponent<UIWindow>() is { } script)
            script.Deactive(false, UIWindow.KeepBackFadeDepth);
        else
            window.SetActive(false);
    }
}
