/*
 * Builds three SVG pictures of a ceiling spotlight: holder empty, prism fitted, and prism fitted
 * with the lamp lit. Pictures picks the two flags for each, and Draw starts a fresh sketch and
 * passes it through the layer methods from back to front, since later shapes cover earlier ones.
 * The layers share nothing but that sketch and the position constants. LensHolder and SwitchArea
 * wrap the same Cradle and Switch methods that paint the pictures, so a change to either shape
 * changes its tap part too.
 */
using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The ceiling spotlight seen into its lens: the holder in front of the lens empty (stage 63) or
/// with the prism in it (64), a switch on the side of the housing; and lit, the first picture of
/// sequence 4.
/// </summary>
public sealed class Spotlight : IPlace
{
    /// <summary>
    /// Centre and radii of the front of the lamp. Yoke, housing, lens, holder and beam are placed
    /// as offsets from these, but the ceiling and the far ends of the cable and beam use fixed
    /// numbers, so moving the centre does not carry those along.
    /// </summary>
    private const double Cx = 540, Cy = 540, Rim = 290, Lens = 232;
    /// <summary>
    /// Centre of the switch plate. The plate spans x 804 to 912, so its left side laps over the
    /// housing's outer ring, which reaches x 844.
    /// </summary>
    private const double SwitchX = 858, SwitchY = 640;

    // Where its views take taps, each where it is drawn.
    /// <summary>The empty cradle the prism's face fits (S63).</summary>
    public static readonly DrawnPart LensHolder = DrawnPart.Of(Frame.Layout, s => Cradle(s, prism: false));
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal LensHolderSays = Refusal.On(() => LensHolder, Says.SomethingGoesHere);
    /// <summary>
    /// The names go by position: English, Japanese, Korean, Chinese. Keep that order when editing
    /// them.
    /// </summary>
    public static readonly PlaceName LensHolderName = PlaceName.Of(() => LensHolder, "the spotlight's lens holder", "ライトのレンズの受け", "조명의 렌즈 자리", "聚光燈的鏡片座");
    /// <summary>The lamp's switch, off (S64).</summary>
    public static readonly DrawnPart SwitchArea = DrawnPart.Of(Frame.Layout, s => Switch(s, on: false));
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal SwitchAreaSays = Refusal.On(() => SwitchArea, Says.NothingHappens);
    public static readonly PlaceName SwitchAreaName = PlaceName.Of(() => SwitchArea, "the spotlight's switch", "ライトのスイッチ", "조명 스위치", "聚光燈的開關");

    /// <summary>
    /// Lit without the prism is not among the states yielded. Draw would accept it, giving a
    /// glowing lens and a raised toggle but no beam.
    /// </summary>
    public IEnumerable<Art> Pictures()
    {
        yield return Draw(prism: false, on: false).Named("s063");
        yield return Draw(prism: true, on: false).Named("s064");
        yield return Draw(prism: true, on: true).Named("seq4_1");
    }

    private static Sketch Draw(bool prism, bool on)
    {
        var s = new Sketch();
        Ceiling(s);
        // The halo goes on after the ceiling and before the yoke and housing, so it brightens the
        // wall behind the lamp without washing over the metal.
        if (on) EastProps.Light(s, "lampHalo", "#fff0c0", Cx, Cy, 760, 720, 0.8);
        Yoke(s);
        Housing(s);
        LensGlass(s, on);
        Holder(s, prism, on);
        // The switch takes taps once the prism is in; before, it is only drawn.
        if (prism && !on) SwitchArea.Draw(s);
        else Switch(s, on);
        Shell.Finish(s);
        return s;
    }

    private static void Ceiling(Sketch s)
    {
        Shell.Wallpaper(s, 0, 0, Side, Side, 240);
        s.Add("""<rect x="0" y="0" width="1080" height="1080" fill="#000000" fill-opacity="0.12"/>""");
        s.Add($"""<rect x="0" y="0" width="1080" height="96" fill="{Plaster}"/><rect x="0" y="0" width="1080" height="96" fill="#000000" fill-opacity="0.18"/>""");
        // Starts at x -10 and runs to 1090, which puts the outlines of its short ends outside the
        // 1080 width. From y 70 to 114 it also hides the plaster's lower edge at 96.
        s.Add($"""<rect x="-10" y="70" width="1100" height="44" fill="url(#woodLight)" {Line(5)}/>""");
        s.Add("""<path d="M0 80 L1080 80" stroke="#f0c890" stroke-opacity="0.5" stroke-width="5"/>""");
    }

    private static void Yoke(Sketch s)
    {
        s.Add($"""<rect x="{Cx - 80}" y="56" width="160" height="40" rx="8" fill="url(#brass)" {Line(5)}/>""");
        s.Add($"""<rect x="{Cx - 18}" y="94" width="36" height="90" fill="url(#iron)" {Line(5)}/>""");
        // Runs up from y 480 on the left, across at y 180 and down on the right, at x 206 and 874.
        // Housing later sets its pivot discs on the two open ends, so both use Rim + 44 and Cy -
        // 60 and must change together.
        string arm = $"M{Cx - Rim - 44} {Cy - 60} L{Cx - Rim - 44} {Cy - 360} L{Cx + Rim + 44} {Cy - 360} L{Cx + Rim + 44} {Cy - 60}";
        // Outlines a line by stroking it twice: 44 wide in ink, then 32 wide in iron, which leaves
        // 6 units of ink on each side. The cable, holder arms, cradle and toggle do the same.
        s.Add($"""<path d="{arm}" fill="none" stroke="{Ink}" stroke-width="44" stroke-linejoin="round"/>""");
        s.Add($"""<path d="{arm}" fill="none" stroke="url(#iron)" stroke-width="32" stroke-linejoin="round"/>""");
        s.Add($"""<path d="M{Cx - Rim - 52} {Cy - 70} L{Cx - Rim - 52} {Cy - 352} L{Cx + Rim + 36} {Cy - 352}" fill="none" stroke="#a7aeb4" stroke-opacity="0.6" stroke-width="6"/>""");
        // The cable down the yoke to the switch.
        s.Add($"""<path d="M{Cx + 30} 110 Q{Cx + 60} 170 {Cx + Rim + 70} 200 L{Cx + Rim + 70} {SwitchY - 70}" fill="none" stroke="{Ink}" stroke-width="16" stroke-linecap="round"/>""");
        // The cable ends at y 570, 6 units below the top of the switch plate at 564. The plate is
        // drawn later and hides the end.
        s.Add($"""<path d="M{Cx + 30} 110 Q{Cx + 60} 170 {Cx + Rim + 70} 200 L{Cx + Rim + 70} {SwitchY - 70}" fill="none" stroke="#4a3a30" stroke-width="9" stroke-linecap="round"/>""");
    }

    private static void Housing(Sketch s)
    {
        // The barrel going back, seen a little from below, then the front rim.
        Shell.ShadowUnder(s, Cx + 30, Cy + 40, Rim + 70, Rim + 60);
        s.Add($"""<path d="M{Cx - Rim + 20} {Cy - 40} L{Cx - Rim + 50} {Cy - Rim - 40} Q{Cx} {Cy - Rim - 110} {Cx + Rim - 50} {Cy - Rim - 40} L{Cx + Rim - 20} {Cy - 40} Z" fill="url(#iron)" {Line(6)}/>""");
        for (int i = 0; i < 4; i++)
        {
            // Ribs start at y 230, 272, 314 and 356. The front ring, drawn afterwards with its top
            // at y 236, covers the middle of the lower ones, so they show just at the sides.
            double y = Cy - Rim - 20 + i * 42;
            s.Add($"""<path d="M{Cx - Rim + 50} {y} Q{Cx} {y - 50} {Cx + Rim - 50} {y}" fill="none" stroke="{IronDark}" stroke-width="6"/>""");
        }
        foreach (int side in new[] { -1, 1 })
        {
            s.Add($"""<circle cx="{Cx + side * (Rim + 44)}" cy="{Cy - 60}" r="34" fill="url(#iron)" {Line(5)}/>""");
            s.Add($"""<circle cx="{Cx + side * (Rim + 44)}" cy="{Cy - 60}" r="14" fill="url(#brass)" {Line(3)}/>""");
        }
        s.Add($"""<circle cx="{Cx}" cy="{Cy}" r="{Rim + 14}" fill="url(#iron)" {Line(6)}/>""");
        s.Add($"""<circle cx="{Cx}" cy="{Cy}" r="{Rim}" fill="url(#brass)" {Line(5)}/>""");
        s.Add($"""<circle cx="{Cx}" cy="{Cy}" r="{Rim - 30}" fill="none" stroke="{BrassDark}" stroke-width="5"/>""");
        for (int i = 0; i < 8; i++)
        {
            // Eight screws 45 degrees apart, turned by 0.3 radians, on radius 275: halfway between
            // the inner ring at 260 and the rim's edge at 290.
            double a = Math.PI * i / 4 + 0.3;
            Screw(s, Cx + Math.Cos(a) * (Rim - 15), Cy + Math.Sin(a) * (Rim - 15));
        }
    }

    private static void Screw(Sketch s, double x, double y) =>
        s.Add($"""<circle cx="{N(x)}" cy="{N(y)}" r="8" fill="#e2c079" stroke="{BrassDark}" stroke-width="2.5"/><path d="M{N(x - 5)} {N(y + 3)} L{N(x + 5)} {N(y - 3)}" stroke="{BrassDark}" stroke-width="2.5"/>""");

    private static void LensGlass(Sketch s, bool on)
    {
        s.Def("lensOff", """<radialGradient id="lensOff" cx="0.42" cy="0.38" r="0.7"><stop offset="0" stop-color="#dfe6e2"/><stop offset="0.6" stop-color="#9aa8a6"/><stop offset="1" stop-color="#5d6a6a"/></radialGradient>""");
        s.Def("lensOn", """<radialGradient id="lensOn" cx="0.5" cy="0.5" r="0.55"><stop offset="0" stop-color="#ffffff"/><stop offset="0.5" stop-color="#fff6d0"/><stop offset="1" stop-color="#ffd98a"/></radialGradient>""");
        // The fill id must match one of the two gradients defined above; both are defined
        // whichever is used.
        s.Add($"""<circle cx="{Cx}" cy="{Cy}" r="{Lens}" fill="url(#{(on ? "lensOn" : "lensOff")})" {Line(5)}/>""");
        // Rings of a stepped lens.
        for (int i = 1; i <= 4; i++)
            s.Add($"""<circle cx="{Cx}" cy="{Cy}" r="{Lens * i / 5.0}" fill="none" stroke="{(on ? "#f0c870" : "#6d7a7a")}" stroke-opacity="0.6" stroke-width="4"/>""");
        // A reflection on unlit glass, left out when the lens itself glows.
        if (!on) s.Add($"""<path d="M{Cx - 170} {Cy - 90} A190 190 0 0 1 {Cx - 80} {Cy - 170}" fill="none" stroke="#ffffff" stroke-width="14" stroke-linecap="round" stroke-opacity="0.6"/>""");
    }

    /// <summary>The holder: three brass arms from the rim to a triangular cradle before the lens.</summary>
    private static void Holder(Sketch s, bool prism, bool on)
    {
        foreach (double deg in new[] { -90.0, 30.0, 150.0 })
        {
            double a = deg * Math.PI / 180;
            double x0 = Cx + Math.Cos(a) * (Rim - 26), y0 = Cy + Math.Sin(a) * (Rim - 26);
            // The inner ends lie on a circle of radius 92 centred 10 below the lens centre. That
            // puts the top arm exactly on the cradle's apex (540, 458) and the lower two on its
            // sloping sides near y 596, where the cradle's thick outline covers them.
            double x1 = Cx + Math.Cos(a) * 92, y1 = Cy + 10 + Math.Sin(a) * 92;
            s.Add($"""<path d="M{N(x0)} {N(y0)} L{N(x1)} {N(y1)}" stroke="{Ink}" stroke-width="18" stroke-linecap="round"/><path d="M{N(x0)} {N(y0)} L{N(x1)} {N(y1)}" stroke="{Brass}" stroke-width="9" stroke-linecap="round"/>""");
        }
        // Both branches draw a cradle, but the empty one goes through LensHolder, the part that
        // takes taps. Arms come first and the beam last, so light falls over the prism.
        if (prism) Cradle(s, prism);
        else LensHolder.Draw(s);
        Beam(s, prism, on);
    }

    // The cradle: a triangle the prism's face fits, with the prism in it or its place shaded.
    private static void Cradle(Sketch s, bool prism)
    {
        string tri = $"M{Cx} {Cy - 82} L{Cx + 96} {Cy + 86} L{Cx - 96} {Cy + 86} Z";
        // The shift puts the prism drawing's own point (80, 76) on the lens centre: 540 - 80 ×
        // 1.55 = 416 and 540 - 76 × 1.55 = 422.2. Change the scale in all three places or the
        // prism slides out of the cradle.
        if (prism)
            s.Group($"translate({Cx - 80 * 1.55} {Cy - 76 * 1.55}) scale(1.55)", EastProps.Prism);
        else
            s.Add($"""<path d="{tri}" fill="#1e2a2a" fill-opacity="0.3"/>""");
        s.Add($"""<path d="{tri}" fill="none" stroke="{Ink}" stroke-width="22" stroke-linejoin="round"/>""");
        s.Add($"""<path d="{tri}" fill="none" stroke="url(#brass)" stroke-width="12" stroke-linejoin="round"/>""");
        foreach (var (x, y) in new[] { (Cx, Cy - 82), (Cx + 96, Cy + 86), (Cx - 96, Cy + 86) })
            s.Add($"""<circle cx="{N(x)}" cy="{N(y)}" r="12" fill="url(#brass)" {Line(3)}/>""");
    }

    private static void Beam(Sketch s, bool prism, bool on)
    {
        // Adds nothing unless the lamp is lit and the prism is in.
        if (on && prism)
        {
            EastProps.Light(s, "prismSpark", "#ffffff", Cx, Cy + 10, 160, 150, 0.8);
            // The light leaves the prism as a beam towards the compartment, its edges split into colours.
            s.Def("lampBeam", $"""<linearGradient id="lampBeam" gradientUnits="userSpaceOnUse" x1="{Cx + 40}" y1="{Cy + 30}" x2="1080" y2="1040"><stop offset="0" stop-color="#fffbe8" stop-opacity="0.75"/><stop offset="1" stop-color="#fff2c8" stop-opacity="0.1"/></linearGradient>""");
            // Runs to x 1100, past the 1080 width, so the far end is not seen. Draw paints the
            // switch later, which keeps the plate in front of the beam.
            s.Add($"""<path d="M{Cx + 30} {Cy + 10} L1100 800 L1100 1100 L{Cx + 10} {Cy + 50} Z" fill="url(#lampBeam)"/>""");
            string[] colours = ["#e34d4d", "#f2c744", "#53b85e", "#4d7be3"];
            // Rays start 8 units apart and end 70 apart, at y 830, 900, 970 and 1040, so they fan
            // out while staying inside the beam's 800 to 1100.
            for (int i = 0; i < 4; i++)
                s.Add($"""<path d="M{Cx + 40} {Cy + 18 + i * 8} L1100 {830 + i * 70}" stroke="{colours[i]}" stroke-width="6" stroke-opacity="0.5" stroke-linecap="round"/>""");
        }
    }

    private static void Switch(Sketch s, bool on)
    {
        s.Add($"""<rect x="{SwitchX - 54}" y="{SwitchY - 76}" width="108" height="152" rx="12" fill="#2c2420" {Line(5)}/>""");
        s.Add($"""<rect x="{SwitchX - 42}" y="{SwitchY - 64}" width="84" height="128" rx="8" fill="none" stroke="#5a4a40" stroke-width="4"/>""");
        s.Add($"""<circle cx="{SwitchX}" cy="{SwitchY}" r="24" fill="url(#brass)" {Line(4)}/>""");
        // The toggle points down when off, up when on.
        double tip = on ? SwitchY - 62 : SwitchY + 62;
        s.Add($"""<path d="M{SwitchX} {SwitchY} L{SwitchX} {tip}" stroke="{Ink}" stroke-width="22" stroke-linecap="round"/><path d="M{SwitchX} {SwitchY} L{SwitchX} {tip}" stroke="#e2c079" stroke-width="12" stroke-linecap="round"/>""");
        // The knob sits at y 702 when off and 578 when on. With radius 14 it just reaches the
        // plate's edge, at 716 or 564, so a longer toggle would stick out.
        s.Add($"""<circle cx="{SwitchX}" cy="{tip}" r="14" fill="#a8382a" {Line(4)}/>""");
        foreach (double y in new[] { SwitchY - 60, SwitchY + 60 })
            s.Add($"""<circle cx="{SwitchX - 34}" cy="{y}" r="5" fill="#8a7a6a"/>""");
    }
}
