using StbImageSharp;

namespace IndieDream.Tests.Window;

/// <summary>A screenshot's pixels, with the few measures the window tests judge a frame by.</summary>
public sealed class Picture
{
    private readonly byte[] rgba;

    private Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public static Picture Load(string file)
    {
        using var stream = File.OpenRead(file);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        return new Picture(image.Width, image.Height, image.Data);
    }

    /// <summary>
    /// A whole X screen as Xvfb keeps it in its frame-buffer file (-fbdir): an XWD dump of 32-bit pixels,
    /// blue, green, red and a spare byte, after a header and a colour map.
    /// </summary>
    public static Picture FromScreenDump(byte[] xwd)
    {
        uint Field(int i) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(xwd.AsSpan(i * 4));
        var (header, width, height, bits, stride, colours) = (Field(0), (int)Field(4), (int)Field(5), Field(11), (int)Field(12), Field(19));
        if (bits != 32) throw new InvalidDataException($"a screen of {bits} bits a pixel");
        var start = (int)(header + colours * 12);
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var from = start + y * stride + x * 4;
                var to = (y * width + x) * 4;
                (rgba[to], rgba[to + 1], rgba[to + 2], rgba[to + 3]) = (xwd[from + 2], xwd[from + 1], xwd[from], 255);
            }
        }
        return new Picture(width, height, rgba);
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    /// <summary>Perceived brightness, 0 (black) to 255 (white).</summary>
    public static int Luma((byte R, byte G, byte B) p) => (p.R * 299 + p.G * 587 + p.B * 114) / 1000;

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4) seen.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        return seen.Count;
    }

    /// <summary>The brightness of every pixel of a rectangle (clipped to the picture).</summary>
    public List<int> Lumas(int left, int top, int width, int height)
    {
        var found = new List<int>();
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(Width, left + width); x++) found.Add(Luma(this[x, y]));
        }
        return found;
    }

    /// <summary>How many pixels of a rectangle (clipped to the picture) are of the colour <paramref name="colour"/> tells.</summary>
    public int Count(int left, int top, int width, int height, Func<byte, byte, byte, bool> colour)
    {
        var n = 0;
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
            {
                var (r, g, b) = this[x, y];
                if (colour(r, g, b)) n++;
            }
        }
        return n;
    }
}
