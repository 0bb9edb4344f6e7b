namespace RoomEscape.Game.State;

/// <summary>The flag store: the whole progress of a game as 256 booleans, kept across scenes.</summary>
public sealed class FlagManager : SingletonBehaviour<FlagManager>
{
    public const int Count = 256;

    /// <summary>Flag N is element N. Always fetch through <see cref="SingletonBehaviour{T}.Instance"/>: <see cref="ResetFlags"/> swaps the array.</summary>
    [FieldLength(Count)]
    public bool[] flags = new bool[Count];

    /// <summary>How many things the presentation can remember having shown the player.</summary>
    public const int SeenCount = 16;

    /// <summary>
    /// What the player has seen happen that no flag records (the clock's face swung open), by
    /// number from <see cref="Count"/> up, so a look names it as it names a flag. No rule reads it
    /// and the state search keeps none of it; it is reset, saved and loaded with the flags.
    /// </summary>
    public bool[] seen = new bool[SeenCount];

    /// <summary>Flag n, or for n from <see cref="Count"/> up what the player has seen; false beyond both.</summary>
    public bool Has(int n) =>
        (uint)n < (uint)flags.Length ? flags[n] : (uint)(n - Count) < (uint)seen.Length && seen[n - Count];

    /// <summary>All flags false, in a new array of the same length, and nothing seen; storage is not touched.</summary>
    public void ResetFlags()
    {
        flags = new bool[flags.Length];
        seen = new bool[SeenCount];
    }

    protected override void Awake() => KeepFirstInstance(removeWholeObject: true);
}
