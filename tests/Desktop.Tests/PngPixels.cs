/*
 * Decodes a PNG in the constructor, so the indexer only has to look up bytes. The chunks are
 * walked once, taking size and format from IHDR and joining the IDAT data, which forms one zlib
 * stream and is inflated when complete. Unfilter then rebuilds the rows, top to bottom without
 * their filter bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hingefight.Desktop.Tests;

/// <summary>Reads the pixels of the 8-bit RGB or RGBA PNG files the game saves.</summary>
sealed class PngPixels
{
    readonly byte[] data;
    readonly int stride, channels;

    public int Width { get; }
    public int Height { get; }

    public PngPixels(string path)
    {
        var file = File.ReadAllBytes(path);
        var idat = new MemoryStream();
        int colourType = 0;
        for (int p = 8; p < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(p));
            string type = System.Text.Encoding.ASCII.GetString(file, p + 4, 4);
            var chunk = file.AsSpan(p + 8, length);
            if (type == "IHDR")
            {
                Width = BinaryPrimitives.ReadInt32BigEndian(chunk);
                Height = BinaryPrimitives.ReadInt32BigEndian(chunk[4..]);
                if (chunk[8] != 8 || chunk[12] != 0) throw new NotSupportedException("only 8-bit, non-interlaced PNGs");
                colourType = chunk[9];
            }
            else if (type == "IDAT") idat.Write(chunk);
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, hence 12
            // besides the data; the walk starts at 8, past the signature.
            p += 12 + length;
        }
        channels = colourType switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"PNG colour type {colourType}") };
        stride = Width * channels;
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        data = Unfilter(raw.ToArray());
    }

    /// <summary>Red, green and blue at a pixel, from the top left.</summary>
    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            int i = y * stride + x * channels;
            return (data[i], data[i + 1], data[i + 2]);
        }
    }

    byte[] Unfilter(byte[] raw)
    {
        var o = new byte[Height * stride];
        for (int y = 0; y < Height; y++)
        {
            int filter = raw[y * (stride + 1)];
            // Each raw row is one filter byte longer than its output: with stride 6, row 1 has its
            // data at 8 and its output at 6.
            int src = y * (stride + 1) + 1, dst = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // Neighbours come from the output, since filters predict from rebuilt bytes: a is
                // left, b above, c above left, and 0 outside the image.
                int a = x >= channels ? o[dst + x - channels] : 0;
                int b = y > 0 ? o[dst - stride + x] : 0;
                int c = x >= channels && y > 0 ? o[dst - stride + x - channels] : 0;
                int predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The sum wraps at 256, as PNG requires: 200 + 100 gives 44.
                o[dst + x] = (byte)(raw[src + x] + predicted);
            }
        }
        return o;
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b: for 10, 20, 15 the
        // estimate is 15, so c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
