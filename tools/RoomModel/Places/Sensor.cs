using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.MechanismParts;

namespace RoomModel.Places;

/// <summary>
/// The compartment behind the mechanism's sliding cover: a flashlight holder aimed at a light
/// sensor, and the sensor's lamp. Empty with the lamp red (S116); the flashlight clamped in, its
/// beam on the sensor, the lamp green (S126); empty again with the lamp green (S121, S122).
/// </summary>
public sealed class Sensor : IPlace
{
    // Where its views take taps, each where it is drawn.
    /// <summary>The empty holder, its bands sprung open.</summary>
    public static readonly DrawnPart FlashlightHolder = DrawnPart.Of(Frame.Layout, EmptyHolder);
    /// <summary>The flashlight clamped in the holder, aimed at the sensor.</summary>
    public static readonly DrawnPart FlashlightInTheHolder = DrawnPart.Of(Frame.Layout, s =>
    {
        Holder(s, back: true);
        MechanismItems.Flashlight(s, TorchX, TorchY, TorchK, Lw);
        Holder(s, back: false, closed: true);
    });
    public static readonly PlaceName FlashlightInTheHolderName = PlaceName.Of(() => FlashlightInTheHolder, "the flashlight in its holder", "ホルダーの懐中電灯", "거치대의 손전등", "支架上的手電筒");
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal FlashlightHolderSays = Refusal.On(() => FlashlightHolder, Says.SomethingGoesHere);
    public static readonly PlaceName FlashlightHolderName = PlaceName.Of(() => FlashlightHolder, "the flashlight holder", "懐中電灯のホルダー", "손전등 거치대", "手電筒支架");

    private const double Lw = 6;
    // The flashlight in its holder: its icon's centre, scale and the line it lies on.
    private const double TorchX = 350, TorchY = 590, TorchK = 3.5;
    private const double SensorX = 800, SensorY = 560, SensorR = 112;

    public IEnumerable<Art> Pictures()
    {
        yield return Draw(torch: false, green: false).Named("s116");
        yield return Draw(torch: true, green: true).Named("s126");
        yield return Draw(torch: false, green: true).Named("s121");
        yield return Draw(torch: false, green: true).Named("s122");
    }

    private static Sketch Draw(bool torch, bool green)
    {
        var s = new Sketch();
        Compartment(s);
        if (torch) Beam(s);
        SensorEye(s, lit: torch);
        IndicatorLamp(s, green);
        // Once the sensor has seen the light, the empty holder takes no tap: drawn as it is, not as a thing to tap.
        if (torch) FlashlightInTheHolder.Draw(s);
        else if (!green) FlashlightHolder.Draw(s);
        else EmptyHolder(s);
        SlidCover(s);
        Shell.Finish(s);
        return s;
    }

    // An iron box seen from its open front: the frame, the inner walls in depth, the back wall.
    private static void Compartment(Sketch s)
    {
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#iron)"/>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="#000000" fill-opacity="0.15"/>""");
        const double fx0 = 50, fx1 = 1030, fy0 = 110, fy1 = 960, bx0 = 130, bx1 = 950, by0 = 190, by1 = 850;
        s.Add($"""<rect x="{fx0 - 22}" y="{fy0 - 22}" width="{fx1 - fx0 + 44}" height="{fy1 - fy0 + 44}" rx="18" fill="url(#iron)" {Line(Lw)}/>""");
        s.Add($"""<path d="M{fx0} {fy0} H{fx1} L{bx1} {by0} H{bx0} Z" fill="#15110d" {Line(Lw)}/>""");
        s.Add($"""<path d="M{fx0} {fy0} L{bx0} {by0} V{by1} L{fx0} {fy1} Z" fill="#1d1813" {Line(Lw)}/>""");
        s.Add($"""<path d="M{fx1} {fy0} V{fy1} L{bx1} {by1} V{by0} Z" fill="#342b24" {Line(Lw)}/>""");
        s.Add($"""<path d="M{fx0} {fy1} H{fx1} L{bx1} {by1} H{bx0} Z" fill="#43372c" {Line(Lw)}/>""");
        s.Add($"""<rect x="{bx0}" y="{by0}" width="{bx1 - bx0}" height="{by1 - by0}" fill="#2a2622" {Line(Lw)}/>""");
        s.Add($"""<rect x="{bx0}" y="{by0}" width="{bx1 - bx0}" height="{by1 - by0}" fill="url(#iron)" fill-opacity="0.2"/>""");
        s.Add("""<ellipse cx="420" cy="430" rx="460" ry="340" fill="url(#glow)" fill-opacity="0.3"/>""");
        // The sensor's leads leave through the back wall towards the east wall's bolt.
        s.Add($"""<path d="M{SensorX + 40} {SensorY - SensorR} C{SensorX + 60} 300 900 260 950 250" fill="none" stroke="{Ink}" stroke-width="13" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{SensorX + 40} {SensorY - SensorR} C{SensorX + 60} 300 900 260 950 250" fill="none" stroke="#8a3326" stroke-width="7" stroke-linecap="round"/>""");
        foreach (var (x, y) in new[] { (bx0 + 22, by0 + 22), (bx1 - 22, by0 + 22), (bx0 + 22, by1 - 22), (bx1 - 22, by1 - 22) }) Rivet(s, x, y, 8, "url(#iron)");
    }

    // The light sensor: a brass cup on the back wall, a lens over a dark cell of fine lines.
    private static void SensorEye(Sketch s, bool lit)
    {
        s.Add($"""<circle cx="{SensorX + 12}" cy="{SensorY + 16}" r="{SensorR + 10}" fill="#000000" fill-opacity="0.4"/>""");
        s.Add($"""<circle cx="{SensorX}" cy="{SensorY}" r="{SensorR}" fill="url(#brass)" {Line(Lw)}/>""");
        s.Add($"""<circle cx="{SensorX}" cy="{SensorY}" r="{SensorR - 22}" fill="{IronDark}" {Line(4)}/>""");
        // The cell: a zig-zag track on dark ground, the classic look of a light cell.
        string track = $"M{SensorX - 54} {SensorY - 40}";
        for (int i = 0; i < 6; i++)
            track += $" H{SensorX + 54} v{8} H{SensorX - 54} v{8}";
        s.Add($"""<path d="{track}" fill="none" stroke="{(lit ? "#f2c744" : "#b8683a")}" stroke-width="5"/>""");
        s.Add($"""<circle cx="{SensorX}" cy="{SensorY}" r="{SensorR - 22}" fill="url(#glass)"/>""");
        s.Add($"""<path d="M{SensorX - 62} {SensorY - 30} A70 70 0 0 1 {SensorX - 20} {SensorY - 66}" fill="none" stroke="#ffffff" stroke-opacity="0.7" stroke-width="8" stroke-linecap="round"/>""");
        foreach (double a in new[] { 45.0, 135, 225, 315 })
        {
            double r = a * Math.PI / 180;
            Rivet(s, SensorX + Math.Cos(r) * (SensorR - 11), SensorY + Math.Sin(r) * (SensorR - 11), 5);
        }
        // Lit, the lens is bright where the beam falls on it.
        if (lit) s.Add($"""<circle cx="{SensorX}" cy="{SensorY}" r="{SensorR + 50}" fill="url(#glow)"/>""");
    }

    // The indicator lamp over the sensor, on a small brass plate.
    private static void IndicatorLamp(Sketch s, bool green)
    {
        Raised(s, SensorX - 70, 250, 140, 110, 5, "url(#iron)", 8, 10);
        Lamp(s, SensorX, 305, 28, green ? "#4fc25a" : "#e0402e", lit: true, 5);
        // Not by colour alone: a cross while the sensor waits, a tick once it sees the light.
        string sign = green ? $"M{SensorX - 14} 305 L{SensorX - 4} 316 L{SensorX + 15} 293" : $"M{SensorX - 11} 294 L{SensorX + 11} 316 M{SensorX + 11} 294 L{SensorX - 11} 316";
        s.Add($"""<path d="{sign}" fill="none" stroke="#1a0f08" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>""");
    }

    private static void EmptyHolder(Sketch s)
    {
        Holder(s, back: true);
        Holder(s, back: false);
    }

    // The holder: two spring bands on a bracket, aimed at the sensor. The bracket is drawn behind the
    // flashlight, the bands in front: closed round its body, or empty with their upper arms sprung open.
    private static void Holder(Sketch s, bool back, bool closed = false)
    {
        double half = 16 * TorchK + 12, band = 30;
        double[] clamps = [TorchX - 166, TorchX + 14];
        double post = (clamps[0] + clamps[1]) / 2;
        if (back)
        {
            s.Add($"""<rect x="{post - 28}" y="{TorchY + half - 4}" width="56" height="{N(880 - TorchY - half)}" fill="url(#iron)" {Line(Lw)}/>""");
            s.Add($"""<rect x="{post - 80}" y="876" width="160" height="30" rx="8" fill="url(#iron)" {Line(Lw)}/>""");
            s.Add($"""<rect x="{clamps[0] - 40}" y="{TorchY + half - 10}" width="{clamps[1] - clamps[0] + 80}" height="34" rx="10" fill="url(#brass)" {Line(Lw)}/>""");
            s.Add($"""<path d="M{clamps[0] - 30} {TorchY + half - 2} H{clamps[1] + 30}" stroke="{Highlight}" stroke-opacity="0.5" stroke-width="4" stroke-linecap="round"/>""");
            // Where the flashlight goes: its outline pressed into the back wall.
            if (!closed)
                s.Add($"""<rect x="{TorchX - 58 * TorchK}" y="{TorchY - 16 * TorchK}" width="{78 * TorchK}" height="{32 * TorchK}" rx="24" fill="#000000" fill-opacity="0.25" stroke="{Brass}" stroke-opacity="0.35" stroke-width="4" stroke-dasharray="16 10"/>""");
            return;
        }
        foreach (double x in clamps)
        {
            if (closed)
            {
                s.Add($"""<rect x="{x - band / 2}" y="{TorchY - half}" width="{band}" height="{2 * half}" rx="12" fill="url(#brass)" {Line(Lw)}/>""");
                s.Add($"""<path d="M{x - band / 2 + 7} {TorchY - half + 12} V{TorchY + half - 12}" stroke="{Highlight}" stroke-opacity="0.6" stroke-width="5" stroke-linecap="round"/>""");
            }
            else
            {
                // The cradle below, the arm above swung out on its hinge.
                s.Add($"""<rect x="{x - band / 2}" y="{TorchY + 6}" width="{band}" height="{half - 6}" rx="10" fill="url(#brass)" {Line(Lw)}/>""");
                s.Add($"""<rect x="{x - band / 2}" y="{TorchY - half}" width="{band}" height="{half + 6}" rx="12" fill="url(#brass)" {Line(Lw)} transform="rotate(-38 {x} {TorchY + 6})"/>""");
                s.Add($"""<rect x="{x - band / 2 - 8}" y="{TorchY - half - 14}" width="{band + 16}" height="18" rx="8" fill="url(#brass)" {Line(4)} transform="rotate(-38 {x} {TorchY + 6})"/>""");
            }
            Rivet(s, x, TorchY + 6, 9);
        }
    }

    // The beam: a cone of warm light from the lens to the sensor.
    private static void Beam(Sketch s)
    {
        var (_, lens) = MechanismItems.FlashlightSpan(TorchX, TorchK);
        double half = 30 * TorchK;
        s.Def("beam", """<linearGradient id="beam" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#fff3c0" stop-opacity="0.85"/><stop offset="1" stop-color="#ffd98a" stop-opacity="0.35"/></linearGradient>""");
        s.Add($"""<path d="M{lens - 12} {TorchY - half} L{SensorX - 30} {SensorY - 100} L{SensorX - 30} {SensorY + 100} L{lens - 12} {TorchY + half} Z" fill="url(#beam)"/>""");
    }

    // The sliding cover, pushed aside into the right edge of the frame.
    private static void SlidCover(Sketch s)
    {
        s.Add($"""<rect x="960" y="70" width="140" height="34" fill="url(#iron)" {Line(4)}/>""");
        s.Add($"""<rect x="960" y="966" width="140" height="34" fill="url(#iron)" {Line(4)}/>""");
        Raised(s, 990, 96, 120, 878, Lw, "url(#brass)", 14, 6);
        for (int i = 0; i < 4; i++)
            s.Add($"""<path d="M{1012 + i * 16} 470 V610" stroke="{Ink}" stroke-opacity="0.6" stroke-width="6" stroke-linecap="round"/>""");
    }
}
