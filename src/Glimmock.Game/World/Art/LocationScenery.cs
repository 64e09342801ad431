namespace Glimmock.Game.World.Art;

/// <summary>
/// Everything one location's scenery is made of. <see cref="Location"/> is the location's number in the
/// game's order (0 forest, 1 city, 2 cave, 3 cemetery). <see cref="Drifts"/> are the loose pieces that drift
/// on their own (clouds, smog, bats, fog), for the drifting movers to carry; <see cref="DriftBand"/> is the
/// range of world y we drew them for.
/// </summary>
public sealed record LocationScenery(
    int Location,
    string Key,
    LayerArt Sky,
    LayerArt Far,
    LayerArt Near,
    LayerArt Floor,
    LayerArt Ceiling,
    string[] Drifts,
    (float Min, float Max) DriftBand,
    DetailArt[] Details)
{
    /// <summary>The tiling layers back to front, the way they are drawn.</summary>
    public LayerArt[] Layers => [Sky, Far, Near, Floor, Ceiling];
}
