namespace Engine.Windowing;

/// <summary>
/// What the engine's sample scene shows and draws with: the name its first label begins with, a font (with its
/// fallbacks) for the labels, and a tile atlas with the sprite of a tile's body and the faces of its five tiles, in
/// order. Anything missing is drawn plainly.
/// </summary>
public sealed record EngineSampleArt(string Name, FontAsset? Font, SpriteAtlas? Tiles, string TileBody, IReadOnlyList<string> TileFaces)
{
    /// <summary>The name alone, in the built-in font over plain rectangles.</summary>
    public static EngineSampleArt Plain(string name) => new(name, null, null, "", []);
}
