/*
 * Answers each ads call at once and keeps no state, so one shared instance, with one shared empty
 * ad behind both banners and full-screen ads, can serve every world.
 */
namespace RoomEscape.Engine.Ads;

/// <summary>The ads service of a world that has none: start-up reports no adapters, nothing ever fills.</summary>
public sealed class NoAds : IAdsService, IVideoAds
{
    public static readonly NoAds Instance = new();

    private NoAds() { }

    /// <summary>
    /// Runs the callback before returning, on the caller's thread, so whatever the callback uses
    /// must be set up before this call.
    /// </summary>
    public void Initialize(Action<InitializationStatus> onComplete) => onComplete(new InitializationStatus([]));
    public float DeviceScale => 1;
    /// <summary>
    /// A negative width counts as zero: -5 gives 0 by 50.
    /// </summary>
    public AdSize AnchoredAdaptiveBannerSize(int width) => new(Math.Max(0, width), 50);
    public IBannerView CreateBannerView(string adUnit, AdSize size, AdPosition position) => EmptyAd.Instance;
    public IFullScreenAd CreateFullScreenAd(string adUnit) => EmptyAd.Instance;
    public IVideoAds Video => this;
    public bool IsCoveringApp => false;

    void IVideoAds.Initialize(string gameId, bool testMode) { }
    public bool IsReady() => false;
    void IVideoAds.Show() { }

    private sealed class EmptyAd : IBannerView, IFullScreenAd
    {
        public static readonly EmptyAd Instance = new();

        /// <summary>
        /// Handlers are discarded, so this static instance never keeps a subscriber alive.
        /// </summary>
        public event EventHandler<EventArgs>? OnAdClosed { add { } remove { } }
        public void LoadAd(AdRequest request) { }
        public bool IsLoaded() => false;
        public void Show() { }
        public void Hide() { }
        public void Destroy() { }
    }
}
