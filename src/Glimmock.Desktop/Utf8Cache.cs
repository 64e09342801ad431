using System.Runtime.InteropServices;
using System.Text;

namespace Glimmock.Desktop;

/// <summary>
/// Native UTF-8 copies of the texts being drawn. The game keeps its HUD strings cached, so the same string
/// objects come back frame after frame and are encoded once; the cache starts over when it grows large.
/// </summary>
public sealed unsafe class Utf8Cache : IDisposable
{
    private const int Limit = 4096;
    private readonly Dictionary<string, IntPtr> buffers = new(StringComparer.Ordinal);

    public sbyte* Get(string text)
    {
        if (buffers.TryGetValue(text, out var ptr))
            return (sbyte*)ptr;
        if (buffers.Count >= Limit)
            Clear();
        var count = Encoding.UTF8.GetByteCount(text);
        ptr = Marshal.AllocHGlobal(count + 1);
        var span = new Span<byte>((void*)ptr, count + 1);
        Encoding.UTF8.GetBytes(text, span);
        span[count] = 0;
        buffers[text] = ptr;
        return (sbyte*)ptr;
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var p in buffers.Values)
            Marshal.FreeHGlobal(p);
        buffers.Clear();
    }
}
