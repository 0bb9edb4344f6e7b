using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace RoomEscape.Engine.Tests.Layers;

/// <summary>
/// Every C# file of the tree declares the namespace of its folder: its project's root namespace,
/// then the folders from the project down to the file. A reader finds a type's file from its name,
/// and the layer tests, which go by namespace, see the folders as they are.
/// </summary>
public sealed partial class NamespaceFolderTests
{
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    private static string Top()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "RoomEscape.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("no RoomEscape.slnx above the test's folder");
    }

    /// <summary>The project a file belongs to: the nearest folder above it with a project file, and that project's root namespace.</summary>
    private static (string Folder, string Root)? ProjectOf(string file, string top)
    {
        for (var dir = Path.GetDirectoryName(file); dir is not null && dir.Length >= top.Length; dir = Path.GetDirectoryName(dir))
        {
            if (Directory.GetFiles(dir, "*.csproj") is not [var project, ..]) continue;
            string? root = XDocument.Load(project).Descendants("RootNamespace").FirstOrDefault()?.Value;
            return (dir, root ?? Path.GetFileNameWithoutExtension(project));
        }
        return null;
    }

    [Fact]
    public void Every_file_declares_its_folders_namespace()
    {
        string top = Top();
        var faults = new List<string>();
        int files = 0;
        foreach (string area in new[] { "src", "tools", "tests", "bench" })
            foreach (string file in Directory.EnumerateFiles(Path.Combine(top, area), "*.cs", SearchOption.AllDirectories))
            {
                string rel = Path.GetRelativePath(top, file).Replace('\\', '/');
                if (rel.Contains("/bin/") || rel.Contains("/obj/")) continue;
                if (ProjectOf(file, top) is not var (folder, root)) continue;
                files++;
                var below = Path.GetRelativePath(folder, Path.GetDirectoryName(file)!).Replace('\\', '/');
                string wanted = below == "." ? root : $"{root}.{below.Replace('/', '.')}";
                var m = NamespaceLine().Match(File.ReadAllText(file));
                if (!m.Success)
                {
                    // A program's top-level statements have no namespace; any other file must say one.
                    if (Path.GetFileName(file) != "Program.cs") faults.Add($"{rel}: no namespace (wanted {wanted})");
                }
                else if (m.Groups[1].Value != wanted) faults.Add($"{rel}: namespace {m.Groups[1].Value}, its folder's is {wanted}");
            }
        Assert.True(files > 500, $"only {files} files were read: is the tree where the test looks?");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
