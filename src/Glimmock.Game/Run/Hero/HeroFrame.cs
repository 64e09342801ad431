using System.Numerics;

namespace Glimmock.Game.Run.Hero;

/// <summary>The shared frame of a hero's body drawings and how it sits on the hero's root.</summary>
internal static class HeroFrame
{
    public const float Width = 120;
    public const float Height = 130;

    /// <summary>The body's centre in frame units.</summary>
    public static readonly Vector2 Center = new(60, 55);

    public const float Radius = 36;

    /// <summary>The body's centre on the hero's root: the collider is centred on the root, 80 tall.</summary>
    public static readonly Vector2 BodyOffset = new(0, 2);

    public static readonly Vector2 Pivot = new(Center.X / Width, Center.Y / Height);

    public const float ColliderWidth = 58;
    public const float ColliderHeight = 80;

    /// <summary>A point of the frame on the hero's root.</summary>
    public static Vector2 ToHero(Vector2 frame) => frame - Center + BodyOffset;
}
