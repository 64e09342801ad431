using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>
/// Keeps the screen in the wanted orientation while it is active and puts the old one back when it stops. On the
/// desktop the window is held landscape, so the landscape rule leaves it as it is.
/// </summary>
public class FixedOrientation : Behaviour
{
    public enum Orientation
    {
        Landscape = 0,
        Portrait = 1,
        Both = 2,
    }

    public Orientation orientation = Orientation.Landscape;

    /// <summary>Setting: apply the rule once at the start instead of at every fixed step.</summary>
    public bool fixOrientationOnStart;

    public ScreenOrientation savedScreenOrientation = ScreenOrientation.LandscapeLeft;

    private bool saved;

    protected override void Start()
    {
        SaveOrientation();
        if (fixOrientationOnStart)
            ApplyOrientation();
    }

    protected override void FixedUpdate()
    {
        if (!fixOrientationOnStart)
            ApplyOrientation();
    }

    protected override void OnDisable()
    {
        if (saved)
            RestoreOrientation();
    }

    public void SaveOrientation()
    {
        savedScreenOrientation = Screen.Orientation;
        saved = true;
    }

    public void RestoreOrientation() => Screen.Orientation = savedScreenOrientation;

    /// <summary>Turns the picture half a turn: landscape left and right swap, as do the two portraits.</summary>
    public void RevertScreenOrientation() => Screen.Orientation = Screen.Orientation switch
    {
        ScreenOrientation.LandscapeLeft => ScreenOrientation.LandscapeRight,
        ScreenOrientation.LandscapeRight => ScreenOrientation.LandscapeLeft,
        ScreenOrientation.Portrait => ScreenOrientation.PortraitUpsideDown,
        _ => ScreenOrientation.Portrait,
    };

    public void ApplyOrientation()
    {
        var device = Screen.DeviceOrientation;
        switch (orientation)
        {
            case Orientation.Landscape:
                Hold(device, landscape: true);
                break;
            case Orientation.Portrait:
                Hold(device, landscape: false);
                break;
            default:
                if (Upright(device, landscape: true) || Upright(device, landscape: false))
                    Set(ToScreen(device));
                break;
        }
    }

    /// <summary>Follows the device while it is held the wanted way; otherwise keeps a screen that already shows
    /// that way, or turns it landscape-right (or portrait).</summary>
    private static void Hold(DeviceOrientation device, bool landscape)
    {
        if (Upright(device, landscape))
            Set(ToScreen(device));
        else if (!Upright(ToDevice(Screen.Orientation), landscape))
            Set(landscape ? ScreenOrientation.LandscapeRight : ScreenOrientation.Portrait);
    }

    private static bool Upright(DeviceOrientation d, bool landscape) => landscape
        ? d is DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight
        : d is DeviceOrientation.Portrait or DeviceOrientation.PortraitUpsideDown;

    // The two enumerations share the numbers of the four upright orientations.
    private static ScreenOrientation ToScreen(DeviceOrientation d) => (ScreenOrientation)(int)d;

    private static DeviceOrientation ToDevice(ScreenOrientation s) => (DeviceOrientation)(int)s;

    private static void Set(ScreenOrientation o)
    {
        if (Screen.Orientation != o)
            Screen.Orientation = o;
    }
}
