/*
 * Tests the looping hum of a saw placed at a chosen distance ahead of the hero: its volume follows
 * that distance, and the music and effects switches pause it or keep it from starting.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World;
using Glimmock.Game.World.Scene;

namespace Glimmock.Game.Tests.Ui.Sound;

public class ObstacleLoopSoundTests : SoundTest
{
    /// <summary>
    /// Steps one frame after placing the saw, so its sound component has run at that position
    /// before the source is read.
    /// </summary>
    private AudioSource Saw(float aheadOfHero)
    {
        var saw = Templates.Instantiate(ObstacleTemplates.NameOf(ObstacleKind.Saw));
        saw.Transform.Position = new Vector3(HeroObject.Transform.Position.X + aheadOfHero, 150, 0);
        StepFrames(1);
        return saw.GetComponent<ObstacleLoopSound>()!.audioSource!;
    }

    [Fact]
    public void A_saw_hums_on_the_effects_bus_unheard_far_ahead_and_louder_as_the_hero_comes_near()
    {
        StartRun();
        var hum = Saw(3000);
        Assert.True(hum.IsPlaying);
        Assert.Equal("saw_loop", hum.Clip);
        Assert.True(hum.Loop);
        Assert.Equal(AudioBus.Effects, hum.Bus);
        Assert.Equal(0f, hum.Volume);

        hum.Transform.Position = new Vector3(HeroObject.Transform.Position.X + 700, 150, 0);
        StepFrames(1);
        Assert.Equal(0.35f, hum.Volume, 3);

        // The hum is on the effects bus, yet the music switch pauses it as well.
        MusicSwitch(on: false);
        StepFrames(1);
        Assert.True(hum.IsPaused);
        MusicSwitch(on: true);
        StepFrames(1);
        Assert.True(hum.IsPlaying);
    }

    [Fact]
    public void With_effects_switched_off_a_saw_comes_onto_the_field_silent()
    {
        StartRun();
        Ui.sfxEnabled = false;
        var hum = Saw(500);
        StepFrames(5);

        Assert.False(hum.IsPlaying);
        // Neither playing nor paused means the hum was not started at all, so there is nothing to
        // resume.
        Assert.False(hum.IsPaused);
    }
}
