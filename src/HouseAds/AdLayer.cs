using System.Globalization;
using System.Numerics;


namespace RoomEscape.HouseAds;

/// <summary>
/// Where house ads are drawn: a root object kept across loads and drawn over every scene, with
/// the banners below and the full-screen or video ad above them. Ordinary objects, so any
/// renderer shows them and the hit test lets them stop taps meant for the game beneath.
/// </summary>
internal sealed class AdLayer
{
    public const string RootName = "HouseAds";

    private const float W = CanvasLayout.ReferenceWidth, H = CanvasLayout.ReferenceHeight;

    private readonly HouseAdsService service;
    private readonly HouseAdLayout layout;
    private readonly GameObject banners, screen;
    private GameObject? primeFullScreen, primeVideo;
    private readonly List<(Image Image, Color Full)> fadingImages = new();
    private readonly List<(Text Text, Color Full)> fadingTexts = new();
    private double shownAt;
    private readonly HashSet<string> missingPictures = new();
    private int made;
    private int shownSecond = -1;
    private Text? countdown;
    private GameObject? bar, reel;

    public AdLayer(HouseAdsService service)
    {
        this.service = service;
        layout = service.Layout;
        var world = service.World;
        Root = world.CreateObject(RootName);
        world.KeepAcrossLoads(Root);
        world.KeepOnTop(Root);
        Driver = Root.AddComponent(new AdLayerDriver(service));
        banners = world.CreateObject("Banners", Root);
        screen = world.CreateObject("Screen", Root);
    }

    public GameObject Root { get; }
    public AdLayerDriver Driver { get; }
    public HouseAd? ScreenAd { get; private set; }
    public GameObject? ScreenObject { get; private set; }

    /// <summary>Puts each banner at its edge, sized from its ad size and the device scale; shows only those with an ad.</summary>
    public void Layout(List<HouseBannerView> all)
    {
        for (int i = 0; i < all.Count; i++)
        {
            var b = all[i];
            bool show = b.IsShowing;
            if (show && b.Object is not { IsDestroyed: false }) b.Object = MakeBanner(b);
            if (b.Object is not { IsDestroyed: false } o) continue;
            if (o.ActiveSelf != show) o.SetActive(show);
            if (show) Place(b, o);
        }
    }

    /// <summary>
    /// While an ad is ready to show, its pictures are drawn all but invisibly (at the least opacity,
    /// cut to one unit in a corner) at the sizes it shows them: a renderer that makes pictures when
    /// they are first drawn has them made before the ad shows, so picture and texts come up together.
    /// </summary>
    public void Prime(bool fullScreen, bool video)
    {
        if (fullScreen && primeFullScreen is null)
        {
            var c = service.Creative;
            primeFullScreen = PrimeGroup("FullScreen");
            Faint(Make("Picture", primeFullScreen, c.FullScreenPicture, new AdBox(0, 0, W, H)));
            Faint(Make("Close", primeFullScreen, c.ClosePicture, SizeOnly(layout.FullScreen.Close)));
        }
        if (video && primeVideo is null)
        {
            var c = service.Creative;
            primeVideo = PrimeGroup("Video");
            Faint(Make("Picture", primeVideo, c.VideoPicture, new AdBox(0, 0, W, H)));
            Faint(Make("Reel", primeVideo, c.ReelPicture, SizeOnly(layout.Video.Reel)));
            Faint(Make("Track", primeVideo, c.ProgressPicture, SizeOnly(layout.Video.Track)));
        }
        if (primeFullScreen is { } f && f.ActiveSelf != fullScreen) f.SetActive(fullScreen);
        if (primeVideo is { } v && v.ActiveSelf != video) v.SetActive(video);
    }

    /// <summary>The primed pictures' objects, for tests: full-screen or video, or null before the first was ready.</summary>
    public GameObject? Primed(bool video) => video ? primeVideo : primeFullScreen;

    private GameObject PrimeGroup(string name)
    {
        var o = service.World.CreateObject("Prime" + name, Root);
        Set(o, W / 2 - 0.5f, H / 2 - 0.5f, 1, 1);
        o.AddComponent(new Panel { Clip = true });
        return o;
    }

    private static void Faint(GameObject o)
    {
        var image = o.GetComponent<Image>()!;
        image.Tint = new Color(255, 255, 255, 1);
        image.BlocksTaps = false;
    }

    public void Remove(HouseBannerView b)
    {
        if (b.Object is { } o) service.World.Destroy(o);
        b.Object = null;
    }

    public void ShowScreenAd(HouseAd ad)
    {
        ClearScreenAd();
        ScreenAd = ad;
        ScreenObject = ad is HouseFullScreenAd ? MakeFullScreen(ad) : MakeVideo();
        service.World.KeepOnTop(Root);
        shownAt = service.Now;
        Collect(ScreenObject);
        FadeIn(0);
    }

    /// <summary>Brings the ad on screen up over the layout's fade-in time: every picture and text at the same opacity.</summary>
    public void UpdateFadeIn()
    {
        if (fadingImages.Count == 0 && fadingTexts.Count == 0) return;
        float f = (float)Math.Clamp((service.Now - shownAt) / layout.FadeInSeconds, 0, 1);
        FadeIn(f);
        if (f < 1) return;
        fadingImages.Clear();
        fadingTexts.Clear();
    }

    private void FadeIn(float f)
    {
        foreach (var (image, full) in fadingImages) image.Tint = full with { A = (byte)MathF.Round(full.A * f) };
        foreach (var (text, full) in fadingTexts) text.Color = full with { A = (byte)MathF.Round(full.A * f) };
    }

    private void Collect(GameObject o)
    {
        if (o.GetComponent<Image>() is { } image) fadingImages.Add((image, image.Tint));
        if (o.GetComponent<Text>() is { } text) fadingTexts.Add((text, text.Color));
        foreach (var child in o.Children) Collect(child);
    }

    public void ClearScreenAd()
    {
        if (ScreenObject is { } o) service.World.Destroy(o);
        ScreenObject = null;
        ScreenAd = null;
        fadingImages.Clear();
        fadingTexts.Clear();
        countdown = null;
        bar = reel = null;
        shownSecond = -1;
    }

    /// <summary>The video's countdown, progress bar and turning reel; the text changes once a second.</summary>
    public void UpdateVideo(double secondsLeft, double length)
    {
        if (countdown is null || bar is null) return;
        int whole = (int)Math.Ceiling(secondsLeft - 1e-6);
        if (whole != shownSecond)
        {
            shownSecond = whole;
            countdown.Value = string.Format(CultureInfo.InvariantCulture, service.Creative.CountdownFormat, whole);
        }
        float done = length > 0 ? (float)Math.Clamp(1 - secondsLeft / length, 0, 1) : 1;
        var v = layout.Video;
        float full = v.BarLength;
        bar.Transform.Size = new Vector2(full * done, v.BarHeight);
        bar.Transform.LocalPosition = new Vector3(-full / 2 + full * done / 2, 0, 0);
        reel?.Transform.SetEulerAngles(0, 0, (float)(service.Now * v.ReelTurn % 360));
    }

    private void Place(HouseBannerView b, GameObject o)
    {
        var world = service.World;
        float perUnit = service.DeviceScale / world.Canvas.Scale; // canvas units per banner unit
        var banner = layout.Banner;
        float highest = H * banner.MostOfCanvas;
        float w = MathF.Min(b.Size.Width * perUnit, W), h = MathF.Min(b.Size.Height * perUnit, highest);
        // The tagline is a banner's smallest text: it is drawn no smaller than the game's smallest,
        // and a banner too low to hold it so (a landscape one) is made as high as that needs.
        float smallest = service.Options.SmallestText;
        h = MathF.Min(MathF.Max(h, smallest / banner.TaglineRoom), highest);
        var canvas = world.Canvas.CanvasRect;
        float s = world.Canvas.Scale;
        var safe = world.App.SafeArea;
        float left = 0, top = 0, right = W, bottom = H;
        if (safe.Width > 0 && safe.Height > 0)
        {
            left = Math.Clamp((safe.X - canvas.X) / s, 0, W);
            right = Math.Clamp((safe.Right - canvas.X) / s, left, W);
            top = Math.Clamp((safe.Y - canvas.Y) / s, 0, H);
            bottom = Math.Clamp((safe.Bottom - canvas.Y) / s, top, H);
        }
        float cx = Math.Clamp((left + right) / 2, w / 2, W - w / 2);
        float cy = b.Position == AdPosition.Top ? Math.Min(top, H - h) + h / 2 : Math.Max(bottom, h) - h / 2;
        o.Transform.LocalPosition = new Vector3(cx - W / 2, cy - H / 2, 0);
        if (o.Transform.Size != new Vector2(w, h)) LayoutBanner(o, banner, w, h, smallest);
    }

    private GameObject MakeBanner(HouseBannerView b)
    {
        var c = service.Creative;
        var o = Make(b.Position == AdPosition.Top ? "TopBanner" : "BottomBanner", banners, c.BannerPicture);
        Make("Icon", o, c.BannerIcon).GetComponent<Image>()!.BlocksTaps = false;
        // Sized when the banner is placed: its texts' sizes follow its height.
        Label("Headline", o, c.BannerHeadline, c.HeadlineColor, TextAlign.Left, default);
        Label("Tagline", o, c.BannerTagline, c.TaglineColor, TextAlign.Left, default);
        Label("Badge", o, c.Badge, c.BannerBadgeColor, TextAlign.Center, default);
        return o;
    }

    // Texts do not scale with their parents, so the strip's parts are laid out anew for each size.
    private static void LayoutBanner(GameObject o, HouseBannerLayout l, float w, float h, float smallest)
    {
        o.Transform.Size = new Vector2(w, h);
        Set(o.FindChild("Icon"), -w / 2 + h * l.IconCenter, 0, h * l.IconSide, h * l.IconSide);
        float textLeft = -w / 2 + h * l.TextsFromLeft, textWidth = w - h * l.TextsFromLeft - h * l.TextsFromRight;
        var head = Set(o.FindChild("Headline"), textLeft + textWidth / 2, h * l.Headline.Y, textWidth, h * l.Headline.Height);
        var tag = Set(o.FindChild("Tagline"), textLeft + textWidth / 2, h * l.Tagline.Y, textWidth, h * l.Tagline.Height);
        var b = l.Badge.Box;
        var badge = Set(o.FindChild("Badge"), w / 2 - h * b.X, -h / 2 + h * b.Y, h * b.Width, h * b.Height);
        if (head?.GetComponent<Text>() is { } t1) t1.FontSize = MathF.Max(h * l.Headline.FontSize, smallest);
        if (tag?.GetComponent<Text>() is { } t2) t2.FontSize = MathF.Max(h * l.Tagline.FontSize, smallest);
        if (badge?.GetComponent<Text>() is { } t3) t3.FontSize = h * l.Badge.FontSize;
    }

    private GameObject MakeFullScreen(HouseAd ad)
    {
        var c = service.Creative;
        var l = layout.FullScreen;
        var o = Make("FullScreen" + ++made, screen, c.FullScreenPicture);
        o.Transform.Size = new Vector2(W, H);
        Label("Badge", o, c.Badge, c.HeadlineColor, TextAlign.Center, l.Badge);
        Label("Headline", o, c.FullScreenHeadline, c.HeadlineColor, TextAlign.Center, l.Headline);
        Label("Tagline", o, c.FullScreenTagline, c.TaglineColor, TextAlign.Center, l.Tagline);
        var close = Make("Close", o, c.ClosePicture, l.Close);
        var button = close.AddComponent(new Button());
        button.AddCall(new BoundOperation(Driver, "Close", () => service.Close(ad)));
        return o;
    }

    private GameObject MakeVideo()
    {
        var c = service.Creative;
        var l = layout.Video;
        var o = Make("Video" + ++made, screen, c.VideoPicture);
        o.Transform.Size = new Vector2(W, H);
        Label("Badge", o, service.VideoAds.IsTestAd ? c.TestBadge : c.Badge, c.HeadlineColor, TextAlign.Center, l.Badge);
        reel = Make("Reel", o, c.ReelPicture, l.Reel);
        Label("Headline", o, c.VideoHeadline, c.HeadlineColor, TextAlign.Center, l.Headline);
        countdown = Label("Countdown", o, "", c.TaglineColor, TextAlign.Center, l.Countdown).GetComponent<Text>();
        var track = Make("Track", o, c.ProgressPicture, l.Track);
        track.GetComponent<Image>()!.Tint = c.TrackColor;
        bar = Make("Bar", track, c.ProgressPicture); // placed and sized by the video's progress
        UpdateVideo(service.Options.VideoSeconds, service.Options.VideoSeconds);
        return o;
    }

    private static AdBox SizeOnly(AdBox box) => box with { X = 0, Y = 0 };

    private GameObject Make(string name, GameObject parent, string picture, AdBox box = default)
    {
        var o = service.World.CreateObject(name, parent);
        Set(o, box.X, box.Y, box.Width, box.Height);
        o.AddComponent(new Image { Picture = Picture(picture) });
        return o;
    }

    private GameObject Label(string name, GameObject parent, string value, Color color, TextAlign align, AdLabel label)
    {
        var o = service.World.CreateObject(name, parent);
        Set(o, label.Box.X, label.Box.Y, label.Box.Width, label.Box.Height);
        o.AddComponent(new Text { Value = value, FontSize = label.FontSize, Color = color, Align = align });
        return o;
    }

    private static GameObject? Set(GameObject? o, float x, float y, float w, float h)
    {
        if (o is null) return null;
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.Size = new Vector2(w, h);
        return o;
    }

    private Picture? Picture(string path)
    {
        if (service.Pictures is not { } catalog || path.Length == 0) return null;
        var picture = catalog.TryGet(path, out string? why);
        if (picture is null && missingPictures.Add(path)) service.World.Log.Error($"House ads: {why}; drawn without it");
        return picture;
    }
}

/// <summary>The ads layer's clock: the house ads service's answers, videos and banner places, once a frame.</summary>
internal sealed class AdLayerDriver(HouseAdsService service) : Behaviour
{
    protected override void Update() => service.Update();
}
