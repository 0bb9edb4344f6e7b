namespace RoomEscape.Engine.Tests;

/// <summary>
/// A picture or sound a scene names that is not in its folder: the scene loads all the same, the
/// object keeps the picture (so a host draws a placeholder) or the clip (so it stays silent), and
/// each missing file is one error line a run, naming the scene file, the object, the field and the file.
/// </summary>
public sealed class MissingAssetTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    private HeadlessHost Host(params (string Name, string Json)[] scenes)
    {
        var sounds = new SoundCatalog(Path.Combine(content.Folder, "audio"));
        var source = new InMemorySceneSource(TestContent.Types, content.Pictures, sounds);
        foreach (var (name, json) in scenes) source.Add(name, json);
        return new HeadlessHost(source);
    }

    public static TheoryData<string, string, string> Rows => new()
    {
        { """{"name": "A", "image": {"picture": "gone.svg"}}""", "A: image.picture: there is no picture \"gone.svg\"", "a placeholder is drawn instead" },
        { """{"name": "A", "behaviours": [{"class": "FieldKinds", "fields": {"Art": "ui/gone.svg"}}]}""", "A: FieldKinds.Art: there is no picture \"ui/gone.svg\"", "placeholder" },
        { """{"name": "A", "behaviours": [{"class": "FieldKinds", "fields": {"Arts": ["dot.svg", "gone.svg"]}}]}""", "A: FieldKinds.Arts[1]: there is no picture \"gone.svg\"", "placeholder" },
        { """{"name": "A", "children": [{"name": "B", "audio": {"clip": "se/gone.wav", "playOnAwake": true}}]}""", "A/B: audio.clip: there is no sound \"se/gone.wav\"", "it stays silent" },
        // A name of thousands of characters is quoted short: the line stays one a player can read.
        { $$$"""{"name": "A", "image": {"picture": "{{{new string('p', 5000)}}}.svg"}}""", "A: image.picture: there is no picture \"pppp", "… (" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_missing_file_is_one_line_naming_it_and_the_scene_loads_without_it(string root, string message, string instead)
    {
        using var host = Host(("main", Scene.Of(root, """{"name": "Other", "image": {"picture": "dot.svg"}}""")));

        host.LoadScene("main").Step();

        var line = Assert.Single(host.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("main.json: " + message, line.Text);
        Assert.Contains(instead, line.Text);
        Assert.Contains(content.Folder, line.Text); // which folder it was looked for in
        Assert.True(host.Get("Other").ActiveSelf);
    }

    [Fact]
    public void The_object_keeps_the_missing_picture_and_clip_so_the_host_can_stand_in_for_them()
    {
        using var host = Host(("main", Scene.Of(
            """{"name": "A", "image": {"picture": "gone.svg"}, "audio": {"clip": "gone.wav"}}""")));
        host.LoadScene("main");

        Assert.Equal("gone.svg", host.Get("A").GetComponent<Image>()!.Picture!.Path);
        var player = host.Get("A").GetComponent<AudioSource>()!;
        Assert.Equal("gone.wav", player.Clip!.Path);
        player.Play(); // silence, and no fault
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_file_missing_from_several_scenes_and_loads_is_told_once_a_run()
    {
        const string root = """{"name": "A", "image": {"picture": "gone.svg"}}""";
        using var host = Host(("one", Scene.Of(root)), ("two", Scene.Of(root, """{"name": "B", "image": {"picture": "gone.svg"}}""")));

        host.LoadScene("one").LoadScene("two").LoadScene("one");

        Assert.Single(host.Log.Lines);
    }

    [Fact]
    public void Every_missing_file_of_a_scene_is_listed_for_checks_before_any_load()
    {
        var sounds = new SoundCatalog(Path.Combine(content.Folder, "audio"));
        var scene = SceneParser.Parse("main.json", Scene.Of(
            """{"name": "A", "image": {"picture": "dot.svg"}, "audio": {"clip": "gone.wav"}}""",
            """{"name": "B", "image": {"picture": "gone.svg"}}"""), TestContent.Types, content.Pictures, sounds);

        Assert.Collection(scene.MissingFiles,
            m => Assert.StartsWith("main.json: A: audio.clip: there is no sound \"gone.wav\"", m),
            m => Assert.StartsWith("main.json: B: image.picture: there is no picture \"gone.svg\"", m));
    }
}
