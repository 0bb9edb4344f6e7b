
namespace RoomEscape.Desktop.Platform;

/// <summary>The systems whose folder habits the game follows; any other Unix goes by the XDG rules.</summary>
public enum HostSystem { Linux, Windows, MacOS }

/// <summary>The folder holding the save (preferences.json, window.json) and the picture cache.</summary>
public sealed record PlayerFolders(string Data, string PictureCache);

/// <summary>
/// Where the game keeps the player's files: Windows' roaming and local application data, a Mac's
/// Application Support and Caches, and on Linux the XDG base-directory rules. The rule is a pure
/// function of the system, its environment variables and its special folders, so every system is
/// tested on any of them.
/// </summary>
public static class UserFolders
{
    public const string AppFolder = "room-escape";

    public static HostSystem Current =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;

    // Set when an old save could not be moved: this run keeps using it where it is.
    private static string? dataThisRun;

    public static PlayerFolders Rule(HostSystem system, Func<string, string?> env, Func<Environment.SpecialFolder, string> special) =>
        system switch
        {
            HostSystem.Windows => new(
                Path.Combine(Special(special, Environment.SpecialFolder.ApplicationData), AppFolder),
                Path.Combine(Special(special, Environment.SpecialFolder.LocalApplicationData), AppFolder, "pictures")),
            // On a Mac .NET answers these two with ~/Library/Application Support and ~/Library/Caches.
            HostSystem.MacOS => new(
                Path.Combine(Special(special, Environment.SpecialFolder.LocalApplicationData), AppFolder),
                Path.Combine(Special(special, Environment.SpecialFolder.InternetCache), AppFolder, "pictures")),
            _ => new(
                Path.Combine(Xdg(env, "XDG_DATA_HOME", ".local/share"), AppFolder),
                Path.Combine(Xdg(env, "XDG_CACHE_HOME", ".cache"), AppFolder, "pictures")),
        };

    /// <summary>Where the Windows build before this one kept its files: it looked for a home and found Temp.</summary>
    public static PlayerFolders OldWindowsPlace(string temp) =>
        new(Path.Combine(temp, ".local", "share", AppFolder), Path.Combine(temp, ".cache", AppFolder, "pictures"));

    /// <summary>The preferences file: in the system's usual place (see <see cref="Rule"/>).</summary>
    public static string PreferencesFile(Func<string, string?>? env = null) => PreferencesFile(null, env);

    /// <summary>The preferences file in a folder of the player's choice (--data-dir), or in the usual place.</summary>
    public static string PreferencesFile(string? dataDirectory, Func<string, string?>? env = null) =>
        Path.Combine(dataDirectory ?? (env is null ? dataThisRun : null) ?? Here(env).Data, "preferences.json"); // a given env asks the rule itself

    /// <summary>The player's comforts (larger text), beside the preferences and window.json, apart from the saved game.</summary>
    public static string ComfortsFile(string? dataDirectory) =>
        Path.Combine(Path.GetDirectoryName(PreferencesFile(dataDirectory))!, "comforts.json");

    /// <summary>The folder of the save, window.json and the logs.</summary>
    public static string DataFolder(string? dataDirectory) => Path.GetDirectoryName(PreferencesFile(dataDirectory))!;

    /// <summary>The rasterised-picture cache.</summary>
    public static string PictureCache(Func<string, string?>? env = null) => Here(env).PictureCache;

    /// <summary>
    /// Once at start on Windows: a save (and cache) left in Temp by the older build is moved to the
    /// new place. With --data-dir the player has chosen a folder and nothing is moved.
    /// </summary>
    public static void MoveOldSave(string? dataDirectory, ILog log)
    {
        if (dataDirectory is not null || Current != HostSystem.Windows) return;
        var old = OldWindowsPlace(Path.GetTempPath());
        var now = Here(null);
        string used = MoveOnce(old.Data, now.Data, "save", log);
        dataThisRun = used == now.Data ? null : used;
        MoveOnce(old.PictureCache, now.PictureCache, "picture cache", log);
    }

    /// <summary>
    /// Moves a folder to its new place unless there is nothing to move or the new place already
    /// has files (then the new one is kept, the old left as it is). Returns the folder to use:
    /// the old one when the move failed, so that nothing is lost.
    /// </summary>
    public static string MoveOnce(string from, string to, string what, ILog log)
    {
        if (!HasFiles(from)) return to;
        if (HasFiles(to))
        {
            log.Info($"An older {what} is left in {from}; the one in {to} is kept");
            return to;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            if (Directory.Exists(to)) Directory.Delete(to); // empty, or HasFiles would have said so
            Directory.Move(from, to); // one rename, on one volume: it happens whole or not at all
            log.Info($"The {what} was moved from {from} to {to}");
            return to;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The {what} in {from} could not be moved to {to} ({e.Message}); it is used where it is");
            return from;
        }
    }

    private static PlayerFolders Here(Func<string, string?>? env) =>
        Rule(Current, env ?? Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    private static bool HasFiles(string folder) => Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any();

    // A system that answers with no folder at all still gets one: the temp folder.
    private static string Special(Func<Environment.SpecialFolder, string> special, Environment.SpecialFolder folder)
    {
        string path = special(folder);
        return string.IsNullOrEmpty(path) || !Path.IsPathFullyQualified(path) ? Path.GetTempPath() : path;
    }

    // The rules ignore a relative value; with no home either, the temp folder will do.
    private static string Xdg(Func<string, string?> env, string variable, string underHome)
    {
        string? set = env(variable);
        if (!string.IsNullOrEmpty(set) && Path.IsPathFullyQualified(set)) return set;
        string? home = env("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home)) home = Path.GetTempPath();
        return Path.Combine(home, underHome);
    }
}
