using System.Numerics;
using System.Text;
using SDL;
using static SDL.SDL3;
using EngineColor = RoomEscape.Engine.Primitives.Color;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// What the window draws with, on SDL's renderer: textures (turned, tinted, or as any four
/// corners), filled rectangles, rounded outlines and dots made of triangles, the clip, and SDL's
/// own small text for the developer overlay. One renderer, the window's; main thread only.
/// </summary>
public static unsafe class Drawing
{
    private const int CornerSegments = 8;

    internal static SDL_Renderer* Renderer => WindowRenderer.Current;
    private static SDL_Vertex[] vertices = new SDL_Vertex[256];
    private static int[] indices = new int[384];
    private static readonly byte[] textBytes = new byte[512];

    public static void Clear(byte r, byte g, byte b)
    {
        SDL_SetRenderDrawColor(Renderer, r, g, b, 255);
        SDL_RenderClear(Renderer);
    }

    /// <summary>The whole texture into a rectangle (pixels), turned <paramref name="degrees"/> about its centre, tinted.</summary>
    public static void Texture(GpuTexture texture, float x, float y, float w, float h, float degrees, EngineColor tint)
    {
        Tint(texture, tint);
        var dst = new SDL_FRect { x = x, y = y, w = w, h = h };
        var picture = new SDL_FRect { x = 0, y = 0, w = texture.Width, h = texture.Height };
        var src = texture.Padded ? &picture : null;
        if (degrees == 0)
        {
            SDL_RenderTexture(Renderer, texture.Texture, src, &dst);
            return;
        }
        var centre = new SDL_FPoint { x = w / 2, y = h / 2 };
        SDL_RenderTextureRotated(Renderer, texture.Texture, src, &dst, degrees, &centre, SDL_FlipMode.SDL_FLIP_NONE);
    }

    /// <summary>The whole texture onto four corners in screen pixels: a card turned in 3D and projected.</summary>
    public static void Quad(GpuTexture texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, EngineColor tint)
    {
        var c = Color(tint);
        float u = texture.U, v = texture.V;
        vertices[0] = Vertex(topLeft, c, 0, 0);
        vertices[1] = Vertex(topRight, c, u, 0);
        vertices[2] = Vertex(bottomRight, c, u, v);
        vertices[3] = Vertex(bottomLeft, c, 0, v);
        indices[0] = 0; indices[1] = 1; indices[2] = 2; indices[3] = 0; indices[4] = 2; indices[5] = 3;
        Geometry(texture.Texture, 4, 6);
    }

    /// <summary>Glyph quads built by the caller: <paramref name="quads"/> rectangles of texture coordinates and places, in one draw.</summary>
    public static void Quads(GpuTexture texture, ReadOnlySpan<(SDL_FRect Src, SDL_FRect Dst)> quads, EngineColor tint)
    {
        if (quads.Length == 0) return;
        Reserve(quads.Length * 4, quads.Length * 6);
        var c = Color(tint);
        float iw = texture.U / texture.Width, ih = texture.V / texture.Height;
        for (int i = 0; i < quads.Length; i++)
        {
            var (s, d) = quads[i];
            int v = i * 4;
            vertices[v] = Vertex(new(d.x, d.y), c, s.x * iw, s.y * ih);
            vertices[v + 1] = Vertex(new(d.x + d.w, d.y), c, (s.x + s.w) * iw, s.y * ih);
            vertices[v + 2] = Vertex(new(d.x + d.w, d.y + d.h), c, (s.x + s.w) * iw, (s.y + s.h) * ih);
            vertices[v + 3] = Vertex(new(d.x, d.y + d.h), c, s.x * iw, (s.y + s.h) * ih);
            int k = i * 6;
            indices[k] = v; indices[k + 1] = v + 1; indices[k + 2] = v + 2;
            indices[k + 3] = v; indices[k + 4] = v + 2; indices[k + 5] = v + 3;
        }
        Geometry(texture.Texture, quads.Length * 4, quads.Length * 6);
    }

    public static void Fill(float x, float y, float w, float h, EngineColor color)
    {
        SDL_SetRenderDrawColor(Renderer, color.R, color.G, color.B, color.A);
        var r = new SDL_FRect { x = x, y = y, w = w, h = h };
        SDL_RenderFillRect(Renderer, &r);
    }

    /// <summary>A rectangle's outline <paramref name="line"/> pixels wide, inside the rectangle.</summary>
    public static void Outline(float x, float y, float w, float h, float line, EngineColor color)
    {
        Fill(x, y, w, line, color);
        Fill(x, y + h - line, w, line, color);
        Fill(x, y + line, line, h - 2 * line, color);
        Fill(x + w - line, y + line, line, h - 2 * line, color);
    }

    /// <summary>A filled rectangle with round corners; <paramref name="roundness"/> is the corners' radius as a part of the shorter side.</summary>
    public static void RoundedFill(float x, float y, float w, float h, float roundness, EngineColor color)
    {
        int n = RoundedPath(x, y, w, h, Radius(w, h, roundness), 0);
        var c = Color(color);
        // A fan from the centre: the outline is convex.
        vertices[n] = Vertex(new(x + w / 2, y + h / 2), c, 0, 0);
        for (int i = 0; i < n; i++)
        {
            vertices[i].color = c;
            indices[i * 3] = n;
            indices[i * 3 + 1] = i;
            indices[i * 3 + 2] = (i + 1) % n;
        }
        Geometry(null, n + 1, n * 3);
    }

    /// <summary>The outline of a rounded rectangle, <paramref name="line"/> pixels wide inside its edge.</summary>
    public static void RoundedOutline(float x, float y, float w, float h, float roundness, float line, EngineColor color)
    {
        float radius = Radius(w, h, roundness);
        line = MathF.Min(line, MathF.Min(w, h) / 2);
        int n = RoundedPath(x, y, w, h, radius, 0);
        RoundedPath(x + line, y + line, w - 2 * line, h - 2 * line, MathF.Max(0, radius - line), n);
        var c = Color(color);
        for (int i = 0; i < 2 * n; i++) vertices[i].color = c;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n, k = i * 6;
            indices[k] = i; indices[k + 1] = j; indices[k + 2] = n + i;
            indices[k + 3] = j; indices[k + 4] = n + j; indices[k + 5] = n + i;
        }
        Geometry(null, 2 * n, 6 * n);
    }

    public static void Dot(float cx, float cy, float radius, EngineColor color)
    {
        const int n = 24;
        var c = Color(color);
        vertices[n] = Vertex(new(cx, cy), c, 0, 0);
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            vertices[i] = Vertex(new(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a)), c, 0, 0);
            indices[i * 3] = n; indices[i * 3 + 1] = i; indices[i * 3 + 2] = (i + 1) % n;
        }
        Geometry(null, n + 1, n * 3);
    }

    /// <summary>Cuts what follows to a rectangle of pixels; SDL's clip does not nest, so clips are intersected before they get here.</summary>
    public static void Clip(int x, int y, int w, int h)
    {
        var r = new SDL_Rect { x = x, y = y, w = w, h = h };
        SDL_SetRenderClipRect(Renderer, &r);
    }

    public static void NoClip() => SDL_SetRenderClipRect(Renderer, null);

    /// <summary>SDL's own 8-pixel text, <paramref name="scale"/> times as large, ASCII only.</summary>
    public static void DebugText(string text, float x, float y, float scale, EngineColor color)
    {
        int n = Encoding.ASCII.GetBytes(text.AsSpan(0, Math.Min(text.Length, textBytes.Length - 1)), textBytes);
        textBytes[n] = 0;
        SDL_SetRenderScale(Renderer, scale, scale);
        SDL_SetRenderDrawColor(Renderer, color.R, color.G, color.B, color.A);
        fixed (byte* p = textBytes) SDL_RenderDebugText(Renderer, x / scale, y / scale, p);
        SDL_SetRenderScale(Renderer, 1, 1);
    }

    public const int DebugGlyphSide = 8;

    private static void Tint(GpuTexture texture, EngineColor tint)
    {
        SDL_SetTextureColorMod(texture.Texture, tint.R, tint.G, tint.B);
        SDL_SetTextureAlphaMod(texture.Texture, tint.A);
    }

    private static float Radius(float w, float h, float roundness) => MathF.Min(w, h) * roundness / 2;

    /// <summary>The corners' points of a rounded rectangle, clockwise from the top left, written from <paramref name="at"/>; their count.</summary>
    private static int RoundedPath(float x, float y, float w, float h, float r, int at)
    {
        Reserve(at + 4 * (CornerSegments + 1) + 1, 12 * (CornerSegments + 1) * 2);
        int n = 0;
        Span<(float Cx, float Cy, float Start)> corners =
        [
            (x + r, y + r, MathF.PI), (x + w - r, y + r, 1.5f * MathF.PI), (x + w - r, y + h - r, 0), (x + r, y + h - r, 0.5f * MathF.PI),
        ];
        foreach (var (cx, cy, start) in corners)
        {
            for (int i = 0; i <= CornerSegments; i++)
            {
                float a = start + i * (MathF.PI / 2) / CornerSegments;
                vertices[at + n++] = Vertex(new(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)), default, 0, 0);
            }
        }
        return n;
    }

    private static void Reserve(int vertexCount, int indexCount)
    {
        if (vertices.Length < vertexCount) Array.Resize(ref vertices, Math.Max(vertexCount, vertices.Length * 2));
        if (indices.Length < indexCount) Array.Resize(ref indices, Math.Max(indexCount, indices.Length * 2));
    }

    private static void Geometry(SDL_Texture* texture, int vertexCount, int indexCount)
    {
        fixed (SDL_Vertex* v = vertices)
        fixed (int* i = indices)
            SDL_RenderGeometry(Renderer, texture, v, vertexCount, i, indexCount);
    }

    private static SDL_FColor Color(EngineColor c) => new() { r = c.R / 255f, g = c.G / 255f, b = c.B / 255f, a = c.A / 255f };

    private static SDL_Vertex Vertex(Vector2 at, SDL_FColor color, float u, float v) =>
        new() { position = new SDL_FPoint { x = at.X, y = at.Y }, color = color, tex_coord = new SDL_FPoint { x = u, y = v } };
}
