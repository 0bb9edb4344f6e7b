using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.SouthProps;

namespace RoomModel.Places;

/// <summary>
/// The recess beside box 2, seen close: dark (S37), then lit by its small lamp (S38), which shows
/// the painted board where the game lays the four clock faces, and drawer B under it; drawer B
/// pulled out (S6, S7) holds the gear wheel and, at its back, the pull ring.
/// </summary>
public sealed class Recess : IPlace
{
    // The board under the four clock faces the game lays on it (their areas span x 0.14-0.82, y 0.30-0.52).
    private const double BoardX0 = 118, BoardX1 = 962, BoardY0 = 290, BoardY1 = 604;
    private const double DrawerX0 = 300, DrawerX1 = 780, DrawerY0 = 720, DrawerY1 = 930;
    private const double Lw = 6;
    // The pull ring at the back of drawer B pulled out.
    private const double RingX = 780, RingY = 410;

    // Where its views take taps, each where it is drawn.
    /// <summary>The niche's inside with no light: nothing in it can be made out.</summary>
    public static readonly DrawnPart RecessInterior = DrawnPart.Of(Frame.Layout, DarkInside);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal RecessInteriorSays = Refusal.On(() => RecessInterior, Says.TooDark);
    public static readonly PlaceName RecessInteriorName = PlaceName.Of(() => RecessInterior, "the inside of the recess", "くぼみの中", "틈 안쪽", "凹處裡面");
    /// <summary>Drawer B set into the niche's floor, its keyhole plate in the middle.</summary>
    public static readonly DrawnPart DrawerBKeyhole = DrawnPart.Of(Frame.Layout, DrawerFront);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal DrawerBKeyholeSays = Refusal.On(() => DrawerBKeyhole, Says.Locked);
    public static readonly PlaceName DrawerBKeyholeName = PlaceName.Of(() => DrawerBKeyhole, "the small drawer's keyhole", "小さな引き出しの鍵穴", "작은 서랍의 열쇠 구멍", "小抽屜的鑰匙孔");
    /// <summary>The gear wheel lying in drawer B.</summary>
    public static readonly DrawnPart GearWheel = DrawnPart.Of(Frame.Layout, s =>
    {
        Shell.ShadowUnder(s, 400, 610, 190, 150);
        Gear(s, 378, 590, 150, 20, 8, Lw, hole: "#3a2416");
    });
    public static readonly PlaceName GearWheelName = PlaceName.Of(() => GearWheel, "the gear wheel", "歯車", "톱니바퀴", "齒輪");
    /// <summary>The pull ring at drawer B's back, hung on its wire.</summary>
    public static readonly DrawnPart PullRing = DrawnPart.Of(Frame.Layout, Ring);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal PullRingSays = Refusal.On(() => PullRing, Says.NothingMore);
    public static readonly PlaceName PullRingName = PlaceName.Of(() => PullRing, "the pull ring", "引き輪", "당기는 고리", "拉環");

    // The painted clock faces are pictures of their own (PaintedClues), which the game lays on these.
    [NotAPart("a painted clock face is a picture of its own, which the game lays exactly on this place on the board")]
    public static readonly Area Clock1 = Frame.Layout.Area(151, 302, 324, 562);
    [NotAPart("a painted clock face is a picture of its own, which the game lays exactly on this place on the board")]
    public static readonly Area Clock2 = Frame.Layout.Area(346, 497, 324, 562);
    [NotAPart("a painted clock face is a picture of its own, which the game lays exactly on this place on the board")]
    public static readonly Area Clock3 = Frame.Layout.Area(540, 691, 324, 562);
    [NotAPart("a painted clock face is a picture of its own, which the game lays exactly on this place on the board")]
    public static readonly Area Clock4 = Frame.Layout.Area(734, 886, 324, 562);

    /// <summary>The brass key left in drawer B's lock on S38, once it opened it.</summary>
    public static readonly DrawnPart DrawerKeyArea = DrawnPart.Look(Frame.Layout, [s => KeyInLock.Draw(s, 540, 810, 34, KeyMetal.Brass, 4)]);

    /// <summary>The brass key left in drawer B's lock; the bookcase view shows the recess dark.</summary>
    public static readonly Seen DrawerLockSeen = new("drawer B's lock", Sight.On(38, 108),
        Sight.TooSmallOn(21, "from the bookcase the recess is a dark opening; its drawer's lock is a few units wide in it"))
        { DrawnBy = () => [DrawerBKeyhole, DrawerKeyArea] };

    public IEnumerable<Art> Pictures()
    {
        var key = DrawerKeyArea.Area.Sketch();
        DrawerKeyArea.Draw(key);
        yield return key.Named("s038_drawer_key");
        yield return Niche(lit: false).Named("s037");
        yield return Niche(lit: true).Named("s038");
        yield return Drawer(gear: true).Named("s006");
        yield return Drawer(gear: false).Named("s007");
    }

    private static string Arch(double inset) =>
        $"M{N(inset)} {N(Side + 10)} V{N(230 + inset * 0.3)} Q{N(inset)} {N(inset)} {N(230 + inset * 0.3)} {N(inset)} H{N(Side - 230 - inset * 0.3)} Q{N(Side - inset)} {N(inset)} {N(Side - inset)} {N(230 + inset * 0.3)} V{N(Side + 10)} Z";

    private static Sketch Niche(bool lit)
    {
        var s = new Sketch();
        const double lw = 6;
        // The arched wooden surround, then the niche's inside.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#wood)"/>""");
        Grain(s, 0, 0, Side, Side, 12, 61, 2.5, 0.25);
        s.Add($"""<path d="{Arch(40)}" fill="url(#woodDark)" {Line(lw)}/>""");
        s.Add($"""<path d="{Arch(40)}" fill="none" stroke="{Highlight}" stroke-opacity="0.25" stroke-width="4" transform="translate(-6 -6)"/>""");
        s.Add($"""<path d="{Arch(70)}" fill="#2a1a10" {Line(lw)}/>""");
        s.Def("nicheLight", """<radialGradient id="nicheLight" cx="0.5" cy="0.12" r="0.9"><stop offset="0" stop-color="#a07a50"/><stop offset="0.5" stop-color="#5a3c24"/><stop offset="1" stop-color="#24160c"/></radialGradient>""");
        if (!lit)
        {
            RecessInterior.Draw(s);
            Shell.Finish(s);
            return s;
        }
        s.Add($"""<path d="{Arch(70)}" fill="url(#nicheLight)"/>""");
        for (double x = 250; x < Side - 100; x += 200)
            s.Add($"""<line x1="{N(x)}" y1="80" x2="{N(x)}" y2="{N(DrawerY0 - 40)}" stroke="#1a0f08" stroke-opacity="0.45" stroke-width="3"/>""");

        Lamp(s, lw);
        // The painted board; the game lays the four clock faces on it.
        s.Add($"""<rect x="{BoardX0 + 12}" y="{BoardY0 + 14}" width="{BoardX1 - BoardX0}" height="{BoardY1 - BoardY0}" rx="14" fill="#000000" fill-opacity="0.35"/>""");
        s.Add($"""<rect x="{BoardX0}" y="{BoardY0}" width="{BoardX1 - BoardX0}" height="{BoardY1 - BoardY0}" rx="14" fill="#2f4a3a" {Line(lw)}/>""");
        s.Add($"""<rect x="{BoardX0 + 16}" y="{BoardY0 + 16}" width="{BoardX1 - BoardX0 - 32}" height="{BoardY1 - BoardY0 - 32}" rx="8" fill="none" stroke="{Brass}" stroke-width="4"/>""");
        s.Add($"""<rect x="{BoardX0 + 26}" y="{BoardY0 + 26}" width="{BoardX1 - BoardX0 - 52}" height="{BoardY1 - BoardY0 - 52}" rx="6" fill="none" stroke="{Brass}" stroke-opacity="0.5" stroke-width="2"/>""");
        // Painted flourishes between the faces and at both ends.
        foreach (double x in new[] { 0.105, 0.30, 0.48, 0.66, 0.845 })
        {
            double cx = x * Side, cy = (BoardY0 + BoardY1) / 2;
            s.Add($"""<path d="M{N(cx)} {N(cy - 40)} Q{N(cx + 12)} {N(cy)} {N(cx)} {N(cy + 40)} Q{N(cx - 12)} {N(cy)} {N(cx)} {N(cy - 40)} Z" fill="{Brass}" fill-opacity="0.8"/>""");
            s.Add($"""<circle cx="{N(cx)}" cy="{N(cy - 60)}" r="5" fill="{Brass}" fill-opacity="0.8"/>""");
            s.Add($"""<circle cx="{N(cx)}" cy="{N(cy + 60)}" r="5" fill="{Brass}" fill-opacity="0.8"/>""");
        }
        // A hanger for each face: a small brass hook above it.
        foreach (double x in new[] { 0.21, 0.39, 0.57, 0.75 })
            s.Add($"""<path d="M{N(x * Side - 8)} {N(BoardY0 + 20)} h16 v10 q-8 10 -16 0 Z" fill="url(#brass)" {Line(2.5)}/>""");

        // The floor of the niche and drawer B set into its base.
        s.Add($"""<rect x="70" y="{DrawerY0 - 40}" width="{Side - 140}" height="{N(Side - DrawerY0 + 60)}" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<rect x="70" y="{DrawerY0 - 40}" width="{Side - 140}" height="16" fill="{Highlight}" fill-opacity="0.12"/>""");
        DrawerBKeyhole.Draw(s);

        s.Add("""<g opacity="0.55">""");
        Shell.Glow(s, 540, 160, 520, 420);
        s.Add("</g>");
        Shell.Finish(s);
        return s;
    }

    // No light: nothing inside can be made out, only a little depth.
    private static void DarkInside(Sketch s)
    {
        s.Add($"""<path d="{Arch(70)}" fill="#070403"/>""");
        s.Def("faint", """<radialGradient id="faint" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#3a2a1c" stop-opacity="0.3"/><stop offset="1" stop-color="#3a2a1c" stop-opacity="0"/></radialGradient>""");
        s.Add($"""<ellipse cx="540" cy="560" rx="380" ry="380" fill="url(#faint)"/>""");
    }

    // Drawer B shut in the niche's floor: its dark gap, its front and the keyhole plate.
    private static void DrawerFront(Sketch s)
    {
        s.Add($"""<rect x="{DrawerX0 - 10}" y="{DrawerY0 - 10}" width="{DrawerX1 - DrawerX0 + 20}" height="{DrawerY1 - DrawerY0 + 20}" rx="6" fill="#120b07"/>""");
        Panel(s, DrawerX0, DrawerY0, DrawerX1 - DrawerX0, DrawerY1 - DrawerY0, Lw, "url(#woodLight)", 20);
        Escutcheon(s, (DrawerX0 + DrawerX1) / 2, (DrawerY0 + DrawerY1) / 2, 150, Lw * 0.8);
    }

    // The ring on its wire, with the clip that holds it.
    private static void Ring(Sketch s)
    {
        s.Add($"""<path d="M{RingX} 252 Q{RingX + 6} 300 {RingX} {RingY - 56}" fill="none" stroke="#aab0b5" stroke-width="5"/>""");
        Shell.ShadowUnder(s, RingX + 16, RingY + 54, 76, 18);
        s.Add($"""<circle cx="{RingX}" cy="{RingY}" r="58" fill="none" stroke="{Ink}" stroke-width="24"/>""");
        s.Add($"""<circle cx="{RingX}" cy="{RingY}" r="58" fill="none" stroke="url(#brass)" stroke-width="16"/>""");
        s.Add($"""<path d="M{RingX - 44} {RingY - 30} A56 56 0 0 1 {RingX - 4} {RingY - 56}" fill="none" stroke="{Highlight}" stroke-opacity="0.8" stroke-width="5" stroke-linecap="round"/>""");
        s.Add($"""<rect x="{RingX - 12}" y="{RingY - 72}" width="24" height="26" rx="4" fill="url(#brass)" {Line(3)}/>""");
    }

    /// <summary>The recess lamp under the arch: a brass holder, a small glass bulb, a pull cord with a bead.</summary>
    private static void Lamp(Sketch s, double lw)
    {
        const double cx = 540, top = 70;
        s.Add($"""<rect x="{cx - 60}" y="{top}" width="120" height="26" rx="8" fill="url(#brass)" {Line(lw * 0.8)}/>""");
        s.Add($"""<path d="M{cx - 40} {top + 26} L{cx - 30} {top + 70} H{cx + 30} L{cx + 40} {top + 26} Z" fill="url(#brass)" {Line(lw * 0.8)}/>""");
        s.Add($"""<ellipse cx="{cx}" cy="{top + 118}" rx="44" ry="52" fill="#fff4d0" {Line(lw * 0.7)}/>""");
        s.Add($"""<ellipse cx="{cx - 14}" cy="{top + 104}" rx="12" ry="18" fill="#ffffff" fill-opacity="0.8"/>""");
        // The pull cord, off to the side, with its bead.
        s.Add($"""<path d="M{cx + 44} {top + 40} Q{cx + 80} {top + 60} {cx + 86} {top + 150}" fill="none" stroke="#d8c9a0" stroke-width="3"/>""");
        s.Add($"""<circle cx="{cx + 86}" cy="{top + 160}" r="10" fill="url(#brass)" {Line(2.5)}/>""");
    }

    /// <summary>Drawer B pulled out, seen from above its front: the gear lying inside or its place, the pull ring at the back.</summary>
    private static Sketch Drawer(bool gear)
    {
        var s = new Sketch();
        const double lw = 6;
        // The niche floor around the drawer, dim; the drawer's box comes forward out of it.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#woodDark)"/>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="200" fill="#120b07"/>""");
        s.Add($"""<rect x="0" y="170" width="{Side}" height="40" fill="url(#wood)" {Line(lw)}/>""");
        // Drawer sides and back, then its floor.
        s.Add($"""<path d="M150 200 H930 L1000 860 H80 Z" fill="url(#woodLight)" {Line(lw)}/>""");
        s.Add($"""<path d="M186 290 H894 L944 820 H136 Z" fill="#6e4a2c" {Line(lw)}/>""");
        Grain(s, 150, 300, 780, 500, 8, 66, 2, 0.3, across: true);
        s.Add($"""<path d="M186 290 H894 L944 820 H136 Z" fill="url(#shadow)" fill-opacity="0.3"/>""");
        // The back wall of the drawer, its inside face, with the hole the pull wire runs through.
        s.Add($"""<path d="M150 200 H930 L894 290 H186 Z" fill="url(#wood)" {Line(lw)}/>""");
        s.Add($"""<path d="M186 290 H894 V318 H186 Z" fill="#000000" fill-opacity="0.4"/>""");
        s.Add($"""<circle cx="{RingX}" cy="250" r="12" fill="#0c0704" stroke="{BrassDark}" stroke-width="4"/>""");
        PullRing.Draw(s);
        if (gear)
            GearWheel.Draw(s);
        else
        {
            // Where the gear lay: a paler round in the drawer's dust.
            s.Add($"""<circle cx="378" cy="590" r="142" fill="#8a6440" fill-opacity="0.35"/>""");
        }
        // The drawer's front, nearest, with its keyhole plate.
        s.Add($"""<rect x="60" y="840" width="960" height="200" rx="8" fill="url(#woodLight)" {Line(lw)}/>""");
        s.Add($"""<line x1="72" y1="850" x2="1008" y2="850" stroke="{Highlight}" stroke-opacity="0.45" stroke-width="5"/>""");
        Panel(s, 110, 870, 860, 140, lw * 0.8, "url(#woodLight)", 16);
        Escutcheon(s, 540, 942, 110, lw * 0.7);
        // The brass key that unlocked it is still in the lock.
        KeyInLock.Draw(s, 540, 931, 26, KeyMetal.Brass, lw * 0.6);
        s.Add("""<g opacity="0.35">""");
        Shell.Glow(s, 420, 300, 600, 380);
        s.Add("</g>");
        Shell.Finish(s);
        return s;
    }
}
