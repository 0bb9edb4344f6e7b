using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The wall clock on the north wall: a drum-head regulator with a winding keyhole under the face
/// and a pendulum window. The same drawing serves the wall (small) and its close views; with the
/// brass key the face swings open on its hinge and shows an engraving inside.
/// </summary>
public sealed class WallClock : IPlace
{
    /// <summary>Where the clock hangs on its close views.</summary>
    private const double ZoomX = 540, ZoomY = 330, ZoomScale = 2.2, ZoomLine = 6;

    /// <summary>The keyhole's centre, below the face, in the clock's own units.</summary>
    public const double KeyholeY = 152;

    /// <summary>The clock's own units on its close views: the face's centre at the origin.</summary>
    public static readonly Frame Zoomed = new(ZoomX, ZoomY, ZoomScale);

    /// <summary>The winding keyhole's escutcheon, shut, as the close view draws it.</summary>
    internal static readonly DrawnPart KeyholePart = DrawnPart.Of(Frame.Layout, g => Escutcheon(g, ZoomLine / ZoomScale));
    /// <summary>The winding keyhole on the close view: its escutcheon, a finger's width at least.</summary>
    public static readonly Area Keyhole = KeyholePart.AreaOn(Zoomed);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal KeyholeSays = Refusal.On(() => Keyhole, Says.Locked);
    public static readonly PlaceName KeyholeName = PlaceName.Of(() => Keyhole, "the clock's winding keyhole", "時計のねじ巻き穴", "시계의 태엽 구멍", "時鐘的發條鑰匙孔");

    /// <summary>
    /// The face swung open and the engraving behind it, without the key, which the player keeps:
    /// laid over the shut face once the player has seen it open, as the face is left so.
    /// </summary>
    public static readonly DrawnPart OpenFace = DrawnPart.Look(Frame.Layout, [s => DrawOpenFace(s, Zoomed, 6)]);
    public static readonly Remembered FaceOpened = new(Remembered.First, "the clock's face swung open by the brass key", Stage: 86);
    public static readonly Seen FaceSeen = new("the clock's face, left open", Sight.On(18, FaceOpened.Number), Sight.On(1, FaceOpened.Number))
        { DrawnBy = () => [NorthWall.Clock, NorthWall.ClockOpenFace, KeyholePart, OpenFace] };

    public IEnumerable<Art> Pictures()
    {
        yield return Zoom(open: false).Named("s018");
        yield return Zoom(open: true).Named("s086");
        var face = OpenFace.Area.Sketch();
        OpenFace.Draw(face);
        yield return face.Named("s018_face_open");
    }

    /// <summary>The drum with its face swung open, alone, the frame placing the face's centre as <see cref="Draw(Sketch, Frame, double, bool, bool)"/> does.</summary>
    public static void DrawOpenFace(Sketch s, Frame at, double lw)
    {
        var (cx, cy, k) = at;
        double l = lw / k;
        s.Group($"translate({N(cx)} {N(cy)}) scale({N(k)})", g =>
        {
            g.Add($"""<circle cx="0" cy="0" r="111" fill="url(#wood)" stroke="{WalnutDark}" stroke-width="{N(l * 0.7)}"/>""");
            Opened(g, l);
        });
    }

    private static Sketch Zoom(bool open)
    {
        var s = new Sketch();
        Shell.Wallpaper(s, 0, 0, Side, Side, 160);
        // The lamp's light falls on the wall from the upper left.
        s.Add($"""<ellipse cx="220" cy="160" rx="620" ry="520" fill="url(#glow)" fill-opacity="0.3"/>""");
        Draw(s, Zoomed, ZoomLine, open, detail: true);
        Shell.Finish(s);
        return s;
    }

    /// <summary>
    /// Draws the clock with its face's centre at (cx, cy), k output units to one of its own; lw is
    /// the outline's width in output units. The case is 236 units across and runs from 140 above
    /// the centre to 400 below it.
    /// </summary>
    public static void Draw(Sketch s, double cx, double cy, double k, double lw, bool open, bool detail) =>
        Draw(s, new Frame(cx, cy, k), lw, open, detail);

    /// <summary>Draws the clock in its own units placed by the frame: the face's centre at the frame's origin.</summary>
    public static void Draw(Sketch s, Frame at, double lw, bool open, bool detail)
    {
        double l = lw / at.Scale;
        string L(double f = 1) => Line(l * f);
        s.Group(at, g =>
        {
            // Shadow on the wall, down and to the right of the light.
            g.Add($"""<path d="M-60 92 H84 V340 Q12 410 -60 340 Z" fill="#000000" fill-opacity="0.28" transform="translate(14 16)"/>""");
            g.Add($"""<circle cx="14" cy="16" r="122" fill="#000000" fill-opacity="0.28"/>""");

            // The trunk with its curved apron and a brass drop at the bottom.
            g.Add($"""<path d="M-74 80 H74 V330 Q40 352 20 384 H-20 Q-40 352 -74 330 Z" fill="url(#wood)" {L()}/>""");
            g.Add($"""<path d="M-66 88 V326" stroke="{Highlight}" stroke-opacity="0.22" stroke-width="{N(l * 1.2)}"/>""");
            if (detail) NorthProps.Grain(g, -70, 176, 140, 150, 7, 18, l * 0.35, 0.25);
            g.Add($"""<rect x="-84" y="318" width="168" height="16" rx="4" fill="url(#woodLight)" {L(0.8)}/>""");
            g.Add($"""<circle cx="0" cy="396" r="11" fill="url(#brass)" {L(0.7)}/>""");
            // Pendulum window: dark case, brass rod and bob, glass over it.
            g.Add($"""<rect x="-50" y="186" width="100" height="124" rx="8" fill="url(#dark)" {L(0.9)}/>""");
            g.Add($"""<rect x="-3" y="186" width="6" height="84" fill="url(#brass)"/>""");
            g.Add($"""<circle cx="0" cy="274" r="22" fill="url(#brass)" {L(0.6)}/>""");
            g.Add($"""<circle cx="-7" cy="267" r="7" fill="{Highlight}" fill-opacity="0.55"/>""");
            g.Add($"""<rect x="-50" y="186" width="100" height="124" rx="8" fill="url(#glass)"/>""");
            g.Add($"""<path d="M-38 300 L10 196 M-22 304 L24 206" stroke="#ffffff" stroke-opacity="0.22" stroke-width="{N(l * 1.1)}"/>""");
            g.Add($"""<rect x="-50" y="186" width="100" height="124" rx="8" fill="none" stroke="url(#brass)" stroke-width="{N(l * 1.1)}"/>""");
            // The winding keyhole, which the close view takes taps on while the face is shut.
            if (at == Zoomed && !open) KeyholePart.Draw(g);
            else Escutcheon(g, l);

            // The drum: a turned wooden ring, the brass bezel and the face.
            g.Add($"""<circle cx="0" cy="0" r="120" fill="url(#wood)" {L()}/>""");
            g.Add($"""<circle cx="0" cy="0" r="111" fill="none" stroke="{WalnutDark}" stroke-width="{N(l * 0.7)}"/>""");
            g.Add($"""<path d="M-104 -52 A116 116 0 0 1 52 -104" fill="none" stroke="{Highlight}" stroke-opacity="0.28" stroke-width="{N(l * 1.3)}" stroke-linecap="round"/>""");
            // A small turned finial on top.
            g.Add($"""<rect x="-16" y="-132" width="32" height="14" rx="4" fill="url(#woodLight)" {L(0.7)}/>""");
            g.Add($"""<circle cx="0" cy="-142" r="10" fill="url(#brass)" {L(0.7)}/>""");

            if (!open) Face(g, l, detail);
            else Opened(g, l);
            // The brass key that swung the face open stays in the winding keyhole.
            if (open) KeyInLock.Draw(g, 0, KeyholeY - 6, 17, KeyMetal.Brass, l * 0.8);
        });
    }

    /// <summary>The winding keyhole in a small brass escutcheon under the face.</summary>
    private static void Escutcheon(Sketch g, double l)
    {
        g.Add($"""<ellipse cx="0" cy="{N(KeyholeY)}" rx="17" ry="24" fill="url(#brass)" {Line(l * 0.8)}/>""");
        g.Add($"""<ellipse cx="-4" cy="{N(KeyholeY - 8)}" rx="7" ry="9" fill="{Highlight}" fill-opacity="0.35"/>""");
        NorthProps.Keyhole(g, 0, KeyholeY - 7, 5.5);
    }

    /// <summary>The glazed face: bezel, chapter ring with numerals, hands at twenty-five past seven.</summary>
    private static void Face(Sketch g, double l, bool detail)
    {
        g.Add($"""<circle cx="0" cy="0" r="101" fill="url(#brass)" {Line(l * 0.8)}/>""");
        g.Add($"""<circle cx="0" cy="0" r="90" fill="url(#paper)" {Line(l * 0.6)}/>""");
        g.Add($"""<circle cx="0" cy="0" r="82" fill="none" stroke="{Ink}" stroke-opacity="0.7" stroke-width="{N(l * 0.3)}"/>""");
        g.Add($"""<circle cx="0" cy="0" r="56" fill="none" stroke="{Ink}" stroke-opacity="0.5" stroke-width="{N(l * 0.25)}"/>""");
        for (int m = 0; m < 60; m++)
        {
            bool hour = m % 5 == 0;
            if (!detail && !hour) continue;
            double a = m * 6 * Math.PI / 180, r0 = hour ? 75 : 79, r1 = 84;
            g.Add($"""<line x1="{N(Math.Sin(a) * r0)}" y1="{N(-Math.Cos(a) * r0)}" x2="{N(Math.Sin(a) * r1)}" y2="{N(-Math.Cos(a) * r1)}" stroke="{Ink}" stroke-width="{N(hour ? l * (detail ? 0.6 : 0.9) : l * 0.25)}"/>""");
        }
        if (detail)
            for (int h = 1; h <= 12; h++) Numeral(g, h, 66, 13, l * 0.32);
        // Hands at twenty-five past seven: a short broad hour hand, a long slender minute hand.
        Hand(g, 7 * 30 + 12.5, 46, 10, l);
        Hand(g, 150, 74, 5.5, l);
        g.Add($"""<circle cx="0" cy="0" r="6" fill="url(#brass)" {Line(l * 0.4)}/>""");
        // The glass over the face catches the light at the upper left.
        g.Add($"""<circle cx="0" cy="0" r="90" fill="url(#glass)"/>""");
        g.Add($"""<path d="M-70 -30 A76 76 0 0 1 -20 -74" fill="none" stroke="#ffffff" stroke-opacity="0.5" stroke-width="{N(l * 1.4)}" stroke-linecap="round"/>""");
    }

    /// <summary>A spade hand pointing at the given angle (degrees clockwise from twelve).</summary>
    private static void Hand(Sketch g, double degrees, double length, double width, double l)
    {
        double w = width, t = length;
        string d = $"M0 {N(14)} L{N(-w * 0.35)} 0 L{N(-w * 0.3)} {N(-t * 0.62)} Q{N(-w)} {N(-t * 0.72)} 0 {N(-t)} Q{N(w)} {N(-t * 0.72)} {N(w * 0.3)} {N(-t * 0.62)} L{N(w * 0.35)} 0 Z";
        g.Add($"""<path d="{d}" fill="{Ink}" stroke="{Ink}" stroke-width="{N(l * 0.2)}" stroke-linejoin="round" transform="rotate({N(degrees)})"/>""");
    }

    /// <summary>A roman numeral drawn as strokes, standing on the chapter ring, its foot towards the centre.</summary>
    private static void Numeral(Sketch g, int hour, double radius, double size, double width)
    {
        string roman = hour switch { 1 => "I", 2 => "II", 3 => "III", 4 => "IIII", 5 => "V", 6 => "VI", 7 => "VII", 8 => "VIII", 9 => "IX", 10 => "X", 11 => "XI", _ => "XII" };
        double Advance(char c) => c == 'I' ? size * 0.32 : size * 0.62;
        double total = roman.Sum(Advance) - size * 0.08, x = -total / 2;
        var sb = new System.Text.StringBuilder();
        double top = -radius - size / 2, bottom = -radius + size / 2;
        foreach (char c in roman)
        {
            double a = Advance(c) - size * 0.08;
            if (c == 'I') sb.Append($"M{N(x + a / 2)} {N(top)} V{N(bottom)} ");
            else if (c == 'V') sb.Append($"M{N(x)} {N(top)} L{N(x + a / 2)} {N(bottom)} L{N(x + a)} {N(top)} ");
            else sb.Append($"M{N(x)} {N(top)} L{N(x + a)} {N(bottom)} M{N(x + a)} {N(top)} L{N(x)} {N(bottom)} ");
            x += Advance(c);
        }
        g.Add($"""<path d="{sb}" fill="none" stroke="{Ink}" stroke-width="{N(width)}" stroke-linecap="square" transform="rotate({hour * 30})"/>""");
    }

    /// <summary>
    /// The face swung open on its hinge at the left (seen edge-on, its brass back towards us) and
    /// the engraved plate behind it: a token drops into a slot and a key falls out below.
    /// </summary>
    private static void Opened(Sketch g, double l)
    {
        // The recess and its engraved brass plate.
        g.Add($"""<circle cx="0" cy="0" r="101" fill="url(#dark)" {Line(l * 0.8)}/>""");
        g.Add($"""<circle cx="4" cy="4" r="90" fill="{BrassDark}"/>""");
        g.Add($"""<circle cx="0" cy="0" r="88" fill="url(#brass)" {Line(l * 0.5)}/>""");
        g.Add($"""<circle cx="0" cy="0" r="80" fill="none" stroke="{BrassDark}" stroke-width="{N(l * 0.35)}" stroke-dasharray="{N(l * 0.6)} {N(l * 0.6)}"/>""");
        Engraving(g, l);
        // The hinge on the left edge of the drum.
        g.Add($"""<rect x="-112" y="-26" width="14" height="52" rx="4" fill="url(#brass)" {Line(l * 0.5)}/>""");
        // The face itself, swung out towards us: a narrow upright ellipse, its back a plain brass disc.
        g.Add($"""<ellipse cx="-160" cy="8" rx="46" ry="108" fill="#000000" fill-opacity="0.3"/>""");
        g.Add($"""<ellipse cx="-152" cy="0" rx="44" ry="101" fill="url(#brass)" {Line(l * 0.8)}/>""");
        g.Add($"""<ellipse cx="-148" cy="0" rx="34" ry="88" fill="{BrassDark}" fill-opacity="0.55" {Line(l * 0.4)}/>""");
        g.Add($"""<path d="M-170 -60 Q-178 0 -170 60" fill="none" stroke="{Highlight}" stroke-opacity="0.5" stroke-width="{N(l * 1.1)}" stroke-linecap="round"/>""");
        NorthProps.Screw(g, -146, -48, 5, 20);
        NorthProps.Screw(g, -146, 48, 5, 80);
        g.Add($"""<rect x="-112" y="-8" width="18" height="16" rx="3" fill="url(#brass)" {Line(l * 0.4)}/>""");
    }

    /// <summary>Cut lines in the plate, darker than the brass: token, slot and the key falling out.</summary>
    private static void Engraving(Sketch g, double l)
    {
        g.Add("""<g transform="scale(1.06)">""");
        string cut = $"""fill="none" stroke="#4a3412" stroke-width="{N(l * 0.62)}" stroke-linecap="round" stroke-linejoin="round" """;
        // The token with its star, high up, and its path down to the slot.
        g.Add($"""<circle cx="-18" cy="-58" r="13" {cut}/>""");
        g.Add($"""<path d="{Star(-18, -58, 8, 3.4)}" fill="#4a3412"/>""");
        g.Add($"""<path d="M-4 -46 Q8 -38 10 -26" {cut} stroke-dasharray="{N(l * 0.5)} {N(l * 0.7)}"/>""");
        g.Add($"""<path d="M4 -32 L10 -24 L15 -33" {cut}/>""");
        // The machine: a little cabinet with a coin slot on top and a mouth at the bottom.
        g.Add($"""<path d="M-34 -18 H34 V26 H-34 Z" {cut}/>""");
        g.Add($"""<path d="M-28 -12 H28" {cut}/>""");
        g.Add($"""<path d="M2 -21 H18" stroke="#2b1d08" stroke-width="{N(l * 0.8)}" stroke-linecap="round"/>""");
        // Its window, with the little fortune-teller inside: a head and shoulders.
        g.Add($"""<rect x="-20" y="-7" width="40" height="28" rx="3" {cut}/>""");
        g.Add($"""<circle cx="0" cy="2" r="5.5" {cut}/><path d="M-11 20 Q-10 10 0 9 Q10 10 11 20" {cut}/>""");
        g.Add($"""<path d="M-10 26 V32 H10 V26" {cut}/>""");
        // The key falling out, with motion lines.
        g.Add($"""<g transform="translate(4 54) rotate(-20)"><circle cx="-18" cy="0" r="7" {cut}/><path d="M-11 0 H22 M14 0 V6 M20 0 V8" {cut}/></g>""");
        g.Add($"""<path d="M-28 36 V46 M-36 42 V50 M34 38 V48" {cut}/>""");
        g.Add($"""<path d="M-40 70 Q0 78 40 70" {cut}/>""");
        g.Add("</g>");
    }

    public static string Star(double cx, double cy, double outer, double inner)
    {
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < 10; i++)
        {
            double r = i % 2 == 0 ? outer : inner, a = i * Math.PI / 5;
            sb.Append(i == 0 ? 'M' : 'L').Append($"{N(cx + Math.Sin(a) * r)} {N(cy - Math.Cos(a) * r)} ");
        }
        return sb.Append('Z').ToString();
    }
}
