using SkiaSharp;

namespace ArtForge.Tiles;

/// <summary>What the tile body is made of; each material has its own surface texture.</summary>
public enum BodyMaterial { Ivory, Porcelain, Jade, Wood, Lacquer, Marble, Paper, Glass, Bamboo, Gilt }

/// <summary>How the symbols are drawn.</summary>
public enum SymbolStyle
{
    /// <summary>Traditional: ringed coins, jointed sticks with highlights, serif characters.</summary>
    Classic,
    /// <summary>Flat geometric shapes, no shading, sans-serif characters.</summary>
    Flat,
    /// <summary>Brush-like ink strokes in one dark colour with a red accent.</summary>
    Ink,
    /// <summary>Light, gilded symbols for dark faces.</summary>
    Gilded,
}

/// <summary>Which CJK face the characters, winds and dragons use.</summary>
public enum CjkFace { SerifBlack, SerifSemiBold, SansBold }

/// <summary>The colours of the symbols.</summary>
public sealed record TilePalette(SKColor Ink, SKColor Red, SKColor Green, SKColor Blue, SKColor Gold, SKColor Pink, SKColor Purple,
    SKColor Orange, SKColor Brown, SKColor Leaf);

/// <summary>One tile theme: its name (the asset name), the calendar flag, the body and the symbol look.</summary>
public sealed record TileTheme(
    string Name,
    string Title,
    bool IsSpecial,
    BodyMaterial Material,
    SKColor FaceLight,
    SKColor FaceDark,
    SKColor EdgeFront,
    SKColor EdgeBack,
    SymbolStyle Style,
    CjkFace Cjk,
    TilePalette Palette)
{
    /// <summary>True when the face is dark and the symbols must be light.</summary>
    public bool DarkFace => FaceLight.Red + FaceLight.Green + FaceLight.Blue < 3 * 110;

    /// <summary>The colour of holes and inner rings in symbols: the face itself.</summary>
    public SKColor Hole => Drawing.Colors.Mix(FaceLight, FaceDark, 0.35f);
}
