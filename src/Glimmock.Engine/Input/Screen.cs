namespace Glimmock.Engine;

/// <summary>The size of the window's drawing area in pixels, as the host reports it (may be 0 when minimised).</summary>
public static class Screen
{
    // Orientation is kept per runtime without a slot in the runtime itself: values set for an older runtime
    // (an earlier test) simply stop counting once another runtime is current.
    private static GameRuntime? orientationOwner;
    private static DeviceOrientation reportedDevice;
    private static bool hasReportedDevice;
    private static ScreenOrientation requestedScreen;
    private static bool hasRequestedScreen;

    public static int Width => GameRuntime.Current.ScreenWidth;

    public static int Height => GameRuntime.Current.ScreenHeight;

    /// <summary>Pixels per inch; 96 on a desktop that does not say otherwise.</summary>
    public static float Dpi => GameRuntime.Current.ScreenDpi;

    /// <summary>The game asks for the whole screen; the host reads it every frame and follows it.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>How the device is held. A host that knows reports it; otherwise it follows the window's shape:
    /// landscape when the window is at least as wide as it is high (a desktop window normally is).</summary>
    public static DeviceOrientation DeviceOrientation
    {
        get => Owned() && hasReportedDevice ? reportedDevice : (IsWide ? DeviceOrientation.LandscapeLeft : DeviceOrientation.Portrait);
        set
        {
            Own();
            reportedDevice = value;
            hasReportedDevice = true;
        }
    }

    /// <summary>Which way up the picture is shown. The game may ask for one (a host that can rotate follows it, a
    /// desktop window stays as it is); until it does, it follows the window's shape.</summary>
    public static ScreenOrientation Orientation
    {
        get => Owned() && hasRequestedScreen ? requestedScreen : (IsWide ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);
        set
        {
            Own();
            requestedScreen = value;
            hasRequestedScreen = true;
        }
    }

    private static bool IsWide => Width >= Height;

    private static bool Owned() => orientationOwner is not null && orientationOwner == GameRuntime.Current;

    private static void Own()
    {
        if (Owned())
            return;
        orientationOwner = GameRuntime.Current;
        hasReportedDevice = false;
        hasRequestedScreen = false;
    }
}
