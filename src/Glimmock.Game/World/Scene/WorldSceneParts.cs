namespace Glimmock.Game.World.Scene;

/// <summary>What the world's part of the game scene hands back to the scene builder for wiring.</summary>
public sealed record WorldSceneParts(
    FieldMover Ground,
    List<FieldMover> TopBackgrounds,
    List<FieldMover> Clouds,
    SceneryController Scenery);
