using RoomBuilder.Views;
using static RoomBuilder.Views.Parts;
using static RoomBuilder.Views.ViewForms;

namespace RoomBuilder.Room;

/// <summary>
/// The close-up strip in its order: close-up k lies k pictures along. Item close-ups show the item
/// large; four close-ups of the item 9 and 10 groups show places of the room. Every close-up gets
/// the close button at its upper right.
/// </summary>
public static class CloseUps
{
    public static readonly CloseUpView[] All =
    [
        CloseUp("ITEM1_1", "small silver key", "icons/silver_key.svg"),
        CloseUp("ITEM1_2", "brass key", "icons/brass_key.svg"),
        CloseUp("ITEM1_3", "magnifier", "icons/magnifier.svg"),
        CloseUp("ITEM2_1", "blue figurine", "icons/figurine_blue.svg"),
        CloseUp("ITEM2_2", "gear wheel", "icons/gear.svg"),
        Plain("ITEM2_3"),
        CloseUp("ITEM3_1", "red figurine", "icons/figurine_red.svg"),
        CloseUp("ITEM3_2", "glass prism", "icons/prism.svg"),
        Plain("ITEM3_3"),
        CloseUp("ITEM4_1", "green figurine", "icons/figurine_green.svg"),
        CloseUp("ITEM4_2", "small key from the pedestal", "icons/small_key.svg"),
        Plain("ITEM4_3"),
        // The cap comes off here: twisted off with the flashlight selected, or prised off with the tin case.
        CloseUp("ITEM5_1", "flashlight", "icons/flashlight.svg",
            Kesi(3, "red cap", (0.54, 0.86, 0.32, 0.74),
                Spot("red cap", (0.54, 0.86, 0.32, 0.74), "Item5use1quen + Item8use1quen") with { WhileSelected = [5, 8] }) with { Picture = "placeholder/red_cap.svg" }),
        CloseUp("ITEM5_2", "flashlight taken back from the holder, still warm", "icons/flashlight.svg"),
        Plain("ITEM5_3"),
        CloseUp("ITEM6_1", "cartridge fuse", "icons/fuse.svg"),
        CloseUp("ITEM6_2", "large iron door key", "icons/iron_key.svg"),
        Plain("ITEM6_3"),
        CloseUp("ITEM7_1", "wooden handle with a square hole", "icons/handle.svg",
            Spot("square hole", (0.33, 0.49, 0.50, 0.66), "Item10use1quen")),
        CloseUp("ITEM7_2", "crank: the handle with the rod fitted", "icons/crank.svg"),
        Plain("ITEM7_3"),
        CloseUp("ITEM8_1", "locked tin case", "icons/tin_case.svg",
            Spot("case keyhole", (0.45, 0.55, 0.49, 0.65), "Item4use1quen")),
        CloseUp("ITEM8_2", "tin case open, a screwdriver inside", "icons/tin_case_open.svg",
            Spot("screwdriver", (0.26, 0.74, 0.37, 0.52), "Item8get1quen")),
        CloseUp("ITEM8_3", "screwdriver", "icons/screwdriver.svg"),
        Plain("ITEM8_4"),
        CloseUp("ITEM9_1", "brass token", "icons/token.svg"),
        CloseUp("ITEM9_2", "the automaton's fuse holder, empty", null,
            Spot("fuse clips", (0.30, 0.70, 0.50, 0.76), "Item6use1quen")),
        CloseUp("ITEM9_3", "the fuse in its holder; the automaton's display lights up", "icons/fuse.svg"),
        Plain("ITEM9_4"),
        CloseUp("ITEM10_1", "bent metal rod", "icons/rod.svg",
            Spot("rod end", (0.69, 0.85, 0.21, 0.38), "Item7use1quen")),
        CloseUp("ITEM10_2", "dynamo battery, gauge empty", "icons/battery_empty.svg",
            Spot("winding key", (0.69, 0.84, 0.38, 0.66), "Item10use2quen") with { WhileSelected = [10] }),
        CloseUp("ITEM10_3", "dynamo battery charged, gauge full, its BATT lamp lit", "icons/battery_charged.svg",
            // Tenmetsu finds the lamp by its name and blinks it once a second.
            Decor("BATT", "placeholder/batt_lamp.svg", (0.40, 0.51, 0.60, 0.70), "Tenmetsu")),
        CloseUp("ITEM10_4", "inside the vase: a green figurine", null,
            Spot("green figurine", (0.35, 0.69, 0.40, 0.68), "Item4get1quen")),
        CloseUp("ITEM10_5", "a fortune card pushed out by the automaton: \"what you give comes back as light\"", null),
        Plain("ITEM10_6"),
        Plain("ITEM10_7"),
        Plain("ITEM10_8"),
        Plain("ITEM10_9"),
        Plain("ITEM10_10"),
        Plain("ITEM10_11"),
        Plain("ITEM10_12"),
    ];
}
