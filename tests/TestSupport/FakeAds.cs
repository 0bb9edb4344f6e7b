using RoomEscape.HouseAds;

namespace RoomEscape.TestSupport;

/// <summary>
/// The house ads service for tests: by default every request is filled at the next frame, the
/// device scale is a phone's 2.625 and callbacks come on the main thread; change <see cref="HouseAds.Options"/>
/// to script no fill, late arrival or callbacks from another thread. A callback "on another thread"
/// runs on a fresh thread that has finished before the call returns, so tests stay deterministic.
/// The layout is the test's to give: the game's, or one of the test's own.
/// </summary>
public sealed class FakeAds(World world, HouseAdLayout layout, HouseAdOptions? options = null, PictureCatalog? pictures = null)
    : HouseAdsService(world, layout, options ?? Instant, pictures)
{
    /// <summary>Filled, at once, on the main thread, on a 1080-pixel phone of 411 units.</summary>
    public static readonly HouseAdOptions Instant = new() { ArrivalSeconds = 0, DeviceScale = 2.625f, FillRate = 1 };

    private int workerCallbacks;

    /// <summary>Callbacks that ran on a thread other than the test's.</summary>
    public int WorkerCallbacks => workerCallbacks;

    protected override void RunOnWorker(Action callback)
    {
        var thread = new Thread(() =>
        {
            Interlocked.Increment(ref workerCallbacks);
            callback();
        }) { IsBackground = true, Name = "fake ads callbacks" };
        thread.Start();
        thread.Join();
    }
}

public static class FakeAdsHosting
{
    /// <summary>Gives the host's world a fake ads service and returns it; call it before the scene loads.</summary>
    public static FakeAds UseFakeAds(this HeadlessHost host, HouseAdLayout layout, HouseAdOptions? options = null, PictureCatalog? pictures = null)
    {
        var fake = new FakeAds(host.World, layout, options, pictures);
        host.World.Ads = fake;
        return fake;
    }
}
