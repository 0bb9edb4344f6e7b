using RoomEscape.Game;
using EngineImage = RoomEscape.Engine.UI.Image;

namespace RoomEscape.Desktop.Pictures;

/// <summary>
/// Rasterises, at publish time, every picture the scenes place at the size a window of the default
/// size draws it, into a folder beside the program in the disk cache's own form (same names, same
/// PNGs), so a player's very first start decodes them instead of rasterising. Hidden objects count
/// too (close-ups and later stages are hidden at first); pictures drawn at other sizes (another
/// window size, a GUI draw) are still rasterised when wanted.
/// </summary>
public static class PictureBaker
{
    public const string FolderName = "baked-pictures";

    /// <summary>The baked folder beside the program, or null when this build has none.</summary>
    public static string? BesideProgram()
    {
        // In a Mac bundle the program is in Contents/MacOS and what it reads in Contents/Resources.
        foreach (string dir in new[] { Path.Combine(AppContext.BaseDirectory, FolderName), Path.Combine(AppContext.BaseDirectory, "..", "Resources", FolderName) })
            if (Directory.Exists(dir)) return Path.GetFullPath(dir);
        return null;
    }

    /// <summary>Bakes into the folder; returns the exit code (1 when a scene could not be read or a file not written).</summary>
    public static int Bake(string folder, int width, int height)
    {
        HashSet<(string Name, string Svg, int W, int H)> wanted;
        try
        {
            wanted = Wanted(width, height);
        }
        catch (SceneFileException e)
        {
            Console.Error.WriteLine($"error: bake: {e.Message}");
            return 1;
        }
        var cache = new PictureDiskCache(folder);
        int failed = 0;
        Parallel.ForEach(wanted, w =>
        {
            var job = new RasterJob(w, w.Name, w.Svg, w.W, w.H);
            try
            {
                job.Run(cache);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                job.Fail(e.Message);
            }
            // A missing or broken picture is drawn as its placeholder in the game as well: told, not fatal.
            if (job.Error is { } error) Console.Error.WriteLine($"warning: bake: {error}");
            if (job.Note is { } why)
            {
                Console.Error.WriteLine($"error: bake: {why}");
                Interlocked.Increment(ref failed);
            }
            job.Image?.Release();
        });
        Console.WriteLine($"baked {wanted.Count - failed} pictures for {width}x{height} into {folder}");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Every picture a window of this size may draw from the content, at the size it draws it:
    /// every scene's, shown or hidden, the house ads' and the window's icon. A scene that cannot
    /// be read stops it, naming the scene.
    /// </summary>
    public static HashSet<(string Name, string Svg, int W, int H)> Wanted(int width, int height)
    {
        using var host = GameSetup.CreateHeadless();
        var catalog = GameSetup.PicturesOf(host.World);
        var wanted = new HashSet<(string Name, string Svg, int W, int H)>();
        foreach (string file in Directory.GetFiles(Path.Combine(GameSetup.ContentDirectory, "scenes"), "*.json").Order(StringComparer.Ordinal))
        {
            string scene = Path.GetFileNameWithoutExtension(file);
            try
            {
                host.LoadScene(scene);
            }
            catch (SceneFileException e)
            {
                throw new SceneFileException($"the scene \"{scene}\" could not be loaded: {e.Message}", e);
            }
            host.World.Canvas.Resize(width, height);
            Collect(host.World, catalog, wanted);
        }
        CollectAds(host, catalog, width, height, wanted);
        // The window's icon is made from a picture as well, at its own size.
        wanted.Add((WindowLooks.IconPicture, Path.Combine(GameSetup.ContentDirectory, "pictures", WindowLooks.IconPicture),
            WindowLooks.IconSide, WindowLooks.IconSide));
        return wanted;
    }

    /// <summary>
    /// The house ads' pictures are on objects of the ad layer, which no scene holds: the layer is
    /// made in the bake's world and given every kind of ad (the title's full-screen ones, the
    /// room's banners and video), each drawn at the size it shows at, as while the game runs.
    /// </summary>
    private static void CollectAds(HeadlessHost host, PictureCatalog catalog, int width, int height, HashSet<(string, string, int, int)> wanted)
    {
        // The banner's size follows the screen's, as the window passes it each frame.
        host.App.ScreenWidth = width;
        host.App.ScreenHeight = height;
        host.App.SafeArea = new Rect(0, 0, width, height);
        GameComposition.AttachEveryHouseAd(host.World, catalog);
        host.Preferences.SetInt("gd000", 1); // a game to continue: the title asks for its ads
        host.World.Canvas.Resize(width, height);
        foreach (string scene in (string[])["title", "room1"])
        {
            host.LoadScene(scene).Advance(3); // every ad asked for has arrived and is made ready
            Collect(host.World, catalog, wanted);
        }
    }

    /// <summary>
    /// Every picture the world's scene places, shown or hidden, at the size the window's canvas
    /// draws it; and every picture a behaviour may put on an image later, at that image's size.
    /// </summary>
    public static void Collect(World world, PictureCatalog catalog, HashSet<(string Name, string Svg, int W, int H)> wanted)
    {
        var found = new Found(world.Canvas, catalog, wanted);
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) found.Visit(roots[i], UiGeometry.Frame.Canvas);
        foreach (var (picture, on) in found.Later)
            if (found.Rects.TryGetValue(on.GameObject, out var rect)) found.Add(picture, rect);
    }

    private sealed class Found(CanvasLayout canvas, PictureCatalog catalog, HashSet<(string, string, int, int)> wanted)
    {
        public readonly Dictionary<GameObject, Rect> Rects = new(ReferenceEqualityComparer.Instance);
        public readonly List<(Picture Picture, EngineImage On)> Later = new();

        public void Visit(GameObject o, UiGeometry.Frame parent)
        {
            var frame = parent.Child(o.Transform);
            var rect = frame.RectOf(o.Transform);
            Rects[o] = rect;
            foreach (var c in o.Components)
            {
                if (c is IPicturesShownLater later) later.ListPicturesShownLater(Later);
                if (c is EngineImage { Picture: { } picture }) Add(picture, rect);
            }
            foreach (var child in o.Children) Visit(child, frame);
        }

        public void Add(Picture picture, Rect rect)
        {
            if (rect.IsEmpty) return;
            var screen = canvas.CanvasToScreen(rect);
            var (w, h) = SizeBuckets.Of(screen.Width, screen.Height);
            if (w > 0) wanted.Add((picture.Path, catalog.FullPath(picture), w, h));
        }
    }
}
