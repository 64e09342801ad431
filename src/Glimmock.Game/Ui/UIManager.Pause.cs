using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Ui;

public partial class UIManager
{
    /// <summary>The countdown's words, one every half second after a pause.</summary>
    public static readonly string[] CountdownTexts = ["3", "2", "1", "GO GO GO!!!"];

    public const float CountdownStep = 0.5f;

    /// <summary>The countdown in the middle of the screen, and its words, one label each (a label whose text changes
    /// lays itself out again; one that is shown or hidden does not).</summary>
    public GameObject? timerText;
    public GameObject[] countdownWords = [];

    /// <summary>The countdown's next word; past the last, the run goes on.</summary>
    private int countdownStep = -1;

    public bool IsMoreGamesPauseVisible
    {
        get => moreGamesPause is not null && moreGamesPause.ActiveSelf;
        set => moreGamesPause?.SetActive(value);
    }

    /// <summary>
    /// The pause button (and the back key): refused while the save-me offer shows, while boots run, while an
    /// after-ad window is about to open, and once the hero has died; otherwise the pause window shows at once
    /// over the stopped run.
    /// </summary>
    public void OnPause()
    {
        var game = Run.Game.instance;
        if (Shown(saveMeWindow) || game is { bootsUsing: true } || dead || game is { characterIsDied: true })
            return;
        if (window is not null && (window == afterAdWindow || window == afterAdWindow2))
            return;
        Run.cutSceneController.main?.DisableUI();
        pauseWindow?.SetActive(true);
        MainGameUI?.SetActive(false);
        altPause?.SetActive(false);
        game?.Pause();
        IsMoreGamesPauseVisible = true;
    }

    /// <summary>Closes the pause window and counts 3-2-1 before the run goes on.</summary>
    public void UnPause()
    {
        IsMoreGamesPauseVisible = false;
        if (pauseWindowScript is not null)
            Close(pauseWindowScript);
        else
            pauseWindow?.SetActive(false);
        CancelInvoke(nameof(CountdownTick));
        countdownStep = 0;
        SoundManager.main?.PlayStart321();
        timerText?.SetActive(true);
        CountdownTick();
    }

    /// <summary>One word every half second, by delayed calls, so a resume allocates nothing.</summary>
    private void CountdownTick()
    {
        if (countdownStep < CountdownTexts.Length)
        {
            for (var i = 0; i < countdownWords.Length; i++)
                countdownWords[i].SetActive(i == countdownStep);
            countdownStep++;
            Invoke(nameof(CountdownTick), CountdownStep);
            return;
        }
        countdownStep = -1;
        UIWindow.backFade?.GameObject.SetActive(false);
        timerText?.SetActive(false);
        // From the cache: deciphering the store would allocate at every resume.
        tutor = SPlayerPrefs.GetIntFromCach(Run.Game.PREFS_TUTORIAL_COMPLETED, 0);
        var game = Run.Game.instance;
        if (tutor != 1)
            altPause?.SetActive(true);
        else if (game is null || !game.inMenu)
            MainGameUI?.SetActive(true);
        Run.Logic.MAIN?.MakeInvulnerableOutside();
        game?.UnPause();
    }

    /// <summary>Hides the pause window at once (the chain of windows after a run starts with it).</summary>
    public void DeactivatePauseWindow()
    {
        if (Shown(pauseWindow))
            pauseWindow!.SetActive(false);
    }

    public void ShowPauseButton() => PauseButton?.SetActive(true);

    public void HidePauseButton() => PauseButton?.SetActive(false);

    public void ShowSpeedLaybel() => speedLaybel?.SetActive(true);

    public void HideSpeedLaybel() => speedLaybel?.SetActive(false);
}
