using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>Small pieces the north wall's pictures share: raised panels, grain, keyholes, screws, brackets.</summary>
public static class NorthProps
{
    /// <summary>A raised panel lit from the upper left: light bevels top and left, dark bottom and right.</summary>
    public static void RaisedPanel(Sketch s, double x, double y, double w, double h, double lw, string fill = "url(#wood)", double bevel = 0)
    {
        double b = bevel > 0 ? bevel : Math.Min(w, h) * 0.11;
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}" fill="{fill}" {Line(lw)}/>""");
        s.Add($"""<path d="M{N(x)} {N(y)} H{N(x + w)} L{N(x + w - b)} {N(y + b)} H{N(x + b)} Z" fill="{Highlight}" fill-opacity="0.16"/>""");
        s.Add($"""<path d="M{N(x)} {N(y)} L{N(x + b)} {N(y + b)} V{N(y + h - b)} L{N(x)} {N(y + h)} Z" fill="{Highlight}" fill-opacity="0.09"/>""");
        s.Add($"""<path d="M{N(x)} {N(y + h)} L{N(x + b)} {N(y + h - b)} H{N(x + w - b)} L{N(x + w)} {N(y + h)} Z" fill="#000000" fill-opacity="0.28"/>""");
        s.Add($"""<path d="M{N(x + w)} {N(y)} L{N(x + w - b)} {N(y + b)} V{N(y + h - b)} L{N(x + w)} {N(y + h)} Z" fill="#000000" fill-opacity="0.2"/>""");
        s.Add($"""<rect x="{N(x + b)}" y="{N(y + b)}" width="{N(w - 2 * b)}" height="{N(h - 2 * b)}" fill="none" stroke="{Ink}" stroke-opacity="0.45" stroke-width="{N(lw * 0.5)}"/>""");
    }

    /// <summary>Wood grain along a board (see <see cref="Wood.Grain"/>).</summary>
    public static void Grain(Sketch s, double x, double y, double w, double h, int lines, int seed, double width = 2, double opacity = 0.22, bool across = false) =>
        Wood.Grain(s, x, y, w, h, lines, seed, width, opacity, across);

    /// <summary>A keyhole: a round top and a flared slot below it, cut dark into whatever lies under it.</summary>
    public static void Keyhole(Sketch s, double cx, double cy, double r, string fill = "#100a06")
    {
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r)}" fill="{fill}"/>""");
        s.Add($"""<path d="M{N(cx - r * 0.5)} {N(cy + r * 0.4)} L{N(cx - r * 0.85)} {N(cy + r * 2.7)} H{N(cx + r * 0.85)} L{N(cx + r * 0.5)} {N(cy + r * 0.4)} Z" fill="{fill}"/>""");
    }

    /// <summary>A slotted screw head.</summary>
    public static void Screw(Sketch s, double cx, double cy, double r, double angle = 30, string fill = "url(#brass)")
    {
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r)}" fill="{fill}" stroke="{Ink}" stroke-width="{N(Math.Max(1, r * 0.22))}"/>""");
        double dx = Math.Cos(angle * Math.PI / 180) * r * 0.75, dy = Math.Sin(angle * Math.PI / 180) * r * 0.75;
        s.Add($"""<line x1="{N(cx - dx)}" y1="{N(cy - dy)}" x2="{N(cx + dx)}" y2="{N(cy + dy)}" stroke="{Ink}" stroke-width="{N(Math.Max(1, r * 0.3))}" stroke-linecap="round"/>""");
    }

    /// <summary>
    /// The iron bracket on each side of the exit door that holds the bar: a square iron plate with
    /// a hook open at the top. front = only the hook's front lip, drawn over the bar.
    /// </summary>
    public static void BarBracket(Sketch s, double cx, double top, double k, bool front = false)
    {
        double w = 46 * k, h = 100 * k, x = cx - w / 2, lw = 3.5 * k;
        if (!front)
        {
            s.Add($"""<rect x="{N(x + 5 * k)}" y="{N(top + 6 * k)}" width="{N(w)}" height="{N(h)}" rx="{N(5 * k)}" fill="#000000" fill-opacity="0.3"/>""");
            s.Add($"""<rect x="{N(x)}" y="{N(top)}" width="{N(w)}" height="{N(h)}" rx="{N(5 * k)}" fill="url(#iron)" {Line(lw)}/>""");
            Screw(s, cx, top + 13 * k, 5.5 * k, 20, "#8d949a");
            Screw(s, cx, top + h - 13 * k, 5.5 * k, 70, "#8d949a");
            // The dark mouth of the hook, where the bar drops in.
            s.Add($"""<rect x="{N(x - 6 * k)}" y="{N(top + 28 * k)}" width="{N(w + 12 * k)}" height="{N(46 * k)}" rx="{N(4 * k)}" fill="{IronDark}" {Line(lw)}/>""");
        }
        // The lip in front of the bar.
        s.Add($"""<path d="M{N(x - 6 * k)} {N(top + 56 * k)} H{N(x + w + 6 * k)} V{N(top + 70 * k)} Q{N(x + w + 6 * k)} {N(top + 78 * k)} {N(x + w - 2 * k)} {N(top + 78 * k)} H{N(x + 2 * k)} Q{N(x - 6 * k)} {N(top + 78 * k)} {N(x - 6 * k)} {N(top + 70 * k)} Z" fill="url(#iron)" {Line(lw)}/>""");
        s.Add($"""<line x1="{N(x)}" y1="{N(top + 60 * k)}" x2="{N(x + w)}" y2="{N(top + 60 * k)}" stroke="#a4abb1" stroke-opacity="0.6" stroke-width="{N(2.5 * k)}"/>""");
    }
}
