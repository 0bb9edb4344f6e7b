/*
 * Reads scene files from a folder through one JsonSceneSource, ahead of time or directly, and
 * checks what the source keeps. ReadAhead answers true or false, while Read returns the definition
 * or throws SceneFileException. The tests write files into the folder, read them, and in some
 * cases delete or replace a file to tell a kept result from a fresh read.
 */
namespace RoomEscape.Engine.Tests;

/// <summary>Scenes read ahead on a worker: kept for the load, never a kept failure, one definition however many threads read.</summary>
public sealed class SceneReadAheadTests : IDisposable
{
    private const string Good = """{"objects": [{"name": "Desk", "image": {"picture": "dot.svg"}, "behaviours": [{"class": "Recorder", "fields": {"Tag": "D"}}]}]}""";

    private readonly TestContent content = new();
    private readonly string scenes;
    private readonly JsonSceneSource source;

    /// <summary>
    /// Field initializers run before this body, so content.Folder is ready. The folder is made here
    /// because Write needs it to exist.
    /// </summary>
    public SceneReadAheadTests()
    {
        scenes = System.IO.Path.Combine(content.Folder, "scenes");
        Directory.CreateDirectory(scenes);
        source = new JsonSceneSource(scenes, TestContent.Types, content.Pictures);
    }

    public void Dispose() => content.Dispose();

    private void Write(string name, string json) => File.WriteAllText(System.IO.Path.Combine(scenes, name + ".json"), json);

    [Fact]
    public void A_scene_read_ahead_is_loaded_from_what_was_read()
    {
        Write("study", Good);
        Assert.True(source.ReadAhead("study"));
        // With the file gone, the load below can succeed only from the definition kept by
        // ReadAhead.
        File.Delete(System.IO.Path.Combine(scenes, "study.json"));

        using var host = new HeadlessHost(source);
        host.LoadScene("study");

        Assert.Equal("D", host.Behaviour<Recorder>("Desk").Tag);
        Assert.Same(source.Read("study"), source.Read("study"));
    }

    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("""{"objects": [{"name": "Desk",""", "broken.json")]
    [InlineData("""{"objects": [{"name": "Desk", "behaviours": [{"class": "NoSuchThing"}]}]}""", "NoSuchThing")]
    [InlineData("""{"objects": [{"name": "Desk", "image": {"picture": "../outside.svg"}}]}""", "outside.svg")]
    public void A_scene_that_cannot_be_read_ahead_keeps_nothing(string? json, string told)
    {
        if (json is not null) Write("broken", json);

        Assert.False(source.ReadAhead("broken"));
        // The load reads it again and says what is wrong; once mended, it loads.
        var e = Assert.Throws<SceneFileException>(() => source.Read("broken"));
        Assert.Contains(told, e.Message);
        // The same source and the same name are used again, so a remembered failure would make
        // this load fail too.
        Write("broken", Good);
        using var host = new HeadlessHost(source);
        Assert.Equal("D", host.LoadScene("broken").Behaviour<Recorder>("Desk").Tag);
    }

    [Fact]
    public void Threads_reading_one_scene_at_once_all_get_the_same_definition()
    {
        Write("study", Good);
        const int readers = 8;
        // Holds the readers back until all eight have arrived, so that they reach the source
        // together. Each needs a thread of its own: with a lower MaxDegreeOfParallelism they would
        // wait here for ever.
        var start = new Barrier(readers);
        var got = new SceneDefinition[readers];

        Parallel.For(0, readers, new ParallelOptions { MaxDegreeOfParallelism = readers }, i =>
        {
            start.SignalAndWait();
            // Even readers read directly and odd ones read ahead first, so both ways in compete. A
            // failed ReadAhead leaves null, which the comparison with got[0] then catches.
            got[i] = i % 2 == 0 ? source.Read("study") : (source.ReadAhead("study") ? source.Read("study") : null!);
        });

        Assert.All(got, d => Assert.Same(got[0], d));
    }

    [Fact]
    public void The_scene_names_are_the_folders_json_files_in_order()
    {
        Write("title", Good);
        Write("room1", Good);
        File.WriteAllText(System.IO.Path.Combine(scenes, "notes.txt"), "not a scene");

        // "title" was written first, so the order comes from the names, and notes.txt is left out.
        Assert.Equal(["room1", "title"], source.SceneNames());
        // A folder that does not exist gives an empty list, not an exception.
        Assert.Empty(new JsonSceneSource(System.IO.Path.Combine(scenes, "gone"), TestContent.Types, content.Pictures).SceneNames());
    }
}
