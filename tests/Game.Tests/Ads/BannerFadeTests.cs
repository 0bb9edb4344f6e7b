
namespace RoomEscape.Game.Tests.Ads;

/// <summary>The banners a scene takes down as it fades out go dark with it and are gone by the time the next scene loads.</summary>
public sealed class BannerFadeTests
{
    [Theory]
    [InlineData("NewGame")]
    [InlineData("Continue")]
    public void The_titles_banners_stay_up_while_its_fade_goes_dark_and_go_before_the_room_loads(string button)
    {
        using var host = GameSetup.CreateHeadless();
        var ads = HouseAdsSetup.Create(host.World, GameSetup.CreatePictures(), house: new HouseAdSettings { Callbacks = "main" });
        host.World.Ads = ads;
        host.LoadScene("title").Advance(2.5);
        var first = ads.Banners.ToList();
        Assert.Equal(2, first.Count);
        Assert.All(first, b => Assert.True(b.IsShowing));

        host.Tap(button).Advance(MovesTitle.FadeSeconds * 0.6);
        Assert.Equal("title", host.World.SceneName);
        Assert.True(FadeManager.Instance.fadeAlpha is > 0.3f and < 1);
        Assert.All(first, b => Assert.True(b.IsShowing && b.Object!.ActiveInHierarchy));

        host.Advance(MovesTitle.FadeSeconds * 0.5);
        Assert.Equal("room1", host.World.SceneName);
        Assert.All(first, b => Assert.True(b.IsDestroyed));
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
