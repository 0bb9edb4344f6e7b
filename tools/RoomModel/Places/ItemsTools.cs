using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// Close-ups of the tools and the crank's parts lying on the cloth: the magnifier, the gear wheel,
/// the screwdriver, the wooden handle with its square hole, the bent rod and the crank made of both.
/// </summary>
public sealed class ItemsTools : IPlace
{
    // Where its views take taps, each where it is drawn.
    /// <summary>The iron-lined square hole near the handle's left end, turned with the handle.</summary>
    public static readonly DrawnPart SquareHole = DrawnPart.Of(Frame.Layout, s => s.Group(HandleTurn, Hole));
    /// <summary>The square drive at the bent rod's end.</summary>
    public static readonly DrawnPart RodEnd = DrawnPart.Of(new Frame(-40, 40, 1), s => SquareEnd(s, 871, 280, -40));

    // How the handle lies on its close-up.
    private const string HandleTurn = "translate(80 -60) rotate(-35 540 560)";
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal SquareHoleSays = Refusal.On(() => SquareHole, Says.SomethingGoesHere);
    public static readonly PlaceName SquareHoleName = PlaceName.Of(() => SquareHole, "the handle's square hole", "取っ手の四角い穴", "손잡이의 네모난 구멍", "把手上的方孔");
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal RodEndSays = Refusal.On(() => RodEnd, Says.SomethingGoesHere);
    public static readonly PlaceName RodEndName = PlaceName.Of(() => RodEnd, "the rod's square end", "棒の四角い先", "막대의 네모난 끝", "鐵棒的方頭");

    public IEnumerable<Art> Pictures()
    {
        yield return Picture("c_ITEM1_3", Magnifier);
        yield return Picture("c_ITEM2_2", Gear);
        yield return Picture("c_ITEM7_1", Handle);
        yield return Picture("c_ITEM7_2", Crank);
        yield return Picture("c_ITEM8_3", s => Screwdriver.Draw(s, "rotate(-40 540 560) translate(540 560) scale(1.12) translate(-528 -560)"));
        yield return Picture("c_ITEM10_1", Rod);
    }

    private static Art Picture(string name, Action<Sketch> item)
    {
        var s = ItemCloth.Begin(name);
        ItemCloth.Metals(s);
        ItemCloth.Lying(s, item);
        return ItemCloth.Done(s, name);
    }

    private static void Magnifier(Sketch s)
    {
        const double cx = 450, cy = 450, rim = 250, glass = 204;
        s.Group($"rotate(45 {cx} {cy})", s =>
        {
            // The handle along the diagonal: a brass ferrule, then turned walnut with a rounded end.
            s.Add($"""<rect x="{cx + rim - 14}" y="{cy - 40}" width="96" height="80" rx="10" fill="url(#brass)" {Line(5)}/>""");
            s.Add($"""<path d="M{cx + rim + 34} {cy - 22} L{cx + rim + 34} {cy + 22}" stroke="#8a6a2c" stroke-width="5"/>""");
            s.Add($"""<path d="M{cx + rim + 80} {cy - 46} L{cx + rim + 300} {cy - 54} Q{cx + rim + 350} {cy - 54} {cx + rim + 350} {cy} Q{cx + rim + 350} {cy + 54} {cx + rim + 300} {cy + 54} L{cx + rim + 80} {cy + 46} Z" fill="url(#wood)" {Line(5)}/>""");
            s.Add($"""<path d="M{cx + rim + 100} {cy - 28} L{cx + rim + 310} {cy - 34}" stroke="#c08d5e" stroke-opacity="0.7" stroke-width="9" stroke-linecap="round"/>""");
            s.Add($"""<path d="M{cx + rim + 150} {cy - 48} L{cx + rim + 150} {cy + 48} M{cx + rim + 250} {cy - 51} L{cx + rim + 250} {cy + 51}" stroke="{WalnutDark}" stroke-width="4" stroke-opacity="0.7"/>""");
        });
        // The cloth seen through the lens: its threads show, magnified.
        s.Def("lensWeave", """<pattern id="lensWeave" x="0" y="0" width="26" height="26" patternUnits="userSpaceOnUse" patternTransform="rotate(20)"><rect width="26" height="26" fill="#3f5e4a"/><path d="M0 6 Q13 2 26 6 M0 19 Q13 15 26 19" stroke="#52745d" stroke-width="7" fill="none"/><path d="M6 0 Q2 13 6 26 M19 0 Q15 13 19 26" stroke="#334f3e" stroke-width="5" fill="none"/></pattern>""");
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="{glass}" fill="url(#lensWeave)"/>""");
        s.Add($"""<circle cx="{cx + 30}" cy="{cy + 36}" r="{glass - 36}" fill="url(#shadow)" fill-opacity="0.5"/>""");
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="{glass}" fill="url(#glass)"/>""");
        s.Add($"""<path d="{ItemCloth.Ring(cx, cy, rim, glass)}" fill="url(#brass)" fill-rule="evenodd" {Line(5)}/>""");
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="{(rim + glass) / 2}" fill="none" stroke="#8a6a2c" stroke-width="4" stroke-opacity="0.7"/>""");
        s.Add($"""<path d="M{cx - 226} {cy - 60} A234 234 0 0 1 {cx - 60} {cy - 226}" fill="none" stroke="#fff3c8" stroke-opacity="0.85" stroke-width="10" stroke-linecap="round"/>""");
        // Reflections on the glass: a broad soft arc and a small window of lamp light.
        s.Add($"""<path d="M{cx - 150} {cy - 40} Q{cx - 140} {cy - 140} {cx - 40} {cy - 156}" fill="none" stroke="#ffffff" stroke-opacity="0.75" stroke-width="22" stroke-linecap="round"/>""");
        s.Add($"""<ellipse cx="{cx + 96}" cy="{cy + 104}" rx="34" ry="18" transform="rotate(-45 {cx + 96} {cy + 104})" fill="#ffffff" fill-opacity="0.35"/>""");
    }

    private static void Gear(Sketch s)
    {
        const double cx = 540, cy = 560;
        const int teeth = 16;
        var d = new System.Text.StringBuilder();
        for (int i = 0; i < teeth; i++)
        {
            double a = i * Math.PI * 2 / teeth, step = Math.PI * 2 / teeth;
            (double, double) P(double angle, double r) => (cx + Math.Cos(angle) * r, cy + Math.Sin(angle) * r);
            var pts = new[] { P(a - step * 0.30, 312), P(a - step * 0.17, 366), P(a + step * 0.17, 366), P(a + step * 0.30, 312) };
            foreach (var (x, y) in pts) d.Append(d.Length == 0 ? 'M' : 'L').Append($"{N(x)} {N(y)} ");
        }
        d.Append("Z ");
        // Six windows between the spokes, cut through so the cloth shows.
        for (int i = 0; i < 6; i++)
        {
            double a0 = i * Math.PI / 3 + 0.2, a1 = (i + 1) * Math.PI / 3 - 0.2;
            (double X, double Y) P(double angle, double r) => (cx + Math.Cos(angle) * r, cy + Math.Sin(angle) * r);
            var (ox0, oy0) = P(a0, 236); var (ox1, oy1) = P(a1, 236);
            var (ix0, iy0) = P(a0 + 0.12, 118); var (ix1, iy1) = P(a1 - 0.12, 118);
            d.Append($"M{N(ox0)} {N(oy0)} A236 236 0 0 1 {N(ox1)} {N(oy1)} L{N(ix1)} {N(iy1)} A118 118 0 0 0 {N(ix0)} {N(iy0)} Z ");
        }
        d.Append($"M{cx - 40} {cy} a40 40 0 1 0 80 0 a40 40 0 1 0 -80 0 Z");
        s.Add($"""<path d="{d}" fill="url(#brass)" fill-rule="evenodd" {Line(5)}/>""");
        // The rim and the hub stand proud of the web.
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="264" fill="none" stroke="#8a6a2c" stroke-width="5"/>""");
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="258" fill="none" stroke="#fff1c0" stroke-width="3" stroke-opacity="0.5"/>""");
        s.Add($"""<path d="{ItemCloth.Ring(cx, cy, 92, 40)}" fill="url(#brass)" fill-rule="evenodd" {Line(5)}/>""");
        s.Add($"""<rect x="{cx - 10}" y="{cy - 56}" width="20" height="20" fill="{Ink}"/>""");
        s.Add($"""<path d="M{cx - 80} {cy - 20} A84 84 0 0 1 {cx - 20} {cy - 80}" fill="none" stroke="#ffffff" stroke-opacity="0.6" stroke-width="8" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{cx - 280} {cy - 80} A290 290 0 0 1 {cx - 80} {cy - 280}" fill="none" stroke="#ffffff" stroke-opacity="0.45" stroke-width="9" stroke-linecap="round"/>""");
        foreach (var a in new[] { 0.0, 2.1, 4.2 })
            s.Add($"""<circle cx="{N(cx + Math.Cos(a) * 66)}" cy="{N(cy + Math.Sin(a) * 66)}" r="7" fill="#8a6a2c"/>""");
    }

    // The wooden handle lying turned up to the right, its square hole near the left end.
    private static void Handle(Sketch s)
    {
        s.Group(HandleTurn, s =>
        {
            s.Add($"""<rect x="160" y="430" width="760" height="260" rx="130" fill="url(#handleWood)" {Line(5)}/>""");
            // Grain running along the handle.
            s.Add("""<path d="M440 500 Q620 486 860 510 M420 620 Q640 640 880 606 M520 560 Q700 548 900 566" fill="none" stroke="#6e421f" stroke-width="4" stroke-opacity="0.45"/>""");
            s.Add("""<path d="M300 462 L840 462" stroke="#f3cc96" stroke-opacity="0.5" stroke-width="12" stroke-linecap="round"/>""");
        });
        SquareHole.Draw(s);
    }

    // The iron-lined square hole near the handle's left end.
    private static void Hole(Sketch s)
    {
        s.Add($"""<rect x="228" y="462" width="196" height="196" rx="12" fill="url(#iron)" {Line(5)}/>""");
        s.Add($"""<rect x="254" y="488" width="144" height="144" rx="4" fill="url(#dark)" {Line(4)}/>""");
        s.Add("""<path d="M254 488 L398 488 L378 508 L274 508 L274 612 L254 632 Z" fill="#6e421f" fill-opacity="0.7"/>""");
        foreach (var (x, y) in new[] { (242, 476), (410, 476), (242, 644), (410, 644) })
            s.Add($"""<circle cx="{x}" cy="{y}" r="7" fill="#aab0b6" stroke="{Ink}" stroke-width="2"/>""");
    }

    // The bent rod, its square end at the upper right.
    private static void Rod(Sketch s)
    {
        s.Group("translate(-40 40)", s =>
        {
            const string bend = "M202 833 L488 547 Q553 482 631 495 L871 280";
            s.Add($"""<path d="{bend}" fill="none" stroke="{Ink}" stroke-width="66" stroke-linecap="round" stroke-linejoin="round"/>""");
            s.Add($"""<path d="{bend}" fill="none" stroke="url(#steel)" stroke-width="54" stroke-linecap="round" stroke-linejoin="round"/>""");
            s.Add("""<path d="M214 800 L470 544 Q540 474 626 484 L850 286" fill="none" stroke="#ffffff" stroke-opacity="0.55" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>""");
        });
        RodEnd.Draw(s);
    }

    // The square drive at a rod's end: a forged block with a bevelled face.
    private static void SquareEnd(Sketch s, double x, double y, double angle) => s.Group($"rotate({N(angle)} {N(x)} {N(y)})", s =>
    {
        s.Add($"""<rect x="{N(x - 62)}" y="{N(y - 62)}" width="124" height="124" rx="10" fill="#5d656c" {Line(5)}/>""");
        s.Add($"""<rect x="{N(x - 42)}" y="{N(y - 42)}" width="84" height="84" rx="6" fill="url(#iron)" stroke="#2e3236" stroke-width="3"/>""");
        s.Add($"""<path d="M{N(x - 52)} {N(y + 40)} L{N(x - 52)} {N(y - 52)} L{N(x + 40)} {N(y - 52)}" fill="none" stroke="#ffffff" stroke-opacity="0.5" stroke-width="6" stroke-linecap="round"/>""");
    });

    // The crank is the bent rod as it lies on its own close-up, its square end through the
    // handle's square hole, the handle standing across the last leg.
    private static void Crank(Sketch s) => s.Group("translate(10 20)", s =>
    {
        Rod(s);
        const double k = 0.5, holeX = 326, holeY = 560;
        s.Group($"translate(831 320) rotate(-132) scale({N(k)}) translate({-holeX} {-holeY})", h =>
        {
            h.Add($"""<rect x="160" y="430" width="760" height="260" rx="130" fill="url(#handleWood)" {Line(5 / k)}/>""");
            h.Add("""<path d="M440 500 Q620 486 860 510 M420 620 Q640 640 880 606 M520 560 Q700 548 900 566" fill="none" stroke="#6e421f" stroke-width="8" stroke-opacity="0.45"/>""");
            h.Add("""<path d="M300 462 L840 462" stroke="#f3cc96" stroke-opacity="0.5" stroke-width="20" stroke-linecap="round"/>""");
            h.Add($"""<rect x="228" y="462" width="196" height="196" rx="12" fill="url(#iron)" {Line(5 / k)}/>""");
            // The rod's square end fills the hole, flush with the handle's face.
            h.Add($"""<rect x="254" y="488" width="144" height="144" rx="6" fill="#5d656c" {Line(4 / k)}/>""");
            h.Add("""<path d="M266 620 V500 H386" fill="none" stroke="#ffffff" stroke-opacity="0.5" stroke-width="12" stroke-linecap="round"/>""");
        });
    });

}

/// <summary>The screwdriver (yellow fluted handle, steel blade) as its icon shows it, about 820 long before the transform.</summary>
public static class Screwdriver
{
    public static void Draw(Sketch s, string transform)
    {
        s.Def("shGrip", """<linearGradient id="shGrip" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f7d564"/><stop offset="0.55" stop-color="#e0a232"/><stop offset="1" stop-color="#a8461a"/></linearGradient>""");
        s.Def("steel", ItemCloth.Steel);
        s.Group(transform, s =>
        {
            // Blade first, so the grip's ferrule covers its root.
            s.Add($"""<rect x="450" y="538" width="430" height="44" rx="6" fill="url(#steel)" {Line(5)}/>""");
            s.Add($"""<path d="M880 538 L936 552 L936 568 L880 582 Z" fill="url(#steel)" {Line(5)}/>""");
            s.Add("""<path d="M470 548 L870 548" stroke="#ffffff" stroke-opacity="0.7" stroke-width="8" stroke-linecap="round"/>""");
            s.Add($"""<rect x="120" y="488" width="320" height="144" rx="64" fill="url(#shGrip)" {Line(5)}/>""");
            foreach (var y in new[] { 526, 560, 594 })
                s.Add($"""<path d="M176 {y} L380 {y}" stroke="#8a3a12" stroke-opacity="0.55" stroke-width="8" stroke-linecap="round"/>""");
            s.Add("""<path d="M160 508 L400 508" stroke="#ffffff" stroke-opacity="0.45" stroke-width="10" stroke-linecap="round"/>""");
            s.Add($"""<rect x="420" y="516" width="50" height="88" rx="8" fill="url(#brass)" {Line(5)}/>""");
        });
    }
}
