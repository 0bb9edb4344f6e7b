/*
 * Exercises the fake ad service through its own calls: requests, start-up, callbacks and the
 * switch that turns advertising off. Start loads a scene holding only a PauseProbe, which notes
 * pauses, and attaches the ads with the options given. Ads arrive when the host steps or advances,
 * so tests move time on before they look for one. Options can be swapped while running, and what
 * follows goes by the new ones.
 */
namespace RoomEscape.HouseAds.Tests;

/// <summary>Notes the app's trips to the background and back.</summary>
public sealed class PauseProbe : Recorder
{
    protected override void OnApplicationPause(bool paused) => Note(paused ? "Background" : "Back");
}

/// <summary>The house ads service: fill, arrival, start-up, threads, the switch, and what it refuses.</summary>
public sealed class HouseAdsTests : IDisposable
{
    private static readonly AdRequest Plain = new AdRequest.Builder().Build();
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    private HeadlessHost Start(out FakeAds ads, HouseAdOptions? options = null)
    {
        var host = content.Load(Scene.Of("""{"name": "P", "behaviours": [{"class": "PauseProbe", "fields": {"Tag": "P"}}]}"""));
        ads = host.UseFakeAds(TestAdLayout.Value, options);
        return host;
    }

    /// <summary>
    /// The patterns fit filling request n when n * rate, rounded up, rises. At 0.75 it runs 1, 2,
    /// 3, 3, 4, 5, so the fourth stays empty; at 1 / 3 it runs 1, 1, 1, 2, 2, 2, which gives
    /// 100100.
    /// </summary>
    [Theory]
    [InlineData(1.0, "111111")]
    [InlineData(0.0, "000000")]
    [InlineData(0.5, "101010")]
    [InlineData(1.0 / 3, "100100")]
    [InlineData(0.75, "111011")]
    public void The_fill_rate_spreads_filled_requests_evenly_starting_with_a_filled_one(double rate, string pattern)
    {
        using var host = Start(out var ads, FakeAds.Instant with { FillRate = rate });
        // ToList matters: a lazy query would create new ads on each pass, and the ones checked
        // would not be the ones loaded.
        var list = Enumerable.Range(0, 6).Select(_ => ads.CreateFullScreenAd("unit")).ToList();
        foreach (var ad in list) ad.LoadAd(Plain);

        host.Step();

        Assert.Equal(pattern, string.Concat(list.Select(ad => ad.IsLoaded() ? '1' : '0')));
    }

    [Fact]
    public void An_ad_arrives_after_the_arrival_time_of_game_time_and_not_before()
    {
        using var host = Start(out var ads, FakeAds.Instant with { ArrivalSeconds = 2 });
        var ad = ads.CreateFullScreenAd("unit");
        var banner = ads.CreateBannerView("banner", new AdSize(411, 62), AdPosition.Top);
        ad.LoadAd(Plain);
        banner.LoadAd(Plain);

        // 1.95 + 0.05 = 2, so the two rounds of checks close in on the arrival time from both
        // sides.
        host.Advance(1.95);
        Assert.False(ad.IsLoaded());
        Assert.Null(ads.Banners[0].Object);

        host.Advance(0.05);
        Assert.True(ad.IsLoaded());
        Assert.True(ads.Banners[0].Object!.ActiveInHierarchy);
    }

    [Fact]
    public void Requests_are_recorded_with_their_unit_and_their_one_extra()
    {
        using var host = Start(out var ads);
        ads.CreateBannerView("top", new AdSize(411, 62), AdPosition.Top).LoadAd(Plain);
        ads.CreateFullScreenAd("resume").LoadAd(new AdRequest.Builder().AddExtra("x", "0").AddExtra("npa", "1").Build());

        // No step has run: a request is recorded when LoadAd is called, not when the ad arrives.
        // Of the two extras added, only npa appears in the text.
        Assert.Equal([(AdFormat.Banner, "top", "plain"), (AdFormat.FullScreen, "resume", "npa=1")],
            ads.Requests.Select(r => (r.Format, r.AdUnit, r.Request.ToString())));
        Assert.Equal("1", ads.Requests[1].Request.ExtraValue("npa"));
        Assert.Null(ads.Requests[0].Request.ExtraValue("npa"));
    }

    [Theory]
    [InlineData(AdCallbackThread.Main, true)]
    [InlineData(AdCallbackThread.Worker, false)]
    public void Start_up_and_closed_callbacks_come_on_the_thread_the_options_name(AdCallbackThread thread, bool onMain)
    {
        using var host = Start(out var ads, FakeAds.Instant with { Callbacks = thread });
        int main = Environment.CurrentManagedThreadId;
        var seen = new List<int>();
        ads.Initialize(_ => seen.Add(Environment.CurrentManagedThreadId));
        var ad = ads.CreateFullScreenAd("unit");
        ad.OnAdClosed += (_, _) => seen.Add(Environment.CurrentManagedThreadId);
        ad.LoadAd(Plain);
        host.Step();
        ad.Show();

        // Closing raises OnAdClosed, and the checks follow with no step between, so a worker's
        // callback must have finished by the time this returns.
        Assert.True(ads.CloseFullScreen());

        Assert.Equal(2, seen.Count);
        Assert.All(seen, id => Assert.Equal(onMain, id == main));
        Assert.Equal(onMain ? 0 : 2, ads.WorkerCallbacks);
    }

    [Fact]
    public void A_callback_that_throws_on_a_worker_thread_is_logged_on_the_main_thread()
    {
        using var host = Start(out var ads, FakeAds.Instant with { Callbacks = AdCallbackThread.Worker });
        ads.Initialize(_ => throw new InvalidOperationException("adapter list broken"));

        // The failure has to cross from the worker to the main thread's log, so frames must run
        // before it can be read.
        host.Step(2);

        Assert.Contains(host.Errors(), e => e.Contains("failed on a worker thread") && e.Contains("adapter list broken"));
        // The log carries the exception's message but not its type name.
        Assert.DoesNotContain(host.Errors(), e => e.Contains(nameof(InvalidOperationException)));
    }

    [Fact]
    public void Start_up_reports_the_adapters_in_order_ready_or_with_advertising_off_not_ready()
    {
        using var host = Start(out var ads, FakeAds.Instant with { Adapters = ["Second", "First"] });
        var reports = new List<string>();
        // Joins the adapters in the order the map yields them; Second coming before First shows
        // that they keep the options' order and are not sorted.
        void Report(InitializationStatus s) => reports.Add(string.Join(",", s.GetAdapterStatusMap().Select(p => $"{p.Key}:{p.Value.InitializationState}")));
        ads.Initialize(Report);
        host.Step();
        ads.Options = ads.Options with { Enabled = false };
        ads.Initialize(Report);
        host.Step();

        Assert.Equal(["Second:Ready,First:Ready", "Second:NotReady,First:NotReady"], reports);
        Assert.Equal(2, ads.Initializations);
    }

    [Fact]
    public void With_advertising_off_nothing_loads_shows_or_is_ready()
    {
        using var host = Start(out var ads, FakeAds.Instant with { Enabled = false });
        var banner = ads.CreateBannerView("top", new AdSize(411, 62), AdPosition.Top);
        banner.LoadAd(Plain);
        var ad = ads.CreateFullScreenAd("unit");
        ad.LoadAd(Plain);
        ads.Video.Initialize("game", testMode: false);

        // Ample time for an ad to arrive, so what is missing is due to the switch and not to the
        // wait.
        host.Advance(10);
        ad.Show();
        ads.Video.Show();
        host.Step();

        Assert.False(ad.IsLoaded());
        Assert.False(ads.Video.IsReady());
        Assert.Null(ads.OnScreen);
        Assert.All(ads.Banners, b => Assert.False(b.IsShowing));
        Assert.DoesNotContain(host.Notes(), n => n.Contains("Background"));
    }

    [Fact]
    public void Turned_off_while_running_a_loaded_ad_and_a_shown_banner_go_away()
    {
        using var host = Start(out var ads);
        ads.CreateBannerView("top", new AdSize(411, 62), AdPosition.Top).LoadAd(Plain);
        var ad = ads.CreateFullScreenAd("unit");
        ad.LoadAd(Plain);
        host.Step();
        Assert.True(ad.IsLoaded());

        ads.Options = ads.Options with { Enabled = false };
        host.Step();

        Assert.False(ad.IsLoaded());
        // The banner's object is switched off rather than destroyed, so it can still be read here.
        Assert.False(ads.Banners[0].Object!.ActiveSelf);
    }

    [Fact]
    public void A_shown_ad_shows_once_and_a_destroyed_one_on_screen_stays_until_it_is_closed()
    {
        using var host = Start(out var ads);
        var first = ads.CreateFullScreenAd("a");
        var second = ads.CreateFullScreenAd("b");
        first.LoadAd(Plain);
        second.LoadAd(Plain);
        host.Step();

        first.Show();
        var screen = ads.OnScreen;
        // This ad has been used, so a second Show must leave the one on screen as it is.
        first.Show();
        second.Show(); // another ad is on screen: it waits, still loaded
        first.Destroy();
        host.Step();

        Assert.Same(screen, ads.OnScreen);
        Assert.True(second.IsLoaded());
        // Destroying first left its ad up, so there is still one to close; after that, Show on the
        // used and destroyed ad brings nothing back.
        Assert.True(ads.CloseFullScreen());
        Assert.Null(ads.OnScreen);
        first.Show();
        Assert.Null(ads.OnScreen);
    }

    [Fact]
    public void An_ad_without_an_ad_unit_is_reported_and_never_loads()
    {
        using var host = Start(out var ads);
        var ad = ads.CreateFullScreenAd("");
        ad.LoadAd(Plain);
        host.Advance(5);

        Assert.False(ad.IsLoaded());
        Assert.Contains(host.Errors(), e => e.Contains("no ad unit"));
    }

    /// <summary>
    /// Each row puts one option out of range and keeps the others valid, so exactly one log line is
    /// expected. NaN has its own row because comparisons with it are false, and a plain
    /// below-or-above test would let it through.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 1, 5, "fill rate NaN")]
    [InlineData(1.5, 1, 5, "fill rate 1.5")]
    [InlineData(1, -3, 5, "arrival time -3 s")]
    [InlineData(1, 1, 0, "video length 0 s")]
    public void Options_out_of_range_are_named_in_the_log_and_replaced(double fill, double arrival, double video, string named)
    {
        var log = new LogBuffer();
        var o = new HouseAdOptions { FillRate = fill, ArrivalSeconds = arrival, VideoSeconds = video }.Checked(log);

        Assert.Single(log.Lines);
        Assert.Contains(named, log.Lines.Single().Text);
        Assert.InRange(o.FillRate, 0, 1);
        Assert.InRange(o.ArrivalSeconds, 0, 3600);
        Assert.InRange(o.VideoSeconds, 0.5, 120);
    }

    /// <summary>
    /// The portrait rows fit 15 % of the width, held between 50 and 90: 411 gives 61.65, so 62; 320
    /// gives 48, raised to 50; 800 gives 120, cut to 90. Landscape is lower: 58 for 731, about 8 %.
    /// A width of zero or less gives height 0.
    /// </summary>
    [Theory]
    [InlineData(411, 1080, 1920, 62)]
    [InlineData(320, 1080, 1920, 50)]
    [InlineData(800, 1080, 1920, 90)]
    [InlineData(731, 1920, 1080, 58)]
    [InlineData(0, 1080, 1920, 0)]
    [InlineData(-5, 1080, 1920, 0)]
    public void Adaptive_banner_heights_follow_the_width_and_the_orientation(int width, int screenW, int screenH, int height)
    {
        using var host = Start(out var ads);
        host.App.ScreenWidth = screenW;
        host.App.ScreenHeight = screenH;

        Assert.Equal(height, ads.AnchoredAdaptiveBannerSize(width).Height);
    }
}
