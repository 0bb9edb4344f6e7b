/*
 * Feeds the desktop layer's language, link and network code with values chosen here and checks the
 * answers, so no case depends on the machine's own settings or connection. The language and link
 * tests are tables of input and answer, and the refused link is read back from a log buffer. The
 * network test is one sequence: each step relies on the clock, queue and counts the steps before
 * it left behind.
 */
using System.Globalization;
using RoomEscape.Desktop.Platform;

namespace RoomEscape.Desktop.Tests;

public class PlatformTests
{
    /// <summary>
    /// For Chinese the script decides, even where the culture names only a region: zh-TW and zh-HK
    /// give zh-Hant, bare zh gives zh-Hans. The empty name is the invariant culture, whose own
    /// two-letter code is "iv", so it needs the fallback to en.
    /// </summary>
    [Theory]
    [InlineData("en-US", "en")]
    [InlineData("ja-JP", "ja")]
    [InlineData("ko-KR", "ko")]
    [InlineData("fr", "fr")]
    [InlineData("zh-TW", "zh-Hant")]
    [InlineData("zh-HK", "zh-Hant")]
    [InlineData("zh-Hant", "zh-Hant")]
    [InlineData("zh-CN", "zh-Hans")]
    [InlineData("zh-Hans-SG", "zh-Hans")]
    [InlineData("zh", "zh-Hans")]
    [InlineData("", "en")]
    public void The_system_language_is_a_two_letter_code_with_the_script_for_chinese(string culture, string expected) =>
        Assert.Equal(expected, LanguageCode.Of(CultureInfo.GetCultureInfo(culture)));

    [Theory]
    [InlineData("https://example.org/page?a=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(" https://example.org", false)]
    [InlineData("\thttps://example.org", false)]
    [InlineData("https://example.org/a\r\nSet-Cookie: x=1", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\u200Fa", false)]
    public void Only_web_links_are_opened(string url, bool openable) =>
        Assert.Equal(openable, DesktopAppServices.IsOpenable(url));

    [Fact]
    public void A_refused_link_is_logged_and_nothing_starts()
    {
        var log = new RoomEscape.Engine.Platform.LogBuffer();
        var app = new DesktopAppServices(log, 540, 960, new NetworkReachability(() => true));
        app.OpenUrl("file:///etc/passwd");
        Assert.Contains(log.Lines, l => l.Level == RoomEscape.Engine.Platform.LogLevel.Error && l.Text.Contains("file:///etc/passwd"));
    }

    [Fact]
    public void The_network_is_asked_when_the_system_says_it_changed_and_rarely_otherwise_and_reading_never_waits()
    {
        // Clock, probe, queue and notice are all the test's own. Queued work runs only when the
        // test invokes it, which holds open the moment between asking and answering.
        long now = 0;
        bool up = true;
        var queued = new List<Action>();
        Action? notice = null;
        var net = new NetworkReachability(() => up, () => now, queued.Add, look => notice = look);
        int told = 0;
        net.Changed += () => told++;
        Assert.True(net.Reachable);
        Assert.Equal(1, net.Polls); // the first answer is there before the first frame

        up = false;
        now = NetworkReachability.PollMilliseconds - 1;
        Assert.True(net.Reachable);
        Assert.Empty(queued); // no news and not yet time: the system is not asked

        notice!(); // the system says its network changed
        notice();
        Assert.True(net.Reachable); // the old answer, while the new look runs in the background
        Assert.Single(queued);      // one look at a time
        queued[0]();
        Assert.False(net.Reachable);
        Assert.Equal(2, net.Polls);
        Assert.Equal(1, told);

        // The interval counts from the second look, made at PollMilliseconds - 1: one millisecond
        // short of a full interval queues nothing, the next one does.
        now += NetworkReachability.PollMilliseconds - 1;
        _ = net.Reachable;
        Assert.Single(queued);
        now += 1;
        _ = net.Reachable; // a notice may go missing: a slow look anyway
        Assert.Equal(2, queued.Count);
        queued[1]();
        Assert.Equal(1, told); // the same answer tells nobody
    }
}
