using EnginePixelFormat = RoomEscape.Engine.Core.PixelFormat;
using PixelTexture = RoomEscape.Engine.Core.PixelTexture;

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
        public GpuTexture Texture;
        public int Version;
        public long LastFrame;
    }

    private readonly Dictionary<PixelTexture, Upload> uploads = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelTexture> stale = new();
    private long frame;

    /// <summary>The texture to draw, uploading it first when it is new or was applied again; false before the first Apply.</summary>
    public bool TryGet(PixelTexture source, out GpuTexture texture)
    {
        texture = default;
        if (source.Version == 0) return false;
        bool rgb = source.Format == EnginePixelFormat.Rgb24;
        if (!uploads.TryGetValue(source, out var up))
        {
            // Stretched pixels stay sharp, as the texture was drawn.
            up = new Upload { Texture = GpuTexture.Create(source.AppliedPixels, source.Width, source.Height, smooth: false, rgb), Version = source.Version };
            if (!up.Texture.IsValid) return false;
            uploads.Add(source, up);
        }
        else if (up.Version != source.Version)
        {
            up.Texture.Update(source.AppliedPixels, rgb ? 3 : 4);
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
            uploads[source].Texture.Destroy();
            uploads.Remove(source);
        }
    }
}
