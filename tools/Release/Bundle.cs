/*
 * Turns a publish folder into the folder that players receive for one target. Make does the work
 * in order: it reads the manifest for the program's name, empties and refills the staged folder,
 * sets Unix modes, adds what the system needs, and ends with the read-me and the licences. The
 * text builders only return strings, which Make writes to disk. The name from the manifest ties
 * the parts together, since the program file, the plist, the menu entry and the read-me all have
 * to agree on it. A missing input stops the build with an exception and leaves the folder as far
 * as it got; the next run deletes it first.
 */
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
    /// <summary>
    /// Names the folder, the .app, the menu entry and the read-me's heading. The install and
    /// uninstall scripts spell the name out themselves, so a change here has to be made there too.
    /// </summary>
    public const string Title = "Room Escape";
    /// <summary>
    /// macOS tells applications apart by this identifier, so a changed one makes the game a
    /// different application to the system.
    /// </summary>
    public const string Identifier = "studio.roomescape.RoomEscape";
    /// <summary>
    /// The base name of the icon files and the .desktop file. IconFiles.WriteAll and both shell
    /// scripts carry the same name as literal text, so all of them have to change together.
    /// </summary>
    public const string IconName = "room-escape";

    /// <summary>
    /// Root is the whole folder for players, Binaries the folder the publish output went into, and
    /// Program the program's path within it. Root and Binaries are the same except on a Mac, where
    /// Binaries is Room Escape.app/Contents/MacOS under Root.
    /// </summary>
    public sealed record Made(string Root, string Binaries, string Program);

    public static Made Make(Target target, string publish, string version, ReleaseInputs inputs, string stage)
    {
        // Read before anything is deleted, so a folder without a .deps.json fails while an earlier
        // bundle is still whole.
        var manifest = PublishManifest.Read(publish);
        string root = Path.Combine(stage, Title);
        // CopyTree and the copies below do not overwrite, so leftovers would make them throw, and
        // files dropped from the publish would linger. Only this folder goes; the rest of the
        // stage stays.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        string binaries = target.IsMac ? Path.Combine(root, Title + ".app", "Contents", "MacOS") : root;
        CopyTree(publish, binaries);
        // AppName is the .deps.json file's name without that ending: RoomEscape.Desktop.deps.json
        // gives RoomEscape.Desktop, and RoomEscape.Desktop.exe on Windows.
        string program = Path.Combine(binaries, manifest.AppName + (target.IsWindows ? ".exe" : ""));
        if (!File.Exists(program)) throw new InvalidDataException($"{publish} holds no program {Path.GetFileName(program)}");
        // Goes by the target, not by the machine that builds. It runs while everything copied
        // still lies under binaries, before the Mac step moves folders out.
        if (!target.IsWindows)
        {
            MakeRunnable(program);
            foreach (string file in Directory.GetFiles(binaries, "*", SearchOption.AllDirectories))
                if (file.EndsWith(".so", StringComparison.Ordinal) || file.EndsWith(".dylib", StringComparison.Ordinal) || Path.GetFileName(file) == "createdump")
                    MakeRunnable(file);
        }

        if (target.IsMac)
        {
            // binaries ends in Contents/MacOS here, so its parent is Contents and is never null.
            string contents = Path.GetDirectoryName(binaries)!;
            // Has to exist first: neither Directory.Move nor File.Copy creates the folder it
            // writes into.
            Directory.CreateDirectory(Path.Combine(contents, "Resources"));
            // Contents/MacOS holds code only (what is there is signed as code); what the game reads goes to Resources.
            foreach (string folder in new[] { "content", "baked-pictures" })
                if (Directory.Exists(Path.Combine(binaries, folder)))
                    Directory.Move(Path.Combine(binaries, folder), Path.Combine(contents, "Resources", folder));
            File.Copy(Path.Combine(inputs.Icons, IconName + ".icns"), Path.Combine(contents, "Resources", IconName + ".icns"));
            File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoPlist(manifest.AppName, version));
        }
        if (target.System == "linux")
        {
            File.Copy(Path.Combine(inputs.Icons, IconName + ".png"), Path.Combine(root, IconName + ".png"));
            string desktop = Path.Combine(root, IconName + ".desktop");
            // This entry starts the program relative to its own place, so it works inside the
            // unpacked folder. install.sh drops its Exec, Path and Icon lines and writes full
            // paths instead.
            File.WriteAllText(desktop, DesktopEntry(manifest.AppName, version));
            MakeExecutable(desktop); // file managers start only a .desktop file that may be run
            // Raw strings keep the line endings of this source file, which therefore has to stay
            // LF: with CRLF the #! line would name an interpreter ending in a carriage return.
            File.WriteAllText(Path.Combine(root, "install.sh"), InstallScript);
            File.WriteAllText(Path.Combine(root, "uninstall.sh"), UninstallScript);
            MakeRunnable(Path.Combine(root, "install.sh"));
            MakeRunnable(Path.Combine(root, "uninstall.sh"));
        }
        // Goes into root, so on a Mac it lies beside the .app, not inside it.
        File.WriteAllText(Path.Combine(root, "README.txt"), ReadMe(target, manifest.AppName, version));
        // Writes the notices file and the licences folder that the read-me points to. It throws
        // when a shipped package has no licence text, and then Make returns nothing.
        Licences.Write(manifest, inputs.Packages, inputs.Licences, inputs.Fonts, root);
        return new Made(root, binaries, program);
    }

    /// <summary>
    /// The version and executable are escaped because an &amp; or &lt; in them would break the XML;
    /// the constants hold no such characters. The executable must be the bare file name in
    /// Contents/MacOS. The closing quotes set the indentation that is cut off, which puts the XML
    /// declaration at the very start of the file, where it has to be.
    /// </summary>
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
          <key>LSMinimumSystemVersion</key>
          <string>12.0</string>
          <key>CFBundleLocalizations</key>
          <array>
            <string>en</string>
            <string>ja</string>
            <string>ko</string>
            <string>zh-Hant</string>
          </array>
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
        X-Room-Escape-Version={version}
        Exec=sh -c "cd \\"\\$(dirname \\"\\$1\\")\\" && exec ./{executable}" sh %k
        Icon={IconName}
        StartupWMClass={executable}
        Terminal=false
        Categories=Game;LogicGame;

        """;

    public static string ReadMe(Target target, string executable, string version)
    {
        // Any system other than win and osx gets the Linux text, as in Draws.
        var (start, save) = target.System switch
        {
            "win" => ($"Unpack the folder anywhere and start {executable}.exe. The first time, Windows SmartScreen may say it protected your PC from an unrecognised app (the program is not signed): choose More info, then Run anyway. To remove the game, delete the folder, and %APPDATA%\\room-escape and %LOCALAPPDATA%\\room-escape with your progress, the logs and the picture cache.",
                @"%APPDATA%\room-escape (C:\Users\<you>\AppData\Roaming\room-escape); the picture cache in %LOCALAPPDATA%\room-escape."),
            "osx" => ($"Move \"{Title}.app\" to Applications and open it. The first time, macOS refuses a program from outside the App Store that is not notarised: open System Settings, Privacy & Security, and choose Open Anyway beside the line about {Title}, then open it again.",
                "~/Library/Application Support/room-escape; the picture cache in ~/Library/Caches/room-escape."),
            _ => ($"Unpack the folder anywhere and run ./{executable}, or open {IconName}.desktop from the folder. ./install.sh puts the game in your menu (its entry and icon in ~/.local/share, with this folder's full path); ./uninstall.sh takes them out again. It needs glibc 2.34 or later (Debian 12, Ubuntu 22.04, Fedora 35 and later). To remove the game, run ./uninstall.sh and delete the folder, and ~/.local/share/room-escape and ~/.cache/room-escape with your progress, the logs and the picture cache.",
                "$XDG_DATA_HOME/room-escape (usually ~/.local/share/room-escape); the picture cache in ~/.cache/room-escape."),
        };
        return $"""
            {Title} {version} ({target.Rid})

            {start}

            Your progress and settings are kept in {save}
            Start it with --data-dir FOLDER to keep them somewhere else, or with --help for every option.

            {Draws(target)} Third-party notices: THIRD-PARTY-NOTICES.txt and the folder licences/.

            """;
    }

    // SDL picks the renderer; these are its first choices on each system.
    private static string Draws(Target target) => target.System switch
    {
        "win" => "It draws with Direct3D 11 (Direct3D 12 or OpenGL where 11 is missing).",
        "osx" => "It draws with Metal (OpenGL where Metal is missing).",
        _ => "It draws with OpenGL (OpenGL ES where that is missing): a graphics driver with OpenGL 2.1 or later.",
    };

    /// <summary>The menu entry's install and removal, run from the unpacked folder: absolute paths in the user's own folders.</summary>
    public const string InstallScript = """
        #!/bin/sh
        # Puts Room Escape in your menu: the entry and icon go to your own folders, naming this folder by its full path.
        set -eu
        here="$(cd "$(dirname "$0")" && pwd)"
        share="${XDG_DATA_HOME:-$HOME/.local/share}"
        mkdir -p "$share/applications" "$share/icons/hicolor/256x256/apps"
        cp "$here/room-escape.png" "$share/icons/hicolor/256x256/apps/room-escape.png"
        quoted="$(printf '%s' "$here/RoomEscape.Desktop" | sed 's/[\\"`$]/\\&/g')"
        grep -v -e '^Exec=' -e '^Path=' -e '^Icon=' "$here/room-escape.desktop" > "$share/applications/room-escape.desktop.new"
        printf 'Exec="%s"\nPath=%s\nIcon=%s\n' "$quoted" "$here" "$share/icons/hicolor/256x256/apps/room-escape.png" >> "$share/applications/room-escape.desktop.new"
        mv "$share/applications/room-escape.desktop.new" "$share/applications/room-escape.desktop"
        command -v update-desktop-database >/dev/null && update-desktop-database "$share/applications" 2>/dev/null || true
        echo "Room Escape is in your menu: $share/applications/room-escape.desktop"

        """;

    /// <summary>
    /// Removes the two files that InstallScript puts in place, so the paths must match in both, and
    /// XDG_DATA_HOME must be the same at both runs. rm -f accepts absent files, so a second run
    /// succeeds too; the closing || true keeps set -e from ending the script where
    /// update-desktop-database is missing or fails.
    /// </summary>
    public const string UninstallScript = """
        #!/bin/sh
        # Takes Room Escape's menu entry and icon out of your folders; the game's folder and your progress stay.
        set -eu
        share="${XDG_DATA_HOME:-$HOME/.local/share}"
        rm -f "$share/applications/room-escape.desktop" "$share/icons/hicolor/256x256/apps/room-escape.png"
        command -v update-desktop-database >/dev/null && update-desktop-database "$share/applications" 2>/dev/null || true
        echo "Room Escape's menu entry is removed"

        """;

    /// <summary>rwxr-xr-x: the program, the native libraries and createdump may be run by every user of a shared install.</summary>
    private static void MakeRunnable(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        // Replaces the whole mode whatever it was, so rw------- also ends as rwxr-xr-x.
        // UnixFileMode's values are the Unix permission bits, which is why the binary number can
        // be cast.
        File.SetUnixFileMode(path, (UnixFileMode)0b111_101_101);
    }

    /// <summary>
    /// Adds the three run bits and keeps the rest of the mode, unlike MakeRunnable: rw-r--r--
    /// becomes rwxr-xr-x, but rw------- becomes rwx--x--x.
    /// </summary>
    private static void MakeExecutable(string path)
    {
        if (OperatingSystem.IsWindows()) return; // no Unix modes there: the builds are made on Linux or a Mac
        File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        // The folders come first, so each file copied below finds its parent; empty folders are
        // carried over as well. A path keeps its place under the new root: from/content/scenes
        // becomes to/content/scenes.
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            if (file.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase)) continue; // debugging symbols: not for players
            // Throws if the file is already there, so the target has to start without these files,
            // as Make's delete ensures.
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
