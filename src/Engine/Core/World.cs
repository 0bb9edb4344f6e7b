namespace RoomEscape.Engine;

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
    private Button? pressedButton;
    private Slider? draggedSlider;

    public World(ISceneSource scenes, IAppServices app, IPreferences preferences, ILog log)
    {
        this.scenes = scenes;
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

    /// <summary>The name of the scene loaded last.</summary>
    public string SceneName { get; private set; } = "";

    /// <summary>The root objects, in drawing order (kept objects first, then the scene's).</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Makes this world the current one of the calling thread (a host calls it before each frame).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Creates an empty object, as a root or under a parent.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var o = new GameObject(this, name) { SceneName = SceneName };
        if (parent is null) roots.Add(o);
        else parent.AddChild(o);
        return o;
    }

    /// <summary>
    /// An object by path ("Canvas/Room/PanelRooms") or, for a bare name, the first object of that
    /// name in drawing order, active or not; null when there is none.
    /// </summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.Split('/');
            foreach (var root in roots)
            {
                if (root.IsDestroyed || root.Name != parts[0]) continue;
                var o = root;
                for (int i = 1; i < parts.Length && o is not null; i++) o = o.FindChild(parts[i]);
                if (o is not null) return o;
            }
            return null;
        }
        foreach (var root in roots)
        {
            var hit = FindByName(root, nameOrPath);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static GameObject? FindByName(GameObject o, string name)
    {
        if (o.IsDestroyed) return null;
        if (o.Name == name) return o;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) // an index loop: a search once a frame allocates nothing
        {
            var hit = FindByName(children[i], name);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The first loaded behaviour of a class on an active object, in creation order; null when none.</summary>
    public T? FindObjectOfType<T>() where T : Behaviour
    {
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is T t && !t.IsDestroyed && t.GameObject.ActiveInHierarchy) return t;
        return null;
    }

    /// <summary>Every loaded behaviour of a class on an active object.</summary>
    public List<T> FindObjectsOfType<T>() where T : Behaviour
    {
        var list = new List<T>();
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is T t && !t.IsDestroyed && t.GameObject.ActiveInHierarchy) list.Add(t);
        return list;
    }

    /// <summary>Keeps the object's whole tree alive across scene loads.</summary>
    public void KeepAcrossLoads(GameObject o)
    {
        if (!o.IsDestroyed) o.Root.KeptAcrossLoads = true;
    }

    /// <summary>Removes an object (with its children) or a component, at once or after a delay in seconds.</summary>
    public void Destroy(EngineObject target, float delaySeconds = 0)
    {
        if (target.IsDestroyed) return;
        if (delaySeconds > 0) { delayedRemovals.Add((target, Time.Time + delaySeconds)); return; }
        switch (target)
        {
            case GameObject o:
                MarkRemoved(o);
                if (o.Parent is null) roots.Remove(o);
                else o.DetachFromParent();
                break;
            case Component c:
                RemoveComponent(c);
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    // Copies of the lists: a removal step may remove or add siblings while they are walked.
    private void MarkRemoved(GameObject o)
    {
        foreach (var child in o.Children.ToArray()) MarkRemoved(child);
        foreach (var c in o.Components.ToArray()) RemoveComponent(c);
        o.IsDestroyed = true;
        if (pressedButton is not null && pressedButton.GameObject == (object)o) pressedButton = null;
    }

    private void RemoveComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        if (c is Behaviour b) RunGuarded(b, "OnDestroy", b.OnDestroy);
        else if (c is AudioSource s) Audio.Release(s);
    }

    /// <summary>Forgets removed behaviours and their calls, routines and pending removals.</summary>
    private void DropRemoved()
    {
        Scheduler.DropRemoved();
        delayedRemovals.RemoveAll(static r => r.Target.IsDestroyed);
        behaviours.RemoveAll(static b => b.IsDestroyed);
    }

    internal void OnComponentAdded(Component c, bool runCreation)
    {
        if (c is not Behaviour b) return;
        behaviours.Add(b);
        if (runCreation) Awake(b);
    }

    private void Awake(Behaviour b)
    {
        if (b.Awoken || b.IsDestroyed) return;
        b.Awoken = true;
        RunGuarded(b, "Awake", b.Awake);
    }

    /// <summary>Runs one step of a behaviour; an exception is logged with the behaviour and the step, and the game goes on.</summary>
    internal void RunGuarded(Behaviour b, string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            string where = b.IsAttached ? b.GameObject.Path : "(detached)";
            Log.Error($"{b.GetType().Name}.{step} on {where} failed: {Excerpt.Reason(e)}");
        }
    }

    public void Dispose()
    {
        foreach (var root in roots.ToArray()) MarkRemoved(root);
        roots.Clear();
        behaviours.Clear();
        if (current == this) current = null;
    }
}
