using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Maps the area one adapter describes into the world units of a real camera, so a group laid out in
/// interface units shows at the same size through that camera.</summary>
public class FlexibleScaler : Behaviour
{
    public Camera? mainCamera;
    public FlexibleCamera? desiredCamera;

    private float lastOrthographicSize = float.NaN;
    private FlexibleCamera? subscribed;
    private Action? onChange;

    protected override void Awake()
    {
        onChange = Apply;
        subscribed = desiredCamera;
        if (subscribed is not null)
            subscribed.OnChangeSize += onChange;
    }

    protected override void OnEnable() => Apply();

    protected override void FixedUpdate()
    {
        if (mainCamera.Exists() && mainCamera.OrthographicSize != lastOrthographicSize)
            Apply();
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null && onChange is not null)
            subscribed.OnChangeSize -= onChange;
    }

    public void Apply()
    {
        if (!mainCamera.Exists() || !desiredCamera.Exists())
            return;
        lastOrthographicSize = mainCamera.OrthographicSize;
        var s = 2f * lastOrthographicSize;
        float w = desiredCamera.width, h = desiredCamera.height;
        if (w == 0f || h == 0f || Screen.Height <= 0)
            return;
        UiScale.SetUniform(Transform, MathF.Min(s / Screen.Height * Screen.Width / w, s / h));
    }
}
