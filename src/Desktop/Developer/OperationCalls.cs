
/*
 * Splits the text at its first dot, searches the world's object trees for the class, then finds
 * the operation on that behaviour's type and runs it; each lookup that fails returns its own
 * reason.
 */
namespace RoomEscape.Desktop.Developer;

/// <summary>Calls "Class.Operation" on the first active behaviour of that class, as a button would.</summary>
public static class OperationCalls
{
    /// <summary>False with the reason when nothing of that name can be called; an operation that throws is logged.</summary>
    public static bool TryCall(World world, string call, out string? error)
    {
        error = null;
        int dot = call.IndexOf('.');
        // No dot gives -1 and ".Open" gives 0, so one test rejects both; "Door." fails the second.
        if (dot <= 0 || dot == call.Length - 1)
        {
            error = $"\"{call}\" must read Class.Operation";
            return false;
        }
        string cls = call[..dot], op = call[(dot + 1)..];
        Behaviour? target = null;
        foreach (var root in world.Roots)
            target ??= Find(root, cls);
        if (target is null)
        {
            error = $"no active {cls} is loaded in the scene \"{world.SceneName}\"";
            return false;
        }
        var method = Operations.Find(target.GetType(), op);
        if (method is null)
        {
            error = $"{cls} has no public operation {op} without arguments";
            return false;
        }
        world.MakeCurrent();
        try
        {
            Operations.Bind(target, method)();
        }
        catch (Exception e)
        {
            world.Log.Error($"{call} on {target.GameObject.Path} failed: {Excerpt.Reason(e)}");
        }
        // Also reached after a throw: true means the operation was found and started, not that it
        // succeeded.
        return true;
    }

    /// <summary>
    /// Depth first, an object's own components before its children; an inactive object hides its
    /// whole subtree. The name must equal the runtime type's, so a base class's name finds nothing.
    /// </summary>
    private static Behaviour? Find(GameObject o, string cls)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        foreach (var c in o.Components)
            if (c is Behaviour b && !b.IsDestroyed && b.GetType().Name == cls) return b;
        foreach (var child in o.Children)
            if (Find(child, cls) is { } found) return found;
        return null;
    }
}
