namespace RoomEscape.Engine.Tests.Kit;

/// <summary>
/// A fresh temp folder with a couple of tiny pictures, the behaviour classes of this assembly,
/// and hosts over scenes given as text. Deletes the folder when disposed.
/// </summary>
public sealed class TestContent : IDisposable
{
    public static readonly TypeRegistry Types = TypeRegistry.FromAssemblies(typeof(TestContent).Assembly);

    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="#c33"/></svg>""";

    public TestContent()
    {
        Folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        string pictures = System.IO.Path.Combine(Folder, "pictures");
        Directory.CreateDirectory(System.IO.Path.Combine(pictures, "ui"));
        File.WriteAllText(System.IO.Path.Combine(pictures, "dot.svg"), Svg);
        File.WriteAllText(System.IO.Path.Combine(pictures, "ui", "arrow.svg"), Svg);
        Pictures = new PictureCatalog(pictures);
    }

    public string Folder { get; }
    public PictureCatalog Pictures { get; }

    /// <summary>A host at 60 frames a second whose scenes are the given (name, json) pairs.</summary>
    public HeadlessHost Host(params (string Name, string Json)[] scenes) => Host(1f / 60f, scenes);

    public HeadlessHost Host(float frameSeconds, params (string Name, string Json)[] scenes)
    {
        var source = new InMemorySceneSource(Types, Pictures);
        foreach (var (name, json) in scenes) source.Add(name, json);
        return new HeadlessHost(source, frameSeconds);
    }

    /// <summary>A host on one scene "main", already loaded.</summary>
    public HeadlessHost Load(string json, float frameSeconds = 1f / 60f) => Host(frameSeconds, ("main", json)).LoadScene("main");

    public SceneDefinition Parse(string json) => SceneParser.Parse("broken.json", json, Types, Pictures);

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>Small builders for scene text.</summary>
public static class Scene
{
    /// <summary>A scene file holding the given root objects.</summary>
    public static string Of(params string[] roots) => "{\"objects\": [" + string.Join(",\n", roots) + "]}";

    /// <summary>An object with a recorder tagged with its name.</summary>
    public static string Recorder(string name, string extra = "") =>
        $$$"""{"name": "{{{name}}}", {{{Comma(extra)}}} "behaviours": [{"class": "Recorder", "fields": {"Tag": "{{{name}}}"}}]}""";

    /// <summary>A 200 × 200 button whose tap pings its own recorder; <paramref name="path"/> is the button's path when it is not a root.</summary>
    public static string Button(string name, string extra = "", string? path = null) =>
        $$$"""{"name": "{{{name}}}", {{{(extra.Contains("\"size\"") ? "" : "\"size\": [200, 200],")}}} {{{Comma(extra)}}} "button": {"calls": ["{{{path ?? name}}}:Recorder.Ping"]}, "behaviours": [{"class": "Recorder", "fields": {"Tag": "{{{name}}}"}}]}""";

    private static string Comma(string extra) => extra.Length == 0 ? "" : extra + ",";
}

public static class HostExtensions
{
    /// <summary>The lines the recorders wrote ("Tag Step Frame"), in order.</summary>
    public static List<string> Notes(this HeadlessHost host) =>
        host.Log.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text).ToList();

    /// <summary>The notes written in one frame.</summary>
    public static List<string> NotesOf(this HeadlessHost host, long frame) =>
        host.Notes().Where(n => n.EndsWith(" " + frame, StringComparison.Ordinal)).ToList();

    public static List<string> Errors(this HeadlessHost host) =>
        host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    public static T Behaviour<T>(this HeadlessHost host, string path) where T : Behaviour =>
        host.Get(path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} carries no {typeof(T).Name}");

    public static long Frame(this HeadlessHost host) => host.World.Time.FrameCount;
}
