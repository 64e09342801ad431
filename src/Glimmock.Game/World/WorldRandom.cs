using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>The world's draws from the shared random source, in the forms its rules are written in.</summary>
public static class WorldRandom
{
    /// <summary>A uniform float in [0, 1).</summary>
    public static float Unit() => (GameRandom.Shared.NextUInt() >> 8) * (1f / 16777216f);
}
