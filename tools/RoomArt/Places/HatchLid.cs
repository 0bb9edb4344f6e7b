using RoomArt.Drawing;
using static RoomArt.Drawing.Paints;
using static RoomArt.Drawing.Sketch;

namespace RoomArt.Places.East;

/// <summary>
/// The underside of the floor hatch's lid, standing up: boards, two battens and a lacquered plaque
/// painted with four figure tiles (the code of box 2). One drawing for every size it is seen at;
/// the close view of the lid leaves the tiles out, as the room lays the dial pictures there itself.
/// </summary>
internal static class HatchLid
{
    public static readonly int[] Figures = [4, 6, 3, 8];

    /// <summary>The lid between x0 and x1 at its hinged foot (y1), its top edge (y0) narrower by inset on each side.</summary>
    public static void Underside(Sketch s, double x0, double y0, double x1, double y1, double inset, bool tiles, Pen p)
    {
        double w = x1 - x0, h = y1 - y0;
        double X(double fx, double fy) => x0 + inset * (1 - fy) + (w - 2 * inset * (1 - fy)) * fx;
        double Y(double fy) => y0 + h * fy;
        string Pt(double fx, double fy) => $"{N(X(fx, fy))} {N(Y(fy))}";
        string Band(double fx0, double fx1, double fy0, double fy1) => $"M{Pt(fx0, fy0)} L{Pt(fx1, fy0)} L{Pt(fx1, fy1)} L{Pt(fx0, fy1)} Z";

        s.Add($"""<path d="{Band(0, 1, 0, 1)}" fill="url(#woodLight)" {p.W(5)}/>""");
        for (int i = 1; i < 4; i++)
            s.Add($"""<path d="M{Pt(i / 4.0, 0.01)} L{Pt(i / 4.0, 0.99)}" stroke="#6b4428" stroke-width="{N(p.Px(3))}" stroke-opacity="0.7"/>""");
        for (int i = 0; i < 4; i++)
            s.Add($"""<path d="M{Pt(i / 4.0 + 0.03, 0.05)} L{Pt(i / 4.0 + 0.03, 0.95)}" stroke="#d9a877" stroke-width="{N(p.Px(2.5))}" stroke-opacity="0.4"/>""");
        foreach (double fy in new[] { 0.08, 0.82 })
            s.Add($"""<path d="{Band(0.02, 0.98, fy, fy + 0.09)}" fill="url(#wood)" {p.W(4)}/>""");
        foreach (double fy in new[] { 0.125, 0.865 })
            foreach (double fx in new[] { 0.06, 0.94 })
                s.Add($"""<circle cx="{N(X(fx, fy))}" cy="{N(Y(fy))}" r="{N(p.Px(3.5))}" fill="url(#brass)"/>""");
        // The plaque, lacquered red with a gold line, the tiles set in it.
        s.Add($"""<path d="{Band(0.1, 0.9, 0.25, 0.73)}" fill="url(#lacquer)" {p.W(4)}/>""");
        s.Add($"""<path d="{Band(0.115, 0.885, 0.275, 0.705)}" fill="none" stroke="#e2c079" stroke-width="{N(p.Px(2.5))}"/>""");
        for (int i = 0; i < 4; i++)
        {
            var (fx0, fx1) = (0.1 + 0.8 * (0.04 + i * 0.18) / 0.76, 0.1 + 0.8 * (0.18 + i * 0.18) / 0.76);
            double fy0 = 0.25 + 0.48 * 0.05 / 0.32, fy1 = 0.25 + 0.48 * 0.27 / 0.32;
            if (tiles)
                DialTile(s, X(fx0, fy0), Y(fy0), X(fx1, fy0) - X(fx0, fy0), Y(fy1) - Y(fy0), Figures[i]);
            else
                s.Add($"""<path d="{Band(fx0 - 0.008, fx1 + 0.008, fy0 - 0.012, fy1 + 0.012)}" fill="#3a1410" fill-opacity="0.7"/>""");
        }
    }

    /// <summary>A figure tile as the dial pictures draw it (wood rim, brass edge, cream window, the figure), shrunk into a box.</summary>
    public static void DialTile(Sketch s, double x, double y, double w, double h, int figure)
    {
        s.Def("tileWood", """<linearGradient id="tileWood" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5a3d2b"/><stop offset="1" stop-color="#3b271b"/></linearGradient>""");
        s.Add($"""<g transform="translate({N(x)} {N(y)}) scale({N(w / 140)} {N(h / 220)})">""");
        s.Add("""<rect x="3" y="3" width="134" height="214" rx="18" fill="url(#tileWood)" stroke="url(#brass)" stroke-width="8"/>""");
        s.Add("""<rect x="18" y="36" width="104" height="130" rx="12" fill="#f6ecd2" stroke="url(#brass)" stroke-width="6"/>""");
        s.Add($"""<g transform="translate(42 57) scale(1.4 1.25)"><path d="{EastProps.FigurePath(figure)}" fill="none" stroke="#1e130c" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/></g>""");
        s.Add("</g>");
    }
}
