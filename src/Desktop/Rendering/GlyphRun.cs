using SDL;
using RoomEscape.Desktop.Text;
using EngineColor = RoomEscape.Engine.Primitives.Color;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// Draws a shaped line from a face's atlas in one draw, from the atlas level nearest the drawn
/// size that is not smaller than it. Each glyph goes where the shaper put it, to the fraction of a
/// pixel: the atlas is sampled with linear filtering, so a glyph a third of a pixel further on is
/// drawn a third of a pixel further on, and the spacing stays even at every size. A glyph's
/// padding is drawn with it, so its edges fade as they do in the atlas. Reuses its buffer:
/// nothing allocated per frame.
/// </summary>
public sealed class GlyphRun
{
    private (SDL_FRect Src, SDL_FRect Dst)[] quads = new (SDL_FRect, SDL_FRect)[128];

    /// <summary>Draws a line's glyphs from (x, y), its top left; <paramref name="codepoints"/> are the line's, which the glyphs' clusters index.</summary>
    public void Draw(FontFace face, ReadOnlySpan<ShapedGlyph> glyphs, ReadOnlySpan<int> codepoints, float x, float y, float size, EngineColor color)
    {
        float scale = size / face.BaseSize;
        var textures = face.IsBuiltin ? null : FaceTextures.Of(face);
        if (textures is not { Levels.Length: > 0 })
        {
            DrawBuiltin(glyphs, codepoints, x, y, scale, size / FontFace.BuiltinSide, color);
            return;
        }
        int level = GlyphAtlas.LevelFor(scale);
        float shrink = 1f / (1 << level);
        if (quads.Length < glyphs.Length) Array.Resize(ref quads, glyphs.Length * 2);
        int n = 0;
        const float pad = GlyphAtlas.Padding;
        foreach (var shaped in glyphs)
        {
            int i = face.AtlasIndex(shaped.Glyph);
            if (i < 0) continue;
            var g = face.Glyphs[i];
            if (g.Width == 0 || g.Height == 0) continue;
            float gx = x + shaped.X * scale, gy = y + shaped.Y * scale;
            quads[n++] = (
                new SDL_FRect { x = (g.X - pad) * shrink, y = (g.Y - pad) * shrink, w = (g.Width + 2 * pad) * shrink, h = (g.Height + 2 * pad) * shrink },
                new SDL_FRect { x = gx + (g.OffsetX - pad) * scale, y = gy + (g.OffsetY - pad) * scale, w = (g.Width + 2 * pad) * scale, h = (g.Height + 2 * pad) * scale });
        }
        Drawing.Quads(textures.Levels[level], quads.AsSpan(0, n), color);
    }

    // SDL's own font, a character at each glyph's place (a face whose textures could not be made is drawn so too).
    private static void DrawBuiltin(ReadOnlySpan<ShapedGlyph> glyphs, ReadOnlySpan<int> codepoints, float x, float y, float scale, float charScale, EngineColor color)
    {
        foreach (var g in glyphs)
        {
            int cp = (uint)g.Cluster < (uint)codepoints.Length ? codepoints[g.Cluster] : '?';
            char c = cp is >= 0x20 and < 0x7F ? (char)cp : '?';
            if (c != ' ' && cp != '\t') Drawing.DebugText(c.ToString(), x + g.X * scale, y, charScale, color);
        }
    }
}
