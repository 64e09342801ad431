using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Services;

namespace Glimmock.Game.Ui;

public partial class UIManager
{
    /// <summary>The shop's button in a window: "mainMenu", "pauseMenu" or "runEndMenu" say where it was opened.</summary>
    public void ShowShopWindow(string fromPlace)
    {
        HideBanner();
        if (dead || Shown(pauseWindow))
        {
            if (Shown(pauseWindow))
                Close(pauseWindowScript);
            Close(loseWindowScript);
            Schedule(shopWindow);
        }
        else
            shopWindow?.SetActive(true);
        var place = fromPlace switch
        {
            "mainMenu" => GamePlaceTypes.MainMenu,
            "pauseMenu" => GamePlaceTypes.Pause,
            "runEndMenu" => GamePlaceTypes.RunEnd,
            _ => GamePlaceTypes.Unknown,
        };
        if (place != GamePlaceTypes.Unknown)
            AnalyticsTracker.Instance.ShopClicked(place);
    }

    /// <summary>Closes the shop and goes back to where it was opened from.</summary>
    public void HideShopWindow()
    {
        Close(shopWindowScript);
        if (fromBoosts)
        {
            fromBoosts = false;
            return;
        }
        if (openedMissionOnStart)
            Schedule(missionWindowOnStart);
        else if (openedRankingOnStart)
            Schedule(rankingWindow);
        else if (saveMe)
            Schedule(saveMeWindow);
        else if (dead)
        {
            if (!Shown(missionWindow))
                Schedule(loseWindow);
        }
        else if (!InMenu)
            Schedule(pauseWindow);
    }

    public void ShowShopWindowFromSaveMe()
    {
        HideBanner();
        saveMe = true;
        Schedule(shopWindow);
    }

    /// <summary>From the not-enough-coins window: the shop on its coins tab.</summary>
    public void OpenShopFromEnoughMoney()
    {
        HideBanner();
        Close(enoutMoneyWindowScript);
        Schedule(shopWindow);
        ShopManager.main?.SetActiveCoins();
    }

    /// <summary>The hero's name on the menu: the shop on its skins tab.</summary>
    public void TapSkinInfo(string index)
    {
        // The skins tab has no panels to step through to the skin of this index.
        _ = index;
        ShowShopWindow("");
        ShopManager.main?.SetActiveSkins();
    }

    public void GoToStoreFromCherryAndLighterWindow()
    {
        Close(cherryAndLighterCongratulationWindowScript);
        ShowShopWindow("");
        ShopManager.main?.SetActiveSkins();
        if (World.CherryAndLighterCongratulationWindow.instance is { } congratulation)
            congratulation.type = -1;
    }

    /// <summary>
    /// At a run's end the shop opens instead of the run-end window on the 3rd and 5th time (the upgrades) and on
    /// the 7th and 9th (the skins); the run-end window follows when it closes.
    /// </summary>
    public bool TryShowShopAtRunEnds()
    {
        var count = SPlayerPrefs.GetInt(PREFS_SHOW_SHOP_AT_RUN_END_COUNTER, 0);
        SPlayerPrefs.SetInt(PREFS_SHOW_SHOP_AT_RUN_END_COUNTER, count + 1, true);
        SPlayerPrefs.Save();
        if (count is 2 or 4)
        {
            ShowShopWindow("");
            ShopManager.main?.SetActiveUpgrades();
            return true;
        }
        if (count is 6 or 8)
        {
            ShowShopWindow("");
            ShopManager.main?.SetActiveSkins();
            return true;
        }
        return false;
    }

    private static bool InMenu => Run.Game.instance is { inMenu: true };

    private static void HideBanner() => AdsManager.Instance?.HideBanner();
}
