using RoomModel.Places;
using RoomBuilder.Views;
using static RoomBuilder.Views.Parts;
using static RoomBuilder.Views.ViewForms;

namespace RoomBuilder.Room;

public static partial class Stages
{
    /// <summary>The north wall: the exit door and its bar, the wall clock, the closet (rod, coat, box 3).</summary>
    public static readonly StageView[] North =
    [
        Wall(1, Left: 4, Right: 2, "North wall: the exit door (centre, drawn shut) barred by an iron bar, a wall clock (upper left), a sliding closet door (right, drawn shut)",
            // The closet stands open once something was taken from inside it; the iron key stays in the lock it opened.
            // Freed once the rod is out of its track: the door runs a hand's width aside.
            new Shown("S001ClosetFreed", NorthWall.ClosetArea, [95], None: [90, 92]),
            new Shown("S001ClosetOpen", NorthWall.ClosetArea, [], Any: [90, 92]),
            // Box 3 inside it as its close view shows it: open while its dials show the code, emptied of its tin case.
            new Shown("S001Box3Open", NorthWall.ClosetArea, [Box3.Opened.Number], Any: [90], None: [92]),
            ShownWhen("S001Box3Empty", NorthWall.ClosetArea, 92),
            ShownWhen("S001DoorKey", NorthWall.DoorKeyArea, 125),
            // The clock's face stays open once the player has seen the brass key swing it open.
            ShownWhen("S001ClockOpenFace", NorthWall.ClockOpenFace, WallClock.FaceOpened.Number),
            Spot("exit door", NorthWall.Door, "Idou25quen"),
            // The bar's image takes the taps of the whole door until the winch lifts it off; it answers them.
            Kesi(11, "iron bar", NorthWall.Door, Spot("barred door", NorthWall.Door, "RefusalAnswers.Look")) with { Look = NorthWall.IronBarLook, Picture = "placeholder/iron_bar.svg" },
            Spot("wall clock", NorthWall.Clock, "STAGE018"),
            Spot("plant", NorthWall.PlantPart, "RefusalAnswers.Look"),
            Spot("doormat", NorthWall.Mat, "RefusalAnswers.Look"),
            Spot("closet door", NorthWall.ClosetDoor, "LRbox3dorr")),
        FixedZoom(18, "Wall clock close up: a small winding keyhole under the face",
            Back(1),
            ShownWhen("S018FaceOpen", WallClock.OpenFace, WallClock.FaceOpened.Number),
            Spot("winding keyhole", WallClock.Keyhole, "Item1use4quen")),
        Zoom(176, "Closet door close up, stuck: a bent metal rod is wedged in its floor track",
            Back(1),
            Spot("rod in the track", Closet.RodInTheTrack, "Idou04quen")),
        Zoom(17, "Floor track close up with the bent rod",
            Back(176),
            Spot("rod", Closet.RodArea, "Item10get1quen")),
        Zoom(23, "Floor track close up, empty",
            Back(1)),
        Zoom(182, "Closet slid open: a coat on a hook (left), box 3 on a shelf (right), the floor track (bottom)",
            Back(1),
            // Box 3 stands open while its dials show the code it was opened on, and once its tin case is out.
            new Shown("S182Box3Open", ClosetOpen.Box3Area, [Box3.Opened.Number], None: [92]),
            ShownWhen("S182Box3Empty", ClosetOpen.Box3Area, 92),
            Spot("coat", ClosetOpen.CoatArea, "Idou21quen"),
            Spot("box 3", ClosetOpen.Box3Area, "Idou23quen"),
            Spot("floor track", ClosetOpen.FloorTrack, "Idou04quen")),
        Zoom(91, "Coat pocket opened: a wooden handle inside",
            Back(182),
            Spot("wooden handle", CoatPocket.WoodenHandle, "Item7get1quen")),
        Zoom(92, "Coat pocket, empty",
            Back(182)),
        Zoom(100, "Box 3: four dials of dice faces and an answer button",
            ShownWhen("S100LidUp", Box3.LidUp, Box3.Opened.Number),
            Back(182),
            Dials(3)),
        Result(101, "Box 3 open: a small locked tin case inside",
            Back(182),
            Spot("tin case", Box3.TinCaseArea, "Item8get2quen")),
        Zoom(102, "Box 3 open and empty",
            Back(182)),
        Result(86, "Clock face swung open by the brass key: inside, an engraving of a token dropping into a slot and a key falling out",
            Back(18)),
        Zoom(104, "Exit-door lock close up: the keyhole",
            Back(1),
            Spot("door keyhole", ExitDoor.DoorKeyhole, "Item6use2quen")),
        Zoom(105, "Exit door unlocked and ajar, daylight in the gap",
            Back(1),
            Ending("doorway", ExitDoor.Doorway, 1, Name: "Doorway")),
    ];
}
