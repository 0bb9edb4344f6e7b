namespace RoomEscape.Game;

/// <summary>Where the game's content is and how a host builds a world of it.</summary>
public static class GameSetup
{
    /// <summary>The scene a run opens with.</summary>
    public const string FirstScene = "splash";

    // The game's behaviours, and the engine's own controls (the drop-down list).
    private static readonly Lazy<TypeRegistry> types = new(() =>
        TypeRegistry.FromAssemblies(typeof(GameSetup).Assembly, typeof(Dropdown).Assembly));

    /// <summary>The behaviour classes scene files may name.</summary>
    public static TypeRegistry Types => types.Value;

    /// <summary>
    /// The content folder: beside the program (where the build copies it), in a Mac bundle's
    /// Contents/Resources, or found upwards from it in a source checkout.
    /// </summary>
    public static string ContentDirectory
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                foreach (string candidate in new[] { Path.Combine(dir.FullName, "content"), Path.Combine(dir.FullName, "Resources", "content") })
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

    /// <summary>A headless host on the game's own content and settings, put together as the window's game is (<see cref="GameComposition"/>) but with no ads, and no scene loaded yet.</summary>
    public static HeadlessHost CreateHeadless()
    {
        var catalog = CreatePictures();
        var host = new HeadlessHost(CreateScenes(pictures: catalog));
        var game = new GameComposition(ShippedSettings(host.Log), catalog);
        game.Attach(host.World);
        // The keys play the game as on the desktop.
        host.Comforts.Rules = game.KeyRules;
        return host;
    }

    /// <summary>The settings the game ships with (content/settings.json), read now.</summary>
    public static GameSettings ShippedSettings(ILog log) => GameSettings.Load(Path.Combine(ContentDirectory, "settings.json"), log);

    /// <summary>Gives a world the settings and the picture catalog its behaviours reach (a host does this once, before the first scene).</summary>
    public static void Attach(World world, GameSettings worldSettings, PictureCatalog? worldPictures = null)
    {
        world.Parts.Set(worldSettings);
        if (worldPictures is not null) world.Parts.Set(worldPictures);
    }

    /// <summary>The pictures behaviours may pick by path at run time (flags of a list, say): the host's catalog.</summary>
    public static PictureCatalog PicturesOf(World world) => world.Parts.Get<PictureCatalog>();
}
