/*
 * Holds a colour as four bytes and turns it into hex text and back: TryParse widens the short
 * forms to eight digits, the form ToString writes.
 */
using System.Globalization;

namespace RoomEscape.Engine.Primitives;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Rounds, then clamps, so alpha outside 0 to 1 cannot wrap round in the byte: 0.5 gives 127.5
    /// and so 128, 2 gives 255.
    /// </summary>
    public Color WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255) };

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa"; false for anything else.</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = White;
        if (string.IsNullOrEmpty(text) || text[0] != '#') return false;
        var hex = text.AsSpan(1);
        if (hex.Length == 3)
            hex = new string([hex[0], hex[0], hex[1], hex[1], hex[2], hex[2]]);
        if (hex.Length != 6 && hex.Length != 8) return false;
        // HexNumber would let blanks through ("# fffff").
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits carry no alpha, so they move up one byte and become opaque: ff8800 turns into
        // ff8800ff.
        if (hex.Length == 6) v = (v << 8) | 0xff;
        color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}{A:x2}";
}
