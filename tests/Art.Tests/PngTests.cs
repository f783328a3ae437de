/*
 * Checks the PNG encoder and decoder against each other and against files built here by hand. The
 * round trip alone would miss a mistake made the same way on both sides, so Filtered, HandMadePng,
 * Chunk and Crc write the format a second time without calling the encoder. HandMadePng takes the
 * row bytes as given and wraps them in chunks with matching checksums, so a refusal of its files
 * comes from the header or the pixel data. Malformed files must raise InvalidDataException,
 * well-formed but unsupported kinds NotSupportedException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using CardTable.Host;
using CardTable.Host.Imaging;

namespace Art.Tests;

public class PngTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 48)]
    public void RoundTripKeepsEveryByte(int width, int height)
    {
        var image = new PixelImage(width, height);
        // Colour mixes column times 13 with row times 29 by exclusive or, then adds 60 per
        // channel; the byte cast wraps sums above 255.
        for (int i = 0; i < image.Rgba.Length; i++)
        {
            // Smooth runs, sharp steps and varying alpha, so different row filters win.
            image.Rgba[i] = (byte)(i % 4 == 3 ? (i * 7) % 256 : ((i / 4 % width) * 13 ^ (i / 4 / width) * 29) + i % 4 * 60);
        }

        PixelImage back = Png.Decode(Png.Encode(image));

        Assert.Equal(width, back.Width);
        Assert.Equal(height, back.Height);
        Assert.Equal(image.Rgba, back.Rgba);
    }

    [Fact]
    public void EncodedFileHasTheStandardLayout()
    {
        byte[] png = Png.Encode(new PixelImage(2, 2));

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        // The first chunk's type starts at offset 12, after eight signature bytes and a four-byte
        // length.
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        // The end chunk is always the same twelve bytes, its checksum included.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 }, png[^12..]);
    }

    [Fact]
    public void DecodesRgbRowsUnderEveryFilterType()
    {
        // Five rows make Filtered use filters 0 to 4 once each; with fewer rows the last filters
        // would go untested.
        const int w = 3, h = 5;
        byte[] rgb = new byte[w * h * 3];
        for (int i = 0; i < rgb.Length; i++)
        {
            // The step of 37 wraps past 255 (i = 7 gives 270, stored as 14), so predictions also
            // have to wrap.
            rgb[i] = (byte)(i * 37 + 11);
        }
        byte[] png = HandMadePng(w, h, colourType: 2, Filtered(rgb, w, h, 3), interlaced: false);

        PixelImage image = Png.Decode(png);

        for (int p = 0; p < w * h; p++)
        {
            Assert.Equal(rgb[p * 3], image.Rgba[p * 4]);
            Assert.Equal(rgb[p * 3 + 1], image.Rgba[p * 4 + 1]);
            Assert.Equal(rgb[p * 3 + 2], image.Rgba[p * 4 + 2]);
            // The file carries no alpha, so the decoder must fill in 255.
            Assert.Equal(255, image.Rgba[p * 4 + 3]);
        }
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        byte[] good = Png.Encode(new PixelImage(4, 4));
        byte[] flipped = (byte[])good.Clone();
        // The header chunk ends at offset 33 and the next length field at 37, so byte 40 is the
        // last letter of the second chunk's type, which its checksum covers.
        flipped[40] ^= 0x55;
        // A 4 by 4 RGBA picture needs 4 * (1 + 16) = 68 raw bytes and a 1 by 1 picture needs 5, so
        // 10 is too short and 20 too long. The huge size would need over 2^42 bytes, more than an
        // int can count, and must be refused as bad data, not fail in arithmetic or allocation.
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "not a png", "GIF89a......"u8.ToArray() },
            { "truncated", good[..(good.Length - 20)] },
            { "checksum", flipped },
            { "short pixel data", HandMadePng(4, 4, 6, new byte[10], false) },
            { "long pixel data", HandMadePng(1, 1, 6, new byte[20], false) },
            { "huge size", HandMadePng(1 << 20, 1 << 20, 6, new byte[10], false) },
            { "zero width", HandMadePng(0, 4, 6, new byte[10], false) },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFilesAreRefused(string what, byte[] file)
    {
        Assert.NotNull(what);
        Assert.Throws<InvalidDataException>(() => Png.Decode(file));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(0, false)]
    [InlineData(6, true)]
    public void UnsupportedKindsAreRefused(int colourType, bool interlaced)
    {
        // Thirty raw bytes fit none of these 2 by 2 pictures, so the kind must be refused before
        // the data length is judged, or the other exception would come out.
        byte[] file = HandMadePng(2, 2, (byte)colourType, new byte[30], interlaced);

        Assert.Throws<NotSupportedException>(() => Png.Decode(file));
    }

    /// <summary>Row r uses filter r mod 5, computed here independently of the decoder.</summary>
    private static byte[] Filtered(byte[] px, int w, int h, int bpp)
    {
        int stride = w * bpp;
        var result = new List<byte>();
        for (int y = 0; y < h; y++)
        {
            int type = y % 5;
            result.Add((byte)type);
            for (int i = 0; i < stride; i++)
            {
                // Neighbours come from the unfiltered pixels, as the decoder sees them once it has
                // restored them; those outside the picture count as 0.
                int a = i >= bpp ? px[y * stride + i - bpp] : 0;
                int b = y > 0 ? px[(y - 1) * stride + i] : 0;
                int c = i >= bpp && y > 0 ? px[(y - 1) * stride + i - bpp] : 0;
                int p = a + b - c;
                // Ties go to left, then above, then upper left. With a = 10, b = 20, c = 12, p is
                // 18 and the distances are 8, 2 and 6, so b is chosen.
                int paeth = Math.Abs(p - a) <= Math.Abs(p - b) && Math.Abs(p - a) <= Math.Abs(p - c) ? a
                    : Math.Abs(p - b) <= Math.Abs(p - c) ? b : c;
                int predicted = type switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => paeth, _ => 0 };
                // The difference is kept modulo 256: 5 - 250 is stored as 11, and the decoder's
                // 250 + 11 wraps back to 5.
                result.Add((byte)(px[y * stride + i] - predicted));
            }
        }
        return result.ToArray();
    }

    private static byte[] HandMadePng(int w, int h, byte colourType, byte[] raw, bool interlaced)
    {
        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        byte[] header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        // Eight bits per channel; bytes 10 and 11 stay 0, the only compression and filter methods
        // the format defines.
        header[8] = 8;
        header[9] = colourType;
        header[12] = (byte)(interlaced ? 1 : 0);
        Chunk(file, "IHDR", header);
        var z = new MemoryStream();
        // The compressor must be disposed before z is read, because its last block and trailer are
        // written only then.
        using (var deflate = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(raw);
        }
        Chunk(file, "IDAT", z.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] body)
    {
        // Length and checksum share this buffer, so the length has to be written out before the
        // checksum overwrites it. The length counts the body alone, while the checksum covers type
        // and body.
        byte[] word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        s.Write(word);
        byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. body];
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        s.Write(word);
    }

    /// <summary>Bitwise CRC-32, slow and obviously right, to check the encoder's table-driven one.</summary>
    private static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                // Works from the low bit up with the reversed polynomial. For the four bytes
                // "IEND" the result is 0xAE426082, the checksum the layout test expects.
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            }
        }
        return ~crc;
    }
}
