using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>A cherry or a lighter flying down to the collection panel's corner.</summary>
public class FlyingCherry : FlyingObject
{
    protected override Vector2 TargetOnScreen(Camera camera) => Fraction(camera, 0.96f, 0);
}
