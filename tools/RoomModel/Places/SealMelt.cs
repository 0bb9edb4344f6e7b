using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>
/// Sequence 4 after the spotlight comes on, close on the compartment's lower bolt: the beam through
/// the prism falls on the wax seal (panel 2); the wax has melted and the bolt slid back (panel 3).
/// </summary>
public sealed class SealMelt : IPlace
{
    // The compartment drawing, enlarged round the seal so the upper bolt is out of the picture.
    private const double Zoom = 2.2, SealScreenX = 540, SealScreenY = 560;
    private static readonly string ToScreen = $"translate({N(SealScreenX - CompartmentArt.SealX * Zoom)} {N(SealScreenY - CompartmentArt.LowerY * Zoom)}) scale({N(Zoom)})";

    public IEnumerable<Art> Pictures()
    {
        yield return Draw(melted: false).Named("seq4_2");
        yield return Draw(melted: true).Named("seq4_3");
    }

    private static Sketch Draw(bool melted)
    {
        var s = new Sketch();
        s.Group(ToScreen, g =>
        {
            g.Group(CompartmentArt.FromWall, EastWall.Bare);
            CompartmentArt.Compartment(g, new Pen(0.6), new Bolts(UpperShot: false, LowerShot: !melted));
        });
        Beam(s, melted);
        if (melted) Smoke(s);
        Shell.Finish(s);
        return s;
    }

    /// <summary>Light from the spotlight up to the left, gathered by the prism to a spot on the seal, its edges split into colours.</summary>
    private static void Beam(Sketch s, bool melted)
    {
        // Along the beam (towards the seal) and across it.
        const double dx = 0.473, dy = 0.881, nx = 0.881, ny = -0.473;
        double far = 900, x0 = SealScreenX - dx * far, y0 = SealScreenY - dy * far;
        double wide = 150, narrow = 26;
        string P(double x, double y) => $"{N(x)} {N(y)}";
        s.Def("beam", $"""<linearGradient id="beam" gradientUnits="userSpaceOnUse" x1="{N(x0)}" y1="{N(y0)}" x2="{SealScreenX}" y2="{SealScreenY}"><stop offset="0" stop-color="#fff6d8" stop-opacity="0.15"/><stop offset="1" stop-color="#fffbe8" stop-opacity="0.7"/></linearGradient>""");
        s.Add($"""<path d="M{P(x0 + nx * wide, y0 + ny * wide)} L{P(SealScreenX + nx * narrow, SealScreenY + ny * narrow)} L{P(SealScreenX - nx * narrow, SealScreenY - ny * narrow)} L{P(x0 - nx * wide, y0 - ny * wide)} Z" fill="url(#beam)"/>""");
        string[] colours = ["#e34d4d", "#f2c744", "#53b85e", "#4d7be3"];
        for (int i = 0; i < 4; i++)
        {
            double o = wide - 10 - i * 12, on = narrow + 6 - i * 3;
            s.Add($"""<path d="M{P(x0 + nx * o, y0 + ny * o)} L{P(SealScreenX + nx * on, SealScreenY + ny * on)}" stroke="{colours[i]}" stroke-width="6" stroke-opacity="0.55" stroke-linecap="round"/>""");
            s.Add($"""<path d="M{P(x0 - nx * o, y0 - ny * o)} L{P(SealScreenX - nx * on, SealScreenY - ny * on)}" stroke="{colours[3 - i]}" stroke-width="6" stroke-opacity="0.55" stroke-linecap="round"/>""");
        }
        EastProps.Light(s, "hotSpot", "#fff2c0", SealScreenX, SealScreenY, melted ? 120 : 150, melted ? 110 : 140, melted ? 0.6 : 0.9);
        if (!melted)
        {
            // The wax starts to glisten and bead.
            s.Add($"""<ellipse cx="{SealScreenX - 18}" cy="{SealScreenY - 26}" rx="14" ry="8" fill="#ffffff" fill-opacity="0.8"/>""");
        }
    }

    private static void Smoke(Sketch s)
    {
        for (int i = 0; i < 3; i++)
        {
            double x = SealScreenX - 40 + i * 40;
            s.Add($"""<path d="M{x} {SealScreenY - 60} q-30 -50 0 -100 q30 -50 0 -110" fill="none" stroke="#f0ece4" stroke-opacity="{N(0.45 - i * 0.1)}" stroke-width="{14 - i * 3}" stroke-linecap="round"/>""");
        }
    }
}
