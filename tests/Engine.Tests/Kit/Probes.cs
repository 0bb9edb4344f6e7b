using System.Collections;

namespace RoomEscape.Engine.Tests.Kit;

/// <summary>Sets up, in its creation step, one of everything a frame runs: a delayed call (Pong) and a routine.</summary>
public sealed class FrameProbe : Recorder
{
    protected override void Awake()
    {
        base.Awake();
        Schedule(nameof(Pong), 0);
        Run(Once());
    }

    private IEnumerator Once()
    {
        yield return null;
        Note("Routine");
    }
}

/// <summary>Starts, in its start step, a routine that notes every resume.</summary>
public sealed class Looper : Recorder
{
    protected override void Start()
    {
        base.Start();
        Run(Loop());
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            Note("Loop");
            yield return null;
        }
    }
}

/// <summary>Loads the scene <see cref="Next"/> from its per-frame step in frame <see cref="AtFrame"/>, or from its creation step.</summary>
public sealed class Hopper : Behaviour
{
    public string Next = "";
    public int AtFrame = 1;
    public bool Now;
    public bool InAwake;

    protected override void Awake()
    {
        if (InAwake) World.LoadScene(Next);
    }

    protected override void Update()
    {
        if (Time.FrameCount != AtFrame) return;
        if (Now) World.LoadSceneNow(Next);
        else World.LoadScene(Next);
    }
}

/// <summary>Throws from the step named by <see cref="Step"/>; "Invoke" schedules <see cref="Fuse"/> at once, "Button" makes <see cref="Blow"/> throw.</summary>
public sealed class Thrower : Behaviour
{
    public string Step = "";

    private void Fail(string step)
    {
        if (Step == step) throw new InvalidOperationException($"boom in {step}");
    }

    protected override void Awake()
    {
        if (Step == "Invoke") Invoke(nameof(Fuse), 0);
        Fail("Awake");
    }

    protected override void Start() => Fail("Start");
    protected override void Update() => Fail("Update");
    protected override void OnGUI(Gui gui) => Fail("OnGUI");
    protected override void OnDestroy() => Fail("OnDestroy");

    public void Blow() => Fail("Button");

    public void Fuse() => Fail("Invoke");
}

/// <summary>Cannot be made: its constructor throws.</summary>
public sealed class Fragile : Behaviour
{
    public Fragile() => throw new InvalidOperationException("a part is missing");

    public void Use() { }
}

/// <summary>When removed, removes another object or component too.</summary>
public sealed class Cleaner : Behaviour
{
    public GameObject? Other;
    public Component? OtherPart;

    protected override void OnDestroy()
    {
        if (Other) Destroy(Other!);
        if (OtherPart) Destroy(OtherPart!);
    }
}

/// <summary>Holds a reference for <see cref="Reader"/>, which reads it in its creation step.</summary>
public sealed class Holder : Behaviour
{
    public GameObject? Target;

    public void Touch() { }
}

public sealed class Reader : Behaviour
{
    public Holder? Partner;
    public string Seen = "";

    protected override void Awake() => Seen = Partner is { } p && p.Target is { } t ? t.Name : "(nothing)";
}

/// <summary>Follows a slider's value; can throw from its handler.</summary>
public sealed class SliderWatcher : Behaviour
{
    public Slider? Target;
    public bool Throw;
    public List<float> Seen = new();
    public int Moves;

    protected override void Awake()
    {
        Target!.ValueChanged += v =>
        {
            Seen.Add(v);
            if (Throw) throw new InvalidOperationException("the watcher tripped");
        };
    }

    public void Moved() => Moves++;
}

/// <summary>Does nothing every frame, as most behaviours do.</summary>
public sealed class Idle : Behaviour
{
    protected override void Update() { }
    protected override void OnGUI(Gui gui) { }
    public int Calls;

    public void Nothing() => Calls++;
}

/// <summary>Draws one rectangle every frame and runs a routine that never ends.</summary>
public sealed class Painter : Behaviour
{
    private static readonly WaitForSeconds Pause = new(0.05f);

    protected override void Start() => StartCoroutine(Spin());

    protected override void OnGUI(Gui gui) => gui.DrawTexture(new Rect(0, 0, 10, 10), null, Color.White);

    private static IEnumerator Spin()
    {
        while (true)
        {
            yield return null;
            yield return Pause;
        }
    }
}
