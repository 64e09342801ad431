using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run;

public partial class cutSceneController
{
    /// <summary>
    /// The tutorial is done for good, at its last step or by the skip button: the run stops, the tutorial's
    /// pieces go, the counted run starts from nothing with a full battery and a gift of coins, and the window
    /// manager counts it back in.
    /// </summary>
    public void Finish()
    {
        if (tutorialCompleted == 1)
            return;
        Log.Info("Tutorial completed, Finish");
        DestroyItems();
        ShowAttentions();
        tutorialCompletedWindow = true;
        skipTutorial?.SetActive(false);
        if (inputTextTutorial is not null)
            inputTextTutorial.Color = inputTextTutorial.Color.WithAlpha(0);
        altPause?.SetActive(false);
        var game = Game.instance;
        game?.Pause();
        SaveManager.SaveCurrentMoneyCount(Logic.MAIN?._money ?? SaveManager.GetMoneyCount());
        HandOver(game);
    }

    private void HandOver(Game? game)
    {
        tutorialCompleted = 1;
        if (game is not null)
            game.TutorialCompleted = 1;
        var rules = Logic.MAIN;
        rules?.ResetData();
        AppMetricaManager.Instance?.SendStartLevel("basic");
        GameObject.SetActive(false);
        SPlayerPrefs.SetInt(Game.PREFS_TUTORIAL_COMPLETED, 1, true);
        SPlayerPrefs.Save();
        if (Achivments.main is not null)
            Achivments.main.worked = true;
        if (rules is not null)
        {
            rules.batteryLevel = Logic.FullBattery;
            rules._money += Gift;
            SaveManager.SaveCurrentMoneyCount(rules._money);
        }

        var ui = UIManager.instance;
        ui?.ShowPauseButton();
        ui?.UnPause();
        AnalyticsTracker.Instance.TutorialCompleted();
    }

    /// <summary>The shop's marks say there is something new to see there.</summary>
    private static void ShowAttentions()
    {
        var marks = UIManager.instance?.shopAttentions;
        if (marks is null)
            return;
        for (var i = 0; i < marks.Length; i++)
        {
            if (marks[i].Exists())
                marks[i].SetActive(true);
            else
                Log.Error("A shop mark is missing");
        }
    }
}
