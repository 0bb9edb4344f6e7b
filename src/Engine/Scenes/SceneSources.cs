using System.Collections.Concurrent;
using RoomEscape.Engine.Core;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Scenes;

/// <summary>
/// Scene files "NAME.json" in a folder, parsed once and kept. Any thread may read: a host reads the
/// scenes it may load next on a worker (<see cref="ReadAhead"/>), so the world's thread only makes
/// them. Neither waits for the other; should both read one scene at once, the first kept is the one
/// every load of it gets.
/// </summary>
public sealed class JsonSceneSource(string directory, TypeRegistry types, PictureCatalog pictures, SoundCatalog? sounds = null) : ISceneSource
{
    private readonly ConcurrentDictionary<string, SceneDefinition> cache = new(StringComparer.Ordinal);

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
            text = BoundedFile.ReadAllText(path, BoundedFile.SceneBytes);
        }
        catch (FileTooLargeException e)
        {
            throw new SceneFileException($"{file}: the scene file is refused: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SceneFileException($"{file}: the scene file cannot be read ({e.Message})", e);
        }
        return cache.GetOrAdd(sceneName, SceneParser.Parse(file, text, types, pictures, sounds));
    }

    /// <summary>
    /// Reads and keeps a scene before anyone asks for it; false when it cannot be read, and then
    /// nothing is kept: its load reads it again and says what is wrong.
    /// </summary>
    public bool ReadAhead(string sceneName)
    {
        try
        {
            Read(sceneName);
            return true;
        }
        catch (SceneFileException)
        {
            return false;
        }
    }

    /// <summary>The scenes in the folder, by name in ordinal order; none when it cannot be listed.</summary>
    public IReadOnlyList<string> SceneNames()
    {
        try
        {
            return System.IO.Directory.GetFiles(Directory, "*.json")
                .Select(f => System.IO.Path.GetFileNameWithoutExtension(f))
                .Order(StringComparer.Ordinal)
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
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
