using System.Globalization;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run;

public partial class SaveMeWindowController
{
    /// <summary>Plain settings: when the rate-us window was last offered.</summary>
    public const string PREFS_RATE_US_LAST_TIME = "RateUSLastTime";

    /// <summary>The rate-us window comes back no sooner than this after the last offer.</summary>
    public static readonly TimeSpan RateUsPause = TimeSpan.FromHours(20);

    /// <summary>
    /// Opens the next window of the chain after a run: after the first run past the tutorial the shop's upgrades,
    /// then the ranking (its closing comes back here), then the trial skin if it is due; otherwise the missions
    /// when a task was done, the trial skin, the ranking after a new record, the rate-us window when it is due,
    /// and at last the run-end window. Each window's closing calls this again or opens the run-end window.
    /// </summary>
    public bool ShowNextWindow()
    {
        var ui = UIManager.instance;
        ui?.DeactivatePauseWindow();
        if (SPlayerPrefs.GetInt(PREFS_FIRST_DEATH_AFTER_TUTOR, 0) == 0)
        {
            if (ui is not null && !ui.openedRankingOnStart)
            {
                ui.openedRankingOnStart = true;
                ui.ShowShopWindow("");
                ShopManager.main?.SetActiveUpgrades();
            }
            else if (TrialOfferDue())
                OfferTrial(ui);
            else
            {
                if (ui is not null)
                    ui.openedRankingOnStart = false;
                SPlayerPrefs.SetInt(PREFS_FIRST_DEATH_AFTER_TUTOR, 1, true);
                SPlayerPrefs.Save();
                ui?.ShowLoseWindow();
            }
            return false;
        }
        if (LevelWindow.somethingCompleded)
            ui?.ShowMissions(1, MainMenuController.MisionWindowLayer.fromSaveMe);
        else if (TrialOfferDue())
            OfferTrial(ui);
        else if (newRecord && (Achivments.main?.currentLevel ?? 0) != 0)
            ui?.TapOnScoreList();
        else
        {
            var rateUs = RateUsDue();
            if (!trialCharacterOfferWasShowed)
                Game.instance?.TrialCharacterUsed();
            if (rateUs)
            {
                SPlayerPrefs.SetInt(PREFS_RESTART_COUNT, SPlayerPrefs.GetInt(PREFS_RESTART_COUNT, 0) + 1, true);
                SPlayerPrefs.Save();
                ui?.ShowRateUsWindow();
            }
            else
                ui?.ShowLoseWindow();
        }
        return false;
    }

    /// <summary>Runs <paramref name="action"/> at once: no interstitial comes between the windows.</summary>
    public void ExecuteAfterInterstitialAD(Action action) => action();

    private bool TrialOfferDue()
        => !trialCharacterOfferWasShowed
            && Game.instance is { } game && game.OfferTrialCharacter()
            && SPlayerPrefs.GetInt(PREFS_SKIN_SPEEDY, 0) == 0;

    private void OfferTrial(UIManager? ui)
    {
        trialCharacterOfferWasShowed = true;
        ui?.ShowTrialCharacterWindow();
    }

    /// <summary>At the 3rd, 10th and 20th finished run, unless it was offered less than 20 hours ago.</summary>
    private static bool RateUsDue()
    {
        var restarts = SPlayerPrefs.GetInt(PREFS_RESTART_COUNT, 0);
        if (restarts is not (3 or 10 or 20))
            return false;
        var last = Prefs.GetString(PREFS_RATE_US_LAST_TIME, "");
        if (last.Length == 0)
            return true;
        if (!DateTime.TryParse(last, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at))
        {
            Log.Warning("Can't parse last RateUsDate: " + last);
            return true;
        }
        return LocalClock.Now - at >= RateUsPause;
    }
}
