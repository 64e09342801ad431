using Glimmock.Game.Core;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Run;

public partial class SaveMeWindowController
{
    /// <summary>
    /// The offer's buttons, by code: "3" pays with coins, "4" asks for a video, "2" is the watched video; "1", "5"
    /// and "8" report offers this window never makes. Any of them counts as the player's first use of the offer,
    /// which ends the free buy-back and the pointing hand.
    /// </summary>
    public void onBtnPay(string strType)
    {
        SPlayerPrefs.SetInt(Game.PREFS_FIRST_DEATH, 0, true);
        var saved = false;
        switch (strType)
        {
            case "1":
                canInviteFriends = false;
                AnalyticsTracker.Instance.SaveMeSuccess(SaveMeSuccessTypes.FriendsInvite);
                break;
            case "2":
                AnalyticsTracker.Instance.SaveMeSuccess(SaveMeSuccessTypes.VideoAd);
                saved = true;
                break;
            case "3":
                saved = PayWithCoins();
                break;
            case "4":
                AskForVideo();
                return;
            case "5":
                canInstallGame = false;
                AnalyticsTracker.Instance.SaveMeSuccess(SaveMeSuccessTypes.MoreGames);
                break;
            case "7":
            case "9":
                return;
            case "8":
                SPlayerPrefs.SetInt(PREFS_FACEBOOK_LOGGINED, 1, true);
                SPlayerPrefs.Save();
                AnalyticsTracker.Instance.SaveMeSuccess(SaveMeSuccessTypes.FacebookLogin);
                break;
        }
        HideMoreGames();
        if (saved)
            SaveHero();
    }

    /// <summary>Pays when the balance covers the price (the rules double it); otherwise the countdown goes on.</summary>
    private bool PayWithCoins()
    {
        var rules = Logic.MAIN;
        if (rules is null || rules._money < rules.deathPrice)
            return false;
        HideMoreGames();
        rules.onLifePay(true);
        return true;
    }

    /// <summary>A video, when one is ready: watching it to the end saves the hero.</summary>
    private void AskForVideo()
    {
        AnalyticsTracker.Instance.ShowVideoAdClicked(GamePlaceTypes.SaveMe);
        if (!AdsManager.isReady)
            return;
        AdsManager.Instance?.ShowRewardedAd(VideoWatched, null);
    }

    private void VideoWatched()
    {
        onBtnPay("2");
        if (AppMetricaManager.Instance is { } metrica)
            metrica.adsCount++;
    }

    /// <summary>The run goes on from where it ended: the countdowns stop, the window closes, the world moves again.</summary>
    private void SaveHero()
    {
        StopAllCoroutines();
        InitStartData();
        (win ?? GetComponent<UIWindow>())?.Deactive(false, UIWindow.KeepBackFadeDepth);
        if (progressBar is not null)
            progressBar.LocalScale = stdProgressScale;
        Game.instance?.animationController?.StartAll();
        Logic.MAIN?.onLifePay(false);
    }

    private static void HideMoreGames()
    {
        if (UIManager.instance is { } ui)
            ui.IsMoreGamesPauseVisible = false;
    }

    /// <summary>A social login reported to this window.</summary>
    public void SuccessfulLogin() => onBtnPay("8");

    public void FailedLogin()
    {
    }

    public void SuccessfulInviteFriends()
    {
    }
}
