using System.Diagnostics;
using RoomEscape.Desktop.Rendering;

namespace RoomEscape.Desktop.Pictures;

/// <summary>
/// The window's textures of content pictures. The renderer asks for a picture at the pixel size
/// it draws it; what is not loaded yet is made on the workers and uploaded here a few per frame,
/// and the textures drawn least recently are unloaded once the memory budget is full. A picture
/// that is missing or damaged is told once in the log and drawn as the placeholder.
/// Main thread only: this is where pictures meet the renderer.
/// </summary>
public sealed class PictureTextures : IDisposable
{
    /// <summary>
    /// The budget holds this many pictures the size of the window: a view's, its close-ups' and the
    /// next view's, so going back and forth decodes nothing again. It follows the window's size, as
    /// a picture's texture does; a fixed budget of 32 MB kept four windows' worth at 1080 × 1920 and sixteen at 540 × 960.
    /// </summary>
    public const int WindowsKept = 6;

    /// <summary>The least budget, for a small window.</summary>
    public const long MinimumBudgetBytes = 8L * 1024 * 1024;
    private const int MaxUploadsPerFrame = 6;
    private static readonly long UploadBudgetTicks = Stopwatch.Frequency * 6 / 1000;

    private sealed class Slot(Picture picture)
    {
        public readonly Picture Picture = picture;
        public GpuTexture Texture;
        public int TexWidth, TexHeight;
        public bool Opaque;
        public TextureLru<Slot>.Entry? Lru;
        public RasterJob? Pending;
        public long NeedFrame = -1;
        public int NeedWidth, NeedHeight;
        /// <summary>The picture is missing or damaged: its placeholder is drawn, made at the size wanted.</summary>
        public bool Failed;

        /// <summary>Not even a texture could be made: nothing more is asked for it.</summary>
        public bool GaveUp;
        public bool HasTexture => TexWidth > 0;
    }

    private readonly Dictionary<Picture, Slot> slots = new(ReferenceEqualityComparer.Instance);
    private readonly List<Slot> touched = new(64);
    private readonly Queue<RasterJob> ready = new(16);
    private readonly TextureLru<Slot> lru = new();
    private readonly PictureCatalog catalog;
    private readonly RasterWorkers workers;
    private readonly ILog log;
    private long frame;
    private int incompleteThisFrame, lackingThisFrame;
    private bool askedNew, askedNothingDrawn;

    public PictureTextures(PictureCatalog catalog, RasterWorkers workers, ILog log, long budgetBytes)
    {
        this.catalog = catalog;
        this.workers = workers;
        this.log = log;
        BudgetBytes = budgetBytes;
    }

    /// <summary>Texture memory kept for pictures not on screen; what is over it goes when the next frame starts.</summary>
    public long BudgetBytes { get; set; }

    /// <summary>The budget for a window of this many pixels: <see cref="WindowsKept"/> textures of its size, or the minimum.</summary>
    public static long BudgetFor(int pixelWidth, int pixelHeight) =>
        Math.Max(MinimumBudgetBytes, WindowsKept * 4L * SizeBuckets.RoundUp(pixelWidth) * SizeBuckets.RoundUp(pixelHeight));

    /// <summary>Bytes of texture memory in use.</summary>
    public long TextureBytes => lru.TotalBytes;
    public int TextureCount => lru.Count;

    /// <summary>True when every picture drawn in the last frame was there at the size it was wanted (or cannot be drawn at all).</summary>
    public bool LastFrameComplete { get; private set; }

    /// <summary>True when a picture the last frame wanted was not drawn at all (rather than drawn scaled from another size).</summary>
    public bool LastFrameLacked { get; private set; }

    /// <summary>Starts a frame: takes what the workers finished, uploads a few, unloads what is over budget.</summary>
    public void BeginFrame(long frameNumber)
    {
        frame = frameNumber;
        workers.Frame = frameNumber;
        touched.Clear();
        while (workers.TryTakeDone(out var job)) ready.Enqueue(job);
        long start = Stopwatch.GetTimestamp();
        int uploads = 0;
        while (ready.Count > 0 && uploads < MaxUploadsPerFrame && (uploads == 0 || Stopwatch.GetTimestamp() - start < UploadBudgetTicks))
            if (Finish(ready.Dequeue())) uploads++;
        while (lru.TryEvict(BudgetBytes, frame - 1, out var old)) Unload(old);
    }

    /// <summary>
    /// The texture to draw a picture with at a size in pixels, or false when none is loaded yet;
    /// the picture is made at that size (bucketed) when the frame ends.
    /// </summary>
    public bool TryGet(Picture picture, float widthPixels, float heightPixels, out GpuTexture texture)
    {
        texture = default;
        var (w, h) = SizeBuckets.Of(widthPixels, heightPixels);
        if (w == 0) return false;
        if (!slots.TryGetValue(picture, out var slot))
        {
            slot = new Slot(picture);
            slots.Add(picture, slot);
        }
        if (slot.NeedFrame != frame)
        {
            slot.NeedFrame = frame;
            slot.NeedWidth = w;
            slot.NeedHeight = h;
            touched.Add(slot);
        }
        else
        {
            slot.NeedWidth = Math.Max(slot.NeedWidth, w);
            slot.NeedHeight = Math.Max(slot.NeedHeight, h);
        }
        if (!slot.HasTexture) return false;
        lru.Touch(slot.Lru!, frame);
        texture = slot.Texture;
        return true;
    }

    /// <summary>
    /// Whether the picture's texture, as the last <see cref="TryGet"/> returns it, has no pixel
    /// that is not opaque. False for a picture with no texture yet.
    /// </summary>
    public bool IsOpaque(Picture picture) => slots.TryGetValue(picture, out var slot) && slot.HasTexture && slot.Opaque;

    /// <summary>
    /// Asks the workers for a picture at a size before a frame draws it: the first frame's pictures
    /// are made while the window's thread still loads the fonts and runs the first tick.
    /// </summary>
    public void Prefetch(Picture picture, float widthPixels, float heightPixels)
    {
        var (w, h) = SizeBuckets.Of(widthPixels, heightPixels);
        if (w == 0) return;
        if (!slots.TryGetValue(picture, out var slot))
        {
            slot = new Slot(picture);
            slots.Add(picture, slot);
        }
        if (slot.HasTexture || slot.Pending is not null || slot.GaveUp) return;
        var job = new RasterJob(slot, picture.Path, catalog.FullPath(picture), w, h) { WantedFrame = frame, PlaceholderOnly = slot.Failed, StandInFirst = true };
        slot.Pending = job;
        workers.Enqueue(job);
    }

    /// <summary>Ends the frame: asks the workers for every picture drawn at a size it is not loaded at.</summary>
    public void EndFrame()
    {
        Request();
        LastFrameComplete = incompleteThisFrame == 0;
        LastFrameLacked = lackingThisFrame > 0;
    }

    /// <summary>
    /// For a first frame, which shows its scene whole rather than picture by picture: asks the
    /// workers for what the frame wanted so far, waits for it (at most the limit) and uploads all
    /// of it; true when anything came, so the frame is worth drawing again. Later frames wait a
    /// few ms without <paramref name="runQueued"/>, decoding on this thread only what the disk holds of
    /// a picture with nothing drawn yet (its size cached or baked, or a stand-in), so such a picture
    /// shows in the frame that first wants it while one still to be rasterised never holds a frame up.
    /// </summary>
    public bool AwaitWanted(TimeSpan limit, bool runQueued = true, bool onlyNothingDrawn = false)
    {
        Request();
        if (!runQueued && !askedNew) return false; // only in the frame that first asks
        // After the frame is drawn, only a picture with nothing drawn is worth drawing it again for;
        // a stand-in's own size, asked for now, comes in a later frame.
        if (onlyNothingDrawn && !askedNothingDrawn) return false;
        long until = Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency);
        bool any = false;
        while (true)
        {
            while (ready.Count > 0) any |= Finish(ready.Dequeue());
            while (workers.TryTakeDone(out var job)) any |= Finish(job);
            long now = Stopwatch.GetTimestamp();
            if (!AnyPending() || now > until) return any;
            // Waking a worker can take longer than the job: this thread does what is still queued,
            // or later only a decode from the disk that ends within the wait, so that none holds a frame up.
            bool ran = runQueued ? workers.TryRunOne() : workers.TryDecodeOne(until - now);
            if (!ran) Thread.Sleep(1);
        }
    }

    private bool AnyPending()
    {
        for (int i = 0; i < touched.Count; i++)
            if (touched[i].Pending is not null) return true;
        return false;
    }

    private void Request()
    {
        incompleteThisFrame = lackingThisFrame = 0;
        askedNew = askedNothingDrawn = false;
        for (int i = 0; i < touched.Count; i++)
        {
            var slot = touched[i];
            if (slot.GaveUp) continue;
            bool sized = slot.TexWidth == slot.NeedWidth && slot.TexHeight == slot.NeedHeight;
            if (!sized) incompleteThisFrame++;
            if (!slot.HasTexture) lackingThisFrame++;
            if (slot.Pending is { } pending)
            {
                pending.WantedFrame = frame;
                continue;
            }
            if (sized) continue;
            var job = new RasterJob(slot, slot.Picture.Path, catalog.FullPath(slot.Picture), slot.NeedWidth, slot.NeedHeight)
            {
                WantedFrame = frame,
                PlaceholderOnly = slot.Failed,
                StandInFirst = !slot.HasTexture,
            };
            slot.Pending = job;
            workers.Enqueue(job);
            askedNew = true;
            askedNothingDrawn |= job.StandInFirst;
        }
    }

    /// <summary>Handles one finished job; true when it uploaded a texture.</summary>
    private bool Finish(RasterJob job)
    {
        var slot = (Slot)job.Owner;
        if (ReferenceEquals(slot.Pending, job)) slot.Pending = null;
        if (job.Note is { } note) log.Info(note);
        if (job.Error is { } error)
        {
            // Told once a run: a missing file was told already if a scene named it.
            if (!slot.Failed && catalog.FirstReport(slot.Picture.Path)) log.Error(error);
            slot.Failed = true;
            slot.GaveUp = job.Image is null; // not even the placeholder could be made
        }
        if (job.Image is not { } image) return false;
        try
        {
            Upload(slot, image, job.Opaque);
        }
        finally
        {
            image.Release();
        }
        return true;
    }

    private void Upload(Slot slot, RasterImage image, bool opaque)
    {
        if (slot.HasTexture && slot.TexWidth == image.Width && slot.TexHeight == image.Height)
        {
            slot.Texture.Update(image.Pixels);
            slot.Opaque = opaque;
            return;
        }
        var texture = GpuTexture.Create(image.Pixels, image.Width, image.Height, smooth: true);
        if (!texture.IsValid)
        {
            log.Error($"picture {slot.Picture.Path}: a {image.Width}x{image.Height} texture could not be made");
            slot.Failed = slot.GaveUp = true;
            return;
        }
        Unload(slot);
        slot.Texture = texture;
        slot.TexWidth = image.Width;
        slot.TexHeight = image.Height;
        slot.Opaque = opaque;
        slot.Lru = lru.Add(slot, (long)image.Width * image.Height * 4, frame);
    }

    private void Unload(Slot slot)
    {
        if (!slot.HasTexture) return;
        slot.Texture.Destroy();
        if (slot.Lru is not null) lru.Remove(slot.Lru);
        slot.Lru = null;
        slot.Texture = default;
        slot.TexWidth = slot.TexHeight = 0;
        slot.Opaque = false;
    }

    public void Dispose()
    {
        workers.Dispose();
        while (ready.Count > 0) ready.Dequeue().Image?.Release();
        foreach (var slot in slots.Values) Unload(slot);
        slots.Clear();
    }
}
