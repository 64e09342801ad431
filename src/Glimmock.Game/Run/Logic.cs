using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Ui;
using Glimmock.Game.World;

namespace Glimmock.Game.Run;

/// <summary>
/// The rules of a run: speed, distance and battery every fixed step, obstacle hits and bonus pick-ups, the coin
/// balance while the app runs, the buy-back price, the best distance and the seasonal event. One instance, on
/// the object that also carries <see cref="Game"/>, <see cref="ParallaxController"/> and <see cref="GuiController"/>.
/// </summary>
public partial class Logic : Behaviour
{
    public const string PREFS_SPECIAL_EVENT_RUNS_COUNT = "christmasRunsCount";
    public const int CHRISTMAS_RUNS_COUNT_FOR_UNLOCK_SPECIALS = 3;
    public const string PREFS_SPEED_INDULGENCE_FLAG = "CheckSpeedK";
    public const float SPEED_INDULGENCE_K = 0.8f;
    public const float DISTANCE_TO_ACTIVATE_SPEED_INDULGENCE = 150;
    public const int LOOSES_NUMBER_FOR_SPEED_INDULGENCE = 2;

    /// <summary>Magnitude of the gravity that flips the hero and drops a dead one.</summary>
    public static int GRAVITY = 2000;

    /// <summary>A one-hit shield is up; the next obstacle hit takes it.</summary>
    public static bool hasDefence;

    /// <summary>The extra life of skin 3 is still there this run.</summary>
    public static bool groovyExtraLife;

    public static float _bestDistance;

    /// <summary>1 once the tutorial controller exists in this process; until then obstacle hits are ignored.</summary>
    public static int indexCutScen;

    /// <summary>The run is advancing: the sign many parts read that the run is live.</summary>
    public static bool isGameStarted;

    public static bool specialEventFlag;
    public static bool specialEventFlagInited;

    public static Logic? MAIN;
    public static Logic? Instance;

    // ---- settings ----
    public float startSpeed = 100;
    public float maxSpeed = 270;
    public float speedIncreasePerSec = 8;
    public float batteryDegradationPerSec = 2;

    /// <summary>Root of the world, shrunk as the run speeds up so more of it fits on screen.</summary>
    public Transform? gameScene;

    public float minGameScale = 1.2f;
    public float maxGameScale = 0.8f;

    /// <summary>Maps speed / 500 to the blend between the two scales; without one the blend is linear.</summary>
    public Func<float, float>? scaleCurve;

    public Template? extraLifePrefab;
    public float maxAnimationSpeedAtRun = 3;
    public float invulnerableTime = 3;
    public PlayDirector? playDirector;
    public ParticleEmitter? snowParticlesEmitter;
    public ParticleEmitter? snowParticlesEmitterMainMenu;
    public int bonus_coin = 10;
    public int bonus_slow20 = 20;
    public int bonus_slow30 = 30;
    public int bonus_slow40 = 40;
    public int bonus_slow50 = 50;
    public int bonus_slow60 = 60;
    public int bonus_slow70 = 70;
    public int bonus_slow80 = 80;
    public int bonus_slow90 = 90;
    public int bonus_battery = 60;
    public int bonus_battery_one = 30;
    public int bonus_battery_two = 60;

    // ---- run state ----
    public float m_currentSpeed;
    public float _distance;
    public float batteryLevel;
    public int _money;
    public int deathPrice = 1;

    /// <summary>Target speed of a running slow-down; −1 when none runs.</summary>
    public int speedVal = -1;

    public bool isInvulnerable;

    /// <summary>True for the first second after a buy-back: a death then is ignored.</summary>
    public bool buyBackNow;

    public bool _pause;
    public bool checkSpeedIndulgence;
    public bool speedIndulgenceActive;
    public int loosesDuringOneLocationAndOneRun;

    /// <summary>Re-arms the 500 m and 1000 m notices.</summary>
    public bool distanceTask = true;

    public string country = "";
    public bool cherryCollected;
    public bool lighterCollected;
    public int updateFramesSkipCounter;

    public Game? game;
    public Character? _character;
    public CharacterLightController? _characterLightController;

    // ---- run counters (missions and the HUD read them) ----
    public int distanceLenght;
    public int coinsCount;
    public int batteryCount;

    protected override void Awake()
    {
        MAIN = this;
        Instance = this;
        game = GetComponent<Game>();
        _money = SaveManager.GetMoneyCount();
        GuiController.setMoney(_money);
        checkSpeedIndulgence = Prefs.GetInt(PREFS_SPEED_INDULGENCE_FLAG, 1) == 1;
        // The very first save-me of a profile is free.
        if (SPlayerPrefs.GetInt("First_Death", 1) == 1)
            deathPrice = 0;
        country = SaveManager.Instance?.Country ?? SPlayerPrefs.GetString(SaveManager.CountryKey);
        StartCoroutine(FirstParseLogin());
    }

    protected override void Start()
    {
        SetUpSeason();
        LoadBestDistance();
    }

    /// <summary>Speed in speed units (the HUD's km/h); writing it also rescales the world.</summary>
    public float _currentSpeed
    {
        get => m_currentSpeed;
        set
        {
            if (gameScene is not null)
            {
                var curve = scaleCurve is null ? value / 500f : scaleCurve(value / 500f);
                var s = minGameScale + (maxGameScale - minGameScale) * Math.Clamp(curve, 0f, 1f);
                gameScene.LocalScale = new System.Numerics.Vector3(s, s, s);
            }
            m_currentSpeed = value;
        }
    }

    public void SetCharacter(Character character) => _character = character;

    protected override void OnDestroy()
    {
        if (MAIN == this)
            MAIN = null;
        if (Instance == this)
            Instance = null;
    }
}
