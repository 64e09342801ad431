/*
 * Encodes a sheet of the registered sprites and takes the file apart again with its own small
 * chunk reader. It checks the signature, each chunk's checksum and the chunk order, then unpacks
 * the pixel data and compares sampled rows with the sheet.
 */
using System.IO.Compression;
using System.Text;
using Glimmock.Engine;

namespace Glimmock.Game.Tests.World.Art;

public class PngWriterTests : WorldArtTest
{
    [Fact]
    public void The_contact_sheet_of_every_sprite_encodes_into_a_valid_png()
    {
        // GLIMMOCK_ART_SHEET=/some/path.png keeps the picture to look at.
        var names = SpriteLibrary.Names.OrderBy(n => n, StringComparer.Ordinal).ToList();
        var sheet = ContactSheet.Build(names, cell: 96, columns: 16);
        var png = PngWriter.Encode(sheet.Pixels, sheet.Width, sheet.Height);
        var path = Environment.GetEnvironmentVariable("GLIMMOCK_ART_SHEET");
        // Written before the assertions, so the picture is kept even when one of them fails.
        if (!string.IsNullOrEmpty(path))
            File.WriteAllBytes(path, png);

        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        var at = 8;
        var idat = new MemoryStream();
        var types = new List<string>();
        while (at < png.Length)
        {
            var len = (png[at] << 24) | (png[at + 1] << 16) | (png[at + 2] << 8) | png[at + 3];
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            types.Add(type);
            var crc = (uint)((png[at + 8 + len] << 24) | (png[at + 9 + len] << 16) | (png[at + 10 + len] << 8) | png[at + 11 + len]);
            // The stored checksum covers the four type bytes and the data, but not the length in
            // front of them.
            Assert.Equal(PngWriter.Crc32(png.AsSpan(at + 4, 4 + len)) ^ 0xFFFFFFFFu, crc);
            if (type == "IDAT")
                idat.Write(png, at + 8, len);
            // Length, type and checksum take 12 bytes besides the data: the 13-byte header chunk
            // at 8 is followed by the next at 33.
            at += 12 + len;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], types);
        // The well-known check value of the chunk that closes every PNG.
        Assert.Equal(0xAE426082u, PngWriter.Crc32("IEND"u8) ^ 0xFFFFFFFFu);

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        var stride = sheet.Width * 4;
        // Each row has one filter byte in front of its pixels, hence stride + 1.
        Assert.Equal((stride + 1) * sheet.Height, rows.Length);
        // Every 37th row is compared. Filter byte 0 means the pixel bytes are stored unchanged, so
        // they can be matched directly.
        for (var y = 0; y < sheet.Height; y += 37)
        {
            Assert.Equal(0, rows[y * (stride + 1)]);
            Assert.Equal(sheet.Pixels.AsSpan(y * stride, stride).ToArray(), rows.AsSpan(y * (stride + 1) + 1, stride).ToArray());
        }
    }
}
