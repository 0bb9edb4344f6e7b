using System.Text.Json.Nodes;
using RoomBuilder.Room;
using RoomBuilder.Scene;
using static RoomBuilder.Views.Look;

namespace RoomBuilder.Views;

/// <summary>Turns the rows of the stage and close-up tables into scene objects.</summary>
public sealed class ViewMaker(IReadOnlyList<BoxRow> boxes, IReadOnlyList<SequenceRow> sequences)
{
    public const double StripPitch = 2500;

    public static readonly Area BackArea = (0.02, 0.12, 0.88, 0.98);
    public static readonly Area LeftArea = (0.00, 0.09, 0.44, 0.56);
    public static readonly Area RightArea = (0.91, 1.00, 0.44, 0.56);
    public static readonly Area CloseArea = (0.88, 0.98, 0.02, 0.10);
    public static readonly Area NameArea = (0.14, 0.86, 0.87, 0.97);
    public const string NamePlatePicture = "placeholder/item_name_plate.svg";
    public const double NameSize = 54;

    // What self-voicing calls the arrows and the close-up's close button.
    private static readonly Words TurnLeft = new("Turn left") { ["ja"] = "左を向く", ["ko"] = "왼쪽으로 돌기", ["zh-Hant"] = "向左轉" };
    private static readonly Words TurnRight = new("Turn right") { ["ja"] = "右を向く", ["ko"] = "오른쪽으로 돌기", ["zh-Hant"] = "向右轉" };
    private static readonly Words GoBack = new("Back") { ["ja"] = "戻る", ["ko"] = "뒤로", ["zh-Hant"] = "返回" };
    private static readonly Words CloseItem = new("Close") { ["ja"] = "閉じる", ["ko"] = "닫기", ["zh-Hant"] = "關閉" };

    // Where a picture's description may go: the first that covers the least of what lies on the picture.
    private static readonly Area[] CaptionBands =
    [
        (0.02, 0.98, 0.012, 0.17), (0.14, 0.98, 0.83, 0.988),
        (0.02, 0.49, 0.012, 0.30), (0.51, 0.98, 0.012, 0.30), (0.02, 0.49, 0.32, 0.60), (0.51, 0.98, 0.32, 0.60),
        (0.14, 0.49, 0.62, 0.86), (0.51, 0.98, 0.62, 0.86), (0.02, 0.98, 0.25, 0.40), (0.02, 0.98, 0.60, 0.75),
    ];

    /// <summary>An object shown by flags, for the room's ShownByFlags behaviours.</summary>
    public sealed record FlagLook(SceneNode Node, int[] All, int[] Any, int[] None)
    {
        /// <summary>A new game has no flag set.</summary>
        public bool ShownAtStart => All.Length == 0 && Any.Length == 0;
    }

    /// <summary>Every object made so far that flags show and hide.</summary>
    public List<FlagLook> Looks { get; } = new();

    /// <summary>"ClosetOpen" → "closet_open", the name of its drawing.</summary>
    public static string Snake(string name) =>
        string.Concat(name.Select((c, i) => char.IsUpper(c) ? (i > 0 ? "_" : "") + char.ToLowerInvariant(c) : c.ToString()));

    // True while a view with its drawn picture is made: its hotspots are then the drawing's own
    // places, with no outline or label of their own.
    private bool drawn;
    private string? viewPicture;

    public SceneNode Stage(StageView v)
    {
        // Each picture clips what lies on it: nothing of a stage out of view can be drawn or tapped,
        // and the renderer and hit test skip the whole stage at once.
        var node = new SceneNode($"Stage{v.Number:000}").At((v.Number - 1) * StripPitch, 0).Sized(Area.Side, Area.Side);
        node.Clip = true;
        // A sequence's stage lies under its panels: it shows the last of them, the one that goes last.
        var seq = sequences.FirstOrDefault(q => q.Stage == v.Number);
        var picture = RoomPictures.Find($"s{v.Number:000}") ?? (seq is null ? null : RoomPictures.Find($"seq{seq.Number}_{seq.Panels.Length}"));
        drawn = picture is not null;
        viewPicture = picture;
        if (drawn) node.Showing(picture);
        else node.Showing(StagePicture, StageTint(v.Number));
        string kind = v.Kind switch
        {
            ViewKind.Wall => "wall", ViewKind.FixedZoom => "fixed zoom", ViewKind.Zoom => "zoom",
            ViewKind.Result => "result", _ => "sequence",
        };
        Area[] arrows = v.Kind == ViewKind.Wall ? [LeftArea, RightArea] : [];
        if (!drawn) node.Children.Add(Caption($"S{v.Number}, {kind}. {v.Picture}", v.Parts.SelectMany(Areas).Concat(arrows)));
        // The back arrow lies on top of everything, as the wall arrows do.
        node.Children.AddRange(v.Parts.OrderBy(p => p is BackArrow).SelectMany(p => Make(p, Area.Whole, $"S{v.Number}")));
        if (v.Kind == ViewKind.Wall)
        {
            if (v.Left == 0 || v.Right == 0) throw new RoomTableException($"S{v.Number}: a wall needs both arrows");
            node.Children.Add(Arrow("Left", LeftArea, WallLeftPicture, v.Left).Called(TurnLeft));
            node.Children.Add(Arrow("Right", RightArea, WallRightPicture, v.Right).Called(TurnRight));
        }
        return node;
    }

    public SceneNode CloseUp(CloseUpView v, int index)
    {
        var node = new SceneNode(v.Name).At(-index * StripPitch, 0).Sized(Area.Side, Area.Side);
        node.Clip = true;
        var picture = RoomPictures.Find($"c_{v.Name}");
        drawn = picture is not null;
        viewPicture = picture;
        Part[] parts = v.Parts;
        if (drawn) node.Showing(picture);
        else
        {
            node.Showing(CloseUpPicture, CloseUpTint(v.Name));
            if (v.Icon is not null) parts = [new Decor("Picture", v.Icon, (0.22, 0.78, 0.22, 0.78)), .. v.Parts];
            if (!v.Unused) node.Children.Add(Caption($"{v.Name}: {v.Shows}", parts.SelectMany(Areas).Append(CloseArea)));
        }
        node.Children.AddRange(parts.SelectMany(p => Make(p, Area.Whole, v.Name)));
        if (v.Title is { } title)
        {
            // A plate at the foot of the picture with the item's name; it takes no taps.
            var plate = Placed(new SceneNode("ItemName"), NameArea, Area.Whole).Showing(RoomPictures.Instead(NamePlatePicture), blocksTaps: false);
            plate.Children.Add(new SceneNode("Label").Sized(NameArea.Width - 60, NameArea.Height - 16).Saying(title, NameSize, PaleInk));
            node.Children.Add(plate);
        }
        node.Children.Add(Placed(new SceneNode("Close"), CloseArea, Area.Whole).Showing(ClosePicture).Calling(["ItemWaku.ITEM_CLOSE"]).Called(CloseItem));
        return node;
    }

    private IEnumerable<SceneNode> Make(Part part, Area parent, string where)
    {
        switch (part)
        {
            case Spot s:
                yield return WithAnswers(HotspotNode(Name(s.Label), s.Label, s.Area, parent, Calls(s.Calls, where)).CalledAfter(s.Area), s, parent);
                if (s.WhileSelected.Length > 0)
                {
                    // Lies on top, takes the taps and draws nothing while none of the items is selected.
                    var cover = Placed(new SceneNode(Name(s.Label) + "Cover"), s.Area, parent).Showing(null);
                    Looks.Add(new FlagLook(cover, [], [], [.. s.WhileSelected.Select(n => 10 + n)]));
                    yield return cover;
                }
                break;
            case EndingSpot e:
                // The banners live outside the scene and would stay on the ending: they go first.
                yield return HotspotNode(e.Name, $"{e.Label} (ending {e.Ending})", e.Area, parent,
                    ["AdmobHeader.HeaderHide", "AdmobFooter.FooterHide", $"Moves.GameEnding{e.Ending}"]).CalledAfter(e.Area);
                break;
            case KesiPart k:
                yield return KesiNode(k, parent, where);
                break;
            case BackArrow b:
                yield return Arrow("Back", BackArea, BackPicture, b.Stage).Called(GoBack);
                break;
            case Shown w:
                var shown = Placed(new SceneNode(w.Name), w.Area, parent)
                    .Showing(RoomPictures.Find(w.Picture ?? Snake(w.Name)) ?? KesiPicture, blocksTaps: false);
                var look = new FlagLook(shown, w.All, w.Any ?? [], w.None ?? []);
                if (!look.ShownAtStart) shown.Hidden();
                Looks.Add(look);
                yield return shown;
                break;
            case Decor d:
                var decor = Placed(new SceneNode(d.Name), d.Area, parent).Showing(RoomPictures.Instead(d.Picture), blocksTaps: false);
                if (d.Behaviour is not null) decor.Carrying(d.Behaviour);
                yield return decor;
                break;
            case DialSet d:
                foreach (var n in DialNodes(boxes.Single(b => b.Number == d.Box), parent)) yield return n;
                break;
            case PanelSet p:
                var seq = sequences.Single(s => s.Number == p.Sequence);
                // PANEL1 goes first, so it lies on top: the last children draw last.
                for (int i = seq.Panels.Length; i >= 1; i--)
                {
                    var panel = Placed(new SceneNode($"PANEL{i}"), Area.Whole, parent);
                    if (RoomPictures.Find($"seq{seq.Number}_{i}") is { } art) yield return panel.Showing(art);
                    else yield return panel.Showing(PanelPicture, seq.Tint)
                        .With(Label($"Sequence {seq.Number}, picture {i} of {seq.Panels.Length}: {seq.Panels[i - 1]}", (0.1, 0.9, 0.35, 0.65), Area.Whole, 44));
                }
                break;
            default:
                throw new RoomTableException($"{where}: a part of an unknown kind ({part.GetType().Name})");
        }
    }

    /// <summary>
    /// Gives a spot the lines its place says to a tap the rules refuse (and, for a use of an item,
    /// "That does not fit here." while some item is selected), and what shakes then: the picture a
    /// spot lies on, or a copy of the view cut to the spot, drawn only while it shakes.
    /// </summary>
    private SceneNode WithAnswers(SceneNode spot, Spot s, Area parent)
    {
        var own = Refusal.For(s.Area);
        bool use = System.Text.RegularExpressions.Regex.IsMatch(s.Calls, @"Item\d+use");
        RefusalLine[] lines = [.. own.Where(l => l.Selected == WhenSelected.AnItem), .. use ? [Refusal.WrongItem] : Array.Empty<RefusalLine>(),
            .. own.Where(l => l.Selected != WhenSelected.AnItem)];
        if (lines.Length == 0) return spot;
        bool onPicture = parent != Area.Whole;
        foreach (var line in lines) spot.Answering(line, shakesParent: onPicture);
        if (!onPicture && drawn && viewPicture is not null)
        {
            spot.Clip = true;
            var (x, y) = s.Area.CentreFrom(Area.Whole);
            spot.Children.Add(new SceneNode("Copy").At(-x, -y).Sized(Area.Side, Area.Side).Showing(viewPicture, blocksTaps: false));
        }
        return spot;
    }

    private SceneNode KesiNode(KesiPart k, Area parent, string where)
    {
        var node = Placed(new SceneNode($"Kesi{k.Number}"), k.Area, parent);
        if (!k.StartsShown) node.Hidden();
        var labelArea = k.Area with { Y1 = Math.Min(k.Area.Y1, k.Area.Y0 + 0.05) };
        // A drawn Kesi picture covers its Look area if it has one, else its own.
        var art = RoomPictures.Find($"kesi{k.Number}");
        string? picture = art ?? k.Picture ?? KesiPicture;
        if (k.Look is { } look)
        {
            // The object's own image only takes the taps; the picture is drawn where the thing is.
            node.Showing(null, blocksTaps: k.BlocksTaps);
            node.Children.Add(Placed(new SceneNode("Look"), look, k.Area).Showing(picture, blocksTaps: false));
            labelArea = look with { Y1 = Math.Min(look.Y1, look.Y0 + 0.05) };
        }
        else node.Showing(picture, art is null && k.Picture is null ? "#e9c46a" : null, k.BlocksTaps);
        if (art is null) node.Children.Add(Label($"Kesi {k.Number}: {k.Label}", labelArea, k.Area, 26));
        node.Children.AddRange(k.Carried.SelectMany(p => Make(p, k.Area, $"{where} Kesi{k.Number}")));
        return node;
    }

    private IEnumerable<SceneNode> DialNodes(BoxRow box, Area parent)
    {
        for (int d = 0; d < 4; d++)
            yield return Placed(new SceneNode($"Dial{d + 1}"), BoxRow.DialAreas[d], parent).Showing(box.DialPictures[0])
                .Calling([$"{box.Class}.PushBotton{d + 1}"]).CalledAfter(BoxRow.DialAreas[d])
                .Carrying("DialFace", new JsonObject
                {
                    ["Box"] = $"Puzzles/Box{box.Number}", ["Dial"] = d,
                    ["English"] = Faces(box, w => w.En), ["JapaneseText"] = Faces(box, w => w["ja"]),
                    ["koreanText"] = Faces(box, w => w["ko"]), ["ChineseText"] = Faces(box, w => w["zh-Hant"]),
                });
        yield return HotspotNode("AnswerButton", "answer button", BoxRow.AnswerArea, parent, [$"{box.Class}.AnswerButton"]).CalledAfter(BoxRow.AnswerArea);
    }

    private static JsonArray Faces(BoxRow box, Func<Words, string> said) => new([.. box.Faces.Select(w => (JsonNode)said(w))]);

    private SceneNode HotspotNode(string name, string label, Area area, Area parent, List<string> calls) =>
        drawn
            // An image with no picture: it draws nothing and takes the taps of the place drawn below it.
            ? Placed(new SceneNode(name), area, parent).Showing(null).Calling(calls)
            : Placed(new SceneNode(name), area, parent).Showing(OutlineFor(area), Tint(KindOf(calls))).Calling(calls)
                .With(PlatedLabel(label, area));

    // A light plate behind the words keeps a label readable over whatever the hotspot covers.
    private static SceneNode PlatedLabel(string text, Area area)
    {
        double size = LabelSize(area);
        double room = area.Width - 16, wide = text.Length * size * 0.52 + 20;
        double width = Math.Min(room, wide), lines = Math.Ceiling(wide / width);
        double height = Math.Min(area.Height - 8, lines * size * 1.3 + 12);
        return new SceneNode("Label").At(0, 0).Sized(width, height).Showing(LabelPicture, blocksTaps: false).Saying(text, size, Ink);
    }

    private static SceneNode Arrow(string name, Area area, string picture, int stage) =>
        Placed(new SceneNode(name), area, Area.Whole).Showing(picture).Calling([$"Moves.STAGE{stage:000}"]);

    private static SceneNode Caption(string text, IEnumerable<Area> covered)
    {
        var taken = covered.ToList();
        var band = CaptionBands.Select((b, i) => (b, Cost: taken.Sum(b.Overlap) + i * 1e-4)).MinBy(c => c.Cost).b;
        return Placed(new SceneNode("Caption"), band, Area.Whole).Showing(CaptionPicture, blocksTaps: false)
            .With(Label(text, Shrink(band), band, 30, "left"));
    }

    private static IEnumerable<Area> Areas(Part p) => p switch
    {
        Spot s => [s.Area],
        EndingSpot e => [e.Area],
        KesiPart k => k.Carried.SelectMany(Areas).Append(k.Area),
        BackArrow => [BackArea],
        Decor d => [d.Area],
        Shown w => [w.Area],
        DialSet => [.. BoxRow.DialAreas, BoxRow.AnswerArea],
        _ => [],
    };

    private static SceneNode Label(string text, Area area, Area parent, double size, string align = "center") =>
        Placed(new SceneNode("Label"), area, parent).Saying(text, size, Ink, align);

    private static Area Shrink(Area a)
    {
        double dx = Math.Min(0.012, (a.X1 - a.X0) * 0.08), dy = Math.Min(0.008, (a.Y1 - a.Y0) * 0.08);
        return new Area(a.X0 + dx, a.X1 - dx, a.Y0 + dy, a.Y1 - dy);
    }

    private static SceneNode Placed(SceneNode node, Area area, Area parent)
    {
        if (!area.IsValid) throw new RoomTableException($"{node.Name}: {area} is not a rectangle inside the picture");
        var (x, y) = area.CentreFrom(parent);
        return node.At(x, y).Sized(area.Width, area.Height);
    }

    /// <summary>"Idou25quen" → Moves.Idou25quen; "QuenAmime1.Anime1" as it is; "A + B" → both, in order.</summary>
    private static List<string> Calls(string text, string where)
    {
        var calls = new List<string>();
        foreach (var part in text.Split('+', StringSplitOptions.TrimEntries))
        {
            if (part.Length == 0 || part.Contains(' ')) throw new RoomTableException($"{where}: \"{text}\" is not a list of operations");
            calls.Add(part.Contains('.') ? part : $"Moves.{part}");
        }
        return calls;
    }
}
