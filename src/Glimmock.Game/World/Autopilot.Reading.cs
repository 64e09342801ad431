using Glimmock.Engine;

namespace Glimmock.Game.World;

public partial class Autopilot
{
    /// <summary>One obstacle ahead: when it reaches the hero's column and leaves it, and the heights it blocks meanwhile.</summary>
    private struct Hazard
    {
        public float Arrives;
        public float Leaves;
        public float Low;
        public float High;
    }

    private const int MaxHazards = 48;

    // From the state it reads to the first physics step under the flipped gravity: the frame its tap is read in
    // runs its physics before the dispatcher sees the tap, so the flip takes hold a frame after that.
    private const int TapFrames = 2;
    private const float Step = 1f / 60;
    private readonly Hazard[] hazards = new Hazard[MaxHazards];
    private int hazardCount;

    private float floorY;
    private float ceilingY;
    private float heroHeight;
    private float heroLeft;
    private float heroRight;
    private float speed;

    /// <summary>
    /// Flip when staying would run into something soon and a flip now carries the hero clear of everything
    /// until that danger has passed; when nothing is safe, wait, and at the very last moment take the chance.
    /// </summary>
    private bool ShouldFlip(Run.Game game)
    {
        if (!Read(game))
            return false;
        var onFloor = game.position == Run.Game.CharacterPosition.UP;
        var crossing = CrossingTime();
        if (!Collides(onFloor, flip: false, horizon, out var hit, out var passed))
            return false;
        if (hit > crossing + earlyFlip)
            return false;
        if (!Collides(onFloor, flip: true, passed + 0.15f, out _, out _))
            return true;
        return hit < crossing * 0.3f;
    }

    /// <summary>
    /// Walks the hero's heights over the coming seconds, resting or crossing after a tap now, against every
    /// obstacle's window; <paramref name="hit"/> is the first moment of contact, <paramref name="passed"/> when
    /// that obstacle has gone by.
    /// </summary>
    private bool Collides(bool onFloor, bool flip, float until, out float hit, out float passed)
    {
        hit = passed = 0;
        var g = MathF.Max(1, MathF.Abs(Physics2D.Gravity.Y));
        var travel = MathF.Max(0, ceilingY - floorY - heroHeight);
        var delay = TapFrames * Time.DeltaTime;
        for (var t = 0f; t <= until; t += Step)
        {
            var tau = MathF.Max(0, t - delay);
            var d = flip ? MathF.Min(travel, 0.5f * g * tau * tau) : 0;
            var low = onFloor ? floorY + d : ceilingY - heroHeight - d;
            var high = low + heroHeight;
            for (var i = 0; i < hazardCount; i++)
            {
                var h = hazards[i];
                // A few units of room: the physics steps carry the hero a little ahead of the smooth curve.
                if (t < h.Arrives || t > h.Leaves || h.High <= low - 6 || h.Low >= high + 6)
                    continue;
                hit = t;
                passed = h.Leaves;
                return true;
            }
        }
        return false;
    }

    /// <summary>Seconds gravity takes to carry the hero across the corridor, plus the frames the tap needs.</summary>
    private float CrossingTime()
    {
        var g = MathF.Max(1, MathF.Abs(Physics2D.Gravity.Y));
        var across = MathF.Max(0, ceilingY - floorY - heroHeight);
        return MathF.Sqrt(2 * across / g) + (TapFrames + 1) * Time.DeltaTime;
    }

    /// <summary>Looks at every obstacle placed on the ground ahead, switched on or not yet.</summary>
    private bool Read(Run.Game game)
    {
        hazardCount = 0;
        var ground = PlayDirector.main?.groungFieldMover;
        var hero = game.character!.GetComponent<Collider2D>();
        if (ground is null || hero is null || ground.fields.Length == 0)
            return false;
        var box = hero.Bounds;
        heroLeft = box.XMin;
        heroRight = box.XMax;
        heroHeight = box.Height;
        speed = ground.speed * MathF.Abs(ground.Transform.LossyScale.X);
        if (speed <= 1)
            return false;
        var first = ground.fields[0].GetComponent<SpawnContainer>();
        if (first?.top is null || first.bottom is null)
            return false;
        ceilingY = first.top.Transform.Position.Y;
        floorY = first.bottom.Transform.Position.Y;
        for (var s = 0; s < ground.fields.Length; s++)
        {
            var c = ground.fields[s].GetComponent<SpawnContainer>();
            if (c is null)
                continue;
            ReadContainer(c.top, onTop: true);
            ReadContainer(c.bottom, onTop: false);
        }
        return true;
    }

    private void ReadContainer(GameObject? container, bool onTop)
    {
        if (container is null)
            return;
        var t = container.Transform;
        for (var i = 0; i < t.ChildCount && hazardCount < MaxHazards; i++)
        {
            var thing = t.GetChild(i).GameObject;
            var enemy = thing.GetComponentInChildren<EnemyCollider>(true);
            var hit = enemy?.GetComponent<Collider2D>();
            if (hit is null || !hit.Enabled || enemy!.enter)
                continue;
            Add(thing, hit, onTop);
        }
    }

    private void Add(GameObject thing, Collider2D hit, bool onTop)
    {
        var box = hit.Bounds;
        var closing = 1f;
        var mover = thing.GetComponent<MovingObstacle>();
        if (mover is not null)
        {
            // A walker closes in faster than the ground: it reaches its anchor just as the anchor passes the hero.
            var dist = mover.dist > 0 ? mover.dist : MathF.Max(1, (PlayDirector.main?.RIGHT_SCREEN_BORDER ?? 800) + 350);
            closing = MathF.Max(0.2f, 1 + mover.offset / dist);
        }
        // A little room on both sides: the speed grows and the boxes of walkers sway.
        const float room = 30;
        var arrives = (box.XMin - room - heroRight) / (speed * closing);
        var leaves = (box.XMax + room - heroLeft) / (speed * closing);
        if (leaves < 0 || arrives > horizon)
            return;
        float low = box.YMin, high = box.YMax;
        var stalactite = thing.GetComponent<Stalactite>();
        if (stalactite is not null)
        {
            // Hanging, falling or fallen: by the time it gets here its rock lies across the corridor on the other side.
            var depth = heroHeight * 1.4f;
            low = onTop ? floorY : ceilingY - depth;
            high = onTop ? floorY + depth : ceilingY;
        }
        var hand = thing.GetComponent<HandObstacle>();
        if (hand is not null && !hand.ended)
        {
            // Still under its mound: it will grab a hero on its side.
            low = onTop ? ceilingY - heroHeight : floorY;
            high = onTop ? ceilingY : floorY + heroHeight;
        }
        hazards[hazardCount++] = new Hazard { Arrives = arrives, Leaves = leaves, Low = low, High = high };
    }
}
