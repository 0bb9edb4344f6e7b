/*
 * Measures SVG text by parsing it as XML and walking down the tree with a matrix and the inherited
 * paint, widening a box as painted shapes are met. Of starts the walk; the Walker applies clip
 * paths and hands each element to the static Walk, which sends a group's children back to the
 * Walker. For a shape, Outline lists points in the element's own units, and the matrix maps them
 * into the drawing's units before they are bounded. Boxes, paint and matrices are values passed
 * along, so nothing is kept between calls. A path command or transform that is not known throws an
 * ArtException.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace RoomModel.Drawing;

/// <summary>
/// The rectangle a drawing puts ink in, worked out from its shapes (rects, circles, ellipses,
/// lines, paths with curves and arcs), their transforms and their strokes' widths. A part's tap
/// area is this rectangle, so it is never typed apart from what is drawn; the content tests
/// rasterise every part and hold the two together.
/// </summary>
public static partial class InkBounds
{
    /// <summary>A rectangle in a drawing's units.</summary>
    public readonly record struct Box(double X0, double X1, double Y0, double Y1)
    {
        /// <summary>
        /// The ends are inverted so that the first point added replaces them all: Empty.With(3, 5)
        /// runs from 3 to 3 and from 5 to 5.
        /// </summary>
        public static readonly Box Empty = new(double.PositiveInfinity, double.NegativeInfinity, double.PositiveInfinity, double.NegativeInfinity);
        /// <summary>
        /// The test is strict, so a level line's box of no height is not empty and can still grow
        /// by its stroke.
        /// </summary>
        public bool IsEmpty => X0 > X1 || Y0 > Y1;
        /// <summary>
        /// Ask IsEmpty first: for Empty this is negative infinity.
        /// </summary>
        public double Width => X1 - X0;
        public double Height => Y1 - Y0;
        public Box With(double x, double y) => new(Math.Min(X0, x), Math.Max(X1, x), Math.Min(Y0, y), Math.Max(Y1, y));
        /// <summary>
        /// Empty boxes are passed over because one made by Intersect may have finite ends: x 20 to
        /// 10 joined with 0 to 5 by Min and Max alone would reach 10.
        /// </summary>
        public Box Union(Box b) => b.IsEmpty ? this : IsEmpty ? b : new(Math.Min(X0, b.X0), Math.Max(X1, b.X1), Math.Min(Y0, b.Y0), Math.Max(Y1, b.Y1));
        /// <summary>
        /// An empty box must stay empty: x 20 to 10 grown by 6 would turn into a real box from 14
        /// to 16.
        /// </summary>
        public Box Grow(double d) => IsEmpty ? this : new(X0 - d, X1 + d, Y0 - d, Y1 + d);
        /// <summary>
        /// Boxes that do not meet come out inverted, which IsEmpty reports: x 0 to 10 with 20 to 30
        /// gives 20 to 10.
        /// </summary>
        public Box Intersect(Box b) => IsEmpty || b.IsEmpty ? Empty : new(Math.Max(X0, b.X0), Math.Min(X1, b.X1), Math.Max(Y0, b.Y0), Math.Min(Y1, b.Y1));
    }

    /// <summary>The ink of elements (an SVG body without its root) in their own units; defs holds the clip paths they use.</summary>
    public static Box Of(string body, string defs = "")
    {
        // The wrapper gives the XML the single root it needs. Each clip path must have an id of
        // its own, as a missing or repeated one throws here.
        var clips = XElement.Parse($"<d>{defs}</d>").Descendants("clipPath")
            .ToDictionary(c => (string)c.Attribute("id")!, c => c, StringComparer.Ordinal);
        var root = XElement.Parse($"<g>{body}</g>");
        // The walk starts from SVG's own defaults: black fill, no stroke, stroke width 1 and full
        // opacity.
        return new Walker(clips).Walk(root, Affine.Identity, new Paint("#000", null, 1, 1, 1, 1), Box.Empty);
    }

    /// <summary>
    /// Carries the clip paths through the recursion, so that an element at any depth can look up
    /// its own.
    /// </summary>
    private sealed class Walker(Dictionary<string, XElement> clips)
    {
        public Box Walk(XElement e, Affine m, Paint paint, Box box)
        {
            // An element whose clip path is not found by its id is measured whole.
            if (e.Attribute("clip-path") is { } clip && ClipPath().Match(clip.Value) is { Success: true } id && clips.TryGetValue(id.Groups[1].Value, out var path))
            {
                // Measured from an empty box, so that the clip cuts this element's ink and not
                // what was gathered before it. Passing clipped as true stops the static Walk from
                // coming back here for the same clip-path without end.
                var within = InkBounds.Walk(e, m, paint, Box.Empty, this, clipped: true);
                // The mask is the rectangle around the clip's shapes, so a round clip cuts like
                // its bounding box. Its paint starts afresh, so a clipped element with no fill
                // does not empty the mask.
                var mask = path.Elements().Aggregate(Box.Empty, (b, c) => InkBounds.Walk(c, m, new Paint("#000", null, 1, 1, 1, 1), b, this, clipped: false));
                return box.Union(within.Intersect(mask));
            }
            return InkBounds.Walk(e, m, paint, box, this, clipped: true);
        }
    }

    /// <summary>
    /// The paint an element hands down to its children. A child's own value replaces the inherited
    /// one, except Opacity, which is multiplied down the tree.
    /// </summary>
    private readonly record struct Paint(string Fill, string? Stroke, double StrokeWidth, double Opacity, double FillOpacity, double StrokeOpacity);

    /// <summary>
    /// Adds the ink of one element and its children to the box. The flag clipped says that the
    /// element's own clip-path has been dealt with; when it is false, an element with one is sent
    /// to the Walker first.
    /// </summary>
    private static Box Walk(XElement e, Affine m, Paint paint, Box box, Walker walker, bool clipped)
    {
        // A clip path's box lies in the units of the element that uses it, before its own transform.
        if (!clipped && e.Attribute("clip-path") is not null) return walker.Walk(e, m, paint, box);
        if (e.Attribute("transform") is { } t) m = m.Then(Transform(t.Value));
        paint = new Paint(
            (string?)e.Attribute("fill") ?? paint.Fill,
            (string?)e.Attribute("stroke") ?? paint.Stroke,
            Number(e, "stroke-width") ?? paint.StrokeWidth,
            paint.Opacity * (Number(e, "opacity") ?? 1),
            Number(e, "fill-opacity") ?? paint.FillOpacity,
            Number(e, "stroke-opacity") ?? paint.StrokeOpacity);
        // The whole subtree can be left out, since opacity is a product and no child can raise it
        // from zero. A fill opacity of zero does not stop the walk, because a child may set its
        // own.
        if (paint.Opacity <= 0) return box;
        // Definitions put no ink where they stand.
        if (e.Name.LocalName is "defs" or "clipPath" or "linearGradient" or "radialGradient" or "pattern" or "filter") return box;
        if (e.Name.LocalName == "g")
        {
            // Children go through the Walker, not straight back to this method, so that their own
            // clip paths are applied.
            foreach (var child in e.Elements()) box = walker.Walk(child, m, paint, box);
            return box;
        }
        bool filled = paint.Fill != "none" && paint.FillOpacity > 0 && e.Name.LocalName is not "line" and not "polyline";
        bool stroked = paint.Stroke is { } st && st != "none" && paint.StrokeOpacity > 0 && paint.StrokeWidth > 0;
        if (!filled && !stroked) return box;
        var shape = Box.Empty;
        // Points are mapped before they are bounded, which keeps the box of a turned shape tight;
        // turning a finished box would make it too large.
        foreach (var (x, y) in Outline(e)) shape = shape.With(m.X(x, y), m.Y(x, y));
        // Half of a stroke lies outside the outline: a width of 4 under scale(3) adds 4 / 2 * 3 =
        // 6 on every side.
        return box.Union(stroked ? shape.Grow(paint.StrokeWidth / 2 * m.Scale) : shape);
    }

    /// <summary>Points along a shape's outline, close enough that their bounds are the shape's.</summary>
    private static IEnumerable<(double X, double Y)> Outline(XElement e)
    {
        double A(string name) => Number(e, name) ?? 0;
        switch (e.Name.LocalName)
        {
            case "rect":
                double x = A("x"), y = A("y"), w = A("width"), h = A("height");
                return [(x, y), (x + w, y), (x, y + h), (x + w, y + h)];
            case "circle":
                return Ellipse(A("cx"), A("cy"), A("r"), A("r"));
            case "ellipse":
                return Ellipse(A("cx"), A("cy"), A("rx"), A("ry"));
            case "line":
                return [(A("x1"), A("y1")), (A("x2"), A("y2"))];
            case "polygon" or "polyline":
                var n = Numbers((string?)e.Attribute("points") ?? "").ToList();
                // Numbers are taken in pairs, and an odd one at the end is dropped.
                return Enumerable.Range(0, n.Count / 2).Select(i => (n[2 * i], n[2 * i + 1]));
            case "path":
                return PathPoints((string?)e.Attribute("d") ?? "");
            default:
                // With no points the shape stays empty, and the caller's box comes back unchanged.
                return [];
        }
    }

    /// <summary>
    /// Steps of 5 degrees meet the four axis ends. Under a rotation the extreme is at most 2.5
    /// degrees from a point, which loses less than a thousandth of the radius.
    /// </summary>
    private static IEnumerable<(double, double)> Ellipse(double cx, double cy, double rx, double ry)
    {
        for (int i = 0; i < 72; i++)
        {
            double a = i * Math.PI / 36;
            yield return (cx + rx * Math.Cos(a), cy + ry * Math.Sin(a));
        }
    }

    /// <summary>
    /// Points taken along each Bézier curve; an arc takes four times as many.
    /// </summary>
    private const int Steps = 24;

    /// <summary>
    /// Follows the path command by command and samples its curves, because control points may lie
    /// well outside the ink.
    /// </summary>
    private static IEnumerable<(double, double)> PathPoints(string d)
    {
        var tokens = PathToken().Matches(d).Select(m => m.Value).ToList();
        double cx = 0, cy = 0, sx = 0, sy = 0, qx = 0, qy = 0; // current point, subpath start, last control point
        char cmd = 'M', last = ' ';
        int i = 0;
        // Takes the next token as a number, and throws if the path ends early or a letter stands
        // there.
        double Next() => double.Parse(tokens[i++], CultureInfo.InvariantCulture);
        bool HasNumber() => i < tokens.Count && !char.IsLetter(tokens[i][0]);
        var points = new List<(double, double)>();
        while (i < tokens.Count)
        {
            // Numbers without a letter repeat the last command, but after a move they are lines:
            // "M 0 0 10 0 10 10" is one move and two lines.
            if (char.IsLetter(tokens[i][0])) cmd = tokens[i++][0];
            else if (cmd is 'M') cmd = 'L';
            else if (cmd is 'm') cmd = 'l';
            bool rel = char.IsLower(cmd);
            // Fixed before the current point moves, so all the points of a relative segment count
            // from its start.
            double ox = rel ? cx : 0, oy = rel ? cy : 0;
            switch (char.ToUpperInvariant(cmd))
            {
                case 'M':
                    (cx, cy) = (ox + Next(), oy + Next());
                    (sx, sy) = (cx, cy);
                    // Later segments add only the points after their start, so the start has to be
                    // added here.
                    points.Add((cx, cy));
                    break;
                case 'L':
                    (cx, cy) = (ox + Next(), oy + Next());
                    points.Add((cx, cy));
                    break;
                case 'H':
                    cx = (rel ? cx : 0) + Next();
                    points.Add((cx, cy));
                    break;
                case 'V':
                    cy = (rel ? cy : 0) + Next();
                    points.Add((cx, cy));
                    break;
                // Adds no point, as the subpath's start is already in, but moves back there
                // because a relative command may follow.
                case 'Z':
                    (cx, cy) = (sx, sy);
                    break;
                case 'Q' or 'T':
                {
                    // T mirrors the last control point in the current point: at (10, 0) after a
                    // control of (5, 8) it uses (15, -8). After anything but Q or T it uses the
                    // current point itself.
                    double x1, y1;
                    if (char.ToUpperInvariant(cmd) == 'Q') (x1, y1) = (ox + Next(), oy + Next());
                    else (x1, y1) = char.ToUpperInvariant(last) is 'Q' or 'T' ? (2 * cx - qx, 2 * cy - qy) : (cx, cy);
                    double x = ox + Next(), y = oy + Next();
                    for (int k = 1; k <= Steps; k++)
                    {
                        // At the last step t is 1, which lands on the end point. From (0, 0) to
                        // (10, 0) with control (5, 10), step 12 gives the true peak of 5, not 10.
                        double t = k / (double)Steps, u = 1 - t;
                        points.Add((u * u * cx + 2 * u * t * x1 + t * t * x, u * u * cy + 2 * u * t * y1 + t * t * y));
                    }
                    (qx, qy, cx, cy) = (x1, y1, x, y);
                    break;
                }
                case 'C' or 'S':
                {
                    // S mirrors the second control point of the C or S before it, which is why x2
                    // and y2 are the ones kept below.
                    double x1, y1;
                    if (char.ToUpperInvariant(cmd) == 'C') (x1, y1) = (ox + Next(), oy + Next());
                    else (x1, y1) = char.ToUpperInvariant(last) is 'C' or 'S' ? (2 * cx - qx, 2 * cy - qy) : (cx, cy);
                    double x2 = ox + Next(), y2 = oy + Next(), x = ox + Next(), y = oy + Next();
                    for (int k = 1; k <= Steps; k++)
                    {
                        double t = k / (double)Steps, u = 1 - t;
                        points.Add((u * u * u * cx + 3 * u * u * t * x1 + 3 * u * t * t * x2 + t * t * t * x,
                            u * u * u * cy + 3 * u * u * t * y1 + 3 * u * t * t * y2 + t * t * t * y));
                    }
                    (qx, qy, cx, cy) = (x2, y2, x, y);
                    break;
                }
                case 'A':
                {
                    double rx = Math.Abs(Next()), ry = Math.Abs(Next()), phi = Next() * Math.PI / 180;
                    bool large = Next() != 0, sweep = Next() != 0;
                    double x = ox + Next(), y = oy + Next();
                    points.AddRange(Arc(cx, cy, rx, ry, phi, large, sweep, x, y));
                    (cx, cy) = (x, y);
                    break;
                }
                default:
                    // Skipping the command would leave its numbers unread and the box wrong.
                    throw new ArtException($"a path command \"{cmd}\" the ink bounds do not know");
            }
            // Lets S and T tell whether the kept control point belongs to the segment just before
            // them.
            last = cmd;
            // Z reads no numbers, so if one follows without a letter, staying on Z would loop for
            // ever.
            if (char.ToUpperInvariant(cmd) == 'Z' && HasNumber()) cmd = 'L';
        }
        return points;
    }

    /// <summary>Points along an SVG arc, by its conversion to a centre and two angles.</summary>
    private static IEnumerable<(double, double)> Arc(double x1, double y1, double rx, double ry, double phi, bool large, bool sweep, double x2, double y2)
    {
        // A zero radius means a straight line, whose start the caller already has. Leaving here
        // also keeps the divisions below from dividing by zero.
        if (rx == 0 || ry == 0 || (x1 == x2 && y1 == y2)) return [(x2, y2)];
        double cos = Math.Cos(phi), sin = Math.Sin(phi);
        double dx = (x1 - x2) / 2, dy = (y1 - y2) / 2;
        // Half the chord, turned into the ellipse's own axes.
        double px = cos * dx + sin * dy, py = -sin * dx + cos * dy;
        double l = px * px / (rx * rx) + py * py / (ry * ry);
        // Above 1 the radii cannot span the chord and are enlarged until they just do: radius 3
        // between (0, 0) and (10, 0) gives l = 25/9 and a radius of 5.
        if (l > 1) (rx, ry) = (rx * Math.Sqrt(l), ry * Math.Sqrt(l));
        double num = rx * rx * ry * ry - rx * rx * py * py - ry * ry * px * px;
        // Max stops a rounding error below zero from giving NaN. Two centres fit, and the sign
        // picks the one that suits both flags.
        double co = Math.Sqrt(Math.Max(0, num / (rx * rx * py * py + ry * ry * px * px))) * (large == sweep ? -1 : 1);
        double cxp = co * rx * py / ry, cyp = -co * ry * px / rx;
        double cx = cos * cxp - sin * cyp + (x1 + x2) / 2, cy = sin * cxp + cos * cyp + (y1 + y2) / 2;
        // From (0, 0) to (10, 10) with radius 10, sweep set and large not, the centre is (0, 10)
        // and the angles are -90 and 0 degrees, a quarter turn.
        double a0 = Math.Atan2((py - cyp) / ry, (px - cxp) / rx), a1 = Math.Atan2((-py - cyp) / ry, (-px - cxp) / rx);
        double da = a1 - a0;
        // Atan2 may give the turn the wrong way round: from 170 to -170 degrees is -340, which
        // with sweep becomes 20.
        if (sweep && da < 0) da += 2 * Math.PI;
        if (!sweep && da > 0) da -= 2 * Math.PI;
        var points = new List<(double, double)>();
        for (int k = 1; k <= 4 * Steps; k++)
        {
            double a = a0 + da * k / (4 * Steps);
            double ex = rx * Math.Cos(a), ey = ry * Math.Sin(a);
            points.Add((cos * ex - sin * ey + cx, sin * ex + cos * ey + cy));
        }
        return points;
    }

    /// <summary>
    /// Gives null for a missing attribute and also for text that is not a plain number, such as
    /// "50%" or "2px", so callers fall back to their default or inherited value.
    /// </summary>
    private static double? Number(XElement e, string name) =>
        e.Attribute(name) is { } a && double.TryParse(a.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : null;

    private static IEnumerable<double> Numbers(string s) =>
        NumberToken().Matches(s).Select(m => double.Parse(m.Value, CultureInfo.InvariantCulture));

    /// <summary>
    /// Each transform is applied inside those before it, so the last in the list acts on a point
    /// first: "translate(10,0) scale(2)" takes x = 3 to 16.
    /// </summary>
    private static Affine Transform(string text)
    {
        var m = Affine.Identity;
        foreach (Match f in TransformToken().Matches(text))
        {
            var a = Numbers(f.Groups[2].Value).ToArray();
            m = m.Then(f.Groups[1].Value switch
            {
                "translate" => new Affine(1, 0, 0, 1, a[0], a.Length > 1 ? a[1] : 0),
                "scale" => new Affine(a[0], 0, 0, a.Length > 1 ? a[1] : a[0], 0, 0),
                "rotate" => Affine.Rotate(a[0], a.Length > 2 ? a[1] : 0, a.Length > 2 ? a[2] : 0),
                "matrix" => new Affine(a[0], a[1], a[2], a[3], a[4], a[5]),
                "skewX" => new Affine(1, 0, Math.Tan(a[0] * Math.PI / 180), 1, 0, 0),
                "skewY" => new Affine(1, Math.Tan(a[0] * Math.PI / 180), 0, 1, 0, 0),
                var other => throw new ArtException($"a transform \"{other}\" the ink bounds do not know"),
            });
        }
        return m;
    }

    /// <summary>An SVG matrix (a b c d e f): x' = a x + c y + e, y' = b x + d y + f.</summary>
    private readonly record struct Affine(double A, double B, double C, double D, double E, double F)
    {
        public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);
        public double X(double x, double y) => A * x + C * y + E;
        public double Y(double x, double y) => B * x + D * y + F;
        /// <summary>
        /// The root of the area's scaling, one figure for all directions: scale(4, 1) gives 2, and
        /// a rotation gives 1.
        /// </summary>
        public double Scale => Math.Sqrt(Math.Abs(A * D - B * C));

        /// <summary>This transform with another applied inside it (the later one in an SVG list).</summary>
        public Affine Then(Affine n) => new(A * n.A + C * n.B, B * n.A + D * n.B, A * n.C + C * n.D, B * n.C + D * n.D, A * n.E + C * n.F + E, B * n.E + D * n.F + F);

        /// <summary>
        /// Read from the right: the centre moves to the origin, the turn is made, and it moves
        /// back. A turn of 90 about (10, 10) takes (20, 10) to (10, 20).
        /// </summary>
        public static Affine Rotate(double degrees, double cx, double cy)
        {
            double r = degrees * Math.PI / 180, c = Math.Cos(r), s = Math.Sin(r);
            return new Affine(1, 0, 0, 1, cx, cy).Then(new Affine(c, s, -s, c, 0, 0)).Then(new Affine(1, 0, 0, 1, -cx, -cy));
        }
    }

    /// <summary>
    /// Splits numbers that run together: "10-5.5.5" gives 10, -5.5 and .5. Commas and spaces match
    /// nothing and drop out.
    /// </summary>
    [GeneratedRegex(@"[A-Za-z]|[-+]?(?:\d+\.?\d*|\.\d+)(?:[eE][-+]?\d+)?")]
    private static partial Regex PathToken();

    [GeneratedRegex(@"[-+]?(?:\d+\.?\d*|\.\d+)(?:[eE][-+]?\d+)?")]
    private static partial Regex NumberToken();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex ClipPath();

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformToken();
}
