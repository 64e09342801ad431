using System.Numerics;

namespace Glimmock.Engine;

/// <summary>A premultiplied float picture being painted, with the mapping between pixel centres and sprite units.</summary>
internal readonly struct RasterCanvas
{
    public readonly Vector4[] Pixels;
    public readonly int Width;
    public readonly int Height;
    public readonly float PixelsPerUnitX;
    public readonly float PixelsPerUnitY;

    /// <summary>Pixels per sprite unit for distances (the geometric mean when the axes differ).</summary>
    public readonly float Scale;

    public RasterCanvas(Vector4[] pixels, int width, int height, float unitsWide, float unitsHigh)
    {
        Pixels = pixels;
        Width = width;
        Height = height;
        PixelsPerUnitX = width / unitsWide;
        PixelsPerUnitY = height / unitsHigh;
        Scale = MathF.Sqrt(PixelsPerUnitX * PixelsPerUnitY);
    }

    /// <summary>Sprite-unit x of a pixel column position (column + 0.5 is a pixel's centre).</summary>
    public float XToUnits(float column) => column / PixelsPerUnitX;

    // Row 0 is the top of the picture; sprite units have y up.
    public float YToUnits(float row) => (Height - row) / PixelsPerUnitY;

    /// <summary>The pixels (end exclusive) that a box in sprite units touches.</summary>
    public void PixelRange(Vector2 min, Vector2 max, out int x0, out int x1, out int y0, out int y1)
    {
        x0 = Clamp(MathF.Floor(min.X * PixelsPerUnitX), Width);
        x1 = Clamp(MathF.Ceiling(max.X * PixelsPerUnitX), Width);
        y0 = Clamp(MathF.Floor(Height - max.Y * PixelsPerUnitY), Height);
        y1 = Clamp(MathF.Ceiling(Height - min.Y * PixelsPerUnitY), Height);
    }

    private static int Clamp(float v, int limit) => float.IsNaN(v) ? 0 : (int)Math.Clamp(v, 0f, limit);
}
