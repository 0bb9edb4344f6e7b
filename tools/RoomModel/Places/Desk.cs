using RoomModel.Drawing;

namespace RoomModel.Places;

/// <summary>The desk close up (stage 19) and its globe, which the room turns when the player drags.</summary>
public sealed class Desk : IPlace
{
    // Where its views take taps and what lies on them, in layout units.
    public static readonly Area Globe = Frame.Layout.Area(886, 1015, 324, 475);
    public static readonly Area TopDrawer = Frame.Layout.Area(162, 486, 583, 756);
    public static readonly PlaceName TopDrawerName = PlaceName.Of(() => TopDrawer, "the top drawer", "上の引き出し", "위쪽 서랍", "上層抽屜");
    public static readonly Area CupboardUnderTheDesk = Frame.Layout.Area(605, 1004, 605, 983);
    public static readonly PlaceName CupboardUnderTheDeskName = PlaceName.Of(() => CupboardUnderTheDesk, "the cupboard under the desk", "机の下の戸棚", "책상 아래 찬장", "書桌下的櫃子");
    public static readonly Area PostcardArea = Frame.Layout.Area(648, 821, 54, 270);
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal PostcardAreaSays = Refusal.On(() => PostcardArea, Says.TooSmall);
    public static readonly PlaceName PostcardAreaName = PlaceName.Of(() => PostcardArea, "the postcard", "絵はがき", "엽서", "明信片");

    /// <summary>Where the drawer pulled out and the cupboard standing open are drawn over the desk.</summary>
    public static readonly Area DrawerOut = DeskArt.Drawer(Pen.Zoom).Area, CupboardOpen = DeskArt.Cupboard(Pen.Zoom).Area;

    // What the views show of the desk's drawer and cupboard, and which flags change them. The
    // cupboard's close view is dark until the flashlight lights it: that is the player's light, not
    // the cupboard's state.
    public static readonly Seen DrawerSeen = new("the desk's top drawer", Sight.On([34, 35], 87), Sight.On(19, 87), Sight.On(2, 87));
    public static readonly Seen CupboardSeen = new("the cupboard under the desk and its key box", Sight.On([48, 54, 55], 78), Sight.On(19, 78), Sight.On(2, 78));

    public IEnumerable<Art> Pictures()
    {
        yield return View(new Sketch(), false, false).Named("s019");
        yield return View(DrawerOut.Sketch(), drawerOut: true, false).Named("s019_drawer_out");
        yield return View(CupboardOpen.Sketch(), false, cupboardOpen: true).Named("s019_cupboard_open");

        var globe = Globe.Sketch();
        DeskArt.Globe(globe, Pen.Zoom);
        yield return globe.Named("globe");
    }

    private static Sketch View(Sketch s, bool drawerOut, bool cupboardOpen)
    {
        s.Group(DeskArt.FromWall, EastWall.Bare);
        DeskArt.Desk(s, Pen.Zoom, withGlobe: false, drawerOut, cupboardOpen);
        Shell.Finish(s);
        return s;
    }
}
