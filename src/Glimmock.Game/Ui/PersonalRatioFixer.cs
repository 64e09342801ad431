using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Scales its object by how much the interface's visible area differs from its reference size, along one rule.</summary>
public class PersonalRatioFixer : Behaviour
{
    public FlexibleCamera.FixedBy fixedBy = FlexibleCamera.FixedBy.Height;

    private FlexibleCamera.FixedBy lastApplied;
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

    protected override void FixedUpdate()
    {
        if (fixedBy != lastApplied)
            Apply();
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null && onChange is not null)
            subscribed.OnChangeSize -= onChange;
    }

    public void Apply()
    {
        lastApplied = fixedBy;
        var cam = subscribed;
        if (!cam.Exists())
            return;
        var byWidth = UiScale.Ratio(cam.width, cam.fixedWidth);
        var byHeight = UiScale.Ratio(cam.height, cam.fixedHeight);
        var s = fixedBy switch
        {
            FlexibleCamera.FixedBy.Width => byWidth,
            FlexibleCamera.FixedBy.Height => byHeight,
            FlexibleCamera.FixedBy.Auto => MathF.Max(byWidth, byHeight),
            _ => float.NaN,
        };
        UiScale.SetUniform(Transform, s);
    }
}
