/*
 * Reads a WAV file back into memory so the sound tests can measure it. Read checks the RIFF
 * header, then goes from chunk to chunk, taking the format from "fmt " and the samples from "data"
 * and passing over others. It throws InvalidDataException for another file type, a format other
 * than PCM or a missing data chunk.
 */
using System.Buffers.Binary;
using System.Text;

namespace Glimmock.Game.Tests.Sounds;

/// <summary>A mono 16-bit PCM file: its rate and its samples in −1..1.</summary>
public sealed record Wav(int Channels, int Bits, int SampleRate, float[] Samples)
{
    /// <summary>
    /// One sample is one moment, as the file is mono; the cast avoids integer division.
    /// </summary>
    public float Seconds => (float)Samples.Length / SampleRate;

    public static Wav Read(string path)
    {
        var b = File.ReadAllBytes(path);
        if (Encoding.ASCII.GetString(b, 0, 4) != "RIFF" || Encoding.ASCII.GetString(b, 8, 4) != "WAVE")
            throw new InvalidDataException(path + " is not a WAV file");
        int channels = 0, bits = 0, rate = 0;
        float[]? samples = null;
        // Chunks start after the 12-byte RIFF header, and each needs 8 bytes for its id and size.
        for (var at = 12; at + 8 <= b.Length;)
        {
            var id = Encoding.ASCII.GetString(b, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 4));
            var body = b.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(body) != 1)
                    throw new InvalidDataException(path + " is not PCM");
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                // Two bytes make a sample, and 32767 becomes exactly 1.
                samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]) / 32767f;
            }
            at += 8 + size;
        }
        return new Wav(channels, bits, rate, samples ?? throw new InvalidDataException(path + " has no data"));
    }
}
