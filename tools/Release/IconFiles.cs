using SkiaSharp;

namespace RoomEscape.Release;

/// <summary>
/// The game's icon, drawn from the splash's keyhole picture at every size the three systems ask
/// for, and packed as Windows' .ico and a Mac's .icns (both hold PNGs, which every system that
/// .NET 10 runs on reads).
/// </summary>
public static class IconFiles
{
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    // The .icns types that hold a PNG, by their pixel size (icp4: the 16-pixel one a Finder list view shows).
    public static readonly (string Type, int Size)[] IcnsTypes =
        [("icp4", 16), ("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024)];

    public static byte[] Png(string svgPath, int size)
    {
        using var svg = new Svg.Skia.SKSvg();
        var picture = svg.Load(svgPath) ?? throw new InvalidDataException($"{svgPath} is not a picture Svg.Skia can read");
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / picture.CullRect.Width, size / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)images.Count);
        int offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            w.Write((byte)(size >= 256 ? 0 : size)); // 0 stands for 256
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);  // planes
            w.Write((ushort)32); // bits per pixel
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images) w.Write(png);
        return stream.ToArray();
    }

    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        using var stream = new MemoryStream();
        int total = 8 + images.Sum(i => 8 + i.Png.Length);
        WriteTag(stream, "icns", total);
        foreach (var (type, png) in images)
        {
            WriteTag(stream, type, 8 + png.Length);
            stream.Write(png);
        }
        return stream.ToArray();
    }

    /// <summary>Writes room-escape.ico, .icns and .png (for Linux) into a folder.</summary>
    public static void WriteAll(string svgPath, string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        byte[] At(int size) => pngs.TryGetValue(size, out var png) ? png : pngs[size] = Png(svgPath, size);
        File.WriteAllBytes(Path.Combine(folder, "room-escape.ico"), Ico([.. IcoSizes.Select(s => (s, At(s)))]));
        File.WriteAllBytes(Path.Combine(folder, "room-escape.icns"), Icns([.. IcnsTypes.Select(t => (t.Type, At(t.Size)))]));
        File.WriteAllBytes(Path.Combine(folder, "room-escape.png"), At(256));
    }

    private static void WriteTag(Stream stream, string type, int length)
    {
        stream.Write(System.Text.Encoding.ASCII.GetBytes(type));
        Span<byte> be = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(be, length);
        stream.Write(be);
    }
}
