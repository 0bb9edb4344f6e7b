using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Drawing;

/// <summary>
/// The parts every view of the room shares, so that the four walls and their close views look like
/// one room: the wall seen straight on (ceiling, wallpaper, chair rail, wainscot, skirting, floor),
/// the wallpaper seen close, and the last touches (lamp light, vignette).
/// </summary>
public static class Shell
{
    /// <summary>Where the wall meets the floor on a wall view (S1..S4): furniture stands on this line.</summary>
    public const double FloorLine = 840;
    /// <summary>The top of the wainscot on a wall view.</summary>
    public const double WainscotTop = 620;
    /// <summary>The bottom of the ceiling band on a wall view.</summary>
    public const double CeilingLine = 70;

    /// <summary>The bare wall of a wall view; draw the furniture on it, then <see cref="Finish"/>.</summary>
    public static void Wall(Sketch s)
    {
        // Ceiling and cornice.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{CeilingLine}" fill="{Plaster}"/>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{CeilingLine}" fill="#000000" fill-opacity="0.18"/>""");
        s.Add($"""<rect x="0" y="{CeilingLine - 14}" width="{Side}" height="14" fill="url(#woodLight)" {Line(3)}/>""");
        Wallpaper(s, 0, CeilingLine, Side, WainscotTop - CeilingLine, 54);
        // Chair rail and wainscot panels.
        s.Add($"""<rect x="0" y="{WainscotTop}" width="{Side}" height="{FloorLine - WainscotTop}" fill="url(#wood)"/>""");
        for (int i = 0; i < 5; i++)
        {
            double x = 24 + i * 210;
            s.Add($"""<rect x="{x}" y="{WainscotTop + 38}" width="186" height="{FloorLine - WainscotTop - 84}" rx="6" fill="none" stroke="{WalnutDark}" stroke-width="5"/>""");
            s.Add($"""<rect x="{x + 3}" y="{WainscotTop + 41}" width="180" height="{FloorLine - WainscotTop - 90}" rx="5" fill="none" stroke="#9a6a44" stroke-opacity="0.5" stroke-width="2"/>""");
        }
        s.Add($"""<rect x="0" y="{WainscotTop - 10}" width="{Side}" height="22" fill="url(#woodLight)" {Line(3)}/>""");
        s.Add($"""<rect x="0" y="{FloorLine - 26}" width="{Side}" height="26" fill="url(#woodDark)" {Line(3)}/>""");
        Floor(s, FloorLine, Side);
    }

    /// <summary>Floor boards from y0 down to y1, running towards the viewer.</summary>
    public static void Floor(Sketch s, double y0, double y1)
    {
        s.Add($"""<rect x="0" y="{N(y0)}" width="{Side}" height="{N(y1 - y0)}" fill="url(#floor)"/>""");
        const double vanishX = 540, vanishY = -900;
        for (int i = -8; i <= 8; i++)
        {
            double xTop = 540 + i * 78;
            double t = (y1 - vanishY) / (y0 - vanishY);
            double xBottom = vanishX + (xTop - vanishX) * t;
            s.Add($"""<line x1="{N(xTop)}" y1="{N(y0)}" x2="{N(xBottom)}" y2="{N(y1)}" stroke="#2e1c10" stroke-width="3" stroke-opacity="0.6"/>""");
        }
    }

    /// <summary>The wallpaper: a muted green with thin stripes and a small diamond between them; pitch scales it for close views.</summary>
    public static void Wallpaper(Sketch s, double x, double y, double w, double h, double pitch)
    {
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}" fill="url(#wallpaper)"/>""");
        s.Def($"paperStripes{N(pitch)}", $"""<pattern id="paperStripes{N(pitch)}" x="0" y="0" width="{N(pitch)}" height="{N(pitch * 1.6)}" patternUnits="userSpaceOnUse"><rect x="0" y="0" width="{N(pitch * 0.06)}" height="{N(pitch * 1.6)}" fill="{WallpaperLight}" fill-opacity="0.55"/><path d="M{N(pitch * 0.5)} {N(pitch * 0.5)} l{N(pitch * 0.09)} {N(pitch * 0.3)} l-{N(pitch * 0.09)} {N(pitch * 0.3)} l-{N(pitch * 0.09)} -{N(pitch * 0.3)} z" fill="{WallpaperLight}" fill-opacity="0.45"/></pattern>""");
        s.Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}" fill="url(#paperStripes{N(pitch)})"/>""");
    }

    /// <summary>A soft shadow on the floor or wall under a thing (an ellipse of the shadow paint).</summary>
    public static void ShadowUnder(Sketch s, double cx, double cy, double rx, double ry) =>
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(cy)}" rx="{N(rx)}" ry="{N(ry)}" fill="url(#shadow)"/>""");

    /// <summary>Warm light where a lamp shines.</summary>
    public static void Glow(Sketch s, double cx, double cy, double rx, double ry) =>
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(cy)}" rx="{N(rx)}" ry="{N(ry)}" fill="url(#glow)"/>""");

    /// <summary>The last touch of every stage and close-up: the corners fall off into shadow.</summary>
    public static void Finish(Sketch s) =>
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#vignette)"/>""");
}
