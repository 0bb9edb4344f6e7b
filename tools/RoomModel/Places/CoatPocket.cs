using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The camel overcoat in the closet, close at its hip pocket: the flap unbuttoned and turned up on
/// its red lining, the wooden handle standing in the pocket, or the pocket empty.
/// </summary>
public sealed class CoatPocket : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    /// <summary>The wooden handle standing in the pocket's mouth.</summary>
    public static readonly DrawnPart WoodenHandle = DrawnPart.Of(Frame.Layout, s => Handle(s, 470, Mouth + 90, -62));
    /// <summary>The pocket and the handle in it; the handle taken (flag 90), the close view shows the pocket empty.</summary>
    public static readonly Seen PocketSeen = new("the coat's pocket and the wooden handle in it", Sight.On([91, 92], 90),
        Sight.HiddenOn(182, "on the hanging coat the pocket's flap is buttoned down: what it holds is inside, out of sight"))
        { DrawnBy = () => [WoodenHandle, ClosetOpen.CoatArea] };
    public static readonly PlaceName WoodenHandleName = PlaceName.Of(() => WoodenHandle, "the wooden handle", "木の取っ手", "나무 손잡이", "木製把手");
    private const double Mouth = 560;

    public const string Cloth = "#9a7446", ClothDark = "#6e5030", ClothLight = "#b8925e", Lining = "#8e2c22";

    public IEnumerable<Art> Pictures()
    {
        yield return Pocket(withHandle: true).Named("s091");
        yield return Pocket(withHandle: false).Named("s092");
    }

    /// <summary>The coat's cloth: a warm camel with a faint herringbone, pitch the size of its weave.</summary>
    public static string Tweed(Sketch s, double pitch)
    {
        string id = $"tweed{N(pitch)}";
        double p = pitch, h = pitch / 2;
        s.Def(id, $"""<pattern id="{id}" x="0" y="0" width="{N(p)}" height="{N(p)}" patternUnits="userSpaceOnUse"><path d="M0 {N(h)} L{N(h)} 0 M{N(h)} {N(p)} L{N(p)} {N(h)} M{N(h)} 0 L{N(p)} {N(h)} M0 {N(h)} L{N(h)} {N(p)}" stroke="#3e2a14" stroke-opacity="0.16" stroke-width="{N(p * 0.09)}"/><circle cx="{N(h)}" cy="{N(h)}" r="{N(p * 0.06)}" fill="#e8c890" fill-opacity="0.2"/></pattern>""");
        return $"url(#{id})";
    }

    /// <summary>Shading for cloth lit from the upper left.</summary>
    public static void ClothShade(Sketch s) =>
        s.Def("clothShade", """<linearGradient id="clothShade" x1="0" y1="0" x2="0.5" y2="1"><stop offset="0" stop-color="#ffffff" stop-opacity="0.14"/><stop offset="0.5" stop-color="#000000" stop-opacity="0"/><stop offset="1" stop-color="#000000" stop-opacity="0.3"/></linearGradient>""");

    private static Sketch Pocket(bool withHandle)
    {
        var s = new Sketch();
        ClothShade(s);
        string tweed = Tweed(s, 34);
        // The coat's front: cloth, the buttoned edge at the left and a seam down the right.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="{Cloth}"/>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="{tweed}"/>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#clothShade)"/>""");
        s.Add($"""<path d="M96 -10 Q110 540 84 1090" fill="none" stroke="{ClothDark}" stroke-width="7"/>""");
        s.Add($"""<path d="M96 -10 Q110 540 84 1090 L-10 1090 V-10 Z" fill="#000000" fill-opacity="0.12"/>""");
        foreach (double y in new[] { 170.0, 760.0 })
        {
            s.Add($"""<circle cx="48" cy="{y + 6}" r="36" fill="#000000" fill-opacity="0.3"/>""");
            s.Add($"""<circle cx="44" cy="{y}" r="34" fill="#4a3220" {Line(5)}/>""");
            foreach (var (dx, dy) in new[] { (-9, -9), (9, -9), (-9, 9), (9, 9) })
                s.Add($"""<circle cx="{44 + dx}" cy="{y + dy}" r="5" fill="#1e140d"/>""");
        }
        s.Add($"""<path d="M1000 -10 Q984 540 1010 1090" fill="none" stroke="{ClothDark}" stroke-width="5" stroke-dasharray="14 10"/>""");

        const double x0 = 220, x1 = 880, mouth = Mouth;
        // The flap, unbuttoned and folded up: its red lining shows, its button hole at the top.
        s.Add($"""<path d="M{x0 + 10} {mouth + 12} L{x0 + 30} 370 Q{(x0 + x1) / 2} 340 {x1 - 30} 370 L{x1 - 10} {mouth + 12} Z" fill="#000000" fill-opacity="0.3" transform="translate(10 10)"/>""");
        s.Add($"""<path d="M{x0 + 10} {mouth + 12} L{x0 + 30} 370 Q{(x0 + x1) / 2} 340 {x1 - 30} 370 L{x1 - 10} {mouth + 12} Z" fill="{Lining}" {Line(6)}/>""");
        s.Add($"""<path d="M{x0 + 40} {mouth - 14} L{x0 + 54} 392 Q{(x0 + x1) / 2} 366 {x1 - 54} 392 L{x1 - 40} {mouth - 14}" fill="none" stroke="#c25a44" stroke-opacity="0.6" stroke-width="4"/>""");
        for (double x = x0 + 80; x < x1 - 60; x += 60)
            s.Add($"""<path d="M{N(x)} 400 Q{N(x + 14)} 470 {N(x + 4)} {mouth}" fill="none" stroke="#000000" stroke-opacity="0.12" stroke-width="10"/>""");
        s.Add($"""<ellipse cx="{(x0 + x1) / 2}" cy="392" rx="30" ry="9" fill="#2a0e0a" {Line(3)}/>""");
        // The pocket's mouth, dark inside.
        s.Add($"""<path d="M{x0 + 8} {mouth} Q{(x0 + x1) / 2} {mouth - 26} {x1 - 8} {mouth} Q{(x0 + x1) / 2} {mouth + 120} {x0 + 8} {mouth} Z" fill="url(#dark)" {Line(5)}/>""");
        if (withHandle) WoodenHandle.Draw(s);
        // The pocket's front, sewn on, its stitching and a soft fold.
        string front = $"M{x0} {mouth} Q{(x0 + x1) / 2} {mouth + 90} {x1} {mouth} L{x1 + 6} 1010 Q{(x0 + x1) / 2} 1040 {x0 - 6} 1010 Z";
        s.Add($"""<path d="{front}" fill="#000000" fill-opacity="0.3" transform="translate(12 14)"/>""");
        s.Add($"""<path d="{front}" fill="{Cloth}" {Line(6)}/>""");
        s.Add($"""<path d="{front}" fill="{tweed}"/>""");
        s.Add($"""<path d="{front}" fill="url(#clothShade)"/>""");
        s.Add($"""<path d="M{x0 + 26} {mouth + 34} Q{(x0 + x1) / 2} {mouth + 118} {x1 - 26} {mouth + 34} L{x1 - 20} 986 Q{(x0 + x1) / 2} 1014 {x0 + 20} 986 Z" fill="none" stroke="#e0c08a" stroke-opacity="0.7" stroke-width="4" stroke-dasharray="16 12"/>""");
        s.Add($"""<path d="M{x0 + 10} {mouth + 6} Q{(x0 + x1) / 2} {mouth + 96} {x1 - 10} {mouth + 6}" fill="none" stroke="{ClothLight}" stroke-opacity="0.8" stroke-width="6"/>""");
        s.Add($"""<path d="M380 {mouth + 120} Q420 {mouth + 260} 400 {mouth + 400}" fill="none" stroke="{ClothDark}" stroke-opacity="0.4" stroke-width="6"/>""");
        // The flap's button, waiting on the pocket below the mouth.
        s.Add($"""<circle cx="{(x0 + x1) / 2 + 4}" cy="{mouth + 136}" r="30" fill="#000000" fill-opacity="0.3"/>""");
        s.Add($"""<circle cx="{(x0 + x1) / 2}" cy="{mouth + 130}" r="28" fill="#4a3220" {Line(5)}/>""");
        foreach (var (dx, dy) in new[] { (-7, -7), (7, -7), (-7, 7), (7, 7) })
            s.Add($"""<circle cx="{(x0 + x1) / 2 + dx}" cy="{mouth + 130 + dy}" r="4" fill="#1e140d"/>""");
        Shell.Finish(s);
        return s;
    }

    /// <summary>The wooden handle as its icon shows it: a rounded bar with a square hole near its top end, stood in the pocket.</summary>
    public static void Handle(Sketch s, double footX, double footY, double degrees)
    {
        s.Def("handleWood", """<linearGradient id="handleWood" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#d69a5c"/><stop offset="0.55" stop-color="#a86a36"/><stop offset="1" stop-color="#6e4020"/></linearGradient>""");
        s.Group($"translate({N(footX)} {N(footY)}) rotate({N(degrees)})", g =>
        {
            g.Add("""<rect x="-20" y="-48" width="460" height="112" rx="56" fill="#000000" fill-opacity="0.35" transform="translate(10 14)"/>""");
            g.Add($"""<rect x="-20" y="-56" width="460" height="112" rx="56" fill="url(#handleWood)" {Line(6)}/>""");
            g.Add($"""<path d="M40 -30 H300" stroke="#f6d6a8" stroke-opacity="0.55" stroke-width="10" stroke-linecap="round"/>""");
            NorthProps.Grain(g, 0, -40, 420, 80, 4, 77, 3, 0.35, across: true);
            // The square hole that takes the rod's end, near the top.
            g.Add($"""<rect x="330" y="-30" width="60" height="60" rx="6" fill="#1a100a" {Line(5)}/>""");
            g.Add($"""<path d="M336 24 H384 V-24" fill="none" stroke="#f0c890" stroke-opacity="0.5" stroke-width="5"/>""");
        });
    }
}
