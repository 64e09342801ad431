using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Scales its object by how much the interface's visible area differs from its reference size, along one
/// rule. It fits when created, on every change of the interface adapter, and when the rule changes while it is
/// enabled (a rule changed while it was not applies when it is enabled again).</summary>
public class PersonalRatioFixer : ScreenFitter
{
    private FlexibleCamera.FixedBy rule = FlexibleCamera.FixedBy.Height;
    private FlexibleCamera.FixedBy lastApplied;

    public FlexibleCamera.FixedBy fixedBy
    {
        get => rule;
        set
        {
            rule = value;
            if (IsLive && rule != lastApplied)
                Fit();
        }
    }

    protected override void Awake()
    {
        Follow(FlexibleCamera.UICamera);
        Fit();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (rule != lastApplied)
            Fit();
    }

    protected override void Fit()
    {
        lastApplied = rule;
        var cam = Followed;
        if (!cam.Exists())
            return;
        var byWidth = UiScale.Ratio(cam.width, cam.fixedWidth);
        var byHeight = UiScale.Ratio(cam.height, cam.fixedHeight);
        var s = rule switch
        {
            FlexibleCamera.FixedBy.Width => byWidth,
            FlexibleCamera.FixedBy.Height => byHeight,
            FlexibleCamera.FixedBy.Auto => MathF.Max(byWidth, byHeight),
            _ => float.NaN,
        };
        UiScale.SetUniform(Transform, s);
    }
}
