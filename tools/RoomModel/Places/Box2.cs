using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.SouthProps;

namespace RoomModel.Places;

/// <summary>
/// Box 2 from the bookcase's lower shelf: red lacquer with brass corners. Its front (S59) has four
/// figure windows, where the game shows the dials, and a push button; opened (S60, S61) it shows a
/// green velvet bed with the red figurine, or its empty hollow.
/// </summary>
public sealed class Box2 : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    /// <summary>The red figurine standing in the open box.</summary>
    public static readonly DrawnPart RedFigurine = DrawnPart.Of(Frame.Layout, s => Figurine(s, Figure.Red, 540, Rim - 50 + 20, 380, 6));
    public static readonly PlaceName RedFigurineName = PlaceName.Of(() => RedFigurine, "the red figurine", "赤い人形", "빨간 인형", "紅色人偶");
    // The open box's rim on its close view; the figurine stands on the floor of the box below it.
    private const double Rim = 640;

    // The dials the game lays over the front.
    private static readonly double[] DialX = BoxDials.X0s;
    private const double DialW = BoxDials.Width, DialTop = BoxDials.Top, DialBottom = BoxDials.Bottom;

    /// <summary>The lid thrown back on the dial view, once the player has opened the box and the dials still show its code.</summary>
    public static readonly DrawnPart LidUp = DrawnPart.Look(Frame.Layout, [s => BoxLid.Raised(s, 80, 1000, 150, 290, "url(#lacquer)", 6)]);
    public static readonly Remembered Opened = new(Remembered.First + 2, "box 2 opened on its code", Stage: 60) { WhileBoxShowsCode = 2 };

    public IEnumerable<Art> Pictures()
    {
        var lid = LidUp.Area.Sketch();
        LidUp.Draw(lid);
        yield return lid.Named("s059_lid_up");
        yield return Front().Named("s059");
        yield return Open(figurine: true).Named("s060");
        yield return Open(figurine: false).Named("s061");
    }

    private static void Backdrop(Sketch s)
    {
        // The lower shelf's back boards behind the box, and the shelf it stands on.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#woodDark)"/>""");
        for (double x = 90; x < Side; x += 300)
            s.Add($"""<line x1="{N(x)}" y1="0" x2="{N(x)}" y2="960" stroke="#1a0f08" stroke-opacity="0.6" stroke-width="4"/>""");
        Grain(s, 0, 0, Side, 960, 12, 52, 2.5, 0.3);
        s.Def("shelfShade", """<linearGradient id="shelfShade" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#000000" stop-opacity="0.55"/><stop offset="0.35" stop-color="#000000" stop-opacity="0.12"/><stop offset="1" stop-color="#000000" stop-opacity="0"/></linearGradient>""");
        s.Add("""<rect x="0" y="0" width="1080" height="520" fill="url(#shelfShade)"/>""");
        Board(s, -10, 960, Side + 20, 120, 6);
    }

    /// <summary>Lacquered box body from y top to the shelf, brass corner pieces.</summary>
    private static void Body(Sketch s, double x0, double x1, double top, double bottom, double lw)
    {
        Shell.ShadowUnder(s, (x0 + x1) / 2 + 30, bottom + 4, (x1 - x0) / 2 + 40, 26);
        s.Add($"""<rect x="{N(x0)}" y="{N(top)}" width="{N(x1 - x0)}" height="{N(bottom - top)}" rx="10" fill="url(#lacquer)" {Line(lw)}/>""");
        s.Add($"""<rect x="{N(x0 + 10)}" y="{N(top + 10)}" width="{N(x1 - x0 - 20)}" height="{N(bottom - top - 20)}" rx="6" fill="none" stroke="#e07a60" stroke-opacity="0.35" stroke-width="3"/>""");
        foreach (double x in new[] { x0 - 4, x1 - 56 })
            s.Add($"""<path d="M{N(x)} {N(bottom)} V{N(bottom - 64)} H{N(x + 60)} V{N(bottom)} Z" fill="url(#brass)" {Line(lw * 0.7)}/>""");
    }

    /// <summary>The front, face on: lid, four windows in a brass plate, the push button.</summary>
    private static Sketch Front()
    {
        var s = new Sketch();
        const double lw = 6, x0 = 80, x1 = 1000, lidTop = 150, top = 280, bottom = 960;
        Backdrop(s);
        Body(s, x0, x1, top, bottom, lw);
        // The lid, with its brass corners.
        s.Add($"""<rect x="{x0 - 16}" y="{lidTop}" width="{x1 - x0 + 32}" height="{top - lidTop + 10}" rx="14" fill="url(#lacquer)" {Line(lw)}/>""");
        s.Add($"""<line x1="{x0}" y1="{lidTop + 12}" x2="{x1}" y2="{lidTop + 12}" stroke="{Highlight}" stroke-opacity="0.4" stroke-width="5"/>""");
        s.Add($"""<rect x="{x0 - 16}" y="{top - 6}" width="{x1 - x0 + 32}" height="22" fill="#000000" fill-opacity="0.3"/>""");
        foreach (double x in new[] { x0 - 20, x1 - 52 })
            s.Add($"""<rect x="{N(x)}" y="{lidTop - 4}" width="72" height="{top - lidTop + 18}" rx="10" fill="url(#brass)" {Line(lw * 0.7)}/>""");
        // A small brass hasp in the middle of the lid's edge.
        s.Add($"""<rect x="500" y="{top - 40}" width="80" height="66" rx="8" fill="url(#brass)" {Line(lw * 0.7)}/>""");
        s.Add($"""<rect x="524" y="{top - 14}" width="32" height="20" rx="6" fill="#2a1a10"/>""");

        // The dial plate and its windows.
        double px0 = (DialX[0] - 0.04) * Side, px1 = (DialX[3] + DialW + 0.04) * Side, py0 = (DialTop - 0.05) * Side, py1 = (DialBottom + 0.05) * Side;
        s.Add($"""<rect x="{N(px0 + 10)}" y="{N(py0 + 12)}" width="{N(px1 - px0)}" height="{N(py1 - py0)}" rx="26" fill="#000000" fill-opacity="0.3"/>""");
        s.Add($"""<rect x="{N(px0)}" y="{N(py0)}" width="{N(px1 - px0)}" height="{N(py1 - py0)}" rx="26" fill="url(#brass)" {Line(lw)}/>""");
        s.Add($"""<rect x="{N(px0 + 14)}" y="{N(py0 + 14)}" width="{N(px1 - px0 - 28)}" height="{N(py1 - py0 - 28)}" rx="18" fill="none" stroke="{BrassDark}" stroke-width="3"/>""");
        foreach (double dx in DialX)
        {
            double wx = dx * Side, wy = DialTop * Side, ww = DialW * Side, wh = (DialBottom - DialTop) * Side;
            s.Add($"""<rect x="{N(wx - 8)}" y="{N(wy - 8)}" width="{N(ww + 16)}" height="{N(wh + 16)}" rx="24" fill="#1a100a" {Line(lw * 0.7)}/>""");
        }
        foreach (var (sx, sy) in new[] { (px0 + 26, py0 + 26), (px1 - 26, py0 + 26), (px0 + 26, py1 - 26), (px1 - 26, py1 - 26) })
            Screw(s, sx, sy, 9, sx * 0.2);
        // The push button in its collar.
        const double bx = 540, by = 842;
        s.Add($"""<circle cx="{bx}" cy="{by}" r="70" fill="url(#brass)" {Line(lw)}/>""");
        s.Add($"""<circle cx="{bx}" cy="{by}" r="52" fill="#3a2416" {Line(lw * 0.6)}/>""");
        s.Add($"""<circle cx="{bx}" cy="{by - 4}" r="44" fill="url(#lacquer)" {Line(lw * 0.7)}/>""");
        s.Add($"""<ellipse cx="{bx - 14}" cy="{by - 22}" rx="18" ry="10" fill="#ffffff" fill-opacity="0.45"/>""");
        Shell.Finish(s);
        return s;
    }

    /// <summary>The box open: the lid up behind it, velvet inside, the figurine standing in its hollow or only the hollow.</summary>
    private static Sketch Open(bool figurine)
    {
        var s = new Sketch();
        const double lw = 6, x0 = 100, x1 = 980, rim = Rim, bottom = 960;
        Backdrop(s);
        // The lid, swung up and back: its inside, lined with velvet.
        const double far = rim - 150;
        s.Add($"""<path d="M{x0 + 10} {far} L{x0 + 40} 90 H{x1 - 40} L{x1 - 10} {far} Z" fill="url(#lacquer)" {Line(lw)}/>""");
        s.Add($"""<path d="M{x0 + 50} {far - 20} L{x0 + 72} 130 H{x1 - 72} L{x1 - 50} {far - 20} Z" fill="url(#velvet)" {Line(lw * 0.7)}/>""");
        s.Add($"""<path d="M{x0 + 72} 130 H{x1 - 72}" stroke="#000000" stroke-opacity="0.4" stroke-width="14"/>""");
        foreach (double x in new[] { x0 + 22, x1 - 62 })
            s.Add($"""<path d="M{N(x)} 100 h40 l4 40 h-48 Z" fill="url(#brass)" {Line(lw * 0.6)}/>""");
        // The inside of the box, seen from a little above: the top of its far wall, the velvet bed, its side walls.
        s.Add($"""<rect x="{x0}" y="{far}" width="{x1 - x0}" height="{rim - far + 10}" fill="url(#lacquer)" {Line(lw)}/>""");
        s.Add($"""<path d="M{x0 + 26} {far + 26} H{x1 - 26} L{x1 - 12} {rim + 4} H{x0 + 12} Z" fill="url(#velvet)" {Line(lw * 0.6)}/>""");
        s.Add($"""<path d="M{x0 + 26} {far + 26} H{x1 - 26} L{x1 - 28} {far + 50} H{x0 + 28} Z" fill="#000000" fill-opacity="0.45"/>""");
        // The hollow the figurine stands in: a brass-rimmed well in the velvet.
        const double hy = rim - 50;
        s.Add($"""<ellipse cx="540" cy="{hy}" rx="104" ry="30" fill="url(#brass)" {Line(lw * 0.8)}/>""");
        s.Add($"""<ellipse cx="540" cy="{hy + 2}" rx="86" ry="22" fill="#0c140f" {Line(lw * 0.4)}/>""");
        if (figurine)
        {
            Shell.ShadowUnder(s, 574, hy + 4, 120, 22);
            RedFigurine.Draw(s);
        }
        else
        {
            // Empty: the dark well, its rim catching the light.
            s.Add($"""<ellipse cx="540" cy="{hy + 6}" rx="70" ry="14" fill="url(#dark)"/>""");
            s.Add($"""<path d="M450 {hy - 6} A100 28 0 0 1 560 {hy - 29}" fill="none" stroke="{Highlight}" stroke-opacity="0.7" stroke-width="4" stroke-linecap="round"/>""");
        }
        // The front wall in front of it all.
        Body(s, x0, x1, rim + 4, bottom, lw);
        s.Add($"""<rect x="{x0 - 6}" y="{rim}" width="{x1 - x0 + 12}" height="26" rx="6" fill="url(#lacquer)" {Line(lw)}/>""");
        s.Add($"""<line x1="{x0 + 8}" y1="{rim + 7}" x2="{x1 - 8}" y2="{rim + 7}" stroke="{Highlight}" stroke-opacity="0.45" stroke-width="4"/>""");
        // The dial plate on the front, now seen from above its windows.
        s.Add($"""<rect x="260" y="{rim + 70}" width="560" height="150" rx="20" fill="url(#brass)" {Line(lw)}/>""");
        // The dials still stand at the code that opened it.
        int[] code = [4, 6, 3, 8];
        for (int i = 0; i < 4; i++)
        {
            s.Add($"""<rect x="{300 + i * 130}" y="{rim + 86}" width="90" height="118" rx="12" fill="#f6ecd2" {Line(lw * 0.6)}/>""");
            Digit(s, code[i], 326 + i * 130, rim + 106, 38, 78, 9);
        }
        s.Add("""<g opacity="0.3">""");
        Shell.Glow(s, 400, 300, 560, 420);
        s.Add("</g>");
        Shell.Finish(s);
        return s;
    }
}
