namespace Glimmock.Engine;

/// <summary>The size of the window's drawing area in pixels, as the host reports it (may be 0 when minimised).</summary>
public static class Screen
{
    public static int Width => GameRuntime.Current.ScreenWidth;

    public static int Height => GameRuntime.Current.ScreenHeight;

    /// <summary>Pixels per inch; 96 on a desktop that does not say otherwise.</summary>
    public static float Dpi => GameRuntime.Current.ScreenDpi;

    public static bool FullScreen { get; set; }
}
