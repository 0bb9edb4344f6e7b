
/*
 * Tests banners on two levels: AdRequests.BannerWidth as plain arithmetic, and the header and
 * footer behaviours in a headless host with FakeAds. AdScenes.Host loads the scene without running
 * a frame, and the banners are requested once frames run. A test can therefore set the safe area,
 * or call show and hide, before any banner exists. FakeAds keeps its requests across scene loads,
 * so the expected lists grow from one scene to the next.
 */
namespace RoomEscape.Game.Tests.Ads;

public sealed class BannerTests
{
    /// <summary>
    /// The result is width / scale with the fraction dropped: 1000 / 2.625 = 380.95 gives 380, and
    /// 719 / 2 = 359.5 gives 359. A safe width of 0 or -20 is replaced by the screen width, so 1080
    /// / 2.625 gives 411 again.
    /// </summary>
    [Theory]
    [InlineData(1080, 1080, 2.625f, 411)]   // 411.43 cut toward zero
    [InlineData(0, 1080, 2.625f, 411)]      // no safe area: the screen width
    [InlineData(-20, 1080, 2.625f, 411)]
    [InlineData(1000, 1080, 2.625f, 380)]   // a cut-out: the safe area, not the screen
    [InlineData(1440, 1440, 3.5f, 411)]
    [InlineData(719, 720, 2f, 359)]
    public void The_banner_width_is_the_safe_area_over_the_device_scale_cut_toward_zero(float safeWidth, int screenWidth, float scale, int width)
    {
        var log = new LogBuffer();
        Assert.Equal(width, AdRequests.BannerWidth(new Rect(0, 0, safeWidth, 1920), screenWidth, scale, log));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// NaN fails every ordered comparison and infinity is above zero, so a plain "scale &lt;= 0"
    /// test would miss both. Read as 1, the scale leaves the width at 1080.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_device_scale_that_is_not_a_positive_number_is_reported_and_read_as_1(float scale)
    {
        var log = new LogBuffer();
        Assert.Equal(1080, AdRequests.BannerWidth(new Rect(0, 0, 1080, 1920), 1080, scale, log));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("device scale"));
    }

    [Theory]
    [InlineData(AdScenes.Header, 0, 1080, 411, AdPosition.Top)]
    [InlineData(AdScenes.Footer, 0, 1080, 411, AdPosition.Bottom)]
    [InlineData(AdScenes.Header, 40, 1000, 380, AdPosition.Top)]
    [InlineData(AdScenes.Footer, 0, 0, 411, AdPosition.Bottom)]
    public void Each_banner_behaviour_asks_once_for_a_banner_at_its_edge_as_wide_as_the_safe_area(
        string behaviour, float safeX, float safeWidth, int width, AdPosition edge)
    {
        using var host = AdScenes.Host(out var ads, [behaviour]);
        // Set after loading but before the first step, which is still early enough for the
        // banner's width to follow it.
        host.App.SafeArea = new Rect(safeX, 0, safeWidth, 1920);
        string unit = edge == AdPosition.Top ? AdScenes.Units(host).TopBannerUnit : AdScenes.Units(host).BottomBannerUnit;

        // Thirty frames, so that a behaviour asking again on a later frame would show up as a
        // second request or log line.
        host.Step(30);

        Assert.Equal(["requesting width: " + width], host.Log.Lines.Select(l => l.Text));
        Assert.Equal(["plain"], ads.RequestsFor(unit));
        var banner = Assert.Single(ads.Banners);
        Assert.Equal(edge, banner.Position);
        Assert.Equal(new AdSize(width, ads.AnchoredAdaptiveBannerSize(width).Height), banner.Size);
        var drawn = UiGeometry.VisibleRectOf(banner.Object!);
        // The width in whole units is scaled back up: 411 * 2.625 = 1078.875, slightly less than
        // the 1080 it came from because of the dropped fraction.
        Assert.Equal(width * 2.625f, drawn.Width, 2);
        // A top banner is measured by its upper edge at 0, a bottom one by its lower edge at 1920.
        Assert.Equal(edge == AdPosition.Top ? 0 : 1920, edge == AdPosition.Top ? drawn.Y : drawn.Bottom, 2);
    }

    [Fact]
    public void Consent_flag_1_is_read_once_per_banner_behaviour_before_its_first_frame()
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Header, AdScenes.Footer]);
        var units = AdScenes.Units(host);
        host.Step();

        // The running behaviours have already made their requests, so this change must not cause
        // another. The behaviours of the "next" scene read the flag anew, which adds "npa=1" as
        // the second entry.
        GdManager.Instance.flags[ConsentFlag.NonPersonalisedAds] = true;
        host.Step(30);
        Assert.Equal(["plain"], ads.RequestsFor(units.TopBannerUnit));
        Assert.Equal(["plain"], ads.RequestsFor(units.BottomBannerUnit));

        host.LoadScene("next").Step();
        Assert.Equal(["plain", "npa=1"], ads.RequestsFor(units.TopBannerUnit));
        Assert.Equal(["plain", "npa=1"], ads.RequestsFor(units.BottomBannerUnit));
    }

    [Fact]
    public void Hide_takes_the_banner_down_for_good_and_later_calls_change_nothing()
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Header, AdScenes.Footer]);
        host.Step();
        var header = host.Get<AdmobHeader>();
        var top = ads.Banners.Single(b => b.Position == AdPosition.Top);

        host.Call("AdmobHeader", "HeaderHide").Step();
        host.Call("AdmobHeader", "HeaderShow").Call("AdmobHeader", "HeaderHide").Step();

        Assert.True(top.IsDestroyed);
        // The field still holds the destroyed banner, so the later show and hide calls meet a dead
        // object and must neither revive it nor log an error.
        Assert.Same(top, header.bannerView);
        // A destroyed banner leaves the service's list, so the footer's is the one remaining.
        Assert.Equal([AdPosition.Bottom], ads.Banners.Select(b => b.Position));
        Assert.True(ads.Banners[0].IsShowing);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void Show_and_hide_before_any_banner_was_made_do_nothing()
    {
        // No step is run here, so the footer's bannerView is still null when it is shown and
        // hidden.
        using var host = AdScenes.Host(out var ads, [AdScenes.Footer]);

        host.Call("AdmobFooter", "FooterShow").Call("AdmobFooter", "FooterHide");

        Assert.Null(host.Get<AdmobFooter>().bannerView);
        Assert.Empty(ads.Banners);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_banner_left_up_stays_across_a_scene_change_and_the_next_scene_puts_up_its_own_beside_it()
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Header]);
        host.Step(2);
        var first = ads.Banners.Single();

        host.LoadScene("next").Step(2);

        Assert.Equal(2, ads.Banners.Count);
        Assert.True(first.IsShowing);
        // The new scene's header holds its own banner, so hiding through it would not reach the
        // first one.
        Assert.NotSame(first, host.Get<AdmobHeader>().bannerView);
        Assert.All(ads.Banners, b => Assert.True(b.Object!.ActiveInHierarchy));
    }

    [Fact]
    public void With_no_fill_the_banner_stays_empty_and_is_not_asked_for_again()
    {
        using var host = AdScenes.Host(out var ads, [AdScenes.Header], options: FakeAds.Instant with { FillRate = 0 });

        host.Advance(10);

        Assert.Single(ads.Requests);
        // The banner itself exists but has no object on screen, so it cannot cover the game
        // button.
        Assert.Null(ads.Banners.Single().Object);
        Assert.True(host.CanTap("Game", out _));
        Assert.Empty(host.Errors());
    }
}
