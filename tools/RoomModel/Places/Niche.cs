using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>The dark niche behind the mechanism's drawer, seen close (S46): the magnifier leans against its back.</summary>
public sealed class Niche : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    /// <summary>The magnifier leaning against the niche's back.</summary>
    public static readonly DrawnPart Magnifier = DrawnPart.Of(Frame.Layout, s => MechanismItems.Magnifier(s, 540, 684, 3.0, 6));
    public static readonly PlaceName MagnifierName = PlaceName.Of(() => Magnifier, "the magnifier", "虫めがね", "돋보기", "放大鏡");

    public IEnumerable<Art> Pictures()
    {
        yield return Draw(magnifier: true).Named("s046");
    }

    private static Sketch Draw(bool magnifier)
    {
        var s = new Sketch();
        // The bay's iron back wall round the niche.
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="#2b2a29"/>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Side}" fill="url(#iron)" fill-opacity="0.35"/>""");
        // The arched hole with its brass lip, as on the mechanism but near.
        MechanismBody.NicheOpening(s, 110, 80, 860, 1000, 10);
        // Inside: the round back of the niche, darker towards its edges, its floor at the bottom.
        s.Def("nicheBack", """<radialGradient id="nicheBack" cx="0.45" cy="0.5" r="0.6"><stop offset="0" stop-color="#3a2c20"/><stop offset="0.7" stop-color="#1a120c"/><stop offset="1" stop-color="#070504"/></radialGradient>""");
        s.Add("""<path d="M230 1080 V420 Q230 240 540 240 Q850 240 850 420 V1080 Z" fill="url(#nicheBack)" stroke="#000000" stroke-opacity="0.4" stroke-width="4"/>""");
        s.Add("""<path d="M170 1080 L230 860 H850 L910 1080 Z" fill="#3b2c20"/>""");
        s.Add("""<path d="M230 860 H850" stroke="#000000" stroke-opacity="0.5" stroke-width="5"/>""");
        s.Add("""<path d="M170 1080 L230 860 H850 L910 1080 Z" fill="url(#wood)" fill-opacity="0.35"/>""");
        // The little light that reaches in, from the upper left.
        s.Add("""<ellipse cx="470" cy="560" rx="330" ry="300" fill="url(#glow)" fill-opacity="0.35"/>""");
        if (magnifier)
        {
            // Leaning back against the wall, its handle's end on the floor.
            Shell.ShadowUnder(s, 600, 866, 200, 26);
            s.Add("""<circle cx="528" cy="660" r="150" fill="#000000" fill-opacity="0.3"/>""");
            Magnifier.Draw(s);
        }
        Shell.Finish(s);
        return s;
    }
}
