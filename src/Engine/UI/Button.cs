using RoomEscape.Engine.Core;

namespace RoomEscape.Engine.UI;

/// <summary>
/// A tappable rectangle. A tap calls, in order, the operations the scene file lists for it;
/// each was resolved to a public, argument-free operation of a game behaviour when the scene loaded.
/// </summary>
public sealed class Button : Component
{
    private readonly List<BoundOperation> calls = new();

    /// <summary>A button that is not interactable takes taps (it is still on top) but calls nothing.</summary>
    public bool Interactable = true;

    public IReadOnlyList<BoundOperation> Calls => calls;

    public void AddCall(BoundOperation call) => calls.Add(call);

    /// <summary>Runs the calls as a tap does; an operation that throws is logged and the rest still run, and one of a removed behaviour is skipped.</summary>
    public void Click()
    {
        if (!Interactable || IsDestroyed) return;
        for (int i = 0; i < calls.Count; i++)
            if (!calls[i].Target.IsDestroyed) World.RunGuarded(calls[i].Target, calls[i].Name, calls[i].Action);
    }
}

/// <summary>An operation bound to one behaviour instance.</summary>
public sealed record BoundOperation(Behaviour Target, string Name, Action Action)
{
    public override string ToString() => $"{Target.GetType().Name}.{Name}";
}
