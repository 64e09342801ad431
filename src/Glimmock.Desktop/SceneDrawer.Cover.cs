using System.Numerics;
using Glimmock.Engine;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Glimmock.Desktop;

/// <summary>Filling no pixel for nothing: large sprites in their pieces, and what later opaque sprites cover
/// clipped away from what comes before them.</summary>
internal sealed unsafe partial class SceneDrawer
{
    /// <summary>
    /// For each renderer in the queue, the rows left open by the opaque sprites after it (the ones at full
    /// alpha, whole or in their opaque pieces); returns the rows left open by all of them, where the clear shows.
    /// </summary>
    private (float Top, float Bottom) PlanBands(Matrix3x2 m, Rect view)
    {
        bands.Begin(viewport.X, viewport.Top, viewport.X + viewport.Width, viewport.Top + viewport.Height);
        if (openTop.Length < queue.Count)
        {
            openTop = new float[queue.Count * 2];
            openBottom = new float[queue.Count * 2];
        }
        for (var i = queue.Count - 1; i >= 0; i--)
        {
            (openTop[i], openBottom[i]) = bands.Open();
            // Shape first: only a sprite in view is worth asking the textures about.
            if (queue[i] is not SpriteRenderer s || ToRay(s.Color).A < 255 || !s.GetWorldCorners(corners) || !Overlaps(view)
                || !textures.TryGet(s.SpriteName, out var region))
                continue;
            if (region.Opaque)
                AddOccluder(corners, m);
            else if (region.Pieces is { } pieces)
            {
                var (topLeft, across, down) = (corners[3], corners[2] - corners[3], corners[0] - corners[3]);
                foreach (var p in pieces)
                {
                    if (!p.Opaque)
                        continue;
                    PieceCorners(p, topLeft, across, down, pieceCorners);
                    AddOccluder(pieceCorners, m);
                }
            }
        }
        return bands.Open();
    }

    private void AddOccluder(Vector2[] world, Matrix3x2 m)
    {
        for (var k = 0; k < 4; k++)
            windowCorners[k] = Vector2.Transform(world[k], m);
        bands.Add(windowCorners);
    }

    /// <summary>Limits drawing to the camera's rows from <paramref name="top"/> to <paramref name="bottom"/> (window
    /// pixels, with a row to spare each side); false when no row is left.</summary>
    private bool Clip(float top, float bottom)
    {
        var y0 = Math.Max(viewport.Top, (int)MathF.Floor(top) - 1);
        var y1 = Math.Min(viewport.Top + viewport.Height, (int)MathF.Ceiling(bottom) + 1);
        if (y1 <= y0)
            return false;
        if (clip != (y0, y1))
        {
            // Also draws what is batched so far, under the clip it was batched for.
            Raylib.BeginScissorMode(viewport.X, y0, viewport.Width, y1 - y0);
            clip = (y0, y1);
        }
        return true;
    }

    // The pieces lie side by side without overlapping, so they go in any order: the opaque ones first, all
    // without blending, then the rest with it. A piece of one colour reads that colour at a single point of its
    // own texture, which the renderer's cache then holds for the whole piece, and the texture never changes
    // within a sprite. Each corner comes from the sprite's own corners by the same sum, so neighbours meet exactly.
    private void DrawPieces(in SpriteRegion region, SpritePiece[] pieces, Matrix3x2 m, RayColor color)
    {
        var (topLeft, across, down) = (corners[3], corners[2] - corners[3], corners[0] - corners[3]);
        var du = region.U1 - region.U0;
        var dv = region.V1 - region.V0;
        for (var pass = 0; pass < 2; pass++)
        {
            var opaquePass = pass == 0;
            if (opaquePass && color.A < 255)
                continue;
            for (var i = 0; i < pieces.Length; i++)
            {
                ref readonly var p = ref pieces[i];
                if (color.A == 255 && p.Opaque != opaquePass)
                    continue;
                Blend(!opaquePass);
                PieceCorners(p, topLeft, across, down, corners);
                var (u0, v0, u1, v1) = (p.U0, p.V0, p.U1, p.V1);
                if (p.Flat)
                    (u0, v0) = (u1, v1) = ((p.U0 + p.U1) / 2, (p.V0 + p.V1) / 2);
                Quad(region with { U0 = region.U0 + du * u0, V0 = region.V0 + dv * v0, U1 = region.U0 + du * u1, V1 = region.V0 + dv * v1 }, m, color);
            }
        }
    }

    // A piece's corners, in the sprite's corner order, from the sprite's top-left corner and its two edges.
    private static void PieceCorners(in SpritePiece p, Vector2 topLeft, Vector2 across, Vector2 down, Vector2[] into)
    {
        into[3] = topLeft + across * p.U0 + down * p.V0;
        into[2] = topLeft + across * p.U1 + down * p.V0;
        into[1] = topLeft + across * p.U1 + down * p.V1;
        into[0] = topLeft + across * p.U0 + down * p.V1;
    }
}
