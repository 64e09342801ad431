using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Tests.World.Art;

/// <summary>A fresh process with the whole world's art registered, and small helpers to look at the pixels.</summary>
public abstract class WorldArtTest : GameTest
{
    protected WorldArtTest() => WorldArt.RegisterAll();

    /// <summary>Paints a drawing with its longer side at most <paramref name="maxSide"/> pixels (never above 1 pixel per unit).</summary>
    protected static (byte[] Rgba, int Width, int Height) Paint(VectorDrawing d, int maxSide)
    {
        var ppu = MathF.Min(1f, maxSide / MathF.Max(d.Width, d.Height));
        var w = Math.Max(2, (int)MathF.Round(d.Width * ppu));
        var h = Math.Max(2, (int)MathF.Round(d.Height * ppu));
        return (VectorRasterizer.Render(d, w, h, premultiplied: true), w, h);
    }

    /// <summary>The box a part covers in its object's frame, from the drawing's size and pivot.</summary>
    protected static (Vector2 Min, Vector2 Max) PartBox(string sprite, Vector2 offset)
    {
        var d = SpriteLibrary.Get(sprite);
        var min = offset - d.Pivot * d.Size;
        return (min, min + d.Size);
    }

    protected static bool Inside(ColliderBox c, Vector2 min, Vector2 max)
        => c.Size.X > 0 && c.Size.Y > 0 && c.Min.X >= min.X && c.Min.Y >= min.Y && c.Max.X <= max.X && c.Max.Y <= max.Y;
}
