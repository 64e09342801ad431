namespace Glimmock.Engine;

/// <summary>The runtime's share of physics and cameras: one physics world and one camera list per runtime, so a
/// fresh runtime (a test, a restart) starts with neither colliders nor cameras from before.</summary>
public sealed partial class GameRuntime
{
    private readonly PhysicsWorld physicsWorld;

    internal PhysicsWorld PhysicsWorld => physicsWorld;

    /// <summary>Live cameras in the order they came alive (<see cref="Camera.Main"/> takes the first tagged one).</summary>
    internal List<Camera> LiveCameras { get; } = new();
}
