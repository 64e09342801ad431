namespace Glimmock.Game.World.Art;

/// <summary>
/// A bonus's sprite with a suggested trigger box, in the sprite's own frame (pivot at the origin). Pick-ups
/// are drawn with a glow round them, so the box is smaller than the drawing: it covers the object itself.
/// </summary>
public sealed record BonusArtInfo(string Key, string Sprite, ColliderBox Collider);
