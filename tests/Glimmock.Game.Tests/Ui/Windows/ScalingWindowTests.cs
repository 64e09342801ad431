using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Tests.Ui.Windows;

public class ScalingWindowTests : WindowTest
{
    /// <summary>
    /// The critically damped smoothing at 0.02 s frames with a smooth time of three frames (ω = 2/T, x = ω·dt = 2/3,
    /// k = 1/(1 + x + 0.48x² + 0.235x³)), from rest at 0 toward 1: the scale after each step.
    /// </summary>
    private static readonly float[] growth = [0.1451f, 0.3861f, 0.5952f, 0.7462f, 0.8462f, 0.9090f, 0.9471f, 0.9697f, 0.9828f];

    /// <summary>From 1 toward 0, with the velocity the last step of the growth left (the state carries over).</summary>
    private static readonly float[] shrinking = [0.8577f, 0.6168f, 0.4071f, 0.2553f, 0.1548f];

    [Fact]
    public void The_first_opening_grows_from_nothing_frame_by_frame_and_a_reopening_starts_at_full_size()
    {
        var w = ScalingWindow("A");

        // frame:    open   +1     +2    ...   +8     +9
        // scale:    .145   .386   .595  ...   .983   .990 → snaps to 1
        w.GameObject.SetActive(true);
        var seen = new List<float> { ScaleX(w) };
        for (var i = 0; i < growth.Length; i++)
        {
            AssertNear(new Vector3(seen[^1]), w.Transform.LocalScale);
            StepFrames(1);
            seen.Add(ScaleX(w));
        }
        Assert.Equal([.. growth, 1f], seen.Select(x => MathF.Round(x, 4)));
        Assert.Equal(Vector3.One, w.Transform.LocalScale);
        Assert.False(w.IsAnimating);

        // The close shrinks it, hides it at a tenth (the sixth step, 0.09) and gives its scale back.
        Close(w);
        seen.Clear();
        while (w.GameObject.ActiveSelf && seen.Count < 20)
        {
            seen.Add(MathF.Round(ScaleX(w), 4));
            StepFrames(1);
        }
        Assert.Equal(shrinking, seen);
        Assert.Equal(Vector3.One, w.Transform.LocalScale);

        w.GameObject.SetActive(true);
        Assert.Equal(Vector3.One, w.Transform.LocalScale);
        Assert.False(w.IsAnimating);
        StepFrames(3);
        Assert.Equal(Vector3.One, w.Transform.LocalScale);
    }

    [Theory]
    // in the main menu, the shop shown, how dark the back fade gets
    [InlineData(true, false, 0.5f)]
    [InlineData(true, true, 0.7f)]
    [InlineData(false, false, 0.7f)]
    public void An_opening_window_pulls_the_back_fade_just_behind_itself_and_darkens_it_a_tenth_per_step(bool inMenu, bool shopShown, float target)
    {
        var fade = MakeBackFade();
        var game = new GameObject("game").AddComponent<Glimmock.Game.Run.Game>();
        game.inMenu = inMenu;
        if (shopShown)
            Manager.shopWindow = new GameObject("shop");
        var w = ScalingWindow("A", z: -3);

        w.GameObject.SetActive(true);
        Assert.True(fade.GameObject.ActiveSelf);
        AssertNear(new Vector3(20, 30, -2.9f), fade.Transform.Position);

        var seen = new List<float>();
        for (var i = 0; i < 9; i++)
        {
            StepFrames(1);
            seen.Add(MathF.Round(fade.Alpha, 3));
        }
        var expected = Enumerable.Range(1, 9).Select(i => MathF.Round(MathF.Min(i * 0.1f, target), 3));
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_first_window_to_be_created_hides_the_back_fade()
    {
        var fade = MakeBackFade();
        var w = FadingWindow("F");

        w.GameObject.SetActive(true);

        Assert.False(fade.GameObject.ActiveSelf);
        Assert.Same(fade, UIWindow.backFade);
    }

    [Theory]
    // a next window scheduled in the frame of the close, the lowest the back fade gets before it opens
    // (a tenth at a time from 0.5 ends at 0 or, by rounding, one step below it)
    [InlineData(true, 0.5f, 0.5f)]
    [InlineData(false, -0.1f, 0f)]
    public void Closing_a_window_lightens_the_back_fade_unless_a_next_window_is_pending(bool scheduleNext, float lowestFrom, float lowestTo)
    {
        var fade = MakeBackFade();
        var a = ScalingWindow("A");
        var b = ScalingWindow("B", z: -1);
        a.GameObject.SetActive(true);
        StepFrames(20);
        Assert.Equal(0.5f, fade.Alpha, 4);

        // one frame: A closes, B goes into the pending slot; 0.5 s later the delayed open shows B
        Close(a);
        if (scheduleNext)
            Manager.window = b.GameObject;
        var min = 1f;
        for (var i = 0; i < 25; i++)
        {
            StepFrames(1);
            min = MathF.Min(min, fade.Alpha);
        }
        Assert.False(a.GameObject.ActiveSelf);
        Assert.InRange(min, lowestFrom - 1e-4f, lowestTo + 1e-4f);
        Assert.True(fade.GameObject.ActiveSelf);

        b.GameObject.SetActive(true);
        StepFrames(10);
        Assert.Equal(0.5f, fade.Alpha, 4);
        Assert.Equal(-0.9f, fade.Transform.Position.Z, 4);
    }

    [Fact]
    public void A_window_opened_while_another_lightens_the_back_fade_gets_it_dark_again()
    {
        var fade = MakeBackFade();
        var a = ScalingWindow("A");
        var b = ScalingWindow("B", z: -1);
        a.GameObject.SetActive(true);
        StepFrames(20);

        Close(a);
        StepFrames(2);
        Assert.InRange(fade.Alpha, 0.25f, 0.35f);
        b.GameObject.SetActive(true);
        StepFrames(20);

        Assert.Equal(0.5f, fade.Alpha, 4);
    }

    [Theory]
    // depth given to the close, where the back fade ends up
    [InlineData(UIWindow.KeepBackFadeDepth, -2.9f)]
    [InlineData(-5f, -5f)]
    public void A_close_that_keeps_the_back_fade_leaves_it_dark_and_moves_it_only_to_a_real_depth(float posz, float z)
    {
        var fade = MakeBackFade();
        var w = ScalingWindow("A", z: -3);
        w.GameObject.SetActive(true);
        StepFrames(20);

        w.Deactive(true, posz);
        StepFrames(20);

        Assert.False(w.GameObject.ActiveSelf);
        Assert.Equal(0.5f, fade.Alpha, 4);
        Assert.Equal(z, fade.Transform.Position.Z, 4);
    }

    [Fact]
    public void A_fade_only_window_grows_without_the_back_fade_and_ignores_closes()
    {
        var fade = MakeBackFade();
        var w = ScalingWindow("A", configure: w => w.fadeOnly = true);

        w.GameObject.SetActive(true);
        Assert.Equal(0.1451f, ScaleX(w), 4);
        StepFrames(20);
        Manager.window = new GameObject("next");
        Close(w);
        StepFrames(20);

        Assert.True(w.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, w.Transform.LocalScale);
        Assert.Null(Manager.window);
        Assert.False(fade.GameObject.ActiveSelf);
        Assert.Equal(0f, fade.Alpha);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_the_scene_is_reloading_a_close_leaves_the_window_and_the_back_fade_as_they_are(bool fading)
    {
        var fade = MakeBackFade();
        var w = fading ? FadingWindow("A") : ScalingWindow("A");
        w.GameObject.SetActive(true);
        StepFrames(20);
        var backAlpha = fade.Alpha;
        UIManager.isLevelLoading = true;
        Manager.window = new GameObject("next");

        Close(w);
        StepFrames(20);

        Assert.True(w.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, w.Transform.LocalScale);
        Assert.All(w.winSpriters.Where(s => s.GameObject.Name != UIWindow.BackSpriteName), s => Assert.Equal(1f, s.Alpha));
        Assert.Equal(backAlpha, fade.Alpha);
        Assert.Null(Manager.window);
    }

    [Theory]
    // a close of a window that is already hidden lightens the back fade only for a scaling window
    [InlineData(false, -0.1f, 0f)]
    [InlineData(true, 0.5f, 0.5f)]
    public void Closing_a_hidden_window_only_clears_the_pending_slot_and_lightens_the_back_for_a_scaling_one(bool fading, float backFrom, float backTo)
    {
        var fade = MakeBackFade();
        var w = fading ? FadingWindow("A") : ScalingWindow("A");
        w.GameObject.SetActive(true);
        StepFrames(10);
        w.GameObject.SetActive(false);
        fade.GameObject.SetActive(true);
        fade.Alpha = 0.5f;
        Manager.window = new GameObject("next");

        Close(w);
        Assert.Null(Manager.window);
        StepFrames(10);

        Assert.False(w.GameObject.ActiveSelf);
        Assert.InRange(fade.Alpha, backFrom - 1e-4f, backTo + 1e-4f);
    }
}
