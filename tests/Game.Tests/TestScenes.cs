
namespace RoomEscape.Game.Tests;

/// <summary>Small scenes made in the test, on the game's behaviours plus this assembly's stand-ins.</summary>
public static class TestScenes
{
    private static readonly TypeRegistry Types =
        TypeRegistry.FromAssemblies(typeof(GameSetup).Assembly, typeof(TestScenes).Assembly);

    /// <summary>A host whose scenes are the given (name, json) pairs, on the game's pictures and sounds.</summary>
    public static HeadlessHost Host(params (string Name, string Json)[] scenes) => Host(null, scenes);

    /// <summary>The same, with the pictures and sounds of a test folder ("pictures/" and the folder itself for sounds).</summary>
    public static HeadlessHost Host(string? folder, params (string Name, string Json)[] scenes)
    {
        var sounds = folder is null ? GameSetup.CreateSounds() : new SoundCatalog(folder);
        var pictures = folder is null ? GameSetup.CreatePictures() : new PictureCatalog(Path.Combine(folder, "pictures"));
        var source = new InMemorySceneSource(Types, pictures, sounds);
        foreach (var (name, json) in scenes) source.Add(name, json);
        var host = new HeadlessHost(source);
        GameSetup.Attach(host.World, GameSetup.ShippedSettings(host.Log), pictures);
        return host;
    }
}
