using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Scales a group laid out for <see cref="width"/> × <see cref="height"/> units so it fits inside the
/// interface's visible area: when created and on every change of the interface adapter.</summary>
public class DefinedCameraSize : ScreenFitter
{
    public float width = 1024f;
    public float height = 768f;

    protected override void Awake()
    {
        Follow(FlexibleCamera.UICamera);
        Fit();
    }

    protected override void Fit()
    {
        var cam = Followed;
        if (!cam.Exists())
            return;
        UiScale.SetUniform(Transform, MathF.Min(UiScale.Ratio(cam.width, width), UiScale.Ratio(cam.height, height)));
    }
}
