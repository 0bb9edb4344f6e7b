/*
 * HitIndex.Build reads the world's hit rectangles once, and its HitTestScreen must then give the
 * same answer as the world's own for any screen point. The scenes are JSON texts with sliding
 * strips, clips in clips, sliders and overlapping layers. AssertAgrees does the comparing, asking
 * both sides at a grid of points and right at the objects' edges. An index shows the world as it
 * was when built, so after a change Build has to be called again before asking.
 */
namespace RoomEscape.Engine.Tests;

/// <summary>The hit index answers every point as the real hit test does, and follows the world only when built again.</summary>
public sealed class HitIndexTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Positions are offsets from the parent's centre. Room shows x from -540 to 540, and the strip
    /// at -540 puts Stage1's centre on the left edge and Stage2's at 540, so each stage is half in
    /// view. Over spans 10 to 110 and so lies across Go2's centre at 40, as a later sibling.
    /// </summary>
    private const string StripText = """
        {"name": "Room", "position": [0, -60], "size": [1080, 1200], "panel": {"clip": true}, "children": [
          {"name": "PanelRooms", "position": [-540, 0], "size": [1080, 1200], "children": [
            {"name": "Stage1", "size": [1080, 1200], "image": {}, "children": [
              GO1]},
            {"name": "Stage2", "position": [1080, 0], "size": [1080, 1200], "panel": {"clip": true}, "children": [
              GO2,
              {"name": "Over", "position": [-480, 320], "size": [100, 100], "image": {}}]}]}]}
        """;

    private static readonly string Strip = StripText
        .Replace("GO1", Scene.Button("Go1", "\"position\": [500, 0]", "Room/PanelRooms/Stage1/Go1"))
        .Replace("GO2", Scene.Button("Go2", "\"position\": [-500, 300]", "Room/PanelRooms/Stage2/Go2"));

    private const string Slider = """
        {"name": "S", "size": [600, 80], "slider": {"min": 0, "max": 10}, "children": [
          {"name": "Handle", "size": [60, 60], "image": {}}]}
        """;

    public static TheoryData<string> Scenes()
    {
        var scenes = new TheoryData<string> { Scene.Of(Strip, Scene.Button("Top", "\"position\": [0, -900]")), Scene.Of(Slider, Scene.Button("B")) };
        foreach (var row in TapTests.Layers) scenes.Add((string)row[0]);
        scenes.Add(Scene.Of([.. Enumerable.Range(0, 12).Select(NestedClips)]));
        return scenes;
    }

    // Clips in clips at odd places, the outer one starting a hair right of the canvas's left edge: a
    // rectangle cut by a clip then rounds past the clip's own right edge, where the hit test still says no.
    private static string NestedClips(int i)
    {
        // Seeded with the row's number, so a failing scene comes out the same on the next run.
        var random = new Random(i);
        // A culture with decimal commas would break the JSON.
        string N(double v) => v.ToString("0.#####", System.Globalization.CultureInfo.InvariantCulture);
        double w = 100 + random.NextDouble() * 900, h = 60 + random.NextDouble() * 60;
        // Puts the left edge at -540 plus at most 0.01: a width of 300 gives a centre between -390
        // and -389.99.
        double x = w / 2 - 540 + random.NextDouble() * 0.01;
        // The inner clip starts within 0.01 of the outer's left edge and is up to twice as wide,
        // so the outer one cuts its right side. With w 300 and iw 450, ix is about 75 and the
        // inner clip reaches 150 past the outer's right edge.
        double iw = w * (1 + random.NextDouble()), ix = (iw - w) / 2 + random.NextDouble() * 0.01;
        string path = $"Outer{i}/Inner{i}/B{i}";
        // Rows are 150 apart, from -850 to 800, and less than 120 high, so the twelve never
        // overlap.
        return $$"""
            {"name": "Outer{{i}}", "position": [{{N(x)}}, {{i * 150 - 850}}], "size": [{{N(w)}}, {{N(h)}}], "panel": {"clip": true}, "children": [
              {"name": "Inner{{i}}", "position": [{{N(ix)}}, 0], "size": [{{N(iw)}}, {{N(h)}}], "panel": {"clip": true}, "children": [
                {{Scene.Button($"B{i}", $"\"size\": [{N(iw * 2)}, {N(h)}]", path)}}]}]}
            """;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_point_hits_what_the_hit_test_finds(string scene)
    {
        using var host = content.Load(scene);
        var index = new HitIndex().Build(host.World);

        AssertAgrees(host, index);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("turned off")]
    [InlineData("turned on")]
    [InlineData("strip slid")]
    [InlineData("clip dropped")]
    [InlineData("removed")]
    [InlineData("resized")]
    public void Built_again_it_follows_a_button_that_moved_or_turned_off_and_drops_what_it_read(string change)
    {
        using var host = content.Load(Scene.Of(Strip, Scene.Button("A", "\"position\": [0, 700]"), Scene.Button("Off", "\"active\": false, \"position\": [0, 800]")));
        var index = new HitIndex().Build(host.World);
        AssertAgrees(host, index);
        // Each change adds or takes away one entry at most, while a second Build that kept the old
        // entries would go well past that.
        int before = index.Count;

        switch (change)
        {
            case "moved": host.Get("A").Transform.LocalPosition = new(300, -500, 0); break;
            case "turned off": host.Get("A").SetActive(false); break;
            case "turned on": host.Get("Off").SetActive(true); break;
            // Moves the strip on by one stage: Stage2's centre comes to -540, where Stage1's was,
            // and Go2's centre goes to -1040, outside Room's clip.
            case "strip slid": host.Get("Room/PanelRooms").Transform.LocalPosition = new(-1620, 0, 0); break;
            case "clip dropped": host.Get("Room/PanelRooms/Stage2").GetComponent<Panel>()!.Clip = false; break;
            case "removed": host.World.Destroy(host.Get("A")); host.Step(); break;
            case "resized": host.Get("A").Transform.Size = new(900, 900); break;
        }
        // Asked of the world after the change, so the rebuilt index is held to the new state.
        var live = host.World.HitTestScreen(540, 1460);
        index.Build(host.World);

        AssertAgrees(host, index);
        Assert.Equal(live, index.HitTestScreen(host.World, 540, 1460));
        Assert.InRange(index.Count, before - 1, before + 1); // read afresh, not added to what was read
    }

    // A grid over the canvas and the bars beside it, and each object's edges, where a clip cut through a rectangle rounds.
    private static void AssertAgrees(HeadlessHost host, HitIndex index)
    {
        var world = host.World;
        var xs = new List<float>();
        var ys = new List<float>();
        for (float v = -40; v < 2000; v += 23) { xs.Add(v); ys.Add(v); }
        foreach (var root in world.Roots)
            foreach (var o in Flatten(root))
            {
                var r = world.Canvas.CanvasToScreen(UiGeometry.VisibleRectOf(o));
                // Asks at the edge itself, at the nearest float on either side and a little
                // beyond, so a rectangle that counts its edge differently from the hit test is
                // caught.
                foreach (float v in new[] { r.X, r.Right, r.CenterX })
                    xs.AddRange([MathF.BitDecrement(v), v, MathF.BitIncrement(v), v + 0.01f]);
                foreach (float v in new[] { r.Y, r.Bottom, r.CenterY })
                    ys.AddRange([MathF.BitDecrement(v), v, MathF.BitIncrement(v), v + 0.01f]);
            }
        int hits = 0;
        // Every x is paired with every y, so one object's edges are also tried against the rows of
        // all the others.
        foreach (float x in xs)
            foreach (float y in ys)
            {
                var expected = world.HitTestScreen(x, y);
                Assert.True(expected == index.HitTestScreen(world, x, y), $"at ({x}, {y}): {expected.Object?.Path} by the hit test, {index.HitTestScreen(world, x, y).Object?.Path} by the index");
                if (!expected.IsNothing) hits++;
            }
        // If no point hit anything, both sides would agree on nothing everywhere and the test
        // would prove nothing.
        Assert.NotEqual(0, hits);
    }

    private static IEnumerable<GameObject> Flatten(GameObject o) => o.Children.SelectMany(Flatten).Prepend(o);
}
