using Glimmock.Engine;

namespace Glimmock.Game.Services;

/// <summary>Adverts. The desktop has no advertising network: the requests are logged and nothing is shown.</summary>
public class AdsManager : Behaviour
{
    public static AdsManager? Instance;

    public static bool isVideoAdPlaying;

    /// <summary>A rewarded video is ready to show: never here.</summary>
    public static bool isReady;

    /// <summary>A rewarded video has loaded and can be shown now.</summary>
    public static bool IsRewardedAdAvailable => Instance is not null && Instance.RewardedAdLoaded;

    /// <summary>The desktop's network never loads one; a stand-in for another network says otherwise.</summary>
    protected virtual bool RewardedAdLoaded => false;

    protected override void Awake() => Instance = this;

    /// <summary>
    /// Shows a rewarded video: <paramref name="onSuccessShow"/> runs once if the player earned the reward,
    /// <paramref name="onAdClosed"/> when it is gone. There is no video here, so neither runs.
    /// </summary>
    public virtual void ShowRewardedAd(Action? onSuccessShow, Action? onAdClosed) => Log.Info("Ads: no rewarded video to show");

    public void ShowBanner() => Log.Info("Ads: banner requested");

    /// <summary>No banner shows here, so there is none to hide.</summary>
    public void HideBanner()
    {
    }

    /// <summary>The menu's coins for a video: there is no video to show.</summary>
    public void ShowAdFromMainMenu() => Log.Info("Ads: no rewarded video to show");

    /// <summary>The video some restarts show.</summary>
    public void ShowVideorestart() => Log.Info("Ads: restart video requested");

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
