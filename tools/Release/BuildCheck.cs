/*
 * Inspects a build already laid out on disk and collects its faults as text lines, changing
 * nothing. Faults drives the rest: it takes the file names from PublishManifest, looks each up in
 * the binaries folder, then adds the Windows or Mac checks for the target. The Windows path reads
 * the program's resource tree straight from its bytes and hands the embedded manifest to
 * ManifestFaults as text; the Mac path works from the flat dictionary PlistValues returns. The
 * methods share no mutable state, so each can also be called alone.
 */
using System.Buffers.Binary;
using System.Text;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;

namespace RoomEscape.Release;

/// <summary>
/// What a laid-out build must hold before it is packed: every native library the publish lists
/// and every one the game's and its packages' assemblies import, each built for the target's
/// processor; on Windows a window program with its icon and version; on a Mac a bundle whose
/// Info.plist names what is there. Returns one line per fault.
/// </summary>
public static class BuildCheck
{
    /// <summary>
    /// An empty list means no check found a fault. Faults in the content become lines and the
    /// checks go on, but a file that can't be opened, such as a missing made.Program, ends the run
    /// with an exception.
    /// </summary>
    public static IReadOnlyList<string> Faults(Target target, Bundle.Made made)
    {
        var faults = new List<string>();
        var manifest = PublishManifest.Read(made.Binaries);
        foreach (string native in manifest.NativeFiles)
        {
            // Existence is tested first because Architectures opens the file and would throw. A
            // universal Mac library passes when any one of its slices matches the target.
            string path = Path.Combine(made.Binaries, native);
            if (!File.Exists(path)) faults.Add($"{native} is missing from {Relative(made, made.Binaries)}");
            else if (!BinaryKinds.Architectures(path).Contains(target.Architecture)) faults.Add($"{native} is not built for {target.Architecture}");
        }
        foreach (string assembly in manifest.Assemblies)
        {
            string path = Path.Combine(made.Binaries, assembly);
            // Skips to the next assembly, since TypesIn below opens the file and would throw on a
            // missing one.
            if (!File.Exists(path))
            {
                faults.Add($"{assembly} is missing from {Relative(made, made.Binaries)}");
                continue;
            }
            foreach (string type in TypesIn(path, TestHooksNamespace))
                faults.Add($"{assembly} holds the test hook {type}; publish without -p:WindowTestHooks=true");
            // An import counts as a fault only when it is neither a system library nor found under
            // any of the names Resolve tries.
            foreach (string library in PublishManifest.ImportedLibraries(path))
                if (!IsSystemLibrary(target, library) && Resolve(target, made.Binaries, library) is null)
                    faults.Add($"{assembly} loads {library}, which is not in {Relative(made, made.Binaries)}");
        }
        if (!BinaryKinds.Architectures(made.Program).Contains(target.Architecture)) faults.Add($"{Path.GetFileName(made.Program)} is not built for {target.Architecture}");
        if (target.IsWindows) faults.AddRange(WindowsProgramFaults(made.Program));
        // MacBundleFaults wants the folder that holds Info.plist, which is the parent of the
        // binaries folder.
        if (target.IsMac) faults.AddRange(MacBundleFaults(Path.GetDirectoryName(made.Binaries)!));
        return faults;
    }

    /// <summary>Where the window tests' drivers live; only a build with test hooks compiles them.</summary>
    public const string TestHooksNamespace = "RoomEscape.Desktop.Testing";

    /// <summary>The types an assembly defines in a namespace, read from its metadata without loading it.</summary>
    public static IReadOnlyList<string> TypesIn(string assemblyPath, string ns)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        // A PE file without .NET metadata defines no types, and GetMetadataReader would throw on
        // it.
        if (!pe.HasMetadata) return [];
        var reader = pe.GetMetadataReader();
        var found = new List<string>();
        foreach (var handle in reader.TypeDefinitions)
        {
            var type = reader.GetTypeDefinition(handle);
            // The namespace must match exactly, so a type in a deeper namespace is not found.
            // Metadata gives nested types an empty namespace, so they are not listed apart from
            // the type around them.
            if (reader.GetString(type.Namespace) == ns) found.Add($"{ns}.{reader.GetString(type.Name)}");
        }
        return found;
    }

    /// <summary>The file a native library name is found as beside the program, the way the runtime probes for it.</summary>
    public static string? Resolve(Target target, string folder, string library)
    {
        // Candidates are tried in order and the exact name wins. On a Mac, "foo" is looked for as
        // foo, foo.dylib, then libfoo.dylib; any system other than win or osx gets the .so names.
        string[] candidates = target.System switch
        {
            "win" => [library, library + ".dll"],
            "osx" => [library, library + ".dylib", "lib" + library + ".dylib"],
            _ => [library, library + ".so", "lib" + library + ".so"],
        };
        return candidates.Select(c => Path.Combine(folder, c)).FirstOrDefault(File.Exists);
    }

    // Libraries every installation of the system has; an import for another system (such as an
    // iOS build's "__Internal") is never called on this one.
    private static bool IsSystemLibrary(Target target, string library)
    {
        // Drops the folder and the last extension: "KERNEL32.dll" becomes "kernel32". Unix names
        // are cut again at the first dot below, so "libc.so.6" goes through "libc.so" to "libc".
        // Both lists apply whatever the target, which lets a Linux build hold an assembly that
        // imports user32.
        string name = Path.GetFileNameWithoutExtension(library.Replace('\\', '/').Split('/')[^1]).ToLowerInvariant();
        if (library.StartsWith('/') || name == "__internal") return true;
        string[] windows = ["kernel32", "user32", "gdi32", "shell32", "ole32", "advapi32", "ntdll", "dwmapi", "winmm", "opengl32", "msvcrt", "ucrtbase"];
        string[] unix = ["libc", "c", "libdl", "dl", "libm", "libpthread", "libobjc", "libsystem", "libgl", "libx11", "libegl"];
        return windows.Contains(name) || unix.Contains(name.Split('.')[0]);
    }

    /// <summary>
    /// Runs lazily: the file opens when the caller starts enumerating and stays open until it
    /// finishes.
    /// </summary>
    public static IEnumerable<string> WindowsProgramFaults(string exe)
    {
        using var stream = File.OpenRead(exe);
        using var pe = new PEReader(stream);
        // C# allows no yield return inside a try that has a catch, so the failure is kept as null
        // and reported after it.
        PEHeader? header;
        try { header = pe.PEHeaders.PEHeader; }
        catch (BadImageFormatException) { header = null; }
        if (header is null) { yield return $"{Path.GetFileName(exe)} is not a Windows program"; yield break; }
        if (header.Subsystem != Subsystem.WindowsGui) yield return $"{Path.GetFileName(exe)} opens a console window (subsystem {header.Subsystem})";
        var types = ResourceTypes(pe);
        if (!types.Contains(14)) yield return $"{Path.GetFileName(exe)} has no icon";
        if (!types.Contains(16)) yield return $"{Path.GetFileName(exe)} has no version information";
        // With no manifest resource, null goes through and comes back as the "no manifest" fault.
        foreach (var fault in ManifestFaults(ResourceData(pe, 24) is { } manifest ? Encoding.UTF8.GetString(manifest) : null))
            yield return $"{Path.GetFileName(exe)}: {fault}";
    }

    /// <summary>What a Windows program's manifest lacks: the game's name, per-monitor DPI awareness, Windows 10 and 11.</summary>
    public static IEnumerable<string> ManifestFaults(string? manifest)
    {
        if (manifest is null) { yield return "no manifest"; yield break; }
        XElement? root = null;
        string? notXml = null;
        try
        {
            // Decoding UTF-8 bytes keeps a leading byte order mark as a character, and
            // XElement.Parse would reject it.
            root = XElement.Parse(manifest.TrimStart('\uFEFF'));
        }
        catch (System.Xml.XmlException e)
        {
            notXml = e.Message;
        }
        if (root is null)
        {
            yield return $"the manifest is not XML ({notXml})";
            yield break;
        }
        // Elements are matched by local name because a manifest's parts sit in different XML
        // namespaces. For the identity, only the first assemblyIdentity in document order counts,
        // so one that belongs to a dependency further down is not looked at.
        var all = root.DescendantsAndSelf().ToList();
        if (all.FirstOrDefault(e => e.Name.LocalName == "assemblyIdentity")?.Attribute("name")?.Value != "RoomEscape.Desktop")
            yield return "the manifest does not name the game (assemblyIdentity RoomEscape.Desktop)";
        if (all.FirstOrDefault(e => e.Name.LocalName == "dpiAwareness")?.Value.Trim() != "PerMonitorV2")
            yield return "the manifest does not say PerMonitorV2 DPI awareness";
        if (!all.Any(e => e.Name.LocalName == "supportedOS" && e.Attribute("Id")?.Value == "{8e0f7a12-bfb3-4fe8-b9a5-48fd50a15a9a}"))
            yield return "the manifest does not name Windows 10 and 11 as supported";
    }

    /// <summary>The data of the first resource of a numbered type (24 the manifest), or null.</summary>
    public static byte[]? ResourceData(PEReader pe, int type)
    {
        var directory = pe.PEHeaders.PEHeader!.ResourceTableDirectory;
        if (directory.Size == 0 || !pe.PEHeaders.TryGetDirectoryOffset(directory, out int offset)) return null;
        var image = pe.GetEntireImage().GetContent();
        // Finds an entry in the resource directory at a given distance from the start of the tree.
        // A 16-byte header holds the two counts, then come 8-byte entries, named ones before
        // numbered ones. A null id takes the first entry of either kind. The result is the entry's
        // second half: with the top bit set it points to a subdirectory, otherwise to a data
        // entry. The span is taken anew on each call because a local function can't capture one.
        uint? First(int at, int? id)
        {
            var span = image.AsSpan()[(offset + at)..];
            int named = BinaryPrimitives.ReadUInt16LittleEndian(span[12..]), numbered = BinaryPrimitives.ReadUInt16LittleEndian(span[14..]);
            for (int i = 0; i < named + numbered; i++)
            {
                var entry = span[(16 + 8 * i)..];
                if (id is null || (i >= named && BinaryPrimitives.ReadUInt32LittleEndian(entry) == id)) return BinaryPrimitives.ReadUInt32LittleEndian(entry[4..]);
            }
            return null;
        }
        // Goes down three levels: type, name, language. A value of 0x80000030 means a subdirectory
        // 0x30 bytes into the tree. The first two levels must have the top bit set and the last
        // must not; anything else gives null.
        if (First(0, type) is not { } names || (names & 0x8000_0000) == 0) return null;
        if (First((int)(names & 0x7FFF_FFFF), null) is not { } languages || (languages & 0x8000_0000) == 0) return null;
        if (First((int)(languages & 0x7FFF_FFFF), null) is not { } leaf || (leaf & 0x8000_0000) != 0) return null;
        var table = image.AsSpan()[offset..];
        // The data entry holds an address in the loaded image, not a file offset, so the section
        // containing it translates it. With a section at 0x5000 whose raw data starts at 0x3000,
        // address 0x5120 is read at 0x3120.
        int rva = (int)BinaryPrimitives.ReadUInt32LittleEndian(table[(int)leaf..]), size = (int)BinaryPrimitives.ReadUInt32LittleEndian(table[((int)leaf + 4)..]);
        foreach (var section in pe.PEHeaders.SectionHeaders)
            if (rva >= section.VirtualAddress && rva + size <= section.VirtualAddress + Math.Max(section.VirtualSize, section.SizeOfRawData))
                return image.AsSpan(rva - section.VirtualAddress + section.PointerToRawData, size).ToArray();
        return null;
    }

    /// <summary>The numbered resource types at the top of a PE file's resource tree (3 icon, 14 icon group, 16 version).</summary>
    public static IReadOnlySet<int> ResourceTypes(PEReader pe)
    {
        var found = new HashSet<int>();
        var directory = pe.PEHeaders.PEHeader!.ResourceTableDirectory;
        if (directory.Size == 0 || !pe.PEHeaders.TryGetDirectoryOffset(directory, out int offset)) return found;
        var image = pe.GetEntireImage().GetContent();
        var table = image.AsSpan()[offset..];
        int named = BinaryPrimitives.ReadUInt16LittleEndian(table[12..]), numbered = BinaryPrimitives.ReadUInt16LittleEndian(table[14..]);
        // Starts past the named entries, whose first half locates a string instead of holding an
        // id. With 1 named and 3 numbered, it reads the entries at bytes 24, 32 and 40 of the
        // table.
        for (int i = named; i < named + numbered; i++)
            found.Add((int)BinaryPrimitives.ReadUInt32LittleEndian(table[(16 + 8 * i)..]));
        return found;
    }

    /// <summary>
    /// Takes the bundle's Contents folder. Without an Info.plist nothing else can be checked, so
    /// that is the only fault given.
    /// </summary>
    public static IEnumerable<string> MacBundleFaults(string contents)
    {
        string plist = Path.Combine(contents, "Info.plist");
        if (!File.Exists(plist)) { yield return "the bundle has no Contents/Info.plist"; yield break; }
        var values = PlistValues(plist);
        foreach (string key in new[] { "CFBundleName", "CFBundleIdentifier", "CFBundleVersion", "CFBundleShortVersionString", "CFBundleExecutable", "CFBundleIconFile", "CFBundlePackageType" })
            if (string.IsNullOrWhiteSpace(values.GetValueOrDefault(key))) yield return $"Info.plist has no {key}";
        if (values.GetValueOrDefault("NSHighResolutionCapable") != "true") yield return "Info.plist does not say NSHighResolutionCapable";
        // An absent or empty name was already reported by the loop above; the length test keeps it
        // from being reported again as a missing file.
        if (values.GetValueOrDefault("CFBundleExecutable") is { Length: > 0 } exe && !File.Exists(Path.Combine(contents, "MacOS", exe)))
            yield return $"Info.plist names the program {exe}, which is not in Contents/MacOS";
        if (values.GetValueOrDefault("CFBundleIconFile") is { Length: > 0 } icon && !File.Exists(Path.Combine(contents, "Resources", icon)))
            yield return $"Info.plist names the icon {icon}, which is not in Contents/Resources";
    }

    /// <summary>An Info.plist's top-level keys and their values (true and false as words).</summary>
    public static Dictionary<string, string> PlistValues(string path)
    {
        var dict = XDocument.Load(path).Root?.Element("dict") ?? throw new InvalidDataException($"{path} holds no <dict>");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        // A plist dict lists each key followed by its value as a sibling, so the next element is
        // the value. Booleans are empty elements, which is why their element name is stored. Keys
        // inside a nested dict are not visited, and a repeated key keeps its last value.
        foreach (var key in dict.Elements("key"))
            if (key.ElementsAfterSelf().FirstOrDefault() is { } value)
                values[key.Value] = value.Name.LocalName is "true" or "false" ? value.Name.LocalName : value.Value;
        return values;
    }

    /// <summary>
    /// Measured from the parent of Root, so the path shown starts with the build folder's own name:
    /// Root out/Game and path out/Game/bin give Game/bin.
    /// </summary>
    private static string Relative(Bundle.Made made, string path) => Path.GetRelativePath(Path.GetDirectoryName(made.Root)!, path);
}
