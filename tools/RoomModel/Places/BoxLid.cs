using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// A box's lid thrown back, as its dial view shows it once the player has opened the box on its
/// code and the dials still show it: laid over the shut lid (the band from <c>top</c> to <c>rim</c>),
/// the lid stands up behind the box with its velvet lining towards us, and the box's dark inside
/// shows where the lid lay. The dials and the button below stay as the player set them.
/// </summary>
public static class BoxLid
{
    /// <summary>A box as the views further away show it: shut, open with what it holds, open and emptied.</summary>
    public enum State { Shut, Full, Empty }

    public static void Raised(Sketch s, double x0, double x1, double top, double rim, string wood, double lw)
    {
        // The lid standing up at the back, narrower at its far edge, its lining towards us.
        double far = top - 120;
        s.Add($"""<path d="M{N(x0 + 50)} {N(far)} H{N(x1 - 50)} L{N(x1 + 6)} {N(top + 20)} H{N(x0 - 6)} Z" fill="{wood}" {Line(lw)}/>""");
        s.Add($"""<path d="M{N(x0 + 84)} {N(far + 26)} H{N(x1 - 84)} L{N(x1 - 30)} {N(top + 6)} H{N(x0 + 30)} Z" fill="url(#velvet)" {Line(lw * 0.7)}/>""");
        s.Add($"""<path d="M{N(x0 + 94)} {N(far + 36)} H{N(x1 - 94)}" stroke="{Highlight}" stroke-opacity="0.25" stroke-width="3"/>""");
        // The inside of the box where the lid lay: its far wall in shadow, the velvet below it.
        s.Add($"""<rect x="{N(x0 - 16)}" y="{N(top + 12)}" width="{N(x1 - x0 + 32)}" height="{N(rim - top - 12)}" fill="#0c140f" {Line(lw)}/>""");
        s.Add($"""<rect x="{N(x0 + 10)}" y="{N((top + rim) / 2)}" width="{N(x1 - x0 - 20)}" height="{N((rim - top) / 2 - 8)}" fill="url(#velvet)" fill-opacity="0.8"/>""");
        // Brass hinges where the lid turns, and the box's top edge catching the light.
        foreach (double hx in new[] { x0 + 140, x1 - 140 })
            s.Add($"""<rect x="{N(hx - 36)}" y="{N(top + 4)}" width="72" height="24" rx="4" fill="url(#brass)" {Line(lw * 0.6)}/>""");
        s.Add($"""<path d="M{N(x0 - 10)} {N(rim - 2)} H{N(x1 + 10)}" stroke="{Highlight}" stroke-opacity="0.35" stroke-width="5"/>""");
    }
}
