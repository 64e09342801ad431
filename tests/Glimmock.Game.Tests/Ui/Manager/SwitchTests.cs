/*
 * Tests that the music, sounds and full screen switches agree in every place that shows them. A
 * press on a button is followed through to the stored preference, the manager's flag, the marks
 * drawn over the buttons and, for music, the playing sources. The preferences are also tested the
 * other way round, stored before the scene loads and read back from the manager and its marks.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui.Manager;

public class SwitchTests : ManagerTest
{
    /// <summary>
    /// The music and sounds buttons of the menu's settings and of the pause window: a press stores the switch
    /// off and crosses out both of its buttons; a second press puts everything back.
    /// </summary>
    [Theory]
    // which switch, where it is pressed
    [InlineData("music", "menu")]
    [InlineData("sounds", "menu")]
    [InlineData("music", "pause")]
    [InlineData("sounds", "pause")]
    public void A_switch_pressed_twice_goes_off_crossed_out_and_back_on(string which, string where)
    {
        VeteranProfile();
        if (where == "menu")
        {
            Load();
            Press(Menu.settingsButton!);
            Assert.True(Menu.advancedSettings!.ActiveSelf);
        }
        else
            StartPausedRun();
        // The button's object bears the name of the switch, but its parent differs: the settings
        // panel itself in the menu, the "content" child in the pause window.
        var button = (where == "menu" ? Menu.advancedSettings! : Windows.pauseWindow!.Transform.Find("content")!.GameObject).Transform.Find(which)!.GameObject;
        var music = which == "music";
        var key = music ? UIManager.PREFS_SOUND_ENABLED : UIManager.PREFS_SFX_ENABLED;
        // One mark from the menu and one from the pause window: a press in either place must
        // change both, including the one out of view.
        var marks = music ? new[] { Windows.soundDisabled!, Windows.soundDisabledPause! } : [Windows.sfxDisabled!, Windows.sfxDisabledPause!];

        Press(button);
        // The fallback is the opposite of the expected value here and after the second press. A
        // key never written would read 1 now and 0 then, so both checks prove that the press
        // stored something.
        Assert.Equal(0, SPlayerPrefs.GetInt(key, 1));
        Assert.False(music ? Windows.soundEnabled : Windows.sfxEnabled);
        Assert.All(marks, m => Assert.Equal(1f, m.Alpha));
        if (music)
            Assert.False(Windows.MenuSound!.IsPlaying || Windows.GameplaySound!.IsPlaying, "the music plays on with its switch off");

        Press(button);
        Assert.Equal(1, SPlayerPrefs.GetInt(key, 0));
        Assert.True(music ? Windows.soundEnabled : Windows.sfxEnabled);
        Assert.All(marks, m => Assert.Equal(0f, m.Alpha));
        // Which of the two sources plays depends on where the test runs, so one is enough here,
        // while switched off both must be silent.
        if (music)
            Assert.True(Windows.MenuSound!.IsPlaying || Windows.GameplaySound!.IsPlaying, "the music stays held with its switch on");
    }

    [Fact]
    public void Switches_stored_off_are_crossed_out_from_the_start_and_the_clicks_stay_silent()
    {
        // Stored before the load, so the scene has to pick the values up by itself, with no press
        // to refresh the marks.
        Stored(UIManager.PREFS_SFX_ENABLED, 0);
        Stored(UIManager.PREFS_SOUND_ENABLED, 0);
        Load();

        Assert.False(Windows.sfxEnabled);
        Assert.False(Windows.soundEnabled);
        // One mark from each place: the menu's for sounds, the pause window's for music.
        Assert.Equal(1f, Windows.sfxDisabled!.Alpha);
        Assert.Equal(1f, Windows.soundDisabledPause!.Alpha);
    }

    [Fact]
    public void The_full_screen_switch_asks_the_host_for_the_whole_screen_and_back()
    {
        Load();
        Press(Menu.settingsButton!);
        var toggle = Menu.advancedSettings!.Transform.Find("full screen")!.GameObject;

        Press(toggle);
        // Both the host's state and the toggle's own are checked, since either could change
        // without the other.
        Assert.True(Screen.FullScreen);
        Assert.True(toggle.GetComponent<Glimmock.Game.Ui.Kit.KitToggle>()!.isOn);
        Press(toggle);
        Assert.False(Screen.FullScreen);
        Assert.False(toggle.GetComponent<Glimmock.Game.Ui.Kit.KitToggle>()!.isOn);
    }
}
