using Glimmock.Engine;

namespace Glimmock.Game.Services;

/// <summary>Adverts. The desktop has no advertising network: the requests are logged and nothing is shown.</summary>
public class AdsManager : Behaviour
{
    public static AdsManager? Instance;

    public static bool isVideoAdPlaying;

    /// <summary>A rewarded video is ready to show: never here.</summary>
    public static bool isReady;

    /// <summary>The network the rewarded videos come from; none on the desktop.</summary>
    public static IRewardedVideos? rewardedVideos;

    protected override void Awake() => Instance = this;

    public void ShowBanner() => Log.Info("Ads: banner requested");

    /// <summary>No banner shows here, so there is none to hide.</summary>
    public void HideBanner()
    {
    }

    /// <summary>A rewarded video; without a network to show one nothing is earned and the video counts as closed.</summary>
    public void ShowRewardedAd(Action onSuccessShow, Action? onAdClosed = null)
    {
        if (rewardedVideos is { } videos)
        {
            videos.Show(onSuccessShow, onAdClosed);
            return;
        }
        Log.Info("Ads: no rewarded video to show");
        onAdClosed?.Invoke();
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
