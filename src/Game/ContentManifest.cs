using System.Text.Json;
using System.Text.Json.Nodes;

namespace RoomEscape.Game;

/// <summary>
/// content/manifest.json, written by the content command: every sound by number, every language
/// with its font, and the pictures each scene uses. Builders and tests take their counts from it
/// rather than repeating them.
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

    /// <summary>The clip table every scene's sound service lists: element n is sound n's file.</summary>
    public IEnumerable<string> ClipTable => Sounds.Select(s => s.File);

    public static ContentManifest Load(string? contentDirectory = null) =>
        Parse(File.ReadAllText(Path.Combine(contentDirectory ?? GameSetup.ContentDirectory, FileName)));

    public static ContentManifest Parse(string json)
    {
        var root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        var sounds = root["sounds"]!.AsArray().Select(s => new Sound((int)s!["number"]!, (string)s["file"]!, (string)s["name"]!)).ToArray();
        var languages = root["languages"]!.AsArray()
            .Select(l => new LanguageEntry((string)l!["code"]!, (string)l["name"]!, (string)l["font"]!, (int)l["labels"]!)).ToArray();
        var scenes = root["scenes"]!.AsObject().ToDictionary(
            p => p.Key, p => (IReadOnlyList<string>)p.Value!["pictures"]!.AsArray().Select(x => (string)x!).ToArray());
        return new ContentManifest(sounds, languages, scenes);
    }
}
