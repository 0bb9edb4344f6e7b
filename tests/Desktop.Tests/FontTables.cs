/*
 * Parses the raw bytes of a font in the content folder to answer questions about glyph numbers,
 * advances, kerning and ligatures. Table finds a table by its tag, and the public methods read it
 * through U16, with every offset counted from the start of the slice in hand. Kerning and
 * Ligatures both go through Lookups, which turns a feature name into lookup types and subtable
 * offsets, and then read the subtables themselves. Nothing parsed is cached, so each call walks
 * the file again. Only Glyph relies on Skia, whose objects live until Dispose.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// What a font file itself says about its glyphs, read here without the shaper the game uses, so
/// the layout can be checked against it: the glyph of a character (through Skia), each glyph's
/// advance (hmtx), the line's height (hhea), the pair kerning of its 'kern' feature (GPOS pair
/// adjustments, by glyph and by class) and the ligatures of its 'liga' feature (GSUB).
/// </summary>
public sealed class FontTables : IDisposable
{
    private readonly byte[] file;
    private readonly SKTypeface typeface;
    private readonly SKFont font;

    public FontTables(string fileName)
    {
        file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", fileName));
        typeface = SKTypeface.FromData(SKData.CreateCopy(file))!;
        font = new SKFont(typeface, 12);
    }

    /// <summary>
    /// Skia answers 0, the missing-glyph number, for a character the font does not map.
    /// </summary>
    public int Glyph(int codepoint) => font.GetGlyph(codepoint);

    /// <summary>The line from descender to ascender, in font units: the game draws it as the font's size.</summary>
    public int LineUnits
    {
        get
        {
            // The descender is normally negative, so subtracting it adds its depth: 1000 and -300
            // give 1300.
            var hhea = Table("hhea");
            return BinaryPrimitives.ReadInt16BigEndian(hhea[4..]) - BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        }
    }

    public int Advance(int glyph)
    {
        // Glyphs past the last full record share that record's advance. With 3 records, glyph 7
        // reads record 2 at byte 8, as a record is 4 bytes: advance, then side bearing.
        int metrics = U16(Table("hhea"), 34);
        var hmtx = Table("hmtx");
        return U16(hmtx, 4 * Math.Min(glyph, metrics - 1));
    }

    /// <summary>The x-advance adjustment of the first glyph of a pair, summed over the 'kern' feature's lookups.</summary>
    public int Kerning(int first, int second)
    {
        var gpos = Table("GPOS");
        int sum = 0;
        foreach (var (type, sub) in Lookups(gpos, "kern"))
        {
            if (type != 2) continue;
            // Null means the subtable does not cover the pair and the next one is tried; a value
            // of 0 counts as covered and ends the search.
            foreach (int at in sub)
                if (PairAdjustment(gpos[at..], first, second) is { } value)
                {
                    sum += value;
                    break; // the first subtable that covers the pair is the lookup's
                }
        }
        return sum;
    }

    /// <summary>Every ligature of the 'liga' feature: its components and the glyph they become.</summary>
    public List<(int[] Components, int Ligature)> Ligatures()
    {
        var gsub = Table("GSUB");
        var found = new List<(int[], int)>();
        foreach (var (type, sub) in Lookups(gsub, "liga"))
        {
            if (type != 4) continue;
            foreach (int at in sub)
            {
                var t = gsub[at..];
                if (U16(t, 0) != 1) continue;
                var covered = Covered(t[U16(t, 2)..]);
                int sets = U16(t, 4);
                // The sets run parallel to the coverage list: set s holds the ligatures that begin
                // with glyph covered[s].
                for (int s = 0; s < sets && s < covered.Count; s++)
                {
                    var set = t[U16(t, 6 + 2 * s)..];
                    for (int l = 0; l < U16(set, 0); l++)
                    {
                        var lig = set[U16(set, 2 + 2 * l)..];
                        // The count includes the first component, which the record does not store.
                        // A two-part ligature thus has one glyph number to read, at byte 4.
                        int count = U16(lig, 2);
                        var components = new int[count];
                        components[0] = covered[s];
                        for (int c = 1; c < count; c++) components[c] = U16(lig, 4 + 2 * (c - 1));
                        found.Add((components, U16(lig, 0)));
                    }
                }
            }
        }
        return found;
    }

    private static int? PairAdjustment(ReadOnlySpan<byte> t, int first, int second)
    {
        int format = U16(t, 0);
        int index = CoverageIndex(t[U16(t, 2)..], first);
        if (index < 0) return null;
        int f1 = U16(t, 4), f2 = U16(t, 6);
        // Each set bit of a value format stands for one 16-bit field, so format 5 takes 4 bytes
        // and format 0 none.
        int size1 = 2 * int.PopCount(f1), size2 = 2 * int.PopCount(f2);
        if (format == 1)
        {
            var set = t[U16(t, 10 + 2 * index)..];
            int pairs = U16(set, 0);
            for (int p = 0; p < pairs; p++)
            {
                // Past the 2-byte count, a record is the second glyph's number and both values.
                // With sizes 2 and 0, record 3 starts at 2 + 3 * 4 = 14.
                int record = 2 + p * (2 + size1 + size2);
                if (U16(set, record) == second) return XAdvance(set[(record + 2)..], f1);
            }
            return null;
        }
        int class1 = ClassOf(t[U16(t, 8)..], first), class2 = ClassOf(t[U16(t, 10)..], second);
        int class2Count = U16(t, 14);
        // Values form a grid after a 16-byte header, one row per first class. Row 2, column 3 of 5
        // columns with 2-byte cells is at 16 + 13 * 2 = 42.
        int at = 16 + (class1 * class2Count + class2) * (size1 + size2);
        return XAdvance(t[at..], f1);
    }

    private static int XAdvance(ReadOnlySpan<byte> value, int format)
    {
        if ((format & 4) == 0) return 0;
        // Bit 4 marks the x-advance; the placements of bits 1 and 2 are stored before it when
        // present. Format 5 therefore has one field ahead and reads at byte 2.
        int before = int.PopCount(format & 3);
        return BinaryPrimitives.ReadInt16BigEndian(value[(2 * before)..]);
    }

    /// <summary>The lookups of a feature (every script's), each as its type and its subtables' offsets in the table, extensions followed.</summary>
    private static List<(int Type, List<int> Subtables)> Lookups(ReadOnlySpan<byte> table, string feature)
    {
        // A font without the table has no lookups, so Kerning gives 0 and Ligatures an empty list.
        if (table.IsEmpty) return [];
        var features = table[U16(table, 6)..];
        // Several scripts can list the same lookup. The set keeps it once, so its kerning is not
        // summed twice, and sorts by index, the order in which lookups apply.
        var indices = new SortedSet<int>();
        for (int i = 0; i < U16(features, 0); i++)
        {
            var record = features[(2 + 6 * i)..];
            if (record[0] != feature[0] || record[1] != feature[1] || record[2] != feature[2] || record[3] != feature[3]) continue;
            var f = features[U16(record, 4)..];
            for (int k = 0; k < U16(f, 2); k++) indices.Add(U16(f, 4 + 2 * k));
        }
        int listAt = U16(table, 8);
        var list = table[listAt..];
        var lookups = new List<(int, List<int>)>();
        foreach (int index in indices)
        {
            int lookupAt = listAt + U16(list, 2 + 2 * index);
            var lookup = table[lookupAt..];
            int type = U16(lookup, 0);
            var subtables = new List<int>();
            for (int s = 0; s < U16(lookup, 4); s++)
            {
                int at = lookupAt + U16(lookup, 6 + 2 * s);
                if (type is 9 or 7 && U16(table, at) == 1)
                {
                    type = U16(table, at + 2);
                    at += (int)BinaryPrimitives.ReadUInt32BigEndian(table[(at + 4)..]);
                }
                subtables.Add(at);
            }
            lookups.Add((type, subtables));
        }
        return lookups;
    }

    private static int CoverageIndex(ReadOnlySpan<byte> c, int glyph)
    {
        var covered = Covered(c);
        return covered.IndexOf(glyph);
    }

    /// <summary>
    /// A glyph's position in this list is its coverage index, so order matters. Format 1 lists
    /// glyphs singly and other formats are read as ranges: 10 to 12 and then 20 to 21 put glyph 20
    /// at index 3.
    /// </summary>
    private static List<int> Covered(ReadOnlySpan<byte> c)
    {
        var glyphs = new List<int>();
        int count = U16(c, 2);
        if (U16(c, 0) == 1)
            for (int i = 0; i < count; i++) glyphs.Add(U16(c, 4 + 2 * i));
        else
            for (int i = 0; i < count; i++)
                for (int g = U16(c, 4 + 6 * i); g <= U16(c, 6 + 6 * i); g++) glyphs.Add(g);
        return glyphs;
    }

    /// <summary>
    /// Format 1 is an array of classes from a start glyph, the other a list of ranges. A glyph in
    /// neither belongs to class 0, which is a real row or column of the pair grid.
    /// </summary>
    private static int ClassOf(ReadOnlySpan<byte> c, int glyph)
    {
        if (U16(c, 0) == 1)
        {
            int start = U16(c, 2), count = U16(c, 4);
            return glyph >= start && glyph < start + count ? U16(c, 6 + 2 * (glyph - start)) : 0;
        }
        for (int i = 0; i < U16(c, 2); i++)
            if (glyph >= U16(c, 4 + 6 * i) && glyph <= U16(c, 6 + 6 * i)) return U16(c, 8 + 6 * i);
        return 0;
    }

    /// <summary>
    /// The directory follows a 12-byte header in 16-byte records: tag, checksum, offset, length.
    /// The tag must have four characters, and an absent table comes back as an empty span.
    /// </summary>
    private ReadOnlySpan<byte> Table(string tag)
    {
        int tables = U16(file, 4);
        for (int i = 0; i < tables; i++)
        {
            var record = file.AsSpan(12 + 16 * i, 16);
            if (record[0] == tag[0] && record[1] == tag[1] && record[2] == tag[2] && record[3] == tag[3])
                return file.AsSpan((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
        }
        return [];
    }

    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);

    public void Dispose()
    {
        font.Dispose();
        typeface.Dispose();
    }
}
