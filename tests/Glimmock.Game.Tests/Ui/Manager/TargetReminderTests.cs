using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.World;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Ui.Manager;

/// <summary>The reminder of the 5000 m target that some closings of the boosts window bring over the run.</summary>
public class TargetReminderTests : ManagerTest
{
    private static GameObject? Reminder => GameObject.Find("target popup");

    private void CloseBoostsWindow()
    {
        if (!Windows.boostsWindow!.ActiveSelf)
            Windows.ShowBoostsWindow();
        Press(Windows.boostsWindow.Transform.Find("run")!.GameObject);
    }

    [Fact]
    public void The_reminder_comes_on_the_third_eighth_and_thirteenth_closing()
    {
        VeteranProfile();
        Stored(RunGame.PREFS_FIRST_LAUNCH, 1);
        Load();
        var with = new List<int>();
        for (var closing = 1; closing <= 13; closing++)
        {
            CloseBoostsWindow();
            StepFrames(1);
            if (Reminder is not null)
                with.Add(closing);
            // Each has gone before the next closing.
            StepSeconds(3);
            Assert.Null(Reminder);
        }
        Assert.Equal([3, 8, 13], with);
        Assert.Equal(13, SPlayerPrefs.GetInt(BoostsController.PREFS_CAN_SHOW_TARGET_COUNTER, 0));
    }

    /// <summary>The run creeps at a tenth of its start speed for 2.5 s while the reminder is read, then takes its
    /// start speed again as the reminder shrinks away, gone 0.25 s later.</summary>
    [Fact]
    public void The_reminder_holds_the_run_at_a_tenth_of_its_speed_for_two_and_a_half_seconds()
    {
        VeteranProfile();
        Stored(RunGame.PREFS_FIRST_LAUNCH, 1);
        Stored(BoostsController.PREFS_CAN_SHOW_TARGET_COUNTER, 2);
        Load();
        PressPlay();
        PressRunInBoostsWindow();
        StepFrames(1);
        Assert.NotNull(Reminder);
        var start = Rules.startSpeed;
        Assert.InRange(Rules._currentSpeed, start / 10, start / 10 + 1);

        StepUntil(() => Rules._currentSpeed >= start, 2.6f, "the run's speed back");
        var body = Reminder!.Transform.Find("body")!;
        Assert.Equal(start, Rules._currentSpeed);
        StepSeconds(0.2f);
        Assert.InRange(body.LocalScale.X, 0, 0.3f);
        StepSeconds(0.1f);
        Assert.Null(Reminder);
    }

    [Fact]
    public void Once_the_5000_m_target_is_reached_no_reminder_comes_and_closings_are_not_counted()
    {
        VeteranProfile();
        Stored(RunGame.PREFS_FIRST_LAUNCH, 1);
        Stored(Achivments.PREFS_TASK_5000M, 1);
        Stored(BoostsController.PREFS_CAN_SHOW_TARGET_COUNTER, 2);
        Load();

        CloseBoostsWindow();
        StepFrames(1);

        Assert.Null(Reminder);
        Assert.Equal(2, SPlayerPrefs.GetInt(BoostsController.PREFS_CAN_SHOW_TARGET_COUNTER, 0));
    }
}
