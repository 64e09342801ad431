using Glimmock.Engine;

namespace Glimmock.Game.Run;

/// <summary>The tutorial's pointing hand: gone for good once the tutorial is done.</summary>
public class TutorialHand : Behaviour
{
    protected override void Update()
    {
        if (Game.instance is { TutorialCompleted: 1 })
            Destroy(GameObject);
    }
}
