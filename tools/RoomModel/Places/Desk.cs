using RoomModel.Drawing;

namespace RoomModel.Places;

/// <summary>The desk close up (stage 19) and its globe, which the room turns when the player drags.</summary>
public sealed class Desk : IPlace
{
    // Where its views take taps and what lies on them, each where it is drawn.
    /// <summary>The globe's sphere, a picture of its own that the room turns when the player drags it.</summary>
    public static readonly DrawnPart Globe = DrawnPart.Look(Frame.Layout, [s => DeskArt.Globe(s, Pen.Zoom)]);
    /// <summary>The top drawer, shut.</summary>
    public static readonly DrawnPart TopDrawer = DrawnPart.Of(Frame.Layout, s => DeskArt.DrawerShut(s, Pen.Zoom));
    /// <summary>The cupboard's door in the desk's pedestal, shut.</summary>
    public static readonly DrawnPart CupboardUnderTheDesk = DrawnPart.Of(Frame.Layout, s => DeskArt.CupboardDoor(s, Pen.Zoom));
    /// <summary>The postcard pinned to the wall above the desk.</summary>
    public static readonly DrawnPart PostcardArea = DrawnPart.Of(Frame.Layout, s => DeskArt.Postcard(s, Pen.Zoom));
    public static readonly PlaceName TopDrawerName = PlaceName.Of(() => TopDrawer, "the top drawer", "上の引き出し", "위쪽 서랍", "上層抽屜");
    public static readonly PlaceName CupboardUnderTheDeskName = PlaceName.Of(() => CupboardUnderTheDesk, "the cupboard under the desk", "机の下の戸棚", "책상 아래 찬장", "書桌下的櫃子");
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal PostcardAreaSays = Refusal.On(() => PostcardArea, Says.TooSmall);
    public static readonly PlaceName PostcardAreaName = PlaceName.Of(() => PostcardArea, "the postcard", "絵はがき", "엽서", "明信片");

    /// <summary>Where the drawer pulled out and the cupboard standing open are drawn over the desk.</summary>
    public static readonly Area DrawerOut = DeskArt.Drawer(Pen.Zoom).Area, CupboardOpen = DeskArt.Cupboard(Pen.Zoom).Area;

    // What the views show of the desk's drawer and cupboard, and which flags change them. The
    // cupboard's close view is dark until the flashlight lights it: that is the player's light, not
    // the cupboard's state.
    public static readonly Seen DrawerSeen = new("the desk's top drawer", Sight.On([34, 35], 87), Sight.On(19, 87), Sight.On(2, 87))
        { DrawnBy = () => [DeskArt.Drawer(Pen.Zoom), TopDrawer, DeskDrawer.Flashlight] };
    public static readonly Seen CupboardSeen = new("the cupboard under the desk and its key box", Sight.On([48, 54, 55], 78), Sight.On(19, 78), Sight.On(2, 78))
        { DrawnBy = () => [DeskArt.Cupboard(Pen.Zoom), CupboardUnderTheDesk, DeskCupboard.BoxOutlineArea, DeskCupboard.SmallKey] };

    public IEnumerable<Art> Pictures()
    {
        yield return View(new Sketch(), false, false).Named("s019");
        yield return View(DrawerOut.Sketch(), drawerOut: true, false).Named("s019_drawer_out");
        yield return View(CupboardOpen.Sketch(), false, cupboardOpen: true).Named("s019_cupboard_open");

        var globe = Globe.Area.Sketch();
        Globe.Draw(globe);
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
