using RoomModel.Places;
using RoomBuilder.Views;
using static RoomBuilder.Views.Parts;
using static RoomBuilder.Views.ViewForms;

namespace RoomBuilder.Room;

public static partial class Stages
{
    /// <summary>The west wall: the window sill (vase, box 1), the automaton and its tray, the winch.</summary>
    public static readonly StageView[] West =
    [
        Wall(4, Left: 3, Right: 1, "West wall: window with a deep sill (left), coin-operated automaton (centre), wall winch (right); its chain runs up to pulleys in the ceiling",
            // The automaton lit once its fuse is in, open with the key in its tray, then empty; the
            // winch with its gear, then run out under the open trapdoor with the ladder down.
            new Shown("S004AutomatonLit", WestWall.AutomatonArea, [106], None: [121]),
            new Shown("S004AutomatonKey", WestWall.AutomatonArea, [121], None: [89]),
            ShownWhen("S004AutomatonOpen", WestWall.AutomatonArea, 121, 89),
            new Shown("S004WinchGear", WestWall.WinchArea, [123], None: [124]),
            ShownWhen("S004WinchOpen", WestWall.WinchArea, 124),
            // Box 1 on the sill as its close view shows it: open while its dials show the code, emptied of its token.
            new Shown("S004Box1Open", WestWall.WindowSill, [Box1.Opened.Number], None: [94]),
            ShownWhen("S004Box1Empty", WestWall.WindowSill, 94),
            Spot("window sill", WestWall.WindowSill, "STAGE020"),
            Spot("automaton", WestWall.AutomatonArea, "STAGE071"),
            Spot("winch", WestWall.WinchArea, "Idou20quen")),
        FixedZoom(20, "Window sill close up: a tall vase (left), box 1 (right)",
            Back(4),
            new Shown("S020Box1Open", Window.Box1Area, [Box1.Opened.Number], None: [94]),
            ShownWhen("S020Box1Empty", Window.Box1Area, 94),
            Spot("vase", Window.Vase, "Idou02quen"),
            Spot("box 1", Window.Box1Area, "Idou13quen")),
        Zoom(56, "Box 1: four dials of clock faces and an answer button",
            // Opened on its code and not yet emptied, the box stands open while its dials still show the code.
            ShownWhen("S056LidUp", Box1.LidUp, Box1.Opened.Number),
            Back(20),
            Dials(1)),
        Result(57, "Box 1 open: a brass token inside",
            Back(20),
            Spot("token", Box1.Token, "Item9get1quen")),
        Zoom(58, "Box 1 open and empty",
            Back(20)),
        FixedZoom(71, "Automaton close up, a fortune-teller figure in a glass case: two shutters, a fuse panel below the figure, a tray at the bottom",
            Back(4),
            new Shown("S071TrayKey", Automaton.TrayKey, [121], None: [89]),
            Kesi(1, "dark fuse panel", Automaton.PanelPart,
                Spot("fuse panel", Automaton.Panel, "Idou01quen")),
            Kesi(2, "lit display, coin slot", Automaton.PanelPart,
                Spot("lit coin slot", Automaton.Panel, "QuenAmime5.Anime5")) with { StartsShown = false },
            // The donation slot lies behind the left shutter until the automaton opens it.
            Spot("donation slot", Automaton.DonationSlot, "Item9use1pell"),
            Kesi(8, "left shutter", Automaton.LeftShutterPart,
                Spot("left shutter", Automaton.LeftShutter, "Idou17quen")),
            Kesi(10, "right shutter", Automaton.RightShutterPart,
                Spot("right shutter", Automaton.RightShutter, "Idou18quen")),
            Spot("tray", Automaton.TrayArea, "Idou19quen")),
        Zoom(72, "Left shutter close up: two painted dice",
            Back(71),
            Decor("Die1", Painted("die_3"), ShutterViews.Die1),
            Decor("Die2", Painted("die_5"), ShutterViews.Die2)),
        Zoom(75, "Right shutter close up: two painted dice",
            Back(71),
            Decor("Die1", Painted("die_4"), ShutterViews.Die1),
            Decor("Die2", Painted("die_6"), ShutterViews.Die2)),
        Sequence(73, "Sequence 5: the figure moves, the shutters open and a key drops",
            Panels(5)),
        Zoom(77, "Tray close up, empty",
            Back(71)),
        Zoom(78, "Tray close up: a large iron key",
            Back(71),
            Spot("iron key", Tray.IronKey, "Item6get2quen")),
        Zoom(79, "Tray close up, empty (key taken)",
            Back(71)),
        Zoom(81, "Winch close up, looking up to the closed ceiling trapdoor: gear axle empty, brake locked",
            Back(4),
            Spot("gear axle", Winch.GearAxle, "Item2use5quen")),
        Zoom(82, "Winch with the gear fitted, trapdoor still closed; a brake lock with a small keyhole",
            Back(4),
            Spot("brake lock", Winch.BrakeLock, "QuenAmime6.Anime6")),
        Sequence(83, "Sequence 6: the brake releases, the chain runs and the trapdoor opens",
            Panels(6)),
        Zoom(84, "Winch unwound, chain run out; the ceiling trapdoor above it is open and a rope ladder hangs down",
            Back(4),
            Ending("rope ladder", Winch.RopeLadder, 2, Name: "Ladder")),
    ];
}
