using System.Runtime.InteropServices;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace RoomEscape.Desktop.Text;

/// <summary>
/// One glyph as the shaper set it: its id in the face, the code point it stands for (the first
/// of a ligature's), where it is drawn from the run's start (its pen position plus the shaper's
/// offset; y downwards) and how far it moves the pen, in pixels at the face's base size.
/// </summary>
public readonly record struct ShapedGlyph(int Glyph, int Cluster, float X, float Y, float Advance);

/// <summary>
/// A face as HarfBuzz shapes it: glyph ids and advances with the font's kerning, its standard
/// ligatures and its marks placed, each run of one script shaped with that script and the text's
/// language. The font's scale is its em in font units, so positions come in font units and are
/// turned into pixels at the base size (the line's ascender to descender is the base size) with
/// their fractions kept. A character the face lacks is shaped as '?'. Shaping runs on one thread
/// at a time (its buffer is reused): the window's, when a text changes.
/// </summary>
public sealed partial class FaceShaper : IDisposable
{
    private readonly Blob blob;
    private readonly Face face;
    private readonly Font font;
    private readonly HbBuffer buffer = new();
    private readonly Language language;
    private readonly float pixelsPerUnit;

    /// <param name="file">The font file's bytes (already checked by <see cref="OpenTypeCmap"/>).</param>
    /// <param name="pixelsPerUnit">Pixels at the base size per font unit, as the glyphs were drawn.</param>
    /// <param name="languageTag">The language of the texts (BCP 47: "en", "ja", "ko", "zh-Hant").</param>
    public FaceShaper(byte[] file, float pixelsPerUnit, string languageTag)
    {
        // HarfBuzz reads the file for as long as the face lives: a copy outside the managed heap,
        // freed with the blob, so the collector never moves it away under the shaper.
        IntPtr data = Marshal.AllocHGlobal(file.Length);
        Marshal.Copy(file, 0, data, file.Length);
        blob = new Blob(data, file.Length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(data));
        blob.MakeImmutable();
        face = new Face(blob, 0);
        face.MakeImmutable();
        font = new Font(face);
        font.SetFunctionsOpenType();
        font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        language = new Language(languageTag);
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public int GlyphCount => face.GlyphCount;

    /// <summary>The glyph a code point maps to, or 0 (the face's .notdef) when it has none.</summary>
    public int GlyphOf(int codepoint) => font.TryGetGlyph(codepoint, out uint g) ? (int)g : 0;

    /// <summary>A glyph's own advance, in pixels at the base size.</summary>
    public float AdvanceOf(int glyph) => font.GetHorizontalGlyphAdvance((uint)glyph) * pixelsPerUnit;

    /// <summary>
    /// Shapes code points [start, start + length) of a text, run by run of one script, with the
    /// rest of the text as context; appends the glyphs, in visual order, to <paramref name="glyphs"/>
    /// and returns their width. Clusters are indices into <paramref name="cps"/>. What the face does
    /// not <paramref name="has"/> is shaped as '?', a tab as a space.
    /// </summary>
    public float Shape(ReadOnlySpan<int> cps, int start, int length, Func<int, bool> has, List<ShapedGlyph> glyphs)
    {
        if (text.Length < cps.Length) text = new int[Math.Max(cps.Length, text.Length * 2)];
        for (int i = 0; i < cps.Length; i++)
        {
            int c = cps[i];
            text[i] = c == '\t' ? ' ' : c < 0x20 || has(c) ? c : '?';
        }
        float pen = 0;
        int end = start + length;
        for (int runStart = start; runStart < end;)
        {
            var script = ScriptOfRun(cps, runStart, end, out int runEnd);
            pen = ShapeRun(text.AsSpan(0, cps.Length), runStart, runEnd, script, pen, glyphs);
            runStart = runEnd;
        }
        return pen;
    }

    private int[] text = new int[64];

    private float ShapeRun(ReadOnlySpan<int> context, int runStart, int runEnd, Script script, float pen, List<ShapedGlyph> glyphs)
    {
        buffer.ClearContents();
        buffer.AddUtf32(context, runStart, runEnd - runStart);
        buffer.Direction = Direction.LeftToRight;
        buffer.Script = script;
        buffer.Language = language;
        buffer.ClusterLevel = ClusterLevel.MonotoneCharacters;
        font.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            var p = positions[i];
            float advance = p.XAdvance * pixelsPerUnit;
            glyphs.Add(new ShapedGlyph((int)infos[i].Codepoint, (int)infos[i].Cluster,
                pen + p.XOffset * pixelsPerUnit, -p.YOffset * pixelsPerUnit, advance));
            pen += advance;
        }
        return pen;
    }

    /// <summary>The runs of one script the shaper splits code points into: each one's start, end and script (see <see cref="ScriptOfRun"/>).</summary>
    public static void Runs(ReadOnlySpan<int> cps, List<(int Start, int End, Script Script)> runs)
    {
        runs.Clear();
        for (int start = 0; start < cps.Length;)
        {
            var script = ScriptOfRun(cps, start, cps.Length, out int end);
            runs.Add((start, end, script));
            start = end;
        }
    }

    /// <summary>
    /// The script of the run that starts at <paramref name="from"/>: the first letter's; spaces,
    /// digits, punctuation and marks go with the letters around them. Kana and ideographs are one
    /// run (Japanese mixes them in every word), shaped as ideographs' script.
    /// </summary>
    private static Script ScriptOfRun(ReadOnlySpan<int> cps, int from, int end, out int runEnd)
    {
        var unicode = UnicodeFunctions.Default;
        Script run = Script.Common;
        int i = from;
        for (; i < end; i++)
        {
            var s = Unify(unicode.GetScript(cps[i]));
            if (IsNeutral(s)) continue;
            if (IsNeutral(run)) run = s;
            else if (s != run) break;
        }
        runEnd = i;
        return IsNeutral(run) ? Script.Latin : run;
    }

    private static bool IsNeutral(Script s) => s == Script.Common || s == Script.Inherited || s == Script.Unknown;

    private static Script Unify(Script s) => s == Script.Hiragana || s == Script.Katakana || s == Script.Bopomofo ? Script.Han : s;

    /// <summary>
    /// Every glyph that shaping the code points may give with the default features (their own, the
    /// ligatures and alternates they form): the glyphs a face's atlas must hold. Ascending.
    /// </summary>
    public int[] Closure(ReadOnlySpan<int> codepoints)
    {
        using var all = new HbBuffer();
        all.AddUtf32(codepoints);
        all.GuessSegmentProperties();
        all.Language = language;
        IntPtr set = hb_set_create();
        try
        {
            hb_ot_shape_glyphs_closure(font.Handle, all.Handle, IntPtr.Zero, 0, set);
            var found = new List<int>(codepoints.Length + 16);
            uint g = uint.MaxValue;
            while (hb_set_next(set, ref g) != 0) found.Add((int)g);
            return [.. found];
        }
        finally
        {
            hb_set_destroy(set);
        }
    }

    public void Dispose()
    {
        buffer.Dispose();
        font.Dispose();
        face.Dispose();
        blob.Dispose();
    }

    // HarfBuzzSharp wraps the shaper but not its glyph closure; the native library it loads has it.
    private const string HarfBuzz = "libHarfBuzzSharp";

    [LibraryImport(HarfBuzz)]
    private static partial IntPtr hb_set_create();

    [LibraryImport(HarfBuzz)]
    private static partial void hb_set_destroy(IntPtr set);

    [LibraryImport(HarfBuzz)]
    private static partial int hb_set_next(IntPtr set, ref uint codepoint);

    [LibraryImport(HarfBuzz)]
    private static partial void hb_ot_shape_glyphs_closure(IntPtr font, IntPtr buffer, IntPtr features, uint featureCount, IntPtr glyphs);
}
