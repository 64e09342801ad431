using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui.Kit;

namespace Glimmock.Game.Tests.Ui.Kit;

public class KitSliderTests : UiTest
{
    private const float Travel = 200;

    private readonly List<float> changes = new();
    private readonly List<float> releases = new();

    /// <summary>A slider at (100, −40) whose knob travels 200 units, under a holder that may be moved and scaled
    /// the way an opening window is.</summary>
    private KitSlider Make(float value = 0.5f, float holderScale = 1, Vector2 holderAt = default)
    {
        var holder = new GameObject("holder");
        holder.Transform.LocalPosition = new Vector3(holderAt, 0);
        holder.Transform.LocalScale = new Vector3(holderScale, holderScale, 1);
        var slider = UiKit.Slider(holder.Transform, "volume", new Vector3(100, -40, 0), Travel, value, percent: true);
        slider.changed = changes.Add;
        slider.released = releases.Add;
        StepFrames(1);
        return slider;
    }

    /// <summary>Where the slider's value <paramref name="v"/> shows on the screen (beyond 0..1: past its ends).</summary>
    private Vector2 ScreenAt(KitSlider slider, float v)
    {
        var world = slider.Transform.TransformPoint(new Vector3((v - 0.5f) * Travel, 0, 0));
        return ScreenOf(new Vector2(world.X, world.Y));
    }

    [Theory]
    // from where (as a value; past the ends is off the track), to where, the value each end of the drag leaves
    [InlineData(0f, 1.4f, 0f, 1f)]
    [InlineData(1f, -0.5f, 1f, 0f)]
    [InlineData(0.2f, 0.7f, 0.2f, 0.7f)]
    public void A_drag_takes_the_knob_along_clamped_to_the_ends_and_reports_where_it_was_let_go(float from, float to, float first, float last)
    {
        var slider = Make();

        MouseClick(ScreenAt(slider, from), release: false);
        Assert.Equal(first, slider.value, 3);
        for (var i = 1; i <= 10; i++)
            Driver.MoveMouse(ScreenAt(slider, from + (to - from) * i / 10f));
        Driver.ReleaseMouse();

        Assert.Equal(last, slider.value, 3);
        Assert.Equal(last, changes[^1], 3);
        Assert.All(changes, c => Assert.InRange(c, 0f, 1f));
        // The knob went the whole way a step at a time, not in one jump at the end.
        Assert.True(changes.Count >= 5, $"{changes.Count} changes");
        Assert.Equal([last], releases.Select(r => MathF.Round(r, 3)));
        Assert.False(slider.held);
        Assert.Equal((last - 0.5f) * Travel, slider.knob!.LocalPosition.X, 2);
        Assert.Equal(last * Travel, slider.fill!.Size.X, 2);
    }

    [Theory]
    // where the track is clicked, the value; the holder's scale and place, as a window's while it opens or anchored
    [InlineData(0.25f, 0.25f, 1f, 0f, 0f)]
    [InlineData(0.8f, 0.8f, 1f, 0f, 0f)]
    [InlineData(-0.1f, 0f, 1f, 0f, 0f)]
    [InlineData(0.6f, 0.6f, 0.5f, -300f, 120f)]
    [InlineData(0.1f, 0.1f, 1.5f, 80f, -60f)]
    public void A_click_on_the_track_puts_the_knob_there_and_the_percent_says_it(float at, float value, float scale, float x, float y)
    {
        var slider = Make(0.5f, scale, new Vector2(x, y));

        MouseClick(ScreenAt(slider, at));

        Assert.Equal(value, slider.value, 2);
        Assert.Equal([MathF.Round(value, 2)], releases.Select(r => MathF.Round(r, 2)));
        Assert.Equal($"{MathF.Round(value * 100)}%", slider.percent!.Text);
        Assert.Equal((value - 0.5f) * Travel, slider.knob!.LocalPosition.X, 1);
    }

    [Fact]
    public void A_press_beside_the_slider_moves_nothing_and_a_shown_value_tells_no_one()
    {
        var slider = Make(0.3f);
        Assert.Equal("30%", slider.percent!.Text);

        MouseClick(ScreenAt(slider, 0.5f) + new Vector2(0, 80));
        slider.SetValue(2f);

        Assert.Equal(1f, slider.value);
        Assert.Equal("100%", slider.percent.Text);
        Assert.Empty(changes);
        Assert.Empty(releases);
    }

    [Fact]
    public void A_slider_hidden_under_the_finger_lets_go_and_a_later_release_moves_it_no_more()
    {
        var slider = Make(0.5f);
        MouseClick(ScreenAt(slider, 0.2f), release: false);
        Driver.MoveMouse(ScreenAt(slider, 0.6f));

        slider.GameObject.SetActive(false);
        Assert.False(slider.held);
        Assert.Single(releases);
        var left = slider.value;
        slider.GameObject.SetActive(true);
        Driver.MoveMouse(ScreenAt(slider, 0.9f));
        Driver.ReleaseMouse();

        Assert.Equal(left, slider.value);
        Assert.Single(releases);
    }

    [Fact]
    public void Dragging_back_and_forth_allocates_nothing_after_the_first_drag()
    {
        var slider = Make();
        slider.changed = null;
        slider.released = null;
        MouseClick(ScreenAt(slider, 0), release: false);
        // The first drag across every percent: the label has laid out each of its texts once.
        for (var i = 0; i <= 100; i++)
            Driver.MoveMouse(ScreenAt(slider, i / 100f));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var lap = 0; lap < 3; lap++)
        {
            for (var i = 0; i <= 100; i++)
                Driver.MoveMouse(ScreenAt(slider, lap % 2 == 0 ? 1 - i / 100f : i / 100f));
        }
        Idle(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(slider.held);
        Assert.Equal(0, allocated);
    }
}
