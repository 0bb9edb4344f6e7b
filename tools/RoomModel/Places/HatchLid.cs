using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The underside of the floor hatch's lid, standing up: boards, two battens and a lacquered plaque
/// painted with four figure tiles (the code of box 2). One drawing for every size it is seen at;
/// the close view of the lid leaves the tiles out, as the room lays the dial pictures there itself.
/// </summary>
public static class HatchLid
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
            // The close view lays the painted figures there itself.
            if (tiles) PaintedFigure(s, X(fx0, fy0), Y(fy0), X(fx1, fy0) - X(fx0, fy0), Y(fy1) - Y(fy0), Figures[i]);
        }
    }

    /// <summary>A figure painted in gold on the plaque, as the close view (room/painted_figure_N) has it, shrunk into a box.</summary>
    public static void PaintedFigure(Sketch s, double x, double y, double w, double h, int figure)
    {
        double k = Math.Min(w / 40, h / 70) * 0.72;
        s.Add($"""<g transform="translate({N(x + w / 2 - 20 * k)} {N(y + h / 2 - 35 * k)}) scale({N(k)})">""");
        s.Add($"""<path d="{EastProps.FigurePath(figure)}" fill="none" stroke="#2a0e08" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>""");
        s.Add($"""<path d="{EastProps.FigurePath(figure)}" fill="none" stroke="#e8c36a" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>""");
        s.Add("</g>");
    }
}
