/*
 * Builds buttons, toggles, windows and labels through UiKit, drives them with taps, touches and
 * clicks, and checks what comes out. The constructor sets up a message receiver and a sound
 * counter; Hit addresses a message to that receiver, so tests read the outcome from the two
 * recorded lists and from which of a button's looks is active. Frames are stepped after building
 * and after opening or closing, so that animations have run before anything is asserted. The last
 * test measures allocations instead of behaviour.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Tests.Ui.Windows;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;

namespace Glimmock.Game.Tests.Ui.Kit;

public class UiKitTests : WindowTest
{
    /// <summary>
    /// Both recorders belong to one test case, as xUnit makes a new instance for each, so their
    /// lists hold only that case's calls.
    /// </summary>
    private readonly MessageLog log;
    private readonly CountingSounds sounds;

    public UiKitTests()
    {
        log = new GameObject("receiver").AddComponent<MessageLog>();
        sounds = new GameObject("sounds").AddComponent<CountingSounds>();
    }

    /// <summary>
    /// The method is passed by name and the value as its string argument, so Hit on the receiver
    /// must keep a single string parameter.
    /// </summary>
    private KitMessage Hit(string value) => new(log.GameObject, nameof(MessageLog.Hit), value);

    [Theory]
    // style, the click it makes
    [InlineData(ButtonStyle.Primary, "click")]
    [InlineData(ButtonStyle.Secondary, "click")]
    [InlineData(ButtonStyle.Tab, "tab")]
    [InlineData(ButtonStyle.Icon, "click")]
    public void A_kit_button_sends_its_message_on_a_tap_through_the_dispatcher(ButtonStyle style, string click)
    {
        var button = style == ButtonStyle.Icon
            ? UiKit.IconButton(null, "b", new Vector3(100, -50, 0), KitIcon.Play, Hit("go"))
            : UiKit.Button(null, "b", new Vector3(100, -50, 0), style, "Go", Hit("go"));
        StepFrames(1);

        // Near its edge: the collider covers the whole body.
        var size = new Vector2(UiKit.DefaultWidth(style), KitArt.ButtonHeight(style));
        // Half the size leads to the top right corner and 4 units lead back in: a 200 by 60 button
        // would be clicked at (96, 26) from its centre. A collider smaller than the body would
        // miss this.
        MouseClick(ScreenOf(new Vector2(100, -50) + size / 2 - new Vector2(4)));

        Assert.Equal(["go"], log.received);
        Assert.Equal([click], sounds.played);
        Assert.True(button.message!.target!.HasReceiver(button.message.methodName, typeof(string)));
    }

    [Theory]
    // style, how far its words sink while it is held
    [InlineData(ButtonStyle.Primary, 6f)]
    [InlineData(ButtonStyle.Secondary, 0f)]
    public void A_held_kit_button_shows_its_pressed_look_until_it_is_let_go(ButtonStyle style, float sink)
    {
        var button = UiKit.Button(null, "b", Vector3.Zero, style, "Go", Hit("go"));
        StepFrames(1);
        var at = ScreenOf(Vector2.Zero);
        // Taken before the press, as the resting height that both later checks compare with.
        var labelY = button.label!.Transform.Position.Y;

        Fingers(new Touch(0, TouchPhase.Began, at));
        Idle(3);
        Assert.True(button.down!.ActiveSelf);
        Assert.False(button.up!.GameObject.ActiveSelf);
        Assert.Equal(labelY - sink, button.label.Transform.Position.Y, 4);
        // Holding sends nothing; the message goes out on release.
        Assert.Empty(log.received);

        // The same finger id at the same place, so the release completes the tap that began above.
        Fingers(new Touch(0, TouchPhase.Ended, at));
        Assert.False(button.down.ActiveSelf);
        Assert.True(button.up.GameObject.ActiveSelf);
        Assert.Equal(labelY, button.label.Transform.Position.Y, 4);
        Assert.Equal(["go"], log.received);
    }

    [Fact]
    public void A_disabled_button_is_grey_sends_nothing_clicks_nothing_and_stays_grey_when_shown_again()
    {
        var button = UiKit.Button(null, "b", Vector3.Zero, ButtonStyle.Primary, "Buy", Hit("buy"));
        StepFrames(1);
        button.Interactable = false;

        Tap(button.GameObject);
        // Switching the object off and on could bring back the normal look or the taps, so both
        // are checked again after it.
        button.GameObject.SetActive(false);
        button.GameObject.SetActive(true);
        Tap(button.GameObject);

        Assert.Empty(log.received);
        Assert.Empty(sounds.played);
        Assert.True(button.off!.ActiveSelf);
        Assert.False(button.up!.GameObject.ActiveSelf || button.down!.ActiveSelf);
        Assert.Equal(KitText.Greyed, button.label!.Color);

        button.Interactable = true;
        Tap(button.GameObject);
        // One entry only: the two taps made while disabled were dropped, not kept for later.
        Assert.Equal(["buy"], log.received);
        Assert.False(button.off.ActiveSelf);
        Assert.True(button.up.GameObject.ActiveSelf);
        Assert.Equal(KitText.OnWarm, button.label.Color);
    }

    [Fact]
    public void The_chosen_tab_is_lit_and_a_toggle_flips_before_its_message_goes_out()
    {
        var tab = UiKit.Button(null, "tab", new Vector3(-200, 0, 0), ButtonStyle.Tab, "Skins", Hit("tab"));
        var toggle = UiKit.Toggle(null, "sound", new Vector3(200, 0, 0), true, new KitMessage(log.GameObject, nameof(MessageLog.Ping)));
        StepFrames(1);
        // Being selected swaps the sprite on the same renderer, so the plain name is kept to prove
        // that it comes back.
        var plain = tab.up!.SpriteName;

        tab.Selected = true;
        Assert.NotEqual(plain, tab.up.SpriteName);
        tab.Selected = false;
        Assert.Equal(plain, tab.up.SpriteName);

        // The toggle was built switched on, so one tap must leave it off.
        Tap(toggle.GameObject);
        Assert.False(toggle.isOn);
        Assert.Equal(KitArt.ToggleOff, toggle.look!.SpriteName);
        Assert.Equal(["ping"], log.received);
    }

    [Fact]
    public void The_close_cross_closes_its_window_and_lightens_the_back_fade()
    {
        var fade = UiKit.BackFade(null);
        // No Close message is given, so the cross closes the window itself; with one, it only
        // sends the message and the window stays up.
        var w = UiKit.Window(null, new WindowFrame("pause", new Vector2(500, 360), "Paused"));
        w.Root.SetActive(true);
        StepFrames(20);
        Assert.Equal(0.5f, fade.Alpha, 4);

        Tap(w.CloseButton!.GameObject);
        Idle(20);

        Assert.False(w.Root.ActiveSelf);
        Assert.True(fade.Alpha <= 0f);
        Assert.Equal(["cross"], sounds.played);
    }

    [Theory]
    // a modal window, a tap beside its panel reaches the button behind it
    [InlineData(true, "")]
    [InlineData(false, "behind.press behind.release behind.tap")]
    public void A_window_sends_what_its_description_says_and_catches_the_taps_behind_it(bool modal, string behindCalls)
    {
        var behind = Button("behind", Vector2.Zero, 2000);
        var catcher = Button("catcher", Vector2.Zero, 4000);
        catcher.Transform.LocalPosition = new Vector3(0, 0, 5);
        catcher.AddComponent<BackTapCatcher>();
        var w = UiKit.Window(null, new WindowFrame("end", new Vector2(560, 400), "Run over")
        {
            Main = Hit("again"),
            MainLabel = "Run again",
            Close = Hit("menu"),
            Modal = modal,
        });
        StepFrames(1);
        w.Root.SetActive(true);
        StepFrames(20);
        // With the catcher off, only the window's Modal setting decides whether the last click
        // reaches the button behind.
        Assert.False(catcher.ActiveSelf);

        // the panel's empty middle, the main button, (past the guard) the cross, then beside the panel
        MouseClick(ScreenOf(w.Content.GameObject));
        // The idle frames keep the taps apart; without them the guard could swallow the next one.
        Idle(12);
        Tap(w.MainButton!.GameObject);
        Idle(12);
        Tap(w.CloseButton!.GameObject);
        Idle(12);
        // The panel is 560 wide and ends at 280, so 400 lies beside it but still on the button
        // behind, which reaches to 1000.
        MouseClick(ScreenOf(new Vector2(400, 0)));

        Assert.Equal(["again", "menu"], log.received);
        // The calls come from the last click alone, so the click on the panel's empty middle did
        // not pass through.
        Assert.Equal(behindCalls, string.Join(' ', Calls));
        Assert.True(w.Root.ActiveSelf);
        Assert.Equal("Run again", w.MainButton.label!.Text);
    }

    [Fact]
    public void A_fading_frame_fades_in_over_a_back_of_its_own_and_leaves_the_back_fade_alone()
    {
        // Made only to show that a fading window leaves it inactive and brings its own back
        // instead.
        var fade = UiKit.BackFade(null);
        var w = UiKit.Window(null, new WindowFrame("no coins", new Vector2(480, 320), "Not enough coins") { Fading = true });

        w.Root.SetActive(true);
        StepFrames(10);

        Assert.Equal("panel", w.Window.winSpriters[0].GameObject.Name);
        // The back is left out because it stops at 0.6, checked on the next line, while the rest
        // reach full alpha.
        Assert.All(w.Window.winSpriters.Where(s => s.GameObject.Name != "back"), s => Assert.Equal(1f, s.Alpha, 4));
        Assert.Equal(0.6f, w.Root.Transform.Find("back")!.GameObject.GetComponent<SpriteRenderer>()!.Alpha, 4);
        Assert.Equal(Vector3.One, w.Root.Transform.LocalScale);
        Assert.False(fade.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_kit_text_is_at_least_18_px_high_at_1280_by_720()
    {
        var w = UiKit.Window(null, new WindowFrame("all", new Vector2(600, 480), "Everything") { Main = Hit("m"), MainLabel = "Main" });
        // Labels step down 20 units at a time and may overlap, since only their height is
        // measured.
        var y = 0f;
        foreach (var style in Enum.GetValues<TextStyle>())
            UiKit.Label(w.Content, style.ToString(), new Vector3(0, y -= 20, 0), "Text", style);
        foreach (var style in Enum.GetValues<ButtonStyle>())
            UiKit.Button(w.Content, style.ToString(), Vector3.Zero, style, "Words", Hit("b"));
        UiKit.PriceTag(w.Content, "price", Vector3.Zero, 250, TextStyle.Caption);
        w.Root.SetActive(true);
        StepFrames(20);

        // 720 / 640 = 1.125 pixels a unit, so a text needs an effective size of 16 to reach 18 px:
        // font size 32 at scale 0.5 just passes.
        var pixelsPerUnit = 720f / 640f;
        // Inactive labels count too, so words that are hidden at the moment are held to the same
        // minimum.
        var labels = w.Root.GetComponentsInChildren<TextLabel>(includeInactive: true);
        // Without this the loop could pass by finding no labels.
        Assert.True(labels.Length >= 10);
        foreach (var label in labels)
        {
            // LossyScale includes the window's own scale, which is why the window is opened and
            // left to settle first.
            var px = label.FontSize * label.Transform.LossyScale.Y * pixelsPerUnit;
            Assert.True(px >= 18f, $"'{label.GameObject.Name}' is {px} px high");
        }
    }

    [Fact]
    public void Opening_a_kit_window_and_closing_it_by_its_cross_again_and_again_allocates_nothing()
    {
        UiKit.BackFade(null);
        var w = UiKit.Window(null, new WindowFrame("pause", new Vector2(500, 360), "Paused") { Main = Hit("m"), MainLabel = "Go" });
        // The panel's half size is (250, 180), so this is 50 units in from its top right corner.
        // Worked out once, outside the measured cycles.
        var cross = ScreenOf(new Vector2(200, 130));

        void Cycle()
        {
            w.Root.SetActive(true);
            StepFrames(15);
            MouseClick(cross);
            Idle(15);
        }

        // Two unmeasured rounds let first-time work, such as compiling methods and filling caches,
        // do its allocating.
        Cycle();
        Cycle();
        // The test's own record of the clicks must not grow while it measures.
        sounds.played.Capacity = 64;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            Cycle();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.False(w.Root.ActiveSelf);
        // Two warm-up rounds and 20 measured ones. This proves that each click hit the cross, as
        // rounds that did nothing would allocate nothing either.
        Assert.Equal(22, sounds.played.Count(s => s == "cross"));
    }
}
