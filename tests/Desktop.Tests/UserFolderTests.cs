/*
 * Checks which folders the player's files go to and how an old folder is moved to its new place.
 * Rule receives its environment and special-folder lookups as arguments, so the tests choose each
 * answer without touching the process's own environment. The MoveOnce tests work on real
 * directories inside a TempFolder: Save writes a small two-file save, then the test checks the
 * returned path, the files on disk and the lines in the LogBuffer. The returned path is the folder
 * to use from then on, which is the new one unless the move fails.
 */
using RoomEscape.Desktop.Platform;
using static System.Environment;

namespace RoomEscape.Desktop.Tests;

/// <summary>Where each system keeps the save and the picture cache, and the one-time move of a Windows save out of Temp.</summary>
public class UserFolderTests
{
    // Every special folder answers with a distinct path, so a rule that asks the wrong one shows.
    private static string Special(SpecialFolder folder) => "/special/" + folder;

    /// <summary>
    /// xUnit passes a row's values by position, so their order must match the parameters of the
    /// test below. With HOME at /home/ann and XDG_DATA_HOME unset, for example, Linux gives
    /// /home/ann/.local/share/room-escape.
    /// </summary>
    public static TheoryData<HostSystem, string?, string?, string?, string, string> Rules => new()
    {
        // system, XDG_DATA_HOME, XDG_CACHE_HOME, HOME, save folder, picture cache
        { HostSystem.Linux, "/xdg/data", "/xdg/cache", "/home/ann", "/xdg/data/room-escape", "/xdg/cache/room-escape/pictures" },
        { HostSystem.Linux, null, null, "/home/ann", "/home/ann/.local/share/room-escape", "/home/ann/.cache/room-escape/pictures" },
        { HostSystem.Linux, "", "", "/home/ann", "/home/ann/.local/share/room-escape", "/home/ann/.cache/room-escape/pictures" },
        // the XDG rules ignore a relative path
        { HostSystem.Linux, "relative/data", "rel", "/home/ann", "/home/ann/.local/share/room-escape", "/home/ann/.cache/room-escape/pictures" },
        // Windows: roaming data for the save, local data for the cache; XDG variables and a home mean nothing there
        { HostSystem.Windows, "/xdg/data", "/xdg/cache", "/home/ann", "/special/ApplicationData/room-escape", "/special/LocalApplicationData/room-escape/pictures" },
        { HostSystem.Windows, null, null, null, "/special/ApplicationData/room-escape", "/special/LocalApplicationData/room-escape/pictures" },
        // macOS: .NET's local application data is ~/Library/Application Support, its internet cache ~/Library/Caches
        { HostSystem.MacOS, "/xdg/data", "/xdg/cache", "/Users/ann", "/special/LocalApplicationData/room-escape", "/special/InternetCache/room-escape/pictures" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_system_keeps_the_save_and_the_cache_in_its_own_place(HostSystem system, string? xdgData, string? xdgCache, string? home, string data, string cache)
    {
        // Other names answer null, as an unset variable does, so a rule that reads a variable
        // outside these three gets nothing from it.
        Func<string, string?> env = name => name switch { "XDG_DATA_HOME" => xdgData, "XDG_CACHE_HOME" => xdgCache, "HOME" => home, _ => null };
        Assert.Equal(new PlayerFolders(data, cache), UserFolders.Rule(system, env, Special));
    }

    [Theory]
    [InlineData(HostSystem.Linux)]
    [InlineData(HostSystem.Windows)]
    [InlineData(HostSystem.MacOS)]
    public void With_no_home_and_no_special_folders_the_temp_folder_is_used(HostSystem system)
    {
        var folders = UserFolders.Rule(system, _ => null, _ => "");
        // Only the start of each path is checked, which leaves the subfolders under the temp
        // folder open.
        Assert.StartsWith(Path.GetTempPath(), folders.Data);
        Assert.StartsWith(Path.GetTempPath(), folders.PictureCache);
    }

    [Fact]
    public void The_old_windows_place_is_where_the_older_build_wrote_under_temp()
    {
        // The layout equals the one the Linux rule gives with this folder as HOME. It has to match
        // what is already on players' disks, or an old save would not be found.
        var old = UserFolders.OldWindowsPlace("/t");
        Assert.Equal(Path.Combine("/t", ".local", "share", "room-escape"), old.Data);
        Assert.Equal(Path.Combine("/t", ".cache", "room-escape", "pictures"), old.PictureCache);
    }

    [Fact]
    public void A_save_left_in_temp_is_moved_once_with_one_line()
    {
        using var root = new TempFolder();
        string from = Save(root.File("Temp/.local/share/room-escape"), "{\"flags\":1}");
        string to = root.File("AppData/Roaming/room-escape");
        var log = new LogBuffer();

        Assert.Equal(to, UserFolders.MoveOnce(from, to, "save", log));
        Assert.Equal("{\"flags\":1}", File.ReadAllText(Path.Combine(to, "preferences.json")));
        // The second file shows that the whole folder moved, not just the preferences.
        Assert.True(File.Exists(Path.Combine(to, "window.json")));
        Assert.False(Directory.Exists(from));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Contains(from, line.Text);
        Assert.Contains(to, line.Text);

        // The next start finds nothing to move and says nothing.
        Assert.Equal(to, UserFolders.MoveOnce(from, to, "save", log));
        // The log is shared by both calls, so a single line means the second call added none.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void An_empty_new_folder_does_not_stop_the_move()
    {
        using var root = new TempFolder();
        string from = Save(root.File("old"), "old");
        string to = root.File("new");
        Directory.CreateDirectory(to);
        // Directory.Move throws when its target already exists, even an empty one, so MoveOnce has
        // to cope with that folder before the old one can take its place.
        Assert.Equal(to, UserFolders.MoveOnce(from, to, "save", new LogBuffer()));
        Assert.Equal("old", File.ReadAllText(Path.Combine(to, "preferences.json")));
    }

    [Theory]
    [InlineData(false)] // no old folder at all
    [InlineData(true)]  // an old folder with nothing in it
    public void With_nothing_to_move_nothing_is_said(bool emptyOldFolder)
    {
        using var root = new TempFolder();
        string from = root.File("old"), to = root.File("new");
        if (emptyOldFolder) Directory.CreateDirectory(from);
        var log = new LogBuffer();
        Assert.Equal(to, UserFolders.MoveOnce(from, to, "save", log));
        Assert.Empty(log.Lines);
        // The path comes back without the folder being created, so a caller cannot take its
        // existence for granted.
        Assert.False(Directory.Exists(to));
    }

    [Fact]
    public void When_both_places_have_a_save_the_new_one_is_kept_and_the_old_left_alone()
    {
        using var root = new TempFolder();
        string from = Save(root.File("old"), "old");
        string to = Save(root.File("new"), "new");
        var log = new LogBuffer();

        // The two saves are not merged: each folder keeps its own preferences, and the log line
        // names the one in use.
        Assert.Equal(to, UserFolders.MoveOnce(from, to, "save", log));
        Assert.Equal("new", File.ReadAllText(Path.Combine(to, "preferences.json")));
        Assert.Equal("old", File.ReadAllText(Path.Combine(from, "preferences.json")));
        var line = Assert.Single(log.Lines);
        Assert.Contains("kept", line.Text);
        Assert.Contains(to, line.Text);
    }

    [Fact]
    public void A_move_that_fails_is_one_line_and_the_old_save_is_used_where_it_is()
    {
        using var root = new TempFolder();
        string from = Save(root.File("old"), "old");
        // A directory cannot be created beneath a regular file, so this makes the move fail
        // without relying on permissions.
        File.WriteAllText(root.File("blocked"), "a file where the new folder's parent should be");
        string to = root.File("blocked/room-escape");
        var log = new LogBuffer();

        // Returning the old path lets the game go on with the existing save; the new path would
        // have none.
        Assert.Equal(from, UserFolders.MoveOnce(from, to, "save", log));
        Assert.Equal("old", File.ReadAllText(Path.Combine(from, "preferences.json")));
        Assert.True(File.Exists(Path.Combine(from, "window.json")));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(from, line.Text);
        // The line should read as plain words, so an exception's type name, such as
        // DirectoryNotFoundException, must not end up in it.
        Assert.DoesNotContain("Exception", line.Text);
    }

    /// <summary>
    /// Writes a save of two files and returns its folder, so a call can sit inside an assignment.
    /// Missing parent folders are created too. The preferences text tells an old save from a new
    /// one after a move, while window.json has the same content in each.
    /// </summary>
    private static string Save(string folder, string preferences)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "preferences.json"), preferences);
        File.WriteAllText(Path.Combine(folder, "window.json"), "{}");
        return folder;
    }
}
