using System.Globalization;
using System.Text;

namespace RoomArt.Drawing;

/// <summary>
/// One SVG picture being drawn: elements in painting order (later on top), with the shared paints
/// of <see cref="Paints"/> always defined, so every picture can use url(#wood), url(#brass) ...
/// Stage and close-up pictures are squares of 1080 units, y down, like the room's layout.
/// </summary>
public sealed class Sketch
{
    public const double Side = 1080;

    private readonly StringBuilder body = new();
    private readonly Dictionary<string, string> defs = new(StringComparer.Ordinal);
    private readonly string viewBox;
    private readonly double width, height;

    /// <summary>A whole stage or close-up picture.</summary>
    public Sketch() : this(0, 0, Side, Side) { }

    /// <summary>
    /// A picture of one part of a stage, drawn in the stage's own units: what lies outside the
    /// rectangle is cut off. Used for the pictures the room shows or hides by progress, so they
    /// are drawn exactly where they lie on the stage.
    /// </summary>
    public Sketch(double x, double y, double w, double h)
    {
        viewBox = $"{N(x)} {N(y)} {N(w)} {N(h)}";
        (width, height) = (w, h);
    }

    /// <summary>A part of a stage given as fractions of the picture (x0, x1, y0, y1), as the room tables give them.</summary>
    public static Sketch Part(double x0, double x1, double y0, double y1) =>
        new(x0 * Side, y0 * Side, (x1 - x0) * Side, (y1 - y0) * Side);

    /// <summary>Adds elements (raw SVG) on top of what is drawn so far.</summary>
    public Sketch Add(string svg)
    {
        body.Append(svg).Append('\n');
        return this;
    }

    /// <summary>Adds a definition (a gradient, a filter, a pattern) once; the id inside it must be unique in the picture.</summary>
    public Sketch Def(string id, string svg)
    {
        if (defs.TryGetValue(id, out var old) && old != svg)
            throw new InvalidOperationException($"two different definitions of \"{id}\" in one picture");
        defs[id] = svg;
        return this;
    }

    /// <summary>Draws the same elements again, moved, scaled or turned (an SVG transform).</summary>
    public Sketch Group(string transform, Action<Sketch> draw)
    {
        body.Append($"<g transform=\"{transform}\">\n");
        draw(this);
        body.Append("</g>\n");
        return this;
    }

    public string ToSvg()
    {
        var sb = new StringBuilder();
        sb.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(width)}\" height=\"{N(height)}\" viewBox=\"{viewBox}\">\n");
        sb.Append("<defs>\n").Append(Paints.Shared);
        foreach (var d in defs.Values) sb.Append(d).Append('\n');
        sb.Append("</defs>\n").Append(body).Append("</svg>\n");
        return sb.ToString();
    }

    public Art Named(string name) => new(name, ToSvg());

    /// <summary>A number as SVG wants it, whatever the machine's culture.</summary>
    public static string N(double v) => Math.Round(v, 2).ToString(CultureInfo.InvariantCulture);
}
