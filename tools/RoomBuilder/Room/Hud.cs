using System.Text.Json.Nodes;
using RoomBuilder.Scene;
using RoomBuilder.Views;
using SoundMaker.Effects;

namespace RoomBuilder.Room;

/// <summary>
/// Everything outside the room view: the top bar (inspect, hint, music, menu), the inventory bar
/// with its ten slots, the network notice and the music window. Canvas 1080 × 1920, y down: the
/// top banner covers 0-163, top bar 175-285, room view 285-1365, inventory 1365-1757, the bottom
/// banner covers 1757-1920. Nothing a player taps lies under a banner.
/// </summary>
public static class Hud
{
    public const double TopBarY = 230 - 960, RoomY = 825 - 960, ItemBarY = 1561 - 960;
    public const double TopBarHeight = 110, ItemBarHeight = 392;
    private const double SlotSide = 180, SlotRowY = 96, WakuSide = 192, IconSide = 154;

    /// <summary>A slot's picture while its item is held: the last form, with the earlier forms' icons over it, earliest on top.</summary>
    public sealed record SlotIcons(int Slot, string LastForm, params (string Name, string Picture)[] EarlierForms);

    public static readonly SlotIcons[] Slots =
    [
        new(1, "icons/magnifier.svg", ("Icon1_2", "icons/brass_key.svg"), ("Icon1_1", "icons/silver_key.svg")),
        new(2, "icons/gear.svg", ("Icon2_1", "icons/figurine_blue.svg")),
        new(3, "icons/prism.svg", ("Icon3_1", "icons/figurine_red.svg")),
        new(4, "icons/small_key.svg", ("Icon4_1", "icons/figurine_green.svg")),
        new(5, "icons/flashlight.svg", ("Icon5_1", "icons/flashlight_cap.svg")),
        new(6, "icons/iron_key.svg", ("Icon6_1", "icons/fuse.svg")),
        new(7, "icons/crank.svg", ("Icon7_1", "icons/handle.svg")),
        // The opened case has no icon of its own: the bar shows the case until the screwdriver is out.
        new(8, "icons/screwdriver.svg", ("Icon8_1", "icons/tin_case.svg")),
        new(9, "icons/token.svg"),
        new(10, "icons/battery_charged.svg", ("Icon10_2", "icons/battery_empty.svg"), ("Icon10_1", "icons/rod.svg")),
    ];

    /// <summary>
    /// The name of the form a slot's icon shows, for self-voicing: the title of the item's close-up
    /// of the same form (Icon5_1 is the form of ITEM5_1), else of the item's first close-up with that picture.
    /// </summary>
    private static Words FormName(int slot, string picture, string? iconName = null)
    {
        var ofItem = CloseUps.All.Where(c => c.Title is not null && c.Name.StartsWith($"ITEM{slot}_", StringComparison.Ordinal)).ToArray();
        var form = (iconName is null ? null : Array.Find(ofItem, c => c.Name == "ITEM" + iconName["Icon".Length..]))
            ?? Array.Find(ofItem, c => c.Icon == picture);
        return form?.Title ?? throw new InvalidOperationException($"Slot {slot}: no close-up of item {slot} has a title for its icon {iconName ?? picture}");
    }

    private static JsonObject Spoken(Words name) => new()
    {
        ["English"] = name.En, ["JapaneseText"] = name["ja"], ["koreanText"] = name["ko"], ["ChineseText"] = name["zh-Hant"],
    };

    public static SceneNode Backdrop() => new SceneNode("Backdrop").Sized(1080, 1920).Showing("ui/backdrop.svg");

    public static SceneNode TopBar() =>
        new SceneNode("TopBar").At(0, TopBarY).Sized(1080, TopBarHeight).Showing("ui/top_bar.svg").With(
            // The inspect button opens the selected item's close-up; only the selected item's opener acts.
            TopButton("InspectButton", -405, "ui/icon_inspect.svg", Enumerable.Range(1, 10).Select(n => $"MoveAboutItems.OpenItem{n}"),
                    new("Magnifier: look at the selected item") { ["ja"] = "虫めがね：選んだアイテムを調べる", ["ko"] = "돋보기: 선택한 아이템 살펴보기", ["zh-Hant"] = "放大鏡：查看選取的道具" })
                .Answering(Says.ChooseAnItem.WithNothingSelected).Answering(Says.InView.WithAnItem),
            TopButton("HintButton", -135, "ui/icon_hint.svg", ["MovesWindow.HintOpen"], new("Hint") { ["ja"] = "ヒント", ["ko"] = "힌트", ["zh-Hant"] = "提示" }),
            TopButton("MusicButton", 135, "ui/icon_music.svg", ["BgmManager.OpenBgmWindow"], new("Music") { ["ja"] = "音楽", ["ko"] = "음악", ["zh-Hant"] = "音樂" }),
            TopButton("MenuButton", 405, "ui/icon_menu.svg", ["MovesWindow.MenuOpen"], new("Menu") { ["ja"] = "メニュー", ["ko"] = "메뉴", ["zh-Hant"] = "選單" }));

    // An icon with no words on it: self-voicing says its name.
    private static SceneNode TopButton(string name, double x, string picture, IEnumerable<string> calls, Words spoken) =>
        new SceneNode(name).At(x, 0).Sized(110, 110).Showing(picture).Calling(calls).Called(spoken);

    /// <summary>Shown by the windows' controller while the internet is out of reach; its signal lamp blinks meanwhile.</summary>
    public static SceneNode NetworkNotice() =>
        new SceneNode("NetworkWindow").At(0, -620).Sized(900, 150).Showing("screens/network_notice.svg", blocksTaps: false)
            .Carrying("NowNetwork")
            .With(
                new SceneNode("Message").At(40, 0).Sized(620, 130).Saying(new Words(
                    "No connection: links and ads are unavailable.")
                {
                    ["ja"] = "インターネットに接続されていません。リンクと広告は使えません。",
                    ["ko"] = "인터넷에 연결되어 있지 않습니다. 링크와 광고를 이용할 수 없습니다.",
                    ["zh-Hant"] = "未連線到網際網路，無法使用連結與廣告。",
                }, 38, Look.PaleInk, "left"),
                new SceneNode("on1").At(395, 0).Sized(90, 90).Showing("ui/signal_lamp.svg", blocksTaps: false));

    public static SceneNode ItemBar()
    {
        var bar = new SceneNode("ItemBar").At(0, ItemBarY).Sized(1080, ItemBarHeight).Showing("ui/item_bar.svg");
        foreach (var s in Slots)
        {
            int column = (s.Slot - 1) % 5, row = (s.Slot - 1) / 5;
            var icon = new SceneNode($"Item{s.Slot}").Sized(IconSide, IconSide).Showing(s.LastForm, blocksTaps: false)
                .Carrying("SpokenName", Spoken(FormName(s.Slot, s.LastForm)))
                .With(s.EarlierForms.Select(f => new SceneNode(f.Name).Sized(IconSide, IconSide).Showing(f.Picture, blocksTaps: false)
                    .Carrying("SpokenName", Spoken(FormName(s.Slot, f.Picture, f.Name)))));
            bar.Children.Add(new SceneNode($"Slot{s.Slot}").At((column - 2) * 208, row == 0 ? -SlotRowY : SlotRowY).Sized(SlotSide, SlotSide)
                .Showing("ui/slot.svg").Calling([$"ItemWaku.ITEM{s.Slot:00}waku"])
                .Called(new Words($"Item slot {s.Slot}") { ["ja"] = $"アイテム欄 {s.Slot}", ["ko"] = $"아이템 칸 {s.Slot}", ["zh-Hant"] = $"道具欄第{s.Slot}格" })
                .With(icon, new SceneNode($"Waku{s.Slot}").Sized(WakuSide, WakuSide).Showing("ui/waku.svg", blocksTaps: false).Hidden()));
        }
        return bar;
    }

    // Parked off the canvas; BgmManager slides it to the centre and back.
    public static SceneNode MusicWindow() =>
        new SceneNode("BgmWindow").At(-4500, 0).Sized(900, 700).With(
            new SceneNode("Shade").Sized(1080, 1920).Showing("ui/shade.svg"),
            new SceneNode("Frame").Sized(900, 700).Showing("ui/window.svg"),
            Windows.Heading(new Words("Music") { ["ja"] = "音楽", ["ko"] = "음악", ["zh-Hant"] = "音樂" }, -250),
            Windows.PushButton("On", new Words("On") { ["ja"] = "オン", ["ko"] = "켜기", ["zh-Hant"] = "開啟" }, -170, -90, 320, ["BgmManager.BgmPlay"]),
            Windows.PushButton("Off", new Words("Off") { ["ja"] = "オフ", ["ko"] = "끄기", ["zh-Hant"] = "關閉" }, 170, -90, 320, ["BgmManager.BgmStop"]),
            new SceneNode("VolumeLabel").At(0, 60).Sized(700, 110).Saying(new Words("Volume") { ["ja"] = "音量", ["ko"] = "음량", ["zh-Hant"] = "音量" }, 56, Look.PaleInk),
            new SceneNode("Volume").At(0, 160).Sized(600, 80).Showing("ui/slider_track.svg").Slider(0, 1, 0.7, "BgmManager.click_slider")
                .With(new SceneNode("Handle").Sized(64, 80).Showing("ui/slider_handle.svg", blocksTaps: false)),
            new SceneNode("Close").At(390, -290).Sized(100, 100).Showing("ui/close.svg").Calling(["BgmManager.CloseBgmWindow"]).Called(Windows.Close));

    /// <summary>The sound service with its clip table (every sound effect by number, as content/manifest.json lists them) and the room's music.</summary>
    public static IEnumerable<SceneNode> Sound()
    {
        var audio = new SceneNode("AudioManager") { Audio = new JsonObject() };
        audio.Carrying("AudioManager", new JsonObject
        {
            ["Source_SE"] = "AudioManager",
            ["clip"] = new JsonArray(SoundEffect.ClipTable.Select(f => (JsonNode)f).ToArray()),
        });
        yield return audio;
        var music = new SceneNode("Music") { Audio = new JsonObject { ["clip"] = "music/room.wav", ["loop"] = true, ["volume"] = 0.7 } };
        music.Carrying("BgmManager", new JsonObject
        {
            ["BgmWindow"] = "Windows/BgmWindow", ["Source_BGM"] = "Music", ["slider3"] = "Windows/BgmWindow/Volume",
        });
        yield return music;
    }
}
