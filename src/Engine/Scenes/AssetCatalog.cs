using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Scenes;

/// <summary>A content folder whose files' problems are told once a run, by whoever meets them first.</summary>
public interface IAssetFolder
{
    /// <summary>True the first time it is asked about a path, false after: the caller then says what is wrong with it.</summary>
    bool FirstReport(string path);
}

/// <summary>
/// Files of one content folder (pictures, sounds), by relative path. A path uses '/', and may not
/// leave the folder. One asset object per path, so hosts can key their resources by reference.
/// </summary>
public abstract class AssetCatalog<T>(string directory, string kind) : IAssetFolder where T : class
{
    private readonly Dictionary<string, (T Asset, bool Exists)> known = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public string Directory { get; } = System.IO.Path.GetFullPath(directory);

    /// <summary>The asset, or null with the reason when the path is unsafe or names no file.</summary>
    public T? TryGet(string path, out string? why)
    {
        var asset = TryGetEvenMissing(path, out why, out string? missing);
        if (missing is null) return asset;
        why = missing;
        return null;
    }

    /// <summary>
    /// The asset of a safe path even when its file is missing (then <paramref name="missing"/> says
    /// so, and a host draws a placeholder or stays silent); null with the reason for an unsafe path.
    /// </summary>
    public T? TryGetEvenMissing(string path, out string? why, out string? missing)
    {
        why = missing = null;
        lock (gate)
        {
            if (!known.TryGetValue(path, out var entry))
            {
                if (path.Length == 0 || path.StartsWith('/') || path.Contains('\\') || path.Contains(':')
                    || path.Split('/').Any(s => s is "" or "." or ".."))
                {
                    why = $"\"{Excerpt.Of(path)}\" is not a {kind} path (relative, with '/', inside the {kind} folder)";
                    return null;
                }
                entry = (Make(path), File.Exists(FullPath(path)));
                known[path] = entry;
            }
            if (!entry.Exists) missing = $"there is no {kind} \"{Excerpt.Of(path)}\" in {Directory}";
            return entry.Asset;
        }
    }

    /// <summary>The asset; throws when the path names none.</summary>
    public T Get(string path) => TryGet(path, out var why) ?? throw new ArgumentException(why);

    public string FullPath(string path) => System.IO.Path.Combine(Directory, path);

    public bool FirstReport(string path)
    {
        lock (gate) return reported.Add(path);
    }

    protected abstract T Make(string path);
}
