using Glimmock.Engine;
using Glimmock.Game.Tests.Runs;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Tests.Ui.Manager;

/// <summary>The game scene with its window manager and menu, driven through the buttons and the back key.</summary>
public abstract class ManagerTest : RunTest
{
    protected MainMenuController Menu => MainMenuController.MAIN ?? throw new InvalidOperationException("no menu");

    /// <summary>The back key, once the last accepted press is more than a second old.</summary>
    protected void Back()
    {
        StepUntil(() => Time.GameTime - Math.Max(Windows.lastTimePressedBackButton, Menu.lastTimePressedBackButton) >= 1f, 1.1f, "the back key's guard");
        Driver.Back();
    }

    /// <summary>The countdown's word that shows, "" for none.</summary>
    protected string CountdownWord
    {
        get
        {
            if (Windows.timerText is not { ActiveSelf: true })
                return "";
            var shown = Windows.countdownWords.Where(w => w.ActiveSelf).ToArray();
            Assert.Single(shown);
            return shown[0].GetComponent<TextLabel>()!.Text;
        }
    }

    protected static float BackFadeAlpha => UIWindow.backFade!.Color.A;

    /// <summary>Shows, and has finished opening.</summary>
    protected static bool Open(GameObject? window)
        => window is not null && window.ActiveSelf && window.GetComponent<UIWindow>() is not { IsAnimating: true };

    /// <summary>A live run that has been paused with its button, the pause window fully open.</summary>
    protected void StartPausedRun()
    {
        VeteranProfile();
        StartRun();
        Press(Windows.PauseButton!);
        WaitFor(Windows.pauseWindow);
    }

    /// <summary>Takes the links the game opens instead of a browser.</summary>
    protected sealed class RecordingOpener(List<Uri> opened) : IUrlOpener
    {
        public void Open(Uri url) => opened.Add(url);
    }

    /// <summary>A veteran's run that has ended: the offer ran out and the run-end window is open.</summary>
    protected void EndRun()
    {
        Hit();
        WaitFor(Windows.loseWindow);
    }
}
