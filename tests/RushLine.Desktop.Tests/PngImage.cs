/*
 * Decodes a PNG file into plain pixels for the screenshot tests. Load checks the signature, walks
 * the chunks, joins and inflates the image data, and hands it to Unfilter, which undoes the row
 * filters and returns four bytes per pixel. The indexer then reads colours without alpha. Other
 * bit depths, palettes, greyscale and interlaced files are refused with an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace RushLine.Desktop.Tests;

/// <summary>A decoded 8-bit RGB or RGBA PNG, read without any native library (zlib through ZLibStream).</summary>
public sealed class PngImage
{
    /// <summary>
    /// Four bytes per pixel, row after row from the top; RGB files are widened to this form with an
    /// alpha of 255.
    /// </summary>
    readonly byte[] rgba;

    PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at (x, y), counted from the top-left corner.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // In a 540-wide image, (440, 501) starts at byte (501 x 540 + 440) x 4 = 1,083,920. x
            // must stay below Width, since a larger one lands in the next row.
            int i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
            throw new InvalidDataException($"{path}: not a PNG file");
        int width = 0, height = 0, channels = 0;
        // The image data may be split over several IDAT chunks that form one zlib stream, so they
        // are joined before inflating.
        using var data = new MemoryStream();
        for (int at = 8; at + 8 <= bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            string type = Encoding.ASCII.GetString(bytes, at + 4, 4);
            var body = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                byte depth = body[8], colourType = body[9], interlace = body[12];
                channels = colourType switch { 2 => 3, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0 || interlace != 0)
                    throw new InvalidDataException($"{path}: only 8-bit RGB/RGBA without interlacing is read here (depth {depth}, colour type {colourType}, interlace {interlace})");
            }
            else if (type == "IDAT") data.Write(body);
            else if (type == "IEND") break;
            // The length counts the body only; the 12 covers the length field, the type and the
            // checksum, which is skipped unread.
            at += 12 + length;
        }
        // Writing left the position at the end, from where the inflater would find nothing to
        // read.
        data.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(data, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Each raw row is one filter byte followed by the filtered bytes, hence the steps of stride +
    /// 1: an RGB row of 540 pixels takes 1,621 bytes.
    /// </summary>
    static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            var output = pixels.AsSpan(y * stride, stride);
            // The row above the first one counts as all zeros.
            var previous = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int i = 0; i < stride; i++)
            {
                // The same channel of the pixel to the left, taken from the decoded output, so
                // bytes must be worked through from left to right and rows from top to bottom.
                int left = i >= channels ? output[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the sum modulo 256, as the format requires: 200 + 100 gives 44.
                output[i] = (byte)(line[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter} on row {y}"),
                });
            }
        }
        if (channels == 4) return pixels;
        var rgba = new byte[width * height * 4];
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
    /// Returns the neighbour (left, up or upper left) closest to a + b - c, with ties going to a,
    /// then b. For 10, 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and the result
    /// is 20.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
