using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Core;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Primitives;
using RoomEscape.Engine.UI;

namespace RoomEscape.Engine.Hosting;

/// <summary>
/// Runs a world without a window: a fixed frame time, its own app services, preferences in
/// memory and a log that keeps its lines. Tests, benchmarks and automated playthroughs drive
/// the game through it: load a scene, tap buttons by name, step frames, read the state.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(ISceneSource scenes, float frameSeconds = 1f / 60f)
    {
        FrameSeconds = frameSeconds;
        World = new World(scenes, App, Preferences, Log, EngineParts.Standard());
        Audio = new RecordingAudioDevice(() => World.Time.FrameCount);
        World.Audio = Audio;
        Speech = new RecordingSpeech(() => World.Time.FrameCount);
        World.Parts.Set<ISpeech>(Speech);
        World.Canvas.Resize((int)CanvasLayout.ReferenceWidth, (int)CanvasLayout.ReferenceHeight);
        Comforts = new PlayerComforts(World);
        Driver = new FrameDriver(World, Comforts, online => App.InternetReachable = online) { HeldKeys = heldKeys };
    }

    /// <summary>Runs every frame of this host, in the order the window's frames run too.</summary>
    public FrameDriver Driver { get; }

    public World World { get; }
    public HeadlessAppServices App { get; } = new();
    public MemoryPreferences Preferences { get; } = new();
    public LogBuffer Log { get; } = new();

    /// <summary>Records what every audio player was asked to play.</summary>
    public RecordingAudioDevice Audio { get; }

    /// <summary>Records every line the game asked the system's speech to say.</summary>
    public RecordingSpeech Speech { get; }

    /// <summary>The duration of every frame in seconds.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Loads a scene at once, as the first scene of a run or in place of the current one.</summary>
    public HeadlessHost LoadScene(string name)
    {
        World.MakeCurrent();
        World.LoadSceneNow(name);
        return this;
    }

    /// <summary>Runs frames with no input.</summary>
    public HeadlessHost Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Frame(0, 0, false, false, false, false);
        return this;
    }

    /// <summary>Runs frames until at least the given game time has passed.</summary>
    public HeadlessHost Advance(double seconds)
    {
        double end = World.Time.Time + seconds - 1e-9;
        while (World.Time.Time < end) Step();
        return this;
    }

    /// <summary>Taps an object's button at the centre of its visible part, through the same hit test as a pointer, and runs that frame.</summary>
    public HeadlessHost Tap(string nameOrPath)
    {
        if (!CanTap(nameOrPath, out var why, out float x, out float y))
            throw new InvalidOperationException($"Cannot tap \"{nameOrPath}\": {why}");
        Frame(x, y, down: true, up: true, held: false, back: false);
        return this;
    }

    /// <summary>Presses and releases the pointer at a screen position (pixels) in one frame.</summary>
    public HeadlessHost TapAt(float x, float y)
    {
        Frame(x, y, down: true, up: true, held: false, back: false);
        return this;
    }

    /// <summary>Whether a tap on the object would reach its button, and why not.</summary>
    public bool CanTap(string nameOrPath, out string why) => CanTap(nameOrPath, out why, out _, out _);

    private bool CanTap(string nameOrPath, out string why, out float x, out float y)
    {
        x = y = 0;
        var o = World.Find(nameOrPath);
        if (o is null) { why = "there is no such object"; return false; }
        if (o.GetComponent<Button>() is not { } button) { why = "it has no button"; return false; }
        if (!o.ActiveInHierarchy) { why = "it is hidden"; return false; }
        var visible = UiGeometry.VisibleRectOf(o).Intersect(new Rect(0, 0, CanvasLayout.ReferenceWidth, CanvasLayout.ReferenceHeight));
        if (visible.IsEmpty) { why = "it is outside the visible area"; return false; }
        var screen = World.Canvas.CanvasToScreen(visible);
        x = screen.CenterX;
        y = screen.CenterY;
        var hit = World.HitTestScreen(x, y);
        if (hit.Button != (object)button)
        {
            why = hit.Object is null ? "nothing takes taps there" : $"\"{hit.Object.Path}\" lies over it";
            return false;
        }
        why = "";
        return true;
    }

    /// <summary>Presses the pointer at a screen position (pixels) and runs the frame.</summary>
    public HeadlessHost PointerDown(float x, float y) { Frame(x, y, true, false, true, false); return this; }

    /// <summary>Moves the held pointer and runs the frame.</summary>
    public HeadlessHost PointerMove(float x, float y) { Frame(x, y, false, false, true, false); return this; }

    public HeadlessHost PointerUp(float x, float y) { Frame(x, y, false, true, false, false); return this; }

    /// <summary>
    /// One frame of pointer, wheel and key events in order, as a window gets them from its event
    /// queue: each step of <see cref="InputSteps"/> is a tick, the first with the frame's time.
    /// </summary>
    public HeadlessHost Events(Action<InputSteps> events)
    {
        steps.Begin();
        events(steps);
        Driver.Frame(steps, FrameSeconds, TakePendingPause());
        return this;
    }

    private readonly InputSteps steps = new();

    /// <summary>Presses the back key for one frame.</summary>
    public HeadlessHost Back() { Frame(0, 0, false, false, false, true); return this; }

    /// <summary>The keyboard's focus ring and the reveal, as the window has them; set its rules to the game's.</summary>
    public PlayerComforts Comforts { get; }

    private readonly HeldKeySet heldKeys = new();
    private Key? pressedKey;

    /// <summary>Presses a key for one frame, after any drag the keys started has finished.</summary>
    public HeadlessHost Press(Key key)
    {
        for (int i = 0; Comforts.Busy && i < 100; i++) Step();
        pressedKey = key;
        Step();
        return this;
    }

    /// <summary>Holds a key down in every frame from now on, until <see cref="Release"/>.</summary>
    public HeadlessHost Hold(Key key)
    {
        heldKeys.Add(key);
        return this;
    }

    public HeadlessHost Release(Key key)
    {
        heldKeys.Remove(key);
        return this;
    }

    /// <summary>Calls a public operation of the first active behaviour of the named class, outside any frame.</summary>
    public HeadlessHost Call(string behaviourClass, string operation)
    {
        World.MakeCurrent();
        Behaviour? target = null;
        foreach (var root in World.Roots)
            target ??= FindBehaviour(root, behaviourClass);
        if (target is null) throw new InvalidOperationException($"No active {behaviourClass} is loaded");
        var method = Operations.Find(target.GetType(), operation)
            ?? throw new InvalidOperationException($"{behaviourClass} has no public operation {operation}");
        Operations.Bind(target, method)();
        return this;
    }

    /// <summary>The object, or an exception naming what is missing.</summary>
    public GameObject Get(string nameOrPath) =>
        World.Find(nameOrPath) ?? throw new InvalidOperationException($"There is no object \"{nameOrPath}\" in \"{World.SceneName}\"");

    public T Get<T>() where T : Behaviour =>
        World.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No active {typeof(T).Name} is loaded");

    private static Behaviour? FindBehaviour(GameObject o, string cls)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        foreach (var c in o.Components)
            if (c is Behaviour b && !b.IsDestroyed && b.GetType().Name == cls) return b;
        foreach (var child in o.Children)
            if (FindBehaviour(child, cls) is { } found) return found;
        return null;
    }

    /// <summary>Records every frame this host runs from now on; <see cref="ReplayRecorder.ToReplay"/> makes the replay.</summary>
    public ReplayRecorder? Recorder
    {
        get => Driver.Recorder;
        set => Driver.Recorder = value;
    }

    /// <summary>Starts recording a session that begins with the given scene (load it next).</summary>
    public ReplayRecorder Record(string scene) =>
        Recorder = new ReplayRecorder(scene, App.SystemLanguage, App.Platform, App.InternetReachable);

    /// <summary>The app goes to the background (true) or comes back (false) before the next frame.</summary>
    public HeadlessHost Background(bool paused)
    {
        pendingPause = paused;
        return this;
    }

    /// <summary>Plays a recorded session from its first scene, frame for frame, with its clock, language and network.</summary>
    public HeadlessHost Play(Replay replay)
    {
        App.SystemLanguage = replay.Language;
        App.Platform = replay.Platform;
        App.InternetReachable = replay.Online;
        LoadScene(replay.Scene);
        foreach (var f in replay.Frames) Driver.Play(f);
        return this;
    }

    private bool? pendingPause;

    private void Frame(float x, float y, bool down, bool up, bool held, bool back)
    {
        var key = pressedKey;
        pressedKey = null;
        Driver.Frame(x, y, down, up, held, back, key, FrameSeconds, TakePendingPause());
    }

    private bool? TakePendingPause()
    {
        var paused = pendingPause;
        pendingPause = null;
        return paused;
    }

    private sealed class HeldKeySet : IHeldKeys
    {
        private readonly HashSet<Key> keys = new();

        public void Add(Key key) => keys.Add(key);
        public void Remove(Key key) => keys.Remove(key);

        public void Hold(InputState input)
        {
            foreach (var k in keys) input.HoldKey(k);
        }
    }

    public void Dispose() => World.Dispose();
}
