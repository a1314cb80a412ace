/*
 * Decodes a screenshot into a flat array of rows so that window tests can check colours. Read
 * walks the file's chunks, gathers the compressed data, inflates it and undoes each row's filter
 * from the top down, since a row may depend on the one above. The result is then read by pixel or
 * by canvas point; alpha is stored but not returned. Unsupported formats throw
 * InvalidDataException, and chunk checksums are not checked.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using ShortOrder.Engine.Input;

namespace ShortOrder.Tests.Desktop;

/// <summary>Just enough of a PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced, filter types 0–4.</summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        _channels = channels;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Rows are stored top to bottom without padding; x must stay below Width, as a larger
            // one lands in a later row.
            int i = (y * Width + x) * _channels;
            return (_pixels[i], _pixels[i + 1], _pixels[i + 2]);
        }
    }

    /// <summary>The pixel at a point of the 1920×1080 canvas (centre origin, y up) letterboxed into the image, as the game draws it.</summary>
    public (byte R, byte G, byte B) AtCanvas(float x, float y)
    {
        // The viewport is built from the image's own size, so one canvas point works for
        // screenshots of different sizes. The cast drops the fraction, which picks the pixel
        // containing the point.
        var at = new Viewport(Width, Height).CanvasToScreen(new Vector2(x, y));
        return this[(int)at.X, (int)at.Y];
    }

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException($"{path} is not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // Starts after the signature and goes on only while a whole length and type field remain.
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colourType = data[9], interlace = data[12];
                if (depth != 8 || interlace != 0 || colourType is not (2 or 6))
                {
                    throw new InvalidDataException($"{path}: only 8-bit RGB/RGBA without interlacing is read (depth {depth}, colour type {colourType}, interlace {interlace})");
                }
                // Colour type 6 is RGBA, 2 is RGB. Zero channels after the loop therefore means no
                // header was seen.
                channels = colourType == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // The data chunks are pieces of one zlib stream, cut at arbitrary places, so they
                // are joined before inflating.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
            // The 12 bytes are length, type and checksum, 4 each, around the data.
            at += 12 + length;
        }
        if (channels == 0) throw new InvalidDataException($"{path} has no IHDR chunk");

        // Writing left the position at the end; without the rewind the inflater would find
        // nothing.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        int stride = width * channels;
        var pixels = new byte[stride * height];
        // Each row is preceded by one byte naming its filter.
        var line = new byte[stride + 1];
        for (int y = 0; y < height; y++)
        {
            inflater.ReadExactly(line);
            // The row above is taken from the finished pixels, because filters refer to restored
            // values; the first row gets an empty span, which counts as zeros.
            Unfilter(line[0], line.AsSpan(1), y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : default, channels);
            line.AsSpan(1).CopyTo(pixels.AsSpan(y * stride));
        }
        return new PngImage(width, height, channels, pixels);
    }

    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        // Works in place from left to right, so the byte one pixel back is already restored when
        // it is needed.
        for (int x = 0; x < row.Length; x++)
        {
            int a = x >= bpp ? row[x - bpp] : 0;
            int b = above.IsEmpty ? 0 : above[x];
            int c = x >= bpp && !above.IsEmpty ? above[x - bpp] : 0;
            // The casts keep the low 8 bits, as PNG sums wrap: 250 + 10 gives 4. The average is
            // taken in int, so a + b does not wrap before halving.
            row[x] = filter switch
            {
                0 => row[x],
                1 => (byte)(row[x] + a),
                2 => (byte)(row[x] + b),
                3 => (byte)(row[x] + (a + b) / 2),
                4 => (byte)(row[x] + Paeth(a, b, c)),
                _ => throw new InvalidDataException($"unknown PNG filter type {filter}"),
            };
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b is chosen.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
