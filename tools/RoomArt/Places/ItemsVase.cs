using RoomArt.Drawing;
using static RoomArt.Drawing.Paints;
using static RoomArt.Drawing.Sketch;

namespace RoomArt.Places;

/// <summary>
/// Looking down into the tall vase on the window sill (S20): its glazed lip all round, the neck
/// falling away into shadow and, on the bottom in a patch of window light, the green figurine.
/// </summary>
public sealed class ItemsVase : IPlace
{
    /// <summary>The vase's glaze: white porcelain with a cobalt band round the lip.</summary>
    public const string Glaze = "#f1ede2", Cobalt = "#2f4f8a", CobaltDark = "#1c325e";
    /// <summary>Where the figurine lies (the hotspot of ITEM10_4 lies over it).</summary>
    public static readonly (double X0, double X1, double Y0, double Y1) FigurineArea = (0.36, 0.66, 0.38, 0.70);

    public IEnumerable<Art> Pictures()
    {
        var s = new Sketch();
        const double cx = 540, cy = 540;
        s.Def("vaseInside", """<radialGradient id="vaseInside" cx="0.42" cy="0.4" r="0.6"><stop offset="0" stop-color="#2a1d14"/><stop offset="0.55" stop-color="#5d5548"/><stop offset="0.85" stop-color="#a8a292"/><stop offset="1" stop-color="#d8d2c2"/></radialGradient>""");
        s.Def("vaseBottom", """<radialGradient id="vaseBottom" cx="0.4" cy="0.42" r="0.6"><stop offset="0" stop-color="#8a7f6a"/><stop offset="0.7" stop-color="#4a4136"/><stop offset="1" stop-color="#1e1812"/></radialGradient>""");
        s.Def("vaseLip", """<radialGradient id="vaseLip" cx="0.35" cy="0.3" r="0.8"><stop offset="0" stop-color="#ffffff"/><stop offset="0.6" stop-color="#f1ede2"/><stop offset="1" stop-color="#b8b2a4"/></radialGradient>""");
        // The sill far below the lip, in the corners.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#woodLight)"/>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="#000000" fill-opacity="0.35"/>""");
        // The lip: a wide rolled rim with its cobalt band and a ring of painted petals.
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="528" fill="url(#vaseLip)" {Line(6)}/>""");
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="478" fill="none" stroke="{Cobalt}" stroke-width="34"/>""");
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="454" fill="none" stroke="{CobaltDark}" stroke-width="4"/>""");
        for (int i = 0; i < 24; i++)
        {
            double a = i * Math.PI / 12, x = cx + Math.Cos(a) * 478, y = cy + Math.Sin(a) * 478;
            s.Add($"""<ellipse cx="{N(x)}" cy="{N(y)}" rx="12" ry="6" transform="rotate({N(a * 180 / Math.PI + 90)} {N(x)} {N(y)})" fill="{Glaze}" fill-opacity="0.85"/>""");
        }
        s.Add($"""<path d="M{cx - 500} {cy - 60} A504 504 0 0 1 {cx - 60} {cy - 500}" fill="none" stroke="#ffffff" stroke-opacity="0.7" stroke-width="12" stroke-linecap="round"/>""");
        // The neck falling away: lit glaze on the far (lower right) wall, shadow near the lip on the upper left.
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="430" fill="url(#vaseInside)" {Line(5)}/>""");
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="430" fill="url(#shadow)" fill-opacity="0.6" transform="translate(-60 -70)"/>""");
        // The bottom, in a patch of window light, with the figurine lying on it.
        s.Add($"""<ellipse cx="{cx + 10}" cy="{cy + 20}" rx="250" ry="240" fill="url(#vaseBottom)"/>""");
        Shell.Glow(s, cx - 10, cy, 250, 230);
        s.Add($"""<ellipse cx="{cx + 10}" cy="{cy + 20}" rx="250" ry="240" fill="none" stroke="#000000" stroke-opacity="0.35" stroke-width="10"/>""");
        ItemCloth.Lying(s, s => s.Group($"rotate(-62 {cx} {cy + 20})", s => Figurine.Draw(s, Places.Glaze.Green, cx, cy + 20 + 370 * 0.44, 0.44)), 0.6);
        Shell.Finish(s);
        yield return s.Named("c_ITEM10_4");
    }
}
