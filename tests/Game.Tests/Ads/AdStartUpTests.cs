
/*
 * Covers the start of the ads service and its adapter log lines, then the ad behaviours with
 * advertising off or with no consent store. One test calls AdReset.LogAdapters directly; the
 * others run scenes in a headless host against FakeAds, whose counters and request list show what
 * the behaviours asked for.
 */
namespace RoomEscape.Game.Tests.Ads;

/// <summary><see cref="AdReset"/>: the start-up lines, and what the whole advertising does with the ads switch off.</summary>
public sealed class AdStartUpTests
{
    /// <summary>
    /// Keeps the adapter lines and leaves out other log output, such as a banner's width.
    /// </summary>
    private static List<string> Lines(HeadlessHost host) =>
        host.Log.Lines.Where(l => l.Text.StartsWith("Adapter: ")).Select(l => l.Text).ToList();

    [Fact]
    public void Each_adapter_gets_one_line_in_the_maps_order_and_an_unknown_state_none()
    {
        var log = new LogBuffer();
        // Zeta stands before Alpha, so sorted output would fail. The state 7 is no defined member
        // and yields no line, and the "timeout" text is not logged.
        var status = new InitializationStatus([
            new("Zeta", new AdapterStatus(AdapterState.Ready, "")),
            new("Alpha", new AdapterStatus(AdapterState.NotReady, "timeout")),
            new("Odd", new AdapterStatus((AdapterState)7, "")),
            new("Beta", new AdapterStatus(AdapterState.Ready, ""))]);

        AdReset.LogAdapters(log, status);

        Assert.Equal(["Adapter: Zeta is initialized.", "Adapter: Alpha not ready.", "Adapter: Beta is initialized."], log.Lines.Select(l => l.Text));
    }

    [Theory]
    [InlineData(AdCallbackThread.Main)]
    [InlineData(AdCallbackThread.Worker)]
    public void The_service_starts_before_the_first_frame_and_its_answer_is_logged_on_the_main_thread(AdCallbackThread thread)
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Reset], options: FakeAds.Instant with { Callbacks = thread, Adapters = ["Banners", "Video"] });
        // The host has loaded the scene but run no frame, and the service has not been started
        // yet.
        Assert.Equal(0, ads.Initializations);

        host.Step(3);

        Assert.Equal(1, ads.Initializations);
        Assert.Equal(["Adapter: Banners is initialized.", "Adapter: Video is initialized."], Lines(host));
        // Shows that the worker case really answered off the main thread; otherwise both cases
        // would test the same path.
        Assert.Equal(thread == AdCallbackThread.Worker ? 1 : 0, ads.WorkerCallbacks);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void With_advertising_off_the_adapters_say_not_ready_and_no_ad_shows_or_plays()
    {
        string[] all = [AdScenes.Reset, AdScenes.Header, AdScenes.Footer, AdScenes.Opening, AdScenes.Resume, AdScenes.Movie];
        using var host = AdScenes.Host(out var ads, all, options: FakeAds.Instant with { Enabled = false, Adapters = ["Banners"] });
        host.Advance(2);

        // Calls the opening ad and the movie by hand, then sends the app away and back, so that
        // each of these ways to an ad is tried while ads are off.
        host.Call("AdmobOP", "LoadTo").Advance(1);
        host.Call("AdMaioMovie", "MoviePlay").LeaveAndReturn().Advance(1);

        Assert.Equal(["Adapter: Banners not ready."], Lines(host));
        Assert.All(ads.Banners, b => Assert.False(b.IsShowing));
        Assert.Null(ads.OnScreen);
        Assert.False(host.Get("KURO").ActiveSelf);
        Assert.False(host.Get("Load1").ActiveSelf);
        Assert.False(AdScenes.Flag150);
        // The game button lies under both covers, so a tap that counts proves nothing was left
        // over it.
        host.Tap("Game");
        Assert.Equal(1, host.Get<Poke>().Taps);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void Without_a_consent_store_ads_are_asked_for_as_non_personalised()
    {
        // The "boot" scene is left out, so no GdManager exists: its absence is logged as an error
        // and the requests fall back to npa=1.
        using var host = TestScenes.Host(("ads", AdScenes.Scene(AdScenes.Header, AdScenes.Opening)));
        var ads = host.UseFakeAds(HouseAdsSetup.Layout);
        host.LoadScene("ads").Step();

        Assert.All(ads.Requests, r => Assert.Equal("1", r.Request.ExtraValue("npa")));
        // Assert.All also passes on an empty list; this count, one banner and one opening ad,
        // proves that requests were made.
        Assert.Equal(2, ads.Requests.Count);
        Assert.Contains(host.Errors(), e => e.StartsWith("GdManager"));
    }
}
