using System.Runtime.InteropServices;

namespace Glimmock.Desktop;

/// <summary>
/// The C library's allocator on Linux keeps memory it was given back when it thinks the program will want it
/// again: after a large block is freed it serves blocks up to that size from its own heap, which it seldom
/// returns. Pages, textures and glyph sheets are large, made once and freed; with a fixed threshold every large
/// block is its own mapping and goes back to the system the moment it is freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int TrimThreshold = -1;
    private const int LargeBlock = 128 * 1024;

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            Mallopt(MmapThreshold, LargeBlock);
            Mallopt(TrimThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): it returns large blocks on its own.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);
}
