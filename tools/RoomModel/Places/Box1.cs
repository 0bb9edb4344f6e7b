using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.WestProps;

namespace RoomModel.Places;

/// <summary>
/// Box 1 from the window sill seen close: its front with four dial windows and the push button (S56,
/// the game lays the clock dials over the windows), and opened, the brass token in its velvet (S57) or
/// the empty hollow (S58).
/// </summary>
public sealed class Box1 : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    /// <summary>The brass token lying in the open box.</summary>
    public static readonly DrawnPart Token = DrawnPart.Of(Frame.Layout, s => WestProps.Token(s, 540, 566, 100, Lw));
    public static readonly PlaceName TokenName = PlaceName.Of(() => Token, "the brass token", "真鍮のメダル", "황동 토큰", "黃銅代幣");

    private const double Lw = 6;

    /// <summary>The lid thrown back on the dial view, once the player has opened the box and the dials still show its code.</summary>
    public static readonly DrawnPart LidUp = DrawnPart.Look(Frame.Layout, [s => BoxLid.Raised(s, 70, 1010, 130, 310, "url(#woodLight)", Lw)]);
    public static readonly Remembered Opened = new(Remembered.First + 1, "box 1 opened on its code", Stage: 57) { WhileBoxShowsCode = 1 };
    public static readonly Seen LidSeen = new("box 1: shut, opened while its dials show the code, emptied of its token", Sight.On(56, Opened.Number), Sight.On([56, 57, 58], 94),
        Sight.On(20, Opened.Number, 94), Sight.On(4, Opened.Number, 94))
        { DrawnBy = () => [LidUp, Token, Window.Box1Area] };

    public IEnumerable<Art> Pictures()
    {
        var lid = LidUp.Area.Sketch();
        LidUp.Draw(lid);
        yield return lid.Named("s056_lid_up");
        yield return DialView().Named("s056");
        yield return Open(token: true).Named("s057");
        yield return Open(token: false).Named("s058");
    }

    /// <summary>The window and sill behind the box, dimmed: the box is what matters here.</summary>
    private static void Behind(Sketch s, double sillY)
    {
        Zoomed(s, 1.6, (730, WindowParts.Foot), (540, sillY), 1.2, z => WindowParts.Draw(z, things: false));
        Rect(s, 0, 0, Side, Side, "#1b120b", 0, 0, "fill-opacity=\"0.45\"");
    }

    private static Sketch DialView()
    {
        var s = new Sketch();
        Behind(s, 1000);
        const double x0 = 70, x1 = 1010, top = 130, lidY = 310, foot = 990;
        Shell.ShadowUnder(s, 560, foot, 560, 40);
        Lid(s, x0, x1, top, lidY);
        Front(s, x0, x1, lidY, foot);
        // Four brass bezels, each round the window its dial turns in.
        foreach (var fx in BoxDials.X0s)
        {
            double dx = fx * Side, dy = BoxDials.Top * Side, dw = BoxDials.Width * Side, dh = (BoxDials.Bottom - BoxDials.Top) * Side;
            Rect(s, dx - 16, dy - 16, dw + 32, dh + 32, "url(#brass)", Lw, 24);
            Rect(s, dx - 4, dy - 4, dw + 8, dh + 8, "#120b06", Lw * 0.6, 18);
            Stroke(s, $"M{N(dx - 6)} {N(dy + dh + 8)} V{N(dy - 2)} Q{N(dx - 6)} {N(dy - 10)} {N(dx + 4)} {N(dy - 10)} H{N(dx + dw - 10)}", Highlight, 4, 0.55);
        }
        // The push button below them: a brass knob in a round bezel.
        Circle(s, 540, 843, 70, "url(#brass)", Lw);
        Circle(s, 540, 843, 54, "#2a1b11", Lw * 0.6);
        Circle(s, 544, 849, 44, "#000000", 0, "fill-opacity=\"0.4\"");
        Circle(s, 540, 841, 42, "url(#brass)", Lw * 0.8);
        Stroke(s, Arc(540, 841, 30, 200, 260), Highlight, 6, 0.7);
        Shell.Finish(s);
        return s;
    }

    private static Sketch Open(bool token)
    {
        var s = new Sketch();
        Behind(s, 1040);
        const double x0 = 90, x1 = 990, back = 420, rim = 700, foot = 1000;
        Shell.ShadowUnder(s, 560, foot, 560, 40);
        // The lid thrown back: its lined inside faces us, brass hinges at its foot.
        Path(s, $"M{x0 + 60} 110 H{x1 - 60} L{x1 - 20} {back} H{x0 + 20} Z", "url(#woodLight)", Lw);
        Path(s, $"M{x0 + 100} 150 H{x1 - 100} L{x1 - 66} {back - 26} H{x0 + 66} Z", "url(#velvet)", Lw * 0.7);
        Stroke(s, $"M{x0 + 110} 160 H{x1 - 110}", Highlight, 3, 0.25);
        double cx = 540;
        // A brass plate with the token's star on the lining: what the box keeps.
        Rect(s, cx - 70, 220, 140, 100, "url(#brass)", Lw * 0.7, 12);
        Path(s, Star(cx, 272, 36, 15), "#d9b565", 0, $"stroke=\"{BrassDark}\" stroke-width=\"3\" stroke-linejoin=\"round\"");
        foreach (var hx in new[] { x0 + 160, x1 - 160 }) Rect(s, hx - 40, back - 18, 80, 30, "url(#brass)", Lw * 0.6, 4);
        // The open top: walnut walls round a velvet bed with a round hollow for the token.
        Path(s, $"M{x0 + 20} {back} H{x1 - 20} L{x1} {rim} H{x0} Z", "url(#wood)", Lw);
        Path(s, $"M{x0 + 60} {back + 30} H{x1 - 60} L{x1 - 44} {rim - 26} H{x0 + 44} Z", "url(#velvet)", Lw * 0.8);
        Path(s, $"M{x0 + 60} {back + 30} H{x1 - 60} L{x1 - 56} {back + 70} H{x0 + 56} Z", "#000000", 0, "fill-opacity=\"0.35\"");
        s.Add($"""<ellipse cx="{cx}" cy="572" rx="118" ry="96" fill="#0c140f" {Line(Lw * 0.7)}/>""");
        s.Add($"""<ellipse cx="{cx}" cy="560" rx="112" ry="84" fill="none" stroke="#000000" stroke-opacity="0.5" stroke-width="14"/>""");
        if (token)
        {
            Token.Draw(s);
            Shell.Glow(s, cx - 20, 540, 170, 130);
        }
        // The front, its dials left at the code that opened it.
        Front(s, x0, x1, rim, foot);
        double[] code = [9, 12, 4, 10];
        for (int i = 0; i < 4; i++)
        {
            double dx = 205 + i * 190, dy = rim + 110;
            Rect(s, dx - 52, dy - 70, 104, 140, "url(#brass)", Lw * 0.8, 18);
            Rect(s, dx - 42, dy - 60, 84, 120, "#2a1b11", Lw * 0.5, 14);
            Circle(s, dx, dy, 34, "#f6ecd2", Lw * 0.4);
            ClockHands(s, dx, dy, 34, code[i]);
        }
        Shell.Finish(s);
        return s;
    }

    /// <summary>The lid seen from the front: a brass-bound band with the clock face that names the puzzle.</summary>
    private static void Lid(Sketch s, double x0, double x1, double top, double y1)
    {
        Rect(s, x0 - 14, top, x1 - x0 + 28, y1 - top, "url(#woodLight)", Lw, 8);
        Grain(s, x0, top + 10, x1 - x0, y1 - top - 20, 4, 58, 2.5, 0.22, across: true);
        Stroke(s, $"M{x0 - 4} {top + 10} H{x1 + 4}", Highlight, 5, 0.5);
        Rect(s, x0 - 14, y1 - 24, x1 - x0 + 28, 24, "url(#brass)", Lw * 0.7);
        double cy = (top + y1 - 24) / 2;
        Circle(s, 540, cy, 70, "url(#brass)", Lw);
        Circle(s, 540, cy, 56, "url(#paper)", Lw * 0.6);
        for (int h = 0; h < 12; h++)
        {
            double a = h * Math.PI / 6;
            Stroke(s, $"M{N(540 + Math.Sin(a) * 44)} {N(cy - Math.Cos(a) * 44)} L{N(540 + Math.Sin(a) * 52)} {N(cy - Math.Cos(a) * 52)}", Ink, h % 3 == 0 ? 5 : 2.5);
        }
        ClockHands(s, 540, cy, 56, 12);
        foreach (var x in new[] { x0 + 60, x1 - 60 }) Screw(s, x, cy, 10);
    }

    /// <summary>The box's front: walnut with brass corner plates.</summary>
    private static void Front(Sketch s, double x0, double x1, double y0, double y1)
    {
        Rect(s, x0, y0, x1 - x0, y1 - y0, "url(#wood)", Lw);
        Grain(s, x0 + 6, y0 + 6, x1 - x0 - 12, y1 - y0 - 12, 6, 57, 3, 0.22, across: true);
        Stroke(s, $"M{x0 + 8} {y1 - 8} V{y0 + 8} H{x1 - 8}", Highlight, 4, 0.3);
        foreach (var (cx, cy, sx, sy) in new[] { (x0, y0, 1, 1), (x1, y0, -1, 1), (x0, y1, 1, -1), (x1, y1, -1, -1) })
        {
            Path(s, $"M{cx} {cy} h{sx * 90} l{-sx * 20} {sy * 22} h{-sx * 48} v{sy * 48} l{-sx * 22} {sy * 20} Z", "url(#brass)", Lw * 0.7);
            Screw(s, cx + sx * 22, cy + sy * 22, 7);
        }
    }

    /// <summary>An hour hand at the given hour on a small clock face (the dials show hours only), and a red mark at 12.</summary>
    private static void ClockHands(Sketch s, double cx, double cy, double r, double hour)
    {
        double a = hour % 12 * Math.PI / 6;
        Circle(s, cx, cy - r * 0.8, r * 0.07, "#b8322a", 0);
        Stroke(s, $"M{N(cx)} {N(cy)} L{N(cx + Math.Sin(a) * r * 0.58)} {N(cy - Math.Cos(a) * r * 0.58)}", "#1e130c", Math.Max(3, r * 0.14));
        Circle(s, cx, cy, r * 0.13, "url(#brass)", Math.Max(1.5, r * 0.03));
    }
}
