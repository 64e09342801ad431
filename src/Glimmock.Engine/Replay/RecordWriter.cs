/*
 * Gathers little-endian numbers in a 64 KiB buffer and hands them to the stream in blocks. The
 * fixed-width methods call Room first, which flushes when the value would not fit. Flush also
 * carries the running hash over the block, so the hash follows the bytes in stream order. Finish
 * comes last and appends that hash.
 */
using System.Buffers.Binary;

namespace Glimmock.Engine;

/// <summary>Plain numbers into a buffer that goes to the stream when it fills: writing a frame allocates nothing.</summary>
internal sealed class RecordWriter
{
    private readonly Stream stream;
    private readonly byte[] buffer = new byte[64 * 1024];
    private int used;
    private uint hash = RunRecordingFormat.HashSeed;

    public RecordWriter(Stream stream) => this.stream = stream;

    public void U8(byte value)
    {
        Room(1);
        buffer[used++] = value;
    }

    /// <summary>
    /// Keeps the low 16 bits, so a count must be capped before it gets here: 65536 would be written
    /// as 0.
    /// </summary>
    public void U16(int value)
    {
        Room(2);
        BinaryPrimitives.WriteUInt16LittleEndian(buffer.AsSpan(used), (ushort)value);
        used += 2;
    }

    public void I32(int value)
    {
        Room(4);
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(used), value);
        used += 4;
    }

    public void I64(long value)
    {
        Room(8);
        BinaryPrimitives.WriteInt64LittleEndian(buffer.AsSpan(used), value);
        used += 8;
    }

    public void F32(float value)
    {
        Room(4);
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(used), value);
        used += 4;
    }

    public void F64(double value)
    {
        Room(8);
        BinaryPrimitives.WriteDoubleLittleEndian(buffer.AsSpan(used), value);
        used += 8;
    }

    public void Bytes(ReadOnlySpan<byte> bytes)
    {
        while (bytes.Length > 0)
        {
            // Asking for one byte flushes only a full buffer, so n is at least 1 and input longer
            // than the buffer goes out in pieces.
            Room(1);
            var n = Math.Min(bytes.Length, buffer.Length - used);
            bytes[..n].CopyTo(buffer.AsSpan(used));
            used += n;
            bytes = bytes[n..];
        }
    }

    /// <summary>Writes out what is buffered, then the checksum of everything written.</summary>
    public void Finish()
    {
        Flush();
        // The flush left the buffer free to reuse; the hash goes straight to the stream and is not
        // hashed itself.
        BinaryPrimitives.WriteUInt32LittleEndian(buffer, hash);
        stream.Write(buffer, 0, 4);
        stream.Flush();
    }

    public void Flush()
    {
        hash = RunRecordingFormat.Hash(hash, buffer.AsSpan(0, used));
        stream.Write(buffer, 0, used);
        used = 0;
    }

    private void Room(int bytes)
    {
        if (used + bytes > buffer.Length)
            Flush();
    }
}
