
/*
 * Checks what the player sees when a link cannot be opened: a notice with a message in the
 * player's language and the address, which covers the scene until it is closed. Scene starts the
 * shipped game with link opening switched off, and the tests then tap real buttons. They also
 * cover a second failure while the notice is up, its place beneath a video ad, a link that does
 * open, and whether the notice's texts are in the lists used for the fonts.
 */
namespace RoomEscape.Game.Tests.Screens;

/// <summary>A link the browser cannot be given: a notice in the player's language with the address, over the shipped scenes.</summary>
public sealed class LinkNoticeTests
{
    /// <summary>
    /// The splash is loaded first so that the flag store exists, and the flags are set before the
    /// wanted scene starts and reads them. Setting them after the second load would be too late to
    /// keep the room's windows shut.
    /// </summary>
    private static HeadlessHost Scene(string scene, string language)
    {
        var host = GameSetup.CreateHeadless();
        host.App.SystemLanguage = language;
        host.App.LinksOpen = false;
        host.LoadScene("splash");
        FlagManager.Instance.flags[147] = FlagManager.Instance.flags[148] = true; // no story or how-to window over the room
        host.LoadScene(scene).Step();
        return host;
    }

    private static string Text(HeadlessHost host, string path) => host.Get(path).GetComponent<Text>()!.Value;

    [Theory]
    [InlineData("title", "", "Privacy", "en", "privacyPolicyEn", "The link could not be opened.")]
    [InlineData("title", "", "Privacy", "ja", "privacyPolicyJa", "リンクを開けませんでした。")]
    [InlineData("gdpr", "", "Question/Privacy", "ko", "privacyPolicyEn", "링크를 열 수 없습니다.")]
    [InlineData("room1", "SNSOpen", "Windows/SnsWindow/Profile", "zh-TW", "socialProfile", "無法開啟連結。")]
    [InlineData("room1", "MenuOpen", "Windows/MenuWindow/Games", "en", "developerPage", "The link could not be opened.")]
    [InlineData("room1", "HintOpen", "Windows/HintWindow/HintVideo", "ja", "hintVideo", "リンクを開けませんでした。")]
    public void A_link_that_cannot_be_opened_says_so_in_the_players_language_with_its_address_and_closes_on_a_tap(
        string scene, string window, string button, string language, string link, string message)
    {
        using var host = Scene(scene, language);
        // An empty window name means the button lies directly on the scene. Otherwise the window
        // is opened through its controller and given a second to arrive before the tap.
        if (window.Length > 0) host.Call("MovesWindow", window).Advance(1);
        // The test data begins the property names with a small letter, hence IgnoreCase. Passing
        // any flags replaces the default search, so Public and Instance have to be named as well.
        string url = (string)typeof(LinkSettings).GetProperty(link, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.IgnoreCase)!.GetValue(GameSettings.Of(host.World).Links)!;
        // A copy is needed because the store's array is live; comparing it with itself later would
        // pass whatever the tap had changed.
        var flags = (bool[])FlagManager.Instance.flags.Clone();

        host.Tap(button);

        Assert.Empty(host.App.OpenedUrls);
        Assert.Equal(message, Text(host, "LinkNotice/Frame/Message"));
        Assert.Equal(url, Text(host, "LinkNotice/Frame/Address"));
        Assert.False(host.CanTap(button, out _)); // the notice is on top
        Assert.Equal(flags, FlagManager.Instance.flags);

        host.Tap("LinkNotice/Frame/OK").Step();
        Assert.Null(host.World.Find("LinkNotice"));
        Assert.True(host.CanTap(button, out string why), why);
    }

    [Fact]
    public void A_second_failure_shows_its_address_in_the_notice_already_up_a_tap_around_it_reaches_nothing_and_Escape_closes_it()
    {
        using var host = Scene("title", "en");
        host.Tap("Privacy");
        var notice = host.Get<LinkNotice>();
        // Called directly because the notice now covers the Privacy button, so a second failure
        // cannot be caused by tapping it.
        ScreenHelpers.OpenLink(notice, "https://example.com/other", "other");

        Assert.Single(host.World.FindObjectsOfType<LinkNotice>());
        Assert.Equal("https://example.com/other", notice.Address);
        host.PointerDown(540, 1390).PointerUp(540, 1390).Step(); // where Continue lies beneath
        Assert.Equal("title", host.World.SceneName);
        Assert.False(host.Fade().isFading);
        Assert.NotNull(host.World.Find("LinkNotice"));

        host.Press(Key.Escape).Step();
        Assert.Null(host.World.Find("LinkNotice"));
        // The same press now starts a fade, which proves that the point really lies on Continue
        // and that the earlier press was stopped by the notice.
        host.PointerDown(540, 1390).PointerUp(540, 1390).Step();
        Assert.True(host.Fade().isFading); // the same place, with the notice gone, is Continue
    }

    [Fact]
    public void The_hint_links_notice_waits_beneath_its_video_ad_and_is_there_when_the_video_ends()
    {
        using var host = GameSetup.CreateHeadless();
        host.App.LinksOpen = false;
        host.LoadScene("splash");
        FlagManager.Instance.flags[147] = FlagManager.Instance.flags[148] = true;
        // The fake ads go in before the room loads, and the three-second video gives time to look
        // at the screen while it plays.
        var ads = host.UseFakeAds(HouseAdsSetup.Layout, FakeAds.Instant with { VideoSeconds = 3 });
        host.LoadScene("room1").Step(2);
        host.Call("MovesWindow", "HintOpen").Advance(1);
        Assert.True(ads.Video.IsReady());

        // One tap both fails to open the link and starts the video, so the notice is made while
        // the ad is on top.
        host.Tap("Windows/HintWindow/HintVideo");

        Assert.NotNull(ads.OnScreen);
        Assert.False(host.CanTap("LinkNotice/Frame/OK", out _)); // the video covers it
        host.Advance(3.5);
        Assert.Null(ads.OnScreen);
        Assert.True(host.CanTap("LinkNotice/Frame/OK", out string why), why);
        Assert.Equal(GameSettings.Of(host.World).Links.HintVideo, host.Get<LinkNotice>().Address);
    }

    [Fact]
    public void A_link_that_opens_shows_no_notice()
    {
        using var host = Scene("title", "en");
        // Undoes the refusal set in Scene, the one difference from the failing cases.
        host.App.LinksOpen = true;
        host.Tap("Privacy").Step();
        Assert.Single(host.App.OpenedUrls);
        Assert.Null(host.World.Find("LinkNotice"));
    }

    [Theory]
    [InlineData("ja", "runtime.ja.txt")]
    [InlineData("ko", "runtime.ko.txt")]
    [InlineData("zh-TW", "runtime.zh-Hant.txt")]
    public void The_notices_texts_are_in_the_font_lists_so_the_font_subsets_carry_them(string language, string list)
    {
        // Whole lines are compared, so each text must stand in the list on a line of its own,
        // exactly as the notice shows it.
        var lines = File.ReadAllLines(Path.Combine(RepoRoot(), "tools", "fonts", "texts", list)).ToHashSet();
        var (message, ok) = LinkNotice.Texts(language);
        Assert.Contains(message, lines);
        Assert.Contains(ok, lines);
        // Guards against a language that falls back to the English texts.
        Assert.NotEqual(LinkNotice.Texts("en"), (message, ok));
    }

    /// <summary>
    /// The compiler fills in this source file's path, and three levels up from its Screens folder
    /// is the repository root. The tests must therefore run where the source tree still lies at the
    /// path it was compiled from.
    /// </summary>
    private static string RepoRoot([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
