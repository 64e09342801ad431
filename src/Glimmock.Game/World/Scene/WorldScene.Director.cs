/*
 * Registers the field's templates and builds the PlayDirector that works from them. Register has
 * to run first, because BuildDirector and PoolData look templates up by name at the moment they
 * are called. BuildDirector fills one field per obstacle and bonus, sets the spacing ranges and
 * attaches the pool list from PoolData.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Core.Scene;

namespace Glimmock.Game.World.Scene;

public static partial class WorldScene
{
    /// <summary>Every template of the field; the corridor's height shapes the mine's chain and the stalactite's fall.</summary>
    public static void Register(float corridorHeight)
    {
        ObstacleTemplates.Register(corridorHeight);
        BonusTemplates.Register();
        TeleportTemplate.Register();
    }

    /// <summary>The play director with its templates and ranges, and the obstacle-count levels beside it.</summary>
    public static PlayDirector BuildDirector(FieldMover ground, bool obstacles)
    {
        var go = SceneKit.Child(null, "PlayDirector");
        go.AddComponent<ObstaclesController>();
        return go.AddComponent<PlayDirector>(d =>
        {
            d.groungFieldMover = ground;
            d.obstacles = obstacles;
            // Each obstacle kind has its own field here, so a new kind needs a line of its own,
            // while PoolData picks it up from the enum by itself.
            d.p_e_saw = Obstacle(ObstacleKind.Saw);
            d.p_e_spike = Obstacle(ObstacleKind.Spike);
            d.p_e_stalactite = Obstacle(ObstacleKind.Stalactite);
            d.p_e_bee = Obstacle(ObstacleKind.Bee);
            d.p_e_crow = Obstacle(ObstacleKind.Crow);
            d.p_e_bat = Obstacle(ObstacleKind.Bat);
            d.p_e_spider = Obstacle(ObstacleKind.Spider);
            d.p_e_stone = Obstacle(ObstacleKind.Stone);
            d.p_e_pipe = Obstacle(ObstacleKind.Pipe);
            d.p_e_mine = Obstacle(ObstacleKind.Mine);
            d.p_e_dog = Obstacle(ObstacleKind.Dog);
            d.p_e_ghost = Obstacle(ObstacleKind.Ghost);
            d.p_e_hand = Obstacle(ObstacleKind.Hand);
            d.p_e_boar = Obstacle(ObstacleKind.Boar);
            d.p_e_zombie = Obstacle(ObstacleKind.Zombie);
            d.p_e_boar_walking = Obstacle(ObstacleKind.BoarWalking);
            d.p_e_special_1 = Obstacle(ObstacleKind.Special1);
            d.p_e_special_2 = Obstacle(ObstacleKind.Special2);
            // The slows are matched by position: entry 0 goes to p_b_slow20 and entry 6 to
            // p_b_slow80. Reordering the array would swap them without an error, and fewer than
            // seven entries would throw.
            d.p_b_slow20 = Templates.Get(BonusTemplates.Slows[0]);
            d.p_b_slow30 = Templates.Get(BonusTemplates.Slows[1]);
            d.p_b_slow40 = Templates.Get(BonusTemplates.Slows[2]);
            d.p_b_slow50 = Templates.Get(BonusTemplates.Slows[3]);
            d.p_b_slow60 = Templates.Get(BonusTemplates.Slows[4]);
            d.p_b_slow70 = Templates.Get(BonusTemplates.Slows[5]);
            d.p_b_slow80 = Templates.Get(BonusTemplates.Slows[6]);
            d.p_b_coin = Templates.Get(BonusTemplates.Coin);
            d.p_b_battery = Templates.Get(BonusTemplates.Battery);
            d.p_b_def = Templates.Get(BonusTemplates.Def);
            d.p_b_cherry = Templates.Get(BonusTemplates.Cherry);
            d.p_b_lighter = Templates.Get(BonusTemplates.Lighter);
            d.p_b_speed = Templates.Get(BonusTemplates.Speed);
            d.p_b_diamond = Templates.Get(BonusTemplates.Diamond);
            d.p_o_letter = Templates.Get(BonusTemplates.Letter);
            d.p_o_rip = Templates.Get(BonusTemplates.Rip);
            // Matched by position as well, shifted by one: entry 0 is special 1, entry 3 is
            // special 4.
            d.p_o_special_1 = Templates.Get(BonusTemplates.Specials[0]);
            d.p_o_special_2 = Templates.Get(BonusTemplates.Specials[1]);
            d.p_o_special_3 = Templates.Get(BonusTemplates.Specials[2]);
            d.p_o_special_4 = Templates.Get(BonusTemplates.Specials[3]);
            // Our spacing of the kinds the rules leave to the scene, in generated slots (three to seven a segment).
            d.slowAfterMin = 40;
            // At three to seven slots a segment, 40 slots pass in about 6 to 13 segments and 70 in
            // about 10 to 23.
            d.slowAfterMax = 70;
            // The widest spacing of the four: 110 slots take about 16 to 37 segments.
            d.speedAfterMin = 60;
            d.speedAfterMax = 110;
            d.letterAfterMin = 25;
            d.letterAfterMax = 50;
            d.diamondAfterMin = 30;
            d.diamondAfterMax = 60;
            d.poolData = PoolData();
        });
    }

    /// <summary>
    /// Copies made before the first run: about as many of each kind as can be out at once, so a long run never
    /// has to make one (a rare extra copy is still made when needed).
    /// </summary>
    private static ObjectInPoolData[] PoolData()
    {
        var data = new List<ObjectInPoolData>();
        void Add(string name, int count)
        {
            // A name that yields no template is skipped silently, so no entry holds a null
            // template, but a misspelt name shows up only as a missing pool entry.
            var t = Templates.Get(name);
            if (t is not null)
                data.Add(new ObjectInPoolData(t, count));
        }
        // The enum's number is passed on as the director's object index, so the two numberings
        // must stay in step: kinds the director counts as obstacle objects get 12 copies, the rest
        // 6.
        foreach (var kind in Enum.GetValues<ObstacleKind>())
            Add(ObstacleTemplates.NameOf(kind), PlayDirector.IsObstacleObjectIndex((int)kind) ? 12 : 6);
        Add(BonusTemplates.Coin, 6);
        foreach (var slow in BonusTemplates.Slows)
            Add(slow, 3);
        Add(BonusTemplates.Battery, 4);
        Add(BonusTemplates.Def, 4);
        Add(BonusTemplates.Cherry, 3);
        Add(BonusTemplates.Lighter, 3);
        Add(BonusTemplates.Speed, 3);
        Add(BonusTemplates.Diamond, 4);
        Add(BonusTemplates.Letter, 4);
        foreach (var special in BonusTemplates.Specials)
            Add(special, 3);
        Add(BonusTemplates.Rip, 2);
        // The flying templates appear only in this list; BuildDirector gives them no field on the
        // director.
        Add(BonusTemplates.FlyingCoinTemplate, 6);
        Add(BonusTemplates.FlyingCherryTemplate, 3);
        Add(BonusTemplates.FlyingLighterTemplate, 3);
        Add(BonusTemplates.FlyingDiamondTemplate, 3);
        // These names count from 1, "_1" to "_4", unlike the zero-based Specials array.
        for (var i = 1; i <= 4; i++)
            Add(BonusTemplates.FlyingSpecialTemplate + "_" + i, 2);
        return [.. data];
    }

    /// <summary>
    /// Goes through the same NameOf as PoolData, so a kind's field and its pool entry are looked up
    /// under one name.
    /// </summary>
    private static Template? Obstacle(ObstacleKind kind) => Templates.Get(ObstacleTemplates.NameOf(kind));
}
