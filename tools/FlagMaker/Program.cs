using System.Globalization;
using FlagMaker;

// Draws the country question's flags from FlagTable into content/pictures/flags/, one "xx.svg" per
// two-letter code; flags no longer in the table are removed. Two runs give the same files.
// Usage: FlagMaker [output folder, default content/pictures/flags of the checkout]
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

if (args.Length > 1 || args.Any(a => a.StartsWith('-')))
{
    Console.Error.WriteLine("Usage: FlagMaker [output folder]");
    return 2;
}
string? folder = args.Length == 1 ? args[0] : FindCheckout() is { } root ? Path.Combine(root, "content", "pictures", "flags") : null;
if (folder is null)
{
    Console.Error.WriteLine("FlagMaker: no checkout (a folder with RoomEscape.slnx) above the current folder; name the output folder");
    return 2;
}
Directory.CreateDirectory(folder);

var svgs = new SortedDictionary<string, string>(StringComparer.Ordinal);
foreach (var (code, recipe) in FlagTable.Flags)
{
    try
    {
        svgs[code] = FlagDrawing.Svg(code, recipe);
    }
    catch (FormatException e)
    {
        Console.Error.WriteLine($"FlagMaker: {code}: {e.Message}");
        return 1;
    }
}
foreach (string old in Directory.GetFiles(folder, "*.svg"))
    if (!svgs.ContainsKey(Path.GetFileNameWithoutExtension(old))) File.Delete(old);
foreach (var (code, svg) in svgs)
    File.WriteAllText(Path.Combine(folder, code + ".svg"), svg);
Console.WriteLine($"{svgs.Count} flags written to {Path.GetFullPath(folder)}");
return 0;

static string? FindCheckout()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.slnx"))) return dir.FullName;
    return null;
}
