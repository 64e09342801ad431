using System.Numerics;
using Glimmock.Game.Progression;

namespace Glimmock.Game.Tests.Ui.Manager;

public class WindowAllocationTests : ManagerTest
{
    /// <summary>
    /// Once each window has been shown, pausing with the back key, going from the pause to the ranking and the
    /// missions and back by their buttons and the back key, and resuming through the countdown allocates nothing.
    /// The run is past its first minute, whose firsts allocate by themselves; the rounds run on fixed frame counts
    /// and points worked out beforehand, so the test adds nothing either.
    /// </summary>
    [Fact]
    public void Windows_shown_once_open_and_close_again_without_allocating()
    {
        Stored(Achivments.PREFS_TASK_5000M, 1);
        VeteranProfile();
        StartRun();
        StepSeconds(60);
        Press(Windows.PauseButton!);
        WaitFor(Windows.pauseWindow);
        var content = Windows.pauseWindow!.Transform.Find("content")!;
        Vector2[] buttons = [ScreenOf(content.Find("ranking")!.GameObject), ScreenOf(content.Find("missions")!.GameObject)];
        var resume = ScreenOf(Windows.pauseWindow.Transform.Find("main")!.GameObject);
        Driver.Tap(resume);
        StepSeconds(2.5f);
        Round(buttons, resume);
        Round(buttons, resume);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Round(buttons, resume);
        Round(buttons, resume);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.False(Game.isPaused);
        Assert.True(Glimmock.Game.Run.Logic.isGameStarted);
    }

    /// <summary>Pause; each window from the pause and back; resume. Every step waits past the back key's 1 s guard.</summary>
    private void Round(Vector2[] buttons, Vector2 resume)
    {
        var pause = Windows.pauseWindow!;
        Driver.Back();
        StepSeconds(1.1f);
        Assert.True(pause.ActiveSelf);
        for (var i = 0; i < buttons.Length; i++)
        {
            Driver.Tap(buttons[i]);
            StepSeconds(1.1f);
            Assert.False(pause.ActiveSelf);
            Driver.Back();
            StepSeconds(1.1f);
            Assert.True(pause.ActiveSelf);
        }
        Driver.Tap(resume);
        StepSeconds(2.5f);
    }
}
