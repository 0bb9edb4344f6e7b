using RoomEscape.Game.State;

namespace RoomEscape.Game.Ads;

/// <summary>
/// The resume full-screen ad: one is always asked for or loaded, and shown when the app comes
/// back from the background, unless that return was the end of an ad (flag 150: a video ad,
/// the opening ad or this one), so no ad ever follows straight after another.
/// </summary>
public sealed class AdmobBG : Behaviour
{
    public const float CoverSeconds = 0.1f;

    /// <summary>The cover shown while the resume ad comes up; hidden when it closes.</summary>
    public GameObject Load1 = null!;

    public IFullScreenAd? interstitial;

    private EventHandler<EventArgs>? closedOnAnyThread;

    protected override void Awake()
    {
        // A scene that loads beneath an ad on screen leaves its mark: the return from that ad must show no other.
        if (!World.Ads.IsCoveringApp) Store.Set(Flag.VideoAdStarted, false);
        RequestResumeAd();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        if (interstitial is not null && interstitial.IsLoaded() && !Store.F(Flag.VideoAdStarted))
        {
            Load1.SetActive(true);
            Invoke(nameof(insute), CoverSeconds);
            return;
        }
        // No ad yet, or the return from a video: nothing now, a fresh request (the current one is dropped).
        Store.Set(Flag.VideoAdStarted, false);
        RequestResumeAd();
    }

    private void RequestResumeAd()
    {
        // Consent flag 1 is read at every request.
        if (AdRequests.NonPersonalised()) GdRequestInterstitial2();
        else RequestInterstitial2();
    }

    public void RequestInterstitial2() => Request(AdRequests.Plain());

    public void GdRequestInterstitial2() => Request(AdRequests.WithNpa());

    private void Request(AdRequest request)
    {
        interstitial?.Destroy();
        interstitial = World.Ads.CreateFullScreenAd(GameSettings.Of(World).Ads.ResumeFullScreenUnit);
        interstitial.OnAdClosed += closedOnAnyThread ??= HandOverClosed;
        interstitial.LoadAd(request);
    }

    private void insute()
    {
        if (interstitial is null || !interstitial.IsLoaded()) return;
        Store.Set(Flag.VideoAdStarted);
        interstitial.Show();
    }

    /// <summary>The resume ad was closed: the cover goes, flag 150 is cleared and the next ad is asked for.</summary>
    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        Load1.SetActive(false);
        Store.Set(Flag.VideoAdStarted, false);
        RequestResumeAd();
    }

    // The service may tell of the closing on its own thread; scene objects and flags are the main thread's.
    private void HandOverClosed(object? sender, EventArgs args) =>
        World.RunOnMainThread(this, nameof(HandleOnAdClosed), () => HandleOnAdClosed(sender, args));

    protected override void OnDestroy() => interstitial?.Destroy();
}
