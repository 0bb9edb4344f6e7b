using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Content;
using SoundMaker.Effects;

// The content command, `dotnet run --project tools/Content`: writes everything in content/ that is
// made from code, running each builder in turn in this process: the pictures, the room scene, the
// sounds and the flags, then the fields of the hand-written scenes that tables own (clip tables,
// translated labels) and last the manifest, which lists what all of them wrote.
// Each builder's output depends on nothing but its code, so a second run changes nothing, and CI
// fails when content/ differs from what this writes.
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

(string Builder, Func<int> Run)[] steps =
[
    ("RoomArt", () => Builder("RoomArt")),
    ("RoomBuilder", () => Builder("RoomBuilder", Path.Combine(root, "content", "scenes", "room1.json"))),
    ("SoundMaker", () => Builder("SoundMaker", Path.Combine(root, "content", "audio"))),
    ("FlagMaker", () => Builder("FlagMaker", Path.Combine(root, "content", "pictures", "flags"))),
    ("Scenes", () => { HandWrittenScenes.Write(root, [.. SoundEffect.ClipTable]); return 0; }),
    ("Manifest", () => { ManifestWriter.Write(root); return 0; }),
];
var all = Stopwatch.StartNew();
foreach (var (builder, run) in steps)
{
    var one = Stopwatch.StartNew();
    int code;
    try
    {
        code = run();
    }
    catch (Exception e)
    {
        Console.Error.WriteLine($"Content: {builder} failed: {BuilderFailure.Describe(e)}");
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

// A builder's own program, run in this process.
static int Builder(string name, params string[] builderArgs) =>
    Assembly.Load(name).EntryPoint!.Invoke(null, [builderArgs]) is int c ? c : 0;
