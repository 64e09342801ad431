/*
 * Draws the two faces of a word tile and registers them as sprites under the keys Missing and
 * Found. Both drawings begin with Frame and are laid out round Middle, so changing one sprite for
 * the other neither shifts nor resizes the tile. Register calls RegisterArt before it registers
 * the template whose face starts on Missing.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Run.Scene;

public static partial class WordTiles
{
    public const string Missing = "run/hud/word/missing";
    public const string Found = "run/hud/word/found";

    /// <summary>
    /// Margin on each side of the tile, which makes the canvas 98 by 106 (70 + 28, 78 + 28).
    /// </summary>
    private const float Pad = 14;

    /// <summary>
    /// A missing letter is one of the HUD's dark panels in small, its border dim; a found one is lit from
    /// inside, warm like a pick-up, in a soft halo.
    /// </summary>
    private static void RegisterArt()
    {
        SpriteLibrary.Register(Missing, MissingDrawing());
        SpriteLibrary.Register(Found, FoundDrawing());
    }

    private static VectorDrawing MissingDrawing()
    {
        var d = Frame();
        d.Add(Ink.Round(Middle, TileWidth - 4, TileHeight - 4, 14, Ink.Solid(Ink.Hex("#0b1026").WithAlpha(0.62f))).Stroked(Ink.Hex("#fff2c0").WithAlpha(0.35f), 3));
        d.Add(Ink.Line(3, Ink.Solid(Ink.Hex("#fff2c0").WithAlpha(0.18f)), Middle.X - 18, Middle.Y - 24, Middle.X + 18, Middle.Y - 24));
        return d;
    }

    private static VectorDrawing FoundDrawing()
    {
        var d = Frame();
        // The radius is 35 + 14 = 49, half the canvas width, so the halo just reaches the side
        // edges.
        d.Glow = new GlowHalo(Ink.Hex("#ffcc33").WithAlpha(0.55f), Middle, TileWidth / 2 + Pad);
        // Drawn first and 3 lower, so only a dark strip shows under the bright face.
        d.Add(Ink.Round(Middle + new Vector2(0, -3), TileWidth - 4, TileHeight - 4, 14, Ink.Solid(Ink.Hex("#8a5a20"))));
        d.Add(Ink.Round(Middle, TileWidth - 4, TileHeight - 4, 14, Ink.Vertical(Middle.Y - TileHeight / 2, Middle.Y + TileHeight / 2, Ink.Hex("#ffcc33"), Ink.Hex("#fff2c0")))
            .Stroked(Ink.Hex("#fff2c0"), 3));
        d.Add(Ink.Ellipse(Middle.X - 14, Middle.Y + 24, 12, 5, Ink.Solid(Color.White.WithAlpha(0.5f)), 10));
        return d;
    }

    private static Vector2 Middle => new(TileWidth / 2 + Pad, TileHeight / 2 + Pad);

    private static VectorDrawing Frame() => new(TileWidth + 2 * Pad, TileHeight + 2 * Pad);
}
