/*
 * Tests that an Anchor holds its object at the edges of the visible area, in the parent's local
 * units, and follows that area as it changes. The tests resize the window through Runtime or
 * switch the anchor to another FlexibleCamera, then compare local positions.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui;

public class AnchorTests : UiTest
{
    // 640 units high on 1280 × 720: 1137 units wide, so the edges are at ±568.5 and ±320.
    [Theory]
    // edges, indent, parent scale, ignoreScale; expected local x, y
    [InlineData(Anchor.EdgeHor.Left, Anchor.EdgeVert.Top, 10f, -20f, 1f, true, -558.5f, 300f)]
    [InlineData(Anchor.EdgeHor.Right, Anchor.EdgeVert.Bottom, 0f, 0f, 1f, true, 568.5f, -320f)]
    [InlineData(Anchor.EdgeHor.Center, Anchor.EdgeVert.Center, 5f, 6f, 1f, true, 5f, 6f)]
    [InlineData(Anchor.EdgeHor.Right, Anchor.EdgeVert.Top, 0f, 0f, 2f, true, 284.25f, 160f)]
    [InlineData(Anchor.EdgeHor.Right, Anchor.EdgeVert.Top, 0f, 0f, 2f, false, 568.5f, 320f)]
    // An axis left free keeps its place, even under a scaled parent and with an indent.
    [InlineData(Anchor.EdgeHor.None, Anchor.EdgeVert.Top, 30f, 0f, 2f, true, 77f, 160f)]
    public void Pins_to_the_visible_edges(Anchor.EdgeHor hor, Anchor.EdgeVert vert, float ix, float iy, float parentScale, bool ignoreScale, float x, float y)
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1);
        var go = new GameObject("pinned", parent.Transform);
        // An odd starting place shows what is left alone: x stays 77 when no horizontal edge is
        // chosen, and z stays 3 throughout.
        go.Transform.LocalPosition = new Vector3(77, 88, 3);
        go.AddComponent<Anchor>(a =>
        {
            a.hor = hor;
            // Left and Top with an indent of (10, −20) give −568.5 + 10 = −558.5 and 320 − 20 =
            // 300. Under a parent scaled by 2, ignoreScale true halves 568.5 to 284.25, while
            // false leaves it as it is.
            a.vert = vert;
            a.indent = new Vector2(ix, iy);
            a.ignoreScale = ignoreScale;
            a.updateEveryFrame = true;
        });
        StepFrames(5);

        Assert.Equal(new Vector3(x, y, 3), go.Transform.LocalPosition);
    }

    [Fact]
    public void Follows_a_resized_window_and_stays_put_while_it_is_minimised()
    {
        var go = new GameObject("pinned");
        var anchor = go.AddComponent<Anchor>(a =>
        {
            a.hor = Anchor.EdgeHor.Right;
            a.vert = Anchor.EdgeVert.Bottom;
        });

        // At 640 × 720 the view is 568 units wide, so the right edge moves to 284.
        Runtime.ScreenWidth = 640;
        StepFrames(1);
        Assert.Equal(new Vector3(284, -320, 0), go.Transform.LocalPosition);

        // A window without size has no edges to pin to, so the last position has to stand.
        Runtime.ScreenWidth = 0;
        Runtime.ScreenHeight = 0;
        StepFrames(1);
        Assert.Equal(new Vector3(284, -320, 0), go.Transform.LocalPosition);

        // Takes effect at once, without a frame, and still counts from the last real edges: 284 −
        // 50 and −320 + 40.
        anchor.SetIndent(new Vector2(-50, 40));
        Assert.Equal(new Vector3(234, -280, 0), go.Transform.LocalPosition);
    }

    [Fact]
    public void Can_be_moved_to_another_adapter_and_lets_go_of_the_old_one_when_destroyed()
    {
        // A fixed width of 200 puts the left edge at −100, far from the interface's own edge, so
        // the position tells which adapter is in use.
        var other = new GameObject("other").AddComponent<FlexibleCamera>(f =>
        {
            f.fictive = true;
            f.fixedBy = FlexibleCamera.FixedBy.Width;
            f.fixedWidth = 200;
        });
        var go = new GameObject("pinned");
        var anchor = go.AddComponent<Anchor>(a => a.hor = Anchor.EdgeHor.Left);

        anchor.SetFlexibleCamera(other);
        // Checked before any frame is stepped: changing the adapter must move the object straight
        // away.
        Assert.Equal(-100f, go.Transform.LocalPosition.X);

        // The interface adapter changing no longer moves it; a destroyed anchor is told nothing.
        Runtime.ScreenWidth = 640;
        StepFrames(1);
        Assert.Equal(-100f, go.Transform.LocalPosition.X);
        // Destroyed immediately, so the anchor is gone before the event fires. No assertion
        // follows; the test fails if the call throws.
        EngineObject.DestroyImmediate(go);
        other.FireEventSize();
    }
}
