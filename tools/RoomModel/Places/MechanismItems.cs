using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The items as they lie in the mechanism's views, drawn in their icons' own 160-unit frame and
/// placed by a centre and a scale, so each one keeps its icon's shape and colours.
/// </summary>
public static class MechanismItems
{
    public const string PrismGlass = """<linearGradient id="prismGlass" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#eef8ff"/><stop offset="0.55" stop-color="#b4d8ec"/><stop offset="1" stop-color="#7fb8d8"/></linearGradient>""";
    public const string LensGlass = """<radialGradient id="lensGlass" cx="0.35" cy="0.3" r="0.8"><stop offset="0" stop-color="#ffffff" stop-opacity="0.9"/><stop offset="1" stop-color="#9fd0e6" stop-opacity="0.55"/></radialGradient>""";
    public const string TorchBody = """<linearGradient id="torchBody" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5b6a5c"/><stop offset="0.45" stop-color="#3e4a3f"/><stop offset="1" stop-color="#263027"/></linearGradient>""";
    public const string BatteryCase = """<linearGradient id="batteryCase" x1="0" y1="0" x2="0.4" y2="1"><stop offset="0" stop-color="#64768a"/><stop offset="0.5" stop-color="#4b5a68"/><stop offset="1" stop-color="#323d48"/></linearGradient>""";

    /// <summary>Draws in the icon's frame (0..160) with its centre (80, 80) at (cx, cy), k times the icon's size, turned by angle degrees.</summary>
    private static void InIcon(Sketch s, double cx, double cy, double k, double angle, Action<Sketch> draw) =>
        s.Group($"translate({N(cx)} {N(cy)}) rotate({N(angle)}) scale({N(k)}) translate(-80 -80)", draw);

    // An outline as thick on the page as width, whatever the item's scale.
    private static string Outline(double width, double k) => Line(width / k);

    /// <summary>The brass key with its trefoil bow, turned up to the right as in its icon.</summary>
    public static void BrassKey(Sketch s, double cx, double cy, double k, double lw = 5)
    {
        Shadow(s, cx + 10 * k, cy + 14 * k, 62 * k, 30 * k);
        InIcon(s, cx, cy, k, -35, s =>
        {
            (double X, double Y)[] rings = [(32, 80), (56, 93.86), (56, 66.14)];
            foreach (var (x, y) in rings)
                s.Add($"""<circle cx="{N(x)}" cy="{N(y)}" r="12" fill="none" stroke="{Paints.Ink}" stroke-width="{N(7 + 2 * lw / k)}"/>""");
            foreach (var (x, y) in rings)
                s.Add($"""<circle cx="{N(x)}" cy="{N(y)}" r="12" fill="none" stroke="url(#brass)" stroke-width="7"/>""");
            foreach (var (x, y) in rings)
                s.Add($"""<path d="M{N(x - 13)} {N(y - 3)} A13 13 0 0 1 {N(x - 3)} {N(y - 13)}" fill="none" stroke="{Highlight}" stroke-opacity="0.8" stroke-width="{N(1.4)}" stroke-linecap="round"/>""");
            // Shaft and bits as one outline, the bits hanging from the shaft's underside.
            s.Add($"""<path d="M66 75 L129 75 Q132 75 132 78 L132 82 Q132 85 129 85 L128 85 L128 94 L120 94 L120 85 L118 85 L118 102 L110 102 L110 85 L108 85 L108 97 L100 97 L100 85 L66 85 Z" fill="url(#brass)" {Outline(lw, k)}/>""");
            s.Add($"""<path d="M70 77.6 L126 77.6" stroke="{Highlight}" stroke-opacity="0.7" stroke-width="1.6" stroke-linecap="round"/>""");
            s.Add($"""<rect x="63" y="71" width="7" height="18" rx="2.4" fill="url(#brass)" {Outline(lw * 0.8, k)}/>""");
        });
    }

    /// <summary>The glass prism standing on one face, its triangle to the front as in its icon.</summary>
    public static void Prism(Sketch s, double cx, double cy, double k, double lw = 5)
    {
        s.Def("prismGlass", PrismGlass);
        Shadow(s, cx + 8 * k, cy + 44 * k, 62 * k, 9 * k);
        InIcon(s, cx, cy, k, 0, s =>
        {
            s.Add($"""<path d="M80 28 L134 124 L26 124 Z" fill="url(#prismGlass)" {Outline(lw, k)}/>""");
            s.Add("""<path d="M80 34 L129 121 L31 121 Z" fill="none" stroke="#e8f6ff" stroke-width="2.5" stroke-linejoin="round" stroke-opacity="0.9"/>""");
            s.Add("""<path d="M80 28 L96 110 L134 124 M96 110 L26 124" fill="none" stroke="#5d93b3" stroke-width="2.5" stroke-opacity="0.8"/>""");
            // A sliver of spectrum where the lamp light passes through the glass.
            s.Add("""<path d="M86 70 L112 112" stroke="#e34d4d" stroke-width="2.2" stroke-opacity="0.7"/><path d="M83 76 L104 114" stroke="#f2c744" stroke-width="2.2" stroke-opacity="0.7"/><path d="M80 82 L96 114" stroke="#53b85e" stroke-width="2.2" stroke-opacity="0.6"/>""");
            s.Add($"""<path d="M74 42 L44 100" stroke="{Highlight}" stroke-width="4" stroke-linecap="round" stroke-opacity="0.75"/>""");
        });
    }

    /// <summary>The magnifier, brass rim and wooden handle, the handle down to the right as in its icon.</summary>
    public static void Magnifier(Sketch s, double cx, double cy, double k, double lw = 5)
    {
        s.Def("lensGlass", LensGlass);
        InIcon(s, cx, cy, k, 0, s =>
        {
            s.Add($"""<rect x="88" y="92" width="20" height="56" rx="8" transform="rotate(-45 98 120)" fill="#7a4a26" {Outline(lw, k)}/>""");
            s.Add("""<rect x="92" y="96" width="5" height="46" rx="2.5" transform="rotate(-45 98 120)" fill="#b07a4a" fill-opacity="0.8"/>""");
            s.Add($"""<rect x="86" y="88" width="24" height="9" rx="2" transform="rotate(-45 98 120)" fill="url(#brass)" {Outline(lw * 0.8, k)}/>""");
            s.Add($"""<circle cx="66" cy="66" r="40" fill="url(#lensGlass)"/>""");
            s.Add($"""<circle cx="66" cy="66" r="46" fill="none" stroke="{Paints.Ink}" stroke-width="{N(lw / k)}"/><circle cx="66" cy="66" r="34" fill="none" stroke="{Paints.Ink}" stroke-width="{N(lw * 0.8 / k)}"/>""");
            s.Add("""<circle cx="66" cy="66" r="40" fill="none" stroke="url(#brass)" stroke-width="11"/>""");
            s.Add("""<path d="M44 54 Q52 38 70 36" fill="none" stroke="#ffffff" stroke-width="5" stroke-linecap="round" stroke-opacity="0.8"/>""");
        });
    }

    /// <summary>The flashlight lying with its lens to the right, as in its icon (the red cap off).</summary>
    public static void Flashlight(Sketch s, double cx, double cy, double k, double lw = 5)
    {
        s.Def("torchBody", TorchBody);
        InIcon(s, cx, cy, k, 0, s =>
        {
            s.Add($"""<rect x="22" y="64" width="78" height="32" rx="8" fill="url(#torchBody)" {Outline(lw, k)}/>""");
            s.Add("""<rect x="30" y="68" width="62" height="6" rx="3" fill="#ffffff" fill-opacity="0.25"/>""");
            // Knurled grip rings.
            for (int i = 0; i < 4; i++)
                s.Add($"""<path d="M{N(30 + i * 5)} 66 L{N(30 + i * 5)} 94" stroke="#1e261f" stroke-width="1.2" stroke-opacity="0.7"/>""");
            s.Add($"""<rect x="46" y="59" width="14" height="9" rx="2" fill="url(#brass)" {Outline(lw * 0.7, k)}/>""");
            s.Add($"""<path d="M98 58 L126 48 L126 112 L98 102 Z" fill="url(#brass)" {Outline(lw, k)}/>""");
            s.Add("""<path d="M101 62 L123 54" stroke="#fff3c8" stroke-width="2.4" stroke-linecap="round" stroke-opacity="0.8"/>""");
            s.Add($"""<ellipse cx="128" cy="80" rx="8" ry="32" fill="#fff6c8" {Outline(lw, k)}/>""");
            s.Add("""<ellipse cx="126" cy="70" rx="3" ry="12" fill="#ffffff" fill-opacity="0.8"/>""");
        });
    }

    /// <summary>The flashlight's dimensions in page units at scale k: from its tail to its lens, and its lens's centre.</summary>
    public static (double Tail, double Lens) FlashlightSpan(double cx, double k) => (cx + (22 - 80) * k, cx + (136 - 80) * k);

    /// <summary>The dynamo battery standing upright, its terminal to the right as in its icon; charged, its gauge is up and its lamp lit.</summary>
    public static void Battery(Sketch s, double cx, double cy, double k, bool charged, double lw = 5)
    {
        s.Def("batteryCase", BatteryCase);
        InIcon(s, cx, cy, k, 0, s =>
        {
            s.Add($"""<path d="M130 76 L146 76 M146 64 L146 88" stroke="{Paints.Ink}" stroke-width="{N(7 + 2 * lw / k)}" stroke-linecap="round"/>""");
            s.Add("""<path d="M130 76 L146 76 M146 64 L146 88" stroke="url(#brass)" stroke-width="7" stroke-linecap="round"/>""");
            s.Add($"""<rect x="30" y="36" width="100" height="96" rx="10" fill="url(#batteryCase)" {Outline(lw, k)}/>""");
            s.Add("""<rect x="36" y="40" width="88" height="8" rx="4" fill="#ffffff" fill-opacity="0.2"/>""");
            s.Add("""<path d="M50 72 A30 30 0 0 1 110 72 Z" fill="#f3ead2" stroke="#2a2a2a" stroke-width="2"/>""");
            s.Add("""<path d="M54 66 A26 26 0 0 1 66 50" fill="none" stroke="#d04a3a" stroke-width="5"/><path d="M94 50 A26 26 0 0 1 106 66" fill="none" stroke="#4aa05a" stroke-width="5"/>""");
            s.Add(charged
                ? """<path d="M80 70 L102.5 57" stroke="#1a1a1a" stroke-width="3" stroke-linecap="round"/>"""
                : """<path d="M80 70 L57.5 57" stroke="#1a1a1a" stroke-width="3" stroke-linecap="round"/>""");
            if (charged)
                s.Add("""<circle cx="80" cy="112" r="16" fill="#ffb030" fill-opacity="0.35"/><circle cx="80" cy="112" r="8" fill="#ffb030" stroke="#1f2730" stroke-width="2"/><circle cx="78" cy="110" r="3" fill="#fff3c8"/>""");
            else
                s.Add("""<circle cx="80" cy="112" r="8" fill="#6a4a22" stroke="#1f2730" stroke-width="2"/>""");
        });
    }

    private static void Shadow(Sketch s, double cx, double cy, double rx, double ry) => Shell.ShadowUnder(s, cx, cy, rx, ry);
}
