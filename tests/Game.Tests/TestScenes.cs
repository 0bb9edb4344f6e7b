using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>Small scenes made in the test, on the game's behaviours plus this assembly's stand-ins.</summary>
public static class TestScenes
{
    private static readonly TypeRegistry Types = MakeTypes();

    private static TypeRegistry MakeTypes()
    {
        var t = TypeRegistry.FromAssemblies(typeof(GameSetup).Assembly, typeof(TestScenes).Assembly);
        return t;
    }

    /// <summary>A host whose scenes are the given (name, json) pairs.</summary>
    public static HeadlessHost Host(params (string Name, string Json)[] scenes) => Host(null, scenes);

    /// <summary>The same, with sounds from the given folder.</summary>
    public static HeadlessHost Host(string? soundFolder, params (string Name, string Json)[] scenes)
    {
        var sounds = soundFolder is null ? GameSetup.CreateSounds() : new SoundCatalog(soundFolder);
        var source = new InMemorySceneSource(Types, GameSetup.CreatePictures(), sounds);
        foreach (var (name, json) in scenes) source.Add(name, json);
        return new HeadlessHost(source);
    }
}
