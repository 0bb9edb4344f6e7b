/*
 * Checks that OpenTypeCmap.Codepoints reads the character maps of the shipped fonts and refuses
 * damaged files with a FontFileException. Good fonts are loaded from the content folder beside the
 * test assembly, and most damaged cases are made from copies of them: cut, with a renamed table,
 * or with random bytes overwritten. Table reads the font's directory independently of the reader
 * under test, so the random damage can be aimed at the character map.
 */
using System.Buffers.Binary;
using RoomEscape.Desktop.Text;

namespace RoomEscape.Desktop.Tests;

public class FontFileTests
{
    private static byte[] Font(string file) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", file));

    [Theory]
    [InlineData("NotoSans-Regular.ttf", "Aé€…", "日가")]
    [InlineData("NotoSansCJKjp-Subset.otf", "A~é部屋の鍵ステージ。「」", "가關")]
    [InlineData("NotoSansCJKkr-Subset.otf", "A~é방탈출카페아니요。", "の關")]
    [InlineData("NotoSansCJKtc-Subset.otf", "A~é找到房間鑰匙關。", "の가")]
    public void The_character_map_of_each_shipped_face_has_its_characters_and_lacks_the_others(string file, string has, string lacks)
    {
        var map = OpenTypeCmap.Codepoints(Font(file));
        // The map must be in ascending order, since the lookups below use a binary search, which
        // could miss characters in an unsorted array.
        Assert.Equal(map.Order(), map);
        foreach (var r in has.EnumerateRunes()) Assert.True(Array.BinarySearch(map, r.Value) >= 0, $"{file} lacks {r}");
        foreach (var r in lacks.EnumerateRunes()) Assert.False(Array.BinarySearch(map, r.Value) >= 0, $"{file} has {r}");
    }

    public static TheoryData<string, byte[], string> Damaged()
    {
        var good = Font("NotoSansCJKjp-Subset.otf");
        // Half the file still holds the whole table directory, but the directory now points at
        // data beyond the end, unlike the 40-byte cut, which leaves a 12-byte header, one 16-byte
        // record and part of the next.
        var cutInTables = good[..(good.Length / 2)];
        var noCmap = (byte[])good.Clone();
        // The table count is a big-endian 16-bit number at byte 4; the 16-byte records follow from
        // byte 12, each starting with its tag.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(noCmap.AsSpan(4));
        // Renaming the tag hides the character map while leaving sizes and offsets intact, so the
        // refusal must come from the missing table.
        for (int i = 0; i < tables; i++)
            if (noCmap.AsSpan(12 + 16 * i, 4).SequenceEqual("cmap"u8)) "cmaq"u8.CopyTo(noCmap.AsSpan(12 + 16 * i));
        return new()
        {
            { "empty", [], "too short" },
            { "text", "this is not a font at all"u8.ToArray(), "not an OpenType" },
            { "collection", [.. "ttcf"u8, 0, 1, 0, 0, 0, 0, 0, 4, 0, 0, 0, 0], "font collection" },
            { "cut in its directory", good[..40], "cut short" },
            { "cut in its tables", cutInTables, "past the end" },
            { "without a character map", noCmap, "no character map" },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_refused_with_a_reason_before_its_glyphs_are_drawn(string what, byte[] file, string reason)
    {
        var e = Assert.Throws<FontFileException>(() => OpenTypeCmap.Codepoints(file));
        Assert.Contains(reason, e.Message);
        // The label names the row in the test results and plays no part in the parsing.
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Theory]
    [InlineData("NotoSans-Regular.ttf")]
    [InlineData("NotoSansCJKkr-Subset.otf")]
    public void A_spoilt_directory_or_character_map_is_refused_as_a_damaged_font_and_never_breaks_the_reader(string file)
    {
        var good = Font(file);
        var (cmapAt, cmapLength) = Table(good, "cmap");
        // A fixed seed repeats the same sequence of spoils in each run, so a failure can be
        // reproduced.
        var rng = new Random(7);
        int refused = 0;
        for (int i = 0; i < 400; i++)
        {
            var spoilt = (byte[])good.Clone();
            for (int k = 0; k < 6; k++)
            {
                // Half the writes, on average, go to the directory area, from byte 4 to 331 (12 +
                // 16 * 20 = 332, exclusive), and the rest to at most the first 512 bytes of the
                // character map. Starting at 4 leaves the file's opening signature alone.
                int at = rng.Next(2) == 0 ? rng.Next(4, cmapAt > 0 ? 12 + 16 * 20 : 64) : cmapAt + rng.Next(Math.Min(cmapLength, 512));
                spoilt[at] = (byte)rng.Next(256);
            }
            // FontFileException is the one failure accepted; an index error or any other exception
            // escapes and fails the test.
            try
            {
                OpenTypeCmap.Codepoints(spoilt);
            }
            catch (FontFileException)
            {
                refused++;
            }
        }
        Assert.InRange(refused, 1, 399); // some spoils hit nothing that matters; the rest are told apart
    }

    /// <summary>
    /// Walks the directory records until the tag matches, then reads the offset at byte 8 and the
    /// length at byte 12 of that record; a font without the table throws.
    /// </summary>
    private static (int Offset, int Length) Table(byte[] font, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
            if (font.AsSpan(12 + 16 * i, 4).SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag)))
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 12)));
        throw new InvalidDataException($"no {tag} table");
    }
}
