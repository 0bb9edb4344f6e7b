
namespace RoomEscape.Game.Tests.Ads;

/// <summary>The game's own ads over its own scenes, with the desktop's house ads as shipped (an answer takes 1.5 s).</summary>
public sealed class AdOverGameTests
{
    private static HeadlessHost Title(out HouseAdsService ads, string callbacks)
    {
        var host = GameSetup.CreateHeadless();
        ads = HouseAdsSetup.Create(host.World, GameSetup.CreatePictures(), enabled: true, new HouseAdSettings { Callbacks = callbacks });
        host.World.Ads = ads;
        host.Preferences.SetInt("gd000", 1);
        host.LoadScene("title").Advance(3); // both full-screen ads of the title have arrived
        return host;
    }

    [Theory]
    [InlineData("main")]
    [InlineData("worker")]
    public void After_new_game_the_opening_ad_shows_once_over_the_fade_and_closes_on_the_first_tap_with_no_ad_after_it(string callbacks)
    {
        using var host = Title(out var ads, callbacks);
        host.Tap("NewGame").Advance(0.5);
        var opening = ads.OnScreen!;
        Assert.NotNull(opening);

        // The room loads and fades in beneath the ad; the fade is never drawn over it, and the ad stays the same one.
        for (int frame = 0; frame < 300; frame++)
        {
            host.Step();
            Assert.Same(opening, ads.OnScreen);
            Assert.Empty(host.World.Gui.Draws);
        }
        Assert.Equal("room1", host.World.SceneName);
        Assert.True(host.Get<AdmobBG>().interstitial!.IsLoaded());
        Assert.True(FlagManager.Instance.flags[Flag.VideoAdStarted]); // the room's resume ad did not clear it beneath the ad

        host.Tap(opening.Path + "/Close");
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            Assert.Null(ads.OnScreen);
        }
        Assert.False(host.Get("Load1").ActiveSelf);
        Assert.False(FlagManager.Instance.flags[Flag.VideoAdStarted]);
    }

    [Fact]
    public void The_opening_ads_pictures_are_being_made_before_it_shows()
    {
        using var host = Title(out var ads, "main");
        var primed = ads.PrimedPictures()!;
        Assert.True(primed.ActiveInHierarchy);
        var picture = primed.FindChild("Picture")!.GetComponent<Image>()!.Picture;

        host.Tap("NewGame").Advance(0.5);

        Assert.NotNull(picture);
        Assert.Same(picture, ads.OnScreen!.GetComponent<Image>()!.Picture);
    }
}
