using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Maps the area one adapter describes into the world units of a real camera, so a group laid out in
/// interface units shows at the same size through that camera. It fits when enabled, on every change of the
/// adapter and, while enabled, whenever the camera's view changes size.</summary>
public class FlexibleScaler : ScreenFitter
{
    public Camera? mainCamera;
    public FlexibleCamera? desiredCamera;

    private Camera? watched;
    private Action? onViewChanged;

    protected override void Awake() => Follow(desiredCamera);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (mainCamera.Exists())
        {
            watched = mainCamera;
            watched.OrthographicSizeChanged += onViewChanged ??= Fit;
        }
        Fit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (watched is not null && onViewChanged is not null)
            watched.OrthographicSizeChanged -= onViewChanged;
        watched = null;
    }

    protected override void Fit()
    {
        if (!mainCamera.Exists() || !desiredCamera.Exists())
            return;
        var s = 2f * mainCamera.OrthographicSize;
        float w = desiredCamera.width, h = desiredCamera.height;
        if (w == 0f || h == 0f || Screen.Height <= 0)
            return;
        UiScale.SetUniform(Transform, MathF.Min(s / Screen.Height * Screen.Width / w, s / h));
    }
}
