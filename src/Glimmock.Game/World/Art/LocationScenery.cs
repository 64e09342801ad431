namespace Glimmock.Game.World.Art;

/// <summary>
/// Everything one location's scenery is made of. <see cref="Location"/> is the location's number in the
/// game's order (0 forest, 1 city, 2 cave, 3 cemetery). <see cref="Drifts"/> are the pieces that drift on
/// their own (clouds, smog, bats, fog), for the drifting movers to carry, each at the height we drew it for.
/// </summary>
public sealed record LocationScenery(
    int Location,
    string Key,
    LayerArt Sky,
    LayerArt Far,
    LayerArt Near,
    LayerArt Floor,
    LayerArt Ceiling,
    LayerArt[] Drifts,
    DetailArt[] Details)
{
    /// <summary>The tiling layers back to front, the way they are drawn.</summary>
    public LayerArt[] Layers => [Sky, Far, Near, Floor, Ceiling];
}
