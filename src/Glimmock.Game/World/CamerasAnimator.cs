using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>Lets an animation event of the menu scene pump the play button.</summary>
public class CamerasAnimator : Behaviour
{
    /// <summary>Setting: the main menu's play button.</summary>
    public Animator? playButtonAnimator;

    public void AnimatePlayButton() => playButtonAnimator?.SetTrigger("scale");
}
