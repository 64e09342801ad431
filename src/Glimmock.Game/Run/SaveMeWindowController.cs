using System.Collections;
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run;

/// <summary>
/// The save-me offer after a death. There is no window with coin and video buttons: the offer lets its countdown
/// run out and the run ends plainly, the hero thrown off the screen and the run-end prompt (a restart button)
/// shown.
/// </summary>
public class SaveMeWindowController : Behaviour
{
    public static SaveMeWindowController? main;

    /// <summary>Countdown length in seconds.</summary>
    public float waitTime = 2;

    public bool timerFreezed;
    public bool canInviteFriends;
    public bool canInstallGame;

    /// <summary>Shown when the run has ended (its button restarts).</summary>
    public GameObject? runEndPrompt;

    private int price;
    private Routine? countdown;

    public int Price => price;

    protected override void Awake() => main = this;

    public void SetPrice(int value) => price = value;

    public void StartWaiting()
    {
        StopCoroutine(countdown);
        timerFreezed = false;
        countdown = StartCoroutine(Countdown());
    }

    public void ResetWindow()
    {
        StopAllCoroutines();
        countdown = null;
        runEndPrompt?.SetActive(false);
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
        var best = Logic._bestDistance;
        var distance = Logic.MAIN?._distance ?? 0;
        if (distance > best)
        {
            Logic._bestDistance = distance;
            Social.LeaderBoardManager.Instance?.SendRankOf((int)distance);
            if (distance > 1000)
                Core.SaveManager.SaveBestDistance((int)distance);
        }
        if (UIManager.instance is not null)
            UIManager.instance.dead = true;
        // The run is over for good: the director sets its spacing for the next one.
        World.PlayDirector.main?.Death();
        var game = Game.instance;
        game?.TrialCharacterUsed();
        var hero = game?.character;
        if (hero.Exists())
            hero.GetComponent<Character>()?.ThrowCharacter();
        GameObject.SetActive(false);
        runEndPrompt?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (main == this)
            main = null;
    }
}
