namespace RoomEscape.Engine.Core;

/// <summary>A piece attached to a scene object: a control (image, text, button, ...) or a behaviour.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>The world the component lives in.</summary>
    public World World => GameObject.World;

    internal void Attach(GameObject owner) => gameObject = owner;

    internal bool IsAttached => gameObject is not null;

    /// <summary>The component was removed (with its object or alone); what it holds elsewhere goes with it.</summary>
    internal virtual void OnRemoved() { }
}
