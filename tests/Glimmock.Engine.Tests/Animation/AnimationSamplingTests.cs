/*
 * Checks the values that clips give at a point in time and where an animator writes them. Some
 * tests evaluate a track directly; the others put an animator on an object, step a known number of
 * frames and read the transform, alpha or active flag. Frame lengths such as 0.25 and 0.125 s are
 * exact in binary, so many results can be compared without a tolerance. Paths in a clip are
 * relative to the animator's object, and an empty path means that object itself.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Animation;

public sealed class AnimationSamplingTests : AnimatorTest
{
    /// <summary>
    /// The only state is also the one that plays from the start, so no parameters or transitions
    /// are needed.
    /// </summary>
    private static AnimatorController Single(AnimationClip clip) => new AnimatorControllerBuilder().State("S", clip).Build();

    /// <summary>
    /// The keys are 0 at 0 s and 10 at 1 s. EaseInOut at 0.25 gives 3t² − 2t³ = 0.1875 − 0.03125 =
    /// 0.15625, times 10 is 1.5625. Constant holds 0 up to the second key and takes its value
    /// exactly at 1 s.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(KeyInterpolation.Linear, 0.5f, 5f)]
    [InlineData(KeyInterpolation.Constant, 0.99f, 0f)]
    [InlineData(KeyInterpolation.Constant, 1f, 10f)]
    [InlineData(KeyInterpolation.EaseInOut, 0.25f, 1.5625f)]
    [InlineData(KeyInterpolation.EaseInOut, 0.5f, 5f)]
    [InlineData(KeyInterpolation.Linear, -1f, 0f)] // before the first key: the first key holds
    [InlineData(KeyInterpolation.Linear, 3f, 10f)] // after the last: the last key holds
    public void A_track_moves_between_keys_as_the_earlier_key_says(KeyInterpolation mode, float time, float expected)
    {
        var clip = new AnimationClipBuilder("c").Key("", AnimatedProperty.PositionX, 0f, 0f, mode).Key("", AnimatedProperty.PositionX, 1f, 10f).Build();
        Assert.Equal(expected, clip.Tracks[0].Evaluate(time), 4);
    }

    [Fact]
    public void Two_keys_at_one_time_make_a_jump_there_whatever_order_the_keys_came_in()
    {
        // The keys must be sorted by time, yet the two at 0.5 must keep the order they were added
        // in: 5 ends the part before the jump and -5 starts the part after it.
        var clip = new AnimationClipBuilder("c")
            .Key("", AnimatedProperty.PositionY, 1f, 0f).Key("", AnimatedProperty.PositionY, 0f, 5f)
            .Key("", AnimatedProperty.PositionY, 0.5f, 5f).Key("", AnimatedProperty.PositionY, 0.5f, -5f)
            .Build();
        var track = clip.Tracks[0];
        Assert.Equal(5f, track.Evaluate(0.49f));
        Assert.Equal(-5f, track.Evaluate(0.5f));
        // Halfway from -5 at 0.5 s to 0 at 1 s.
        Assert.Equal(-2.5f, track.Evaluate(0.75f), 4);
        // No length was given to the builder, so it comes from the last key's time.
        Assert.Equal(1f, clip.Length);
    }

    [Fact]
    public void A_position_track_on_a_child_writes_only_the_axes_it_animates()
    {
        // The clip moves "body/head" in x and y; its depth, scale and rotation belong to the scene and stay.
        var clip = new AnimationClipBuilder("bob", 1f).Position("body/head", 0f, 0f, 0f).Position("body/head", 1f, 10f, 20f).Build();
        var hero = new GameObject("hero");
        var head = Child(Child(hero, "body"), "head");
        // These starting values differ from anything the clip would write, so an axis or property
        // overwritten by mistake shows up below.
        head.Transform.LocalPosition = new Vector3(7f, 7f, 3f);
        head.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        head.Transform.LocalRotation = 30f;
        hero.Transform.LocalPosition = new Vector3(-350f, 0f, 0f);
        hero.AddComponent<Animator>(a => a.Controller = Single(clip));

        // Four frames of 0.125 s reach 0.5 s, half of the way to (10, 20), while the depth stays
        // 3.
        StepFrames(4, 0.125f);

        Assert.Equal(new Vector3(5f, 10f, 3f), head.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), head.Transform.LocalScale);
        Assert.Equal(30f, head.Transform.LocalRotation);
        Assert.Equal(new Vector3(-350f, 0f, 0f), hero.Transform.LocalPosition);
    }

    [Fact]
    public void Scale_and_rotation_tracks_write_the_transform()
    {
        var clip = new AnimationClipBuilder("pulse", 1f)
            .Scale("", 0f, 1f).Scale("", 1f, 3f)
            .Rotation("", 0f, 0f).Rotation("", 1f, 90f)
            .Build();
        var animator = Animate(Single(clip));
        StepFrames(2, 0.25f);
        // At 0.5 s the scale is halfway from 1 to 3. A scale key drives all three axes alike,
        // unlike the position keys, which leave depth alone.
        Assert.Equal(new Vector3(2f), animator.Transform.LocalScale);
        Assert.Equal(45f, animator.Transform.LocalRotation, 4);
    }

    [Fact]
    public void Step_keys_hold_until_the_next_key()
    {
        var clip = new AnimationClipBuilder("blink", 1f)
            .Key("", AnimatedProperty.PositionX, 0f, 1f, KeyInterpolation.Constant)
            .Key("", AnimatedProperty.PositionX, 0.5f, 2f, KeyInterpolation.Constant)
            .Key("", AnimatedProperty.PositionX, 1f, 3f)
            .Build();
        var animator = Animate(Single(clip));
        StepFrames(1, 0.25f);
        Assert.Equal(1f, animator.Transform.LocalPosition.X);
        // This frame lands exactly on the key at 0.5 s, which already counts; the next one, at
        // 0.75 s, must still give 2 and not a blend towards 3.
        StepFrames(1, 0.25f);
        Assert.Equal(2f, animator.Transform.LocalPosition.X);
        StepFrames(1, 0.25f);
        Assert.Equal(2f, animator.Transform.LocalPosition.X);
    }

    [Fact]
    public void An_alpha_track_drives_every_alpha_target_on_its_object_and_nothing_else()
    {
        var clip = new AnimationClipBuilder("fade", 1f).Alpha("tile/sprite", 0f, 1f).Alpha("tile/sprite", 1f, 0f).Build();
        var word = new GameObject("word");
        var sprite = Child(Child(word, "tile"), "sprite");
        var first = sprite.AddComponent<AlphaProbe>();
        var second = sprite.AddComponent<AlphaProbe>();
        // This probe sits on the animator's own object, outside the track's path, so it must keep
        // its initial alpha of 1.
        var elsewhere = word.AddComponent<AlphaProbe>();
        word.AddComponent<Animator>(a => a.Controller = Single(clip));

        StepFrames(3, 0.25f);

        // Three frames reach 0.75 s of a fade from 1 to 0, which leaves 0.25.
        Assert.Equal(0.25f, first.Alpha, 4);
        Assert.Equal(0.25f, second.Alpha, 4);
        Assert.Equal(1f, elsewhere.Alpha);
    }

    [Fact]
    public void An_active_track_switches_its_object_on_and_off_each_loop()
    {
        var clip = new AnimationClipBuilder("eyes", 1f).Looping().Active("eyes", 0f, true).Active("eyes", 0.5f, false).Build();
        var owl = new GameObject("owl");
        var eyes = Child(owl, "eyes");
        owl.AddComponent<Animator>(a => a.Controller = Single(clip));

        StepFrames(1, 0.25f);
        Assert.True(eyes.ActiveSelf);
        // The clip reaches 0.5 s here, exactly the time of the key that switches the eyes off.
        StepFrames(1, 0.25f);
        Assert.False(eyes.ActiveSelf);
        StepFrames(2, 0.25f); // 1.0: the next pass starts on
        Assert.True(eyes.ActiveSelf);
    }

    [Fact]
    public void A_path_that_leads_nowhere_is_warned_about_once_and_the_rest_still_plays()
    {
        // No child is called "ghost", so that track has no target, while the position track on the
        // animator's object does.
        var clip = new AnimationClipBuilder("c", 1f).Position("", 0f, 0f, 0f).Position("", 1f, 4f, 0f).Alpha("ghost", 0f, 0f).Build();
        var animator = Animate(Single(clip));
        StepFrames(10, 0.05f);
        Assert.Equal(2f, animator.Transform.LocalPosition.X, 4);
        // Ten frames have been played by now, so a warning raised per frame would count ten.
        Assert.Equal(1, Warnings("'ghost'"));
    }

    [Fact]
    public void A_shared_controller_plays_independently_on_each_animator()
    {
        var clip = new AnimationClipBuilder("walk", 1f).Position("", 0f, 0f, 0f).Position("", 1f, 8f, 0f).Build();
        var controller = Single(clip);
        var a = Animate(controller);
        StepFrames(2, 0.25f);
        // The second animator joins after 0.5 s. The first ends at 0.75 s (6 of 8) and the second
        // at 0.25 s (2 of 8), so playback time must live in the animator and not in the shared
        // controller.
        var b = Animate(controller);
        StepFrames(1, 0.25f);
        Assert.Equal(6f, a.Transform.LocalPosition.X, 4);
        Assert.Equal(2f, b.Transform.LocalPosition.X, 4);
    }
}
