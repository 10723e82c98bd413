using System.Globalization;
using Engine;

namespace Palvex.Essentials;

/// <summary>Conversions between colours and hexadecimal colour texts.</summary>
public static class ColorHelper
{
    /// <summary>Red, green and blue of <paramref name="c"/> as six uppercase hex digits; the alpha is left out (white is "FFFFFF").</summary>
    public static string ColorToHex(Color32 c) => c.R.ToString("X2") + c.G.ToString("X2") + c.B.ToString("X2");

    /// <summary>
    /// The colour of a "RRGGBB" or "RRGGBBAA" text, with any "0x" and "#" removed first; the alpha is 1 unless
    /// exactly eight digits remain.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">Fewer than six characters remain.</exception>
    /// <exception cref="FormatException">A pair is not hexadecimal.</exception>
    public static Color HexToColor(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        string digits = hex.Replace("0x", "", StringComparison.Ordinal).Replace("#", "", StringComparison.Ordinal);
        if (digits.Length < 6)
            throw new ArgumentOutOfRangeException(nameof(hex), hex, "A colour needs six hex digits.");
        float Channel(int at) => byte.Parse(digits.AsSpan(at, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;
        float alpha = digits.Length == 8 ? Channel(6) : 1f;
        return new Color(Channel(0), Channel(2), Channel(4), alpha);
    }

    /// <summary><paramref name="color"/> with its alpha replaced by <paramref name="alpha"/>.</summary>
    public static Color WithAlpha(Color color, float alpha) => color with { A = alpha };
}
