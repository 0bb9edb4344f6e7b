using System.Globalization;
using Raylib_cs;
using RoomEscape.Desktop.Platform;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Desktop.Text;

/// <summary>A loaded face: the raylib font, its advances for wrapping, and which characters it has.</summary>
public sealed class FontFace : IFace
{
    private readonly Dictionary<int, float> advances;
    private readonly float fallback;

    internal unsafe FontFace(string name, Font font, float spacing = 0)
    {
        Name = name;
        Font = font;
        Spacing = spacing;
        advances = new Dictionary<int, float>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            // The same rule raylib measures and draws by.
            advances[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width + g.OffsetX;
        }
        fallback = advances.TryGetValue('?', out float q) ? q : font.BaseSize / 2f;
    }

    public string Name { get; }
    public Font Font { get; }
    public float BaseSize => Font.BaseSize;

    /// <summary>Extra space after each glyph at the base size (the built-in bitmap font needs one pixel).</summary>
    public float Spacing { get; }

    /// <summary>Only characters the font file has are loaded, so every loaded one is a real glyph.</summary>
    public bool Has(int codepoint) => advances.ContainsKey(codepoint);

    /// <summary>Code points the face lacks draw as '?', so they are as wide as one.</summary>
    public float Advance(int codepoint) => (advances.TryGetValue(codepoint, out float a) ? a : fallback) + Spacing;
}

/// <summary>
/// The faces text is drawn with, loaded once after the window opens: the Latin face, and for a
/// Japanese, Korean or Traditional Chinese system that language's CJK face (a subset of Noto Sans
/// CJK made by tools/fonts/subset-cjk.sh). Each text is drawn with the face <see cref="Choose"/>
/// picks. A face that cannot be loaded is reported in one line: the Latin face stands in for a
/// CJK one, raylib's built-in font for the Latin one.
/// </summary>
public sealed class FontLibrary : IFaceChooser, IDisposable
{
    /// <summary>Glyphs are rasterised once at this size and drawn scaled.</summary>
    public const int BaseSize = 64;

    public const string LatinFile = "NotoSans-Regular.ttf";

    /// <summary>More glyphs than this would make an atlas too large for one texture; a subset holds a few hundred.</summary>
    public const int MaxGlyphs = 4000;

    private readonly List<Font> owned = new();
    private readonly FaceChooser chooser;

    private FontLibrary(FontFace latin, FontFace? cjk, ILog log, bool cjkLost)
    {
        Latin = latin;
        Cjk = cjk;
        chooser = new FaceChooser(latin, cjk, log, cjkLost);
    }

    public FontFace Latin { get; }

    /// <summary>The system language's CJK face; null for other languages or when it could not be loaded.</summary>
    public FontFace? Cjk { get; }

    /// <summary>The file of a language's CJK face under content/fonts, or null for a language without one.</summary>
    public static string? CjkFile(TextLanguage language) => language switch
    {
        TextLanguage.Japanese => "NotoSansCJKjp-Subset.otf",
        TextLanguage.Korean => "NotoSansCJKkr-Subset.otf",
        TextLanguage.TraditionalChinese => "NotoSansCJKtc-Subset.otf",
        _ => null,
    };

    /// <summary>The face for a text (see <see cref="FaceChooser"/>); a character it lacks is reported once.</summary>
    public IFace Choose(ReadOnlySpan<int> codepoints) => chooser.Choose(codepoints);

    /// <summary>Loads the faces for the running world's system language.</summary>
    public static FontLibrary Load(string fontsDirectory, ILog log) => Load(fontsDirectory, CurrentLanguage(), log);

    public static FontLibrary Load(string fontsDirectory, string systemLanguage, ILog log)
    {
        var latin = TryLoad(Path.Combine(fontsDirectory, LatinFile), LatinCodepoints(), "text uses the built-in font", log);
        var language = SystemLanguages.Of(systemLanguage);
        FontFace? cjk = null;
        if (CjkFile(language) is { } file)
            cjk = TryLoad(Path.Combine(fontsDirectory, file), null, $"{Describe(language)} texts use the Latin font and their characters show as '?'", log);
        var library = new FontLibrary(latin ?? new FontFace("raylib default", Raylib.GetFontDefault(), spacing: 1), cjk, log, cjkLost: CjkFile(language) is not null && cjk is null);
        if (latin is not null) library.owned.Add(latin.Font);
        if (cjk is not null) library.owned.Add(cjk.Font);
        return library;
    }

    private static string Describe(TextLanguage language) => language == TextLanguage.TraditionalChinese ? "Traditional Chinese" : language.ToString();

    // The language the world was given (a host may set it from its command line), else the culture's.
    private static string CurrentLanguage()
    {
        try
        {
            return World.Current.App.SystemLanguage;
        }
        catch (InvalidOperationException)
        {
            return LanguageCode.Of(CultureInfo.CurrentUICulture);
        }
    }

    /// <summary>A face's glyphs drawn and packed off the main thread, or why they could not be (the log line's first half).</summary>
    private sealed record DrawnFace(PackedFont? Glyphs, string? Problem, string? Note);

    /// <summary>The glyphs in raylib's memory and their atlas with its mipmaps: all but the texture, which needs the window's thread.</summary>
    private readonly record struct PackedFont(Font Font, Raylib_cs.Image Atlas);

    private static readonly object EarlyGate = new();
    private static readonly Dictionary<string, Task<DrawnFace>> early = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts drawing the glyphs of the faces a language needs on workers, while the window opens
    /// (Skia's first font costs some 100 ms); <see cref="Load(string, string, ILog)"/> takes them.
    /// </summary>
    public static void StartDrawing(string fontsDirectory, string systemLanguage)
    {
        lock (EarlyGate)
        {
            string latin = Path.Combine(fontsDirectory, LatinFile);
            early[latin] = Task.Run(() => Draw(latin, LatinCodepoints()));
            if (CjkFile(SystemLanguages.Of(systemLanguage)) is { } file)
            {
                string cjk = Path.Combine(fontsDirectory, file);
                early[cjk] = Task.Run(() => Draw(cjk, null));
            }
        }
    }

    /// <summary>Reads, checks and draws the wanted characters that the file has (all it has for null). Any thread.</summary>
    private static DrawnFace Draw(string path, int[]? wanted)
    {
        if (!File.Exists(path)) return new DrawnFace(null, $"font {path} is missing", null);
        try
        {
            byte[] file = File.ReadAllBytes(path);
            int[] has = OpenTypeCmap.Codepoints(file);
            int[] codepoints = wanted is null ? has : wanted.Where(c => Array.BinarySearch(has, c) >= 0).ToArray();
            if (codepoints.Length == 0) return new DrawnFace(null, $"font {path} has none of the characters it is loaded for", null);
            string? note = null;
            if (codepoints.Length > MaxGlyphs)
            {
                note = $"font {path} has {codepoints.Length} characters; only the first {MaxGlyphs} are loaded (is it a subset?)";
                codepoints = codepoints[..MaxGlyphs];
            }
            return new DrawnFace(Pack(GlyphRasterizer.Draw(file, BaseSize, codepoints)), null, note);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FontFileException)
        {
            return new DrawnFace(null, $"font {path} cannot be used ({e.Message})", null);
        }
    }

    /// <summary>Loads the wanted characters that the file has (all it has for null); null, with one line in the log, when it cannot.</summary>
    private static FontFace? TryLoad(string path, int[]? wanted, string otherwise, ILog log)
    {
        Task<DrawnFace>? drawing;
        lock (EarlyGate)
            if (early.Remove(path, out drawing) && wanted is not null && !wanted.SequenceEqual(LatinCodepoints())) drawing = null;
        var drawn = drawing?.Result ?? Draw(path, wanted);
        if (drawn.Note is { } note) log.Error(note);
        if (drawn.Glyphs is not { } glyphs)
        {
            log.Error($"{drawn.Problem}; {otherwise}");
            return null;
        }
        var font = Upload(glyphs);
        if (font.Texture.Id == 0)
        {
            log.Error($"font {path} could not be read; {otherwise}");
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return new FontFace(Path.GetFileNameWithoutExtension(path), font);
    }

    /// <summary>
    /// What LoadFontEx does, from glyphs Skia drew (raylib's own reader crashes on a damaged glyph
    /// table), with mipmaps made on the CPU before the upload: labels are drawn from a quarter to
    /// twice the base size, and without mipmaps the small ones sparkle. (Letting the GL make them
    /// took 130 ms under software rendering.) The wider padding keeps the smaller levels of
    /// neighbouring glyphs apart. The glyphs live in raylib's memory, as UnloadFont frees them.
    /// Packing is done on the worker that drew the glyphs (the mipmaps take some 6 ms); see <see cref="Upload"/>.
    /// </summary>
    private static unsafe PackedFont Pack(List<GlyphImage> drawn)
    {
        var font = new Font { BaseSize = BaseSize, GlyphCount = drawn.Count, GlyphPadding = GlyphPadding };
        font.Glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(sizeof(GlyphInfo) * drawn.Count));
        for (int i = 0; i < drawn.Count; i++)
        {
            var g = drawn[i];
            byte* pixels = null;
            if (g.Coverage.Length > 0)
            {
                pixels = (byte*)Raylib.MemAlloc((uint)g.Coverage.Length);
                g.Coverage.CopyTo(new Span<byte>(pixels, g.Coverage.Length));
            }
            font.Glyphs[i] = new GlyphInfo
            {
                Value = g.Codepoint,
                OffsetX = g.OffsetX,
                OffsetY = g.OffsetY,
                AdvanceX = g.AdvanceX,
                Image = new Raylib_cs.Image { Data = pixels, Width = g.Width, Height = g.Height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedGrayscale },
            };
        }
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, BaseSize, GlyphPadding, 0);
        font.Recs = recs;
        Raylib.ImageMipmaps(&atlas);
        return new PackedFont(font, atlas);
    }

    /// <summary>The atlas as the font's texture (the window's thread only); a font with no texture when it could not be made.</summary>
    private static Font Upload(PackedFont packed)
    {
        var font = packed.Font;
        font.Texture = Raylib.LoadTextureFromImage(packed.Atlas);
        Raylib.UnloadImage(packed.Atlas);
        if (font.Texture.Id == 0) Raylib.UnloadFont(font);
        return font.Texture.Id == 0 ? default : font;
    }

    private const int GlyphPadding = 8;

    /// <summary>Printable ASCII, Latin-1, and the dashes, quotes, ellipsis and euro sign of English texts; ascending.</summary>
    public static int[] LatinCodepoints()
    {
        var list = new List<int>(240);
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        for (int c = 0x2010; c <= 0x2027; c++) list.Add(c);
        for (int c = 0x2030; c <= 0x203A; c++) list.Add(c);
        list.Add(0x20AC);
        list.Add(0x2122);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var f in owned) Raylib.UnloadFont(f);
        owned.Clear();
    }
}
