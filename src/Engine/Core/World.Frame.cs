namespace RoomEscape.Engine;

public sealed partial class World
{
    /// <summary>
    /// Runs one frame: start steps, input (taps and slider drags), per-frame steps, routines,
    /// delayed calls and removals, tweens and audio, the GUI pass, a scene load if one was requested,
    /// then the work other threads handed over (<see cref="Post(Behaviour, string, Action)"/>).
    /// </summary>
    public void Tick(float deltaTime)
    {
        current = this;
        inFrame = true;
        Time.Advance(deltaTime);
        try
        {
            // Start steps come first, so no tap reaches a behaviour that has not started.
            RunStarts();
            DispatchPointer();
            RunUpdates();
            Scheduler.RunRoutines();
            Scheduler.RunDueCalls();
            RunDelayedRemovals();
            Tweens.Step(Time.DeltaTime);
            Audio.Update();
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
        Feedback.AfterFrame(this);
    }

    /// <summary>
    /// Loads a scene in place of everything not kept across loads. Asked during a frame, the
    /// load happens at the end of that frame, so the next frame runs on the new scene.
    /// </summary>
    public void LoadScene(string name)
    {
        NoteChange();
        if (inFrame) requestedScene = name;
        else LoadSceneNow(name);
    }

    /// <summary>Loads a scene at once; a damaged or missing scene file throws and leaves the current scene as it was.</summary>
    public void LoadSceneNow(string name)
    {
        var scene = scenes.Read(name); // reads and checks everything before anything is removed
        requestedScene = null;
        // Last first, as before; a removal step may remove other roots itself, so walk a copy.
        var old = roots.ToArray();
        for (int i = old.Length - 1; i >= 0; i--)
            if (!old[i].KeptAcrossLoads) MarkRemoved(old[i]);
        roots.RemoveAll(static r => r.IsDestroyed);
        // Mid-frame, the frame's loops still walk these lists by index; the frame's end clears them.
        if (!inFrame) DropRemoved();
        SceneName = name;
        int first = behaviours.Count;
        var autoPlay = scene.Instantiate(this);
        int last = behaviours.Count;
        for (int i = first; i < last && i < behaviours.Count; i++) Awake(behaviours[i]);
        foreach (var s in autoPlay)
            if (!s.IsDestroyed && s.GameObject.ActiveInHierarchy) s.Play();
    }

    private void TryLoadScene(string name)
    {
        try
        {
            LoadSceneNow(name);
        }
        catch (SceneFileException e)
        {
            Log.Error($"The scene \"{name}\" could not be loaded: {e.Message}");
        }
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

    /// <summary>The topmost thing under a point of the screen, in pixels; the bars beside a letterboxed canvas hold nothing.</summary>
    public Hit HitTestScreen(float px, float py)
    {
        // What lies off the canvas is not shown, as on a phone whose screen is the canvas.
        if (!Canvas.CanvasRect.Contains(px, py)) return default;
        var (x, y) = Canvas.ScreenToCanvas(px, py);
        return HitTester.HitTest(roots, x, y);
    }

    private void DispatchPointer()
    {
        if (Input.PointerDown)
        {
            var hit = HitTestScreen(Input.PointerX, Input.PointerY);
            pressedButton = hit.Button;
            draggedSlider = hit.Slider;
        }
        if (draggedSlider is not null && (Input.PointerHeld || Input.PointerDown || Input.PointerUp))
        {
            if (draggedSlider.IsDestroyed) draggedSlider = null;
            else DragSlider(draggedSlider);
        }
        if (Input.PointerUp)
        {
            var pressed = pressedButton;
            pressedButton = null;
            draggedSlider = null;
            if (pressed is not null && !pressed.IsDestroyed && HitTestScreen(Input.PointerX, Input.PointerY).Button == (object)pressed)
            {
                Feedback.BeforeClick(this);
                pressed.Click();
                var (x, y) = Canvas.ScreenToCanvas(Input.PointerX, Input.PointerY);
                Feedback.AfterClick(this, x, y);
            }
        }
    }

    private void DragSlider(Slider s)
    {
        var rect = UiGeometry.RectOf(s.GameObject);
        var (x, _) = Canvas.ScreenToCanvas(Input.PointerX, Input.PointerY);
        if (rect.Width > 0) s.SetNormalized((x - rect.X) / rect.Width);
    }
}
