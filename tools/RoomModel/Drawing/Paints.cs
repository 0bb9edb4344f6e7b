/*
 * Supplies colour to SVG drawings in two forms: flat hex constants that go straight into a fill or
 * stroke, and gradients that url(#id) finds only when Shared is in the same SVG document. Line
 * builds outline attributes from Ink, so a new Ink recolours each outline made through it. The
 * class keeps no state and needs no order of calls. Constants are compiled into the assemblies
 * that use them, so those need a rebuild after a value changes.
 */
namespace RoomModel.Drawing;

/// <summary>
/// The room's paints, defined in every picture. Gradients fill the box of the shape they paint
/// (light from the upper left, as the ceiling lamp and the window throw it), so one name serves
/// any shape: fill="url(#wood)".
/// </summary>
public static class Paints
{
    /// <summary>Outline of every drawn thing: a warm near-black, never pure black.</summary>
    public const string Ink = "#1e140d";
    /// <summary>
    /// The flat wallpaper tones are separate from the "wallpaper" gradient: its stops all fall
    /// between WallpaperDark and WallpaperLight, so marks in those two stand out anywhere on it.
    /// </summary>
    public const string Wallpaper = "#46584c";
    public const string WallpaperDark = "#34443a";
    public const string WallpaperLight = "#566a5c";
    public const string Plaster = "#d9cdb0";
    /// <summary>
    /// Equals the "wood" gradient's stop at 0.55; change both together or flat and shaded walnut
    /// drift apart.
    /// </summary>
    public const string Walnut = "#6b4428";
    public const string WalnutDark = "#3e2616";
    /// <summary>
    /// Equals the "woodLight" stop at 0.6.
    /// </summary>
    public const string Oak = "#a8744a";
    public const string Brass = "#d4af5a";
    public const string BrassDark = "#8a6a2c";
    public const string Iron = "#545a60";
    public const string IronDark = "#2e3236";
    public const string Paper = "#efe3c4";
    /// <summary>
    /// Equals the "lacquer" stop at 0.6.
    /// </summary>
    public const string Lacquer = "#a8382a";
    public const string Highlight = "#fff6dc";

    /// <summary>Stroke attributes of an outline of the given width.</summary>
    public static string Line(double width = 4) => $"stroke=\"{Ink}\" stroke-width=\"{Sketch.N(width)}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";

    /// <summary>
    /// The text is not interpolated, so its colours do not follow the constants above. Ids are
    /// case-sensitive and must stay unique within a picture. Coordinates are fractions of the
    /// painted shape's box, so a perfectly horizontal or vertical line, whose box has no height or
    /// width, gets no gradient paint. "vignette" stays clear up to 0.6 × 0.75 = 0.45 from its
    /// centre, then darkens to about 0.49 opacity at the lower corners. The blank last line ends
    /// the value with a line break.
    /// </summary>
    public const string Shared = """
<linearGradient id="wood" x1="0" y1="0" x2="0.35" y2="1"><stop offset="0" stop-color="#85573a"/><stop offset="0.55" stop-color="#6b4428"/><stop offset="1" stop-color="#4e301c"/></linearGradient>
<linearGradient id="woodLight" x1="0" y1="0" x2="0.35" y2="1"><stop offset="0" stop-color="#c08d5e"/><stop offset="0.6" stop-color="#a8744a"/><stop offset="1" stop-color="#835634"/></linearGradient>
<linearGradient id="woodDark" x1="0" y1="0" x2="0.35" y2="1"><stop offset="0" stop-color="#553522"/><stop offset="1" stop-color="#2c190d"/></linearGradient>
<linearGradient id="brass" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#f3da98"/><stop offset="0.45" stop-color="#c9a04e"/><stop offset="0.7" stop-color="#a07c36"/><stop offset="1" stop-color="#e2c079"/></linearGradient>
<linearGradient id="iron" x1="0" y1="0" x2="0.6" y2="1"><stop offset="0" stop-color="#7b8288"/><stop offset="0.5" stop-color="#555b61"/><stop offset="1" stop-color="#34383c"/></linearGradient>
<linearGradient id="glass" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#ffffff" stop-opacity="0.45"/><stop offset="0.4" stop-color="#cfe6ea" stop-opacity="0.12"/><stop offset="1" stop-color="#ffffff" stop-opacity="0.3"/></linearGradient>
<linearGradient id="paper" x1="0" y1="0" x2="0.3" y2="1"><stop offset="0" stop-color="#f7eed6"/><stop offset="1" stop-color="#e0cfa4"/></linearGradient>
<linearGradient id="lacquer" x1="0" y1="0" x2="0.4" y2="1"><stop offset="0" stop-color="#cc5a44"/><stop offset="0.6" stop-color="#a8382a"/><stop offset="1" stop-color="#6e2016"/></linearGradient>
<linearGradient id="wallpaper" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3e4f44"/><stop offset="0.35" stop-color="#4c5f52"/><stop offset="1" stop-color="#38483e"/></linearGradient>
<linearGradient id="floor" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#4a2e1b"/><stop offset="1" stop-color="#6e4629"/></linearGradient>
<radialGradient id="shadow" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#000000" stop-opacity="0.45"/><stop offset="1" stop-color="#000000" stop-opacity="0"/></radialGradient>
<radialGradient id="glow" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#fff1c2" stop-opacity="0.85"/><stop offset="0.5" stop-color="#ffd98a" stop-opacity="0.3"/><stop offset="1" stop-color="#ffd98a" stop-opacity="0"/></radialGradient>
<radialGradient id="dark" cx="0.5" cy="0.45" r="0.7"><stop offset="0" stop-color="#2a1b11"/><stop offset="1" stop-color="#0b0705"/></radialGradient>
<radialGradient id="velvet" cx="0.5" cy="0.42" r="0.75"><stop offset="0" stop-color="#3d5a48"/><stop offset="0.7" stop-color="#223528"/><stop offset="1" stop-color="#121d16"/></radialGradient>
<radialGradient id="vignette" cx="0.5" cy="0.45" r="0.75"><stop offset="0.6" stop-color="#000000" stop-opacity="0"/><stop offset="1" stop-color="#000000" stop-opacity="0.5"/></radialGradient>

""";
}
