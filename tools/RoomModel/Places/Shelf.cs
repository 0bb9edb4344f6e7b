using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.SouthProps;

namespace RoomModel.Places;

/// <summary>
/// The bookcase's upper shelf with its books pushed apart (S106, S107): in the gap at the back the
/// blue figurine, or once it is taken, the clean ring it left in the dust.
/// </summary>
public sealed class Shelf : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    /// <summary>The blue figurine standing on the shelf behind the books.</summary>
    public static readonly DrawnPart BlueFigurine = DrawnPart.Of(Frame.Layout, s => Figurine(s, Figure.Blue, 540, ShelfY + 34, 380, 6));
    /// <summary>The blue figurine behind the books; taken (flag 81), the close view shows the shelf empty.</summary>
    public static readonly Seen FigurineSeen = new("the blue figurine behind the upper shelf's books", Sight.On([106, 107], 81),
        Sight.HiddenOn(21, "the row of books stands in front of the shelf's back, where the figurine stands"),
        Sight.HiddenOn(3, "the row of books stands in front of the shelf's back, where the figurine stands"))
        { DrawnBy = () => [BlueFigurine, Bookcase.UpperShelfArea] };
    public static readonly PlaceName BlueFigurineName = PlaceName.Of(() => BlueFigurine, "the blue figurine", "青い人形", "파란 인형", "藍色人偶");

    private const double ShelfY = 842, Front = 884;
    // How much nearer than the bookcase's close view (S21) this view is.
    private const double Near = 2.3;

    private static void Row(Sketch s, IEnumerable<RowBook> books, double x, double lw)
    {
        foreach (var b in books)
        {
            Book(s, x, ShelfY + 20 - b.H * Near, b.W * Near, b.H * Near, b.Colour, lw, far: false, b.Style);
            x += b.W * Near;
        }
    }

    // Below the shelf board: the top of the compartment under it, its back boards and the tops of the middle shelf's books.
    private static void MiddleShelfTop(Sketch s, double lw)
    {
        double top = Front + 70;
        s.Add($"""<rect x="0" y="{N(top)}" width="{Side}" height="{N(Side - top)}" fill="url(#woodDark)"/>""");
        s.Add($"""<rect x="0" y="{N(top)}" width="{Side}" height="40" fill="#000000" fill-opacity="0.5"/>""");
        double x = 20;
        foreach (var b in BookRow(92, 440, 270, 345, 12))
        {
            double w = b.W * Near, y = top + 30 + (345 - b.H) * 0.5;
            s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(Side - y + 10)}" rx="{N(w * 0.08)}" fill="{b.Colour}" {Line(lw)}/>""");
            s.Add($"""<rect x="{N(x + w * 0.72)}" y="{N(y + lw)}" width="{N(w * 0.24)}" height="{N(Side - y)}" fill="#000000" fill-opacity="0.22"/>""");
            x += w;
        }
        // Cabinet A's cornice at the right, as on the bookcase.
        s.Add($"""<rect x="{N(20 + 452 * Near * 0.94)}" y="{N(top + 60)}" width="{N(Side)}" height="40" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<rect x="0" y="{N(top)}" width="{Side}" height="{N(Side - top)}" fill="#000000" fill-opacity="0.35"/>""");
    }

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
        MiddleShelfTop(s, lw);

        // The books the bookcase shows on this shelf (S21), the same ones nearer, pushed to both
        // sides of the gap: each group leans away from it.
        var row = BookRow(92, 440, 200, 262, 7);
        int half = (row.Count + 1) / 2;
        double leftW = row.Take(half).Sum(b => b.W) * Near;
        s.Group($"translate(0 {ShelfY + 20}) skewX(10) translate(0 -{ShelfY + 20})", g => Row(g, row.Take(half), 330 - leftW, lw));
        Shell.ShadowUnder(s, 200, ShelfY + 18, 200, 18);
        s.Group($"translate(0 {ShelfY + 20}) skewX(-9) translate(0 -{ShelfY + 20})", g => Row(g, row.Skip(half), 760, lw));
        if (figurine)
        {
            Shell.ShadowUnder(s, 566, ShelfY + 24, 110, 20);
            BlueFigurine.Draw(s);
        }
        s.Add("""<g opacity="0.3">""");
        Shell.Glow(s, 380, 260, 600, 420);
        s.Add("</g>");
        Shell.Finish(s);
        return s;
    }
}
