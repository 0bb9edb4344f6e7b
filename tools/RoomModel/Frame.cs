using System.Runtime.CompilerServices;
using RoomModel.Drawing;

namespace RoomModel;

/// <summary>
/// Where a drawing's own units lie on a view: its origin in layout units (1080 to the side, y down)
/// and how many layout units one of its own is. A place declares its tap areas through its frame,
/// next to the drawing, so an area moves with what it is drawn over.
/// </summary>
public readonly record struct Frame(double X, double Y, double Scale)
{
    /// <summary>A drawing in the view's own layout units.</summary>
    public static readonly Frame Layout = new(0, 0, 1);

    /// <summary>The digits an area keeps: a thousandth of the side, about one layout unit.</summary>
    public const int Digits = 3;

    /// <summary>
    /// The rectangle x0..x1, y0..y1 of the drawing's own units as an area of the view. One that lies
    /// outside the picture or is empty stops the build, named by its place and member.
    /// </summary>
    public Area Area(double x0, double x1, double y0, double y1,
        [CallerMemberName] string member = "", [CallerFilePath] string file = "")
    {
        var area = new Area(Fraction(X + x0 * Scale), Fraction(X + x1 * Scale), Fraction(Y + y0 * Scale), Fraction(Y + y1 * Scale));
        return area.IsValid ? area : throw new ArtException($"{Path.GetFileNameWithoutExtension(file)}.{member}: {area} lies outside its picture or is empty");
    }

    /// <summary>The rectangle of half-width w and half-height h around (cx, cy) of the drawing's own units.</summary>
    public Area Around(double cx, double cy, double w, double h,
        [CallerMemberName] string member = "", [CallerFilePath] string file = "") => Area(cx - w, cx + w, cy - h, cy + h, member, file);

    /// <summary>A frame inside this one: a drawing placed by <paramref name="inner"/> within a drawing placed by this.</summary>
    public Frame Then(Frame inner) => new(X + inner.X * Scale, Y + inner.Y * Scale, Scale * inner.Scale);

    /// <summary>
    /// The SVG transform that puts the drawing's own units where this frame says, exactly: a scale
    /// cut to two digits (0.375 written 0.38) would draw a part away from its area.
    /// </summary>
    public string Transform => $"translate({Exact(X)} {Exact(Y)}) scale({Exact(Scale)})";

    private static string Exact(double v) => Math.Round(v, 6).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static double Fraction(double layout) => Math.Round(layout / RoomModel.Area.Side, Digits);
}
