using RoomModel.Drawing;
using static RoomModel.Drawing.Paints;
using static RoomModel.Drawing.Sketch;

namespace RoomModel.Places;

/// <summary>The metal of a key, as its icon paints it.</summary>
public enum KeyMetal { Silver, Brass, Iron, Steel }

/// <summary>
/// A key left standing in the lock it opened, seen from the front: its bow stands up from the
/// keyhole on a short shank, turned a quarter so the ring faces the viewer. One drawing for every
/// lock of the room, so a used key reads the same everywhere.
/// </summary>
public static class KeyInLock
{
    /// <summary>The key in the keyhole at (cx, cy); r is the bow's outer radius, lw the outline.</summary>
    public static void Draw(Sketch s, double cx, double cy, double r, KeyMetal metal, double lw)
    {
        string paint = metal switch
        {
            KeyMetal.Silver => "url(#keySilver)",
            KeyMetal.Brass => "url(#brass)",
            KeyMetal.Iron => "url(#keyIronLock)",
            _ => "url(#keySteel)",
        };
        s.Def("keySilver", """<linearGradient id="keySilver" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#fbfbf8"/><stop offset="0.5" stop-color="#b4b7b8"/><stop offset="1" stop-color="#e2e4e3"/></linearGradient>""");
        s.Def("keySteel", """<linearGradient id="keySteel" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#e2e6ea"/><stop offset="0.55" stop-color="#7d858c"/><stop offset="1" stop-color="#b9c0c6"/></linearGradient>""");
        s.Def("keyIronLock", """<linearGradient id="keyIronLock" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#8a857e"/><stop offset="0.6" stop-color="#3f3c38"/><stop offset="1" stop-color="#66605a"/></linearGradient>""");
        double bowY = cy - r * 1.75, shank = r * 0.34;
        // Its shadow on the door, thrown down and to the right.
        s.Add($"""<path d="M{N(cx - shank / 2 + r * 0.3)} {N(cy + r * 0.2)} V{N(bowY + r * 0.3)}" stroke="#000000" stroke-opacity="0.35" stroke-width="{N(shank)}" stroke-linecap="round"/>""");
        s.Add($"""<circle cx="{N(cx + r * 0.3)}" cy="{N(bowY + r * 0.3)}" r="{N(r)}" fill="none" stroke="#000000" stroke-opacity="0.35" stroke-width="{N(r * 0.42)}"/>""");
        // The shank out of the keyhole, a collar, the ring of the bow.
        s.Add($"""<rect x="{N(cx - shank / 2)}" y="{N(bowY + r * 0.7)}" width="{N(shank)}" height="{N(cy - bowY - r * 0.7)}" rx="{N(shank * 0.3)}" fill="{paint}" {Line(lw)}/>""");
        s.Add($"""<rect x="{N(cx - shank * 0.9)}" y="{N(cy - r * 0.5)}" width="{N(shank * 1.8)}" height="{N(r * 0.26)}" rx="{N(r * 0.08)}" fill="{paint}" {Line(lw * 0.8)}/>""");
        s.Add($"""<path d="{ItemCloth.Ring(cx, bowY, r, r * 0.52)}" fill="{paint}" fill-rule="evenodd" {Line(lw)}/>""");
        s.Add($"""<path d="M{N(cx - r * 0.72)} {N(bowY - r * 0.3)} A{N(r * 0.76)} {N(r * 0.76)} 0 0 1 {N(cx - r * 0.1)} {N(bowY - r * 0.76)}" fill="none" stroke="{Highlight}" stroke-opacity="0.7" stroke-width="{N(r * 0.14)}" stroke-linecap="round"/>""");
    }
}
