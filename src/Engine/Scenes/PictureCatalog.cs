using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Core;

namespace RoomEscape.Engine.Scenes;

/// <summary>The pictures under the content's picture folder.</summary>
public sealed class PictureCatalog(string directory) : AssetCatalog<Picture>(directory, "picture")
{
    public string FullPath(Picture picture) => FullPath(picture.Path);

    protected override Picture Make(string path) => new(path);
}

/// <summary>The sounds under the content's audio folder.</summary>
public sealed class SoundCatalog(string directory) : AssetCatalog<AudioClip>(directory, "sound")
{
    public string FullPath(AudioClip clip) => FullPath(clip.Path);

    protected override AudioClip Make(string path) => new(path);
}
