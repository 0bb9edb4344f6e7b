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
            new Shown("S001ClosetOpen", (0.68, 0.93, 0.12, 0.80), [], Any: [90, 92]),
            ShownWhen("S001DoorKey", (0.575, 0.62, 0.55, 0.60), 125),
            Spot("exit door", (0.36, 0.64, 0.17, 0.78), "Idou25quen"),
            // The bar's image takes the taps of the whole door until the winch lifts it off.
            Kesi(11, "iron bar", (0.36, 0.64, 0.17, 0.78)) with { Look = (0.34, 0.66, 0.45, 0.55), Picture = "placeholder/iron_bar.svg" },
            Spot("wall clock", (0.10, 0.255, 0.10, 0.42), "STAGE018"),
            Spot("closet door", (0.69, 0.915, 0.14, 0.79), "LRbox3dorr")),
        FixedZoom(18, "Wall clock close up: a small winding keyhole under the face",
            Back(1),
            Spot("winding keyhole", (0.45, 0.55, 0.565, 0.665), "Item1use4quen")),
        Zoom(176, "Closet door close up, stuck: a bent metal rod is wedged in its floor track",
            Back(1),
            Spot("rod in the track", (0.26, 0.67, 0.76, 0.92), "Idou04quen")),
        Zoom(17, "Floor track close up with the bent rod",
            Back(176),
            Spot("rod", (0.24, 0.78, 0.41, 0.61), "Item10get1quen")),
        Zoom(23, "Floor track close up, empty",
            Back(1)),
        Zoom(182, "Closet slid open: a coat on a hook (left), box 3 on a shelf (right), the floor track (bottom)",
            Back(1),
            Spot("coat", (0.06, 0.42, 0.10, 0.76), "Idou21quen"),
            Spot("box 3", (0.55, 0.90, 0.52, 0.80), "Idou23quen"),
            Spot("floor track", (0.28, 0.72, 0.855, 0.94), "Idou04quen")),
        Zoom(91, "Coat pocket opened: a wooden handle inside",
            Back(182),
            Spot("wooden handle", (0.40, 0.68, 0.22, 0.57), "Item7get1quen")),
        Zoom(92, "Coat pocket, empty",
            Back(182)),
        Zoom(100, "Box 3: four dials of dice faces and an answer button",
            Back(182),
            Dials(3)),
        Result(101, "Box 3 open: a small locked tin case inside",
            Back(182),
            Spot("tin case", (0.35, 0.65, 0.42, 0.65), "Item8get2quen")),
        Zoom(102, "Box 3 open and empty",
            Back(182)),
        Result(86, "Clock face swung open by the brass key: inside, an engraving of a token dropping into a slot and a key falling out",
            Back(18)),
        Zoom(104, "Exit-door lock close up: the keyhole",
            Back(1),
            Spot("door keyhole", (0.44, 0.56, 0.45, 0.60), "Item6use2quen")),
        Zoom(105, "Exit door unlocked and ajar, daylight in the gap",
            Back(1),
            Ending("doorway", (0.33, 0.67, 0.10, 0.87), 1, Name: "Doorway")),
    ];
}
