using System.Net.NetworkInformation;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Whether a network is up, asked of the system off the main thread: once before the first frame,
/// again whenever the system says its addresses or availability changed, and otherwise at most
/// every <see cref="PollMilliseconds"/> in case a notice went missing. Reading returns the last
/// answer at once; a new answer tells <see cref="Changed"/>, so a window asleep between frames
/// wakes to show or hide the network notice.
/// </summary>
public sealed class NetworkReachability
{
    public const long PollMilliseconds = 30_000;

    private readonly Func<bool> probe;
    private readonly Func<long> clockMs;
    private readonly Action<Action> runInBackground;
    private readonly Action poll;
    private long lastPollMs;
    private int polling;
    private volatile bool reachable;

    /// <param name="notices">Hands over what to call when the system's network changes; by default the system's own notices.</param>
    public NetworkReachability(Func<bool>? probe = null, Func<long>? clockMs = null, Action<Action>? runInBackground = null,
        Action<Action>? notices = null)
    {
        this.probe = probe ?? SystemProbe;
        this.clockMs = clockMs ?? (() => Environment.TickCount64);
        this.runInBackground = runInBackground ?? (a => ThreadPool.UnsafeQueueUserWorkItem(static s => s(), a, preferLocal: false));
        poll = Poll;
        lastPollMs = this.clockMs();
        reachable = SafeProbe(); // once before the first frame
        (notices ?? SystemNotices)(Look);
    }

    /// <summary>How many times the system was asked.</summary>
    public int Polls => Volatile.Read(ref polls);

    private int polls = 1;

    /// <summary>Called, on whatever thread asked, when the answer changes.</summary>
    public event Action? Changed;

    public bool Reachable
    {
        get
        {
            if (clockMs() - Interlocked.Read(ref lastPollMs) >= PollMilliseconds) Look();
            return reachable;
        }
    }

    /// <summary>Starts a fresh look in the background, unless one runs already.</summary>
    private void Look()
    {
        if (Interlocked.CompareExchange(ref polling, 1, 0) != 0) return;
        Interlocked.Exchange(ref lastPollMs, clockMs());
        runInBackground(poll);
    }

    private void Poll()
    {
        bool was = reachable;
        try
        {
            reachable = SafeProbe();
            Interlocked.Increment(ref polls);
        }
        finally
        {
            Volatile.Write(ref polling, 0);
        }
        if (reachable != was) Changed?.Invoke();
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

    // The system's notices come on a thread of .NET's that sleeps until the system has news.
    private static void SystemNotices(Action look)
    {
        try
        {
            NetworkChange.NetworkAddressChanged += (_, _) => look();
            NetworkChange.NetworkAvailabilityChanged += (_, _) => look();
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            // No notices here: the slow look every half minute is all there is.
        }
    }
}
