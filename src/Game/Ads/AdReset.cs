namespace RoomEscape.Game.Ads;

/// <summary>Starts the ads service once, before its first frame, and logs each adapter's start-up state.</summary>
public sealed class AdReset : Behaviour
{
    protected override void Start()
    {
        var world = World;
        // The answer may come on another thread; the log is the main thread's, so the lines are handed over.
        world.Ads.Initialize(status => world.RunOnMainThread("AdReset: the start-up callback", () => LogAdapters(world.Log, status)));
    }

    /// <summary>One line per adapter in the map's order: "not ready." or "is initialized."; other states say nothing.</summary>
    public static void LogAdapters(ILog log, InitializationStatus? status)
    {
        if (status?.GetAdapterStatusMap() is not { } map) return;
        foreach (var (adapter, state) in map)
        {
            switch (state?.InitializationState)
            {
                case AdapterState.NotReady:
                    log.Debug("Adapter: " + adapter + " not ready.");
                    break;
                case AdapterState.Ready:
                    log.Debug("Adapter: " + adapter + " is initialized.");
                    break;
            }
        }
    }
}
