using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>The scale writes shared by the screen-fitting components: in the picture's plane only, and never a
/// value that is not a number, so a degenerate window leaves the last good scale in place.</summary>
internal static class UiScale
{
    /// <summary>Sets x and y to <paramref name="s"/>; z keeps what it had (it only sizes boxes in depth).</summary>
    public static void SetUniform(Transform t, float s)
    {
        if (!float.IsFinite(s))
            return;
        var z = t.LocalScale.Z;
        t.LocalScale = new Vector3(s, s, z);
    }

    public static void Set(Transform t, Vector3 scale)
    {
        if (float.IsFinite(scale.X) && float.IsFinite(scale.Y) && float.IsFinite(scale.Z))
            t.LocalScale = scale;
    }

    /// <summary><paramref name="a"/> / <paramref name="b"/>, or NaN (which the setters ignore) when <paramref name="b"/> is 0.</summary>
    public static float Ratio(float a, float b) => b != 0f ? a / b : float.NaN;
}
