namespace Glimmock.Game.Services;

/// <summary>Where the rewarded videos come from. The desktop has no advertising network, so none is set.</summary>
public interface IRewardedVideos
{
    /// <summary>Shows a video: <paramref name="onSuccessShow"/> runs once if the player earned the reward,
    /// <paramref name="onAdClosed"/> when the video has gone.</summary>
    void Show(Action onSuccessShow, Action? onAdClosed);
}
