using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Run;

/// <summary>
/// How the hero's figure turns in a flip. The flip mirrors the hero's root at once, on the side it leaves; the
/// figure (everything the hero is drawn with, on the <see cref="pose"/> child) keeps the pose it had and turns
/// over in flight instead: upright at the floor's resting height, edge-on in the middle of the corridor, mirrored
/// at the ceiling's. So it never stands on its head in the ground it leaves. On landing it squashes a little.
/// Only the picture moves: the root, its collider and its mirror stay what the run rules made them.
/// </summary>
public class FlipPose : Behaviour
{
    /// <summary>How long the landing squash lasts, and how much it takes off the figure's height at its deepest.</summary>
    public const float SquashTime = 0.14f;
    public const float SquashDepth = 0.14f;

    /// <summary>How far the figure leans into its turn at the middle of a flip, in degrees.</summary>
    public const float TumbleAngle = 25;

    /// <summary>The figure's holder.</summary>
    public Transform? pose;

    /// <summary>Where the figure's feet are on the root: the squash keeps them there.</summary>
    public float feetY = -40;

    private float lastSign;
    private bool inFlight;
    private float squashLeft;

    protected override void Start() => lastSign = Sign();

    private float Sign() => Transform.LocalScale.Y < 0 ? -1 : 1;

    protected override void LateUpdate()
    {
        if (pose is null)
            return;
        var sign = Sign();
        if (sign != lastSign)
        {
            inFlight = true;
            squashLeft = 0;
        }
        lastSign = sign;

        var turn = 1f;
        var tumble = 0f;
        if (inFlight)
        {
            // Upright (+1) at the floor's resting height, mirrored (−1) at the ceiling's, whichever way it goes.
            var p = Math.Clamp((Transform.LocalPosition.Y - Game.DownFlipHeight) / (Game.UpFlipHeight - Game.DownFlipHeight), 0, 1);
            var eased = p * p * (3 - 2 * p);
            var world = MathF.Cos(MathF.PI * eased);
            turn = world * sign;
            // A lean forward into the turn, deepest when the figure is edge-on: it reads as a tumble, not a squeeze.
            tumble = -TumbleAngle * MathF.Sin(MathF.PI * eased);
            if (turn >= 0.999f)
            {
                inFlight = false;
                turn = 1;
                squashLeft = SquashTime;
            }
        }

        var squash = 0f;
        if (squashLeft > 0)
        {
            squashLeft = MathF.Max(0, squashLeft - Time.DeltaTime);
            squash = SquashDepth * MathF.Sin(MathF.PI * (1 - squashLeft / SquashTime));
        }
        var sy = turn * (1 - squash);
        pose.LocalScale = new Vector3(1 + squash * 0.5f, sy, 1);
        pose.LocalPosition = new Vector3(0, feetY * squash, 0);
        pose.LocalRotation = tumble;
    }
}
