using System.Text;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Drawing;

/// <summary>Wood's own marks, shared by every place drawn in walnut or oak.</summary>
public static class Wood
{
    /// <summary>Faint wavy grain lines along a board (or across it); the same seed gives the same grain.</summary>
    public static void Grain(Sketch s, double x, double y, double w, double h, int lines, int seed, double width = 2, double opacity = 0.2, bool across = false)
    {
        var rnd = new Random(seed);
        var sb = new StringBuilder();
        for (int i = 0; i < lines; i++)
        {
            double t = (i + 0.5 + (rnd.NextDouble() - 0.5) * 0.6) / lines;
            double a = rnd.NextDouble() - 0.5, c = rnd.NextDouble() - 0.5;
            if (across)
            {
                double gy = y + t * h, amp = h / lines * 0.6;
                sb.Append($"M{N(x)} {N(gy)} C{N(x + w * 0.33)} {N(gy + a * amp)} {N(x + w * 0.66)} {N(gy + c * amp)} {N(x + w)} {N(gy + (a - c) * amp * 0.5)} ");
            }
            else
            {
                double gx = x + t * w, amp = w / lines * 0.6;
                sb.Append($"M{N(gx)} {N(y)} C{N(gx + a * amp)} {N(y + h * 0.33)} {N(gx + c * amp)} {N(y + h * 0.66)} {N(gx + (a - c) * amp * 0.5)} {N(y + h)} ");
            }
        }
        s.Add($"""<path d="{sb}" fill="none" stroke="{WalnutDark}" stroke-opacity="{N(opacity)}" stroke-width="{N(width)}"/>""");
    }
}
