using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// Looking down into the tall vase on the window sill (S20): its brass rim all round, the green
/// glazed neck falling away into shadow and, on the bottom in a patch of window light, the green
/// figurine.
/// </summary>
public sealed class ItemsVase : IPlace
{
    // Where its views take taps, each where it is drawn.
    /// <summary>The green figurine lying on the vase's bottom, turned as it fell.</summary>
    public static readonly DrawnPart GreenFigurine = DrawnPart.Of(Frame.Layout, s => s.Group("rotate(-62 540 560)", s => Figurine.Draw(s, Glaze.Green, 540, 560 + 370 * 0.44, 0.44)));
    public static readonly PlaceName GreenFigurineName = PlaceName.Of(() => GreenFigurine, "the green figurine", "緑の人形", "초록 인형", "綠色人偶");

    public IEnumerable<Art> Pictures()
    {
        var s = new Sketch();
        const double cx = 540, cy = 540;
        // The vase as S20 draws it: a deep sea-green glaze, a brass rim round its mouth.
        s.Def("glaze", """<linearGradient id="glaze" x1="0" y1="0" x2="1" y2="0.3"><stop offset="0" stop-color="#4f8a86"/><stop offset="0.55" stop-color="#2c5a5a"/><stop offset="1" stop-color="#173434"/></linearGradient>""");
        s.Def("vaseNeck", """<radialGradient id="vaseNeck" cx="0.45" cy="0.45" r="0.56"><stop offset="0" stop-color="#0c1414"/><stop offset="0.6" stop-color="#173434"/><stop offset="0.88" stop-color="#2c5a5a"/><stop offset="1" stop-color="#4f8a86"/></radialGradient>""");
        s.Def("vaseBottom", """<radialGradient id="vaseBottom" cx="0.4" cy="0.42" r="0.6"><stop offset="0" stop-color="#d8c29a"/><stop offset="0.65" stop-color="#9a7e58"/><stop offset="1" stop-color="#3a2a1a"/></radialGradient>""");
        // The sill far below in the corners, the vase's shoulder round the mouth.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#woodLight)"/>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="#000000" fill-opacity="0.4"/>""");
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="640" fill="url(#glaze)" {Line(6)}/>""");
        s.Add($"""<path d="M{cx - 600} {cy - 40} A604 604 0 0 1 {cx - 40} {cy - 600}" fill="none" stroke="#ffffff" stroke-opacity="0.3" stroke-width="26" stroke-linecap="round"/>""");
        // The brass rim.
        s.Add($"""<path d="{ItemCloth.Ring(cx, cy, 500, 424)}" fill="url(#brass)" fill-rule="evenodd" {Line(6)}/>""");
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="462" fill="none" stroke="#8a6a2c" stroke-width="5" stroke-opacity="0.7"/>""");
        s.Add($"""<path d="M{cx - 476} {cy - 60} A480 480 0 0 1 {cx - 60} {cy - 476}" fill="none" stroke="#fff3c8" stroke-opacity="0.8" stroke-width="12" stroke-linecap="round"/>""");
        // The neck falling away into shadow, its glaze catching the light on the far side.
        s.Add($"""<circle cx="{cx}" cy="{cy}" r="424" fill="url(#vaseNeck)" {Line(5)}/>""");
        s.Add($"""<path d="M{cx + 120} {cy + 380} A400 400 0 0 0 {cx + 390} {cy + 130}" fill="none" stroke="#8fc4bc" stroke-opacity="0.35" stroke-width="24" stroke-linecap="round"/>""");
        // The unglazed bottom, in a patch of window light, with the figurine lying on it.
        s.Add($"""<ellipse cx="{cx + 10}" cy="{cy + 20}" rx="250" ry="240" fill="url(#vaseBottom)"/>""");
        Shell.Glow(s, cx - 10, cy, 250, 230);
        s.Add($"""<ellipse cx="{cx + 10}" cy="{cy + 20}" rx="250" ry="240" fill="none" stroke="#000000" stroke-opacity="0.35" stroke-width="10"/>""");
        ItemCloth.Lying(s, s => GreenFigurine.Draw(s), 0.6);
        Shell.Finish(s);
        yield return s.Named("c_ITEM10_4");
    }
}
