using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// A premultiplied float picture being painted, with the mapping between pixel centres and sprite units. It holds
/// the rows from <see cref="Top"/> to <see cref="Bottom"/> (end exclusive) of a picture <see cref="Height"/> rows
/// high; pixel ranges are clipped to those rows, so painting touches only what the band holds.
/// </summary>
internal readonly struct RasterCanvas
{
    public readonly Vector4[] Pixels;
    public readonly int Width;
    public readonly int Height;
    public readonly int Top;
    public readonly int Bottom;
    public readonly float PixelsPerUnitX;
    public readonly float PixelsPerUnitY;

    /// <summary>Pixels per sprite unit for distances (the geometric mean when the axes differ).</summary>
    public readonly float Scale;

    /// <summary>How far (in <see cref="Scale"/> pixels) a block's corner lies from its centre; a picture
    /// stretched along one axis has blocks longer than they are wide in sprite units.</summary>
    public readonly float TileReach;

    public RasterCanvas(Vector4[] pixels, int width, int height, int top, int bottom, float unitsWide, float unitsHigh)
    {
        Pixels = pixels;
        Width = width;
        Height = height;
        Top = top;
        Bottom = bottom;
        PixelsPerUnitX = width / unitsWide;
        PixelsPerUnitY = height / unitsHigh;
        Scale = MathF.Sqrt(PixelsPerUnitX * PixelsPerUnitY);
        var half = VectorRasterizer.Tile * 0.5f;
        TileReach = MathF.Sqrt(MathF.Pow(half / PixelsPerUnitX, 2) + MathF.Pow(half / PixelsPerUnitY, 2)) * Scale;
    }

    /// <summary>Where row <paramref name="row"/> of the picture starts in <see cref="Pixels"/>.</summary>
    public int RowStart(int row) => (row - Top) * Width;

    /// <summary>Sprite-unit x of a pixel column position (column + 0.5 is a pixel's centre).</summary>
    public float XToUnits(float column) => column / PixelsPerUnitX;

    // Row 0 is the top of the picture; sprite units have y up.
    public float YToUnits(float row) => (Height - row) / PixelsPerUnitY;

    /// <summary>The pixels (end exclusive) of this band that a box in sprite units touches.</summary>
    public void PixelRange(Vector2 min, Vector2 max, out int x0, out int x1, out int y0, out int y1)
    {
        x0 = Clamp(MathF.Floor(min.X * PixelsPerUnitX), 0, Width);
        x1 = Clamp(MathF.Ceiling(max.X * PixelsPerUnitX), 0, Width);
        y0 = Clamp(MathF.Floor(Height - max.Y * PixelsPerUnitY), Top, Bottom);
        y1 = Clamp(MathF.Ceiling(Height - min.Y * PixelsPerUnitY), Top, Bottom);
    }

    private static int Clamp(float v, int low, int high) => float.IsNaN(v) ? low : (int)Math.Clamp(v, low, high);
}
