using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>A diamond flying down to the teleport label in the middle of the screen's bottom edge.</summary>
public class FlyingDiamond : FlyingObject
{
    protected override Vector2 TargetOnScreen(Camera camera) => new(camera.PixelRect.X + camera.PixelWidth / 2, camera.PixelRect.Y);
}
