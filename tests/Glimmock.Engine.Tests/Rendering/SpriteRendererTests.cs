/*
 * Checks the sprite quad's world corners and the size, pivot and tint that feed the drawing. Make
 * builds a sprite with an explicit size and pivot, and Corners reads its four points in the fixed
 * order bottom-left, bottom-right, top-right, top-left of the picture, not of the screen. A corner
 * is worked out from the pivot: offset, flip, scale, rotation, then position, and the same again
 * through each parent.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Rendering;

public sealed class SpriteRendererTests : EngineTest
{
    private static SpriteRenderer Make(Vector2 size, Vector2 pivot, Vector3 position = default)
    {
        var go = new GameObject("sprite");
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.Size = size;
        r.Pivot = pivot;
        return r;
    }

    /// <summary>
    /// Fails the test if the sprite reports nothing to draw, since the span would then hold no
    /// usable corners.
    /// </summary>
    private static Vector2[] Corners(SpriteRenderer r)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Assert.True(r.GetWorldCorners(c));
        return c.ToArray();
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, string which)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{which}: expected {expected}, got {actual}");

    // A 2×1 quad; corners listed as the picture's BL, BR, TR, TL.
    [Theory]
    [InlineData(0.5f, 0.5f, false, false, 0f, 1f, 1f, -1, -0.5f, 1, -0.5f, 1, 0.5f, -1, 0.5f)]
    [InlineData(0f, 0f, false, false, 0f, 1f, 1f, 0, 0, 2, 0, 2, 1, 0, 1)]
    // Flips mirror about the pivot, so the picture's left edge lands on the right.
    [InlineData(0f, 0f, true, false, 0f, 1f, 1f, 0, 0, -2, 0, -2, 1, 0, 1)]
    [InlineData(0.5f, 0f, false, true, 0f, 1f, 1f, -1, 0, 1, 0, 1, -1, -1, -1)]
    [InlineData(0.5f, 0.5f, true, true, 0f, 1f, 1f, 1, 0.5f, -1, 0.5f, -1, -0.5f, 1, -0.5f)]
    // A quarter turn counter-clockwise.
    [InlineData(0.5f, 0.5f, false, false, 90f, 1f, 1f, 0.5f, -1, 0.5f, 1, -0.5f, 1, -0.5f, -1)]
    [InlineData(0.5f, 0.5f, false, false, 0f, 2f, 3f, -2, -1.5f, 2, -1.5f, 2, 1.5f, -2, 1.5f)]
    // Pivot at the top-right, scaled and turned half way round.
    [InlineData(1f, 1f, false, false, 180f, 2f, 1f, 4, 1, 0, 1, 0, 0, 4, 0)]
    public void World_corners_follow_pivot_flip_rotation_and_scale(
        float pivotX, float pivotY, bool flipX, bool flipY, float rotation, float scaleX, float scaleY,
        float blx, float bly, float brx, float bry, float trx, float tr_y, float tlx, float tly)
    {
        var r = Make(new Vector2(2, 1), new Vector2(pivotX, pivotY), new Vector3(10, 20, 3));
        r.FlipX = flipX;
        r.FlipY = flipY;
        r.Transform.LocalRotation = rotation;
        r.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);

        var c = Corners(r);
        // The pivot lands on the object's position, so the rows list offsets from it. The z of 3
        // must have no effect.
        var origin = new Vector2(10, 20);
        AssertNear(origin + new Vector2(blx, bly), c[0], "bottom-left");
        AssertNear(origin + new Vector2(brx, bry), c[1], "bottom-right");
        AssertNear(origin + new Vector2(trx, tr_y), c[2], "top-right");
        AssertNear(origin + new Vector2(tlx, tly), c[3], "top-left");
    }

    [Fact]
    public void Corners_go_through_the_parents()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var r = Make(new Vector2(1, 1), new Vector2(0, 0), new Vector3(1, 0, 0));
        // SetParent keeps the local position (1, 0), so the child moves in the world.
        r.Transform.SetParent(parent.Transform);

        var c = Corners(r);
        // Local (1,0) → scaled (2,0) → turned (0,2) → moved (100,2); the unit quad becomes 2×2.
        AssertNear(new Vector2(100, 2), c[0], "bottom-left");
        AssertNear(new Vector2(100, 4), c[1], "bottom-right");
        // Local (2, 1) → scaled (4, 2) → turned (−2, 4) → moved (98, 4).
        AssertNear(new Vector2(98, 4), c[2], "top-right");
    }

    [Fact]
    public void Size_and_pivot_default_to_the_drawing_and_zero_size_draws_nothing()
    {
        // The pivot is at the middle of the bottom edge, so the 30×40 picture spans x −15 to 15
        // and y 0 to 40.
        SpriteLibrary.Register("coin", new VectorDrawing(30, 40) { Pivot = new Vector2(0.5f, 0f) });
        var r = new GameObject("coin").AddComponent<SpriteRenderer>();
        r.SpriteName = "coin";
        Assert.Equal(new Vector2(30, 40), r.Size);
        Assert.Equal(new Vector2(0.5f, 0f), r.Pivot);
        var c = Corners(r);
        AssertNear(new Vector2(-15, 0), c[0], "bottom-left");
        AssertNear(new Vector2(15, 40), c[2], "top-right");

        // One zero side is enough to leave no area, and GetWorldCorners then returns false.
        r.Size = new Vector2(0, 40);
        Span<Vector2> none = stackalloc Vector2[4];
        Assert.False(r.GetWorldCorners(none));
        // Drops the explicit size, so the drawing's 30×40 applies again.
        r.ResetSize();
        Assert.True(r.HasArea);

        // An unregistered name gives a zero size and no exception, so the sprite simply has no
        // area.
        r.SpriteName = "no such art";
        Assert.Equal(Vector2.Zero, r.Size);
        Assert.False(r.HasArea);
    }

    [Fact]
    public void Alpha_drives_the_tint_alpha()
    {
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.Color = new Color(1, 0.5f, 0.25f);
        // Goes through the interface, as a fade that knows nothing of sprites would; red, green
        // and blue must stay as they were.
        IAlphaTarget target = r;
        target.Alpha = 0.3f;
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.3f), r.Color);
    }

    [Fact]
    public void Corners_allocate_nothing()
    {
        var r = Make(new Vector2(2, 1), new Vector2(0.5f, 0.5f));
        Span<Vector2> c = stackalloc Vector2[4];
        // A first call before measuring keeps one-time costs out of the count.
        r.GetWorldCorners(c);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // A new angle each time forces the corners to be worked out again, so an unchanged
            // result cannot hide an allocation. The setter is measured as well.
            r.Transform.LocalRotation = i;
            r.GetWorldCorners(c);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
