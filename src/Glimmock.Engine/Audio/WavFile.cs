using System.Buffers.Binary;

namespace Glimmock.Engine;

/// <summary>Writes a clip as a WAV file, mono 16-bit PCM at the clip's own rate, for listening to and measuring a
/// sound outside the game.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    public static void Write(Stream stream, AudioClipData clip)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        var bytes = new byte[HeaderBytes + samples.Length * 2];
        var b = bytes.AsSpan();
        var dataBytes = samples.Length * 2;
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            var q = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), -short.MaxValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(b[(HeaderBytes + i * 2)..], q);
        }
        stream.Write(bytes);
    }

    /// <summary>Writes <paramref name="clip"/> to <paramref name="path"/>, replacing a file that is there.</summary>
    public static void Write(string path, AudioClipData clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }
}
