using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Glimmock.Engine;
using Raylib_cs;

namespace Glimmock.Desktop.Native;

/// <summary>
/// Counts the presses and releases of the mouse buttons as the window system delivers them. raylib keeps only
/// each button's state at every poll, so a click that goes down and up between two polls — a touchpad tap, a
/// quick click — leaves no trace in its answers. GLFW's own button callback sees both edges; raylib builds GLFW
/// into its library without exporting it, so the callback is set through the library's full symbol table (the
/// Linux builds keep it) and hands every event on to raylib's own callback. Where that table is not there the
/// reader keeps to raylib's states, as before.
/// </summary>
internal static unsafe class MouseEdges
{
    private const int Buttons = 8;
    private const int GlfwPress = 1;
    private const int GlfwRelease = 0;

    private static readonly int[] presses = new int[Buttons];
    private static readonly int[] releases = new int[Buttons];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;

    /// <summary>True once the callback is in place: <see cref="Take"/> then knows every edge.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the counting callback in front of raylib's; call it once, on the main thread, after the window
    /// is open.</summary>
    public static void Install()
    {
        if (Installed || !OperatingSystem.IsLinux())
            return;
        var library = LoadedPath("libraylib.so");
        if (library is null || !NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, nameof(Raylib.InitWindow), out var initWindow))
        {
            Log.Info("Quick clicks: the window library was not found; a click within one frame may be missed");
            return;
        }
        var symbols = ElfSymbols.Find(library, nameof(Raylib.InitWindow), "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
        if (!symbols.TryGetValue(nameof(Raylib.InitWindow), out var initAt)
            || !symbols.TryGetValue("glfwGetCurrentContext", out var currentAt)
            || !symbols.TryGetValue("glfwSetMouseButtonCallback", out var setAt))
        {
            Log.Info("Quick clicks: the window library keeps no symbol table; a click within one frame may be missed");
            return;
        }
        var bias = (nint)((ulong)initWindow - initAt);
        var currentContext = (delegate* unmanaged[Cdecl]<nint>)(bias + (nint)currentAt);
        var setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(bias + (nint)setAt);
        var window = currentContext();
        if (window == 0)
            return;
        var previous = setCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
        Installed = true;
    }

    /// <summary>Whether <paramref name="button"/> went down and whether it went up since the last take.</summary>
    public static void Take(int button, out bool wentDown, out bool wentUp)
    {
        wentDown = presses[button] > 0;
        wentUp = releases[button] > 0;
        presses[button] = 0;
        releases[button] = 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if ((uint)button < Buttons)
        {
            if (action == GlfwPress)
                presses[button]++;
            else if (action == GlfwRelease)
                releases[button]++;
        }
        if (raylibCallback is not null)
            raylibCallback(window, button, action, mods);
    }

    /// <summary>The file of a library this process has loaded, from the process's own memory map.</summary>
    private static string? LoadedPath(string fileName)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var slash = line.IndexOf('/', StringComparison.Ordinal);
                if (slash >= 0 && line.EndsWith("/" + fileName, StringComparison.Ordinal))
                    return line[slash..];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }
}
