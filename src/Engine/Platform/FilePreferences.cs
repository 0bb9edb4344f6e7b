using System.Text.Json;
using System.Text.Json.Serialization;

namespace RoomEscape.Engine;

/// <summary>
/// Preferences in a JSON file. Saving writes a temporary file and renames it over the old one,
/// flushed to the device first, so a crash never leaves half a file. A damaged file is set aside
/// (copied to ".damaged", or ".damaged.1" and on when that is taken)
/// and reported, and the game starts with empty preferences instead of failing. A file that
/// exists but cannot be read at all (permissions, a lock) is never written over: saving is
/// refused with a message until the next start, so a passing fault loses nothing. A save that
/// fails (a full disk, a read-only folder) says why and where, and leaves the last save as it was.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly ILog log;
    private bool unreadable;
    private string? told; // the kind of save fault the log was last told of

    private readonly PreferencesFiles files;

    public FilePreferences(string path, ILog log, PreferencesFiles? files = null)
    {
        this.path = path;
        this.log = log;
        this.files = files ?? PreferencesFiles.Real;
        Load();
    }

    /// <summary>The folder the file lives in.</summary>
    public string Folder => System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;

    public int GetInt(string key) => values.TryGetValue(key, out int v) ? v : 0;
    public void SetInt(string key, int value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);

    public string? LastSaveError { get; private set; }

    public void Save()
    {
        if (unreadable)
        {
            LastSaveError = $"{path} could not be read at start, and saving would write over it";
            log.Error($"Preferences were not saved: {LastSaveError}");
            return;
        }
        string tmp = path + ".tmp";
        bool folderMade = false;
        try
        {
            files.CreateDirectory(Folder);
            folderMade = true;
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(new SortedDictionary<string, int>(values, StringComparer.Ordinal),
                PreferencesJson.Default.SortedDictionaryStringInt32);
            // On the device before the rename: a power cut must find the old file or the new one, never an empty one.
            files.WriteFlushed(tmp, bytes);
            files.Move(tmp, path);
            LastSaveError = told = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastSaveError = Reason(e, folderMade);
            // Half a temporary file would only take room; the last good save is untouched.
            files.TryDelete(tmp);
            // The same fault again (each save while the disk stays full) is told once; the player's notice still shows each time.
            if (Kind(LastSaveError) != told) log.Error($"Could not save preferences to {path}: {LastSaveError}; the last save is kept");
            told = Kind(LastSaveError);
        }
    }

    /// <summary>
    /// Tries the folder at start: makes it and writes and removes a scratch file in it. Null when
    /// saving can work; otherwise why not, in one line of the log. The game runs either way.
    /// </summary>
    public string? CheckFolder()
    {
        string probe = System.IO.Path.Combine(Folder, $".write-test-{Environment.ProcessId}");
        bool folderMade = false;
        try
        {
            files.CreateDirectory(Folder);
            folderMade = true;
            files.WriteFlushed(probe, []);
            files.TryDelete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            files.TryDelete(probe);
            string why = Reason(e, folderMade);
            log.Error($"Progress cannot be saved in {Folder}: {why}; the game runs, but saving will fail");
            told = Kind(why);
            return why;
        }
    }

    /// <summary>What went wrong in words a player can act on, with the system's own message.</summary>
    private string Reason(Exception e, bool folderMade) => e switch
    {
        IOException io when IsDiskFull(io) => $"the disk is full ({e.Message})",
        IOException io when io.HResult == ReadOnlyFileSystem => $"the disk is read-only ({e.Message})",
        _ when !folderMade => $"the folder {Folder} cannot be made ({e.Message})",
        UnauthorizedAccessException => $"the folder {Folder} may not be written: read-only or not the player's ({e.Message})",
        _ => e.Message,
    };

    // The words before the system's own message, which names the file it was writing.
    private static string Kind(string reason) => reason.IndexOf(" (", StringComparison.Ordinal) is int i and > 0 ? reason[..i] : reason;

    // errno values as .NET hands them on Linux and macOS, and the Windows error codes.
    private const int NoSpace = 28, QuotaExceeded = 122, ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);

    private static bool IsDiskFull(IOException e) =>
        e.HResult is NoSpace or WindowsDiskFull or WindowsHandleDiskFull || (e.HResult == QuotaExceeded && !OperatingSystem.IsWindows());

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

/// <summary>
/// The file operations a save makes. Tests put a full disk or a read-only folder in their place;
/// an override throws what the system would (an IOException with its error code, or
/// UnauthorizedAccessException).
/// </summary>
public class PreferencesFiles
{
    public static readonly PreferencesFiles Real = new();

    public virtual void CreateDirectory(string folder) => Directory.CreateDirectory(folder);

    /// <summary>Writes the whole file and waits until it is on the device.</summary>
    public virtual void WriteFlushed(string file, byte[] bytes)
    {
        using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Removes a file if it can; a file that stays is no fault of the save.</summary>
    public virtual void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

/// <summary>The preferences file's reader and writer, made at build time: no reflection at start-up.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(SortedDictionary<string, int>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
