using Raylib_cs;
using RoomEscape.Engine;

namespace RoomEscape.Desktop.Text;

/// <summary>A loaded face: the raylib font and its advances for wrapping.</summary>
public sealed class FontFace : IGlyphMetrics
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

    /// <summary>Code points the face lacks draw as '?', so they are as wide as one.</summary>
    public float Advance(int codepoint) => (advances.TryGetValue(codepoint, out float a) ? a : fallback) + Spacing;
}

/// <summary>
/// The faces text is drawn with, loaded once after the window opens: a Latin face for now; a
/// face per language (Japanese, Korean, Traditional Chinese) goes in <see cref="Faces"/>.
/// A face that cannot be loaded is reported and raylib's built-in font stands in.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Glyphs are rasterised once at this size and drawn scaled.</summary>
    public const int BaseSize = 64;

    private readonly record struct FaceFile(string Language, string File);

    private static readonly FaceFile[] Faces = [new("latin", "NotoSans-Regular.ttf")];

    private readonly Dictionary<string, FontFace> loaded = new(StringComparer.Ordinal);
    private readonly List<Font> owned = new();

    private FontLibrary(FontFace latin) => Latin = latin;

    public FontFace Latin { get; }

    /// <summary>The face for a language code; the Latin face until others are added.</summary>
    public FontFace For(string language) => loaded.TryGetValue(language, out var face) ? face : Latin;

    public static FontLibrary Load(string fontsDirectory, ILog log)
    {
        FontFace? latin = null;
        var faces = new List<(string Language, FontFace Face)>();
        foreach (var f in Faces)
        {
            string path = Path.Combine(fontsDirectory, f.File);
            var face = TryLoad(path, LatinCodepoints(), log);
            if (face is not null) faces.Add((f.Language, face));
            if (f.Language == "latin") latin = face;
        }
        latin ??= new FontFace("raylib default", Raylib.GetFontDefault(), spacing: 1);
        var library = new FontLibrary(latin);
        foreach (var (language, face) in faces)
        {
            library.loaded[language] = face;
            library.owned.Add(face.Font);
        }
        return library;
    }

    private static FontFace? TryLoad(string path, int[] codepoints, ILog log)
    {
        if (!File.Exists(path))
        {
            log.Error($"font {path} is missing; text uses the built-in font");
            return null;
        }
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"font {path} cannot be read ({e.Message}); text uses the built-in font");
            return null;
        }
        var font = LoadMipmapped(file, codepoints);
        if (font.Texture.Id == 0)
        {
            log.Error($"font {path} could not be read; text uses the built-in font");
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return new FontFace(Path.GetFileNameWithoutExtension(path), font);
    }

    /// <summary>
    /// What LoadFontEx does, with mipmaps made on the CPU before the upload: labels are drawn from a
    /// quarter to twice the base size, and without mipmaps the small ones sparkle. (Letting the GL
    /// make them took 130 ms under software rendering.) The wider padding keeps the smaller levels
    /// of neighbouring glyphs apart.
    /// </summary>
    private static unsafe Font LoadMipmapped(byte[] file, int[] codepoints)
    {
        var font = new Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding };
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        if (font.Glyphs == null) return default;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, BaseSize, GlyphPadding, 0);
        font.Recs = recs;
        Raylib.ImageMipmaps(&atlas);
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (font.Texture.Id == 0) Raylib.UnloadFont(font);
        return font.Texture.Id == 0 ? default : font;
    }

    private const int GlyphPadding = 8;

    /// <summary>Printable ASCII and Latin-1.</summary>
    public static int[] LatinCodepoints()
    {
        var list = new List<int>(192);
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var f in owned) Raylib.UnloadFont(f);
        owned.Clear();
        loaded.Clear();
    }
}
