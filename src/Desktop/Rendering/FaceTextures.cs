using RoomEscape.Desktop.Text;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// A face's atlas as textures, every level: made on the window's thread the first time the face
/// is drawn and kept with the face (<see cref="FontFace.Drawn"/>), which destroys them with itself;
/// the atlas's pixels go then.
/// When the renderer cannot make them the face's texts are drawn with SDL's own small font.
/// </summary>
public sealed class FaceTextures : IDisposable
{
    private FaceTextures(GpuTexture[] levels) => Levels = levels;

    /// <summary>Largest level first; none when they could not be made.</summary>
    public GpuTexture[] Levels { get; }

    public static FaceTextures Of(FontFace face)
    {
        if (face.Drawn is FaceTextures made) return made;
        var textures = new FaceTextures(Upload(face.Atlas!));
        face.Drawn = textures;
        if (textures.Levels.Length > 0) face.Atlas!.ReleasePixels();
        return textures;
    }

    private static GpuTexture[] Upload(GlyphAtlas atlas)
    {
        if (atlas.LevelPixels.Length < GlyphAtlas.Levels) return [];
        var levels = new GpuTexture[GlyphAtlas.Levels];
        for (int k = 0; k < levels.Length; k++)
        {
            levels[k] = GpuTexture.CreateWhite(atlas.LevelPixels[k], atlas.Width >> k, atlas.Height >> k);
            if (levels[k].IsValid) continue;
            foreach (var level in levels) level.Destroy();
            return [];
        }
        return levels;
    }

    public void Dispose()
    {
        foreach (var level in Levels) level.Destroy();
    }
}
