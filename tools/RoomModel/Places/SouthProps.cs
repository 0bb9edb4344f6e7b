using System.Text;
using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>The three figurines of the pedestal, by the colour of their inventory icons.</summary>
public enum Figure { Red, Green, Blue }

/// <summary>Small pieces the south wall's pictures share: panels, books, brass fittings, gears, the figurines.</summary>
public static class SouthProps
{
    /// <summary>A raised panel lit from the upper left: light bevels top and left, dark bottom and right.</summary>
    public static void Panel(Sketch s, double x, double y, double w, double h, double lw, string fill = "url(#wood)", double bevel = 0)
    {
        double b = bevel > 0 ? bevel : Math.Min(w, h) * 0.1;
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}" fill="{fill}" {Line(lw)}/>""");
        s.Add($"""<path d="M{N(x)} {N(y)} H{N(x + w)} L{N(x + w - b)} {N(y + b)} H{N(x + b)} V{N(y + h - b)} L{N(x)} {N(y + h)} Z" fill="{Highlight}" fill-opacity="0.13"/>""");
        s.Add($"""<path d="M{N(x)} {N(y + h)} L{N(x + b)} {N(y + h - b)} H{N(x + w - b)} V{N(y + b)} L{N(x + w)} {N(y)} V{N(y + h)} Z" fill="#000000" fill-opacity="0.25"/>""");
        s.Add($"""<rect x="{N(x + b)}" y="{N(y + b)}" width="{N(w - 2 * b)}" height="{N(h - 2 * b)}" fill="none" stroke="{Ink}" stroke-opacity="0.5" stroke-width="{N(lw * 0.5)}"/>""");
    }

    /// <summary>A plain board (a shelf edge, a rail) with a thin light line along its top.</summary>
    public static void Board(Sketch s, double x, double y, double w, double h, double lw, string fill = "url(#woodLight)")
    {
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}" fill="{fill}" {Line(lw)}/>""");
        s.Add($"""<line x1="{N(x + lw)}" y1="{N(y + lw * 0.9)}" x2="{N(x + w - lw)}" y2="{N(y + lw * 0.9)}" stroke="{Highlight}" stroke-opacity="0.35" stroke-width="{N(lw * 0.5)}"/>""");
    }

    /// <summary>Wood grain along a board (see <see cref="Wood.Grain"/>).</summary>
    public static void Grain(Sketch s, double x, double y, double w, double h, int lines, int seed, double width = 2, double opacity = 0.2, bool across = false) =>
        Wood.Grain(s, x, y, w, h, lines, seed, width, opacity, across);

    /// <summary>A keyhole: a round top and a flared slot below it.</summary>
    public static void Keyhole(Sketch s, double cx, double cy, double r, string fill = "#100a06")
    {
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r)}" fill="{fill}"/>""");
        s.Add($"""<path d="M{N(cx - r * 0.5)} {N(cy + r * 0.4)} L{N(cx - r * 0.85)} {N(cy + r * 2.6)} H{N(cx + r * 0.85)} L{N(cx + r * 0.5)} {N(cy + r * 0.4)} Z" fill="{fill}"/>""");
    }

    /// <summary>A brass keyhole plate (escutcheon) of height h, centred on (cx, cy).</summary>
    public static void Escutcheon(Sketch s, double cx, double cy, double h, double lw)
    {
        double w = h * 0.56;
        s.Add($"""<path d="M{N(cx)} {N(cy - h / 2)} Q{N(cx + w / 2)} {N(cy - h / 2)} {N(cx + w / 2)} {N(cy - h * 0.2)} V{N(cy + h * 0.3)} Q{N(cx + w / 2)} {N(cy + h / 2)} {N(cx)} {N(cy + h / 2)} Q{N(cx - w / 2)} {N(cy + h / 2)} {N(cx - w / 2)} {N(cy + h * 0.3)} V{N(cy - h * 0.2)} Q{N(cx - w / 2)} {N(cy - h / 2)} {N(cx)} {N(cy - h / 2)} Z" fill="url(#brass)" {Line(lw)}/>""");
        s.Add($"""<path d="M{N(cx - w * 0.3)} {N(cy - h * 0.3)} Q{N(cx)} {N(cy - h * 0.44)} {N(cx + w * 0.25)} {N(cy - h * 0.34)}" fill="none" stroke="{Highlight}" stroke-opacity="0.7" stroke-width="{N(lw * 0.6)}"/>""");
        Keyhole(s, cx, cy - h * 0.1, h * 0.1);
        Screw(s, cx, cy - h * 0.38, h * 0.045, 20);
        Screw(s, cx, cy + h * 0.38, h * 0.045, 70);
    }

    /// <summary>A slotted screw head.</summary>
    public static void Screw(Sketch s, double cx, double cy, double r, double angle = 30, string fill = "url(#brass)")
    {
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r)}" fill="{fill}" stroke="{Ink}" stroke-width="{N(Math.Max(0.8, r * 0.22))}"/>""");
        double dx = Math.Cos(angle * Math.PI / 180) * r * 0.75, dy = Math.Sin(angle * Math.PI / 180) * r * 0.75;
        s.Add($"""<line x1="{N(cx - dx)}" y1="{N(cy - dy)}" x2="{N(cx + dx)}" y2="{N(cy + dy)}" stroke="{Ink}" stroke-width="{N(Math.Max(0.8, r * 0.3))}" stroke-linecap="round"/>""");
    }

    /// <summary>A round brass knob with its shine.</summary>
    public static void Knob(Sketch s, double cx, double cy, double r, double lw)
    {
        s.Add($"""<circle cx="{N(cx + r * 0.25)}" cy="{N(cy + r * 0.3)}" r="{N(r)}" fill="#000000" fill-opacity="0.3"/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r)}" fill="url(#brass)" {Line(lw)}/>""");
        s.Add($"""<circle cx="{N(cx - r * 0.3)}" cy="{N(cy - r * 0.3)}" r="{N(r * 0.3)}" fill="{Highlight}" fill-opacity="0.75"/>""");
    }

    /// <summary>The outline of a gear wheel: teeth trapezoids between the root and the outer circle.</summary>
    public static string GearPath(double cx, double cy, double outer, double root, int teeth, double turn = 0)
    {
        var sb = new StringBuilder();
        double step = 2 * Math.PI / teeth, t0 = turn * Math.PI / 180;
        for (int i = 0; i < teeth; i++)
        {
            double a = t0 + i * step;
            (double, double) P(double ang, double r) => (cx + r * Math.Cos(ang), cy + r * Math.Sin(ang));
            var pts = new[] { P(a - step * 0.5, root), P(a - step * 0.22, root), P(a - step * 0.13, outer), P(a + step * 0.13, outer), P(a + step * 0.22, root) };
            foreach (var (px, py) in pts) sb.Append(sb.Length == 0 ? 'M' : 'L').Append($"{N(px)} {N(py)} ");
        }
        return sb.Append('Z').ToString();
    }

    /// <summary>A brass gear seen face on: teeth, a rim, spokes cut out between rim and hub, a dark axle hole.</summary>
    public static void Gear(Sketch s, double cx, double cy, double r, int teeth, double turn, double lw, string fill = "url(#brass)", bool spokes = true, string? hole = "#1a100a")
    {
        double root = r * (1 - Math.Min(0.16, 2.6 / teeth));
        s.Add($"""<path d="{GearPath(cx, cy, r, root, teeth, turn)}" fill="{fill}" {Line(lw)}/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(root * 0.86)}" fill="none" stroke="{Ink}" stroke-opacity="0.55" stroke-width="{N(lw * 0.6)}"/>""");
        if (spokes && r > 30)
        {
            double rin = root * 0.74, hub = r * 0.26;
            for (int i = 0; i < 4; i++)
            {
                double a0 = (turn + 45 + i * 90) * Math.PI / 180, span = 0.95;
                double a1 = a0 - span / 2, a2 = a0 + span / 2;
                double h0 = a0 - span * 0.25, h1 = a0 + span * 0.25;
                string d = $"M{N(cx + hub * 1.25 * Math.Cos(h0))} {N(cy + hub * 1.25 * Math.Sin(h0))} L{N(cx + rin * Math.Cos(a1))} {N(cy + rin * Math.Sin(a1))} A{N(rin)} {N(rin)} 0 0 1 {N(cx + rin * Math.Cos(a2))} {N(cy + rin * Math.Sin(a2))} L{N(cx + hub * 1.25 * Math.Cos(h1))} {N(cy + hub * 1.25 * Math.Sin(h1))} Z";
                s.Add($"""<path d="{d}" fill="#160e08" fill-opacity="0.85" stroke="{Ink}" stroke-width="{N(lw * 0.5)}"/>""");
            }
        }
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r * 0.24)}" fill="{fill}" {Line(lw * 0.7)}/>""");
        if (hole is not null) s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r * 0.09)}" fill="{hole}"/>""");
        s.Add($"""<path d="M{N(cx - r * 0.72)} {N(cy - r * 0.42)} A{N(r * 0.84)} {N(r * 0.84)} 0 0 1 {N(cx - r * 0.3)} {N(cy - r * 0.78)}" fill="none" stroke="{Highlight}" stroke-opacity="0.55" stroke-width="{N(lw * 0.8)}" stroke-linecap="round"/>""");
    }

    private static (string Light, string Dark) Colours(Figure f) => f switch
    {
        Figure.Red => ("#f29a8e", "#8e2424"),
        Figure.Green => ("#9ee0a8", "#2b7a3c"),
        _ => ("#8fb6f0", "#2a4f96"),
    };

    /// <summary>An enamel colour for marks that tell where a figurine belongs.</summary>
    public static string Enamel(Figure f) => f switch { Figure.Red => "#b8382e", Figure.Green => "#3f8a4c", _ => "#3a62b0" };

    /// <summary>
    /// The shape that goes with each figurine's colour, so a player who cannot tell the colours apart
    /// can still match them: red a triangle, green a square, blue a circle, about 2r across.
    /// </summary>
    public static string MarkPath(Figure f, double cx, double cy, double r) => f switch
    {
        Figure.Red => $"M{N(cx)} {N(cy - r * 1.05)} L{N(cx + r * 1.05)} {N(cy + r * 0.8)} L{N(cx - r * 1.05)} {N(cy + r * 0.8)} Z",
        Figure.Green => $"M{N(cx - r * 0.8)} {N(cy - r * 0.8)} H{N(cx + r * 0.8)} V{N(cy + r * 0.8)} H{N(cx - r * 0.8)} Z",
        _ => $"M{N(cx - r * 0.9)} {N(cy)} a{N(r * 0.9)} {N(r * 0.9)} 0 1 0 {N(r * 1.8)} 0 a{N(r * 0.9)} {N(r * 0.9)} 0 1 0 {N(-r * 1.8)} 0 Z",
    };

    /// <summary>A figurine's enamel mark: its shape in its colour, with a pale rim that shows on dark wood and on brass.</summary>
    public static void Mark(Sketch s, Figure f, double cx, double cy, double r, double lw) =>
        s.Add($"""<path d="{MarkPath(f, cx, cy, r)}" fill="{Enamel(f)}" stroke="#fbeec8" stroke-width="{N(lw)}" stroke-linejoin="round"/>""");

    /// <summary>
    /// A figurine as its inventory icon draws it (round head, collar, flared gown on a brass foot),
    /// standing with the bottom of its foot on baseY, height units tall.
    /// </summary>
    public static void Figurine(Sketch s, Figure f, double cx, double baseY, double height, double lw, bool foot = true)
    {
        var (light, dark) = Colours(f);
        string id = $"fig{f}";
        s.Def(id, $"""<linearGradient id="{id}" x1="0" y1="0" x2="1" y2="0.25"><stop offset="0" stop-color="{light}"/><stop offset="0.55" stop-color="{dark}"/><stop offset="1" stop-color="{dark}"/></linearGradient>""");
        double k = height / 118, w = lw / k;
        s.Group($"translate({N(cx - 80 * k)} {N(baseY - 150 * k)}) scale({N(k)})", g =>
        {
            if (foot)
            {
                // A low brass drum, its enamel mark on the front below the gown's hem.
                g.Add($"""<path d="M40 134 V140 A40 10 0 0 0 120 140 V134 Z" fill="#8a6a2c" {Line(w)}/>""");
                g.Add($"""<ellipse cx="80" cy="134" rx="40" ry="10" fill="url(#brass)" {Line(w)}/>""");
            }
            g.Add($"""<path d="M50 132 Q58 108 66 92 Q56 86 58 74 L102 74 Q104 86 94 92 Q102 108 110 132 Z" fill="url(#{id})" {Line(w)}/>""");
            g.Add($"""<rect x="56" y="66" width="48" height="10" rx="5" fill="url(#{id})" {Line(w)}/>""");
            g.Add($"""<circle cx="80" cy="46" r="20" fill="url(#{id})" {Line(w)}/>""");
            g.Add($"""<circle cx="73" cy="40" r="6" fill="#ffffff" fill-opacity="0.5"/>""");
            g.Add($"""<path d="M62 100 Q60 116 56 128" fill="none" stroke="#ffffff" stroke-opacity="0.3" stroke-width="{N(w * 1.1)}" stroke-linecap="round"/>""");
            if (foot) Mark(g, f, 80, 142, 6.5, Math.Max(0.8, w * 0.4));
        });
    }

    private static readonly string[] BookColours = ["#7a2a20", "#2f4a36", "#2c3a55", "#5e3a22", "#8a6a34", "#4a2c3a", "#6e2a1c", "#33503f", "#a0522d", "#3b3f5c"];

    /// <summary>
    /// A row of books standing on baseY from x0 to x1, of heights between hMin and hMax; the seed
    /// fixes widths and colours. far = seen from across the room, with fewer details.
    /// </summary>
    public static void Books(Sketch s, double x0, double x1, double baseY, double hMin, double hMax, int seed, double lw, bool far = false, double wMin = 0, double wMax = 0)
    {
        foreach (var b in BookRow(x0, x1, hMin, hMax, seed, wMin, wMax))
            Book(s, b.X, baseY - b.H, b.W, b.H, b.Colour, lw, far, b.Style);
    }

    /// <summary>One book of a row: where it starts, its width, height, colour and spine style.</summary>
    public readonly record struct RowBook(double X, double W, double H, string Colour, int Style);

    /// <summary>The books of a row as <see cref="Books"/> stands them, so a closer view can show the same books.</summary>
    public static List<RowBook> BookRow(double x0, double x1, double hMin, double hMax, int seed, double wMin = 0, double wMax = 0)
    {
        var rnd = new Random(seed);
        double unit = hMax / 6;
        if (wMin <= 0) wMin = unit * 0.9;
        if (wMax <= 0) wMax = unit * 1.6;
        var row = new List<RowBook>();
        double x = x0;
        while (x1 - x > wMin * 0.8)
        {
            double w = Math.Min(x1 - x, wMin + rnd.NextDouble() * (wMax - wMin));
            double h = hMin + rnd.NextDouble() * (hMax - hMin);
            string c = BookColours[rnd.Next(BookColours.Length)];
            row.Add(new RowBook(x, w, h, c, rnd.Next(3)));
            x += w;
        }
        return row;
    }

    /// <summary>One book's spine: a coloured board, gilt bands, sometimes a paper label.</summary>
    public static void Book(Sketch s, double x, double y, double w, double h, string colour, double lw, bool far, int style)
    {
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}" rx="{N(w * 0.08)}" fill="{colour}" {Line(lw)}/>""");
        s.Add($"""<rect x="{N(x + w * 0.08)}" y="{N(y + lw)}" width="{N(w * 0.22)}" height="{N(h - 2 * lw)}" fill="{Highlight}" fill-opacity="0.12"/>""");
        s.Add($"""<rect x="{N(x + w * 0.72)}" y="{N(y + lw)}" width="{N(w * 0.24)}" height="{N(h - 2 * lw)}" fill="#000000" fill-opacity="0.22"/>""");
        double band = Math.Max(lw * 0.8, h * 0.018);
        foreach (double t in new[] { 0.08, 0.9 })
            s.Add($"""<rect x="{N(x + lw * 0.5)}" y="{N(y + h * t)}" width="{N(w - lw)}" height="{N(band)}" fill="{Brass}" fill-opacity="0.85"/>""");
        if (far) return;
        if (style == 0)
            s.Add($"""<rect x="{N(x + w * 0.2)}" y="{N(y + h * 0.22)}" width="{N(w * 0.6)}" height="{N(h * 0.16)}" rx="{N(w * 0.05)}" fill="url(#paper)" stroke="{Ink}" stroke-width="{N(lw * 0.4)}"/>""");
        else if (style == 1)
            foreach (double t in new[] { 0.2, 0.24, 0.76 })
                s.Add($"""<rect x="{N(x + lw * 0.5)}" y="{N(y + h * t)}" width="{N(w - lw)}" height="{N(band * 0.6)}" fill="{Brass}" fill-opacity="0.75"/>""");
        else
            s.Add($"""<path d="M{N(x + w / 2)} {N(y + h * 0.3)} l{N(w * 0.18)} {N(w * 0.25)} l-{N(w * 0.18)} {N(w * 0.25)} l-{N(w * 0.18)} -{N(w * 0.25)} z" fill="{Brass}" fill-opacity="0.85"/>""");
    }

    /// <summary>Books lying flat in a stack, bottom on baseY, centred on cx.</summary>
    public static void BookStack(Sketch s, double cx, double baseY, double width, double thickness, int count, int seed, double lw)
    {
        var rnd = new Random(seed);
        double y = baseY;
        for (int i = 0; i < count; i++)
        {
            double w = width * (0.82 + rnd.NextDouble() * 0.18), t = thickness * (0.75 + rnd.NextDouble() * 0.45);
            double x = cx - w / 2 + (rnd.NextDouble() - 0.5) * width * 0.08;
            string c = BookColours[rnd.Next(BookColours.Length)];
            s.Add($"""<rect x="{N(x)}" y="{N(y - t)}" width="{N(w)}" height="{N(t)}" rx="{N(t * 0.15)}" fill="{c}" {Line(lw)}/>""");
            s.Add($"""<rect x="{N(x + w * 0.06)}" y="{N(y - t * 0.72)}" width="{N(w * 0.88)}" height="{N(t * 0.42)}" fill="url(#paper)" fill-opacity="0.9"/>""");
            s.Add($"""<line x1="{N(x + w * 0.06)}" y1="{N(y - t * 0.5)}" x2="{N(x + w * 0.94)}" y2="{N(y - t * 0.5)}" stroke="#a08a60" stroke-width="{N(lw * 0.3)}"/>""");
            y -= t;
        }
    }

    /// <summary>A figure 0-9 in the seven strokes the box dials use, in a box w by h at (x, y).</summary>
    public static void Digit(Sketch s, int d, double x, double y, double w, double h, double width, string colour = Ink)
    {
        string[] on = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg"];
        double r = x + w, m = y + h / 2, b = y + h;
        var seg = new Dictionary<char, string>
        {
            ['a'] = $"M{N(x)} {N(y)} H{N(r)}", ['b'] = $"M{N(r)} {N(y)} V{N(m)}", ['c'] = $"M{N(r)} {N(m)} V{N(b)}",
            ['d'] = $"M{N(x)} {N(b)} H{N(r)}", ['e'] = $"M{N(x)} {N(m)} V{N(b)}", ['f'] = $"M{N(x)} {N(y)} V{N(m)}", ['g'] = $"M{N(x)} {N(m)} H{N(r)}",
        };
        string path = string.Concat(on[d].Select(c => seg[c] + " "));
        s.Add($"""<path d="{path}" fill="none" stroke="{colour}" stroke-width="{N(width)}" stroke-linecap="round" stroke-linejoin="round"/>""");
    }
}
