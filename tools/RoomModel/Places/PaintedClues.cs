using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The codes painted in the room: the dice on the automaton's shutters (S72, S75, box 3), the
/// clock faces on the recess board (S38, box 1) and the gilt figures under the hatch lid (S24,
/// box 2). They are painted on, with no tile, rim or pointer, so a clue never passes for one of
/// the boxes' dials, which a player turns; each still reads the way its dial does.
/// </summary>
public sealed class PaintedClues : IPlace
{
    // The place of one clue on its view: 0.14 of the picture across, 0.22 high.
    private const double W = 151.2, H = 237.6;

    public IEnumerable<Art> Pictures()
    {
        foreach (int pips in new[] { 3, 4, 5, 6 }) yield return One(s => PaintedDice.Draw(s, pips)).Named($"painted_die_{pips}");
        foreach (int hour in new[] { 4, 9, 10, 12 }) yield return One(s => Clock(s, hour)).Named($"painted_clock_{hour:00}");
        foreach (int figure in new[] { 3, 4, 6, 8 }) yield return One(s => Figure(s, figure)).Named($"painted_figure_{figure}");
    }

    private static Sketch One(Action<Sketch> draw)
    {
        var s = new Sketch(0, 0, W, H);
        draw(s);
        return s;
    }

    /// <summary>A small clock face painted on the board: a cream dial in a thin gilt ring, a red dot at twelve and the hour hand, as box 1's dials read.</summary>
    private static void Clock(Sketch s, int hour)
    {
        double cx = W / 2, cy = H / 2, r = 64;
        s.Add($"""<circle cx="{N(cx + 4)}" cy="{N(cy + 5)}" r="{N(r + 5)}" fill="#000000" fill-opacity="0.25"/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r + 5)}" fill="none" stroke="{Brass}" stroke-width="4"/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="{N(r)}" fill="#f3e8cc" stroke="#2a1a10" stroke-width="2.5"/>""");
        for (int i = 0; i < 12; i++)
        {
            double a = i * Math.PI / 6, r0 = i % 3 == 0 ? r - 16 : r - 10;
            s.Add($"""<path d="M{N(cx + Math.Sin(a) * r0)} {N(cy - Math.Cos(a) * r0)} L{N(cx + Math.Sin(a) * (r - 4))} {N(cy - Math.Cos(a) * (r - 4))}" stroke="#3b271b" stroke-width="{(i % 3 == 0 ? 4.5 : 2.5)}" stroke-linecap="round"/>""");
        }
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy - r + 24)}" r="4" fill="#b8322a"/>""");
        double h = hour % 12 * Math.PI / 6;
        s.Add($"""<path d="M{N(cx)} {N(cy)} L{N(cx + Math.Sin(h) * (r - 26))} {N(cy - Math.Cos(h) * (r - 26))}" stroke="#1e130c" stroke-width="7" stroke-linecap="round"/>""");
        s.Add($"""<circle cx="{N(cx)}" cy="{N(cy)}" r="6" fill="{Brass}" stroke="#1e130c" stroke-width="1.5"/>""");
    }

    /// <summary>A figure painted in gold on the red plaque, with a dark edge, a little askew.</summary>
    private static void Figure(Sketch s, int figure)
    {
        string d = EastProps.FigurePath(figure); // the strokes box 2's dials draw, on a 40 by 70 grid
        s.Group($"translate({N(W / 2 - 20 * 2.2)} {N(H / 2 - 35 * 2.2)}) scale(2.2) rotate({(figure % 2 == 0 ? -4 : 3)} 20 35)", g =>
        {
            g.Add($"""<path d="{d}" fill="none" stroke="#2a0e08" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>""");
            g.Add($"""<path d="{d}" fill="none" stroke="#e8c36a" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>""");
            g.Add($"""<path d="{d}" fill="none" stroke="#fff3c8" stroke-opacity="0.5" stroke-width="1.6" stroke-linecap="round" transform="translate(-0.8 -0.8)"/>""");
        });
    }
}

/// <summary>A die painted on a shutter's plaque, a little askew.</summary>
public static class PaintedDice
{
    private const double W = 151.2, H = 237.6;

    /// <summary>The die in its place's own units, W by H.</summary>
    public static void Draw(Sketch s, int pips)
    {
        double cx = W / 2, cy = H / 2, side = 118;
        s.Group($"rotate({(pips % 2 == 0 ? 7 : -6)} {N(cx)} {N(cy)})", g =>
        {
            // A painted face: a soft shadow of the brush, the cream square, a hand-drawn outline.
            g.Add($"""<rect x="{N(cx - side / 2 + 4)}" y="{N(cy - side / 2 + 5)}" width="{N(side)}" height="{N(side)}" rx="22" fill="#6e2016" fill-opacity="0.25"/>""");
            g.Add($"""<rect x="{N(cx - side / 2)}" y="{N(cy - side / 2)}" width="{N(side)}" height="{N(side)}" rx="22" fill="#fbf3de" stroke="#5a1e14" stroke-width="3" stroke-dasharray="40 3 22 4"/>""");
            double d = side * 0.27;
            foreach (var (px, py) in Pips(pips))
                g.Add($"""<circle cx="{N(cx + px * d)}" cy="{N(cy + py * d)}" r="10.5" fill="#2a120c"/>""");
        });
    }

    private static (int X, int Y)[] Pips(int n) => n switch
    {
        3 => [(-1, -1), (0, 0), (1, 1)],
        4 => [(-1, -1), (1, -1), (-1, 1), (1, 1)],
        5 => [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
        _ => [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)],
    };
}
