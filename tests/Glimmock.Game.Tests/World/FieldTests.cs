using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World;

namespace Glimmock.Game.Tests.World;

public class FieldTests : GameTest
{
    private readonly List<GameObject> swapped = new();

    /// <summary>A row of three 2048-wide segments at x 0, 2048 and 4096 that recycles at −3071.75.</summary>
    private FieldMover Row(string name = "row")
    {
        var row = new GameObject(name);
        var segments = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            segments[i] = new GameObject("segment " + i, row.Transform);
            segments[i].Transform.LocalPosition = new Vector3(i * 2048, 7, 0);
        }
        var mover = row.AddComponent<FieldMover>(m => m.fields = segments);
        mover.onSwap += swapped.Add;
        return mover;
    }

    [Fact]
    public void A_frame_long_enough_for_two_recycles_recycles_only_the_front_segment()
    {
        var mover = Row();
        var first = mover.fields[0];
        mover.speed = 1;

        // 0 → −5200: past the threshold by more than a whole segment.
        mover.Move(5200);

        Assert.Equal([first], swapped);
        Assert.Same(first, mover.fields[^1]);
        // Beside the previous last (4096 − 5200), overlapping it by a quarter unit.
        Assert.Equal(-1104 + 2047.75f, first.Transform.LocalPosition.X, 3);
        Assert.Equal(7, first.Transform.LocalPosition.Y);
        // The next front is already past the line too, but waits for the next step.
        Assert.True(mover.fields[0].Transform.LocalPosition.X < -3071.75f);
        mover.Move(0);
        Assert.Equal(2, swapped.Count);
    }

    [Fact]
    public void Only_a_front_segment_at_or_past_the_line_is_recycled()
    {
        var mover = Row();
        mover.speed = 1;
        mover.Move(3071.74f);
        Assert.Empty(swapped);
        mover.Move(0.01f);
        Assert.Single(swapped);
    }

    [Fact]
    public void Reset_after_many_recycles_puts_every_segment_back_in_its_first_slot()
    {
        var mover = Row();
        var order = mover.fields.ToArray();
        mover.speed = 1;
        for (var i = 0; i < 40; i++)
            mover.Move(777);
        Assert.True(swapped.Count > 10);

        mover.Reset();

        Assert.Equal(order, mover.fields);
        for (var i = 0; i < 3; i++)
            Assert.Equal(new Vector3(i * 2048, 7, 0), order[i].Transform.LocalPosition);
    }

    [Fact]
    public void A_layer_moves_by_frame_time_only_while_it_may_move()
    {
        var mover = Row();
        mover.speed = 500;
        StepFrames(1);
        // It may move from its first frame on: 10 units per 0.02 s frame.
        Assert.True(mover.canMove);
        StepFrames(10);
        var x = mover.fields[0].Transform.LocalPosition.X;
        Assert.Equal(-500 * 0.02f * 11, x, 2);
        mover.Stop();
        StepFrames(10);
        Assert.Equal(x, mover.fields[0].Transform.LocalPosition.X);
    }

    [Theory]
    // run speed, ground, background (koeff 0.8), cloud (base 10, koeff 0.2)
    [InlineData(0, 0, 0, 10)]
    [InlineData(100, 500, 80, 30)]
    public void The_parallax_spreads_one_run_speed_over_the_layers(float speed, float ground, float background, float cloud)
    {
        var g = Row("ground");
        var far = Row("far");
        far.koeff = 0.8f;
        var clouds = Row("clouds");
        clouds.speed = 10;
        clouds.koeff = 0.2f;
        var parallax = new GameObject("parallax").AddComponent<ParallaxController>(p =>
        {
            p._ground = g;
            p._topBackgrounds = [far];
            p._clouds = [clouds];
        });
        // Created: the ground and backgrounds stand, the clouds drift on their own.
        Assert.Equal(0, g.speed);
        Assert.Equal(10, clouds.speed);

        parallax.SetMoveSpeed(speed);

        Assert.Equal(ground, g.speed);
        Assert.Equal(background, far.speed, 4);
        Assert.Equal(cloud, clouds.speed, 4);
    }

    [Fact]
    public void A_background_switch_over_one_object_toggles_it_at_every_switch()
    {
        var window = new GameObject("window");
        new GameObject("windows").AddComponent<BockgroundDynamicObjects>(b => b.objects = [window]);
        StepFrames(1);
        var states = new List<bool> { window.ActiveSelf };
        // Switches come every 0.5 to 10 s: watch for a minute.
        for (var i = 0; i < 3000; i++)
        {
            StepFrames(1);
            if (window.ActiveSelf != states[^1])
                states.Add(window.ActiveSelf);
        }
        Assert.True(states.Count > 6);
    }
}
