using System.Text;

namespace Glimmock.Engine;

/// <summary>
/// Records a run so that it can be played again exactly (<see cref="RunReplay"/>): where it starts (the random
/// seed, the local clock, the device id, the settings) and, every frame, its input records and everything else
/// from outside that the frame reads (its length, the wall-clock reading, the screen size, focus and pause).
/// Start it before the game registers its content and loads its first scene; from then on the shared random
/// source starts over from its seed and the local clock runs on the frames, in the recorded run as in its
/// replay. Frames go into a buffer of plain numbers and allocate nothing. Disposing it writes the end.
/// </summary>
public sealed class RunRecorder : IDisposable
{
    private readonly GameRuntime runtime;
    private readonly Stream stream;
    private readonly RecordWriter writer;
    private readonly string name;
    private readonly bool ownsStream;
    private int lastWidth = -1;
    private int lastHeight = -1;
    private bool failed;
    private bool finished;

    private RunRecorder(GameRuntime runtime, Stream stream, string name, bool ownsStream)
    {
        if (runtime.Recorder is not null)
            throw new InvalidOperationException("this runtime is already being recorded");
        this.runtime = runtime;
        this.stream = stream;
        this.name = name;
        this.ownsStream = ownsStream;
        writer = new RecordWriter(stream);
        WriteStart();
        runtime.Recorder = this;
    }

    /// <summary>Frames recorded so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Records into a new file at <paramref name="path"/> (an existing one is replaced).</summary>
    /// <exception cref="IOException">The file can't be made.</exception>
    public static RunRecorder Start(string path, GameRuntime runtime)
    {
        var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 1);
        try
        {
            return new RunRecorder(runtime, file, path, ownsStream: true);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Records into <paramref name="stream"/>, which stays open afterwards.</summary>
    public static RunRecorder Start(Stream stream, GameRuntime runtime) => new(runtime, stream, "the stream", ownsStream: false);

    public void Dispose()
    {
        if (finished)
            return;
        finished = true;
        if (runtime.Recorder == this)
            runtime.Recorder = null;
        if (!failed)
        {
            Guard(() =>
            {
                writer.U8(RunRecordingFormat.EndTag);
                writer.I32(Frames);
                writer.Finish();
            });
        }
        if (ownsStream)
            stream.Dispose();
        if (!failed)
            Log.Info($"Recorded {Frames} frames to {name}");
    }

    internal void TakeFrame(float deltaTime, double realtime)
    {
        if (failed || finished)
            return;
        try
        {
            WriteFrame(deltaTime, realtime);
            Frames++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            Fail(e);
        }
    }

    private void WriteStart()
    {
        // The recorded run starts where its replay will: at the start of its seed's sequence, with a local clock
        // that both can read alike.
        var seed = GameRandom.Shared.CurrentSeed;
        GameRandom.Shared.Seed(seed);
        var start = LocalClock.Now;
        LocalClock.Source = new RecordedLocalTime(start, runtime);

        writer.Bytes(RunRecordingFormat.Magic);
        writer.U16(RunRecordingFormat.Version);
        writer.I32(seed);
        writer.I64(start.Ticks);
        writer.U8((byte)start.Kind);
        var id = Encoding.UTF8.GetBytes(Device.UniqueIdentifier);
        writer.U16(Math.Min(id.Length, RunRecordingFormat.MaxDeviceIdBytes));
        writer.Bytes(id.AsSpan(0, Math.Min(id.Length, RunRecordingFormat.MaxDeviceIdBytes)));
        var settings = SettingsSnapshot.Take(Prefs.Store);
        writer.I32(settings.Length);
        writer.Bytes(settings);
    }

    private void WriteFrame(float deltaTime, double realtime)
    {
        var input = runtime.Input;
        var width = runtime.ScreenWidth;
        var height = runtime.ScreenHeight;
        var flags = RecordedFrameFlags.None;
        if (width != lastWidth || height != lastHeight)
            flags |= RecordedFrameFlags.ScreenSize;
        if (Application.IsPaused)
            flags |= RecordedFrameFlags.Paused;
        if (!Application.IsFocused)
            flags |= RecordedFrameFlags.Unfocused;
        if (input.TouchCount > 0)
            flags |= RecordedFrameFlags.Pointers;
        if (input.KeyCount > 0)
            flags |= RecordedFrameFlags.Keys;
        if (input.BackPressed)
            flags |= RecordedFrameFlags.Back;
        if (input.TypedCount > 0)
            flags |= RecordedFrameFlags.Typed;

        writer.U8((byte)flags);
        writer.F32(deltaTime);
        writer.F64(realtime);
        if ((flags & RecordedFrameFlags.ScreenSize) != 0)
        {
            writer.I32(width);
            writer.I32(height);
            lastWidth = width;
            lastHeight = height;
        }
        if ((flags & RecordedFrameFlags.Pointers) != 0)
        {
            var n = Math.Min(input.TouchCount, ushort.MaxValue);
            writer.U16(n);
            for (var i = 0; i < n; i++)
            {
                var t = input.GetTouch(i);
                writer.I32(t.FingerId);
                writer.U8((byte)((int)t.Phase | ((int)t.Kind << 4)));
                writer.F32(t.Position.X);
                writer.F32(t.Position.Y);
            }
        }
        if ((flags & RecordedFrameFlags.Keys) != 0)
        {
            var n = Math.Min(input.KeyCount, ushort.MaxValue);
            writer.U16(n);
            for (var i = 0; i < n; i++)
            {
                var k = input.GetKeyRecord(i);
                writer.U8((byte)k.Key);
                writer.U8((byte)k.Phase);
            }
        }
        if ((flags & RecordedFrameFlags.Typed) != 0)
        {
            var n = Math.Min(input.TypedCount, ushort.MaxValue);
            writer.U16(n);
            for (var i = 0; i < n; i++)
                writer.I32(input.GetTyped(i).Value);
        }
    }

    private void Guard(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        failed = true;
        Log.Error($"Stopped recording to {name} after {Frames} frames: {e.Message}");
    }
}
