/*
 * Decodes a PNG file into one RGBA byte array, so that tests can read single pixels and count
 * colours. Load walks the file's chunks, takes the size and channel count from IHDR, joins the
 * IDAT bodies and inflates them. It then undoes each row's filter, with Paeth for type 4, and
 * widens the result to four bytes a pixel. The indexer and DistinctColours read only that finished
 * array and leave alpha out.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Housecat.Desktop.Tests.Window;

/// <summary>Reads the 8-bit RGB and RGBA PNGs the game writes, enough to check pixels.</summary>
internal sealed class Png
{
    private readonly byte[] rgba;

    private Png(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Rows lie one after another at four bytes a pixel: with Width 10, pixel (3, 2) starts
            // at (2 * 10 + 3) * 4 = 92.
            var i = ((y * Width) + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // Packs the colour into one 24-bit key, so pixels that differ only in alpha count as
            // one colour.
            set.Add((rgba[i] << 16) | (rgba[i + 1] << 8) | rgba[i + 2]);
        }

        return set.Count;
    }

    public static Png Load(string path)
    {
        var data = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // Starts past the 8-byte PNG signature. A chunk is a 4-byte length, a 4-byte type, the
        // body and a 4-byte CRC, hence the step of 12 + length; the CRC is skipped unchecked.
        for (var p = 8; p < data.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(p));
            var type = System.Text.Encoding.ASCII.GetString(data, p + 4, 4);
            var body = data.AsSpan(p + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"PNG colour type {body[9]}") };
            }
            else if (type == "IDAT")
            {
                // The IDAT bodies are slices of a single zlib stream, so they must be joined in
                // file order before inflating.
                idat.Write(body);
            }

            p += 12 + length;
        }

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        // One filter byte precedes each row, hence stride + 1. ReadExactly throws if the stream
        // ends before all rows are there.
        var raw = new byte[height * (stride + 1)];
        z.ReadExactly(raw);
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // The left, upper and upper-left bytes come from rows already restored, so the
                // loops must run top to bottom and left to right. Neighbours outside the picture
                // count as 0.
                int a = x >= channels ? rows[(y * stride) + x - channels] : 0;
                int b = y > 0 ? rows[((y - 1) * stride) + x] : 0;
                int c = x >= channels && y > 0 ? rows[((y - 1) * stride) + x - channels] : 0;
                var v = raw[(y * (stride + 1)) + 1 + x];
                // The cast keeps the sum modulo 256, as PNG filters need: 200 + 100 gives 44.
                rows[(y * stride) + x] = (byte)(filter switch
                {
                    1 => v + a,
                    2 => v + b,
                    3 => v + ((a + b) / 2),
                    4 => v + Paeth(a, b, c),
                    _ => v,
                });
            }
        }

        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            for (var k = 0; k < 3; k++)
            {
                rgba[(i * 4) + k] = rows[(i * channels) + k];
            }

            rgba[(i * 4) + 3] = channels == 4 ? rows[(i * 4) + 3] : (byte)255;
        }

        return new Png(width, height, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20, 12 the
        // estimate is 18, the distances 8, 2, 6, and the result 20.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
