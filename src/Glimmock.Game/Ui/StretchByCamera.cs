using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Scales a picture made for <see cref="baseWidth"/> × <see cref="baseHeight"/> units so it covers the
/// visible area; when it starts and whenever the screen's size changes.</summary>
public class StretchByCamera : ScreenFitter
{
    /// <summary>Setting: whose visible area; the interface camera's when not set.</summary>
    public FlexibleCamera? flexibleCamera;

    public float baseWidth = 1136f;
    public float baseHeight = 640f;

    protected override void Awake() => flexibleCamera ??= FlexibleCamera.UICamera;

    protected override void Start() => FitToScreen();

    protected override void Fit()
    {
        if (!flexibleCamera.Exists())
            return;
        float w = flexibleCamera.width, h = flexibleCamera.height;
        if (h == 0f || baseHeight == 0f)
            return;
        UiScale.SetUniform(Transform, w / h > baseWidth / baseHeight ? UiScale.Ratio(w, baseWidth) : h / baseHeight);
    }
}
