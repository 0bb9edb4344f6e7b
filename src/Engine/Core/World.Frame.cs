using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Core;

// One frame, in its fixed order.
public sealed partial class World
{
    private long changes;
    private double wakeAt = double.PositiveInfinity;

    /// <summary>
    /// Runs one frame: start steps, the frame systems' input (taps and slider drags), per-frame
    /// steps, routines, delayed calls and removals, the frame systems' own steps (moves, sound),
    /// the GUI pass, a scene load if one was requested, the work other threads handed over
    /// (<see cref="Post(Behaviour, string, Action)"/>), and last what the systems watch (the tap feedback).
    /// </summary>
    public void Tick(float deltaTime)
    {
        current = this;
        inFrame = true;
        Time.Advance(deltaTime);
        wakeAt = double.PositiveInfinity; // asked for again by whoever still watches the clock
        var systems = Parts.Systems;
        try
        {
            // Start steps come first, so no tap reaches a behaviour that has not started.
            RunStarts();
            for (int i = 0; i < systems.Count; i++) systems[i].BeforeUpdates(this);
            RunUpdates();
            Scheduler.RunRoutines();
            Scheduler.RunDueCalls();
            RunDelayedRemovals();
            for (int i = 0; i < systems.Count; i++) systems[i].AfterUpdates(this);
            RunGui();
        }
        finally
        {
            inFrame = false;
        }
        DropRemoved();
        if (requestedScene is { } next)
        {
            requestedScene = null;
            TryLoadScene(next);
        }
        // Last, so what it shows or hides is drawn this frame, on the scene that is loaded now.
        RunHandedOverWork();
        RaiseTopmost();
        for (int i = 0; i < systems.Count; i++) systems[i].AfterFrame(this);
    }

    /// <summary>Objects shown or hidden, sounds, routines, delayed calls, moves and scene loads asked for so far: what a tap may change besides the game's own state.</summary>
    internal long Changes => changes;

    internal void NoteChange() => changes++;

    /// <summary>
    /// Something moves on its own this frame and the next: a frame system's move (a tween), or a
    /// routine that resumes every frame (a fade, a sequence's steps). A window keeps drawing at its
    /// frame rate while this holds.
    /// </summary>
    public bool IsAnimating
    {
        get
        {
            if (Scheduler.HasEveryFrameRoutine) return true;
            var systems = Parts.Systems;
            for (int i = 0; i < systems.Count; i++)
                if (systems[i].IsAnimating) return true;
            return false;
        }
    }

    /// <summary>
    /// The game time at which the next waiting thing is due (a delayed call, a routine's wait, a
    /// delayed removal); infinity when nothing waits. Before then, a frame with no input changes
    /// only what behaviours change of their own accord.
    /// </summary>
    public double NextDueTime
    {
        get
        {
            double due = Math.Min(Scheduler.NextDueTime, wakeAt);
            for (int i = 0; i < delayedRemovals.Count; i++) due = Math.Min(due, delayedRemovals[i].Due);
            return due;
        }
    }

    /// <summary>
    /// Asks for a frame at this game time: whoever changes what is shown at a time of the clock it
    /// watches itself (a blink, a picture hidden after some seconds, an ad that arrives) says so in
    /// every frame it waits, because a window with nothing due sleeps until input comes.
    /// </summary>
    public void WakeAt(double time)
    {
        if (time < wakeAt) wakeAt = time;
    }

    /// <summary>Tells every behaviour that the app went to the background (true) or came back (false).</summary>
    public void SendApplicationPause(bool paused)
    {
        current = this;
        int n = behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy)
                RunGuarded(b, "OnApplicationPause", () => b.OnApplicationPause(paused));
        }
    }

    private void RunStarts()
    {
        int n = behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (b.Started || !b.Awoken || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            RunGuarded(b, "Start", b.Start);
        }
    }

    private void RunUpdates()
    {
        int n = behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.IsActiveAndEnabled) RunUpdate(b);
        }
    }

    // Not through RunGuarded: a delegate of b.Update would be allocated for every behaviour every frame.
    private void RunUpdate(Behaviour b)
    {
        try
        {
            b.Update();
        }
        catch (Exception e)
        {
            Log.Error($"{b.GetType().Name}.Update on {b.GameObject.Path} failed: {Excerpt.Reason(e)}");
        }
    }

    private void RunGui()
    {
        Gui.Clear();
        Gui.ScreenWidth = Canvas.ScreenWidth;
        Gui.ScreenHeight = Canvas.ScreenHeight;
        int n = behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.IsActiveAndEnabled) RunGui(b);
        }
    }

    private void RunGui(Behaviour b)
    {
        try
        {
            b.OnGUI(Gui);
        }
        catch (Exception e)
        {
            Log.Error($"{b.GetType().Name}.OnGUI on {b.GameObject.Path} failed: {Excerpt.Reason(e)}");
        }
    }

    // In the order they were asked for, as delayed calls are.
    private void RunDelayedRemovals()
    {
        for (int i = 0; i < delayedRemovals.Count; i++)
        {
            var (target, due) = delayedRemovals[i];
            if (!Time.HasReached(due)) continue;
            delayedRemovals.RemoveAt(i--);
            Destroy(target);
        }
    }
}
