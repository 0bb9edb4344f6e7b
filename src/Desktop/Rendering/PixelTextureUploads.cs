using Raylib_cs;
using EnginePixelFormat = RoomEscape.Engine.PixelFormat;
using PixelTexture = RoomEscape.Engine.PixelTexture;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// The window's copies of textures made at run time: uploaded once per applied version, and
/// unloaded when nothing drew them for a while. Main thread only.
/// </summary>
public sealed class PixelTextureUploads
{
    private const long ForgetAfterFrames = 600;

    private sealed class Upload
    {
        public Texture2D Texture;
        public int Version;
        public long LastFrame;
    }

    private readonly Dictionary<PixelTexture, Upload> uploads = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelTexture> stale = new();
    private long frame;

    /// <summary>The texture to draw, uploading it first when it is new or was applied again; false before the first Apply.</summary>
    public unsafe bool TryGet(PixelTexture source, out Texture2D texture)
    {
        texture = default;
        if (source.Version == 0) return false;
        if (!uploads.TryGetValue(source, out var up))
        {
            fixed (byte* p = source.AppliedPixels)
            {
                var image = new Raylib_cs.Image
                {
                    Data = p,
                    Width = source.Width,
                    Height = source.Height,
                    Mipmaps = 1,
                    Format = source.Format == EnginePixelFormat.Rgb24 ? PixelFormat.UncompressedR8G8B8 : PixelFormat.UncompressedR8G8B8A8,
                };
                up = new Upload { Texture = Raylib.LoadTextureFromImage(image), Version = source.Version };
            }
            if (up.Texture.Id == 0) return false;
            // Stretched pixels stay sharp, as the texture was drawn.
            Raylib.SetTextureFilter(up.Texture, TextureFilter.Point);
            uploads.Add(source, up);
        }
        else if (up.Version != source.Version)
        {
            fixed (byte* p = source.AppliedPixels) Raylib.UpdateTexture(up.Texture, p);
            up.Version = source.Version;
        }
        up.LastFrame = frame;
        texture = up.Texture;
        return true;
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
            Raylib.UnloadTexture(uploads[source].Texture);
            uploads.Remove(source);
        }
    }
}
