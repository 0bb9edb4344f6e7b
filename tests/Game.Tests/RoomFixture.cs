/*
 * Builds a small room as JSON and runs it in a headless host, so that tests can work the room's
 * behaviours without its pictures. The constructor loads a start scene with the FlagManager, lets
 * the caller set flags, and then loads the room from Scene, which uses Box and Sequence for the
 * puzzles. Behaviours and buttons refer to objects by path, so a renamed object must be renamed in
 * those strings too. The audio device is replaced by StripWatchingAudio, which notes the strip's
 * position at each sound. Flags are read through the static FlagManager.Instance.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace RoomEscape.Game.Tests;

/// <summary>Records where the view strip and the close-up strip were at each sound, to check sound-before-view order.</summary>
public sealed class StripWatchingAudio(Func<GameObject> strip) : SilentAudioDevice
{
    /// <summary>
    /// In playing order. A sound played before a move carries the old X and one played after it the
    /// new X, which is how the order can be told.
    /// </summary>
    public readonly List<(string Clip, float StripX)> Sounds = new();

    /// <summary>
    /// The strip is looked up anew at each sound through the delegate, so the position is the one
    /// at the moment of the call.
    /// </summary>
    public override void PlayOneShot(AudioSource source, AudioClip clip, float volume) =>
        Sounds.Add((clip.Path, strip().Transform.LocalPosition.X));

    /// <summary>The sound numbers played, from the stand-in clip names "se/NN.wav".</summary>
    public int[] Numbers => Sounds.Select(s => int.Parse(s.Clip[3..5])).ToArray();
}

/// <summary>
/// A small room: the stores, the sound service, both strips, the controller and the inventory
/// behaviours with their frames, icons and clean-up objects, but none of the room's pictures.
/// </summary>
public sealed class RoomFixture : IDisposable
{
    /// <summary>
    /// Created by the field initializer, before the constructor body needs its Root for the host.
    /// </summary>
    private readonly SoundFolder sounds = new(SoundFolder.Sounds);

    /// <summary>
    /// restoredFlags runs after the FlagManager exists and before the room loads, so the room's
    /// behaviours start with those flags, as in a continued game. With null the flags stay as the
    /// start scene left them.
    /// </summary>
    public RoomFixture(Action<bool[]>? restoredFlags = null)
    {
        // Only the start scene holds a FlagManager; the room has none, and relies on that one
        // still being there after the change of scene.
        Host = TestScenes.Host(sounds.Root, ("start", """{"objects": [{"name": "FlagManager", "behaviours": [{"class": "FlagManager"}]}]}"""),
            ("room", Scene()));
        Host.LoadScene("start");
        restoredFlags?.Invoke(FlagManager.Instance.flags);
        Host.LoadScene("room");
        // The device is set after the room has loaded and before the first step, so sounds from
        // that step on are noted.
        Audio = new StripWatchingAudio(() => Host.Get("Room/PanelRooms"));
        Host.World.Audio = Audio;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public StripWatchingAudio Audio { get; }

    /// <summary>
    /// The game's own array, not a copy: writing to it changes what the behaviours see.
    /// </summary>
    public bool[] Flags => FlagManager.Instance.flags;

    public Vector3 Strip => Host.Get("Room/PanelRooms").Transform.LocalPosition;
    public Vector3 CloseUps => Host.Get("Room/PanelItems").Transform.LocalPosition;
    public int Stage => ViewStrip.StageAt(Strip.X);
    public int CloseUp => CloseUpStrip.IndexAt(CloseUps.X);

    public GameObject Get(string path) => Host.Get(path);

    /// <summary>
    /// Flags are only switched on here; those not named keep their value.
    /// </summary>
    public void SetFlags(params int[] flags)
    {
        foreach (int f in flags) Flags[f] = true;
    }

    private static string Scene()
    {
        static JsonObject Obj(string name, params (string Key, JsonNode? Value)[] props)
        {
            var o = new JsonObject { ["name"] = name };
            foreach (var (k, v) in props) o[k] = v;
            return o;
        }
        static JsonObject Behaviour(string cls, IEnumerable<(string Field, string Path)> fields)
        {
            var f = new JsonObject();
            foreach (var (field, path) in fields) f[field] = path;
            return new JsonObject { ["class"] = cls, ["fields"] = f };
        }
        // A JsonNode can have only one parent, so the items must be freshly built nodes that are
        // in no other array or object.
        static JsonArray Array(IEnumerable<JsonNode> items) => new(items.ToArray());

        // Kept as pairs of strings, not nodes, because Moves and ItemWaku both take the list and
        // each needs nodes of its own.
        var wakus = Enumerable.Range(1, 10).Select(n => ($"Waku{n}", $"Bar/Slot{n}/Waku{n}")).ToList();
        var panelItems = ("PanelItems", "Room/PanelItems");
        // Two rows of five, 216 apart: slot 1 is at (-432, -108), slot 5 at (432, -108), slot 6 at
        // (-432, 108). Object names carry the plain number but the handler has two digits, so
        // Slot1 calls ITEM01waku. An icon variant becomes a child of the item whose number SlotOf
        // reads from its name.
        var slots = Enumerable.Range(1, 10).Select(n => (JsonNode)Obj($"Slot{n}",
            ("position", new JsonArray((n - 1) % 5 * 216 - 432, (n - 1) / 5 * 216 - 108)),
            ("size", new JsonArray(200, 200)),
            ("button", new JsonObject { ["calls"] = new JsonArray($"ItemWaku.ITEM{n:00}waku") }),
            ("children", new JsonArray(
                Obj($"Item{n}", ("size", new JsonArray(150, 150)),
                    ("children", Array(IconVariants.Where(v => SlotOf(v) == n).Select(v => (JsonNode)Obj(v))))),
                Obj($"Waku{n}", ("size", new JsonArray(200, 200)))))));
        // The strip begins at Start and the close-ups at ClosedX, so a test sees any move away
        // from them. The clip list has one entry per file of the sound folder, named by its index,
        // which StripWatchingAudio.Numbers reads back.
        var scene = new JsonObject
        {
            ["objects"] = new JsonArray(
                Obj("AudioManager", ("audio", new JsonObject()), ("behaviours", new JsonArray(new JsonObject
                {
                    ["class"] = "AudioManager",
                    ["fields"] = new JsonObject
                    {
                        ["Source_SE"] = "AudioManager",
                        ["clip"] = Array(Enumerable.Range(0, SoundFolder.Sounds).Select(i => (JsonNode)$"se/{i:00}.wav")),
                    },
                }))),
                Obj("Room", ("size", new JsonArray(1080, 1200)), ("panel", new JsonObject { ["clip"] = true }),
                    ("children", new JsonArray(
                        Obj("PanelRooms", ("position", new JsonArray(ViewStrip.PositionOf(Start), 0))),
                        Obj("PanelItems", ("position", new JsonArray(CloseUpStrip.ClosedX, 0)))))),
                Obj("Controller", ("behaviours", new JsonArray(
                    Behaviour("Moves", [("PanelRooms", "Room/PanelRooms"), panelItems, .. wakus]),
                    Behaviour("MoveAboutItems", [panelItems]),
                    Behaviour("ItemWaku", [panelItems, .. wakus]),
                    Behaviour("IconShowDel", Enumerable.Range(1, 10).Select(n => ($"Item{n}", $"Bar/Slot{n}/Item{n}"))),
                    Behaviour("ItemIcon", IconVariants.Select(v => (v, $"Bar/Slot{SlotOf(v)}/Item{SlotOf(v)}/{v}"))),
                    Behaviour("ImageDel", Enumerable.Range(1, 13).Select(n => ($"Kesi{n}", $"Kesi/Kesi{n}")))))),
                Obj("Bar", ("position", new JsonArray(0, 700)), ("size", new JsonArray(1080, 400)), ("children", Array(slots))),
                Obj("Kesi", ("children", Array(Enumerable.Range(1, 13).Select(n => (JsonNode)Obj($"Kesi{n}", ("active", n != 2)))))),
                Obj("Boxes", ("children", Array(Enumerable.Range(1, 3).Select(b => (JsonNode)Box(b))))),
                Obj("Sequences", ("children", Array(Enumerable.Range(1, 6).Select(q => (JsonNode)Sequence(q))))))
        };
        return scene.ToJsonString();
    }

    /// <summary>Pictures per dial of boxes 1, 2 and 3.</summary>
    public static readonly int[] DialPictures = [12, 9, 6];

    /// <summary>Panels of sequences 1 to 6.</summary>
    public static readonly int[] SequencePanels = [5, 2, 2, 3, 3, 4];

    /// <summary>
    /// b runs from 1 to 3 and picks the class Quenbox{b}Answer and the number of pictures: box 1
    /// gets dial/00 to dial/11, box 3 only dial/00 to dial/05.
    /// </summary>
    private static JsonObject Box(int b)
    {
        string path = $"Boxes/Box{b}";
        // Dials 1 to 4 have their centres at x -300, -100, 100 and 300.
        var dials = Enumerable.Range(1, 4).Select(d => (JsonNode)new JsonObject
        {
            ["name"] = $"Dial{d}", ["position"] = new JsonArray(d * 200 - 500, 0), ["size"] = new JsonArray(150, 150),
            ["image"] = new JsonObject { ["picture"] = "dial/00.svg" },
            ["button"] = new JsonObject { ["calls"] = new JsonArray($"{path}:Quenbox{b}Answer.PushBotton{d}") },
        });
        var answer = new JsonObject
        {
            ["name"] = "Answer", ["position"] = new JsonArray(0, 300), ["size"] = new JsonArray(200, 100),
            ["button"] = new JsonObject { ["calls"] = new JsonArray($"{path}:Quenbox{b}Answer.AnswerButton") },
        };
        // All boxes have the same position, as 0 * b adds nothing, so only one may be active at a
        // time. Box 1 is at first; ShowBox changes it.
        return new JsonObject
        {
            ["name"] = $"Box{b}", ["position"] = new JsonArray(0, -300 + 0 * b),
            ["active"] = b == 1,
            ["behaviours"] = new JsonArray(new JsonObject
            {
                ["class"] = $"Quenbox{b}Answer",
                ["fields"] = new JsonObject
                {
                    ["PanelRooms"] = "Room/PanelRooms",
                    ["boxButton"] = new JsonArray(Enumerable.Range(1, 4).Select(d => (JsonNode)$"{path}/Dial{d}").ToArray()),
                    ["boxPicture"] = new JsonArray(Enumerable.Range(0, DialPictures[b - 1]).Select(i => (JsonNode)$"dial/{i:00}.svg").ToArray()),
                },
            }),
            ["children"] = new JsonArray([.. dials, answer]),
        };
    }

    /// <summary>
    /// The PANEL fields and the child objects are both counted from SequencePanels[q - 1] and must
    /// keep the same names. Sequence 6 also needs the frame Waku4 from the inventory bar.
    /// </summary>
    private static JsonObject Sequence(int q)
    {
        var fields = new JsonObject { ["PanelRooms"] = "Room/PanelRooms" };
        for (int p = 1; p <= SequencePanels[q - 1]; p++) fields[$"PANEL{p}"] = $"Sequences/Seq{q}/PANEL{p}";
        if (q == 6) fields["Waku4"] = "Bar/Slot4/Waku4";
        return new JsonObject
        {
            ["name"] = $"Seq{q}",
            ["behaviours"] = new JsonArray(new JsonObject { ["class"] = $"QuenAmime{q}", ["fields"] = fields }),
            ["children"] = new JsonArray(Enumerable.Range(1, SequencePanels[q - 1]).Select(p => (JsonNode)new JsonObject { ["name"] = $"PANEL{p}" }).ToArray()),
        };
    }

    /// <summary>Shows box b's dials (one box is on screen at a time, as in the room).</summary>
    public void ShowBox(int b)
    {
        // Switches the other boxes off in the same pass; a number outside 1 to 3 hides them all.
        for (int i = 1; i <= 3; i++) Get($"Boxes/Box{i}").SetActive(i == b);
    }

    /// <summary>The stage the fixture's room opens on: one no handler shows, so "no move" can be seen.</summary>
    public const int Start = 200;

    /// <summary>
    /// Takes the digits between the four letters "Icon" and the underscore: "Icon10_2" gives 10. A
    /// name without an underscore throws.
    /// </summary>
    private static int SlotOf(string variant) => int.Parse(variant[4..variant.IndexOf('_')]);

    /// <summary>
    /// Each name is both a field of ItemIcon and an object under its slot's item. Slots 1 and 10
    /// have two variants and slot 9 has none, so Item9 has no children.
    /// </summary>
    public static readonly string[] IconVariants =
        ["Icon1_1", "Icon1_2", "Icon2_1", "Icon3_1", "Icon4_1", "Icon5_1", "Icon6_1", "Icon7_1", "Icon8_1", "Icon10_1", "Icon10_2"];

    private static string Fields(IEnumerable<(string Field, string Path)> fields) =>
        string.Join(", ", fields.Select(f => $"\"{f.Field}\": \"{f.Path}\""));

    /// <summary>
    /// The host goes first, since it was given the sound folder's path.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        sounds.Dispose();
    }
}
