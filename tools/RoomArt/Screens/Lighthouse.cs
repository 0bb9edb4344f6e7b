/*
 * Paints a dusk seascape into a sketch as SVG markup, in a square 900 units a side with y running
 * down. Scene is the only way in: it registers its gradients, lays sky, sun, headland and sea,
 * then calls Beams, Rock, Cottage and Tower from back to front. Nothing is kept between calls, so
 * the sketch carries the whole result, and whatever is added later covers what came before.
 * HouseAdPictures draws the same scene as poster, thumbnail and badge, scaling and clipping it
 * from outside.
 */
using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomArt.Screens;

/// <summary>
/// The studio's next room, as its house ad shows it: a lighthouse on its rock at dusk, the lamp lit
/// behind the brass lantern, the keeper's door locked. Drawn in a square of 900 units.
/// </summary>
internal static class Lighthouse
{
    /// <summary>
    /// The poster's frame and clip are sized from this and the scene is drawn there at scale 1.
    /// Most coordinates below are plain numbers, so changing Side alone would stretch the sky and
    /// sea but leave the rock, cottage and tower where they are.
    /// </summary>
    public const double Side = 900;
    /// <summary>
    /// Sky and sea meet at Horizon; the tower and both beams are centred on TowerX. Rock and
    /// Cottage use their own numbers and don't follow when TowerX moves.
    /// </summary>
    private const double Horizon = 600, TowerX = 620;

    /// <summary>
    /// Fills such as glow, brass, lacquer and wood are used by id without being defined here, so
    /// the sketch must supply them. The clip is the caller's job too, since some strokes run past
    /// the square.
    /// </summary>
    public static void Scene(Sketch s)
    {
        s.Def("duskSky", """<linearGradient id="duskSky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#231d46"/><stop offset="0.4" stop-color="#6a4274"/><stop offset="0.75" stop-color="#e38a68"/><stop offset="1" stop-color="#ffd08a"/></linearGradient>""");
        s.Def("duskSea", """<linearGradient id="duskSea" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3e5c72"/><stop offset="1" stop-color="#14283a"/></linearGradient>""");
        // Gradient runs from right to left, so the beam is brightest at the tower and fades out at
        // the left edge; beamRight mirrors it.
        s.Def("beam", """<linearGradient id="beam" x1="1" y1="0" x2="0" y2="0"><stop offset="0" stop-color="#fff0b8" stop-opacity="0.55"/><stop offset="1" stop-color="#fff0b8" stop-opacity="0"/></linearGradient>""");
        s.Def("beamRight", """<linearGradient id="beamRight" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#fff0b8" stop-opacity="0.45"/><stop offset="1" stop-color="#fff0b8" stop-opacity="0"/></linearGradient>""");
        s.Def("tower", """<linearGradient id="tower" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#000000" stop-opacity="0"/><stop offset="0.55" stop-color="#000000" stop-opacity="0"/><stop offset="1" stop-color="#1a1030" stop-opacity="0.45"/></linearGradient>""");
        s.Add($"""<rect x="0" y="0" width="{Side}" height="{Horizon}" fill="url(#duskSky)"/>""");
        ScreenParts.Stars(s, 0, 0, Side, 260, 40, 31, 0.8);
        // The sun going down behind the headland.
        s.Add($"""<circle cx="190" cy="{Horizon - 6}" r="150" fill="url(#glow)"/>""");
        s.Add($"""<circle cx="190" cy="{Horizon - 6}" r="46" fill="#fff1c8" stroke="#f0b070" stroke-width="3"/>""");
        // Must follow the sun, which spans y 548 to 640: the crest lies near y 560 at x 190, so
        // only a thin cap of the disc shows.
        s.Add($"""<path d="M0 {Horizon - 40} Q80 {Horizon - 70} 160 {Horizon - 48} Q230 {Horizon - 30} 300 {Horizon - 16} L320 {Horizon} H0 Z" fill="#3a2a48" {Line(3)}/>""");
        // The sea, the sun's road on it, the swell.
        s.Add($"""<rect x="0" y="{Horizon}" width="{Side}" height="{Side - Horizon}" fill="url(#duskSea)"/>""");
        // The fixed seed gives the same water in each copy of the scene. Both loops draw from this
        // one generator, so an extra call in the first also shifts every wave of the second.
        var rnd = new Random(33);
        for (int i = 0; i < 18; i++)
        {
            // Dashes widen and scatter towards the viewer: the first is 30 wide and strays up to
            // 10 either way, the last is 98 wide and strays up to 61. The lowest possible y is
            // 892, still inside the square.
            double y = Horizon + 12 + i * 16 + rnd.NextDouble() * 8, w = 30 + i * 4;
            double x = 190 - w / 2 + (rnd.NextDouble() - 0.5) * (20 + i * 6);
            s.Add($"""<path d="M{N(x)} {N(y)} h{N(w)}" stroke="#ffd89a" stroke-opacity="{N(0.75 - i * 0.03)}" stroke-width="{N(3 + i * 0.2)}" stroke-linecap="round"/>""");
        }
        for (int i = 0; i < 26; i++)
        {
            // Waves grow with distance below the horizon, from 24 wide at y 620 to 80 at y 900.
            // One starting near the right edge runs past it.
            double x = rnd.NextDouble() * Side, y = Horizon + 20 + rnd.NextDouble() * 280, w = 20 + (y - Horizon) * 0.2;
            s.Add($"""<path d="M{N(x)} {N(y)} q{N(w / 2)} {N(-w * 0.25)} {N(w)} 0" fill="none" stroke="#9cc0d0" stroke-opacity="0.35" stroke-width="2.5" stroke-linecap="round"/>""");
        }
        // Beams go in before the tower, whose opaque lantern then hides the point where they meet.
        Beams(s);
        Rock(s);
        Cottage(s, 470, 760);
        // Comes after the cottage because the two overlap: the cottage wall ends at x 566, while
        // the tower's foot starts at 542.
        Tower(s);
        foreach (var (x, y, k) in new[] { (330.0, 330.0, 1.0), (380.0, 300.0, 0.7), (250.0, 380.0, 0.8) })
            s.Add($"""<path d="M{N(x - 16 * k)} {N(y)} Q{N(x - 8 * k)} {N(y - 10 * k)} {N(x)} {N(y)} Q{N(x + 8 * k)} {N(y - 10 * k)} {N(x + 16 * k)} {N(y)}" fill="none" stroke="{Ink}" stroke-width="3" stroke-linecap="round"/>""");
    }

    private static void Beams(Sketch s)
    {
        s.Add($"""<path d="M{TowerX} 230 L0 110 V330 Z" fill="url(#beam)"/>""");
        s.Add($"""<path d="M{TowerX} 230 L{Side} 190 V270 Z" fill="url(#beamRight)"/>""");
    }

    private static void Rock(Sketch s)
    {
        s.Add($"""<path d="M420 {Side} Q440 800 500 770 Q560 730 640 740 Q740 720 800 770 Q860 800 880 {Side} Z" fill="#4a3a3c" {Line(3.5)}/>""");
        s.Add("""<path d="M500 790 Q560 760 620 766 M700 760 Q760 756 810 800" fill="none" stroke="#f0a070" stroke-opacity="0.4" stroke-width="4" stroke-linecap="round"/>""");
        s.Add($"""<path d="M430 870 Q470 846 520 860 Q600 880 660 850 Q760 840 870 880" fill="none" stroke="#dcefff" stroke-opacity="0.5" stroke-width="4" stroke-linecap="round"/>""");
    }

    private static void Cottage(Sketch s, double x, double foot)
    {
        s.Add($"""<rect x="{N(x)}" y="{N(foot - 56)}" width="96" height="56" fill="{Paper}" {Line(3)}/>""");
        s.Add($"""<path d="M{N(x - 10)} {N(foot - 54)} L{N(x + 48)} {N(foot - 96)} L{N(x + 106)} {N(foot - 54)} Z" fill="url(#lacquer)" {Line(3)}/>""");
        s.Add($"""<rect x="{N(x + 14)}" y="{N(foot - 42)}" width="22" height="22" fill="#ffd98a" {Line(2.5)}/>""");
        s.Add($"""<circle cx="{N(x + 25)}" cy="{N(foot - 31)}" r="30" fill="url(#glow)" fill-opacity="0.7"/>""");
        s.Add($"""<rect x="{N(x + 56)}" y="{N(foot - 44)}" width="26" height="44" fill="url(#wood)" {Line(2.5)}/>""");
    }

    private static void Tower(Sketch s)
    {
        const double foot = 760, top = 300, halfFoot = 78, halfTop = 50;
        // Half the tower's width at height y, interpolated between top and foot: 50 at y 300, 64
        // at 530, 78 at 760.
        double Half(double y) => halfTop + (halfFoot - halfTop) * (y - top) / (foot - top);
        // A slice of the tower between two heights. Taking both widths from Half keeps the stripes
        // flush with the sloping sides.
        string Band(double y0, double y1) =>
            $"M{N(TowerX - Half(y0))} {N(y0)} H{N(TowerX + Half(y0))} L{N(TowerX + Half(y1))} {N(y1)} H{N(TowerX - Half(y1))} Z";
        s.Add($"""<path d="{Band(top, foot)}" fill="{Paper}" {Line(4)}/>""");
        for (int i = 0; i < 4; i++)
        {
            // Stripes start at y 340, 455, 570 and 685, each 58 high; the last ends at 743, above
            // the foot at 760.
            double y0 = top + 40 + i * 115, y1 = y0 + 58;
            s.Add($"""<path d="{Band(y0, y1)}" fill="url(#lacquer)"/>""");
        }
        // The whole outline again, over the stripes, so that the shadow on the right falls on both
        // colours and the edge line isn't broken by them.
        s.Add($"""<path d="{Band(top, foot)}" fill="url(#tower)" {Line(4)}/>""");
        // Small windows up the stair, one of them lit.
        foreach (var (y, lit) in new[] { (400.0, false), (520.0, true), (640.0, false) })
            s.Add($"""<rect x="{N(TowerX - 9)}" y="{N(y)}" width="18" height="28" rx="9" fill="{(lit ? "#ffd98a" : "#2a1b24")}" {Line(2.5)}/>""");
        // The keeper's door, arched, with a brass lock plate.
        s.Add($"""<path d="M{TowerX - 24} {foot} V{foot - 52} Q{TowerX} {foot - 78} {TowerX + 24} {foot - 52} V{foot} Z" fill="url(#wood)" {Line(3)}/>""");
        s.Add($"""<rect x="{TowerX + 8}" y="{foot - 40}" width="9" height="18" rx="2" fill="url(#brass)" {Line(1.5)}/>""");
        // Gallery and railing.
        s.Add($"""<rect x="{TowerX - 82}" y="{top - 14}" width="164" height="18" rx="3" fill="{IronDark}" {Line(3)}/>""");
        s.Add($"""<path d="M{TowerX - 76} {top - 14} V{top - 52} H{TowerX + 76} V{top - 14}" fill="none" stroke="{Ink}" stroke-width="4"/>""");
        // Posts stand at x 560 to 680, seven in all, leaving 16 units to the rail's ends at 544
        // and 696.
        for (double x = TowerX - 60; x < TowerX + 70; x += 20)
            s.Add($"""<path d="M{N(x)} {top - 14} V{top - 52}" stroke="{Ink}" stroke-width="2.5"/>""");
        // The lantern: lit panes behind brass glazing bars, the lamp's glow.
        s.Add($"""<circle cx="{TowerX}" cy="{top - 80}" r="120" fill="url(#glow)"/>""");
        s.Add($"""<rect x="{TowerX - 46}" y="{top - 116}" width="92" height="66" fill="#fff4c8" {Line(3.5)}/>""");
        s.Add($"""<rect x="{TowerX - 46}" y="{top - 116}" width="92" height="66" fill="url(#glass)"/>""");
        s.Add($"""<ellipse cx="{TowerX}" cy="{top - 84}" rx="20" ry="24" fill="#ffe58a" stroke="#c9a04e" stroke-width="3"/>""");
        // The bars come after the lamp so that they cross in front of it, splitting the window
        // into panes 30, 32 and 30 wide.
        foreach (double x in new[] { TowerX - 16.0, TowerX + 16.0 })
            s.Add($"""<path d="M{N(x)} {top - 116} V{top - 50}" stroke="#b08a45" stroke-width="4"/>""");
        s.Add($"""<path d="M{TowerX - 46} {top - 116} H{TowerX + 46}" stroke="url(#brass)" stroke-width="6"/>""");
        // The copper cap, gone green, with its ball and vane.
        s.Add($"""<path d="M{TowerX - 56} {top - 114} Q{TowerX} {top - 190} {TowerX + 56} {top - 114} Z" fill="#4f8a72" {Line(3.5)}/>""");
        s.Add($"""<path d="M{TowerX - 30} {top - 130} Q{TowerX - 10} {top - 160} {TowerX + 6} {top - 164}" fill="none" stroke="#bfe6d0" stroke-opacity="0.6" stroke-width="4" stroke-linecap="round"/>""");
        // A quadratic curve reaches only halfway to its control point, so the cap peaks at y 148,
        // not 110; the ball, spanning 131 to 149, just rests on it.
        s.Add($"""<circle cx="{TowerX}" cy="{top - 160}" r="9" fill="url(#brass)" {Line(2.5)}/>""");
        s.Add($"""<path d="M{TowerX} {top - 168} V{top - 200} M{TowerX} {top - 196} L{TowerX + 28} {top - 190} L{TowerX} {top - 184}" fill="none" stroke="{Ink}" stroke-width="3.5" stroke-linejoin="round"/>""");
    }
}
