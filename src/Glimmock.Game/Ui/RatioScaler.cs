using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Narrows its object on screens wider than <see cref="normalRatio"/>, once, when it is created.</summary>
public class RatioScaler : Behaviour
{
    public float normalRatio = 1.34f;

    /// <summary>Screen width over height; 0 while the window has no height.</summary>
    public static float GetCurrentRatio() => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 0f;

    protected override void Awake()
    {
        var r = GetCurrentRatio();
        if (r > 0f && normalRatio < r)
        {
            var k = normalRatio / r;
            var s = Transform.LocalScale;
            UiScale.Set(Transform, new Vector3(s.X * k, s.Y * k, s.Z));
        }
    }
}
