using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Run;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Ui;

public partial class UIManager
{
    /// <summary>The back fade covers the screen from this darkness up before the scene reloads.</summary>
    public const float LoadFadeStart = 0.7f;
    public const float LoadFadeStep = 0.02f;
    public const float LoadFadeDelay = 0.04f;

    /// <summary>In front of everything of the interface while the scene reloads.</summary>
    public const float LoadFadeDepth = -5f;

    /// <summary>The run-end window, unless the shop opens in its place (it follows when the shop closes).</summary>
    public void ShowLoseWindow()
    {
        if (TryShowShopAtRunEnds())
            return;
        Schedule(loseWindow);
    }

    /// <summary>The run-end window at once, over a pause that closes.</summary>
    public void ShowSaveMeWindow()
    {
        if (Shown(pauseWindow))
            Close(pauseWindowScript);
        loseWindow?.SetActive(true);
    }

    public void HideLoseWindow() => Close(loseWindowScript);

    /// <summary>Closes what a restart leaves open: the pause and the run end.</summary>
    public void HideWindowOnResetGame()
    {
        if (Shown(pauseWindow))
            Close(pauseWindowScript);
        if (Shown(loseWindow))
            Close(loseWindowScript);
    }

    /// <summary>Back to the main menu: the back fade darkens over everything, then the scene reloads.</summary>
    public void LoadMainMenu()
    {
        if (isLevelLoading)
            return;
        isLevelLoading = true;
        IsMoreGamesPauseVisible = false;
        var fade = UIWindow.backFade;
        if (!fade.Exists())
        {
            FinishLoading();
            return;
        }
        fade.GameObject.SetActive(true);
        UIWindow.HoldBackFade();
        if (fade.Color.A < LoadFadeStart)
            fade.Color = fade.Color.WithAlpha(LoadFadeStart);
        DarkenForLoad();
    }

    private void DarkenForLoad()
    {
        var fade = UIWindow.backFade;
        if (fade.Exists() && fade.Color.A < 1f)
        {
            var p = fade.Transform.Position;
            fade.Transform.Position = new System.Numerics.Vector3(p.X, p.Y, LoadFadeDepth);
            fade.Color = fade.Color.WithAlpha(MathF.Min(1f, fade.Color.A + LoadFadeStep));
            Invoke(nameof(DarkenForLoad), LoadFadeDelay);
            return;
        }
        FinishLoading();
    }

    private static void FinishLoading()
    {
        isLevelLoading = false;
        SceneManager.ReloadCurrentScene();
    }

    /// <summary>The ranking from the pause or the run end.</summary>
    public void TapOnScoreList()
    {
        HideBanner();
        if (dead)
            Close(loseWindowScript);
        else
            Close(pauseWindowScript);
        SaveMeWindowController.newRecord = false;
        Schedule(rankingWindow);
    }

    /// <summary>Closes the ranking: in the menu that is all; after a death the chain goes on; in a run, the pause.</summary>
    public void HideScoreList()
    {
        Close(rankingWindowScript);
        if (InMenu)
            return;
        if (dead)
        {
            if (SPlayerPrefs.GetInt(SaveMeWindowController.PREFS_FIRST_DEATH_AFTER_TUTOR, 0) == 0)
                SaveMeWindowController.main?.ShowNextWindow();
            else
                Schedule(loseWindow);
        }
        else
            Schedule(pauseWindow);
    }
}
