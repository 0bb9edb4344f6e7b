
namespace RoomEscape.HouseAds;

/// <summary>One ad of the house ads service: asked for, on its way, arrived (or not filled), shown, destroyed.</summary>
public abstract class HouseAd
{
    private protected HouseAd(HouseAdsService service, string adUnit)
    {
        Service = service;
        AdUnit = adUnit;
    }

    internal HouseAdsService Service { get; }
    public string AdUnit { get; }

    /// <summary>Destroyed by its owner; it never shows again.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>A request is on its way.</summary>
    public bool IsWaiting { get; private set; }

    internal double Due;
    internal long RequestFrame;
    internal bool WillFill;

    internal bool Gone => IsDestroyed || !IsWaiting;

    private protected void Request(AdFormat format, AdRequest request)
    {
        Service.Record(format, AdUnit, request);
        WillFill = !string.IsNullOrWhiteSpace(AdUnit) && Service.NextFill();
        IsWaiting = true;
        Service.Wait(this, Service.Options.ArrivalSeconds);
    }

    internal void Arrive()
    {
        IsWaiting = false;
        if (!IsDestroyed) Arrived(WillFill);
    }

    private protected abstract void Arrived(bool filled);

    /// <summary>The player closed it (or the video ended).</summary>
    internal virtual void OnClosed() { }
}

/// <summary>A banner at the top or bottom edge, drawn by the ads layer once an ad has arrived.</summary>
public sealed class HouseBannerView : HouseAd, IBannerView
{
    internal HouseBannerView(HouseAdsService service, string adUnit, AdSize size, AdPosition position) : base(service, adUnit)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }
    public AdPosition Position { get; }

    /// <summary>Not hidden (a new banner shows as soon as its ad is there).</summary>
    public bool IsVisible { get; private set; } = true;

    public bool HasAd { get; private set; }

    /// <summary>On screen now: visible, with an ad, and advertising on.</summary>
    public bool IsShowing => IsVisible && HasAd && !IsDestroyed && Service.Enabled;

    /// <summary>The banner's scene object, once its ad has arrived.</summary>
    public GameObject? Object { get; internal set; }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!IsDestroyed) Request(AdFormat.Banner, request);
    }

    public void Show()
    {
        if (!IsDestroyed) IsVisible = true;
    }

    public void Hide()
    {
        if (!IsDestroyed) IsVisible = false;
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Service.Forget(this);
    }

    private protected override void Arrived(bool filled) => HasAd |= filled;
}

/// <summary>A full-screen ad: loaded when an ad arrives, shown over everything until the player closes it.</summary>
public sealed class HouseFullScreenAd : HouseAd, IFullScreenAd
{
    private bool isLoaded;

    private bool loaded
    {
        get => isLoaded;
        set
        {
            isLoaded = value;
            Service.NoteLoaded(this, value);
        }
    }

    internal HouseFullScreenAd(HouseAdsService service, string adUnit) : base(service, adUnit) { }

    public event EventHandler<EventArgs>? OnAdClosed;

    public bool IsShown { get; private set; }

    /// <summary>How many closed handlers are registered (for tests of who listens).</summary>
    public int ClosedHandlerCount => OnAdClosed?.GetInvocationList().Length ?? 0;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed || IsShown) return;
        loaded = false;
        Request(AdFormat.FullScreen, request);
    }

    public bool IsLoaded() => loaded && !IsDestroyed && Service.Enabled;

    /// <summary>A second show of one ad, or one while another ad is on screen, does nothing.</summary>
    public void Show()
    {
        if (!IsLoaded() || !Service.CanShowNow) return;
        loaded = false;
        IsShown = true;
        Service.ShowOnScreen(this);
    }

    public void Destroy()
    {
        IsDestroyed = true;
        loaded = false;
    }

    private protected override void Arrived(bool filled) => loaded = filled;

    internal override void OnClosed()
    {
        IsShown = false;
        var handlers = OnAdClosed;
        if (handlers is not null) Service.Raise("a closed handler", () => handlers(this, EventArgs.Empty));
    }
}
