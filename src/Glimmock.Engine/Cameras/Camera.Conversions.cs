using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// Conversions between world, viewport and screen points. View space is the world seen from the camera: its
/// position subtracted and its z rotation undone, so x is right on the picture, y up and z the depth ahead.
/// </summary>
public sealed partial class Camera
{
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = WorldToView(world);
        var half = HalfExtentsAt(v.Z);
        return new Vector3(0.5f + Div(v.X, 2f * half.X), 0.5f + Div(v.Y, 2f * half.Y), v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var half = HalfExtentsAt(viewport.Z);
        return ViewToWorld(new Vector3((viewport.X - 0.5f) * 2f * half.X, (viewport.Y - 0.5f) * 2f * half.Y, viewport.Z));
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(Div(screen.X - r.X, r.Width), Div(screen.Y - r.Y, r.Height), screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary><paramref name="screen"/>.Z is the depth in front of the camera, so (x, y, 10) for a camera at
    /// z −10 lands on the z 0 plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>A ray from the near plane under the pixel into the scene (the pixel's z is ignored). Orthographic
    /// rays all point along +z; perspective ones spread from the eye.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClipPlane));
        if (Orthographic)
            return new Ray(origin, Vector3.UnitZ);
        return new Ray(origin, ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, 1f)) - Eye);
    }

    /// <summary>The upright world rectangle the camera sees on the plane at world z <paramref name="planeZ"/>
    /// (any plane for an orthographic camera); a turned camera gets the rectangle around its turned view. The
    /// host culls with it.</summary>
    public Rect GetWorldRect(float planeZ = 0f)
    {
        var eye = Eye;
        var half = HalfExtentsAt(planeZ - eye.Z);
        var (cos, sin) = Turn();
        var ex = MathF.Abs(cos) * half.X + MathF.Abs(sin) * half.Y;
        var ey = MathF.Abs(sin) * half.X + MathF.Abs(cos) * half.Y;
        return new Rect(eye.X - ex, eye.Y - ey, ex * 2f, ey * 2f);
    }

    /// <summary>World x, y on the plane at z <paramref name="planeZ"/> to screen pixels, as one matrix for the host
    /// to draw with (exact for an orthographic camera at any z).</summary>
    public Matrix3x2 GetWorldToScreenMatrix(float planeZ = 0f)
    {
        var eye = Eye;
        var half = HalfExtentsAt(planeZ - eye.Z);
        var r = PixelRect;
        return Matrix3x2.CreateTranslation(-eye.X, -eye.Y)
            * Matrix3x2.CreateRotation(-Transform.Rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateScale(Div(r.Width, 2f * half.X), Div(r.Height, 2f * half.Y))
            * Matrix3x2.CreateTranslation(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    /// <summary>Half the visible width and height at <paramref name="depth"/> ahead of the camera.</summary>
    private Vector2 HalfExtentsAt(float depth)
    {
        var h = Orthographic ? OrthographicSize : MathF.Abs(depth) * MathF.Tan(FieldOfView * (MathF.PI / 360f));
        return new Vector2(h * Aspect, h);
    }

    private Vector3 WorldToView(Vector3 world)
    {
        var d = world - Eye;
        var (cos, sin) = Turn();
        return new Vector3(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos, d.Z);
    }

    private Vector3 ViewToWorld(Vector3 view)
    {
        var (cos, sin) = Turn();
        return Eye + new Vector3(view.X * cos - view.Y * sin, view.X * sin + view.Y * cos, view.Z);
    }

    private (float Cos, float Sin) Turn()
    {
        var deg = Transform.Rotation;
        if (deg == 0f)
            return (1f, 0f);
        var r = deg * (MathF.PI / 180f);
        return (MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>An empty size (minimised window, zero-size camera) maps everything to 0 rather than to NaN.</summary>
    private static float Div(float a, float b) => b != 0f ? a / b : 0f;
}
