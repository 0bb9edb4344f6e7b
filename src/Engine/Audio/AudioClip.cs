namespace RoomEscape.Engine.Audio;

/// <summary>A sound file of the content folder, by its path under content/audio ("se/se04.wav"). One instance per path.</summary>
public sealed class AudioClip
{
    internal AudioClip(string path) => Path = path;

    public string Path { get; }

    public override string ToString() => Path;
}
