/*
 * Checks how text is shaped and broken into lines with the game's own fonts. Most tests take a
 * face from the shared GameFonts fixture, lay text out through WrappedText, and compare glyph ids,
 * widths and positions with numbers that FontTables reads from the same font. WrappedText is
 * driven in a fixed order: Update wraps the text and gives the line widths, Place positions the
 * glyphs, and GlyphsOf is read after that. Layout comes out in pixels at the face's base size
 * while the tables count in font units, so PixelsPerUnit converts between them. The script tests
 * at the end need no font and call FaceShaper.Runs directly.
 */
using RoomEscape.Desktop.Rendering;
using RoomEscape.Desktop.Text;

namespace RoomEscape.Desktop.Tests;

/// <summary>The game's fonts as the faces the window loads them, headless (no textures are made).</summary>
public sealed class GameFonts : IDisposable
{
    /// <summary>
    /// Libraries by language, loaded when first asked for and owned here until Dispose. The
    /// dictionary is also the lock that guards itself.
    /// </summary>
    private readonly Dictionary<string, FontLibrary> libraries = new();

    public FontLibrary For(string language)
    {
        // The lookup and the load happen under one lock. Without it two callers could both load
        // the same language, and the library that was overwritten would never be disposed.
        lock (libraries)
        {
            if (!libraries.TryGetValue(language, out var library))
                libraries[language] = library = FontLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts"), language, new LogBuffer());
            return library;
        }
    }

    /// <summary>A face by its file: the Latin face, or a language's CJK face.</summary>
    public FontFace Face(string file) => file switch
    {
        FontLibrary.LatinFile => For("en").Latin,
        "NotoSansCJKjp-Subset.otf" => For("ja").Cjk!,
        "NotoSansCJKkr-Subset.otf" => For("ko").Cjk!,
        "NotoSansCJKtc-Subset.otf" => For("zh-TW").Cjk!,
        _ => throw new ArgumentException(file),
    };

    /// <summary>
    /// Faces handed out by Face belong to these libraries, so a test must not keep one beyond the
    /// fixture's life.
    /// </summary>
    public void Dispose()
    {
        foreach (var l in libraries.Values) l.Dispose();
    }
}

/// <summary>
/// Lines laid out with the game's own fonts, checked against what the font files say (read by
/// <see cref="FontTables"/>, not by the shaper): kerning, ligatures, widths, and the line breaks.
/// </summary>
public class TextShapingTests(GameFonts fonts) : IClassFixture<GameFonts>
{
    private const string Latin = FontLibrary.LatinFile;

    /// <summary>One line at the face's base size (pixels at the base size, as the font's tables are turned into).</summary>
    private static (float Width, ShapedGlyph[] Glyphs) Layout(IGlyphMetrics face, string text)
    {
        // At the base size nothing is scaled, and a width of a million pixels leaves no reason to
        // wrap. Assert.Single then stops a text that breaks anyway from being judged by its first
        // line.
        var label = new WrappedText();
        label.Update(text, face, face.BaseSize, 1e6f);
        label.Place();
        Assert.Single(label.Lines);
        return (label.Lines[0].Width, label.GlyphsOf(0).ToArray());
    }

    /// <summary>
    /// Pixels at the base size for one font unit: multiply a table's value by it to get pixels,
    /// divide a laid-out position by it to get units.
    /// </summary>
    private static float PixelsPerUnit(IGlyphMetrics face, FontTables tables) => face.BaseSize / tables.LineUnits;

    [Theory]
    [InlineData("AV")]
    [InlineData("Yo")]
    [InlineData("To")]
    public void A_kerned_pair_is_narrower_than_its_glyphs_advances_by_the_fonts_kerning(string pair)
    {
        var face = fonts.Face(Latin);
        using var tables = new FontTables(Latin);
        int a = tables.Glyph(pair[0]), b = tables.Glyph(pair[1]);
        int kerning = tables.Kerning(a, b);
        float unit = PixelsPerUnit(face, tables);

        var (width, glyphs) = Layout(face, pair);

        // Guards the test itself: with a kerning near zero, the width below would match even if
        // the shaper ignored kerning.
        Assert.True(kerning <= -30, $"the font kerns {pair} by {kerning} units");
        Assert.Equal([a, b], glyphs.Select(g => g.Glyph));
        Assert.Equal((tables.Advance(a) + tables.Advance(b) + kerning) * unit, width, 0.01);
        // Dividing by the unit brings the position back to font units, so the tolerance here is a
        // hundredth of a unit, not of a pixel.
        Assert.Equal(tables.Advance(a) + kerning, glyphs[1].X / unit, 0.01); // the second glyph moves in, not only the line's end
    }

    /// <summary>
    /// Goes through the ordered pairs of 56 characters, 56 × 56 = 3136 in all, so that "AV" and
    /// "VA" are looked up separately.
    /// </summary>
    [Fact]
    public void Every_kerned_pair_of_letters_and_stops_is_as_wide_as_the_font_says()
    {
        var face = fonts.Face(Latin);
        using var tables = new FontTables(Latin);
        float unit = PixelsPerUnit(face, tables);
        const string characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz.,'\"";
        int kerned = 0;
        var wrong = new List<string>();
        foreach (char x in characters)
            foreach (char y in characters)
            {
                int a = tables.Glyph(x), b = tables.Glyph(y), kerning = tables.Kerning(a, b);
                // Pairs the font does not kern are neither laid out nor counted.
                if (kerning == 0) continue;
                kerned++;
                float expected = (tables.Advance(a) + tables.Advance(b) + kerning) * unit;
                float width = Layout(face, $"{x}{y}").Width;
                // Mismatches are gathered instead of asserted one at a time, so a failure lists
                // every wrong pair with both widths.
                if (MathF.Abs(width - expected) > 0.01f) wrong.Add($"{x}{y}: {width:0.00} px, the font says {expected:0.00}");
            }
        // If the tables gave no kerning at all, nothing would be laid out and the list of wrong
        // pairs would be empty; this count keeps that from passing.
        Assert.True(kerned > 200, $"only {kerned} kerned pairs");
        Assert.Empty(wrong);
    }

    public static TheoryData<string> Faces => [Latin, "NotoSansCJKjp-Subset.otf", "NotoSansCJKkr-Subset.otf", "NotoSansCJKtc-Subset.otf"];

    [Theory]
    [MemberData(nameof(Faces))]
    public void Each_standard_ligature_of_a_face_is_drawn_as_its_ligature_glyph(string file)
    {
        var face = fonts.Face(file);
        using var tables = new FontTables(file);
        // Maps glyphs back to printable ASCII characters, so that a ligature given as glyph ids
        // can be typed as text. Glyph 0 is the font's missing glyph and is left out; when two
        // characters share a glyph, the first is kept.
        var characterOf = new Dictionary<int, char>();
        for (char c = '!'; c <= '~'; c++)
            if (face.Has(c) && tables.Glyph(c) != 0) characterOf.TryAdd(tables.Glyph(c), c);
        // A ligature with a component outside that map is dropped, since no text could be written
        // for it here.
        var ligatures = tables.Ligatures().Where(l => l.Components.All(characterOf.ContainsKey)).ToList();
        // The Latin face must offer at least "fi" and "fl". The other faces have no such demand,
        // and with no typeable ligature their loop below has nothing to check.
        if (file == Latin)
        {
            foreach (string pair in new[] { "fi", "fl" })
                Assert.Contains(ligatures, l => new string([.. l.Components.Select(g => characterOf[g])]) == pair);
        }

        foreach (var (components, ligature) in ligatures)
        {
            string text = new([.. components.Select(g => characterOf[g])]);
            var (width, glyphs) = Layout(face, text);
            Assert.True(glyphs.Length == 1 && glyphs[0].Glyph == ligature, $"\"{text}\" gave glyphs {string.Join(",", glyphs.Select(g => g.Glyph))}, the font's ligature is {ligature}");
            Assert.Equal(tables.Advance(ligature) * PixelsPerUnit(face, tables), width, 0.01);
        }
    }

    [Theory]
    [InlineData("NotoSansCJKjp-Subset.otf", "ひじ掛け椅子の上で目を覚ますと、頭の奥が鈍く痛んだ。")]
    [InlineData("NotoSansCJKjp-Subset.otf", "「？」ボタンで次に調べる場所がわかります。TabとEnter")]
    [InlineData("NotoSansCJKtc-Subset.otf", "你在一張扶手椅上醒來，眼睛深處隱隱作痛。")]
    [InlineData("NotoSansCJKkr-Subset.otf", "안락의자에서 눈을 뜨자 눈 안쪽이 묵직하게 아파 온다.")]
    public void A_CJK_line_is_as_wide_as_its_shaped_advances_and_they_are_the_fonts_own(string file, string text)
    {
        var face = fonts.Face(file);
        using var tables = new FontTables(file);
        float unit = PixelsPerUnit(face, tables);
        // Goes by runes, not chars, so a character stored as a surrogate pair still counts as one
        // glyph.
        int[] ids = [.. text.EnumerateRunes().Select(r => tables.Glyph(r.Value))];
        float own = 0;
        // Kerning lies between neighbours, so the last glyph adds its advance alone: three glyphs
        // give three advances and two kernings.
        for (int i = 0; i < ids.Length; i++) own += tables.Advance(ids[i]) + (i + 1 < ids.Length ? tables.Kerning(ids[i], ids[i + 1]) : 0);

        var (width, glyphs) = Layout(face, text);

        Assert.Equal(ids, glyphs.Select(g => g.Glyph));
        Assert.Equal(glyphs.Sum(g => g.Advance), width, 0.01);
        Assert.Equal(own * unit, width, 0.05);
        // Each glyph must start where the advances before it end, which means that kerning towards
        // the next glyph is already part of an advance.
        float pen = 0;
        foreach (var g in glyphs)
        {
            Assert.Equal(pen, g.X, 0.01);
            pen += g.Advance;
        }
    }

    [Fact]
    public void The_lines_of_a_wrapped_text_are_as_wide_as_the_glyphs_they_draw()
    {
        var face = fonts.Face("NotoSansCJKjp-Subset.otf");
        var label = new WrappedText();
        label.Update("長いあいだ誰も訪れていない、誰かの書斎らしい。書き物机に壁一面の本、いつとも知れない時刻で止まった時計。Tab と Enter で遊べます。", face, 20, 300);
        // Copied into an array before Place runs; a lazy Select would read the widths afterwards
        // and compare them with themselves.
        var measured = label.Lines.Select(l => l.Width).ToArray();
        label.Place();

        Assert.True(label.Lines.Count >= 3);
        for (int i = 0; i < label.Lines.Count; i++)
        {
            // Glyph advances are in base-size pixels while line widths are at size 20, hence the
            // scaling.
            float drawn = label.GlyphsOf(i).ToArray().Sum(g => g.Advance) * 20 / face.BaseSize;
            Assert.Equal(drawn, label.Lines[i].Width, 0.01);
            Assert.Equal(measured[i], label.Lines[i].Width, 0.01); // breaking between CJK characters changes no glyph's width
            Assert.True(label.Lines[i].Width <= 300 + 0.01f);
        }
    }

    [Fact]
    public void A_character_the_face_lacks_is_set_as_its_question_mark()
    {
        var face = fonts.Face(Latin);
        using var tables = new FontTables(Latin);
        var (width, glyphs) = Layout(face, "a部b");
        Assert.Equal([tables.Glyph('a'), tables.Glyph('?'), tables.Glyph('b')], glyphs.Select(g => g.Glyph));
        // The sum leaves out any kerning beside the question mark, and the tolerance is half a
        // pixel instead of the usual hundredth.
        Assert.Equal((tables.Advance(tables.Glyph('a')) + tables.Advance(tables.Glyph('?')) + tables.Advance(tables.Glyph('b'))) * PixelsPerUnit(face, tables), width, 0.5);
    }

    [Fact]
    public void A_text_is_shaped_again_only_when_it_or_its_face_changes_and_its_lines_once_after_each_wrap()
    {
        var face = fonts.Face(Latin);
        var label = new WrappedText();
        label.Update("You wake in an armchair", face, 20, 100);
        label.Place();
        label.Place();
        label.Update("You wake in an armchair", face, 30, 100); // another size: wrapped again from the same measure
        label.Update("You wake in an armchair", face, 30, 100);
        // One measure for the one text, two wraps for sizes 20 and 30, and one placing, because
        // the second Place and the repeated Update found nothing changed.
        Assert.Equal((1, 2, 1), (label.MeasureCount, label.WrapCount, label.PlaceCount));

        label.Place();
        label.Update("Dust drifts", face, 30, 100);
        label.Place();
        // The first Place serves the wrap at size 30; the new text then adds one measure, one wrap
        // and one more placing.
        Assert.Equal((2, 3, 3), (label.MeasureCount, label.WrapCount, label.PlaceCount));
    }

    [Theory]
    [InlineData("en", "You wake in an armchair with a dull ache behind your eyes.\n\nSomewhere in this room lies the way out.")]
    [InlineData("ja", "ひじ掛け椅子の上で目を覚ますと、頭の奥が鈍く痛んだ。\n\nこの部屋のどこかに、外へ出る道があるはずだ。")]
    public void A_text_that_has_not_changed_is_fitted_and_its_glyphs_read_without_allocating(string language, string text)
    {
        var library = fonts.For(language);
        var fit = new TextFit();
        // The work of one drawn frame. It is called directly and not through a delegate, which
        // would itself allocate.
        void Frame()
        {
            fit.Fit(text, library, 22, 390, 400, 1.2f);
            fit.Lines.Place();
            for (int i = 0; i < fit.Lines.Lines.Count; i++) _ = fit.Lines.GlyphsOf(i);
        }
        // The first frame does the fitting and shaping, which may allocate, so it runs before the
        // counter is read.
        Frame();
        // The counter belongs to this thread, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The CJK rows of the line-breaking table, broken with the real faces: widths given in full-width cells.</summary>
    public static TheoryData<string, string, int, string> CjkTable => new()
    {
        { "NotoSansCJKjp-Subset.otf", "あいう。", 3, "あい|う。" },
        { "NotoSansCJKjp-Subset.otf", "「あいう」", 4, "「あい|う」" },
        { "NotoSansCJKjp-Subset.otf", "あいうっ", 3, "あい|うっ" },
        { "NotoSansCJKjp-Subset.otf", "ステージ", 2, "ス|テー|ジ" },
        { "NotoSansCJKtc-Subset.otf", "點擊，就能", 2, "點|擊，|就能" },
        { "NotoSansCJKjp-Subset.otf", "部屋.", 2, "部|屋." },
        { "NotoSansCJKjp-Subset.otf", "あい々う", 2, "あ|い々|う" },
        { "NotoSansCJKjp-Subset.otf", "あい「う」", 3, "あい|「う」" },
        { "NotoSansCJKjp-Subset.otf", "あ（い）", 3, "あ|（い）" },
        { "NotoSansCJKjp-Subset.otf", "あ……", 2, "あ|……" },
        { "NotoSansCJKjp-Subset.otf", "。。。。", 2, "。。|。。" },
        { "NotoSansCJKjp-Subset.otf", "あいうえおか", 5, "あいうえ|おか" },
        { "NotoSansCJKjp-Subset.otf", "出口を見つけ出せ。", 4, "出口を見|つけ|出せ。" },
        { "NotoSansCJKjp-Subset.otf", "思い出せない。", 4, "思い出|せない。" },
        { "NotoSansCJKjp-Subset.otf", "・あいうえ", 3, "・あい|うえ" },
        { "NotoSansCJKkr-Subset.otf", "방탈출 카페 아니요", 3, "방탈출|카페|아니요" },
    };

    [Theory]
    [MemberData(nameof(CjkTable))]
    public void The_CJK_line_breaking_rules_hold_with_the_shaped_widths(string file, string text, int cells, string expected)
    {
        var face = fonts.Face(file);
        Assert.All(text.EnumerateRunes(), r => Assert.True(face.Has(r.Value), $"{file} lacks {r}: the row would measure a '?'"));
        const float size = 20;
        float cell = face.Advance('。') * size / face.BaseSize;
        var label = new WrappedText();
        // The extra hundredth of a pixel lets a line of exactly this many cells fit in spite of
        // rounding. In "あいう。" at 3 cells, filling the first line would leave "。" to start the
        // second, so "う" moves down with it: "あい|う。".
        label.Update(text, face, size, cells * cell + 0.01f);
        label.Place();
        // Trimmed, so a space at a line's end, as between Korean words, does not count.
        Assert.Equal(expected, string.Join("|", label.Lines.Select(l => TextWrapper.LineText(label.Codepoints, l).Trim())));
    }
}

/// <summary>How a line is cut into runs of one script, each shaped with its script (the faces' language for all).</summary>
public class ScriptRunTests
{
    [Theory]
    [InlineData("You wake in an armchair.", "Latn:You wake in an armchair.")]
    [InlineData("部屋 Stage 12 です。", "Hani:部屋 |Latn:Stage 12 |Hani:です。")] // kana and ideographs are one run
    [InlineData("「？」ボタン、TabとEnter", "Hani:「？」ボタン、|Latn:Tab|Hani:と|Latn:Enter")]
    [InlineData("방 탈출 카페 OK!", "Hang:방 탈출 카페 |Latn:OK!")]
    [InlineData("12 點擊", "Hani:12 點擊")]                       // what leads takes the first letters' script
    [InlineData("« Café », 12 €", "Latn:« Café », 12 €")]
    [InlineData("…", "Latn:…")]                                  // no letters at all: set as Latin
    public void A_line_is_cut_where_its_script_changes_and_spaces_and_marks_go_with_the_letters_before_them(string text, string expected)
    {
        // Runs are given as positions in this array of code points, with End exclusive: "部屋 Stage
        // 12 です。" is cut into 0..3, 3..12 and 12..15.
        int[] cps = [.. text.EnumerateRunes().Select(r => r.Value)];
        var runs = new List<(int Start, int End, HarfBuzzSharp.Script Script)>();
        FaceShaper.Runs(cps, runs);
        // The text is put together again from the runs, so a gap, an overlap or a wrong order
        // shows up as well as a wrong script.
        Assert.Equal(expected, string.Join("|", runs.Select(r => $"{r.Script}:{string.Concat(cps[r.Start..r.End].Select(char.ConvertFromUtf32))}")));
    }
}
