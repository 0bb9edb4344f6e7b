using RoomEscape.Engine.Core;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Scenes;

/// <summary>Scene files "NAME.json" in a folder, parsed once and kept.</summary>
public sealed class JsonSceneSource(string directory, TypeRegistry types, PictureCatalog pictures, SoundCatalog? sounds = null) : ISceneSource
{
    private readonly Dictionary<string, SceneDefinition> cache = new(StringComparer.Ordinal);

    public string Directory { get; } = directory;

    IScene ISceneSource.Read(string sceneName) => Read(sceneName);

    public SceneDefinition Read(string sceneName)
    {
        if (cache.TryGetValue(sceneName, out var known)) return known;
        if (sceneName.Length == 0 || sceneName.IndexOfAny(['/', '\\', '.']) >= 0)
            throw new SceneFileException($"\"{Excerpt.Of(sceneName)}\" is not a scene name");
        string file = sceneName + ".json";
        string path = System.IO.Path.Combine(Directory, file);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SceneFileException($"{file}: the scene file cannot be read ({e.Message})", e);
        }
        var scene = SceneParser.Parse(file, text, types, pictures, sounds);
        cache[sceneName] = scene;
        return scene;
    }
}

/// <summary>Scenes given as text, for tests and tools.</summary>
public sealed class InMemorySceneSource(TypeRegistry types, PictureCatalog pictures, SoundCatalog? sounds = null) : ISceneSource
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    public InMemorySceneSource Add(string sceneName, string json)
    {
        texts[sceneName] = json;
        return this;
    }

    IScene ISceneSource.Read(string sceneName) => Read(sceneName);

    public SceneDefinition Read(string sceneName) =>
        texts.TryGetValue(sceneName, out var json)
            ? SceneParser.Parse(sceneName + ".json", json, types, pictures, sounds)
            : throw new SceneFileException($"{sceneName}.json: there is no such scene");
}
