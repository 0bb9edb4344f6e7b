/*
 * Builds SVG fragments for the small pickups, plus the dial figures and glows that other drawings
 * use. The pickup methods append shapes to the caller's Sketch back to front, at fixed icon
 * coordinates, so placing and scaling belong to the caller: the east wall shows Battery through a
 * frame of scale 0.62. Gradients declared here are registered with Def by the method that uses
 * them, but the brass paint is only referenced, so the finished drawing has to supply it.
 * FigurePath adds nothing to a sketch; it returns path data to be stroked, and throws for any
 * other figure.
 */
using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// Outline widths for a drawing that is also shown smaller: the wall view draws the desk and the
/// compartment at a fraction of their zoomed size, and a boost keeps their ink readable there.
/// </summary>
public readonly record struct Pen(double Boost)
{
    /// <summary>A view of the thing's own size.</summary>
    public static readonly Pen Zoom = new(1);

    /// <summary>
    /// Returns stroke attributes to splice into a tag: with a boost of 1.6, W(2.5) is Line(4). A
    /// default Pen has a Boost of 0, which passes 0 to Line, so construct one or use Zoom.
    /// </summary>
    public string W(double px) => Line(px * Boost);
    /// <summary>
    /// The same scaling as a bare number, for a width that needs its own attribute or enters a
    /// calculation.
    /// </summary>
    public double Px(double px) => px * Boost;
}

/// <summary>The small things of the east wall that the player picks up, drawn like their inventory icons.</summary>
public static class EastProps
{
    /// <summary>
    /// The id inside the markup must match both the name given to Def and the url(#silver)
    /// references; the same holds for the paints below.
    /// </summary>
    public const string Silver = """<linearGradient id="silver" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#f7f7f4"/><stop offset="0.55" stop-color="#a9acad"/><stop offset="1" stop-color="#dcdedd"/></linearGradient>""";
    public const string Steel = """<linearGradient id="steel" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#d5dade"/><stop offset="0.55" stop-color="#7d858c"/><stop offset="1" stop-color="#b9c0c6"/></linearGradient>""";
    public const string FuseGlass = """<linearGradient id="fuseGlass" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f4fbff" stop-opacity="0.95"/><stop offset="1" stop-color="#a8c8d8" stop-opacity="0.8"/></linearGradient>""";
    public const string PrismGlass = """<linearGradient id="prismGlass" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#eef9ff"/><stop offset="1" stop-color="#7fb8d8"/></linearGradient>""";

    /// <summary>The flashlight lying on its side, head to the right, in the icon's 160 units (body 22..136, 40..120).</summary>
    public static void Flashlight(Sketch s, bool withCap)
    {
        // The tail reaches x = 14, left of the body range in the summary, so a tight frame must
        // allow for it. The body is painted next and covers its right end.
        s.Add($"""<rect x="14" y="66" width="12" height="28" rx="4" fill="#2c352d" {Line(2.5)}/>""");
        s.Add($"""<rect x="22" y="64" width="78" height="32" rx="8" fill="#3e4a3f" {Line(2.5)}/>""");
        for (int i = 0; i < 5; i++)
            s.Add($"""<line x1="{30 + i * 5}" y1="68" x2="{30 + i * 5}" y2="92" stroke="#243026" stroke-width="1.6"/>""");
        s.Add("""<rect x="30" y="68" width="62" height="6" rx="3" fill="#ffffff" fill-opacity="0.25"/>""");
        s.Add($"""<rect x="56" y="59" width="16" height="8" rx="2" fill="url(#brass)" {Line(1.8)}/>""");
        s.Add($"""<path d="M98 58 L126 48 L126 112 L98 102 Z" fill="url(#brass)" {Line(2.5)}/>""");
        s.Add("""<path d="M102 60 L122 53" stroke="#fff6dc" stroke-opacity="0.6" stroke-width="3" stroke-linecap="round"/>""");
        s.Add($"""<ellipse cx="128" cy="80" rx="8" ry="32" fill="#fff6c8" {Line(2.5)}/>""");
        // The cap is painted over the finished head and lens instead of replacing them. Its curved
        // front reaches x = 141 at mid-height, past the lens edge at 136, so nothing of the lens
        // shows.
        if (!withCap) return;
        s.Add($"""<path d="M94 52 L136 40 Q146 80 136 120 L94 108 Z" fill="#c8322a" {Line(2.5)}/>""");
        s.Add("""<path d="M102 56 L132 48" stroke="#ffffff" stroke-opacity="0.4" stroke-width="4" stroke-linecap="round"/>""");
        s.Add("""<path d="M96 104 L134 114" stroke="#6e1512" stroke-opacity="0.5" stroke-width="3" stroke-linecap="round"/>""");
    }

    /// <summary>The small silver key, bow to the left, in the icon's units (30..124, 60..100).</summary>
    public static void SilverKey(Sketch s)
    {
        s.Def("silver", Silver);
        // Ink silhouettes go down first and the silver shapes lie on them 2 units smaller on each
        // side (stroke 14 against 10), which leaves the outline. Move or resize both together.
        s.Add($"""<circle cx="48" cy="80" r="20" fill="none" stroke="{Ink}" stroke-width="14"/>""");
        s.Add($"""<rect x="66" y="73" width="60" height="14" rx="4" fill="{Ink}"/>""");
        s.Add($"""<rect x="100" y="82" width="12" height="20" rx="2" fill="{Ink}"/><rect x="112" y="82" width="12" height="15" rx="2" fill="{Ink}"/>""");
        s.Add("""<circle cx="48" cy="80" r="20" fill="none" stroke="url(#silver)" stroke-width="10"/>""");
        s.Add("""<rect x="68" y="75" width="56" height="10" rx="3" fill="url(#silver)"/>""");
        // The teeth start at y = 84, inside the shank that ends at 85, so they cover the ink
        // between and the key reads as one piece.
        s.Add("""<rect x="102" y="84" width="8" height="16" rx="1.5" fill="url(#silver)"/><rect x="114" y="84" width="8" height="11" rx="1.5" fill="url(#silver)"/>""");
        s.Add("""<path d="M36 70 A16 16 0 0 1 52 64" fill="none" stroke="#ffffff" stroke-width="3" stroke-linecap="round" stroke-opacity="0.8"/>""");
    }

    /// <summary>The cartridge fuse lying level, in the icon's units (24..136, 58..102).</summary>
    public static void Fuse(Sketch s)
    {
        s.Def("fuseGlass", FuseGlass).Def("steel", Steel);
        s.Add($"""<rect x="44" y="62" width="72" height="36" rx="6" fill="url(#fuseGlass)" {Line(2.5)}/>""");
        // T mirrors the first control point about (80, 80), so the wire rises to y = 75 in the
        // left half and dips to 85 in the right.
        s.Add("""<path d="M46 80 Q62 70 80 80 T114 80" fill="none" stroke="#8a5a2a" stroke-width="3"/>""");
        s.Add("""<rect x="50" y="66" width="60" height="6" rx="3" fill="#ffffff" fill-opacity="0.6"/>""");
        // The end caps come after the glass and wire because they overlap the tube by 6 units at
        // each end and hide the wire's ends.
        s.Add($"""<rect x="24" y="58" width="26" height="44" rx="5" fill="url(#steel)" {Line(2.5)}/>""");
        s.Add($"""<rect x="110" y="58" width="26" height="44" rx="5" fill="url(#steel)" {Line(2.5)}/>""");
        s.Add("""<path d="M30 64 L30 96 M116 64 L116 96" stroke="#ffffff" stroke-opacity="0.5" stroke-width="3" stroke-linecap="round"/>""");
    }

    /// <summary>The dynamo battery standing up, gauge at empty, in the icon's units (30..146, 36..132).</summary>
    public static void Battery(Sketch s)
    {
        // The crank is drawn before the case, which then covers its inner end. Both strokes share
        // one path; the wider ink leaves a 2 unit rim around the brass.
        s.Add($"""<path d="M130 76 L146 76 M146 64 L146 88" stroke="{Ink}" stroke-width="11" stroke-linecap="round"/>""");
        s.Add("""<path d="M130 76 L146 76 M146 64 L146 88" stroke="url(#brass)" stroke-width="7" stroke-linecap="round"/>""");
        s.Add($"""<rect x="30" y="36" width="100" height="96" rx="10" fill="#4b5a68" {Line(3)}/>""");
        s.Add("""<rect x="36" y="40" width="88" height="8" rx="4" fill="#ffffff" fill-opacity="0.2"/>""");
        s.Add("""<rect x="34" y="118" width="92" height="10" rx="4" fill="#000000" fill-opacity="0.2"/>""");
        // The chord from 50 to 110 is twice the radius, so the arc is an exact half circle about
        // (80, 72).
        s.Add("""<path d="M50 72 A30 30 0 0 1 110 72 Z" fill="#f3ead2" stroke="#2a2a2a" stroke-width="2"/>""");
        s.Add("""<path d="M54 66 A26 26 0 0 1 66 50" fill="none" stroke="#d04a3a" stroke-width="5"/>""");
        s.Add("""<path d="M94 50 A26 26 0 0 1 106 66" fill="none" stroke="#4aa05a" stroke-width="5"/>""");
        // The needle is about 26 units long and points 30 degrees above level to the left, into
        // the red band. Another reading keeps the length: straight up would end at (80, 44).
        s.Add("""<path d="M80 70 L57.5 57.0" stroke="#1a1a1a" stroke-width="3" stroke-linecap="round"/>""");
        s.Add($"""<circle cx="80" cy="104" r="12" fill="url(#brass)" {Line(2)}/>""");
        s.Add("""<path d="M74 104 L86 104" stroke="#5a3a20" stroke-width="3" stroke-linecap="round"/>""");
    }

    /// <summary>The glass prism standing on its base (a triangle face), in the icon's units (26..134, 28..124).</summary>
    public static void Prism(Sketch s)
    {
        s.Def("prismGlass", PrismGlass);
        s.Add($"""<path d="M80 28 L134 124 L26 124 Z" fill="url(#prismGlass)" {Line(3)}/>""");
        // The inner edges meet at (96, 110) and end on the outline's corners, so a change to the
        // triangle must be repeated here.
        s.Add("""<path d="M80 28 L96 110 L134 124 M96 110 L26 124" fill="none" stroke="#5d93b3" stroke-width="2.5" stroke-opacity="0.8"/>""");
        s.Add("""<path d="M78 40 L40 112" stroke="#ffffff" stroke-width="4" stroke-linecap="round" stroke-opacity="0.8"/>""");
    }

    /// <summary>The strokes of a painted figure (4, 6, 3 or 8) in a 40 × 70 box, as on the dials.</summary>
    public static string FigurePath(int figure) => figure switch
    {
        3 => "M4 4 L36 4 M36 4 L36 35 M4 35 L36 35 M36 35 L36 66 M4 66 L36 66",
        4 => "M4 4 L4 35 M4 35 L36 35 M36 4 L36 35 M36 35 L36 66",
        6 => "M4 4 L36 4 M4 4 L4 35 M4 35 L36 35 M4 35 L4 66 M4 66 L36 66 M36 35 L36 66",
        8 => "M4 4 L36 4 M36 4 L36 35 M36 35 L36 66 M4 66 L36 66 M4 35 L4 66 M4 4 L4 35 M4 35 L36 35",
        _ => throw new ArgumentOutOfRangeException(nameof(figure)),
    };

    /// <summary>An ellipse of light, its colour given, fading out.</summary>
    public static void Light(Sketch s, string id, string colour, double cx, double cy, double rx, double ry, double opacity, string? transform = null)
    {
        // The radius is half the bounding box, so the fade follows the ellipse to its rim. An
        // opacity of 0.22 gives 0.22 at the centre, 0.077 at 55 percent and 0 at the edge. Lights
        // that differ in colour or opacity need different ids within one drawing, because the
        // ellipse finds its paint by id.
        s.Def(id, $"""<radialGradient id="{id}" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="{colour}" stop-opacity="{N(opacity)}"/><stop offset="0.55" stop-color="{colour}" stop-opacity="{N(opacity * 0.35)}"/><stop offset="1" stop-color="{colour}" stop-opacity="0"/></radialGradient>""");
        string t = transform is null ? "" : $" transform=\"{transform}\"";
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(cy)}" rx="{N(rx)}" ry="{N(ry)}" fill="url(#{id})"{t}/>""");
    }
}
