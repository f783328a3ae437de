/*
 * Turns pixel buffers into PNG bytes and back, holding the whole picture in memory in both
 * directions. Encode runs Filter, then Compress, then wraps the result in chunks through
 * WriteChunk. Decode walks the chunks, collects the image data, and undoes the steps in reverse
 * with Inflate and Unfilter. Both directions share Predict and Crc32, so a change to either alters
 * what is written as well as what can be read. The only shared state is static data that is filled
 * once and then only read, so calls don't depend on each other.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace CardTable.Host.Imaging;

/// <summary>
/// A small PNG encoder and decoder of our own: 8-bit RGBA out; 8-bit RGBA or RGB, non-interlaced,
/// in. Enough for screenshots and for reading back what we wrote; anything else is refused with
/// an <see cref="InvalidDataException"/> or <see cref="NotSupportedException"/>.
/// </summary>
public static class Png
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Pictures above this many pixels are refused, so a forged header cannot exhaust memory.</summary>
    private const long MaxPixels = 1L << 28;

    /// <summary>
    /// Built once per process, so that Crc32 needs one lookup per byte instead of eight bit steps.
    /// </summary>
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// Writes the signature and three chunks: the header, all pixel data in a single IDAT, and an
    /// empty IEND. The image's Name is not stored, so a decoded copy has an empty one.
    /// </summary>
    public static byte[] Encode(PixelImage image)
    {
        using var output = new MemoryStream();
        output.Write(Signature);

        // The header's layout is fixed at 13 bytes: width and height as big-endian 32-bit numbers,
        // then five single bytes. ReadHeader checks the same offsets.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(output, "IHDR", header);

        WriteChunk(output, "IDAT", Compress(Filter(image)));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>
    /// Reads chunks until IEND and ignores bytes after it. Pixel data is only inflated once all
    /// chunks are in, because one compressed stream may be split over several IDAT chunks at any
    /// byte.
    /// </summary>
    public static PixelImage Decode(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length < Signature.Length || !data.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }
        int pos = Signature.Length;
        int width = 0, height = 0, channels = 0;
        bool seenHeader = false, seenEnd = false;
        using var idat = new MemoryStream();
        while (!seenEnd)
        {
            // Twelve bytes are the smallest chunk: length, type and checksum of four each around
            // an empty body. This check also keeps the subtraction in the next length test from
            // going negative.
            if (data.Length - pos < 12)
            {
                throw new InvalidDataException("PNG ends inside a chunk header.");
            }
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            if (length > int.MaxValue || length > (uint)(data.Length - pos - 12))
            {
                throw new InvalidDataException("PNG chunk runs past the end of the file.");
            }
            // The checksum covers type and body but not the length, so both are sliced together;
            // the stored value follows directly after the body.
            ReadOnlySpan<byte> typeAndBody = data.AsSpan(pos + 4, 4 + (int)length);
            uint storedCrc = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos + 8 + (int)length));
            if (Crc32(typeAndBody) != storedCrc)
            {
                throw new InvalidDataException("PNG chunk checksum does not match.");
            }
            string type = System.Text.Encoding.ASCII.GetString(typeAndBody[..4]);
            ReadOnlySpan<byte> body = typeAndBody[4..];
            pos += 12 + (int)length;
            if (!seenHeader && type != "IHDR")
            {
                throw new InvalidDataException("PNG does not start with its header chunk.");
            }
            switch (type)
            {
                case "IHDR":
                    (width, height, channels) = ReadHeader(body);
                    seenHeader = true;
                    break;
                case "IDAT":
                    idat.Write(body);
                    break;
                case "IEND":
                    seenEnd = true;
                    break;
                default:
                    // A critical chunk we do not know (a palette, say) would change the pixels.
                    if (char.IsUpper(type[0]))
                    {
                        throw new NotSupportedException("PNG uses an unsupported chunk " + type + ".");
                    }
                    break;
            }
        }
        // Each row carries one filter byte ahead of its pixels. A 2 by 3 RGB picture has a stride
        // of 6 and must inflate to (6 + 1) * 3 = 21 bytes. The product is taken as a long so that
        // Inflate can refuse sizes beyond an int.
        int stride = width * channels;
        byte[] raw = Inflate(idat.ToArray(), (long)(stride + 1) * height);
        return new PixelImage(width, height, Unfilter(raw, width, height, channels));
    }

    private static (int Width, int Height, int Channels) ReadHeader(ReadOnlySpan<byte> body)
    {
        if (body.Length != 13)
        {
            throw new InvalidDataException("PNG header has the wrong length.");
        }
        int width = BinaryPrimitives.ReadInt32BigEndian(body);
        int height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
        // Sizes are read as signed, so a stored value above int.MaxValue turns negative and fails
        // here. Widening to long before multiplying keeps a huge product from wrapping past the
        // limit. With four channels the limit means at most 2^30 pixel bytes, which fits an int.
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels)
        {
            throw new InvalidDataException("PNG size is out of range.");
        }
        if (body[8] != 8)
        {
            throw new NotSupportedException("Only 8-bit PNG channels are supported.");
        }
        int channels = body[9] switch
        {
            6 => 4,
            2 => 3,
            _ => throw new NotSupportedException("Only RGBA and RGB PNG images are supported."),
        };
        if (body[10] != 0 || body[11] != 0)
        {
            throw new InvalidDataException("PNG uses an unknown compression or filter method.");
        }
        if (body[12] != 0)
        {
            throw new NotSupportedException("Interlaced PNG images are not supported.");
        }
        return (width, height, channels);
    }

    /// <summary>Picks, row by row, the filter whose output has the smallest absolute sum: the usual heuristic.</summary>
    private static byte[] Filter(PixelImage image)
    {
        int stride = image.Width * 4;
        byte[] src = image.Rgba;
        byte[] result = new byte[(stride + 1) * image.Height];
        byte[] candidate = new byte[stride];
        byte[] best = new byte[stride];
        for (int y = 0; y < image.Height; y++)
        {
            long bestScore = long.MaxValue;
            byte bestType = 0;
            for (byte type = 0; type <= 4; type++)
            {
                long score = 0;
                for (int i = 0; i < stride; i++)
                {
                    // Neighbours are the same channel of the pixel to the left (a), above (b) and
                    // above left (c), and count as 0 outside the picture. They come from the
                    // unfiltered source, since the decoder predicts from restored pixels.
                    int a = i >= 4 ? src[y * stride + i - 4] : 0;
                    int b = y > 0 ? src[(y - 1) * stride + i] : 0;
                    int c = i >= 4 && y > 0 ? src[(y - 1) * stride + i - 4] : 0;
                    // The difference wraps modulo 256 and Unfilter's addition wraps back: 5 - 10
                    // is stored as 251, and 251 + 10 gives 5 again.
                    byte v = (byte)(src[y * stride + i] - Predict(type, a, b, c));
                    candidate[i] = v;
                    // Bytes count as signed distances from zero, so 251 scores 5, not 251.
                    score += v < 128 ? v : 256 - v;
                }
                // Strictly less, so a tie keeps the lower filter type; an all-zero row stays at
                // type 0. Swapping the buffers saves a copy, and the loser is overwritten by the
                // next attempt.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestType = type;
                    (best, candidate) = (candidate, best);
                }
            }
            result[y * (stride + 1)] = bestType;
            best.CopyTo(result, y * (stride + 1) + 1);
        }
        return result;
    }

    /// <summary>
    /// Expects raw to hold exactly (stride + 1) * height bytes, which Inflate guarantees. Rows must
    /// be restored top to bottom and left to right, because each prediction reads bytes already
    /// restored.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        byte[] pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte type = raw[y * (stride + 1)];
            if (type > 4)
            {
                throw new InvalidDataException("PNG row uses an unknown filter type.");
            }
            for (int i = 0; i < stride; i++)
            {
                int a = i >= channels ? pixels[y * stride + i - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = i >= channels && y > 0 ? pixels[(y - 1) * stride + i - channels] : 0;
                pixels[y * stride + i] = (byte)(raw[y * (stride + 1) + 1 + i] + Predict(type, a, b, c));
            }
        }
        if (channels == 4)
        {
            return pixels;
        }
        // RGB pictures gain an opaque alpha, since PixelImage takes four bytes a pixel.
        byte[] rgba = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            rgba[p * 4] = pixels[p * 3];
            rgba[p * 4 + 1] = pixels[p * 3 + 1];
            rgba[p * 4 + 2] = pixels[p * 3 + 2];
            rgba[p * 4 + 3] = 255;
        }
        return rgba;
    }

    /// <summary>
    /// Works on ints, so the average of 255 and 254 is 509 &gt;&gt; 1 = 254 without wrapping. Type
    /// 0, no prediction, falls to the last case; Unfilter has refused types above 4 before calling.
    /// </summary>
    private static int Predict(byte type, int a, int b, int c) => type switch
    {
        1 => a,
        2 => b,
        3 => (a + b) >> 1,
        4 => Paeth(a, b, c),
        _ => 0,
    };

    /// <summary>
    /// Picks the neighbour closest to a + b - c. For a = 50, b = 60, c = 40 the estimate is 70, the
    /// distances are 20, 10 and 30, and b wins. Ties go to a, then b; changing that order would
    /// misread other encoders' files.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Compress(byte[] data)
    {
        using var output = new MemoryStream();
        // The compressor must be disposed before the output is read, as that writes its last block
        // and checksum.
        using (var z = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            z.Write(data);
        }
        return output.ToArray();
    }

    /// <summary>Inflates exactly <paramref name="expected"/> bytes; more or fewer means a damaged file.</summary>
    private static byte[] Inflate(byte[] data, long expected)
    {
        if (expected > int.MaxValue)
        {
            throw new InvalidDataException("PNG is too large.");
        }
        byte[] result = new byte[expected];
        try
        {
            using var z = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
            int read = 0;
            // A single Read may return fewer bytes than asked for, so it repeats until the buffer
            // is full; 0 means the stream ended early.
            while (read < result.Length)
            {
                int n = z.Read(result, read, result.Length - read);
                if (n == 0)
                {
                    throw new InvalidDataException("PNG image data is shorter than its size.");
                }
                read += n;
            }
            if (z.ReadByte() != -1)
            {
                throw new InvalidDataException("PNG image data is longer than its size.");
            }
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException("PNG image data is damaged.", e);
        }
        return result;
    }

    /// <summary>
    /// The type must be four ASCII characters, as the buffer reserves exactly four bytes ahead of
    /// the body.
    /// </summary>
    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        output.Write(word);
        byte[] typeAndBody = new byte[4 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typeAndBody);
        body.CopyTo(typeAndBody.AsSpan(4));
        output.Write(typeAndBody);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typeAndBody));
        output.Write(word);
    }

    /// <summary>
    /// Standard CRC-32, starting from all ones and inverted at the end; Decode compares its result
    /// with the stored checksum.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Entry n is the remainder of byte n after eight shifts, lowest bit first. For n = 128 seven
    /// shifts leave 1, and the eighth yields 0xEDB88320.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
