using Engine;
using Engine.Windowing;

namespace Tilvara.Desktop;

/// <summary>The game's own fonts and first tile theme, from an asset source folder, for the engine's sample scene.</summary>
internal static class SampleSceneArt
{
    private static readonly string[] _FallbackFonts = { "NotoSansHebrew-Medium", "NotoSansJP-Regular", "NotoSansKR-Regular" };
    private static readonly string[] _TileFaces = { "dots_1", "bamboo_2", "characters_3", "winds_1", "dragons_2" };

    /// <summary>The art found under <paramref name="bundlesFolder"/> (the "fonts" and "themes" bundle sources); plain without a folder.</summary>
    public static EngineSampleArt From(string? bundlesFolder)
    {
        if (bundlesFolder is null)
            return EngineSampleArt.Plain(Product.Name);
        var font = LoadFont(bundlesFolder, "NotoSans-Medium");
        if (font is not null)
        {
            foreach (var fallback in _FallbackFonts)
                if (LoadFont(bundlesFolder, fallback) is { } f)
                    font.Fallbacks.Add(f);
        }
        var png = Path.Combine(bundlesFolder, "themes", "tiles_0.png");
        var tiles = File.Exists(png) ? SpriteAtlas.Load(png) : null;
        return new EngineSampleArt(Product.Name, font, tiles, "body", _TileFaces);
    }

    private static FontAsset? LoadFont(string bundlesFolder, string name)
    {
        var path = Path.Combine(bundlesFolder, "fonts", name + ".ttf");
        return File.Exists(path) ? FontAsset.FromFile(path) : null;
    }
}
