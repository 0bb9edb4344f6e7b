using System.Runtime.CompilerServices;
using RoomModel.Drawing;

namespace RoomModel;

/// <summary>
/// One thing a place draws, by name: where it lies (a <see cref="Frame"/>: its origin and scale on
/// the view) and its drawing in its own units, in each of the looks the room shows it in (shut and
/// open, with or without what lies in it). Its <see cref="Area"/> is the bounds of the ink its looks
/// put down, grown to a finger's width where the thing is smaller, so where a view takes taps for
/// it can never drift from where it is drawn: move the drawing and the area follows.
/// </summary>
public sealed class DrawnPart
{
    /// <summary>
    /// The least width and height of a part's area: a finger on a phone held upright (86 units of
    /// 1080, about 7 mm), with a unit to spare at each edge for the area's rounding.
    /// </summary>
    public const double Finger = 88;

    private readonly Action<Sketch>[] looks;
    private readonly Lazy<InkBounds.Box> ink;
    private readonly Lazy<Area> area;
    private readonly string file, shortName;

    private DrawnPart(string name, string file, Frame at, Action<Sketch>[] looks, bool button)
    {
        (shortName, this.file, At, this.looks, Button) = (name, file, at, looks, button);
        ink = new(() => looks.Select(Own).Aggregate(InkBounds.Box.Empty, (a, b) => a.Union(b)));
        area = new(() => AreaOn(Frame.Layout));
    }

    /// <summary>A thing the player taps, drawn at a frame in one look, or in several (the area covers them all).</summary>
    public static DrawnPart Of(Frame at, Action<Sketch> look, [CallerMemberName] string name = "", [CallerFilePath] string file = "") =>
        new(name, file, at, [look], button: true);

    /// <inheritdoc cref="Of(Frame, Action{Sketch}, string, string)"/>
    public static DrawnPart Of(Frame at, Action<Sketch>[] looks, [CallerMemberName] string name = "", [CallerFilePath] string file = "") =>
        looks.Length > 0 ? new(name, file, at, looks, button: true) : throw new ArtException($"{Path.GetFileNameWithoutExtension(file)}.{name}: a part with no look");

    /// <summary>
    /// A part that changes with progress but takes no tap of its own: its area is where a picture of
    /// its other looks is laid on the view (a bolt shot or drawn), or part of a larger one.
    /// </summary>
    public static DrawnPart Look(Frame at, Action<Sketch>[] looks, [CallerMemberName] string name = "", [CallerFilePath] string file = "") =>
        looks.Length > 0 ? new(name, file, at, looks, button: false) : throw new ArtException($"{Path.GetFileNameWithoutExtension(file)}.{name}: a part with no look");

    /// <summary>Whether the part is a thing to tap: every view that draws it must take taps on it, or lay a picture over it.</summary>
    public bool Button { get; }

    /// <summary>"EastWall.Battery": the place's file and the member that declares the part.</summary>
    public string Name => $"{Path.GetFileNameWithoutExtension(file)}.{shortName}";
    public Frame At { get; }
    public int Looks => looks.Length;

    /// <summary>Where the part takes taps and is cut out on its view: its ink's bounds on the picture, at least a finger each way for a thing to tap.</summary>
    public Area Area => area.Value;

    /// <summary>The part's ink in its own units, all looks together.</summary>
    public InkBounds.Box Ink => ink.Value;

    /// <summary>The part's area when the drawing it lies in is itself placed on a view by a frame (the desk's close view on the wall).</summary>
    public Area AreaOn(Frame outer)
    {
        var f = outer.Then(At);
        var b = Ink;
        double x0 = f.X + b.X0 * f.Scale, x1 = f.X + b.X1 * f.Scale, y0 = f.Y + b.Y0 * f.Scale, y1 = f.Y + b.Y1 * f.Scale;
        (x0, x1) = Button ? ToFinger(x0, x1) : (Math.Max(0, x0), Math.Min(Area.Side, x1));
        (y0, y1) = Button ? ToFinger(y0, y1) : (Math.Max(0, y0), Math.Min(Area.Side, y1));
        return Frame.Layout.Area(x0, x1, y0, y1, shortName, file);
    }

    /// <summary>Draws the part in one of its looks where its frame puts it, and notes it on the sketch.</summary>
    public void Draw(Sketch s, int look = 0)
    {
        if (look < 0 || look >= looks.Length) throw new ArtException($"{Name}: no look {look} (it has {looks.Length})");
        s.Drawn(this, look);
        if (At == Frame.Layout) looks[look](s);
        else s.Group(At, looks[look]);
    }

    public static implicit operator Area(DrawnPart part) => part.Area;

    public override string ToString() => Name;

    // Kept on the picture, and grown evenly to a finger where it is smaller, still on the picture.
    private static (double, double) ToFinger(double a, double b)
    {
        (a, b) = (Math.Max(0, a), Math.Min(Area.Side, b));
        if (b - a >= Finger) return (a, b);
        double mid = Math.Clamp((a + b) / 2, Finger / 2, Area.Side - Finger / 2);
        return (mid - Finger / 2, mid + Finger / 2);
    }

    private InkBounds.Box Own(Action<Sketch> look)
    {
        var s = new Sketch();
        look(s);
        var box = InkBounds.Of(s.Body, s.Defs);
        return box.IsEmpty ? throw new ArtException($"{Name}: a look that draws nothing") : box;
    }
}
