using System.Numerics;

namespace Glimmock.Engine.Tests.Physics;

/// <summary>Moves its object through the transform each fixed step, as the game scrolls its world; wraps
/// back by <see cref="WrapBy"/> once past <see cref="WrapAtX"/> (when set).</summary>
public sealed class Scroller : Behaviour
{
    public Vector2 Speed { get; set; }

    public float WrapAtX { get; set; } = float.NegativeInfinity;

    public float WrapBy { get; set; }

    protected override void FixedUpdate()
    {
        var p = Transform.LocalPosition + new Vector3(Speed * Time.DeltaTime, 0f);
        if (p.X < WrapAtX)
            p.X += WrapBy;
        Transform.LocalPosition = p;
    }
}
