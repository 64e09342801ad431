/*
 * Drives the two volume sliders through real mouse input and checks the sound, the stored value
 * and the allocations. Slider values are turned into screen points, so a test can press, drag and
 * release at a chosen volume. Moving a slider changes the live volume at once; letting go writes
 * it to the store and, for the effects slider, plays a sample coin. OpenSettings has to come
 * first, because the sliders are looked up in the open panel.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Sounds;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;
using Glimmock.Game.Ui.Sound;

namespace Glimmock.Game.Tests.Ui.Sound;

/// <summary>The music and effects sliders of the menu's settings panel, worked with the mouse.</summary>
public class VolumeSliderTests : SoundTest
{
    private static MainMenuController Menu => MainMenuController.MAIN!;

    /// <summary>The menu with its settings panel open.</summary>
    private void OpenSettings()
    {
        Load();
        Press(Menu.settingsButton!);
        Assert.True(Menu.advancedSettings!.ActiveSelf);
    }

    private static KitSlider Slider(string name) => Menu.advancedSettings!.Transform.Find(name)!.GetComponent<KitSlider>()!;

    /// <summary>
    /// Value 0.5 is the slider's centre, and 0 and 1 lie half the travel to either side. With a
    /// travel of 200, value 0.3 is 40 units left of centre. The point then goes through the UI
    /// camera to reach the pixels the mouse uses.
    /// </summary>
    private static Vector2 ScreenAt(KitSlider slider, float v)
    {
        var world = slider.Transform.TransformPoint(new Vector3((v - 0.5f) * slider.travel, 0, 0));
        var p = FlexibleCamera.UICamera!.GetComponent<Camera>()!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses the slider at its value <paramref name="from"/>, drags it to <paramref name="to"/> in five
    /// frames and, unless asked not to, lets go there.</summary>
    private void Drag(KitSlider slider, float from, float to, bool release = true)
    {
        Driver.Click(ScreenAt(slider, from), release: false);
        // Equal steps that end exactly on the target: from 1 to 0.3 they are 0.86, 0.72, 0.58,
        // 0.44 and 0.3.
        for (var i = 1; i <= 5; i++)
            Driver.MoveMouse(ScreenAt(slider, from + (to - from) * i / 5f));
        if (release)
            Driver.ReleaseMouse();
    }

    [Fact]
    public void The_music_slider_turns_the_playing_music_down_as_it_moves_and_the_volume_is_there_after_a_restart()
    {
        OpenSettings();
        var music = Slider("music volume");
        Assert.Equal(1f, music.value);
        Assert.True(Ui.MenuSound!.IsPlaying);

        Drag(music, 1f, 0.3f, release: false);
        // Before the finger lifts: the music is already at the slider's level, and nothing is written yet.
        Assert.Equal(0.3f, Ui.MenuSound.EffectiveVolume, 3);
        // Counted just before the release, so the one extra flush belongs to letting go and not to
        // the drag.
        var flushes = Store.FlushCount;
        Driver.ReleaseMouse();
        Assert.Equal(flushes + 1, Store.FlushCount);
        Assert.Equal(0.3f, Prefs.GetFloat(SoundSettings.MusicVolumeKey), 3);
        Assert.Equal(1f, SoundSettings.EffectsVolume);

        RestartProcess();
        GameScene.Register();
        GameSounds.RegisterNow();
        // The sliders are looked up afresh from here on, because the earlier one belongs to the
        // scene before the restart.
        OpenSettings();

        Assert.Equal(0.3f, Slider("music volume").value, 3);
        Assert.Equal("30%", Slider("music volume").percent!.Text);
        Assert.Equal(1f, Slider("effects volume").value);
        Assert.Equal(0.3f, Ui.MenuSound!.EffectiveVolume, 3);
    }

    [Fact]
    public void The_effects_slider_plays_a_coin_at_its_level_when_let_go_and_scales_every_pooled_player()
    {
        OpenSettings();
        var effects = Slider("effects volume");
        // The flip is already playing when the drag begins, so its level shows that running
        // players are scaled and not just later ones.
        Sounds.PlayFlip(2);
        var flip = PlayerOf("flip_2").source!;

        Drag(effects, 1f, 0.4f, release: false);
        Assert.Equal(0, Playing("coin"));
        Assert.Equal(0.4f, flip.EffectiveVolume, 3);
        Driver.ReleaseMouse();

        Assert.Equal(1, Playing("coin"));
        Assert.Equal(0.4f, PlayerOf("coin").source!.EffectiveVolume, 3);
        Assert.Equal(0.4f, Prefs.GetFloat(SoundSettings.EffectsVolumeKey), 3);
        // The music is not the effects' business.
        Assert.Equal(1f, Ui.MenuSound!.EffectiveVolume);
    }

    [Theory]
    // which slider, with its switch off
    [InlineData("music volume")]
    [InlineData("effects volume")]
    public void With_its_switch_off_a_slider_still_stores_its_volume_and_stays_silent(string which)
    {
        OpenSettings();
        var music = which == "music volume";
        Press(Menu.advancedSettings!.Transform.Find(music ? "music" : "sounds")!.GameObject);
        // Gives effects started by the presses time to end, so that a player found busy later was
        // started by the drag.
        StepSeconds(0.5f);
        Assert.Equal(0, Players.Count(p => p.GameObject.ActiveSelf));

        Drag(Slider(which), 1f, 0.6f);
        StepFrames(2);

        Assert.Equal(0.6f, Prefs.GetFloat(music ? SoundSettings.MusicVolumeKey : SoundSettings.EffectsVolumeKey), 3);
        Assert.Equal(0.6f, music ? SoundSettings.MusicVolume : SoundSettings.EffectsVolume, 3);
        // Binds only in the music case; with just the effects switched off the menu music may go
        // on playing.
        Assert.False(Ui.MenuSound!.IsPlaying && music, "the music plays with its switch off");
        Assert.Equal(0, Players.Count(p => p.GameObject.ActiveSelf));
        // Switched back on, the music comes back at the slider's level.
        if (music)
        {
            Press(Menu.advancedSettings!.Transform.Find("music")!.GameObject);
            StepFrames(1);
            Assert.True(Ui.MenuSound.IsPlaying);
            Assert.Equal(0.6f, Ui.MenuSound.EffectiveVolume, 3);
        }
    }

    [Fact]
    public void Dragging_a_volume_slider_over_the_playing_music_allocates_nothing_after_the_first_drag()
    {
        // The player's own settings file, whose values are kept unboxed.
        var folder = Directory.CreateTempSubdirectory("glimmock-volume-");
        try
        {
            // Set before the scene loads, so that the slider and the settings work on this store
            // from the start.
            Prefs.Store = FileSettingsStore.InFolder(folder.FullName);
            OpenSettings();
            var music = Slider("music volume");
            Driver.Click(ScreenAt(music, 1), release: false);
            // This first pass covers the whole range, so that whatever is set up once is done
            // before the measuring starts.
            for (var i = 100; i >= 0; i--)
                Driver.MoveMouse(ScreenAt(music, i / 100f));

            var before = GC.GetAllocatedBytesForCurrentThread();
            // Goes from 0 up to 1 at step 100 and back to 0 at step 200; step 150, for example, is
            // 0.5.
            for (var i = 0; i <= 200; i++)
                Driver.MoveMouse(ScreenAt(music, i <= 100 ? i / 100f : (200 - i) / 100f));
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // Still held, so the write that comes with letting go is not part of the measured
            // span.
            Assert.True(music.held);
            Assert.True(Ui.MenuSound!.IsPlaying);
            Assert.Equal(0f, SoundSettings.StoredMusicVolume);
            Assert.Equal(0, allocated);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
