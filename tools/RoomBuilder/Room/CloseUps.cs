/*
 * Supplies the table that RoomScene.Build turns, entry by entry, into the children of PanelItems;
 * unlike the stages, the entries are not sorted by number first, so the written order is the order
 * on the strip. Each entry pairs a name and spoken description with an optional picture and the
 * parts lying on it, whose areas come from the room model's places and whose strings name the
 * behaviour methods a tap calls. Hud reads the same table when it builds the item bar, taking from
 * the titles the names self-voicing gives to the slot icons. A changed name, picture or title
 * therefore affects the inventory as well as the close-up.
 */
using RoomModel.Places;
using RoomBuilder.Scene;
using RoomBuilder.Views;
using static RoomBuilder.Views.Parts;
using static RoomBuilder.Views.ViewForms;

namespace RoomBuilder.Room;

/// <summary>
/// The close-up strip in its order: close-up k lies k pictures along. Item close-ups show the item
/// large, with its name on a plate at its foot; four close-ups of the item 9 and 10 groups show
/// places of the room. Every close-up gets the close button at its upper right.
/// </summary>
public static class CloseUps
{
    /// <summary>
    /// Position counts, so the Plain entries hold places too: ITEM5_1 comes after twelve others,
    /// three for each of items 1 to 4, and removing ITEM2_3 would move it and all later ones.
    /// Hud.FormName looks only at titled entries. It first turns an icon's name into an entry name,
    /// so Icon1_2 finds ITEM1_2, "Brass key"; a slot's last form has no icon name and takes the
    /// first entry with its picture, so icons/magnifier.svg finds ITEM1_3. Entries of one item that
    /// share a picture, such as ITEM5_1 and ITEM5_2, need titles that suit both. If nothing
    /// matches, building the item bar throws.
    /// </summary>
    public static readonly CloseUpView[] All =
    [
        CloseUp("ITEM1_1", "small silver key", "icons/silver_key.svg") with { Title = new Words("Silver key") { ["ja"] = "銀の鍵", ["ko"] = "은 열쇠", ["zh-Hant"] = "銀鑰匙" } },
        CloseUp("ITEM1_2", "brass key", "icons/brass_key.svg") with { Title = new Words("Brass key") { ["ja"] = "真鍮の鍵", ["ko"] = "황동 열쇠", ["zh-Hant"] = "黃銅鑰匙" } },
        CloseUp("ITEM1_3", "magnifier", "icons/magnifier.svg") with { Title = new Words("Magnifier") { ["ja"] = "虫めがね", ["ko"] = "돋보기", ["zh-Hant"] = "放大鏡" } },
        CloseUp("ITEM2_1", "blue figurine", "icons/figurine_blue.svg") with { Title = new Words("Blue figurine") { ["ja"] = "青い人形", ["ko"] = "파란 인형", ["zh-Hant"] = "藍色人偶" } },
        CloseUp("ITEM2_2", "gear wheel", "icons/gear.svg") with { Title = new Words("Gear wheel") { ["ja"] = "歯車", ["ko"] = "톱니바퀴", ["zh-Hant"] = "齒輪" } },
        Plain("ITEM2_3"),
        CloseUp("ITEM3_1", "red figurine", "icons/figurine_red.svg") with { Title = new Words("Red figurine") { ["ja"] = "赤い人形", ["ko"] = "빨간 인형", ["zh-Hant"] = "紅色人偶" } },
        CloseUp("ITEM3_2", "glass prism", "icons/prism.svg") with { Title = new Words("Glass prism") { ["ja"] = "ガラスのプリズム", ["ko"] = "유리 프리즘", ["zh-Hant"] = "玻璃稜鏡" } },
        Plain("ITEM3_3"),
        CloseUp("ITEM4_1", "green figurine", "icons/figurine_green.svg") with { Title = new Words("Green figurine") { ["ja"] = "緑の人形", ["ko"] = "초록 인형", ["zh-Hant"] = "綠色人偶" } },
        CloseUp("ITEM4_2", "small key from the pedestal", "icons/small_key.svg") with { Title = new Words("Small steel key") { ["ja"] = "小さな鋼の鍵", ["ko"] = "작은 강철 열쇠", ["zh-Hant"] = "小鋼鑰匙" } },
        Plain("ITEM4_3"),
        // The cap comes off here: twisted off with the flashlight selected, or prised off with the tin case.
        CloseUp("ITEM5_1", "flashlight", "icons/flashlight.svg",
            Kesi(3, "red cap", ItemsLight.CapPicture,
                Spot("red cap", ItemsLight.CapArea, "Item5use1quen + Item8use1quen") with { WhileSelected = [5, 8] })
                with { Picture = "placeholder/red_cap.svg" })
            with { Title = new Words("Flashlight") { ["ja"] = "懐中電灯", ["ko"] = "손전등", ["zh-Hant"] = "手電筒" } },
        CloseUp("ITEM5_2", "flashlight taken back from the holder, still warm", "icons/flashlight.svg") with { Title = new Words("Flashlight") { ["ja"] = "懐中電灯", ["ko"] = "손전등", ["zh-Hant"] = "手電筒" } },
        Plain("ITEM5_3"),
        CloseUp("ITEM6_1", "cartridge fuse", "icons/fuse.svg") with { Title = new Words("Fuse") { ["ja"] = "ヒューズ", ["ko"] = "퓨즈", ["zh-Hant"] = "保險絲" } },
        CloseUp("ITEM6_2", "large iron door key", "icons/iron_key.svg") with { Title = new Words("Iron door key") { ["ja"] = "扉の鉄の鍵", ["ko"] = "철문 열쇠", ["zh-Hant"] = "鐵門鑰匙" } },
        Plain("ITEM6_3"),
        CloseUp("ITEM7_1", "wooden handle with a square hole", "icons/handle.svg",
            Spot("square hole", ItemsTools.SquareHole, "Item10use1quen")) with { Title = new Words("Wooden handle") { ["ja"] = "木の取っ手", ["ko"] = "나무 손잡이", ["zh-Hant"] = "木製把手" } },
        CloseUp("ITEM7_2", "crank: the handle with the rod fitted", "icons/crank.svg") with { Title = new Words("Crank") { ["ja"] = "クランク", ["ko"] = "크랭크", ["zh-Hant"] = "曲柄" } },
        Plain("ITEM7_3"),
        CloseUp("ITEM8_1", "locked tin case", "icons/tin_case.svg",
            Spot("case keyhole", ItemsCase.CaseKeyhole, "Item4use1quen")) with { Title = new Words("Tin case") { ["ja"] = "ブリキの小箱", ["ko"] = "양철 상자", ["zh-Hant"] = "鐵皮盒" } },
        CloseUp("ITEM8_2", "tin case open, a screwdriver inside", "icons/tin_case_open.svg",
            Spot("screwdriver", ItemsCase.ScrewdriverArea, "Item8get1quen")) with { Title = new Words("Tin case, open") { ["ja"] = "開いたブリキの小箱", ["ko"] = "열린 양철 상자", ["zh-Hant"] = "打開的鐵皮盒" } },
        CloseUp("ITEM8_3", "screwdriver", "icons/screwdriver.svg") with { Title = new Words("Screwdriver") { ["ja"] = "ドライバー", ["ko"] = "드라이버", ["zh-Hant"] = "螺絲起子" } },
        Plain("ITEM8_4"),
        CloseUp("ITEM9_1", "brass token", "icons/token.svg") with { Title = new Words("Brass token") { ["ja"] = "真鍮のメダル", ["ko"] = "황동 토큰", ["zh-Hant"] = "黃銅代幣" } },
        CloseUp("ITEM9_2", "the automaton's fuse holder, empty", null,
            Spot("fuse clips", ItemsAutomaton.Holder, "Item6use1quen")),
        CloseUp("ITEM9_3", "the fuse in its holder; the automaton's display lights up", "icons/fuse.svg"),
        Plain("ITEM9_4"),
        CloseUp("ITEM10_1", "bent metal rod", "icons/rod.svg",
            Spot("rod end", ItemsTools.RodEnd, "Item7use1quen")) with { Title = new Words("Bent rod") { ["ja"] = "曲がった鉄の棒", ["ko"] = "구부러진 쇠막대", ["zh-Hant"] = "彎曲的鐵棒" } },
        CloseUp("ITEM10_2", "dynamo battery, gauge empty", "icons/battery_empty.svg",
            Spot("winding key", ItemsPower.WindingKey, "Item10use2quen") with { WhileSelected = [10] })
            with { Title = new Words("Dynamo battery, empty") { ["ja"] = "手回し充電池（空）", ["ko"] = "발전식 배터리 (방전)", ["zh-Hant"] = "手搖充電電池（沒電）" } },
        CloseUp("ITEM10_3", "dynamo battery charged, gauge full, its BATT lamp lit", "icons/battery_charged.svg",
            // Tenmetsu finds the lamp by its name and blinks it once a second.
            Decor("BATT", "placeholder/batt_lamp.svg", ItemsPower.LampArea, "Tenmetsu"))
            with { Title = new Words("Dynamo battery, charged") { ["ja"] = "手回し充電池（満タン）", ["ko"] = "발전식 배터리 (충전됨)", ["zh-Hant"] = "手搖充電電池（已充電）" } },
        CloseUp("ITEM10_4", "inside the vase: a green figurine", null,
            Spot("green figurine", ItemsVase.GreenFigurine, "Item4get1quen")),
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
