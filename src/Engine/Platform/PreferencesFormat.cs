using System.Security.Cryptography;
using System.Text.Json;
using System.Text;

namespace RoomEscape.Engine.Platform;

/// <summary>
/// The preferences file: {"values": {key: integer, ...}, "checksum": "..."}, the checksum a
/// SHA-256 of the values (each "key=value" and a line break, keys in ordinal order). Reading is
/// strict: UTF-8 only, whole numbers only, every key once, and the checksum must match, so damage
/// inside valid JSON (one byte of a key, one digit) is caught. A file of the values alone, as
/// written before the checksum, is read as it always was.
/// </summary>
public static class PreferencesFormat
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(IReadOnlyDictionary<string, int> values)
    {
        var keys = values.Keys.Order(StringComparer.Ordinal).ToList();
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("values");
            foreach (string k in keys) w.WriteNumber(k, values[k]);
            w.WriteEndObject();
            w.WriteString("checksum", Checksum(keys, values));
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The values of a file; JsonException says what is wrong with it.</summary>
    public static Dictionary<string, int> Read(byte[] bytes)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new JsonException($"a byte at {e.Index} is not UTF-8 text: the file is damaged");
        }
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the file holds no object");
        if (!root.TryGetProperty("values", out var inner) && !root.TryGetProperty("checksum", out _)) return Values(root);

        string? checksum = null;
        Dictionary<string, int>? values = null;
        foreach (var p in root.EnumerateObject())
        {
            if (p.Name == "values" && values is null && p.Value.ValueKind == JsonValueKind.Object) values = Values(p.Value);
            else if (p.Name == "checksum" && checksum is null && p.Value.ValueKind == JsonValueKind.String) checksum = p.Value.GetString();
            else throw new JsonException($"\"{Excerpt.Of(p.Name)}\" does not belong in the file, or not twice or of that kind");
        }
        if (values is null || checksum is null) throw new JsonException("the values or their checksum are missing");
        if (checksum != Checksum(values.Keys.Order(StringComparer.Ordinal).ToList(), values))
            throw new JsonException("the values do not match their checksum: the file was changed or damaged");
        return values;
    }

    private static Dictionary<string, int> Values(JsonElement o)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var p in o.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                throw new JsonException($"the value of \"{Excerpt.Of(p.Name)}\" is not a whole number");
            if (!values.TryAdd(p.Name, v)) throw new JsonException($"\"{Excerpt.Of(p.Name)}\" is there twice");
        }
        return values;
    }

    private static string Checksum(List<string> orderedKeys, IReadOnlyDictionary<string, int> values)
    {
        var text = new StringBuilder();
        foreach (string k in orderedKeys) text.Append(k).Append('=').Append(values[k].ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        return "sha256:" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }
}
