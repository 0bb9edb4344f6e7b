using System.Globalization;
using RoomEscape.Game.Screens;

namespace RoomEscape.Game.Ads;

/// <summary>
/// The shared body of the twin banner behaviours <see cref="AdmobHeader"/> and <see cref="AdmobFooter"/>:
/// one adaptive banner as wide as the safe area, asked for once, before the first frame.
/// </summary>
public abstract class AdmobBanner : Behaviour
{
    /// <summary>The banner this behaviour created last; it lives in the ads service, outside the scene.</summary>
    public IBannerView? bannerView;

    private protected abstract AdPosition Edge { get; }

    private protected abstract string AdUnit(AdSettings ads);

    /// <summary>Builds, places and loads a new banner, with or without the extra "npa" = "1".</summary>
    private protected void RequestBanner(bool nonPersonalised)
    {
        bannerView?.Destroy();
        var ads = World.Ads;
        int width = AdRequests.BannerWidth(App.SafeArea, App.ScreenWidth, ads.DeviceScale, Log);
        Log.Debug("requesting width: " + width.ToString(CultureInfo.InvariantCulture));
        var size = ads.AnchoredAdaptiveBannerSize(width);
        bannerView = ads.CreateBannerView(AdUnit(GameSettings.Of(World).Ads), size, Edge);
        bannerView.LoadAd(nonPersonalised ? AdRequests.WithNpa() : AdRequests.Plain());
    }

    private protected void ShowBanner() => bannerView?.Show();

    /// <summary>
    /// Hides and destroys the banner; the field keeps the destroyed one, so later calls change nothing.
    /// It goes in this frame's update, or, when a scene's fade has started by then, when the
    /// screen is dark: it fades with the scene instead of leaving a black strip.
    /// </summary>
    private protected void HideBanner()
    {
        if (bannerView is null) return;
        hiding = true;
    }

    private bool hiding;

    // A tap's calls run before the frame's updates, so a fade the same tap starts is under way here.
    protected override void Update()
    {
        if (hiding) HideWithTheFade();
    }

    private void HideWithTheFade()
    {
        hiding = false;
        var banner = bannerView!;
        if (World.FindObjectOfType<FadeManager>() is { } fade && fade.WhenDark(() => TakeDown(banner))) return;
        TakeDown(banner);
    }

    private static void TakeDown(IBannerView banner)
    {
        banner.Hide();
        banner.Destroy();
    }
}

/// <summary>The banner at the top of the screen.</summary>
public sealed class AdmobHeader : AdmobBanner
{
    private protected override AdPosition Edge => AdPosition.Top;

    private protected override string AdUnit(AdSettings ads) => ads.TopBannerUnit;

    // Consent flag 1 is read here only: a later change waits for the next banner behaviour.
    protected override void Start()
    {
        if (AdRequests.NonPersonalised()) GdRequestBanner1();
        else RequestBanner1();
    }

    private void RequestBanner1() => RequestBanner(nonPersonalised: false);

    private void GdRequestBanner1() => RequestBanner(nonPersonalised: true);

    public void HeaderShow() => ShowBanner();

    public void HeaderHide() => HideBanner();
}

/// <summary>The banner at the bottom of the screen.</summary>
public sealed class AdmobFooter : AdmobBanner
{
    private protected override AdPosition Edge => AdPosition.Bottom;

    private protected override string AdUnit(AdSettings ads) => ads.BottomBannerUnit;

    protected override void Start()
    {
        if (AdRequests.NonPersonalised()) GdRequestBanner2();
        else RequestBanner2();
    }

    private void RequestBanner2() => RequestBanner(nonPersonalised: false);

    private void GdRequestBanner2() => RequestBanner(nonPersonalised: true);

    public void FooterShow() => ShowBanner();

    public void FooterHide() => HideBanner();
}
