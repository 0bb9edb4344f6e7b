/*
 * Shows how a world uses the parts its host hands over in World.Parts. Frame systems and a
 * recorder write to the same log, each line ending in the frame number, so one list of lines
 * proves the order within a frame. Parts are kept by type: setting a second one of the same type
 * replaces the first, and Get and Find look a part up by that type.
 */
namespace RoomEscape.Engine.Tests;

/// <summary>What a host gives a world: frame systems run at their places in the frame, services are found by type, and one never given is named.</summary>
public class WorldPartsTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    // Writes its hooks into the log, as the recorder behaviour writes its steps.
    private sealed class Hooks(string tag) : FrameSystem
    {
        public override void BeforeUpdates(World world) => world.Log.Info($"{tag} BeforeUpdates {world.Time.FrameCount}");
        public override void AfterUpdates(World world) => world.Log.Info($"{tag} AfterUpdates {world.Time.FrameCount}");
        public override void AfterFrame(World world) => world.Log.Info($"{tag} AfterFrame {world.Time.FrameCount}");
    }

    /// <summary>
    /// A second type is needed, since another Hooks would take the place of the first instead of
    /// standing beside it.
    /// </summary>
    private sealed class OtherHooks(string tag) : FrameSystem
    {
        public override void AfterUpdates(World world) => world.Log.Info($"{tag} AfterUpdates {world.Time.FrameCount}");
    }

    private sealed class Service;

    /// <summary>
    /// The space before the number keeps frame 1 from matching a line that ends in 11.
    /// </summary>
    private static List<string> Lines(HeadlessHost host, int frame) =>
        host.Log.Lines.Select(l => l.Text).Where(t => t.EndsWith($" {frame}", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_frame_system_runs_before_the_updates_after_the_updates_before_the_gui_and_after_the_handed_over_work()
    {
        using var host = content.Load(Scene.Of(Scene.Recorder("R")));
        host.World.Parts.Set(new Hooks("H"));
        // Posted before the step, yet run only after OnGUI and ahead of AfterFrame, as the
        // expected list shows.
        host.World.Post("queue", () => host.World.Log.Info($"handed over {host.World.Time.FrameCount}"));

        host.Step();

        Assert.Equal(["R Start 1", "H BeforeUpdates 1", "R Update 1", "H AfterUpdates 1", "R OnGUI 1", "handed over 1", "H AfterFrame 1"], Lines(host, 1));
    }

    [Fact]
    public void Systems_run_in_the_order_given_and_one_put_in_the_place_of_another_keeps_its_place()
    {
        using var host = content.Load(Scene.Of());
        host.World.Parts.Set(new Hooks("first")).Set(new OtherHooks("second"));
        // Takes over the slot of "first", which never logs, and so still runs ahead of "second",
        // although it was set later.
        host.World.Parts.Set(new Hooks("again"));

        host.Step();

        Assert.Equal(["again BeforeUpdates 1", "again AfterUpdates 1", "second AfterUpdates 1", "again AfterFrame 1"], Lines(host, 1));
    }

    [Fact]
    public void A_part_no_host_gave_is_an_error_that_names_it_and_one_given_is_found_by_its_type()
    {
        using var host = content.Load(Scene.Of());

        var e = Assert.Throws<InvalidOperationException>(() => host.World.Parts.Get<Service>());
        Assert.Contains(nameof(Service), e.Message);
        // Find answers null for a missing part where Get throws, so it suits a part that may be
        // absent.
        Assert.Null(host.World.Parts.Find<Service>());

        var given = new Service();
        host.World.Parts.Set(given);
        Assert.Same(given, host.World.Parts.Get<Service>());
    }

    [Fact]
    public void The_standard_parts_give_taps_moves_sound_and_feedback_and_the_ads_default_to_none()
    {
        using var host = content.Load(Scene.Of());
        var world = host.World;

        Assert.Same(host.Audio, world.Audio);
        Assert.NotNull(world.Tweens);
        Assert.NotNull(world.Feedback);
        Assert.Same(NoAds.Instance, world.Ads);
        // Setting null brings back NoAds.Instance, so a reader of Ads needs no null check.
        world.Ads = null!;
        Assert.Same(NoAds.Instance, world.Ads);
    }
}
