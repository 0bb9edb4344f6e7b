using System.Text.Json;
using System.Text.Json.Nodes;

namespace Content;

/// <summary>Reading the scene files as the scene loader does: comments and trailing commas allowed.</summary>
public static class SceneFiles
{
    private static readonly JsonDocumentOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static JsonNode Parse(string json) => JsonNode.Parse(json, documentOptions: Reading)!;

    /// <summary>A scene file, or one line naming it and what is wrong.</summary>
    public static JsonNode Read(string file)
    {
        try
        {
            return Parse(File.ReadAllText(file));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{Path.GetFileName(file)}: {e.Message}");
        }
    }

    /// <summary>Every picture a scene names (an image's picture or a picture field), each once, in order.</summary>
    public static IReadOnlyList<string> Pictures(JsonNode scene)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        void Walk(JsonNode? node)
        {
            switch (node)
            {
                case JsonObject o: foreach (var (_, v) in o) Walk(v); break;
                case JsonArray a: foreach (var v in a) Walk(v); break;
                case JsonValue v when v.TryGetValue(out string? text) && IsPicture(text): found.Add(text); break;
            }
        }
        Walk(scene);
        return [.. found];
    }

    /// <summary>How many labels of a scene carry a text in the given <c>TextLocalizer</c> field.</summary>
    public static int Labels(JsonNode scene, string textField)
    {
        int count = 0;
        void Walk(JsonNode? node)
        {
            switch (node)
            {
                case JsonObject o:
                    if ((string?)o["class"] == "TextLocalizer" && o["fields"]?[textField] is JsonValue t && !string.IsNullOrEmpty((string?)t)) count++;
                    foreach (var (_, v) in o) Walk(v);
                    break;
                case JsonArray a: foreach (var v in a) Walk(v); break;
            }
        }
        Walk(scene);
        return count;
    }

    private static bool IsPicture(string text) =>
        text.EndsWith(".svg", StringComparison.Ordinal) || text.EndsWith(".png", StringComparison.Ordinal);
}
