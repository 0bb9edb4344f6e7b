
/*
 * Checks what GameSettings.Load makes of a settings file: the values it returns and the lines it
 * logs. Tests hand JSON text to the Load helper, which writes it to a temporary folder and reads
 * it back with a fresh log; the shipped file serves as the yardstick. Two outcomes are kept apart.
 * A missing, null or repeated key takes only its own default and leaves the ads as shipped, while
 * broken JSON, an unknown key or a value of the wrong type turns links and ads off together.
 */
namespace RoomEscape.Game.Tests;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no two cases share this folder, and Dispose
    /// removes it after each.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("settings-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The file must be called settings.json, because several tests look for that name in the
    /// logged line.
    /// </summary>
    private (GameSettings, LogBuffer) Load(string json)
    {
        string path = Path.Combine(dir, "settings.json");
        File.WriteAllText(path, json);
        var log = new LogBuffer();
        return (GameSettings.Load(path, log), log);
    }

    [Fact]
    public void The_shipped_settings_read_without_complaint_and_every_link_is_a_web_address()
    {
        var log = new LogBuffer();
        var s = GameSettings.Load(Path.Combine(GameSetup.ContentDirectory, "settings.json"), log);
        Assert.Empty(log.Lines);
        // Reflection brings a newly added link under this check without an edit here; the cast
        // requires each property to be a string.
        foreach (var p in typeof(LinkSettings).GetProperties())
            Assert.True(LinkSettings.IsWebAddress((string)p.GetValue(s.Links)!), p.Name);
        Assert.NotEqual("", s.Ads.VideoAdGameId);
        Assert.EndsWith("sub_confirmation=1", s.Links.VideoChannel);
    }

    /// <summary>
    /// The JSON key is camel case while the log uses the property name, hence the second argument.
    /// These texts also lack "ads", which is reported too, so the test looks for a matching line
    /// and not for a single one.
    /// </summary>
    [Theory]
    [InlineData("""{"links": {"forum": "file:///etc/passwd"}}""", "Forum")]
    [InlineData("""{"links": {"hintVideo": "javascript:alert(1)"}}""", "HintVideo")]
    [InlineData("""{"links": {"affiliate1": "--help"}}""", "Affiliate1")]
    public void A_link_that_is_not_a_web_address_stays_off_and_is_reported(string json, string name)
    {
        var (s, log) = Load(json);
        Assert.Equal("", (string)typeof(LinkSettings).GetProperty(name)!.GetValue(s.Links)!);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(name));
    }

    [Fact]
    public void Every_link_is_checked_a_new_one_too()
    {
        var links = typeof(LinkSettings).GetProperties();
        // Each key is the property name with its first letter lowered, so HintVideo becomes
        // "hintVideo".
        string json = "{\"links\": {" + string.Join(", ", links.Select(p => $"\"{char.ToLowerInvariant(p.Name[0])}{p.Name[1..]}\": \"file:///etc/passwd\"")) + "}}";
        var (s, log) = Load(json);
        foreach (var p in links)
        {
            Assert.True((string)p.GetValue(s.Links)! == "", p.Name);
            // The space after the name keeps a longer name from matching: "link Affiliate1 " is
            // not found in a line about an Affiliate10.
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains($"link {p.Name} "));
        }
    }

    /// <summary>
    /// In order: text that does not parse, a misspelt key, and a string where a boolean belongs.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"links": {"forun": "https://example.com"}}""")]
    [InlineData("""{"ads": {"videoAdTestMode": "yes"}}""")]
    public void A_damaged_file_is_reported_and_everything_stays_off(string json)
    {
        var (s, log) = Load(json);
        Assert.Equal("", s.Links.Forum);
        Assert.Equal("", s.Ads.TopBannerUnit);
        Assert.False(s.Ads.Enabled); // as the message says: no ads at all, not ads without their units
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("settings.json"));
    }

    [Theory]
    [InlineData("ads", "topBannerUnit", "\"topBannerUnit\": \"house-banner-top\"", "\"topBannerUnit\": \"elsewhere\", \"topBannerUnit\": \"other\"")]
    [InlineData("ads.house", "callbacks", "\"callbacks\": \"worker\"", "\"callbacks\": \"main\", \"callbacks\": \"main\"")]
    [InlineData("links", "forum", "\"forum\": \"https://example.com/room-escape/forum\"", "\"forum\": \"https://example.com/a\",\n    \"forum\": \"https://example.com/b\"")]
    public void A_key_written_twice_is_one_line_naming_the_file_and_key_and_only_that_key_takes_its_default(string part, string key, string shipped, string twice)
    {
        string text = File.ReadAllText(Path.Combine(GameSetup.ContentDirectory, "settings.json"));
        // Replace returns the text unchanged when it finds nothing, so without this check an edit
        // to the shipped file would leave the case with no repeated key to test.
        Assert.Contains(shipped, text);
        var (s, log) = Load(text.Replace(shipped, twice));

        string line = Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Text;
        Assert.Equal($"Settings {Path.Combine(dir, "settings.json")}: \"{part}.{key}\" written twice; it takes its default (links off, ads as shipped)", line);
        var defaults = new GameSettings();
        var asShipped = GameSettings.Load(Path.Combine(GameSetup.ContentDirectory, "settings.json"), new LogBuffer());
        // Neither "elsewhere" nor "other" may win. In the "ads.house" case the banner unit is
        // untouched, so this also requires the shipped unit to equal the built-in default.
        Assert.Equal(part == "links" ? "" : defaults.Ads.TopBannerUnit, part == "links" ? s.Links.Forum : s.Ads.TopBannerUnit);
        // Both repeats say "main" and the shipped file says "worker", so getting "worker" shows
        // that neither repeat was taken.
        Assert.Equal(asShipped.Ads.House.Callbacks, s.Ads.House.Callbacks);
        // Everything else is read from the file as it is.
        Assert.Equal(asShipped.Links.HintVideo, s.Links.HintVideo);
        Assert.Equal(asShipped.Ads.BottomBannerUnit, s.Ads.BottomBannerUnit);
        Assert.True(s.Ads.Enabled);
    }

    /// <summary>
    /// Null keys are named before absent ones, three at most, and the rest are counted. In the last
    /// case fillRate is null, and 10 links, 7 ads keys and 2 house keys are absent: 20 in all, so
    /// three are named and "17 more" follow.
    /// </summary>
    [Theory]
    [InlineData("{}", "no \"links\"", "no \"ads\"")]
    [InlineData("""{"ads": {}}""", "no \"links\", no \"ads.topBannerUnit\", no \"ads.bottomBannerUnit\" and 6 more;")]
    [InlineData("""{"links": {}}""", "no \"ads\", no \"links.privacyPolicyJa\", no \"links.privacyPolicyEn\" and 9 more;")]
    [InlineData("""{"links": null, "ads": null}""", "\"links\" is null", "\"ads\" is null")]
    [InlineData("""{"links": {"forum": null}, "ads": {"house": null, "enabled": null}}""", "\"links.forum\" is null", "\"ads.house\" is null", "\"ads.enabled\" is null", "and 16 more;")]
    [InlineData("""{"links": {"forum": "https://example.com/f"}, "ads": {"house": {"fillRate": null}}}""", "\"ads.house.fillRate\" is null, no \"links.privacyPolicyJa\"", "and 17 more;")]
    public void A_missing_or_null_part_takes_its_default_in_one_line_naming_the_file_and_keys(string json, params string[] said)
    {
        var (s, log) = Load(json);
        string line = Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Text;
        Assert.Contains("settings.json", line);
        foreach (string words in said) Assert.Contains(words, line);
        // Links off, ads as shipped.
        Assert.All(typeof(LinkSettings).GetProperties(), p => Assert.True(p.GetValue(s.Links) is "" or "https://example.com/f", p.Name));
        var shipped = GameSettings.Load(Path.Combine(GameSetup.ContentDirectory, "settings.json"), new LogBuffer()).Ads;
        // Comparing all the ads values at once shows that an absent key gets the shipped value and
        // not an empty one.
        Assert.Equal(
            (shipped.Enabled, shipped.TopBannerUnit, shipped.BottomBannerUnit, shipped.OpeningFullScreenUnit, shipped.ResumeFullScreenUnit,
             shipped.VideoAdGameId, shipped.VideoAdTestMode, shipped.House.FillRate, shipped.House.ArrivalSeconds, shipped.House.Callbacks),
            (s.Ads.Enabled, s.Ads.TopBannerUnit, s.Ads.BottomBannerUnit, s.Ads.OpeningFullScreenUnit, s.Ads.ResumeFullScreenUnit,
             s.Ads.VideoAdGameId, s.Ads.VideoAdTestMode, s.Ads.House.FillRate, s.Ads.House.ArrivalSeconds, s.Ads.House.Callbacks));
    }

    /// <summary>
    /// The last two cases have no key to blame, so the file name stands in for it.
    /// </summary>
    [Theory]
    [InlineData("""{"links": 5, "ads": {}}""", "links")]
    [InlineData("""{"links": {"forum": 7}, "ads": {}}""", "forum")]
    [InlineData("""{"links": {}, "ads": "on"}""", "ads")]
    [InlineData("""{"links": {}, "ads": {"house": []}}""", "house")]
    [InlineData("""{"links": {}, "ads": {"house": {"fillRate": "all"}}}""", "fillRate")]
    [InlineData("[]", "settings.json")]
    [InlineData("null", "settings.json")]
    public void A_value_of_the_wrong_kind_is_one_line_naming_it_and_everything_stays_off(string json, string key)
    {
        var (s, log) = Load(json);
        string line = Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Text;
        Assert.Contains("settings.json", line);
        Assert.Contains(key, line);
        Assert.DoesNotContain("Exception", line);
        Assert.Equal("", s.Links.Forum);
        // Ads go off even where "ads" is a valid empty object, as in the first case; an empty
        // "ads" without a wrong value elsewhere would take the shipped values.
        Assert.False(s.Ads.Enabled);
    }

    /// <summary>
    /// The doubled backslashes reach the file as JSON escapes, so the JSON stays valid and the
    /// control characters appear only in the decoded link.
    /// </summary>
    [Theory]
    [InlineData(" https://example.com/f")]
    [InlineData("https://example.com/f\\r\\nX: y")]
    [InlineData("https://example.com/\\tf")]
    public void A_link_with_a_space_or_control_character_stays_off(string link)
    {
        var (s, log) = Load("{\"links\": {\"forum\": \"" + link + "\"}, \"ads\": {}}");
        Assert.Equal("", s.Links.Forum);
        // The absent links and ads keys are reported as well, so the line is picked by the
        // property name and not by its level.
        var line = Assert.Single(log.Lines, l => l.Text.Contains("Forum")).Text;
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\t', line);
    }
}
