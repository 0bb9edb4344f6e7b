using RoomEscape.Game.Ads;
using RoomEscape.HouseAds;
using RoomModel.Drawing;
using RoomModel.Places;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;
using static RoomArt.Screens.ScreenParts;

namespace RoomArt.Screens;

/// <summary>
/// The studio's own ads for its other rooms: the full-screen ad is a poster of the lighthouse with
/// the studio's three rooms below it, the video ad a film of the clockmaker's workshop whose wheel
/// turns, the banner a walnut strip with the lighthouse on its badge. The texts lie on boards whose
/// faces carry the id "words", drawn round the boxes the game's <see cref="HouseAdLayout"/> puts
/// them in, as the wheel, the marks and the banner's badge are: the game and its pictures read one layout.
/// </summary>
public sealed class HouseAdPictures : IScreen
{
    private static readonly HouseAdLayout Layout = HouseAdsSetup.Layout;

    // Where the ads layer puts the video's wheel, in canvas units, and how big.
    private static readonly double ReelX = Width / 2 + Layout.Video.Reel.X, ReelY = Height / 2 + Layout.Video.Reel.Y, ReelSide = Layout.Video.Reel.Width;

    public string Folder => "ads";

    public IEnumerable<Art> Pictures()
    {
        yield return FullScreen().Named("fullscreen");
        yield return Video().Named("video");
        yield return Reel().Named("reel");
        yield return Banner().Named("banner");
        yield return Icon().Named("icon");
    }

    private static Sketch FullScreen()
    {
        var s = Tall();
        DarkWall(s);
        // The poster in its walnut frame.
        const double px = 90, py = 200, side = Lighthouse.Side;
        Frame(s, px, py, side, side, 26);
        Clipped(s, "poster", $"M{px} {py} h{side} v{side} h-{side} Z", g => WestProps.Zoomed(g, 1, (0, 0), (px, py), 1, Lighthouse.Scene));
        s.Add($"""<rect x="{px}" y="{py}" width="{side}" height="{side}" fill="url(#glass)" fill-opacity="0.5"/>""");
        var (bx, by, bw, bh) = Around([Layout.FullScreen.Headline.Box, Layout.FullScreen.Tagline.Box], side: 70, top: 40, bottom: 70);
        Board(s, bx, by, bw, bh, "words", 61);
        // The studio's three rooms, the lighthouse among them lit as the one shown.
        const double thumbW = 256, thumbH = 196, thumbY = 1636;
        string study = new NorthWall().Pictures().Single(p => p.Name == "s001").Svg;
        var rooms = new (double X, bool Shown, Action<Sketch> Draw)[]
        {
            (86, false, g => WestProps.ZoomedSvg(g, study, 0.3, (540, 520), (86 + thumbW / 2, thumbY + thumbH / 2), 0.6)),
            (412, true, g => WestProps.Zoomed(g, 0.3, (470, 470), (412 + thumbW / 2, thumbY + thumbH / 2), 0.6, Lighthouse.Scene)),
            (738, false, g => WestProps.Zoomed(g, 0.34, (450, 380), (738 + thumbW / 2, thumbY + thumbH / 2), 0.6, Clockwork.SceneWithWheel)),
        };
        foreach (var (x, shown, draw) in rooms)
        {
            if (shown) s.Add($"""<ellipse cx="{N(x + thumbW / 2)}" cy="{N(thumbY + thumbH / 2)}" rx="230" ry="190" fill="url(#glow)" fill-opacity="0.6"/>""");
            Frame(s, x, thumbY, thumbW, thumbH, 12);
            Clipped(s, $"room{x}", $"M{x} {thumbY} h{thumbW} v{thumbH} h-{thumbW} Z", draw);
            if (!shown) s.Add($"""<rect x="{x}" y="{thumbY}" width="{thumbW}" height="{thumbH}" fill="#000000" fill-opacity="0.3"/>""");
        }
        s.Add($"""<rect x="0" y="0" width="{Width}" height="{Height}" fill="url(#vignette)"/>""");
        Badge(s, Layout.FullScreen.Badge.Box);
        return s;
    }

    private static Sketch Video()
    {
        var s = Tall();
        s.Def("cinema", """<linearGradient id="cinema" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#1d1612"/><stop offset="1" stop-color="#0a0806"/></linearGradient>""");
        s.Def("projector", """<linearGradient id="projector" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffe9a8" stop-opacity="0.3"/><stop offset="1" stop-color="#ffe9a8" stop-opacity="0.03"/></linearGradient>""");
        s.Add($"""<rect x="0" y="0" width="{Width}" height="{Height}" fill="url(#cinema)"/>""");
        s.Add("""<path d="M500 0 H580 L1000 420 H80 Z" fill="url(#projector)"/>""");
        // The film: a strip with its sprocket holes, the frame of the workshop in it.
        double fx = ReelX - Clockwork.Width / 2, fy = ReelY - Clockwork.Wheel.Y;
        s.Add($"""<rect x="30" y="{fy - 36}" width="1020" height="{Clockwork.Height + 72}" rx="6" fill="#120c08" {Line(4)}/>""");
        for (double y = fy - 20; y < fy + Clockwork.Height + 20; y += 52)
            foreach (double x in new[] { 44.0, 1012.0 })
                s.Add($"""<rect x="{x}" y="{N(y)}" width="24" height="30" rx="5" fill="#3a2c22" stroke="#000000" stroke-width="2"/>""");
        Frame(s, fx, fy, Clockwork.Width, Clockwork.Height, 14);
        Clipped(s, "film", $"M{fx} {fy} h{Clockwork.Width} v{Clockwork.Height} h-{Clockwork.Width} Z", g => WestProps.Zoomed(g, 1, (0, 0), (fx, fy), 1, Clockwork.Scene));
        s.Add($"""<rect x="{fx}" y="{fy}" width="{Clockwork.Width}" height="{Clockwork.Height}" fill="#ffe9a8" fill-opacity="0.05"/>""");
        var (bx, by, bw, bh) = Around([Layout.Video.Headline.Box, Layout.Video.Countdown.Box, Layout.Video.Track], side: 50, top: 30, bottom: 63);
        Board(s, bx, by, bw, bh, "words", 62);
        Badge(s, Layout.Video.Badge.Box);
        return s;
    }

    /// <summary>The workshop's middle wheel, which the ads layer turns over the film's still frame.</summary>
    private static Sketch Reel()
    {
        var s = new Sketch(0, 0, ReelSide, ReelSide);
        Clockwork.TurningWheel(s, ReelSide / 2, ReelSide / 2, Clockwork.Wheel.R - 2);
        return s;
    }

    private static Sketch Banner()
    {
        const double w = 1080, h = 160;
        var s = new Sketch(0, 0, w, h);
        s.Add($"""<rect x="0" y="0" width="{w}" height="{h}" fill="url(#woodDark)"/>""");
        Wood.Grain(s, 0, 8, w, h - 16, 5, 63, 2.5, 0.4, across: true);
        s.Add($"""<ellipse cx="100" cy="{h / 2}" rx="260" ry="120" fill="url(#glow)" fill-opacity="0.45"/>""");
        s.Add($"""<rect x="0" y="0" width="{w}" height="9" fill="url(#brass)" {Line(2.5)}/>""");
        s.Add($"""<rect x="0" y="{h - 9}" width="{w}" height="9" fill="url(#brass)" {Line(2.5)}/>""");
        s.Add($"""<path d="M0 12 H{w}" stroke="#000000" stroke-opacity="0.4" stroke-width="4"/>""");
        // A dark well behind the badge, a rim round the icon, and the brass tab the layer writes "Ad" on
        // (at the top right), where the layout puts them, to the whole unit.
        var banner = Layout.Banner;
        s.Add($"""<circle cx="{Math.Round(banner.IconCenter * h)}" cy="{h / 2}" r="{Math.Round(banner.IconSide * h / 2 + 9)}" fill="#1c120c" stroke="url(#brass)" stroke-width="5"/>""");
        var tab = banner.Badge.Box;
        s.Add($"""<rect x="{Math.Round(w - (tab.X + tab.Width / 2) * h)}" y="{Math.Round((tab.Y - tab.Height / 2) * h)}" width="{Math.Round(tab.Width * h)}" height="{Math.Round(tab.Height * h)}" rx="8" fill="url(#brass)" {Line(2)}/>""");
        foreach (var (x, y) in new[] { (20.0, 30.0), (20.0, h - 30), (1060.0, h - 30), (980.0, h - 30) })
            NorthProps.Screw(s, x, y, 6, x + y);
        return s;
    }

    /// <summary>The banner's badge: the lighthouse in a brass ring.</summary>
    private static Sketch Icon()
    {
        var s = new Sketch(0, 0, 200, 200);
        s.Add("""<circle cx="102" cy="104" r="94" fill="#000000" fill-opacity="0.35"/>""");
        Clipped(s, "badge", "M100 14 A86 86 0 1 1 99.9 14 Z", g => WestProps.Zoomed(g, 0.24, (600, 500), (100, 104), 1.4, Lighthouse.Scene));
        s.Add("""<circle cx="100" cy="100" r="88" fill="none" stroke="url(#brass)" stroke-width="14"/>""");
        s.Add($"""<circle cx="100" cy="100" r="95" fill="none" stroke="{Ink}" stroke-width="3"/>""");
        s.Add($"""<circle cx="100" cy="100" r="81" fill="none" stroke="{Ink}" stroke-width="3"/>""");
        s.Add($"""<path d="{WestProps.Arc(100, 100, 88, 200, 260)}" fill="none" stroke="{Highlight}" stroke-opacity="0.7" stroke-width="4" stroke-linecap="round"/>""");
        return s;
    }

    /// <summary>The room's green wallpaper in the dark, a lamp above: the wall the studio's posters hang on.</summary>
    private static void DarkWall(Sketch s)
    {
        Shell.Wallpaper(s, 0, 0, Width, Height, 64);
        s.Add($"""<rect x="0" y="0" width="{Width}" height="{Height}" fill="#0b0705" fill-opacity="0.55"/>""");
        s.Add("""<ellipse cx="540" cy="120" rx="700" ry="600" fill="url(#glow)" fill-opacity="0.35"/>""");
    }

    /// <summary>The pill under the ads layer's "Ad" mark at the top left, on the mark's box, a little lower than it.</summary>
    private static void Badge(Sketch s, AdBox mark)
    {
        double cx = Width / 2 + mark.X, cy = Height / 2 + mark.Y, w = mark.Width, h = mark.Height - 8;
        s.Add($"""<rect x="{N(cx - w / 2)}" y="{N(cy - h / 2)}" width="{N(w)}" height="{N(h)}" rx="{N(h / 2)}" fill="#120a05" fill-opacity="0.75" stroke="url(#brass)" stroke-width="4"/>""");
    }

    /// <summary>A board round the layout's boxes (centres from the canvas's centre), with a rim beyond them: x, y, width, height.</summary>
    private static (double X, double Y, double W, double H) Around(AdBox[] boxes, double side, double top, double bottom)
    {
        double x0 = boxes.Min(b => b.X - b.Width / 2), x1 = boxes.Max(b => b.X + b.Width / 2);
        double y0 = boxes.Min(b => b.Y - b.Height / 2), y1 = boxes.Max(b => b.Y + b.Height / 2);
        return (Width / 2 + x0 - side, Height / 2 + y0 - top, x1 - x0 + 2 * side, y1 - y0 + top + bottom);
    }

    /// <summary>A walnut frame round a picture, with a brass lip next to it.</summary>
    private static void Frame(Sketch s, double x, double y, double w, double h, double t)
    {
        s.Add($"""<rect x="{N(x - t + 8)}" y="{N(y - t + 12)}" width="{N(w + 2 * t)}" height="{N(h + 2 * t)}" rx="6" fill="#000000" fill-opacity="0.45"/>""");
        s.Add($"""<rect x="{N(x - t)}" y="{N(y - t)}" width="{N(w + 2 * t)}" height="{N(h + 2 * t)}" rx="6" fill="url(#wood)" {Line(4)}/>""");
        Wood.Grain(s, x - t + 4, y - t + 4, w + 2 * t - 8, t - 6, 2, (int)(x + y), 2, 0.3, across: true);
        s.Add($"""<path d="M{N(x - t + 5)} {N(y + h + t - 5)} V{N(y - t + 5)} H{N(x + w + t - 5)}" fill="none" stroke="{Highlight}" stroke-opacity="0.3" stroke-width="3"/>""");
        s.Add($"""<rect x="{N(x - 5)}" y="{N(y - 5)}" width="{N(w + 10)}" height="{N(h + 10)}" fill="url(#brass)" {Line(3)}/>""");
    }
}
