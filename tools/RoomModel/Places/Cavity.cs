using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.MechanismParts;

namespace RoomModel.Places;

/// <summary>
/// The screwed plate seen close (S96: the opening under it, Kesi 9 the plate, Kesi 13 its screw
/// heads) and the cavity behind it (S97 with the brass key and the battery well, S98 without the key).
/// </summary>
public sealed class Cavity : IPlace
{
    // The plate on S96: the mechanism's plate enlarged about 2.6 times.
    private const double PlateX = 130, PlateY = 240, PlateW = 800, PlateH = 586;
    private const double K = PlateW / (MechanismBody.PlateX1 - MechanismBody.PlateX0);

    // Where its views take taps, each where it is drawn.
    /// <summary>The opening in the bay's back wall and the threaded holes round it, as the plate leaves them (S96).</summary>
    public static readonly DrawnPart OpeningArea = DrawnPart.Of(Frame.Layout, s => CavityPlate.Opening(s, PlateX, PlateY, PlateW, PlateH, 6));
    public static readonly PlaceName OpeningAreaName = PlaceName.Of(() => OpeningArea, "the opening behind the plate", "板の奥の穴", "판 뒤의 구멍", "板子後面的開口");
    /// <summary>The brass key on its red board (S97).</summary>
    public static readonly DrawnPart BrassKey = DrawnPart.Of(Frame.Layout, s => MechanismItems.BrassKey(s, 381, 556, 2.2, 5));
    public static readonly PlaceName BrassKeyName = PlaceName.Of(() => BrassKey, "the brass key", "真鍮の鍵", "황동 열쇠", "黃銅鑰匙");
    /// <summary>The battery well with its lead and power mark (S97).</summary>
    public static readonly DrawnPart BatteryWellArea = DrawnPart.Of(Frame.Layout, BatteryWell);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal BatteryWellAreaSays = Refusal.On(() => BatteryWellArea, Says.NothingHappens);
    public static readonly PlaceName BatteryWellAreaName = PlaceName.Of(() => BatteryWellArea, "the battery well", "電池ボックス", "배터리 칸", "電池座");

    /// <summary>The plate with its shadow: the screws are turned anywhere on it.</summary>
    public static readonly DrawnPart Screws = DrawnPart.Of(Frame.Layout, s => CavityPlate.Face(s, PlateX, PlateY, PlateW, PlateH, 6));
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal ScrewsSays = Refusal.On(() => Screws, Says.Stuck);
    public static readonly PlaceName ScrewsName = PlaceName.Of(() => Screws, "the plate's screws", "板のねじ", "판의 나사", "板子上的螺絲");

    /// <summary>Kesi 9's place, the plate with its shadow.</summary>
    public static readonly Area PlateArea = Screws.Area;

    /// <summary>Kesi 13, the screw heads.</summary>
    public static readonly DrawnPart ScrewArea = DrawnPart.Look(Frame.Layout, [s => CavityPlate.ScrewHeads(s, PlateX, PlateY, PlateW, PlateH, 5)]);

    /// <summary>The battery standing in its well, on S97 and S98.</summary>
    public static readonly DrawnPart BatteryArea = DrawnPart.Look(Frame.Layout, [s => MechanismItems.Battery(s, 717, 538, 1.0, charged: true, 5)]);

    /// <summary>The battery standing in its well once it is put there.</summary>
    public static readonly Seen BatterySeen = new("the battery in the cavity's well", Sight.On(97, 30, 96), Sight.On(98, 30, 96))
        { DrawnBy = () => [BatteryArea, BatteryWellArea] };

    public IEnumerable<Art> Pictures()
    {
        yield return Opening().Named("s096");
        yield return Part(PlateArea, s => Screws.Draw(s)).Named("kesi9");
        yield return Part(ScrewArea.Area, s => ScrewArea.Draw(s)).Named("kesi13");
        yield return Inside(key: true).Named("s097");
        // The battery left in its well, which lights the recess lamp.
        var battery = BatteryArea.Area.Sketch();
        BatteryArea.Draw(battery);
        yield return battery.Named("s097_battery");
        yield return Inside(key: false).Named("s098");
    }

    private static Sketch Part(Area a, Action<Sketch> draw)
    {
        var s = a.Sketch();
        draw(s);
        return s;
    }

    // Stage units of the mechanism's view, as they fall on S96.
    private static double X(double stageX) => PlateX + (stageX - MechanismBody.PlateX0) * K;
    private static double Y(double stageY) => PlateY + (stageY - MechanismBody.PlateY0) * K;

    /// <summary>S96 under the plate: the bay's back wall, its guide rails and the drum above, the opening in the middle.</summary>
    private static Sketch Opening()
    {
        var s = new Sketch();
        const double lw = 6;
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="#2b2a29"/>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#iron)" fill-opacity="0.4"/>""");
        // The drum housing across the top, the shutter's brass rail just showing under it.
        double drumBottom = Y(430);
        s.Add($"""<rect x="-20" y="-40" width="1120" height="{N(drumBottom + 40)}" rx="60" fill="url(#iron)" {Line(lw)}/>""");
        s.Add($"""<rect x="0" y="{N(drumBottom - 60)}" width="{Side}" height="16" fill="#fff6dc" fill-opacity="0.12"/>""");
        foreach (double x in new[] { 340.0, 495, 650 })
            s.Add($"""<rect x="{N(X(x) - 23)}" y="-10" width="46" height="{N(drumBottom + 10)}" fill="url(#brass)" {Line(4)}/>""");
        // Shadow of the bay's top edge on its back wall.
        s.Add($"""<rect x="0" y="{N(drumBottom)}" width="{Side}" height="{N(Y(MechanismBody.BayY0) - drumBottom + 40)}" fill="#000000" fill-opacity="0.35"/>""");
        // Guide rails at the sides.
        foreach (double x in new[] { X(MechanismBody.BayX0), X(MechanismBody.BayX1 - 14) })
        {
            s.Add($"""<rect x="{N(x)}" y="{N(drumBottom)}" width="{N(14 * K)}" height="{N(Y(MechanismBody.BayY1) - drumBottom)}" fill="url(#iron)" {Line(lw)}/>""");
            s.Add($"""<path d="M{N(x + 8)} {N(drumBottom + 10)} V{N(Y(MechanismBody.BayY1) - 10)}" stroke="{Highlight}" stroke-opacity="0.25" stroke-width="5"/>""");
        }
        // Under the bay: the brass band and the top of the drawer.
        double band = Y(MechanismBody.BayY1 + 2);
        s.Add($"""<rect x="0" y="{N(Y(MechanismBody.BayY1))}" width="{Side}" height="{N(band - Y(MechanismBody.BayY1))}" fill="url(#iron)" {Line(lw)}/>""");
        s.Add($"""<rect x="0" y="{N(band)}" width="{Side}" height="{N(8 * K)}" fill="url(#brass)" {Line(lw)}/>""");
        s.Add($"""<rect x="0" y="{N(band + 8 * K)}" width="{Side}" height="200" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<rect x="0" y="{N(Y(730))}" width="{Side}" height="{N(14 * K)}" fill="url(#brass)" {Line(4)}/>""");
        OpeningArea.Draw(s);
        // Inside, in the dim, what the cavity holds as its close view shows it: the red board with
        // the brass key at the left, the brass battery well at the right.
        double hx = PlateX + PlateW * CavityPlate.HoleL, hy = PlateY + PlateH * CavityPlate.HoleT;
        double hw = PlateW * (CavityPlate.HoleR - CavityPlate.HoleL), hh = PlateH * (CavityPlate.HoleB - CavityPlate.HoleT);
        s.Def("cavityHole", $"""<clipPath id="cavityHole"><rect x="{N(hx)}" y="{N(hy)}" width="{N(hw)}" height="{N(hh)}"/></clipPath>""");
        const double k = 0.78;
        s.Add("""<g clip-path="url(#cavityHole)">""");
        s.Group($"translate({N(hx + hw / 2 - 540 * k)} {N(hy + hh / 2 - 545 * k)}) scale({N(k)})", g =>
        {
            KeyBoard(g, key: true);
            BatteryWell(g);
        });
        s.Add($"""<rect x="{N(hx)}" y="{N(hy)}" width="{N(hw)}" height="{N(hh)}" fill="#0a0604" fill-opacity="0.35"/>""");
        s.Add("</g>");
        s.Add("""<ellipse cx="360" cy="300" rx="520" ry="380" fill="url(#glow)" fill-opacity="0.3"/>""");
        Shell.Finish(s);
        return s;
    }

    // The cavity's box on S97 and S98: the hole's lip at the edge of the view, the back wall deep inside.
    private const double LipX0 = 60, LipX1 = 1020, LipY0 = 150, LipY1 = 930;
    private const double BackX0 = 190, BackX1 = 890, BackY0 = 270, BackY1 = 800;

    private static Sketch Inside(bool key)
    {
        var s = new Sketch();
        const double lw = 6;
        // The plate's wall round the opening.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#iron)"/>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="#000000" fill-opacity="0.2"/>""");
        foreach (var (x, y) in new[] { (24.0, 40.0), (1056, 40), (24, 1040), (1056, 1040) }) ScrewHole(s, x, y, 30, 4);
        s.Add($"""<rect x="{N(LipX0 - 26)}" y="{N(LipY0 - 26)}" width="{N(LipX1 - LipX0 + 52)}" height="{N(LipY1 - LipY0 + 52)}" rx="30" fill="url(#iron)" {Line(lw)}/>""");
        s.Add($"""<path d="M{N(LipX0 - 18)} {N(LipY1 + 10)} V{N(LipY0 - 10)} Q{N(LipX0 - 18)} {N(LipY0 - 18)} {N(LipX0)} {N(LipY0 - 18)} H{N(LipX1 + 10)}" fill="none" stroke="{Highlight}" stroke-opacity="0.35" stroke-width="6" stroke-linecap="round"/>""");
        // Inner walls in depth: top and left in shadow, bottom and right catching the light that gets in.
        s.Add($"""<path d="M{LipX0} {LipY0} H{LipX1} L{BackX1} {BackY0} H{BackX0} Z" fill="#17120e" {Line(lw)}/>""");
        s.Add($"""<path d="M{LipX0} {LipY0} L{BackX0} {BackY0} V{BackY1} L{LipX0} {LipY1} Z" fill="#211a14" {Line(lw)}/>""");
        s.Add($"""<path d="M{LipX1} {LipY0} V{LipY1} L{BackX1} {BackY1} V{BackY0} Z" fill="#3a3029" {Line(lw)}/>""");
        s.Add($"""<path d="M{LipX0} {LipY1} H{LipX1} L{BackX1} {BackY1} H{BackX0} Z" fill="#4a3b2e" {Line(lw)}/>""");
        s.Add($"""<rect x="{BackX0}" y="{BackY0}" width="{BackX1 - BackX0}" height="{BackY1 - BackY0}" fill="#2e2823" {Line(lw)}/>""");
        s.Add($"""<rect x="{BackX0}" y="{BackY0}" width="{BackX1 - BackX0}" height="{BackY1 - BackY0}" fill="url(#iron)" fill-opacity="0.25"/>""");
        // The light that falls in through the opening, from the upper left.
        s.Add("""<path d="M190 270 L700 270 L890 620 L890 800 L420 800 Z" fill="#ffe2a0" fill-opacity="0.08"/>""");
        s.Add("""<ellipse cx="430" cy="470" rx="420" ry="330" fill="url(#glow)" fill-opacity="0.35"/>""");
        KeyBoard(s, key, taps: true);
        // With the key gone the well does nothing: drawn, but not as a thing to tap.
        if (key) BatteryWellArea.Draw(s);
        else BatteryWell(s);
        // The lip's rolled edge on top of the walls.
        s.Add($"""<rect x="{N(LipX0)}" y="{N(LipY0)}" width="{N(LipX1 - LipX0)}" height="{N(LipY1 - LipY0)}" rx="10" fill="none" stroke="url(#iron)" stroke-width="14"/>""");
        s.Add($"""<rect x="{N(LipX0)}" y="{N(LipY0)}" width="{N(LipX1 - LipX0)}" height="{N(LipY1 - LipY0)}" rx="10" fill="none" stroke="{Ink}" stroke-width="4"/>""");
        Shell.Finish(s);
        return s;
    }

    // The brass key rests on a red velvet board in two clips; taken, it leaves its print in the nap.
    private static void KeyBoard(Sketch s, bool key, bool taps = false)
    {
        const double x = 236, y = 410, w = 290, h = 290, cx = 381, cy = 556, k = 2.2;
        s.Add($"""<rect x="{x + 10}" y="{y + 14}" width="{w}" height="{h}" rx="12" fill="#000000" fill-opacity="0.4"/>""");
        Raised(s, x, y, w, h, 6, "url(#wood)", 12, 10);
        s.Add($"""<rect x="{x + 22}" y="{y + 22}" width="{w - 44}" height="{h - 44}" rx="8" fill="url(#lacquer)" {Line(4)}/>""");
        s.Add($"""<rect x="{x + 22}" y="{y + 22}" width="{w - 44}" height="{h - 44}" rx="8" fill="#000000" fill-opacity="0.25"/>""");
        foreach (var (rx, ry) in new[] { (x + 16.0, y + 16.0), (x + w - 16, y + 16), (x + 16, y + h - 16), (x + w - 16, y + h - 16) }) Rivet(s, rx, ry, 6);
        if (key && taps) BrassKey.Draw(s);
        else if (key)
        {
            MechanismItems.BrassKey(s, cx, cy, k, 5);
        }
        else
        {
            // The key's print: the nap pressed darker where it lay.
            s.Group($"translate({cx} {cy}) rotate(-35) scale({k}) translate(-80 -80)", s =>
            {
                foreach (var (bx, by) in new[] { (32.0, 80.0), (56, 93.86), (56, 66.14) })
                    s.Add($"""<circle cx="{N(bx)}" cy="{N(by)}" r="12" fill="none" stroke="#3a0c08" stroke-opacity="0.55" stroke-width="7"/>""");
                s.Add("""<path d="M66 75 L132 75 L132 85 L128 85 L128 94 L120 94 L120 85 L118 85 L118 102 L110 102 L110 85 L108 85 L108 97 L100 97 L100 85 L66 85 Z" fill="#3a0c08" fill-opacity="0.55"/>""");
            });
        }
        // A brass clip across the shaft and a peg in the bow hold it.
        s.Group($"translate({cx} {cy}) rotate(-35) scale({k}) translate(-80 -80)", s =>
        {
            s.Add($"""<rect x="84" y="70" width="8" height="20" rx="2" fill="url(#brass)" stroke="{Ink}" stroke-width="{N(3 / k)}"/>""");
            s.Add($"""<circle cx="44" cy="80" r="4" fill="url(#brass)" stroke="{Ink}" stroke-width="{N(3 / k)}"/>""");
        });
    }

    // The battery well: a deep socket with contacts, its lead running up out of the cavity to the recess lamp.
    private static void BatteryWell(Sketch s)
    {
        const double x = 610, y = 420, w = 230, h = 300;
        s.Add($"""<path d="M{x + w / 2 + 30} {y - 10} C{x + w / 2 + 30} 340 820 300 860 282" fill="none" stroke="{Ink}" stroke-width="14" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{x + w / 2 + 30} {y - 10} C{x + w / 2 + 30} 340 820 300 860 282" fill="none" stroke="#8a3326" stroke-width="8" stroke-linecap="round"/>""");
        s.Add($"""<rect x="{x + 10}" y="{y + 14}" width="{w}" height="{h}" rx="16" fill="#000000" fill-opacity="0.4"/>""");
        s.Add($"""<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="16" fill="url(#brass)" {Line(6)}/>""");
        s.Add($"""<path d="M{x + 8} {y + h - 14} V{y + 12} H{x + w - 14}" fill="none" stroke="{Highlight}" stroke-opacity="0.6" stroke-width="5" stroke-linecap="round"/>""");
        Recess(s, x + 26, y + 26, w - 52, h - 110, 5, "url(#dark)", 8, 22);
        // The battery's shape stamped on the socket's back, its terminal to the right, and the contacts it meets.
        s.Add($"""<rect x="{x + 58}" y="{y + 70}" width="98" height="96" rx="10" fill="none" stroke="{Brass}" stroke-opacity="0.45" stroke-width="4" stroke-dasharray="12 8"/>""");
        s.Add($"""<path d="M{x + 156} {y + 118} H{x + 172} M{x + 172} {y + 106} V{y + 130}" stroke="{Brass}" stroke-opacity="0.45" stroke-width="5" stroke-linecap="round"/>""");
        foreach (double cy in new[] { y + 96.0, y + 140 })
            s.Add($"""<rect x="{x + w - 46}" y="{cy - 10}" width="20" height="20" rx="3" fill="url(#brass)" {Line(3)}/>""");
        // The power mark below the socket.
        Raised(s, x + 50, y + h - 70, w - 100, 48, 4, "url(#iron)", 6, 6);
        Bolt(s, x + w / 2, y + h - 46, 38, "#c0392b", 3);
    }
}
