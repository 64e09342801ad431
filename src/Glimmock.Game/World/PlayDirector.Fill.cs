/*
 * Fills a ground segment with obstacles and bonuses when it is recycled. FillGround divides the
 * segment into even slots and gets an object for each: from TutorialObject during the tutorial,
 * otherwise from Marker or, failing that, GenerateNext. Place then picks the container, height and
 * mirroring, and leaves the object inactive and listed in objectsOnLevel. The steps share
 * lastKind, which must describe the new object before Place runs, and the streak fields, which
 * limit how many obstacles in a row block one side.
 */
using System.Globalization;
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Run;

namespace Glimmock.Game.World;

public partial class PlayDirector
{
    /// <summary>What a slot's object is, for the placement table.</summary>
    public enum PlacedKind
    {
        None,
        Obstacle,
        Coin,
        Slow,
        Battery,
        Def,
        Letter,
        Cherry,
        Lighter,
        Speed,
        Diamond,
        Special,
        Rip,
    }

    /// <summary>
    /// Written when an object is made and read by Placement, so no other object may be made between
    /// making one and placing it.
    /// </summary>
    internal PlacedKind lastKind;

    /// <summary>The ground's recycle callback.</summary>
    public void FillGround(GameObject segment) => FillGround(segment, 1);

    /// <summary>
    /// Only the last startKoeff share of the segment is filled: with 0.5 and a width of 2048, slots
    /// below x = 1024 are skipped. The recycle callback passes 1, which fills it all.
    /// </summary>
    public void FillGround(GameObject segment, float startKoeff)
    {
        var game = Run.Game.instance;
        var tutorialDone = game is { TutorialCompleted: 1 };
        // The start of a run stays empty.
        if (segment.Transform.Position.X < 2000 && tutorialDone)
            return;
        UpdateBonusesFrequency();
        startSession = true;

        var containers = segment.GetComponent<SpawnContainer>();
        if (containers?.top is null || containers.bottom is null)
            return;
        // The order here is the reverse of side: index 0 is the top, whereas side 1 means the top
        // and side 0 the bottom.
        ground[0] = containers.top.Transform;
        ground[1] = containers.bottom.Transform;
        cleanContainers(containers, true);

        int n;
        if (tutorialDone)
        {
            GetMaxObstaclesCount();
            n = MAX_OBJECTS;
        }
        else
            n = MAX_OBJECTS > MIN_OBJECTS ? MIN_OBJECTS + Random.Range(0, MAX_OBJECTS - MIN_OBJECTS) : MIN_OBJECTS;
        if (n <= 0)
            return;

        var width = groungFieldMover?.fieldWidth ?? 2048;
        for (var i = 0; i < n; i++)
        {
            // Four slots on a width of 2048 start at 0, 512, 1024 and 1536. Marker and
            // TutorialObject may shift x, but that moves this slot's object only, since x is
            // computed afresh for each slot.
            var x = width * i / n;
            if (x < (1 - startKoeff) * width)
                continue;
            var side = Random.Range(0, 2);
            GameObject? obj;
            var obstacleType = -1;
            var streak = false;
            if (tutorialDone)
            {
                // The marker is tried first and leaves obstacleType at -1 and streak false, so it
                // neither counts as an obstacle nor uses up a forced side.
                obj = Marker(ref x, ref side, containers);
                if (obj is null)
                {
                    obj = GenerateNext(out obstacleType);
                    if (obj is null)
                        return;
                    if (IsObstacleObjectIndex(obstacleType))
                    {
                        streak = true;
                        // A forced side waits through any bonuses until the next obstacle, which
                        // uses it once.
                        if (forceObstacleContainerType >= 0)
                        {
                            side = forceObstacleContainerType;
                            forceObstacleContainerType = -1;
                        }
                    }
                }
            }
            else
            {
                // No object here skips just this slot, while a null from GenerateNext ends the
                // filling of the whole segment.
                obj = TutorialObject(ref x, out obstacleType);
                if (obj is null)
                    continue;
                streak = true;
            }
            Place(obj, x, ref side, obstacleType, streak, containers);
        }
    }

    /// <summary>The placement table: container, height and which way up, then the side streak, the name and the tracking.</summary>
    internal void Place(GameObject obj, float x, ref int side, int obstacleType, bool streak, SpawnContainer containers)
    {
        // The slot's plain obstacle index (−1 for none) meets the kinds of the tables here.
        var kind = (ObstacleKind)obstacleType;
        var (height, flip) = Placement(kind, ref side);
        // Must be read after Placement, which can change side.
        var streakSide = side;
        if (kind == ObstacleKind.Mine)
        {
            // The mine always hangs from the top, but it blocks the floor.
            side = 1;
            streakSide = 0;
        }
        // Mirroring is worked out from the template's scale because a reused object may still
        // carry the negative Y of its last placement, and negating that would turn it upright
        // again.
        var field = obj.GetComponent<FieldObject>();
        var templateScale = field?.templateScale ?? obj.Transform.LocalScale;
        var flipped = flip == Flip.OnTop && side == 1 || flip == Flip.OnBottom && side == 0;
        var container = side == 1 ? containers.top! : containers.bottom!;

        if (kind == ObstacleKind.Stone && side == 0)
        {
            var keeper = obj.GetComponentInChildren<PreserveAnimatorOnDisable>(true);
            keeper?.Anim?.SetBool("Back", true);
            keeper?.OnAnimDisable();
        }

        if (streak)
        {
            if (streakSide == lastObstacleContainerType)
            {
                obstaclesInOneContainerNumber++;
                // At the limit the next obstacle is sent to the other side: a full run on top (1)
                // forces 0. A mine can defeat this, as it counts as side 0 whatever was forced;
                // the count then goes past the limit, and >= makes the force apply again where ==
                // would not.
                if (obstaclesInOneContainerNumber >= MAX_OBSTALCES_IN_ONE_CONTAINER)
                    forceObstacleContainerType = 1 - streakSide;
            }
            else
                obstaclesInOneContainerNumber = 1;
            lastObstacleContainerType = streakSide;
        }

        obj.SetNumberedName(obj.BaseName, objectsCounter);
        obj.Transform.SetParent(container.Transform);
        // Set after the parent, since the position is local to the container. The height changes
        // sign with the side: a saw is at y = 10 in the top container and at -10 in the bottom
        // one.
        obj.Transform.LocalPosition = new Vector3(x, side == 1 ? height : -height, 0);
        obj.Transform.LocalScale = new Vector3(templateScale.X, flipped ? -templateScale.Y : templateScale.Y, 1);
        obj.SetActive(false);
        objectsOnLevel.Add(new ObjectOnLevelData(obj));

        // Content never pops up inside the visible screen.
        var camera = Camera.Main;
        // Viewport X of 1 is the right edge of the view. The test uses the world position, so it
        // has to follow the parenting and positioning above.
        if (camera is not null && obj.Transform.Position.X < camera.ViewportToWorldPoint(new Vector3(1, 0.5f, 0)).X)
            FieldObject.Release(obj);
    }

    private enum Flip
    {
        Never,
        OnTop,
        OnBottom,
    }

    /// <summary>
    /// Chooses by lastKind first; kind matters only for obstacles. It is more than a lookup: it can
    /// move the object to the top by setting side, raise the coin flag and use up a first-time key,
    /// so call it once per placed object.
    /// </summary>
    private (float Height, Flip Flip) Placement(ObstacleKind kind, ref int side)
    {
        switch (lastKind)
        {
            case PlacedKind.Obstacle:
                // Kinds without an arm of their own, Special1 and Special2 among them, get 75 and
                // are mirrored at the bottom.
                return kind switch
                {
                    ObstacleKind.Saw => (10, Flip.OnTop),
                    ObstacleKind.Spike => (20, Flip.OnBottom),
                    ObstacleKind.Stalactite => (65, Flip.OnTop),
                    ObstacleKind.Bee => (85, Flip.Never),
                    ObstacleKind.Crow => (100, Flip.Never),
                    ObstacleKind.Bat => (120, Flip.Never),
                    ObstacleKind.Spider => (40, Flip.OnBottom),
                    ObstacleKind.Stone => (65, Flip.Never),
                    ObstacleKind.Pipe => (100, Flip.OnBottom),
                    ObstacleKind.Mine => (350, Flip.Never),
                    ObstacleKind.Dog => (65, Flip.OnBottom),
                    ObstacleKind.Ghost => (80, Flip.OnBottom),
                    ObstacleKind.Hand => (43, Flip.OnBottom),
                    ObstacleKind.Boar => (45, Flip.OnBottom),
                    ObstacleKind.Zombie => (83, Flip.OnBottom),
                    ObstacleKind.BoarWalking => (55, Flip.OnBottom),
                    _ => (75, Flip.OnBottom),
                };
            // The coin flag is raised here, unlike the battery and slow-down flags, which
            // TutorialObject raises itself.
            case PlacedKind.Coin:
                if (ObstaclesController.main is not null)
                    ObstaclesController.main.coinsCount = 1;
                return (60, Flip.Never);
            case PlacedKind.Slow:
                return (80, Flip.Never);
            case PlacedKind.Battery:
                return (65, Flip.Never);
            case PlacedKind.Def:
                // The profile's first one goes on top; later ones keep the side they were given.
                // FirstEver stores the key as it answers, so asking twice would lose the first
                // time.
                if (FirstEver(FIRST_SESSION_DEF_1))
                    side = 1;
                return (75, Flip.Never);
            case PlacedKind.Letter:
                return (80, Flip.Never);
            case PlacedKind.Cherry:
                if (FirstEver(FIRST_SESSION_CHERRY_1))
                    side = 1;
                return (70, Flip.Never);
            case PlacedKind.Rip:
                side = 1;
                return (70, Flip.Never);
            default:
                return (70, Flip.Never);
        }
    }

    /// <summary>True once for a profile: the key is 0, and becomes 1.</summary>
    private static bool FirstEver(string key)
    {
        if (SPlayerPrefs.GetIntFromCach(key, 0) != 0)
            return false;
        SPlayerPrefs.SetInt(key, 1, true);
        return true;
    }

    /// <summary>
    /// The best-distance marker, once per run, at the exact point of the field where the run distance will equal
    /// the best distance; the slot's generated object gives way to it.
    /// </summary>
    private GameObject? Marker(ref float x, ref int side, SpawnContainer containers)
    {
        var best = Logic._bestDistance;
        if (ripGenerated || best == 0 || p_o_rip is null)
            return null;
        var at = (side == 1 ? containers.top! : containers.bottom!).Transform.Position.X;
        var distance = Logic.MAIN?._distance ?? 0;
        // The slot's place in run distance, counted from where the run is now. With distance 460
        // and best 500, a slot value of 40 gives exactly 500 and no marker yet, while 45 gives 505
        // and places it.
        var slot = (x + at) * MetresPerUnit + 7;
        if (!(best < slot + distance))
            return null;
        var rip = FieldObject.Spawn(p_o_rip, null);
        // The number is looked for on the third child, so the order of the template's children
        // matters.
        var number = rip.Transform.ChildCount > 2 ? rip.Transform.GetChild(2).GetComponent<TextLabel>() : null;
        if (number is not null)
            number.Text = ((int)best).ToString(CultureInfo.InvariantCulture);
        ripGenerated = true;
        // Moves back by the overshoot: 505 against 500 is 5, converted to units. The result can
        // lie before the slot's start, and if it is already in view Place releases the marker,
        // with ripGenerated still set.
        x -= (slot + distance - best) / MetresPerUnit;
        lastKind = PlacedKind.Rip;
        return rip;
    }

    /// <summary>While the tutorial runs, each slot gets what its current step asks for, one bonus of a kind at a time.</summary>
    private GameObject? TutorialObject(ref float x, out int obstacleType)
    {
        obstacleType = -1;
        var flags = ObstaclesController.main;
        // The order is a priority: battery, then obstacles, then slow-down, then coin. While
        // _genObstacles is on, the last two are not reached. The template is checked before the
        // flag is raised, so a missing one does not block its kind.
        if (_genBattery && flags is { batteryCount: 0 } && p_b_battery is not null)
        {
            flags.batteryCount = 1;
            x += 512;
            var battery = Make(p_b_battery, PlacedKind.Battery)!;
            var bonus = battery.GetComponent<Bonus>();
            if (bonus is not null)
                bonus.tutorialItem = true;
            return battery;
        }
        if (_genObstacles)
        {
            var spike = GameRandom.Shared.Range(0, 2) == 1;
            obstacleType = (int)(spike ? ObstacleKind.Spike : ObstacleKind.Saw);
            var t = spike ? p_e_spike : p_e_saw;
            return t is null ? null : Obstacle(t);
        }
        if (_genSlow && flags is { slowCount: 0 } && p_b_slow20 is not null)
        {
            flags.slowCount = 1;
            x += 512;
            return Make(p_b_slow20, PlacedKind.Slow);
        }
        if (_genCoin && flags is { coinsCount: 0 } && p_b_coin is not null)
        {
            x += 512;
            return Make(p_b_coin, PlacedKind.Coin);
        }
        return null;
    }

    /// <summary>
    /// A null template returns null and leaves lastKind as it was. The object is spawned without a
    /// parent; Place attaches it to its container.
    /// </summary>
    private GameObject? Make(Template? template, PlacedKind kind)
    {
        if (template is null)
            return null;
        lastKind = kind;
        return FieldObject.Spawn(template, null);
    }

    private GameObject Obstacle(Template template)
    {
        var go = Make(template, PlacedKind.Obstacle)!;
        // With obstacles off, the obstacle still appears but the first collider found on it,
        // inactive children included, is disabled.
        if (!obstacles)
        {
            var hit = go.GetComponentInChildren<Collider2D>(true);
            if (hit is not null)
                hit.Enabled = false;
        }
        return go;
    }
}
