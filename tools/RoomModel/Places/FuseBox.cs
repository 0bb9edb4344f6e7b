using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>The fuse box open: a cartridge fuse in its brass clips (stage 32), the clips empty (33).</summary>
public sealed class FuseBox : IPlace
{

    private const double FuseX = 560, FuseY = 540, FuseScale = 3;
    // Where the clips grip the fuse's end caps.
    private static readonly double[] ClipX = [FuseX + (37 - 80) * FuseScale, FuseX + (123 - 80) * FuseScale];

    /// <summary>The cartridge fuse in its clips, its icon's drawing enlarged (S32).</summary>
    public static readonly DrawnPart Fuse = DrawnPart.Of(new Frame(FuseX - 80 * FuseScale, FuseY - 80 * FuseScale, FuseScale), EastProps.Fuse);
    /// <summary>The fuse in its clips; taken (flag 88), the close view shows the clips empty.</summary>
    public static readonly Seen FuseSeen = new("the fuse in the fuse box", Sight.On([32, 33], 88),
        Sight.HiddenOn(67, "the fuse box's lid is shut on the compartment's back: the fuse lies inside it"))
        { DrawnBy = () => [Fuse, Compartment.FuseBoxArea] };
    public static readonly PlaceName FuseName = PlaceName.Of(() => Fuse, "the fuse", "ヒューズ", "퓨즈", "保險絲");

    public IEnumerable<Art> Pictures()
    {
        yield return Draw(withFuse: true).Named("s032");
        yield return Draw(withFuse: false).Named("s033");
    }

    private static Sketch Draw(bool withFuse)
    {
        var s = new Sketch();
        s.Def("bakelite", FuseBoxArt.Bakelite);
        // The back of the recess, dark iron.
        s.Add("""<rect x="0" y="0" width="1080" height="1080" fill="#1c1f22"/>""");
        EastProps.Light(s, "boxLight", "#c8ccd0", 560, 540, 620, 600, 0.14);
        foreach (double x in new[] { 470.0, 650.0 })
        {
            s.Add($"""<path d="M{x} -10 L{x} 120 M{x} 960 L{x} 1090" stroke="{Ink}" stroke-width="44" stroke-linecap="round"/>""");
            s.Add($"""<path d="M{x} -10 L{x} 120 M{x} 960 L{x} 1090" stroke="#5a4030" stroke-width="32" stroke-linecap="round"/>""");
        }
        Shell.ShadowUnder(s, 590, 1000, 460, 50);
        s.Add($"""<rect x="150" y="90" width="820" height="900" rx="50" fill="url(#bakelite)" {Line(6)}/>""");
        // Inside the box: a dark well with a porcelain base.
        s.Add($"""<rect x="200" y="140" width="720" height="800" rx="30" fill="#140e0a" {Line(5)}/>""");
        s.Add("""<path d="M200 170 Q200 140 230 140 L890 140 Q920 140 920 170 L870 190 L250 190 Z" fill="#2a1d16"/>""");
        s.Def("porcelain", """<linearGradient id="porcelain" x1="0" y1="0" x2="0.3" y2="1"><stop offset="0" stop-color="#fbf7ee"/><stop offset="0.7" stop-color="#ddd6c6"/><stop offset="1" stop-color="#b9b0a0"/></linearGradient>""");
        Shell.ShadowUnder(s, 575, 800, 340, 40);
        s.Add($"""<rect x="250" y="300" width="620" height="480" rx="26" fill="url(#porcelain)" {Line(5)}/>""");
        s.Add("""<path d="M268 760 L268 326 Q268 318 280 318 L850 318" fill="none" stroke="#ffffff" stroke-opacity="0.8" stroke-width="6"/>""");
        // Cables come in through the top and bottom to a screw at each clip.
        foreach (double x in ClipX)
        {
            double top = x < FuseX ? 360 : 720;
            s.Add($"""<path d="M{N(x < FuseX ? 470 : 650)} 140 L{N(x < FuseX ? 470 : 650)} 180" stroke="#5a4030" stroke-width="28"/>""");
            s.Add($"""<circle cx="{N(x)}" cy="{N(top)}" r="20" fill="url(#brass)" {Line(4)}/><path d="M{N(x - 12)} {N(top)} L{N(x + 12)} {N(top)}" stroke="{BrassDark}" stroke-width="5"/>""");
        }
        s.Add($"""<path d="M470 180 L470 300 M650 940 L650 780" stroke="{Ink}" stroke-width="24"/><path d="M470 180 L470 300 M650 940 L650 780" stroke="#7a5a44" stroke-width="14"/>""");
        foreach (double x in ClipX) ClipBack(s, x);
        if (withFuse) Fuse.Draw(s);
        foreach (double x in ClipX) ClipFront(s, x, withFuse);
        // The lid, swung open to the left: its inside, seen edge on.
        s.Add($"""<path d="M150 130 L40 40 L40 1040 L150 950 Z" fill="url(#bakelite)" {Line(5)}/>""");
        s.Add("""<path d="M130 160 L60 100 L60 980 L130 920 Z" fill="#000000" fill-opacity="0.25"/>""");
        foreach (double y in new[] { 220.0, 820.0 })
            s.Add($"""<rect x="136" y="{y}" width="28" height="70" rx="6" fill="url(#brass)" {Line(3)}/>""");
        Shell.Finish(s);
        return s;
    }

    /// <summary>The foot of a clip, screwed to the base under the fuse.</summary>
    private static void ClipBack(Sketch s, double x)
    {
        s.Add($"""<rect x="{N(x - 42)}" y="{FuseY - 24}" width="84" height="100" rx="6" fill="url(#brass)" {Line(4)}/>""");
        s.Add($"""<rect x="{N(x - 42)}" y="{FuseY + 60}" width="84" height="16" fill="{BrassDark}" fill-opacity="0.6"/>""");
    }

    /// <summary>The two spring leaves of a clip, seen edge on round the cap, or sprung together when it is empty.</summary>
    private static void ClipFront(Sketch s, double x, bool holding)
    {
        foreach (int side in new[] { -1, 1 })
        {
            double y = FuseY + side * (holding ? 74 : 40);
            s.Add($"""<path d="M{N(x - 44)} {N(y + side * 10)} L{N(x + 44)} {N(y + side * 10)} L{N(x + 44)} {N(y - side * 4)} Q{N(x)} {N(y - side * 24)} {N(x - 44)} {N(y - side * 4)} Z" fill="url(#brass)" {Line(4)}/>""");
        }
    }
}
