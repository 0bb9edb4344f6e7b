using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>What an item lies on in its close-up: a cloth with soft folds, a leather blotter or a table's boards.</summary>
public enum Surface { Velvet, Leather, Boards }

/// <summary>One item's backdrop: its surface in three tones of its colour (lit, middle, deep).</summary>
public sealed record Backdrop(Surface Surface, string Light, string Mid, string Deep)
{
    public static Backdrop Velvet(string light, string mid, string deep) => new(Surface.Velvet, light, mid, deep);
    public static Backdrop Leather(string light, string mid, string deep) => new(Surface.Leather, light, mid, deep);
    public static Backdrop Boards(string light, string mid, string deep) => new(Surface.Boards, light, mid, deep);
}

/// <summary>
/// What every item close-up shares: the item lies in warm lamp light, lit from the upper left, and
/// casts a soft shadow down to the right. Each thing has a backdrop of its own, chosen to set it
/// off (never its own colour), so two close-ups are told apart at a glance; the forms of one
/// thing (the battery empty and charged, the case shut and open) share theirs. Also the metals and
/// glazes the item drawings use beyond the room's shared paints.
/// </summary>
public static class ItemCloth
{
    private static readonly Dictionary<string, Backdrop> Backdrops = new(StringComparer.Ordinal)
    {
        ["c_ITEM1_1"] = Backdrop.Velvet("#8a3a44", "#5a1e28", "#2e0c12"),   // silver key on wine
        ["c_ITEM1_2"] = Backdrop.Velvet("#3e5a8a", "#22365a", "#0f1a30"),   // brass key on navy
        ["c_ITEM1_3"] = Backdrop.Boards("#9a6a42", "#74482a", "#3e2414"),   // magnifier on the desk's walnut
        ["c_ITEM2_1"] = Backdrop.Velvet("#b08a3a", "#7a5a1e", "#3e2c0c"),   // blue figurine on mustard
        ["c_ITEM2_2"] = Backdrop.Leather("#5e666e", "#3c434a", "#1c2024"),  // gear on slate leather
        ["c_ITEM3_1"] = Backdrop.Velvet("#3a7a78", "#1e4e4c", "#0c2624"),   // red figurine on teal
        ["c_ITEM3_2"] = Backdrop.Velvet("#3a3640", "#24212a", "#0e0c12"),   // prism on charcoal, for its light
        ["c_ITEM4_1"] = Backdrop.Velvet("#6e4a7a", "#46284e", "#221028"),   // green figurine on plum
        ["c_ITEM4_2"] = Backdrop.Leather("#8a4430", "#5e2a1c", "#2e140c"),  // small key on oxblood leather
        ["c_ITEM5_1"] = Backdrop.Boards("#c89a66", "#a07446", "#5e4024"),   // flashlight on oak
        ["c_ITEM5_2"] = Backdrop.Boards("#c89a66", "#a07446", "#5e4024"),
        ["c_ITEM6_1"] = Backdrop.Leather("#34506e", "#203448", "#0e1824"),  // fuse on navy leather
        ["c_ITEM6_2"] = Backdrop.Leather("#a88a4a", "#7a6230", "#3e3016"),  // iron key on tan leather
        ["c_ITEM7_1"] = Backdrop.Velvet("#4a5e7e", "#2c3a54", "#141c2c"),   // wooden handle on slate blue
        ["c_ITEM7_2"] = Backdrop.Velvet("#5e6e4a", "#3a462c", "#1c2214"),   // crank on olive
        ["c_ITEM8_1"] = Backdrop.Leather("#7a3040", "#521c28", "#280c12"),  // tin case on claret leather
        ["c_ITEM8_2"] = Backdrop.Leather("#7a3040", "#521c28", "#280c12"),
        ["c_ITEM8_3"] = Backdrop.Velvet("#3d5a48", "#223528", "#121d16"),   // screwdriver on the green baize
        ["c_ITEM9_1"] = Backdrop.Leather("#2e6a66", "#1a4442", "#0a2220"),  // token on teal leather
        ["c_ITEM10_1"] = Backdrop.Boards("#8a7a66", "#5e5244", "#2e2820"),  // rod on grey weathered boards
        ["c_ITEM10_2"] = Backdrop.Velvet("#4e4a8a", "#2e2a5e", "#14122e"),  // battery on indigo
        ["c_ITEM10_3"] = Backdrop.Velvet("#4e4a8a", "#2e2a5e", "#14122e"),
    };

    /// <summary>The close-up NAME's picture with its own backdrop already laid.</summary>
    public static Sketch Begin(string name)
    {
        var b = Backdrops.TryGetValue(name, out var own) ? own
            : throw new InvalidOperationException($"{name}: no backdrop of its own in ItemCloth");
        var s = new Sketch();
        s.Def("clothLamp", """<radialGradient id="clothLamp" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#ffd98a" stop-opacity="0.22"/><stop offset="0.6" stop-color="#ffc870" stop-opacity="0.06"/><stop offset="1" stop-color="#ffc870" stop-opacity="0"/></radialGradient>""");
        s.Def("backdrop", $"""<radialGradient id="backdrop" cx="0.42" cy="0.38" r="0.8"><stop offset="0" stop-color="{b.Light}"/><stop offset="0.65" stop-color="{b.Mid}"/><stop offset="1" stop-color="{b.Deep}"/></radialGradient>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#backdrop)"/>""");
        switch (b.Surface)
        {
            case Surface.Velvet: Folds(s, b); break;
            case Surface.Leather: LeatherMarks(s, b); break;
            default: BoardMarks(s, b); break;
        }
        s.Add("""<ellipse cx="430" cy="420" rx="700" ry="600" fill="url(#clothLamp)"/>""");
        return s;
    }

    // The cloth lies a little rumpled: a few soft folds, each a lit crest with a shadowed trough
    // below it. Stacked strokes of falling width give the soft edge without a blur.
    private static void Folds(Sketch s, Backdrop b)
    {
        (string Path, double Width)[] folds =
        [
            ("M-80 330 C160 300 300 170 520 150 S860 120 1160 -20", 1.0),
            ("M-80 860 C200 760 380 820 600 700 S900 470 1160 420", 1.3),
            ("M420 1160 C560 1040 760 1010 900 900 S1060 760 1160 740", 0.8),
        ];
        foreach (var (d, w) in folds)
        {
            for (int i = 0; i < 10; i++)
                s.Add($"""<path d="{d}" fill="none" stroke="#000000" stroke-opacity="0.045" stroke-width="{N(w * (200 - i * 19))}" stroke-linecap="round" transform="translate({N(w * 26)} {N(w * 64)})"/>""");
            for (int i = 0; i < 8; i++)
                s.Add($"""<path d="{d}" fill="none" stroke="{b.Light}" stroke-opacity="0.05" stroke-width="{N(w * (130 - i * 15))}" stroke-linecap="round"/>""");
        }
    }

    // A desk blotter of smooth leather: a soft mottle, a tooled line and a stitched edge near the border.
    private static void LeatherMarks(Sketch s, Backdrop b)
    {
        var rnd = new Random(b.Mid.Sum(c => c)); // the same backdrop marks the same way in every run
        for (int i = 0; i < 14; i++)
            s.Add($"""<ellipse cx="{N(rnd.Next(0, 1080))}" cy="{N(rnd.Next(0, 1080))}" rx="{N(60 + rnd.Next(120))}" ry="{N(40 + rnd.Next(90))}" fill="{(i % 2 == 0 ? b.Light : b.Deep)}" fill-opacity="0.12"/>""");
        s.Add($"""<rect x="44" y="44" width="992" height="992" rx="26" fill="none" stroke="{b.Deep}" stroke-opacity="0.8" stroke-width="10"/>""");
        s.Add($"""<rect x="70" y="70" width="940" height="940" rx="18" fill="none" stroke="{b.Light}" stroke-opacity="0.55" stroke-width="4" stroke-dasharray="18 12"/>""");
        s.Add($"""<rect x="100" y="100" width="880" height="880" rx="12" fill="none" stroke="{b.Deep}" stroke-opacity="0.5" stroke-width="3"/>""");
    }

    // The boards of a table top, running across, with their grain and the dark joints between them.
    private static void BoardMarks(Sketch s, Backdrop b)
    {
        for (int i = 0; i < 5; i++)
        {
            double y = i * 216;
            Wood.Grain(s, 0, y + 8, Side, 200, 7, 40 + i * 13, 3, 0.35, across: true);
            s.Add($"""<path d="M0 {N(y + 214)} H{Side}" stroke="{b.Deep}" stroke-width="7"/>""");
            s.Add($"""<path d="M0 {N(y + 220)} H{Side}" stroke="{b.Light}" stroke-opacity="0.35" stroke-width="3"/>""");
        }
    }

    // The shadow of a thing lying on the cloth: blurred this much, and moved down to the right.
    private const double DropBlur = 9, DropX = 16, DropY = 22;

    /// <summary>Draws an item lying on the cloth: it casts a soft shadow down to the right, as the lamp is up to the left.</summary>
    public static void Lying(Sketch s, Action<Sketch> draw, double lift = 1)
    {
        string id = $"itemDrop{N(lift)}";
        s.Def(id, $"""<filter id="{id}" x="-30%" y="-30%" width="160%" height="160%" color-interpolation-filters="sRGB"><feGaussianBlur in="SourceAlpha" stdDeviation="{N(DropBlur * lift)}" result="blur"/><feOffset in="blur" dx="{N(DropX * lift)}" dy="{N(DropY * lift)}" result="moved"/><feFlood flood-color="#020804" flood-opacity="0.62" result="ink"/><feComposite in="ink" in2="moved" operator="in" result="shade"/><feMerge><feMergeNode in="shade"/><feMergeNode in="SourceGraphic"/></feMerge></filter>""");
        s.Add($"""<g filter="url(#{id})">""");
        draw(s);
        s.Add("</g>");
    }

    /// <summary>
    /// The part of a close-up a thing lying on the cloth covers with its shadow: its area grown by
    /// the shadow's reach (three times its blur, from where it is moved to), kept on the picture.
    /// A picture of the thing alone, laid over the close-up, is cut to this so its shadow is whole.
    /// </summary>
    public static Area WithShadow(Area thing, double lift = 1, [System.Runtime.CompilerServices.CallerMemberName] string member = "",
        [System.Runtime.CompilerServices.CallerFilePath] string file = "")
    {
        double reach = 3 * DropBlur * lift, side = Area.Side;
        return Frame.Layout.Area(Math.Max(0, thing.X0 * side - Math.Max(0, reach - DropX * lift)), Math.Min(side, thing.X1 * side + DropX * lift + reach),
            Math.Max(0, thing.Y0 * side - Math.Max(0, reach - DropY * lift)), Math.Min(side, thing.Y1 * side + DropY * lift + reach), member, file);
    }

    /// <summary>The finished close-up: the vignette last, as on every view.</summary>
    public static Art Done(Sketch s, string name)
    {
        Shell.Finish(s);
        return s.Named(name);
    }

    /// <summary>A ring (a key's bow, a washer) as one path, its hole cut out.</summary>
    public static string Ring(double cx, double cy, double outer, double inner) =>
        $"M{N(cx - outer)} {N(cy)} a{N(outer)} {N(outer)} 0 1 0 {N(2 * outer)} 0 a{N(outer)} {N(outer)} 0 1 0 {N(-2 * outer)} 0 Z " +
        $"M{N(cx - inner)} {N(cy)} a{N(inner)} {N(inner)} 0 1 1 {N(2 * inner)} 0 a{N(inner)} {N(inner)} 0 1 1 {N(-2 * inner)} 0 Z";

    // The metals of the small things, matching their inventory icons.
    public const string Silver = """<linearGradient id="silver" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#fbfbf8"/><stop offset="0.5" stop-color="#b4b7b8"/><stop offset="0.75" stop-color="#8d9193"/><stop offset="1" stop-color="#e2e4e3"/></linearGradient>""";
    public const string Steel = """<linearGradient id="steel" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#e0e4e7"/><stop offset="0.55" stop-color="#7d858c"/><stop offset="1" stop-color="#b9c0c6"/></linearGradient>""";
    public const string KeyIron = """<linearGradient id="keyIron" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#8a857e"/><stop offset="0.6" stop-color="#3f3c38"/><stop offset="1" stop-color="#66605a"/></linearGradient>""";
    public const string HandleWood = """<linearGradient id="handleWood" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#d39a5e"/><stop offset="0.55" stop-color="#a86c3a"/><stop offset="1" stop-color="#6e421f"/></linearGradient>""";

    public static void Metals(Sketch s)
    {
        s.Def("silver", Silver);
        s.Def("steel", Steel);
        s.Def("keyIron", KeyIron);
        s.Def("handleWood", HandleWood);
    }
}
