using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Core;

/// <summary>
/// One running game: the loaded scene tree, its behaviours, the clock, input, the scheduler
/// and the platform services. A host (the desktop window or the headless host) feeds it input
/// and calls <see cref="Tick"/> once per frame. Everything runs on the thread that created it.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic] private static World? current;

    private readonly List<GameObject> roots = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<(EngineObject Target, double Due)> delayedRemovals = new();
    private readonly ISceneSource scenes;
    private string? requestedScene;
    private bool inFrame;

    public World(ISceneSource scenes, IAppServices app, IPreferences preferences, ILog log, IEnumerable<object>? parts = null)
    {
        this.scenes = scenes;
        if (parts is not null) Parts.AddAll(parts);
        App = app;
        Preferences = preferences;
        Log = log;
        Scheduler = new Scheduler(this);
        current = this;
    }

    /// <summary>The world running on this thread; behaviours reach their services through it.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No game world runs on this thread.");

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public CanvasLayout Canvas { get; } = new();
    public Gui Gui { get; } = new();
    public Scheduler Scheduler { get; }
    public IAppServices App { get; }
    public IPreferences Preferences { get; }
    public ILog Log { get; }

    /// <summary>The frame systems and services its host gave it (see <see cref="WorldParts"/>).</summary>
    public WorldParts Parts { get; } = new();

    /// <summary>The name of the scene loaded last.</summary>
    public string SceneName { get; private set; } = "";

    /// <summary>The root objects, in drawing order (kept objects first, then the scene's).</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Makes this world the current one of the calling thread (a host calls it before each frame).</summary>
    public void MakeCurrent() => current = this;

    public void Dispose()
    {
        foreach (var root in roots.ToArray()) MarkRemoved(root);
        roots.Clear();
        behaviours.Clear();
        if (current == this) current = null;
    }
}
