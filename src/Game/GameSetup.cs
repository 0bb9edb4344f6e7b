using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>Where the game's content is and how a host builds a world of it.</summary>
public static class GameSetup
{
    /// <summary>The scene a run opens with.</summary>
    public const string FirstScene = "room1";

    private static readonly Lazy<TypeRegistry> types = new(() => TypeRegistry.FromAssemblies(typeof(GameSetup).Assembly));

    /// <summary>The behaviour classes scene files may name.</summary>
    public static TypeRegistry Types => types.Value;

    /// <summary>
    /// The content folder: beside the program (where the build copies it), or found upwards from
    /// it in a source checkout.
    /// </summary>
    public static string ContentDirectory
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(candidate, "scenes"))) return candidate;
            }
            throw new DirectoryNotFoundException($"No content folder (with scenes/) beside {AppContext.BaseDirectory} or above it");
        }
    }

    public static PictureCatalog CreatePictures(string? contentDirectory = null) =>
        new(Path.Combine(contentDirectory ?? ContentDirectory, "pictures"));

    public static SoundCatalog CreateSounds(string? contentDirectory = null) =>
        new(Path.Combine(contentDirectory ?? ContentDirectory, "audio"));

    public static JsonSceneSource CreateScenes(string? contentDirectory = null, PictureCatalog? pictures = null, SoundCatalog? sounds = null)
    {
        string content = contentDirectory ?? ContentDirectory;
        return new JsonSceneSource(Path.Combine(content, "scenes"), Types, pictures ?? CreatePictures(content), sounds ?? CreateSounds(content));
    }

    /// <summary>A headless host on the game's own content, with no scene loaded yet.</summary>
    public static HeadlessHost CreateHeadless() => new(CreateScenes());
}
