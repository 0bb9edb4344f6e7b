using System.Net.NetworkInformation;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Whether a network is up, asked of the system at most once a second and off the main thread:
/// reading it returns the last answer at once and, when that is old, starts a fresh look.
/// </summary>
public sealed class NetworkReachability
{
    public const long PollMilliseconds = 1000;

    private readonly Func<bool> probe;
    private readonly Func<long> clockMs;
    private readonly Action<Action> runInBackground;
    private readonly Action poll;
    private long lastPollMs;
    private int polling;
    private volatile bool reachable;

    public NetworkReachability(Func<bool>? probe = null, Func<long>? clockMs = null, Action<Action>? runInBackground = null)
    {
        this.probe = probe ?? SystemProbe;
        this.clockMs = clockMs ?? (() => Environment.TickCount64);
        this.runInBackground = runInBackground ?? (a => ThreadPool.UnsafeQueueUserWorkItem(static s => s(), a, preferLocal: false));
        poll = Poll;
        lastPollMs = this.clockMs();
        reachable = SafeProbe(); // once before the first frame
    }

    /// <summary>How many times the system was asked.</summary>
    public int Polls => Volatile.Read(ref polls);

    private int polls = 1;

    public bool Reachable
    {
        get
        {
            long now = clockMs();
            if (now - Interlocked.Read(ref lastPollMs) >= PollMilliseconds && Interlocked.CompareExchange(ref polling, 1, 0) == 0)
            {
                Interlocked.Exchange(ref lastPollMs, now);
                runInBackground(poll);
            }
            return reachable;
        }
    }

    private void Poll()
    {
        try
        {
            reachable = SafeProbe();
            Interlocked.Increment(ref polls);
        }
        finally
        {
            Volatile.Write(ref polling, 0);
        }
    }

    private bool SafeProbe()
    {
        try
        {
            return probe();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    private static bool SystemProbe() => NetworkInterface.GetIsNetworkAvailable();
}
