namespace RoomEscape.Engine;

/// <summary>
/// Files of one content folder (pictures, sounds), by relative path. A path uses '/', and may not
/// leave the folder. One asset object per path, so hosts can key their resources by reference.
/// </summary>
public abstract class AssetCatalog<T>(string directory, string kind) where T : class
{
    private readonly Dictionary<string, T> known = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public string Directory { get; } = System.IO.Path.GetFullPath(directory);

    /// <summary>The asset, or null with the reason when the path is unsafe or names no file.</summary>
    public T? TryGet(string path, out string? why)
    {
        why = null;
        lock (gate)
        {
            if (known.TryGetValue(path, out var asset)) return asset;
            if (path.Length == 0 || path.StartsWith('/') || path.Contains('\\') || path.Contains(':')
                || path.Split('/').Any(s => s is "" or "." or ".."))
            {
                why = $"\"{path}\" is not a {kind} path (relative, with '/', inside the {kind} folder)";
                return null;
            }
            if (!File.Exists(FullPath(path)))
            {
                why = $"there is no {kind} \"{path}\" in {Directory}";
                return null;
            }
            asset = Make(path);
            known[path] = asset;
            return asset;
        }
    }

    /// <summary>The asset; throws when the path names none.</summary>
    public T Get(string path) => TryGet(path, out var why) ?? throw new ArgumentException(why);

    public string FullPath(string path) => System.IO.Path.Combine(Directory, path);

    protected abstract T Make(string path);
}
