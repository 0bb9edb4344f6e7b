using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace RoomBuilder.Scene;

/// <summary>Writes the scene file: indented, with short arrays of numbers and strings on one line.</summary>
public static partial class SceneJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IndentSize = 1,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(IEnumerable<SceneNode> roots)
    {
        var file = new JsonObject { ["objects"] = new JsonArray(roots.Select(r => (JsonNode)r.ToJson()).ToArray()) };
        string text = file.ToJsonString(Options).Replace("\r\n", "\n");
        text = FlatArray().Replace(text, m => "[" + Spaces().Replace(m.Groups[1].Value, " ") + "]");
        // A small object holding no other object goes on one line too: "image": {"picture": "...", "tint": "..."}.
        text = FlatObject().Replace(text, m => m.Length > 200 ? m.Value : "{" + Spaces().Replace(m.Groups[1].Value, " ") + "}");
        return text + "\n";
    }

    // An array holding no object or array: [1080, 1080], ["Moves.STAGE002"].
    [GeneratedRegex(@"\[\s+([^\[\]{}]*?)\s+\]")]
    private static partial Regex FlatArray();

    [GeneratedRegex(@"\{\s+([^{}]*?)\s+\}")]
    private static partial Regex FlatObject();

    [GeneratedRegex(@"\s*\n\s*")]
    private static partial Regex Spaces();
}
