
/*
 * Checks how SingletonBehaviour finds, keeps and removes instances across scene loads and worlds.
 * The tests describe small scenes in JSON that names behaviours by class, both the game's stores,
 * FlagManager and GdManager, and the three small behaviours declared here. TestScenes.Host turns
 * the JSON into a host, LoadScene creates the objects, and Instance is then read for the result.
 * Instance is static but answers for the current world, so creating or switching a host changes
 * what it returns.
 */
namespace RoomEscape.Game.Tests;

/// <summary>Stands in for a service that shares its object with other behaviours (as the audio service does).</summary>
public sealed class SharedObjectService : SingletonBehaviour<SharedObjectService>
{
    /// <summary>
    /// With false, a second instance takes only itself off its object, so the other behaviours
    /// there go on running.
    /// </summary>
    protected override void Awake() => KeepFirstInstance(removeWholeObject: false);
}

/// <summary>A per-scene service with no duplicate check (as the music of a scene).</summary>
public sealed class PerSceneService : SingletonBehaviour<PerSceneService>
{
    /// <summary>
    /// Filled from the scene's fields, so a test can tell which scene an instance came from.
    /// </summary>
    public string Label = "";
}

/// <summary>Counts its frames, to show that it keeps running beside a removed duplicate.</summary>
public sealed class FrameCounter : Behaviour
{
    public int Frames;
    protected override void Update() => Frames++;
}

public class SingletonTests
{
    /// <summary>
    /// Each store sits on its own object, so removing a duplicate store along with its object costs
    /// nothing else.
    /// </summary>
    private const string Stores = """
        {"objects": [
          {"name": "FlagManager", "behaviours": [{"class": "FlagManager"}]},
          {"name": "GdManager", "behaviours": [{"class": "GdManager"}]}
        ]}
        """;

    [Fact]
    public void First_instance_finds_the_store_with_256_false_flags()
    {
        using var host = TestScenes.Host(("a", Stores)).LoadScene("a");
        var store = FlagManager.Instance;
        Assert.NotNull(store);
        Assert.Equal(256, store.flags.Length);
        Assert.All(store.flags, f => Assert.False(f));
        Assert.Equal(new[] { false, false }, GdManager.Instance.flags);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_store_copy_in_a_later_scene_removes_its_whole_object_and_the_flags_survive()
    {
        // The copy carries a second behaviour and a child, which must both disappear: this is what
        // tells removal of the whole object from removal of the behaviour alone.
        const string later = """
            {"objects": [
              {"name": "Copy", "behaviours": [{"class": "FlagManager"}, {"class": "FrameCounter"}],
               "children": [{"name": "Child"}]}
            ]}
            """;
        using var host = TestScenes.Host(("a", Stores), ("b", later)).LoadScene("a");
        var first = FlagManager.Instance;
        first.flags[5] = true;
        first.flags[200] = true;

        // A frame runs after the load, so the checks below see the world once it has settled.
        host.LoadScene("b").Step();

        Assert.Same(first, FlagManager.Instance);
        Assert.True(FlagManager.Instance.flags[5]);
        Assert.True(FlagManager.Instance.flags[200]);
        Assert.Null(host.World.Find("Copy"));
        Assert.Null(host.World.Find("Child"));
        Assert.Single(host.World.FindObjectsOfType<FlagManager>());
        Assert.Empty(host.World.FindObjectsOfType<FrameCounter>());
    }

    [Fact]
    public void The_stores_survive_a_scene_that_has_none()
    {
        using var host = TestScenes.Host(("a", Stores), ("empty", """{"objects": []}""")).LoadScene("a");
        GdManager.Instance.flags[1] = true;
        host.LoadScene("empty").Step();
        Assert.True(GdManager.Instance.flags[1]);
        Assert.NotNull(host.World.Find("GdManager"));
    }

    [Fact]
    public void ResetFlags_clears_in_a_new_array_of_the_same_length_and_leaves_storage_alone()
    {
        using var host = TestScenes.Host(("a", Stores)).LoadScene("a");
        // A stored value for the same flag that is set in memory below: the reset must clear the
        // array and leave this one at 1.
        host.Preferences.SetInt("flag007", 1);
        var store = FlagManager.Instance;
        // Kept to show that the reset swaps the array. Code that holds on to a store's flags
        // across a reset would go on reading the old array.
        var old = store.flags;
        store.flags[7] = true;
        store.flags[255] = true;

        store.ResetFlags();

        Assert.NotSame(old, store.flags);
        Assert.Equal(256, store.flags.Length);
        Assert.All(store.flags, f => Assert.False(f));
        Assert.Equal(1, host.Preferences.GetInt("flag007"));
        GdManager.Instance.ResetFlags();
        Assert.Equal(2, GdManager.Instance.flags.Length);
    }

    [Fact]
    public void A_duplicate_service_that_shares_its_object_removes_only_itself()
    {
        // Order matters: Service comes first and is kept, so the instance on Shared is the
        // duplicate.
        const string scene = """
            {"objects": [
              {"name": "Service", "behaviours": [{"class": "SharedObjectService"}]},
              {"name": "Shared", "behaviours": [{"class": "SharedObjectService"}, {"class": "FrameCounter"}]}
            ]}
            """;
        using var host = TestScenes.Host(("a", scene)).LoadScene("a");
        host.Step(3);

        var shared = host.Get("Shared");
        Assert.Null(shared.GetComponent<SharedObjectService>());
        // Three frames ran and three were counted, so losing its neighbour did not cost the
        // counter a frame.
        Assert.Equal(3, shared.GetComponent<FrameCounter>()!.Frames);
        Assert.Same(host.Get("Service").GetComponent<SharedObjectService>(), SharedObjectService.Instance);
        Assert.True(host.Get("Service").KeptAcrossLoads);
    }

    [Fact]
    public void A_cache_pointing_at_a_removed_per_scene_service_finds_the_new_scenes_instance()
    {
        // With three dollar signs an insertion needs three braces, so the single and double braces
        // of the JSON stay as text. Scene("room") gives a Music object whose Label is "room".
        static string Scene(string label) =>
            $$$"""{"objects": [{"name": "Music", "behaviours": [{"class": "PerSceneService", "fields": {"Label": "{{{label}}}"}}]}]}""";
        using var host = TestScenes.Host(("title", Scene("title")), ("room", Scene("room"))).LoadScene("title");
        // Reading Instance here fills the cache; without it, the second scene would have no stale
        // reference to get past.
        var old = PerSceneService.Instance;
        Assert.Equal("title", old.Label);

        host.LoadScene("room");

        // The reference itself is not null, since its Label was just read. The equality operator
        // reports a removed behaviour as null, which Assert.Null, a plain reference check, would
        // not see.
        Assert.True(old == null);
        Assert.Equal("room", PerSceneService.Instance.Label);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_missing_store_logs_its_line_on_every_call_and_reads_absent()
    {
        using var host = TestScenes.Host(("empty", """{"objects": []}""")).LoadScene("empty");

        // Asked twice on purpose: a failed search is not remembered, so each call searches and
        // logs again, which gives the count of 2.
        Assert.Null(FlagManager.Instance);
        Assert.Null(FlagManager.Instance);

        Assert.Equal(2, host.Log.Count("FlagManageris nothing"));
        Assert.Contains(host.Log.Lines, l => l is { Level: LogLevel.Error, Text: "FlagManageris nothing" });
    }

    [Fact]
    public void A_store_in_an_inactive_object_is_not_found()
    {
        // The store is in the scene but its object is inactive, and the search passes over it,
        // with the same log line as for a missing store.
        const string scene = """{"objects": [{"name": "FlagManager", "active": false, "behaviours": [{"class": "FlagManager"}]}]}""";
        using var host = TestScenes.Host(("a", scene)).LoadScene("a");
        Assert.Null(FlagManager.Instance);
        Assert.True(host.Log.Contains("FlagManageris nothing"));
    }

    [Fact]
    public void Two_worlds_on_one_thread_each_find_their_own_store()
    {
        using var first = TestScenes.Host(("a", Stores)).LoadScene("a");
        FlagManager.Instance.flags[9] = true;
        // Loading the second world makes it the current one, so Instance must not hand back the
        // store cached from the first.
        using var second = TestScenes.Host(("a", Stores)).LoadScene("a");
        Assert.False(FlagManager.Instance.flags[9]);
        // Switching back must find the first world's store again, with flag 9 still set.
        first.World.MakeCurrent();
        Assert.True(FlagManager.Instance.flags[9]);
    }
}
