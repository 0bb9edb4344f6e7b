using RoomModel.Drawing;

namespace RoomModel.Places;

/// <summary>The window sill close up (S20): the tall vase and box 1 on the deep sill, the window behind.</summary>
public sealed class Window : IPlace
{
    // Where its views take taps, each where it is drawn.
    /// <summary>The tall vase standing on the sill.</summary>
    public static readonly DrawnPart Vase = DrawnPart.Of(Frame.Layout, s => WindowParts.Vase(s, WindowParts.VaseX, WindowParts.Foot, 0.95));
    /// <summary>Box 1 on the sill beside it: shut, open with its token, emptied.</summary>
    public static readonly DrawnPart Box1Area = DrawnPart.Of(Frame.Layout,
        [.. Enum.GetValues<BoxLid.State>().Select(state => (Action<Sketch>)(s => WindowParts.Box1(s, WindowParts.BoxX0, WindowParts.BoxX1, WindowParts.Foot, state)))]);
    public static readonly PlaceName Box1AreaName = PlaceName.Of(() => Box1Area, "box 1", "箱1", "상자 1", "箱子1");
    /// <summary>What it says to a tap the rules refuse.</summary>
    public static readonly Refusal VaseSays = Refusal.On(() => Vase, Says.Empty);
    public static readonly PlaceName VaseName = PlaceName.Of(() => Vase, "the tall vase", "背の高い花瓶", "긴 꽃병", "高花瓶");

    public IEnumerable<Art> Pictures()
    {
        yield return Sill(new Sketch()).Named("s020");
        // Box 1 opened on its code, and emptied of its token, laid over the shut one.
        yield return Sill(Box1Area.Area.Sketch(), BoxLid.State.Full).Named("s020_box1_open");
        yield return Sill(Box1Area.Area.Sketch(), BoxLid.State.Empty).Named("s020_box1_empty");
    }

    private static Sketch Sill(Sketch s, BoxLid.State box = BoxLid.State.Shut)
    {
        WindowParts.Draw(s, box: box);
        Shell.Finish(s);
        return s;
    }
}
