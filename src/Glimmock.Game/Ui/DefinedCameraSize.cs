using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Scales a group laid out for <see cref="width"/> × <see cref="height"/> units so it fits inside the interface's visible area.</summary>
public class DefinedCameraSize : Behaviour
{
    public float width = 1024f;
    public float height = 768f;

    private FlexibleCamera? subscribed;
    private Action? onChange;

    protected override void Awake()
    {
        onChange = Apply;
        subscribed = FlexibleCamera.UICamera;
        if (subscribed is not null)
            subscribed.OnChangeSize += onChange;
        Apply();
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null && onChange is not null)
            subscribed.OnChangeSize -= onChange;
    }

    public void Apply()
    {
        var cam = subscribed;
        if (!cam.Exists())
            return;
        UiScale.SetUniform(Transform, MathF.Min(UiScale.Ratio(cam.width, width), UiScale.Ratio(cam.height, height)));
    }
}
