/*
 * Packages small fixture builds for macOS, Linux and Windows and reads back what came out. A test
 * makes a Fixture for one target, may damage its publish folder, then calls Make, which lays the
 * build out under Stage and returns where the program and its binaries landed. BuildCheck answers
 * with fault lines, so a good build gives an empty list and a bad one is recognised by a piece of
 * its line. Damage to the publish output comes before Make, damage to a finished bundle after it.
 * The manifest, console program and type-listing tests need no fixture and call BuildCheck
 * directly.
 */
using System.Reflection.PortableExecutable;

namespace RoomEscape.Release.Tests;

/// <summary>The builds' layouts, and the check that stops a build missing a native library, built for the wrong processor, or with a broken bundle.</summary>
public class BundleTests
{
    [Theory]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    public void A_mac_build_is_a_bundle_with_its_program_libraries_icon_and_info(string rid)
    {
        using var f = new Fixture(rid);
        var made = f.Make();

        // The whole-build check runs first; the assertions below pin the layout itself, so a
        // mistake shared by Make and BuildCheck still shows.
        Assert.Empty(BuildCheck.Faults(f.Target, made));
        string contents = Path.Combine(f.Stage, "Room Escape", "Room Escape.app", "Contents");
        // On a Mac the binaries sit inside the bundle in Contents/MacOS, while a Linux build keeps
        // them in the root folder.
        Assert.Equal(Path.Combine(contents, "MacOS"), made.Binaries);
        foreach (string file in new[] { "MacOS/RoomEscape.Desktop", "MacOS/libfixturewindow.dylib", "MacOS/libcoreclr.dylib", "Resources/content/scenes/splash.json", "Resources/room-escape.icns", "Info.plist" })
            Assert.True(File.Exists(Path.Combine(contents, file)), $"no Contents/{file}");
        Assert.False(File.Exists(Path.Combine(contents, "MacOS", "RoomEscape.Desktop.pdb")));
        // GetUnixFileMode throws on Windows, so the execute bit is looked at only elsewhere.
        if (!OperatingSystem.IsWindows()) Assert.True(File.GetUnixFileMode(made.Program).HasFlag(UnixFileMode.UserExecute));

        var info = BuildCheck.PlistValues(Path.Combine(contents, "Info.plist"));
        Assert.Equal("Room Escape", info["CFBundleName"]);
        Assert.Equal(Bundle.Identifier, info["CFBundleIdentifier"]);
        Assert.Equal(("1.2.3", "1.2.3"), (info["CFBundleVersion"], info["CFBundleShortVersionString"]));
        Assert.Equal("RoomEscape.Desktop", info["CFBundleExecutable"]);
        Assert.Equal("room-escape.icns", info["CFBundleIconFile"]);
        Assert.Equal("true", info["NSHighResolutionCapable"]);
        Assert.Equal("12.0", info["LSMinimumSystemVersion"]); // what .NET 10 needs
        // A plist dict is a flat run of key and value siblings, so a value is the first element
        // after its key. This value is an array, so its strings are read from the XML, and their
        // order is compared too.
        var plist = System.Xml.Linq.XDocument.Load(Path.Combine(contents, "Info.plist")).Root!.Element("dict")!;
        var languages = plist.Elements("key").Single(k => k.Value == "CFBundleLocalizations").ElementsAfterSelf().First();
        Assert.Equal(["en", "ja", "ko", "zh-Hant"], languages.Elements("string").Select(e => e.Value));

        string root = Path.Combine(f.Stage, "Room Escape");
        Assert.Contains("~/Library/Application Support/room-escape", File.ReadAllText(Path.Combine(root, "README.txt")));
        Assert.True(File.Exists(Path.Combine(root, "THIRD-PARTY-NOTICES.txt")));
    }

    /// <summary>
    /// Each action runs on a fresh fixture before Make, so a row's damage stays in its own case.
    /// The last string need only be part of one fault line, which leaves room for further faults
    /// from the same damage.
    /// </summary>
    public static TheoryData<string, Action<Fixture>, string> Faulty => new()
    {
        // target, what is wrong with the publish output, what the check says
        { "osx-arm64", f => File.Delete(Path.Combine(f.Publish, "libfixturewindow.dylib")), "libfixturewindow.dylib is missing" },
        { "osx-x64", f => File.Delete(Path.Combine(f.Publish, "libcoreclr.dylib")), "libcoreclr.dylib is missing" },
        { "osx-arm64", f => f.Native("libfixturewindow.dylib", "x64"), "libfixturewindow.dylib is not built for arm64" },
        { "osx-x64", f => f.Native("libcoreclr.dylib", "arm64"), "libcoreclr.dylib is not built for x64" },
        { "osx-arm64", f => f.Native("RoomEscape.Desktop", "x64"), "RoomEscape.Desktop is not built for arm64" },
        { "linux-x64", f => f.Native("libfixturewindow.so", "arm64"), "libfixturewindow.so is not built for x64" },
        { "win-x64", f => File.WriteAllText(Path.Combine(f.Publish, "coreclr.dll"), "not a program"), "coreclr.dll is not built for x64" },
        // a library the assemblies import but the publish does not list
        { "osx-x64", f => RemoveFromDeps(f, "libfixturewindow.dylib"), "Release.Tests.dll loads fixturewindow, which is not in" },
        { "linux-x64", f => File.Delete(Path.Combine(f.Publish, "Release.Tests.dll")), "Release.Tests.dll is missing" },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void A_build_missing_a_library_or_built_for_another_processor_is_stopped(string rid, Action<Fixture> damage, string fault)
    {
        using var f = new Fixture(rid);
        damage(f);
        // Make has to get through the damaged output without throwing, because the fault must come
        // from BuildCheck's list and not from an exception.
        var faults = BuildCheck.Faults(f.Target, f.Make());
        Assert.Contains(faults, line => line.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void A_universal_mac_library_serves_both_processors()
    {
        foreach (string rid in new[] { "osx-arm64", "osx-x64" })
        {
            using var f = new Fixture(rid);
            // Overwrites the library with one whose header covers both processors; the same bytes
            // must then satisfy the arm64 and the x64 target.
            File.WriteAllBytes(Path.Combine(f.Publish, "libfixturewindow.dylib"), Headers.Universal());
            Assert.Empty(BuildCheck.Faults(f.Target, f.Make()));
        }
    }

    [Fact]
    public void A_bundle_whose_info_names_what_is_not_there_is_stopped()
    {
        using var f = new Fixture("osx-arm64");
        var made = f.Make();
        // Binaries is Contents/MacOS, so its parent is the Contents folder that MacBundleFaults
        // takes.
        string contents = Path.GetDirectoryName(made.Binaries)!;
        File.Delete(Path.Combine(contents, "Resources", "room-escape.icns"));
        // The bundle is spoilt in three ways at once: the icon is gone, the info names a program
        // that was not built, and its true values become false. All three faults must come back
        // from one call, so the check may not stop at the first.
        File.WriteAllText(Path.Combine(contents, "Info.plist"), Bundle.InfoPlist("Elsewhere", "1.2.3").Replace("<true/>", "<false/>"));

        var faults = BuildCheck.MacBundleFaults(contents).ToList();
        Assert.Contains(faults, l => l.Contains("program Elsewhere, which is not in Contents/MacOS"));
        Assert.Contains(faults, l => l.Contains("icon room-escape.icns, which is not in Contents/Resources"));
        Assert.Contains(faults, l => l.Contains("NSHighResolutionCapable"));
    }

    [Fact]
    public void A_linux_build_has_its_menu_entry_and_icon_beside_the_program()
    {
        using var f = new Fixture("linux-x64");
        var made = f.Make();
        Assert.Empty(BuildCheck.Faults(f.Target, made));
        string root = Path.Combine(f.Stage, "Room Escape");
        Assert.Equal(root, made.Binaries);
        string entry = File.ReadAllText(Path.Combine(root, "room-escape.desktop"));
        if (!OperatingSystem.IsWindows())
        {
            // Started as a launcher starts it, from another folder, the entry runs the program in its own.
            File.WriteAllText(made.Program, "#!/bin/sh\necho \"started in $PWD\"\n");
            // Takes the entry's one Exec line without its key. %k stands for the entry's own path
            // and is replaced after the split, so the space in "Room Escape" cannot break that
            // path into two arguments.
            var args = LauncherArguments(entry.Split('\n').Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..])
                .Select(a => a == "%k" ? Path.Combine(root, "room-escape.desktop") : a).ToList();
            // Starting in "/" means the root folder can be printed only if the entry itself
            // changes to it.
            var start = new System.Diagnostics.ProcessStartInfo(args[0]) { RedirectStandardOutput = true, WorkingDirectory = "/" };
            foreach (string a in args.Skip(1)) start.ArgumentList.Add(a);
            using var p = System.Diagnostics.Process.Start(start)!;
            // Output is read to its end before the wait, since a child blocked on a full pipe
            // would never exit.
            string said = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            Assert.Equal($"started in {root}\n", said);
        }
        Assert.Contains("Icon=room-escape", entry);
        Assert.True(File.Exists(Path.Combine(root, "room-escape.png")));
        // Overwriting the program with a script above kept its file mode, so this still reads the
        // mode the build gave it.
        if (!OperatingSystem.IsWindows()) Assert.True(File.GetUnixFileMode(made.Program).HasFlag(UnixFileMode.UserExecute));
    }

    [Fact]
    public void The_linux_install_step_puts_an_entry_with_full_paths_in_the_users_folders_and_takes_it_out_again()
    {
        if (OperatingSystem.IsWindows()) return;
        using var f = new Fixture("linux-x64");
        var made = f.Make();
        string root = Path.Combine(f.Stage, "Room Escape");
        // The mode is 755: the owner may read, write and run, everybody else may read and run. It
        // is compared whole, so an extra write bit fails as well.
        foreach (string file in new[] { "install.sh", "uninstall.sh", "RoomEscape.Desktop" })
            Assert.Equal((UnixFileMode)0b111_101_101, File.GetUnixFileMode(Path.Combine(root, file)));
        foreach (string native in Directory.GetFiles(root, "*.so"))
            Assert.Equal((UnixFileMode)0b111_101_101, File.GetUnixFileMode(native));
        string entry = File.ReadAllText(Path.Combine(root, "room-escape.desktop"));
        // In a desktop entry a plain Version key means the version of the entry format, not of the
        // program. The game's own key ends in the same text, so it is removed before the search.
        Assert.DoesNotContain("Version=", entry.Replace("X-Room-Escape-Version=", ""));
        Assert.Contains("StartupWMClass=RoomEscape.Desktop\n", entry);

        // The space in the folder's name makes the install script prove that it quotes its paths.
        string share = Path.Combine(f.Stage, "share with space");
        Run(Path.Combine(root, "install.sh"), share);
        string installed = File.ReadAllText(Path.Combine(share, "applications", "room-escape.desktop"));
        string icon = Path.Combine(share, "icons", "hicolor", "256x256", "apps", "room-escape.png");
        Assert.True(File.Exists(icon));
        Assert.Contains($"Icon={icon}\n", installed);
        Assert.Contains($"Path={root}\n", installed);
        // The entry's program, started as a launcher starts it: by its full path, from anywhere.
        File.WriteAllText(made.Program, "#!/bin/sh\necho \"started in $PWD\"\n");
        var exec = LauncherArguments(installed.Split('\n').Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..]);
        // The program's path contains a space, so getting it back as one argument shows that the
        // installed Exec line quotes it.
        Assert.Equal(made.Program, Assert.Single(exec));
        Run(Path.Combine(root, "uninstall.sh"), share);
        Assert.False(File.Exists(Path.Combine(share, "applications", "room-escape.desktop")));
        Assert.False(File.Exists(icon));
        // Uninstalling takes out only what was put in the user's folders; the unpacked game stays.
        Assert.True(File.Exists(made.Program));
    }

    /// <summary>
    /// Runs a script with XDG_DATA_HOME pointed at a test folder, so the real user's menu and icons
    /// are not touched. It starts in "/", so the script has to find its own folder. A non-zero exit
    /// code fails the test with the script's output as the message.
    /// </summary>
    private static void Run(string script, string xdgDataHome)
    {
        var start = new System.Diagnostics.ProcessStartInfo(script) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = "/" };
        start.Environment["XDG_DATA_HOME"] = xdgDataHome;
        using var p = System.Diagnostics.Process.Start(start)!;
        string said = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, said);
    }

    [Fact]
    public void The_windows_manifest_names_the_game_its_dpi_awareness_and_systems_and_the_sdks_default_does_not()
    {
        // Climbs five folders from the test output: from tests/Release.Tests/bin/Debug/net10.0 the
        // steps are Debug, bin, Release.Tests, tests and then the repository.
        string repo = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", ".."));
        Assert.Empty(BuildCheck.ManifestFaults(File.ReadAllText(Path.Combine(repo, "src", "Desktop", "app.manifest"))));
        const string sdkDefault = """
            <?xml version="1.0" encoding="utf-8"?>
            <assembly manifestVersion="1.0" xmlns="urn:schemas-microsoft-com:asm.v1">
              <assemblyIdentity version="1.0.0.0" name="MyApplication.app"/>
            </assembly>
            """;
        var faults = BuildCheck.ManifestFaults(sdkDefault).ToList();
        Assert.Equal(3, faults.Count);
        Assert.Contains(faults, f => f.Contains("PerMonitorV2"));
        // A program with no manifest gives this one fault alone, not a line for each setting it
        // lacks.
        Assert.Equal(["no manifest"], BuildCheck.ManifestFaults(null));
    }

    [Fact]
    public void A_console_program_without_an_icon_is_no_windows_build()
    {
        // This test assembly is a PE file with version information, a console subsystem and no icon.
        var faults = BuildCheck.WindowsProgramFaults(typeof(BundleTests).Assembly.Location).ToList();
        Assert.Contains(faults, l => l.Contains("opens a console window"));
        Assert.Contains(faults, l => l.Contains("has no icon"));
        Assert.DoesNotContain(faults, l => l.Contains("version"));
        using var pe = new PEReader(File.OpenRead(typeof(BundleTests).Assembly.Location));
        // 16 is RT_VERSION, the Windows resource type for version information. Finding it shows
        // that the absence of a version fault above rests on a real resource.
        Assert.Contains(16, BuildCheck.ResourceTypes(pe));
    }

    // A desktop entry's Exec value: the string's escapes first, then arguments split at spaces
    // outside double quotes, where a backslash keeps the next character.
    private static List<string> LauncherArguments(string value)
    {
        // First pass, for the string escapes. In the file "/x y/\\$z" becomes "/x y/\$z" here, and
        // the second pass then yields the single argument /x y/$z. An unknown escape keeps its
        // character, and a lone backslash at the end stays.
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < value.Length; i++)
            text.Append(value[i] == '\\' && i + 1 < value.Length ? value[++i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', char c => c } : value[i]);
        var args = new List<string>();
        var arg = new System.Text.StringBuilder();
        bool quoted = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // A backslash is special only inside quotes. Quotes switch the mode without ending the
            // argument, so a"b c"d gives ab cd, and a run of spaces adds no empty arguments.
            if (quoted && c == '\\') arg.Append(text[++i]);
            else if (c == '"') quoted = !quoted;
            else if (c == ' ' && !quoted) { if (arg.Length > 0) args.Add(arg.ToString()); arg.Clear(); }
            else arg.Append(c);
        }
        // The last argument has no space after it to close it, so it is added here.
        if (arg.Length > 0) args.Add(arg.ToString());
        return args;
    }

    /// <summary>
    /// Renames the library in the deps file and supplies a file under the new name. The list and
    /// the folder then agree, which leaves the assembly's import of the old name as the thing to be
    /// caught.
    /// </summary>
    private static void RemoveFromDeps(Fixture f, string native)
    {
        string deps = Path.Combine(f.Publish, "RoomEscape.Desktop.deps.json");
        File.WriteAllText(deps, File.ReadAllText(deps).Replace(native, "elsewhere.dylib"));
        File.Delete(Path.Combine(f.Publish, native));
        f.Native("elsewhere.dylib");
    }

    [Fact]
    public void The_hooks_check_reads_an_assemblys_types_by_namespace()
    {
        string self = typeof(BundleTests).Assembly.Location;
        Assert.Contains("RoomEscape.Release.Tests.BundleTests", BuildCheck.TypesIn(self, "RoomEscape.Release.Tests"));
        // This assembly has no types in the hooks namespace, so an empty answer here, next to the
        // hit above, shows that the namespace really filters.
        Assert.Empty(BuildCheck.TypesIn(self, BuildCheck.TestHooksNamespace));
    }
}
