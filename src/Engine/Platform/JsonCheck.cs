using System.Text;
using System.Text.Json;

namespace RoomEscape.Engine.Platform;

/// <summary>
/// One pass over a JSON file before anything reads it: how deep it nests and which keys an object
/// holds twice. The readers behind it (a document, the serializer, a node) each treat a repeated
/// key their own way, one of them with an exception that names no file; here it is found first and
/// told in a player's words. Errors come back as <see cref="JsonException"/> with those words.
/// </summary>
public static class JsonCheck
{
    /// <summary>Deeper than any file of the game's (the room's scene nests 14 levels), far short of the readers' own limits.</summary>
    public const int MaxDepth = 48;

    private static readonly JsonReaderOptions Lenient = new()
    {
        AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = MaxDepth + 16,
    };

    /// <summary>Throws, in a player's words, for text that is not JSON, nests too deep, or repeats a key.</summary>
    public static void Strict(string text)
    {
        if (RepeatedKeys(text) is [var first, ..]) throw new JsonException(Twice(first));
    }

    /// <summary>The keys some object holds twice, each as its dotted path ("ads.topBannerUnit"); throws for text that is not JSON or nests too deep.</summary>
    public static List<string> RepeatedKeys(string text)
    {
        var repeated = new List<string>();
        var keys = new Stack<(HashSet<string>? Keys, string Path)>();
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, Lenient);
        string? name = null;
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        if (reader.CurrentDepth >= MaxDepth)
                            throw new JsonException($"it nests deeper than {MaxDepth} levels (line {Line(bytes, reader.TokenStartIndex)})");
                        string parent = keys.TryPeek(out var top) ? top.Path : "";
                        string path = name is null ? parent : parent.Length == 0 ? name : $"{parent}.{name}";
                        keys.Push((reader.TokenType == JsonTokenType.StartObject ? new HashSet<string>(StringComparer.Ordinal) : null, path));
                        name = null;
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        keys.Pop();
                        break;
                    case JsonTokenType.PropertyName:
                        name = reader.GetString()!;
                        var (set, at) = keys.Peek();
                        if (!set!.Add(name)) repeated.Add(at.Length == 0 ? name : $"{at}.{name}");
                        continue; // the name belongs to the value that follows
                }
                name = null;
            }
        }
        catch (JsonException e) when (e.LineNumber is not null)
        {
            throw new JsonException(NotValid(e), e); // told once, in these words: no line number left for a caller to add again
        }
        return repeated;
    }

    /// <summary>What a reader's complaint means, without its own bookkeeping ("LineNumber: 0 | BytePositionInLine: 30").</summary>
    public static string NotValid(JsonException e) => e switch
    {
        // The serializer names the value it could not take; its own sentence names a .NET type.
        { Path: { Length: > 2 } path, LineNumber: { } line } when path.StartsWith("$.", StringComparison.Ordinal) =>
            $"the value of \"{Excerpt.Of(path[2..])}\" at line {line + 1} is not of the kind it must be",
        { LineNumber: { } line } => $"not valid JSON at line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}: {FirstSentence(e.Message)}",
        _ => FirstSentence(e.Message),
    };

    /// <summary>The line a repeated key is told with.</summary>
    public static string Twice(string key) => $"the key \"{Excerpt.Of(key)}\" is written twice in one object";

    private static string FirstSentence(string message)
    {
        int cut = message.Length;
        foreach (string marker in (string[])[" Path:", " LineNumber:", " | ", ". "])
            if (message.IndexOf(marker, StringComparison.Ordinal) is int i and > 0) cut = Math.Min(cut, i);
        return Excerpt.Of(message[..cut].TrimEnd().TrimEnd('.'), 120);
    }

    private static long Line(byte[] bytes, long byteIndex)
    {
        long line = 1;
        for (long i = 0; i < Math.Min(byteIndex, bytes.Length); i++) if (bytes[i] == '\n') line++;
        return line;
    }
}
