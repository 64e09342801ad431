using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>The extra life of skin 3 flying back into the hero. The flight comes with the bonuses feature.</summary>
public class ExtraLifeFlyingBoost : Behaviour
{
    public Vector3 startPosition;
    public Vector3 endPosition;
}
