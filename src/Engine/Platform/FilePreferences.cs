using System.Text.Json;

namespace RoomEscape.Engine;

/// <summary>
/// Preferences in a JSON file. Saving writes a temporary file and renames it over the old one,
/// so a crash never leaves half a file. A damaged file is set aside (copied to ".damaged")
/// and reported, and the game starts with empty preferences instead of failing. A file that
/// exists but cannot be read at all (permissions, a lock) is never written over: saving is
/// refused with a message until the next start, so a passing fault loses nothing.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly ILog log;
    private bool unreadable;

    public FilePreferences(string path, ILog log)
    {
        this.path = path;
        this.log = log;
        Load();
    }

    public int GetInt(string key) => values.TryGetValue(key, out int v) ? v : 0;
    public void SetInt(string key, int value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);

    public void Save()
    {
        if (unreadable)
        {
            log.Error($"Preferences were not saved: {path} could not be read at start, and saving would write over it");
            return;
        }
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            string tmp = path + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(new SortedDictionary<string, int>(values, StringComparer.Ordinal),
                new JsonSerializerOptions { WriteIndented = true }));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not save preferences to {path}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unreadable = true;
            log.Error($"Preferences file {path} could not be read ({e.Message}); the game starts with empty preferences and will not write over it");
            return;
        }
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, int>>(text);
            if (read is null) throw new JsonException("the file holds no object");
            foreach (var (k, v) in read) values[k] = v;
        }
        catch (JsonException e)
        {
            string aside = path + ".damaged";
            try { File.Copy(path, aside, overwrite: true); }
            catch (Exception ce) when (ce is IOException or UnauthorizedAccessException) { aside = "(could not be copied)"; }
            log.Error($"Preferences file {path} could not be read ({e.Message}); starting with empty preferences, the old file is kept as {aside}");
            values.Clear();
        }
    }
}
