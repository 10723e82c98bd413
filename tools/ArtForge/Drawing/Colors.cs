/*
 * Blends colours channel by channel in Mix, which Lighter and Darker reuse with white or black as
 * the far end.
 */
using SkiaSharp;

namespace ArtForge.Drawing;

/// <summary>Colour arithmetic for palettes: hex parsing, mixing and shading.</summary>
public static class Colors
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// White first takes the alpha of c, so the blend moves the colour channels and leaves the
    /// opacity as it was.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Round(255 * a));
}
