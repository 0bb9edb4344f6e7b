using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The plate at the foot of an item's close-up that carries the item's name: dark walnut in a
/// brass rim with a screw at each end, like a museum label, so the pale letters read on any backdrop.
/// </summary>
public sealed class ItemNamePlate : IPlace
{
    // The plate's place on a close-up, (0.14, 0.86, 0.87, 0.97) of the picture.
    private const double W = 777.6, H = 108;

    public IEnumerable<Art> Pictures()
    {
        var s = new Sketch(0, 0, W, H);
        s.Add($"""<rect x="4" y="8" width="{N(W - 4)}" height="{N(H - 8)}" rx="18" fill="#000000" fill-opacity="0.45"/>""");
        s.Add($"""<rect x="2" y="2" width="{N(W - 8)}" height="{N(H - 10)}" rx="18" fill="url(#brass)" {Line(3)}/>""");
        s.Add($"""<rect x="12" y="11" width="{N(W - 28)}" height="{N(H - 28)}" rx="12" fill="url(#woodDark)" stroke="{BrassDark}" stroke-width="2"/>""");
        s.Add($"""<path d="M24 {N(H - 24)} V24 H{N(W - 40)}" fill="none" stroke="{Highlight}" stroke-opacity="0.18" stroke-width="3" stroke-linecap="round"/>""");
        foreach (double x in new[] { 30.0, W - 36 })
        {
            s.Add($"""<circle cx="{N(x)}" cy="{N((H - 8) / 2)}" r="7" fill="url(#brass)" stroke="{Ink}" stroke-width="1.5"/>""");
            s.Add($"""<path d="M{N(x - 4)} {N((H - 8) / 2 + 3)} L{N(x + 4)} {N((H - 8) / 2 - 3)}" stroke="{Ink}" stroke-width="1.5"/>""");
        }
        yield return s.Named("item_name_plate");
    }
}
