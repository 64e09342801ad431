using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;
using Glimmock.Game.Tests.World.Art;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

/// <summary>How the hero moves as the player sees it: the figure's turn in a flip and its run cycle.</summary>
public class HeroMotionTests : RunTest
{
    private Transform Pose => HeroObject.GetComponent<FlipPose>()!.pose!;

    /// <summary>A tap as in <see cref="RunTest.Tap"/>, with a look after each of its frames.</summary>
    private void TapWatching(Action afterFrame)
    {
        Driver.Script.Tap(Driver.ScreenCentre);
        Driver.Step();
        afterFrame();
        Driver.Step();
        afterFrame();
    }

    [Theory]
    [MemberData(nameof(HeroPieces.Skins), MemberType = typeof(HeroPieces))]
    public void Over_a_flip_each_way_the_figure_turns_in_flight_and_never_reaches_past_the_floor_or_the_ceiling(int skin)
    {
        // Winter: every hero wears its tallest, the seasonal cap on its own headwear.
        LocalClock.SetFixed(new DateTime(2027, 12, 20, 12, 0, 0));
        Load();
        ShopManager.main!.choosenSkin = skin;
        RunFromTheMenu();
        var floor = GameObject.FindIncludingInactive("floor collider")!.Transform;
        var ceiling = GameObject.FindIncludingInactive("ceiling collider")!.Transform;

        foreach (var to in new[] { RunGame.CharacterPosition.DOWN, RunGame.CharacterPosition.UP })
        {
            var turns = new List<float>();
            void Look()
            {
                var (min, max) = HeroPieces.PaintedBox(HeroObject);
                var bottom = floor.Position.Y;
                var top = ceiling.Position.Y;
                // Less than a pixel of anti-aliasing may touch the surface.
                Assert.True(min.Y >= bottom - 0.75f, $"skin {skin}, flip to {to}: the figure reaches {min.Y}, the floor is at {bottom}");
                Assert.True(max.Y <= top + 0.75f, $"skin {skin}, flip to {to}: the figure reaches {max.Y}, the ceiling is at {top}");
                turns.Add(Pose.LossyScale.Y / MathF.Abs(Pose.LossyScale.X));
            }

            TapWatching(Look);
            for (var frame = 0; frame < 40; frame++)
            {
                StepFrames(1);
                Look();
            }

            AssertHeroSide(to);
            // It took off in the pose it had, turned edge-on on the way, and landed in the new side's pose.
            var leaving = to == RunGame.CharacterPosition.DOWN ? 1 : -1;
            Assert.True(turns[0] * leaving > 0.9f, $"skin {skin}, flip to {to}: it took off at {turns[0]}");
            Assert.Contains(turns, t => MathF.Abs(t) < 0.25f);
            Assert.Equal(-leaving, turns[^1], 0.001f);
        }
    }

    /// <summary>Root-local positions of the hands' mittens and the feet, frame by frame, with the run held at one speed.</summary>
    private (float[] BackHand, float[] FrontHand, float[] BackFoot, float[] FrontFoot) RunCycle(float speed, float seconds)
    {
        var hero = HeroObject.Transform;
        SpriteRenderer Piece(string name) => HeroObject.GetComponentsInChildren<SpriteRenderer>(true).Single(r => r.Name == name);
        var pieces = new[] { Piece("Hand back"), Piece("Hand front"), Piece("Foot back"), Piece("Foot front") };
        var frames = (int)(seconds / 0.02f);
        var xs = new float[4][];
        for (var k = 0; k < 4; k++)
            xs[k] = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            Rules._currentSpeed = speed;
            StepFrames(1);
            for (var k = 0; k < 4; k++)
            {
                Assert.True(PaintedArea.WorldBox(pieces[k], out var min, out var max));
                xs[k][f] = hero.InverseTransformPoint(new Vector3((min + max) / 2, 0)).X;
            }
        }
        return (xs[0], xs[1], xs[2], xs[3]);
    }

    private static float Correlation(float[] a, float[] b)
    {
        var ma = a.Average();
        var mb = b.Average();
        var cov = a.Zip(b, (x, y) => (x - ma) * (y - mb)).Sum();
        return cov / MathF.Sqrt(a.Sum(x => (x - ma) * (x - ma)) * b.Sum(y => (y - mb) * (y - mb)));
    }

    /// <summary>Swings per second: how often the position crosses its mean.</summary>
    private static float Cadence(float[] xs, float seconds)
    {
        var m = xs.Average();
        var crossings = 0;
        for (var i = 1; i < xs.Length; i++)
        {
            if ((xs[i - 1] - m) * (xs[i] - m) < 0)
                crossings++;
        }
        return crossings / seconds;
    }

    [Fact]
    public void Hands_and_feet_swing_wide_each_arm_with_the_opposite_leg_and_faster_as_the_run_speeds_up()
    {
        StartRun();
        const float seconds = 3;
        var slow = RunCycle(90, seconds);
        var fast = RunCycle(Rules.maxSpeed, seconds);

        foreach (var (name, xs, reach) in new[] { ("back hand", fast.BackHand, 20f), ("front hand", fast.FrontHand, 20f), ("back foot", fast.BackFoot, 28f), ("front foot", fast.FrontFoot, 28f) })
            Assert.True(xs.Max() - xs.Min() >= reach, $"the {name} swings {xs.Max() - xs.Min()} units, less than {reach}");
        // The far arm goes forward with the near leg, the near arm with the far leg.
        Assert.True(Correlation(fast.BackHand, fast.FrontFoot) > 0.6f);
        Assert.True(Correlation(fast.FrontHand, fast.BackFoot) > 0.6f);
        Assert.True(Correlation(fast.BackHand, fast.BackFoot) < -0.6f);
        Assert.True(Correlation(fast.BackFoot, fast.FrontFoot) < -0.6f);
        // Three times the speed, three times the steps, hands in time with the feet.
        var ratio = Cadence(fast.BackFoot, seconds) / Cadence(slow.BackFoot, seconds);
        Assert.InRange(ratio, 2.5f, 3.5f);
        Assert.Equal(Cadence(fast.BackFoot, seconds), Cadence(fast.FrontHand, seconds), 0.7f);
    }
}
