using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("settings-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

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
        foreach (var p in typeof(LinkSettings).GetProperties())
            Assert.True(LinkSettings.IsWebAddress((string)p.GetValue(s.Links)!), p.Name);
        Assert.NotEqual("", s.Ads.VideoAdGameId);
        Assert.EndsWith("sub_confirmation=1", s.Links.VideoChannel);
    }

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
}
