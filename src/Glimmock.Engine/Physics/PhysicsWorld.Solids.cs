using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// Solid contacts of dynamic bodies. Everything a body touches is treated as immovable and the body is pushed
/// back out, so only the body moves and the floor never does.
/// <para>The side to leave by is the side the body came from (its box before this move), not the shallowest
/// overlap: a runner sliding over the seam between two ground segments would otherwise catch on the next
/// segment's edge. Only a body that was already inside (teleported, or something moved into it) leaves by the
/// shallowest side. Fast bodies move in substeps of at most half their thinnest box, so no floor is skipped.</para>
/// </summary>
internal sealed partial class PhysicsWorld
{
    private const int MaxSubsteps = 32;

    private Vector2 MoveAndResolve(Rigidbody2D body, Vector2 move, Vector2 velocity)
    {
        var cols = body.StepColliders;
        var thinnest = float.PositiveInfinity;
        for (var i = 0; i < cols.Count; i++)
        {
            if (!cols[i].IsTrigger)
                thinnest = MathF.Min(thinnest, MathF.Min(cols[i].StepBox.Width, cols[i].StepBox.Height));
        }
        if (float.IsPositiveInfinity(thinnest))
        {
            Translate(body, move);
            return velocity;
        }
        var longest = MathF.Max(MathF.Abs(move.X), MathF.Abs(move.Y));
        var half = thinnest * 0.5f;
        var n = 1;
        if (half > 0f && longest > half)
            n = (int)MathF.Min(MaxSubsteps, MathF.Ceiling(longest / half));
        var sub = move / n;
        for (var k = 0; k < n; k++)
        {
            Translate(body, sub);
            velocity = Resolve(body, sub, velocity);
        }
        return velocity;
    }

    private Vector2 Resolve(Rigidbody2D body, Vector2 moved, Vector2 velocity)
    {
        var cols = body.StepColliders;
        for (var i = 0; i < cols.Count; i++)
        {
            var c = cols[i];
            if (c.IsTrigger)
                continue;
            var layer = c.LayerIndex;
            for (var j = 0; j < stepSolids.Count; j++)
            {
                var other = stepSolids[j];
                if (other.StepBody == body)
                    continue;
                var box = c.StepBox;
                var wall = other.StepBox;
                if (!box.Overlaps(wall) || !Physics2D.LayersTouch(layer, other.LayerIndex))
                    continue;
                var before = new Rect(box.X - moved.X, box.Y - moved.Y, box.Width, box.Height);
                var push = PushOut(box, before, wall);
                Translate(body, push);
                if ((push.Y > 0f && velocity.Y < 0f) || (push.Y < 0f && velocity.Y > 0f))
                    velocity.Y = 0f;
                if ((push.X > 0f && velocity.X < 0f) || (push.X < 0f && velocity.X > 0f))
                    velocity.X = 0f;
            }
        }
        return velocity;
    }

    private static Vector2 PushOut(Rect box, Rect before, Rect wall)
    {
        // Vertical sides first: landing on a ledge beats sliding off its corner.
        if (before.YMin >= wall.YMax - Slop(wall.YMax))
            return new Vector2(0f, wall.YMax - box.YMin);
        if (before.YMax <= wall.YMin + Slop(wall.YMin))
            return new Vector2(0f, wall.YMin - box.YMax);
        if (before.XMax <= wall.XMin + Slop(wall.XMin))
            return new Vector2(wall.XMin - box.XMax, 0f);
        if (before.XMin >= wall.XMax - Slop(wall.XMax))
            return new Vector2(wall.XMax - box.XMin, 0f);

        var up = wall.YMax - box.YMin;
        var down = box.YMax - wall.YMin;
        var right = wall.XMax - box.XMin;
        var left = box.XMax - wall.XMin;
        var best = MathF.Min(MathF.Min(up, down), MathF.Min(left, right));
        if (best == up)
            return new Vector2(0f, up);
        if (best == down)
            return new Vector2(0f, -down);
        return best == right ? new Vector2(right, 0f) : new Vector2(-left, 0f);
    }

    /// <summary>Float error grows with the coordinate; the game's world is hundreds of units wide.</summary>
    private static float Slop(float at) => 1e-4f + MathF.Abs(at) * 1e-5f;
}
