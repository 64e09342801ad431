using Glimmock.Engine;
using Glimmock.Game.Services;

namespace Glimmock.Game.Tests.World;

/// <summary>An advertising network with a rewarded video loaded: a video asked for is watched to its end, its reward
/// coming in the frame after as a network reports it, or is closed early and earns nothing.</summary>
public sealed class ScriptedVideos : AdsManager
{
    private Action? reward;

    public bool Completes { get; set; } = true;

    public int Shown { get; private set; }

    protected override bool RewardedAdLoaded => true;

    public override void ShowRewardedAd(Action? onSuccessShow, Action? onAdClosed)
    {
        Shown++;
        reward = Completes ? onSuccessShow : null;
        onAdClosed?.Invoke();
    }

    protected override void Update()
    {
        var earned = reward;
        reward = null;
        earned?.Invoke();
    }

    /// <summary>Takes the place of the scene's network, ready as the network says once its adapters are.</summary>
    public static ScriptedVideos Install(bool completes)
    {
        isReady = true;
        var videos = new GameObject("scripted videos").AddComponent<ScriptedVideos>();
        videos.Completes = completes;
        return videos;
    }
}
