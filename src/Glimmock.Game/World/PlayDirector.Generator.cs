/*
 * Chooses what fills the next slot of ground: a pickup, a seasonal special or, failing those, an
 * obstacle of the current location. GenerateNext walks the rules in order and a later rule runs
 * only while the result is still null, so a rule that yields nothing passes the slot on. Spacing
 * is kept in countdown fields shared with the rest of the class, where -1000 or lower means not
 * armed yet. UpdateBonusesFrequency has to run before shields are spaced, because their bounds
 * start at zero. Random choices draw from the shared sequence, except the special's, so adding or
 * reordering a draw shifts the results that follow for the same seed.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;

namespace Glimmock.Game.World;

public partial class PlayDirector
{
    /// <summary>
    /// The next object for a slot, or none while a teleport is on its way. The rules run in a fixed order and the
    /// first that fires wins; the countdowns move on every call whatever was chosen.
    /// </summary>
    public GameObject? GenerateNext(out int obstacleType)
    {
        obstacleType = -1;
        var label = TeleportLabel.instance;
        // Leaving here skips the decrements at the end too, so spacing stands still while the
        // teleport is out.
        if (label.Exists() && label.teleportSpawned)
            return null;
        var r = GameRandom.Shared;
        var rules = Logic.MAIN;
        var distance = rules?._distance ?? 0;
        var game = Run.Game.instance;
        var boots = game is { bootsUsing: true };
        var shop = ShopManager.main;
        GameObject? result = null;

        // Cherries: the first two of a profile come early, the rest by chance.
        var k = SPlayerPrefs.GetIntFromCach(FIRST_SESSION_CHERRY, 0);
        // The stored count picks the threshold: at 0 the cherry needs more than 300, at 1 more
        // than 800. Until both are given no chance roll is made, however long the wait.
        if (k is 0 or 1)
        {
            if (distance > (k == 0 ? 300 : 800))
            {
                SPlayerPrefs.SetInt(FIRST_SESSION_CHERRY, k + 1, true);
                SPlayerPrefs.Save();
                result = Collectable(p_b_cherry, PlacedKind.Cherry);
            }
        }
        else if (r.Range(0, 500) == 0 || fastCollectable && r.Range(0, 50) == 0 && (shop?.cherriesNumber ?? 0) < 20)
            result = Collectable(p_b_cherry, PlacedKind.Cherry);

        // && binds tighter than ||, so the cap on lighters held limits only the extra 1 in 50
        // roll; the plain 1 in 500 roll ignores it. The cherry rule is built the same way.
        if (result is null && (r.Range(0, 500) == 0 || fastCollectable && r.Range(0, 50) == 0 && (shop?.lightersNumber ?? 0) <= 19))
            result = Collectable(p_b_lighter, PlacedKind.Lighter);

        if (result is null)
        {
            // Tested with <= because the decrements below also run on an unarmed countdown, taking
            // it to -1001 and lower. Arming uses up this call's chance: 22 drops to 21 at the end
            // of the call, so the first coin can come 22 calls later.
            if (coinAfter <= -1000)
                coinAfter = 22;
            else if (coinAfter <= 0)
            {
                result = Make(p_b_coin, PlacedKind.Coin);
                coinAfter = r.Range(coinAfterMin, coinAfterMax);
            }
        }

        if (result is null)
            result = Battery();

        if (result is null && TeleportLabel.isFirstPortalDone)
        {
            if (speedAfter <= -1000)
                speedAfter = r.Range(speedAfterMin, speedAfterMax);
            // While boots are in use a due speed bonus is held back, and its countdown is not
            // moved either.
            if (speedAfter <= 0 && !boots)
            {
                result = Make(p_b_speed, PlacedKind.Speed);
                speedAfter = r.Range(speedAfterMin, speedAfterMax);
            }
        }

        if (result is null)
        {
            if (diamondAfter <= -1000)
                diamondAfter = SPlayerPrefs.GetIntFromCach(FIRST_SESSION_DIAMOND, 0) != 0 ? r.Range(diamondAfterMin, diamondAfterMax) : 20;
            else if (diamondAfter <= 0)
            {
                result = Make(p_b_diamond, PlacedKind.Diamond);
                // The key is written when a diamond is chosen, not when the countdown is armed, so
                // a profile that has not reached one gets the short wait of 20 again in its next
                // run.
                if (SPlayerPrefs.GetIntFromCach(FIRST_SESSION_DIAMOND, 0) != 1)
                {
                    SPlayerPrefs.SetInt(FIRST_SESSION_DIAMOND, 1, true);
                    SPlayerPrefs.Save();
                }
                diamondAfter = r.Range(diamondAfterMin, diamondAfterMax);
                // Diamonds and letters push each other back so the two do not come close together.
                // With letterAfter at 3, a diamond lifts it to 20, and this call's decrement
                // leaves 19.
                if (letterAfter <= 20)
                    letterAfter = 20;
            }
        }

        if (result is null)
            result = Shield(label);

        if (result is null)
        {
            if (letterAfter <= -1000)
                letterAfter = ArmOnce(FIRST_SESSION_LETTER, letterAfterMin, letterAfterMax, 10);
            // The cheap test first: a word is being collected only while letters are missing.
            if (letterAfter <= 0 && SPlayerPrefs.GetIntFromCach(WORD_REQUIRED_LETTERS, 0) > 0 && GameObject.Find("word") is not null)
            {
                result = Make(p_o_letter, PlacedKind.Letter);
                letterAfter = r.Range(letterAfterMin, letterAfterMax);
                if (diamondAfter <= 20)
                    diamondAfter = 20;
            }
        }

        if (result is null)
        {
            if (slowAfter <= -1000)
                slowAfter = r.Range(slowAfterMin, slowAfterMax);
            if (slowAfter <= 0)
            {
                result = GetCurrentSlow();
                slowAfter = r.Range(slowAfterMin, slowAfterMax);
            }
        }

        if (result is null && SpecialsAllowed(rules))
            result = Special();

        if (result is null)
            result = PickObstacle(label, distance, boots, rules, out obstacleType);

        if (!boots)
            speedAfter--;
        defAfter--;
        diamondAfter--;
        specialAfter--;
        letterAfter--;
        slowAfter--;
        coinAfter--;
        objectsCounter++;
        return result;
    }

    private GameObject? Collectable(Template? template, PlacedKind kind)
    {
        if (template is null)
            return null;
        // Any cherry or lighter uses up the boost that Death may grant, even one that came from
        // the plain roll. A missing template returns earlier and leaves the boost in place.
        fastCollectable = false;
        return Make(template, kind);
    }

    /// <summary>Batteries follow the headlight: the emptier it is, the likelier one comes, never two within 10 s.</summary>
    private GameObject? Battery()
    {
        var now = Time.GameTime;
        // The first look only starts the clock, so a battery cannot come in the first 10 seconds
        // either.
        if (nextBatteryTime == -1000)
            nextBatteryTime = now + 10;
        if ((ShopManager.main?.choosenSkin ?? 0) == 6 || now < nextBatteryTime)
            return null;
        var roll = GameRandom.Shared.Range(0, 100);
        // The limit itself still counts as a hit, so 9 means rolls 0 to 9, or 10%. The chance dips
        // to 5% above 80 and up to 90, then reaches 25% at 20 or less. A failed roll leaves the
        // timer alone, so the next slot may try again.
        if (roll > BatteryLimit(Logic.MAIN?.batteryLevel ?? 100))
            return null;
        nextBatteryTime = now + 10;
        return Make(p_b_battery, PlacedKind.Battery);
    }

    /// <summary>The highest roll in [0, 100) that still brings a battery at battery level <paramref name="level"/> (percent).</summary>
    public static int BatteryLimit(float level) => level switch
    {
        > 90 => 9,
        > 80 => 4,
        > 60 => 9,
        > 40 => 9,
        > 20 => 14,
        _ => 24,
    };

    private GameObject? Shield(TeleportLabel? label)
    {
        if (defAfter <= -1000)
            defAfter = ArmOnce(FIRST_SESSION_DEF, defAfterMin, defAfterMax, 2);
        // While the hero has a shield the countdown keeps falling, so a new one is due as soon as
        // the old one is gone.
        if (defAfter > 0 || Logic.hasDefence)
            return null;
        var result = Make(p_b_def, PlacedKind.Def);
        // A new player's very first forest gets shields close together.
        var firstForest = SPlayerPrefs.GetIntFromCach(RESTART_COUNT, 0) == 0
            && LocationsController.instance is { currentLocation: LocationsController.LocationType.FOREST }
            && label.Exists() && label.segmentsCount == 1;
        defAfter = firstForest ? 5 : GameRandom.Shared.Range(defAfterMin, defAfterMax);
        return result;
    }

    /// <summary>A countdown's first arming: a roll once the profile has seen the kind, a short first wait before.</summary>
    private static int ArmOnce(string key, int min, int max, int first)
    {
        if (SPlayerPrefs.GetIntFromCach(key, 0) != 0)
            return GameRandom.Shared.Range(min, max);
        // Stored at arming, before anything is placed, so the short wait is given once per profile
        // even if the run ends first.
        SPlayerPrefs.SetInt(key, 1, true);
        SPlayerPrefs.Save();
        return first;
    }

    /// <summary>A slow-down of a random strength, 20 to 80.</summary>
    public GameObject? GetCurrentSlow()
    {
        var t = GameRandom.Shared.Range(0, 7) switch
        {
            0 => p_b_slow80,
            1 => p_b_slow70,
            2 => p_b_slow60,
            3 => p_b_slow50,
            4 => p_b_slow40,
            5 => p_b_slow30,
            _ => p_b_slow20,
        };
        return t is null ? null : Make(t, PlacedKind.Slow);
    }

    private static bool SpecialsAllowed(Logic? rules) => Logic.IsSpecialEventEnabled && rules is not null && rules.IsCanShowChristmasSpecials;

    /// <summary>Each seasonal special at most twice per location visit, 20 slots apart at least.</summary>
    private GameObject? Special()
    {
        var location = LocationsController.instance?.currentLocation ?? LocationsController.LocationType.FOREST;
        // Checked before the spacing test so that a change of location is noticed while the
        // countdown is still running. Reset sets lastLocation to UNKNOWN, which makes a new run
        // clear the counters as well.
        if (location != lastLocation)
        {
            lastLocation = location;
            Array.Clear(specialCounters);
        }
        if (specialAfter > 0)
            return null;
        var candidates = 0;
        for (var j = 0; j < 4; j++)
        {
            if (specialCounters[j] <= 1)
                candidates++;
        }
        if (candidates == 0)
            return null;
        // Picks evenly among the specials used fewer than twice, by counting past the exhausted
        // ones. With counters 2, 0, 1, 0 there are 3 candidates; a pick of 1 skips index 0, passes
        // index 1 and lands on index 2.
        var pick = SpecialRandom.Range(0, candidates);
        for (var j = 0; j < 4; j++)
        {
            if (specialCounters[j] > 1)
                continue;
            if (pick-- > 0)
                continue;
            var t = j switch { 0 => p_o_special_1, 1 => p_o_special_2, 2 => p_o_special_3, _ => p_o_special_4 };
            // Returns before the countdown and counter change, so a missing template costs nothing
            // and the slot goes to an obstacle.
            if (t is null)
                return null;
            specialAfter = 20;
            specialCounters[j]++;
            return Make(t, PlacedKind.Special);
        }
        return null;
    }

    /// <summary>When nothing else came: one of the current location's obstacles.</summary>
    private GameObject? PickObstacle(TeleportLabel? label, float distance, bool boots, Logic? rules, out int obstacleType)
    {
        obstacleType = -1;
        var segments = label.Exists() ? label.segmentsCount : 0;
        var level = Achivments.main?.currentLevel ?? 0;
        // One list is reused between calls to avoid allocating; it must be empty here, which the
        // Clear after the draw ensures.
        var list = possibleObstacles;
        switch (LocationsController.instance?.currentLocation ?? LocationsController.LocationType.FOREST)
        {
            case LocationsController.LocationType.CITY:
                list.Add(ObstacleKind.Crow);
                list.Add(ObstacleKind.Pipe);
                list.Add(ObstacleKind.Mine);
                list.Add(ObstacleKind.Dog);
                break;
            case LocationsController.LocationType.CAVE:
                list.Add(ObstacleKind.Stalactite);
                list.Add(ObstacleKind.Bat);
                list.Add(ObstacleKind.Spider);
                list.Add(ObstacleKind.Stone);
                if (segments >= 3)
                {
                    list.Add(ObstacleKind.Spike);
                    list.Add(ObstacleKind.Bee);
                }
                break;
            case LocationsController.LocationType.CEMETERY:
                // Takes in whatever the enum holds from Ghost to BoarWalking, so inserting or
                // reordering members there changes what the cemetery spawns.
                for (var k = ObstacleKind.Ghost; k <= ObstacleKind.BoarWalking; k++)
                    list.Add(k);
                break;
            default:
                list.Add(ObstacleKind.Spike);
                // Either level or distance unlocks a kind. At level 0 and distance 750, without
                // boots, the list gains Saw, Stalactite and Bee, but not Crow, which needs more
                // than 800. With boots of either sort these four are left out, and Spike keeps the
                // list from being empty.
                if (!(BoostsController.instance is { redBootsUsed: true }) && !boots)
                {
                    list.Add(ObstacleKind.Saw);
                    if (level > 0 || distance > 200)
                        list.Add(ObstacleKind.Stalactite);
                    if (level > 1 || distance > 700)
                        list.Add(ObstacleKind.Bee);
                    if (level > 1 || distance > 800)
                        list.Add(ObstacleKind.Crow);
                }
                if (segments >= 3)
                {
                    list.Add(ObstacleKind.Spider);
                    list.Add(ObstacleKind.Boar);
                }
                if (SpecialsAllowed(rules))
                {
                    list.Add(ObstacleKind.Special1);
                    list.Add(ObstacleKind.Special2);
                }
                break;
        }
        var kind = list[GameRandom.Shared.Range(0, list.Count)];
        list.Clear();
        var template = ObstacleTemplate(kind);
        // Without a template the slot stays empty and obstacleType stays -1, so the caller is not
        // told of an obstacle that was not made.
        if (template is null)
            return null;
        obstacleType = (int)kind;
        return Obstacle(template);
    }

    /// <summary>
    /// Gives null both for a kind not listed here and for one whose template field is unassigned.
    /// </summary>
    public Template? ObstacleTemplate(ObstacleKind kind) => kind switch
    {
        ObstacleKind.Saw => p_e_saw,
        ObstacleKind.Spike => p_e_spike,
        ObstacleKind.Stalactite => p_e_stalactite,
        ObstacleKind.Bee => p_e_bee,
        ObstacleKind.Crow => p_e_crow,
        ObstacleKind.Bat => p_e_bat,
        ObstacleKind.Spider => p_e_spider,
        ObstacleKind.Stone => p_e_stone,
        ObstacleKind.Pipe => p_e_pipe,
        ObstacleKind.Mine => p_e_mine,
        ObstacleKind.Dog => p_e_dog,
        ObstacleKind.Ghost => p_e_ghost,
        ObstacleKind.Hand => p_e_hand,
        ObstacleKind.Boar => p_e_boar,
        ObstacleKind.Zombie => p_e_zombie,
        ObstacleKind.BoarWalking => p_e_boar_walking,
        ObstacleKind.Special1 => p_e_special_1,
        ObstacleKind.Special2 => p_e_special_2,
        _ => null,
    };
}
