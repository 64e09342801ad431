/*
 * Drives the button components with scripted touches and stepped frames, then checks what they
 * leave on scene objects, in a MessageLog and in the list of sounds. The constructor builds the
 * receiver, the sound counter and one scaled button with a collider. The button tests add the
 * component they are about, step a frame so that it is running, and only then touch the button.
 * The last test leaves the button alone and works on the static list of back tap catchers, which
 * windows and catchers share.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui;

public class ButtonComponentTests : UiTest
{
    private readonly MessageLog log;
    private readonly CountingSounds sounds;
    private readonly GameObject button;

    public ButtonComponentTests()
    {
        log = new GameObject("receiver").AddComponent<MessageLog>();
        sounds = new GameObject("sounds").AddComponent<CountingSounds>();
        button = new GameObject("button");
        // A starting scale other than 1 shows whether a component works from the button's own
        // scale or from a fixed one.
        button.Transform.LocalScale = new Vector3(2, 2, 1);
        button.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(50, 50));
    }

    [Fact]
    public void ButtonScale_shrinks_while_held_and_switches_objects_only_on_press()
    {
        var on = new GameObject("on");
        on.SetActive(false);
        var off = new GameObject("off");
        button.AddComponent<ButtonScale>(b =>
        {
            b.enableObjects = [on];
            b.disableObjects = [off];
        });
        StepFrames(1);
        var at = ScreenOf(button);

        Fingers(new Touch(0, TouchPhase.Began, at));
        // The shrink is relative to the starting scale: 2 × 0.9 = 1.8 in x and y, while z stays 1.
        Assert.Equal(new Vector3(1.8f, 1.8f, 1), button.Transform.LocalScale);
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);

        Fingers(new Touch(0, TouchPhase.Ended, at));
        Assert.Equal(new Vector3(2, 2, 1), button.Transform.LocalScale);
        // Only the scale returns on release. The object switch made by the press is not undone.
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ButtonUI_shows_the_pressed_look_while_held_unless_a_drag_is_denied(bool dragDenied)
    {
        var normal = new GameObject("normal");
        var pressed = new GameObject("pressed");
        button.AddComponent<ButtonUI>(b =>
        {
            b.normal = normal;
            b.pressed = pressed;
            b.dragDenied = dragDenied;
        });
        StepFrames(1);
        Assert.False(pressed.ActiveSelf);
        var at = ScreenOf(button);

        Fingers(new Touch(0, TouchPhase.Began, at));
        Assert.True(pressed.ActiveSelf);
        Assert.False(normal.ActiveSelf);

        // A move of 35 pixels is past the 30 at which a held finger counts as dragging. With
        // dragDenied the button drops its pressed look at once, though the finger is still down;
        // without it the look lasts until the release.
        Fingers(new Touch(0, TouchPhase.Moved, at + new Vector2(0, 35)));
        Assert.Equal(!dragDenied, pressed.ActiveSelf);
        Assert.Equal(dragDenied, normal.ActiveSelf);

        Fingers(new Touch(0, TouchPhase.Ended, at));
        Assert.True(normal.ActiveSelf);
        Assert.False(pressed.ActiveSelf);
    }

    [Fact]
    public void ButtonMessageState_mirrors_the_held_state()
    {
        button.AddComponent<ButtonMessageState>(b =>
        {
            b.target = log.GameObject;
            b.methodName = nameof(MessageLog.Held);
        });
        StepFrames(1);

        Tap(button);

        // One tap is a press and a release, so the same operation is called twice, once for each
        // state.
        Assert.Equal(["held", "let go"], log.received);
    }

    [Fact]
    public void ButtonMessages_sends_every_entry_in_order_when_called_by_name()
    {
        var other = new GameObject("other").AddComponent<MessageLog>();
        // The two Hit entries around the others show that the order holds across different
        // targets. The "Nope" entry finds no operation, but requireReceiver = false keeps that
        // quiet, which is why the error count below stays at 0.
        button.AddComponent<ButtonMessages>(b => b.messagesInfo =
        [
            new ButtonMessages.MessageInfo { target = log.GameObject, methodName = nameof(MessageLog.Hit), methodValue = "first" },
            new ButtonMessages.MessageInfo { target = other.GameObject, methodName = nameof(MessageLog.Ping) },
            new ButtonMessages.MessageInfo { target = other.GameObject, methodName = "Nope", requireReceiver = false },
            new ButtonMessages.MessageInfo { target = log.GameObject, methodName = nameof(MessageLog.Hit), methodValue = "last" },
        ]);
        StepFrames(1);

        // It is no receiver of the dispatcher: a tap does nothing, a call by name does it all.
        Tap(button);
        Assert.Empty(log.received);
        button.SendMessage(nameof(ButtonMessages.OnClick));

        Assert.Equal(["first", "last"], log.received);
        Assert.Equal(["ping"], other.received);
        Assert.Equal(0, Log.Memory.Count(LogLevel.Error));
        // The whole batch makes one click sound, not one for each entry.
        Assert.Equal(["click"], sounds.played);
    }

    [Fact]
    public void ButtonBoundEvent_runs_its_callbacks_in_order_and_ButtonHelper_runs_them_without_a_click()
    {
        var order = new List<int>();
        button.AddComponent<ButtonBoundEvent>(b => b.action = [() => order.Add(1), () => order.Add(2)]);
        var helper = button.AddComponent<ButtonHelper>();
        StepFrames(1);

        Tap(button);
        Assert.Equal([1, 2], order);
        Assert.Equal(["click"], sounds.played);

        // Calling the helper directly runs both callbacks again, so the list doubles, but the
        // sound count stays at the one from the tap.
        helper.OnPointerClick();
        Assert.Equal([1, 2, 1, 2], order);
        Assert.Single(sounds.played);
    }

    [Fact]
    public void A_window_with_a_toggler_hides_the_back_tap_catchers_while_shown_and_brings_back_the_ones_it_hid()
    {
        var first = new GameObject("catcher 1").AddComponent<BackTapCatcher>();
        var second = new GameObject("catcher 2").AddComponent<BackTapCatcher>();
        var window = new GameObject("window");
        // The window must be inactive before the toggler is added. Otherwise the toggler would
        // start at once and the catchers could be hidden before the first check.
        window.SetActive(false);
        window.AddComponent<UIBackTapCatchersToggler>();
        Assert.Equal([first, second], BackTapCatcher.tapCatchers);

        window.SetActive(true);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        // Hidden catchers leave the static list, so the list alone cannot tell which ones to bring
        // back when the window closes.
        Assert.Empty(BackTapCatcher.tapCatchers);

        window.SetActive(false);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.True(second.GameObject.ActiveSelf);

        // The static call hides the restored catchers too, so being hidden by a window once does
        // not put them out of its reach.
        BackTapCatcher.ToggleTapCatchers(false);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
    }
}
