using System.Text.Json;
using System.Text.Json.Nodes;

namespace RoomEscape.TestSupport;

/// <summary>
/// content/manifest.json, written by the content command: every sound by number, every language
/// with its font, and the pictures each scene uses. Tests and their doubles take their counts from
/// it rather than repeating them.
/// </summary>
public sealed record ContentManifest(
    IReadOnlyList<ContentManifest.Sound> Sounds,
    IReadOnlyList<ContentManifest.LanguageEntry> Languages,
    IReadOnlyDictionary<string, IReadOnlyList<string>> ScenePictures)
{
    public const string FileName = "manifest.json";

    /// <summary>A sound number and its file under content/audio.</summary>
    public sealed record Sound(int Number, string File, string Name);

    /// <summary>A language's code, its font under content/fonts and how many scene labels carry its text.</summary>
    public sealed record LanguageEntry(string Code, string Name, string Font, int Labels);

    /// <summary>Each sound's caption by number, keyed by language code ("en" and the table's codes).</summary>
    public IReadOnlyDictionary<int, IReadOnlyDictionary<string, string>> SoundCaptions { get; init; } = new Dictionary<int, IReadOnlyDictionary<string, string>>();

    /// <summary>The music's captions, "starts" and "stops", keyed by language code.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> MusicCaptions { get; init; } = new Dictionary<string, IReadOnlyDictionary<string, string>>();

    /// <summary>The clip table every scene's sound service lists: element n is sound n's file.</summary>
    public IEnumerable<string> ClipTable => Sounds.Select(s => s.File);

    /// <summary>The manifest of a content folder; by default the one the build copied beside the tests, else the checkout's.</summary>
    public static ContentManifest Load(string? contentDirectory = null) =>
        Parse(File.ReadAllText(Path.Combine(contentDirectory ?? ContentBesideTests(), FileName)));

    private static string ContentBesideTests()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", FileName))) return Path.Combine(dir.FullName, "content");
        throw new FileNotFoundException($"No content/{FileName} beside {AppContext.BaseDirectory} or above it: run `dotnet run --project tools/Content`");
    }

    public static ContentManifest Parse(string json)
    {
        var root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        var sounds = root["sounds"]!.AsArray().Select(s => new Sound((int)s!["number"]!, (string)s["file"]!, (string)s["name"]!)).ToArray();
        var languages = root["languages"]!.AsArray()
            .Select(l => new LanguageEntry((string)l!["code"]!, (string)l["name"]!, (string)l["font"]!, (int)l["labels"]!)).ToArray();
        var scenes = root["scenes"]!.AsObject().ToDictionary(
            p => p.Key, p => (IReadOnlyList<string>)p.Value!["pictures"]!.AsArray().Select(x => (string)x!).ToArray());
        static IReadOnlyDictionary<string, string> Caption(JsonNode? c) =>
            c?.AsObject().ToDictionary(p => p.Key, p => (string?)p.Value ?? "") ?? new Dictionary<string, string>();
        var captions = root["sounds"]!.AsArray().ToDictionary(s => (int)s!["number"]!, s => Caption(s!["caption"]));
        var music = (root["music"]?.AsArray() ?? []).ToDictionary(m => (string)m!["when"]!, m => Caption(m!["caption"]));
        return new ContentManifest(sounds, languages, scenes) { SoundCaptions = captions, MusicCaptions = music };
    }
}
