/*
 * Tests how the sound manager hands effects to pooled players and how its switches hold or block
 * them. An effect takes a free player, or a new one if none is free, and the player frees itself
 * once the clip's length has passed. The effects switch stops new effects from starting, while the
 * music flag pauses both the music and the effects already playing. Tests load the scene first,
 * because the manager and its pool come with it.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui.Sound;

public class SoundManagerTests : SoundTest
{
    [Fact]
    public void Five_effects_in_one_frame_take_the_four_pooled_players_and_a_fifth_that_the_pool_keeps()
    {
        Load();
        Assert.Equal(SoundManager.StartPlayers, Players.Count);
        Assert.All(Players, p => Assert.True(p.canBeUsed));

        Sounds.PlayCoin();
        Sounds.PlayFlip(2);
        Sounds.PlayClick();
        Sounds.PlayBattery();
        Sounds.PlayLetter();

        // The list order is the order of the calls: the four starting players are taken from the
        // front and the fifth is added at the end.
        Assert.Equal(["coin", "flip_2", "click", "battery", "letter"], Players.Select(p => p.source!.Clip));
        Assert.All(Players, p => Assert.True(p.source!.IsPlaying));
        Assert.All(Players, p => Assert.Equal(Sounds.Transform, p.Transform.Parent));

        // The longest of them, the battery's, lasts 0.54 s; then every player is free again and none is dropped.
        StepSeconds(0.6f);
        Assert.Equal(5, Players.Count);
        Assert.All(Players, p => Assert.True(p.canBeUsed));

        Sounds.PlayCoin();
        Assert.Equal(5, Players.Count);
        // With all five free, the search takes the first in the list again, not the latest one
        // added.
        Assert.Same(Players[0], PlayerOf("coin"));
    }

    [Fact]
    public void A_player_frees_itself_after_its_clips_length_and_not_before()
    {
        Load();
        Sounds.PlayCoin(); // 0.28 s
        // Thirteen frames fall short of 0.28 s and the fourteenth reaches it, which fits a frame
        // of 0.02 s: 0.26 s, then 0.28 s.
        StepFrames(13);
        Assert.Equal(1, Playing("coin"));
        StepFrames(1);
        Assert.Equal(0, Playing("coin"));
        Assert.Null(Players[0].source!.Clip);
    }

    /// <summary>
    /// The first two cases have no clip to play. The third names a clip that is expected but not
    /// there yet, which must be passed over without a warning.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("still being made")]
    public void An_empty_clip_or_one_still_being_made_takes_no_player(string? clip)
    {
        Load();
        AudioLibrary.Expect("still being made");
        Sounds.CreateSoundObject(clip, 1);

        Assert.All(Players, p => Assert.True(p.canBeUsed));
        Assert.Equal(0, WarningsContaining("still being made"));
    }

    [Fact]
    public void With_effects_switched_off_no_effect_starts_and_none_waits_for_later()
    {
        Load();
        Ui.sfxEnabled = false;
        Sounds.PlayCoin();
        Sounds.CreateSoundObject("bat", 0.5f);
        Assert.All(Players, p => Assert.True(p.canBeUsed));

        // The frames after switching back on would bring out an effect that had been queued
        // instead of dropped.
        Ui.sfxEnabled = true;
        StepFrames(5);
        Assert.All(Players, p => Assert.True(p.canBeUsed));
    }

    [Fact]
    public void The_stored_switches_are_read_when_the_scene_is_made()
    {
        // The switches must be stored before Load, since the flags are read while the scene is
        // being made.
        SPlayerPrefs.SetInt(SoundManager.MusicSwitchKey, 0, true);
        SPlayerPrefs.SetInt(SoundManager.EffectsSwitchKey, 0, true);
        Load();

        Assert.False(Ui.soundEnabled);
        Assert.False(Ui.sfxEnabled);
        Assert.False(Ui.MenuSound!.IsPlaying);
        Sounds.PlayClick();
        Assert.All(Players, p => Assert.True(p.canBeUsed));
    }

    /// <summary>
    /// The cases fit one rule: the flag is true when no pause is asked, the stored switch is on,
    /// and the run is either not paused or has the boosts window up. An asked pause wins over the
    /// boosts window, as the last case shows.
    /// </summary>
    [Theory]
    // PauseMusic's argument, the stored music switch, the run paused, the boosts window up: the music flag
    [InlineData(false, true, false, false, true)]
    [InlineData(true, true, false, false, false)]
    [InlineData(false, false, false, false, false)]
    [InlineData(false, true, true, false, false)]
    [InlineData(false, true, true, true, true)]
    [InlineData(true, true, true, true, false)]
    public void The_music_flag_holds_the_music_for_a_pause_a_paused_run_or_the_switch(bool pause, bool stored, bool runPaused, bool boostsShown, bool flag)
    {
        Load();
        SPlayerPrefs.SetInt(SoundManager.MusicSwitchKey, stored ? 1 : 0, true);
        Game.isPaused = runPaused;
        Game.boostsWindow!.SetActive(boostsShown);

        Sounds.PauseMusic(pause);

        Assert.Equal(flag, Ui.soundEnabled);
    }

    [Theory]
    [InlineData(false, 200, 200)]
    [InlineData(true, 85, 115)]
    public void A_stone_or_a_hand_during_boots_is_heard_about_half_of_the_time(bool boots, int least, int most)
    {
        Load();
        Game.bootsUsing = boots;
        // No frame passes inside the loop, so no player frees itself and the busy players equal
        // the sounds played: 200 of each without boots, around 100 with them.
        for (var i = 0; i < 200; i++)
        {
            Sounds.PlayStone();
            Sounds.PlayHand();
        }

        Assert.InRange(Playing("stone"), least, most);
        Assert.InRange(Playing("hand"), least, most);
    }

    [Fact]
    public void Switching_the_music_off_holds_the_music_and_the_playing_effects_and_on_resumes_them_where_they_were()
    {
        StartRun();
        var music = Ui.GameplaySound!;
        Assert.True(music.IsPlaying);
        Sounds.PlayNewLevel(); // 1.16 s
        StepFrames(10);
        var effect = PlayerOf("newLevel").source!;
        Assert.True(effect.IsPlaying);

        MusicSwitch(on: false);
        StepFrames(1);
        // The positions are read one frame after the switch, when the hold has taken effect; the
        // next twenty frames must not move them.
        var (musicAt, effectAt) = (music.Time, effect.Time);
        StepFrames(20);

        Assert.True(music.IsPaused);
        Assert.True(effect.IsPaused);
        Assert.Equal(musicAt, music.Time);
        Assert.Equal(effectAt, effect.Time);
        // An effect started meanwhile is held from its first frame.
        Sounds.PlayCoin();
        StepFrames(1);
        Assert.True(PlayerOf("coin").source!.IsPaused);

        MusicSwitch(on: true);
        StepFrames(1);

        Assert.True(music.IsPlaying);
        Assert.True(effect.IsPlaying);
        // From where they were held (a player may be stepped before its source takes up the frame).
        Assert.InRange(music.Time, musicAt, musicAt + 0.021f);
        Assert.InRange(effect.Time, effectAt, effectAt + 0.021f);
    }

    /// <summary>
    /// The player counts down its clip's length even while the source is paused, so a held coin of
    /// 0.28 s is free after 0.3 s. Held effects therefore do not fill the pool, but a long hold
    /// ends them unheard.
    /// </summary>
    [Fact]
    public void A_held_effect_is_still_let_go_when_its_length_has_passed()
    {
        Load();
        Sounds.PlayCoin();
        MusicSwitch(on: false);
        StepSeconds(0.3f);

        Assert.All(Players, p => Assert.True(p.canBeUsed));
    }
}
