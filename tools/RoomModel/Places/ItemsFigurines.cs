using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The three glazed figurines of the pedestal, standing on the cloth: one drawing in three glazes,
/// as their icons show them (a robed figure on a brass foot).
/// </summary>
public sealed class ItemsFigurines : IPlace
{
    public IEnumerable<Art> Pictures()
    {
        yield return Picture("c_ITEM2_1", Glaze.Blue);
        yield return Picture("c_ITEM3_1", Glaze.Red);
        yield return Picture("c_ITEM4_1", Glaze.Green);
    }

    private static Art Picture(string name, Glaze glaze)
    {
        var s = ItemCloth.Begin(name);
        ItemCloth.Lying(s, s => Figurine.Draw(s, glaze, 540, 830, 0.9)); // clear of the name plate at the foot
        return ItemCloth.Done(s, name);
    }
}

/// <summary>A figurine's glaze: light and dark of its colour, as in its icon, and the figure whose mark its foot carries.</summary>
public sealed record Glaze(string Name, string Light, string Dark, string Deep, Figure Figure)
{
    public static readonly Glaze Blue = new("Blue", "#8fb6f0", "#2a4f96", "#17305e", Figure.Blue);
    public static readonly Glaze Red = new("Red", "#f29a8e", "#8e2424", "#551212", Figure.Red);
    public static readonly Glaze Green = new("Green", "#9ee0a8", "#2b7a3c", "#164a22", Figure.Green);
}

/// <summary>One glazed figurine, drawn standing with its foot's centre at (cx, footY), 1 = close-up size (about 760 tall).</summary>
public static class Figurine
{
    public static void Draw(Sketch s, Glaze g, double cx, double footY, double scale)
    {
        string id = $"fig{g.Name}";
        s.Def(id, $"""<linearGradient id="{id}" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="{g.Light}"/><stop offset="0.55" stop-color="{g.Dark}"/><stop offset="1" stop-color="{g.Deep}"/></linearGradient>""");
        s.Def($"{id}Head", $"""<radialGradient id="{id}Head" cx="0.36" cy="0.32" r="0.75"><stop offset="0" stop-color="{g.Light}"/><stop offset="0.6" stop-color="{g.Dark}"/><stop offset="1" stop-color="{g.Deep}"/></radialGradient>""");
        s.Group($"translate({N(cx)} {N(footY)}) scale({N(scale)}) translate(-540 -900)", s =>
        {
            string glaze = $"url(#{id})", line = Line(5 / Math.Sqrt(scale));
            // The brass foot: a drum seen a little from above, its enamel mark on the front.
            s.Add($"""<path d="M320 880 L320 946 A220 44 0 0 0 760 946 L760 880 Z" fill="#8a6a2c" {line}/>""");
            s.Add("""<path d="M330 940 A212 40 0 0 0 750 940" fill="none" stroke="#f0d48e" stroke-opacity="0.35" stroke-width="6"/>""");
            SouthProps.Mark(s, g.Figure, 540, 950, 30, 5);
            s.Add($"""<ellipse cx="540" cy="880" rx="220" ry="44" fill="url(#brass)" {line}/>""");
            s.Add("""<ellipse cx="540" cy="880" rx="180" ry="32" fill="none" stroke="#8a6a2c" stroke-width="4"/>""");
            // The robe: a bell from the shoulders to the foot, with the sleeves folded in front.
            s.Add($"""<path d="M350 872 Q372 720 420 600 Q446 530 428 482 Q424 452 460 446 L620 446 Q656 452 652 482 Q634 530 660 600 Q708 720 730 872 Q540 906 350 872 Z" fill="{glaze}" {line}/>""");
            s.Add($"""<path d="M352 860 Q540 894 728 860" fill="none" stroke="url(#brass)" stroke-width="12"/>""");
            s.Add($"""<path d="M360 842 Q540 874 720 842" fill="none" stroke="{g.Deep}" stroke-width="4" stroke-opacity="0.6"/>""");
            foreach (var (x0, x1) in new[] { (470.0, 440.0), (540.0, 540.0), (610.0, 640.0) })
                s.Add($"""<path d="M{N(x0)} 700 Q{N((x0 + x1) / 2 + (x0 < 540 ? -8 : x0 > 540 ? 8 : 0))} 790 {N(x1)} 866" fill="none" stroke="{g.Deep}" stroke-width="5" stroke-opacity="0.45" stroke-linecap="round"/>""");
            s.Add($"""<path d="M432 560 Q470 640 540 648 Q610 640 648 560 Q640 620 600 664 Q540 700 480 664 Q440 620 432 560 Z" fill="{glaze}" {line}/>""");
            s.Add($"""<circle cx="540" cy="660" r="26" fill="{g.Light}" {line}/>""");
            s.Add($"""<path d="M440 470 Q470 460 500 470" fill="none" stroke="#ffffff" stroke-opacity="0.5" stroke-width="8" stroke-linecap="round"/>""");
            s.Add("""<path d="M404 620 Q386 700 378 820" fill="none" stroke="#ffffff" stroke-opacity="0.42" stroke-width="14" stroke-linecap="round"/>""");
            // Collar with a gilt edge, then the head.
            s.Add($"""<rect x="420" y="404" width="240" height="56" rx="28" fill="{glaze}" {line}/>""");
            s.Add("""<path d="M436 446 L644 446" stroke="url(#brass)" stroke-width="8" stroke-linecap="round"/>""");
            s.Add($"""<circle cx="540" cy="290" r="128" fill="url(#{id}Head)" {line}/>""");
            s.Add($"""<path d="M430 250 Q452 180 520 168" fill="none" stroke="#ffffff" stroke-opacity="0.55" stroke-width="16" stroke-linecap="round"/>""");
            s.Add("""<ellipse cx="484" cy="236" rx="30" ry="22" fill="#ffffff" fill-opacity="0.55"/>""");
            // A gilt knop on the crown.
            s.Add($"""<circle cx="540" cy="156" r="24" fill="url(#brass)" {line}/>""");
        });
    }
}
