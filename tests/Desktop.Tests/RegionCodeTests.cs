using RoomEscape.Desktop.Platform;
using RoomEscape.Game.Screens;

namespace RoomEscape.Desktop.Tests;

/// <summary>Each desktop's own words for its region, read without the system, and the country they choose.</summary>
public class RegionCodeTests
{
    public enum Desktop { Windows, Mac, Linux }

    public static TheoryData<Desktop, string?[], string?> Reports => new()
    {
        // Windows: the geo name of the region settings
        { Desktop.Windows, ["DE"], "DE" },
        { Desktop.Windows, ["jp"], "JP" },
        { Desktop.Windows, ["001"], null },          // the world
        { Desktop.Windows, [""], null },
        { Desktop.Windows, [null], null },
        // macOS: the current locale's identifier, whose region need not match its language
        { Desktop.Mac, ["en_DE"], "DE" },
        { Desktop.Mac, ["ja_JP@calendar=japanese"], "JP" },
        { Desktop.Mac, ["zh-Hant_TW"], "TW" },
        { Desktop.Mac, ["de-AT"], "AT" },
        { Desktop.Mac, ["es_419"], null },           // Latin America is no country
        { Desktop.Mac, ["en"], null },
        // Linux: LC_ALL, LC_MESSAGES, LANG, the first set decides
        { Desktop.Linux, [null, null, "de_DE.UTF-8"], "DE" },
        { Desktop.Linux, ["", "", "ja_JP.UTF-8"], "JP" },
        { Desktop.Linux, [null, "fr_FR.UTF-8", "de_DE.UTF-8"], "FR" },
        { Desktop.Linux, ["en_GB.UTF-8", "fr_FR.UTF-8", "de_DE.UTF-8"], "GB" },
        { Desktop.Linux, ["sr_RS.UTF-8@latin", null, null], "RS" },
        { Desktop.Linux, ["C", null, "de_DE.UTF-8"], null },   // C.UTF-8 or C set above names no region
        { Desktop.Linux, ["C.UTF-8", null, null], null },
        { Desktop.Linux, [null, null, "POSIX"], null },
        { Desktop.Linux, [null, null, null], null },
    };

    private static string? Read(Desktop desktop, string?[] strings) => desktop switch
    {
        Desktop.Windows => RegionCode.FromWindowsGeoName(strings[0]),
        Desktop.Mac => RegionCode.FromAppleLocale(strings[0]),
        _ => RegionCode.FromPosixLocale(strings[0], strings[1], strings[2]),
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_desktop_reports_its_region_its_own_way_and_names_none_when_it_has_none(Desktop desktop, string?[] strings, string? region) =>
        Assert.Equal(region, Read(desktop, strings));

    [Theory]
    [InlineData(Desktop.Windows, "DE", " Germany")]
    [InlineData(Desktop.Mac, "en_DE", " Germany")]
    [InlineData(Desktop.Linux, "de_DE.UTF-8", " Germany")]
    [InlineData(Desktop.Windows, "GB", " United Kingdom of Great Britain")]
    [InlineData(Desktop.Mac, "ko_KR", " Korea")]
    [InlineData(Desktop.Linux, "C.UTF-8", " Japan")]
    [InlineData(Desktop.Windows, "001", " Japan")]
    [InlineData(Desktop.Mac, "en_XK", " Japan")]   // a region the list does not hold
    public void The_country_question_opens_on_the_region_and_on_japan_without_one(Desktop desktop, string report, string label)
    {
        var region = Read(desktop, desktop == Desktop.Linux ? [null, null, report] : [report]);
        Assert.Equal(label, Countries.All[Countries.PreselectedIndex(region)].Label);
    }

    [Fact]
    public void This_machine_answers_without_failing() =>
        Assert.True(DesktopRegion.Read() is null or { Length: 2 });
}
