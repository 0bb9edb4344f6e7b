using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.WestProps;

namespace RoomModel.Places;

/// <summary>
/// The west window, drawn in the sill view's units (S20): a tall sash window set deep into the wall,
/// an evening sky and roofs beyond, red curtains tied back, and the deep sill with the tall vase on
/// the left and box 1 on the right. The wall view draws the same window small.
/// </summary>
public static class WindowParts
{
    public const double Lw = 6;
    // The opening in the wall, the glass, the sill's top and front.
    public const double OpenX0 = 150, OpenX1 = 930, GlassX0 = 214, GlassX1 = 866, SillBack = 600, SillTop = 700, SillFront = 790, SillBottom = 850;
    /// <summary>Where things stand on the sill.</summary>
    public const double Foot = 684;
    public const double VaseX = 258, BoxX0 = 560, BoxX1 = 900;

    public static void Draw(Sketch s, double top = -400, bool wall = true, bool things = true, BoxLid.State box = BoxLid.State.Shut)
    {
        if (wall)
        {
            // The wall round the opening, the wainscot below the sill.
            Shell.Wallpaper(s, -200, top - 100, Side + 400, SillBottom - top + 100, 130);
            Rect(s, -200, SillBottom, Side + 400, 600, "url(#wood)", 0);
            Grain(s, -200, SillBottom + 20, Side + 400, 400, 10, 20, 3, 0.15, across: true);
        }
        // The deep reveal: plaster sides lit from the left, the glass set back in it.
        Path(s, $"M{OpenX0} {top} H{OpenX1} V{SillTop} H{OpenX0} Z", "#cfc2a2", Lw);
        Path(s, $"M{OpenX0} {top} L{GlassX0} {top + 40} V{SillBack} L{OpenX0} {SillTop} Z", "#e2d6b8", 0);
        Path(s, $"M{OpenX1} {top} L{GlassX1} {top + 40} V{SillBack} L{OpenX1} {SillTop} Z", "#a89a7c", 0);
        Sky(s, top + 40, SillBack);
        Sash(s, top + 40, SillBack);
        // The sill: a deep walnut board seen a little from above, its front edge, its apron and brackets.
        Path(s, $"M{OpenX0 - 40} {SillTop} L{GlassX0 - 20} {SillBack} H{GlassX1 + 20} L{OpenX1 + 40} {SillTop} Z", "url(#woodLight)", Lw);
        Grain(s, GlassX0, SillBack + 8, GlassX1 - GlassX0, SillTop - SillBack - 16, 4, 19, 2.5, 0.2, across: true);
        Stroke(s, $"M{GlassX0 - 10} {SillBack + 6} H{GlassX1 + 10}", "#000000", 10, 0.3);
        Shell.Glow(s, 420, SillBack + 40, 300, 60);
        Rect(s, OpenX0 - 60, SillTop, OpenX1 - OpenX0 + 120, SillFront - SillTop, "url(#woodLight)", Lw, 6);
        Grain(s, OpenX0 - 54, SillTop + 6, OpenX1 - OpenX0 + 108, SillFront - SillTop - 12, 4, 21, 2.5, 0.25, across: true);
        Stroke(s, $"M{OpenX0 - 50} {SillTop + 8} H{OpenX1 + 50}", Highlight, 4, 0.45);
        Rect(s, OpenX0 - 40, SillFront, OpenX1 - OpenX0 + 80, SillBottom - SillFront, "url(#woodDark)", Lw, 4);
        foreach (var x in new[] { OpenX0 + 30, OpenX1 - 30 })
            Path(s, $"M{x - 26} {SillBottom} H{x + 26} V{SillBottom + 30} Q{x + 26} {SillBottom + 110} {x - 26} {SillBottom + 130} Z", "url(#wood)", Lw);
        Curtains(s, top);
        if (!things) return;
        Window.Vase.Draw(s);
        Window.Box1Area.Draw(s, (int)box);
    }

    /// <summary>An evening sky over a row of roofs, seen through the glass.</summary>
    private static void Sky(Sketch s, double y0, double y1)
    {
        s.Def("dusk", """<linearGradient id="dusk" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#6f8fa6"/><stop offset="0.55" stop-color="#c9c2a8"/><stop offset="1" stop-color="#f1c98a"/></linearGradient>""");
        Rect(s, GlassX0, y0, GlassX1 - GlassX0, y1 - y0, "url(#dusk)", 0);
        Shell.Glow(s, 380, y1 - 150, 260, 150);
        // Roofs and chimneys against the light, a tree on the right.
        double r = y1 - 150;
        Path(s, $"M{GlassX0} {r + 40} L{GlassX0 + 90} {r - 10} L{GlassX0 + 180} {r + 40} V{r + 20} H{GlassX0 + 230} V{r - 40} H{GlassX0 + 254} V{r + 10} L{GlassX0 + 340} {r - 50} L{GlassX0 + 460} {r + 30} H{GlassX0 + 520} L{GlassX0 + 580} {r - 20} L{GlassX1} {r + 20} V{y1} H{GlassX0} Z", "#5d5360", 0);
        Path(s, $"M{GlassX0 + 300} {r + 60} H{GlassX0 + 320} V{r + 90} H{GlassX0 + 300} Z M{GlassX0 + 120} {r + 70} H{GlassX0 + 140} V{r + 96} H{GlassX0 + 120} Z", "#f3d08a", 0, "fill-opacity=\"0.85\"");
        s.Add($"""<ellipse cx="{GlassX1 - 70}" cy="{r - 40}" rx="110" ry="130" fill="#4a5248"/>""");
        Rect(s, GlassX1 - 78, r + 50, 16, 140, "#3a3030", 0);
    }

    /// <summary>The sash frames and glazing bars, with a cool gleam on the panes.</summary>
    private static void Sash(Sketch s, double y0, double y1)
    {
        double w = GlassX1 - GlassX0, mid = (y0 + y1) / 2;
        for (int i = 1; i < 3; i++)
        {
            double x = GlassX0 + w * i / 3;
            Rect(s, x - 8, y0, 16, y1 - y0, "url(#wood)", Lw * 0.6);
        }
        for (double y = y0 + (mid - y0) / 2; y < y1; y += (mid - y0) / 2)
            if (Math.Abs(y - mid) > 1) Rect(s, GlassX0, y - 7, w, 14, "url(#wood)", Lw * 0.6);
        Rect(s, GlassX0 - 6, mid - 18, w + 12, 36, "url(#woodLight)", Lw * 0.8);
        Rect(s, GlassX0 - 18, y0 - 10, w + 36, y1 - y0 + 20, "none", 0, 0, $"stroke=\"{WalnutDark}\" stroke-width=\"28\"");
        Rect(s, GlassX0 - 4, y0 + 4, w + 8, y1 - y0 - 8, "none", Lw);
        Rect(s, GlassX0, y0, w, y1 - y0, "url(#glass)", 0, 0, "fill-opacity=\"0.6\"");
        Path(s, $"M{GlassX0 + 40} {y1 - 20} L{GlassX0 + 200} {y0 + 40} L{GlassX0 + 250} {y0 + 40} L{GlassX0 + 90} {y1 - 20} Z", "#ffffff", 0, "fill-opacity=\"0.08\"");
        // The sash lock on the meeting rail.
        Rect(s, 520, mid - 28, 40, 20, "url(#brass)", 3, 4);
    }

    /// <summary>Deep red curtains on a brass rod, drawn back to either side and tied.</summary>
    private static void Curtains(Sketch s, double top)
    {
        s.Def("curtain", """<linearGradient id="curtain" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#5e1a12"/><stop offset="0.5" stop-color="#9a3222"/><stop offset="1" stop-color="#5e1a12"/></linearGradient>""");
        foreach (var side in new[] { -1, 1 })
        {
            double edge = side < 0 ? OpenX0 - 170 : OpenX1 + 170, inner = side < 0 ? OpenX0 + 16 : OpenX1 - 16, tie = SillTop - 180;
            string d = $"M{edge} {top - 20} H{inner} Q{inner - side * 10} {tie - 200} {inner - side * 90} {tie} Q{inner - side * 60} {tie + 120} {inner - side * 40} {SillTop + 110} H{edge} Z";
            Path(s, d, "url(#curtain)", Lw);
            for (int i = 1; i < 4; i++)
            {
                double f = edge + (inner - edge) * i / 4.0;
                Stroke(s, $"M{N(f)} {top} Q{N(f - side * 20)} {tie - 100} {N(f - side * i * 12)} {tie} Q{N(f - side * 4)} {tie + 100} {N(f + side * 6)} {SillTop + 100}", "#3e0f0a", 8, 0.45);
            }
            // The tie-back: a gold cord with a tassel.
            double tx = (edge + inner - side * 90) / 2;
            Stroke(s, $"M{edge} {tie - 20} Q{tx} {tie + 30} {inner - side * 86} {tie - 6}", Ink, 16);
            Stroke(s, $"M{edge} {tie - 20} Q{tx} {tie + 30} {inner - side * 86} {tie - 6}", Brass, 10);
            Path(s, $"M{tx - 12} {tie + 14} H{tx + 12} L{tx + 20} {tie + 80} H{tx - 20} Z", "url(#brass)", 3);
        }
        // The rod and its finials.
        Rect(s, OpenX0 - 190, top - 40, OpenX1 - OpenX0 + 380, 22, "url(#brass)", Lw * 0.8, 11);
        foreach (var x in new[] { OpenX0 - 196, OpenX1 + 196 }) Circle(s, x, top - 29, 22, "url(#brass)", Lw * 0.8);
    }

    /// <summary>The tall vase: a deep sea-green glaze with a cream band and a brass rim, its foot at (cx, foot).</summary>
    public static void Vase(Sketch s, double cx, double foot, double k)
    {
        double h = 480 * k;
        Shell.ShadowUnder(s, cx + 30 * k, foot, 110 * k, 18 * k);
        string body = $"M{N(cx - 44 * k)} {N(foot)} Q{N(cx - 52 * k)} {N(foot - 20 * k)} {N(cx - 86 * k)} {N(foot - 110 * k)} Q{N(cx - 118 * k)} {N(foot - 220 * k)} {N(cx - 58 * k)} {N(foot - 320 * k)} Q{N(cx - 34 * k)} {N(foot - 360 * k)} {N(cx - 34 * k)} {N(foot - 420 * k)} Q{N(cx - 34 * k)} {N(foot - 456 * k)} {N(cx - 56 * k)} {N(foot - h)} H{N(cx + 56 * k)} Q{N(cx + 34 * k)} {N(foot - 456 * k)} {N(cx + 34 * k)} {N(foot - 420 * k)} Q{N(cx + 34 * k)} {N(foot - 360 * k)} {N(cx + 58 * k)} {N(foot - 320 * k)} Q{N(cx + 118 * k)} {N(foot - 220 * k)} {N(cx + 86 * k)} {N(foot - 110 * k)} Q{N(cx + 52 * k)} {N(foot - 20 * k)} {N(cx + 44 * k)} {N(foot)} Z";
        s.Def("glaze", """<linearGradient id="glaze" x1="0" y1="0" x2="1" y2="0.3"><stop offset="0" stop-color="#4f8a86"/><stop offset="0.55" stop-color="#2c5a5a"/><stop offset="1" stop-color="#173434"/></linearGradient>""");
        Path(s, body, "url(#glaze)", Lw * k);
        // A cream band round the belly with a little leaf pattern.
        s.Def("vaseBand", $"""<clipPath id="vaseBand"><path d="{body}"/></clipPath>""");
        s.Add($"""<g clip-path="url(#vaseBand)">""");
        Rect(s, cx - 130 * k, foot - 250 * k, 260 * k, 60 * k, "url(#paper)", 0);
        for (int i = -3; i <= 3; i++)
            Path(s, $"M{N(cx + i * 30 * k)} {N(foot - 220 * k)} q{N(10 * k)} {N(-22 * k)} {N(22 * k)} 0 q{N(-10 * k)} {N(22 * k)} {N(-22 * k)} 0 Z", Lacquer, 0);
        Stroke(s, $"M{N(cx - 130 * k)} {N(foot - 250 * k)} H{N(cx + 130 * k)} M{N(cx - 130 * k)} {N(foot - 190 * k)} H{N(cx + 130 * k)}", Brass, 5 * k);
        // Light on the left of the glaze, shade on the right.
        Path(s, $"M{N(cx - 70 * k)} {N(foot - 120 * k)} Q{N(cx - 96 * k)} {N(foot - 220 * k)} {N(cx - 50 * k)} {N(foot - 300 * k)}", "none", 0, $"stroke=\"{Highlight}\" stroke-width=\"{N(14 * k)}\" stroke-opacity=\"0.35\" stroke-linecap=\"round\"");
        Rect(s, cx + 30 * k, foot - h, 100 * k, h, "#000000", 0, 0, "fill-opacity=\"0.18\"");
        s.Add("</g>");
        Path(s, body, "none", Lw * k);
        // The mouth: a brass rim and the dark inside.
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(foot - h)}" rx="{N(58 * k)}" ry="{N(14 * k)}" fill="url(#brass)" {Line(Lw * k * 0.8)}/>""");
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(foot - h)}" rx="{N(42 * k)}" ry="{N(8 * k)}" fill="#140c07"/>""");
    }

    /// <summary>
    /// Box 1 on the sill: a walnut box with a brass-bound lid, a clock face on the lid's front and four
    /// little dial windows with a push button on its front, as its dial view shows it.
    /// </summary>
    /// <remarks>
    /// Opened (its dials still showing the code, or its token taken), the lid stands up behind it on
    /// its hinges with the clock face turned to the wall, and the velvet shows where the lid lay: with
    /// the brass token in its hollow, or the hollow empty.
    /// </remarks>
    public static void Box1(Sketch s, double x0, double x1, double foot, BoxLid.State state = BoxLid.State.Shut)
    {
        double w = x1 - x0, h = w * 0.62, top = foot - h, lid = h * 0.3;
        Shell.ShadowUnder(s, (x0 + x1) / 2 + 24, foot, w * 0.6, 22);
        if (state != BoxLid.State.Shut)
        {
            double up = top - h * 0.62;
            Path(s, $"M{N(x0 + 14)} {N(up)} H{N(x1 - 14)} L{N(x1 + 6)} {N(top + 8)} H{N(x0 - 6)} Z", "url(#woodLight)", Lw);
            Path(s, $"M{N(x0 + 34)} {N(up + 18)} H{N(x1 - 34)} L{N(x1 - 16)} {N(top)} H{N(x0 + 16)} Z", "url(#velvet)", Lw * 0.7);
        }
        Rect(s, x0, top + lid, w, h - lid, "url(#wood)", Lw);
        Grain(s, x0 + 6, top + lid + 6, w - 12, h - lid - 12, 3, 56, 2.5, 0.25, across: true);
        if (state != BoxLid.State.Shut)
        {
            OpenTop(s, x0, x1, top, lid, state == BoxLid.State.Full);
            foreach (var x in new[] { x0 - 8, x1 - 22 }) Rect(s, x, foot - 34, 30, 34, "url(#brass)", Lw * 0.5, 3);
            Front(s, x0, w, h, top, lid, foot);
            return;
        }
        Rect(s, x0 - 8, top, w + 16, lid, "url(#woodLight)", Lw, 4);
        Stroke(s, $"M{x0} {top + 6} H{x1}", Highlight, 4, 0.5);
        // Brass corners, the clock face on the lid, the dial windows and the button.
        foreach (var x in new[] { x0 - 8, x1 - 22 })
        {
            Rect(s, x, top + lid, 30, 34, "url(#brass)", Lw * 0.5, 3);
            Rect(s, x, foot - 34, 30, 34, "url(#brass)", Lw * 0.5, 3);
        }
        double cx = (x0 + x1) / 2, fy = top + lid / 2;
        Circle(s, cx, fy, lid * 0.36, "url(#paper)", Lw * 0.6);
        Stroke(s, $"M{cx} {fy} V{fy - lid * 0.24} M{cx} {fy} L{cx + lid * 0.17} {fy + lid * 0.05}", Ink, Math.Max(2, w / 110));
        Front(s, x0, w, h, top, lid, foot);
    }

    // The open box's top seen over its front: walnut walls round the velvet, the token in its hollow or the hollow bare.
    private static void OpenTop(Sketch s, double x0, double x1, double top, double lid, bool token)
    {
        double cx = (x0 + x1) / 2;
        Rect(s, x0 - 8, top + 4, x1 - x0 + 16, lid - 4, "url(#woodLight)", Lw, 4);
        Rect(s, x0 + 14, top + 12, x1 - x0 - 28, lid - 20, "url(#velvet)", Lw * 0.6, 3);
        Rect(s, x0 + 14, top + 12, x1 - x0 - 28, (lid - 20) * 0.4, "#000000", 0, 3, "fill-opacity=\"0.35\"");
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(top + lid * 0.58)}" rx="{N(lid * 0.62)}" ry="{N(lid * 0.26)}" fill="#0c140f"/>""");
        if (!token) return;
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(top + lid * 0.5)}" rx="{N(lid * 0.56)}" ry="{N(lid * 0.24)}" fill="url(#brass)" {Line(Lw * 0.5)}/>""");
        s.Add($"""<ellipse cx="{N(cx)}" cy="{N(top + lid * 0.5)}" rx="{N(lid * 0.34)}" ry="{N(lid * 0.13)}" fill="none" stroke="{BrassDark}" stroke-width="3"/>""");
    }

    // The box's front below the lid: four little dial windows and the push button.
    private static void Front(Sketch s, double x0, double w, double h, double top, double lid, double foot)
    {
        double cx = x0 + w / 2;
        double dw = w * 0.13, dh = dw * 1.4, gap = (w - 4 * dw) / 5.6, dy = top + lid + (h - lid) * 0.16;
        for (int i = 0; i < 4; i++)
        {
            double dx = x0 + gap * 1.3 + i * (dw + gap);
            Rect(s, dx, dy, dw, dh, "#2a1b11", 0, dw * 0.18, $"stroke=\"{Brass}\" stroke-width=\"{N(Lw * 0.5)}\"");
            Circle(s, dx + dw / 2, dy + dh * 0.45, dw * 0.34, "#f6ecd2", 0);
            Stroke(s, $"M{N(dx + dw / 2)} {N(dy + dh * 0.45)} V{N(dy + dh * 0.45 - dw * 0.24)}", Ink, Math.Max(1.5, dw * 0.07));
        }
        Circle(s, cx, foot - (h - lid) * 0.2, w * 0.045, "url(#brass)", Lw * 0.5);
    }
}
