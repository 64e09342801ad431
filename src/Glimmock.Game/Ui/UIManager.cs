using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>The window manager's share the run needs: the sound switch the buttons read and the windows the run
/// shows and hides.</summary>
public partial class UIManager : Behaviour
{
    public static UIManager? instance;

    /// <summary>A scene reload is under way: windows stay as they are until it happens.</summary>
    public static bool isLevelLoading;

    /// <summary>Sound effects are switched on.</summary>
    public bool sfxEnabled = true;

    /// <summary>The run has ended in death (cleared by a restart).</summary>
    public bool dead;

    /// <summary>The window the delayed open will show; closing a window clears it.</summary>
    public GameObject? window;

    public GameObject? shopWindow;
    public GameObject? pauseWindow;
    public GameObject? PauseButton;
    public GameObject? speedLaybel;
    public GameObject? distanceLaybel;
    public GameObject? coinsLabel;
    public GameObject? moreGamesPause;

    /// <summary>The panel that slides in with a collected cherry, lighter or seasonal item.</summary>
    public GameObject? collectableSkin;
    public AudioSource? GameplaySound;
    public AudioSource? GameplaySound2;

    /// <summary>The coin that rewards fly to the coin counter, and how it fades and grows along its flight.</summary>
    public Template? flyingCoinPrefab;
    public Func<float, float>? coinAlphaCurve;
    public Func<float, float>? coinScaleCurve;

    static UIManager() => ProcessState.Track(static () =>
    {
        instance = null;
        isLevelLoading = false;
    });

    protected override void Awake()
    {
        instance = this;
        ReadSoundSwitches();
    }

    public bool IsMoreGamesPauseVisible
    {
        get => moreGamesPause is not null && moreGamesPause.ActiveSelf;
        set => moreGamesPause?.SetActive(value);
    }

    public void ShowPauseButton() => PauseButton?.SetActive(true);

    public void HidePauseButton() => PauseButton?.SetActive(false);

    public void ShowSpeedLaybel() => speedLaybel?.SetActive(true);

    public void HideSpeedLaybel() => speedLaybel?.SetActive(false);

    /// <summary>Closes the windows of the last run.</summary>
    public void HideWindowOnResetGame() => pauseWindow?.SetActive(false);

    public void LoadMainMenu() => SceneManager.ReloadCurrentScene();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
