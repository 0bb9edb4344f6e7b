using RoomModel.Drawing;
using RoomModel.Places;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomArt.Screens;

/// <summary>
/// What the endings and the ads share: the tall canvas, the walnut boards with brass rims that
/// carry the game's texts and buttons, and the night sky. A board's calm face is marked with an id
/// ("heading", "buttons", "words") so the scenes' tests can check that what they place lies on it.
/// </summary>
internal static class ScreenParts
{
    public const double Width = 1080, Height = 1920;

    /// <summary>The plaque that carries an ending's heading and line (layout y 150 .. 450).</summary>
    public static readonly (double X, double Y, double W, double H) Plaque = (80, 150, 920, 300);

    /// <summary>The board that carries an ending's buttons (layout y 1296 .. 1856).</summary>
    public static readonly (double X, double Y, double W, double H) ButtonBoard = (26, 1296, 1028, 560);

    public static Sketch Tall() => new(0, 0, Width, Height);

    /// <summary>
    /// A walnut board in a brass rim, screwed at the corners, lit from above; its face (the part
    /// texts may cover) is a plain dark field carrying the given id.
    /// </summary>
    public static void Board(Sketch s, double x, double y, double w, double h, string faceId, int seed, bool hung = false)
    {
        if (hung)
        {
            // Two cords up to a brass hook on the picture rail.
            foreach (double cx in new[] { x + w * 0.22, x + w * 0.78 })
            {
                s.Add($"""<path d="M{N(cx)} {N(y + 14)} L540 {N(y - 96)}" stroke="{Ink}" stroke-width="7" stroke-linecap="round"/>""");
                s.Add($"""<path d="M{N(cx)} {N(y + 14)} L540 {N(y - 96)}" stroke="#b08a45" stroke-width="3.5" stroke-linecap="round"/>""");
            }
            s.Add($"""<circle cx="540" cy="{N(y - 98)}" r="13" fill="url(#brass)" {Line(3)}/>""");
        }
        s.Add($"""<rect x="{N(x + 10)}" y="{N(y + 16)}" width="{N(w)}" height="{N(h)}" rx="22" fill="#000000" fill-opacity="0.45"/>""");
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}" rx="22" fill="url(#brass)" {Line(5)}/>""");
        s.Add($"""<rect x="{N(x + 6)}" y="{N(y + 5)}" width="{N(w - 12)}" height="{N(h - 10)}" rx="18" fill="none" stroke="{Highlight}" stroke-opacity="0.45" stroke-width="3"/>""");
        double bx = x + 14, by = y + 14, bw = w - 28, bh = h - 28;
        s.Add($"""<rect x="{N(bx)}" y="{N(by)}" width="{N(bw)}" height="{N(bh)}" rx="12" fill="url(#woodDark)" {Line(4)}/>""");
        Wood.Grain(s, bx + 8, by + 6, bw - 16, bh - 12, Math.Max(4, (int)(bh / 34)), seed, 2.5, 0.35, across: true);
        // A bevel: light along the top, shadow along the bottom.
        s.Add($"""<path d="M{N(bx + 12)} {N(by + 5)} H{N(bx + bw - 12)}" stroke="{Highlight}" stroke-opacity="0.22" stroke-width="5" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{N(bx + 12)} {N(by + bh - 5)} H{N(bx + bw - 12)}" stroke="#000000" stroke-opacity="0.35" stroke-width="6" stroke-linecap="round"/>""");
        s.Add($"""<rect id="{faceId}" x="{N(bx + 10)}" y="{N(by + 10)}" width="{N(bw - 20)}" height="{N(bh - 20)}" rx="8" fill="#120a05" fill-opacity="0.35"/>""");
        foreach (var (sx, sy) in new[] { (x + 26, y + 26), (x + w - 26, y + 26), (x + 26, y + h - 26), (x + w - 26, y + h - 26) })
            NorthProps.Screw(s, sx, sy, 8, 30 + sx % 60);
    }

    /// <summary>A thin brass rule with a keyhole boss in its middle, inlaid across a board.</summary>
    public static void Inlay(Sketch s, double x0, double x1, double y)
    {
        double cx = (x0 + x1) / 2;
        s.Add($"""<path d="M{N(x0)} {N(y)} H{N(cx - 46)} M{N(cx + 46)} {N(y)} H{N(x1)}" stroke="#b08a45" stroke-opacity="0.55" stroke-width="3"/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(y)}" r="30" fill="url(#brass)" fill-opacity="0.8" {Line(3)}/>""");
        NorthProps.Keyhole(s, cx, y - 8, 8);
        foreach (double d in new[] { -1.0, 1.0 })
            s.Add($"""<path d="M{N(cx + d * 70)} {N(y - 9)} L{N(cx + d * 58)} {N(y)} L{N(cx + d * 70)} {N(y + 9)} L{N(cx + d * 82)} {N(y)} Z" fill="url(#brass)" fill-opacity="0.7" {Line(2)}/>""");
    }

    /// <summary>Stars scattered over a region, a few of them large with four points; the same seed gives the same sky.</summary>
    public static void Stars(Sketch s, double x, double y, double w, double h, int count, int seed, double fade = 1)
    {
        var rnd = new Random(seed);
        var small = new System.Text.StringBuilder();
        for (int i = 0; i < count; i++)
        {
            double sx = x + rnd.NextDouble() * w, sy = y + Math.Pow(rnd.NextDouble(), 1.3) * h, r = 1.2 + rnd.NextDouble() * 2.2;
            double o = (0.45 + rnd.NextDouble() * 0.55) * fade * (1 - (sy - y) / h * 0.6);
            small.Append($"""<circle cx="{N(sx)}" cy="{N(sy)}" r="{N(r)}" fill="#fff8e4" fill-opacity="{N(o)}"/>""");
            if (i % 17 == 0)
            {
                double l = 9 + rnd.NextDouble() * 8;
                small.Append($"""<path d="M{N(sx)} {N(sy - l)} Q{N(sx + 1.5)} {N(sy - 1.5)} {N(sx + l)} {N(sy)} Q{N(sx + 1.5)} {N(sy + 1.5)} {N(sx)} {N(sy + l)} Q{N(sx - 1.5)} {N(sy + 1.5)} {N(sx - l)} {N(sy)} Q{N(sx - 1.5)} {N(sy - 1.5)} {N(sx)} {N(sy - l)} Z" fill="#fff8e4" fill-opacity="{N(Math.Min(1, o + 0.2))}"/>""");
            }
        }
        s.Add(small.ToString());
    }

    /// <summary>A crescent moon with its halo; lit side towards the lower left.</summary>
    public static void Moon(Sketch s, double cx, double cy, double r)
    {
        s.Def("moonHalo", """<radialGradient id="moonHalo" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#e8eeff" stop-opacity="0.55"/><stop offset="0.4" stop-color="#b9c8f0" stop-opacity="0.18"/><stop offset="1" stop-color="#b9c8f0" stop-opacity="0"/></radialGradient>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r * 3.4)}" fill="url(#moonHalo)"/>""");
        // The dark part is a second circle up and to the right; the crescent is what it leaves.
        double dx = r * 0.5, dy = -r * 0.32, r2 = r * 0.86, d = Math.Sqrt(dx * dx + dy * dy);
        double a = (r * r - r2 * r2 + d * d) / (2 * d), h = Math.Sqrt(r * r - a * a);
        double px = cx + a * dx / d, py = cy + a * dy / d;
        double x1 = px + h * dy / d, y1 = py - h * dx / d, x2 = px - h * dy / d, y2 = py + h * dx / d;
        string dPath = $"M{N(x1)} {N(y1)} A{N(r)} {N(r)} 0 1 0 {N(x2)} {N(y2)} A{N(r2)} {N(r2)} 0 0 1 {N(x1)} {N(y1)} Z";
        s.Add($"""<path d="{dPath}" fill="#f6efd2" stroke="#c9bf9a" stroke-width="3"/>""");
        s.Add($"""<circle cx="{N(cx - r * 0.45)}" cy="{N(cy + r * 0.25)}" r="{N(r * 0.12)}" fill="#d8cfae" fill-opacity="0.7"/>""");
        s.Add($"""<circle cx="{N(cx - r * 0.2)}" cy="{N(cy + r * 0.62)}" r="{N(r * 0.08)}" fill="#d8cfae" fill-opacity="0.7"/>""");
    }

    /// <summary>Draws inside a clip path (given by its path data), so nothing spills over the frame round it.</summary>
    public static void Clipped(Sketch s, string id, string clipPath, Action<Sketch> draw)
    {
        s.Def(id, $"""<clipPath id="{id}"><path d="{clipPath}"/></clipPath>""");
        s.Add($"""<g clip-path="url(#{id})">""");
        draw(s);
        s.Add("</g>");
    }
}
