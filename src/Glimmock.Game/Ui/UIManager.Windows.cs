using System.Globalization;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;
using Glimmock.Game.Services;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Ui;

public partial class UIManager
{
    public const string PREFS_WINDOW_AFTER_LAST_LOCATION = "WindowAfterLastLocation";

    /// <summary>The two teleport pictures and the sprites they take by teleport type (0, 1, any other).</summary>
    public SpriteRenderer? tp1;
    public SpriteRenderer? tp2;
    public string[] teleportSprites = [];

    private UIDialogsQueue? dialogsQueue;

    public void ShowNetworckWindow() => networckWindow?.SetActive(true);

    public void HideNetworckWindow() => Close(networckWindowScript);

    /// <summary>Coins given: the coins window with their number.</summary>
    public void ShowCoinsReceivedWindow(int coins) => coinsReceivedWindow?.Open(coins.ToString(CultureInfo.InvariantCulture));

    // ---- rate us ----

    public void ShowRateUsWindow()
    {
        rateUsWindow?.Open();
        Prefs.SetString(SaveMeWindowController.PREFS_RATE_US_LAST_TIME, LocalClock.Now.ToString("o", CultureInfo.InvariantCulture));
        Prefs.Save();
        HideBanner();
    }

    /// <summary>Closes the rate-us window; the run-end window follows.</summary>
    public void HideRateUsWindow()
    {
        CloseBase(rateUsWindow);
        ShowLoseWindow();
    }

    /// <summary>"Rate": the game's store page, and no more offers after it.</summary>
    public void GoToStoreFromRateUs()
    {
        HideRateUsWindow();
        MainMenuController.MAIN?.ShowGamePageInStore();
        SPlayerPrefs.SetInt(MainMenuController.PREFS_LOADED_MAIN_MENU_COUNT, 100, true);
        SPlayerPrefs.SetInt(SaveMeWindowController.PREFS_RESTART_COUNT, 100, true);
        SPlayerPrefs.Save();
    }

    public void OpenGamePageInStore() => MainMenuController.MAIN?.GoToAppPageInStore(BuildSettings.Current.Store.AppId);

    // ---- after an advert ----

    public void ShowAfterAdWindow() => Schedule(afterAdWindow);

    public void ShowAfterAdWindow2() => Schedule(afterAdWindow2);

    public void HideAfterAdWindow(bool showLose)
    {
        Close(afterAdWindowScript);
        if (showLose)
            ShowLoseWindow();
    }

    public void HideAfterAdWindowOther() => HideAfterAdWindow(true);

    public void HideAfterAdWindow2()
    {
        Close(afterAdWindow2Script);
        if (!InMenu)
            ShowLoseWindow();
    }

    // ---- after a run: cherries and lighters, the trial skin ----

    public void ShowCherryAndLighterCongratulationWindow() => Schedule(cherryAndLighterCongratulationWindow);

    public void HideCherryAndLighterCongratulationWindow()
    {
        Close(cherryAndLighterCongratulationWindowScript);
        SaveMeWindowController.main?.ShowNextWindow();
    }

    public void ShowTrialCharacterWindow() => Schedule(useTrialCharacterWindow?.GameObject);

    public void CloseTrialCharacterWindow()
    {
        Close(useTrialCharacterWindow);
        SaveMeWindowController.main?.ShowNextWindow();
    }

    /// <summary>"Try it": the next run is on the trial skin.</summary>
    public void UnlockTrialCharacter()
    {
        Run.Game.instance?.UnlockTrialCharacter();
        CloseTrialCharacterWindow();
    }

    public void GoToStoreFromInviteFriendsWindow()
    {
        ShowShopWindow("");
        ShopManager.main?.SetActiveSkins();
    }

    // ---- the rest ----

    public void TapSkipTutorial()
    {
        Log.Info("Skip tutorial");
        AppMetricaManager.Instance?.SendFinishLevel("tutorial", "skip");
        cutSceneController.main?.Finish();
    }

    /// <summary>A link button; not while the shop shows. The site it opened is reported.</summary>
    public void OpenSite(string address)
    {
        if (Shown(shopWindow))
            return;
        Application.OpenUrl(address);
        var social = address.Contains(BuildSettings.Current.Store.SiteName, StringComparison.OrdinalIgnoreCase) ? SocialButtonTypes.Quorvel
            : address.Contains("twitter", StringComparison.OrdinalIgnoreCase) ? SocialButtonTypes.Twitter
            : address.Contains("google", StringComparison.OrdinalIgnoreCase) ? SocialButtonTypes.GooglePlus
            : address.Contains("facebook", StringComparison.OrdinalIgnoreCase) ? SocialButtonTypes.Facebook
            : SocialButtonTypes.Unknown;
        AnalyticsTracker.Instance.SocialButtonClicked(social);
    }

    public void SetTeleportType(int type)
    {
        var index = type switch
        {
            0 => 0,
            1 => 1,
            _ => 2,
        };
        if (index < teleportSprites.Length)
        {
            if (tp1 is not null)
                tp1.SpriteName = teleportSprites[index];
            if (tp2 is not null)
                tp2.SpriteName = teleportSprites[index];
        }
        teleportType = type;
    }

    public void MainMenuScroll()
    {
        if (mainMenuScrollAnimator is not null && mainMenuScrollAnimator.HasParameter("scroll"))
            mainMenuScrollAnimator.SetTrigger("scroll");
    }

    public void SuccessfulLogin()
    {
        SPlayerPrefs.SetInt("facebook_loggined", 1, true);
        SPlayerPrefs.Save();
    }

    /// <summary>
    /// After the last location: the rate-us window, then every other time the cross-promotion and otherwise the
    /// coming-soon window, one after the other. The manager steps the queue itself; the caller may too.
    /// </summary>
    public UIDialogsQueue ShowLastLocationWindows()
    {
        var first = Prefs.GetInt(PREFS_WINDOW_AFTER_LAST_LOCATION, 1) == 1;
        Prefs.SetInt(PREFS_WINDOW_AFTER_LAST_LOCATION, first ? 0 : 1);
        Prefs.Save();
        var second = first ? crossPromoWindow : comingSoonWindow;
        var windows = new List<AbstractUIWindow>(2);
        if (rateUsWindowAfterLastLvl is not null)
            windows.Add(rateUsWindowAfterLastLvl);
        if (second is not null)
            windows.Add(second);
        dialogsQueue = UIDialogsQueue.Create([.. windows]);
        return dialogsQueue;
    }

    public void ShowBanner()
    {
    }

    public void ShowLevelUpOnRun()
    {
    }

    public void InviteFriendsWindowLogin()
    {
    }

    public void ScaleDownText()
    {
    }

    /// <summary>A plain window closes through its own animation when it has one, else at once.</summary>
    private static void CloseBase(BaseUIWindow? w)
    {
        if (w is null)
            return;
        var root = w.obj ?? w.GameObject;
        if (root.GetComponent<UIWindow>() is { } script && root.ActiveInHierarchy)
            Close(script);
        else
            w.Close();
    }
}
