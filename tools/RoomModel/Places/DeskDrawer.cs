using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>The desk's top drawer pulled out, seen from above: with the flashlight (stage 34), empty (35).</summary>
public sealed class DeskDrawer : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    /// <summary>The flashlight lying in the drawer, its red cap on.</summary>
    public static readonly DrawnPart Flashlight = DrawnPart.Of(Frame.Layout, s => s.Group("rotate(-6 540 540) translate(324 324) scale(2.7)", g => EastProps.Flashlight(g, withCap: true)));
    public static readonly PlaceName FlashlightName = PlaceName.Of(() => Flashlight, "the flashlight", "懐中電灯", "손전등", "手電筒");

    public IEnumerable<Art> Pictures()
    {
        yield return Draw(withFlashlight: true).Named("s034");
        yield return Draw(withFlashlight: false).Named("s035");
    }

    private static Sketch Draw(bool withFlashlight)
    {
        var s = new Sketch();
        s.Add("""<rect x="0" y="0" width="1080" height="1080" fill="url(#woodDark)"/>""");
        // The desk top beyond, its front edge, and the dark slot the drawer came out of.
        s.Add("""<rect x="0" y="0" width="1080" height="110" fill="url(#woodLight)"/>""");
        Grain(s, 0, 10, 1080, 90, 4, "#835634");
        s.Add($"""<rect x="-10" y="104" width="1100" height="46" fill="url(#wood)" {Line(5)}/>""");
        s.Add("""<path d="M0 114 L1080 114" stroke="#c89a6c" stroke-opacity="0.6" stroke-width="4"/>""");
        s.Add($"""<rect x="-10" y="150" width="1100" height="90" fill="url(#dark)" {Line(5)}/>""");
        // Drawer: back, sides opening towards us, the bottom, the front.
        s.Add($"""<path d="M190 196 L890 196 L890 236 L190 236 Z" fill="url(#woodLight)" {Line(5)}/>""");
        s.Add($"""<path d="M190 236 L890 236 L968 800 L112 800 Z" fill="#b88456" {Line(5)}/>""");
        Grain(s, 210, 270, 660, 500, 7, "#9a6a40");
        s.Add("""<path d="M190 236 L222 262 L156 776 L112 800 Z" fill="#7a4e2e"/>""");
        s.Add("""<path d="M890 236 L858 262 L924 776 L968 800 Z" fill="#8f5e38"/>""");
        s.Add("""<path d="M222 262 L858 262 L890 236 L190 236 Z" fill="#6b4428"/>""");
        s.Add($"""<path d="M190 236 L890 236 L968 800 L112 800 Z" fill="none" {Line(5)}/>""");
        s.Add($"""<path d="M150 174 L190 196 L190 236 L112 800 L80 800 L150 174 Z" fill="url(#wood)" {Line(5)}/>""");
        s.Add($"""<path d="M930 174 L890 196 L890 236 L968 800 L1000 800 L930 174 Z" fill="url(#wood)" {Line(5)}/>""");
        // Odds and ends lying at the sides: a pencil, a blank sheet folded once.
        Pencil(s);
        s.Add($"""<g transform="rotate(8 790 700)"><rect x="720" y="650" width="150" height="104" rx="3" fill="url(#paper)" {Line(3.5)}/><path d="M720 700 L870 700" stroke="#c8b48a" stroke-width="3"/></g>""");
        if (withFlashlight)
        {
            Shell.ShadowUnder(s, 548, 636, 200, 34);
            Flashlight.Draw(s);
        }
        // The drawer front, its top edge towards us, the pull as on the desk.
        s.Add($"""<path d="M80 800 L1000 800 L1010 836 L70 836 Z" fill="url(#woodLight)" {Line(5)}/>""");
        s.Add($"""<rect x="60" y="834" width="960" height="260" rx="10" fill="url(#wood)" {Line(6)}/>""");
        s.Add("""<path d="M74 1080 L74 850 L1006 850" fill="none" stroke="#d9a877" stroke-opacity="0.5" stroke-width="6"/>""");
        s.Add($"""<ellipse cx="540" cy="960" rx="120" ry="70" fill="url(#brass)" {Line(6)}/>""");
        s.Add($"""<circle cx="540" cy="960" r="44" fill="url(#brass)" {Line(6)}/><circle cx="526" cy="946" r="13" fill="{Highlight}" fill-opacity="0.85"/>""");
        Shell.Finish(s);
        return s;
    }

    private static void Pencil(Sketch s)
    {
        s.Group("rotate(-14 330 720)", g =>
        {
            g.Add($"""<rect x="200" y="706" width="230" height="26" fill="#c9a04e" {Line(3.5)}/>""");
            g.Add("""<path d="M200 712 L430 712" stroke="#fff0b0" stroke-opacity="0.6" stroke-width="4"/>""");
            g.Add($"""<path d="M430 706 L476 719 L430 732 Z" fill="#e8c89a" {Line(3.5)}/><path d="M464 715.5 L476 719 L464 722.5 Z" fill="#2a2a2a"/>""");
            g.Add($"""<rect x="176" y="706" width="26" height="26" fill="#c8322a" {Line(3.5)}/>""");
        });
    }

    /// <summary>Faint grain lines across a board.</summary>
    public static void Grain(Sketch s, double x, double y, double w, double h, int lines, string colour)
    {
        for (int i = 0; i < lines; i++)
        {
            double yy = y + h * (i + 0.5) / lines, a = h / lines * 0.25 * (i % 2 == 0 ? 1 : -1);
            s.Add($"""<path d="M{N(x)} {N(yy)} C{N(x + w * 0.3)} {N(yy - a)} {N(x + w * 0.6)} {N(yy + a)} {N(x + w)} {N(yy - a * 0.5)}" fill="none" stroke="{colour}" stroke-opacity="0.55" stroke-width="3"/>""");
        }
    }
}
