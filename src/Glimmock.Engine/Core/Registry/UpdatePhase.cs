namespace Glimmock.Engine;

/// <summary>The three per-frame calls a behaviour can take part in.</summary>
internal enum UpdatePhase
{
    Fixed,
    Update,
    Late,
}
