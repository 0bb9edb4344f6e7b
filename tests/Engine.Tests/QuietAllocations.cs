namespace RoomEscape.Engine.Tests;

/// <summary>
/// What a stretch of frames allocates on this thread, measured three times: a frame that allocates
/// shows in every window, while a one-off allocation by the runtime itself (code recompiled on a
/// busy machine) shows in one at most. Tests assert the least of the three.
/// </summary>
public static class QuietAllocations
{
    public static (long Least, string All) Of(Action frames)
    {
        var windows = new long[3];
        for (int w = 0; w < windows.Length; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return (windows.Min(), string.Join(", ", windows));
    }
}
