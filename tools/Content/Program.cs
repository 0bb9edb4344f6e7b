using System.Diagnostics;
using System.Globalization;
using System.Reflection;

// The content command, `dotnet run --project tools/Content`: writes everything in content/ that is
// made from code, running each builder in turn in this process: the pictures, the room scene, the
// sounds and the flags. Each builder's output depends on nothing but its code, so a second run
// changes nothing, and CI fails when content/ differs from what this writes.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

if (args.Length > 0)
{
    Console.Error.WriteLine("Usage: Content   (run inside the checkout; writes content/ from tools/)");
    return 2;
}
string? root = null;
for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
    if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.slnx"))) { root = dir.FullName; break; }
if (root is null)
{
    Console.Error.WriteLine("Content: run it inside the checkout (a folder with RoomEscape.slnx)");
    return 2;
}
Environment.CurrentDirectory = root;

(string Builder, string[] Args)[] steps =
[
    ("RoomArt", []),
    ("RoomBuilder", [Path.Combine(root, "content", "scenes", "room1.json")]),
    ("SoundMaker", [Path.Combine(root, "content", "audio")]),
    ("FlagMaker", [Path.Combine(root, "content", "pictures", "flags")]),
];
var all = Stopwatch.StartNew();
foreach (var (builder, builderArgs) in steps)
{
    var one = Stopwatch.StartNew();
    int code;
    try
    {
        var main = Assembly.Load(builder).EntryPoint!;
        code = main.Invoke(null, [builderArgs]) is int c ? c : 0;
    }
    catch (TargetInvocationException e)
    {
        Console.Error.WriteLine($"Content: {builder} failed: {e.InnerException?.Message}");
        return 1;
    }
    if (code != 0)
    {
        Console.Error.WriteLine($"Content: {builder} stopped with code {code}; nothing after it was written");
        return code;
    }
    Console.WriteLine($"Content: {builder} done in {one.Elapsed.TotalSeconds:0.0} s");
}
Console.WriteLine($"Content: all written in {all.Elapsed.TotalSeconds:0.0} s");
return 0;
