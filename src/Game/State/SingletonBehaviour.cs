namespace RoomEscape.Game.State;

/// <summary>
/// Base of the shared services (the flag and consent stores, audio, fades, music): <see cref="Instance"/>
/// finds the one loaded instance of T and caches it until it is removed.
/// </summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    // One cache per type and per thread: each thread runs at most one world.
    [ThreadStatic] private static T? instance;

    /// <summary>The instance of T, or null (with an error line in the log) when none is loaded.</summary>
    public static T Instance
    {
        get
        {
            var world = World.Current;
            // A cache from another world on this thread (a second host in a test or a tool) is stale too.
            if (instance && ReferenceEquals(instance!.World, world)) return instance;
            instance = world.FindObjectOfType<T>();
            if (!instance) world.Log.Error(typeof(T).Name + "is nothing");
            return instance!;
        }
    }

    /// <summary>
    /// The duplicate check of a service created in a later scene: the first instance stays for the
    /// whole run; another one removes its whole object, or only itself when other behaviours share the object.
    /// </summary>
    protected void KeepFirstInstance(bool removeWholeObject)
    {
        if (Instance == this) DontDestroyOnLoad(GameObject);
        else if (removeWholeObject) Destroy(GameObject);
        else Destroy(this);
    }
}
