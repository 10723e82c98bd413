using Palvex.Essentials;

namespace Palvex.Localization;

/// <summary>The font slots of a font set.</summary>
public sealed class FontAssetDictionary : UDictionary<FontKeyEnum, FontAsset>
{
}

/// <summary>A font set: the font of each slot for the languages that name it.</summary>
public sealed class FontData : DataAsset
{
    public FontAssetDictionary Fonts = new();
}
