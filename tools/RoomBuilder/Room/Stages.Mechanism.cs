using RoomModel.Places;
// Stages.Mechanism is this wall's table; the place of the same name draws it.
using MechanismPlace = RoomModel.Places.Mechanism;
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
            Spot("battery slot", MechanismPlace.BatterySlot, "QuenAmime2.Anime1")),
        Sequence(40, "Sequence 2: the motor runs and the front shutter rises",
            Panels(2)),
        Zoom(41, "Mechanism, shutter up: a screwed plate covers a cavity",
            Back(3),
            Kesi(12, "screwed plate", MechanismPlace.PlateArea),
            Spot("plate / cavity", MechanismPlace.CavityArea, "Idou22quen")),
        Zoom(96, "Plate close up: four screws in the plate; under them the dark opening of the cavity",
            Back(3),
            Spot("opening", Cavity.OpeningArea, "Idou22quen"),
            Kesi(9, "the plate", Cavity.PlateArea,
                Spot("screws", Cavity.Screws, "Item8use2quen")),
            Kesi(13, "screw heads", Cavity.ScrewArea) with { Picture = "placeholder/screw_heads.svg", BlocksTaps = false }),
        Zoom(97, "Cavity: a brass key (left) and a battery well (right)",
            Back(3),
            Spot("brass key", Cavity.BrassKey, "Item1get3quen"),
            // The battery stays in the well it was put into (item 10 used up while it is the battery).
            new Shown("S097Battery", Cavity.BatteryArea, [30, 96]) { Picture = "s097_battery" },
            Spot("battery well", Cavity.BatteryWellArea, "Item10use3pell")),
        Zoom(98, "Cavity, key gone; the battery well is drawn but does nothing",
            Back(3),
            new Shown("S098Battery", Cavity.BatteryArea, [30, 96]) { Picture = "s097_battery" }),
        Sequence(42, "Sequence 3: a drawer slides out of the mechanism",
            Panels(3)),
        Zoom(43, "Mechanism: open cavity (plate gone), a drawer slid out holding a glass prism",
            Back(3),
            Spot("prism", MechanismPlace.Prism, "Item3get2quen"),
            Spot("cavity", MechanismPlace.CavityArea, "Idou22quen")),
        Zoom(44, "Mechanism: drawer empty; a dark niche behind it (left) and a small sliding cover (right)",
            Back(3),
            Spot("niche", MechanismPlace.NicheArea, "Idou10quen"),
            Spot("sliding cover", MechanismPlace.SlidingCover, "LRbox2pell"),
            Spot("cavity", MechanismPlace.CavityArea, "Idou22quen")),
        Zoom(46, "Niche close up: a magnifier",
            Back(44),
            Spot("magnifier", Niche.Magnifier, "Item1get2quen")),
        Zoom(116, "Behind the sliding cover: a light sensor and an empty flashlight holder, red indicator",
            Back(44),
            Spot("flashlight holder", Sensor.FlashlightHolder, "Item5use3pell")),
        // No back arrow on purpose: leaving without the flashlight would lose it.
        Result(126, "The flashlight clamped in the holder, its beam on the sensor, indicator green",
            Spot("flashlight in the holder", Sensor.FlashlightInTheHolder, "Item5get2pell")),
        Zoom(121, "Light sensor, indicator green, holder empty",
            Back(44)),
        Zoom(122, "Light sensor, indicator green, holder empty (flashlight taken back)",
            Back(44)),
    ];
}
