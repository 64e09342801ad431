namespace Glimmock.Game.Run.Scene;

/// <summary>What the game scene is built with; tests switch the stand-ins off to drive the run themselves.</summary>
public sealed record GameSceneOptions
{
    public static readonly GameSceneOptions Default = new();

    /// <summary>Until the guided tutorial exists, a new profile goes straight to normal play.</summary>
    public bool CompleteTutorialAtOnce { get; init; } = true;

    /// <summary>Spikes on the floor and the ceiling until the play director places real obstacles.</summary>
    public bool InterimHazards { get; init; } = true;
}
