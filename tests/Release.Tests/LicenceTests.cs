/*
 * Runs the packer on a Fixture and reads the licences folder and the THIRD-PARTY-NOTICES.txt index
 * it leaves under Stage. The tests vary only the fixture's licence texts and package list, always
 * before Make.
 */
namespace RoomEscape.Release.Tests;

/// <summary>Every package a build ships has its licence in the archive, or the build stops.</summary>
public class LicenceTests
{
    [Fact]
    public void Each_package_gets_its_own_text_or_its_package_licence_and_the_fonts_theirs()
    {
        using var f = new Fixture("osx-arm64");
        f.Make();
        string root = Path.Combine(f.Stage, "Room Escape");
        string index = File.ReadAllText(Path.Combine(root, "THIRD-PARTY-NOTICES.txt"));

        Assert.Contains("Fixture.Window 2.0.0 (see its file): licences/Fixture.Window.txt", index);
        // The "(MIT)" matches the licence expression in the runtime pack's .nuspec; Fixture.Window
        // has no .nuspec here, and its line says "see its file".
        Assert.Contains("Microsoft.NETCore.App.Runtime.osx-arm64 10.0.1 (MIT): licences/Microsoft.NETCore.App.Runtime.osx-arm64.txt, "
            + "licences/Microsoft.NETCore.App.Runtime.osx-arm64-third-party-notices.txt", index);
        Assert.Contains("licences/fonts-OFL.txt", index);
        Assert.Equal("Fixture.Window, zlib licence", File.ReadAllText(Path.Combine(root, "licences", "Fixture.Window.txt")));
        Assert.Equal(".NET Runtime uses third-party libraries",
            File.ReadAllText(Path.Combine(root, "licences", "Microsoft.NETCore.App.Runtime.osx-arm64-third-party-notices.txt")));
        Assert.DoesNotContain("RoomEscape.Desktop", index); // the game itself is no third party
    }

    [Fact]
    public void A_package_with_no_licence_anywhere_stops_the_build_and_is_named()
    {
        using var f = new Fixture("win-x64");
        // The fixture makes no NuGet folder for Fixture.Window, so this text is its only licence.
        File.Delete(Path.Combine(f.Inputs.Licences, "fixture.window.txt"));
        var e = Assert.Throws<InvalidDataException>(() => f.Make());
        Assert.Contains("Fixture.Window 2.0.0", e.Message);
    }

    [Fact]
    public void Notices_two_packages_share_are_written_once()
    {
        using var f = new Fixture("linux-x64");
        string deps = Path.Combine(f.Publish, "RoomEscape.Desktop.deps.json");
        // Adds a second package to the list. If the search text were not found, Replace would
        // change nothing, and the last assertion would fail for want of Other.Pack.
        File.WriteAllText(deps, File.ReadAllText(deps).Replace("\"libraries\":{", "\"libraries\":{\"Other.Pack/1.0.0\":{\"type\":\"package\"},"));
        string other = Directory.CreateDirectory(Path.Combine(f.Inputs.Packages, "other.pack", "1.0.0")).FullName;
        File.WriteAllText(Path.Combine(other, "LICENSE.txt"), "Other's MIT licence");
        string runtime = Path.Combine(f.Inputs.Packages, "microsoft.netcore.app.runtime.linux-x64", "10.0.1");
        // The same bytes under a name with another case, so only the content can show that the two
        // are one.
        File.Copy(Path.Combine(runtime, "THIRD-PARTY-NOTICES.TXT"), Path.Combine(other, "THIRD-PARTY-NOTICES.txt"));

        f.Make();
        string root = Path.Combine(f.Stage, "Room Escape");
        var notices = Directory.GetFiles(Path.Combine(root, "licences"), "*third-party-notices*");
        Assert.Single(notices);
        string index = File.ReadAllText(Path.Combine(root, "THIRD-PARTY-NOTICES.txt"));
        // The shared file may bear either package's name, so the name is taken from disk.
        Assert.Contains($"Other.Pack 1.0.0 (see its file): licences/Other.Pack.txt, licences/{Path.GetFileName(notices[0])}", index);
    }
}
