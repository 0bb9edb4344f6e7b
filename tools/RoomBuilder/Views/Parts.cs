namespace RoomBuilder.Views;

/// <summary>Something drawn on a stage or close-up picture, in drawing order: later parts lie on top.</summary>
public abstract record Part;

/// <summary>A hotspot: a button over a place of the picture that calls operations in order.</summary>
/// <param name="Calls">"Idou25quen" for a room operation, "QuenAmime1.Anime1" for another class, "A + B" for several.</param>
public sealed record Spot(string Label, Area Area, string Calls) : Part
{
    /// <summary>
    /// Items one of which must be selected for the tap to act, or empty. A cover that takes the
    /// taps lies over the spot while none of them is, so the reveal does not mark a use that cannot act.
    /// </summary>
    public int[] WhileSelected { get; init; } = [];
}

/// <summary>
/// A picture of what the player has done (a door left open, a key in its lock), shown while every
/// flag of All is set, at least one of Any (when it lists some) and none of None. Drawn as
/// room/NAME.svg in its view's own units, cut to its area; it takes no taps.
/// </summary>
public sealed record Shown(string Name, Area Area, int[] All, int[]? Any = null, int[]? None = null) : Part
{
    /// <summary>The drawing's name when another view's is shared; by default the part's name in snake case ("S001ClosetOpen" → s001_closet_open).</summary>
    public string? Picture { get; init; }
}

/// <summary>A hotspot that ends the room: it hides the banners, then calls ending 1 or 2 (Moves.GameEnding1, GameEnding2).</summary>
public sealed record EndingSpot(string Label, Area Area, int Ending, string Name) : Part;

/// <summary>
/// A picture of the room that the clean-up behaviour hides (or shows) by progress. Parts it carries
/// are its children and go with it; its image stops taps to whatever lies below it.
/// </summary>
/// <param name="Look">Where the visible part is drawn when it differs from the area that stops taps.</param>
public sealed record KesiPart(int Number, string Label, Area Area, Part[] Carried, Area? Look = null,
    string? Picture = null, bool BlocksTaps = true, bool StartsShown = true) : Part;

/// <summary>The back arrow at the lower left, to a fixed stage.</summary>
public sealed record BackArrow(int Stage) : Part;

/// <summary>A picture on the picture that takes no taps (a clue, a prop), with the behaviour that animates it, if any.</summary>
public sealed record Decor(string Name, string Picture, Area Area, string? Behaviour = null) : Part;

/// <summary>The four dial buttons and the answer button of a box (see Room/Boxes.cs).</summary>
public sealed record DialSet(int Box) : Part;

/// <summary>The stacked picture panels of a timed sequence (see Room/Sequences.cs).</summary>
public sealed record PanelSet(int Sequence) : Part;

/// <summary>The short forms the room tables are written in.</summary>
public static class Parts
{
    public static Spot Spot(string label, Area area, string calls) => new(label, area, calls);

    public static EndingSpot Ending(string label, Area area, int ending, string Name) => new(label, area, ending, Name);

    public static KesiPart Kesi(int number, string label, Area area, params Part[] carried) => new(number, label, area, carried);

    public static BackArrow Back(int stage) => new(stage);

    public static Decor Decor(string name, string picture, Area area, string? behaviour = null) => new(name, picture, area, behaviour);

    public static DialSet Dials(int box) => new(box);

    public static Shown ShownWhen(string name, Area area, params int[] all) => new(name, area, all);

    public static PanelSet Panels(int sequence) => new(sequence);
}
