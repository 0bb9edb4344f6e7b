using System.Collections;

namespace RoomEscape.Engine.Tests.Kit;

/// <summary>
/// Writes every step it goes through to the world's log as "Tag Step Frame", offers a few
/// operations for buttons and delayed calls, and lends tests the protected helpers of a behaviour.
/// </summary>
public class Recorder : Behaviour
{
    public string Tag = "";
    public int Count;
    public string Next = "";

    public void Note(string what) => Log.Info($"{Tag} {what} {Time.FrameCount}");

    protected override void Awake() => Note("Awake");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void OnGUI(Gui gui) => Note("OnGUI");
    protected override void OnDestroy() => Note("OnDestroy");

    // Operations: public, argument-free, returning nothing.
    public void Ping() => Note("Ping");
    public void Pong() => Note("Pong");
    public void Pang() => Note("Pang");
    public void Boom() => throw new InvalidOperationException($"{Tag} went boom");
    public void Chain() { Note("Chain"); Invoke(nameof(Ping), 0); }
    public void StopAll() { Note("StopAll"); CancelInvoke(); }
    public void Go() => World.LoadScene(Next);

    // Its own private step: it may schedule it, no button may call it.
    private void Quiet() => Note("Quiet");

    // Not operations: an argument, a result, static.
    public void Take(int n) => Note($"Take {n}");
    public int Total() => Count;
    public static void Shared() { }

    // The protected helpers, for tests.
    public void Schedule(string operation, float delaySeconds) => Invoke(operation, delaySeconds);
    public void Cancel() => CancelInvoke();
    public bool Pending(string operation) => IsInvoking(operation);
    public Routine Run(IEnumerator routine) => StartCoroutine(routine);
    public void Halt(Routine routine) => StopCoroutine(routine);
    public void Remove(EngineObject target, float delaySeconds = 0) => Destroy(target, delaySeconds);
    public void Keep() => DontDestroyOnLoad(GameObject);
    public T? Find<T>() where T : Behaviour => FindObjectOfType<T>();
}
