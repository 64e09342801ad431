/*
 * Checks that a recording which is damaged, or is no recording at all, is refused with a reason
 * instead of being read. The constructor records three frames into memory and works out where the
 * first one starts; each case then damages a copy of those bytes and gives it to the reader. Cases
 * aimed at the content get a fresh checksum, because otherwise the checksum would be refused first
 * and the intended check never reached. The byte offsets follow the recording format by hand and
 * must change with it.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Glimmock.Engine.Tests.Replay;

public class DamagedRecordingTests : EngineTest
{
    // Where the first frame starts: magic and format, seed, date (ticks and kind), device id, settings.
    private readonly int firstFrame;
    private readonly byte[] good;

    public DamagedRecordingTests()
    {
        // The id goes into the file's start, and its three letters are the 3 in the offsets below.
        // Another length would shift them.
        Device.UniqueIdentifier = "dev";
        using var stream = new MemoryStream();
        // The bytes are taken only after the recorder is disposed, since closing it writes the end
        // that several cases cut off or alter.
        using (RunRecorder.Start(stream, Runtime))
        {
            var driver = new InputDriver(Runtime);
            driver.Script.PressKey(Key.Q);
            driver.Script.AddTouch(new Touch(2, TouchPhase.Began, new Vector2(1, 2)));
            driver.Step(3);
        }
        good = stream.ToArray();
        // The sum, 28, is where the length of the settings stands; the settings follow its four
        // bytes, and the first frame follows them.
        var settings = BinaryPrimitives.ReadInt32LittleEndian(good.AsSpan(8 + 2 + 4 + 8 + 1 + 2 + 3));
        firstFrame = 8 + 2 + 4 + 8 + 1 + 2 + 3 + 4 + settings;
    }

    [Theory]
    // what is wrong with the file → what the refusal says
    [InlineData("empty", "not a Glimmock recording")]
    [InlineData("text", "not a Glimmock recording")]
    [InlineData("newer format", "a recording of format 2; this game plays format 1")]
    [InlineData("cut short", "damaged: its checksum does not match")]
    [InlineData("one byte changed", "damaged: its checksum does not match")]
    [InlineData("no end", "damaged: it stops after frame 3, without its end")]
    [InlineData("frame cut in two", "damaged: frame 3 ends too early")]
    [InlineData("unknown flag", "damaged: frame 1 has unknown flags")]
    [InlineData("bad pointer phase", "damaged: frame 1 has a pointer of no known phase or kind")]
    [InlineData("bad key", "damaged: frame 1 has a key of no known name or phase")]
    [InlineData("bad settings", "damaged: its start holds settings that don't read")]
    [InlineData("wrong frame count", "damaged: its end does not match its 3 frames")]
    public void A_damaged_or_foreign_file_is_refused_with_a_reason(string damage, string expected)
    {
        var bytes = Damage(damage);

        Assert.False(RunRecording.TryRead(bytes, out var recording, out var problem));
        Assert.Null(recording);
        // Only the start of the message is compared, so the reader may add details after it.
        Assert.StartsWith(expected, problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// The control for the refusals: the same bytes without damage must read, so each refusal comes
    /// from the damage and not from the recording.
    /// </summary>
    [Fact]
    public void The_undamaged_file_reads()
    {
        Assert.True(RunRecording.TryRead(good, out var recording, out var problem), problem);
        Assert.Equal(3, recording.FrameCount);
        Assert.Equal("dev", recording.DeviceId);
    }

    [Fact]
    public void A_missing_file_is_refused_too()
    {
        // The folder does not exist either. The failure has to come back as a problem text, not as
        // an exception.
        Assert.False(RunReplay.TryLoad(Path.Combine(Path.GetTempPath(), "no-such-dir-glimmock", "run.glrec"), out _, out var problem));
        Assert.StartsWith("can't read it", problem, StringComparison.Ordinal);
    }

    private byte[] Damage(string damage)
    {
        var b = (byte[])good.Clone();
        // Frame 1: flags, length f32, clock f64, screen 2 × i32, then 1 pointer (u16 count, i32 id, u8 phase),
        // then 1 key (u16 count, u8 key, u8 phase).
        var pointerPhase = firstFrame + 1 + 4 + 8 + 8 + 2 + 4;
        // Skips the phase byte, eight bytes of position and the two-byte key count, landing on the
        // first key's code, 38 bytes into the frame.
        var key = pointerPhase + 1 + 8 + 2;
        switch (damage)
        {
            case "empty":
                return [];
            case "text":
                return Encoding.UTF8.GetBytes("{ \"format\": 1 }");
            case "newer format":
                // Byte 8 is the low byte of the format, right after the magic. The checksum is
                // left stale on purpose: the format must be judged first, as a newer one may be
                // laid out differently.
                b[8] = 2;
                return b;
            case "cut short":
                // Cuts the same nine bytes as "no end" but does not sign again, so the reader
                // takes other bytes for the checksum and reports that.
                return b[..^9];
            case "one byte changed":
                b[firstFrame + 3] ^= 0x40;
                return b;
            case "no end":
                // The end tag, count and checksum lost, re-signed so only the missing end is wrong.
                return Signed(b[..^9]);
            case "frame cut in two":
                // Takes the nine bytes of the end and six more, which leaves frame 3 begun but
                // incomplete.
                return Signed(b[..^15]);
            case "unknown flag":
                b[firstFrame] |= 0x80;
                return Signed(b[..^4]);
            case "bad pointer phase":
                b[pointerPhase] = 9;
                return Signed(b[..^4]);
            case "bad key":
                b[key] = 250;
                return Signed(b[..^4]);
            case "bad settings":
                // Overwrites a byte just before the first frame, which is inside the settings;
                // their length stays right, so only their content fails to read.
                b[firstFrame - 3] = (byte)'#';
                return Signed(b[..^4]);
            case "wrong frame count":
                // The last eight bytes are the count and the checksum, so this is the count's low
                // byte: the end now claims 7 frames where 3 were written.
                b[^8] = 7;
                return Signed(b[..^4]);
            default:
                throw new ArgumentException(damage);
        }
    }

    // The file as a recorder would have closed it: the checksum of everything before it appended.
    private static byte[] Signed(byte[] body)
    {
        // This is 32-bit FNV-1a, and it relies on uint multiplication wrapping around. It must
        // match the recorder's own checksum, or the signed cases would be refused for their
        // checksum instead of their damage.
        var hash = 2166136261u;
        foreach (var x in body)
            hash = (hash ^ x) * 16777619;
        var signed = new byte[body.Length + 4];
        body.CopyTo(signed, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(signed.AsSpan(body.Length), hash);
        return signed;
    }
}
