using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Content;

/// <summary>
/// Rewrites chosen fields of the behaviours of a hand-written scene file in place: only the values
/// change, so the file's layout, comments and every other byte stay as its author wrote them.
/// </summary>
public sealed class SceneFieldWriter
{
    /// <summary>One behaviour's "fields" object: who carries it, and where its values lie in the file.</summary>
    public sealed class Block(string objectPath, string behaviour, JsonObject fields)
    {
        public string ObjectPath { get; } = objectPath;
        public string Behaviour { get; } = behaviour;
        public JsonObject Fields { get; } = fields;
        internal List<FieldSpan> Spans { get; } = [];
        internal int Close { get; set; }
    }

    internal sealed class FieldSpan(string name, int nameStart, int start)
    {
        public string Name { get; } = name;
        public int NameStart { get; } = nameStart;
        public int Start { get; } = start;
        public int End { get; set; }
        public List<(int Start, int End)> Elements { get; } = [];
    }

    private static readonly JsonSerializerOptions Strings = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonDocumentOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly byte[] bytes;
    private readonly List<(int Start, int End, string Text)> edits = [];

    public SceneFieldWriter(string json)
    {
        bytes = Encoding.UTF8.GetBytes(json);
        Blocks = FindBlocks(JsonNode.Parse(json, documentOptions: Reading)!);
        var spans = FindSpans(bytes);
        if (spans.Count != Blocks.Count) throw new InvalidOperationException("the file's \"fields\" objects could not be matched");
        for (int i = 0; i < Blocks.Count; i++)
        {
            Blocks[i].Spans.AddRange(spans[i].Spans);
            Blocks[i].Close = spans[i].Close;
        }
    }

    /// <summary>Every behaviour's fields, in the order of the file.</summary>
    public IReadOnlyList<Block> Blocks { get; }

    /// <summary>
    /// Sets a text or number field. A field the file lacks is added after the field named
    /// <paramref name="after"/> (else after the last one), unless it is optional (its default).
    /// </summary>
    public void Set(Block block, string name, JsonNode value, bool optional = false, string? after = null)
    {
        var span = block.Spans.Find(s => s.Name == name);
        if (span is not null)
        {
            edits.Add((span.Start, span.End, Encode(value)));
            return;
        }
        if (optional) return;
        if (block.Spans.Count == 0)
        {
            edits.Add((block.Close, block.Close, $"{Encode(name)}: {Encode(value)}"));
            return;
        }
        string separator = block.Spans.Count > 1 ? Text(block.Spans[0].End, block.Spans[1].NameStart) : ", ";
        var last = block.Spans.Find(s => s.Name == after) ?? block.Spans[^1];
        edits.Add((last.End, last.End, $"{separator}{Encode(name)}: {Encode(value)}"));
    }

    /// <summary>Whether the file gives the field (before any change).</summary>
    public bool Has(Block block, string name) => block.Spans.Exists(s => s.Name == name);

    /// <summary>Sets an array of texts, keeping the file's spacing between its elements.</summary>
    public void SetTexts(Block block, string name, IEnumerable<string> values)
    {
        var span = block.Spans.Find(s => s.Name == name)
            ?? throw new InvalidOperationException($"{block.ObjectPath}: {block.Behaviour} has no field \"{name}\" to write");
        var e = span.Elements;
        string open = e.Count > 0 ? Text(span.Start + 1, e[0].Start) : "";
        string separator = e.Count > 1 ? Text(e[0].End, e[1].Start) : ", ";
        string close = e.Count > 0 ? Text(e[^1].End, span.End - 1) : "";
        edits.Add((span.Start, span.End, "[" + open + string.Join(separator, values.Select(v => Encode(v))) + close + "]"));
    }

    /// <summary>The file with every change made.</summary>
    public string Result()
    {
        var output = new List<byte>(bytes.Length);
        int at = 0;
        foreach (var (start, end, text) in edits.OrderBy(e => e.Start))
        {
            output.AddRange(bytes.AsSpan(at, start - at).ToArray());
            output.AddRange(Encoding.UTF8.GetBytes(text));
            at = end;
        }
        output.AddRange(bytes.AsSpan(at).ToArray());
        return Encoding.UTF8.GetString(output.ToArray());
    }

    private string Text(int start, int end) => Encoding.UTF8.GetString(bytes, start, end - start);

    private static string Encode(JsonNode value) => value.ToJsonString(Strings);

    private static string Encode(string value) => JsonSerializer.Serialize(value, Strings);

    // The behaviours' "fields" objects in document order, with the path of the object that carries each.
    private static List<Block> FindBlocks(JsonNode root)
    {
        var blocks = new List<Block>();
        void Walk(JsonArray? objects, string prefix)
        {
            foreach (var o in objects ?? [])
            {
                string path = prefix + (string?)o!["name"];
                foreach (var b in o["behaviours"]?.AsArray() ?? [])
                    if (b!["fields"] is JsonObject fields) blocks.Add(new Block(path, (string?)b["class"] ?? "", fields));
                Walk(o["children"]?.AsArray(), path + "/");
            }
        }
        Walk(root["objects"]?.AsArray(), "");
        return blocks;
    }

    private sealed class Frame
    {
        public string? Property;
        public Block? Fields;
        public FieldSpan? Value;
        public int Start;
    }

    // The same "fields" objects found by reading the bytes, with where each value starts and ends.
    private static List<Block> FindSpans(byte[] utf8)
    {
        var found = new List<Block>();
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var stack = new Stack<Frame>();
        int nameStart = 0;
        while (reader.Read())
        {
            var top = stack.Count > 0 ? stack.Peek() : null;
            int start = (int)reader.TokenStartIndex, end = (int)reader.BytesConsumed;
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    top!.Property = reader.GetString();
                    nameStart = start;
                    break;
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    var frame = new Frame { Start = start };
                    if (top?.Fields is { } owner) owner.Spans.Add(frame.Value = new FieldSpan(top.Property!, nameStart, start));
                    else if (reader.TokenType == JsonTokenType.StartObject && top is { Property: "fields", Value: null })
                        found.Add(frame.Fields = new Block("", "", []));
                    stack.Push(frame);
                    if (reader.TokenType == JsonTokenType.StartObject) frame.Property = null;
                    break;
                case JsonTokenType.EndObject or JsonTokenType.EndArray:
                    var done = stack.Pop();
                    if (done.Fields is not null) done.Fields.Close = start;
                    if (done.Value is not null) done.Value.End = end;
                    if (stack.Count > 0 && stack.Peek().Value is { } array) array.Elements.Add((done.Start, end));
                    break;
                default:
                    if (top?.Fields is { } block) block.Spans.Add(new FieldSpan(top.Property!, nameStart, start) { End = end });
                    else if (top?.Value is { } list) list.Elements.Add((start, end));
                    break;
            }
        }
        return found;
    }
}
