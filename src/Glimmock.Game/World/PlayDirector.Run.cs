using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;

namespace Glimmock.Game.World;

public partial class PlayDirector
{
    /// <summary>Every ground segment filled for a fresh run: the first only in its right half.</summary>
    public void initialFilling()
    {
        if (groungFieldMover is null)
            return;
        var fields = groungFieldMover.fields;
        for (var i = 0; i < fields.Length; i++)
            FillGround(fields[i], i == 0 ? 0.5f : 1);
    }

    /// <summary>The start of every run and of every attempt after a crash: a clean field and a fresh streak.</summary>
    public void Reset()
    {
        lastObstacleContainerType = -1;
        obstaclesInOneContainerNumber = 0;
        forceObstacleContainerType = -1;
        ForEachSegment(static (c, _) => cleanContainers(c, true));
        diamondAfter = SPlayerPrefs.GetIntFromCach(FIRST_SESSION_DIAMOND, 0) != 0 ? GameRandom.Shared.Range(diamondAfterMin, diamondAfterMax) : 20;
        ripGenerated = false;
        lastLocation = LocationsController.LocationType.UNKNOWN;
    }

    /// <summary>The run is over for good: the speed bonus spacing starts again, and a player who keeps restarting may get collectables sooner.</summary>
    public void Death()
    {
        var restarts = SPlayerPrefs.GetIntFromCach(RESTART_COUNT, 0);
        var r = GameRandom.Shared;
        speedAfter = restarts < 2 || r.Range(0, 2) != 0 ? r.Range(speedAfterMin, speedAfterMax) : r.Range(20, 30);
        if (restarts > 1 && r.Range(0, 5) == 0)
            fastCollectable = true;
    }

    /// <summary>Empties a segment's containers; a teleport on its way survives, moved out of sight, unless <paramref name="cleanTeleport"/>.</summary>
    public static void cleanContainers(SpawnContainer container, bool cleanTeleport)
    {
        Clean(container.top, cleanTeleport);
        Clean(container.bottom, cleanTeleport);
    }

    private static void Clean(GameObject? holder, bool cleanTeleport)
    {
        if (holder is null)
            return;
        var t = holder.Transform;
        // From the end: a released child leaves the container at once.
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            if (!cleanTeleport && child.GameObject.BaseName.Contains("teleport", StringComparison.Ordinal))
            {
                child.Position += new System.Numerics.Vector3(0, 10000, 0);
                continue;
            }
            FieldObject.Release(child.GameObject);
        }
    }

    public void CleanContainersForTeleport() => ForEachSegment(static (c, _) => cleanContainers(c, false));

    /// <summary>Clears what is already placed far ahead; the tutorial's own item groups stay.</summary>
    public void ClearLast() => ForEachSegment(static (c, _) =>
    {
        ClearAhead(c.top);
        ClearAhead(c.bottom);
    });

    private static void ClearAhead(GameObject? holder)
    {
        if (holder is null)
            return;
        var t = holder.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            if (child.Position.X > 700 && !child.GameObject.BaseName.Contains("ial", StringComparison.Ordinal))
                FieldObject.Release(child.GameObject);
        }
    }

    private void ForEachSegment(Action<SpawnContainer, PlayDirector> action)
    {
        if (groungFieldMover is null)
            return;
        var fields = groungFieldMover.fields;
        for (var i = 0; i < fields.Length; i++)
        {
            var c = fields[i].GetComponent<SpawnContainer>();
            if (c is not null)
                action(c, this);
        }
    }

    /// <summary>Slots per segment after the tutorial grow with the distance run.</summary>
    public void GetMaxObstaclesCount()
    {
        var d = Run.Logic.MAIN?._distance ?? 0;
        MAX_OBJECTS = d switch
        {
            > 4000 => 7,
            > 2000 => 6,
            > 1000 => 5,
            _ => d > 500 || SPlayerPrefs.GetIntFromCach(RESTART_COUNT, 0) > 1 ? 4 : 3,
        };
    }

    /// <summary>The coin and shield spacing follow their upgrades; the fur-hooded hero finds coins twice as often.</summary>
    public void UpdateBonusesFrequency()
    {
        var upgrades = UpgradesManager.instance;
        var c = upgrades?.coinsCurrent ?? 0;
        if (c is >= 0 and <= 5)
        {
            coinAfterMin = 80 - 10 * c;
            coinAfterMax = 120 - 10 * c;
            if ((ShopManager.main?.choosenSkin ?? 0) == 2)
            {
                coinAfterMin /= 2;
                coinAfterMax /= 2;
            }
        }
        var s = upgrades?.shieldCurrent ?? 0;
        if (s is >= 0 and <= 5)
        {
            defAfterMin = 80 - 10 * s;
            defAfterMax = 120 - 10 * s;
        }
    }
}
