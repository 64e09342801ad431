using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// A textured quad showing the vector art registered under <see cref="SpriteName"/>. Size and pivot default to
/// the drawing's own; an explicit zero size draws nothing.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? size;
    private Vector2? pivot;

    /// <summary>A name in the <see cref="SpriteLibrary"/>; null shows nothing.</summary>
    public string? SpriteName { get; set; }

    /// <summary>The drawing behind <see cref="SpriteName"/>, if the library has one.</summary>
    public VectorDrawing? Drawing => SpriteLibrary.TryGet(SpriteName, out var d) ? d : null;

    /// <summary>World units at scale 1; by default the drawing's size (zero when there is no drawing).</summary>
    public Vector2 Size
    {
        get => size ?? (SpriteLibrary.TryGet(SpriteName, out var d) ? d.Size : Vector2.Zero);
        set => size = value;
    }

    /// <summary>Normalized point of the quad that sits on the transform's position; by default the drawing's pivot.</summary>
    public Vector2 Pivot
    {
        get => pivot ?? (SpriteLibrary.TryGet(SpriteName, out var d) ? d.Pivot : new Vector2(0.5f, 0.5f));
        set => pivot = value;
    }

    /// <summary>Mirrors the picture left-right about the pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture upside down about the pivot (obstacles hanging from the ceiling).</summary>
    public bool FlipY { get; set; }

    /// <summary>Goes back to the drawing's own size after an explicit one.</summary>
    public void ResetSize() => size = null;

    public void ResetPivot() => pivot = null;

    /// <summary>True when there is something to draw: a quad with area.</summary>
    public bool HasArea
    {
        get
        {
            var s = Size;
            return s.X != 0 && s.Y != 0;
        }
    }

    /// <summary>
    /// Writes the quad's four world corners into <paramref name="corners"/>: where the picture's bottom-left,
    /// bottom-right, top-right and top-left land, in that order (flips move them, so texture coordinates stay
    /// fixed per corner). Returns false, writing nothing, when the quad has no area.
    /// </summary>
    public bool GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("room for four corners is needed", nameof(corners));
        var s = Size;
        if (s.X == 0 || s.Y == 0)
            return false;
        var pv = Pivot;
        var left = -pv.X * s.X;
        var right = (1 - pv.X) * s.X;
        var bottom = -pv.Y * s.Y;
        var top = (1 - pv.Y) * s.Y;
        if (FlipX)
            (left, right) = (-left, -right);
        if (FlipY)
            (bottom, top) = (-bottom, -top);
        var m = Transform.WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(left, bottom), m);
        corners[1] = Vector2.Transform(new Vector2(right, bottom), m);
        corners[2] = Vector2.Transform(new Vector2(right, top), m);
        corners[3] = Vector2.Transform(new Vector2(left, top), m);
        return true;
    }
}
