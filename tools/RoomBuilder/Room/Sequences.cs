/*
 * Lists the timed sequences that RoomScene.Puzzles turns into one behaviour object each, wired to
 * the panels on the row's stage. CheckNumbers first makes sure that the stage exists.
 */
namespace RoomBuilder.Room;

/// <summary>A timed sequence: its behaviour, the stage that carries its panels and what each panel shows, PANEL1 first.</summary>
public sealed record SequenceRow(int Number, string Class, int Stage, string Tint, string[] Panels);

public static class Sequences
{
    /// <summary>
    /// The length of Panels sets how many PANEL fields are wired: sequence 1 has five texts, so
    /// PANEL1 to PANEL5 must exist under Stage028 or the build throws. Number matters too: stage
    /// tables ask for panels by it, as stage 65 does with Panels(4), and 6 gets the extra Waku4
    /// field.
    /// </summary>
    public static readonly SequenceRow[] All =
    [
        new(1, "QuenAmime1", 28, "#e8d3b0",
            ["the crank starts to turn in cabinet A", "the gear train takes up the crank", "a rod runs under the floor towards the hatch",
             "a latch clicks under the hatch lid", "the hatch lid springs up"]),
        new(2, "QuenAmime2", 40, "#d8e0c0",
            ["the battery hums, the motor starts", "the front shutter of the mechanism rises"]),
        new(3, "QuenAmime3", 42, "#d0dce8",
            ["the pull ring draws a wire inside the mechanism", "a small drawer slides out of the mechanism"]),
        new(4, "QuenAmime4", 65, "#f0e0b0",
            ["the spotlight comes on", "the beam through the prism falls on the wax seal", "the wax melts and the lower bolt slides back"]),
        new(5, "QuenAmime5", 73, "#e8c8c0",
            ["the figure in the glass case lifts its head", "both shutters swing open", "a large key drops into the tray"]),
        new(6, "QuenAmime6", 83, "#c8d8d0",
            ["the brake comes off the winch", "the chain runs up into the ceiling", "the iron bar is lifted off the door",
             "the trapdoor swings open and a rope ladder drops"]),
    ];
}
