using RoomModel.Places;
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
            // The desk's drawer pulled out once the flashlight is taken, its cupboard open once the silver key is.
            ShownWhen("S002DrawerOut", EastWall.DeskDrawerOut, 87),
            ShownWhen("S002CupboardOpen", EastWall.DeskCupboardOpen, 78),
            // With both bolts drawn nothing holds the compartment's door: it stands a crack open.
            ShownWhen("S002CompartmentAjar", EastWall.IronCompartment, 120, 119),
            Kesi(5, "battery", EastWall.Battery) with { Picture = "icons/battery_empty.svg" },
            Kesi(4, "closed hatch lid", EastWall.ClosedHatchLid),
            Kesi(6, "upper bolt (chain)", EastWall.UpperBoltChain),
            Kesi(7, "lower bolt, wax seal", EastWall.LowerBoltWaxSeal),
            Spot("desk", EastWall.WritingDesk, "STAGE019"),
            // On the hatch as the floor shows it (shut, or open with the battery inside).
            Spot("floor hatch", EastWall.FloorHatch, "Idou06quen"),
            Spot("iron compartment", EastWall.IronCompartment, "Idou16quen"),
            Spot("ceiling spotlight", EastWall.CeilingSpotlight, "Idou15quen")),
        FixedZoom(19, "Desk close up: top drawer (left), cupboard under the desk (right), a postcard pinned above the desk, a small globe",
            Back(2),
            ShownWhen("S019DrawerOut", Desk.DrawerOut, 87),
            ShownWhen("S019CupboardOpen", Desk.CupboardOpen, 78),
            // Any drag turns the globe once the room's first progress is made.
            Decor("Globe", "placeholder/globe.svg", Desk.Globe) with { Behaviour = "MouseDrag" },
            Spot("top drawer", Desk.TopDrawer, "Idou09quen"),
            Spot("cupboard under the desk", Desk.CupboardUnderTheDesk, "Idou12quen"),
            Spot("postcard", Desk.PostcardArea, "Item1use3quen")),
        Zoom(34, "Top drawer pulled out: a flashlight with a red cap",
            Back(19),
            Spot("flashlight", DeskDrawer.Flashlight, "Item5get1quen")),
        Zoom(35, "Top drawer pulled out, empty",
            Back(19)),
        Zoom(48, "Cupboard under the desk, pitch dark: only the outline of a small box with a sliding lid",
            Back(19),
            Spot("box outline", DeskCupboard.BoxOutlineArea, "LRbox1quen")),
        Zoom(54, "The same cupboard lit by the flashlight, the box lid slid aside: a small silver key inside",
            Back(19),
            Spot("small key", DeskCupboard.SmallKey, "Item1get1quen")),
        Zoom(55, "The same cupboard, box open and empty",
            Back(19)),
        Result(69, "The postcard seen through the magnifier, tiny print: \"the ladder leads away, the door leads home\"",
            Back(19)),
        Zoom(25, "Floor hatch close up, shut, no handle; a rod linkage runs under the floor towards the bookcase",
            Back(2)),
        Zoom(29, "Floor hatch sprung open: a dynamo battery inside; figures painted on the underside of the lid",
            Back(2),
            Spot("dynamo battery", Hatch.DynamoBattery, "Item10get2quen"),
            Spot("lid underside", Hatch.LidUnderside, "Idou05quen")),
        Zoom(30, "Floor hatch open and empty; figures on the lid underside",
            Back(2),
            Spot("lid underside", Hatch.LidUnderside, "Idou05quen")),
        Zoom(24, "Underside of the hatch lid: the figures 4 6 3 8 painted in a row",
            Back(2),
            Decor("Figure1", Painted("figure_4"), Hatch.Figure1),
            Decor("Figure2", Painted("figure_6"), Hatch.Figure2),
            Decor("Figure3", Painted("figure_3"), Hatch.Figure3),
            Decor("Figure4", Painted("figure_8"), Hatch.Figure4)),
        Zoom(63, "Ceiling spotlight close up: an empty lens holder",
            Back(2),
            Spot("lens holder", Spotlight.LensHolder, "Item3use4quen")),
        Zoom(64, "Ceiling spotlight with the prism in its holder, a switch on its side",
            Back(2),
            Spot("switch", Spotlight.SwitchArea, "QuenAmime4.Anime3")),
        Sequence(65, "Sequence 4: the beam through the prism melts the wax seal of the lower bolt",
            Panels(4)),
        Zoom(66, "Iron compartment: upper bolt drawn back, lower bolt still held by its wax seal",
            Back(2)),
        Zoom(67, "Iron compartment open: a small fuse box inside",
            Back(2),
            Spot("fuse box", Compartment.FuseBoxArea, "Idou08quen")),
        Zoom(32, "Fuse box open: a cartridge fuse in its clips",
            Back(67),
            Spot("fuse", FuseBox.Fuse, "Item6get1quen")),
        Zoom(33, "Fuse box open, empty clips",
            Back(67)),
    ];
}
