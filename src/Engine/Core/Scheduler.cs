using System.Collections;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Core;

/// <summary>Delayed calls of behaviours' own operations, and routines that span frames.</summary>
public sealed class Scheduler
{
    private struct PendingCall
    {
        public Behaviour Owner;
        public string Name;
        public Action Action;
        public double Due;
        public long Seq;
    }

    private readonly World world;
    private readonly List<PendingCall> calls = new();
    private readonly List<Routine> routines = new();
    private long nextSeq;

    internal Scheduler(World world) => this.world = world;

    public int PendingCallCount => calls.Count;
    public int RoutineCount => routines.Count;

    /// <summary>A running routine resumes next frame rather than after a wait of seconds.</summary>
    internal bool HasEveryFrameRoutine
    {
        get
        {
            for (int i = 0; i < routines.Count; i++)
                if (!routines[i].IsDone && routines[i].ResumeAt == 0) return true;
            return false;
        }
    }

    /// <summary>The earliest game time a delayed call or a routine's wait is due; infinity when none waits.</summary>
    internal double NextDueTime
    {
        get
        {
            double due = double.PositiveInfinity;
            for (int i = 0; i < calls.Count; i++) due = Math.Min(due, calls[i].Due);
            for (int i = 0; i < routines.Count; i++)
                if (!routines[i].IsDone && routines[i].ResumeAt > 0) due = Math.Min(due, routines[i].ResumeAt);
            return due;
        }
    }

    internal void Invoke(Behaviour owner, string operation, float delaySeconds)
    {
        var method = Operations.FindOwn(owner.GetType(), operation);
        if (method is null)
        {
            world.Log.Error($"{owner.GetType().Name} has no operation '{operation}' of its own to call later");
            return;
        }
        world.NoteChange();
        calls.Add(new PendingCall
        {
            Owner = owner,
            Name = operation,
            Action = Operations.Bind(owner, method),
            Due = world.Time.Time + Math.Max(0, delaySeconds),
            Seq = nextSeq++,
        });
    }

    internal void CancelInvokes(Behaviour owner) => calls.RemoveAll(c => ReferenceEquals(c.Owner, owner));

    internal bool IsInvoking(Behaviour owner, string operation)
    {
        for (int i = 0; i < calls.Count; i++)
            if (ReferenceEquals(calls[i].Owner, owner) && calls[i].Name == operation) return true;
        return false;
    }

    internal Routine StartRoutine(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        world.NoteChange();
        routines.Add(r);
        Step(r); // the first part runs inside the call, up to its first yield
        return r;
    }

    internal void StopRoutine(Routine r) => r.IsDone = true;

    /// <summary>Resumes every routine whose wait is over; routines of removed behaviours end.</summary>
    internal void RunRoutines()
    {
        int n = routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = routines[i];
            if (r.IsDone || r.Owner.IsDestroyed) { r.IsDone = true; continue; }
            if (r.ResumeFrame > world.Time.FrameCount || !world.Time.HasReached(r.ResumeAt)) continue;
            Step(r);
        }
        routines.RemoveAll(static r => r.IsDone);
    }

    /// <summary>Fires the delayed calls that are due, earliest first; calls scheduled meanwhile wait for the next frame.</summary>
    internal void RunDueCalls()
    {
        long seqLimit = nextSeq;
        while (true)
        {
            int best = -1;
            for (int i = 0; i < calls.Count; i++)
            {
                var c = calls[i];
                if (c.Seq >= seqLimit || !world.Time.HasReached(c.Due)) continue;
                if (best < 0 || c.Due < calls[best].Due || (c.Due == calls[best].Due && c.Seq < calls[best].Seq)) best = i;
            }
            if (best < 0) return;
            var call = calls[best];
            calls.RemoveAt(best);
            if (!call.Owner.IsDestroyed) world.RunGuarded(call.Owner, call.Name, call.Action);
        }
    }

    /// <summary>Drops the calls and routines of behaviours that are gone.</summary>
    internal void DropRemoved()
    {
        calls.RemoveAll(static c => c.Owner.IsDestroyed);
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].Owner.IsDestroyed) routines[i].IsDone = true;
        routines.RemoveAll(static r => r.IsDone);
    }

    private void Step(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            world.Log.Error($"{r.Owner.GetType().Name}: a routine failed: {Excerpt.Reason(e)}");
            more = false;
        }
        if (!more) { r.IsDone = true; return; }
        r.ResumeFrame = world.Time.FrameCount + 1;
        r.ResumeAt = r.Body.Current is WaitForSeconds w ? world.Time.Time + w.Seconds : 0;
    }
}
