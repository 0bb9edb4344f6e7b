
/*
 * Checks the house ads' setup at three levels: how settings become options, what the factory
 * builds, and whether the shipped layout and settings file hold together. The first two tests feed
 * in good and bad values and look for both the corrected option and the logged error. The two
 * layout tests are pure arithmetic on the static layout and start no game. They use two coordinate
 * systems: canvas units from the middle for full-screen and video ads, and fractions of the
 * banner's height for banners. The last test loads the shipped settings.json itself, so editing
 * that file can fail it.
 */
namespace RoomEscape.Game.Tests.Ads;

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
        // The name is matched without regard to case or outer blanks, as " Main " shows. An
        // unknown or empty name still gives usable options: the thread falls back to Worker and
        // the error names the "callbacks" setting.
        var options = new HouseAdSettings { Callbacks = name }.ToOptions(enabled: true, log);

        Assert.Equal(thread, options.Callbacks);
        Assert.Equal(reported, log.Lines.Any(l => l.Level == LogLevel.Error && l.Text.Contains("callbacks")));
    }

    [Fact]
    public void The_desktops_ads_follow_the_switch_and_draw_every_picture_they_name()
    {
        using var host = TestScenes.Host(("a", """{"objects": []}""")).LoadScene("a");
        var pictures = GameSetup.CreatePictures();
        // A fill rate of 7 is out of range, so the options carry 1 and the error quotes the
        // rejected 7. No log is passed here, so the message has to turn up among the host's own
        // errors.
        var off = HouseAdsSetup.Create(host.World, pictures, enabled: false, new HouseAdSettings { FillRate = 7 });
        var on = HouseAdsSetup.Create(host.World, pictures);

        Assert.False(off.Options.Enabled);
        Assert.Equal(1, off.Options.FillRate);
        Assert.Contains(host.Errors(), e => e.Contains("fill rate 7"));
        Assert.True(on.Options.Enabled);
        Assert.Equal(AdCallbackThread.Worker, on.Options.Callbacks);
        var c = HouseAdsSetup.Creative;
        // TryGet returns null for a picture that can't be had and puts the reason in why, which
        // becomes the failure message.
        foreach (string path in new[] { c.BannerPicture, c.BannerIcon, c.FullScreenPicture, c.ClosePicture, c.VideoPicture, c.ReelPicture, c.ProgressPicture })
            Assert.True(pictures.TryGet(path, out string? why) is not null, why);
    }

    // Every part of a full-screen or video ad lies on the canvas, and no text is larger than its box.
    [Fact]
    public void The_games_layout_keeps_each_ads_parts_on_the_canvas_and_its_texts_in_their_boxes()
    {
        var l = HouseAdsSetup.Layout;
        var f = l.FullScreen;
        var v = l.Video;
        // Parts without text carry a font size of 0, so the text check below passes for them.
        var parts = new (string Name, AdBox Box, float FontSize)[]
        {
            ("full-screen badge", f.Badge.Box, f.Badge.FontSize), ("full-screen headline", f.Headline.Box, f.Headline.FontSize),
            ("full-screen tagline", f.Tagline.Box, f.Tagline.FontSize), ("close button", f.Close, 0),
            ("video badge", v.Badge.Box, v.Badge.FontSize), ("reel", v.Reel, 0), ("video headline", v.Headline.Box, v.Headline.FontSize),
            ("countdown", v.Countdown.Box, v.Countdown.FontSize), ("track", v.Track, 0),
        };
        foreach (var (name, box, fontSize) in parts)
        {
            // Boxes are placed by their centre, measured from the canvas's middle. A box 200 wide
            // at X = 300 or X = -300 reaches 400 from the middle, so the canvas must be at least
            // 800 wide.
            Assert.True(MathF.Abs(box.X) + box.Width / 2 <= CanvasLayout.ReferenceWidth / 2, $"the {name} runs off the canvas's side");
            Assert.True(MathF.Abs(box.Y) + box.Height / 2 <= CanvasLayout.ReferenceHeight / 2, $"the {name} runs off the canvas's top or bottom");
            Assert.True(fontSize <= box.Height, $"the {name}'s text is larger than its box");
        }
        Assert.True(v.BarLength <= v.Track.Width && v.BarHeight <= v.Track.Height, "the bar is larger than its track");
        Assert.True(l.FadeInSeconds is > 0 and < 1);
    }

    // In a banner's height: lines and the icon inside it, the texts right of the icon, the mark in the corner over the texts' right margin.
    [Fact]
    public void The_games_banner_layout_keeps_its_parts_inside_the_banner()
    {
        var b = HouseAdsSetup.Layout.Banner;
        foreach (var (name, line) in new[] { ("headline", b.Headline), ("tagline", b.Tagline) })
        {
            Assert.True(MathF.Abs(line.Y) + line.Height / 2 <= 0.5f, $"the {name} runs off the banner");
            Assert.True(line.FontSize <= line.Height, $"the {name}'s text is larger than its line");
        }
        // Y grows downwards: the headline's lower edge may touch the tagline's upper edge but not
        // pass it.
        Assert.True(b.Headline.Y + b.Headline.Height / 2 <= b.Tagline.Y - b.Tagline.Height / 2, "the headline and tagline overlap");
        Assert.True(b.IconSide <= 1 && b.IconCenter - b.IconSide / 2 >= 0 && b.IconCenter + b.IconSide / 2 <= b.TextsFromLeft, "the icon is not left of the texts");
        var badge = b.Badge.Box;
        // Unlike the lines, the mark's Y is measured from the banner's edge, so its limit is 0 and
        // not -0.5.
        Assert.True(badge.X + badge.Width / 2 <= b.TextsFromRight && badge.Y - badge.Height / 2 >= 0, "the mark is not in the corner right of the texts");
        Assert.True(b.Badge.FontSize <= badge.Height, "the mark's text is larger than its box");
        // The lowest banner is the smallest text over TaglineRoom high: that text fits both lines.
        Assert.True(b.TaglineRoom <= b.Tagline.Height && b.TaglineRoom <= b.Headline.Height, "the smallest text does not fit a line of the lowest banner");
        Assert.True(b.MostOfCanvas is > 0 and <= 0.5f);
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
        // Loading reports problems to the log, so an empty one means the shipped file was read
        // without complaint.
        Assert.Empty(log.Lines);
    }
}
