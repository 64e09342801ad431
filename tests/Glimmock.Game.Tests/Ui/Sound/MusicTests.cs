/*
 * Follows the looping music from the menu into a run and through the locations. Tests start a
 * scene or run, change one input (location, switch, stored volume or a fading object's position),
 * step frames so the components take it up, and then read the menu source or the two gameplay
 * sources that the UI manager holds. A source has its own volume, which fades change, and an
 * effective volume, which also takes in the stored setting. The last tests cover how those
 * settings are clamped, stored, reloaded and shown.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Sounds;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Sound;
using Glimmock.Game.World;
using Location = Glimmock.Game.World.LocationsController.LocationType;

namespace Glimmock.Game.Tests.Ui.Sound;

public class MusicTests : SoundTest
{
    [Fact]
    public void The_menu_plays_its_loop_and_a_run_starts_the_first_gameplay_loop_in_its_place()
    {
        Load();
        Assert.True(Ui.MenuSound!.IsPlaying);
        Assert.Equal(MusicLoops.Menu, Ui.MenuSound.Clip);
        Assert.True(Ui.MenuSound.Loop);
        Assert.False(Ui.GameplaySound!.GameObject.ActiveSelf);

        // The same two objects are checked before and after: the menu's is switched off as a
        // whole, not just stopped, and the gameplay one is switched on.
        PressPlay();
        StepFrames(2);

        Assert.False(Ui.MenuSound.GameObject.ActiveSelf);
        Assert.True(Ui.GameplaySound.IsPlaying);
        Assert.Equal(MusicLoops.Gameplay, Ui.GameplaySound.Clip);
        Assert.False(Ui.GameplaySound2!.GameObject.ActiveSelf);
        Assert.Equal(AudioBus.Music, Ui.GameplaySound.Bus);
    }

    [Theory]
    // the location entered from a run in the forest whose loop was faded to 0.2: which gameplay loops play
    // afterwards, and the first one's volume (the cemetery leaves the first loop to the fade before it)
    [InlineData(Location.FOREST, true, false, 1f)]
    [InlineData(Location.CITY, false, true, 0.2f)]
    [InlineData(Location.CAVE, true, false, 1f)]
    [InlineData(Location.CEMETERY, true, true, 0.2f)]
    public void A_location_switches_on_its_own_gameplay_loop_at_full_volume(Location location, bool first, bool second, float firstVolume)
    {
        StartRun();
        // A volume other than 1 tells a loop that was set back to full from one that was left
        // alone: 1 afterwards means reset, 0.2 means untouched.
        Ui.GameplaySound!.Volume = 0.2f;

        LocationsController.instance!.SetLocation(location);
        StepFrames(1);

        Assert.Equal(first, Ui.GameplaySound.IsPlaying);
        Assert.Equal(second, Ui.GameplaySound2!.IsPlaying);
        Assert.Equal(firstVolume, Ui.GameplaySound.Volume);
        Assert.Equal(1f, Ui.GameplaySound2.Volume);
    }

    /// <summary>
    /// The expected values fit distance ahead divided by 3500 and capped at 1: 1750 gives 0.5, 3000
    /// gives 0.857, 700 gives 0.2 and 3600 stays at 1. The cave fades the first loop and the
    /// cemetery the second; in the forest and the city the same object changes neither.
    /// </summary>
    [Theory]
    // location, how far ahead of the hero the fading object stands: the volume of each gameplay loop
    [InlineData(Location.CAVE, 1750f, 0.5f, 1f)]
    [InlineData(Location.CAVE, 3000f, 0.857f, 1f)]
    [InlineData(Location.CAVE, 3600f, 1f, 1f)]
    [InlineData(Location.CEMETERY, 1750f, 1f, 0.5f)]
    [InlineData(Location.CEMETERY, 700f, 1f, 0.2f)]
    [InlineData(Location.FOREST, 1750f, 1f, 1f)]
    [InlineData(Location.CITY, 1750f, 1f, 1f)]
    public void The_music_fades_as_the_hero_comes_up_to_the_end_of_the_cave_or_the_cemetery(Location location, float ahead, float first, float second)
    {
        StartRun();
        LocationsController.instance!.SetLocation(location);
        var fade = new GameObject("music fade").AddComponent<GameplaySoundVolumeController>();
        fade.Transform.Position = new Vector3(HeroObject.Transform.Position.X + ahead, 0, 0);
        StepFrames(2);

        Assert.Equal(first, Ui.GameplaySound!.Volume, 3);
        Assert.Equal(second, Ui.GameplaySound2!.Volume, 3);
    }

    [Fact]
    public void Once_the_hero_is_past_the_fading_object_its_music_is_back_at_full_volume()
    {
        StartRun();
        LocationsController.instance!.SetLocation(Location.CAVE);
        var fade = new GameObject("music fade").AddComponent<GameplaySoundVolumeController>();
        var heroX = HeroObject.Transform.Position.X;
        fade.Transform.Position = new Vector3(heroX + 350, 0, 0);
        StepFrames(2);
        // 350 ahead gives 350 / 3500 = 0.1, so the return to 1 below is a real jump and not the
        // starting volume.
        Assert.Equal(0.1f, Ui.GameplaySound!.Volume, 3);

        fade.Transform.Position = new Vector3(heroX - 10, 0, 0);
        StepFrames(1);

        Assert.Equal(1f, Ui.GameplaySound.Volume);
        // The fade also lets go of its source once passed, so it no longer holds the loop whose
        // volume it gave back.
        Assert.Null(fade.gameplaySound);
    }

    [Fact]
    public void A_loop_switched_on_while_the_music_is_held_stays_silent_until_the_music_comes_back()
    {
        StartRun();
        MusicSwitch(on: false);
        StepFrames(1);

        LocationsController.instance!.SetLocation(Location.CITY);
        StepFrames(5);
        var city = Ui.GameplaySound2!;
        Assert.True(city.GameObject.ActiveSelf);
        Assert.False(city.IsPlaying);
        // Time at zero shows that the loop was held before it began, not started and then paused.
        Assert.Equal(0f, city.Time);

        MusicSwitch(on: true);
        StepFrames(1);
        Assert.True(city.IsPlaying);
    }

    [Fact]
    public void A_music_player_whose_loop_is_still_being_made_starts_it_the_frame_it_arrives()
    {
        Load();
        // Announcing the name first makes the clip one that is on its way, so the source waits for
        // it and logs no warning.
        AudioLibrary.Expect("late loop");
        var go = new GameObject("late music");
        // With PlayOnAwake off, the start has to come from PlayAudioClip.
        var source = go.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        go.AddComponent<PlayAudioClip>(p =>
        {
            p.clip = "late loop";
            p.loop = true;
            p.sound = true;
        });
        StepFrames(5);
        Assert.True(source.IsWaiting);

        AudioLibrary.Register(new AudioClipData("late loop", 100, new float[300]));
        StepFrames(1);

        Assert.True(source.IsPlaying);
        Assert.Equal(0, WarningsContaining("late loop"));
    }

    [Fact]
    public void The_volumes_are_stored_and_every_player_of_music_or_effects_follows_them()
    {
        StartRun();
        Sounds.PlayNewLevel();
        // The source is taken while its clip is playing, because PlayerOf finds a player only by
        // the clip it is busy with.
        var effect = PlayerOf("newLevel").source!;

        SoundSettings.SetMusicVolume(0.25f);
        SoundSettings.SetEffectsVolume(0.5f);
        StepFrames(1);

        Assert.Equal(0.25f, Ui.GameplaySound!.EffectiveVolume);
        Assert.Equal(0.5f, effect.EffectiveVolume);
        Assert.Equal(0.25f, Prefs.GetFloat(SoundSettings.MusicVolumeKey));
        Assert.Equal(0.5f, Prefs.GetFloat(SoundSettings.EffectsVolumeKey));

        // A faded loop is faded within the music's volume.
        Ui.GameplaySound.Volume = 0.5f;
        // The source's 0.5 times the music setting's 0.25 gives 0.125.
        Assert.Equal(0.125f, Ui.GameplaySound.EffectiveVolume);
    }

    /// <summary>
    /// Both the value in memory and the stored one must be the clamped one. NaN has its own case
    /// because comparisons with it are false, so a plain range check would let it through; it has
    /// to end as 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void A_volume_is_kept_between_none_and_full(float asked, float kept)
    {
        SoundSettings.SetEffectsVolume(asked);

        Assert.Equal(kept, SoundSettings.EffectsVolume);
        Assert.Equal(kept, Prefs.GetFloat(SoundSettings.EffectsVolumeKey));
    }

    [Fact]
    public void The_stored_volumes_come_back_with_the_next_start()
    {
        SoundSettings.SetMusicVolume(0.4f);
        SoundSettings.SetEffectsVolume(0.7f);

        // After the restart the scene and the sounds are registered again before Load, which needs
        // both. The volumes can then only come from the store.
        RestartProcess();
        GameScene.Register();
        GameSounds.RegisterNow();
        Load();

        Assert.Equal(0.4f, SoundSettings.MusicVolume);
        Assert.Equal(0.7f, SoundSettings.EffectsVolume);
        Assert.Equal(0.4f, Ui.MenuSound!.EffectiveVolume);
    }

    /// <summary>
    /// In each case the other switch is stored the opposite way, so a mark that read the wrong key
    /// would show the wrong alpha.
    /// </summary>
    [Theory]
    // the switch's object name, the stored music and effects switches: the crossed-out mark's alpha
    [InlineData("music switch", 0, 1, 1f)]
    [InlineData("music switch", 1, 0, 0f)]
    [InlineData("sfx switch", 1, 0, 1f)]
    [InlineData("sfx switch", 0, 1, 0f)]
    public void The_crossed_out_mark_shows_over_a_switch_that_is_stored_off(string name, int music, int effects, float alpha)
    {
        SPlayerPrefs.SetInt(SoundManager.MusicSwitchKey, music, true);
        SPlayerPrefs.SetInt(SoundManager.EffectsSwitchKey, effects, true);
        var mark = new GameObject("off mark");
        var sprite = mark.AddComponent<SpriteRenderer>();
        // Only the object's name differs between a music and an effects mark, so the name decides
        // which stored switch is read.
        new GameObject(name).AddComponent<SoundOffEffect>(s => s.offEffect = mark);
        StepFrames(1);

        Assert.Equal(Color.White.WithAlpha(alpha), sprite.Color);
    }
}
