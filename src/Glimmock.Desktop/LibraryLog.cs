using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Glimmock.Engine;
using Raylib_cs;

namespace Glimmock.Desktop;

/// <summary>
/// The window library's messages, warnings and worse, go to the game's log. While the window opens they are
/// also watched: the library carries on after its platform layer failed to start and crashes in its next call,
/// so a failed start ends the game right there, with the host's one line and exit code 1.
/// </summary>
internal static unsafe class LibraryLog
{
    private static WindowStartWatch? opening;

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Opens the window, or returns why it could not be opened.</summary>
    public static string? OpenWindow(int width, int height, string title)
    {
        if (DisplayProbe.WhyNot() is { } problem)
            return problem;
        opening = new WindowStartWatch();
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            opening = null;
        }
        return Raylib.IsWindowReady() ? null : "the window library could not start";
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)args);
        if (level >= (int)TraceLogLevel.Error)
            Log.Error(message);
        else
            Log.Warning(message);
        if (opening?.Hear(message) is { } failure)
        {
            Log.Error($"Couldn't open a window: {failure}");
            Environment.Exit(1);
        }
    }
}
