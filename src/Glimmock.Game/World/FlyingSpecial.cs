using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>A seasonal item flying down to the collection panel's corner.</summary>
public class FlyingSpecial : FlyingObject
{
    protected override Vector2 TargetOnScreen(Camera camera) => Fraction(camera, 0.96f, 0);
}
