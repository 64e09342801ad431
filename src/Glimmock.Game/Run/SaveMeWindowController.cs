using System.Collections;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run;

/// <summary>
/// The save-me offer after a death. It has no coin or video buttons: the offer lets its countdown run out, then
/// the run ends: the best distance is kept, the dead hero is thrown off the screen and the window manager's
/// chain of windows after a run begins (<see cref="ShowNextWindow"/>), which ends on the run-end window.
/// </summary>
public partial class SaveMeWindowController : Behaviour
{
    public const string PREFS_FIRST_DEATH_AFTER_TUTOR = "First_Death_After_Tutor";
    public const string PREFS_RESTART_COUNT = "restart_count";

    public static SaveMeWindowController? main;

    /// <summary>The run just ended beat the best distance.</summary>
    public static bool newRecord;

    /// <summary>Countdown length in seconds.</summary>
    public float waitTime = 2;

    public bool timerFreezed;
    public bool canInviteFriends;
    public bool canInstallGame;

    /// <summary>The trial skin was already offered after this death.</summary>
    public bool trialCharacterOfferWasShowed;

    private int price;
    private Routine? countdown;

    static SaveMeWindowController() => ProcessState.Track(static () => newRecord = false);

    public int Price => price;

    protected override void Awake() => main = this;

    public void SetPrice(int value) => price = value;

    public void StartWaiting()
    {
        StopCoroutine(countdown);
        timerFreezed = false;
        trialCharacterOfferWasShowed = false;
        countdown = StartCoroutine(Countdown());
    }

    public void ResetWindow()
    {
        StopAllCoroutines();
        countdown = null;
    }

    private IEnumerator Countdown()
    {
        var remain = waitTime;
        while (remain > 0)
        {
            yield return null;
            if (!timerFreezed)
                remain -= Time.DeltaTime;
        }
        EndOfRun();
    }

    private void EndOfRun()
    {
        AppMetrica()?.SendFinishLevel("basic", "lose");
        var ui = UIManager.instance;
        if (ui is not null)
            ui.IsMoreGamesPauseVisible = true;

        var best = Logic._bestDistance;
        var distance = Logic.MAIN?._distance ?? 0;
        newRecord = distance > best;
        if (newRecord)
        {
            Logic._bestDistance = distance;
            Social.LeaderBoardManager.Instance?.SendRankOf((int)distance);
            if (distance > 1000)
                SaveManager.SaveBestDistance((int)distance);
        }
        if (ui is not null)
            ui.dead = true;
        // At 3, 10 and 20 the rate-us choice counts the run itself.
        var restarts = SPlayerPrefs.GetInt(PREFS_RESTART_COUNT, 0);
        if (restarts is not (3 or 10 or 20))
        {
            SPlayerPrefs.SetInt(PREFS_RESTART_COUNT, restarts + 1, true);
            SPlayerPrefs.Save();
        }
        // The run is over for good: the director sets its spacing for the next one.
        World.PlayDirector.main?.Death();
        ShowNextWindow();
        var game = Game.instance;
        game?.TrialCharacterUsed();
        var hero = game?.character;
        if (hero.Exists())
            hero.GetComponent<Character>()?.ThrowCharacter();
        GameObject.SetActive(false);
    }

    private static Services.AppMetricaManager? AppMetrica() => Services.AppMetricaManager.Instance;

    protected override void OnDestroy()
    {
        if (main == this)
            main = null;
    }
}
