using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;

namespace Glimmock.Game.Ui;

public partial class UIManager
{
    /// <summary>What skipping a mission costs, in coins.</summary>
    public const int SkipTaskPrice = 5;

    /// <summary>The not-enough-coins window's words.</summary>
    public TextLabel? enoutMoneyText;

    /// <summary>
    /// The missions from the pause window, from the run-end window after a death, or from the tutorial's end (which
    /// closes): the same missions window the menu opens, brought to its place in the game menu; closing it leads
    /// back to where it came from.
    /// </summary>
    public void TapMissions()
    {
        if (Shown(TutorialCompletedWindow))
            Close(TutorialCompletedWindowScript);
        MainGameUI?.SetActive(false);
        PlaceMissionWindow();
        MainMenuController.misionWindowOpened = MainMenuController.MisionWindowOpened.inGameMenu;
        if (dead)
        {
            MainMenuController.misionWindowLayer = MainMenuController.MisionWindowLayer.fromRevive;
            Close(loseWindowScript);
        }
        else
        {
            MainMenuController.misionWindowLayer = MainMenuController.MisionWindowLayer.fromPause;
            Close(pauseWindowScript);
        }
        Schedule(missionWindowOnStart);
    }

    /// <summary>The save-me chain: the missions at once, from <paramref name="layer"/>.</summary>
    public void ShowMissions(int type, MainMenuController.MisionWindowLayer layer)
    {
        PlaceMissionWindow();
        MainMenuController.misionWindowLayer = layer;
        missionWindowOnStart?.SetActive(true);
        LevelWindow.somethingCompleded = false;
    }

    /// <summary>Closes the in-run missions; after the tutorial's end the run goes on, after a death the chain does.</summary>
    public void HideMissions()
    {
        Close(missionWindowScript);
        var cutScene = cutSceneController.main;
        if (cutScene is { tutorialCompletedWindow: true })
        {
            cutScene.tutorialCompletedWindow = false;
            Logic.MAIN?.MakeInvulnerableOutside();
            World.ObstaclesController.main?.SetObstaclesAfterTutorial();
            UnPause();
        }
        else if (LevelWindow.LevelUpCount > 0)
        {
            MainMenuController.MAIN?.HideMissionWindow(true);
            ShowLevelUpWindow();
        }
        else if (dead)
            ShowLoseWindow();
    }

    /// <summary>
    /// Closes the missions window and goes back: to the level-up window when levels were gained; opened from the
    /// menu, nowhere; otherwise to the pause, the run end or the save-me chain it was opened from.
    /// </summary>
    public void HideMissionsOnStart()
    {
        var menu = MainMenuController.MAIN;
        if (LevelWindow.LevelUpCount > 0)
        {
            menu?.HideMissionWindow(false);
            ShowLevelUpWindow();
            return;
        }
        if (MainMenuController.misionWindowOpened == MainMenuController.MisionWindowOpened.mainMenu || InMenu)
        {
            menu?.HideMissionWindow(true);
            return;
        }
        switch (MainMenuController.misionWindowLayer)
        {
            case MainMenuController.MisionWindowLayer.fromPause:
                menu?.HideMissionWindow(true);
                Schedule(pauseWindow);
                break;
            case MainMenuController.MisionWindowLayer.fromRevive:
                menu?.HideMissionWindow(true);
                Schedule(loseWindow);
                break;
            case MainMenuController.MisionWindowLayer.fromSaveMe:
                MainGameUI?.SetActive(true);
                menu?.HideMissionWindow(true);
                SaveMeWindowController.main?.ShowNextWindow();
                break;
        }
    }

    /// <summary>Free coins for a video: there are no videos here, so the request is logged and nothing is paid.</summary>
    public void HideMissionsOnStartFree() => Log.Info("No rewarded video to show for the missions' free coins");

    public void HideMission() => Close(missionWindowScript);

    /// <summary>The missions before a run close as it starts.</summary>
    public void StartGame() => Close(missionWindowOnStartScript);

    public void ShowLevelUpWindow() => Schedule(levelUpWindow);

    /// <summary>Pays 3 coins a level gained, then goes on with the chain after a death or back from the missions.</summary>
    public void AfterLevelUP()
    {
        var rules = Logic.MAIN;
        if (rules is not null)
        {
            rules._money += 3 * LevelWindow.LevelUpCount;
            Core.SaveManager.SaveCurrentMoneyCount(rules._money);
        }
        LevelWindow.LevelUpCount = 0;
        Close(levelUpWindowScript);
        if (dead)
            SaveMeWindowController.main?.ShowNextWindow();
        else
            HideMissionsOnStart();
    }

    /// <summary>A mission's skip button: 5 coins, or the not-enough-coins window with what is missing.</summary>
    public void SkipTask(string num)
    {
        Log.Info("Skip task num: " + num);
        if (ShopManager.main is { } shop)
            shop.skipTaskNum = int.TryParse(num, out var slot) ? slot : 0;
        if (Shown(missionWindow))
        {
            Close(missionWindowScript);
            openedMissionOnStart = false;
        }
        else
        {
            Close(missionWindowOnStartScript);
            openedMissionOnStart = true;
        }
        if (Logic.MAIN is { _distance: 0 })
            openedMissionOnStart = true;
        var coins = Logic.MAIN?._money ?? 0;
        if (coins < SkipTaskPrice)
            OpenEnoutMoneyWindow(SkipTaskPrice - coins, "");
        else
            Schedule(skipTaskWindow);
    }

    /// <summary>The skip-task window's buy button: the mission goes back to the missions window unskipped, as the
    /// shop sells no skips.</summary>
    public void SkipTaskWindowBuy() => CloseSkipTask();

    public void CloseSkipTask()
    {
        Close(skipTaskWindowScript);
        Schedule(openedMissionOnStart ? missionWindowOnStart : missionWindow);
    }

    /// <summary>A purchase fell short by <paramref name="coins"/>; "boosts" as the place means the boosts window asked.</summary>
    public void OpenEnoutMoneyWindow(int coins, string place)
    {
        if (Shown(skipTaskWindow))
            Close(skipTaskWindowScript);
        Schedule(enoutMoneyWindow);
        if (enoutMoneyText is not null)
            enoutMoneyText.Text = coins != 0 ? "not enough " + coins + " coins!" : "not enough coins!";
        if (place == "boosts")
            fromBoosts = true;
    }

    public void CloseEnoutMoneyWindow()
    {
        Close(enoutMoneyWindowScript);
        if (!fromBoosts)
            Schedule(openedMissionOnStart ? missionWindowOnStart : missionWindow);
    }

    /// <summary>The missions window stands in its place for the game menu (the menu's own flows move it back).</summary>
    private void PlaceMissionWindow()
    {
        var menu = MainMenuController.MAIN;
        if (missionWindowOnStart is not null && menu is not null)
            missionWindowOnStart.Transform.LocalPosition = menu.missionWindowPositionInGameMenu;
    }
}
