using System.Globalization;
using RoomEscape.Desktop.Platform;
using RoomEscape.Game.Presentation;

namespace RoomEscape.Desktop.Text;

/// <summary>
/// The faces text is drawn with, loaded once after the window opens: the Latin face, and for a
/// Japanese, Korean or Traditional Chinese system that language's CJK face (a subset of Noto Sans
/// CJK made by tools/fonts/subset-cjk.sh). Each text is drawn with the face <see cref="Choose"/>
/// picks. A face that cannot be loaded is reported in one line: the Latin face stands in for a
/// CJK one, SDL's built-in font for the Latin one. docs/text.md says how their texts are laid out.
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
        var language = SystemLanguages.Of(systemLanguage);
        var latin = TryLoad(Path.Combine(fontsDirectory, LatinFile), LatinCodepoints(), language, "text uses the built-in font", log);
        FontFace? cjk = null;
        if (CjkFile(language) is { } file)
            cjk = TryLoad(Path.Combine(fontsDirectory, file), null, language, $"{Describe(language)} texts use the Latin font and their characters show as '?'", log);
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
    private sealed record DrawnFace(GlyphAtlas? Glyphs, FaceShaper? Shaper, int[] Codepoints, string? Problem, string? Note);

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
            var language = SystemLanguages.Of(systemLanguage);
            string latin = Path.Combine(fontsDirectory, LatinFile);
            early[Key(latin, language)] = Task.Run(() => Draw(latin, LatinCodepoints(), language));
            if (CjkFile(language) is { } file)
            {
                string cjk = Path.Combine(fontsDirectory, file);
                early[Key(cjk, language)] = Task.Run(() => Draw(cjk, null, language));
            }
        }
    }

    private static string Key(string path, TextLanguage language) => $"{path}|{language}";

    /// <summary>The language texts are shaped in (BCP 47): the system's CJK language, else English.</summary>
    public static string LanguageTag(TextLanguage language) => language switch
    {
        TextLanguage.Japanese => "ja",
        TextLanguage.Korean => "ko",
        TextLanguage.TraditionalChinese => "zh-Hant",
        _ => "en",
    };

    /// <summary>
    /// Reads and checks the file, makes its shaper, and draws every glyph that shaping the wanted
    /// characters it has (all it has for null) can give: their own, and the ligatures and
    /// alternates they form. Any thread.
    /// </summary>
    private static DrawnFace Draw(string path, int[]? wanted, TextLanguage language)
    {
        if (!File.Exists(path)) return new DrawnFace(null, null, [], $"font {path} is missing", null);
        try
        {
            byte[] file = File.ReadAllBytes(path);
            int[] has = OpenTypeCmap.Codepoints(file);
            int[] codepoints = wanted is null ? has : wanted.Where(c => Array.BinarySearch(has, c) >= 0).ToArray();
            if (codepoints.Length == 0) return new DrawnFace(null, null, [], $"font {path} has none of the characters it is loaded for", null);
            string? note = null;
            if (codepoints.Length > MaxGlyphs)
            {
                note = $"font {path} has {codepoints.Length} characters; only the first {MaxGlyphs} are loaded (is it a subset?)";
                codepoints = codepoints[..MaxGlyphs];
            }
            var shaper = new FaceShaper(file, GlyphRasterizer.PixelsPerUnit(file, BaseSize), LanguageTag(language));
            try
            {
                int[] glyphs = shaper.Closure(codepoints);
                return new DrawnFace(GlyphAtlas.Pack(GlyphRasterizer.DrawGlyphs(file, BaseSize, glyphs)), shaper, codepoints, null, note);
            }
            catch
            {
                shaper.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FontFileException or DllNotFoundException or EntryPointNotFoundException)
        {
            return new DrawnFace(null, null, [], $"font {path} cannot be used ({e.Message})", null);
        }
    }

    /// <summary>Loads the wanted characters that the file has (all it has for null); null, with one line in the log, when it cannot.</summary>
    private static FontFace? TryLoad(string path, int[]? wanted, TextLanguage language, string otherwise, ILog log)
    {
        Task<DrawnFace>? drawing;
        lock (EarlyGate)
            if (early.Remove(Key(path, language), out drawing) && wanted is not null && !wanted.SequenceEqual(LatinCodepoints())) drawing = null;
        var drawn = drawing?.Result ?? Draw(path, wanted, language);
        if (drawn.Note is { } note) log.Error(note);
        if (drawn.Glyphs is not { } glyphs)
        {
            log.Error($"{drawn.Problem}; {otherwise}");
            return null;
        }
        return new FontFace(Path.GetFileNameWithoutExtension(path), glyphs, BaseSize, drawn.Shaper, drawn.Codepoints);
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
        foreach (var f in owned) f.Dispose();
        owned.Clear();
    }
}
