using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The tin case from box 3, locked (its keyhole in the middle of the front) and opened, the lid
/// thrown back and the screwdriver lying on the red felt inside.
/// </summary>
public sealed class ItemsCase : IPlace
{
    // Where its views take taps, each where it is drawn.
    /// <summary>The brass keyhole plate on the locked case's front.</summary>
    public static readonly DrawnPart CaseKeyhole = DrawnPart.Of(Frame.Layout, KeyholePlate);
    /// <summary>The screwdriver lying in the open case.</summary>
    public static readonly DrawnPart ScrewdriverArea = DrawnPart.Of(Frame.Layout, s => Screwdriver.Draw(s, "translate(540 478) rotate(-5) scale(0.62) translate(-528 -560)"));
    public static readonly PlaceName ScrewdriverAreaName = PlaceName.Of(() => ScrewdriverArea, "the screwdriver", "ドライバー", "드라이버", "螺絲起子");
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal CaseKeyholeSays = Refusal.On(() => CaseKeyhole, Says.Locked);
    public static readonly PlaceName CaseKeyholeName = PlaceName.Of(() => CaseKeyhole, "the case's keyhole", "小箱の鍵穴", "상자의 열쇠 구멍", "鐵皮盒的鑰匙孔");

    /// <summary>Centre of the keyhole on the locked case's front (the hotspot of ITEM8_1 lies over it).</summary>
    public static readonly (double X, double Y) Keyhole = (540, 612);

    public IEnumerable<Art> Pictures()
    {
        yield return Picture("c_ITEM8_1", Locked);
        yield return Picture("c_ITEM8_2", Open);
    }

    private static Art Picture(string name, Action<Sketch> item)
    {
        var s = ItemCloth.Begin(name);
        s.Def("tin", """<linearGradient id="tin" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#eef0ec"/><stop offset="0.6" stop-color="#a2a9a4"/><stop offset="1" stop-color="#c6ccc6"/></linearGradient>""");
        s.Def("tinSide", """<linearGradient id="tinSide" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#b9bfba"/><stop offset="1" stop-color="#7c837e"/></linearGradient>""");
        ItemCloth.Lying(s, item);
        return ItemCloth.Done(s, name);
    }

    // The front of the case, seen a little from above, from y top to y bottom; its embossed panel and brass corners.
    private static void Front(Sketch s, double top, double bottom)
    {
        s.Add($"""<rect x="200" y="{N(top)}" width="680" height="{N(bottom - top)}" rx="28" fill="url(#tin)" {Line(6)}/>""");
        s.Add($"""<rect x="246" y="{N(top + 40)}" width="588" height="{N(bottom - top - 80)}" rx="18" fill="none" stroke="#ffffff" stroke-opacity="0.55" stroke-width="5"/>""");
        s.Add($"""<rect x="252" y="{N(top + 46)}" width="588" height="{N(bottom - top - 80)}" rx="18" fill="none" stroke="#5d635f" stroke-opacity="0.6" stroke-width="4"/>""");
        foreach (var (x, sx) in new[] { (200.0, 1), (880.0, -1) })
        {
            s.Add($"""<path d="M{N(x)} {N(bottom - 70)} L{N(x)} {N(bottom - 28)} Q{N(x)} {N(bottom)} {N(x + sx * 28)} {N(bottom)} L{N(x + sx * 70)} {N(bottom)} Z" fill="url(#brass)" {Line(4)}/>""");
        }
        // A few old scratches in the tin.
        s.Add($"""<path d="M300 {N(bottom - 60)} l46 -14 M700 {N(top + 70)} l58 10 M760 {N(bottom - 90)} l24 -30" stroke="#ffffff" stroke-opacity="0.45" stroke-width="3" stroke-linecap="round"/>""");
    }

    private static void Locked(Sketch s)
    {
        const double lidBack = 250, lidFront = 420, frontBottom = 820;
        // The lid's top face, narrower at the back.
        s.Add($"""<path d="M240 {lidBack} L840 {lidBack} Q866 {lidBack} 872 {lidBack + 24} L892 {lidFront} L188 {lidFront} L208 {lidBack + 24} Q214 {lidBack} 240 {lidBack} Z" fill="url(#tin)" {Line(6)}/>""");
        s.Add($"""<path d="M262 {lidBack + 30} L818 {lidBack + 30} L844 {lidFront - 28} L236 {lidFront - 28} Z" fill="none" stroke="#5d635f" stroke-opacity="0.5" stroke-width="4"/>""");
        s.Add($"""<path d="M270 {lidBack + 20} L700 {lidBack + 20}" stroke="#ffffff" stroke-opacity="0.7" stroke-width="8" stroke-linecap="round"/>""");
        Front(s, lidFront + 40, frontBottom);
        // The lid's skirt lapping over the front.
        s.Add($"""<rect x="186" y="{lidFront}" width="708" height="66" rx="14" fill="url(#tinSide)" {Line(6)}/>""");
        s.Add($"""<path d="M206 {lidFront + 14} L874 {lidFront + 14}" stroke="#ffffff" stroke-opacity="0.5" stroke-width="5" stroke-linecap="round"/>""");
        CaseKeyhole.Draw(s);
    }

    // The keyhole plate.
    private static void KeyholePlate(Sketch s)
    {
        var (kx, ky) = Keyhole;
        s.Add($"""<ellipse cx="{kx}" cy="{ky}" rx="50" ry="78" fill="url(#brass)" {Line(5)}/>""");
        s.Add($"""<ellipse cx="{kx}" cy="{ky}" rx="38" ry="64" fill="none" stroke="#8a6a2c" stroke-width="3"/>""");
        s.Add($"""<path d="M{kx - 15} {ky - 14} a15 15 0 1 1 30 0 q0 8 -6 14 l8 42 h-34 l8 -42 q-6 -6 -6 -14 Z" fill="{Ink}"/>""");
        s.Add($"""<path d="M{kx - 34} {ky - 40} Q{kx - 30} {ky - 64} {kx - 8} {ky - 70}" fill="none" stroke="#fff3c8" stroke-opacity="0.8" stroke-width="6" stroke-linecap="round"/>""");
        foreach (var dy in new[] { -62, 62 })
            s.Add($"""<circle cx="{kx}" cy="{ky + dy}" r="6" fill="#8a6a2c"/>""");
    }

    private static void Open(Sketch s)
    {
        const double back = 330, rim = 560, frontBottom = 830;
        // The lid thrown back: its inner face, lined with the same red felt.
        s.Add($"""<path d="M214 {back} L248 110 L832 110 L866 {back} Z" fill="url(#tin)" {Line(6)}/>""");
        s.Add($"""<path d="M252 {back - 22} L278 136 L802 136 L828 {back - 22} Z" fill="#8e2a22" stroke="#5a1812" stroke-width="4"/>""");
        s.Add("""<path d="M290 150 L560 150" stroke="#c85a48" stroke-opacity="0.5" stroke-width="6" stroke-linecap="round"/>""");
        // The inside: the back wall in shadow, the felt floor, the screwdriver on it.
        s.Add($"""<path d="M200 {back} L880 {back} L880 {rim} L200 {rim} Z" fill="url(#tinSide)" {Line(6)}/>""");
        s.Add($"""<path d="M226 {back + 16} L854 {back + 16} L854 {rim} L226 {rim} Z" fill="#1e0b08"/>""");
        s.Add($"""<path d="M226 {back + 62} L854 {back + 62} L854 {rim} L226 {rim} Z" fill="url(#lacquer)" fill-opacity="0.85"/>""");
        s.Add($"""<path d="M226 {back + 62} L854 {back + 62}" stroke="#000000" stroke-opacity="0.5" stroke-width="10"/>""");
        ScrewdriverArea.Draw(s);
        Front(s, rim, frontBottom);
        s.Add($"""<rect x="200" y="{rim - 6}" width="680" height="22" rx="8" fill="url(#tinSide)" {Line(5)}/>""");
        var (kx, _) = Keyhole;
        double ky = (rim + frontBottom) / 2;
        s.Add($"""<ellipse cx="{kx}" cy="{N(ky)}" rx="34" ry="54" fill="url(#brass)" {Line(5)}/>""");
        s.Add($"""<path d="M{kx - 10} {N(ky - 10)} a10 10 0 1 1 20 0 q0 6 -4 9 l6 28 h-24 l6 -28 q-4 -3 -4 -9 Z" fill="{Ink}"/>""");
    }
}
