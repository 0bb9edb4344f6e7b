namespace RoomEscape.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, an active state, a transform, components and children.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private GameObject? parent;
    private bool activeSelf = true;

    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
    }

    public string Name { get; }
    public World World { get; }
    public Transform Transform { get; } = new();

    /// <summary>The scene the object came from; objects kept across loads keep their first scene's name.</summary>
    public string SceneName { get; internal set; } = "";

    /// <summary>Kept alive across scene loads (set on a root object, or on the root of its tree).</summary>
    public bool KeptAcrossLoads { get; internal set; }

    public GameObject? Parent => parent;
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own active state.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all of its parents.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.parent)
                if (!o.activeSelf || o.IsDestroyed) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        World.NoteChange();
    }

    /// <summary>The path of names from the root, as scene files write it ("Canvas/Room/PanelRooms").</summary>
    public string Path => parent is null ? Name : parent.Path + "/" + Name;

    public GameObject Root
    {
        get
        {
            var o = this;
            while (o.parent is not null) o = o.parent;
            return o;
        }
    }

    /// <summary>The first component of the given type, or null.</summary>
    public T? GetComponent<T>() where T : Component
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !t.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].IsDestroyed) return components[i];
        return null;
    }

    /// <summary>Attaches a component; a behaviour gets its creation step at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} is already attached.");
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component, runCreation: true);
        return component;
    }

    /// <summary>Adds a component without its creation step; the scene loader runs them all once the tree is bound.</summary>
    internal void AttachLoaded(Component component)
    {
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component, runCreation: false);
    }

    /// <summary>Finds a direct child by name.</summary>
    public GameObject? FindChild(string name)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].Name == name && !children[i].IsDestroyed) return children[i];
        return null;
    }

    internal void AddChild(GameObject child)
    {
        child.parent = this;
        children.Add(child);
    }

    internal void RemoveChild(GameObject child) => children.Remove(child);

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void DetachFromParent()
    {
        parent?.RemoveChild(this);
        parent = null;
    }

    public override string ToString() => IsDestroyed ? $"{Name} (removed)" : Path;
}
