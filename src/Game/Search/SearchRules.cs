namespace RoomEscape.Game.Search;

/// <summary>
/// Which taps count when the room's states are explored, by the room checker and by the hints
/// alike, and which of them end the room.
/// </summary>
public sealed record SearchRules
{
    /// <summary>Operations that end the room, with the ending's name; a tap on such a button is a goal and is not carried out.</summary>
    public IReadOnlyDictionary<string, string> Goals { get; init; } = new Dictionary<string, string>
    {
        ["Moves.GameEnding1"] = "ending 1",
        ["Moves.GameEnding2"] = "ending 2",
    };

    /// <summary>
    /// Behaviour classes whose buttons are the puzzle; buttons of other behaviours (music, menus,
    /// links, ads) change nothing of the puzzle and would only multiply states.
    /// </summary>
    public IReadOnlySet<string> PuzzleClasses { get; init; } = new HashSet<string>
    {
        "Moves", "MoveAboutItems", "ItemWaku",
        "Quenbox1Answer", "Quenbox2Answer", "Quenbox3Answer",
        "QuenAmime1", "QuenAmime2", "QuenAmime3", "QuenAmime4", "QuenAmime5", "QuenAmime6",
        // A place the rules never act on, answered by its caption (RefusalAnswers.Look).
        "RefusalAnswers",
    };

    /// <summary>Operations of other classes that the player must be able to use: closing the windows a game opens with.</summary>
    public IReadOnlySet<string> AlsoTapped { get; init; } = new HashSet<string> { "MovesWindow.CloseStory", "MovesWindow.CloseHowtoplay" };

    /// <summary>
    /// Operations whose outcome depends on which item is selected (the uses of items, the close-up
    /// openers, the three sequences that need an item). Only before these is every selection
    /// tried; everything else acts the same whatever is selected, so a state is kept with nothing
    /// selected and the search stays as small as the room is.
    /// </summary>
    public IReadOnlyList<string> SelectionReaders { get; init; } =
        ["Moves.Item*use*", "MoveAboutItems.OpenItem*", "QuenAmime2.*", "QuenAmime5.*", "QuenAmime6.*"];

    /// <summary>Whether each state's focus ring is looked over for stops self-voicing has no name for (the room checker's rule; the hints need not).</summary>
    public bool NamesRingStops { get; init; }

    /// <summary>Frame time of the headless host while timed sequences run to their end.</summary>
    public float FrameSeconds { get; init; } = 0.05f;
}
