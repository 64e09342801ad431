namespace Glimmock.Game.Run.Scene;

/// <summary>What the game scene is built with; tests switch parts off to drive the run themselves.</summary>
public sealed record GameSceneOptions
{
    public static readonly GameSceneOptions Default = new();

    /// <summary>The play director's obstacles can hit; tests that drive a run by hand switch them off.</summary>
    public bool Obstacles { get; init; } = true;
}
