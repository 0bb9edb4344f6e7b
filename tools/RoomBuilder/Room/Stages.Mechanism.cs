using RoomBuilder.Views;
using static RoomBuilder.Views.Parts;
using static RoomBuilder.Views.ViewForms;

namespace RoomBuilder.Room;

public static partial class Stages
{
    /// <summary>The south wall's low cupboard: the mechanism, its cavity, drawer, niche and light sensor.</summary>
    public static readonly StageView[] Mechanism =
    [
        Zoom(39, "Low cupboard open: a mechanism behind a closed front shutter, with a battery slot",
            Back(3),
            Spot("battery slot", (0.675, 0.865, 0.42, 0.605), "QuenAmime2.Anime1")),
        Sequence(40, "Sequence 2: the motor runs and the front shutter rises",
            Panels(2)),
        Zoom(41, "Mechanism, shutter up: a screwed plate covers a cavity",
            Back(3),
            Kesi(12, "screwed plate", (0.31, 0.615, 0.42, 0.648)),
            Spot("plate / cavity", (0.315, 0.604, 0.425, 0.635), "Idou22quen")),
        Zoom(96, "Plate close up: four screws in the plate; under them the dark opening of the cavity",
            Back(3),
            Spot("opening", (0.22, 0.76, 0.31, 0.68), "Idou22quen"),
            Kesi(9, "the plate", (0.115, 0.885, 0.215, 0.795),
                Spot("screws", (0.12, 0.861, 0.222, 0.765), "Item8use2quen")),
            Kesi(13, "screw heads", (0.13, 0.87, 0.23, 0.78)) with { Picture = "placeholder/screw_heads.svg", BlocksTaps = false }),
        Zoom(97, "Cavity: a brass key (left) and a battery well (right)",
            Back(3),
            Spot("brass key", (0.22, 0.49, 0.38, 0.65), "Item1get3quen"),
            // The battery stays in the well it was put into (item 10 used up while it is the battery).
            new Shown("S097Battery", (0.60, 0.75, 0.42, 0.57), [30, 96]) { Picture = "s097_battery" },
            Spot("battery well", (0.56, 0.78, 0.385, 0.67), "Item10use3pell")),
        Zoom(98, "Cavity, key gone; the battery well is drawn but does nothing",
            Back(3),
            new Shown("S098Battery", (0.60, 0.75, 0.42, 0.57), [30, 96]) { Picture = "s097_battery" }),
        Sequence(42, "Sequence 3: a drawer slides out of the mechanism",
            Panels(3)),
        Zoom(43, "Mechanism: open cavity (plate gone), a drawer slid out holding a glass prism",
            Back(3),
            Spot("prism", (0.51, 0.675, 0.66, 0.815), "Item3get2quen"),
            Spot("cavity", (0.315, 0.604, 0.425, 0.635), "Idou22quen")),
        Zoom(44, "Mechanism: drawer empty; a dark niche behind it (left) and a small sliding cover (right)",
            Back(3),
            Spot("niche", (0.155, 0.31, 0.665, 0.78), "Idou10quen"),
            Spot("sliding cover", (0.70, 0.85, 0.665, 0.78), "LRbox2pell"),
            Spot("cavity", (0.315, 0.604, 0.425, 0.635), "Idou22quen")),
        Zoom(46, "Niche close up: a magnifier",
            Back(44),
            Spot("magnifier", (0.33, 0.63, 0.46, 0.80), "Item1get2quen")),
        Zoom(116, "Behind the sliding cover: a light sensor and an empty flashlight holder, red indicator",
            Back(44),
            Spot("flashlight holder", (0.12, 0.42, 0.45, 0.66), "Item5use3pell")),
        // No back arrow on purpose: leaving without the flashlight would lose it.
        Result(126, "The flashlight clamped in the holder, its beam on the sensor, indicator green",
            Spot("flashlight in the holder", (0.13, 0.52, 0.44, 0.65), "Item5get2pell")),
        Zoom(121, "Light sensor, indicator green, holder empty",
            Back(44)),
        Zoom(122, "Light sensor, indicator green, holder empty (flashlight taken back)",
            Back(44)),
    ];
}
