using System.Text;
using System.Text.RegularExpressions;

namespace RoomEscape.Release;

/// <summary>
/// The licences and notices of everything a build ships, one file per text (texts two packages
/// share are written once), and an index that names each component, its version, its licence and
/// its file. A package's own LICENSE and THIRD-PARTY-NOTICES are copied from the NuGet folder; a
/// package that ships none has its text in tools/Release/licences. A package with neither stops
/// the build: nothing ships without its licence. Notices that several packages share (SkiaSharp's
/// and HarfBuzzSharp's are one long text) are written once and named after the first of them.
/// </summary>
public static partial class Licences
{
    public static void Write(PublishManifest manifest, string packagesFolder, string ourTexts, string fontsFolder, string destination)
    {
        string folder = Path.Combine(destination, "licences");
        Directory.CreateDirectory(folder);
        var written = new Dictionary<string, string>(StringComparer.Ordinal); // notices text -> file name
        string Write(string name, string text)
        {
            File.WriteAllText(Path.Combine(folder, name), text);
            return name;
        }
        string Keep(string name, string text)
        {
            if (written.TryGetValue(text, out var existing)) return existing;
            File.WriteAllText(Path.Combine(folder, name), text);
            return written[text] = name;
        }

        var index = new StringBuilder("Room Escape ships these components; each one's licence is in the folder licences/.\n\n");
        var missing = new List<string>();
        foreach (var package in manifest.Packages.Where(p => p.Kind is "package" or "runtimepack").OrderBy(p => p.Id, StringComparer.OrdinalIgnoreCase))
        {
            string id = package.Kind == "runtimepack" ? package.Id["runtimepack.".Length..] : package.Id;
            string home = Path.Combine(packagesFolder, id.ToLowerInvariant(), package.Version);
            var files = new List<string>();
            string ours = Path.Combine(ourTexts, id.ToLowerInvariant() + ".txt");
            if (File.Exists(ours)) files.Add(Write(id + ".txt", File.ReadAllText(ours)));
            else if (Find(home, "LICENSE.txt") is { } licence) files.Add(Write(id + ".txt", File.ReadAllText(licence)));
            if (Find(home, "THIRD-PARTY-NOTICES.txt") is { } notices) files.Add(Keep(id + "-third-party-notices.txt", File.ReadAllText(notices)));
            if (files.Count == 0)
            {
                missing.Add($"{id} {package.Version}");
                continue;
            }
            index.Append($"{id} {package.Version} ({LicenceOf(home)}): {string.Join(", ", files.Select(f => "licences/" + f))}\n");
        }
        if (missing.Count > 0)
            throw new InvalidDataException($"no licence text for {string.Join(", ", missing)}: add one to {ourTexts}");

        var fonts = Directory.GetFiles(fontsFolder, "OFL*.txt").OrderBy(f => f, StringComparer.Ordinal).ToList();
        if (fonts.Count == 0) throw new InvalidDataException($"no font licence (OFL*.txt) in {fontsFolder}");
        var fontFiles = fonts.Select(f => Write("fonts-" + Path.GetFileName(f), File.ReadAllText(f))).ToList();
        index.Append($"Noto Sans and Noto Sans CJK fonts (SIL Open Font License 1.1): {string.Join(", ", fontFiles.Select(f => "licences/" + f))}\n");
        File.WriteAllText(Path.Combine(destination, "THIRD-PARTY-NOTICES.txt"), index.ToString());
    }

    private static string? Find(string folder, string name) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).FirstOrDefault(f => string.Equals(Path.GetFileName(f), name, StringComparison.OrdinalIgnoreCase))
            : null;

    // The licence the package's own manifest declares, for the index.
    private static string LicenceOf(string home)
    {
        string? nuspec = Directory.Exists(home) ? Directory.EnumerateFiles(home, "*.nuspec").FirstOrDefault() : null;
        if (nuspec is null) return "see its file";
        var m = LicenceElement().Match(File.ReadAllText(nuspec));
        return m.Success ? m.Groups[1].Value : "see its file";
    }

    [GeneratedRegex("<license type=\"expression\">([^<]+)</license>")]
    private static partial Regex LicenceElement();
}
