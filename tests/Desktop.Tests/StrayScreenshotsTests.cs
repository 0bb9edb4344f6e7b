/*
 * Checks that the clean-up after a screenshot key deletes a file by both its name and its time,
 * using four files in a temporary folder.
 */
using RoomEscape.Desktop.Developer;

namespace RoomEscape.Desktop.Tests;

public class StrayScreenshotsTests
{
    [Fact]
    public void Only_raylibs_screenshot_written_since_the_key_goes_and_the_players_own_files_stay()
    {
        using var folder = new TempFolder();
        var key = DateTime.UtcNow;
        string fresh = folder.File("screenshot000.png"), old = folder.File("screenshot001.png");
        string mine = folder.File("screenshot_beach.png"), other = folder.File("screenshot12.png");
        foreach (var f in new[] { fresh, old, mine, other }) File.WriteAllText(f, "png");
        // This one has a matching name but predates the key; the other three are new, so the last
        // two can be spared by their names alone.
        File.SetLastWriteTimeUtc(old, key.AddDays(-3));

        StrayScreenshots.Remove(folder.Path, key.AddSeconds(-2));

        Assert.False(File.Exists(fresh));
        Assert.True(File.Exists(old));
        Assert.True(File.Exists(mine));
        Assert.True(File.Exists(other));
    }
}
