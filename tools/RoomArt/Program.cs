/*
 * Brings the SVG pictures under content/pictures up to date with the drawing code, then renders
 * the looks the options ask for. The options are parsed and the checkout's root is found before
 * anything is touched. All the art is then made in memory, so an ArtException ends the run with
 * the files as they were. PNGs, views and sheets come last and are drawn from code, not from the
 * SVG files just written. The exit code is 2 for bad arguments or no checkout, 1 for an
 * ArtException and 0 at the end.
 */
using System.Globalization;
using RoomArt.Previews;
using RoomArt.Screens;
using RoomModel.Drawing;
using SkiaSharp;

// Draws the room's pictures into content/pictures/room/ from the room model's places
// (tools/RoomModel/Places), and the endings' and the house ads' pictures from Screens/. The output depends on nothing but the code,
// so two runs give the same files; room pictures no place draws any more are removed. See Usage
// for the looks it can also give.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
// Numbers put into SVG text follow the current culture: under a comma-decimal locale 2.5 would
// become "2,5" and spoil the markup.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

string? pngDir = null, viewDir = null, sheet = null, states = null;
bool hotspots = false, open = false;
string language = "en";
// One set filters the PNGs, the views and the sheet alike, and case counts: "s1" does not pick the
// view "S1".
var only = new HashSet<string>(StringComparer.Ordinal);
for (int i = 0; i < args.Length; i++)
{
    // The bound check lets an option that lacks its value fall through to the usage message. Bare
    // names count only once --png, --views or --sheet has been read, so "s021 --png out" is
    // refused.
    if (args[i] == "--png" && i + 1 < args.Length) pngDir = args[++i];
    else if (args[i] == "--views" && i + 1 < args.Length) viewDir = args[++i];
    else if (args[i] == "--sheet" && i + 1 < args.Length) sheet = args[++i];
    else if (args[i] == "--hotspots") hotspots = true;
    else if (args[i] == "--open") open = true;
    else if (args[i] == "--states" && i + 1 < args.Length) states = args[++i];
    else if (args[i] == "--lang" && i + 1 < args.Length && args[i + 1] is "en" or "ja" or "ko" or "zh") language = args[++i];
    else if ((pngDir ?? viewDir ?? sheet) is not null && !args[i].StartsWith('-')) only.Add(args[i]);
    else
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}

string? root = null;
// Walks up from the current directory, so the nearest folder holding the solution file wins.
for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
    if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.slnx"))) { root = dir.FullName; break; }
if (root is null)
{
    Console.Error.WriteLine("RoomArt: run it inside the checkout (a folder with RoomEscape.slnx)");
    return 2;
}

List<Art> pictures;
List<(string Folder, Art Art)> screens;
try
{
    pictures = [.. Gallery.Room];
    // Screens are found by reflection, so a new concrete IScreen class needs no registering.
    // Sorting by full name keeps the order independent of how the assembly lists its types.
    var screenTypes = typeof(IScreen).Assembly.GetTypes()
        .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IScreen).IsAssignableFrom(t))
        .OrderBy(t => t.FullName, StringComparer.InvariantCulture);
    screens = [.. Gallery.Make<IScreen>(screenTypes, s => s.Pictures()).Select(m => (m.Maker.Folder, m.Art))];
}
catch (ArtException e)
{
    Console.Error.WriteLine($"RoomArt: {e.Message}");
    return 1;
}

string outDir = Path.Combine(root, "content", "pictures", "room");
Directory.CreateDirectory(outDir);
var names = pictures.Select(p => p.Name + ".svg").ToHashSet(StringComparer.Ordinal);
// Only room/ is swept; pictures in the screens' folders stay when no screen draws them.
foreach (var stale in Directory.GetFiles(outDir, "*.svg").Where(f => !names.Contains(Path.GetFileName(f))))
    File.Delete(stale);
int changed = 0;
foreach (var p in pictures)
{
    string path = Path.Combine(outDir, p.Name + ".svg");
    // An unchanged picture is not rewritten, so its timestamp stays and a second run in a row
    // counts 0 changed.
    if (File.Exists(path) && File.ReadAllText(path) == p.Svg) continue;
    File.WriteAllText(path, p.Svg);
    changed++;
}
Console.WriteLine($"RoomArt: {pictures.Count} pictures in {outDir} ({changed} changed, {pictures.Sum(p => p.Svg.Length) / 1024} KB)");
int screensChanged = 0;
foreach (var (folder, p) in screens)
{
    // The screen's folder must already exist, since only room/ is created above.
    string path = Path.Combine(root, "content", "pictures", folder, p.Name + ".svg");
    if (File.Exists(path) && File.ReadAllText(path) == p.Svg) continue;
    File.WriteAllText(path, p.Svg);
    screensChanged++;
}
Console.WriteLine($"RoomArt: {screens.Count} screen pictures in {string.Join(", ", screens.Select(s => s.Folder).Distinct())} ({screensChanged} changed)");

if (pngDir is not null)
{
    Directory.CreateDirectory(pngDir);
    foreach (var p in pictures.Concat(screens.Select(s => s.Art)).Where(p => only.Count == 0 || only.Contains(p.Name)))
    {
        using var svg = new Svg.Skia.SKSvg();
        if (svg.FromSvg(p.Svg) is not { } picture)
        {
            Console.Error.WriteLine($"RoomArt: {p.Name}: not a picture Skia can read");
            continue;
        }
        var bounds = picture.CullRect;
        // Rounding up keeps a fractional edge, and the floor of 1 keeps the bitmap from being
        // empty: 64.2 by 0 gives 65 by 1.
        int w = (int)Math.Ceiling(bounds.Width), h = (int)Math.Ceiling(bounds.Height);
        using var bitmap = new SKBitmap(Math.Max(1, w), Math.Max(1, h));
        using (var canvas = new SKCanvas(bitmap))
        {
            // Magenta shows through wherever the picture paints nothing.
            canvas.Clear(new SKColor(255, 0, 255));
            canvas.DrawPicture(picture);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(pngDir, p.Name + ".png"), data.ToArray());
    }
    Console.WriteLine($"RoomArt: PNGs in {Path.GetFullPath(pngDir)}");
}

string content = Path.Combine(root, "content");
if (viewDir is not null)
{
    Directory.CreateDirectory(viewDir);
    var preview = new ViewPreview(content, open, language);
    int n = 0;
    // Close-ups that still have a placeholder picture are included here, so they can be asked for
    // by name. One preview serves all the views, so each picture is loaded once.
    foreach (var (label, node) in preview.Views(withUnusedCloseUps: true).Where(v => only.Count == 0 || only.Contains(v.Label)))
    {
        using var bitmap = preview.Render(node, 540, hotspots);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(viewDir, label + ".png"), data.ToArray());
        n++;
    }
    Console.WriteLine($"RoomArt: {n} views in {Path.GetFullPath(viewDir)}");
}
if (sheet is not null && states is not null)
{
    // The open, language and hotspots options are not passed on, so they do not alter a state
    // sheet.
    int n = StateSheet.Write(content, Path.Combine(content, "fonts", "NotoSans-Regular.ttf"), sheet, StateSheet.Read(states), only.Count > 0 ? [.. only] : ["S1", "S2", "S3", "S4"]);
    Console.WriteLine($"RoomArt: {n} states of the views in {Path.GetFullPath(sheet)}");
}
else if (sheet is not null)
{
    int n = ContactSheet.Write(new ViewPreview(content, open, language), Path.Combine(content, "fonts", "NotoSans-Regular.ttf"), sheet, only, hotspots);
    Console.WriteLine($"RoomArt: contact sheet of {n} views in {Path.GetFullPath(sheet)}");
}
return 0;

static partial class Program
{
    /// <summary>
    /// Top-level statements compile into Program, which is why the code above can use this constant
    /// by its bare name.
    /// </summary>
    const string Usage = """
        Usage: RoomArt [--png DIR [NAME ...]] [--views DIR [VIEW ...]] [--sheet FILE [VIEW ...]] [--states FILE] [--hotspots] [--open] [--lang en|ja|ko|zh]
          --png DIR     also rasterise the pictures (or only those NAMEd, such as s021 kesi11 ending1) into DIR
          --views DIR   draw views as the room scene composes them (S21, ITEM5_1 ...; all if none named)
          --sheet FILE  write the contact sheet: every view of the room (or those named), small, with its name
          --hotspots    outline every button on the views and the sheet
          --open        draw views as a game that has done everything shows them: open, used, taken
          --states FILE with --sheet: the views (S1..S4 if none named) in each state of FILE, a row a state
                        ("label: 10 95 147" a line, the flags set), as the game run headless shows them
          --lang L      write the views' labels in English, Japanese, Korean or Traditional Chinese
        """;
}
