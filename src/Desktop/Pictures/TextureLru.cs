namespace RoomEscape.Desktop.Pictures;

/// <summary>
/// Which loaded textures were drawn least recently, and how many bytes they hold in all. Entries
/// are kept in order of last use, so a touch and an eviction are O(1) and allocate nothing.
/// </summary>
public sealed class TextureLru<T> where T : class
{
    private readonly LinkedList<Entry> order = new();

    public sealed class Entry
    {
        internal readonly LinkedListNode<Entry> Node;

        internal Entry(T item, long bytes, long frame)
        {
            Item = item;
            Bytes = bytes;
            LastUsedFrame = frame;
            Node = new LinkedListNode<Entry>(this);
        }

        public T Item { get; }
        public long Bytes { get; }
        public long LastUsedFrame { get; internal set; }
    }

    public long TotalBytes { get; private set; }
    public int Count => order.Count;

    public Entry Add(T item, long bytes, long frame)
    {
        var e = new Entry(item, bytes, frame);
        order.AddLast(e.Node);
        TotalBytes += bytes;
        return e;
    }

    /// <summary>Marks the entry as drawn in this frame.</summary>
    public void Touch(Entry e, long frame)
    {
        e.LastUsedFrame = frame;
        if (e.Node.List is null || order.Last == e.Node) return;
        order.Remove(e.Node);
        order.AddLast(e.Node);
    }

    public void Remove(Entry e)
    {
        if (e.Node.List is null) return;
        order.Remove(e.Node);
        TotalBytes -= e.Bytes;
    }

    /// <summary>
    /// While over the budget, takes out the least recently drawn entry, unless it was drawn at or
    /// after <paramref name="keepFrom"/> (what is on screen stays, even over budget).
    /// </summary>
    public bool TryEvict(long budgetBytes, long keepFrom, out T item)
    {
        item = null!;
        var first = order.First;
        if (TotalBytes <= budgetBytes || first is null || first.Value.LastUsedFrame >= keepFrom) return false;
        Remove(first.Value);
        item = first.Value.Item;
        return true;
    }
}
