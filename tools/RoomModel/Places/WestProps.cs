using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>Small pieces the west wall's pictures share: panels, screws, gears, chain, the iron key, the token.</summary>
public static class WestProps
{
    public static void Rect(Sketch s, double x, double y, double w, double h, string fill, double lw, double rx = 0, string extra = "") =>
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}"{(rx > 0 ? $" rx=\"{N(rx)}\"" : "")} fill="{fill}" {(lw > 0 ? Line(lw) : "")} {extra}/>""");

    public static void Circle(Sketch s, double cx, double cy, double r, string fill, double lw, string extra = "") =>
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r)}" fill="{fill}" {(lw > 0 ? Line(lw) : "")} {extra}/>""");

    public static void Path(Sketch s, string d, string fill, double lw, string extra = "") =>
        s.Add($"""<path d="{d}" fill="{fill}" {(lw > 0 ? Line(lw) : "")} {extra}/>""");

    /// <summary>A stroke only (no ink outline): a highlight, a seam, a shadow line.</summary>
    public static void Stroke(Sketch s, string d, string colour, double width, double opacity = 1) =>
        s.Add($"""<path d="{d}" fill="none" stroke="{colour}" stroke-width="{N(width)}" stroke-opacity="{N(opacity)}" stroke-linecap="round" stroke-linejoin="round"/>""");

    /// <summary>A raised panel lit from the upper left: light bevels top and left, dark bottom and right.</summary>
    public static void Panel(Sketch s, double x, double y, double w, double h, double lw, string fill = "url(#wood)", double bevel = 0)
    {
        double b = bevel > 0 ? bevel : Math.Min(w, h) * 0.1;
        Rect(s, x, y, w, h, fill, lw);
        s.Add($"""<path d="M{N(x)} {N(y)} H{N(x + w)} L{N(x + w - b)} {N(y + b)} H{N(x + b)} V{N(y + h - b)} L{N(x)} {N(y + h)} Z" fill="{Highlight}" fill-opacity="0.13"/>""");
        s.Add($"""<path d="M{N(x)} {N(y + h)} L{N(x + b)} {N(y + h - b)} H{N(x + w - b)} V{N(y + b)} L{N(x + w)} {N(y)} V{N(y + h)} Z" fill="#000000" fill-opacity="0.25"/>""");
        s.Add($"""<rect x="{N(x + b)}" y="{N(y + b)}" width="{N(w - 2 * b)}" height="{N(h - 2 * b)}" fill="none" stroke="{Ink}" stroke-opacity="0.5" stroke-width="{N(lw * 0.5)}"/>""");
    }

    /// <summary>A plain board (a rail, a moulding) with a thin light line along its top.</summary>
    public static void Board(Sketch s, double x, double y, double w, double h, double lw, string fill = "url(#woodLight)")
    {
        Rect(s, x, y, w, h, fill, lw);
        Stroke(s, $"M{N(x + lw)} {N(y + lw)} H{N(x + w - lw)}", Highlight, lw * 0.5, 0.35);
    }

    /// <summary>Wood grain along a board (see <see cref="Wood.Grain"/>).</summary>
    public static void Grain(Sketch s, double x, double y, double w, double h, int lines, int seed, double width = 2, double opacity = 0.2, bool across = false) =>
        Wood.Grain(s, x, y, w, h, lines, seed, width, opacity, across);

    /// <summary>A slotted screw head.</summary>
    public static void Screw(Sketch s, double cx, double cy, double r, double angle = 30, string fill = "url(#brass)")
    {
        Circle(s, cx, cy, r, fill, 0, $"stroke=\"{Ink}\" stroke-width=\"{N(Math.Max(1, r * 0.22))}\"");
        double dx = Math.Cos(angle * Math.PI / 180) * r * 0.75, dy = Math.Sin(angle * Math.PI / 180) * r * 0.75;
        s.Add($"""<line x1="{N(cx - dx)}" y1="{N(cy - dy)}" x2="{N(cx + dx)}" y2="{N(cy + dy)}" stroke="{Ink}" stroke-width="{N(Math.Max(1, r * 0.3))}" stroke-linecap="round"/>""");
    }

    /// <summary>A round rivet head with a spot of light on its upper left.</summary>
    public static void Rivet(Sketch s, double cx, double cy, double r, string fill = "url(#iron)")
    {
        Circle(s, cx, cy, r, fill, 0, $"stroke=\"{Ink}\" stroke-width=\"{N(Math.Max(1, r * 0.25))}\"");
        Circle(s, cx - r * 0.3, cy - r * 0.3, r * 0.35, Highlight, 0, "fill-opacity=\"0.45\"");
    }

    /// <summary>A keyhole: a round top and a flared slot below it.</summary>
    public static void Keyhole(Sketch s, double cx, double cy, double r, string fill = "#100a06")
    {
        Circle(s, cx, cy, r, fill, 0);
        s.Add($"""<path d="M{N(cx - r * 0.5)} {N(cy + r * 0.4)} L{N(cx - r * 0.85)} {N(cy + r * 2.6)} H{N(cx + r * 0.85)} L{N(cx + r * 0.5)} {N(cy + r * 0.4)} Z" fill="{fill}"/>""");
    }

    /// <summary>The outline of a gear wheel: teeth tips at r, roots at r - depth, turned by angle degrees.</summary>
    public static string GearPath(double cx, double cy, double r, int teeth, double depth, double angle = 0)
    {
        var sb = new StringBuilder();
        double step = 2 * Math.PI / teeth, a0 = angle * Math.PI / 180;
        for (int i = 0; i < teeth; i++)
        {
            double a = a0 + i * step;
            (double, double) P(double t, double rr) => (cx + Math.Cos(a + t * step) * rr, cy + Math.Sin(a + t * step) * rr);
            var pts = new[] { P(0, r - depth), P(0.12, r), P(0.42, r), P(0.54, r - depth) };
            foreach (var (px, py) in pts) sb.Append(sb.Length == 0 ? 'M' : 'L').Append($"{N(px)} {N(py)} ");
        }
        return sb.Append('Z').ToString();
    }

    /// <summary>A brass gear wheel with a rim line, spokes and a hub (the gear item, as its icon shows it).</summary>
    public static void Gear(Sketch s, double cx, double cy, double r, int teeth, double lw, double angle = 0, string fill = "url(#brass)", bool hole = true)
    {
        double depth = r * 0.16;
        Path(s, GearPath(cx + r * 0.05, cy + r * 0.07, r, teeth, depth, angle), "#000000", 0, "fill-opacity=\"0.3\"");
        Path(s, GearPath(cx, cy, r, teeth, depth, angle), fill, lw);
        Circle(s, cx, cy, r * 0.62, "none", 0, $"stroke=\"{Ink}\" stroke-width=\"{N(lw * 0.7)}\" stroke-opacity=\"0.7\"");
        Stroke(s, Arc(cx, cy, r * 0.72, 200, 260), Highlight, lw * 0.6, 0.5);
        if (hole) Circle(s, cx, cy, r * 0.24, "#24170e", lw * 0.8);
    }

    /// <summary>An arc of a circle from one angle to another (degrees, clockwise from +x).</summary>
    public static string Arc(double cx, double cy, double r, double from, double to)
    {
        double a = from * Math.PI / 180, b = to * Math.PI / 180;
        int large = Math.Abs(to - from) > 180 ? 1 : 0;
        return $"M{N(cx + Math.Cos(a) * r)} {N(cy + Math.Sin(a) * r)} A{N(r)} {N(r)} 0 {large} 1 {N(cx + Math.Cos(b) * r)} {N(cy + Math.Sin(b) * r)}";
    }

    /// <summary>An iron chain from one point to another: links alternately seen flat and edge on.</summary>
    public static void Chain(Sketch s, double x1, double y1, double x2, double y2, double link, double lw, string fill = "url(#iron)")
    {
        double len = Math.Sqrt((x2 - x1) * (x2 - x1) + (y2 - y1) * (y2 - y1));
        int n = Math.Max(1, (int)Math.Round(len / (link * 0.78)));
        double ang = Math.Atan2(y2 - y1, x2 - x1) * 180 / Math.PI;
        for (int i = 0; i < n; i++)
        {
            double t = (i + 0.5) / n, cx = x1 + (x2 - x1) * t, cy = y1 + (y2 - y1) * t;
            if (i % 2 == 0)
            {
                s.Add($"""<ellipse cx="{N(cx)}" cy="{N(cy)}" rx="{N(link * 0.5)}" ry="{N(link * 0.3)}" transform="rotate({N(ang)} {N(cx)} {N(cy)})" fill="none" stroke="{Ink}" stroke-width="{N(link * 0.2 + lw)}"/>""");
                s.Add($"""<ellipse cx="{N(cx)}" cy="{N(cy)}" rx="{N(link * 0.5)}" ry="{N(link * 0.3)}" transform="rotate({N(ang)} {N(cx)} {N(cy)})" fill="none" stroke="#80878d" stroke-width="{N(link * 0.2)}"/>""");
            }
            else
            {
                s.Add($"""<rect x="{N(cx - link * 0.5)}" y="{N(cy - link * 0.11)}" width="{N(link)}" height="{N(link * 0.22)}" rx="{N(link * 0.1)}" transform="rotate({N(ang)} {N(cx)} {N(cy)})" fill="{fill}" stroke="{Ink}" stroke-width="{N(lw * 0.8)}"/>""");
            }
        }
    }

    /// <summary>
    /// The large iron door key as its icon shows it: a ring bow, a long stem and three bits, lying
    /// at the given angle (degrees) about its centre; len is its length from the bow to the stem's end.
    /// </summary>
    public static void IronKey(Sketch s, double cx, double cy, double len, double angle, double lw, bool shadow = true)
    {
        double k = len / 120, w = lw / k; // the icon's key is 120 units long, from x 20 to 140
        s.Def("keyIron", """<linearGradient id="keyIron" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#77736e"/><stop offset="0.6" stop-color="#3a3734"/><stop offset="1" stop-color="#5c5752"/></linearGradient>""");
        const string Bits = """<rect x="60" y="73.5" width="80" height="13" rx="3"/><rect x="118" y="85.5" width="8" height="24" rx="1.5"/><rect x="130" y="85.5" width="8" height="16" rx="1.5"/><rect x="106" y="85.5" width="8" height="20" rx="1.5"/>""";
        string Place(double dx, double dy) => $"translate({N(cx + dx)} {N(cy + dy)}) rotate({N(angle)}) scale({N(k)}) translate(-80 -80)";
        if (shadow)
            s.Group(Place(len * 0.03, len * 0.05), g =>
            {
                g.Add("""<g fill="#000000" fill-opacity="0.4" stroke="none">""" + Bits + "</g>");
                g.Add("""<circle cx="42" cy="80" r="22" fill="none" stroke="#000000" stroke-opacity="0.4" stroke-width="12"/>""");
            });
        s.Group(Place(0, 0), g =>
        {
            g.Add($"""<circle cx="42" cy="80" r="22" fill="none" stroke="{Ink}" stroke-width="{N(12 + 2 * w)}"/>""");
            g.Add("""<circle cx="42" cy="80" r="22" fill="none" stroke="url(#keyIron)" stroke-width="12"/>""");
            g.Add($"""<g fill="url(#keyIron)" stroke="{Ink}" stroke-width="{N(w)}" stroke-linejoin="round">""" + Bits + "</g>");
            g.Add("""<rect x="61" y="75" width="78" height="10" rx="2.5" fill="url(#keyIron)"/>""");
            g.Add("""<path d="M29 67 A18 18 0 0 1 50 61" fill="none" stroke="#c4beb4" stroke-width="3" stroke-opacity="0.7" stroke-linecap="round"/>""");
            g.Add("""<line x1="64" y1="77" x2="136" y2="77" stroke="#c4beb4" stroke-width="2.5" stroke-opacity="0.6" stroke-linecap="round"/>""");
        });
    }

    /// <summary>The brass token as its icon shows it: a disc with a ring and a five-pointed star.</summary>
    public static void Token(Sketch s, double cx, double cy, double r, double lw)
    {
        Circle(s, cx + r * 0.06, cy + r * 0.1, r, "#000000", 0, "fill-opacity=\"0.35\"");
        Circle(s, cx, cy, r, "url(#brass)", lw);
        Circle(s, cx, cy, r * 0.77, "none", 0, $"stroke=\"#6b4a1f\" stroke-width=\"{N(lw * 0.6)}\" stroke-opacity=\"0.7\"");
        Path(s, Star(cx, cy, r * 0.54, r * 0.23), "#d9b565", 0, $"stroke=\"#6b4a1f\" stroke-width=\"{N(lw * 0.6)}\" stroke-linejoin=\"round\"");
        Stroke(s, Arc(cx, cy, r * 0.88, 195, 250), Highlight, lw * 0.7, 0.6);
    }

    /// <summary>A five-pointed star, point up.</summary>
    public static string Star(double cx, double cy, double outer, double inner)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < 10; i++)
        {
            double a = -Math.PI / 2 + i * Math.PI / 5, r = i % 2 == 0 ? outer : inner;
            sb.Append(i == 0 ? 'M' : 'L').Append($"{N(cx + Math.Cos(a) * r)} {N(cy + Math.Sin(a) * r)} ");
        }
        return sb.Append('Z').ToString();
    }

    /// <summary>Short curved strokes beside a moving thing: the stills of a sequence show motion with them.</summary>
    public static void Motion(Sketch s, double cx, double cy, double r, double from, double to, double width, int count = 3)
    {
        for (int i = 0; i < count; i++)
            Stroke(s, Arc(cx, cy, r + i * width * 2.2, from + i * 4, to - i * 4), Highlight, width, 0.75 - i * 0.18);
    }
    /// <summary>
    /// Draws a picture made in another view's units into this one, scaled about a point: the close
    /// views and the wall view share one drawing of each thing. Outlines come out strokeScale times
    /// their drawn width, whatever the scale, so a thing seen close keeps a zoom's line.
    /// </summary>
    public static void Zoomed(Sketch target, double scale, (double X, double Y) from, (double X, double Y) to, double strokeScale, Action<Sketch> draw)
    {
        var inner = new Sketch();
        draw(inner);
        target.Drew(inner);
        ZoomedSvg(target, inner.ToSvg(), scale, from, to, strokeScale);
    }

    /// <summary>The same for a finished picture of another place (its vignette left out: the picture it goes into has its own).</summary>
    public static void ZoomedSvg(Sketch target, string svg, double scale, (double X, double Y) from, (double X, double Y) to, double strokeScale)
    {
        int d0 = svg.IndexOf("<defs>\n", StringComparison.Ordinal) + "<defs>\n".Length + Paints.Shared.Length, d1 = svg.IndexOf("</defs>", StringComparison.Ordinal);
        foreach (var def in svg[d0..d1].Split('\n', StringSplitOptions.RemoveEmptyEntries))
            target.Def(Regex.Match(def, "id=\"([^\"]+)\"").Groups[1].Value, def);
        string body = svg[(d1 + "</defs>\n".Length)..svg.LastIndexOf("</svg>", StringComparison.Ordinal)];
        body = string.Join('\n', body.Split('\n').Where(l => !l.Contains("url(#vignette)", StringComparison.Ordinal)));
        body = Regex.Replace(body, "stroke-width=\"([0-9.]+)\"", m =>
            $"stroke-width=\"{N(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) * strokeScale / scale)}\"");
        target.Group($"translate({N(to.X)} {N(to.Y)}) scale({N(scale)}) translate({N(-from.X)} {N(-from.Y)})", g => g.Add(body));
    }
}
