using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The cupboard under the desk, door open: pitch dark with only the outline of a small box (stage 48);
/// lit by the flashlight, the box's lid slid aside, a small silver key inside (54) or nothing (55).
/// </summary>
public sealed class DeskCupboard : IPlace
{
    // The box: its top seen from above (a band), its front below.
    private const double BoxX0 = 330, BoxX1 = 750, TopY0 = 486, TopY1 = 640, FrontY1 = 800, Inset = 22;
    // Where the small key lies in the box's velvet well.
    private const string KeyPlace = "translate(396 441.5) scale(1.5) rotate(-8 80 80)";

    // Where its views take taps, each where it is drawn.
    /// <summary>The box's faint outline in the dark (S48).</summary>
    public static readonly DrawnPart BoxOutlineArea = DrawnPart.Of(RoomModel.Frame.Layout, BoxOutline);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal BoxOutlineAreaSays = Refusal.On(() => BoxOutlineArea, Says.TooDark);
    public static readonly PlaceName BoxOutlineAreaName = PlaceName.Of(() => BoxOutlineArea, "the outline of a box in the dark", "暗がりに見える箱の輪郭", "어둠 속 상자의 윤곽", "黑暗中箱子的輪廓");
    /// <summary>The small silver key in the open box (S54).</summary>
    public static readonly DrawnPart SmallKey = DrawnPart.Of(RoomModel.Frame.Layout, s => s.Group(KeyPlace, EastProps.SilverKey));
    public static readonly PlaceName SmallKeyName = PlaceName.Of(() => SmallKey, "the small silver key", "小さな銀の鍵", "작은 은 열쇠", "小銀鑰匙");

    public IEnumerable<Art> Pictures()
    {
        yield return Draw(lit: false, key: false).Named("s048");
        yield return Draw(lit: true, key: true).Named("s054");
        yield return Draw(lit: true, key: false).Named("s055");
    }

    private static Sketch Draw(bool lit, bool key)
    {
        var s = new Sketch();
        Inside(s);
        Box(s, lidOpen: lit, key);
        if (lit)
        {
            // Only the flashlight's circle of light reaches into the cupboard.
            s.Def("torchPool", """<radialGradient id="torchPool" gradientUnits="userSpaceOnUse" cx="540" cy="640" r="440"><stop offset="0" stop-color="#050302" stop-opacity="0"/><stop offset="0.55" stop-color="#050302" stop-opacity="0.1"/><stop offset="0.85" stop-color="#050302" stop-opacity="0.85"/><stop offset="1" stop-color="#050302" stop-opacity="0.94"/></radialGradient>""");
            s.Add("""<rect x="60" y="60" width="860" height="960" fill="url(#torchPool)"/>""");
            EastProps.Light(s, "torchWarm", "#ffe9b0", 540, 640, 380, 360, 0.35);
        }
        else
        {
            s.Add("""<rect x="60" y="60" width="860" height="960" fill="#050302" fill-opacity="0.95"/>""");
            BoxOutlineArea.Draw(s);
        }
        Frame(s);
        Shell.Finish(s);
        return s;
    }

    /// <summary>The inside of the cupboard: back, sides, floor, in wood.</summary>
    private static void Inside(Sketch s)
    {
        s.Add("""<rect x="60" y="60" width="860" height="960" fill="#5a3a22"/>""");
        s.Add("""<path d="M60 60 L920 60 L820 160 L160 160 Z" fill="#3e2616"/>""");
        s.Add("""<path d="M60 60 L160 160 L160 860 L60 1020 Z" fill="#4a2e1b"/>""");
        s.Add("""<path d="M920 60 L820 160 L820 860 L920 1020 Z" fill="#6b4428"/>""");
        s.Add("""<path d="M60 1020 L160 860 L820 860 L920 1020 Z" fill="#7a4e2e"/>""");
        s.Add("""<rect x="160" y="160" width="660" height="700" fill="#5e3d24" stroke="#3a2414" stroke-width="3"/>""");
        DeskDrawer.Grain(s, 170, 200, 640, 600, 8, "#4a2e1b");
    }

    private static void Box(Sketch s, bool lidOpen, bool key)
    {
        Shell.ShadowUnder(s, 560, 810, 290, 36);
        // Front and ends.
        s.Add($"""<rect x="{BoxX0}" y="{TopY1}" width="{BoxX1 - BoxX0}" height="{FrontY1 - TopY1}" rx="6" fill="url(#woodLight)" {Line(6)}/>""");
        s.Add($"""<rect x="{BoxX0 + 24}" y="{TopY1 + 22}" width="{BoxX1 - BoxX0 - 48}" height="{FrontY1 - TopY1 - 44}" rx="4" fill="none" stroke="#835634" stroke-width="4"/>""");
        s.Add($"""<path d="M{BoxX0} {TopY1} L{BoxX0 + 30} {TopY0} L{BoxX1 - 30} {TopY0} L{BoxX1} {TopY1} Z" fill="#c08d5e" {Line(6)}/>""");
        double open0 = BoxX0 + Inset + 12, open1 = BoxX1 - Inset - 12;
        // The well inside, lined with green velvet.
        s.Add($"""<path d="M{open0} {TopY1 - 18} L{open0 + 22} {TopY0 + 18} L{open1 - 22} {TopY0 + 18} L{open1} {TopY1 - 18} Z" fill="url(#velvet)" {Line(4)}/>""");
        if (key) SmallKey.Draw(s);
        // Taken, it leaves its shape pressed into the velvet.
        else if (lidOpen) s.Group(KeyPlace, g => g.Add("""<g fill="#0e1a12" fill-opacity="0.45"><circle cx="48" cy="80" r="22"/><rect x="66" y="73" width="60" height="14" rx="4"/><rect x="100" y="82" width="12" height="20" rx="2"/><rect x="112" y="82" width="12" height="15" rx="2"/></g><circle cx="48" cy="80" r="11" fill="#2e4a38"/>"""));
        // The lid slides in grooves along the top; open, it sticks out to the right.
        double shift = lidOpen ? 300 : 0;
        s.Add($"""<path d="M{BoxX0 + 10 + shift} {TopY1 - 6} L{BoxX0 + 36 + shift} {TopY0 + 6} L{BoxX1 - 36 + shift} {TopY0 + 6} L{BoxX1 - 10 + shift} {TopY1 - 6} Z" fill="url(#wood)" {Line(6)}/>""");
        s.Add($"""<path d="M{BoxX0 + 46 + shift} {TopY0 + 20} L{BoxX1 - 46 + shift} {TopY0 + 20}" stroke="#c89a6c" stroke-opacity="0.6" stroke-width="5" stroke-linecap="round"/>""");
        // A finger notch to push it by.
        s.Add($"""<ellipse cx="{BoxX0 + 80 + shift}" cy="{(TopY0 + TopY1) / 2}" rx="26" ry="14" fill="#3e2616" {Line(3)}/>""");
    }

    /// <summary>All the dark lets through: the box as a faint line.</summary>
    private static void BoxOutline(Sketch s)
    {
        const string dim = "stroke=\"#5a4a3c\" stroke-opacity=\"0.75\" stroke-width=\"5\" fill=\"none\" stroke-linejoin=\"round\"";
        s.Add($"""<rect x="{BoxX0}" y="{TopY1}" width="{BoxX1 - BoxX0}" height="{FrontY1 - TopY1}" rx="6" {dim}/>""");
        s.Add($"""<path d="M{BoxX0} {TopY1} L{BoxX0 + 30} {TopY0} L{BoxX1 - 30} {TopY0} L{BoxX1} {TopY1}" {dim}/>""");
        s.Add($"""<ellipse cx="{BoxX0 + 80}" cy="{(TopY0 + TopY1) / 2}" rx="26" ry="14" stroke="#5a4a3c" stroke-opacity="0.4" stroke-width="3" fill="none"/>""");
    }

    /// <summary>The pedestal's frame round the opening, and the door swung out to the right.</summary>
    private static void Frame(Sketch s)
    {
        s.Add($"""<path d="M0 0 L1080 0 L1080 1080 L0 1080 Z M60 60 L60 1020 L920 1020 L920 60 Z" fill="url(#wood)" fill-rule="evenodd"/>""");
        s.Add($"""<rect x="60" y="60" width="860" height="960" fill="none" {Line(6)}/>""");
        s.Add("""<path d="M6 1074 L6 6 L1074 6" fill="none" stroke="#c89a6c" stroke-opacity="0.4" stroke-width="6"/>""");
        s.Add($"""<path d="M920 52 L1070 0 L1080 0 L1080 1080 L1070 1080 L920 1028 Z" fill="url(#woodDark)" {Line(6)}/>""");
        s.Add($"""<path d="M950 120 L1040 92 L1040 990 L950 962 Z" fill="none" stroke="#6b4428" stroke-width="5"/>""");
        s.Add($"""<rect x="912" y="130" width="18" height="90" rx="4" fill="url(#brass)" {Line(3)}/><rect x="912" y="860" width="18" height="90" rx="4" fill="url(#brass)" {Line(3)}/>""");
    }
}
