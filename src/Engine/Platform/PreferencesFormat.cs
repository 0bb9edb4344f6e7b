using System.Security.Cryptography;
using System.Text.Json;
using System.Text;

namespace RoomEscape.Engine.Platform;

/// <summary>
/// The preferences file: {"format": 2, "values": {key: integer, ...}, "checksum": "..."}, the
/// checksum a SHA-256 of the format and the values ("format=2", then each "key=value", each with
/// a line break, keys in ordinal order). The format number sits in the envelope beside the
/// values, so the values hold the game's keys and nothing else. Reading is strict: UTF-8 only,
/// whole numbers only, every key once, and the checksum must match, so damage inside valid JSON
/// (one byte of a key, one digit) is caught. Older files still read: the envelope without a format
/// (format 1, its checksum of the values alone) and the values alone (before the checksum). A file
/// of a newer format throws <see cref="NewerFormatException"/> before anything else of it is read.
/// </summary>
public static class PreferencesFormat
{
    /// <summary>The newest format this build writes and reads.</summary>
    public const int Version = 2;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(IReadOnlyDictionary<string, int> values)
    {
        var keys = values.Keys.Order(StringComparer.Ordinal).ToList();
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", Version);
            w.WriteStartObject("values");
            foreach (string k in keys) w.WriteNumber(k, values[k]);
            w.WriteEndObject();
            w.WriteString("checksum", Checksum(Version, keys, values));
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
        JsonCheck.Strict(text);
        using var doc = Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the file holds no object");
        bool envelope = root.TryGetProperty("values", out _) || root.TryGetProperty("checksum", out _) || root.TryGetProperty("format", out _);
        if (!envelope) return Values(root);

        // The format first: a newer file is not this build's to judge, its checksum included.
        int format = 1;
        if (root.TryGetProperty("format", out var f))
        {
            if (f.ValueKind != JsonValueKind.Number || !f.TryGetInt32(out format) || format < 2)
                throw new JsonException("its \"format\" is not a format number");
            if (format > Version) throw new NewerFormatException(format);
        }
        string? checksum = null;
        Dictionary<string, int>? values = null;
        foreach (var p in root.EnumerateObject())
        {
            if (p.Name == "values" && p.Value.ValueKind == JsonValueKind.Object) values = Values(p.Value);
            else if (p.Name == "checksum" && p.Value.ValueKind == JsonValueKind.String) checksum = p.Value.GetString();
            else if (p.Name != "format") throw new JsonException($"\"{Excerpt.Of(p.Name)}\" does not belong in the file, or not of that kind");
        }
        if (values is null || checksum is null) throw new JsonException("the values or their checksum are missing");
        if (checksum != Checksum(format, values.Keys.Order(StringComparer.Ordinal).ToList(), values))
            throw new JsonException("the values do not match their checksum: the file was changed or damaged");
        return values;
    }

    private static JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new JsonException(JsonCheck.NotValid(e), e);
        }
    }

    private static Dictionary<string, int> Values(JsonElement o)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var p in o.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                throw new JsonException($"the value of \"{Excerpt.Of(p.Name)}\" is not a whole number");
            if (!values.TryAdd(p.Name, v)) throw new JsonException(JsonCheck.Twice(p.Name));
        }
        return values;
    }

    private static string Checksum(int format, List<string> orderedKeys, IReadOnlyDictionary<string, int> values)
    {
        var text = new StringBuilder();
        if (format >= 2) text.Append("format=").Append(format.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        foreach (string k in orderedKeys) text.Append(k).Append('=').Append(values[k].ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        return "sha256:" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }
}

/// <summary>A preferences file written by a newer build, in a format this one does not know.</summary>
public sealed class NewerFormatException(int format) : Exception($"format {format} is newer than this build's {PreferencesFormat.Version}")
{
    public int Format { get; } = format;
}
