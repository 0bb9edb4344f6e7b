/*
 * Builds small machine details as SVG elements, added one by one to the Sketch passed in, with no
 * state kept in the class between calls. Elements are added from back to front, so the order of
 * the Add calls decides what covers what. Larger pieces reuse smaller ones: RivetRow repeats
 * Rivet, Gear takes its outline from GearPath, and Spin and Moving both end in Arrowhead. Y grows
 * downward, so increasing angles turn clockwise on the page. Screw and a lit Lamp register their
 * own gradients, while fills such as the brass one are only referred to by id and must be defined
 * in the same drawing.
 */
using System.Text;
using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>Small pieces of the mechanism's pictures: recesses, raised plates, rivets, screws, gears and the marks of motion.</summary>
public static class MechanismParts
{
    public const string Copper = "#b8683a";

    /// <summary>A hole or bay sunk into a surface: dark inside, the upper-left rim casting its shadow in, the lower-right inner edge catching light.</summary>
    public static void Recess(Sketch s, double x, double y, double w, double h, double lw, string fill = "url(#dark)", double rx = 0, double depth = 0)
    {
        // A depth of zero or less selects 8% of the shorter side, so a 100 by 50 recess gets a
        // shadow 4 units wide. An explicit depth should stay below half the shorter side, or the
        // inner corners of the shadow cross.
        double d = depth > 0 ? depth : Math.Min(w, h) * 0.08;
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}" rx="{N(rx)}" fill="{fill}" {Line(lw)}/>""");
        // One L-shaped band covers the top and left edges; its diagonal ends at the upper-right
        // and lower-left corners give the mitred look of a sunken wall.
        s.Add($"""<path d="M{N(x)} {N(y)} H{N(x + w)} L{N(x + w - d)} {N(y + d)} H{N(x + d)} V{N(y + h - d)} L{N(x)} {N(y + h)} Z" fill="#000000" fill-opacity="0.35"/>""");
        s.Add($"""<path d="M{N(x + lw)} {N(y + h - lw * 0.8)} H{N(x + w - lw * 0.8)} V{N(y + lw)}" fill="none" stroke="{Highlight}" stroke-opacity="0.16" stroke-width="{N(lw * 0.7)}"/>""");
    }

    /// <summary>A raised plate lit from the upper left: light bevel top and left, dark bottom and right.</summary>
    public static void Raised(Sketch s, double x, double y, double w, double h, double lw, string fill, double bevel = 0, double rx = 0)
    {
        // Zero or less means 6% of the shorter side, so a 100 by 40 plate gets a 2.4 unit bevel.
        double b = bevel > 0 ? bevel : Math.Min(w, h) * 0.06;
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}" rx="{N(rx)}" fill="{fill}" {Line(lw)}/>""");
        // The outline is centred on the edge and covers lw / 2 inside it, so both bevel bands
        // start that far in and leave the line's colour untouched.
        s.Add($"""<path d="M{N(x + lw / 2)} {N(y + lw / 2)} H{N(x + w - lw / 2)} L{N(x + w - b)} {N(y + b)} H{N(x + b)} V{N(y + h - b)} L{N(x + lw / 2)} {N(y + h - lw / 2)} Z" fill="{Highlight}" fill-opacity="0.16"/>""");
        s.Add($"""<path d="M{N(x + lw / 2)} {N(y + h - lw / 2)} L{N(x + b)} {N(y + h - b)} H{N(x + w - b)} V{N(y + b)} L{N(x + w - lw / 2)} {N(y + lw / 2)} V{N(y + h - lw / 2)} Z" fill="#000000" fill-opacity="0.22"/>""");
    }

    /// <summary>A domed rivet head.</summary>
    public static void Rivet(Sketch s, double cx, double cy, double r, string fill = "url(#brass)")
    {
        // The outline follows the radius but stops thinning at 1.5, which is reached at a radius
        // of 5, so tiny rivets keep a visible edge.
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r)}" fill="{fill}" stroke="{Ink}" stroke-width="{N(Math.Max(1.5, r * 0.3))}"/>""");
        s.Add($"""<circle cx="{N(cx - r * 0.3)}" cy="{N(cy - r * 0.3)}" r="{N(r * 0.35)}" fill="{Highlight}" fill-opacity="0.7"/>""");
    }

    /// <summary>Rivets along the inside of a rectangle's edges, every pitch units or so.</summary>
    public static void RivetRow(Sketch s, double x0, double y0, double x1, double y1, double r, double pitch, string fill = "url(#brass)")
    {
        // Rivets follow one straight line from (x0, y0) to (x1, y1), measured by its longer axis
        // rather than its true length. The pitch must be positive and is adjusted to fit: 100
        // units at pitch 30 round to 3 gaps of 33.3.
        int n = Math.Max(1, (int)Math.Round(Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0)) / pitch));
        // The loop includes n, so both ends get a rivet and 3 gaps make 4 rivets.
        for (int i = 0; i <= n; i++) Rivet(s, x0 + (x1 - x0) * i / n, y0 + (y1 - y0) * i / n, r, fill);
    }

    /// <summary>A slotted screw head, its slot turned by angle degrees.</summary>
    public static void Screw(Sketch s, double cx, double cy, double r, double angle, double lw)
    {
        s.Def("screwSteel", """<linearGradient id="screwSteel" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#e2e6e9"/><stop offset="0.55" stop-color="#80888f"/><stop offset="1" stop-color="#b4bbc1"/></linearGradient>""");
        // The shadow goes in before the head, which hides all but the crescent at the lower right.
        s.Add($"""<circle cx="{N(cx + r * 0.12)}" cy="{N(cy + r * 0.16)}" r="{N(r * 1.12)}" fill="#000000" fill-opacity="0.35"/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r)}" fill="url(#screwSteel)" {Line(lw)}/>""");
        s.Add($"""<circle cx="{N(cx - r * 0.3)}" cy="{N(cy - r * 0.32)}" r="{N(r * 0.32)}" fill="#ffffff" fill-opacity="0.55"/>""");
        // Half the slot's length is 0.78 of the radius; with its round caps of 0.13 it reaches
        // 0.91 and stays inside the head.
        double a = angle * Math.PI / 180, dx = Math.Cos(a) * r * 0.78, dy = Math.Sin(a) * r * 0.78;
        s.Add($"""<path d="M{N(cx - dx)} {N(cy - dy)} L{N(cx + dx)} {N(cy + dy)}" stroke="{Ink}" stroke-width="{N(r * 0.26)}" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{N(cx - dx + r * 0.06)} {N(cy - dy + r * 0.14)} L{N(cx + dx + r * 0.06)} {N(cy + dy + r * 0.14)}" stroke="#ffffff" stroke-opacity="0.35" stroke-width="{N(r * 0.07)}" stroke-linecap="round"/>""");
    }

    /// <summary>A threaded hole left where a screw came out.</summary>
    public static void ScrewHole(Sketch s, double cx, double cy, double r, double lw)
    {
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r)}" fill="#14100c" {Line(lw)}/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r * 0.62)}" fill="none" stroke="#6f767c" stroke-opacity="0.6" stroke-width="{N(r * 0.14)}" stroke-dasharray="{N(r * 0.35)} {N(r * 0.25)}"/>""");
        // Sweep flag 0 takes the arc from lower left through the bottom and right to upper right,
        // lighting the edge that faces the light.
        s.Add($"""<path d="M{N(cx - r * 0.7)} {N(cy + r * 0.7)} A{N(r)} {N(r)} 0 0 0 {N(cx + r * 0.7)} {N(cy - r * 0.7)}" fill="none" stroke="{Highlight}" stroke-opacity="0.3" stroke-width="{N(r * 0.16)}"/>""");
    }

    /// <summary>The outline of a toothed wheel: teeth trapezoids between the root and tip circles.</summary>
    public static string GearPath(double cx, double cy, double tip, double root, int teeth, double phaseDegrees = 0)
    {
        var d = new StringBuilder();
        // Tooth 0 is centred on the phase angle, pointing right at phase 0. The tooth count must
        // be at least 1, since with zero the loop adds no points and only "Z" comes back.
        double step = 2 * Math.PI / teeth, phase = phaseDegrees * Math.PI / 180;
        for (int i = 0; i < teeth; i++)
        {
            double a = phase + i * step;
            (double, double) P(double angle, double r) => (cx + Math.Cos(angle) * r, cy + Math.Sin(angle) * r);
            // Fractions of one tooth step: the base spans 0.44 and the tip 0.28, leaving 0.56 for
            // the gap. With 12 teeth a step is 30 degrees, so the base is 13.2 and the tip 8.4
            // degrees wide.
            var pts = new[] { P(a - step * 0.5, root), P(a - step * 0.22, root), P(a - step * 0.14, tip), P(a + step * 0.14, tip), P(a + step * 0.22, root) };
            for (int j = 0; j < pts.Length; j++)
                d.Append(i == 0 && j == 0 ? "M" : "L").Append(N(pts[j].Item1)).Append(' ').Append(N(pts[j].Item2)).Append(' ');
        }
        // Z also draws the last gap, from the final tooth's base back to the starting root point.
        return d.Append('Z').ToString();
    }

    /// <summary>A brass gear with spokes and a hub; spokes 0 gives a solid web with a ring.</summary>
    public static void Gear(Sketch s, double cx, double cy, double r, int teeth, double lw, double phase = 0, int spokes = 4, string fill = "url(#brass)")
    {
        // Teeth are 13% of the radius but at least 8 deep, and the band inside them follows a
        // similar rule below. At radius 100 the root circle is 87 and the windows end at 73.
        double tooth = Math.Max(8, r * 0.13);
        s.Add($"""<path d="{GearPath(cx, cy, r, r - tooth, teeth, phase)}" fill="{fill}" {Line(lw)}/>""");
        double rim = r - tooth - Math.Max(8, r * 0.14);
        // With both minimums in force a radius of 36 gives a rim of exactly 20, so gears that size
        // or smaller get the solid web whatever spokes says.
        if (spokes > 0 && rim > 20)
        {
            // Windows between the spokes show the dark behind.
            double hub = Math.Max(10, r * 0.22);
            for (int i = 0; i < spokes; i++)
            {
                // Windows use the same phase as the teeth, so spokes turn with the wheel and the
                // first one lines up with tooth 0. The highlight arc at the end ignores phase,
                // because the light stays put.
                double a0 = (phase + 360.0 * i / spokes) * Math.PI / 180, a1 = (phase + 360.0 * (i + 1) / spokes) * Math.PI / 180;
                // Each window gives up this angle on both sides, so a spoke is twice the gap wide.
                // At rim 73 the gap is about 0.23 radians, leaving four windows of roughly 64
                // degrees each.
                double gap = 0.16 + 10 / rim * 0.5, aa = a0 + gap, ab = a1 - gap;
                double hb = hub + 6;
                string P(double a, double rr) => $"{N(cx + Math.Cos(a) * rr)} {N(cy + Math.Sin(a) * rr)}";
                // The large-arc flag is fixed at 0, so a window must sweep less than 180 degrees,
                // which takes at least two spokes.
                s.Add($"""<path d="M{P(aa, hb)} L{P(aa, rim)} A{N(rim)} {N(rim)} 0 0 1 {P(ab, rim)} L{P(ab, hb)} Z" fill="#140d08" stroke="{Ink}" stroke-width="{N(lw * 0.7)}" stroke-linejoin="round"/>""");
            }
            s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(hub)}" fill="url(#brass)" {Line(lw * 0.8)}/>""");
        }
        else
        {
            s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(Math.Max(6, rim))}" fill="none" stroke="{Ink}" stroke-opacity="0.45" stroke-width="{N(lw * 0.6)}"/>""");
        }
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(Math.Max(4, r * 0.08))}" fill="{IronDark}" {Line(lw * 0.6)}/>""");
        // Lit upper-left teeth, shaded lower-right rim.
        s.Add($"""<path d="M{N(cx - (r - tooth) * 0.92)} {N(cy - (r - tooth) * 0.1)} A{N(r - tooth)} {N(r - tooth)} 0 0 1 {N(cx + (r - tooth) * 0.1)} {N(cy - (r - tooth) * 0.92)}" fill="none" stroke="{Highlight}" stroke-opacity="0.55" stroke-width="{N(lw * 0.9)}" stroke-linecap="round"/>""");
    }

    /// <summary>Short curved strokes around a turning wheel: the marks of motion in a sequence still.</summary>
    public static void Spin(Sketch s, double cx, double cy, double r, double lw, bool clockwise = true)
    {
        for (int i = 0; i < 2; i++)
        {
            // The two arcs start half a turn apart and each sweeps 0.9 radians, about 52 degrees.
            // Clockwise, the first runs from -60 to about -8 degrees; the sweep flag below must
            // agree with this sign.
            double a0 = (i * 180 + (clockwise ? -60 : 60)) * Math.PI / 180, a1 = a0 + (clockwise ? 1 : -1) * 0.9;
            string P(double a) => $"{N(cx + Math.Cos(a) * r)} {N(cy + Math.Sin(a) * r)}";
            var (hx, hy) = (cx + Math.Cos(a1) * r, cy + Math.Sin(a1) * r);
            // A quarter turn from the radius, in the direction of travel, gives the tangent at the
            // arc's end.
            double ta = a1 + (clockwise ? 1 : -1) * Math.PI / 2;
            s.Add($"""<path d="M{P(a0)} A{N(r)} {N(r)} 0 0 {(clockwise ? 1 : 0)} {P(a1)}" fill="none" stroke="{Highlight}" stroke-opacity="0.85" stroke-width="{N(lw)}" stroke-linecap="round"/>""");
            Arrowhead(s, hx, hy, ta, lw * 3.2, Highlight);
        }
    }

    /// <summary>A small filled arrowhead pointing along angle (radians).</summary>
    public static void Arrowhead(Sketch s, double x, double y, double angle, double size, string fill)
    {
        // The given point lies inside the head: the base is one size behind it and the tip 0.3 of
        // a size ahead, so the head overlaps the end of the stroke. At size 16 the tip is 4.8
        // beyond the point.
        double bx = x - Math.Cos(angle) * size, by = y - Math.Sin(angle) * size;
        double px = -Math.Sin(angle) * size * 0.55, py = Math.Cos(angle) * size * 0.55;
        s.Add($"""<path d="M{N(x + Math.Cos(angle) * size * 0.3)} {N(y + Math.Sin(angle) * size * 0.3)} L{N(bx + px)} {N(by + py)} L{N(bx - px)} {N(by - py)} Z" fill="{fill}" fill-opacity="0.9"/>""");
    }

    /// <summary>Straight motion strokes with an arrowhead: a thing moving along (dx, dy).</summary>
    public static void Moving(Sketch s, double x, double y, double dx, double dy, double lw)
    {
        s.Add($"""<path d="M{N(x)} {N(y)} L{N(x + dx)} {N(y + dy)}" stroke="{Highlight}" stroke-opacity="0.85" stroke-width="{N(lw)}" stroke-linecap="round"/>""");
        Arrowhead(s, x + dx, y + dy, Math.Atan2(dy, dx), lw * 3.2, Highlight);
    }

    /// <summary>Hum: nested arcs beside a running thing, opening away from it.</summary>
    public static void Hum(Sketch s, double x, double y, double r, double lw, bool right)
    {
        for (int i = 0; i < 3; i++)
        {
            // Radii grow as r, 1.55r and 2.1r around the same centre, while opacity falls from 0.9
            // through 0.65 to 0.4, so the hum fades outward.
            double rr = r + i * r * 0.55, sx = right ? 1 : -1;
            double a = 0.7;
            s.Add($"""<path d="M{N(x + sx * Math.Cos(a) * rr)} {N(y - Math.Sin(a) * rr)} A{N(rr)} {N(rr)} 0 0 {(right ? 1 : 0)} {N(x + sx * Math.Cos(a) * rr)} {N(y + Math.Sin(a) * rr)}" fill="none" stroke="#ffe7a8" stroke-opacity="{N(0.9 - i * 0.25)}" stroke-width="{N(lw)}" stroke-linecap="round"/>""");
        }
    }

    /// <summary>A lightning mark (electricity) as a shape, no text.</summary>
    public static void Bolt(Sketch s, double cx, double cy, double h, string fill, double lw)
    {
        // The points are laid out on a figure 100 high and 52 wide centred on zero, so h is the
        // finished height, before the outline. At h 50 the top point lands at (cx + 4, cy - 25).
        double k = h / 100;
        string P(double x, double y) => $"{N(cx + x * k)} {N(cy + y * k)}";
        s.Add($"""<path d="M{P(8, -50)} L{P(-26, 6)} L{P(-2, 6)} L{P(-10, 50)} L{P(26, -10)} L{P(2, -10)} Z" fill="{fill}" {Line(lw)}/>""");
    }

    /// <summary>A round indicator lamp in a brass bezel; lit, it glows.</summary>
    public static void Lamp(Sketch s, double cx, double cy, double r, string colour, bool lit, double lw)
    {
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r * 1.45)}" fill="url(#brass)" {Line(lw)}/>""");
        if (lit)
        {
            // The id is the colour without its first character, so "#ffb030" gives
            // "lampGlowffb030" and each hex colour has its own gradient. Pass colours in # form,
            // as other spellings would lose a letter.
            s.Def($"lampGlow{colour[1..]}", $"""<radialGradient id="lampGlow{colour[1..]}" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="{colour}" stop-opacity="0.7"/><stop offset="1" stop-color="{colour}" stop-opacity="0"/></radialGradient>""");
            // Added after the bezel and before the lens, so the glow tints the brass and spills
            // past it, 2.6 radii against 1.45, without veiling the lens.
            s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r * 2.6)}" fill="url(#lampGlow{colour[1..]})"/>""");
        }
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r)}" fill="{colour}" fill-opacity="{(lit ? "1" : "0.4")}" {Line(lw * 0.8)}/>""");
        // An unlit lens is mostly transparent over the brass, so this black layer is what makes it
        // look dark.
        if (!lit) s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r)}" fill="#000000" fill-opacity="0.45"/>""");
        s.Add($"""<circle cx="{N(cx - r * 0.35)}" cy="{N(cy - r * 0.35)}" r="{N(r * 0.3)}" fill="#ffffff" fill-opacity="{(lit ? "0.85" : "0.35")}"/>""");
    }
}
