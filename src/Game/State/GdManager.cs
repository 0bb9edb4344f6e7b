namespace RoomEscape.Game.State;

/// <summary>The consent store: whether the country question was answered and whether ads are non-personalised.</summary>
public sealed class GdManager : SingletonBehaviour<GdManager>
{
    public const int Count = 2;

    /// <summary>Consent flag N is element N (see <see cref="ConsentFlag"/>).</summary>
    [FieldLength(Count)]
    public bool[] flags = new bool[Count];

    public void ResetFlags() => flags = new bool[flags.Length];

    protected override void Awake() => KeepFirstInstance(removeWholeObject: true);
}
