
// usage: SaveTorture DIR [SAVES]
// Saves DIR/preferences.json again and again, each save one generation: every key holds the
// generation's number. It goes on from the generation it finds, prints each number once that
// save has returned, and stops after SAVES saves (default: never, until it is killed).
// Exit codes: 0 done, 1 the file it found was damaged, 2 a bad command line.
if (args.Length is < 1 or > 2 || (args.Length == 2 && !int.TryParse(args[1], out _)))
{
    Console.Error.WriteLine("usage: SaveTorture DIR [SAVES]");
    return 2;
}
int saves = args.Length == 2 ? int.Parse(args[1]) : int.MaxValue;
var log = new LogBuffer(line => Console.Error.WriteLine(line));
var prefs = new FilePreferences(Path.Combine(args[0], "preferences.json"), log);
if (log.Lines.Any()) return 1;

int generation = prefs.GetInt(Keys.Generation);
for (int n = 0; n < saves; n++)
{
    generation++;
    foreach (string key in Keys.All) prefs.SetInt(key, generation);
    prefs.Save();
    if (prefs.LastSaveError is not null) return 1;
    Console.Out.WriteLine(generation);
    Console.Out.Flush();
}
return 0;

/// <summary>The keys of one save: those the game writes, and the generation.</summary>
public static class Keys
{
    public const string Generation = "generation";

    public static readonly string[] All =
    [
        Generation,
        .. Enumerable.Range(0, 256).Select(i => $"flag{i:D3}"),
        "gd000", "gd001",
    ];
}
