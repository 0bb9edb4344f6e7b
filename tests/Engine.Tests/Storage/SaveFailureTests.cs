using System.Text;

namespace RoomEscape.Engine.Tests.Storage;

/// <summary>
/// A save that cannot reach the device (a full disk, a read-only folder, a folder that cannot be
/// made) says what went wrong and where in one line, leaves the last save as it was and no
/// temporary file behind, and the next save that can be made clears the fault.
/// </summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("save-failure-").FullName;

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
            foreach (var d in Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories).Prepend(folder))
                File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(folder, recursive: true);
    }

    private string Data => Path.Combine(folder, "data");
    private string PrefsPath => Path.Combine(Data, "preferences.json");

    public static TheoryData<string> SaveFaults => new() { "full disk", "read-only folder" };
    public static TheoryData<string> StartFaults => new() { "full disk", "read-only folder", "folder that cannot be made" };

    [Theory]
    [MemberData(nameof(SaveFaults))]
    public void A_failed_save_says_why_and_where_and_the_last_save_stays(string fault)
    {
        var log = new LogBuffer();
        var files = new FaultyFiles();
        var prefs = new FilePreferences(PrefsPath, log, files);
        prefs.SetInt("flag001", 1);
        prefs.Save();
        Assert.Null(prefs.LastSaveError);
        byte[] saved = File.ReadAllBytes(PrefsPath);

        string words = Break(fault, files);
        prefs.SetInt("flag001", 2);
        prefs.Save();

        Assert.Contains(words, prefs.LastSaveError);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(PrefsPath, line.Text);
        Assert.Contains(words, line.Text);
        Assert.Contains("the last save is kept", line.Text);
        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
        Assert.True(Directory.GetFiles(System.IO.Path.GetDirectoryName(PrefsPath)!, "*.tmp").Length == 0, "half a temporary file was left behind");
        Assert.Equal(1, new FilePreferences(PrefsPath, new LogBuffer()).GetInt("flag001"));
        // What failed to save is gone from the store too: a read in the same run finds the last good save.
        Assert.Equal(1, prefs.GetInt("flag001"));

        // A later write (the clean exit, a comfort switched) puts only the last good save on the device.
        Mend(fault, files);
        prefs.Save();
        Assert.Null(prefs.LastSaveError);
        Assert.Equal(1, new FilePreferences(PrefsPath, new LogBuffer()).GetInt("flag001"));
        prefs.SetInt("flag001", 2);
        prefs.Save();
        Assert.Equal(2, new FilePreferences(PrefsPath, new LogBuffer()).GetInt("flag001"));
    }

    [Theory]
    [MemberData(nameof(SaveFaults))]
    public void A_save_that_fails_takes_back_every_key_it_set_and_keeps_those_of_the_last_good_save(string fault)
    {
        var files = new FaultyFiles();
        var prefs = new FilePreferences(PrefsPath, new LogBuffer(), files);
        prefs.SetInt("gd000", 1);
        prefs.Save();

        Break(fault, files);
        prefs.SetInt("gd000", 0);
        prefs.SetInt("flag200", 1);
        prefs.Save();

        Assert.Equal((true, 1, false), (prefs.HasKey("gd000"), prefs.GetInt("gd000"), prefs.HasKey("flag200")));
    }

    [Theory]
    [MemberData(nameof(StartFaults))]
    public void The_start_check_says_in_one_line_that_saving_will_fail(string fault)
    {
        var log = new LogBuffer();
        var files = new FaultyFiles();
        Directory.CreateDirectory(Data);
        string words = Break(fault, files);

        string? why = new FilePreferences(PrefsPath, log, files).CheckFolder();

        Assert.Contains(words, why);
        var line = Assert.Single(log.Lines);
        Assert.Contains(Data, line.Text);
        Assert.Contains("saving will fail", line.Text);
        if (Directory.Exists(Data)) Assert.Empty(Directory.GetFileSystemEntries(Data));
    }

    [Theory]
    [MemberData(nameof(SaveFaults))]
    public void The_same_fault_is_told_once_however_often_it_fails_a_save_even_after_the_start_check_told_it(string fault)
    {
        var log = new LogBuffer();
        var files = new FaultyFiles();
        Directory.CreateDirectory(Data);
        Break(fault, files);
        var prefs = new FilePreferences(PrefsPath, log, files);
        Assert.NotNull(prefs.CheckFolder());

        for (int i = 0; i < 3; i++)
        {
            prefs.Save();
            Assert.NotNull(prefs.LastSaveError); // the player's notice reads this on every save
        }

        Assert.Single(log.Lines);
        Mend(fault, files);
        prefs.Save();
        Break(fault, files);
        prefs.Save();
        Assert.Equal(2, log.Lines.Count()); // after a good save, the fault is news again
    }

    [Fact]
    public void The_start_check_of_a_usable_folder_makes_it_and_leaves_nothing_in_it()
    {
        var log = new LogBuffer();
        Assert.Null(new FilePreferences(PrefsPath, log).CheckFolder());
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFileSystemEntries(Data));
    }

    /// <summary>Puts the fault in place; returns the words the message must hold.</summary>
    private string Break(string fault, FaultyFiles files)
    {
        switch (fault)
        {
            case "full disk":
                files.DiskFull = true;
                return "the disk is full";
            case "read-only folder":
                Directory.CreateDirectory(Data);
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                // The superuser (and Windows) write through a read-only mode: then the system's refusal is played instead.
                if (CanWrite(Data)) files.ReadOnly = Data;
                return "may not be written";
            default:
                if (Directory.Exists(Data)) Directory.Delete(Data, recursive: true);
                File.WriteAllText(Data, "a file where the data folder should be");
                return "cannot be made";
        }
    }

    private void Mend(string fault, FaultyFiles files)
    {
        files.DiskFull = false;
        files.ReadOnly = null;
        if (fault == "read-only folder" && !OperatingSystem.IsWindows()) File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool CanWrite(string dir)
    {
        string probe = Path.Combine(dir, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}

/// <summary>The real file operations, with a full disk or a read-only folder played as the system reports them.</summary>
internal sealed class FaultyFiles : PreferencesFiles
{
    public bool DiskFull;
    public string? ReadOnly;

    public override void WriteFlushed(string file, byte[] bytes)
    {
        if (ReadOnly is not null && Path.GetDirectoryName(file) == ReadOnly)
            throw new UnauthorizedAccessException($"Access to the path '{file}' is denied.");
        if (!DiskFull)
        {
            base.WriteFlushed(file, bytes);
            return;
        }
        // The disk takes the first half, then refuses the rest.
        base.WriteFlushed(file, bytes[..(bytes.Length / 2)]);
        throw NoSpace(file);
    }

    /// <summary>The system's own error where it can be had (/dev/full is always full), else one made as it would be.</summary>
    private static IOException NoSpace(string file)
    {
        if (File.Exists("/dev/full"))
        {
            try
            {
                using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
                full.Write(Encoding.UTF8.GetBytes(file));
                full.Flush();
            }
            catch (IOException e)
            {
                return e;
            }
        }
        return new IOException($"No space left on device : '{file}'", 28);
    }
}
