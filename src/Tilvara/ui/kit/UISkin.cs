using System.Text.Json;
using Engine;
using Palvex.Essentials;
using Palvex.Localization;
using EngineFont = Engine.FontAsset;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The interface art the screen templates are built from: the sprites of the "ui" atlas (with their nine-slice
/// borders) and the fonts of the current language's font set, each loaded once per world from its bundle.
/// </summary>
public sealed class UISkin
{
    public const string BundleName = "ui";
    public const string AtlasName = "ui";
    public const string FontBundleName = "fonts";

    /// <summary>The font file each slot falls back to when no language has given its font set yet.</summary>
    private static readonly Dictionary<FontKeyEnum, string> _FallbackFonts = new()
    {
        [FontKeyEnum.MEDIUM] = "NotoSans-Medium",
        [FontKeyEnum.LIGHT] = "NotoSans-Light",
        [FontKeyEnum.HEAVY] = "NotoSans-Black",
        [FontKeyEnum.ATTACK] = "NotoSansDisplay-CondensedBlack",
        [FontKeyEnum.COURGETTEREGULAR] = "KaushanScript-Regular",
    };

    private readonly Dictionary<string, Sprite> _Sprites = new(StringComparer.Ordinal);
    private Texture? _Atlas;
    private readonly Dictionary<string, EngineFont?> _Fonts = new(StringComparer.Ordinal);
    private bool _AtlasLoaded;

    private static UISkin Current => World.Current.State<UISkin>();

    /// <summary>The sprite <paramref name="name"/> of the interface atlas, or none (logged once) when it is missing.</summary>
    public static Sprite? Sprite(string name)
    {
        var skin = Current;
        skin.LoadAtlas();
        if (skin._Sprites.TryGetValue(name, out var sprite))
            return sprite;
        return null;
    }

    /// <summary>The interface atlas's picture, or none when it cannot be read.</summary>
    public static Texture? Atlas
    {
        get
        {
            var skin = Current;
            skin.LoadAtlas();
            return skin._Atlas;
        }
    }

    /// <summary>The font of <paramref name="slot"/> in the current language's font set; the built-in font when none can be loaded.</summary>
    public static EngineFont? Font(FontKeyEnum slot)
    {
        var file = FontFileOf(slot);
        var skin = Current;
        if (!skin._Fonts.TryGetValue(file, out var font))
            skin._Fonts[file] = font = LoadFont(file);
        return font;
    }

    private static string FontFileOf(FontKeyEnum slot)
    {
        if (LocalizationManager.CurrentFontData is { } fonts)
        {
            if (fonts.Fonts.ContainsKey(slot) && !string.IsNullOrEmpty(fonts.Fonts[slot].Font))
                return fonts.Fonts[slot].Font;
            if (fonts.Fonts.ContainsKey(FontKeyEnum.MEDIUM) && !string.IsNullOrEmpty(fonts.Fonts[FontKeyEnum.MEDIUM].Font))
                return fonts.Fonts[FontKeyEnum.MEDIUM].Font;
        }
        return _FallbackFonts[slot];
    }

    private static EngineFont? LoadFont(string file)
    {
        try
        {
            if (AssetBundleManager.Instance.LoadAsset<EngineFont>(FontBundleName, file) is { } font)
                return font;
            Log.Error($"[UISkin] The font {file} is not in the bundle {FontBundleName}.");
        }
        catch (AssetBundleException e)
        {
            Log.Error("[UISkin] " + e.Message);
        }
        return null;
    }

    private void LoadAtlas()
    {
        if (_AtlasLoaded)
            return;
        _AtlasLoaded = true;
        try
        {
            var bundles = AssetBundleManager.Instance;
            var texture = bundles.LoadAsset<Texture>(BundleName, AtlasName);
            var json = bundles.LoadAsset<TextAsset>(BundleName, AtlasName + ".atlas");
            if (texture is null || json is null)
            {
                Log.Error($"[UISkin] The bundle {BundleName} holds no atlas {AtlasName}; screens show without their art.");
                return;
            }
            // The interface's sprites lie two pixels apart and many are nine-sliced and drawn small.
            texture.Mipmapped = false;
            _Atlas = texture;
            foreach (var sprite in SpriteAtlas.Create(texture, json.Text).Sprites)
                _Sprites[sprite.Name] = sprite;
        }
        catch (Exception e) when (e is AssetBundleException or JsonException or InvalidDataException)
        {
            Log.Error("[UISkin] The interface atlas cannot be read: " + e.Message);
        }
    }
}
