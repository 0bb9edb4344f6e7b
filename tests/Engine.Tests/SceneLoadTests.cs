/*
 * Changes scenes on a HeadlessHost and checks the result from the notes that Recorder behaviours
 * leave, such as "B Start 1": tag, step and frame number. content.Host takes scenes as name and
 * text pairs; LoadScene called between frames loads at once, with frame 0 before the first Step.
 * Hopper behaviours ask for a load from inside a scene, where the timing differs, and Keep marks
 * objects that outlive a load. The last tests look objects up by type, name and path, partly after
 * such loads, because kept objects change the order of the roots.
 */
namespace RoomEscape.Engine.Tests;

/// <summary>Loading scenes: when it happens, what it keeps, what it removes, and finding objects.</summary>
public sealed class SceneLoadTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The usual scene to arrive in: its one Recorder is C, so a note starting with C shows what
    /// the new scene did and in which frame.
    /// </summary>
    private static readonly string Two = Scene.Of(Scene.Recorder("C"));
    /// <summary>
    /// Well-formed JSON whose behaviour class does not exist, so it fails when the scene is read
    /// and not as a syntax error.
    /// </summary>
    private static readonly string Broken = Scene.Of("""{"name": "X", "behaviours": [{"class": "Nope"}]}""");

    [Fact]
    public void LoadScene_during_a_frame_takes_effect_at_its_end()
    {
        using var host = content.Host(
            ("one", Scene.Of("""{"name": "H", "behaviours": [{"class": "Hopper", "fields": {"Next": "two"}}]}""", Scene.Recorder("B"))),
            ("two", Two));
        host.LoadScene("one");

        host.Step();

        Assert.Equal("two", host.World.SceneName);
        // Hopper asks for "two" during frame 1, yet B still gets its Start, Update and OnGUI in
        // that frame before it is destroyed. C is created in the same frame but has to wait until
        // frame 2 for its Start.
        Assert.Equal(["B Awake 0", "B Start 1", "B Update 1", "B OnGUI 1", "B OnDestroy 1", "C Awake 1"], host.Notes());
        host.Step();
        Assert.Equal(["C Start 2", "C Update 2", "C OnGUI 2"], host.NotesOf(2));
        Assert.Null(host.World.Find("B"));
    }

    [Fact]
    public void LoadSceneNow_from_an_update_removes_the_old_scene_at_once_and_the_frame_goes_on()
    {
        using var host = content.Host(
            ("one", Scene.Of("""{"name": "H", "behaviours": [{"class": "Hopper", "fields": {"Next": "two", "Now": true}}]}""",
                Scene.Recorder("B"), Scene.Recorder("B2"))),
            ("two", Two));
        host.LoadScene("one");

        host.Step(2);

        Assert.Empty(host.Errors());
        // H comes first, so its update removes B and B2 before theirs run, and no "B Update 1" may
        // appear. Roots go last to first, hence B2 before B. Start notes are filtered out, so the
        // check does not depend on whether those ran before the load.
        Assert.Equal(["B2 OnDestroy 1", "B OnDestroy 1", "C Awake 1"], host.NotesOf(1).Where(n => !n.Contains("Start")));
        // C was made in the middle of frame 1 and must not join that frame; its first Start,
        // Update and OnGUI belong to frame 2.
        Assert.Equal(["C Start 2", "C Update 2", "C OnGUI 2"], host.NotesOf(2));
    }

    [Fact]
    public void A_scene_that_loads_another_from_its_creation_step_hands_over_cleanly()
    {
        using var host = content.Host(
            ("boot", Scene.Of("""{"name": "H", "behaviours": [{"class": "Hopper", "fields": {"Next": "two", "InAwake": true}}]}""", Scene.Recorder("B"))),
            ("two", Two));

        host.LoadScene("boot").Step();

        Assert.Equal("two", host.World.SceneName);
        Assert.Equal([host.Get("C")], host.World.Roots);
        // C wakes in frame 0, so the change to "two" is finished inside LoadScene, before the
        // first Step.
        Assert.Equal(["C Awake 0", "C Start 1", "C Update 1", "C OnGUI 1"], host.Notes().Where(n => n.StartsWith('C')));
        // B stands after the Hopper in "boot". It may be noted as destroyed, but it must not wake,
        // start or update in a scene that is already being left.
        Assert.DoesNotContain(host.Notes(), n => n.StartsWith("B ") && !n.Contains("OnDestroy"));
        Assert.Empty(host.Errors());
    }

    [Theory]
    [InlineData("broken", false)]
    [InlineData("broken", true)]
    [InlineData("missing", false)]
    [InlineData("missing", true)]
    public void A_scene_that_cannot_load_leaves_the_current_one_running(string scene, bool duringFrame)
    {
        // "missing" is given no text here, so it stands for a scene that does not exist, while
        // "broken" exists but cannot be read. The three dollar signs let {{{scene}}} be filled in
        // while the JSON's own braces stay literal.
        using var host = content.Host(
            ("one", Scene.Of(Scene.Recorder("A", "\"children\": [{\"name\": \"Child\"}]"),
                $$$"""{"name": "H", "behaviours": [{"class": "Hopper", "fields": {"Next": "{{{scene}}}", "AtFrame": 2}}]}""")),
            ("broken", Broken));
        // This step is frame 1, and AtFrame is 2, so the Hopper's request falls in the next step.
        host.LoadScene("one").Step();
        var a = host.Get("A");

        if (duringFrame)
        {
            host.Step();
            // Inside a frame there is no caller to throw to, so the failure is logged, once, with
            // the reader's message after the prefix. Called from outside, as in the other branch,
            // LoadScene throws the SceneFileException itself.
            Assert.Single(host.Errors(), e => e.StartsWith($"The scene \"{scene}\" could not be loaded: {scene}.json: "));
        }
        else
        {
            var e = Assert.Throws<SceneFileException>(() => host.LoadScene(scene));
            Assert.StartsWith($"{scene}.json: ", e.Message);
        }
        host.Step();

        Assert.Equal("one", host.World.SceneName);
        Assert.Same(a, host.Get("A"));
        // The object converts to bool and must still count as alive; a reference that is merely
        // not null would not show that.
        Assert.True(a);
        Assert.Same(a, host.Get("A/Child").Parent);
        // A and H, with no half-made root left over from the scene that failed.
        Assert.Equal(2, host.World.Roots.Count);
        // The frame number is asked for because the branches differ: the run with duringFrame has
        // taken one step more.
        Assert.Contains($"A Update {host.Frame()}", host.Notes());
        Assert.DoesNotContain(host.Notes(), n => n.Contains("OnDestroy"));
    }

    [Theory]
    [InlineData("K")]
    [InlineData("K/KC")]
    public void Kept_objects_survive_with_their_children_and_state_and_the_rest_is_removed(string keptFrom)
    {
        using var host = content.Host(
            ("one", Scene.Of(Scene.Recorder("S", "\"children\": [" + Scene.Recorder("SC") + "]"),
                Scene.Recorder("K", "\"children\": [" + Scene.Recorder("KC") + "]"))),
            ("two", Two));
        host.LoadScene("one").Step();
        var k = host.Get("K");
        var kc = host.Behaviour<Recorder>("K/KC");
        var s = host.Get("S");
        // A value that is not in the file, so finding 7 after the load shows that the object lived
        // on and was not made again.
        kc.Count = 7;
        host.Behaviour<Recorder>(keptFrom).Keep();

        host.LoadScene("two").Step();

        Assert.Same(k, host.Get("K"));
        Assert.Same(kc, host.Behaviour<Recorder>("K/KC"));
        Assert.Equal(7, kc.Count);
        Assert.True(k.KeptAcrossLoads);
        // A kept object goes on reporting the scene that made it, not the one now loaded.
        Assert.Equal("one", k.SceneName);
        Assert.Equal([k, host.Get("C")], host.World.Roots);
        // The variable still holds a reference, but the object's own == reports a removed object
        // as null. Assert.Null looks at the bare reference and would fail here.
        Assert.True(s == null);
        Assert.Null(host.World.Find("S/SC"));
        // Children are destroyed before their parent. The frame is 1 because the load happens
        // between the two steps, and K and KC must not appear.
        Assert.Equal(["SC OnDestroy 1", "S OnDestroy 1"], host.Notes().Where(n => n.Contains("OnDestroy")));
        Assert.Contains("KC Update 2", host.Notes());
    }

    [Fact]
    public void A_removal_step_that_removes_another_root_does_not_upset_the_load()
    {
        // Roots are removed last to first, so B goes before A, and its Cleaner then removes A
        // while the load is still working through the old roots.
        using var host = content.Host(
            ("one", Scene.Of(Scene.Recorder("A"),
                """{"name": "B", "behaviours": [{"class": "Cleaner", "fields": {"Other": "A"}}]}""",
                Scene.Recorder("K"))),
            ("two", Two));
        host.LoadScene("one");
        var k = host.Get("K");
        host.Behaviour<Recorder>("K").Keep();

        host.LoadScene("two").Step();

        Assert.Equal([k, host.Get("C")], host.World.Roots);
        Assert.Contains("K Update 1", host.Notes());
        // A is removed by the Cleaner and is also due to go with its scene, yet its OnDestroy must
        // run exactly once.
        Assert.Single(host.Notes(), n => n == "A OnDestroy 0");
    }

    [Fact]
    public void FindObjectOfType_gives_the_first_active_one_in_creation_order_kept_ones_first()
    {
        using var host = content.Host(
            ("one", Scene.Of(Scene.Recorder("Gone"), Scene.Recorder("K"))),
            ("two", Scene.Of(Scene.Recorder("X", "\"active\": false"), Scene.Recorder("Y"), Scene.Recorder("Z"))));
        // After these loads the order is K, X, Y, Z: the kept object stands before the new
        // scene's, and X is inactive, so searches by type pass over it.
        host.LoadScene("one");
        host.Behaviour<Recorder>("K").Keep();
        host.LoadScene("two");
        var world = host.World;

        Assert.Equal("K", world.FindObjectOfType<Recorder>()!.Tag);
        Assert.Equal(["K", "Y", "Z"], world.FindObjectsOfType<Recorder>().Select(r => r.Tag));
        // No Step follows, so a destroyed object must drop out of searches at once.
        world.Destroy(host.Get("K"));
        Assert.Equal("Y", world.FindObjectOfType<Recorder>()!.Tag);
        host.Get("Y").SetActive(false);
        Assert.Equal("Z", host.Behaviour<Recorder>("Z").Find<Recorder>()!.Tag);
        host.Get("Z").SetActive(false);
        Assert.Null(world.FindObjectOfType<Recorder>());
        // No object here carries a Holder, and the answer is null, not an exception.
        Assert.Null(world.FindObjectOfType<Holder>());
    }

    [Theory]
    [InlineData("C", "A/B/C")]
    [InlineData("A/B/C", "A/B/C")]
    [InlineData("B", "A/B")]
    [InlineData("D/C", "D/C")]
    [InlineData("F", "E/F")]
    [InlineData("E/F", "E/F")]
    [InlineData("A/C", null)]
    [InlineData("B/C", null)]
    [InlineData("A/B/C/", null)]
    [InlineData("/A", null)]
    [InlineData("Nope", null)]
    [InlineData("", null)]
    public void Find_takes_a_path_from_a_root_or_the_first_object_of_a_name(string nameOrPath, string? found)
    {
        using var host = content.Load(Scene.Of(
            """{"name": "A", "children": [{"name": "B", "children": [{"name": "C"}]}]}""",
            """{"name": "D", "children": [{"name": "C", "active": false}]}""",
            """{"name": "E", "active": false, "children": [{"name": "F"}]}"""));

        Assert.Equal(found, host.World.Find(nameOrPath)?.Path);
    }

    [Fact]
    public void Find_by_path_looks_past_a_kept_root_of_the_same_name()
    {
        using var host = content.Host(
            ("one", Scene.Of(Scene.Recorder("A"))),
            ("two", Scene.Of("""{"name": "A", "children": [{"name": "Inner"}]}""")));
        host.LoadScene("one").Behaviour<Recorder>("A").Keep();
        host.LoadScene("two");

        // The kept A is the first root but has no child Inner, so the search must go on to the
        // next root of that name and not stop at the first.
        Assert.Same(host.World.Roots[1].Children[0], host.World.Find("A/Inner"));
        Assert.Same(host.World.Roots[0], host.World.Find("A"));
    }
}
