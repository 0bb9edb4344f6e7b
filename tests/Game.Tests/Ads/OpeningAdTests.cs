
/*
 * Runs AdmobOP in small headless scenes against fake ads and follows one opening ad from its
 * request to its release. The ad is asked for when the component is created; LoadTo then shows the
 * KURO cover and schedules AdEND, which puts the ad on screen half a second later. The tests move
 * simulated time by hand and read the outcome from the fake ads, the scheduler's pending calls and
 * the cover. One test adds AdmobBG, because the two components share flag 150: it tells the next
 * return to the app not to show a resume ad.
 */
namespace RoomEscape.Game.Tests.Ads;

/// <summary><see cref="AdmobOP"/>: the opening ad, asked for when created and shown behind the black cover by LoadTo.</summary>
public sealed class OpeningAdTests
{
    private static bool Kuro(HeadlessHost host) => host.Get("KURO").ActiveSelf;

    [Theory]
    [InlineData(false, "plain")]
    [InlineData(true, "npa=1")]
    public void The_opening_ad_is_asked_for_once_when_created_in_the_form_consent_flag_1_chooses(bool consent, string form)
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Opening], consent);
        // Five seconds pass so that a repeated request would show up in the list, which must hold
        // exactly one entry.
        host.Advance(5);

        Assert.Equal([form], ads.RequestsFor(AdScenes.Units(host).OpeningFullScreenUnit));
        Assert.True(host.Get<AdmobOP>().interstitial!.IsLoaded());
    }

    [Fact]
    public void LoadTo_shows_the_cover_at_once_and_the_ad_half_a_second_later_and_nothing_hides_the_cover()
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Opening]);
        host.Step();

        host.Call("AdmobOP", "LoadTo");
        Assert.True(Kuro(host));
        host.Advance(0.45);
        Assert.Null(ads.OnScreen);
        // 0.45 + 0.05 reaches the half second exactly, which pins the delay from both sides.
        host.Advance(0.05);
        Assert.NotNull(ads.OnScreen);
        // Showing uses the ad up: it no longer counts as loaded, and that is what makes a later
        // LoadTo do nothing.
        Assert.False(host.Get<AdmobOP>().interstitial!.IsLoaded());

        Assert.True(ads.CloseFullScreen());
        host.Advance(1);
        Assert.True(Kuro(host));
        // Still the one request from creation: unlike the resume ad, the opening ad is not renewed
        // when it closes.
        Assert.Single(ads.RequestsFor(AdScenes.Units(host).OpeningFullScreenUnit));
    }

    [Fact]
    public void LoadTo_before_the_ad_has_arrived_shows_neither_the_cover_nor_an_ad()
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Opening], options: FakeAds.Instant with { ArrivalSeconds = 3 });
        host.Advance(1);

        host.Call("AdmobOP", "LoadTo");
        host.Advance(1);

        Assert.False(Kuro(host));
        Assert.Null(ads.OnScreen);
        // No pending call means LoadTo gave up at once, rather than scheduling an AdEND that would
        // find no ad.
        Assert.Equal(0, host.World.Scheduler.PendingCallCount);
    }

    [Fact]
    public void Two_LoadTo_within_half_a_second_schedule_two_AdEND_and_the_second_shows_nothing_more()
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Opening]);
        host.Step();

        // The calls come at 0 and 0.2 s, so their AdENDs fall due at 0.5 and 0.7 s. The ad is
        // still loaded at the second call, which is why that one is scheduled too. The advances
        // below stop at 0.5 and 0.75 s, just after each.
        host.Call("AdmobOP", "LoadTo").Advance(0.2).Call("AdmobOP", "LoadTo");
        Assert.Equal(2, host.World.Scheduler.PendingCallCount);
        host.Advance(0.3);
        var shown = ads.OnScreen;
        host.Advance(0.25);

        Assert.NotNull(shown);
        Assert.Same(shown, ads.OnScreen);
        Assert.Single(ads.LayerRoot!.FindChild("Screen")!.Children);
        Assert.Equal(0, host.World.Scheduler.PendingCallCount);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void LoadTo_after_the_ad_was_shown_does_nothing()
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Opening]);
        host.Step();
        host.Call("AdmobOP", "LoadTo").Advance(0.5);
        Assert.True(ads.CloseFullScreen());
        // Nothing in AdmobOP hides the cover, so the test does it by hand; otherwise the check
        // below could not tell whether the second LoadTo had shown it again.
        host.Get("KURO").SetActive(false);

        host.Call("AdmobOP", "LoadTo").Advance(1);

        Assert.False(Kuro(host));
        Assert.Null(ads.OnScreen);
        Assert.Equal(0, host.World.Scheduler.PendingCallCount);
    }

    [Fact]
    public void The_return_after_the_opening_ad_is_marked_so_no_resume_ad_follows_it_and_the_next_return_shows_one()
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Opening, AdScenes.Resume]);
        host.Step();
        host.Call("AdmobOP", "LoadTo").Advance(0.5);
        var opening = ads.OnScreen;
        Assert.True(AdScenes.Flag150);
        var loadedResume = host.Get<AdmobBG>().interstitial!;
        Assert.True(loadedResume.IsLoaded());

        // Closing the ad counts as a return to the app. AdmobBG finds flag 150 set, so it clears
        // the flag and replaces its loaded ad instead of showing it.
        host.Tap(opening!.Path + "/Close");
        host.Advance(0.5);

        Assert.Null(ads.OnScreen);
        Assert.False(host.Get("Load1").ActiveSelf);
        Assert.False(AdScenes.Flag150);
        Assert.True(((HouseFullScreenAd)loadedResume).IsDestroyed); // dropped and asked for anew, as after a video

        host.LeaveAndReturn().Advance(0.2);
        Assert.NotNull(ads.OnScreen);
        Assert.True(host.Get("Load1").ActiveSelf);
    }

    [Fact]
    public void The_opening_ad_that_never_showed_is_released_with_its_scene_and_one_on_screen_stays_until_closed()
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Opening], next: [AdScenes.Header]);
        host.Step();
        var unshown = (HouseFullScreenAd)host.Get<AdmobOP>().interstitial!;
        host.LoadScene("next").Step();
        Assert.True(unshown.IsDestroyed);

        host.LoadScene("ads").Step();
        var shown = host.Get<AdmobOP>().interstitial!;
        host.Call("AdmobOP", "LoadTo").Advance(0.5);
        host.LoadScene("next").Step();

        Assert.NotNull(ads.OnScreen);
        Assert.True(ads.CloseFullScreen());
        // The scene that owned the ad is gone and the ad has been closed, so showing it through a
        // kept reference must do nothing.
        shown.Show();
        Assert.Null(ads.OnScreen);
    }
}
