using Glimmock.Engine;

namespace Glimmock.Game.Run;

/// <summary>Receives the event at the end of the hero's death animation.</summary>
public class CharTmp : Behaviour
{
    public void onDieAnimationEndEvent() => Game.instance?.onFinallyDied();
}
