using System.Numerics;
using Glimmock.Engine;
using Raylib_cs;
using EngineColor = Glimmock.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace Glimmock.Desktop;

/// <summary>
/// Draws the engine's renderers: every live camera in depth order (lowest first), each clipped to its
/// viewport and showing only its layers; within a camera the engine's draw order. Sprites are textured quads
/// with their colour and alpha, cut from their atlas pages, so neighbours on one page go to the driver as one
/// batch; text is drawn run by run; particles are small quads. Filling pixels is nearly all a frame costs on a
/// software renderer, so none is filled for nothing: what opaque sprites drawn later cover from side to side
/// (the floor and ceiling strips, the sky) is clipped away from what comes before them, the camera's clear
/// included; large sprites are drawn in the pieces that are not clear; opaque sprites and pieces at full alpha
/// are drawn without blending. Nothing here allocates per frame: lists are reused and text goes through cached
/// native strings.
/// </summary>
internal sealed unsafe partial class SceneDrawer
{
    private const int RlQuads = 7;
    private readonly TextureCache textures;
    private readonly FontSet fonts;
    private readonly Utf8Cache utf8;
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> queue = new();
    private readonly Vector2[] corners = new Vector2[4];
    private readonly Vector2[] pieceCorners = new Vector2[4];
    private readonly Vector2[] windowCorners = new Vector2[4];
    private readonly OpaqueBands bands = new();
    private float[] openTop = [];
    private float[] openBottom = [];
    private (int X, int Top, int Width, int Height) viewport;
    private (int Top, int Bottom) clip;
    private bool blending = true;

    public SceneDrawer(TextureCache textures, FontSet fonts, Utf8Cache utf8)
    {
        this.textures = textures;
        this.fonts = fonts;
        this.utf8 = utf8;
    }

    public int DrawnLastFrame { get; private set; }

    public void Draw(int screenWidth, int screenHeight)
    {
        var (shown, ahead) = LocationPlan.Now();
        textures.Follow(shown, ahead);
        DrawnLastFrame = 0;
        Raylib.ClearBackground(RayColor.Black);
        if (screenWidth <= 0 || screenHeight <= 0)
            return;
        Rlgl.DisableBackfaceCulling(); // flipped sprites turn their quads over
        Camera.AllCamerasSorted(cameras);
        for (var c = 0; c < cameras.Count; c++)
            DrawCamera(cameras[c], screenHeight);
    }

    private void DrawCamera(Camera cam, int screenHeight)
    {
        var rect = cam.PixelRect;
        if (rect.Width < 1 || rect.Height < 1)
            return;
        var top = screenHeight - (int)(rect.Y + rect.Height);
        viewport = ((int)rect.X, top, (int)rect.Width, (int)rect.Height);
        clip = (-1, -1);

        // World to window pixels: the camera's own matrix, then y turned down for the window.
        var m = cam.GetWorldToScreenMatrix() * Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, screenHeight);
        var view = cam.GetWorldRect();
        var pixelsPerUnit = rect.Height / (2f * MathF.Max(cam.OrthographicSize, 1e-6f));

        RenderQueue.Collect(cam.CullingMask, queue);
        var (clearTop, clearBottom) = PlanBands(m, view);
        if (cam.ClearFlags == CameraClearFlags.Color && Clip(clearTop, clearBottom))
            Raylib.DrawRectangle(viewport.X, viewport.Top, viewport.Width, viewport.Height, ToRay(cam.BackgroundColor));
        for (var i = 0; i < queue.Count; i++)
        {
            if (!Clip(openTop[i], openBottom[i]))
                continue; // hidden whole behind what comes after it
            switch (queue[i])
            {
                case SpriteRenderer s:
                    DrawSprite(s, m, view);
                    break;
                case TextLabel t:
                    DrawText(t, m, pixelsPerUnit);
                    break;
                case ParticleEmitter p:
                    DrawParticles(p, m, view);
                    break;
            }
        }
        queue.Clear();
        Blend(true);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
    }

    // Switching blending off and on takes effect at once, so what is batched so far is drawn first.
    private void Blend(bool on)
    {
        if (on == blending)
            return;
        Rlgl.DrawRenderBatchActive();
        if (on)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
        blending = on;
    }

    private void DrawSprite(SpriteRenderer s, Matrix3x2 m, Rect view)
    {
        if (s.Color.A <= 0 || !s.GetWorldCorners(corners))
            return;
        if (!Overlaps(view))
        {
            // Within a screen of the view it may be the next thing shown; the pools parked far off are not.
            if (Overlaps(new Rect(view.X - view.Width, view.Y - view.Height, 3 * view.Width, 3 * view.Height)))
                textures.Want(s.SpriteName);
            return;
        }
        if (!textures.TryGet(s.SpriteName, out var region))
            return;
        var color = ToRay(s.Color);
        if (region.Pieces is { } pieces)
        {
            DrawPieces(region, pieces, m, color);
            return;
        }
        Blend(!region.Opaque || color.A < 255);
        Quad(region, m, color);
    }

    private void DrawParticles(ParticleEmitter p, Matrix3x2 m, Rect view)
    {
        var sprite = p.SpriteName ?? TextureCache.DotSprite;
        if (!textures.TryGet(sprite, out var region))
            return;
        Blend(true);
        var list = p.Particles;
        for (var i = 0; i < list.Length; i++)
        {
            ref readonly var part = ref list[i];
            var pos = p.GetWorldPosition(in part);
            var h = part.Size * 0.5f;
            corners[0] = new Vector2(pos.X - h, pos.Y - h);
            corners[1] = new Vector2(pos.X + h, pos.Y - h);
            corners[2] = new Vector2(pos.X + h, pos.Y + h);
            corners[3] = new Vector2(pos.X - h, pos.Y + h);
            if (!Overlaps(view))
                continue;
            Quad(region, m, ToRay(p.GetColor(in part)));
        }
    }

    private void Quad(in SpriteRegion region, Matrix3x2 m, RayColor color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        // A quad on the same page as the one before joins its batch.
        Rlgl.SetTexture(region.TextureId);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Corners come bottom-left, bottom-right, top-right, top-left; texture rows run top to bottom.
        Vertex(corners[3], m, region.U0, region.V0);
        Vertex(corners[0], m, region.U0, region.V1);
        Vertex(corners[1], m, region.U1, region.V1);
        Vertex(corners[2], m, region.U1, region.V0);
        Rlgl.End();
        DrawnLastFrame++;
    }

    private static void Vertex(Vector2 world, Matrix3x2 m, float u, float v)
    {
        var p = Vector2.Transform(world, m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawText(TextLabel t, Matrix3x2 m, float pixelsPerUnit)
    {
        if (t.Color.A <= 0 || t.RunCount == 0)
            return;
        var tr = t.Transform;
        var scale = tr.LossyScale;
        var rotation = -tr.Rotation;
        for (var i = 0; i < t.RunCount; i++)
        {
            var run = t.GetRun(i);
            if (string.IsNullOrEmpty(run.Text))
                continue;
            var color = t.GetRunColor(i);
            if (color.A <= 0)
                continue;
            var world = tr.TransformPoint(new Vector3(run.X, run.Top, 0));
            var at = Vector2.Transform(new Vector2(world.X, world.Y), m);
            var size = run.Size * MathF.Abs(scale.Y) * pixelsPerUnit;
            if (size < 1f)
                continue;
            Blend(true);
            var font = run.Bold ? fonts.Bold : fonts.Regular;
            Raylib.DrawTextPro(font, utf8.Get(run.Text), at, Vector2.Zero, rotation, size, fonts.Spacing(size), ToRay(color));
            DrawnLastFrame++;
        }
    }

    private bool Overlaps(Rect view)
    {
        float minX = corners[0].X, maxX = minX, minY = corners[0].Y, maxY = minY;
        for (var i = 1; i < 4; i++)
        {
            minX = MathF.Min(minX, corners[i].X);
            maxX = MathF.Max(maxX, corners[i].X);
            minY = MathF.Min(minY, corners[i].Y);
            maxY = MathF.Max(maxY, corners[i].Y);
        }
        return maxX >= view.XMin && minX <= view.XMax && maxY >= view.YMin && minY <= view.YMax;
    }

    private static RayColor ToRay(EngineColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));
}
