using System.Globalization;
using RoomEscape.Desktop.Platform;
using RoomEscape.Desktop.Rendering;
using RoomEscape.Game.Presentation;

namespace RoomEscape.Desktop.Text;

/// <summary>
/// A loaded face: its glyphs' places in the atlas, the atlas's levels as textures, and its advances
/// for wrapping. Without a font file it is SDL's own small font (<see cref="Builtin"/>), ASCII only.
/// </summary>
public sealed class FontFace : IFace
{
    private readonly Dictionary<int, int> index;
    private readonly float fallback;

    internal FontFace(string name, AtlasGlyph[] glyphs, GpuTexture[] levels, int baseSize, float spacing = 0)
    {
        Name = name;
        Glyphs = glyphs;
        Levels = levels;
        BaseSize = baseSize;
        Spacing = spacing;
        index = new Dictionary<int, int>(glyphs.Length);
        for (int i = 0; i < glyphs.Length; i++) index[glyphs[i].Codepoint] = i;
        fallback = index.TryGetValue('?', out int q) ? AdvanceOf(glyphs[q]) : baseSize / 2f;
    }

    /// <summary>SDL's built-in 8-pixel font, for when the Latin face cannot be loaded.</summary>
    internal static FontFace Builtin()
    {
        var glyphs = new AtlasGlyph[0x7F - 0x20];
        for (int c = 0x20; c < 0x7F; c++) glyphs[c - 0x20] = new AtlasGlyph(c, 0, 0, 0, 0, 0, 0, Drawing.DebugGlyphSide);
        return new FontFace("SDL built-in", glyphs, [], Drawing.DebugGlyphSide, spacing: 1);
    }

    public string Name { get; }
    public AtlasGlyph[] Glyphs { get; }

    /// <summary>The atlas, largest level first; none for the built-in font.</summary>
    public GpuTexture[] Levels { get; }
    public bool IsBuiltin => Levels.Length == 0;
    public float BaseSize { get; }

    /// <summary>Extra space after each glyph at the base size (the built-in font needs one pixel).</summary>
    public float Spacing { get; }

    /// <summary>Only characters the font file has are loaded, so every loaded one is a real glyph.</summary>
    public bool Has(int codepoint) => index.ContainsKey(codepoint);

    /// <summary>The glyph a code point draws with: its own, or '?' for one the face lacks; -1 when there is neither.</summary>
    public int GlyphIndex(int codepoint) => index.TryGetValue(codepoint, out int i) ? i : index.TryGetValue('?', out int q) ? q : -1;

    /// <summary>Code points the face lacks draw as '?', so they are as wide as one.</summary>
    public float Advance(int codepoint) => (index.TryGetValue(codepoint, out int i) ? AdvanceOf(Glyphs[i]) : fallback) + Spacing;

    public static float AdvanceOf(AtlasGlyph g) => g.AdvanceX != 0 ? g.AdvanceX : g.Width + g.OffsetX;
}

/// <summary>
/// The faces text is drawn with, loaded once after the window opens: the Latin face, and for a
/// Japanese, Korean or Traditional Chinese system that language's CJK face (a subset of Noto Sans
/// CJK made by tools/fonts/subset-cjk.sh). Each text is drawn with the face <see cref="Choose"/>
/// picks. A face that cannot be loaded is reported in one line: the Latin face stands in for a
/// CJK one, SDL's built-in font for the Latin one.
/// </summary>
public sealed class FontLibrary : IFaceChooser, IDisposable
{
    /// <summary>Glyphs are rasterised once at this size and drawn scaled.</summary>
    public const int BaseSize = 64;

    public const string LatinFile = "NotoSans-Regular.ttf";

    /// <summary>More glyphs than this would make an atlas too large for one texture; a subset holds a few hundred.</summary>
    public const int MaxGlyphs = 4000;

    private readonly List<FontFace> owned = new();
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
    public static string? CjkFile(TextLanguage language) => Languages.Of(language)?.FontFile;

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
        var library = new FontLibrary(latin ?? FontFace.Builtin(), cjk, log, cjkLost: CjkFile(language) is not null && cjk is null);
        if (latin is not null) library.owned.Add(latin);
        if (cjk is not null) library.owned.Add(cjk);
        return library;
    }

    private static string Describe(TextLanguage language) => Languages.Of(language)?.Name ?? language.ToString();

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
    private sealed record DrawnFace(GlyphAtlas? Glyphs, string? Problem, string? Note);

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
            return new DrawnFace(GlyphAtlas.Pack(GlyphRasterizer.Draw(file, BaseSize, codepoints)), null, note);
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
        var levels = new GpuTexture[GlyphAtlas.Levels];
        for (int k = 0; k < levels.Length; k++)
        {
            levels[k] = GpuTexture.CreateWhite(glyphs.LevelPixels[k], glyphs.Width >> k, glyphs.Height >> k);
            if (levels[k].IsValid) continue;
            foreach (var made in levels) made.Destroy();
            log.Error($"font {path} could not be read; {otherwise}");
            return null;
        }
        return new FontFace(Path.GetFileNameWithoutExtension(path), glyphs.Glyphs, levels, BaseSize);
    }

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
        foreach (var f in owned)
            foreach (var level in f.Levels) level.Destroy();
        owned.Clear();
    }
}
