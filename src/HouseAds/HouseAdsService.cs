
namespace RoomEscape.HouseAds;

/// <summary>
/// The game's own ads service, for machines without a mobile ads SDK: house ads drawn as ordinary
/// scene objects in a kept layer over every scene. Requests are filled, delayed and answered as
/// <see cref="HouseAdOptions"/> says. Everything of its own runs on the world's thread; only the
/// callbacks the game registered (start-up, closed events) come on the thread the options name.
/// </summary>
public class HouseAdsService : IAdsService
{
    public const int RequestHistory = 500;

    private readonly World world;
    private readonly List<AdRequestRecord> requests = new();
    private readonly List<HouseAd> waiting = new();
    private readonly List<(double Due, Action<InitializationStatus> Callback)> starting = new();
    private readonly List<HouseBannerView> banners = new();
    private readonly HashSet<HouseFullScreenAd> loadedFullScreen = new();
    private HouseAdOptions options;
    private AdLayer? layer;
    private long requestCount, fillCount;

    /// <param name="layout">Where the ads' parts go: the game's, matched to its pictures.</param>
    public HouseAdsService(World world, HouseAdLayout layout, HouseAdOptions? options = null, PictureCatalog? pictures = null, HouseAdCreative? creative = null)
    {
        ArgumentNullException.ThrowIfNull(layout);
        this.world = world;
        Layout = layout;
        this.options = (options ?? new HouseAdOptions()).Checked(world.Log);
        Pictures = pictures;
        Creative = creative ?? new HouseAdCreative();
        VideoAds = new HouseVideoAds(this);
    }

    /// <summary>Checked whenever set: a value out of range is logged and replaced.</summary>
    public HouseAdOptions Options
    {
        get => options;
        set => options = (value ?? new HouseAdOptions()).Checked(world.Log);
    }

    public HouseAdCreative Creative { get; }
    public HouseAdLayout Layout { get; }
    public HouseVideoAds VideoAds { get; }
    public IVideoAds Video => VideoAds;

    /// <summary>The last <see cref="RequestHistory"/> requests, oldest first.</summary>
    public IReadOnlyList<AdRequestRecord> Requests => requests;

    /// <summary>The banners not destroyed yet, in creation order.</summary>
    public IReadOnlyList<HouseBannerView> Banners => banners;

    /// <summary>How often start-up was asked for.</summary>
    public int Initializations { get; private set; }

    /// <summary>The full-screen or video ad on screen, if any.</summary>
    public GameObject? OnScreen => layer?.ScreenObject;

    public bool IsCoveringApp => layer?.ScreenAd is not null;

    /// <summary>The ads layer's root object, once anything was asked of the service.</summary>
    public GameObject? LayerRoot => layer?.Root;

    internal World World => world;
    internal PictureCatalog? Pictures { get; }
    internal double Now => world.Time.Time;
    internal bool Enabled => options.Enabled;

    public float DeviceScale => options.DeviceScale > 0 ? options.DeviceScale : world.Canvas.Scale * HouseAdOptions.CanvasDensity;

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        EnsureLayer();
        Initializations++;
        starting.Add((Now + options.ArrivalSeconds, onComplete));
    }

    /// <summary>Portrait banners are about a sixth of their width high, landscape ones lower; never below 50 or above 90 units (32 to 60 in landscape).</summary>
    public AdSize AnchoredAdaptiveBannerSize(int width)
    {
        int w = Math.Max(0, width);
        if (w == 0) return new AdSize(0, 0);
        bool landscape = world.App.ScreenWidth > world.App.ScreenHeight;
        int h = landscape
            ? Math.Clamp((int)MathF.Round(w * 0.08f), 32, 60)
            : Math.Clamp((int)MathF.Round(w * 0.15f), 50, 90);
        return new AdSize(w, h);
    }

    public IBannerView CreateBannerView(string adUnit, AdSize size, AdPosition position)
    {
        EnsureLayer();
        var banner = new HouseBannerView(this, adUnit ?? "", size, position);
        banners.Add(banner);
        // With advertising off nothing loads, so a missing unit is nothing to report.
        if (options.Enabled && string.IsNullOrWhiteSpace(adUnit)) world.Log.Error("House ads: a banner has no ad unit; it stays empty");
        return banner;
    }

    public IFullScreenAd CreateFullScreenAd(string adUnit)
    {
        EnsureLayer();
        if (options.Enabled && string.IsNullOrWhiteSpace(adUnit)) world.Log.Error("House ads: a full-screen ad has no ad unit; it never loads");
        return new HouseFullScreenAd(this, adUnit ?? "");
    }

    /// <summary>Closes the full-screen ad on screen, as its close button does; a video ad plays to its end.</summary>
    public bool CloseFullScreen() => layer?.ScreenAd is HouseFullScreenAd ad && Close(ad);

    /// <summary>Runs a callback of the game on another thread; this one lets the thread pool do it.</summary>
    protected virtual void RunOnWorker(Action callback) =>
        ThreadPool.UnsafeQueueUserWorkItem(static c => c(), callback, preferLocal: false);

    internal void Record(AdFormat format, string unit, AdRequest request)
    {
        if (requests.Count >= RequestHistory) requests.RemoveAt(0);
        requests.Add(new AdRequestRecord(format, unit, request, ++requestCount));
    }

    /// <summary>Whether the next request is filled: evenly spread by the fill rate, the first one filled.</summary>
    internal bool NextFill()
    {
        long k = fillCount++;
        double rate = options.FillRate;
        if (!options.Enabled || rate <= 0) return false;
        if (rate >= 1) return true;
        return Math.Ceiling((k + 1) * rate - 1e-9) > Math.Ceiling(k * rate - 1e-9);
    }

    internal void Wait(HouseAd ad, double seconds)
    {
        ad.Due = Now + seconds;
        ad.RequestFrame = world.Time.FrameCount;
        if (!waiting.Contains(ad)) waiting.Add(ad);
    }

    internal void Forget(HouseBannerView banner)
    {
        banners.Remove(banner);
        layer?.Remove(banner);
    }

    internal bool CanShowNow => options.Enabled && layer?.ScreenAd is null;

    internal void NoteLoaded(HouseFullScreenAd ad, bool loaded)
    {
        if (loaded) loadedFullScreen.Add(ad);
        else loadedFullScreen.Remove(ad);
    }

    /// <summary>The objects that keep the pictures of a ready full-screen (or video) ad made, or null before one was ready.</summary>
    public GameObject? PrimedPictures(bool video = false) => layer?.Primed(video);

    /// <summary>The ad covers the app, which goes to the background at once, as a phone's would.</summary>
    internal void ShowOnScreen(HouseAd ad)
    {
        EnsureLayer().ShowScreenAd(ad);
        world.SendApplicationPause(true);
    }

    /// <summary>
    /// The app returns at once, before any new ad could arrive. The closed callback comes first when
    /// callbacks come on the main thread, and after the return (through the hand-over) from a worker:
    /// the two orders a platform may deliver them in.
    /// </summary>
    internal bool Close(HouseAd ad)
    {
        if (layer is null || layer.ScreenAd != ad) return false;
        layer.ClearScreenAd();
        if (options.Callbacks == AdCallbackThread.Main)
        {
            ad.OnClosed();
            world.SendApplicationPause(false);
        }
        else
        {
            world.SendApplicationPause(false);
            ad.OnClosed();
        }
        return true;
    }

    /// <summary>Calls a callback of the game on the thread the options name; what it throws is logged, never lost in a worker.</summary>
    internal void Raise(string what, Action callback)
    {
        if (options.Callbacks == AdCallbackThread.Main)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                world.Log.Error($"House ads: {what} failed: {Excerpt.Reason(e)}");
            }
            return;
        }
        var w = world;
        RunOnWorker(() =>
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                string line = $"House ads: {what} failed on a worker thread: {Excerpt.Reason(e)}";
                w.Post("House ads", () => w.Log.Error(line));
            }
        });
    }

    /// <summary>Once a frame, from the layer: answers that are due, the video's clock, the banners' places.</summary>
    internal void Update()
    {
        for (int i = 0; i < starting.Count; i++)
        {
            var (due, callback) = starting[i];
            if (!world.Time.HasReached(due)) { world.WakeAt(due); continue; }
            starting.RemoveAt(i--);
            var status = StartUpStatus();
            Raise("the start-up callback", () => callback(status));
        }
        for (int i = 0; i < waiting.Count; i++)
        {
            var ad = waiting[i];
            if (ad.Gone) { waiting.RemoveAt(i--); continue; }
            // Never in the frame of its request: an answer comes over the network.
            if (!world.Time.HasReached(ad.Due) || ad.RequestFrame >= world.Time.FrameCount)
            {
                world.WakeAt(ad.Due); // one asked for in this frame comes in the next at the soonest
                continue;
            }
            waiting.RemoveAt(i--);
            ad.Arrive();
        }
        VideoAds.Update();
        if (VideoAds.IsPlaying) layer?.UpdateVideo(VideoAds.SecondsLeft, options.VideoSeconds);
        layer?.Layout(banners);
        layer?.UpdateFadeIn();
        bool free = options.Enabled && layer?.ScreenAd is null;
        layer?.Prime(free && loadedFullScreen.Count > 0, free && VideoAds.IsReady());
    }

    private InitializationStatus StartUpStatus()
    {
        var state = options.Enabled ? AdapterState.Ready : AdapterState.NotReady;
        var list = new List<KeyValuePair<string, AdapterStatus>>();
        foreach (string name in options.Adapters ?? [])
            if (!string.IsNullOrEmpty(name) && !list.Exists(p => p.Key == name))
                list.Add(new(name, new AdapterStatus(state, options.Enabled ? "house ads" : "advertising is off")));
        return new InitializationStatus(list);
    }

    internal AdLayer EnsureLayer()
    {
        if (layer is null || layer.Root.IsDestroyed) layer = new AdLayer(this);
        return layer;
    }
}
