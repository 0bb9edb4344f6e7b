/*
 * Turns the bytes of a font file into a sorted list of the code points that map to a nonzero
 * glyph. Codepoints checks the header and table directory, then passes the cmap slice to ReadCmap,
 * which picks one subtable and has ReadFormat12 or ReadFormat4 append to a list. Offsets in those
 * readers count from the start of the subtable, not of the file. No state is kept between calls,
 * and a failed check surfaces as FontFileException.
 */
using System.Buffers.Binary;

namespace RoomEscape.Desktop.Text;

/// <summary>A font file that is not one readable OpenType face; the message says what is wrong.</summary>
public sealed class FontFileException(string message) : Exception(message);

/// <summary>
/// Reads which characters a single-face OpenType or TrueType file maps to glyphs. It also serves
/// as the check of a font file before its glyphs are drawn: collections (.ttc) are not read, and
/// the table offsets are checked against the file here.
/// </summary>
public static class OpenTypeCmap
{
    /// <summary>Every code point the face has a glyph for, in ascending order.</summary>
    public static int[] Codepoints(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) throw new FontFileException("it is too short to be a font");
        uint version = U32(file, 0);
        if (version == Tag("ttcf"))
            throw new FontFileException("it is a font collection (.ttc); the game reads single faces (.otf, .ttf)");
        if (version != 0x00010000 && version != Tag("OTTO") && version != Tag("true"))
            throw new FontFileException("it is not an OpenType or TrueType font");
        int tables = U16(file, 4);
        if (12 + 16 * tables > file.Length) throw new FontFileException("its table directory is cut short");
        int cmap = -1, cmapLength = 0;
        bool glyf = false, cff = false, hmtx = false;
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + 16 * i;
            uint tag = U32(file, record);
            // Held as long so that the sum of two large 32-bit values cannot wrap and pass the
            // check; once it passes, both fit the int casts below.
            long offset = U32(file, record + 8), length = U32(file, record + 12);
            if (offset + length > file.Length)
                throw new FontFileException($"its table '{TagText(tag)}' runs past the end of the file");
            if (tag == Tag("cmap")) { cmap = (int)offset; cmapLength = (int)length; }
            glyf |= tag == Tag("glyf");
            cff |= tag == Tag("CFF ") || tag == Tag("CFF2");
            hmtx |= tag == Tag("hmtx");
        }
        if (cmap < 0) throw new FontFileException("it has no character map");
        if (!(glyf || cff) || !hmtx) throw new FontFileException("it has no glyph outlines or no glyph widths");
        return ReadCmap(file.Slice(cmap, cmapLength));
    }

    private static int[] ReadCmap(ReadOnlySpan<byte> cmap)
    {
        Need(cmap, 0, 4);
        int count = U16(cmap, 2);
        Need(cmap, 4, 8 * count);
        // Full Unicode first (format 12), then the Basic Multilingual Plane (format 4).
        int best = -1, bestRank = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + 8 * i), encoding = U16(cmap, 6 + 8 * i);
            long offset = U32(cmap, 8 + 8 * i);
            // A record pointing outside the table is skipped rather than fatal, so another usable
            // one can still be chosen.
            if (offset + 2 > cmap.Length) continue;
            int format = U16(cmap, (int)offset);
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 0,
                (3, 1, 4) or (0, 3, 4) => 1,
                _ => int.MaxValue,
            };
            // Strictly less, so among records of equal rank the first wins, and an unsupported one
            // never replaces the initial -1.
            if (rank < bestRank) { best = (int)offset; bestRank = rank; }
        }
        if (best < 0) throw new FontFileException("its character map has no Unicode table");
        var found = new List<int>();
        if (bestRank == 0) ReadFormat12(cmap[best..], found);
        else ReadFormat4(cmap[best..], found);
        // Segments or groups may overlap or come out of order, so order and uniqueness are made
        // here.
        found.Sort();
        return [.. found.Distinct()];
    }

    // Unicode has no more code points than this; a map that names more is damaged (and would take long to read).
    private const long CodepointLimit = 0x110000;

    private static void ReadFormat12(ReadOnlySpan<byte> t, List<int> found)
    {
        Need(t, 0, 16);
        long groups = U32(t, 12), total = 0;
        if (16 + 12 * groups > t.Length) throw new FontFileException("its character map is cut short");
        for (int g = 0; g < groups; g++)
        {
            int at = 16 + 12 * g;
            long start = U32(t, at), end = U32(t, at + 4), glyph = U32(t, at + 8);
            // Counted before the loop runs, and overlapping groups count again, so the total
            // bounds the work as well as the range.
            total += end - start + 1;
            if (end < start || end > 0x10FFFF || total > CodepointLimit) throw new FontFileException("its character map is damaged");
            for (long c = start; c <= end; c++)
                if (glyph + (c - start) != 0) found.Add((int)c);
        }
    }

    private static void ReadFormat4(ReadOnlySpan<byte> t, List<int> found)
    {
        Need(t, 0, 14);
        int segments = U16(t, 6) / 2;
        // Four parallel arrays of 16-bit values, with two bytes skipped after the first. With 2
        // segments they start at 14, 20, 24 and 28, and the table must reach byte 32.
        int ends = 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        Need(t, 0, ranges + 2 * segments);
        long total = 0;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(t, ends + 2 * s), start = U16(t, starts + 2 * s);
            int delta = U16(t, deltas + 2 * s), rangeAt = ranges + 2 * s, range = U16(t, rangeAt);
            total += end - start + 1;
            if (start > end || total > CodepointLimit) throw new FontFileException("its character map is damaged");
            // 0xFFFF is left out even when a segment covers it, as the closing segment of this
            // format does.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The mask makes the unsigned delta act as a signed one: 0x41 + 0xFFC3 = 0x10004,
                // which becomes glyph 4.
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range value is a byte distance from its own position in the table:
                    // rangeAt 30, range 4 and the third character of the segment give 38.
                    int at = rangeAt + range + 2 * (c - start);
                    Need(t, at, 2);
                    glyph = U16(t, at);
                    // Zero means no glyph and must stay zero; adding the delta would make a
                    // missing character look present.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) found.Add(c);
            }
        }
    }

    private static void Need(ReadOnlySpan<byte> t, int at, int bytes)
    {
        if (at < 0 || bytes < 0 || (long)at + bytes > t.Length) throw new FontFileException("its character map is cut short");
    }

    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);
    private static uint Tag(string s) => (uint)(s[0] << 24 | s[1] << 16 | s[2] << 8 | s[3]);
    private static string TagText(uint tag) => new([(char)(tag >> 24), (char)(tag >> 16 & 0xFF), (char)(tag >> 8 & 0xFF), (char)(tag & 0xFF)]);
}
