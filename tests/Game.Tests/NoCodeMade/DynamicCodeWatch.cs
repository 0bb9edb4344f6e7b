using System.Diagnostics.Tracing;
using System.Reflection.Emit;

namespace RoomEscape.Game.Tests.NoCodeMade;

/// <summary>
/// Names every method the runtime compiles on one thread that was made at run time (a dynamic
/// method: reflection's emitted invokers, compiled expressions and regular expressions), from the
/// runtime's own method-load events. Marshalling stubs (IL_STUB_*) are the runtime's, kept for
/// the process's life, and not counted.
/// </summary>
public sealed class DynamicCodeWatch : EventListener
{
    private const EventKeywords Jit = (EventKeywords)0x10;
    private const string Sentinel = "DynamicCodeWatchSentinel";
    private readonly List<string> made = new();
    private readonly ManualResetEventSlim sentinelSeen = new();
    private readonly ulong thread;

    public DynamicCodeWatch(ulong osThreadId) => thread = osThreadId;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, Jit);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || !e.EventName.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) || e.Payload is null) return;
        int flags = Convert.ToInt32(e.Payload[e.PayloadNames!.IndexOf("MethodFlags")]);
        if ((flags & 1) == 0) return; // not a dynamic method
        string name = (string)e.Payload[e.PayloadNames.IndexOf("MethodName")]!;
        if (name == Sentinel)
        {
            if (e.OSThreadId == (long)thread) sentinelSeen.Set();
            return;
        }
        if (e.OSThreadId != (long)thread || name.StartsWith("IL_STUB", StringComparison.Ordinal)) return;
        lock (made) made.Add(name);
    }

    /// <summary>
    /// The dynamic methods seen so far. The events arrive on the runtime's own thread: a method made
    /// here on purpose marks the end, and everything before it has arrived once it has.
    /// </summary>
    public IReadOnlyList<string> Made()
    {
        var method = new DynamicMethod(Sentinel, typeof(int), Type.EmptyTypes);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldc_I4_7);
        il.Emit(OpCodes.Ret);
        method.CreateDelegate<Func<int>>()();
        if (!sentinelSeen.Wait(TimeSpan.FromMinutes(2)))
            throw new InvalidOperationException("the runtime's method-load events never arrived");
        lock (made) return made.ToList();
    }
}
