/*
 * Builds an SVG picture of a workshop wall by adding shapes to a Sketch from back to front, so a
 * later shape covers an earlier one. Scene lays down the wall, shelf clocks, brass plate, still
 * gears, empty socket and bench, then a vignette over them. TurningWheel draws just the middle
 * wheel, at whatever centre and radius it is given, so it can stand alone; SceneWithWheel runs
 * both in turn. The Wheel tuple ties them together, since the plate, gears and socket are placed
 * by multiples of its radius.
 */
using RoomModel.Drawing;
using RoomModel.Places;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomArt.Screens;

/// <summary>
/// The studio's other room, as its film shows it: a clockmaker's workshop, a great movement open on
/// the wall above the bench. Its middle wheel is a picture of its own, which the video ad turns.
/// Drawn in 900 by 720 units; the wheel's centre is <see cref="Wheel"/>.
/// </summary>
internal static class Clockwork
{
    public const double Width = 900, Height = 720;
    /// <summary>
    /// With R at 150 the plate (1.72 R) runs from y 162 to 678. That clears the shelf, which ends
    /// at 112, but passes the bench's back edge at 590, so the bench has to be drawn later to hide
    /// the plate's foot.
    /// </summary>
    public static readonly (double X, double Y, double R) Wheel = (450, 420, 150);
    private const double BenchY = 590;

    public static void Scene(Sketch s)
    {
        s.Def("workshopWall", """<linearGradient id="workshopWall" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5a3f2a"/><stop offset="1" stop-color="#3a2718"/></linearGradient>""");
        s.Add($"""<rect x="0" y="0" width="{Width}" height="{Height}" fill="url(#workshopWall)"/>""");
        // Oak boards on the wall, and a shelf of clocks along the top.
        for (double x = 0; x < Width; x += 90)
            s.Add($"""<path d="M{N(x)} 0 V{BenchY}" stroke="{Ink}" stroke-opacity="0.5" stroke-width="3"/>""");
        Wood.Grain(s, 0, 0, Width, BenchY, 18, 71, 2, 0.25);
        s.Add($"""<rect x="0" y="96" width="{Width}" height="16" fill="url(#woodLight)" {Line(3)}/>""");
        foreach (var (x, size, hour) in new[] { (90.0, 34.0, 2), (190.0, 26.0, 7), (720.0, 30.0, 10), (820.0, 38.0, 4) })
            ShelfClock(s, x, 96, size, hour);
        s.Add("""<ellipse cx="200" cy="160" rx="420" ry="300" fill="url(#glow)" fill-opacity="0.5"/>""");
        // The movement's brass plate, screwed to the wall, and its still wheels round the turning one.
        var (cx, cy, r) = Wheel;
        s.Add($"""<circle cx="{N(cx + 10)}" cy="{N(cy + 14)}" r="{N(r * 1.72)}" fill="#000000" fill-opacity="0.35"/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r * 1.72)}" fill="url(#brass)" {Line(4)}/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r * 1.6)}" fill="#8a6a2c" fill-opacity="0.35" stroke="{Ink}" stroke-opacity="0.5" stroke-width="2.5"/>""");
        // The screws sit 45 degrees apart on radius 1.66 r, halfway between the inner disc's edge
        // (1.6 r) and the plate's (1.72 r).
        for (int i = 0; i < 8; i++)
        {
            double a = i * Math.PI / 4 + 0.3;
            NorthProps.Screw(s, cx + Math.Cos(a) * r * 1.66, cy + Math.Sin(a) * r * 1.66, 7, i * 25);
        }
        WestProps.Gear(s, cx - r * 1.3, cy - r * 0.95, r * 0.42, 14, 3, 8);
        WestProps.Gear(s, cx + r * 1.32, cy - r * 0.8, r * 0.36, 12, 3, 4, "url(#iron)");
        WestProps.Gear(s, cx + r * 1.25, cy + r * 1.05, r * 0.48, 16, 3, 12);
        WestProps.Gear(s, cx - r * 1.35, cy + r * 0.9, r * 0.3, 10, 3, 0, "url(#iron)");
        // The socket the turning wheel sits in.
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r * 1.06)}" fill="#2a1a10" fill-opacity="0.55" {Line(3)}/>""");
        Pendulum(s, cx, cy + r * 1.9);
        Bench(s);
        s.Add($"""<rect x="0" y="0" width="{Width}" height="{Height}" fill="url(#vignette)"/>""");
    }

    /// <summary>The workshop as a still picture, its wheel in place.</summary>
    public static void SceneWithWheel(Sketch s)
    {
        Scene(s);
        // A radius of 148 in a socket of 159 leaves a dark ring of 11 units round the teeth. The
        // wheel goes on after Scene's vignette, so that shading does not darken it.
        TurningWheel(s, Wheel.X, Wheel.Y, Wheel.R - 2);
    }

    /// <summary>The turning wheel: a brass crossing wheel with six spokes, its teeth and a jewelled arbor; in a square of 2.1 r.</summary>
    public static void TurningWheel(Sketch s, double cx, double cy, double r)
    {
        double depth = r * 0.1;
        var teeth = new System.Text.StringBuilder();
        const int count = 40;
        for (int i = 0; i < count; i++)
        {
            // Each of the 40 teeth has 9 degrees, half tooth and half gap: tooth 0 stands on the
            // root circle from -2.25 to 2.25 degrees. Taking 0.02 radians off each side at the tip
            // slopes the flanks.
            double a0 = (i - 0.25) * 2 * Math.PI / count, a1 = (i + 0.25) * 2 * Math.PI / count;
            double ro = r, ri = r - depth;
            // Only the first point is a move. Each later tooth is joined on by a line that forms
            // the floor of the gap, and the closing Z forms the last one.
            teeth.Append(i == 0 ? "M" : "L").Append($"{N(cx + Math.Cos(a0) * ri)} {N(cy + Math.Sin(a0) * ri)} ");
            teeth.Append($"L{N(cx + Math.Cos(a0 + 0.02) * ro)} {N(cy + Math.Sin(a0 + 0.02) * ro)} L{N(cx + Math.Cos(a1 - 0.02) * ro)} {N(cy + Math.Sin(a1 - 0.02) * ro)} L{N(cx + Math.Cos(a1) * ri)} {N(cy + Math.Sin(a1) * ri)} ");
        }
        teeth.Append('Z');
        // The rim with its six spokes cut out between them.
        var cut = new System.Text.StringBuilder(teeth.ToString());
        double rim = r * 0.74, hub = r * 0.22;
        for (int i = 0; i < 6; i++)
        {
            // Each window gives up 0.16 radians of its 60 degrees at either end, so two neighbours
            // leave a spoke 0.32 radians wide at the rim.
            double a0 = i * Math.PI / 3 + 0.16, a1 = (i + 1) * Math.PI / 3 - 0.16;
            cut.Append($" M{N(cx + Math.Cos(a0) * rim)} {N(cy + Math.Sin(a0) * rim)} A{N(rim)} {N(rim)} 0 0 1 {N(cx + Math.Cos(a1) * rim)} {N(cy + Math.Sin(a1) * rim)}");
            // The inner corners come in by another 0.1 radians because an angle spans less near
            // the hub. The spoke is about 0.24 r wide at the rim and 0.18 r at the inner arc,
            // where it would otherwise be 0.11 r.
            double b0 = a1 - 0.1, b1 = a0 + 0.1;
            cut.Append($" L{N(cx + Math.Cos(b0) * hub * 1.6)} {N(cy + Math.Sin(b0) * hub * 1.6)} A{N(hub * 1.6)} {N(hub * 1.6)} 0 0 0 {N(cx + Math.Cos(b1) * hub * 1.6)} {N(cy + Math.Sin(b1) * hub * 1.6)} Z");
        }
        // Even-odd filling is needed because the windows are traced in the same direction as the
        // outline, so SVG's default rule would fill them. As true holes they show whatever was
        // drawn beneath.
        s.Add($"""<path d="{cut}" fill="url(#brass)" fill-rule="evenodd" {Line(r * 0.026)}/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r * 0.8)}" fill="none" stroke="{Ink}" stroke-opacity="0.5" stroke-width="{N(r * 0.015)}"/>""");
        s.Add($"""<path d="{WestProps.Arc(cx, cy, r * 0.84, 200, 265)}" fill="none" stroke="{Highlight}" stroke-opacity="0.6" stroke-width="{N(r * 0.03)}" stroke-linecap="round"/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(hub)}" fill="url(#brass)" {Line(r * 0.022)}/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(hub * 0.45)}" fill="#b02a36" stroke="{Ink}" stroke-width="{N(r * 0.015)}"/>""");
        s.Add($"""<circle cx="{N(cx - hub * 0.14)}" cy="{N(cy - hub * 0.14)}" r="{N(hub * 0.14)}" fill="#ffffff" fill-opacity="0.8"/>""");
    }

    private static void ShelfClock(Sketch s, double cx, double shelf, double r, int hour)
    {
        // The case reaches r + 6 from the dial's centre each way, so this stands its foot exactly
        // on the shelf: size 34 on shelf 96 gives centre 56 and a case from 16 to 96.
        double cy = shelf - r - 6;
        s.Add($"""<rect x="{N(cx - r - 6)}" y="{N(cy - r - 6)}" width="{N(2 * r + 12)}" height="{N(2 * r + 12)}" rx="8" fill="url(#wood)" {Line(3)}/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r)}" fill="{Paper}" stroke="url(#brass)" stroke-width="5"/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r + 2.5)}" fill="none" stroke="{Ink}" stroke-width="2"/>""");
        // Clock hours count from the top but SVG angles from the right, hence the 90 taken off:
        // hour 4 gives 30 degrees, which points right and down because y grows downwards. The long
        // hand is fixed straight up, so the dial shows whole hours.
        double a = (hour * 30 - 90) * Math.PI / 180;
        s.Add($"""<path d="M{N(cx)} {N(cy)} L{N(cx + Math.Cos(a) * r * 0.55)} {N(cy + Math.Sin(a) * r * 0.55)} M{N(cx)} {N(cy)} V{N(cy - r * 0.8)}" stroke="{Ink}" stroke-width="3" stroke-linecap="round"/>""");
    }

    private static void Pendulum(Sketch s, double cx, double top)
    {
        s.Add($"""<rect x="{N(cx - 4)}" y="{N(top - 20)}" width="8" height="{N(BenchY - top - 10)}" fill="url(#brass)" {Line(2)}/>""");
    }

    /// <summary>The bench: its walnut top with an open pocket watch, tweezers, a loupe and a few tiny screws; two locked drawers in its front.</summary>
    private static void Bench(Sketch s)
    {
        const double front = BenchY + 62;
        s.Add($"""<rect x="0" y="{BenchY}" width="{Width}" height="{front - BenchY}" fill="url(#woodLight)" {Line(4)}/>""");
        Wood.Grain(s, 0, BenchY + 6, Width, front - BenchY - 10, 4, 73, 2.5, 0.3, across: true);
        s.Add($"""<path d="M0 {BenchY + 4} H{Width}" stroke="#000000" stroke-opacity="0.3" stroke-width="5"/>""");
        s.Add($"""<rect x="0" y="{front}" width="{Width}" height="{Height - front}" fill="url(#wood)" {Line(4)}/>""");
        s.Add($"""<path d="M0 {front + 3} H{Width}" stroke="{Highlight}" stroke-opacity="0.35" stroke-width="3"/>""");
        foreach (double x in new[] { 230.0, 670.0 })
        {
            // The panel starts 10 below the front's top edge yet gets its full height of 68, so
            // its foot falls at 730, below the picture's edge at 720.
            NorthProps.RaisedPanel(s, x - 110, front + 10, 220, Height - front, 3);
            SouthProps.Escutcheon(s, x, front + 36, 36, 2.5);
        }
        // The watch, its lid open.
        s.Add($"""<ellipse cx="190" cy="{BenchY + 40}" rx="62" ry="24" fill="url(#brass)" {Line(3)}/>""");
        s.Add($"""<ellipse cx="190" cy="{BenchY + 38}" rx="48" ry="17" fill="{Paper}" {Line(2)}/>""");
        s.Add($"""<path d="M190 {BenchY + 38} L214 {BenchY + 34} M190 {BenchY + 38} L186 {BenchY + 28}" stroke="{Ink}" stroke-width="2.5" stroke-linecap="round"/>""");
        // The rotation names the lid's own centre; without it the lid would swing about the
        // picture's origin and leave the watch.
        s.Add($"""<ellipse cx="112" cy="{BenchY + 24}" rx="26" ry="36" fill="url(#brass)" {Line(3)} transform="rotate(-40 112 {BenchY + 24})"/>""");
        s.Add($"""<path d="M250 {BenchY + 40} Q262 {BenchY + 26} 280 {BenchY + 24}" fill="none" stroke="url(#brass)" stroke-width="5"/>""");
        // Tweezers and the loupe.
        s.Add($"""<path d="M620 {BenchY + 56} L760 {BenchY + 22} M624 {BenchY + 62} L764 {BenchY + 34}" stroke="{Ink}" stroke-width="8" stroke-linecap="round"/>""");
        s.Add($"""<path d="M620 {BenchY + 56} L760 {BenchY + 22} M624 {BenchY + 62} L764 {BenchY + 34}" stroke="#b3b9be" stroke-width="4" stroke-linecap="round"/>""");
        s.Add($"""<ellipse cx="520" cy="{BenchY + 38}" rx="30" ry="22" fill="url(#woodDark)" {Line(3)}/>""");
        s.Add($"""<ellipse cx="520" cy="{BenchY + 38}" rx="18" ry="13" fill="url(#glass)" stroke="url(#brass)" stroke-width="4"/>""");
        foreach (var (x, y) in new[] { (400.0, 30.0), (420.0, 48.0), (440.0, 36.0), (830.0, 44.0) })
            NorthProps.Screw(s, x, BenchY + y, 5, x);
    }
}
