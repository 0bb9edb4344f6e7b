/*
 * Builds SVG close-ups of four keys and a round token. Pictures pairs a picture name with a
 * drawing method, and Picture runs that method on a sketch that ItemCloth opens and finishes. The
 * keys are drawn level, with the shaft centred on y 560, and Turned then tilts them; Blade, Shine
 * and Collar supply the shaft, its lighting and the bands at the joint. Coordinates are fixed
 * numbers, so moving one part means moving its neighbours too. Later shapes cover earlier ones,
 * which makes the order of the Add calls part of the drawing.
 */
using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// Close-ups of the keys and the brass token, lying on the cloth as their icons show them (keys
/// turned up to the right, bits down).
/// </summary>
public sealed class ItemsKeys : IPlace
{
    /// <summary>
    /// A lazy iterator: a picture is drawn when the caller reaches it, and drawn again if the
    /// sequence is enumerated again.
    /// </summary>
    public IEnumerable<Art> Pictures()
    {
        yield return Picture("c_ITEM1_1", SilverKey);
        yield return Picture("c_ITEM1_2", BrassKey);
        yield return Picture("c_ITEM4_2", SmallKey);
        yield return Picture("c_ITEM6_2", IronKey);
        yield return Picture("c_ITEM9_1", Token);
    }

    private static Art Picture(string name, Action<Sketch> item)
    {
        var s = ItemCloth.Begin(name);
        // The drawings fill by id, such as url(#silver) or url(#keyIron), and define none of those
        // paints themselves.
        ItemCloth.Metals(s);
        ItemCloth.Lying(s, item);
        return ItemCloth.Done(s, name);
    }

    // A key drawn lying left to right about (540, 560), then turned up to the right as in its icon.
    private static void Turned(Sketch s, Action<Sketch> key) => s.Group("rotate(-35 540 560)", key);

    // Shaft and bit as one outline: teeth hang from the shaft's underside, the tip is rounded.
    private static string Blade(double x0, double x1, double y, double h, (double X, double W, double Drop)[] teeth)
    {
        // y is the centre line, so y 560 with h 58 puts the edges at 531 and 589; the tip's corner
        // radius is then 23.2.
        double top = y - h / 2, bottom = y + h / 2, r = h * 0.4;
        var d = new System.Text.StringBuilder($"M{N(x0)} {N(top)} L{N(x1 - r)} {N(top)} Q{N(x1)} {N(top)} {N(x1)} {N(top + r)} L{N(x1)} {N(bottom - r)} Q{N(x1)} {N(bottom)} {N(x1 - r)} {N(bottom)} ");
        // The outline is now heading back left along the underside, so teeth must come rightmost
        // first or the path would double back. X is a tooth's left edge and Drop is measured from
        // the underside: with bottom 589, the tooth (770, 42, 74) runs 812,589 to 812,663 to
        // 770,663 to 770,589. With no teeth the result is a plain bar.
        foreach (var (tx, w, drop) in teeth.OrderByDescending(t => t.X))
            d.Append($"L{N(tx + w)} {N(bottom)} L{N(tx + w)} {N(bottom + drop)} L{N(tx)} {N(bottom + drop)} L{N(tx)} {N(bottom)} ");
        d.Append($"L{N(x0)} {N(bottom)} Z");
        return d.ToString();
    }

    // A highlight along the upper edge of a straight part and a shade along its lower edge.
    private static void Shine(Sketch s, double x0, double x1, double y, double h)
    {
        // The ends are inset by 8 and 14 to keep the streak clear of the outline and the rounded
        // tip. For h 58 at y 560 it lies near y 543.8 and is about 9.3 thick.
        s.Add($"""<path d="M{N(x0 + 8)} {N(y - h * 0.28)} L{N(x1 - 14)} {N(y - h * 0.28)}" stroke="{Highlight}" stroke-opacity="0.75" stroke-width="{N(h * 0.16)}" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{N(x0 + 8)} {N(y + h * 0.3)} L{N(x1 - 14)} {N(y + h * 0.3)}" stroke="#000000" stroke-opacity="0.18" stroke-width="{N(h * 0.14)}" stroke-linecap="round"/>""");
    }

    /// <summary>
    /// x is the left edge but y is the centre line, so a collar shares the shaft's y. The streak
    /// inside stops 8 below the top and 10 above the bottom, which needs h above 18.
    /// </summary>
    private static void Collar(Sketch s, double x, double y, double w, double h, string paint)
    {
        s.Add($"""<rect x="{N(x)}" y="{N(y - h / 2)}" width="{N(w)}" height="{N(h)}" rx="{N(w * 0.35)}" fill="{paint}" {Line(5)}/>""");
        s.Add($"""<path d="M{N(x + w * 0.3)} {N(y - h / 2 + 8)} L{N(x + w * 0.3)} {N(y + h / 2 - 10)}" stroke="{Highlight}" stroke-opacity="0.6" stroke-width="5" stroke-linecap="round"/>""");
    }

    private static void SilverKey(Sketch s) => Turned(s, s =>
    {
        s.Add($"""<path d="{ItemCloth.Ring(250, 560, 126, 70)}" fill="url(#silver)" fill-rule="evenodd" {Line(5)}/>""");
        // The bow's bevel: lit on the upper left of the rim, shaded inside on the lower right.
        s.Add("""<path d="M150 520 A110 110 0 0 1 290 452" fill="none" stroke="#ffffff" stroke-opacity="0.7" stroke-width="10" stroke-linecap="round"/>""");
        s.Add("""<path d="M300 590 A58 58 0 0 1 226 616" fill="none" stroke="#000000" stroke-opacity="0.25" stroke-width="9" stroke-linecap="round"/>""");
        s.Add($"""<circle cx="250" cy="560" r="98" fill="none" stroke="#7d8285" stroke-width="3" stroke-dasharray="2 12"/>""");
        s.Add($"""<path d="{Blade(384, 840, 560, 58, [(712, 42, 118), (770, 42, 74)])}" fill="url(#silver)" {Line(5)}/>""");
        Shine(s, 400, 830, 560, 58);
        // Glints on the two teeth, placed by hand at x 730 and 788 inside the spans 712 to 754 and
        // 770 to 812; they do not follow if the Blade call changes.
        s.Add("""<path d="M730 596 L730 664 M788 596 L788 622" stroke="#ffffff" stroke-opacity="0.45" stroke-width="6" stroke-linecap="round"/>""");
        // Painted after the shaft so that it hides the shaft's square left end at x 384, spanning
        // 366 to 402.
        Collar(s, 366, 560, 36, 92, "url(#silver)");
        Collar(s, 410, 560, 28, 76, "url(#silver)");
    });

    private static void BrassKey(Sketch s) => Turned(s, s =>
    {
        // The trefoil bow: three rings cast as one, outlined only where they meet the cloth.
        (double X, double Y)[] rings = [(236, 560), (380, 643), (380, 477)];
        // The ink goes down for all three rings before any brass, so the brass covers the ink
        // where rings overlap. Stroke 54 under stroke 44 leaves 5 units of ink showing on each
        // side.
        foreach (var (x, y) in rings)
            s.Add($"""<circle cx="{N(x)}" cy="{N(y)}" r="76" fill="none" stroke="{Ink}" stroke-width="54"/>""");
        foreach (var (x, y) in rings)
            s.Add($"""<circle cx="{N(x)}" cy="{N(y)}" r="76" fill="none" stroke="url(#brass)" stroke-width="44"/>""");
        foreach (var (x, y) in rings)
        {
            // Widens the dark edge of the hole inwards, from radius 49 to 46.5.
            s.Add($"""<circle cx="{N(x)}" cy="{N(y)}" r="49" fill="none" stroke="{Ink}" stroke-width="5"/>""");
            s.Add($"""<path d="M{N(x - 86)} {N(y - 20)} A90 90 0 0 1 {N(x - 20)} {N(y - 86)}" fill="none" stroke="#fff3c8" stroke-opacity="0.8" stroke-width="8" stroke-linecap="round"/>""");
        }
        s.Add($"""<circle cx="335" cy="560" r="30" fill="url(#brass)" {Line(5)}/>""");
        s.Add($"""<circle cx="329" cy="553" r="10" fill="#fff3c8" fill-opacity="0.7"/>""");
        s.Add($"""<path d="{Blade(452, 880, 560, 64, [(636, 50, 84), (700, 50, 118), (764, 50, 66)])}" fill="url(#brass)" {Line(5)}/>""");
        Shine(s, 470, 870, 560, 64);
        Collar(s, 430, 560, 40, 98, "url(#brass)");
    });

    private static void SmallKey(Sketch s)
    {
        // The shift wraps key and tag together, while Turned wraps the key alone, so the tag keeps
        // its own angle.
        s.Group("translate(40 -30)", s =>
        {
            Turned(s, s =>
            {
                // Both outlines run clockwise, so the even-odd rule is what leaves the inner one,
                // x 220 to 322 and y 498 to 622, open as a hole.
                s.Add($"""<path d="M196 440 h150 a40 40 0 0 1 40 40 v160 a40 40 0 0 1 -40 40 h-150 a40 40 0 0 1 -40 -40 v-160 a40 40 0 0 1 40 -40 Z M234 498 h74 a14 14 0 0 1 14 14 v96 a14 14 0 0 1 -14 14 h-74 a14 14 0 0 1 -14 -14 v-96 a14 14 0 0 1 14 -14 Z" fill="url(#steel)" fill-rule="evenodd" {Line(5)}/>""");
                s.Add("""<path d="M176 600 L176 486 Q176 462 200 460 L330 460" fill="none" stroke="#ffffff" stroke-opacity="0.65" stroke-width="9" stroke-linecap="round"/>""");
                s.Add("""<path d="M206 454 h130 a26 26 0 0 1 26 26 v160 a26 26 0 0 1 -26 26 h-130 a26 26 0 0 1 -26 -26 v-160 a26 26 0 0 1 26 -26 Z" fill="none" stroke="#4f565c" stroke-width="3" stroke-opacity="0.5"/>""");
                s.Add($"""<path d="{Blade(384, 780, 560, 56, [(650, 48, 92)])}" fill="url(#steel)" {Line(5)}/>""");
                Shine(s, 400, 770, 560, 56);
                Collar(s, 384, 560, 30, 80, "url(#steel)");
            });
            // The tag's string runs through the bow and over its rim to the eyelet.
            s.Add($"""<path d="M330 700 Q290 760 262 800 Q232 850 244 896" fill="none" stroke="{Ink}" stroke-width="12" stroke-linecap="round"/>""");
            // Repeats the path above with a narrower stroke, leaving 2.5 units of ink on each
            // side; change both paths together.
            s.Add("""<path d="M330 700 Q290 760 262 800 Q232 850 244 896" fill="none" stroke="#e0d2a8" stroke-width="7" stroke-linecap="round"/>""");
            // The string is outside this rotation, so its end must match the turned eyelet: (240,
            // 920) lands near (242.7, 898.2), beside the string's end at (244, 896).
            s.Group("rotate(14 330 920)", s =>
            {
                s.Add($"""<path d="M236 880 L420 880 L420 960 L236 960 L206 920 Z" fill="#4f9a5d" {Line(5)}/>""");
                s.Add("""<path d="M250 892 L408 892 L408 948 L250 948 L228 920 Z" fill="none" stroke="#2e5c36" stroke-width="4"/>""");
                s.Add($"""<circle cx="240" cy="920" r="13" fill="url(#brass)" {Line(3)}/><circle cx="240" cy="920" r="6" fill="{Ink}"/>""");
                s.Add("""<path d="M280 906 L390 906" stroke="#a8dcb0" stroke-opacity="0.6" stroke-width="6" stroke-linecap="round"/>""");
                s.Add("""<path d="M282 928 L370 928 M282 944 L346 944" stroke="#2e5c36" stroke-width="5" stroke-linecap="round"/>""");
            });
        });
    }

    private static void IronKey(Sketch s) => Turned(s, s =>
    {
        s.Add($"""<path d="{ItemCloth.Ring(272, 560, 156, 84)}" fill="url(#keyIron)" fill-rule="evenodd" {Line(6)}/>""");
        s.Add("""<path d="M146 500 A138 138 0 0 1 300 412" fill="none" stroke="#b3ada4" stroke-opacity="0.7" stroke-width="12" stroke-linecap="round"/>""");
        s.Add("""<path d="M330 590 A72 72 0 0 1 240 628" fill="none" stroke="#000000" stroke-opacity="0.3" stroke-width="10" stroke-linecap="round"/>""");
        // Forging marks and a little rust.
        s.Add("""<circle cx="272" cy="560" r="120" fill="none" stroke="#2a2724" stroke-width="3" stroke-opacity="0.45"/>""");
        foreach (var (x, y, r) in new[] { (190, 660, 12.0), (376, 514, 9.0), (214, 470, 7.0), (610, 584, 10.0), (812, 546, 8.0) })
            s.Add($"""<circle cx="{x}" cy="{y}" r="{N(r)}" fill="#8a4a22" fill-opacity="0.45"/>""");
        s.Add($"""<path d="{Blade(420, 900, 560, 80, [(700, 54, 150), (770, 54, 98), (840, 54, 124)])}" fill="url(#keyIron)" {Line(6)}/>""");
        Shine(s, 436, 890, 560, 80);
        // Each glint runs down the middle of a tooth: 700, 770 and 840 plus half the width of 54.
        s.Add("""<path d="M727 610 L727 690 M797 610 L797 640 M867 610 L867 666" stroke="#9a948c" stroke-opacity="0.5" stroke-width="7" stroke-linecap="round"/>""");
        Collar(s, 424, 560, 44, 120, "url(#keyIron)");
        Collar(s, 480, 560, 30, 100, "url(#keyIron)");
    });

    private static void Token(Sketch s)
    {
        const double cx = 540, cy = 560;
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="310" fill="url(#brass)" {Line(6)}/>""");
        // The milled rim.
        for (int i = 0; i < 120; i++)
        {
            // Steps of 3 degrees; the ticks run from radius 292 to 306, inside the coin's edge at
            // 310.
            double a = i * Math.PI * 2 / 120;
            s.Add($"""<path d="M{N(cx + Math.Cos(a) * 292)} {N(cy + Math.Sin(a) * 292)} L{N(cx + Math.Cos(a) * 306)} {N(cy + Math.Sin(a) * 306)}" stroke="#6b4a1f" stroke-width="4" stroke-opacity="0.8"/>""");
        }
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="262" fill="none" stroke="#6b4a1f" stroke-width="6"/>""");
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="256" fill="none" stroke="#fff1c0" stroke-width="3" stroke-opacity="0.6"/>""");
        // A ring of beads, then the star in relief.
        for (int i = 0; i < 36; i++)
        {
            // Steps of 10 degrees. Beads of radius 7 centred at 232 fit between the inner disc at
            // 206 and the pale line at 256.
            double a = i * Math.PI * 2 / 36;
            s.Add($"""<circle cx="{N(cx + Math.Cos(a) * 232)}" cy="{N(cy + Math.Sin(a) * 232)}" r="7" fill="#e9cc84" stroke="#6b4a1f" stroke-width="2.5"/>""");
        }
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="206" fill="#c19a4c" fill-opacity="0.55" stroke="#6b4a1f" stroke-width="4"/>""");
        string star = StarPath(cx, cy, 172, 70);
        // The same star, offset and painted first, so the star above it leaves a dark sliver at
        // the lower right as its shadow.
        s.Group("translate(9 12)", s => s.Add($"""<path d="{star}" fill="#5a3f14" fill-opacity="0.55"/>"""));
        s.Add($"""<path d="{star}" fill="url(#brass)" stroke="#6b4a1f" stroke-width="5" stroke-linejoin="round"/>""");
        // Each arm of the star is bevelled: a ridge line from the centre to its point.
        for (int i = 0; i < 5; i++)
        {
            // These angles and the radius 172 must match the outer points from StarPath; i = 1
            // gives -18 degrees and ends near (703.6, 506.8).
            double a = -Math.PI / 2 + i * Math.PI * 2 / 5;
            s.Add($"""<path d="M{cx} {cy} L{N(cx + Math.Cos(a) * 172)} {N(cy + Math.Sin(a) * 172)}" stroke="#6b4a1f" stroke-width="3" stroke-opacity="0.6"/>""");
        }
        s.Add("""<path d="M330 440 A240 240 0 0 1 470 330" fill="none" stroke="#ffffff" stroke-opacity="0.55" stroke-width="14" stroke-linecap="round"/>""");
    }

    /// <summary>A five-pointed star, point up.</summary>
    public static string StarPath(double cx, double cy, double outer, double inner)
    {
        var d = new System.Text.StringBuilder();
        for (int i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, even ones on the outer radius and odd ones on the
            // inner. Starting at -90 degrees points the star up, since y grows downwards: for
            // centre (540, 560) and radii 172 and 70, the first two corners are (540, 388) and
            // about (581.1, 503.4).
            double a = -Math.PI / 2 + i * Math.PI / 5, r = i % 2 == 0 ? outer : inner;
            d.Append(i == 0 ? 'M' : 'L').Append($"{N(cx + Math.Cos(a) * r)} {N(cy + Math.Sin(a) * r)} ");
        }
        return d.Append('Z').ToString();
    }
}
