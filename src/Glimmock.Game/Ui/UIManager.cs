using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Ui;

/// <summary>
/// The scene's window manager: it holds every window of the run and of its end, decides which follows which,
/// answers the back key during a run, pauses and resumes the run with a 3-2-1 countdown, shows the start-boosts
/// window and keeps the music and effects switches. Most of its operations are the messages of buttons.
/// <para>Most windows open 0.5 s after they are asked for: the window goes into the pending slot
/// (<see cref="window"/>) and the delayed open shows whatever the slot then holds, so closing a window in between
/// (which clears the slot) cancels it, and a pending window keeps the back fade dark.</para>
/// </summary>
public partial class UIManager : Behaviour
{
    public const string PREFS_SHOW_SHOP_AT_RUN_END_COUNTER = "shwshprunendcntr";
    public const string PREFS_SOUND_ENABLED = "SoundEnabled";
    public const string PREFS_SFX_ENABLED = "SFXEnabled";

    /// <summary>How long after being asked for a scheduled window opens, game seconds.</summary>
    public const float WindowDelay = 0.5f;

    public static UIManager? instance;

    /// <summary>A scene reload is under way: windows stay as they are until it happens.</summary>
    public static bool isLevelLoading;

    // ---- windows (scene settings), each with the component that drives it ----
    public GameObject? settingsWindow;
    public GameObject? pauseWindow;
    public GameObject? missionWindow;
    public GameObject? missionWindowOnStart;
    public GameObject? rankingWindow;
    public GameObject? loseWindow;
    public GameObject? saveMeWindow;
    public GameObject? TutorialCompletedWindow;
    public GameObject? levelUpWindow;
    public GameObject? shopWindow;
    public GameObject? skipTaskWindow;
    public GameObject? enoutMoneyWindow;
    public GameObject? networckWindow;
    public GameObject? afterAdWindow;
    public GameObject? afterAdWindow2;
    public GameObject? cherryAndLighterCongratulationWindow;
    public UIWindow? useTrialCharacterWindow;
    public BaseUIWindow? rateUsWindow;
    public BaseUIWindow? comingSoonWindow;
    public BaseUIWindow? rateUsWindowAfterLastLvl;
    public UIMessageWindow? coinsReceivedWindow;
    public AbstractUIWindow? crossPromoWindow;

    /// <summary>Shown and hidden directly, without a window's animation.</summary>
    public GameObject? boostsWindow;

    /// <summary>The black that a start in another location fades through.</summary>
    public SpriteRenderer? teleportFade;

    public UIWindow? settingsWindowScript;
    public UIWindow? pauseWindowScript;
    public UIWindow? missionWindowScript;
    public UIWindow? missionWindowOnStartScript;
    public UIWindow? rankingWindowScript;
    public UIWindow? loseWindowScript;
    public UIWindow? saveMeWindowScript;
    public UIWindow? TutorialCompletedWindowScript;
    public UIWindow? levelUpWindowScript;
    public UIWindow? shopWindowScript;
    public UIWindow? skipTaskWindowScript;
    public UIWindow? enoutMoneyWindowScript;
    public UIWindow? networckWindowScript;
    public UIWindow? afterAdWindowScript;
    public UIWindow? afterAdWindow2Script;
    public UIWindow? cherryAndLighterCongratulationWindowScript;

    // ---- other scene references ----
    /// <summary>The run's HUD.</summary>
    public GameObject? MainGameUI;
    public GameObject? PauseButton;

    /// <summary>The pause button while the tutorial is not completed.</summary>
    public GameObject? altPause;
    public GameObject? moreGamesPause;
    public GameObject? speedLaybel;
    public GameObject? distanceLaybel;
    public GameObject? coinsLabel;

    /// <summary>The panel that slides in with a collected cherry, lighter or seasonal item.</summary>
    public GameObject? collectableSkin;
    public AudioSource? MenuSound;
    public AudioSource? GameplaySound;
    public AudioSource? GameplaySound2;
    public AudioSource? ShopSound;
    public Animator? mainMenuScrollAnimator;

    /// <summary>Marks on the shop's buttons, gone once the shop has been seen; the upgrades' one once they have.</summary>
    public GameObject[] shopAttentions = [];
    public GameObject? upgradesAttention;

    /// <summary>The coin that rewards fly to the coin counter, and how it fades and grows along its flight.</summary>
    public Template? flyingCoinPrefab;
    public Func<float, float>? coinAlphaCurve;
    public Func<float, float>? coinScaleCurve;

    // ---- state ----
    /// <summary>The window the delayed open will show; closing a window clears it.</summary>
    public GameObject? window;

    /// <summary>Music may play.</summary>
    public bool soundEnabled = true;

    /// <summary>Sound effects are switched on.</summary>
    public bool sfxEnabled = true;

    /// <summary>The run has ended in death (cleared by a restart).</summary>
    public bool dead;

    /// <summary>A copy of "Tutorial_Completed".</summary>
    public int tutor;

    public int teleportType;

    // Where the player came from, to know where to go back to.
    public bool openedMissionOnStart;
    public bool openedRankingOnStart;
    public bool fromBoosts;
    public bool saveMe;

    /// <summary>Game time of the last accepted back press.</summary>
    public float lastTimePressedBackButton = -1000;

    static UIManager() => ProcessState.Track(static () =>
    {
        instance = null;
        isLevelLoading = false;
    });

    protected override void Awake()
    {
        instance = this;
        dead = false;
        soundEnabled = SPlayerPrefs.GetInt(PREFS_SOUND_ENABLED, 1) == 1;
        sfxEnabled = SPlayerPrefs.GetInt(PREFS_SFX_ENABLED, 1) == 1;
        tutor = SPlayerPrefs.GetInt(Run.Game.PREFS_TUTORIAL_COMPLETED, 0);
        Init();
        teleportType = 0;
    }

    protected override void Start()
    {
        MainGameUI?.SetActive(false);
        ShowSwitches();
    }

    /// <summary>Takes each window's component: the scripts of the animated windows, the plain windows' roots.</summary>
    private void Init()
    {
        settingsWindowScript ??= ScriptOf(settingsWindow);
        pauseWindowScript ??= ScriptOf(pauseWindow);
        missionWindowScript ??= ScriptOf(missionWindow);
        missionWindowOnStartScript ??= ScriptOf(missionWindowOnStart);
        rankingWindowScript ??= ScriptOf(rankingWindow);
        loseWindowScript ??= ScriptOf(loseWindow);
        saveMeWindowScript ??= ScriptOf(saveMeWindow);
        TutorialCompletedWindowScript ??= ScriptOf(TutorialCompletedWindow);
        levelUpWindowScript ??= ScriptOf(levelUpWindow);
        shopWindowScript ??= ScriptOf(shopWindow);
        skipTaskWindowScript ??= ScriptOf(skipTaskWindow, fading: true);
        enoutMoneyWindowScript ??= ScriptOf(enoutMoneyWindow, fading: true);
        networckWindowScript ??= ScriptOf(networckWindow);
        afterAdWindowScript ??= ScriptOf(afterAdWindow);
        afterAdWindow2Script ??= ScriptOf(afterAdWindow2);
        cherryAndLighterCongratulationWindowScript ??= ScriptOf(cherryAndLighterCongratulationWindow);
        rateUsWindow?.Init();
        comingSoonWindow?.Init();
        rateUsWindowAfterLastLvl?.Init();
        coinsReceivedWindow?.Init();
    }

    /// <summary>The window's own component, or one put on it now (the skip-task and not-enough-coins windows fade).</summary>
    private static UIWindow? ScriptOf(GameObject? go, bool fading = false)
    {
        if (go is null)
            return null;
        return go.GetComponent<UIWindow>() ?? go.AddComponent<UIWindow>(w => w.fadeWindow = fading);
    }

    protected override void Update()
    {
        if (!Services.AdsManager.isVideoAdPlaying && Input.BackPressed)
            BackKey();
        else
            UpdateAttentions();
        PulseTapText();
        if (dialogsQueue is not null && !dialogsQueue.Update())
            dialogsQueue = null;
    }

    /// <summary>The device's back key: the menu's while the game is in the menu, the run's otherwise; nothing while
    /// a video advert plays.</summary>
    public void BackKey()
    {
        if (Services.AdsManager.isVideoAdPlaying)
            return;
        var game = Run.Game.instance;
        if (game is not null && game.inMenu)
            MainMenuController.MAIN?.BackButton();
        else
            BackButton();
    }

    private void UpdateAttentions()
    {
        if (Shown(shopWindow))
        {
            for (var i = 0; i < shopAttentions.Length; i++)
            {
                if (shopAttentions[i] is { ActiveSelf: true } mark)
                    mark.SetActive(false);
            }
        }
        var upgrades = Progression.ShopManager.main?.upgradeObjects;
        if (upgrades is { Length: > 0 } && upgrades[0] is { ActiveSelf: true } && upgradesAttention is { ActiveSelf: true })
            upgradesAttention.SetActive(false);
    }

    /// <summary>Puts <paramref name="next"/> in the pending slot; it opens in 0.5 s unless the slot is cleared first.</summary>
    private void Schedule(GameObject? next)
    {
        window = next;
        Invoke(nameof(IvokeWindow), WindowDelay);
    }

    private void IvokeWindow()
    {
        if (window.Exists())
            window.SetActive(true);
    }

    /// <summary>Closes a window with its out-animation (and the back fade's lightening).</summary>
    private static void Close(UIWindow? script) => script?.Deactive(false, UIWindow.KeepBackFadeDepth);

    private static bool Shown(GameObject? go) => go is not null && go.ActiveSelf;

    private static bool Shown(Component? c) => c is not null && c.GameObject.ActiveSelf;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
