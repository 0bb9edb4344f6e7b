using System.Buffers.Binary;
using RoomEscape.Desktop.Text;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// Glyphs are drawn by Skia, which stands up to a damaged glyph table (a reader that did not took
/// the process with it within a few hundred tries of a spoilt copy of a shipped face). Spoilt outlines here must come back as glyphs or as a reason, never as a crash.
/// </summary>
public class GlyphDamageTests
{
    private static byte[] Font(string file) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", file));

    [Fact]
    public void The_shipped_latin_face_is_drawn_at_its_own_advance_and_line_height()
    {
        var glyphs = GlyphRasterizer.Draw(Font(FontLibrary.LatinFile), FontLibrary.BaseSize, [' ', 'H', 'g']);
        var (space, h, g) = (glyphs[0], glyphs[1], glyphs[2]);
        Assert.Equal((space.AdvanceX, FontLibrary.BaseSize), (space.Width, space.Height));
        Assert.All(space.Coverage, b => Assert.Equal(0, b));
        // 'H' stands on the baseline and 'g' hangs below it; both have ink, and advance by whole pixels.
        Assert.True(h.OffsetY + h.Height < g.OffsetY + g.Height, $"H ends at {h.OffsetY + h.Height}, g at {g.OffsetY + g.Height}");
        Assert.InRange(h.Height, FontLibrary.BaseSize / 3, FontLibrary.BaseSize);
        Assert.Contains(h.Coverage, b => b == 255);
        Assert.InRange(h.AdvanceX, h.Width, FontLibrary.BaseSize);
    }

    [Theory]
    [InlineData("NotoSans-Regular.ttf", "glyf", "loca")]
    [InlineData("NotoSansCJKjp-Subset.otf", "CFF ", "hmtx")]
    public void Spoilt_outlines_come_back_as_glyphs_or_a_reason_never_a_crash(string file, string outlines, string index)
    {
        var good = Font(file);
        var (a, aLength) = Table(good, outlines);
        var (b, bLength) = Table(good, index);
        int[] wanted = [.. OpenTypeCmap.Codepoints(good).Take(120)];
        var random = new Random(11);
        int drawn = 0, refused = 0;
        for (int i = 0; i < 300; i++)
        {
            var spoilt = (byte[])good.Clone();
            for (int k = 0; k < 20; k++)
            {
                int at = random.Next(2) == 0 ? a + random.Next(Math.Min(aLength, 20000)) : b + random.Next(bLength);
                spoilt[at] = (byte)random.Next(256);
            }
            try
            {
                GlyphRasterizer.Draw(spoilt, FontLibrary.BaseSize, wanted);
                drawn++;
            }
            catch (FontFileException)
            {
                refused++;
            }
        }
        Assert.Equal(300, drawn + refused);
    }

    private static (int Offset, int Length) Table(byte[] font, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
            if (font.AsSpan(12 + 16 * i, 4).SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag)))
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 12)));
        throw new InvalidDataException($"no {tag} table");
    }
}
