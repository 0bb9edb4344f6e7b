namespace RoomEscape.Engine.Core;

/// <summary>
/// A picture of the content folder, by its path under content/pictures ("room/stage001.svg").
/// One instance per path, so a renderer can key its textures by reference.
/// </summary>
public sealed class Picture
{
    internal Picture(string path) => Path = path;

    public string Path { get; }

    public override string ToString() => Path;
}
