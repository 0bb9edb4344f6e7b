using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Core;

// The object tree and the life cycle of its objects and behaviours.
public sealed partial class World
{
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

    /// <summary>The first loaded behaviour of a class on an active object that matches; a static lambda keeps it free of allocation.</summary>
    public T? FindObjectOfType<T>(Func<T, bool> match) where T : Behaviour
    {
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is T t && !t.IsDestroyed && t.GameObject.ActiveInHierarchy && match(t)) return t;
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
    }

    private void RemoveComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        if (c is Behaviour b) RunGuarded(b, "OnDestroy", b.OnDestroy);
        else c.OnRemoved();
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

    private GameObject? topmostRoot;

    /// <summary>Draws the root over every other root from the end of this frame on (the house ads' layer).</summary>
    public void KeepOnTop(GameObject root)
    {
        topmostRoot = root.Root;
        RaiseTopmost();
    }

    // A scene load appends its roots after the kept ones; the ads layer goes back on top before the frame is drawn.
    private void RaiseTopmost()
    {
        var top = topmostRoot;
        if (top is null) return;
        if (top.IsDestroyed)
        {
            topmostRoot = null;
            return;
        }
        if (roots.Count == 0 || ReferenceEquals(roots[^1], top)) return;
        if (roots.Remove(top)) roots.Add(top);
    }
}
