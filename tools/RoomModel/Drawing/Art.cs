namespace RoomModel.Drawing;

/// <summary>One picture of the room, written to content/pictures/room/NAME.svg.</summary>
/// <param name="Name">"s021" for stage 21, "kesi11", "seq4_2" for panel 2 of sequence 4, "c_ITEM5_1" for a close-up, or a prop's name.</param>
public sealed record Art(string Name, string Svg)
{
    /// <summary>The named parts drawn in this picture, each where it lies on the picture's view.</summary>
    public IReadOnlyList<Placed> Parts { get; init; } = [];

    /// <summary>Every part the picture draws, also those drawn under a transform that is no frame, where no area is known for them.</summary>
    public IReadOnlySet<DrawnPart> Drawn { get; init; } = new HashSet<DrawnPart>();
}

/// <summary>A part as one picture draws it: on the frame its drawing is placed by, in one of its looks.</summary>
public sealed record Placed(DrawnPart Part, Frame Outer, int Look)
{
    /// <summary>Where it lies on the picture's view.</summary>
    public Area Area => Part.AreaOn(Outer);
}

/// <summary>
/// A place of the room and every picture drawn of it. Each class implementing this is found by the
/// program, so adding a place is adding one file.
/// </summary>
public interface IPlace
{
    IEnumerable<Art> Pictures();
}
