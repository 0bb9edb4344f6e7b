using RoomEscape.Game.State;

namespace RoomEscape.Game.Ads;

/// <summary>The opening full-screen ad: asked for the moment this is created, shown behind a black cover when the scene calls <see cref="LoadTo"/>.</summary>
public sealed class AdmobOP : Behaviour
{
    public const float CoverSeconds = 0.5f;

    public IFullScreenAd? interstitial;

    /// <summary>The black cover shown just before the ad; nothing here hides it again, it goes with the scene.</summary>
    public GameObject KURO = null!;

    protected override void Awake()
    {
        if (AdRequests.NonPersonalised()) GdRequestInterstitial();
        else RequestInterstitial();
    }

    private void RequestInterstitial() => Request(AdRequests.Plain());

    private void GdRequestInterstitial() => Request(AdRequests.WithNpa());

    private void Request(AdRequest request)
    {
        interstitial?.Destroy();
        interstitial = World.Ads.CreateFullScreenAd(GameSettings.Of(World).Ads.OpeningFullScreenUnit);
        interstitial.LoadAd(request);
    }

    /// <summary>Shows the opening ad if it has arrived: the cover at once, the ad half a second later.</summary>
    public void LoadTo()
    {
        if (interstitial is null || !interstitial.IsLoaded()) return;
        KURO.SetActive(true);
        Invoke(nameof(AdEND), CoverSeconds);
    }

    // A second call finds the ad already shown and does nothing. Flag 150 lets the return from this ad pass without another.
    private void AdEND()
    {
        if (interstitial is null || !interstitial.IsLoaded()) return;
        Store.Set(Flag.VideoAdStarted);
        interstitial.Show();
    }

    // An ad that never showed is released with its scene; one on screen stays until the player closes it.
    protected override void OnDestroy() => interstitial?.Destroy();
}
