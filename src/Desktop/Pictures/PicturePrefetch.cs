
namespace RoomEscape.Desktop.Pictures;

/// <summary>
/// While the player looks about, one low-priority thread rasterises into the disk cache every
/// picture the current scene can show at this window's size that is neither cached nor baked:
/// the close-ups and later stages are hidden objects of the scene, so a first look at one decodes
/// a PNG (a few ms on a worker) instead of rasterising it (up to 200 ms). Rasters go to disk, not
/// into textures, and one at a time, so the memory it takes is one picture's; it never waits on
/// the window's thread, which only hands it a new list when the scene or the size changes.
/// </summary>
public sealed class PicturePrefetch : IDisposable
{
    private readonly PictureCatalog catalog;
    private readonly PictureDiskCache cache;
    private readonly object gate = new();
    private readonly Thread thread;
    private List<(string Name, string Svg, int W, int H)> todo = new();
    private string lastScene = "";
    private int lastWidth, lastHeight;
    private bool stopping;
    private Task? starting;

    public PicturePrefetch(PictureCatalog catalog, PictureDiskCache cache)
    {
        this.catalog = catalog;
        this.cache = cache;
        thread = new Thread(Work) { IsBackground = true, Name = "picture prefetch", Priority = ThreadPriority.Lowest };
    }

    /// <summary>Pictures made so far, for --verbose.</summary>
    public int Made => Volatile.Read(ref made);
    private int made;

    /// <summary>Called once a frame from the window's thread: a new scene or size hands the thread a new list.</summary>
    public void Look(World world)
    {
        var canvas = world.Canvas;
        if (world.SceneName == lastScene && canvas.ScreenWidth == lastWidth && canvas.ScreenHeight == lastHeight) return;
        (lastScene, lastWidth, lastHeight) = (world.SceneName, canvas.ScreenWidth, canvas.ScreenHeight);
        var wanted = new HashSet<(string, string, int, int)>();
        PictureBaker.Collect(world, catalog, wanted);
        lock (gate)
        {
            todo = wanted.ToList();
            Monitor.Pulse(gate);
        }
        // Started from the pool: starting a thread here would keep the window's thread waiting for it.
        starting ??= Task.Run(thread.Start);
    }

    private void Work()
    {
        while (true)
        {
            (string Name, string Svg, int W, int H) next;
            lock (gate)
            {
                while (todo.Count == 0 && !stopping) Monitor.Wait(gate);
                if (stopping) return;
                next = todo[^1];
                todo.RemoveAt(todo.Count - 1);
            }
            try
            {
                string key = PictureCacheKey.FileName(SvgRasterizer.ReadFile(next.Svg), next.W, next.H);
                if (cache.Has(key)) continue;
                var job = new RasterJob(this, next.Name, next.Svg, next.W, next.H);
                job.Run(cache);
                job.Image?.Release();
                Interlocked.Increment(ref made);
            }
            catch (Exception)
            {
                // The frame that wants the picture says what is wrong with it; a guess ahead stays quiet and goes on.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.Pulse(gate);
        }
        if (starting is null) return;
        starting.Wait();
        thread.Join(TimeSpan.FromSeconds(2));
    }
}
