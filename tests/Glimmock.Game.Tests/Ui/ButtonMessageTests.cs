/*
 * Taps ButtonMessage buttons and checks which messages reach the shared log, which sounds are
 * counted and when both happen. MessageButton builds each button so that it sends its own name,
 * which makes the log read as the order of the buttons that got through. The tests cover the guard
 * that buttons share after a tap, the touch phase that triggers a send, the choice of sound, a
 * missing operation and a message held back by a fly effect. Buttons get a frame to start before
 * they are touched, and the guard is timed by moving Clock by hand.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui;

public class ButtonMessageTests : UiTest
{
    private readonly MessageLog log;
    private readonly CountingSounds sounds;

    public ButtonMessageTests()
    {
        log = new GameObject("receiver").AddComponent<MessageLog>();
        sounds = new GameObject("sounds").AddComponent<CountingSounds>();
        // The log and the sound counter get a frame of their own, so they are running before a
        // test makes its buttons.
        StepFrames(1);
    }

    [Theory]
    // gap between two taps on two guarded buttons (wall-clock ms), messages that arrive
    [InlineData(150, "A")]
    [InlineData(250, "A B")]
    public void Guarded_buttons_block_each_other_for_200_ms_but_both_click(int gapMs, string expected)
    {
        var a = MessageButton("A", new Vector2(-200, 0));
        var b = MessageButton("B", new Vector2(200, 0));
        StepFrames(1);

        // wall clock:  tap A ──(gap)── tap B;  the guard is closed from A's tap for 200 ms.
        Tap(a);
        // The clock moves 0.13 s for the 150 ms row and 0.23 s for the 250 ms row, one on each
        // side of the 0.2 s guard.
        Clock.Advance(gapMs / 1000.0 - 0.02);
        Tap(b);

        Assert.Equal(expected, string.Join(' ', log.received));
        // The guard holds back the message only. The blocked button still makes its click sound.
        Assert.Equal(["click", "click"], sounds.played);
    }

    [Fact]
    public void The_guard_runs_on_wall_clock_time_even_with_game_time_frozen()
    {
        var a = MessageButton("A", new Vector2(-200, 0));
        StepFrames(1);
        // With a time scale of 0, game time stands still. A guard counting game time would never
        // open again, and the second "A" would be missing.
        Time.TimeScale = 0;

        Tap(a);
        Clock.Advance(0.3);
        Tap(a);

        Assert.Equal("A A", string.Join(' ', log.received));
    }

    [Fact]
    public void A_button_that_ignores_the_guard_neither_starts_nor_obeys_it()
    {
        var free = MessageButton("free", new Vector2(-200, 0), b => b.ignoreDelay = true);
        var guarded = MessageButton("guarded", new Vector2(200, 0));
        StepFrames(1);

        // The first free tap does not close the guard, so the guarded button sends and closes it.
        // The second free tap gets through the closed guard, and the last guarded tap is blocked,
        // leaving three messages out of four taps.
        Tap(free);
        Tap(guarded);
        Tap(free);
        Tap(guarded);

        Assert.Equal("free guarded free", string.Join(' ', log.received));
    }

    [Theory]
    // when the button acts, what the finger does; whether the message goes out
    [InlineData(ButtonMessage.ButtonMessageType.Press, "press", true)]
    [InlineData(ButtonMessage.ButtonMessageType.Press, "release", false)]
    [InlineData(ButtonMessage.ButtonMessageType.Unpress, "press", false)]
    [InlineData(ButtonMessage.ButtonMessageType.Unpress, "drag-release", true)]
    [InlineData(ButtonMessage.ButtonMessageType.Tap, "drag-release", false)]
    [InlineData(ButtonMessage.ButtonMessageType.Tap, "tap", true)]
    public void The_message_type_decides_which_call_sends(ButtonMessage.ButtonMessageType type, string gesture, bool sends)
    {
        var button = MessageButton("A", Vector2.Zero, b => b.buttonMessageType = type);
        StepFrames(1);
        var at = ScreenOf(button);

        switch (gesture)
        {
            case "press":
                Fingers(new Touch(0, TouchPhase.Began, at));
                break;
            case "release":
                Fingers(new Touch(0, TouchPhase.Began, at));
                // Whatever the press sent is dropped here, so the check sees only what the release
                // sends.
                log.received.Clear();
                Fingers(new Touch(0, TouchPhase.Ended, at));
                break;
            case "drag-release":
                Fingers(new Touch(0, TouchPhase.Began, at));
                // 40 pixels is past the 30 at which a touch becomes a drag, so the finger lifts
                // with a release but no tap. An Unpress button still sends then, and a Tap button
                // does not.
                Fingers(new Touch(0, TouchPhase.Moved, at + new Vector2(40, 0)));
                Fingers(new Touch(0, TouchPhase.Ended, at + new Vector2(40, 0)));
                break;
            // This is the "tap" gesture. Its touches are the same as for "release"; the rows
            // differ in the button type, since Press has nothing to send when the finger lifts and
            // Tap does.
            default:
                Fingers(new Touch(0, TouchPhase.Began, at));
                log.received.Clear();
                Fingers(new Touch(0, TouchPhase.Ended, at));
                break;
        }

        Assert.Equal(sends ? ["A"] : [], log.received);
    }

    [Theory]
    // kind, run paused, soundOnPause, sound, sfx switched on; what plays
    [InlineData(ButtonMessage.ButtonSound.Standard, false, true, true, true, "click")]
    [InlineData(ButtonMessage.ButtonSound.Close, false, true, true, true, "cross")]
    [InlineData(ButtonMessage.ButtonSound.Tab, false, true, true, true, "tab")]
    [InlineData(ButtonMessage.ButtonSound.SaveMe, false, true, true, true, "saveme")]
    [InlineData(ButtonMessage.ButtonSound.Standard, true, true, true, true, "click")]
    [InlineData(ButtonMessage.ButtonSound.Standard, true, false, true, true, "")]
    [InlineData(ButtonMessage.ButtonSound.Standard, false, false, true, true, "click")]
    [InlineData(ButtonMessage.ButtonSound.Standard, false, true, false, true, "")]
    [InlineData(ButtonMessage.ButtonSound.Standard, false, true, true, false, "")]
    public void The_click_sound_follows_its_kind_the_pause_and_the_switches(
        ButtonMessage.ButtonSound kind, bool paused, bool soundOnPause, bool sound, bool sfx, string expected)
    {
        // soundOnPause matters only while isPaused is true: with it off, the paused row is silent
        // and the running row still clicks.
        new GameObject("game").AddComponent<Run.Game>(g => g.isPaused = paused);
        // The manager takes the switch from the store when it is made.
        SPlayerPrefs.SetInt(UIManager.PREFS_SFX_ENABLED, sfx ? 1 : 0, true);
        new GameObject("ui manager").AddComponent<UIManager>();
        var button = MessageButton("A", Vector2.Zero, b =>
        {
            b.soundType = kind;
            b.soundOnPause = soundOnPause;
            b.sound = sound;
        });
        StepFrames(1);

        Tap(button);

        // Joining an empty list gives an empty string, so "" in a row means that no sound played.
        Assert.Equal(expected, string.Join(' ', sounds.played));
        // The message goes out whatever the sound does.
        Assert.Equal(["A"], log.received);
    }

    [Fact]
    public void A_target_without_the_operation_logs_an_error_and_nothing_else()
    {
        // This replaces the Hit operation that MessageButton sets, because the callback runs after
        // the defaults.
        var button = MessageButton("A", Vector2.Zero, b => b.methodName = "Nope");
        StepFrames(1);

        Tap(button);

        // The failed send ends as a log entry and not as an exception, so the tap itself
        // completes.
        Assert.True(Log.Memory.Contains("SendMessage Nope has no receiver!"));
        Assert.Empty(log.received);
    }

    [Fact]
    public void A_fly_effect_delays_the_message_until_the_copy_lands()
    {
        Templates.Register("coin icon", () => new GameObject("coin icon"));
        var icon = Templates.Instantiate("coin icon");
        icon.Transform.LocalPosition = new Vector3(10, 20, 0);
        var wallet = new GameObject("wallet");
        wallet.Transform.LocalPosition = new Vector3(300, 250, 0);
        var button = MessageButton("A", Vector2.Zero);
        button.AddComponent<TweenAnimation>(t =>
        {
            t.animatedObject = icon;
            t.target = wallet;
            t.animationDelay = 0.04f;
            t.animationDuration = 0.1f;
            t.duplicateTarget = true;
        });
        StepFrames(1);

        Tap(button);
        // The copy is already there right after the tap, while the animation delay is still
        // running.
        var copy = FindCopyOf(icon);
        Assert.NotNull(copy);
        StepFrames(6);
        // 0.04 s of delay and 0.1 s of flight: not there yet one frame before the end.
        Assert.Empty(log.received);
        Assert.True(copy.Transform.LocalScale.X > 1f);
        // This is the landing frame: the message goes out and the copy sits exactly on the wallet.
        // The copy is gone only after one more frame.
        StepFrames(1);

        Assert.Equal(["A"], log.received);
        Assert.Equal(new Vector3(300, 250, 0), copy.Transform.Position);
        StepFrames(1);
        Assert.True(copy.IsDestroyed);
        // Only the copy flew. The icon it was made from has not moved.
        Assert.Equal(new Vector3(10, 20, 0), icon.Transform.Position);
    }

    /// <summary>
    /// Builds a button with a 100 × 100 box at the given place that calls Hit on the log with its
    /// own name as the value. Tests with two buttons put them 400 units apart, so their boxes do
    /// not overlap.
    /// </summary>
    private GameObject MessageButton(string name, Vector2 at, Action<ButtonMessage>? configure = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(100, 100));
        go.AddComponent<ButtonMessage>(b =>
        {
            b.target = log.GameObject;
            b.methodName = nameof(MessageLog.Hit);
            b.methodValue = name;
            // Runs last, so a test can override any of the defaults above.
            configure?.Invoke(b);
        });
        return go;
    }

    /// <summary>
    /// Finds the flying copy by going through the transforms for another object with the same name.
    /// It returns the first match, or null if there is none, so the scene must hold no unrelated
    /// object of that name.
    /// </summary>
    private static GameObject? FindCopyOf(GameObject original)
    {
        foreach (var go in GameObject.FindObjectsOfType<Transform>())
        {
            if (go.GameObject != original && go.GameObject.Name == original.Name)
                return go.GameObject;
        }
        return null;
    }
}
