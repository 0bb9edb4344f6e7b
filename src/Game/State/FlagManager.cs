namespace RoomEscape.Game.State;

/// <summary>The flag store: the whole progress of a game as 256 booleans, kept across scenes.</summary>
public sealed class FlagManager : SingletonBehaviour<FlagManager>
{
    public const int Count = 256;

    /// <summary>Flag N is element N. Always fetch through <see cref="SingletonBehaviour{T}.Instance"/>: <see cref="ResetFlags"/> swaps the array.</summary>
    [FieldLength(Count)]
    public bool[] flags = new bool[Count];

    /// <summary>All flags false, in a new array of the same length; storage is not touched.</summary>
    public void ResetFlags() => flags = new bool[flags.Length];

    protected override void Awake() => KeepFirstInstance(removeWholeObject: true);
}
