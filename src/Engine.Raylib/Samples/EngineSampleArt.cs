namespace Engine.Windowing;

/// <summary>
/// What the engine's sample scene draws with: a font (with its fallbacks) for the labels, and a tile atlas with the
/// sprite of a tile's body and the faces of its five tiles, in order. Anything missing is drawn plainly.
/// </summary>
public sealed record EngineSampleArt(FontAsset? Font, SpriteAtlas? Tiles, string TileBody, IReadOnlyList<string> TileFaces)
{
    /// <summary>The built-in font and plain rectangles.</summary>
    public static EngineSampleArt Plain { get; } = new(null, null, "", []);
}
