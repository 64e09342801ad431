/*
 * Turns the bytes of a recording into a RunRecording, or into a short reason for refusing them.
 * TryLoad gets the bytes from disk; TryRead checks magic, version and checksum before parsing,
 * then runs ReadHeader and ReadFrames over one shared RecordReader, in the order the recorder
 * wrote. These signal bad content by exceptions, which TryRead turns into the problem text. The
 * recording is handed out only after both have finished, so a caller never gets a partly filled
 * one.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text;

namespace Glimmock.Engine;

// Reading a recording, which checks everything: a damaged or foreign file is refused with a reason, never half-played.
public sealed partial class RunRecording
{
    /// <summary>Reads a recording file; <paramref name="problem"/> says in a few words why one can't be played.</summary>
    public static bool TryLoad(string path, [NotNullWhen(true)] out RunRecording? recording, out string problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            recording = null;
            problem = "can't read it: " + e.Message;
            return false;
        }
        return TryRead(bytes, out recording, out problem);
    }

    public static bool TryRead(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out RunRecording? recording, out string problem)
    {
        recording = null;
        var magic = RunRecordingFormat.Magic;
        if (bytes.Length < magic.Length + 2 || !bytes[..magic.Length].SequenceEqual(magic))
        {
            problem = "not a Glimmock recording";
            return false;
        }
        // The version is compared before the checksum, so a file of another format gets its own
        // message instead of being called damaged.
        var version = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(magic.Length, 2));
        if (version != RunRecordingFormat.Version)
        {
            problem = $"a recording of format {version}; this game plays format {RunRecordingFormat.Version}";
            return false;
        }
        // The last four bytes hold the hash of everything before them, magic and version included.
        // The length test goes first: in a shorter file those four bytes would overlap the version
        // or the magic.
        if (bytes.Length < magic.Length + 2 + 4
            || RunRecordingFormat.Hash(RunRecordingFormat.HashSeed, bytes[..^4]) != BinaryPrimitives.ReadUInt32LittleEndian(bytes[^4..]))
        {
            problem = "damaged: its checksum does not match";
            return false;
        }
        // Leaves the checksum out, so Left reaches 0 exactly where the recorded data ends.
        var r = new RecordReader(bytes[..^4]);
        r.Take(magic.Length + 2);
        var read = new RunRecording();
        // Stays -1 while the start is read, then counts the finished frames. It goes to ReadFrames
        // by ref so that the catch below knows how far reading came: a failure after 2 finished
        // frames is reported as frame 3.
        var frame = -1;
        try
        {
            read.ReadHeader(ref r);
            frame = 0;
            read.ReadFrames(ref r, ref frame);
        }
        catch (RecordingEndException e)
        {
            problem = "damaged: " + e.Message;
            return false;
        }
        catch (InvalidDataException e)
        {
            problem = frame < 0 ? $"damaged: its start {e.Message}" : $"damaged: frame {frame + 1} {e.Message}";
            return false;
        }
        recording = read;
        problem = string.Empty;
        return true;
    }

    /// <summary>
    /// Takes the reader by ref because it is a struct: a copy would advance alone and ReadFrames
    /// would start again at the header.
    /// </summary>
    private void ReadHeader(ref RecordReader r)
    {
        Seed = r.I32();
        var ticks = r.I64();
        var kind = r.U8();
        // Tested by hand because the DateTime constructor would throw an ArgumentException, which
        // TryRead does not catch.
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks || kind > (byte)DateTimeKind.Local)
            throw new InvalidDataException("has no valid date");
        StartTime = new DateTime(ticks, (DateTimeKind)kind);
        var idLength = r.U16();
        if (idLength > RunRecordingFormat.MaxDeviceIdBytes)
            throw new InvalidDataException("has no valid device id");
        DeviceId = Encoding.UTF8.GetString(r.Take(idLength));
        var settingsLength = r.I32();
        Settings = r.Take(settingsLength).ToArray();
        // A trial run whose result is dropped: settings that can't be restored refuse the
        // recording here, before any frame is read.
        if (!SettingsSnapshot.TryRestore(Settings, out _, out var settingsProblem))
            throw new InvalidDataException($"holds settings that don't read ({settingsProblem})");
    }

    /// <summary>
    /// Collects into lists and fills the arrays only once the end has been checked. Touches, keys
    /// and typed characters of all frames run together in one list each; the start lists mark where
    /// each frame begins and hold one entry more than there are frames. Frames with 2, 0 and 1
    /// touches give touchStarts 0, 2, 2, 3, so the second frame's range is empty.
    /// </summary>
    private void ReadFrames(ref RecordReader r, ref int frame)
    {
        var lengths = new List<float>();
        var clock = new List<double>();
        var frameFlags = new List<RecordedFrameFlags>();
        var w = new List<int>();
        var h = new List<int>();
        var touchStarts = new List<int> { 0 };
        var touchList = new List<Touch>();
        var keyStarts = new List<int> { 0 };
        var keyList = new List<KeyRecord>();
        var typedStarts = new List<int> { 0 };
        var typedList = new List<Rune>();
        int width = 0, height = 0;
        while (true)
        {
            // Tested before the next read, which would otherwise report a recording cut off
            // between frames as a damaged frame.
            if (r.Left == 0)
                throw new RecordingEndException($"it stops after frame {frame}, without its end");
            // This byte is either the end tag or the flags of another frame, so the end tag has to
            // be ruled out first.
            var tag = r.U8();
            if (tag == RunRecordingFormat.EndTag)
                break;
            var f = (RecordedFrameFlags)tag;
            if ((f & ~RecordedFrameFlags.All) != 0)
                throw new InvalidDataException("has unknown flags");
            // A frame without the flag repeats the size read last, and the first frame has none to
            // repeat.
            if (frame == 0 && (f & RecordedFrameFlags.ScreenSize) == 0)
                throw new InvalidDataException("has no screen size");
            lengths.Add(r.F32());
            clock.Add(r.F64());
            if ((f & RecordedFrameFlags.ScreenSize) != 0)
            {
                width = r.I32();
                height = r.I32();
                if (width < 0 || height < 0)
                    throw new InvalidDataException("has a negative screen size");
            }
            w.Add(width);
            h.Add(height);
            if ((f & RecordedFrameFlags.Pointers) != 0)
                ReadPointers(ref r, touchList);
            if ((f & RecordedFrameFlags.Keys) != 0)
                ReadKeys(ref r, keyList);
            if ((f & RecordedFrameFlags.Typed) != 0)
                ReadTyped(ref r, typedList);
            frameFlags.Add(f);
            touchStarts.Add(touchList.Count);
            keyStarts.Add(keyList.Count);
            typedStarts.Add(typedList.Count);
            frame++;
        }
        // After the end tag comes the recorder's own frame count, and nothing may follow it.
        var count = r.I32();
        if (count != frame || r.Left != 0)
            throw new RecordingEndException($"its end does not match its {frame} frames");
        frameSeconds = lengths.ToArray();
        realtime = clock.ToArray();
        flags = frameFlags.ToArray();
        widths = w.ToArray();
        heights = h.ToArray();
        touchStart = touchStarts.ToArray();
        touches = touchList.ToArray();
        keyStart = keyStarts.ToArray();
        keys = keyList.ToArray();
        typedStart = typedStarts.ToArray();
        typed = typedList.ToArray();
    }

    private static void ReadPointers(ref RecordReader r, List<Touch> into)
    {
        var n = r.U16();
        for (var i = 0; i < n; i++)
        {
            var id = r.I32();
            // The low four bits are the phase and the high four the kind: 0x12 gives phase 2 and
            // kind 1.
            var packed = r.U8();
            var phase = (TouchPhase)(packed & 0x0F);
            var kind = (PointerKind)(packed >> 4);
            if (phase > TouchPhase.Canceled || kind > PointerKind.Mouse)
                throw new InvalidDataException("has a pointer of no known phase or kind");
            // Arguments are evaluated left to right, so X is read before Y, as it was written.
            into.Add(new Touch(id, phase, new Vector2(r.F32(), r.F32()), kind));
        }
    }

    private static void ReadKeys(ref RecordReader r, List<KeyRecord> into)
    {
        var n = r.U16();
        for (var i = 0; i < n; i++)
        {
            var key = (Key)r.U8();
            var phase = (KeyPhase)r.U8();
            // Key.None and Key.Count are both refused; a key must lie strictly between them.
            if (key <= Key.None || key >= Key.Count || phase > KeyPhase.Up)
                throw new InvalidDataException("has a key of no known name or phase");
            into.Add(new KeyRecord(key, phase));
        }
    }

    private static void ReadTyped(ref RecordReader r, List<Rune> into)
    {
        var n = r.U16();
        for (var i = 0; i < n; i++)
        {
            // TryCreate refuses numbers that are not Unicode scalar values, such as the lone
            // surrogate 0xD800, where the Rune constructor would throw.
            if (!Rune.TryCreate(r.I32(), out var rune))
                throw new InvalidDataException("has a typed character that is no character");
            into.Add(rune);
        }
    }

    // The frames read well but the file does not close as a recorder closes it (cut off between frames, as a
    // recording whose game crashed is, or followed by something else).
    private sealed class RecordingEndException(string message) : Exception(message);
}
