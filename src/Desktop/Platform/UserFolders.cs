namespace RoomEscape.Desktop.Platform;

/// <summary>Where the game keeps the player's files, by the XDG base-directory rules.</summary>
public static class UserFolders
{
    public const string AppFolder = "room-escape";

    /// <summary>The preferences file: $XDG_DATA_HOME/room-escape/preferences.json, or under ~/.local/share.</summary>
    public static string PreferencesFile(Func<string, string?>? env = null) => PreferencesFile(null, env);

    /// <summary>The preferences file in a folder of the player's choice (--data-dir), or in the usual place.</summary>
    public static string PreferencesFile(string? dataDirectory, Func<string, string?>? env = null) =>
        Path.Combine(dataDirectory ?? Path.Combine(Base(env ?? Environment.GetEnvironmentVariable, "XDG_DATA_HOME", ".local/share"), AppFolder),
            "preferences.json");

    /// <summary>The player's comforts (larger text), beside the preferences and window.json, apart from the saved game.</summary>
    public static string ComfortsFile(string? dataDirectory) =>
        Path.Combine(Path.GetDirectoryName(PreferencesFile(dataDirectory))!, "comforts.json");

    /// <summary>The rasterised-picture cache: $XDG_CACHE_HOME/room-escape/pictures, or under ~/.cache.</summary>
    public static string PictureCache(Func<string, string?>? env = null) =>
        Path.Combine(Base(env ?? Environment.GetEnvironmentVariable, "XDG_CACHE_HOME", ".cache"), AppFolder, "pictures");

    // The rules ignore a relative value; with no home either, the temp folder will do.
    private static string Base(Func<string, string?> env, string variable, string underHome)
    {
        string? set = env(variable);
        if (!string.IsNullOrEmpty(set) && Path.IsPathFullyQualified(set)) return set;
        string? home = env("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home)) home = Path.GetTempPath();
        return Path.Combine(home, underHome);
    }
}
