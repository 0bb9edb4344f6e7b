using RoomBuilder.Views;
using static RoomBuilder.Views.Parts;
using static RoomBuilder.Views.ViewForms;

namespace RoomBuilder.Room;

public static partial class Stages
{
    /// <summary>The west wall: the window sill (vase, box 1), the automaton and its tray, the winch.</summary>
    public static readonly StageView[] West =
    [
        Wall(4, Left: 3, Right: 1, "West wall: window with a deep sill (left), coin-operated automaton (centre, too far away to show its state), wall winch (right); its chain runs up to pulleys in the ceiling",
            Spot("window sill", (0.06, 0.33, 0.32, 0.54), "STAGE020"),
            Spot("automaton", (0.36, 0.64, 0.15, 0.78), "STAGE071"),
            Spot("winch", (0.66, 0.90, 0.34, 0.53), "Idou20quen")),
        FixedZoom(20, "Window sill close up: a tall vase (left), box 1 (right)",
            Back(4),
            Spot("vase", (0.13, 0.35, 0.19, 0.64), "Idou02quen"),
            Spot("box 1", (0.51, 0.84, 0.43, 0.65), "Idou13quen")),
        Zoom(56, "Box 1: four dials of clock faces and an answer button",
            Back(20),
            Dials(1)),
        Result(57, "Box 1 open: a brass token inside",
            Back(20),
            Spot("token", (0.40, 0.60, 0.40, 0.65), "Item9get1quen")),
        Zoom(58, "Box 1 open and empty",
            Back(20)),
        FixedZoom(71, "Automaton close up, a fortune-teller figure in a glass case: two shutters, a fuse panel below the figure, a tray at the bottom",
            Back(4),
            Kesi(1, "dark fuse panel", (0.38, 0.62, 0.63, 0.82),
                Spot("fuse panel", (0.40, 0.60, 0.65, 0.80), "Idou01quen")),
            Kesi(2, "lit display, coin slot", (0.38, 0.62, 0.63, 0.82),
                Spot("lit coin slot", (0.40, 0.60, 0.65, 0.80), "QuenAmime5.Anime5")) with { StartsShown = false },
            // The donation slot lies behind the left shutter until the automaton opens it.
            Spot("donation slot", (0.18, 0.29, 0.34, 0.46), "Item9use1pell"),
            Kesi(8, "left shutter", (0.09, 0.35, 0.22, 0.58),
                Spot("left shutter", (0.14, 0.33, 0.24, 0.56), "Idou17quen")),
            Kesi(10, "right shutter", (0.65, 0.91, 0.22, 0.58),
                Spot("right shutter", (0.67, 0.86, 0.24, 0.56), "Idou18quen")),
            Spot("tray", (0.39, 0.61, 0.84, 0.97), "Idou19quen")),
        Zoom(72, "Left shutter close up: two painted dice",
            Back(71),
            Decor("Die1", Painted("die_3"), (0.43, 0.57, 0.18, 0.40)),
            Decor("Die2", Painted("die_5"), (0.43, 0.57, 0.60, 0.82))),
        Zoom(75, "Right shutter close up: two painted dice",
            Back(71),
            Decor("Die1", Painted("die_4"), (0.43, 0.57, 0.18, 0.40)),
            Decor("Die2", Painted("die_6"), (0.43, 0.57, 0.60, 0.82))),
        Sequence(73, "Sequence 5: the figure moves, the shutters open and a key drops",
            Panels(5)),
        Zoom(77, "Tray close up, empty",
            Back(71)),
        Zoom(78, "Tray close up: a large iron key",
            Back(71),
            Spot("iron key", (0.33, 0.67, 0.37, 0.61), "Item6get2quen")),
        Zoom(79, "Tray close up, empty (key taken)",
            Back(71)),
        Zoom(81, "Winch close up, looking up to the closed ceiling trapdoor: gear axle empty, brake locked",
            Back(4),
            Spot("gear axle", (0.40, 0.60, 0.40, 0.60), "Item2use5quen")),
        Zoom(82, "Winch with the gear fitted, trapdoor still closed; a brake lock with a small keyhole",
            Back(4),
            Spot("brake lock", (0.66, 0.79, 0.53, 0.72), "QuenAmime6.Anime6")),
        Sequence(83, "Sequence 6: the brake releases, the chain runs and the trapdoor opens",
            Panels(6)),
        Zoom(84, "Winch unwound, chain run out; the ceiling trapdoor above it is open and a rope ladder hangs down",
            Back(4),
            Ending("rope ladder", (0.58, 0.82, 0.04, 0.95), 2, Name: "Ladder")),
    ];
}
