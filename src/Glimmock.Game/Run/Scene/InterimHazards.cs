/*
 * Slides a fixed set of spikes left at the ground's speed and brings them back in one at a time.
 * Each frame Update first looks for a new run, then moves the active spikes and retires those past
 * despawnX, and last counts down to the next one. A spike's active flag is the only record of
 * whether it is in use.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World;

namespace Glimmock.Game.Run.Scene;

/// <summary>
/// A few spikes on the floor and the ceiling, reused as they scroll by, so a run can end on a hit before the
/// play director fills the ground with the real obstacles.
/// </summary>
public class InterimHazards : Behaviour
{
    public Transform[] spikes = [];
    public float floorY;
    public float ceilingY;
    public float spawnX = 1000;
    public float despawnX = -1300;
    public float minGap = 900;
    public float maxGap = 1700;

    /// <summary>
    /// Ground left to travel before the next spike, not seconds, so spacing holds at any speed.
    /// </summary>
    private float untilNext = 1500;
    private float lastDistance;

    protected override void Update()
    {
        var rules = Logic.MAIN;
        // A fall in distance, say from 3200 to 0, marks a new run. It is checked ahead of the
        // ground test, so the spikes clear even while the ground stands still.
        if (rules is not null && rules._distance < lastDistance)
            Clear();
        lastDistance = rules?._distance ?? 0;

        var ground = ParallaxController.main?._ground;
        if (ground is null || !ground.canMove || ground.speed == 0)
            return;
        var dx = ground.speed * Time.DeltaTime;
        for (var i = 0; i < spikes.Length; i++)
        {
            var s = spikes[i];
            if (!s.GameObject.ActiveSelf)
                continue;
            var p = s.LocalPosition;
            p.X -= dx;
            s.LocalPosition = p;
            if (p.X < despawnX)
                s.GameObject.SetActive(false);
        }
        untilNext -= dx;
        if (untilNext <= 0 && Logic.isGameStarted)
        {
            Place();
            untilNext = GameRandom.Shared.Range(minGap, maxGap);
        }
    }

    /// <summary>
    /// Takes the first inactive spike; when all are out, nothing is placed and the caller still
    /// draws a new gap.
    /// </summary>
    private void Place()
    {
        for (var i = 0; i < spikes.Length; i++)
        {
            var s = spikes[i];
            if (s.GameObject.ActiveSelf)
                continue;
            var onCeiling = GameRandom.Shared.Range(0, 2) == 1;
            s.LocalPosition = new Vector3(spawnX, onCeiling ? ceilingY : floorY, 0);
            // Set both ways, since a reused spike may still be flipped from the ceiling.
            s.LocalScale = new Vector3(1, onCeiling ? -1 : 1, 1);
            s.GameObject.SetActive(true);
            var hit = s.GetComponent<Collider2D>();
            if (hit is not null)
                hit.Enabled = true;
            return;
        }
    }

    private void Clear()
    {
        for (var i = 0; i < spikes.Length; i++)
            spikes[i].GameObject.SetActive(false);
        untilNext = 1500;
    }
}
