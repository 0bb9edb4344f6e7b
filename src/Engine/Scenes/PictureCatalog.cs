namespace RoomEscape.Engine;

/// <summary>
/// The pictures under the content's picture folder. A path is relative, uses '/', and may not
/// leave the folder. One <see cref="Picture"/> per path.
/// </summary>
public sealed class PictureCatalog(string directory)
{
    private readonly Dictionary<string, Picture> known = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public string Directory { get; } = System.IO.Path.GetFullPath(directory);

    /// <summary>The picture, or null with the reason when the path is unsafe or names no file.</summary>
    public Picture? TryGet(string path, out string? why)
    {
        why = null;
        lock (gate)
        {
            if (known.TryGetValue(path, out var p)) return p;
            if (path.Length == 0 || path.StartsWith('/') || path.Contains('\\') || path.Contains(':')
                || path.Split('/').Any(s => s is "" or "." or ".."))
            {
                why = $"\"{path}\" is not a picture path (relative, with '/', inside the picture folder)";
                return null;
            }
            if (!File.Exists(FullPath(path)))
            {
                why = $"there is no picture \"{path}\" in {Directory}";
                return null;
            }
            p = new Picture(path);
            known[path] = p;
            return p;
        }
    }

    /// <summary>The picture; throws when the path names no picture.</summary>
    public Picture Get(string path) => TryGet(path, out var why) ?? throw new ArgumentException(why);

    public string FullPath(string path) => System.IO.Path.Combine(Directory, path);

    public string FullPath(Picture picture) => FullPath(picture.Path);
}
