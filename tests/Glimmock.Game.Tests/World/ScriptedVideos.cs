using Glimmock.Game.Services;

namespace Glimmock.Game.Tests.World;

/// <summary>An advertising network whose every video plays to its end at once, or is closed early.</summary>
public sealed class ScriptedVideos : IRewardedVideos
{
    public bool Completes { get; set; } = true;

    public int Shown { get; private set; }

    public void Show(Action onSuccessShow, Action? onAdClosed)
    {
        Shown++;
        if (Completes)
            onSuccessShow();
        onAdClosed?.Invoke();
    }
}
