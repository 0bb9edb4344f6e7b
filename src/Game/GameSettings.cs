using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using System.Text.Json.Serialization;
using System.Text.Json;
using RoomEscape.Game.Ads;

namespace RoomEscape.Game;

/// <summary>The links and ad identifiers of content/settings.json.</summary>
public sealed class GameSettings
{
    public LinkSettings Links { get; set; } = new();
    public AdSettings Ads { get; set; } = new();

    /// <summary>The settings of the world a behaviour runs in, as its host gave them.</summary>
    public static GameSettings Of(World world) => world.Parts.Get<GameSettings>();


    /// <summary>
    /// Reads the settings; a missing or damaged file, or a link that is not an http(s) address,
    /// is reported in the log and that value stays empty, so nothing opens instead of something wrong.
    /// A part that is missing or null takes its default (a link is off, the ads are as shipped),
    /// told in one line that names the keys.
    /// </summary>
    public static GameSettings Load(string path, ILog log)
    {
        GameSettings settings;
        var gaps = new List<string>();
        try
        {
            string text = BoundedFile.ReadAllText(path, BoundedFile.SettingsBytes);
            // A key written twice is left out, so it takes its default as a missing one does.
            var twice = new HashSet<string>(JsonCheck.RepeatedKeys(text), StringComparer.Ordinal);
            using var doc = JsonDocument.Parse(text, ReadOptions);
            var root = Node(doc.RootElement, "", twice) as JsonObject ?? throw new JsonException("the file holds no object");
            gaps.AddRange(twice.Order(StringComparer.Ordinal).Select(k => $"\"{Excerpt.Of(k)}\" written twice"));
            FillGaps(root, SettingsJson.Default.GameSettings, "", gaps, twice);
            settings = JsonSerializer.Deserialize(root, SettingsJson.Default.GameSettings) ?? new GameSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            string why = e is JsonException { LineNumber: not null } j ? JsonCheck.NotValid(j) : Excerpt.Of(e.Message, 160);
            log.Error($"Settings {PlayerLine.Path(path)} could not be read ({why}); links and ads are off");
            return new GameSettings { Ads = AdSettings.Off };
        }
        if (gaps.Count > 0)
            log.Error($"Settings {PlayerLine.Path(path)}: {Listed(gaps)}; {(gaps.Count == 1 ? "it takes its" : "they take their")} default (links off, ads as shipped)");
        settings.Links.DropUnsafe(path, log);
        return settings;
    }

    private static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Notes each key of the settings' shape that is missing or null, and takes the nulls out, so
    /// the reader leaves every such part at its default. Wrong kinds of value stay for the reader to refuse.
    /// </summary>
    // A few named, the rest counted, so a file of nothing but gaps is still one short line: what the
    // file wrote wrong first (a key twice, a null), then the widest parts missing.
    private static string Listed(List<string> gaps)
    {
        var named = gaps.OrderBy(g => g.StartsWith("no ", StringComparison.Ordinal) ? 1 : 0).ThenBy(g => g.Count(c => c == '.')).ToList();
        return named.Count <= 4 ? string.Join(", ", named) : $"{string.Join(", ", named.Take(3))} and {named.Count - 3} more";
    }

    /// <summary>The document as nodes, without the keys written twice (a node object refuses them with no word of the file).</summary>
    private static JsonNode? Node(JsonElement e, string prefix, HashSet<string> twice)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var o = new JsonObject();
                foreach (var p in e.EnumerateObject())
                {
                    string key = prefix + p.Name;
                    if (!twice.Contains(key) && !o.ContainsKey(p.Name)) o[p.Name] = Node(p.Value, key + ".", twice);
                }
                return o;
            case JsonValueKind.Array:
                var a = new JsonArray();
                foreach (var item in e.EnumerateArray()) a.Add(Node(item, prefix, twice));
                return a;
            case JsonValueKind.Null:
                return null;
            default:
                return JsonValue.Create(e);
        }
    }

    private static void FillGaps(JsonObject o, JsonTypeInfo shape, string prefix, List<string> gaps, HashSet<string> twice)
    {
        foreach (var p in shape.Properties)
        {
            string key = prefix + p.Name;
            if (twice.Contains(key)) continue; // told already
            if (!o.TryGetPropertyValue(p.Name, out var value)) gaps.Add($"no \"{key}\"");
            else if (value is null)
            {
                gaps.Add($"\"{key}\" is null");
                o.Remove(p.Name);
            }
            else if (value is JsonObject inner && SettingsJson.Default.GetTypeInfo(p.PropertyType) is { Kind: JsonTypeInfoKind.Object } part)
                FillGaps(inner, part, key + ".", gaps, twice);
        }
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

    /// <summary>True for an absolute http or https address with no space or control character: a browser is all a link may start.</summary>
    public static bool IsWebAddress(string url) => WebLink.Canonical(url) is not null;

    internal void DropUnsafe(string path, ILog log)
    {
        // Each link by hand rather than by reflection: setting properties by reflection makes code at run time.
        PrivacyPolicyJa = Checked(nameof(PrivacyPolicyJa), PrivacyPolicyJa, path, log);
        PrivacyPolicyEn = Checked(nameof(PrivacyPolicyEn), PrivacyPolicyEn, path, log);
        SocialProfile = Checked(nameof(SocialProfile), SocialProfile, path, log);
        SocialPage = Checked(nameof(SocialPage), SocialPage, path, log);
        VideoChannel = Checked(nameof(VideoChannel), VideoChannel, path, log);
        HintVideo = Checked(nameof(HintVideo), HintVideo, path, log);
        Forum = Checked(nameof(Forum), Forum, path, log);
        AppStorePage = Checked(nameof(AppStorePage), AppStorePage, path, log);
        DeveloperPage = Checked(nameof(DeveloperPage), DeveloperPage, path, log);
        Affiliate1 = Checked(nameof(Affiliate1), Affiliate1, path, log);
        Affiliate2 = Checked(nameof(Affiliate2), Affiliate2, path, log);
    }

    private static string Checked(string name, string value, string path, ILog log)
    {
        if (value.Length == 0 || WebLink.Canonical(value) is not { } canonical)
        {
            if (value.Length > 0) log.Error($"Settings {path}: link {name} \"{Excerpt.Of(value)}\" is not a web address; it stays off");
            return "";
        }
        return canonical;
    }
}

/// <summary>The ad units and the video-ad game id; a part the file leaves out is as shipped.</summary>
public sealed class AdSettings
{
    public string TopBannerUnit { get; set; } = "house-banner-top";
    public string BottomBannerUnit { get; set; } = "house-banner-bottom";
    public string OpeningFullScreenUnit { get; set; } = "house-fullscreen-opening";
    public string ResumeFullScreenUnit { get; set; } = "house-fullscreen-resume";
    public string VideoAdGameId { get; set; } = "house-video-0000";
    public bool VideoAdTestMode { get; set; }

    /// <summary>False turns all advertising off, for players who prefer that.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How the house ads behave: fill rate, arrival time, the thread their answers come on.</summary>
    public HouseAdSettings House { get; set; } = new();

    /// <summary>No ads and no units: what a settings file that cannot be read gives.</summary>
    public static AdSettings Off => new()
    {
        Enabled = false, TopBannerUnit = "", BottomBannerUnit = "", OpeningFullScreenUnit = "", ResumeFullScreenUnit = "", VideoAdGameId = "",
    };
}

/// <summary>The settings' reader, made at build time: no reflection at start-up.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
