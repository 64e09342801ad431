using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Scales its sprite to the visible area: to its width, its height, to cover it, or to fill it exactly;
/// when it starts and whenever the screen's size changes.</summary>
public class Stretch : ScreenFitter
{
    public enum ByCoord
    {
        None = 0,
        X = 1,
        Y = 2,
        Auto = 3,
        Stretch = 4,
    }

    public ByCoord byCoord = ByCoord.Auto;

    /// <summary>Setting: whose visible area; the interface camera's when not set.</summary>
    public FlexibleCamera? flexibleCamera;

    private SpriteRenderer? sprite;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        flexibleCamera ??= FlexibleCamera.UICamera;
    }

    protected override void Start() => FitToScreen();

    protected override void Fit()
    {
        if (!sprite.Exists() || !flexibleCamera.Exists() || byCoord == ByCoord.None)
            return;
        var size = sprite.Size;
        float w = flexibleCamera.width, h = flexibleCamera.height;
        var sx = UiScale.Ratio(w, size.X);
        var sy = UiScale.Ratio(h, size.Y);
        switch (byCoord)
        {
            case ByCoord.X:
                UiScale.Set(Transform, new Vector3(sx, sx, 0f));
                break;
            case ByCoord.Y:
                UiScale.Set(Transform, new Vector3(sy, sy, 0f));
                break;
            case ByCoord.Auto:
                var cover = MathF.Max(sx, sy);
                UiScale.Set(Transform, new Vector3(cover, cover, 0f));
                break;
            case ByCoord.Stretch:
                UiScale.Set(Transform, new Vector3(sx, sy, 0f));
                break;
        }
    }
}
