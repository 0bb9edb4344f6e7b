using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomModel.Places.WestProps;

namespace RoomModel.Places;

/// <summary>The automaton's tray seen close, looking down into it: empty (S77, S79) or with the iron door key (S78).</summary>
public sealed class Tray : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    private const double Lw = 6;

    // Where its views take taps, each where it is drawn.
    /// <summary>The iron door key lying in the bowl.</summary>
    public static readonly DrawnPart IronKey = DrawnPart.Of(Frame.Layout, s => WestProps.IronKey(s, 545, 515, 330, -22, Lw));
    public static readonly PlaceName IronKeyName = PlaceName.Of(() => IronKey, "the iron door key", "扉の鉄の鍵", "철문 열쇠", "鐵門鑰匙");

    public IEnumerable<Art> Pictures()
    {
        yield return View(key: false).Named("s077");
        yield return View(key: true).Named("s078");
        yield return View(key: false).Named("s079");
    }

    private static Sketch View(bool key)
    {
        var s = new Sketch();
        Rect(s, 0, 0, Side, Side, "url(#wood)", 0);
        Grain(s, 0, 0, Side, Side, 18, 77, 3, 0.18);
        // The foot of the iron panel above, its lower rivets.
        Rect(s, 150, -20, 780, 120, "url(#woodDark)", Lw, 14);
        Rect(s, 190, -20, 700, 90, "url(#iron)", Lw, 10);
        foreach (var x in new[] { 230.0, 850.0 }) Rivet(s, x, 40, 13);
        // The surround and the chute's dark mouth, a brass flap hanging in it.
        Shell.ShadowUnder(s, 560, 600, 520, 460);
        Rect(s, 110, 150, 860, 860, "url(#woodDark)", Lw, 36);
        Stroke(s, "M130 990 V190 Q130 170 150 170 H950", Highlight, 4, 0.25);
        Rect(s, 230, 200, 620, 200, "url(#dark)", Lw, 60);
        Path(s, "M290 214 H790 L770 300 Q540 322 310 300 Z", "url(#brass)", Lw * 0.8);
        Stroke(s, "M320 236 H760", Highlight, 4, 0.6);
        Stroke(s, "M318 294 Q540 312 762 294", BrassDark, 4, 0.8);
        foreach (var x in new[] { 330.0, 750.0 }) Circle(s, x, 214, 14, "url(#brass)", 4);
        // The bowl of the tray, seen from above the lip.
        s.Def("bowl", """<radialGradient id="bowl" cx="0.42" cy="0.35" r="0.75"><stop offset="0" stop-color="#e6c479"/><stop offset="0.55" stop-color="#a98440"/><stop offset="1" stop-color="#5e4520"/></radialGradient>""");
        Path(s, "M180 420 Q180 360 260 360 H820 Q900 360 900 420 V760 H180 Z", "url(#bowl)", Lw);
        Path(s, "M210 430 Q210 390 270 390 H810 Q870 390 870 430 V740 H210 Z", "#000000", 0, "fill-opacity=\"0.12\"");
        Stroke(s, "M250 378 H560", Highlight, 6, 0.55);
        // A few fine scratches of coins that came this way before.
        Stroke(s, "M300 640 l70 -18 M640 690 l90 -10 M700 470 l60 16", "#fff1c2", 2.5, 0.35);
        if (key) IronKey.Draw(s);
        // The curved front lip.
        Path(s, "M150 700 Q150 660 190 660 H890 Q930 660 930 700 V860 Q930 920 860 920 H220 Q150 920 150 860 Z", "url(#brass)", Lw);
        Stroke(s, "M180 690 H900", Highlight, 6, 0.6);
        Stroke(s, "M200 890 H880", BrassDark, 4, 0.7);
        Path(s, Star(540, 792, 40, 17), "#d9b565", 0, $"stroke=\"{BrassDark}\" stroke-width=\"4\" stroke-linejoin=\"round\"");
        Shell.Finish(s);
        return s;
    }
}
