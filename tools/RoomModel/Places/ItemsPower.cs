using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The things that carry power: the dynamo battery, empty (needle in the red, lamp dark, its
/// winding key at the side) and charged (needle in the green; its lamp is the blinking "BATT"
/// prop), and the cartridge fuse.
/// </summary>
public sealed class ItemsPower : IPlace
{
    // Where its views take taps, each where it is drawn.
    /// <summary>The winding key on the battery's right side: a short shaft and a brass butterfly (ITEM10_2).</summary>
    public static readonly DrawnPart WindingKey = DrawnPart.Of(Frame.Layout, Key);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal WindingKeySays = Refusal.On(() => WindingKey, Says.NothingMore.WithAnItem);
    public static readonly PlaceName WindingKeyName = PlaceName.Of(() => WindingKey, "the winding key", "巻き鍵", "태엽 열쇠", "發條鑰匙");

    /// <summary>The battery's lamp lit, the "BATT" prop that the game blinks over the dark one on ITEM10_3.</summary>
    public static readonly DrawnPart LampArea = DrawnPart.Look(Frame.Layout, [LitLamp]);

    private const double GaugeX = 490, GaugeY = 520, LampX = 490, LampY = 702;

    public IEnumerable<Art> Pictures()
    {
        yield return Picture("c_ITEM10_2", s => Battery(s, charged: false));
        yield return Picture("c_ITEM10_3", s => Battery(s, charged: true));
        yield return Lamp();
        yield return Picture("c_ITEM6_1", Fuse);
    }

    private static Art Picture(string name, Action<Sketch> item)
    {
        var s = ItemCloth.Begin(name);
        ItemCloth.Metals(s);
        ItemCloth.Lying(s, item);
        return ItemCloth.Done(s, name);
    }

    // The winding key on the right side: a short shaft and a brass butterfly.
    private static void Key(Sketch s)
    {
        s.Add($"""<rect x="750" y="534" width="86" height="52" rx="8" fill="url(#iron)" {Line(5)}/>""");
        s.Add($"""<path d="M846 548 C806 520 812 420 862 414 C912 420 910 520 874 548 L874 572 C910 600 912 700 862 706 C812 700 806 600 846 572 Z" fill="url(#brass)" {Line(5)}/>""");
        s.Add("""<path d="M842 500 C836 460 846 432 864 430" fill="none" stroke="#fff3c8" stroke-opacity="0.75" stroke-width="7" stroke-linecap="round"/>""");
        s.Add("""<path d="M860 450 L860 520 M860 600 L860 670" stroke="#8a6a2c" stroke-width="4" stroke-opacity="0.6" stroke-linecap="round"/>""");
        s.Add($"""<circle cx="860" cy="560" r="20" fill="url(#brass)" {Line(4)}/>""");
    }

    private static void Battery(Sketch s, bool charged)
    {
        s.Def("battPaint", """<linearGradient id="battPaint" x1="0" y1="0" x2="0.5" y2="1"><stop offset="0" stop-color="#6a7c8c"/><stop offset="0.5" stop-color="#4b5a68"/><stop offset="1" stop-color="#2c3640"/></linearGradient>""");
        // The carrying handle and the two terminals on top.
        s.Add($"""<path d="M370 300 L370 236 Q370 206 400 206 L580 206 Q610 206 610 236 L610 300" fill="none" stroke="{Ink}" stroke-width="40" stroke-linejoin="round"/>""");
        s.Add("""<path d="M370 300 L370 236 Q370 206 400 206 L580 206 Q610 206 610 236 L610 300" fill="none" stroke="url(#iron)" stroke-width="30" stroke-linejoin="round"/>""");
        foreach (var x in new[] { 280, 700 })
        {
            s.Add($"""<rect x="{x - 30}" y="240" width="60" height="70" rx="8" fill="url(#brass)" {Line(5)}/>""");
            s.Add($"""<ellipse cx="{x}" cy="240" rx="30" ry="10" fill="#f3da98" {Line(4)}/>""");
        }
        // The winding key takes taps while the battery is flat; charged, it is only drawn.
        if (charged) Key(s);
        else WindingKey.Draw(s);
        // The case.
        s.Add($"""<rect x="200" y="290" width="570" height="540" rx="40" fill="url(#battPaint)" {Line(6)}/>""");
        s.Add("""<rect x="222" y="306" width="526" height="26" rx="13" fill="#ffffff" fill-opacity="0.18"/>""");
        foreach (var (x, y) in new[] { (236, 326), (734, 326), (236, 794), (734, 794) })
            s.Add($"""<circle cx="{x}" cy="{y}" r="10" fill="#8c98a4" stroke="{Ink}" stroke-width="3"/>""");
        // The gauge: cream face, red and green bands, ticks, the needle.
        s.Add($"""<path d="M{GaugeX - 200} {GaugeY + 20} A200 200 0 0 1 {GaugeX + 200} {GaugeY + 20} Z" fill="url(#brass)" {Line(5)}/>""");
        s.Add($"""<path d="M{GaugeX - 176} {GaugeY + 8} A176 176 0 0 1 {GaugeX + 176} {GaugeY + 8} Z" fill="#f3ead2" stroke="#5a4a30" stroke-width="3"/>""");
        s.Add($"""<path d="{Arc(150, 192, 228)}" fill="none" stroke="#d04a3a" stroke-width="20"/>""");
        s.Add($"""<path d="{Arc(150, 312, 348)}" fill="none" stroke="#4aa05a" stroke-width="20"/>""");
        for (int i = 0; i <= 10; i++)
        {
            double a = (190 + i * 16) * Math.PI / 180, r0 = i % 5 == 0 ? 108 : 122;
            s.Add($"""<path d="M{N(GaugeX + Math.Cos(a) * r0)} {N(GaugeY + Math.Sin(a) * r0)} L{N(GaugeX + Math.Cos(a) * 136)} {N(GaugeY + Math.Sin(a) * 136)}" stroke="#2a2a2a" stroke-width="{(i % 5 == 0 ? 6 : 4)}" stroke-linecap="round"/>""");
        }
        double needle = (charged ? 332 : 206) * Math.PI / 180;
        s.Add($"""<path d="M{GaugeX} {GaugeY} L{N(GaugeX + Math.Cos(needle) * 150)} {N(GaugeY + Math.Sin(needle) * 150)}" stroke="#1a1a1a" stroke-width="8" stroke-linecap="round"/>""");
        s.Add($"""<circle cx="{GaugeX}" cy="{GaugeY}" r="16" fill="url(#brass)" {Line(4)}/>""");
        s.Add($"""<path d="M{GaugeX - 150} {GaugeY - 40} A160 160 0 0 1 {GaugeX - 40} {GaugeY - 150}" fill="none" stroke="#ffffff" stroke-opacity="0.5" stroke-width="10" stroke-linecap="round"/>""");
        // The lamp in its bezel: dark while flat; charged, it glows steadily between the blinking prop's flashes, so it never reads as flat.
        s.Add($"""<circle cx="{LampX}" cy="{LampY}" r="46" fill="url(#brass)" {Line(5)}/>""");
        s.Add($"""<circle cx="{LampX}" cy="{LampY}" r="30" fill="{(charged ? "#d08a2c" : "#5a3a20")}" stroke="{Ink}" stroke-width="4"/>""");
        s.Add($"""<circle cx="{LampX - 9}" cy="{LampY - 10}" r="8" fill="#ffffff" fill-opacity="0.3"/>""");
        // A lightning-bolt badge: this box makes power.
        s.Add($"""<rect x="610" y="664" width="110" height="80" rx="10" fill="url(#brass)" {Line(4)}/>""");
        s.Add($"""<path d="M676 674 L640 710 L664 710 L650 736 L694 698 L668 698 Z" fill="#8a2418" stroke="#5a1812" stroke-width="3" stroke-linejoin="round"/>""");
    }

    // An arc of the gauge, between two angles (degrees, 180 = left), at radius r.
    private static string Arc(double r, double from, double to)
    {
        double a0 = from * Math.PI / 180, a1 = to * Math.PI / 180;
        return $"M{N(GaugeX + Math.Cos(a0) * r)} {N(GaugeY + Math.Sin(a0) * r)} A{N(r)} {N(r)} 0 0 1 {N(GaugeX + Math.Cos(a1) * r)} {N(GaugeY + Math.Sin(a1) * r)}";
    }

    // The lit lamp that the game blinks over the dark one on ITEM10_3.
    private static Art Lamp()
    {
        var s = LampArea.Area.Sketch();
        LampArea.Draw(s);
        return s.Named("batt_lamp");
    }

    private static void LitLamp(Sketch s)
    {
        s.Def("lampLit", """<radialGradient id="lampLit" cx="0.4" cy="0.38" r="0.7"><stop offset="0" stop-color="#fff6d0"/><stop offset="0.45" stop-color="#ffc040"/><stop offset="1" stop-color="#e07818"/></radialGradient>""");
        s.Add($"""<circle cx="{LampX}" cy="{LampY}" r="58" fill="url(#glow)"/>""");
        s.Add($"""<circle cx="{LampX}" cy="{LampY}" r="30" fill="url(#lampLit)" stroke="{Ink}" stroke-width="4"/>""");
        s.Add($"""<circle cx="{LampX - 9}" cy="{LampY - 10}" r="8" fill="#ffffff" fill-opacity="0.7"/>""");
    }

    private static void Fuse(Sketch s) => s.Group("rotate(-30 540 560)", s =>
    {
        s.Def("fuseGlass", """<linearGradient id="fuseGlass" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f4fbff" stop-opacity="0.75"/><stop offset="0.5" stop-color="#c8e0ea" stop-opacity="0.35"/><stop offset="1" stop-color="#a8c8d8" stop-opacity="0.6"/></linearGradient>""");
        // The glass tube, the cloth showing through it, the wire inside.
        s.Add($"""<rect x="300" y="430" width="480" height="260" rx="40" fill="url(#fuseGlass)" {Line(5)}/>""");
        s.Add("""<path d="M310 560 Q380 480 450 560 T590 560 T730 560 L770 560" fill="none" stroke="#6e3a14" stroke-width="12" stroke-linecap="round"/>""");
        s.Add("""<path d="M310 560 Q380 480 450 560 T590 560 T730 560 L770 560" fill="none" stroke="#d08a4a" stroke-width="5" stroke-linecap="round"/>""");
        s.Add("""<circle cx="520" cy="560" r="14" fill="#b06a30" stroke="#6e3a14" stroke-width="3"/>""");
        s.Add("""<path d="M330 462 L750 462" stroke="#ffffff" stroke-opacity="0.75" stroke-width="14" stroke-linecap="round"/>""");
        s.Add("""<path d="M340 656 L740 656" stroke="#ffffff" stroke-opacity="0.3" stroke-width="8" stroke-linecap="round"/>""");
        // The metal end caps, ribbed, each with a solder dot.
        foreach (var (x, dir) in new[] { (170.0, 1), (770.0, -1) })
        {
            s.Add($"""<rect x="{N(x)}" y="404" width="140" height="312" rx="30" fill="url(#steel)" {Line(5)}/>""");
            foreach (var dx in new[] { 34, 70, 106 })
                s.Add($"""<path d="M{N(x + dx)} 420 L{N(x + dx)} 700" stroke="#5d656c" stroke-opacity="0.55" stroke-width="5"/>""");
            s.Add($"""<path d="M{N(x + 16)} 424 L{N(x + 124)} 424" stroke="#ffffff" stroke-opacity="0.7" stroke-width="8" stroke-linecap="round"/>""");
            s.Add($"""<circle cx="{N(x + (dir > 0 ? 0 : 140))}" cy="560" r="26" fill="#c0c4c0" {Line(4)}/>""");
        }
    });
}
