using System.Text.Json.Nodes;
using RoomBuilder.Scene;

namespace RoomBuilder.Room;

/// <summary>
/// Everything outside the room view: the top bar (inspect, music; a place kept for the menu), the
/// inventory bar with its ten slots and the music window. Canvas 1080 × 1920, y down: banner space
/// 0-150, top bar 150-270, room view 270-1350, inventory 1350-1770, banner space 1770-1920.
/// </summary>
public static class Hud
{
    public const double TopBarY = 210 - 960, RoomY = 810 - 960, ItemBarY = 1560 - 960;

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

    public static SceneNode Backdrop() => new SceneNode("Backdrop").Sized(1080, 1920).Showing("ui/backdrop.svg");

    public static SceneNode TopBar() =>
        new SceneNode("TopBar").At(0, TopBarY).Sized(1080, 120).Showing("ui/top_bar.svg").With(
            // The inspect button opens the selected item's close-up; only the selected item's opener acts.
            new SceneNode("InspectButton").At(-440, 0).Sized(110, 110).Showing("ui/icon_inspect.svg")
                .Calling(Enumerable.Range(1, 10).Select(n => $"MoveAboutItems.OpenItem{n}")),
            // x 320 is kept for the menu button.
            new SceneNode("MusicButton").At(440, 0).Sized(110, 110).Showing("ui/icon_music.svg").Calling(["BgmManager.OpenBgmWindow"]));

    public static SceneNode ItemBar()
    {
        var bar = new SceneNode("ItemBar").At(0, ItemBarY).Sized(1080, 420).Showing("ui/item_bar.svg");
        foreach (var s in Slots)
        {
            int column = (s.Slot - 1) % 5, row = (s.Slot - 1) / 5;
            var icon = new SceneNode($"Item{s.Slot}").Sized(164, 164).Showing(s.LastForm, blocksTaps: false)
                .With(s.EarlierForms.Select(f => new SceneNode(f.Name).Sized(164, 164).Showing(f.Picture, blocksTaps: false)));
            bar.Children.Add(new SceneNode($"Slot{s.Slot}").At((column - 2) * 208, row == 0 ? -100 : 100).Sized(192, 192)
                .Showing("ui/slot.svg").Calling([$"ItemWaku.ITEM{s.Slot:00}waku"])
                .With(icon, new SceneNode($"Waku{s.Slot}").Sized(204, 204).Showing("ui/waku.svg", blocksTaps: false).Hidden()));
        }
        return bar;
    }

    public static SceneNode Windows() => new SceneNode("Windows").With(MusicWindow());

    // Parked off the canvas; BgmManager slides it to the centre and back.
    private static SceneNode MusicWindow() =>
        new SceneNode("BgmWindow").At(-4500, 0).Sized(900, 700).With(
            new SceneNode("Shade").Sized(1080, 1920).Showing("ui/shade.svg"),
            new SceneNode("Frame").Sized(900, 700).Showing("ui/window.svg"),
            WindowText("Title", "Music", -250, 80),
            PushButton("On", "On", -170, -90, "BgmManager.BgmPlay"),
            PushButton("Off", "Off", 170, -90, "BgmManager.BgmStop"),
            WindowText("VolumeLabel", "Volume", 60, 56),
            new SceneNode("Volume").At(0, 160).Sized(600, 80).Showing("ui/slider_track.svg").Slider(0, 1, 0.7, "BgmManager.click_slider")
                .With(new SceneNode("Handle").Sized(64, 80).Showing("ui/slider_handle.svg", blocksTaps: false)),
            new SceneNode("Close").At(390, -290).Sized(100, 100).Showing("ui/close.svg").Calling(["BgmManager.CloseBgmWindow"]));

    private static SceneNode WindowText(string name, string value, double y, double size) =>
        new SceneNode(name).At(0, y).Sized(700, 110).Saying(value, size, "#f3e2b8");

    private static SceneNode PushButton(string name, string label, double x, double y, string call) =>
        new SceneNode(name).At(x, y).Sized(320, 120).Showing("ui/button.svg").Calling([call])
            .With(new SceneNode("Label").At(0, -4).Sized(300, 100).Saying(label, 56, "#3b271b"));

    /// <summary>The sound service with its clip table (sound n is se/seNN.wav) and the room's music.</summary>
    public static IEnumerable<SceneNode> Sound()
    {
        var audio = new SceneNode("AudioManager") { Audio = new JsonObject() };
        audio.Carrying("AudioManager", new JsonObject
        {
            ["Source_SE"] = "AudioManager",
            ["clip"] = new JsonArray(Enumerable.Range(0, 34).Select(n => (JsonNode)$"se/se{n:00}.wav").ToArray()),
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
