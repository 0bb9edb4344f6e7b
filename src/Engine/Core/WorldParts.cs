namespace RoomEscape.Engine.Core;

/// <summary>
/// What a host gives a world besides its scenes and platform: the frame systems of the layers
/// above the core and the services behaviours reach (the ads, the game's settings, the pictures
/// picked at run time). Looked up by type; asking for a part no host gave is an error that names it.
/// </summary>
public sealed class WorldParts
{
    private readonly List<object> parts = new();
    private readonly List<FrameSystem> systems = new();

    /// <summary>The frame systems, in the order they run.</summary>
    internal IReadOnlyList<FrameSystem> Systems => systems;

    /// <summary>Every part given, in the order given (the frame systems among them), for a host to say what its world holds.</summary>
    public IReadOnlyList<object> All => parts;

    /// <summary>The first part that is a T; null when there is none. A loop, not a dictionary: a handful of parts, asked many times a frame, allocating nothing.</summary>
    public T? Find<T>() where T : class
    {
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] is T t) return t;
        return null;
    }

    /// <summary>The first part that is a T.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This world was given no {typeof(T).Name}: its host adds it when it makes the world.");

    /// <summary>Adds a part, or puts it in the place of the first part that is a T (a frame system keeps its place in the frame).</summary>
    public WorldParts Set<T>(T part) where T : class
    {
        ArgumentNullException.ThrowIfNull(part);
        int at = parts.FindIndex(static p => p is T);
        object? old = at >= 0 ? parts[at] : null;
        if (at >= 0) parts[at] = part;
        else parts.Add(part);
        // A service set during a frame leaves the list of systems the frame walks alone.
        if (part is FrameSystem || old is FrameSystem) RebuildSystems();
        return this;
    }

    /// <summary>Adds parts in order; one of a class already given takes that one's place.</summary>
    internal void AddAll(IEnumerable<object> given)
    {
        foreach (var part in given)
        {
            ArgumentNullException.ThrowIfNull(part);
            int at = parts.FindIndex(p => p.GetType() == part.GetType());
            if (at >= 0) parts[at] = part;
            else parts.Add(part);
        }
        RebuildSystems();
    }

    private void RebuildSystems()
    {
        systems.Clear();
        foreach (var p in parts)
            if (p is FrameSystem s) systems.Add(s);
    }
}
