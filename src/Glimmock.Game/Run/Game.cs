using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;
using Glimmock.Game.World;

namespace Glimmock.Game.Run;

/// <summary>
/// The run controller: the menu state after the scene loads, the start of a run, the hero of the chosen skin,
/// the flip on a tap, pause and resume, death, restart and the way back to the menu, the start location with
/// its step back after repeated losses, the one-run trial skin and the three boots sprints. One instance, on
/// the object that also carries <see cref="Logic"/>, <see cref="ParallaxController"/> and <see cref="GuiController"/>.
/// </summary>
public partial class Game : Behaviour
{
    public enum CharacterPosition
    {
        /// <summary>On the floor, gravity pulling down.</summary>
        UP = 0,

        /// <summary>Hanging from the ceiling, mirrored, gravity pulling up.</summary>
        DOWN = 1,
    }

    public const string PREFS_TRIAL_CHARACTER_CAN_BE_USED = "TrialCharacterWasUsed";
    public const string PREFS_TRIAL_CHARACTER_ACTIVE = "TrialCharacterActive";
    public const int LOOSES_NUMBER_TO_GET_TRIAL_CHARACTER = 1;
    public const int LOOSES_NUMBER_TO_CHANGE_LOCATION = 3;
    public const string PREFS_LAST_PlAYED_LVL_INDEX = "LastLvlPlayer";
    public const string PREFS_LOOSESONCURRENTLOCATION_NUMBER = "LoosesOnCurrentLocation";
    public const string GAME_STARTS_COUNTER_KEY = "RunNumber";
    public const string PREFS_TUTORIAL_COMPLETED = "Tutorial_Completed";
    public const string PREFS_FIRST_LAUNCH = "first_launch";
    public const string PREFS_FIRST_DEATH = "First_Death";

    /// <summary>
    /// Local heights inside the hero holder that a flip puts the hero at: 105 for UP, −110 for DOWN. Each is where
    /// the hero rests on the side it is leaving (under the ceiling, on the floor), so a flip mirrors it in place
    /// and gravity carries it across.
    /// </summary>
    public const float UpFlipHeight = 105;
    public const float DownFlipHeight = -110;
    public const float HeroDepth = -25;

    public static Game? instance;
    public static string internalVersion = "";

    /// <summary>Game time of the last accepted restart.</summary>
    public static float lastTimeRestart = -1000;

    /// <summary>When true, the in-game interface is shown as soon as the scene is built.</summary>
    public static bool enableUI;

    // ---- scene references ----
    public GameObject? gameUI;
    public Template? _characterPrefab;
    public Template? _characterAmmonPrefab;
    public Template? _characterFurerPrefab;
    public Template? _characterGroovyPrefab;
    public Template? _characterSpeedyPrefab;
    public Template? _characterSigmundPrefab;
    public Template? _characterSpacePrefab;
    public Template? _characterFunnyPrefab;
    public Transform? characterHolder;
    public GameObject? menu;
    public GameObject? boostsWindow;
    public GameObject? lightPart;
    public FlexibleCamera? cameraFlex;
    public FieldMover? _ground;
    public GameObject? tapCatcher;
    public BoostsController? boostController;
    public ParticleEmitter? speedEffect;
    public SpriteRenderer? restartFade;
    public Animator? camerasAnimator;
    public AnimationController? animationController;

    // ---- run and menu state ----
    public GameObject? character;
    public ParallaxController? parallaxController;
    public Logic? logic;
    public GuiController? guiController;
    public CharacterPosition position;
    public int TutorialCompleted;
    public bool inMenu = true;
    public bool start;
    public bool isPaused;
    public bool characterIsDied;
    public bool menuDropped;
    public bool bootsUsing;
    public bool startBootsUsing;
    public bool finalBootsUsing;
    public int currentLocationIndex;
    public int loosesNumberOnCurrentLocation;
    public bool trialCharacterCanBeUsed;
    public bool trialSpeedyCharacterActive;
    public bool showTrialCharacterWindow;
    public int trialLossesNumber;
    public int gameStartsCounter;
    public int iteratorCountShowingInterstitial;
    public int iterator_Count_Changes_video;

    public static string version => internalVersion.Length > 0 ? internalVersion : internalVersion = Device.ApplicationVersion;

    public static string versionWS => version;

    public static string versionAndroid => version;

    protected override void Awake()
    {
        trialCharacterCanBeUsed = SPlayerPrefs.GetInt(PREFS_TRIAL_CHARACTER_CAN_BE_USED, 1) == 1;
        trialSpeedyCharacterActive = SPlayerPrefs.GetInt(PREFS_TRIAL_CHARACTER_ACTIVE, 0) == 1;
        currentLocationIndex = SPlayerPrefs.GetInt(PREFS_LAST_PlAYED_LVL_INDEX, 0);
        Log.Info("LOADING LAST LOCATION: " + currentLocationIndex);
        loosesNumberOnCurrentLocation = SPlayerPrefs.GetInt(PREFS_LOOSESONCURRENTLOCATION_NUMBER, 0);

        // The host already runs at 60 frames per second; there is no frame-rate switch to set here.
        AnalyticsManager.Instance.Initialize();

        if (enableUI)
            gameUI?.SetActive(true);
        start = false;
        characterIsDied = false;
        instance = this;
        TutorialCompleted = SPlayerPrefs.GetInt(PREFS_TUTORIAL_COMPLETED, 0);
        inMenu = true;
        gameStartsCounter = Prefs.GetInt(GAME_STARTS_COUNTER_KEY, 0);

        parallaxController = GetComponent<ParallaxController>();
        logic = GetComponent<Logic>();
        guiController = GetComponent<GuiController>();
        tapCatcher?.SetActive(false);
        RememberCamerasHome();

        if (SPlayerPrefs.GetInt(PREFS_FIRST_LAUNCH, 0) == 0)
        {
            (boostController ?? BoostsController.instance)?.AddItem("red_boots");
            StartCoroutine(MoveWorldInFirstLaunch());
            if (camerasAnimator is not null && camerasAnimator.HasParameter(FirstLaunchIdleTrigger))
                camerasAnimator.SetTrigger(FirstLaunchIdleTrigger);
            SPlayerPrefs.SetInt(PREFS_FIRST_LAUNCH, 1, true);
            SPlayerPrefs.Save();
        }
    }

    public void OnMission() => guiController?.showMissionWindow();

    public void OnReviveWindow() => guiController?.showReviveWindow();

    public void OnRankingWindow() => guiController?.showRankingWindow();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
