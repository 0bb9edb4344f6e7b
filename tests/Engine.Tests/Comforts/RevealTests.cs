/*
 * Tests the marks shown while Space is held. Hold keeps the key down over later steps until
 * Release, and Comforts.Marked is worked out anew as frames run, so each check follows a step. The
 * second test plugs in the Switch class as rules, both to forbid the reveal and to count how often
 * it is asked.
 */
namespace RoomEscape.Engine.Tests.Comforts;

/// <summary>The reveal on a small scene: it marks exactly what a tap reaches, while its key is held and the rules allow.</summary>
public sealed class RevealTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    private static string At(string name, float x, float y, string extra = "") =>
        Scene.Button(name, $"\"position\": [{x}, {y}]" + (extra.Length > 0 ? ", " + extra : ""));

    /// <summary>
    /// Sorted by path, so the checks do not depend on the order of marking.
    /// </summary>
    private static string[] Marked(HeadlessHost host) => [.. host.Comforts.Marked.Select(t => t.Object.Path).Order()];

    [Fact]
    public void Holding_space_marks_what_a_tap_reaches_and_letting_go_clears_the_marks()
    {
        // Cover has the same centre as Covered and follows it in the scene, so it takes the tap.
        // The slider is marked as well, though it is not a button.
        using var host = content.Load(Scene.Of(
            At("A", -300, -400), At("B", 300, -400), At("Hidden", 0, 0, "\"active\": false"),
            At("Covered", 0, 500), "{\"name\": \"Cover\", \"position\": [0, 500], \"size\": [400, 400], \"image\": {}}",
            """{"name": "S", "position": [0, 200], "size": [600, 80], "slider": {"min": 0, "max": 1, "value": 0.5}}"""));

        host.Step();
        Assert.Empty(host.Comforts.Marked);
        host.Hold(Key.Space).Step();
        Assert.Equal(["A", "B", "S"], Marked(host));
        Assert.Equal(UiGeometry.RectOf(host.Get("A")), host.Comforts.Marked.Single(t => t.Object.Name == "A").Visible);
        host.Release(Key.Space).Step();
        Assert.Empty(host.Comforts.Marked);
    }

    [Fact]
    public void The_rules_may_keep_the_reveal_off_and_are_asked_every_frame_held_or_not()
    {
        using var host = content.Load(Scene.Of(At("A", 0, 0)));
        var rules = new Switch();
        host.Comforts.Rules = rules;

        // No key is down in these three frames, yet the rules are asked once in each.
        host.Step(3);
        Assert.Equal(3, rules.Asked);
        rules.Allow = false;
        host.Hold(Key.Space).Step();
        Assert.Empty(host.Comforts.Marked);
        // Space is still held from before, so the marks appear on the next frame without a new
        // press.
        rules.Allow = true;
        host.Step();
        Assert.Equal(["A"], Marked(host));
    }

    private sealed class Switch : IComfortRules
    {
        public bool Allow = true;
        public int Asked;
        public string? TapFor(World world, Key key) => null;
        public bool RevealAllowed(World world) { Asked++; return Allow; }
    }
}
