using System.Runtime.InteropServices;
using System.Text.Json;

namespace RoomEscape.Engine.Platform;

/// <summary>
/// Preferences in a JSON file, with a checksum of the values beside them. Saving goes through
/// <see cref="AtomicFile"/>, so a crash never leaves half a file. A damaged file (one that is not
/// JSON, not UTF-8, or whose values do not match their checksum) is set aside
/// (copied to ".damaged", or ".damaged.1" and on when that is taken)
/// and reported, and the game starts with empty preferences instead of failing. A file that
/// exists but cannot be read at all (permissions, a lock) is never written over: saving is
/// refused with a message until the next start, so a passing fault loses nothing. A save that
/// fails (a full disk, a read-only folder) says why and where, and leaves the last save as it was:
/// on the device and in memory, so no later save or read brings back what failed to save. Files
/// written before the checksum (the values alone) are still read.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private Dictionary<string, int> lastGood = new(StringComparer.Ordinal); // what the file holds: read at start or saved last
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

    /// <summary>The file itself.</summary>
    public string FilePath => path;

    /// <summary>The folder the file lives in.</summary>
    public string Folder => System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;

    public int GetInt(string key) => values.TryGetValue(key, out int v) ? v : 0;
    public void SetInt(string key, int value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Drops a key; the next save writes the file without it.</summary>
    public bool Remove(string key) => values.Remove(key);

    public string? LastSaveError { get; private set; }

    /// <summary>
    /// Saving is off for this run, for the reason given (another copy of the game owns the folder):
    /// each save says so to the player and writes nothing. The log was told once, by the caller.
    /// </summary>
    public void RefuseSaving(string why) => refused = why;

    private string? refused;

    public void Save()
    {
        if (refused is not null)
        {
            LastSaveError = refused;
            GoBackToLastGood();
            return;
        }
        if (unreadable)
        {
            LastSaveError = $"{PlayerLine.Path(path)} could not be read at start, and saving would write over it";
            log.Error($"{Name} not saved: {LastSaveError}");
            GoBackToLastGood();
            return;
        }
        bool folderMade = false;
        try
        {
            files.CreateDirectory(Folder);
            folderMade = true;
            AtomicFile.Write(path, PreferencesFormat.Write(values), files);
            lastGood = new Dictionary<string, int>(values, StringComparer.Ordinal);
            LastSaveError = told = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastSaveError = Reason(e, folderMade);
            // The same fault again (each save while the disk stays full) is told once; the player's notice still shows each time.
            if (Kind(LastSaveError) != told) log.Error($"Could not save {Name.ToLowerInvariant()} to {PlayerLine.Path(path)}: {LastSaveError}; the last save is kept");
            told = Kind(LastSaveError);
            GoBackToLastGood();
        }
    }

    // What failed to save is not kept either: a later save or read must not bring it back.
    private void GoBackToLastGood()
    {
        values.Clear();
        foreach (var (k, v) in lastGood) values[k] = v;
    }

    /// <summary>
    /// Tries the folder at start: makes it and writes and removes a scratch file in it. Null when
    /// saving can work; otherwise why not, in one line of the log. The game runs either way.
    /// </summary>
    public string? CheckFolder()
    {
        string probe = System.IO.Path.Combine(Folder, $"{Leftovers.ScratchPrefix}{Environment.ProcessId}");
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
            log.Error($"Progress cannot be saved in {PlayerLine.Path(Folder)}: {why}; the game runs, but saving will fail");
            told = Kind(why);
            return why;
        }
    }

    /// <summary>What went wrong in words a player can act on, with the system's own message.</summary>
    private string Reason(Exception e, bool folderMade) => e switch
    {
        IOException io when IsDiskFull(io) => $"the disk is full ({PlayerLine.SystemWords(e)})",
        IOException io when io.HResult == ReadOnlyFileSystem => $"the disk is read-only ({PlayerLine.SystemWords(e)})",
        // The line names the folder already: the reason does not say it again.
        _ when !folderMade => $"the folder cannot be made ({PlayerLine.SystemWords(e)})",
        UnauthorizedAccessException => $"the folder may not be written: read-only or not the player's ({PlayerLine.SystemWords(e)})",
        _ => PlayerLine.SystemWords(e),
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
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, BoundedFile.PreferencesBytes);
        }
        catch (FileTooLargeException e)
        {
            SetAside($"could not be read ({e.Message})", ".damaged");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unreadable = true;
            log.Error($"{Name} {PlayerLine.Path(path)} could not be read ({PlayerLine.SystemWords(e)}); the game starts without it and will not write over it");
            return;
        }
        try
        {
            foreach (var (k, v) in PreferencesFormat.Read(bytes)) values[k] = v;
            lastGood = new Dictionary<string, int>(values, StringComparer.Ordinal);
        }
        catch (NewerFormatException e)
        {
            // Made by a later build: kept as it is for that build, and this one never writes over the copy.
            SetAside($"was written by a newer version of the game (format {e.Format}; this one reads up to {PreferencesFormat.Version})", ".newer");
        }
        catch (JsonException e)
        {
            SetAside($"could not be read ({e.Message})", ".damaged");
        }
    }

    /// <summary>What the file's line calls it: the saved game, or the comforts beside it.</summary>
    private string Name => System.IO.Path.GetFileName(path) == "comforts.json" ? "Comforts" : "Preferences";

    // The file is copied byte for byte beside itself under a name of its own; the game starts without it.
    private void SetAside(string problem, string suffix)
    {
        values.Clear();
        string aside = FreeAsideName(suffix);
        try
        {
            File.Copy(path, aside, overwrite: false);
        }
        catch (Exception ce) when (ce is IOException or UnauthorizedAccessException)
        {
            // With no copy, the file is the only one there is: leave it as it is.
            unreadable = true;
            log.Error($"{Name} {PlayerLine.Path(path)} {problem} and could not be set aside ({PlayerLine.SystemWords(ce)}); the game starts without it and will not write over it");
            return;
        }
        log.Error($"{Name} {PlayerLine.Path(path)} {problem}; the game starts without it, and the file is kept beside it as {System.IO.Path.GetFileName(aside)}");
    }

    // A copy set aside earlier is kept too: each file set aside gets a name of its own.
    private string FreeAsideName(string suffix)
    {
        string aside = path + suffix;
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}{suffix}.{n}";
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

    /// <summary>Puts the folder's own entries (a rename into it) on the device; Windows has no such step.</summary>
    public virtual void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = Posix.open(folder, Posix.ReadOnlyDirectory);
        if (fd < 0) throw Posix.Failure($"the folder {folder} could not be opened to flush it");
        try
        {
            // A file system that cannot flush a folder (EINVAL) has nothing more to give.
            if (Posix.fsync(fd) != 0 && Marshal.GetLastPInvokeError() != Posix.InvalidArgument)
                throw Posix.Failure($"the folder {folder} could not be flushed to the device");
        }
        finally
        {
            Posix.close(fd);
        }
    }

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

/// <summary>The few system calls a folder flush needs.</summary>
internal static class Posix
{
    public const int ReadOnlyDirectory = 0; // O_RDONLY, which opens a folder too; O_DIRECTORY's value differs between systems
    public const int InvalidArgument = 22;

    [DllImport("libc", SetLastError = true)]
    public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    public static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    public static extern int close(int fd);

    public static IOException Failure(string what)
    {
        int errno = Marshal.GetLastPInvokeError();
        return new IOException($"{what} ({Marshal.GetPInvokeErrorMessage(errno)})", errno);
    }
}
