/*
 * Decodes a screenshot into raw bytes so tests can sample colours by coordinate. Read walks the
 * file's chunks, joins the compressed data, inflates it and hands it to Unfilter, which rebuilds
 * each row with Paeth's help. Unsupported formats throw InvalidDataException instead of yielding
 * wrong colours.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Housewarming.Desktop.Tests.Window;

/// <summary>Just enough of a PNG reader for 8-bit RGB and RGBA screenshots.</summary>
public sealed class PngImage
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public int Width { get; private init; }
    public int Height { get; private init; }
    public int Channels { get; private init; }
    /// <summary>
    /// Rows run top to bottom without padding, Channels bytes per pixel.
    /// </summary>
    public byte[] Pixels { get; private init; } = [];

    /// <summary>
    /// Alpha is dropped. In a 1280-wide RGBA image, (640, 300) starts at (300 * 1280 + 640) * 4 =
    /// 1538560. Keep x below Width, since a larger one lands in a later row.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * Channels;
            return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
        }
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < Pixels.Length; i += Channels) seen.Add(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2]);
        return seen.Count;
    }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        // Image data may be split over several IDAT chunks that form one zlib stream, so they are
        // joined before inflating.
        using var compressed = new MemoryStream();
        for (int at = 8; at + 8 <= bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced images are read.");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"Colour type {data[9]} is not read.") };
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            // Twelve is the length, type and checksum fields of four bytes each; the checksum is
            // not verified.
            at += 12 + length;
        }

        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngImage { Width = width, Height = height, Channels = channels, Pixels = Unfilter(inflated.ToArray(), width, height, channels) };
    }

    static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Each raw row carries one filter byte before its pixels, hence stride + 1 here and
            // plain stride in the output.
            byte filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            var up = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int x = 0; x < stride; x++)
            {
                // Left, above and upper-left come from bytes already rebuilt, so rows and bytes
                // must be processed in ascending order. Neighbours outside the image count as 0.
                int a = x >= bpp ? row[x - bpp] : 0, b = up[x], c = x >= bpp ? up[x - bpp] : 0;
                // The cast keeps the low eight bits, as the format's modulo-256 sums need: 200 +
                // 100 gives 44.
                row[x] = (byte)(src[x] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown row filter {filter}."),
                });
            }
        }
        return pixels;
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. For 50, 60 and 52 the
        // estimate is 58, the distances 8, 2 and 6, so b wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
