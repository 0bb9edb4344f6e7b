using System.Text.Json;
using System.Text.Json.Nodes;
using RoomEscape.Game.Presentation;

namespace Content;

/// <summary>
/// A hand-written scene's translated labels, from tools/Content/Texts/SCENE.json: for each label's
/// object path, its English text (as the scene shows it) and its text in each language by code,
/// with a size for a language whose text needs one.
/// </summary>
public sealed record LabelTexts(string Path, string English, IReadOnlyDictionary<string, string> Texts, IReadOnlyDictionary<string, int> Sizes)
{
    public const string Folder = "tools/Content/Texts";

    /// <summary>The labels of one scene, by object path; a missing file means a scene without translated labels.</summary>
    public static Dictionary<string, LabelTexts> Load(string root, string scene)
    {
        string file = System.IO.Path.Combine(root, Folder, scene + ".json");
        var labels = new Dictionary<string, LabelTexts>(StringComparer.Ordinal);
        if (!File.Exists(file)) return labels;
        JsonObject table;
        try
        {
            table = JsonNode.Parse(File.ReadAllText(file), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"{Folder}/{scene}.json: {e.Message}");
        }
        foreach (var (path, entry) in table)
        {
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            var sizes = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var (key, value) in entry!.AsObject())
            {
                if (key == "sizes") foreach (var (code, size) in value!.AsObject()) sizes[code] = (int)size!;
                else if (key != Languages.English) texts[key] = (string?)value ?? "";
            }
            foreach (var code in texts.Keys.Concat(sizes.Keys))
                if (Languages.OfCode(code) is null) throw new InvalidDataException($"{Folder}/{scene}.json: {path}: \"{code}\" is not a language of the table (src/Game/Presentation/Languages.cs)");
            labels[path] = new LabelTexts(path, (string?)entry["en"] ?? "", texts, sizes);
        }
        return labels;
    }
}
