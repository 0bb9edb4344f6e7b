using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>How the iron compartment stands: each bolt shot or drawn, the seal whole or melted, the door shut or open, or let go a crack once nothing holds it.</summary>
public readonly record struct Bolts(bool UpperShot, bool LowerShot, bool Open = false, bool Ajar = false)
{
    public static readonly Bolts Drawn = new(false, false);
}

/// <summary>
/// The iron wall compartment in the units of its close view (stage 66): an iron door hinged on the
/// right, two barrel bolts on the left shooting into keepers on the frame. The upper bolt is pulled
/// back by a chain over a pulley; the lower one is held by a red wax seal. The east wall draws it
/// at 0.4.
/// </summary>
public static class CompartmentArt
{
    public static readonly Frame OnWall = new(595, 121, 0.4);
    public const string FromWall = "scale(2.5) translate(-595 -121)";
    public const double UpperY = 300, LowerY = 700;
    public const double FrameX0 = 250, FrameX1 = 830, FrameY0 = 110, FrameY1 = 980;
    public const double DoorX0 = 286, DoorX1 = 794, DoorY0 = 146, DoorY1 = 944;
    /// <summary>The pulley of the chain, on the wall right of the frame.</summary>
    public const double PulleyX = 860, PulleyY = 262, PulleyR = 34;
    /// <summary>Where the wax seal sits, on the lower bolt between its keeper and its body.</summary>
    public const double SealX = 336;

    public static void Compartment(Sketch s, Pen p, Bolts b)
    {
        Shell.ShadowUnder(s, 560, 560, 380, 500);
        s.Add($"""<rect x="{FrameX0}" y="{FrameY0}" width="{FrameX1 - FrameX0}" height="{FrameY1 - FrameY0}" rx="10" fill="url(#iron)" {p.W(6)}/>""");
        s.Add($"""<path d="M{FrameX0 + 8} {FrameY1 - 10} L{FrameX0 + 8} {FrameY0 + 8} L{FrameX1 - 10} {FrameY0 + 8}" fill="none" stroke="#a7aeb4" stroke-opacity="0.6" stroke-width="{N(p.Px(4))}" stroke-linecap="round"/>""");
        foreach (var (x, y) in FrameRivets()) Rivet(s, p, x, y, 7);
        if (b.Open)
        {
            // The door swings out towards the room, in front of the pulley.
            Pulley(s, p);
            OpenDoor(s, p);
        }
        else
        {
            Door(s, p);
            if (b.Ajar) Gap(s, p);
            Pulley(s, p);
            UpperBolt(p).Draw(s, b.UpperShot ? 0 : 1);
            LowerBolt(p).Draw(s, b.LowerShot ? 0 : 1);
        }
    }

    /// <summary>The upper bolt, shot or drawn back, with its chain up to the pulley.</summary>
    public static DrawnPart UpperBolt(Pen p) =>
        DrawnPart.Look(Frame.Layout, [s => Bolt(s, p, UpperY, shot: true, chain: true), s => Bolt(s, p, UpperY, shot: false, chain: true)]);

    /// <summary>The lower bolt: shot under its whole seal, or drawn back through the melted wax.</summary>
    public static DrawnPart LowerBolt(Pen p) => DrawnPart.Look(Frame.Layout,
    [
        s => { Bolt(s, p, LowerY, shot: true, chain: false); Seal(s, p, whole: true); },
        s => { Bolt(s, p, LowerY, shot: false, chain: false); Drips(s, p); },
    ]);

    private static IEnumerable<(double, double)> FrameRivets()
    {
        for (int i = 0; i < 6; i++)
        {
            double y = 170 + i * 150;
            yield return (FrameX0 + 18, y);
            yield return (FrameX1 - 18, y);
        }
        for (int i = 1; i < 4; i++)
        {
            yield return (FrameX0 + i * 145, FrameY0 + 18);
            yield return (FrameX0 + i * 145, FrameY1 - 18);
        }
    }

    private static void Rivet(Sketch s, Pen p, double x, double y, double r)
    {
        s.Add($"""<circle cx="{N(x)}" cy="{N(y)}" r="{N(r)}" fill="#6d747a" stroke="{IronDark}" stroke-width="{N(p.Px(2))}"/><circle cx="{N(x - r * 0.3)}" cy="{N(y - r * 0.3)}" r="{N(r * 0.35)}" fill="#c4cace" fill-opacity="0.8"/>""");
    }

    /// <summary>The door's free edge standing a crack out of the frame, dark behind it: nothing holds it any more.</summary>
    private static void Gap(Sketch s, Pen p)
    {
        s.Add($"""<rect x="{DoorX0 - 8}" y="{DoorY0 - 4}" width="26" height="{DoorY1 - DoorY0 + 8}" fill="#050302"/>""");
        s.Add($"""<path d="M{DoorX0 + 18} {DoorY0 - 2} L{DoorX0 + 6} {DoorY0 + 8} V{DoorY1 - 8} L{DoorX0 + 18} {DoorY1 + 2} Z" fill="url(#iron)" {p.W(4)}/>""");
        s.Add($"""<path d="M{DoorX0 + 10} {DoorY0 + 14} V{DoorY1 - 14}" stroke="#c4cace" stroke-opacity="0.7" stroke-width="{N(p.Px(3))}"/>""");
    }

    private static void Door(Sketch s, Pen p)
    {
        s.Add($"""<rect x="{DoorX0 - 6}" y="{DoorY0 - 6}" width="{DoorX1 - DoorX0 + 12}" height="{DoorY1 - DoorY0 + 12}" rx="6" fill="{IronDark}"/>""");
        s.Add($"""<rect x="{DoorX0}" y="{DoorY0}" width="{DoorX1 - DoorX0}" height="{DoorY1 - DoorY0}" rx="6" fill="url(#iron)" {p.W(5)}/>""");
        // A raised border pressed into the plate.
        s.Add($"""<rect x="{DoorX0 + 40}" y="{DoorY0 + 40}" width="{DoorX1 - DoorX0 - 80}" height="{DoorY1 - DoorY0 - 80}" rx="8" fill="none" stroke="{IronDark}" stroke-opacity="0.8" stroke-width="{N(p.Px(5))}"/>""");
        s.Add($"""<path d="M{DoorX0 + 44} {DoorY1 - 44} L{DoorX0 + 44} {DoorY0 + 44} L{DoorX1 - 44} {DoorY0 + 44}" fill="none" stroke="#9aa1a7" stroke-opacity="0.7" stroke-width="{N(p.Px(3))}"/>""");
        foreach (var (x, y) in new[] { (DoorX0 + 20.0, DoorY0 + 20.0), (DoorX1 - 20.0, DoorY0 + 20.0), (DoorX0 + 20.0, DoorY1 - 20.0), (DoorX1 - 20.0, DoorY1 - 20.0) })
            Rivet(s, p, x, y, 8);
        // Hinges on the right, clear of the chain.
        foreach (double y in new[] { 400.0, 720.0 })
        {
            s.Add($"""<rect x="{DoorX1 - 70}" y="{y}" width="70" height="80" rx="4" fill="#5d646a" {p.W(3)}/>""");
            s.Add($"""<rect x="{DoorX1 - 4}" y="{y - 6}" width="28" height="92" rx="8" fill="url(#iron)" {p.W(4)}/>""");
            s.Add($"""<path d="M{DoorX1 + 4} {y} L{DoorX1 + 4} {y + 80}" stroke="#b8bec3" stroke-opacity="0.6" stroke-width="{N(p.Px(3))}"/>""");
        }
        // A drop handle in the middle of the door.
        s.Add($"""<circle cx="560" cy="500" r="20" fill="url(#iron)" {p.W(4)}/>""");
        s.Add($"""<path d="M530 506 Q526 580 560 590 Q594 580 590 506" fill="none" stroke="{Ink}" stroke-width="{N(p.Px(4) * 2 + 10)}" stroke-linecap="round"/>""");
        s.Add($"""<path d="M530 506 Q526 580 560 590 Q594 580 590 506" fill="none" stroke="#7b8288" stroke-width="10" stroke-linecap="round"/>""");
    }

    private static void OpenDoor(Sketch s, Pen p)
    {
        // The recess, lit a little from the open side.
        s.Add($"""<rect x="{DoorX0}" y="{DoorY0}" width="{DoorX1 - DoorX0}" height="{DoorY1 - DoorY0}" fill="url(#dark)" {p.W(5)}/>""");
        s.Add($"""<path d="M{DoorX0} {DoorY0} L{DoorX1} {DoorY0} L{DoorX1 - 50} {DoorY0 + 50} L{DoorX0 + 50} {DoorY0 + 50} Z" fill="#3a3f44"/>""");
        s.Add($"""<path d="M{DoorX0} {DoorY0} L{DoorX0 + 50} {DoorY0 + 50} L{DoorX0 + 50} {DoorY1 - 50} L{DoorX0} {DoorY1} Z" fill="#2a2e32"/>""");
        s.Add($"""<path d="M{DoorX1} {DoorY0} L{DoorX1 - 50} {DoorY0 + 50} L{DoorX1 - 50} {DoorY1 - 50} L{DoorX1} {DoorY1} Z" fill="#464c52"/>""");
        s.Add($"""<path d="M{DoorX0} {DoorY1} L{DoorX0 + 50} {DoorY1 - 50} L{DoorX1 - 50} {DoorY1 - 50} L{DoorX1} {DoorY1} Z" fill="#1c1f22"/>""");
        s.Add($"""<rect x="{DoorX0 + 50}" y="{DoorY0 + 50}" width="{DoorX1 - DoorX0 - 100}" height="{DoorY1 - DoorY0 - 100}" fill="#16191c" stroke="#0b0c0d" stroke-width="3"/>""");
        s.Add($"""<rect x="{DoorX0}" y="{DoorY0}" width="{DoorX1 - DoorX0}" height="{DoorY1 - DoorY0}" fill="none" {p.W(5)}/>""");
        // The door swung out on its hinges: its inner face, seen steeply.
        s.Add($"""<path d="M{DoorX1} {DoorY0 - 4} L{DoorX1 + 150} {DoorY0 - 60} L{DoorX1 + 150} {DoorY1 + 60} L{DoorX1} {DoorY1 + 4} Z" fill="url(#iron)" {p.W(5)}/>""");
        s.Add($"""<path d="M{DoorX1 + 20} {DoorY0 + 20} L{DoorX1 + 130} {DoorY0 - 24} L{DoorX1 + 130} {DoorY1 + 24} L{DoorX1 + 20} {DoorY1 - 20} Z" fill="#000000" fill-opacity="0.18"/>""");
        s.Add($"""<path d="M{DoorX1 + 150} {DoorY0 - 60} L{DoorX1 + 170} {DoorY0 - 56} L{DoorX1 + 170} {DoorY1 + 56} L{DoorX1 + 150} {DoorY1 + 60} Z" fill="{IronDark}" {p.W(4)}/>""");
        foreach (double y in new[] { 400.0, 720.0 })
            s.Add($"""<rect x="{DoorX1 - 8}" y="{y - 6}" width="24" height="92" rx="8" fill="url(#iron)" {p.W(4)}/>""");
    }

    private static void Pulley(Sketch s, Pen p)
    {
        // Chain up to the ceiling, then the bracket and wheel.
        Chain(s, p, PulleyX + PulleyR, PulleyY, PulleyX + PulleyR, -400, 14);
        s.Add($"""<path d="M{PulleyX - 22} {PulleyY - 60} L{PulleyX + 22} {PulleyY - 60} L{PulleyX + 8} {PulleyY} L{PulleyX - 8} {PulleyY} Z" fill="url(#iron)" {p.W(4)}/>""");
        s.Add($"""<rect x="{PulleyX - 34}" y="{PulleyY - 76}" width="68" height="22" rx="4" fill="#5d646a" {p.W(4)}/>""");
        s.Add($"""<circle cx="{PulleyX}" cy="{PulleyY}" r="{PulleyR}" fill="url(#iron)" {p.W(5)}/>""");
        s.Add($"""<circle cx="{PulleyX}" cy="{PulleyY}" r="{PulleyR - 10}" fill="none" stroke="{IronDark}" stroke-width="{N(p.Px(3))}"/>""");
        s.Add($"""<circle cx="{PulleyX}" cy="{PulleyY}" r="8" fill="url(#brass)" {p.W(2.5)}/>""");
    }

    /// <summary>A chain of oval links from one point to another (straight), links of the given size.</summary>
    public static void Chain(Sketch s, Pen p, double x0, double y0, double x1, double y1, double link)
    {
        double dx = x1 - x0, dy = y1 - y0, len = Math.Sqrt(dx * dx + dy * dy);
        int n = Math.Max(1, (int)(len / (link * 1.5)));
        double angle = Math.Atan2(dy, dx) * 180 / Math.PI;
        for (int i = 0; i < n; i++)
        {
            double t = (i + 0.5) / n, cx = x0 + dx * t, cy = y0 + dy * t;
            bool flat = i % 2 == 1;
            string shape = flat
                ? $"""<rect x="{N(cx - link)}" y="{N(cy - link * 0.16)}" width="{N(link * 2)}" height="{N(link * 0.32)}" rx="{N(link * 0.16)}" fill="#9aa1a7" stroke="{Ink}" stroke-width="{N(p.Px(2))}" transform="rotate({N(angle)} {N(cx)} {N(cy)})"/>"""
                : $"""<ellipse cx="{N(cx)}" cy="{N(cy)}" rx="{N(link)}" ry="{N(link * 0.55)}" fill="none" stroke="{Ink}" stroke-width="{N(p.Px(2) * 2 + link * 0.3)}" transform="rotate({N(angle)} {N(cx)} {N(cy)})"/><ellipse cx="{N(cx)}" cy="{N(cy)}" rx="{N(link)}" ry="{N(link * 0.55)}" fill="none" stroke="#aab1b6" stroke-width="{N(link * 0.3)}" transform="rotate({N(angle)} {N(cx)} {N(cy)})"/>""";
            s.Add(shape);
        }
    }

    /// <summary>One barrel bolt: keeper on the frame, body on the door, the bar shot into the keeper or drawn back.</summary>
    private static void Bolt(Sketch s, Pen p, double y, bool shot, bool chain)
    {
        double bar0 = shot ? 268 : 368, bar1 = bar0 + 292;
        // Body plate with its two guides, screwed to the door.
        s.Add($"""<rect x="350" y="{y - 46}" width="274" height="92" rx="8" fill="#6a7076" {p.W(4)}/>""");
        s.Add($"""<rect x="402" y="{y - 30}" width="174" height="14" rx="6" fill="{IronDark}"/>""");
        foreach (double x in new[] { 364.0, 608.0 })
        {
            Rivet(s, p, x, y - 32, 6);
            Rivet(s, p, x, y + 32, 6);
        }
        // Keeper: a staple on the frame.
        s.Add($"""<rect x="258" y="{y - 44}" width="62" height="88" rx="6" fill="#6a7076" {p.W(4)}/>""");
        Rivet(s, p, 272, y - 30, 5);
        Rivet(s, p, 272, y + 30, 5);
        if (chain) Chain(s, p, bar1 + 14, y, PulleyX, PulleyY + PulleyR, 14);
        // The bar, round, with its knob.
        s.Add($"""<rect x="{bar0}" y="{y - 18}" width="{bar1 - bar0}" height="36" rx="12" fill="url(#steelBar)" {p.W(4)}/>""");
        s.Def("steelBar", """<linearGradient id="steelBar" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#c9ced2"/><stop offset="0.45" stop-color="#8a9197"/><stop offset="1" stop-color="#3c4146"/></linearGradient>""");
        if (chain)
            s.Add($"""<circle cx="{bar1 + 8}" cy="{y}" r="14" fill="none" stroke="{Ink}" stroke-width="{N(p.Px(2) * 2 + 6)}"/><circle cx="{bar1 + 8}" cy="{y}" r="14" fill="none" stroke="#9aa1a7" stroke-width="6"/>""");
        double knob = bar0 + 160;
        s.Add($"""<rect x="{knob - 8}" y="{y - 40}" width="16" height="30" rx="4" fill="#8a9197" {p.W(3)}/>""");
        s.Add($"""<circle cx="{knob}" cy="{y - 44}" r="16" fill="url(#brass)" {p.W(4)}/><circle cx="{knob - 5}" cy="{y - 49}" r="5" fill="{Highlight}" fill-opacity="0.8"/>""");
        // The keeper's loop over the bar.
        s.Add($"""<rect x="276" y="{y - 26}" width="30" height="52" rx="6" fill="none" stroke="{Ink}" stroke-width="{N(p.Px(4) + 10)}"/>""");
        s.Add($"""<rect x="276" y="{y - 26}" width="30" height="52" rx="6" fill="none" stroke="#7b8288" stroke-width="10"/>""");
    }

    /// <summary>The red wax seal over the lower bolt where it leaves its keeper.</summary>
    public static void Seal(Sketch s, Pen p, bool whole, double glow = 0)
    {
        double y = LowerY;
        s.Add($"""<path d="M{SealX - 8} {y + 24} q-4 26 4 40 q8 -10 6 -40 Z" fill="#8e1f16" {p.W(3)}/>""");
        s.Add($"""<path d="M{SealX - 34} {y - 6} q-4 -30 30 -36 q36 -4 40 26 q6 34 -28 40 q-38 6 -42 -30 Z" fill="url(#waxRed)" {p.W(4)}/>""");
        s.Def("waxRed", """<radialGradient id="waxRed" cx="0.4" cy="0.35" r="0.7"><stop offset="0" stop-color="#e0604a"/><stop offset="0.6" stop-color="#b02a1e"/><stop offset="1" stop-color="#6e140e"/></radialGradient>""");
        // The stamp pressed into it: a ring and a small star.
        s.Add($"""<circle cx="{SealX}" cy="{y}" r="18" fill="none" stroke="#6e140e" stroke-width="{N(p.Px(3))}"/>""");
        s.Add($"""<path d="M{SealX} {y - 10} L{SealX + 3} {y - 3} L{SealX + 10} {y - 3} L{SealX + 4} {y + 2} L{SealX + 6} {y + 10} L{SealX} {y + 5} L{SealX - 6} {y + 10} L{SealX - 4} {y + 2} L{SealX - 10} {y - 3} L{SealX - 3} {y - 3} Z" fill="#6e140e"/>""");
        s.Add($"""<path d="M{SealX - 20} {y - 18} q8 -10 22 -10" fill="none" stroke="#ffd0c0" stroke-opacity="0.7" stroke-width="{N(p.Px(3))}" stroke-linecap="round"/>""");
        if (glow > 0) EastProps.Light(s, "sealGlow", "#ffe6a0", SealX, y, 90, 90, glow);
    }

    /// <summary>What is left of the seal once it has melted: a flattened smear on the keeper and runs of wax down the iron.</summary>
    public static void Drips(Sketch s, Pen p)
    {
        double y = LowerY;
        s.Def("waxRed", """<radialGradient id="waxRed" cx="0.4" cy="0.35" r="0.7"><stop offset="0" stop-color="#e0604a"/><stop offset="0.6" stop-color="#b02a1e"/><stop offset="1" stop-color="#6e140e"/></radialGradient>""");
        foreach (var (dx, len, w) in new[] { (-22.0, 70.0, 11.0), (-2.0, 118.0, 13.0), (18.0, 46.0, 10.0) })
        {
            double x = SealX + dx;
            s.Add($"""<path d="M{N(x - w / 2)} {y + 14} L{N(x - w / 2)} {N(y + len)} A{N(w / 2)} {N(w / 2)} 0 0 0 {N(x + w / 2)} {N(y + len)} L{N(x + w / 2)} {y + 14} Z" fill="#a8281c" {p.W(2.5)}/>""");
            s.Add($"""<circle cx="{N(x)}" cy="{N(y + len + 4)}" r="{N(w * 0.75)}" fill="url(#waxRed)" {p.W(2.5)}/>""");
        }
        s.Add($"""<path d="M{SealX - 36} {y + 22} q4 -16 20 -18 q20 -4 34 4 q14 8 8 18 q-30 8 -62 -4 Z" fill="url(#waxRed)" {p.W(3)}/>""");
    }
}
