using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text.Json;

namespace RoomEscape.Release;

/// <summary>A package the build was made from, as the publish's .deps.json names it.</summary>
public sealed record ShippedPackage(string Id, string Version, string Kind);

/// <summary>
/// What a publish output holds and loads, read from its own files: the packages and native
/// libraries its .deps.json lists, and the native libraries its own and its packages' assemblies
/// import. Nothing here is a list of names kept by hand, so a new window library is checked as
/// soon as the game uses it.
/// </summary>
public sealed class PublishManifest
{
    public required string AppName { get; init; }
    public required IReadOnlyList<ShippedPackage> Packages { get; init; }
    /// <summary>Native files by name, as the runtime looks them up beside the program.</summary>
    public required IReadOnlyList<string> NativeFiles { get; init; }
    /// <summary>Assemblies of the game and its packages (not the runtime's own).</summary>
    public required IReadOnlyList<string> Assemblies { get; init; }

    public static PublishManifest Read(string publishFolder)
    {
        string deps = Directory.GetFiles(publishFolder, "*.deps.json").SingleOrDefault()
            ?? throw new InvalidDataException($"{publishFolder} holds no single .deps.json: is it a publish output?");
        using var doc = JsonDocument.Parse(File.ReadAllText(deps));
        var packages = new List<ShippedPackage>();
        foreach (var lib in doc.RootElement.GetProperty("libraries").EnumerateObject())
        {
            int slash = lib.Name.IndexOf('/');
            packages.Add(new(lib.Name[..slash], lib.Name[(slash + 1)..], lib.Value.GetProperty("type").GetString() ?? ""));
        }
        var natives = new SortedSet<string>(StringComparer.Ordinal);
        var assemblies = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var target in doc.RootElement.GetProperty("targets").EnumerateObject())
            foreach (var lib in target.Value.EnumerateObject())
            {
                bool runtimePack = lib.Name.StartsWith("runtimepack.", StringComparison.Ordinal);
                if (lib.Value.TryGetProperty("native", out var native))
                    foreach (var file in native.EnumerateObject())
                        if (!file.Name.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase)) natives.Add(Path.GetFileName(file.Name));
                if (!runtimePack && lib.Value.TryGetProperty("runtime", out var runtime))
                    foreach (var file in runtime.EnumerateObject()) assemblies.Add(Path.GetFileName(file.Name));
            }
        return new PublishManifest
        {
            AppName = Path.GetFileName(deps)[..^".deps.json".Length],
            Packages = packages,
            NativeFiles = [.. natives],
            Assemblies = [.. assemblies],
        };
    }

    /// <summary>The native libraries that an assembly's P/Invokes name (DllImport and LibraryImport alike).</summary>
    public static IReadOnlyList<string> ImportedLibraries(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        if (!pe.HasMetadata) return [];
        var md = pe.GetMetadataReader();
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var handle in md.MethodDefinitions)
        {
            var import = md.GetMethodDefinition(handle).GetImport();
            if (import.Module.IsNil) continue;
            names.Add(md.GetString(md.GetModuleReference(import.Module).Name));
        }
        return [.. names];
    }
}
