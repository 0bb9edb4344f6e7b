
namespace RoomEscape.Game.Tests.Screens;

/// <summary>Starts a transition to its scene when its button is tapped, as the screens' controllers do.</summary>
public sealed class FadeCaller : Behaviour
{
    public string Target = "b";
    public float Interval = 2;

    public void Go() => FadeManager.Instance.LoadLevel(Target, Interval);
}

/// <summary>Writes "loaded NAME in frame N" when its scene is made, so a test can count loads.</summary>
public sealed class LoadMark : Behaviour
{
    public string Scene = "";

    protected override void Awake() => Log.Info($"loaded {Scene} in frame {World.Time.FrameCount}");
}

/// <summary>
/// Small scenes for the screens: the four services of a run with the stand-in clips of a
/// <see cref="SoundFolder"/>, on the game's behaviours, the engine's controls and this assembly's stand-ins.
/// </summary>
public sealed class ScreenKit : IDisposable
{
    public static readonly TypeRegistry Types =
        TypeRegistry.FromAssemblies(typeof(GameSetup).Assembly, typeof(Dropdown).Assembly, typeof(ScreenKit).Assembly);

    private readonly SoundFolder sounds = new(SoundFolder.Sounds, "title", "ending1");

    public const string Services = """
        {"name": "FlagManager", "behaviours": [{"class": "FlagManager"}]},
        {"name": "GdManager", "behaviours": [{"class": "GdManager"}]},
        {"name": "FadeManager", "behaviours": [{"class": "FadeManager"}]},
        {"name": "AudioManager", "audio": {}, "behaviours": [{"class": "AudioManager", "fields": {"Source_SE": "AudioManager", "clip": CLIPS}}]}
        """;

    /// <summary>A scene of the services and the given objects.</summary>
    public static string Scene(params string[] objects) =>
        "{\"objects\": [" + Services.Replace("CLIPS", SoundFolder.ClipTable(SoundFolder.Sounds)) + (objects.Length > 0 ? ",\n" : "") + string.Join(",\n", objects) + "]}";

    /// <summary>A scene that only says it was loaded.</summary>
    public static string Mark(string name) => Scene($$$"""{"name": "Mark", "behaviours": [{"class": "LoadMark", "fields": {"Scene": "{{{name}}}"}}]}""");

    public HeadlessHost Host(params (string Name, string Json)[] scenes)
    {
        var pictures = new PictureCatalog(Path.Combine(sounds.Root, "pictures"));
        var source = new InMemorySceneSource(Types, pictures, new SoundCatalog(sounds.Root));
        foreach (var (name, json) in scenes) source.Add(name, json);
        var host = new HeadlessHost(source);
        GameSetup.Attach(host.World, GameSetup.ShippedSettings(host.Log), pictures);
        return host;
    }

    public void Dispose() => sounds.Dispose();
}

public static class ScreenHostExtensions
{
    /// <summary>The sound numbers played once since the last clear, from the stand-in names "se/NN.wav".</summary>
    public static int[] Sounds(this HeadlessHost host) =>
        host.Audio.OneShots.Select(c => int.Parse(c.AsSpan(3, 2))).ToArray();

    /// <summary>The real content's sound numbers, from "se/seNN.wav".</summary>
    public static int[] GameSounds(this HeadlessHost host) =>
        host.Audio.OneShots.Select(c => int.Parse(c.AsSpan(5, 2))).ToArray();

    public static List<string> Loads(this HeadlessHost host) =>
        host.Log.Lines.Where(l => l.Text.StartsWith("loaded ", StringComparison.Ordinal)).Select(l => l.Text).ToList();

    public static List<string> Errors(this HeadlessHost host) =>
        host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    public static FadeManager Fade(this HeadlessHost host) => host.World.FindObjectOfType<FadeManager>()!;

    /// <summary>Steps until the scene is loaded and its fade is over, at most the given game time.</summary>
    public static HeadlessHost SettleInto(this HeadlessHost host, string scene, double maxSeconds = 10)
    {
        double end = host.World.Time.Time + maxSeconds;
        while ((host.World.SceneName != scene || host.Fade().isFading) && host.World.Time.Time < end) host.Step();
        Assert.Equal(scene, host.World.SceneName);
        Assert.False(host.Fade().isFading, $"the fade into {scene} did not end");
        return host;
    }
}

public static class Saved
{
    /// <summary>The storage holds the 256 flag keys, 1 for the given flags and 0 for every other.</summary>
    public static void Exactly(MemoryPreferences prefs, params int[] set)
    {
        Assert.Equal(256, prefs.Values.Keys.Count(k => k.StartsWith("flag", StringComparison.Ordinal)));
        for (int i = 0; i < 256; i++) Assert.Equal(set.Contains(i) ? 1 : 0, prefs.Values[$"flag{i:000}"]);
    }
}
