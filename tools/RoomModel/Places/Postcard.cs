using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The postcard seen through the magnifier (stage 69). Its tiny print, enlarged, is two little
/// drawings in a row each: a ladder leading up and away into the sky, a door leading home.
/// </summary>
public sealed class Postcard : IPlace
{
    private const double LensX = 540, LensY = 790, LensR = 250;
    private const string Print = "#4a3220";

    public IEnumerable<Art> Pictures()
    {
        var s = new Sketch();
        Shell.Wallpaper(s, 0, 0, Side, Side, 250);
        // The card as it hangs on the wall, much closer.
        s.Group("translate(540 540) scale(4.7) translate(-734 -163)", g => DeskArt.Postcard(g, new Pen(0.3)));
        Magnifier(s);
        Shell.Finish(s);
        yield return s.Named("s069");
    }

    private static void Magnifier(Sketch s)
    {
        // Handle first, so the rim lies over its neck.
        s.Add($"""<path d="M{LensX + 190} {LensY + 190} L{LensX + 420} {LensY + 420}" stroke="{Ink}" stroke-width="74" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{LensX + 190} {LensY + 190} L{LensX + 420} {LensY + 420}" stroke="#7a4a26" stroke-width="62" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{LensX + 200} {LensY + 186} L{LensX + 410} {LensY + 396}" stroke="#a8744a" stroke-width="12" stroke-linecap="round" stroke-opacity="0.7"/>""");
        s.Def("lensClip", $"""<clipPath id="lensClip"><circle cx="{LensX}" cy="{LensY}" r="{LensR}"/></clipPath>""");
        s.Add($"""<g clip-path="url(#lensClip)">""");
        s.Add($"""<circle cx="{LensX}" cy="{LensY}" r="{LensR}" fill="#f4e9cc"/>""");
        // Magnified print above and below the two drawings, to show it goes on.
        foreach (double y in new[] { LensY - 228, LensY + 228 })
            s.Add($"""<path d="M{LensX - 260} {y} L{LensX + 260} {y}" stroke="{Print}" stroke-width="14" stroke-dasharray="38 22" stroke-opacity="0.5"/>""");
        LadderAway(s, LensX - 170, LensY - 160);
        DoorHome(s, LensX - 170, LensY + 44);
        s.Add($"""<circle cx="{LensX}" cy="{LensY}" r="{LensR}" fill="url(#glass)"/>""");
        s.Add($"""<path d="M{LensX - 222} {LensY - 60} A230 230 0 0 1 {LensX - 120} {LensY - 196}" fill="none" stroke="#ffffff" stroke-width="16" stroke-linecap="round" stroke-opacity="0.55"/>""");
        s.Add("</g>");
        s.Add($"""<circle cx="{LensX}" cy="{LensY}" r="{LensR + 14}" fill="none" stroke="{Ink}" stroke-width="40"/>""");
        s.Add($"""<circle cx="{LensX}" cy="{LensY}" r="{LensR + 14}" fill="none" stroke="url(#brass)" stroke-width="28"/>""");
        s.Add($"""<circle cx="{LensX}" cy="{LensY}" r="{LensR}" fill="none" stroke="{BrassDark}" stroke-width="4"/>""");
    }

    private static string Ink2(double w) => $"stroke=\"{Print}\" stroke-width=\"{N(w)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"";

    /// <summary>A ladder up to an open trapdoor, an arrow, a sky with a bird: the ladder leads away.</summary>
    private static void LadderAway(Sketch s, double x, double y)
    {
        // Trapdoor frame at the top, light coming through, the ladder below it.
        s.Add($"""<path d="M{x - 30} {y} L{x + 70} {y}" fill="none" {Ink2(9)}/>""");
        s.Add($"""<path d="M{x + 70} {y} L{x + 100} {y - 34}" fill="none" {Ink2(7)}/>""");
        s.Add($"""<path d="M{x} {y + 4} L{x} {y + 120} M{x + 40} {y + 4} L{x + 40} {y + 120}" fill="none" {Ink2(7)}/>""");
        for (int i = 0; i < 4; i++)
            s.Add($"""<path d="M{x} {y + 24 + i * 28} L{x + 40} {y + 24 + i * 28}" fill="none" {Ink2(6)}/>""");
        s.Add($"""<path d="M{x + 8} {y - 14} L{x + 2} {y - 34} M{x + 22} {y - 14} L{x + 22} {y - 38} M{x + 36} {y - 14} L{x + 42} {y - 34}" fill="none" {Ink2(4)}/>""");
        Arrow(s, x + 110, y + 60);
        // The sky far off: a cloud, a bird, hills low down.
        double cx = x + 270;
        s.Add($"""<path d="M{cx - 50} {y + 40} q0 -28 28 -28 q10 -24 38 -16 q26 -6 30 22 q22 4 18 22 Z" fill="none" {Ink2(6)}/>""");
        s.Add($"""<path d="M{cx - 30} {y + 90} q14 -14 26 0 q12 -14 26 0" fill="none" {Ink2(6)}/>""");
        s.Add($"""<path d="M{cx + 20} {y + 118} q10 -10 20 0 q10 -10 20 0" fill="none" {Ink2(5)}/>""");
    }

    /// <summary>A door, an arrow, a little house with smoke from its chimney: the door leads home.</summary>
    private static void DoorHome(Sketch s, double x, double y)
    {
        s.Add($"""<path d="M{x - 20} {y + 140} L{x - 20} {y + 30} Q{x + 20} {y - 10} {x + 60} {y + 30} L{x + 60} {y + 140} Z" fill="none" {Ink2(7)}/>""");
        s.Add($"""<circle cx="{x + 44}" cy="{y + 90}" r="6" fill="{Print}"/>""");
        s.Add($"""<path d="M{x - 40} {y + 140} L{x + 80} {y + 140}" fill="none" {Ink2(7)}/>""");
        Arrow(s, x + 110, y + 80);
        double hx = x + 270, hy = y + 140;
        s.Add($"""<path d="M{hx - 60} {hy} L{hx - 60} {hy - 70} L{hx} {hy - 120} L{hx + 60} {hy - 70} L{hx + 60} {hy} Z" fill="none" {Ink2(7)}/>""");
        s.Add($"""<path d="M{hx - 12} {hy} L{hx - 12} {hy - 40} L{hx + 12} {hy - 40} L{hx + 12} {hy}" fill="none" {Ink2(6)}/>""");
        s.Add($"""<path d="M{hx + 30} {hy - 96} L{hx + 30} {hy - 120} L{hx + 44} {hy - 120} L{hx + 44} {hy - 84}" fill="none" {Ink2(6)}/>""");
        s.Add($"""<path d="M{hx + 38} {hy - 130} q-10 -10 0 -18 q10 -8 0 -16" fill="none" {Ink2(4)}/>""");
        // A heart over the roof: home, not just a house.
        s.Add($"""<path d="M{hx} {hy - 58} q-22 -18 -10 -30 q8 -6 10 4 q2 -10 10 -4 q12 12 -10 30 Z" fill="#a8382a" fill-opacity="0.85" stroke="{Print}" stroke-width="3"/>""");
    }

    private static void Arrow(Sketch s, double x, double y) =>
        s.Add($"""<path d="M{x} {y} L{x + 70} {y} M{x + 50} {y - 18} L{x + 72} {y} L{x + 50} {y + 18}" fill="none" {Ink2(8)}/>""");
}
