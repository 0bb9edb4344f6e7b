using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The things of light: the flashlight (its lens bare; the red cap over it is Kesi 3, drawn on
/// top and taken away when the cap comes off), the flashlight taken back warm from the sensor's
/// holder, and the glass prism splitting a beam.
/// </summary>
public sealed class ItemsLight : IPlace
{
    /// <summary>The red rubber cap over the flashlight's head on ITEM5_1: Kesi 3 draws it, the cap button takes taps on it.</summary>
    public static readonly DrawnPart CapArea = DrawnPart.Of(Frame.Layout, CapShape);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal CapAreaSays = Refusal.On(() => CapArea, Says.Stuck);
    /// <summary>Kesi 3's picture: the cap with the shadow it casts on the cloth.</summary>
    [NotAPart("the cap's picture, its part's bounds grown by the shadow the cloth gives all that lies on it, so the shadow is not cut off; the cap's taps are its part's own")]
    public static readonly Area CapPicture = ItemCloth.WithShadow(CapArea);
    public static readonly PlaceName CapAreaName = PlaceName.Of(() => CapArea, "the red cap", "赤いキャップ", "빨간 뚜껑", "紅色蓋子");

    public IEnumerable<Art> Pictures()
    {
        yield return Picture("c_ITEM5_1", s => Flashlight(s, warm: false));
        yield return Picture("c_ITEM5_2", s => Flashlight(s, warm: true));
        yield return Cap();
        yield return Picture("c_ITEM3_2", Prism);
    }

    private static Art Picture(string name, Action<Sketch> draw)
    {
        var s = ItemCloth.Begin(name);
        ItemCloth.Metals(s);
        draw(s);
        return ItemCloth.Done(s, name);
    }

    // Lying left to right, as in its icon: tail, knurled body with the brass switch, flared head, lens.
    private static void Flashlight(Sketch s, bool warm)
    {
        s.Def("torchBody", """<linearGradient id="torchBody" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#667a68"/><stop offset="0.45" stop-color="#3e4a3f"/><stop offset="1" stop-color="#1f2820"/></linearGradient>""");
        s.Def("lens", """<radialGradient id="lens" cx="0.4" cy="0.4" r="0.7"><stop offset="0" stop-color="#fffbe8"/><stop offset="0.55" stop-color="#e8dcae"/><stop offset="1" stop-color="#a8946a"/></radialGradient>""");
        s.Def("lensWarm", """<radialGradient id="lensWarm" cx="0.45" cy="0.5" r="0.6"><stop offset="0" stop-color="#fff4c0"/><stop offset="0.5" stop-color="#ffc060"/><stop offset="1" stop-color="#c0622a"/></radialGradient>""");
        ItemCloth.Lying(s, s =>
        {
            s.Add($"""<rect x="130" y="462" width="80" height="196" rx="22" fill="#2a342b" {Line(5)}/>""");
            s.Add($"""<circle cx="126" cy="560" r="30" fill="none" stroke="url(#brass)" stroke-width="11"/>""");
            s.Add($"""<rect x="190" y="470" width="440" height="180" rx="26" fill="url(#torchBody)" {Line(5)}/>""");
            // Knurled grip rings near the tail.
            for (int i = 0; i < 7; i++)
                s.Add($"""<path d="M{230 + i * 22} 476 L{230 + i * 22} 644" stroke="#141a15" stroke-opacity="0.55" stroke-width="6"/>""");
            s.Add("""<path d="M380 494 L606 494" stroke="#ffffff" stroke-opacity="0.3" stroke-width="14" stroke-linecap="round"/>""");
            s.Add($"""<rect x="380" y="438" width="96" height="44" rx="10" fill="url(#brass)" {Line(4)}/>""");
            s.Add("""<path d="M400 450 L400 470 M420 450 L420 470 M440 450 L440 470" stroke="#8a6a2c" stroke-width="4"/>""");
            // The flared brass head and its bezel ring.
            s.Add($"""<path d="M620 470 L760 398 L760 722 L620 650 Z" fill="url(#brass)" {Line(5)}/>""");
            s.Add("""<path d="M634 482 L752 420" stroke="#fff3c8" stroke-opacity="0.75" stroke-width="8" stroke-linecap="round"/>""");
            s.Add("""<path d="M690 436 L690 684" stroke="#8a6a2c" stroke-width="4" stroke-opacity="0.7"/>""");
            s.Add($"""<rect x="750" y="386" width="34" height="348" rx="12" fill="url(#brass)" {Line(5)}/>""");
            // The bare lens: glass over the reflector and its bulb.
            s.Add($"""<ellipse cx="800" cy="560" rx="42" ry="166" fill="url({(warm ? "#lensWarm" : "#lens")})" {Line(5)}/>""");
            s.Add("""<ellipse cx="800" cy="560" rx="28" ry="112" fill="none" stroke="#a8946a" stroke-width="4" stroke-opacity="0.7"/>""");
            s.Add("""<ellipse cx="800" cy="560" rx="12" ry="40" fill="none" stroke="#8a7450" stroke-width="4" stroke-opacity="0.8"/>""");
            s.Add($"""<ellipse cx="800" cy="560" rx="6" ry="16" fill="{(warm ? "#fff8d0" : "#fff6dc")}"/>""");
            s.Add("""<path d="M786 446 Q780 500 784 540" fill="none" stroke="#ffffff" stroke-opacity="0.8" stroke-width="6" stroke-linecap="round"/>""");
        });
        if (!warm) return;
        // Still warm from the holder: the lens glows and the air above it shimmers.
        s.Add("""<ellipse cx="830" cy="560" rx="150" ry="230" fill="url(#glow)" fill-opacity="0.55"/>""");
        foreach (var x in new[] { 700, 770, 840 })
            s.Add($"""<path d="M{x} 360 q-20 -30 0 -60 q20 -30 0 -60 q-20 -30 0 -60" fill="none" stroke="#ffe6b0" stroke-opacity="0.35" stroke-width="7" stroke-linecap="round"/>""");
    }

    // The red rubber cap over the head, drawn in its own place on the close-up so that it lies exactly over the lens.
    private static Art Cap()
    {
        var s = CapPicture.Sketch();
        ItemCloth.Lying(s, s => CapArea.Draw(s));
        return s.Named("kesi3");
    }

    private static void CapShape(Sketch s)
    {
        s.Add($"""<path d="M600 452 L786 368 Q820 360 838 394 Q886 560 838 726 Q820 760 786 752 L600 668 Q586 560 600 452 Z" fill="url(#lacquer)" {Line(5)}/>""");
        // Ribs to grip it by, the rolled rim, the shine on the rubber.
        foreach (var x in new[] { 650, 690, 730 })
            s.Add($"""<path d="M{x} {N(450 - (x - 604) * 0.42)} Q{x + 10} 560 {x} {N(670 + (x - 604) * 0.42)}" fill="none" stroke="#5a1812" stroke-width="5" stroke-opacity="0.6"/>""");
        s.Add($"""<path d="M600 452 Q586 560 600 668" fill="none" stroke="#6e1512" stroke-width="14"/>""");
        s.Add("""<path d="M624 462 L782 398" stroke="#ffffff" stroke-opacity="0.45" stroke-width="12" stroke-linecap="round"/>""");
        s.Add("""<path d="M826 430 Q852 520 846 600" fill="none" stroke="#ffb0a0" stroke-opacity="0.4" stroke-width="8" stroke-linecap="round"/>""");
    }

    private static void Prism(Sketch s)
    {
        s.Def("prismGlass", """<linearGradient id="prismGlass" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#e8f6ff" stop-opacity="0.92"/><stop offset="1" stop-color="#7fb8d8" stop-opacity="0.82"/></linearGradient>""");
        s.Def("prismSide", """<linearGradient id="prismSide" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#a8d4ea" stop-opacity="0.8"/><stop offset="1" stop-color="#4d86a8" stop-opacity="0.85"/></linearGradient>""");
        // The beam comes in from the lamp on the left and leaves split into its colours.
        s.Add("""<path d="M0 470 L380 520 L380 548 L0 520 Z" fill="#fff4d0" fill-opacity="0.5"/>""");
        string[] colours = ["#e34d4d", "#f29a3a", "#f2c744", "#53b85e", "#4d9ce3", "#6a5ad0"];
        for (int i = 0; i < colours.Length; i++)
        {
            double a = 470 + i * 30;
            s.Add($"""<path d="M640 {N(570 + i * 10)} L1080 {N(a - 80)} L1080 {N(a - 50)} L640 {N(580 + i * 10)} Z" fill="{colours[i]}" fill-opacity="0.32"/>""");
        }
        ItemCloth.Lying(s, s =>
        {
            // A three-sided glass bar lying on a flat face: its end triangle towards us, the top faces lit.
            s.Add($"""<path d="M540 190 L640 230 L930 760 L830 810 Z" fill="url(#prismSide)" {Line(5)}/>""");
            s.Add($"""<path d="M540 190 L830 810 L200 810 Z" fill="url(#prismGlass)" {Line(5)}/>""");
            s.Add("""<path d="M540 250 L780 770 L260 770 Z" fill="none" stroke="#ffffff" stroke-opacity="0.6" stroke-width="5" stroke-linejoin="round"/>""");
            s.Add("""<path d="M540 190 L600 640 L830 810 M600 640 L200 810" fill="none" stroke="#5d93b3" stroke-width="4" stroke-opacity="0.7"/>""");
            s.Add("""<path d="M500 300 L330 690" stroke="#ffffff" stroke-opacity="0.75" stroke-width="14" stroke-linecap="round"/>""");
            s.Add("""<path d="M666 300 L880 700" stroke="#ffffff" stroke-opacity="0.4" stroke-width="8" stroke-linecap="round"/>""");
        });
        // The light inside the glass where the beam crosses it.
        s.Add("""<path d="M380 520 L640 570 L640 640 L380 548 Z" fill="#fffbe8" fill-opacity="0.35"/>""");
    }
}
