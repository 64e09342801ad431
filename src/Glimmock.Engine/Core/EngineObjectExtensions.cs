using System.Diagnostics.CodeAnalysis;

namespace Glimmock.Engine;

public static class EngineObjectExtensions
{
    /// <summary>"The object still exists": not null and not yet removed from the scene.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
