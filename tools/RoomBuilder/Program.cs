using RoomModel.Drawing;
using RoomBuilder.Room;
using RoomBuilder.Scene;
using RoomBuilder.Views;

// Writes the room scene from the tables in Room/: walls and stages, close-ups, the HUD, the boxes
// and the sequences. The tables name the room model's places for where things are and what is
// drawn (tools/RoomModel, never the files on disk), so two runs give the same file.
// Usage: RoomBuilder [output file, default content/scenes/room1.json of the checkout]
if (args.Length > 1 || args.Any(a => a.StartsWith('-')))
{
    Console.Error.WriteLine("Usage: RoomBuilder [output file]");
    return 2;
}
string output;
if (args.Length == 1) output = args[0];
else if (Checkout.Find() is { } root) output = Path.Combine(root, "content", "scenes", "room1.json");
else
{
    Console.Error.WriteLine("RoomBuilder: no checkout (a folder with RoomEscape.slnx) above the current folder; name the output file");
    return 2;
}

string json;
try
{
    json = SceneJson.Write(RoomScene.Build());
}
catch (Exception e) when (e is RoomTableException or ArtException)
{
    Console.Error.WriteLine($"RoomBuilder: {e.Message}");
    return 1;
}
// A place's area that cannot be made stops the tables that name it as they are first read.
catch (TypeInitializationException e) when (e.GetBaseException() is ArtException area)
{
    Console.Error.WriteLine($"RoomBuilder: {area.Message}");
    return 1;
}
File.WriteAllText(output, json);
Console.WriteLine($"Wrote {Path.GetFullPath(output)} ({json.Length / 1024} KB)");
return 0;

/// <summary>The source checkout the tool runs in.</summary>
internal static class Checkout
{
    public static string? Find()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.slnx"))) return dir.FullName;
        return null;
    }
}
