namespace Glimmock.Engine;

/// <summary>3D queries, for interface elements that are hit-tested as boxes in depth.</summary>
public static class Physics
{
    public const int AllLayers = -1;

    /// <summary>The nearest box along <paramref name="ray"/> within <paramref name="maxDistance"/>. Like the 2D
    /// cast, a ray starting inside a box hits it at distance 0, so both can be compared by distance.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
        => GameRuntime.Current.PhysicsWorld.Raycast(ray, maxDistance, layerMask, out hit);
}
