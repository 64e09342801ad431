/*
 * Checks the byte layout that WavFile.Write gives a short in-memory clip. The test writes six
 * samples to a MemoryStream, reads the header back field by field at fixed offsets, little-endian,
 * and compares the samples last.
 */
using System.Buffers.Binary;
using System.Text;

namespace Glimmock.Engine.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void A_clip_is_written_as_mono_16_bit_pcm_at_its_rate()
    {
        var clip = new AudioClipData("test", 22050, [0f, 0.5f, -0.5f, 1f, -1f, 0.25f]);
        using var stream = new MemoryStream();

        WavFile.Write(stream, clip);

        var b = stream.ToArray();
        // The header takes 44 bytes and six samples of 2 bytes take 12. The size field at offset 4
        // leaves out the first 8 bytes, so here it must read 48.
        Assert.Equal(44 + 12, b.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));      // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));      // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));  // bytes per second
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(32)));      // bytes per frame
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(b, 36, 4));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        // Full scale is 32767 on both sides, and values are rounded: 0.25 gives 8191.75 and so
        // 8192, where cutting off would give 8191.
        short[] expected = [0, 16384, -16384, 32767, -32767, 8192];
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + i * 2)));
    }
}
