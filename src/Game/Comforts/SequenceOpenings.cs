using RoomEscape.Game.State;

namespace RoomEscape.Game.Comforts;

/// <summary>
/// Keeps the reveal off for the opening seconds of each of the six timed sequences: marks over a
/// room that is about to move would point at places that are going. A sequence sets its guard
/// flag in the same call that starts it, so the moment a guard flag turns on in play is the
/// moment its animation starts; flags that come with a loaded scene (a continued game) start nothing.
/// </summary>
public sealed class SequenceOpenings
{
    public const float OpeningSeconds = 3;

    /// <summary>The guard flags of sequences 1..6, each set as its animation starts.</summary>
    public static readonly int[] GuardFlags = [112, 116, 117, 119, 121, 124];

    private readonly bool[] seen = new bool[GuardFlags.Length];
    private FlagManager? store;
    private bool[]? storeFlags;
    private string scene = "";
    private double quietUntil = double.NegativeInfinity;

    /// <summary>Called once a frame: watches the guard flags and answers whether the reveal may show.</summary>
    public bool RevealAllowed(World world)
    {
        // Not through the service's Instance, which logs when a scene has none.
        var flags = world.FindObjectOfType<FlagManager>();
        if (flags is null) return true;
        bool fresh = !ReferenceEquals(flags, store) || !ReferenceEquals(flags.flags, storeFlags) || world.SceneName != scene;
        store = flags;
        storeFlags = flags.flags;
        scene = world.SceneName;
        for (int i = 0; i < GuardFlags.Length; i++)
        {
            bool on = flags.flags[GuardFlags[i]];
            if (on && !seen[i] && !fresh) quietUntil = world.Time.Time + OpeningSeconds;
            seen[i] = on;
        }
        if (fresh) quietUntil = double.NegativeInfinity;
        return world.Time.Time >= quietUntil;
    }
}
