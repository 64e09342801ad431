namespace Glimmock.Game.World.Art;

/// <summary>
/// How one obstacle kind is put together from its sprites. The frame is the obstacle's own: its root at the
/// origin, x towards the right (the hero comes from the left), y away from the surface it stands on; the art
/// stands on the floor, and hangs from the ceiling mirrored in y (flip the root, and the collider with it).
/// <see cref="PlacementHeight"/> is how far the root sits from the surface, the height the director places
/// the kind at; a kind that touches its surface reaches down to −<see cref="PlacementHeight"/>.
/// </summary>
public sealed record ObstacleArtInfo(ObstacleKind Kind, string ObjectName, string Key, float PlacementHeight, ArtPiece[] Parts, ColliderBox Collider)
{
    /// <summary>
    /// The part whose motion the collider must follow (the falling stalactite, the rising hand), or null when
    /// it stays on the root. The box is given in the object's frame with that part at rest, like every part.
    /// </summary>
    public string? ColliderPart { get; init; }
}
