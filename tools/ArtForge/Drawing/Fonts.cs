/*
 * Opens five font files from one folder in the constructor and holds them until Dispose, so a
 * single Fonts object owns the typefaces and whoever draws with them must finish before it is
 * disposed.
 */
using SkiaSharp;

namespace ArtForge.Drawing;

/// <summary>The typefaces the art is drawn with, loaded from the tool's own font folder (never from the system).</summary>
public sealed class Fonts : IDisposable
{
    public SKTypeface SerifBlack { get; }
    public SKTypeface SerifSemiBold { get; }
    public SKTypeface SansBold { get; }
    public SKTypeface IndexSans { get; }
    public SKTypeface IndexSerif { get; }

    public Fonts(string folder)
    {
        SerifBlack = Load(folder, "TileSerif-Black.otf");
        SerifSemiBold = Load(folder, "TileSerif-SemiBold.otf");
        SansBold = Load(folder, "TileSans-Bold.otf");
        IndexSans = Load(folder, "IndexSans-Black.ttf");
        IndexSerif = Load(folder, "IndexSerif-Bold.ttf");
    }

    private static SKTypeface Load(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        // A null from the loader becomes an exception that carries the full path, so a missing
        // font stops construction instead of failing later during drawing.
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException("Font missing (run tools/fonts/subset.py).", path);
    }

    public void Dispose()
    {
        SerifBlack.Dispose();
        SerifSemiBold.Dispose();
        SansBold.Dispose();
        IndexSans.Dispose();
        IndexSerif.Dispose();
    }
}
