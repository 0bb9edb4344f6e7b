using System.Security;

namespace RoomEscape.Release;

/// <summary>Where the packer finds what it adds to a publish output.</summary>
public sealed record ReleaseInputs(string Icons, string Licences, string Fonts, string Packages);

/// <summary>
/// Lays one build out as players unpack it: a folder "Room Escape" holding the program (on a Mac
/// a .app bundle), a read-me, the notices and the licences; on Linux also a .desktop file and the
/// icon beside the program.
/// </summary>
public static class Bundle
{
    public const string Title = "Room Escape";
    public const string Identifier = "studio.roomescape.RoomEscape";
    public const string IconName = "room-escape";

    public sealed record Made(string Root, string Binaries, string Program);

    public static Made Make(Target target, string publish, string version, ReleaseInputs inputs, string stage)
    {
        var manifest = PublishManifest.Read(publish);
        string root = Path.Combine(stage, Title);
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        string binaries = target.IsMac ? Path.Combine(root, Title + ".app", "Contents", "MacOS") : root;
        CopyTree(publish, binaries);
        string program = Path.Combine(binaries, manifest.AppName + (target.IsWindows ? ".exe" : ""));
        if (!File.Exists(program)) throw new InvalidDataException($"{publish} holds no program {Path.GetFileName(program)}");
        if (!target.IsWindows) MakeExecutable(program);

        if (target.IsMac)
        {
            string contents = Path.GetDirectoryName(binaries)!;
            Directory.CreateDirectory(Path.Combine(contents, "Resources"));
            File.Copy(Path.Combine(inputs.Icons, IconName + ".icns"), Path.Combine(contents, "Resources", IconName + ".icns"));
            File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoPlist(manifest.AppName, version));
        }
        if (target.System == "linux")
        {
            File.Copy(Path.Combine(inputs.Icons, IconName + ".png"), Path.Combine(root, IconName + ".png"));
            string desktop = Path.Combine(root, IconName + ".desktop");
            File.WriteAllText(desktop, DesktopEntry(manifest.AppName, version));
            MakeExecutable(desktop); // file managers start only a .desktop file that may be run
        }
        File.WriteAllText(Path.Combine(root, "README.txt"), ReadMe(target, manifest.AppName, version));
        Licences.Write(manifest, inputs.Packages, inputs.Licences, inputs.Fonts, root);
        return new Made(root, binaries, program);
    }

    public static string InfoPlist(string executable, string version) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>CFBundleName</key>
          <string>{Title}</string>
          <key>CFBundleDisplayName</key>
          <string>{Title}</string>
          <key>CFBundleIdentifier</key>
          <string>{Identifier}</string>
          <key>CFBundleVersion</key>
          <string>{SecurityElement.Escape(version)}</string>
          <key>CFBundleShortVersionString</key>
          <string>{SecurityElement.Escape(version)}</string>
          <key>CFBundleExecutable</key>
          <string>{SecurityElement.Escape(executable)}</string>
          <key>CFBundleIconFile</key>
          <string>{IconName}.icns</string>
          <key>CFBundlePackageType</key>
          <string>APPL</string>
          <key>CFBundleInfoDictionaryVersion</key>
          <string>6.0</string>
          <key>LSApplicationCategoryType</key>
          <string>public.app-category.puzzle-games</string>
          <key>NSHighResolutionCapable</key>
          <true/>
        </dict>
        </plist>

        """;

    // A menu entry has to name the program by a full path; started from the unpacked folder, %k (this
    // file's own path, a field code that may not stand inside quotes) finds it. The backslashes are
    // the entry's two escapes: the string's (\\ for \) and then the Exec line's quoting (\" and \$).
    public static string DesktopEntry(string executable, string version) => $"""
        [Desktop Entry]
        Type=Application
        Name={Title}
        Comment=A one-room escape puzzle
        Version=1.5
        X-Room-Escape-Version={version}
        Exec=sh -c "cd \\"\\$(dirname \\"\\$1\\")\\" && exec ./{executable}" sh %k
        Icon={IconName}
        Terminal=false
        Categories=Game;LogicGame;

        """;

    public static string ReadMe(Target target, string executable, string version)
    {
        var (start, save) = target.System switch
        {
            "win" => ($"Unpack the folder anywhere and start {executable}.exe.",
                @"%APPDATA%\room-escape (C:\Users\<you>\AppData\Roaming\room-escape); the picture cache in %LOCALAPPDATA%\room-escape."),
            "osx" => ($"Move \"{Title}.app\" to Applications and open it. The first time, macOS may ask you to confirm it: Control-click the app and choose Open.",
                "~/Library/Application Support/room-escape; the picture cache in ~/Library/Caches/room-escape."),
            _ => ($"Unpack the folder anywhere and run ./{executable}, or open {IconName}.desktop from the folder. For a menu entry, copy {IconName}.desktop to ~/.local/share/applications and {IconName}.png to ~/.local/share/icons, and write the folder's full path into its Exec line.",
                "$XDG_DATA_HOME/room-escape (usually ~/.local/share/room-escape); the picture cache in ~/.cache/room-escape."),
        };
        return $"""
            {Title} {version} ({target.Rid})

            {start}

            Your progress and settings are kept in {save}
            Start it with --data-dir FOLDER to keep them somewhere else, or with --help for every option.

            It needs a graphics card or driver with OpenGL. Third-party notices: THIRD-PARTY-NOTICES.txt and the folder licences/.

            """;
    }

    private static void MakeExecutable(string path)
    {
        if (OperatingSystem.IsWindows()) return; // no Unix modes there: the builds are made on Linux or a Mac
        File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            if (file.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase)) continue; // debugging symbols: not for players
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
