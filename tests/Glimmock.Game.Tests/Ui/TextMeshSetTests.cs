/*
 * Checks how a TextMeshSet fits its caption to a box and passes its text on to its labels. The
 * tests size the box as a share of the long text, measured by a separate probe label, so the
 * expected scales don't depend on font metrics. Assigning the text triggers the fit, so Set
 * configures the box and the labels before any test assigns text.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui;

public class TextMeshSetTests : GameTest
{
    private const string Long = "A rather long line of text";

    /// <summary>
    /// The tighter side decides: shares of 0.5 and 2 give min(0.5, 2, 1) = 0.5. The third row
    /// doubles the parent's scale and still expects 0.5, so the parent's scale must not count
    /// against the box.
    /// </summary>
    [Theory]
    // the box as a share of the long text's size, the parent's scale; the fitted scale
    [InlineData(0.5f, 2f, 1f, 0.5f)]
    [InlineData(2f, 0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 2f, 2f, 0.5f)]
    [InlineData(4f, 4f, 1f, 1f)]
    public void A_text_larger_than_its_box_shrinks_to_fit_and_never_grows(float boxWidth, float boxHeight, float parentScale, float expected)
    {
        var size = MeasureLong();
        var set = Set(parentScale, restrict: true, new Vector2(size.X * boxWidth, size.Y * boxHeight));

        set.text = Long;

        Assert.Equal(expected, set.Transform.LocalScale.X, 4);
        Assert.Equal(expected, set.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void A_short_text_after_a_long_one_goes_back_to_full_size_and_both_labels_show_it()
    {
        var size = MeasureLong();
        var set = Set(1f, restrict: true, new Vector2(size.X / 2, size.Y));
        set.text = Long;

        set.text = "Hi";

        Assert.Equal(1f, set.Transform.LocalScale.X);
        Assert.Equal("Hi", set.text);
        Assert.All(set.textmeshes, l => Assert.Equal("Hi", l.Text));
    }

    [Fact]
    public void Without_restrict_the_scale_is_left_alone_and_a_squashed_parent_keeps_the_last_fit()
    {
        // A 1 × 1 box would force a shrink if it were heeded, so a scale still at 3 shows that it
        // is not.
        var free = Set(1f, restrict: false, new Vector2(1, 1));
        free.Transform.LocalScale = new Vector3(3, 3, 1);
        free.text = Long;
        Assert.Equal(3f, free.Transform.LocalScale.X);

        var size = MeasureLong();
        var set = Set(1f, restrict: true, new Vector2(size.X / 2, size.Y));
        set.text = Long;
        // Under a parent of zero scale no new fit is made. The longer text would otherwise need a
        // little less than 0.5.
        set.Transform.Parent!.LocalScale = Vector3.Zero;
        set.text = Long + "!";
        Assert.Equal(0.5f, set.Transform.LocalScale.X, 4);
    }

    private static Vector2 MeasureLong()
    {
        // The font size must match the labels in Set, or the box shares would refer to another
        // text size.
        var probe = new GameObject("probe").AddComponent<TextLabel>(t =>
        {
            t.FontSize = 32;
            t.Text = Long;
        });
        return probe.GetRenderedSize();
    }

    private static TextMeshSet Set(float parentScale, bool restrict, Vector2 box)
    {
        var parent = new GameObject("panel");
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1);
        var go = new GameObject("caption", parent.Transform);
        var label = go.AddComponent<TextLabel>(t => t.FontSize = 32);
        // The shadow is a child of the caption, so the one scale on the caption shrinks both
        // labels.
        var shadow = new GameObject("shadow", go.Transform).AddComponent<TextLabel>(t => t.FontSize = 32);
        return go.AddComponent<TextMeshSet>(s =>
        {
            s.textmeshes = [label, shadow];
            s.restrict = restrict;
            s.restrictSize = box;
        });
    }
}
