using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.World;

namespace Glimmock.Game.Run;

/// <summary>
/// The guided first run of a profile: numbered steps, each with its caption (the greeting, tapping to flip,
/// avoiding obstacles, collecting items), the director's content tuned for each, the headlight drained to show
/// what batteries are for, and a hand-over to normal play with a small coin gift. A step left halfway is taken
/// up again on the next start.
/// </summary>
public partial class cutSceneController : Behaviour
{
    public const string PREFS_TUTORIAL_STEP = "Tutorial_step";

    /// <summary>The coins the hand-over gives.</summary>
    public const int Gift = 3;

    public static cutSceneController? main;

    // ---- scene references ----
    public TextLabel? inputTextTutorial;

    /// <summary>The full-screen area that takes the flip step's tap.</summary>
    public GameObject? tapToFlipTrriget;
    public GameObject? skipTutorial;
    public TextLabel? skipTutorialText;

    /// <summary>The pause button of the tutorial run (the HUD, with its own, comes after it).</summary>
    public GameObject? altPause;
    public Animator? handAnimator;

    /// <summary>The ground segment the obstacle step fills at once, so the first obstacles come soon.</summary>
    public GameObject? startGround;

    /// <summary>One coin, one slow-down and one battery, each a tutorial item.</summary>
    public Template? TutorialItems;

    // ---- settings ----
    /// <summary>Seconds between the steps of a fade.</summary>
    public float fadeDelay = 0.1f;
    public Color textColor = Color.White;

    // ---- state ----
    public int step;

    /// <summary>The obstacle counter of the second step is live.</summary>
    public bool stepTwo;
    public bool createItems;
    public bool createBatteries;

    /// <summary>The item groups placed in the world: one under the ceiling, one over the floor.</summary>
    public readonly GameObject?[] TutorialItemsInScene = new GameObject?[2];

    /// <summary>A copy of "Tutorial_Completed".</summary>
    public int tutorialCompleted;

    /// <summary>The tutorial has ended; the window manager reads it when the in-run missions close.</summary>
    public bool tutorialCompletedWindow;

    protected override void Awake()
    {
        step = SPlayerPrefs.GetInt(PREFS_TUTORIAL_STEP, 1);
        main = this;
        if (inputTextTutorial is not null)
            inputTextTutorial.Color = textColor.WithAlpha(0);
        tutorialCompleted = SPlayerPrefs.GetInt(Game.PREFS_TUTORIAL_COMPLETED, 0);
        // Obstacle hits count from now on, for the rest of the process.
        Logic.indexCutScen = 1;
        if (tutorialCompleted == 0)
            Invoke(nameof(StartTutorial), 0.5f);
        InitObstacles();
    }

    private void StartTutorial() => NextStep();

    protected override void Update()
    {
        if (stepTwo)
            CountAvoided();
        if (step == 3 && createItems)
            WatchItems();
        if (Bonus.tutorBattery)
        {
            // The battery ends the item step at once, whatever else was picked up.
            Bonus.tutorBattery = false;
            createBatteries = false;
            step++;
            NextStep();
        }
    }

    protected override void OnApplicationQuit() => StoreStep();

    protected override void OnDestroy()
    {
        StoreStep();
        if (main == this)
            main = null;
    }

    private void StoreStep()
    {
        SPlayerPrefs.SetInt(PREFS_TUTORIAL_STEP, step, true);
        SPlayerPrefs.Save();
    }
}
