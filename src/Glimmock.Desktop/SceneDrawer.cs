using System.Numerics;
using Glimmock.Engine;
using Raylib_cs;
using EngineColor = Glimmock.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace Glimmock.Desktop;

/// <summary>
/// Draws the engine's renderers: every live camera in depth order (lowest first), each clipped to its
/// viewport and showing only its layers; within a camera the engine's draw order. Sprites are textured quads
/// with their colour and alpha; text is drawn run by run; particles are small quads. Nothing here allocates
/// per frame: lists are reused and text goes through cached native strings.
/// </summary>
public sealed unsafe class SceneDrawer
{
    private const int RlQuads = 7;
    private readonly TextureCache textures;
    private readonly FontSet fonts;
    private readonly Utf8Cache utf8;
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> queue = new();
    private readonly Vector2[] corners = new Vector2[4];

    public SceneDrawer(TextureCache textures, FontSet fonts, Utf8Cache utf8)
    {
        this.textures = textures;
        this.fonts = fonts;
        this.utf8 = utf8;
    }

    public int DrawnLastFrame { get; private set; }

    public void Draw(int screenWidth, int screenHeight)
    {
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
        Raylib.BeginScissorMode((int)rect.X, top, (int)rect.Width, (int)rect.Height);
        if (cam.ClearFlags == CameraClearFlags.Color)
            Raylib.DrawRectangle((int)rect.X, top, (int)rect.Width, (int)rect.Height, ToRay(cam.BackgroundColor));

        // World to window pixels: the camera's own matrix, then y turned down for the window.
        var m = cam.GetWorldToScreenMatrix() * Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, screenHeight);
        var view = cam.GetWorldRect();
        var pixelsPerUnit = rect.Height / (2f * MathF.Max(cam.OrthographicSize, 1e-6f));

        RenderQueue.Collect(cam.CullingMask, queue);
        for (var i = 0; i < queue.Count; i++)
        {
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
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
    }

    private void DrawSprite(SpriteRenderer s, Matrix3x2 m, Rect view)
    {
        if (s.Color.A <= 0 || !s.GetWorldCorners(corners) || !Overlaps(view))
            return;
        if (!textures.TryGet(s.SpriteName, out var tex))
            return;
        Quad(tex.Id, m, ToRay(s.Color));
    }

    private void DrawParticles(ParticleEmitter p, Matrix3x2 m, Rect view)
    {
        var sprite = p.SpriteName ?? TextureCache.DotSprite;
        if (!textures.TryGet(sprite, out var tex))
            return;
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
            Quad(tex.Id, m, ToRay(p.GetColor(in part)));
        }
    }

    private void Quad(uint textureId, Matrix3x2 m, RayColor color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Corners come bottom-left, bottom-right, top-right, top-left; texture rows run top to bottom.
        Vertex(corners[3], m, 0, 0);
        Vertex(corners[0], m, 0, 1);
        Vertex(corners[1], m, 1, 1);
        Vertex(corners[2], m, 1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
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
