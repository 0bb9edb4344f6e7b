namespace RoomEscape.Desktop.Text;

/// <summary>
/// A loaded face: its shaper, its glyphs' atlas (by glyph id, in memory: a renderer makes its own
/// textures of it, kept in <see cref="Drawn"/>), and which characters it was loaded for. Without a
/// font file it is SDL's own small font (<see cref="Builtin"/>), ASCII only, one fixed advance a
/// character and no shaping.
/// </summary>
public sealed class FontFace : IFace, IDisposable
{
    /// <summary>SDL's debug font is 8 pixels square.</summary>
    public const int BuiltinSide = 8;

    private readonly HashSet<int> loaded;
    private readonly int[] atlasIndex;
    private readonly FaceShaper? shaper;
    private readonly Func<int, bool> has;
    private readonly List<ShapedGlyph> measured = new();

    internal FontFace(string name, GlyphAtlas? atlas, int baseSize, FaceShaper? shaper, IEnumerable<int> codepoints, float spacing = 0)
    {
        Name = name;
        Atlas = atlas;
        var glyphs = Glyphs = atlas?.Glyphs ?? [];
        BaseSize = baseSize;
        Spacing = spacing;
        this.shaper = shaper;
        loaded = [.. codepoints];
        has = loaded.Contains;
        int ids = shaper?.GlyphCount ?? 0;
        foreach (var g in glyphs) ids = Math.Max(ids, g.Glyph + 1);
        atlasIndex = new int[ids];
        Array.Fill(atlasIndex, -1);
        for (int i = 0; i < glyphs.Length; i++) atlasIndex[glyphs[i].Glyph] = i;
    }

    /// <summary>SDL's built-in 8-pixel font, for when the Latin face cannot be loaded.</summary>
    internal static FontFace Builtin() =>
        new("SDL built-in", null, BuiltinSide, null, Enumerable.Range(0x20, 0x7F - 0x20), spacing: 1);

    public string Name { get; }
    public AtlasGlyph[] Glyphs { get; }

    /// <summary>The glyphs' coverage, every level; none for the built-in font.</summary>
    public GlyphAtlas? Atlas { get; }
    public bool IsBuiltin => Atlas is null;

    /// <summary>What the renderer made of the atlas (its textures), made on its thread when the face is first drawn; disposed with the face.</summary>
    public IDisposable? Drawn { get; set; }
    public float BaseSize { get; }

    /// <summary>Extra space after each glyph at the base size (the built-in font needs one pixel).</summary>
    public float Spacing { get; }

    /// <summary>Only characters the font file has are loaded, so every loaded one is a real glyph.</summary>
    public bool Has(int codepoint) => loaded.Contains(codepoint);

    /// <summary>Where a glyph is in <see cref="Glyphs"/>, or -1 when the atlas lacks it.</summary>
    public int AtlasIndex(int glyph) => (uint)glyph < (uint)atlasIndex.Length ? atlasIndex[glyph] : -1;

    /// <summary>A character's own advance; one the face lacks draws as '?', so it is as wide as one.</summary>
    public float Advance(int codepoint)
    {
        if (shaper is null) return BaseSize + Spacing;
        return shaper.AdvanceOf(shaper.GlyphOf(Has(codepoint) ? codepoint : '?')) + Spacing;
    }

    /// <summary>Each code point's share of the shaped paragraph's width (a ligature's all on its first).</summary>
    public void Measure(ReadOnlySpan<int> cps, Span<float> advances)
    {
        if (shaper is null)
        {
            TextWrapper.MeasureEach(this, cps, advances);
            return;
        }
        measured.Clear();
        shaper.Shape(cps, 0, cps.Length, has, measured);
        advances[..cps.Length].Clear();
        foreach (var g in measured) advances[g.Cluster] += g.Advance;
    }

    /// <summary>The line's glyphs as the shaper sets them (the built-in font: its characters, one advance each); its width.</summary>
    public float Place(ReadOnlySpan<int> cps, List<ShapedGlyph> glyphs)
    {
        return shaper is not null ? shaper.Shape(cps, 0, cps.Length, has, glyphs) : TextWrapper.PlaceEach(this, cps, glyphs);
    }

    public void Dispose()
    {
        Drawn?.Dispose();
        Drawn = null;
        shaper?.Dispose();
    }
}
