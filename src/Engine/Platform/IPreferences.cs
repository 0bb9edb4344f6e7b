namespace RoomEscape.Engine.Platform;

/// <summary>Key-value storage of 32-bit integers under text keys; a missing key reads 0.</summary>
public interface IPreferences
{
    int GetInt(string key);
    void SetInt(string key, int value);
    bool HasKey(string key);

    /// <summary>Writes what was set to lasting storage.</summary>
    void Save();

    /// <summary>Null after a save that reached lasting storage (or before any); otherwise why the last save did not.</summary>
    string? LastSaveError => null;
}

/// <summary>Preferences kept in memory only, for the headless host.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public int GetInt(string key) => values.TryGetValue(key, out int v) ? v : 0;
    public void SetInt(string key, int value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void Save() => SaveCount++;
    public IReadOnlyDictionary<string, int> Values => values;
}
