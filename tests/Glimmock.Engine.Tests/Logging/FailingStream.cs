namespace Glimmock.Engine.Tests;

/// <summary>A file on a disk that fills up: the first <c>goodWrites</c> writes land, then every write, flush and
/// close fails the way a full disk does, and once closed the stream refuses everything, as a real file does.</summary>
internal sealed class FailingStream(int goodWrites) : Stream
{
    private readonly MemoryStream landed = new();
    private int writes;
    private bool closed;

    public byte[] Landed => landed.ToArray();

    public override bool CanRead => false;

    public override bool CanSeek => true;

    public override bool CanWrite => !closed;

    public override long Length => closed ? throw new ObjectDisposedException(nameof(FailingStream)) : landed.Length;

    public override long Position
    {
        get => Length;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        if (++writes > goodWrites)
            throw new IOException("No space left on device");
        landed.Write(buffer, offset, count);
    }

    public override void Flush()
    {
        ObjectDisposedException.ThrowIf(closed, this);
        if (writes > goodWrites)
            throw new IOException("No space left on device");
    }

    protected override void Dispose(bool disposing)
    {
        var hadFailed = writes > goodWrites && !closed;
        closed = true;
        base.Dispose(disposing);
        // Closing flushes what is buffered, which fails again.
        if (hadFailed)
            throw new IOException("No space left on device");
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
