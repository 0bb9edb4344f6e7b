using RoomArt.Drawing;
using static RoomArt.Drawing.Paints;
using static RoomArt.Drawing.Sketch;

namespace RoomArt.Places;

/// <summary>
/// What every item close-up shares: the item lies on one dark green velvet cloth in warm lamp light,
/// so a close-up reads as "looking at what you hold", and casts a soft shadow down to the right.
/// Also the metals and glazes the item drawings use beyond the room's shared paints.
/// </summary>
public static class ItemCloth
{
    /// <summary>A close-up picture with the cloth already laid.</summary>
    public static Sketch Begin()
    {
        var s = new Sketch();
        s.Def("clothLamp", """<radialGradient id="clothLamp" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#ffd98a" stop-opacity="0.22"/><stop offset="0.6" stop-color="#ffc870" stop-opacity="0.06"/><stop offset="1" stop-color="#ffc870" stop-opacity="0"/></radialGradient>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#velvet)"/>""");
        // The cloth lies a little rumpled: a few soft folds, each a lit crest with a shadowed trough
        // below it. Stacked strokes of falling width give the soft edge without a blur.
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
                s.Add($"""<path d="{d}" fill="none" stroke="#b4dcbc" stroke-opacity="0.024" stroke-width="{N(w * (130 - i * 15))}" stroke-linecap="round"/>""");
        }
        s.Add("""<ellipse cx="430" cy="420" rx="700" ry="600" fill="url(#clothLamp)"/>""");
        return s;
    }

    /// <summary>Draws an item lying on the cloth: it casts a soft shadow down to the right, as the lamp is up to the left.</summary>
    public static void Lying(Sketch s, Action<Sketch> draw, double lift = 1)
    {
        string id = $"itemDrop{N(lift)}";
        s.Def(id, $"""<filter id="{id}" x="-30%" y="-30%" width="160%" height="160%" color-interpolation-filters="sRGB"><feGaussianBlur in="SourceAlpha" stdDeviation="{N(9 * lift)}" result="blur"/><feOffset in="blur" dx="{N(16 * lift)}" dy="{N(22 * lift)}" result="moved"/><feFlood flood-color="#020804" flood-opacity="0.62" result="ink"/><feComposite in="ink" in2="moved" operator="in" result="shade"/><feMerge><feMergeNode in="shade"/><feMergeNode in="SourceGraphic"/></feMerge></filter>""");
        s.Add($"""<g filter="url(#{id})">""");
        draw(s);
        s.Add("</g>");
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
