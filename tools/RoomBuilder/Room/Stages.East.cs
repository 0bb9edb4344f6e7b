using RoomBuilder.Views;
using static RoomBuilder.Views.Parts;
using static RoomBuilder.Views.ViewForms;

namespace RoomBuilder.Room;

public static partial class Stages
{
    /// <summary>The east wall: the desk (drawer, cupboard, postcard), the floor hatch, the ceiling spotlight, the iron compartment.</summary>
    public static readonly StageView[] East =
    [
        Wall(2, Left: 1, Right: 3, "East wall: writing desk (left), floor hatch in front of it (lower right), small iron wall compartment with two bolts (upper right), ceiling spotlight aimed at the compartment (top right)",
            Kesi(5, "battery", (0.68, 0.77, 0.815, 0.895)) with { Picture = "icons/battery_empty.svg" },
            Kesi(4, "closed hatch lid", (0.615, 0.875, 0.645, 0.945)),
            Kesi(6, "upper bolt (chain)", (0.64, 0.81, 0.184, 0.264)),
            Kesi(7, "lower bolt, wax seal", (0.64, 0.81, 0.33, 0.42)),
            Spot("desk", (0.07, 0.55, 0.34, 0.82), "STAGE019"),
            // On the hatch as the floor shows it (shut, or open with the battery inside).
            Spot("floor hatch", (0.61, 0.88, 0.80, 0.955), "Idou06quen"),
            Spot("iron compartment", (0.63, 0.90, 0.14, 0.49), "Idou16quen"),
            Spot("ceiling spotlight", (0.43, 0.57, 0.03, 0.18), "Idou15quen")),
        FixedZoom(19, "Desk close up: top drawer (left), cupboard under the desk (right), a postcard pinned above the desk, a small globe",
            Back(2),
            // Any drag turns the globe once the room's first progress is made.
            Decor("Globe", "placeholder/globe.svg", (0.82, 0.94, 0.30, 0.44)) with { Behaviour = "MouseDrag" },
            Spot("top drawer", (0.15, 0.45, 0.54, 0.70), "Idou09quen"),
            Spot("cupboard under the desk", (0.56, 0.93, 0.56, 0.91), "Idou12quen"),
            Spot("postcard", (0.60, 0.76, 0.05, 0.25), "Item1use3quen")),
        Zoom(34, "Top drawer pulled out: a flashlight with a red cap",
            Back(19),
            Spot("flashlight", (0.33, 0.66, 0.38, 0.60), "Item5get1quen")),
        Zoom(35, "Top drawer pulled out, empty",
            Back(19)),
        Zoom(48, "Cupboard under the desk, pitch dark: only the outline of a small box with a sliding lid",
            Back(19),
            Spot("box outline", (0.30, 0.70, 0.44, 0.75), "LRbox1quen")),
        Zoom(54, "The same cupboard lit by the flashlight, the box lid slid aside: a small silver key inside",
            Back(19),
            Spot("small key", (0.38, 0.57, 0.47, 0.58), "Item1get1quen")),
        Zoom(55, "The same cupboard, box open and empty",
            Back(19)),
        Result(69, "The postcard seen through the magnifier, tiny print: \"the ladder leads away, the door leads home\"",
            Back(19)),
        Zoom(25, "Floor hatch close up, shut, no handle; a rod linkage runs under the floor towards the bookcase",
            Back(2)),
        Zoom(29, "Floor hatch sprung open: a dynamo battery inside; figures painted on the underside of the lid",
            Back(2),
            Spot("dynamo battery", (0.40, 0.60, 0.55, 0.75), "Item10get2quen"),
            Spot("lid underside", (0.19, 0.81, 0.03, 0.37), "Idou05quen")),
        Zoom(30, "Floor hatch open and empty; figures on the lid underside",
            Back(2),
            Spot("lid underside", (0.19, 0.81, 0.03, 0.37), "Idou05quen")),
        Zoom(24, "Underside of the hatch lid: the figures 4 6 3 8 painted in a row",
            Back(2),
            Decor("Figure1", Painted("figure_4"), (0.16, 0.30, 0.40, 0.62)),
            Decor("Figure2", Painted("figure_6"), (0.34, 0.48, 0.40, 0.62)),
            Decor("Figure3", Painted("figure_3"), (0.52, 0.66, 0.40, 0.62)),
            Decor("Figure4", Painted("figure_8"), (0.70, 0.84, 0.40, 0.62))),
        Zoom(63, "Ceiling spotlight close up: an empty lens holder",
            Back(2),
            Spot("lens holder", (0.40, 0.60, 0.40, 0.60), "Item3use4quen")),
        Zoom(64, "Ceiling spotlight with the prism in its holder, a switch on its side",
            Back(2),
            Spot("switch", (0.74, 0.85, 0.52, 0.67), "QuenAmime4.Anime3")),
        Sequence(65, "Sequence 4: the beam through the prism melts the wax seal of the lower bolt",
            Panels(4)),
        Zoom(66, "Iron compartment: upper bolt drawn back, lower bolt still held by its wax seal",
            Back(2)),
        Zoom(67, "Iron compartment open: a small fuse box inside",
            Back(2),
            Spot("fuse box", (0.36, 0.66, 0.36, 0.69), "Idou08quen")),
        Zoom(32, "Fuse box open: a cartridge fuse in its clips",
            Back(67),
            Spot("fuse", (0.36, 0.68, 0.42, 0.58), "Item6get1quen")),
        Zoom(33, "Fuse box open, empty clips",
            Back(67)),
    ];
}
