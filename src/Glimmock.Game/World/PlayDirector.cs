using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// Decides what the hero meets. Every ground segment is filled the moment it is recycled to the right end of the
/// row, so content is always made beyond the screen and scrolls in with the ground; objects stay switched off
/// until they come within 200 units of the screen and are let go 200 units past its left edge.
/// </summary>
public partial class PlayDirector : Behaviour
{
    public const int MAX_OBSTALCES_IN_ONE_CONTAINER = 3;
    public const int MAX_HALF_OBJ_WIDTH = 200;

    public const string FIRST_SESSION_CHERRY = "first_session_cherry";
    public const string FIRST_SESSION_CHERRY_1 = "first_session_cherry_1";
    public const string FIRST_SESSION_DIAMOND = "first_session_diamond";
    public const string FIRST_SESSION_DEF = "first_session_def";
    public const string FIRST_SESSION_DEF_1 = "first_session_def_1";
    public const string FIRST_SESSION_LETTER = "first_session_letter";
    public const string RESTART_COUNT = "restart_count";
    public const string WORD_REQUIRED_LETTERS = "wordRequiredLetters";

    /// <summary>One world unit of ground is this many metres of run distance.</summary>
    public const float MetresPerUnit = 0.018f;

    // Sets the specials' sequence apart from the shared one that starts from the same seed.
    private const int SpecialSeedSalt = 0x5EC1A1;

    public static PlayDirector? main;

    // ---- shared state ----
    public static GameRandom? random;
    public static GameRandom? specialRandom;
    public static int MIN_OBJECTS;
    public static int MAX_OBJECTS;
    public static int W_BATTERY;
    public static int W_COIN;
    public static int W_SLOW20;
    public static int W_SLOW80;
    public static int W_SPIKE;
    public static int W_SAW;
    private static bool _genObstacles;
    private static bool _genSlow;
    private static bool _genCoin;
    private static bool _genBattery;

    public static bool genObstacles { get => _genObstacles; set => _genObstacles = value; }

    public static bool genSlow { get => _genSlow; set => _genSlow = value; }

    public static bool genCoin { get => _genCoin; set => _genCoin = value; }

    public static bool genBattery { get => _genBattery; set => _genBattery = value; }

    /// <summary>The container side and the tutorial's object count; made on first use, from the shared source so runs repeat.</summary>
    public static GameRandom Random => random ??= new GameRandom((int)GameRandom.Shared.NextUInt());

    /// <summary>The seasonal special's draw: its own sequence, seeded from the run's seed without taking a number
    /// from the shared source, so the same seed draws the same specials whenever the first one comes.</summary>
    public static GameRandom SpecialRandom => specialRandom ??= new GameRandom(GameRandom.Shared.CurrentSeed ^ SpecialSeedSalt);

    internal static void ResetStatics()
    {
        main = null;
        random = null;
        specialRandom = null;
        MIN_OBJECTS = MAX_OBJECTS = 0;
        W_BATTERY = W_COIN = W_SLOW20 = W_SLOW80 = W_SPIKE = W_SAW = 0;
        _genObstacles = _genSlow = _genCoin = _genBattery = false;
    }

    // ---- scene references ----
    public Template? p_e_spike, p_e_saw, p_e_stalactite, p_e_crow, p_e_bee, p_e_bat, p_e_spider, p_e_stone, p_e_pipe,
        p_e_mine, p_e_dog, p_e_ghost, p_e_hand, p_e_boar, p_e_zombie, p_e_boar_walking, p_e_special_1, p_e_special_2;

    public Template? p_b_slow20, p_b_slow30, p_b_slow40, p_b_slow50, p_b_slow60, p_b_slow70, p_b_slow80;
    public Template? p_b_coin, p_b_battery, p_b_def, p_b_cherry, p_b_lighter, p_b_speed, p_b_diamond;
    public Template? p_o_letter, p_o_rip, p_o_special_1, p_o_special_2, p_o_special_3, p_o_special_4;
    public FieldMover? groungFieldMover;

    /// <summary>A test switch: when false every created obstacle has its collider off.</summary>
    public bool obstacles = true;

    public int slowAfterMin = 40, slowAfterMax = 70;
    public int speedAfterMin = 60, speedAfterMax = 110;
    public int letterAfterMin = 25, letterAfterMax = 50;
    public int diamondAfterMin = 30, diamondAfterMax = 60;

    // ---- spacing countdowns, in generated slots ----
    public int coinAfter = -1000, slowAfter = -1000, defAfter = -1000, speedAfter = -1000;
    public int letterAfter = -1000, diamondAfter = -1000, specialAfter = -1000;
    public int coinAfterMin = 50, coinAfterMax = 75, defAfterMin, defAfterMax;

    // ---- run state ----
    public float nextBatteryTime = -1000;
    public bool fastCollectable;
    public bool ripGenerated;
    public int lastObstacleContainerType = -1;
    public int obstaclesInOneContainerNumber;
    public int forceObstacleContainerType = -1;
    public float LEFT_SCREEN_BORDER;
    public float RIGHT_SCREEN_BORDER;
    public readonly List<ObjectOnLevelData> objectsOnLevel = new(64);
    public int objectsCounter;
    public readonly int[] specialCounters = new int[4];
    public LocationsController.LocationType lastLocation = LocationsController.LocationType.UNKNOWN;
    public readonly Transform?[] ground = new Transform?[2];
    public readonly List<ObstacleKind> possibleObstacles = new(10);
    public bool startSession;

    /// <summary>Where the field's content lives between its lives on the field.</summary>
    public FieldPool? pool;

    /// <summary>Setting: how many copies of each template to make and wake before the first run.</summary>
    public Core.ObjectInPoolData[] poolData = [];

    private int warmFrames;

    private Action<GameObject>? fill;

    protected override void Awake()
    {
        main = this;
        pool = new FieldPool(new GameObject("field pool", Transform).Transform);
    }

    protected override void Start()
    {
        main = this;
        var camera = Camera.Main;
        if (camera is not null)
        {
            LEFT_SCREEN_BORDER = camera.ViewportToWorldPoint(new System.Numerics.Vector3(0, 0.5f, 0)).X - MAX_HALF_OBJ_WIDTH;
            RIGHT_SCREEN_BORDER = camera.ViewportToWorldPoint(new System.Numerics.Vector3(1, 0.5f, 0)).X + MAX_HALF_OBJ_WIDTH;
        }
        if (pool is not null && poolData.Length > 0)
        {
            var stage = new GameObject("field warm-up", Transform);
            stage.Transform.Position = new System.Numerics.Vector3(100000, 0, 0);
            for (var i = 0; i < poolData.Length; i++)
                pool.WarmUp(poolData[i].template, poolData[i].startCount, stage.Transform);
        }
        if (groungFieldMover is not null)
        {
            fill = FillGround;
            groungFieldMover.onSwap += fill;
        }
    }

    /// <summary>The top and bottom containers of the segment filled last.</summary>
    public Transform?[] GetGround() => ground;

    public static bool IsObstacleObjectIndex(int i) => i is >= (int)ObstacleKind.Saw and <= (int)ObstacleKind.BoarWalking;

    /// <summary>Every frame: lets objects onto the field as they near the screen and lets them go behind it.</summary>
    protected override void Update()
    {
        // A few frames are enough for every warm copy to wake, start and bind its animations.
        if (pool is { IsWarming: true } && ++warmFrames >= 3)
            pool.FinishWarmUp();
        if (!startSession || Run.Game.instance is { isPaused: true })
            return;
        for (var i = 0; i < objectsOnLevel.Count; i++)
        {
            var entry = objectsOnLevel[i];
            if (!entry.IsAlive)
            {
                objectsOnLevel.RemoveAt(i--);
                continue;
            }
            var x = entry.transform!.Position.X;
            if (entry.isActiveObject)
            {
                if (x < LEFT_SCREEN_BORDER)
                {
                    // Let go for good: it would only wait, switched off, for its segment's cleaning; its pool can have it now.
                    entry.ToggleObject(false);
                    objectsOnLevel.RemoveAt(i--);
                    FieldObject.Release(entry.gameObj);
                }
            }
            else if (x < RIGHT_SCREEN_BORDER)
            {
                entry.ToggleObject(true);
                objectsOnLevel[i] = entry;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (groungFieldMover is not null && fill is not null)
            groungFieldMover.onSwap -= fill;
        if (main == this)
            main = null;
    }
}
