using EnginePixelFormat = RoomEscape.Engine.Core.PixelFormat;
using PixelTexture = RoomEscape.Engine.Core.PixelTexture;
using EngineColor = RoomEscape.Engine.Primitives.Color;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// The window's copies of textures made at run time: uploaded once per applied version, and
/// unloaded when nothing drew them for a while. A draw that comes out one colour (a texture all of
/// one colour, or a fade's texture under a black tint, which makes every pixel black) is a plain
/// fill of that colour instead: the same look, and no sampling of a texture in a format and with a
/// filter that nothing else draws with, which a software renderer would compile for it. Main thread only.
/// </summary>
public sealed class PixelTextureUploads
{
    private const long ForgetAfterFrames = 600;

    private sealed class Upload
    {
        public GpuTexture Texture;
        public Channels Pixels;
        public int Version;
        public long LastFrame;
    }

    private readonly Dictionary<PixelTexture, Upload> uploads = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelTexture> stale = new();
    private long frame;

    /// <summary>
    /// What a draw of the texture with a tint shows, uploading it first when it is new or was applied
    /// again: the texture, or, when the draw comes out one colour, no texture and that colour in
    /// <paramref name="fill"/>; false before the first Apply.
    /// </summary>
    public bool TryGet(PixelTexture source, EngineColor tint, out GpuTexture texture, out EngineColor fill)
    {
        texture = default;
        fill = default;
        if (source.Version == 0) return false;
        if (!uploads.TryGetValue(source, out var up))
        {
            up = new Upload();
            uploads.Add(source, up);
        }
        if (up.Version != source.Version)
        {
            up.Version = source.Version;
            up.Pixels = Channels.Of(source.AppliedPixels, source.BytesPerPixel);
            if (up.Texture.IsValid) up.Texture.Update(source.AppliedPixels, source.BytesPerPixel);
        }
        up.LastFrame = frame;
        if (up.Pixels.Under(tint) is { } one)
        {
            fill = one;
            return true;
        }
        // Stretched pixels stay sharp, as the texture was drawn.
        if (!up.Texture.IsValid)
            up.Texture = GpuTexture.Create(source.AppliedPixels, source.Width, source.Height, smooth: false, source.Format == EnginePixelFormat.Rgb24);
        texture = up.Texture;
        return texture.IsValid;
    }

    /// <summary>Which of a texture's parts (red, green, blue, alpha) are the same in every pixel, and the first pixel's colour.</summary>
    public readonly record struct Channels(bool R, bool G, bool B, bool A, EngineColor First)
    {
        /// <summary>Pixels of 3 bytes (RGB, alpha 255) or 4 (RGBA), row after row; none at all is no part alike.</summary>
        public static Channels Of(ReadOnlySpan<byte> pixels, int bytesPerPixel)
        {
            if (pixels.Length < bytesPerPixel || pixels.Length % bytesPerPixel != 0) return default;
            bool r = true, g = true, b = true, a = true;
            for (int i = bytesPerPixel; i < pixels.Length; i += bytesPerPixel)
            {
                r &= pixels[i] == pixels[0];
                g &= pixels[i + 1] == pixels[1];
                b &= pixels[i + 2] == pixels[2];
                if (bytesPerPixel == 4) a &= pixels[i + 3] == pixels[3];
            }
            return new Channels(r, g, b, a, new EngineColor(pixels[0], pixels[1], pixels[2], bytesPerPixel == 4 ? pixels[3] : (byte)255));
        }

        /// <summary>
        /// The one colour the texture shows drawn with the tint (each part the pixel's times the tint's,
        /// over 255), or null when it shows more: a part that differs between pixels counts only where the tint's part is not 0.
        /// </summary>
        public EngineColor? Under(EngineColor tint)
        {
            if ((!R && tint.R != 0) || (!G && tint.G != 0) || (!B && tint.B != 0) || (!A && tint.A != 0)) return null;
            return new EngineColor(Times(First.R, tint.R), Times(First.G, tint.G), Times(First.B, tint.B), Times(First.A, tint.A));
        }

        private static byte Times(byte c, byte t) => (byte)((c * t + 127) / 255);
    }

    /// <summary>Once a frame: textures not drawn for ten seconds or so are unloaded.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0) return;
        stale.Clear();
        foreach (var (source, up) in uploads)
            if (frame - up.LastFrame > ForgetAfterFrames) stale.Add(source);
        foreach (var source in stale)
        {
            uploads[source].Texture.Destroy();
            uploads.Remove(source);
        }
    }
}
