using Glimmock.Engine;
using Glimmock.Game.Ui;
using Glimmock.Game.World;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Ui.Manager;

public class DesktopKeysTests : ManagerTest
{
    private static readonly Key[] FlipKeys = [Key.Space, Key.Up, Key.Down, Key.W, Key.S, Key.PadSouth];

    /// <summary>A key flips once as it goes down, as a tap does; held, it does not flip again.</summary>
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Up)]
    [InlineData(Key.Down)]
    [InlineData(Key.W)]
    [InlineData(Key.S)]
    [InlineData(Key.PadSouth)]
    public void A_flip_key_flips_a_live_run_once_per_press(Key key)
    {
        VeteranProfile();
        StartRun();
        var start = Game.position;
        var other = start == RunGame.CharacterPosition.UP ? RunGame.CharacterPosition.DOWN : RunGame.CharacterPosition.UP;

        Driver.PressKey(key);
        StepSeconds(0.5f);
        AssertHeroSide(other);

        Driver.ReleaseKey(key);
        KeyStroke(key);
        StepSeconds(0.5f);
        AssertHeroSide(start);
    }

    public enum Refusal
    {
        Menu,
        PauseWindow,
        Countdown,
        HeldByTheMouse,
    }

    /// <summary>Where a tap does not flip, no flip key does either.</summary>
    [Theory]
    [InlineData(Refusal.Menu)]
    [InlineData(Refusal.PauseWindow)]
    [InlineData(Refusal.Countdown)]
    [InlineData(Refusal.HeldByTheMouse)]
    public void No_flip_key_flips_where_a_tap_would_not(Refusal where)
    {
        VeteranProfile();
        switch (where)
        {
            case Refusal.Menu:
                Load();
                break;
            case Refusal.PauseWindow:
                StartPausedRun();
                break;
            case Refusal.Countdown:
                StartPausedRun();
                PressMain(Windows.pauseWindow);
                Assert.Equal("3", CountdownWord);
                break;
            case Refusal.HeldByTheMouse:
                // A finger holding the tap catcher keeps it: another finger's tap on it does nothing.
                StartRun();
                Driver.Click(Driver.ScreenCentre, release: false);
                break;
        }
        var side = Game.position;
        var gravity = Physics2D.Gravity;

        foreach (var key in FlipKeys)
        {
            // In the menu Space and the controller's A press play instead, as the keys' own test shows.
            if (where == Refusal.Menu && key is Key.Space or Key.PadSouth)
                continue;
            KeyStroke(key);
            Assert.Equal(side, Game.position);
            Assert.Equal(gravity, Physics2D.Gravity);
        }
    }

    /// <summary>P and the controller's Start press the pause button: in a live run the pause window opens; in the
    /// menu and during the offer (where the button refuses) nothing happens.</summary>
    [Theory]
    [InlineData(Key.P, "run", true)]
    [InlineData(Key.PadStart, "run", true)]
    [InlineData(Key.P, "menu", false)]
    [InlineData(Key.PadStart, "menu", false)]
    [InlineData(Key.P, "save me", false)]
    public void The_pause_keys_pause_a_live_run_as_its_button_does(Key key, string where, bool pauses)
    {
        VeteranProfile();
        if (where == "menu")
            Load();
        else
            StartRun();
        if (where == "save me")
        {
            Hit();
            Assert.True(Windows.saveMeWindow!.ActiveSelf);
        }

        KeyStroke(key);

        Assert.Equal(pauses, Game.isPaused);
        Assert.Equal(pauses, Windows.pauseWindow!.ActiveSelf);
        Assert.Equal(where == "menu", Game.inMenu);
    }

    [Fact]
    public void The_controller_east_button_is_the_back_key_in_the_run_and_in_the_menu()
    {
        StartPausedRun();
        KeyStroke(Key.PadEast);
        Assert.Equal("3", CountdownWord);

        Load();
        KeyStroke(Key.PadEast);
        Assert.True(Menu.mainMenuExitWindow!.ActiveSelf);
    }

    /// <summary>The window losing focus pauses a live run once: staying unfocused does not pause it again after a
    /// resume, and the countdown and the menu are left alone.</summary>
    [Fact]
    public void Losing_focus_pauses_a_live_run_once_and_leaves_the_menu_and_the_countdown_alone()
    {
        VeteranProfile();
        Load();
        Application.IsFocused = false;
        StepFrames(3);
        Assert.False(Game.isPaused);
        Assert.False(Windows.pauseWindow!.ActiveSelf);
        Application.IsFocused = true;

        RunFromTheMenu();
        Application.IsFocused = false;
        StepFrames(1);
        Assert.True(Game.isPaused);
        Assert.True(Windows.pauseWindow.ActiveSelf);

        WaitFor(Windows.pauseWindow);
        PressMain(Windows.pauseWindow);
        Assert.Equal("3", CountdownWord);
        Application.IsFocused = true;
        StepFrames(1);
        Application.IsFocused = false;
        StepSeconds(2.5f);
        Assert.False(Game.isPaused);
        Assert.False(Windows.pauseWindow.ActiveSelf);
    }

    /// <summary>The number keys move to a location only when the game was started with its test keys.</summary>
    [Theory]
    [InlineData(Key.Digit1, false, LocationsController.LocationType.CAVE)]
    [InlineData(Key.Digit3, false, LocationsController.LocationType.CAVE)]
    [InlineData(Key.Digit1, true, LocationsController.LocationType.FOREST)]
    [InlineData(Key.Digit2, true, LocationsController.LocationType.CAVE)]
    [InlineData(Key.Digit3, true, LocationsController.LocationType.CITY)]
    [InlineData(Key.Digit4, true, LocationsController.LocationType.CEMETERY)]
    public void The_location_keys_are_test_keys(Key key, bool devKeys, LocationsController.LocationType expected)
    {
        GameBoot.DevKeys = devKeys;
        VeteranProfile();
        StartRun();
        var locations = LocationsController.instance!;
        locations.SetLocation(LocationsController.LocationType.CAVE);

        KeyStroke(key);

        Assert.Equal(expected, locations.currentLocation);
    }

    /// <summary>K crashes the hero, as an obstacle would, only when the game was started with its test keys.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_crash_key_is_a_test_key(bool devKeys)
    {
        GameBoot.DevKeys = devKeys;
        VeteranProfile();
        StartRun();

        KeyStroke(Key.K);

        Assert.Equal(devKeys, Windows.saveMeWindow!.ActiveSelf);
        Assert.Equal(!devKeys, Run.Logic.isGameStarted);
        Assert.Equal(devKeys, Log.Memory.Lines.Any(l => l.Message == "Key K: the hero crashed"));
    }

    /// <summary>F11 and Alt+Enter flip the full-screen setting, and the open settings' switch shows it; Enter alone
    /// does nothing.</summary>
    [Fact]
    public void F11_and_alt_enter_flip_full_screen_and_the_switch_follows()
    {
        VeteranProfile();
        Load();
        Press(Menu.settingsButton!);
        var toggle = Menu.advancedSettings!.Transform.Find("full screen")!.GameObject.GetComponent<Glimmock.Game.Ui.Kit.KitToggle>()!;
        Assert.False(Screen.FullScreen);

        KeyStroke(Key.F11);
        Assert.True(Screen.FullScreen);
        Assert.True(toggle.isOn);

        KeyStroke(Key.Enter);
        Assert.True(Screen.FullScreen);

        Driver.Script.PressKey(Key.LeftAlt);
        KeyStroke(Key.Enter);
        Driver.ReleaseKey(Key.LeftAlt);
        Assert.False(Screen.FullScreen);
        Assert.False(toggle.isOn);

        // The switch's own tap and the keys flip the one setting.
        Press(toggle.GameObject);
        Assert.True(Screen.FullScreen);
        Assert.True(toggle.isOn);
    }

    /// <summary>A keyboard or a controller alone plays: Enter (or Space, or the controller's A) presses play in the
    /// menu, "Run!" in the boosts window, and "Resume" in the pause window; the run they start is live.</summary>
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.PadSouth)]
    public void The_confirm_keys_press_play_run_and_resume(Key key)
    {
        VeteranProfile();
        Load();
        StepUntil(() => ButtonMessage.interactable, 1, "the double-press guard to open");

        KeyStroke(key);
        Assert.False(Game.inMenu);
        WaitForBoostsWindow();
        StepUntil(() => ButtonMessage.interactable, 1, "the double-press guard to open");
        KeyStroke(key);
        StepSeconds(1);
        Assert.False(Windows.boostsWindow!.ActiveSelf);
        Assert.False(Game.isPaused);

        KeyStroke(Key.P);
        WaitFor(Windows.pauseWindow);
        StepSeconds((float)DesktopKeys.ConfirmGuard);
        KeyStroke(Key.Enter);
        Assert.Equal("3", CountdownWord);
    }

    /// <summary>Alt+Enter is full screen, never play.</summary>
    [Fact]
    public void Alt_enter_presses_no_default_button()
    {
        VeteranProfile();
        Load();
        StepUntil(() => ButtonMessage.interactable, 1, "the double-press guard to open");
        Driver.Script.PressKey(Key.LeftAlt);
        KeyStroke(Key.Enter);
        Driver.ReleaseKey(Key.LeftAlt);
        StepFrames(2);
        Assert.True(Game.inMenu);
        Assert.True(Screen.FullScreen);
    }

    /// <summary>A player still flipping as the hero crashes does not press what the crash brings up: within the
    /// guard after a flip, Space presses no default button.</summary>
    [Fact]
    public void Space_just_after_a_flip_presses_no_default_button()
    {
        VeteranProfile();
        StartRun();
        KeyStroke(Key.Space);
        var flipped = Time.RealtimeSinceStartupAsDouble;
        KeyStroke(Key.P);
        Assert.True(Game.isPaused);

        // Pressed again and again as the pause window comes up (its "Resume" takes a tap after some 0.3 s).
        while (Time.RealtimeSinceStartupAsDouble - flipped < DesktopKeys.ConfirmGuard - 0.05)
            KeyStroke(Key.PadSouth);
        Assert.True(Game.isPaused);
        Assert.True(Windows.pauseWindow!.ActiveSelf);

        // Once the guard is over, the same key resumes.
        StepSeconds(0.1f);
        KeyStroke(Key.PadSouth);
        Assert.Equal("3", CountdownWord);
    }

    /// <summary>The key goes down on one frame and up on the next.</summary>
    private void KeyStroke(Key key)
    {
        Driver.PressKey(key);
        Driver.ReleaseKey(key);
    }

    [Fact]
    public void The_key_table_binds_each_key_once()
    {
        var keys = DesktopKeys.Table.Select(r => (r.Key, r.WithAlt)).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.DoesNotContain(DesktopKeys.Table, r => r.Key is Key.Escape or Key.Backspace);
    }
}
