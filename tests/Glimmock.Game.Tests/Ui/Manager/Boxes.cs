/*
 * Turns labels, sprites, buttons and the camera's view into upright rectangles in world units, so
 * that layout tests can compare unlike pieces. Boxes can be gathered by folding Union over them,
 * starting from None, and then checked with Inside. It keeps no state.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Tests.Ui.Manager;

/// <summary>Where pieces of the interface lie, in world units: words as laid out, sprites by their corners.</summary>
internal static class Boxes
{
    /// <summary>
    /// Scales the text's local bounds and shifts them by its position; rotation is not counted.
    /// Bounds of -10 to 30 at scale 0.5 and position 100 give 95 to 115.
    /// </summary>
    public static Rect Of(TextLabel label)
    {
        var b = label.RenderedBounds;
        var s = label.Transform.LossyScale;
        var p = label.Transform.Position;
        return Rect.MinMax(p.X + b.Min.X * s.X, p.Y + b.Min.Y * s.Y, p.X + b.Max.X * s.X, p.Y + b.Max.Y * s.Y);
    }

    public static Rect Of(SpriteRenderer sprite)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Assert.True(sprite.GetWorldCorners(corners));
        // Starts inside out, so the first corner replaces all four values.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
            (x0, y0, x1, y1) = (MathF.Min(x0, c.X), MathF.Min(y0, c.Y), MathF.Max(x1, c.X), MathF.Max(y1, c.Y));
        return Rect.MinMax(x0, y0, x1, y1);
    }

    /// <summary>A kit button by the box that takes its taps.</summary>
    public static Rect OfButton(GameObject button)
    {
        // Needs a box collider centred on the button, and takes its size unscaled.
        var size = ((BoxCollider)button.GetComponent<Game.Ui.Kit.KitButton>()!.hit!).Size;
        return Around(button.Transform.Position, new Vector2(size.X, size.Y));
    }

    /// <summary>What the camera sees.</summary>
    public static Rect View(Camera camera)
    {
        var a = camera.ViewportToWorldPoint(Vector3.Zero);
        var b = camera.ViewportToWorldPoint(Vector3.One);
        return Rect.MinMax(a.X, a.Y, b.X, b.Y);
    }

    public static Rect Around(Vector3 centre, Vector2 size) => Rect.MinMax(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2);

    public static Rect Union(Rect a, Rect b)
        => Rect.MinMax(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));

    /// <summary>An empty box, which any union replaces.</summary>
    public static Rect None => Rect.MinMax(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    /// <summary>
    /// Touching edges count as inside at margin 0. Within 0 to 100 at margin 5, a box from 5 to 95
    /// passes and one from 4 fails.
    /// </summary>
    public static bool Inside(Rect box, Rect outer, float margin = 0)
        => box.XMin >= outer.XMin + margin && box.XMax <= outer.XMax - margin && box.YMin >= outer.YMin + margin && box.YMax <= outer.YMax - margin;
}
