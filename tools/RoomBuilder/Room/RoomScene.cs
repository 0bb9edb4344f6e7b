using System.Text.Json.Nodes;
using RoomBuilder.Scene;
using RoomBuilder.Views;

namespace RoomBuilder.Room;

/// <summary>
/// The whole room scene: the stores and the fade service, the room view with its two strips, the
/// room's behaviours and what they point at, the boxes and sequences, the sound service and music,
/// the HUD, the network notice, the windows with their controller, the ads and the quit dialog.
/// The room opens on stage 1 with the close-up strip closed.
/// </summary>
public static class RoomScene
{
    public static List<SceneNode> Build()
    {
        var maker = new ViewMaker(Boxes.All, Sequences.All);
        CheckNumbers();

        var panelRooms = new SceneNode("PanelRooms").At(0, 0).With(Stages.All.OrderBy(s => s.Number).Select(maker.Stage));
        var panelItems = new SceneNode("PanelItems").At(-ViewMaker.StripPitch, 0).With(CloseUps.All.Select(maker.CloseUp));
        // The close-ups come after the stages, so an open close-up lies in front and takes the taps.
        // The answers to refused taps lie over both strips.
        var room = new SceneNode("Room").At(0, Hud.RoomY).Sized(Area.Side, Area.Side).With(panelRooms, panelItems, Answers.Band("Room"), SoundCaptions.Band("Room"));
        room.Clip = true;

        var itemBar = Hud.ItemBar();
        var roots = new List<SceneNode>
        {
            Hud.Backdrop(),
            new SceneNode("FlagManager").Carrying("FlagManager"),
            new SceneNode("GdManager").Carrying("GdManager"),
            // Lets the room start on its own; a copy removes itself when the run began at the splash.
            new SceneNode("FadeManager").Carrying("FadeManager"),
            room,
            Hud.TopBar(),
            itemBar,
        };
        var paths = new Paths(roots);
        roots.Add(Controller(paths));
        roots.Add(Puzzles(paths));
        roots.Add(Looks(maker.Looks, roots));
        roots.Add(Memory());
        roots.AddRange(Hud.Sound());
        roots.Add(Hud.NetworkNotice());
        roots.Add(Windows.All());
        roots.Add(Windows.Screens());
        roots.Add(Windows.Ads());
        roots.Add(Windows.ResumeCover());
        roots.Add(Windows.Quit());
        return roots;
    }

    private static SceneNode Controller(Paths paths)
    {
        string[] slots = [.. Enumerable.Range(1, 10).Select(n => $"Waku{n}")];
        var strips = new JsonObject { ["PanelRooms"] = "Room/PanelRooms", ["PanelItems"] = "Room/PanelItems" };
        return new SceneNode("Controller")
            .Carrying("Moves", paths.Fields(slots, strips))
            .Carrying("MoveAboutItems", new JsonObject { ["PanelItems"] = "Room/PanelItems" })
            .Carrying("ItemWaku", paths.Fields(slots, new JsonObject { ["PanelItems"] = "Room/PanelItems" }))
            .Carrying("IconShowDel", paths.Fields([.. Enumerable.Range(1, 10).Select(n => $"Item{n}")]))
            .Carrying("ItemIcon", paths.Fields([.. Hud.Slots.SelectMany(s => s.EarlierForms.Select(f => f.Name)).Order(StringComparer.Ordinal)]))
            .Carrying("ImageDel", paths.Fields([.. Enumerable.Range(1, 13).Select(n => $"Kesi{n}")]));
    }

    /// <summary>One ShownByFlags per object that flags show and hide, on an object of its own that is always active.</summary>
    private static SceneNode Looks(List<ViewMaker.FlagLook> looks, List<SceneNode> roots)
    {
        var byNode = roots.SelectMany(r => r.Walk()).ToDictionary<(string Path, SceneNode Node), SceneNode, string>(w => w.Node, w => w.Path, ReferenceEqualityComparer.Instance);
        var node = new SceneNode("Looks");
        foreach (var look in looks)
        {
            static JsonArray Flags(int[] f) => new([.. f.Select(n => (JsonNode)n)]);
            var fields = new JsonObject { ["Target"] = (string)byNode[look.Node] };
            if (look.All.Length > 0) fields["All"] = Flags(look.All);
            if (look.Any.Length > 0) fields["Any"] = Flags(look.Any);
            if (look.None.Length > 0) fields["None"] = Flags(look.None);
            node.Carrying("ShownByFlags", fields);
        }
        return node;
    }

    /// <summary>What the game remembers having shown the player that no flag records, as the places declare it.</summary>
    private static SceneNode Memory()
    {
        static JsonArray Ints(IEnumerable<int> n) => new([.. n.Select(v => (JsonNode)v)]);
        var all = RoomModel.Drawing.Gallery.Remembered();
        var boxed = all.Where(r => r.WhileBoxShowsCode > 0).ToList();
        return new SceneNode("Memory").Carrying("Remembers", new JsonObject
        {
            ["PanelRooms"] = "Room/PanelRooms",
            ["Numbers"] = Ints(all.Select(r => r.Number)),
            ["Stages"] = Ints(all.Select(r => r.Stage)),
            ["BoxNumbers"] = Ints(boxed.Select(r => r.Number)),
            ["Boxes"] = new JsonArray([.. boxed.Select(r => (JsonNode)$"Puzzles/Box{r.WhileBoxShowsCode}")]),
        });
    }

    private static SceneNode Puzzles(Paths paths)
    {
        var node = new SceneNode("Puzzles");
        foreach (var box in Boxes.All)
        {
            string stage = $"Room/PanelRooms/Stage{box.Stage:000}";
            node.Children.Add(new SceneNode($"Box{box.Number}").Carrying(box.Class, new JsonObject
            {
                ["PanelRooms"] = "Room/PanelRooms",
                ["boxButton"] = new JsonArray([.. Enumerable.Range(1, 4).Select(d => (JsonNode)paths.Exact($"{stage}/Dial{d}"))]),
                ["boxPicture"] = new JsonArray([.. box.DialPictures.Select(p => (JsonNode)p)]),
            }));
        }
        foreach (var seq in Sequences.All)
        {
            string stage = $"Room/PanelRooms/Stage{seq.Stage:000}";
            var fields = new JsonObject { ["PanelRooms"] = "Room/PanelRooms" };
            for (int p = 1; p <= seq.Panels.Length; p++) fields[$"PANEL{p}"] = paths.Exact($"{stage}/PANEL{p}");
            // Sequence 6 uses up the small key and takes its selection frame away.
            if (seq.Number == 6) fields["Waku4"] = paths.Unique("Waku4");
            node.Children.Add(new SceneNode($"Sequence{seq.Number}").Carrying(seq.Class, fields));
        }
        return node;
    }

    private static void CheckNumbers()
    {
        var twice = Stages.All.GroupBy(s => s.Number).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null) throw new RoomTableException($"stage {twice.Key} is in the stage table twice");
        var stages = Stages.All.Select(s => s.Number).ToHashSet();
        foreach (var s in Stages.All)
            foreach (var back in s.Parts.OfType<BackArrow>())
                if (!stages.Contains(back.Stage)) throw new RoomTableException($"S{s.Number}: the back arrow leads to S{back.Stage}, which has no picture");
        foreach (var b in Boxes.All)
            if (!stages.Contains(b.Stage)) throw new RoomTableException($"box {b.Number}: no stage {b.Stage}");
        foreach (var q in Sequences.All)
            if (!stages.Contains(q.Stage)) throw new RoomTableException($"sequence {q.Number}: no stage {q.Stage}");
    }

    /// <summary>Scene paths of the objects built so far, to point behaviour fields at them.</summary>
    private sealed class Paths(IEnumerable<SceneNode> roots)
    {
        private readonly List<string> all = [.. roots.SelectMany(r => r.Walk()).Select(w => w.Path)];

        public string Exact(string path) =>
            all.Contains(path) ? path : throw new RoomTableException($"no object \"{path}\" for a behaviour field");

        /// <summary>The one object of that name anywhere in the scene.</summary>
        public string Unique(string name)
        {
            var found = all.Where(p => p == name || p.EndsWith("/" + name, StringComparison.Ordinal)).ToList();
            return found.Count == 1 ? found[0]
                : throw new RoomTableException($"{found.Count} objects are named \"{name}\"; a behaviour field needs exactly one");
        }

        public JsonObject Fields(string[] names, JsonObject? more = null)
        {
            var o = more is null ? new JsonObject() : (JsonObject)more.DeepClone();
            foreach (var n in names) o[n] = Unique(n);
            return o;
        }
    }
}
