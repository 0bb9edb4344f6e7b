using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// Close-ups of the automaton's panel (S71) with its fuse door open: the empty fuse holder, then
/// the fuse in its clips with the display above lit up; and the fortune card it pushes out of the
/// card slot in its right wing after the donation, its advice told in pictures.
/// </summary>
public sealed class ItemsAutomaton : IPlace
{
    /// <summary>The porcelain fuse holder with its two spring clips, empty: ITEM9_2 takes the fuse on it.</summary>
    public static readonly DrawnPart Holder = DrawnPart.Of(Frame.Layout, s => FuseHolder(s, fuse: false));
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal HolderSays = Refusal.On(() => Holder, Says.SomethingGoesHere);
    public static readonly PlaceName HolderName = PlaceName.Of(() => Holder, "the fuse clips", "ヒューズの留め具", "퓨즈 고정쇠", "保險絲夾座");

    private const string Porcelain = """<linearGradient id="porcelain" x1="0" y1="0" x2="0.4" y2="1"><stop offset="0" stop-color="#fbf8ee"/><stop offset="0.6" stop-color="#ddd6c4"/><stop offset="1" stop-color="#a8a090"/></linearGradient>""";

    public IEnumerable<Art> Pictures()
    {
        yield return FusePanel("c_ITEM9_2", powered: false);
        yield return FusePanel("c_ITEM9_3", powered: true);
        yield return FortuneCard();
    }

    // The panel as S71 shows it, seen close: iron plate, display window, the fuse door swung open on its left hinges.
    private static Art FusePanel(string name, bool powered)
    {
        var s = new Sketch();
        s.Def("displayLit", """<radialGradient id="displayLit" cx="0.5" cy="0.5" r="0.6"><stop offset="0" stop-color="#fff4cf"/><stop offset="0.6" stop-color="#f2c463"/><stop offset="1" stop-color="#b36b22"/></radialGradient>""");
        s.Def("porcelain", Porcelain);
        s.Def("steel", ItemCloth.Steel);
        // The walnut of the cabinet round the panel, the iron plate with its rivets.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#wood)"/>""");
        s.Add($"""<rect x="40" y="30" width="1000" height="1020" rx="24" fill="url(#woodDark)" {Line(6)}/>""");
        s.Add($"""<rect x="80" y="66" width="920" height="948" rx="20" fill="url(#iron)" {Line(6)}/>""");
        s.Add("""<path d="M100 1000 L100 90 Q100 84 110 84 L980 84" fill="none" stroke="#b8c0c6" stroke-opacity="0.45" stroke-width="6" stroke-linecap="round"/>""");
        foreach (var (x, y) in new[] { (130, 116), (950, 116), (130, 964), (950, 964) })
        {
            s.Add($"""<circle cx="{x}" cy="{y}" r="18" fill="url(#iron)" {Line(4)}/>""");
            s.Add($"""<circle cx="{x - 5}" cy="{y - 5}" r="6" fill="#ffffff" fill-opacity="0.4"/>""");
        }
        // The display window: black glass, or lit with its three stars once the fuse is in.
        if (powered)
        {
            Shell.Glow(s, 540, 230, 520, 230);
            s.Add($"""<rect x="190" y="140" width="700" height="200" rx="24" fill="url(#displayLit)" {Line(6)}/>""");
            for (int i = 0; i < 3; i++)
                s.Add($"""<path d="{ItemsKeys.StarPath(380 + i * 160, 240, i == 1 ? 64 : 50, i == 1 ? 26 : 20)}" fill="{(i == 1 ? "#fffbe8" : "#b8742a")}" fill-opacity="{(i == 1 ? 1 : 0.85)}"/>""");
        }
        else
        {
            s.Add($"""<rect x="190" y="140" width="700" height="200" rx="24" fill="#0e0b09" {Line(6)}/>""");
            s.Add("""<path d="M230 180 L480 180" stroke="#ffffff" stroke-opacity="0.16" stroke-width="10" stroke-linecap="round"/>""");
        }
        // The opening behind the fuse door.
        s.Add($"""<rect x="250" y="410" width="580" height="460" rx="20" fill="url(#dark)" {Line(6)}/>""");
        s.Add("""<path d="M250 410 L830 410 L800 440 L280 440 L280 840 L250 870 Z" fill="#2e3236" fill-opacity="0.9"/>""");
        // Cloth-covered wires running in from the sides.
        s.Add("""<path d="M280 600 Q340 600 372 640" fill="none" stroke="#7a2418" stroke-width="18" stroke-linecap="round"/>""");
        s.Add("""<path d="M800 720 Q740 720 708 680" fill="none" stroke="#1e1a16" stroke-width="18" stroke-linecap="round"/>""");
        if (powered) FuseHolder(s, fuse: true);
        else Holder.Draw(s);
        // The fuse door, swung open towards us on its hinges at the left: seen almost edge on.
        s.Add($"""<path d="M250 420 L170 388 L170 892 L250 860 Z" fill="#3a3f44" {Line(5)}/>""");
        s.Add("""<path d="M236 440 L184 420" stroke="#9aa2a8" stroke-opacity="0.5" stroke-width="4" stroke-linecap="round"/>""");
        foreach (var y in new[] { 470.0, 800.0 })
            s.Add($"""<rect x="236" y="{N(y)}" width="30" height="44" rx="4" fill="#2e3236" {Line(3)}/>""");
        // The coin slot beside the door: cold, or lit once there is power.
        if (powered) Shell.Glow(s, 910, 640, 110, 170);
        s.Add($"""<rect x="868" y="540" width="84" height="200" rx="16" fill="{(powered ? "url(#brass)" : "#1c1814")}" {Line(5)}/>""");
        s.Add($"""<rect x="898" y="566" width="24" height="148" rx="6" fill="{(powered ? "#fff1c2" : "#050403")}"/>""");
        if (!powered)
        {
            // A tiny spark of a lightning mark on the door's edge reminds what goes in here.
            s.Add($"""<path d="M212 600 L196 640 L210 640 L202 676 L224 628 L210 628 L218 600 Z" fill="#e2b93a" {Line(2.5)}/>""");
        }
        Shell.Finish(s);
        return s.Named(name);
    }

    // The porcelain base and its two brass spring clips, with the fuse lying in them once it is in.
    private static void FuseHolder(Sketch s, bool fuse)
    {
        const double bx0 = 344, bx1 = 736, by0 = 570, by1 = 800.8;
        s.Def("porcelain", Porcelain);
        s.Add($"""<rect x="{N(bx0)}" y="{N(by0)}" width="{N(bx1 - bx0)}" height="{N(by1 - by0)}" rx="26" fill="url(#porcelain)" {Line(5)}/>""");
        s.Add($"""<path d="M{N(bx0 + 20)} {N(by0 + 14)} L{N(bx1 - 30)} {N(by0 + 14)}" stroke="#ffffff" stroke-opacity="0.8" stroke-width="8" stroke-linecap="round"/>""");
        double cy = (by0 + by1) / 2;
        foreach (var x in new[] { bx0 + 80, bx1 - 80 })
        {
            s.Add($"""<rect x="{N(x - 34)}" y="{N(cy + 24)}" width="68" height="40" rx="6" fill="url(#brass)" {Line(4)}/>""");
            s.Add($"""<circle cx="{N(x)}" cy="{N(cy + 44)}" r="12" fill="url(#brass)" {Line(3)}/><path d="M{N(x - 8)} {N(cy + 44)} L{N(x + 8)} {N(cy + 44)}" stroke="{Ink}" stroke-width="3"/>""");
        }
        if (fuse) FuseInClips(s, bx0 + 80, bx1 - 80, cy);
        foreach (var x in new[] { bx0 + 80, bx1 - 80 })
            Clip(s, x, cy);
    }

    // A spring clip: two brass fingers rising from the base, drawn over a fuse lying in it.
    private static void Clip(Sketch s, double x, double cy)
    {
        s.Add($"""<path d="M{N(x - 30)} {N(cy + 30)} L{N(x - 30)} {N(cy - 40)} Q{N(x - 30)} {N(cy - 62)} {N(x - 10)} {N(cy - 58)} L{N(x - 14)} {N(cy - 36)} L{N(x - 12)} {N(cy + 30)} Z" fill="url(#brass)" {Line(4)}/>""");
        s.Add($"""<path d="M{N(x + 30)} {N(cy + 30)} L{N(x + 30)} {N(cy - 40)} Q{N(x + 30)} {N(cy - 62)} {N(x + 10)} {N(cy - 58)} L{N(x + 14)} {N(cy - 36)} L{N(x + 12)} {N(cy + 30)} Z" fill="url(#brass)" {Line(4)}/>""");
        s.Add($"""<path d="M{N(x - 24)} {N(cy + 20)} L{N(x - 24)} {N(cy - 36)}" stroke="#fff3c8" stroke-opacity="0.7" stroke-width="4" stroke-linecap="round"/>""");
    }

    // The cartridge fuse lying across the clips, as in its close-up: steel caps, glass, the wire glowing faintly.
    private static void FuseInClips(Sketch s, double x0, double x1, double cy)
    {
        double y = cy - 18;
        s.Add($"""<rect x="{N(x0 + 30)}" y="{N(y - 40)}" width="{N(x1 - x0 - 60)}" height="80" rx="16" fill="#c8e0ea" fill-opacity="0.55" {Line(4)}/>""");
        s.Add($"""<path d="M{N(x0 + 30)} {N(y)} Q{N(x0 + 80)} {N(y - 26)} {N(x0 + 130)} {N(y)} T{N(x0 + 230)} {N(y)} T{N(x1 - 30)} {N(y)}" fill="none" stroke="#ffcf70" stroke-width="6" stroke-linecap="round"/>""");
        s.Add($"""<path d="M{N(x0 + 44)} {N(y - 26)} L{N(x1 - 44)} {N(y - 26)}" stroke="#ffffff" stroke-opacity="0.75" stroke-width="7" stroke-linecap="round"/>""");
        foreach (var x in new[] { x0 - 50, x1 - 30 })
        {
            s.Add($"""<rect x="{N(x)}" y="{N(y - 50)}" width="80" height="100" rx="14" fill="url(#steel)" {Line(4)}/>""");
            s.Add($"""<path d="M{N(x + 26)} {N(y - 44)} L{N(x + 26)} {N(y + 44)} M{N(x + 54)} {N(y - 44)} L{N(x + 54)} {N(y + 44)}" stroke="#5d656c" stroke-opacity="0.55" stroke-width="4"/>""");
        }
    }

    // The card hangs out of the brass card slot in the right wing's dark recess.
    private static Art FortuneCard()
    {
        var s = new Sketch();
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#wood)"/>""");
        s.Add($"""<rect x="60" y="0" width="960" height="1080" fill="url(#dark)" {Line(6)}/>""");
        s.Add("""<path d="M60 0 L1020 0 L980 40 L100 40 L100 1080 L60 1080 Z" fill="#6b4428" fill-opacity="0.6"/>""");
        // The eye above the slot, the fortune teller's sign, as on the automaton.
        s.Add($"""<path d="M440 110 Q540 40 640 110 Q540 180 440 110 Z" fill="url(#brass)" {Line(5)}/>""");
        s.Add($"""<circle cx="540" cy="110" r="26" fill="#140c07"/><circle cx="532" cy="102" r="8" fill="{Highlight}" fill-opacity="0.8"/>""");
        // The card's shadow on the dark wood, then the brass plate and its mouth.
        s.Add("""<rect x="326" y="330" width="450" height="670" rx="14" fill="#000000" fill-opacity="0.45" transform="translate(16 20)"/>""");
        s.Add($"""<rect x="200" y="190" width="680" height="150" rx="20" fill="url(#brass)" {Line(6)}/>""");
        s.Add("""<path d="M224 214 L856 214" stroke="#fff3c8" stroke-opacity="0.7" stroke-width="6" stroke-linecap="round"/>""");
        foreach (var x in new[] { 240, 840 })
            s.Add($"""<circle cx="{x}" cy="300" r="12" fill="url(#brass)" {Line(3)}/><path d="M{x - 8} 296 L{x + 8} 304" stroke="{Ink}" stroke-width="3"/>""");
        s.Add($"""<rect x="282" y="252" width="516" height="34" rx="8" fill="#140c07" {Line(4)}/>""");
        // The card, pushed half out.
        s.Add($"""<path d="M306 270 L774 270 L774 990 Q774 1004 760 1004 L320 1004 Q306 1004 306 990 Z" fill="url(#paper)" {Line(5)}/>""");
        s.Add($"""<rect x="282" y="252" width="516" height="20" fill="#140c07"/>""");
        s.Add("""<path d="M334 296 L746 296 L746 976 L334 976 Z" fill="none" stroke="#a8382a" stroke-width="6"/>""");
        s.Add("""<path d="M348 310 L732 310 L732 962 L348 962 Z" fill="none" stroke="#a8382a" stroke-width="2.5"/>""");
        foreach (var (x, y) in new[] { (348, 310), (732, 310), (348, 962), (732, 962) })
            s.Add($"""<path d="{ItemsKeys.StarPath(x, y, 16, 6)}" fill="#a8382a"/>""");
        GiveAndLight(s);
        Shell.Finish(s);
        return s.Named("c_ITEM10_5");
    }

    // The advice in printed pictures: a hand lets a star token fall into a slot; below, a lamp shines out.
    private static void GiveAndLight(Sketch s)
    {
        const string ink = "#3a2418", red = "#a8382a", ochre = "#d49a3a";
        string Ink(double w) => $"stroke=\"{ink}\" stroke-width=\"{N(w)}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";
        // The giving hand, palm down, reaching in from the upper left, its cuff red.
        s.Add($"""<path d="M338 344 Q400 326 440 338 L460 408 Q404 428 338 446" fill="{red}" {Ink(4)}/>""");
        s.Add($"""<path d="M424 334 L446 338 L466 408 L444 414 Z" fill="{ochre}" {Ink(3.5)}/>""");
        s.Add($"""<path d="M440 346 Q500 326 548 342 L604 352 Q622 358 616 372 Q610 384 590 380 L556 376 L596 392 Q612 400 604 414 Q596 424 578 418 L548 410 Q560 426 550 438 Q538 446 522 436 L500 424 Q484 430 462 412 Z" fill="#f2dcc0" {Ink(4)}/>""");
        s.Add($"""<path d="M556 376 L536 372 M548 410 L530 402" fill="none" {Ink(3)}/>""");
        // The token falling, with lines of its fall, towards the slot.
        s.Add($"""<circle cx="556" cy="520" r="40" fill="{ochre}" {Ink(4)}/>""");
        s.Add($"""<path d="{ItemsKeys.StarPath(556, 522, 24, 10)}" fill="#fbe6a8" {Ink(2.5)}/>""");
        foreach (var dx in new[] { -26, 0, 26 })
            s.Add($"""<path d="M{556 + dx} {450 - Math.Abs(dx)} L{556 + dx} {470 - Math.Abs(dx) / 2}" fill="none" {Ink(4)}/>""");
        s.Add($"""<rect x="490" y="590" width="132" height="26" rx="8" fill="{ink}"/>""");
        s.Add($"""<path d="M430 616 L682 616" fill="none" {Ink(4)}/>""");
        // "Comes back": a curling arrow from the slot down to the lamp.
        s.Add($"""<path d="M620 640 Q690 680 650 730 Q620 760 580 744" fill="none" stroke="{red}" stroke-width="9" stroke-linecap="round"/>""");
        s.Add($"""<path d="M600 722 L568 742 L604 760 Z" fill="{red}"/>""");
        // The lamp: a glass chimney on a round oil lamp, rays all round it.
        for (int i = 0; i < 12; i++)
        {
            double a = i * Math.PI / 6, cx = 470, cy = 790;
            s.Add($"""<path d="M{N(cx + Math.Cos(a) * 100)} {N(cy + Math.Sin(a) * 100)} L{N(cx + Math.Cos(a) * (i % 2 == 0 ? 150 : 130))} {N(cy + Math.Sin(a) * (i % 2 == 0 ? 150 : 130))}" fill="none" stroke="{ochre}" stroke-width="10" stroke-linecap="round"/>""");
        }
        s.Add("""<circle cx="470" cy="790" r="92" fill="#fbe6a8" fill-opacity="0.8"/>""");
        s.Add($"""<path d="M440 700 Q430 760 448 800 L492 800 Q510 760 500 700 Z" fill="#fffbe8" {Ink(4)}/>""");
        s.Add($"""<path d="M470 732 Q456 760 470 784 Q484 760 470 732 Z" fill="{ochre}" {Ink(2.5)}/>""");
        s.Add($"""<path d="M420 800 L520 800 Q546 830 520 856 L420 856 Q394 830 420 800 Z" fill="{red}" {Ink(4)}/>""");
        s.Add($"""<path d="M410 870 L530 870 L520 856 L420 856 Z" fill="{ochre}" {Ink(4)}/>""");
    }
}
