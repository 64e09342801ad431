/*
 * Walks a cursor forward over a byte span: each typed read takes its width through Take, which
 * checks the bounds and advances Position, then decodes it as little-endian, so reads must follow
 * the order of the writes.
 */
using System.Buffers.Binary;

namespace Glimmock.Engine;

/// <summary>Plain numbers out of a whole recording held in memory; running past its end means it is damaged.</summary>
internal ref struct RecordReader
{
    private readonly ReadOnlySpan<byte> bytes;

    public RecordReader(ReadOnlySpan<byte> bytes) => this.bytes = bytes;

    public int Position { get; private set; }

    public readonly int Left => bytes.Length - Position;

    public byte U8() => Take(1)[0];

    public ushort U16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int I32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long I64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float F32() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double F64() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    public ReadOnlySpan<byte> Take(int length)
    {
        // Compares against what is left instead of adding to Position, so a huge length from the
        // data can't overflow past the check.
        if (length < 0 || length > Left)
            throw new InvalidDataException("ends too early");
        var span = bytes.Slice(Position, length);
        Position += length;
        return span;
    }
}
