using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;

namespace Glimmock.Game.Ui;

/// <summary>
/// The main menu between runs: the hero idles under its light among the menu's buttons, and at most one of the
/// menu's windows is open. While any window shows, the buttons and the light hide. It asks for a rating on the 7th
/// and 16th opening of the menu, answers the back key while the menu is up, and hides when a run starts.
/// </summary>
public partial class MainMenuController : Behaviour
{
    public const string PREFS_LOADED_MAIN_MENU_COUNT = "loaded_main_menu_count";

    /// <summary>The menu asks for a rating when it has been opened this many times before (the 7th and 16th opening).</summary>
    public const int RateUsAtCount = 6;
    public const int RateUsAgainAtCount = 15;

    /// <summary>Where the missions window was opened from.</summary>
    public enum MisionWindowOpened
    {
        mainMenu = 0,
        start = 1,
        inGameMenu = 2,
        tutorial = 3,
        restart = 4,
    }

    /// <summary>What the missions window goes back to when it was opened in a run.</summary>
    public enum MisionWindowLayer
    {
        fromPause = 0,
        fromSaveMe = 1,
        fromRevive = 2,
    }

    public static MainMenuController? MAIN;
    public static MisionWindowOpened misionWindowOpened = MisionWindowOpened.start;
    public static MisionWindowLayer misionWindowLayer = MisionWindowLayer.fromPause;

    // ---- the windows (scene settings) ----
    public GameObject? mainMenuMissionWindow;
    public GameObject? mainMenuRankingWindow;
    public GameObject? mainMenuExitWindow;
    public GameObject? mainMenuShopWindow;
    public GameObject? mainMenuUpdateWindow;
    public GameObject? mainMenuRateUsWindow;
    public GameObject? mainMenuResetWindow;
    public GameObject? mainMenuComingSoonWindow;
    public GameObject? mainMenuCongratulationsWindow;

    // ---- the menu's furniture (scene settings) ----
    /// <summary>The button that starts a run.</summary>
    public GameObject? playButton;
    public GameObject? light;
    public GameObject? missionButton;
    public GameObject? rankingButton;
    public GameObject? settingsButton;
    public GameObject? shopButton;
    public GameObject? copyright;
    public GameObject? upAndDownButton;
    public GameObject? skinInfo;
    public GameObject? adsButton;

    /// <summary>The settings panel the gear opens.</summary>
    public GameObject? advancedSettings;

    /// <summary>Shown when the starter pack is not owned (close) or is (open).</summary>
    public GameObject[] closeButtons = [];
    public GameObject[] openButtons = [];
    public Animator? animator;

    /// <summary>Setting: the update window is forced up.</summary>
    public bool needUpdate;

    /// <summary>The settings panel is open.</summary>
    public bool advanceSettings;

    public Vector3 missionWindowPositionInGameMenu = new(0, -2000, -2);
    public Vector3 missionWindowPositionOnStart;

    /// <summary>Game time of the last accepted back press.</summary>
    public float lastTimePressedBackButton = -1000;

    private GameObject?[] allWindows = [];

    static MainMenuController() => ProcessState.Track(static () =>
    {
        MAIN = null;
        misionWindowOpened = MisionWindowOpened.start;
        misionWindowLayer = MisionWindowLayer.fromPause;
    });

    protected override void Awake()
    {
        MAIN = this;
        hideAdvancedSettings();
        missionWindowPositionInGameMenu = new Vector3(0, -2000, -2);
        if (mainMenuMissionWindow is not null)
            missionWindowPositionOnStart = mainMenuMissionWindow.Transform.LocalPosition;
        misionWindowOpened = MisionWindowOpened.start;
        allWindows =
        [
            mainMenuMissionWindow, mainMenuRankingWindow, mainMenuExitWindow, mainMenuShopWindow, mainMenuUpdateWindow,
            mainMenuRateUsWindow, mainMenuResetWindow, mainMenuComingSoonWindow, mainMenuCongratulationsWindow,
        ];
    }

    /// <summary>Each showing of the menu counts one opening; the 7th and the 16th ask for a rating.</summary>
    protected override void OnEnable()
    {
        var count = SPlayerPrefs.GetInt(PREFS_LOADED_MAIN_MENU_COUNT, 0);
        if (count is RateUsAtCount or RateUsAgainAtCount)
            MainMenuRateUsWindow();
        SPlayerPrefs.SetInt(PREFS_LOADED_MAIN_MENU_COUNT, count + 1, true);
        SPlayerPrefs.Save();
        UpdateCloseAndOpenButtons();
    }

    protected override void Update()
    {
        if (needUpdate && !Shown(mainMenuUpdateWindow))
        {
            CloseEverything();
            mainMenuUpdateWindow?.SetActive(true);
        }
        if (!AnyWindowShown() && !Shown(UIManager.instance?.afterAdWindow2))
        {
            if (!Shown(light))
                ShowBackground();
        }
        else if (Shown(light) || Shown(settingsButton))
            HideBackground();
    }

    public void ShowBackground()
    {
        SetFurniture(true);
        UpdateCloseAndOpenButtons();
    }

    public void HideBackground()
    {
        SetFurniture(false);
        hideAdvancedSettings();
    }

    /// <summary>The starter pack's buttons: owned, the "open" ones show; otherwise the "close" ones.</summary>
    public void UpdateCloseAndOpenButtons()
    {
        var owned = ShopManager.main is { fullVersionBought: true };
        foreach (var go in closeButtons)
            go?.SetActive(!owned);
        foreach (var go in openButtons)
            go?.SetActive(owned);
    }

    /// <summary>The gear: opens the settings panel, or closes it when it is open.</summary>
    public void showAdvancedSettings()
    {
        if (advanceSettings)
            hideAdvancedSettings();
        else
        {
            advanceSettings = true;
            advancedSettings?.SetActive(true);
        }
    }

    public void hideAdvancedSettings()
    {
        advanceSettings = false;
        advancedSettings?.SetActive(false);
    }

    /// <summary>A run starts: the menu goes.</summary>
    public void Hide()
    {
        hideAdvancedSettings();
        if (animator is not null && animator.HasState("fade_1"))
            animator.Play("fade_1");
        GameObject.SetActive(false);
    }

    private void SetFurniture(bool on)
    {
        Set(light, on);
        Set(missionButton, on);
        Set(rankingButton, on);
        Set(settingsButton, on);
        Set(shopButton, on);
        Set(copyright, on);
        Set(upAndDownButton, on);
        Set(skinInfo, on);
        Set(adsButton, on);
    }

    private bool AnyWindowShown()
    {
        foreach (var w in allWindows)
        {
            if (Shown(w))
                return true;
        }
        return false;
    }

    private static void Set(GameObject? go, bool on) => go?.SetActive(on);

    private static bool Shown(GameObject? go) => go is not null && go.ActiveSelf;

    protected override void OnDestroy()
    {
        if (MAIN == this)
            MAIN = null;
    }
}
