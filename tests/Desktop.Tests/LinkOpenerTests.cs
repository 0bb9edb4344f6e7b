using RoomEscape.Desktop.Platform;

namespace RoomEscape.Desktop.Tests;

/// <summary>A machine with no program to open web links: the player is told that, not a spawn's error number.</summary>
public sealed class LinkOpenerTests
{
    [Fact]
    public void An_opener_is_missing_only_when_no_folder_of_the_path_holds_one()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return; // the system's own call opens links there
        using var with = new TempFolder();
        using var without = new TempFolder();
        File.WriteAllText(with.File("xdg-open"), "#!/bin/sh\n");
        string sep = Path.PathSeparator.ToString();

        Assert.True(LinkOpener.Missing(without.Path));
        Assert.True(LinkOpener.Missing(""));
        Assert.False(LinkOpener.Missing(without.Path + sep + with.Path));
        Assert.Equal("no program to open web links was found on this computer", LinkOpener.NoneFound);
    }
}
