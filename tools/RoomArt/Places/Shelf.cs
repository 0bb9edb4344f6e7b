using RoomArt.Drawing;
using static RoomArt.Drawing.Paints;
using static RoomArt.Drawing.Sketch;
using static RoomArt.Places.SouthProps;

namespace RoomArt.Places;

/// <summary>
/// The bookcase's upper shelf with its books pushed apart (S106, S107): in the gap at the back the
/// blue figurine, or once it is taken, the clean ring it left in the dust.
/// </summary>
public sealed class Shelf : IPlace
{
    private const double ShelfY = 842, Front = 884;

    public IEnumerable<Art> Pictures()
    {
        yield return Draw(figurine: true).Named("s106");
        yield return Draw(figurine: false).Named("s107");
    }

    private static Sketch Draw(bool figurine)
    {
        var s = new Sketch();
        const double lw = 6;
        s.Def("shelfShade", """<linearGradient id="shelfShade" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#000000" stop-opacity="0.55"/><stop offset="0.35" stop-color="#000000" stop-opacity="0.12"/><stop offset="1" stop-color="#000000" stop-opacity="0"/></linearGradient>""");
        // Back boards.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Front}" fill="url(#woodDark)"/>""");
        for (double x = 60; x < Side; x += 300)
            s.Add($"""<line x1="{N(x)}" y1="0" x2="{N(x)}" y2="{Front}" stroke="#1a0f08" stroke-opacity="0.6" stroke-width="4"/>""");
        Grain(s, 0, 0, Side, Front, 12, 41, 2.5, 0.35);
        s.Add($"""<rect x="0" y="0" width="{Side}" height="380" fill="url(#shelfShade)"/>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="70" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<rect x="0" y="70" width="{Side}" height="16" fill="#000000" fill-opacity="0.4"/>""");

        // The shelf's top, seen just from above, grey with dust.
        s.Add($"""<rect x="-10" y="{ShelfY}" width="{Side + 20}" height="{Front - ShelfY}" fill="#7a5a3e" {Line(lw)}/>""");
        s.Add($"""<rect x="0" y="{ShelfY + 3}" width="{Side}" height="{Front - ShelfY - 6}" fill="#b9ab94" fill-opacity="0.35"/>""");
        if (!figurine)
        {
            // Where the figurine stood: a clean ring in the dust.
            s.Add($"""<ellipse cx="540" cy="{ShelfY + 22}" rx="84" ry="13" fill="#7a5a3e"/>""");
            s.Add($"""<ellipse cx="540" cy="{ShelfY + 22}" rx="84" ry="13" fill="none" stroke="#d8ccb4" stroke-opacity="0.5" stroke-width="3"/>""");
        }
        Board(s, -10, Front, Side + 20, 70, lw);
        s.Add($"""<rect x="0" y="{Front + 70}" width="{Side}" height="{N(Side - Front - 70)}" fill="#0c0704"/>""");

        // The books, pushed to both sides: each group leans away from the gap.
        s.Group($"translate(0 {ShelfY + 20}) skewX(10) translate(0 -{ShelfY + 20})", g => Books(g, 30, 340, ShelfY + 20, 560, 690, 7, lw, wMin: 70, wMax: 110));
        Shell.ShadowUnder(s, 200, ShelfY + 18, 200, 18);
        s.Group($"translate(0 {ShelfY + 20}) skewX(-9) translate(0 -{ShelfY + 20})", g => Books(g, 746, 1100, ShelfY + 20, 540, 680, 9, lw, wMin: 70, wMax: 110));
        if (figurine)
        {
            Shell.ShadowUnder(s, 566, ShelfY + 24, 110, 20);
            Figurine(s, Figure.Blue, 540, ShelfY + 34, 380, lw);
        }
        s.Add("""<g opacity="0.3">""");
        Shell.Glow(s, 380, 260, 600, 420);
        s.Add("</g>");
        Shell.Finish(s);
        return s;
    }
}
