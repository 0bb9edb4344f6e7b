using SDL;
using RoomEscape.Desktop.Text;
using EngineColor = RoomEscape.Engine.Primitives.Color;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// Draws a line of text from a face's atlas in one draw, from the atlas level nearest the drawn
/// size that is not smaller than it. Glyphs are placed as they are measured: each at its offset
/// from the pen, the pen moved on by its advance and the spacing; a glyph's padding is drawn with
/// it, so its edges fade as they do in the atlas. Reuses its buffer: nothing allocated per frame.
/// </summary>
public sealed class GlyphRun
{
    private (SDL_FRect Src, SDL_FRect Dst)[] quads = new (SDL_FRect, SDL_FRect)[128];

    public void Draw(FontFace face, ReadOnlySpan<int> codepoints, float x, float y, float size, float spacing, EngineColor color)
    {
        float scale = size / face.BaseSize;
        if (face.IsBuiltin)
        {
            DrawBuiltin(codepoints, x, y, scale, spacing, color);
            return;
        }
        int level = GlyphAtlas.LevelFor(scale);
        float shrink = 1f / (1 << level);
        if (quads.Length < codepoints.Length) Array.Resize(ref quads, codepoints.Length * 2);
        int n = 0;
        float pen = x;
        const float pad = GlyphAtlas.Padding;
        foreach (int cp in codepoints)
        {
            int i = face.GlyphIndex(cp);
            if (i < 0) continue;
            var g = face.Glyphs[i];
            if (cp != ' ' && cp != '\t' && g.Width > 0)
            {
                quads[n++] = (
                    new SDL_FRect { x = (g.X - pad) * shrink, y = (g.Y - pad) * shrink, w = (g.Width + 2 * pad) * shrink, h = (g.Height + 2 * pad) * shrink },
                    new SDL_FRect { x = pen + (g.OffsetX - pad) * scale, y = y + (g.OffsetY - pad) * scale, w = (g.Width + 2 * pad) * scale, h = (g.Height + 2 * pad) * scale });
            }
            pen += FontFace.AdvanceOf(g) * scale + spacing;
        }
        Drawing.Quads(face.Levels[level], quads.AsSpan(0, n), color);
    }

    private static void DrawBuiltin(ReadOnlySpan<int> codepoints, float x, float y, float scale, float spacing, EngineColor color)
    {
        float pen = x;
        foreach (int cp in codepoints)
        {
            char c = cp is >= 0x20 and < 0x7F ? (char)cp : '?';
            if (c != ' ') Drawing.DebugText(c.ToString(), pen, y, scale, color);
            pen += Drawing.DebugGlyphSide * scale + spacing;
        }
    }
}
