using System.Runtime.InteropServices;

namespace Glimmock.Desktop;

/// <summary>
/// Asks the machine whether a window with an OpenGL context can be opened before the window library tries:
/// on Linux that library carries on after a failed start and crashes inside its first OpenGL call, so a missing
/// or unreachable X display, or one without OpenGL, must be found out here. Windows and macOS always have a
/// desktop to open on; there the library's own answer (<c>IsWindowReady</c>) is enough.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be opened; otherwise why not, in words for the one line the host prints.</summary>
    public static string? WhyNot() => OperatingSystem.IsLinux()
        ? WhyNotOnX11(Environment.GetEnvironmentVariable("DISPLAY"), "libX11.so.6", ["libGLX.so.0", "libGL.so.1"])
        : null;

    /// <summary>The check for an X display, with the libraries to load named so tests can make them missing.</summary>
    internal static string? WhyNotOnX11(string? display, string x11Library, string[] glxLibraries)
    {
        // The window library speaks X11 only; a Wayland desktop serves it through its X server.
        if (string.IsNullOrEmpty(display))
            return "no display (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad(x11Library, out var x11))
            return $"the X11 library ({x11Library}) is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return $"the X11 library ({x11Library}) is not usable";
            var name = Marshal.StringToCoTaskMemUTF8(display);
            nint connection;
            try
            {
                connection = ((delegate* unmanaged<nint, nint>)open)(name);
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
            if (connection == 0)
                return $"cannot connect to the display {display}";
            try
            {
                return HasGlx(connection, glxLibraries) ? null : $"the display {display} has no OpenGL (GLX)";
            }
            finally
            {
                ((delegate* unmanaged<nint, int>)close)(connection);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    private static bool HasGlx(nint connection, string[] libraries)
    {
        foreach (var library in libraries)
        {
            if (!NativeLibrary.TryLoad(library, out var glx))
                continue;
            // Left loaded: the window library loads the same one next, and some drivers dislike being unloaded.
            if (!NativeLibrary.TryGetExport(glx, "glXQueryExtension", out var query))
                continue;
            int errorBase, eventBase;
            return ((delegate* unmanaged<nint, int*, int*, int>)query)(connection, &errorBase, &eventBase) != 0;
        }
        return false;
    }
}
