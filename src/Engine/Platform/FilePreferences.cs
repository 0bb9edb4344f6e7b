using System.Text.Json;
using System.Text.Json.Serialization;

namespace RoomEscape.Engine;

/// <summary>
/// Preferences in a JSON file. Saving writes a temporary file and renames it over the old one,
/// flushed to the device first, so a crash never leaves half a file. A damaged file is set aside
/// (copied to ".damaged", or ".damaged.1" and on when that is taken)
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

    /// <summary>Null after a save that reached the device; otherwise why the last save did not.</summary>
    public string? LastSaveError { get; private set; }

    public void Save()
    {
        if (unreadable)
        {
            LastSaveError = $"{path} could not be read at start, and saving would write over it";
            log.Error($"Preferences were not saved: {LastSaveError}");
            return;
        }
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            string tmp = path + ".tmp";
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(new SortedDictionary<string, int>(values, StringComparer.Ordinal),
                PreferencesJson.Default.SortedDictionaryStringInt32);
            using (var file = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                // On the device before the rename: a power cut must find the old file or the new one, never an empty one.
                file.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            LastSaveError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastSaveError = e.Message;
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
            var read = JsonSerializer.Deserialize(text, PreferencesJson.Default.DictionaryStringInt32);
            if (read is null) throw new JsonException("the file holds no object");
            foreach (var (k, v) in read) values[k] = v;
        }
        catch (JsonException e)
        {
            values.Clear();
            string aside = FreeAsideName();
            try
            {
                File.Copy(path, aside, overwrite: false);
            }
            catch (Exception ce) when (ce is IOException or UnauthorizedAccessException)
            {
                // With no copy, the damaged file is the only one there is: leave it as it is.
                unreadable = true;
                log.Error($"Preferences file {path} could not be read ({e.Message}) nor set aside ({ce.Message}); starting with empty preferences, and the file will not be written over");
                return;
            }
            log.Error($"Preferences file {path} could not be read ({e.Message}); starting with empty preferences, the old file is kept as {aside}");
        }
    }

    // A copy set aside earlier is kept too: each damaged file gets a name of its own.
    private string FreeAsideName()
    {
        string aside = path + ".damaged";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.damaged.{n}";
        return aside;
    }
}

/// <summary>The preferences file's reader and writer, made at build time: no reflection at start-up.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(SortedDictionary<string, int>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
