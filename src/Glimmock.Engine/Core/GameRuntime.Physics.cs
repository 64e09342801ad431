namespace Glimmock.Engine;

/// <summary>The runtime's share of physics and cameras: one physics world and one camera list per runtime, so a
/// fresh runtime (a test, a restart) starts with neither colliders nor cameras from before.</summary>
public sealed partial class GameRuntime
{
    private PhysicsWorld? physicsWorld;
    private readonly List<Camera> liveCameras = new();

    internal PhysicsWorld PhysicsWorld => physicsWorld ?? throw new InvalidOperationException("the physics world is not set up");

    /// <summary>Live cameras in the order they came alive (<see cref="Camera.Main"/> takes the first tagged one).</summary>
    internal List<Camera> LiveCameras => liveCameras;

    partial void InitPhysics() => physicsWorld = new PhysicsWorld(this);

    partial void StepPhysics(float dt) => PhysicsWorld.Step(dt);

    static partial void ResetPhysicsStatics() => Physics2D.ResetDefaults();
}
