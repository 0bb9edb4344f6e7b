using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// The floor hatch as the east wall shows it, in the floor's perspective: shut and flush with the
/// boards, or sprung open with its lid standing up (the figures on its underside too small to read)
/// and, until it is taken, the battery lying inside.
/// </summary>
public static class WallHatch
{
    // Across the floor: offsets from the middle measured at the wall; along it: the picture's y.
    private const double U0 = 130, U1 = 360, Back = 880, Front = 1005;
    private const double LidTop = 712;

    /// <summary>A point of the floor: its offset at the wall line and how far down the picture it lies.</summary>
    private static string P(double u, double y) => $"{N(540 + u * (y + 900) / 1740)} {N(y)}";
    private static double X(double u, double y) => 540 + u * (y + 900) / 1740;

    private static string Quad(double u0, double u1, double y0, double y1) => $"M{P(u0, y0)} L{P(u1, y0)} L{P(u1, y1)} L{P(u0, y1)} Z";

    public static void Shut(Sketch s)
    {
        s.Add($"""<path d="{Quad(U0 - 12, U1 + 12, Back - 8, Front + 10)}" fill="#2a180c" {Line(3.5)}/>""");
        s.Add($"""<path d="{Quad(U0, U1, Back, Front)}" fill="url(#floor)"/>""");
        s.Add($"""<path d="{Quad(U0, U1, Back, Front)}" fill="#c08d5e" fill-opacity="0.16"/>""");
        for (int i = 1; i < 3; i++)
        {
            double u = U0 + (U1 - U0) * i / 3;
            s.Add($"""<path d="M{P(u, Back)} L{P(u, Front)}" stroke="#2e1c10" stroke-width="3" stroke-opacity="0.7"/>""");
        }
        // The lid sits a hair proud of the boards: a lit back edge, a dark gap all round.
        s.Add($"""<path d="M{P(U0, Back + 2)} L{P(U1, Back + 2)}" stroke="#a8744a" stroke-opacity="0.6" stroke-width="3"/>""");
        s.Add($"""<path d="{Quad(U0, U1, Back, Front)}" fill="none" stroke="{Ink}" stroke-width="4"/>""");
        foreach (double u in new[] { U0 + 40, U1 - 40 })
            s.Add($"""<path d="M{P(u - 12, Back - 4)} L{P(u + 12, Back - 4)} L{P(u + 10, Back + 22)} L{P(u - 10, Back + 22)} Z" fill="url(#iron)" {Line(2.5)}/>""");
    }

    public static void Open(Sketch s)
    {
        // The opening: the far inner wall catches a little light, the bottom is dark.
        s.Add($"""<path d="{Quad(U0 - 10, U1 + 10, Back - 6, Front + 8)}" fill="#3a2414" {Line(3)}/>""");
        s.Add($"""<path d="{Quad(U0, U1, Back, Front)}" fill="url(#dark)" {Line(4)}/>""");
        s.Add($"""<path d="M{P(U0, Back)} L{P(U1, Back)} L{P(U1 - 18, Back + 30)} L{P(U0 + 18, Back + 30)} Z" fill="#5a3a22"/>""");
        s.Add($"""<path d="M{P(U0, Back)} L{P(U0 + 18, Back + 30)} L{P(U0 + 18, Front - 6)} L{P(U0, Front)} Z" fill="#2a1a0e"/>""");
        s.Add($"""<path d="M{P(U1, Back)} L{P(U1 - 18, Back + 30)} L{P(U1 - 18, Front - 6)} L{P(U1, Front)} Z" fill="#3c2616"/>""");
        s.Add($"""<path d="{Quad(U0, U1, Back, Front)}" fill="none" {Line(4)}/>""");
        Lid(s);
    }

    /// <summary>The battery lying on the bottom of the open hatch.</summary>
    public static void Battery(Sketch s)
    {
        Shell.ShadowUnder(s, 782, 958, 56, 11);
        EastWall.Battery.Draw(s);
    }

    /// <summary>The lid standing up behind the opening, its underside towards the room.</summary>
    private static void Lid(Sketch s)
    {
        double x0 = X(U0, Back), x1 = X(U1, Back);
        Shell.ShadowUnder(s, (x0 + x1) / 2, Back - 60, (x1 - x0) * 0.6, 90);
        HatchLid.Underside(s, x0, LidTop, x1, Back, 6, tiles: true, new Pen(0.6));
        // The spring stay that threw it open.
        s.Add($"""<path d="M{N(x1 - 4)} {Back - 4} L{N(x1 + 22)} {Back - 70} L{N(x1 - 4)} {Back - 120}" fill="none" stroke="{Ink}" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>""");
        s.Add($"""<path d="M{N(x1 - 4)} {Back - 4} L{N(x1 + 22)} {Back - 70} L{N(x1 - 4)} {Back - 120}" fill="none" stroke="url(#brass)" stroke-width="4" stroke-linecap="round" stroke-linejoin="round"/>""");
    }
}
