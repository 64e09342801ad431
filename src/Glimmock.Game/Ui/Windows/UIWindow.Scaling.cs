using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui.Windows;

public partial class UIWindow
{
    private Transform Own => _transform ??= Transform;

    /// <summary>A step toward the full scale; within 0.01 of it the window snaps to it.</summary>
    private void GrowStep()
    {
        var t = Own;
        t.LocalScale = Smoothing.Damp(t.LocalScale, originalSize, ref velocity, resizeSpeed * Time.DeltaTime, Time.DeltaTime);
        if (t.LocalScale.X >= originalSize.X - 0.01f)
        {
            t.LocalScale = originalSize;
            motion = Motion.None;
        }
    }

    /// <summary>
    /// A step toward nothing; at a tenth of the size the window hides and takes its full scale back, so only its
    /// first opening grows: later ones start at full size.
    /// </summary>
    private void ShrinkStep()
    {
        var t = Own;
        t.LocalScale = Smoothing.Damp(t.LocalScale, Vector3.Zero, ref velocity, resizeSpeed * Time.DeltaTime, Time.DeltaTime);
        if (t.LocalScale.X <= 0.1f)
        {
            motion = Motion.None;
            GameObject.SetActive(false);
            t.LocalScale = originalSize;
        }
    }
}
