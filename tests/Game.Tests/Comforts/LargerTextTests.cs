/*
 * Takes snapshots of font sizes, one for each object path, and compares those made with the
 * larger-text setting off against those made with it on. Sizes makes a snapshot, a predicate such
 * as InWindow says which paths the setting should reach, and AssertLarger checks both the enlarged
 * and the untouched ones. The first test flips the switch inside one running room, so it covers
 * the change at run time. The next two set the preference before a second host loads its scene, so
 * they cover the setting as found at load. The last looks at rows made when a list is opened.
 */
using RoomEscape.Game.Tests.Playthrough;
using RoomEscape.Game.Tests.Screens;

namespace RoomEscape.Game.Tests.Comforts;

/// <summary>The larger-text setting: the menu's switch, kept in the preferences, and every window's texts and the sound captions (and only theirs) larger while it is on.</summary>
public class LargerTextTests
{
    private const string Switch = "Windows/MenuWindow/LargerText";

    /// <summary>
    /// Objects may share a path, and ToDictionary throws on a duplicate key, so the paths are
    /// grouped first and the first object stands for its group.
    /// </summary>
    private static Dictionary<string, float> Sizes(HeadlessHost host) =>
        SceneObjects.All(host.World).Where(o => o.GetComponent<Text>() is not null)
            .GroupBy(o => o.Path).ToDictionary(g => g.Key, g => g.First().GetComponent<Text>()!.FontSize);

    private static bool InWindow(string path) =>
        path.StartsWith("Windows/", StringComparison.Ordinal) || path.StartsWith("Quit/", StringComparison.Ordinal) || path == "Room/SoundCaptions/Line";

    private static void AssertLarger(Dictionary<string, float> own, Dictionary<string, float> now, Func<string, bool> enlarged)
    {
        // Without one path that should grow, the loop below could pass by checking only unchanged
        // sizes.
        Assert.Contains(own.Keys, k => enlarged(k));
        // Walks the paths of the first snapshot: one missing from the second throws, while one
        // found only in the second is not looked at.
        foreach (var (path, size) in own)
        {
            float want = enlarged(path) ? size * TextSize.LargerBy : size;
            Assert.True(Math.Abs(now[path] - want) < 0.01f, $"{path}: {now[path]}, expected {want}");
        }
    }

    [Fact]
    public void The_menu_switch_makes_every_window_text_larger_keeps_the_setting_at_once_and_turns_back()
    {
        using var host = ComfortKit.Room();
        var own = Sizes(host);
        host.Tap("TopBar/MenuButton").Advance(MovesWindow.SlideSeconds + 0.1);
        Assert.True(host.Get(Switch + "/Off").ActiveSelf);
        Assert.False(host.Get(Switch + "/On").ActiveSelf);
        int saves = host.Preferences.SaveCount;
        // Drops the sounds of opening the menu, so that the check below sees only the switch's
        // own.
        host.Audio.Clear();

        host.Tap(Switch).Step();

        Assert.Equal(1, host.Preferences.GetInt(TextSize.PreferenceKey));
        Assert.Equal(saves + 1, host.Preferences.SaveCount);
        Assert.Equal([8], host.GameSounds());
        Assert.True(host.Get(Switch + "/On").ActiveSelf);
        Assert.False(host.Get(Switch + "/Off").ActiveSelf);
        AssertLarger(own, Sizes(host), InWindow);
        // The setting belongs to the preferences, so no game flag may be set by it; the two flags
        // let through are those of the windows already seen.
        Assert.DoesNotContain(FlagManager.Instance.flags.Select((f, i) => (f, i)), x => x.f && x.i is not (Flag.StorySeen or Flag.HowToPlaySeen));

        host.Tap(Switch).Step();
        Assert.Equal(0, host.Preferences.GetInt(TextSize.PreferenceKey));
        // Compared exactly, without the tolerance of AssertLarger: turning back must give the very
        // sizes from before, with no rounding left over.
        Assert.Equal(own, Sizes(host));
        Assert.True(host.Get(Switch + "/Off").ActiveSelf);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("ko")]
    [InlineData("zh-TW")]
    public void With_the_setting_kept_the_room_opens_with_larger_window_texts_over_each_language_s_own_sizes(string language)
    {
        using var plain = ComfortKit.Host();
        plain.App.SystemLanguage = language;
        plain.LoadRoomWithWindowsSeen();
        using var larger = ComfortKit.Host();
        larger.App.SystemLanguage = language;
        TextSize.SetLarger(larger.Preferences, true);
        larger.LoadRoomWithWindowsSeen();

        AssertLarger(Sizes(plain), Sizes(larger), InWindow);
        Assert.True(larger.Get(Switch + "/On").ActiveSelf);
    }

    [Theory]
    [InlineData("title")]
    [InlineData("gdpr")]
    [InlineData("ending1")]
    [InlineData("ending2")]
    public void Every_text_of_the_title_the_consent_screen_and_the_endings_is_larger_with_the_setting(string scene)
    {
        using var plain = ComfortKit.Screen(scene);
        using var larger = ComfortKit.Host();
        TextSize.SetLarger(larger.Preferences, true);
        larger.LoadScene(scene).Step();

        AssertLarger(Sizes(plain), Sizes(larger), _ => true);
    }

    [Fact]
    public void The_country_list_opened_later_has_larger_rows_too()
    {
        using var host = ComfortKit.Host();
        TextSize.SetLarger(host.Preferences, true);
        host.LoadScene("gdpr").Step();
        var country = host.Get("Question/Country").GetComponent<Dropdown>()!;

        host.Tap("Question/Country");

        var label = host.Get("CountryList/Viewport/Content/Row000/Label").GetComponent<Text>()!;
        // The dropdown's own size is read with the setting already on, so this holds only while
        // the dropdown keeps its plain size and the row's label alone carries the factor.
        Assert.Equal(country.FontSize * TextSize.LargerBy, label.FontSize, 0.01);
    }
}
