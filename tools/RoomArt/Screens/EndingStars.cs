using RoomModel.Drawing;
using RoomModel.Places;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomArt.Screens.ScreenParts;

namespace RoomArt.Screens;

/// <summary>
/// Ending 2, the way out up the rope ladder: out through the trapdoor onto the roof at night. The
/// hatch's walnut lid stands open, the study's lamp light comes up the hole with the ladder's top
/// rungs; beyond the ridge a river runs past the sleeping town under the stars and a crescent moon.
/// </summary>
public sealed class EndingStars : IScreen
{
    private const double RidgeY = 1012; // the eaves, where the roof drops away to the river
    // The hatch in the roof, in perspective: far edge, near edge.
    private const double FarY = 1084, FarX0 = 404, FarX1 = 676, NearY = 1262, NearX0 = 336, NearX1 = 744;

    public string Folder => "screens";

    public IEnumerable<Art> Pictures()
    {
        yield return Draw().Named("ending2");
    }

    private static Sketch Draw()
    {
        var s = Tall();
        Sky(s);
        Town(s);
        River(s);
        Roof(s);
        Chimney(s, 150, 880);
        Cat(s, 930, RidgeY - 2);
        Hatch(s);
        Board(s, Plaque.X, Plaque.Y, Plaque.W, Plaque.H, "heading", 51);
        Board(s, ButtonBoard.X, ButtonBoard.Y, ButtonBoard.W, ButtonBoard.H, "buttons", 52);
        Inlay(s, 120, 960, 1410);
        s.Add($"""<rect x="0" y="0" width="{Width}" height="{Height}" fill="url(#vignette)"/>""");
        return s;
    }

    private static void Sky(Sketch s)
    {
        s.Def("nightSky", """<linearGradient id="nightSky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#050b22"/><stop offset="0.6" stop-color="#14275a"/><stop offset="1" stop-color="#34558a"/></linearGradient>""");
        s.Def("milkyWay", """<radialGradient id="milkyWay" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#c8d4ff" stop-opacity="0.16"/><stop offset="1" stop-color="#c8d4ff" stop-opacity="0"/></radialGradient>""");
        s.Add($"""<rect x="0" y="0" width="{Width}" height="{RidgeY}" fill="url(#nightSky)"/>""");
        s.Add("""<ellipse cx="520" cy="560" rx="780" ry="150" fill="url(#milkyWay)" transform="rotate(-28 520 560)"/>""");
        Stars(s, 0, 0, Width, 960, 260, 11);
        Stars(s, 150, 380, 700, 260, 60, 12, 0.8);
        Moon(s, 850, 700, 54);
    }

    /// <summary>The town across the river: hills, roofs and a spire in the moonlight, a few windows still lit.</summary>
    private static void Town(Sketch s)
    {
        s.Add("""<path d="M0 900 Q200 840 420 880 T820 860 Q960 850 1080 880 V1000 H0 Z" fill="#1d3058" stroke="#0c1428" stroke-width="3"/>""");
        var rnd = new Random(21);
        double x = -20;
        while (x < Width)
        {
            double w = 60 + rnd.NextDouble() * 70, h = 40 + rnd.NextDouble() * 50, top = 960 - h;
            string roof = rnd.Next(3) == 0
                ? $"M{N(x)} {N(top + 20)} L{N(x + w / 2)} {N(top - 18)} L{N(x + w)} {N(top + 20)} V990 H{N(x)} Z"
                : $"M{N(x)} {N(top + 14)} L{N(x + 14)} {N(top)} H{N(x + w - 14)} L{N(x + w)} {N(top + 14)} V990 H{N(x)} Z";
            s.Add($"""<path d="{roof}" fill="#17223f" stroke="#0a1020" stroke-width="3" stroke-linejoin="round"/>""");
            s.Add($"""<path d="M{N(x + 6)} {N(top + 12)} L{N(x + 16)} {N(top + 2)}" stroke="#8fa2d6" stroke-opacity="0.35" stroke-width="3"/>""");
            if (rnd.NextDouble() < 0.5)
                s.Add($"""<rect x="{N(x + w * 0.6)}" y="{N(top - 22)}" width="12" height="26" fill="#17223f" stroke="#0a1020" stroke-width="2.5"/>""");
            int windows = rnd.Next(0, 3);
            for (int i = 0; i < windows; i++)
            {
                double wx = x + 12 + rnd.NextDouble() * (w - 30), wy = top + 26 + rnd.NextDouble() * (h - 36);
                s.Add($"""<rect x="{N(wx)}" y="{N(wy)}" width="10" height="13" fill="#ffd98a" fill-opacity="0.9"/>""");
                s.Add($"""<circle cx="{N(wx + 5)}" cy="{N(wy + 6)}" r="16" fill="url(#glow)" fill-opacity="0.6"/>""");
            }
            x += w - 4;
        }
        // The church spire above the roofs.
        s.Add("""<path d="M660 980 V860 H700 V980 Z M652 862 L680 760 L708 862 Z" fill="#17223f" stroke="#0a1020" stroke-width="3" stroke-linejoin="round"/>""");
        s.Add("""<circle cx="680" cy="892" r="10" fill="#ffd98a" fill-opacity="0.75"/>""");
        s.Add("""<path d="M680 760 V736 M672 746 H688" stroke="#0a1020" stroke-width="3"/>""");
    }

    /// <summary>The river between the town and the house, the moon's light broken on it.</summary>
    private static void River(Sketch s)
    {
        s.Def("river", """<linearGradient id="river" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3d5f92"/><stop offset="1" stop-color="#213a66"/></linearGradient>""");
        s.Add($"""<path d="M0 978 Q300 966 560 976 T1080 972 V{RidgeY + 4} H0 Z" fill="url(#river)" stroke="#0c1428" stroke-width="2.5"/>""");
        foreach (var (x, y, w) in new[] { (820.0, 984.0, 80.0), (846.0, 992.0, 56.0), (800.0, 1000.0, 110.0), (870.0, 1006.0, 40.0), (300.0, 990.0, 40.0), (520.0, 996.0, 30.0) })
            s.Add($"""<path d="M{N(x)} {N(y)} h{N(w)}" stroke="#e8eeff" stroke-opacity="0.55" stroke-width="3" stroke-linecap="round"/>""");
    }

    /// <summary>The house's own roof from its eaves up to the viewer: rows of slates, the nearer ones larger.</summary>
    private static void Roof(Sketch s)
    {
        s.Def("slates", """<linearGradient id="slates" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#4a4e63"/><stop offset="1" stop-color="#2a2c3a"/></linearGradient>""");
        s.Add($"""<rect x="0" y="{RidgeY}" width="{Width}" height="{Height - RidgeY}" fill="url(#slates)"/>""");
        const double vanishX = 540, vanishY = 700;
        double y = RidgeY + 18, step = 22;
        int row = 0;
        while (y < Height)
        {
            double next = y + step;
            s.Add($"""<path d="M0 {N(y)} H{Width}" stroke="{Ink}" stroke-opacity="0.8" stroke-width="{N(2 + step * 0.06)}"/>""");
            s.Add($"""<path d="M0 {N(y + 3)} H{Width}" stroke="#9aa4cc" stroke-opacity="0.25" stroke-width="2"/>""");
            // Joints between the slates of this row, pointing at the vanishing point; every other row half a slate across.
            double pitch = 80 * (y - vanishY) / (RidgeY - vanishY) * 0.55;
            for (double x = (row % 2) * pitch / 2 - pitch; x < Width + pitch; x += pitch)
            {
                double t = (next - vanishY) / (y - vanishY);
                double x2 = vanishX + (x - vanishX) * t;
                s.Add($"""<line x1="{N(x)}" y1="{N(y)}" x2="{N(x2)}" y2="{N(next)}" stroke="{Ink}" stroke-opacity="0.55" stroke-width="{N(1.5 + step * 0.04)}"/>""");
            }
            y = next;
            step *= 1.16;
            row++;
        }
        // The eaves: a copper gutter on iron brackets along the roof's far edge, catching the moon.
        s.Add($"""<rect x="0" y="{RidgeY - 4}" width="{Width}" height="22" rx="8" fill="#9a6a44" {Line(3)}/>""");
        s.Add($"""<path d="M0 {RidgeY + 1} H{Width}" stroke="#f0c8a0" stroke-opacity="0.55" stroke-width="4"/>""");
        s.Add($"""<path d="M0 {RidgeY + 13} H{Width}" stroke="#000000" stroke-opacity="0.35" stroke-width="4"/>""");
        for (double x = 60; x < Width; x += 160)
            s.Add($"""<rect x="{N(x)}" y="{RidgeY - 6}" width="10" height="26" rx="2" fill="url(#iron)" {Line(2)}/>""");
        // Moonlight on the slates, from the upper right.
        s.Add($"""<ellipse cx="860" cy="{RidgeY + 60}" rx="420" ry="160" fill="url(#moonHalo)" fill-opacity="0.5"/>""");
    }

    /// <summary>The neighbourhood cat, sitting on the gutter with its back to us, watching the moon.</summary>
    private static void Cat(Sketch s, double cx, double foot)
    {
        const string Fur = "#0d0b12";
        s.Add($"""<path d="M{N(cx - 26)} {N(foot)} Q{N(cx - 32)} {N(foot - 40)} {N(cx - 14)} {N(foot - 58)} Q{N(cx)} {N(foot - 66)} {N(cx + 14)} {N(foot - 58)} Q{N(cx + 32)} {N(foot - 40)} {N(cx + 26)} {N(foot)} Z" fill="{Fur}"/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(foot - 70)}" r="17" fill="{Fur}"/>""");
        s.Add($"""<path d="M{N(cx - 15)} {N(foot - 76)} L{N(cx - 13)} {N(foot - 96)} L{N(cx - 3)} {N(foot - 84)} Z M{N(cx + 15)} {N(foot - 76)} L{N(cx + 13)} {N(foot - 96)} L{N(cx + 3)} {N(foot - 84)} Z" fill="{Fur}"/>""");
        s.Add($"""<path d="M{N(cx + 22)} {N(foot - 4)} Q{N(cx + 58)} {N(foot + 2)} {N(cx + 54)} {N(foot + 30)}" fill="none" stroke="{Fur}" stroke-width="8" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{N(cx + 14)} {N(foot - 58)} Q{N(cx + 30)} {N(foot - 40)} {N(cx + 26)} {N(foot - 8)}" fill="none" stroke="#b9c8f0" stroke-opacity="0.4" stroke-width="3"/>""");
    }

    private static void Chimney(Sketch s, double x, double top)
    {
        const double w = 110;
        double bottom = RidgeY + 60;
        // Smoke drifting off with the night wind.
        s.Add($"""<path d="M{N(x + 50)} {N(top - 30)} Q{N(x + 20)} {N(top - 90)} {N(x + 70)} {N(top - 140)} Q{N(x + 120)} {N(top - 190)} {N(x + 90)} {N(top - 260)}" fill="none" stroke="#aab4d6" stroke-opacity="0.22" stroke-width="26" stroke-linecap="round"/>""");
        s.Add($"""<rect x="{N(x)}" y="{N(top)}" width="{w}" height="{N(bottom - top)}" fill="#4e2e26" {Line(4)}/>""");
        for (double y = top + 22; y < bottom; y += 22)
        {
            s.Add($"""<path d="M{N(x)} {N(y)} H{N(x + w)}" stroke="{Ink}" stroke-opacity="0.5" stroke-width="2"/>""");
            double off = ((int)((y - top) / 22) % 2) * 27;
            for (double bx = x + 27 + off; bx < x + w; bx += 54)
                s.Add($"""<path d="M{N(bx)} {N(y - 22)} V{N(y)}" stroke="{Ink}" stroke-opacity="0.5" stroke-width="2"/>""");
        }
        s.Add($"""<path d="M{N(x + w - 6)} {N(top + 4)} V{N(bottom)}" stroke="#b9c8f0" stroke-opacity="0.3" stroke-width="6"/>""");
        s.Add($"""<rect x="{N(x - 12)}" y="{N(top - 16)}" width="{w + 24}" height="22" rx="4" fill="#5a5e76" {Line(3.5)}/>""");
        s.Add($"""<path d="M{N(x + 30)} {N(top - 16)} V{N(top - 44)} H{N(x + 76)} V{N(top - 16)}" fill="#5a3428" {Line(3.5)}/>""");
        s.Add($"""<ellipse cx="{N(x + 53)}" cy="{N(top - 44)}" rx="24" ry="6" fill="#1a100a" {Line(2.5)}/>""");
    }

    /// <summary>The trapdoor's hatch: the lid propped up behind, the lit hole with the ladder's top rungs going down into the study.</summary>
    private static void Hatch(Sketch s)
    {
        // Lamp light welling up out of the hole.
        s.Def("lampUp", """<linearGradient id="lampUp" x1="0" y1="1" x2="0" y2="0"><stop offset="0" stop-color="#ffd98a" stop-opacity="0.32"/><stop offset="1" stop-color="#ffd98a" stop-opacity="0"/></linearGradient>""");
        s.Add($"""<ellipse cx="540" cy="{N((FarY + NearY) / 2)}" rx="440" ry="230" fill="url(#glow)"/>""");
        s.Add($"""<ellipse cx="540" cy="{N((FarY + NearY) / 2)}" rx="300" ry="150" fill="url(#glow)"/>""");
        s.Add($"""<path d="M{FarX0} {FarY} L{FarX0 - 60} 760 H{FarX1 + 60} L{FarX1} {FarY} Z" fill="url(#lampUp)"/>""");
        // The lid, swung up on its far hinges and leaning back a little.
        const double lidTop = 872;
        s.Add($"""<path d="M{FarX0 + 6} {FarY} L{FarX0 + 18} {lidTop} H{FarX1 - 18} L{FarX1 - 6} {FarY} Z" fill="url(#wood)" {Line(4.5)}/>""");
        for (double u = 0.25; u < 1; u += 0.25)
        {
            double xb = FarX0 + 6 + u * (FarX1 - FarX0 - 12), xt = FarX0 + 18 + u * (FarX1 - FarX0 - 36);
            s.Add($"""<path d="M{N(xb)} {FarY} L{N(xt)} {lidTop}" stroke="{Ink}" stroke-opacity="0.6" stroke-width="2.5"/>""");
        }
        Wood.Grain(s, FarX0 + 24, lidTop + 6, FarX1 - FarX0 - 48, FarY - lidTop - 12, 7, 53, 2, 0.3);
        foreach (double y in new[] { lidTop + 40, FarY - 44 })
        {
            s.Add($"""<rect x="{FarX0 + 20}" y="{N(y)}" width="{FarX1 - FarX0 - 40}" height="18" rx="4" fill="url(#iron)" {Line(2.5)}/>""");
            foreach (double rx in new[] { FarX0 + 40.0, 540.0, FarX1 - 40.0 })
                s.Add($"""<circle cx="{N(rx)}" cy="{N(y + 9)}" r="4" fill="{IronDark}"/>""");
        }
        // Lamp light on the lid's inner face.
        s.Add($"""<path d="M{FarX0 + 6} {FarY} L{FarX0 + 18} {lidTop} H{FarX1 - 18} L{FarX1 - 6} {FarY} Z" fill="#ffcf78" fill-opacity="0.18"/>""");

        // The hole: the study below, green wallpaper in the lamp light, the ladder going down.
        string hole = $"M{FarX0} {FarY} H{FarX1} L{NearX1} {NearY} H{NearX0} Z";
        s.Def("deep", """<linearGradient id="deep" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#1a100a" stop-opacity="0.75"/><stop offset="0.6" stop-color="#3a2410" stop-opacity="0.2"/><stop offset="1" stop-color="#ffd98a" stop-opacity="0.3"/></linearGradient>""");
        s.Def("below", """<linearGradient id="below" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#6d7f5f"/><stop offset="1" stop-color="#2e3a2c"/></linearGradient>""");
        Clipped(s, "hatchHole", hole, g =>
        {
            g.Add($"""<rect x="{NearX0}" y="{FarY}" width="{NearX1 - NearX0}" height="{NearY - FarY}" fill="url(#below)"/>""");
            Shell.Wallpaper(g, NearX0, FarY, NearX1 - NearX0, NearY - FarY, 40);
            g.Add($"""<rect x="{NearX0}" y="{FarY}" width="{NearX1 - NearX0}" height="{NearY - FarY}" fill="url(#deep)"/>""");
            // The inside of the hatch's far wall, in shadow.
            g.Add($"""<path d="M{FarX0} {FarY} H{FarX1} V{FarY + 26} H{FarX0} Z" fill="#1a100a" fill-opacity="0.7"/>""");
            g.Add($"""<ellipse cx="560" cy="{NearY - 20}" rx="130" ry="70" fill="url(#glow)"/>""");
            // The rope ladder, hooked on the far edge and hanging down towards the room.
            foreach (var (xa, xb) in new[] { (484.0, 460.0), (596.0, 624.0) })
            {
                g.Add($"""<path d="M{N(xa)} {FarY} Q{N(xa + (xb - xa) * 0.5)} {N(FarY + 80)} {N(xb)} {NearY + 10}" fill="none" stroke="{Ink}" stroke-width="11"/>""");
                g.Add($"""<path d="M{N(xa)} {FarY} Q{N(xa + (xb - xa) * 0.5)} {N(FarY + 80)} {N(xb)} {NearY + 10}" fill="none" stroke="#c9a46a" stroke-width="6"/>""");
            }
            foreach (var (t, h) in new[] { (0.22, 12.0), (0.5, 15.0), (0.8, 19.0) })
            {
                double y = FarY + t * (NearY - FarY), x0 = 484 - t * 24, x1 = 596 + t * 28;
                g.Add($"""<rect x="{N(x0 - 10)}" y="{N(y)}" width="{N(x1 - x0 + 20)}" height="{N(h)}" rx="4" fill="url(#woodLight)" {Line(2.5)}/>""");
            }
        });
        // The hatch's walnut coaming round the hole, lit from inside.
        s.Add($"""<path d="{hole}" fill="none" stroke="{Ink}" stroke-width="22" stroke-linejoin="round"/>""");
        s.Add($"""<path d="{hole}" fill="none" stroke="#8a5a36" stroke-width="14" stroke-linejoin="round"/>""");
        s.Add($"""<path d="M{NearX0 + 6} {NearY - 4} H{NearX1 - 6}" stroke="#ffd98a" stroke-opacity="0.5" stroke-width="4"/>""");
        // The ladder's two iron hooks over the far edge.
        foreach (double x in new[] { 484.0, 596.0 })
            s.Add($"""<path d="M{N(x)} {FarY + 6} V{FarY - 10} Q{N(x)} {FarY - 22} {N(x + 12)} {FarY - 18}" fill="none" stroke="url(#iron)" stroke-width="8" stroke-linecap="round"/>""");
        NorthProps.Screw(s, NearX0 + 14, NearY - 8, 6);
        NorthProps.Screw(s, NearX1 - 14, NearY - 8, 6);
    }
}
