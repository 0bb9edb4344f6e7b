/*
 * Drives the fake ad service in a headless host and checks what is on screen by geometry, hit
 * tests, opacity and notes. Start loads a scene with a button over the whole canvas and a
 * PauseProbe, then attaches the ads, so a tap that reaches Game means no ad is in the way. A test
 * asks for an ad, steps the host so that it arrives, shows it where needed, and steps again before
 * measuring.
 */
using System.Numerics;

namespace RoomEscape.HouseAds.Tests;

/// <summary>What the player sees of the house ads: banners at the canvas edges, ads over the game, the video's countdown.</summary>
public sealed class AdLayerTests : IDisposable
{
    private static readonly AdRequest Plain = new AdRequest.Builder().Build();
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    // A button over the whole canvas, so whatever is not covered by an ad reaches the game.
    private static readonly string Game = Scene.Button("Game", "\"size\": [1080, 1920]").Replace("\"size\": [200, 200], ", "");

    /// <summary>
    /// The extra scenes are only registered, for tests that switch to them by name; "game" is the
    /// one loaded. P notes the pauses that an ad causes.
    /// </summary>
    private HeadlessHost Start(out FakeAds ads, params (string Name, string Json)[] more)
    {
        var scenes = new List<(string, string)> { ("game", Scene.Of(Game, """{"name": "P", "behaviours": [{"class": "PauseProbe", "fields": {"Tag": "P"}}]}""")) };
        scenes.AddRange(more);
        var host = content.Host([.. scenes]).LoadScene("game");
        ads = host.UseFakeAds(TestAdLayout.Value);
        return host;
    }

    /// <summary>
    /// Object is null until the banner's ad has arrived, so call this only after LoadAd and a step.
    /// </summary>
    private static Rect Visible(HouseBannerView b) => UiGeometry.VisibleRectOf(b.Object!);

    /// <summary>
    /// One unit is 2.625 canvas units: 62 give 162.75, so a bottom banner starts at 1920 - 162.75 =
    /// 1757.25, or at 1860 - 162.75 = 1697.25 when the safe area ends 60 higher. The centre is the
    /// safe area's: 60 + 1000 / 2 = 560.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, 0, 0, 1080, 411, 540, 0)]
    [InlineData(AdPosition.Bottom, 0, 0, 1080, 411, 540, 1757.25f)]
    // A cut-out: the safe area starts 60 px down and 60 px in, and is 1000 px wide; the banner follows it.
    [InlineData(AdPosition.Top, 60, 60, 1000, 380, 560, 60)]
    [InlineData(AdPosition.Bottom, 60, 60, 1000, 380, 560, 1697.25f)]
    // No safe area to go by: the canvas edges.
    [InlineData(AdPosition.Bottom, 0, 0, 0, 411, 540, 1757.25f)]
    public void A_banner_sits_at_its_edge_of_the_safe_area_as_wide_as_its_size_says(
        AdPosition edge, float left, float inset, float safeWidth, int units, float centerX, float top)
    {
        using var host = Start(out var ads);
        host.App.SafeArea = new Rect(left, inset, safeWidth, safeWidth > 0 ? 1920 - 2 * inset : 0);
        var banner = ads.CreateBannerView("unit", new AdSize(units, 62), edge);
        banner.LoadAd(Plain);

        host.Step();

        var r = Visible(ads.Banners[0]);
        Assert.Equal(units * 2.625f, r.Width, 2);
        Assert.Equal(62 * 2.625f, r.Height, 2);
        Assert.Equal(centerX, r.CenterX, 2);
        Assert.Equal(top, r.Y, 2);
    }

    /// <summary>
    /// The rows fit a tagline of 0.19 of the banner's height, raised to the smallest text where
    /// that is larger: 162.75 * 0.19 = 30.92. Its room is about 0.24 of the height, so 162.75
    /// already holds 34, while 84 has to grow to 34 / 0.24 = 141.67.
    /// </summary>
    [Theory]
    [InlineData(62, 0, 162.75f, 30.92f)]      // as its size says
    [InlineData(62, 34, 162.75f, 34)]         // high enough: only the tagline grows
    [InlineData(32, 34, 141.67f, 34)]         // a low (landscape) banner grows until its tagline can be as large as the smallest text
    [InlineData(32, 0, 84, 15.96f)]
    public void No_text_of_a_banner_is_smaller_than_the_games_smallest(int unitsHigh, float smallest, float height, float tagline)
    {
        using var host = content.Host(("game", Scene.Of(Game))).LoadScene("game");
        var ads = host.UseFakeAds(TestAdLayout.Value, FakeAds.Instant with { SmallestText = smallest });
        ads.CreateBannerView("unit", new AdSize(411, unitsHigh), AdPosition.Top).LoadAd(Plain);

        host.Step();

        var banner = ads.Banners[0].Object!;
        Assert.Equal(height, Visible(ads.Banners[0]).Height, 1);
        var texts = new[] { "Headline", "Tagline" }.Select(n => banner.FindChild(n)!.GetComponent<Text>()!).ToArray();
        Assert.Equal(tagline, texts[1].FontSize, 1);
        Assert.All(texts, t => Assert.True(t.FontSize >= smallest));
        // Raising the font is not enough: it must also fit the height of its box, which is why the
        // low banner has to grow.
        Assert.All(texts, t => Assert.True(t.FontSize <= t.GameObject.Transform.Size.Y, $"{t.FontSize} does not fit {t.GameObject.Transform.Size.Y}"));
    }

    [Fact]
    public void A_banner_shows_once_its_ad_arrived_hides_and_after_destroy_never_comes_back()
    {
        using var host = Start(out var ads);
        var banner = ads.CreateBannerView("unit", new AdSize(411, 62), AdPosition.Top);
        Assert.True(host.CanTap("Game", out _));
        banner.LoadAd(Plain);
        host.Step();
        var view = ads.Banners[0];
        // Measured while the banner is visible; the same screen point is tested again after
        // Destroy to show that taps there reach the game.
        var spot = host.World.Canvas.CanvasToScreen(Visible(view));
        Assert.Same(view.Object, host.World.HitTestScreen(spot.CenterX, spot.CenterY).Object);

        banner.Hide();
        host.Step();
        Assert.False(view.Object!.ActiveSelf);
        banner.Show();
        host.Step();
        Assert.True(view.Object!.ActiveSelf);

        banner.Destroy();
        banner.Show();
        host.Step();
        Assert.True(view.IsDestroyed);
        Assert.Empty(ads.Banners);
        Assert.Equal("Game", host.World.HitTestScreen(spot.CenterX, spot.CenterY).Object?.Name);
    }

    [Fact]
    public void The_layer_is_drawn_over_a_scene_that_a_frame_loaded_and_keeps_its_banner()
    {
        using var host = Start(out var ads, ("next", Scene.Of(Game)));
        host.World.Destroy(host.Get("P"));
        // The switch comes from a behaviour during a frame, not from a call between steps, so the
        // ad layer has to survive a load in the middle of a run.
        host.Get("Game").AddComponent(new Hopper { Next = "next", AtFrame = 2 });
        ads.CreateBannerView("unit", new AdSize(411, 62), AdPosition.Bottom).LoadAd(Plain);

        host.Step(2);

        Assert.Equal("next", host.World.SceneName);
        // The last root is drawn on top, so the layer must come after the new scene's objects; the
        // hit test below confirms it.
        Assert.Equal("HouseAds", host.World.Roots[^1].Name);
        var spot = host.World.Canvas.CanvasToScreen(Visible(ads.Banners[0]));
        Assert.Equal("BottomBanner", host.World.HitTestScreen(spot.CenterX, spot.CenterY).Object?.Name);
    }

    [Fact]
    public void A_full_screen_ad_covers_the_game_sends_it_to_the_background_and_its_close_button_brings_it_back()
    {
        using var host = Start(out var ads);
        var ad = ads.CreateFullScreenAd("unit");
        var closedBy = new List<object?>();
        ad.OnAdClosed += (sender, _) => closedBy.Add(sender);
        ad.LoadAd(Plain);
        host.Step();

        ad.Show();
        host.Step();
        Assert.False(host.CanTap("Game", out string why));
        Assert.Contains("HouseAds/Screen/FullScreen", why);
        Assert.Contains(host.Notes(), n => n.StartsWith("P Background"));

        host.Tap(ads.OnScreen!.Path + "/Close");
        Assert.Equal([ad], closedBy);
        Assert.Null(ads.OnScreen);
        Assert.True(host.CanTap("Game", out _));
        // Each note ends in a further word, cut off here at the last space. The prefix "P B" keeps
        // both Background and Back, so this checks their order and that each came once.
        Assert.Equal(["P Background", "P Back"], host.Notes().Where(n => n.StartsWith("P B")).Select(n => n[..n.LastIndexOf(' ')]));
    }

    [Fact]
    public void A_ready_ad_has_its_pictures_drawn_faintly_at_the_sizes_it_shows_them_until_it_shows_and_they_take_no_tap()
    {
        using var host = Start(out var ads);
        var ad = ads.CreateFullScreenAd("unit");
        ad.LoadAd(Plain);
        Assert.Null(ads.PrimedPictures()); // asked for, not arrived
        host.Step();

        var primed = ads.PrimedPictures()!;
        Assert.True(primed.ActiveInHierarchy);
        // A spot inside the last canvas unit, 1079 to 1080 by 1919 to 1920, which is where the
        // faint pictures show through; a tap there must still reach Game.
        var corner = host.World.Canvas.CanvasToScreen(new Rect(1079.5f, 1919.5f, 0.5f, 0.5f));
        Assert.Equal("Game", host.World.HitTestScreen(corner.CenterX, corner.CenterY).Object?.Name);

        ad.Show();
        host.Step();
        Assert.False(primed.ActiveInHierarchy);
        var shown = ads.OnScreen!;
        foreach (string part in new[] { "Picture", "Close" })
        {
            var faint = primed.FindChild(part)!;
            // The ad's picture sits on its root object, while the close button is a child.
            var real = part == "Picture" ? shown : shown.FindChild(part)!;
            Assert.Equal(real.Transform.Size, faint.Transform.Size);
            Assert.Same(real.GetComponent<Image>()!.Picture, faint.GetComponent<Image>()!.Picture);
            // An alpha of 1 out of 255 is still drawn but can hardly be seen.
            Assert.Equal(1, faint.GetComponent<Image>()!.Tint.A);
            // Drawn whole-sized (so at the size the ad wants) but seen through one unit in the corner.
            var seen = UiGeometry.VisibleRectOf(faint);
            Assert.Equal(new Rect(1079, 1919, 1, 1), seen);
        }

        host.Tap(shown.Path + "/Close");
        host.Step();
        Assert.False(primed.ActiveInHierarchy); // nothing ready any more
        var next = ads.CreateFullScreenAd("unit");
        next.LoadAd(Plain);
        host.Step();
        Assert.True(primed.ActiveInHierarchy);
        next.Destroy();
        host.Step();
        Assert.False(primed.ActiveInHierarchy);
    }

    [Fact]
    public void A_full_screen_ad_comes_up_as_one_its_picture_texts_and_close_button_at_one_opacity_rising_to_full()
    {
        using var host = Start(out var ads);
        var ad = ads.CreateFullScreenAd("unit");
        ad.LoadAd(Plain);
        host.Step();
        ad.Show();

        // Collects the alpha of the images and texts in the tree, parents first. An empty text
        // draws nothing, so its colour is left out.
        static List<int> Opacities(GameObject o)
        {
            var all = new List<int>();
            if (o.GetComponent<Image>() is { } image) all.Add(image.Tint.A);
            if (o.GetComponent<Text>() is { Value.Length: > 0 } text) all.Add(text.Color.A);
            foreach (var child in o.Children) all.AddRange(Opacities(child));
            return all;
        }
        var seen = new List<int>();
        for (int frame = 0; frame < 30; frame++)
        {
            var now = Opacities(ads.OnScreen!);
            // Requires several parts, so that the check for a single opacity cannot pass on one
            // lone picture.
            Assert.True(now.Count >= 4);
            Assert.Single(now.Distinct());
            // Recorded before the step, so the first entry is the opacity right after Show, with
            // no frame gone by.
            seen.Add(now[0]);
            host.Step();
        }
        Assert.Equal(0, seen[0]);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First <= p.Second));
        Assert.Equal(255, seen[^1]);
        // IndexOf finds the first frame at full opacity: 0.25 * 60 = 15, with one frame of slack
        // on either side.
        Assert.InRange(seen.IndexOf(255), 14, 16); // a quarter second at 60 frames a second
    }

    [Fact]
    public void A_video_plays_for_its_length_with_a_countdown_then_closes_and_the_next_one_is_fetched()
    {
        using var host = Start(out var ads);
        ads.Options = ads.Options with { VideoSeconds = 3, ArrivalSeconds = 1 };
        ads.Video.Initialize("game-id", testMode: true);
        host.Advance(1);
        Assert.True(ads.Video.IsReady());

        ads.Video.Show();
        host.Step();
        var countdown = () => host.Get(ads.OnScreen!.Path + "/Countdown").GetComponent<Text>()!.Value;
        // Seconds are rounded up: just under 3 left reads 3, and 1.5 s later about 1.5 left reads
        // 2.
        Assert.Equal("Closes in 3", countdown());
        Assert.Equal("Test ad", host.Get(ads.OnScreen!.Path + "/Badge").GetComponent<Text>()!.Value);
        Assert.False(ads.Video.IsReady());
        Assert.False(host.CanTap("Game", out _));
        host.Advance(1.5);
        Assert.Equal("Closes in 2", countdown());

        host.Advance(1.5);
        Assert.Null(ads.OnScreen);
        host.Step();
        Assert.Equal(["P Background", "P Back"], host.Notes().Where(n => n.StartsWith("P B")).Select(n => n[..n.LastIndexOf(' ')]));
        Assert.False(ads.Video.IsReady());
        // The next fetch starts without another Initialize and takes the same one second, hence
        // not ready just above and ready after this.
        host.Advance(1);
        Assert.True(ads.Video.IsReady());
        Assert.Equal(1, ads.VideoAds.Shows);
    }

    private static readonly HouseAdLayout L = TestAdLayout.Value;

    /// <summary>
    /// The flag picks the video ad, and a font size of 0 marks a part whose text is not checked.
    /// The expected values are read from the layout itself, so moving a part there needs no change
    /// here.
    /// </summary>
    public static TheoryData<bool, string, AdBox, float> Parts => new()
    {
        { false, "Badge", L.FullScreen.Badge.Box, L.FullScreen.Badge.FontSize },
        { false, "Headline", L.FullScreen.Headline.Box, L.FullScreen.Headline.FontSize },
        { false, "Tagline", L.FullScreen.Tagline.Box, L.FullScreen.Tagline.FontSize },
        { false, "Close", L.FullScreen.Close, 0 },
        { true, "Badge", L.Video.Badge.Box, L.Video.Badge.FontSize },
        { true, "Reel", L.Video.Reel, 0 },
        { true, "Headline", L.Video.Headline.Box, L.Video.Headline.FontSize },
        { true, "Countdown", L.Video.Countdown.Box, L.Video.Countdown.FontSize },
        { true, "Track", L.Video.Track, 0 },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void Each_part_of_a_full_screen_or_video_ad_goes_where_the_layout_says(bool video, string part, AdBox box, float fontSize)
    {
        using var host = Start(out var ads);
        // The video is fetched by Initialize and the full-screen ad by LoadAd; both need a step to
        // arrive before Show can bring them up.
        if (video)
        {
            ads.Video.Initialize("game-id", testMode: false);
            host.Step();
            ads.Video.Show();
        }
        else
        {
            var ad = ads.CreateFullScreenAd("unit");
            ad.LoadAd(Plain);
            host.Step();
            ad.Show();
        }
        host.Step();

        var o = host.Get(ads.OnScreen!.Path + "/" + part);
        Assert.Equal(new Vector3(box.X, box.Y, 0), o.Transform.LocalPosition);
        Assert.Equal(new Vector2(box.Width, box.Height), o.Transform.Size);
        if (fontSize > 0) Assert.Equal(fontSize, o.GetComponent<Text>()!.FontSize);
    }

    [Fact]
    public void The_videos_bar_fills_the_layouts_length_from_the_left_and_its_reel_turns_at_the_layouts_speed()
    {
        using var host = Start(out var ads);
        ads.Options = ads.Options with { VideoSeconds = 4 };
        ads.Video.Initialize("game-id", testMode: false);
        host.Step();
        ads.Video.Show();
        host.Advance(1);

        var bar = host.Get(ads.OnScreen!.Path + "/Track/Bar").Transform;
        // SecondsLeft falls from 4 to 0, so this is the share already played: about 1 s in, 1 - 3
        // / 4 = 0.25. The range below leaves room for an extra frame.
        float done = (float)(1 - ads.VideoAds.SecondsLeft / 4);
        Assert.InRange(done, 0.24f, 0.27f);
        Assert.Equal(L.Video.BarLength * done, bar.Size.X, 2);
        Assert.Equal(L.Video.BarHeight, bar.Size.Y);
        // The position is the bar's centre, so its left edge lies half a width further left and
        // must stay put as the bar grows. With a length of 400, a quarter played is 100 wide and
        // centred at -150, which puts the edge at -200.
        Assert.Equal(-L.Video.BarLength / 2, bar.LocalPosition.X - bar.Size.X / 2, 2);
        var reel = host.Get(ads.OnScreen!.Path + "/Reel").Transform;
        // The angle follows the world's time, not the time since the ad came up, wrapped into one
        // turn.
        Assert.Equal((float)(host.World.Time.Time * L.Video.ReelTurn % 360), reel.ZAngleDegrees, 1);
    }

    [Fact]
    public void A_banners_icon_and_mark_are_placed_by_the_layouts_shares_of_its_height()
    {
        using var host = Start(out var ads);
        ads.CreateBannerView("unit", new AdSize(411, 62), AdPosition.Top).LoadAd(Plain);
        host.Step();

        var banner = ads.Banners[0].Object!;
        // Local positions count from the banner's centre, so its left edge is -w / 2 and its right
        // edge w / 2. The layout's numbers are shares of the height even for horizontal distances.
        var (w, h) = (banner.Transform.Size.X, banner.Transform.Size.Y);
        var b = L.Banner;
        var icon = banner.FindChild("Icon")!.Transform;
        Assert.Equal(-w / 2 + h * b.IconCenter, icon.LocalPosition.X, 3);
        Assert.Equal(h * b.IconSide, icon.Size.X, 3);
        var badge = banner.FindChild("Badge")!;
        // The badge is measured inwards from the right edge, so its X is subtracted, while its Y
        // is added from the edge at -h / 2.
        Assert.Equal(w / 2 - h * b.Badge.Box.X, badge.Transform.LocalPosition.X, 3);
        Assert.Equal(-h / 2 + h * b.Badge.Box.Y, badge.Transform.LocalPosition.Y, 3);
        Assert.Equal(h * b.Badge.FontSize, badge.GetComponent<Text>()!.FontSize, 3);
        var head = banner.FindChild("Headline")!.Transform;
        // The headline is checked by its two edges, so its width is whatever the banner leaves
        // between the two margins.
        Assert.Equal(-w / 2 + h * b.TextsFromLeft, head.LocalPosition.X - head.Size.X / 2, 3);
        Assert.Equal(w / 2 - h * b.TextsFromRight, head.LocalPosition.X + head.Size.X / 2, 3);
    }

    [Fact]
    public void A_video_service_without_a_game_identifier_says_so_and_is_never_ready()
    {
        using var host = Start(out var ads);
        ads.Video.Initialize("", testMode: false);
        // Far longer than a fetch takes here, so not being ready means refused rather than late.
        host.Advance(10);

        Assert.False(ads.Video.IsReady());
        Assert.Contains(host.Errors(), e => e.Contains("no game identifier"));
    }

    [Fact]
    public void A_warm_frame_with_banners_on_screen_and_nothing_handed_over_allocates_nothing()
    {
        using var host = content.Load(Scene.Of("""{"name": "Quiet", "size": [1080, 1920], "button": {"calls": ["Idle.Nothing"]}, "behaviours": [{"class": "Idle"}]}"""));
        var ads = host.UseFakeAds(TestAdLayout.Value);
        ads.CreateBannerView("top", new AdSize(411, 62), AdPosition.Top).LoadAd(Plain);
        ads.CreateBannerView("bottom", new AdSize(411, 62), AdPosition.Bottom).LoadAd(Plain);
        // Warm-up: the banners arrive and their objects are made here, outside the measured
        // frames.
        host.Step(120);

        // The least of the windows is judged, so a stray allocation in one of them does not fail
        // the test, while one made in every frame shows up in all.
        var (least, all) = QuietAllocations.Of(() => host.Step(200));

        Assert.True(least == 0, $"allocated {all} bytes in three windows of 200 frames");
        // Shows that both banners were really on screen, since hidden ones could reach zero
        // without proving anything.
        Assert.Equal(2, ads.Banners.Count(b => b.Object!.ActiveInHierarchy));
    }
}
