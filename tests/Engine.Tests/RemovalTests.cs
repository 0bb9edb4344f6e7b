/*
 * Checks that removal takes effect both in the world and in references that other code still
 * holds. A removed object is still an ordinary .NET reference, but its own comparison with null
 * and its conversion to bool report it as gone, and the tests lean on this when they write
 * Assert.True(a). Removal is tried at once and after a delay, on components and on whole trees,
 * and with further removals set off along the way. Recorder notes end in the frame number, so they
 * show the order and the time of each step.
 */
namespace RoomEscape.Engine.Tests;

/// <summary>Removing objects and components, and how a removed one reads through a cached reference.</summary>
public sealed class RemovalTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// In a generic method the compiler takes operators from the constraint type, so these helpers
    /// check that == and the conversion to bool still reach the engine's own versions and not a
    /// plain reference test.
    /// </summary>
    private static bool IsNull<T>(T? t) where T : Behaviour => t == null;
    private static bool Truth<T>(T? t) where T : Behaviour => t;
    private static bool IsNullComponent<T>(T? t) where T : Component => t == null;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_removed_object_or_component_reads_as_null_and_false(bool removeObject)
    {
        using var host = content.Load(Scene.Of(Scene.Recorder("A", "\"image\": {}")));
        GameObject o = host.Get("A");
        Recorder r = host.Behaviour<Recorder>("A");
        Behaviour b = r;
        Image image = o.GetComponent<Image>()!;
        bool Alive(EngineObject? e) => e;

        Assert.False(r == null || b == null || o == null || IsNull(r) || !Truth(r) || !Alive(o) || r!.Equals(null));
        if (removeObject) host.World.Destroy(o);
        else host.World.Destroy(r);

        Assert.True(r == null);
        Assert.False(r != null);
        Assert.True(b == null);
        Assert.False(Alive(r));
        Assert.True(IsNull(r));
        Assert.False(Truth(r));
        // The reference itself is not null, or this call would throw.
        Assert.True(r!.Equals(null));
        // Removing the object takes its image along; removing the recorder leaves the object and
        // its image alive.
        Assert.Equal(removeObject, o == null);
        Assert.Equal(removeObject, Alive(o) == false);
        Assert.Equal(removeObject, IsNullComponent(image));
        Assert.Null(o!.GetComponent<Recorder>());
        if (!removeObject) Assert.DoesNotContain(r, o.Components);
    }

    /// <summary>
    /// The frame count is the delay divided by the frame time, rounded up: 0.6 / 0.25 = 2.4 gives
    /// 3. Values such as 0.1 and 0.3 are not exact in binary, and that rounding must not cost an
    /// extra frame.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, 2)]
    [InlineData(0.25f, 0.6f, 3)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(1f / 60f, 0.5f, 30)]
    public void Destroy_with_a_delay_removes_in_the_first_frame_the_delay_has_passed(float frameSeconds, float delay, int frames)
    {
        using var host = content.Load(Scene.Of(Scene.Recorder("A"), Scene.Recorder("B")), frameSeconds);
        var a = host.Get("A");
        var b = host.Behaviour<Recorder>("B");

        host.World.Destroy(a, delay);
        host.World.Destroy(b, delay);
        host.Step(frames - 1);
        Assert.True(a);
        Assert.True(b);
        host.Step();

        Assert.True(a == null);
        Assert.True(b == null);
        Assert.Equal([$"A OnDestroy {frames}", $"B OnDestroy {frames}"], host.Notes().Where(n => n.Contains("OnDestroy")));
        // The object still had its Update in the frame that removed it, so a due removal comes
        // after the updates.
        Assert.Contains($"A Update {frames}", host.Notes());
    }

    [Fact]
    public void Destroy_without_a_delay_removes_at_once()
    {
        using var host = content.Load(Scene.Of(Scene.Recorder("A")));

        host.World.Destroy(host.Get("A"), 0);

        Assert.Null(host.World.Find("A"));
        Assert.Empty(host.World.Roots);
    }

    [Fact]
    public void Removing_an_object_removes_its_children_and_all_their_components()
    {
        using var host = content.Load(Scene.Of(
            Scene.Recorder("P", "\"children\": [" + Scene.Recorder("C", "\"image\": {}, \"text\": {}, \"children\": [" + Scene.Recorder("G") + "]") + "]"),
            Scene.Recorder("Q")));
        var p = host.Get("P");
        var c = host.Get("P/C");
        var g = host.Get("P/C/G");
        // Copied before the removal so that the recorder, image and text can still be examined
        // once the object is gone.
        var parts = c.Components.ToList();
        host.Step();

        host.World.Destroy(p);
        host.Step();

        Assert.All(new[] { p, c, g }, o => Assert.True(o.IsDestroyed));
        Assert.All(parts, part => Assert.True(part.IsDestroyed));
        Assert.Equal(3, parts.Count);
        Assert.Null(c.GetComponent<Image>());
        Assert.Equal([host.Get("Q")], host.World.Roots);
        Assert.Null(host.World.Find("G"));
        // OnDestroy runs from the deepest child up, so a parent is told after its children.
        Assert.Equal(["G OnDestroy 1", "C OnDestroy 1", "P OnDestroy 1"], host.Notes().Where(n => n.Contains("OnDestroy")));
        Assert.Equal(["Q Update 2", "Q OnGUI 2"], host.NotesOf(2));
    }

    /// <summary>
    /// The rows point the Cleaner on First at its sibling, at its own object and at an object
    /// outside the tree being removed.
    /// </summary>
    [Theory]
    [InlineData("\"Other\": \"P/Second\"")]
    [InlineData("\"OtherPart\": \"P/First\"")]
    [InlineData("\"Other\": \"Elsewhere\"")]
    public void A_removal_step_that_removes_more_does_not_upset_the_removal(string field)
    {
        using var host = content.Load(Scene.Of($$$"""
            {"name": "P", "children": [
              {"name": "First", "behaviours": [{"class": "Cleaner", "fields": {{{{field}}}}}, {"class": "Recorder", "fields": {"Tag": "First"}}]},
              {"name": "Second", "behaviours": [{"class": "Recorder", "fields": {"Tag": "Second"}}]}]}
            """, Scene.Recorder("Elsewhere")));
        var p = host.Get("P");
        var parts = p.Children.SelectMany(c => c.Components).ToList();

        host.World.Destroy(p);

        Assert.All(parts, part => Assert.True(part.IsDestroyed));
        // Single fails on two matches as well as on none, so a part whose OnDestroy ran twice
        // would show here.
        Assert.Single(host.Notes(), n => n == "First OnDestroy 0");
        Assert.Single(host.Notes(), n => n == "Second OnDestroy 0");
        Assert.Empty(host.Errors());
    }
}
