using Glimmock.Engine;
using Glimmock.Game.Run;

namespace Glimmock.Game.Ui;

/// <summary>
/// The run's heads-up display: speed, distance, balance and battery, the milestone notice, and the run windows
/// it switches for the run controller. The boots icons (<see cref="BonusesUI"/>) and the record
/// (<see cref="UIShowRecordText"/>) keep themselves up to date.
/// </summary>
public class GuiController : Behaviour
{
    public const string DistanceUnit = " <color=#ff4f50ff>m</color>";
    public const string SpeedUnit = "     Km/h";
    public const string DieText = "YOU DIED!";
    public const string DieUnit = "TAP TO RESTART";

    /// <summary>How long the milestone notice stays up.</summary>
    public const float NoticeTime = 1.3f;

    /// <summary>The balance is shown from anywhere that changes the wallet, before or after the HUD exists.</summary>
    private static GuiController? current;

    public GameObject? gui;
    public HudNumber? speed;
    public TextLabel? speedAdditional;
    public HudNumber? distance;
    public HudNumber? money;
    public HudNumber? moneyCopy;
    public TextLabel? moneyText2;
    public GameObject? dieFade;
    public GameObject? battery;
    public SpriteRenderer? batteryRenderer;

    /// <summary>Sprite names of the battery icon, 0 empty … 5 full.</summary>
    public string[] batteryLevels = [];

    public GameObject? settingsWindow;
    public GameObject? MainMenu;
    public GameObject? pauseWindow;
    public GameObject? SaveMeWindow;
    public GameObject? TaskComplidet;
    public TextLabel? TaskComplidetText;
    public GameObject? CutSeneWindow;
    public GameObject? MissionWindow;
    public GameObject? ReviveWindow;
    public GameObject? RankingWindow;

    private int shownBatteryLevel = -1;

    protected override void Awake()
    {
        current = this;
        batteryRenderer ??= battery?.GetComponent<SpriteRenderer>();
        gui?.SetActive(false);
        dieFade?.SetActive(false);
        pauseWindow?.SetActive(false);
        SaveMeWindow?.SetActive(false);
        TaskComplidet?.SetActive(false);
        setSpeed(0);
        setDistance(0);
        setBatteryLevel(5);
        if (Logic.MAIN is not null)
            setMoney(Logic.MAIN._money);
    }

    public void setSpeed(int value) => speed?.SetValue(value);

    public void setDistance(int value) => distance?.SetValue(value);

    public void setDistanceActive(bool active)
    {
        var go = distance?.GameObject;
        if (go is not null && go.ActiveSelf != active)
            go.SetActive(active);
    }

    public static void setMoney(int value)
    {
        if (!current.Exists())
            return;
        current.money?.SetValue(value);
        current.moneyCopy?.SetValue(value);
    }

    public void setBatteryLevel(int level)
    {
        if (level == shownBatteryLevel || batteryRenderer is null || (uint)level >= (uint)batteryLevels.Length)
            return;
        shownBatteryLevel = level;
        batteryRenderer.SpriteName = batteryLevels[level];
    }

    /// <summary>The milestone notice, shown for 1.3 s; never during the tutorial.</summary>
    public void TaskFly(float distanceValue)
    {
        if (Run.Game.instance is null || Run.Game.instance.TutorialCompleted != 1)
            return;
        SoundManager.main?.PlayWings();
        if (TaskComplidet is null)
            return;
        TaskComplidet.SetActive(true);
        if (TaskComplidetText is not null)
        {
            var metres = (int)distanceValue;
            // The notice comes at 500 and 1000 m; those two texts are made once.
            TaskComplidetText.Text = metres switch
            {
                500 => "500 M",
                1000 => "1000 M",
                _ => metres + " M",
            };
        }
        Invoke(nameof(HideTask), NoticeTime);
    }

    private void HideTask() => TaskComplidet?.SetActive(false);

    /// <summary>The tutorial's window, 2 s after the hero appears.</summary>
    public void CutSceneWindow() => Invoke(nameof(ShowCutSceneWindow), 2f);

    private void ShowCutSceneWindow() => CutSeneWindow?.SetActive(true);

    /// <summary>Opens the save-me offer with the current buy-back price and its countdown.</summary>
    public void ShowSaveMe()
    {
        if (Run.Game.instance is not null && Run.Game.instance.isPaused)
            return;
        if (UIManager.instance is not null)
            UIManager.instance.IsMoreGamesPauseVisible = true;
        SaveMeWindow?.SetActive(true);
        pauseWindow?.SetActive(false);
        var offer = SaveMeWindowController.main;
        if (offer is not null && Logic.MAIN is not null)
        {
            offer.SetPrice(Logic.MAIN.deathPrice);
            offer.StartWaiting();
        }
    }

    public void Reset()
    {
        dieFade?.SetActive(false);
        speed?.Clear();
        if (speedAdditional is not null)
            speedAdditional.Text = SpeedUnit;
    }

    public void setDieText()
    {
        speed?.ShowWord(DieText);
        if (speedAdditional is not null)
            speedAdditional.Text = DieUnit;
    }

    public void Pause() => pauseWindow?.SetActive(true);

    public void UnPause() => pauseWindow?.SetActive(false);

    public void showSettings() => settingsWindow?.SetActive(true);

    public void showMissionWindow()
    {
        ReviveWindow?.SetActive(false);
        MissionWindow?.SetActive(true);
    }

    public void showRankingWindow()
    {
        ReviveWindow?.SetActive(false);
        RankingWindow?.SetActive(true);
    }

    public void showReviveWindow()
    {
        SaveMeWindow?.SetActive(false);
        ReviveWindow?.SetActive(false);
        MissionWindow?.SetActive(false);
        RankingWindow?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    internal static void ResetStatics() => current = null;
}
