using Glimmock.Game.Services;

namespace Glimmock.Game.Tests.Runs;

/// <summary>An advertising network with a rewarded video loaded: a video asked for is watched to its end, and the
/// reward comes in the frame after, as the network reports it.</summary>
public sealed class VideoAds : AdsManager
{
    private Action? reward;

    public int Shown { get; private set; }

    protected override bool RewardedAdLoaded => true;

    public override void ShowRewardedAd(Action? onSuccessShow, Action? onAdClosed)
    {
        Shown++;
        reward = onSuccessShow;
        onAdClosed?.Invoke();
    }

    protected override void Update()
    {
        var earned = reward;
        reward = null;
        earned?.Invoke();
    }

    /// <summary>Takes the place of the scene's network, ready as the network says once its adapters are.</summary>
    public static VideoAds Install()
    {
        isReady = true;
        return new Glimmock.Engine.GameObject("video ads").AddComponent<VideoAds>();
    }
}
