
namespace RoomEscape.Game.Tests;

public sealed class HouseAdsSetupTests
{
    [Theory]
    [InlineData("worker", AdCallbackThread.Worker, false)]
    [InlineData(" Main ", AdCallbackThread.Main, false)]
    [InlineData("ui-thread", AdCallbackThread.Worker, true)]
    [InlineData("", AdCallbackThread.Worker, true)]
    public void The_callback_thread_is_read_by_name_and_an_unknown_one_is_reported(string name, AdCallbackThread thread, bool reported)
    {
        var log = new LogBuffer();
        var options = new HouseAdSettings { Callbacks = name }.ToOptions(enabled: true, log);

        Assert.Equal(thread, options.Callbacks);
        Assert.Equal(reported, log.Lines.Any(l => l.Level == LogLevel.Error && l.Text.Contains("callbacks")));
    }

    [Fact]
    public void The_desktops_ads_follow_the_switch_and_draw_every_picture_they_name()
    {
        using var host = TestScenes.Host(("a", """{"objects": []}""")).LoadScene("a");
        var pictures = GameSetup.CreatePictures();
        var off = HouseAdsSetup.Create(host.World, pictures, enabled: false, new HouseAdSettings { FillRate = 7 });
        var on = HouseAdsSetup.Create(host.World, pictures);

        Assert.False(off.Options.Enabled);
        Assert.Equal(1, off.Options.FillRate);
        Assert.Contains(host.Errors(), e => e.Contains("fill rate 7"));
        Assert.True(on.Options.Enabled);
        Assert.Equal(AdCallbackThread.Worker, on.Options.Callbacks);
        var c = HouseAdsSetup.Creative;
        foreach (string path in new[] { c.BannerPicture, c.BannerIcon, c.FullScreenPicture, c.ClosePicture, c.VideoPicture, c.ReelPicture, c.ProgressPicture })
            Assert.True(pictures.TryGet(path, out string? why) is not null, why);
    }

    [Fact]
    public void The_shipped_settings_name_four_different_ad_units_and_a_video_game_id()
    {
        var log = new LogBuffer();
        var ads = GameSettings.Load(Path.Combine(GameSetup.ContentDirectory, "settings.json"), log).Ads;
        string[] units = [ads.TopBannerUnit, ads.BottomBannerUnit, ads.OpeningFullScreenUnit, ads.ResumeFullScreenUnit];

        Assert.All(units, u => Assert.False(string.IsNullOrWhiteSpace(u)));
        Assert.Equal(4, units.Distinct().Count());
        Assert.False(string.IsNullOrWhiteSpace(ads.VideoAdGameId));
        Assert.Empty(log.Lines);
    }
}
