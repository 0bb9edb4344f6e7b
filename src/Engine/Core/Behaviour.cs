using System.Collections;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Core;

/// <summary>
/// Base of every scripted component. Its steps run in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when its scene has loaded and every field is bound (or at once when added later);</item>
/// <item><see cref="Start"/>: once, at the beginning of the first frame in which it is active and enabled;</item>
/// <item><see cref="Update"/>: every frame while active and enabled;</item>
/// <item><see cref="OnGUI"/>: every frame while active and enabled, after routines and delayed calls;</item>
/// <item><see cref="OnDestroy"/>: once, when it or its object is removed (a scene load removes all that is not kept).</item>
/// </list>
/// A frame runs: start steps, input (taps), per-frame steps, routines, delayed calls, tweens, GUI pass,
/// a requested scene load, then the work other threads handed over (<see cref="World.Post(Behaviour, string, Action)"/>:
/// the ads SDKs' callbacks), each on the world's thread. Exceptions thrown by a step are logged and the game goes on.
/// </summary>
public abstract class Behaviour : Component
{
    /// <summary>A disabled behaviour gets no start, per-frame or GUI step.</summary>
    public bool Enabled = true;

    internal bool Awoken;
    internal bool Started;

    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnGUI(Gui gui) { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called when the app goes to the background (true) and returns from it (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Calls one of this behaviour's own public operations by name after a delay in seconds.</summary>
    protected void Invoke(string operation, float delaySeconds) => World.Scheduler.Invoke(this, operation, delaySeconds);

    /// <summary>Drops every delayed call this behaviour scheduled.</summary>
    protected void CancelInvoke() => World.Scheduler.CancelInvokes(this);

    /// <summary>True while a delayed call of the operation is pending.</summary>
    protected bool IsInvoking(string operation) => World.Scheduler.IsInvoking(this, operation);

    /// <summary>Runs a routine that spans frames: yield null for the next frame, or a <see cref="WaitForSeconds"/>.</summary>
    protected Routine StartCoroutine(IEnumerator routine) => World.Scheduler.StartRoutine(this, routine);

    protected void StopCoroutine(Routine routine) => World.Scheduler.StopRoutine(routine);

    /// <summary>Removes an object or a component, at once or after a delay in seconds.</summary>
    protected void Destroy(EngineObject target, float delaySeconds = 0) => World.Destroy(target, delaySeconds);

    /// <summary>Keeps the object's whole tree alive across scene loads.</summary>
    protected void DontDestroyOnLoad(GameObject target) => World.KeepAcrossLoads(target);

    /// <summary>The loaded, active behaviour of a class, or null.</summary>
    protected T? FindObjectOfType<T>() where T : Behaviour => World.FindObjectOfType<T>();

    protected GameTime Time => World.Time;

    /// <summary>Asks for a frame at this game time; see <see cref="World.WakeAt"/>.</summary>
    protected void WakeAt(double time) => World.WakeAt(time);
    protected InputState Input => World.Input;
    protected IAppServices App => World.App;
    protected ILog Log => World.Log;
}
