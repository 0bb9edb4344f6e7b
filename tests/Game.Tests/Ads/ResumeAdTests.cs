
/*
 * Follows the resume ad through leaving and returning to the app, and the video ad that must
 * suppress it once. AdmobBG requests an ad when created; a return shows it behind the Load1 cover
 * if it is loaded, and otherwise drops it and requests another. AdMaioMovie sets flag 150 when a
 * video starts, so that the return after the video clears the flag and renews the ad instead of
 * showing one. The fake ads can report a closing on the main thread or from a worker, and the
 * result must be the same. Time is simulated, so request counts and arrival times are exact.
 */
namespace RoomEscape.Game.Tests.Ads;

/// <summary><see cref="AdmobBG"/> and <see cref="AdMaioMovie"/>: the resume ad, the video ad and flag 150 between them.</summary>
public sealed class ResumeAdTests
{
    private static readonly string[] Both = [AdScenes.Resume, AdScenes.Movie];

    private static bool Load1(HeadlessHost host) => host.Get("Load1").ActiveSelf;

    /// <summary>
    /// AdmobBG puts a new ad in this field at each renewal, so the tests keep the old one in a
    /// local before acting and compare it with what this returns afterwards.
    /// </summary>
    private static HouseFullScreenAd ResumeAd(HeadlessHost host) => (HouseFullScreenAd)host.Get<AdmobBG>().interstitial!;

    /// <summary>
    /// The count includes the request made at creation, so a scene that has just loaded stands at
    /// 1.
    /// </summary>
    private static int ResumeRequests(HeadlessHost host, FakeAds ads) => ads.RequestsFor(AdScenes.Units(host).ResumeFullScreenUnit).Count;

    [Fact]
    public void When_created_it_clears_flag_150_and_asks_for_a_resume_ad_that_listens_for_its_closing()
    {
        // The first scene holds no ad component, so the flag can be set before AdmobBG exists and
        // its creation can be seen to clear it.
        using var host = AdScenes.Host(out var ads, [], next: [AdScenes.Resume]);
        FlagManager.Instance.flags[Flag.VideoAdStarted] = true;

        host.LoadScene("next");

        Assert.False(AdScenes.Flag150);
        Assert.Equal(1, ResumeRequests(host, ads));
        Assert.Equal(1, ResumeAd(host).ClosedHandlerCount);
    }

    [Theory]
    [InlineData(AdCallbackThread.Main)]
    [InlineData(AdCallbackThread.Worker)]
    public void A_return_shows_the_loaded_resume_ad_behind_Load1_and_its_closing_renews_it_on_the_main_thread(AdCallbackThread thread)
    {
        using var host = AdScenes.Host(out var ads, Both, options: FakeAds.Instant with { Callbacks = thread });
        host.Step();
        var first = ResumeAd(host);

        host.LeaveAndReturn().Step();
        // The cover comes up within one step, while the ad waits a further 0.1 s.
        Assert.True(Load1(host));
        Assert.Null(ads.OnScreen);
        host.Advance(0.1);
        Assert.True(first.IsShown);
        Assert.False(host.CanTap("Game", out _));

        // The closing and the return come in the order of the thread: closed first on the main thread, last from a worker.
        host.Tap(ads.OnScreen!.Path + "/Close");

        Assert.False(Load1(host));
        Assert.False(AdScenes.Flag150);
        // Creation made one request; the closing and the return that follows it make one each,
        // whichever comes first.
        Assert.Equal(3, ResumeRequests(host, ads));
        Assert.True(first.IsDestroyed);
        Assert.False(ResumeAd(host).IsDestroyed);
        Assert.Equal(thread == AdCallbackThread.Worker ? 1 : 0, ads.WorkerCallbacks);
        Assert.Empty(host.Errors());
        // The same button was blocked while the ad was up, so a counted tap shows that neither the
        // ad nor Load1 still covers the game.
        host.Tap("Game");
        Assert.Equal(1, host.Get<Poke>().Taps);
    }

    [Fact]
    public void A_video_ad_then_a_return_shows_no_resume_ad_and_asks_for_a_new_one_and_the_next_return_shows_that()
    {
        using var host = AdScenes.Host(out var ads, Both, options: FakeAds.Instant with { VideoSeconds = 2, ArrivalSeconds = 0.5 });
        host.Advance(1);
        var loaded = ResumeAd(host);
        Assert.True(loaded.IsLoaded());

        host.Call("AdMaioMovie", "MoviePlay");
        Assert.True(AdScenes.Flag150);
        host.Advance(2.1); // the video ends by itself and the app returns

        Assert.Null(ads.OnScreen);
        Assert.False(Load1(host));
        Assert.False(AdScenes.Flag150);
        Assert.True(loaded.IsDestroyed);
        Assert.Equal(2, ResumeRequests(host, ads));

        // The renewed ad was requested when the video ended and needs 0.5 s to arrive, so the wait
        // has to come before the next return.
        host.Advance(0.5).LeaveAndReturn().Advance(0.2);
        Assert.True(Load1(host));
        Assert.True(ResumeAd(host).IsShown);
    }

    [Fact]
    public void Two_quick_returns_before_the_resume_ad_arrives_restart_its_request_each_time()
    {
        using var host = AdScenes.Host(out var ads, Both, options: FakeAds.Instant with { ArrivalSeconds = 3 });
        host.Advance(1);
        var first = ResumeAd(host);

        host.LeaveAndReturn().Step();
        var second = ResumeAd(host);
        host.LeaveAndReturn().Step();

        Assert.Equal(3, ResumeRequests(host, ads));
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.True(ResumeAd(host).IsWaiting);
        Assert.False(Load1(host));
        // Arrival takes 3 s from the last request. By now about 3.5 s have passed since the first
        // one, so an ad that is still missing proves that the earlier requests no longer count.
        host.Advance(2.5);
        Assert.False(ResumeAd(host).IsLoaded());
        host.Advance(0.5);
        Assert.True(ResumeAd(host).IsLoaded());
    }

    [Theory]
    [InlineData(false, "npa=1", "plain")]
    [InlineData(true, "plain", "npa=1")]
    public void Consent_flag_1_is_read_at_every_resume_request(bool consentFirst, string laterForm, string firstForm)
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Resume], consentFirst);
        host.Step();
        // The flag is flipped after the first request has gone out. With consentFirst false, the
        // forms must read plain, npa=1, npa=1: the last two come from the closing and the return.
        GdManager.Instance.flags[ConsentFlag.NonPersonalisedAds] = !consentFirst;

        host.LeaveAndReturn().Advance(0.1);
        Assert.True(ads.CloseFullScreen());
        host.Step();

        Assert.Equal([firstForm, laterForm, laterForm], ads.RequestsFor(AdScenes.Units(host).ResumeFullScreenUnit));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_video_ready_MoviePlay_does_nothing_and_leaves_flag_150_alone(bool flag150)
    {
        using var host = AdScenes.Host(out var ads, Both, options: FakeAds.Instant with { FillRate = 0 });
        host.Advance(1);
        // Set after loading, because AdmobBG clears the flag when it is created. Both values are
        // tried, since false alone could not tell an untouched flag from a cleared one.
        FlagManager.Instance.flags[Flag.VideoAdStarted] = flag150;

        host.Call("AdMaioMovie", "MoviePlay").Step();

        Assert.Equal(flag150, AdScenes.Flag150);
        Assert.Null(ads.OnScreen);
        Assert.Equal(0, ads.VideoAds.Shows);
    }

    [Fact]
    public void The_video_service_starts_with_the_game_id_of_the_settings_and_a_scene_may_name_its_own()
    {
        // A gameId or testMode in the scene's fields takes precedence over the settings, which
        // fill in when the scene names none.
        using var host = AdScenes.Host(out var ads, [AdScenes.Movie], next: ["""{"class": "AdMaioMovie", "fields": {"gameId": "scene-id", "testMode": true}}"""]);
        host.Step();
        Assert.Equal((AdScenes.Units(host).VideoAdGameId, AdScenes.Units(host).VideoAdTestMode), (ads.VideoAds.GameId, ads.VideoAds.TestMode));

        host.LoadScene("next").Step();
        Assert.Equal(("scene-id", true), (ads.VideoAds.GameId, ads.VideoAds.TestMode));
    }

    [Fact]
    public void With_no_fill_a_return_shows_nothing_and_asks_again_each_time()
    {
        using var host = AdScenes.Host(out var ads, Both, options: FakeAds.Instant with { FillRate = 0 });
        host.Advance(1);

        host.LeaveAndReturn().Advance(0.5).LeaveAndReturn().Advance(0.5);

        // One request at creation and one for each of the two returns; Load1 must stay hidden, as
        // no ad would come to cover.
        Assert.Equal(3, ResumeRequests(host, ads));
        Assert.False(Load1(host));
        Assert.Null(ads.OnScreen);
        Assert.Empty(host.Errors());
    }

    [Theory]
    [InlineData(AdCallbackThread.Main)]
    [InlineData(AdCallbackThread.Worker)]
    public void The_closing_of_a_resume_ad_whose_scene_was_left_is_dropped(AdCallbackThread thread)
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Resume], options: FakeAds.Instant with { Callbacks = thread }, next: [AdScenes.Header]);
        host.Step();
        host.LeaveAndReturn().Advance(0.1);
        Assert.NotNull(ads.OnScreen);
        // Counted while the ad is on screen, so a renewal started by its closing would raise the
        // number.
        int before = ResumeRequests(host, ads);

        host.LoadScene("next").Step();
        Assert.True(ads.CloseFullScreen());
        // The step gives a closing reported from a worker the chance to reach the main thread,
        // where it must find its scene gone and be dropped.
        host.Step();

        Assert.Equal(before, ResumeRequests(host, ads));
        Assert.Empty(host.Errors());
    }
}
