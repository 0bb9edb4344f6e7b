/*
 * Walks the bytes of the committed icon files and compares what they hold with the lists in
 * IconFiles, then draws the logo afresh and samples its pixels. The ICO is a little-endian
 * directory pointing at images, the ICNS a big-endian chain of entries. Repository finds the root
 * folder that the paths start from.
 */
using System.Buffers.Binary;

namespace RoomEscape.Release.Tests;

/// <summary>The icon files as Windows and macOS read them: a directory of PNGs, each entry where it says it is.</summary>
public class IconTests
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    public static string Icons => Path.Combine(Repository.Root, "tools", "Release", "icons");

    [Fact]
    public void The_committed_ico_holds_every_size_from_16_to_256_as_pngs()
    {
        byte[] ico = File.ReadAllBytes(Path.Combine(Icons, "room-escape.ico"));
        // The header is a reserved 0, then type 1 for an icon, then the number of entries.
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            // Entries are 16 bytes long after a 6-byte header, so entry 2 starts at 38.
            var entry = ico.AsSpan(6 + 16 * i);
            // One byte cannot hold 256, so the format writes that width as 0.
            sizes.Add(entry[0] == 0 ? 256 : entry[0]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.True(offset + length <= ico.Length, $"entry {i} runs past the end");
            Assert.Equal(PngSignature, ico.AsSpan(offset, 4).ToArray());
        }
        Assert.Equal(IconFiles.IcoSizes, sizes);
    }

    [Fact]
    public void The_committed_icns_is_a_chain_of_png_entries_as_long_as_the_file_with_a_1024_image()
    {
        byte[] icns = File.ReadAllBytes(Path.Combine(Icons, "room-escape.icns"));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // An entry's length includes its own 8-byte header: a length of 108 at 8 means 100 bytes
        // of PNG and the next entry at 116.
        for (int at = 8; at < icns.Length;)
        {
            types.Add(System.Text.Encoding.ASCII.GetString(icns, at, 4));
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal(PngSignature, icns.AsSpan(at + 8, 4).ToArray());
            at += length;
            Assert.True(at <= icns.Length, "an entry runs past the end");
        }
        Assert.Equal(IconFiles.IcnsTypes.Select(t => t.Type), types);
        Assert.Contains("ic10", types); // 1024 px, a Retina display's 512
        Assert.Contains("icp4", types); // 16 px, the Finder's list view
    }

    [Fact]
    public void The_drawn_icon_is_the_keyhole_lit_in_the_middle_and_clear_at_the_corners()
    {
        byte[] png = IconFiles.Png(Path.Combine(Repository.Root, "content", "pictures", "screens", "splash_logo.svg"), 64);
        using var bitmap = SkiaSharp.SKBitmap.Decode(png);
        Assert.Equal((64, 64), (bitmap.Width, bitmap.Height));
        Assert.Equal(0, bitmap.GetPixel(1, 1).Alpha);
        var middle = bitmap.GetPixel(32, 36); // the lit keyhole
        Assert.True(middle.Alpha == 255 && middle.Red > 200, $"the middle is {middle}");
    }
}

public static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        // Climbs from the test output to the first folder holding the solution file, whatever the
        // build configuration's depth.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no RoomEscape.slnx above the tests");
    }
}
