using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.MechanismParts;

namespace RoomModel.Places;

/// <summary>
/// The screwed plate over the cavity and the opening under it, drawn for any place of the plate,
/// so the mechanism's view and the plate's close view show the same plate, screws and hole.
/// Every length is a share of the plate's width, so the close view is the far one enlarged.
/// </summary>
public static class CavityPlate
{
    /// <summary>The opening's rectangle inside the plate's, as shares of the plate's width and height.</summary>
    public const double HoleL = 0.135, HoleR = 0.865, HoleT = 0.155, HoleB = 0.85;

    /// <summary>The four screws, as shares of the plate's width and height.</summary>
    public static (double X, double Y)[] Screws(double x, double y, double w, double h) =>
        [(x + w * 0.077, y + h * 0.097), (x + w * 0.923, y + h * 0.097), (x + w * 0.077, y + h * 0.903), (x + w * 0.923, y + h * 0.903)];

    public static double ScrewRadius(double w) => w * 0.036;

    /// <summary>The back wall's opening and the threaded holes round it, as the plate leaves them.</summary>
    public static void Opening(Sketch s, double x, double y, double w, double h, double lw)
    {
        double hx = x + w * HoleL, hy = y + h * HoleT, hw = w * (HoleR - HoleL), hh = h * (HoleB - HoleT);
        // A rolled iron lip round the hole, then the dark beyond.
        s.Add($"""<rect x="{N(hx - w * 0.02)}" y="{N(hy - w * 0.02)}" width="{N(hw + w * 0.04)}" height="{N(hh + w * 0.04)}" rx="{N(w * 0.03)}" fill="url(#iron)" {Line(lw)}/>""");
        Recess(s, hx, hy, hw, hh, lw, "url(#dark)", w * 0.015, w * 0.05);
        foreach (var (sx, sy) in Screws(x, y, w, h)) ScrewHole(s, sx, sy, ScrewRadius(w) * 0.8, lw * 0.6);
    }

    /// <summary>The plate itself: dark iron in a brass rim, a stamped roundel in the middle, countersinks for the screws.</summary>
    public static void Face(Sketch s, double x, double y, double w, double h, double lw)
    {
        s.Def("plateIron", """<linearGradient id="plateIron" x1="0" y1="0" x2="0.7" y2="1"><stop offset="0" stop-color="#6c7379"/><stop offset="0.5" stop-color="#4a5056"/><stop offset="1" stop-color="#30343a"/></linearGradient>""");
        double r = w * 0.03;
        s.Add($"""<rect x="{N(x + w * 0.025)}" y="{N(y + w * 0.035)}" width="{N(w)}" height="{N(h)}" rx="{N(r)}" fill="#000000" fill-opacity="0.35"/>""");
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}" rx="{N(r)}" fill="url(#brass)" {Line(lw)}/>""");
        double b = w * 0.035;
        s.Add($"""<rect x="{N(x + b)}" y="{N(y + b)}" width="{N(w - 2 * b)}" height="{N(h - 2 * b)}" rx="{N(r * 0.6)}" fill="url(#plateIron)" stroke="{Ink}" stroke-width="{N(lw * 0.6)}"/>""");
        s.Add($"""<path d="M{N(x + b * 1.6)} {N(y + h - b * 1.6)} V{N(y + b * 1.6)} H{N(x + w - b * 1.6)}" fill="none" stroke="{Highlight}" stroke-opacity="0.28" stroke-width="{N(lw * 0.8)}" stroke-linecap="round"/>""");
        // Brushed grain.
        for (int i = 1; i < 9; i++)
        {
            double gy = y + b + (h - 2 * b) * i / 9;
            s.Add($"""<path d="M{N(x + b * 2)} {N(gy)} H{N(x + w - b * 2)}" stroke="#ffffff" stroke-opacity="0.05" stroke-width="{N(lw * 0.5)}"/>""");
        }
        // The roundel: a stamped ring with a gear, the maker's mark.
        double cx = x + w / 2, cy = y + h / 2, rr = h * 0.26;
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(rr)}" fill="none" stroke="#262a2e" stroke-width="{N(lw * 0.9)}"/>""");
        s.Add($"""<circle cx="{N(cx - lw * 0.3)}" cy="{N(cy - lw * 0.3)}" r="{N(rr)}" fill="none" stroke="#9aa1a7" stroke-opacity="0.45" stroke-width="{N(lw * 0.4)}"/>""");
        s.Add($"""<path d="{GearPath(cx, cy, rr * 0.62, rr * 0.48, 12)}" fill="#3a3f44" stroke="#24282c" stroke-width="{N(lw * 0.5)}"/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(rr * 0.2)}" fill="url(#plateIron)" stroke="#24282c" stroke-width="{N(lw * 0.5)}"/>""");
        foreach (var (sx, sy) in Screws(x, y, w, h))
        {
            double cr = ScrewRadius(w) * 1.25;
            s.Add($"""<circle cx="{N(sx)}" cy="{N(sy)}" r="{N(cr)}" fill="#2a2e32" stroke="{Ink}" stroke-width="{N(lw * 0.5)}"/>""");
            s.Add($"""<path d="M{N(sx - cr * 0.7)} {N(sy + cr * 0.7)} A{N(cr)} {N(cr)} 0 0 0 {N(sx + cr * 0.7)} {N(sy - cr * 0.7)}" fill="none" stroke="{Highlight}" stroke-opacity="0.3" stroke-width="{N(lw * 0.5)}"/>""");
        }
    }

    /// <summary>The four screw heads, each slot at its own angle.</summary>
    public static void ScrewHeads(Sketch s, double x, double y, double w, double h, double lw)
    {
        var screws = Screws(x, y, w, h);
        for (int i = 0; i < screws.Length; i++) Screw(s, screws[i].X, screws[i].Y, ScrewRadius(w), 30 + i * 37, lw);
    }
}
