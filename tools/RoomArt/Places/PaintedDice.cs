using RoomArt.Drawing;
using static RoomArt.Drawing.Paints;
using static RoomArt.Drawing.Sketch;

namespace RoomArt.Places;

/// <summary>
/// The dice painted on the automaton's shutters (S72, S75), the clue to box 3. They are painted on
/// the panel, a little askew, with no tile, frame or pointer, so they never pass for the lock's
/// dials, which a player turns.
/// </summary>
public sealed class PaintedDice : IPlace
{
    // The place of a die on its shutter's view: (0.43, 0.57) across, 0.22 of the picture high.
    private const double W = 151.2, H = 237.6;

    public IEnumerable<Art> Pictures()
    {
        for (int pips = 3; pips <= 6; pips++) yield return Die(pips).Named($"painted_die_{pips}");
    }

    private static Sketch Die(int pips)
    {
        var s = new Sketch(0, 0, W, H);
        Draw(s, pips);
        return s;
    }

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
