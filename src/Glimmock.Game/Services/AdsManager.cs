using Glimmock.Engine;

namespace Glimmock.Game.Services;

/// <summary>Adverts. The desktop has no advertising network: the requests are logged and nothing is shown.</summary>
public class AdsManager : Behaviour
{
    public static AdsManager? Instance;

    public static bool isVideoAdPlaying;

    protected override void Awake() => Instance = this;

    public void ShowBanner() => Log.Info("Ads: banner requested");

    /// <summary>The video some restarts show.</summary>
    public void ShowVideorestart() => Log.Info("Ads: restart video requested");

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
