using System.Collections.Concurrent;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Core;

// Work other threads hand over to the world's thread, run at the end of a frame.
public sealed partial class World
{
    private readonly record struct HandedOver(Behaviour? Owner, string Step, Action Action);

    private readonly ConcurrentQueue<HandedOver> handedOver = new();
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>True on the thread that runs this world (the one that created it).</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Work waiting to be handed over to the world's thread.</summary>
    public int HandedOverCount => handedOver.Count;

    /// <summary>
    /// Queues work for the world's thread; safe from any thread. It runs at the end of the frame
    /// (see <see cref="Behaviour"/> for the order), and is dropped when its owner was removed meanwhile.
    /// </summary>
    public void Post(Behaviour owner, string step, Action action) => HandOver(new HandedOver(owner, step, action));

    /// <summary>The same for work of no behaviour (a service's own bookkeeping, a log line).</summary>
    public void Post(string step, Action action) => HandOver(new HandedOver(null, step, action));

    /// <summary>
    /// Called from the posting thread when work is handed over, so that a host asleep between
    /// frames wakes for it (a window pushes an event onto its queue); must be safe from any thread.
    /// </summary>
    public Action? WorkHandedOver { get; set; }

    private void HandOver(HandedOver work)
    {
        handedOver.Enqueue(work);
        WorkHandedOver?.Invoke();
    }

    /// <summary>Runs the work at once on the world's thread, or hands it over from any other.</summary>
    public void RunOnMainThread(Behaviour owner, string step, Action action)
    {
        if (!IsMainThread) Post(owner, step, action);
        else if (!owner.IsDestroyed) RunGuarded(owner, step, action);
    }

    /// <inheritdoc cref="RunOnMainThread(Behaviour, string, Action)"/>
    public void RunOnMainThread(string step, Action action)
    {
        if (!IsMainThread) Post(step, action);
        else RunHandedOver(new HandedOver(null, step, action));
    }

    // The frame's last step. Nothing is allocated while the queue is empty.
    private void RunHandedOverWork()
    {
        if (!handedOver.IsEmpty)
        {
            current = this;
            // Only what is queued now: work posted while this runs waits for the next frame.
            int n = handedOver.Count;
            for (int i = 0; i < n && handedOver.TryDequeue(out var work); i++) RunHandedOver(work);
        }
    }

    private void RunHandedOver(HandedOver work)
    {
        if (work.Owner is { } owner)
        {
            if (!owner.IsDestroyed) RunGuarded(owner, work.Step, work.Action);
            return;
        }
        try
        {
            work.Action();
        }
        catch (Exception e)
        {
            Log.Error($"{work.Step} failed: {Excerpt.Reason(e)}");
        }
    }
}
