using System.Runtime.InteropServices;

namespace Glimmock.Desktop;

/// <summary>
/// The Linux sound library prints a screenful of errors on a machine without a sound card, once per device it
/// probes. The game says "no audio device" once in its own log instead, so those messages are silenced.
/// </summary>
internal static unsafe class AlsaQuiet
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib))
            return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var setHandler))
            return;
        var set = (delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler;
        set(&Ignore);
    }

    // The library calls this with a format and variable arguments; ignoring them all is safe in every calling convention.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
