using RoomEscape.Game.Search;

namespace RoomEscape.RoomChecker.Checking;

/// <summary>What the room checker explores and what counts as an ending.</summary>
public sealed record CheckOptions
{
    private static readonly SearchRules Default = new();

    /// <summary>Operations that end the room, with the ending's name; a tap on such a button is a goal and is not carried out.</summary>
    public IReadOnlyDictionary<string, string> Goals { get; init; } = Default.Goals;

    /// <inheritdoc cref="SearchRules.PuzzleClasses"/>
    public IReadOnlySet<string> PuzzleClasses { get; init; } = Default.PuzzleClasses;

    /// <inheritdoc cref="SearchRules.AlsoTapped"/>
    public IReadOnlySet<string> AlsoTapped { get; init; } = Default.AlsoTapped;

    /// <inheritdoc cref="SearchRules.SelectionReaders"/>
    public IReadOnlyList<string> SelectionReaders { get; init; } = Default.SelectionReaders;

    /// <summary>
    /// Buttons, by scene path, that the reveal marks and that never act, on purpose: each with the
    /// reason a player should find it there. Any other such button is a fault.
    /// </summary>
    public IReadOnlyDictionary<string, string> KnownDecoys { get; init; } = new Dictionary<string, string>();

    /// <summary>
    /// Every tap that changes nothing must be answered by a caption of its place for that state
    /// (a try the rules refuse gets a word); a room made only to test another rule may leave it off.
    /// </summary>
    public bool RefusalsAnswered { get; init; } = true;

    /// <summary>
    /// Every stop of the focus ring, in every state, must have a name self-voicing can say in each
    /// language (its place's, or the label on it); a room made only to test another rule may leave it off.
    /// </summary>
    public bool RingStopsNamed { get; init; } = true;

    /// <inheritdoc cref="SearchRules.FrameSeconds"/>
    public float FrameSeconds { get; init; } = Default.FrameSeconds;

    /// <summary>The exploration stops with an error past this many states.</summary>
    public int MaxStates { get; init; } = 2_000_000;

    /// <summary>How many copies of the room explore side by side.</summary>
    public int Workers { get; init; } = Math.Max(1, Environment.ProcessorCount - 1);

    /// <summary>Where to write a line for every depth explored, or null.</summary>
    public TextWriter? Progress { get; init; }

    /// <summary>The rules of the exploration these options ask for, as the room's search takes them.</summary>
    public SearchRules Rules => new()
    {
        Goals = Goals, PuzzleClasses = PuzzleClasses, AlsoTapped = AlsoTapped, SelectionReaders = SelectionReaders, FrameSeconds = FrameSeconds,
        NamesRingStops = RingStopsNamed,
    };
}
