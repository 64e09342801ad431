/*
 * Checks the show that follows a crash (camera shake, white flash, sparks and hurt face), its end,
 * and the shielded hit that must not start it. Hit sets it off and each stepped frame plays 0.02 s
 * of it. The show runs alongside the rules: the offer to go on opens at once and outlasts it.
 */
using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Hero;

namespace Glimmock.Game.Tests.Runs;

public class CrashFeedbackTests : RunTest
{
    private CrashFeedback Crash => Game.crashFeedback!;

    [Fact]
    public void A_crash_shakes_the_view_flashes_white_throws_sparks_and_hurts_the_face_and_is_over_before_the_offer()
    {
        StartRun();
        StepSeconds(1);
        var camera = Camera.Main!.Transform;
        // The shake is measured from this position and must end exactly on it, so it is read
        // before the hit.
        var rest = camera.LocalPosition;
        var face = Hero.face!;
        var everyday = face.SpriteName;
        var flash = Crash.flash!;
        var sparks = Crash.sparks!;
        Assert.False(flash.IsActiveAndEnabled);

        Hit();
        // The rules are not kept waiting: the offer is up at once, as without the show.
        Assert.True(Game.characterIsDied);
        var offer = Game.guiController!.SaveMeWindow!;
        Assert.True(offer.ActiveSelf);
        Assert.Equal("hero/default/body", everyday);
        Assert.Equal("hero/default/" + HeroArt.HurtBody, face.SpriteName);
        Assert.Equal(CrashFeedback.SparkCount, sparks.ParticleCount);

        var moved = 0f;
        var flashFrames = 0;
        var time = 0f;
        // Runs 0.1 s past the show's length, so that its end is included.
        while (time < CrashFeedback.Length + 0.1f)
        {
            StepFrames(1);
            time += 0.02f;
            moved = MathF.Max(moved, (camera.LocalPosition - rest).Length());
            if (flash.IsActiveAndEnabled && flash.Alpha > 0)
            {
                flashFrames++;
                Assert.True(time <= CrashFeedback.FlashTime + 0.001f);
            }
            if (time > 0.5f)
                Assert.Equal(0, sparks.ParticleCount);
        }
        // At least 4 units, so the shake can be seen. The upper limit leaves room for both axes at
        // full amplitude together, about 1.41 times one of them.
        Assert.InRange(moved, 4, CrashFeedback.ShakeAmplitude * 1.5f);
        Assert.InRange(flashFrames, 2, 6);
        // All over, the camera back exactly where it stood, while the offer still counts down; the face stays hurt.
        Assert.Equal(rest, camera.LocalPosition);
        Assert.False(Crash.IsPlaying);
        Assert.True(offer.ActiveSelf);
        Assert.True(Hero.IsHurt);
        Assert.True(CrashFeedback.Length < Glimmock.Game.Run.SaveMeWindowController.main!.waitTime / 2);
    }

    [Fact]
    public void A_buy_back_brings_the_everyday_face_back()
    {
        StartRun();
        var everyday = Hero.face!.SpriteName;
        Hit();
        Assert.True(Hero.IsHurt);

        // Only the buy-back heals the face; the end of the show leaves it hurt.
        Rules.onLifePay(false);
        StepFrames(1);

        Assert.False(Hero.IsHurt);
        Assert.Equal(everyday, Hero.face!.SpriteName);
    }

    [Fact]
    public void A_hit_the_shield_takes_is_no_crash()
    {
        StartRun();
        // The shield absorbs the hit, so none of the show may begin, not even the sparks that a
        // crash throws at once.
        Logic.hasDefence = true;
        Hit();
        StepFrames(1);
        Assert.False(Crash.IsPlaying);
        Assert.False(Hero.IsHurt);
        Assert.Equal(0, Crash.sparks!.ParticleCount);
    }
}
