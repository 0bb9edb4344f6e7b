using System.Text.Json;
using System.Text.Json.Serialization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The links and ad identifiers of content/settings.json.</summary>
public sealed class GameSettings
{
    public LinkSettings Links { get; init; } = new();
    public AdSettings Ads { get; init; } = new();

    /// <summary>The settings of the world a behaviour runs in: what its host attached, else the shipped file, read once per world.</summary>
    public static GameSettings Of(World world) => GameSetup.SettingsOf(world);


    /// <summary>
    /// Reads the settings; a missing or damaged file, or a link that is not an http(s) address,
    /// is reported in the log and that value stays empty, so nothing opens instead of something wrong.
    /// </summary>
    public static GameSettings Load(string path, ILog log)
    {
        GameSettings settings;
        try
        {
            settings = JsonSerializer.Deserialize(File.ReadAllText(path), SettingsJson.Default.GameSettings) ?? new GameSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"Settings {path} could not be read ({e.Message}); links and ads are off");
            return new GameSettings { Ads = new AdSettings { Enabled = false } };
        }
        settings.Links.DropUnsafe(path, log);
        return settings;
    }
}

public sealed class LinkSettings
{
    public string PrivacyPolicyJa { get; set; } = "";
    public string PrivacyPolicyEn { get; set; } = "";
    public string SocialProfile { get; set; } = "";
    public string SocialPage { get; set; } = "";
    public string VideoChannel { get; set; } = "";
    public string HintVideo { get; set; } = "";
    public string Forum { get; set; } = "";
    public string AppStorePage { get; set; } = "";
    public string DeveloperPage { get; set; } = "";
    public string Affiliate1 { get; set; } = "";
    public string Affiliate2 { get; set; } = "";

    /// <summary>True for an absolute http or https address: a browser is all a link may start.</summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttps || u.Scheme == Uri.UriSchemeHttp);

    internal void DropUnsafe(string path, ILog log)
    {
        foreach (var p in typeof(LinkSettings).GetProperties())
        {
            var value = (string)p.GetValue(this)!;
            if (value.Length == 0 || IsWebAddress(value)) continue;
            log.Error($"Settings {path}: link {p.Name} \"{value}\" is not a web address; it stays off");
            p.SetValue(this, "");
        }
    }
}

public sealed class AdSettings
{
    public string TopBannerUnit { get; set; } = "";
    public string BottomBannerUnit { get; set; } = "";
    public string OpeningFullScreenUnit { get; set; } = "";
    public string ResumeFullScreenUnit { get; set; } = "";
    public string VideoAdGameId { get; set; } = "";
    public bool VideoAdTestMode { get; set; } = true;

    /// <summary>False turns all advertising off, for players who prefer that.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How the house ads behave: fill rate, arrival time, the thread their answers come on.</summary>
    public HouseAdSettings House { get; set; } = new();
}

/// <summary>The settings' reader, made at build time: no reflection at start-up.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
