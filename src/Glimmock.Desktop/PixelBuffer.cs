using System.Runtime.InteropServices;

namespace Glimmock.Desktop;

/// <summary>
/// Pixels outside the managed heap: a page is painted or read into one, uploaded, and handed back to the system
/// at once, instead of lingering until a full collection of the large-object heap.
/// </summary>
internal sealed unsafe class PixelBuffer : IDisposable
{
    private byte* pointer;

    public PixelBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        pointer = (byte*)NativeMemory.AllocZeroed((nuint)length);
        Length = length;
    }

    public int Length { get; }

    public byte* Pointer => pointer != null ? pointer : throw new ObjectDisposedException(nameof(PixelBuffer));

    public Span<byte> Span => new(Pointer, Length);

    public void Dispose()
    {
        if (pointer == null)
            return;
        NativeMemory.Free(pointer);
        pointer = null;
    }
}
