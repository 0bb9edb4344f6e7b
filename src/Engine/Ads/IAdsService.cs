namespace RoomEscape.Engine.Ads;

/// <summary>
/// The mobile ads service the game's ad behaviours talk to: start-up, banners, full-screen ads,
/// and the video-ad service beside it. Its callbacks may come on any thread; see each member.
/// </summary>
public interface IAdsService
{
    /// <summary>Starts the service; the callback gets each adapter's state, on the main thread or another one.</summary>
    void Initialize(Action<InitializationStatus> onComplete);

    /// <summary>Screen pixels per density-independent unit.</summary>
    float DeviceScale { get; }

    /// <summary>The size of an anchored adaptive banner of that width (in units) for the current orientation.</summary>
    AdSize AnchoredAdaptiveBannerSize(int width);

    /// <summary>A banner view at that edge of the screen; it shows an ad once one arrives for a request.</summary>
    IBannerView CreateBannerView(string adUnit, AdSize size, AdPosition position);

    /// <summary>A full-screen ad that is not loaded yet.</summary>
    IFullScreenAd CreateFullScreenAd(string adUnit);

    /// <summary>The video-ad service.</summary>
    IVideoAds Video { get; }

    /// <summary>True while a full-screen or video ad covers the app (from its show until it is closed).</summary>
    bool IsCoveringApp { get; }
}

public interface IBannerView
{
    /// <summary>Asks for an ad; the banner fetches and shows it when it arrives.</summary>
    void LoadAd(AdRequest request);

    void Show();
    void Hide();

    /// <summary>Removes the banner for good; later calls do nothing.</summary>
    void Destroy();
}

public interface IFullScreenAd
{
    /// <summary>Raised once the ad the player saw has been closed; possibly on another thread.</summary>
    event EventHandler<EventArgs>? OnAdClosed;

    void LoadAd(AdRequest request);

    /// <summary>True from the arrival of an ad until <see cref="Show"/> is called.</summary>
    bool IsLoaded();

    /// <summary>Covers the app with the ad when it is loaded; the app goes to the background until it is closed.</summary>
    void Show();

    /// <summary>Releases the ad; it never shows (one on screen goes when the player closes it).</summary>
    void Destroy();
}

public interface IVideoAds
{
    /// <summary>Starts fetching video ads for the default placement.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>True when a video ad can be shown now.</summary>
    bool IsReady();

    /// <summary>Covers the app with the video; the app goes to the background and returns when the video ends.</summary>
    void Show();
}
