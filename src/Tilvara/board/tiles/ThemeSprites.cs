using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>
/// The sprites a tile theme names, read from the bundle "themes": a reference "atlas/sprite" is a sprite of the
/// atlas asset (a PNG with its ".atlas" rectangles), a reference without a slash a whole PNG. Sprites are cut at
/// 60 pixels per world unit, so a tile sprite covers one slot and stays sharp on the largest board a maximised
/// window shows; each atlas is read once per world.
/// </summary>
public static class ThemeSprites
{
    public const float PixelsPerUnit = 60f;

    /// <summary>The outline shared by every theme.</summary>
    public const string OutlineReference = "tile_outline";

    private sealed class Cache
    {
        public readonly Dictionary<string, SpriteAtlas?> Atlases = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Sprite?> Pictures = new(StringComparer.Ordinal);
    }

    /// <summary>The sprite a reference names, or none (logged once) when the bundle lacks it.</summary>
    public static Sprite? Resolve(string? reference)
    {
        if (string.IsNullOrEmpty(reference))
            return null;
        var cache = World.Current.State<Cache>();
        var slash = reference.IndexOf('/');
        if (slash < 0)
        {
            if (!cache.Pictures.TryGetValue(reference, out var picture))
                cache.Pictures[reference] = picture = ReadPicture(reference);
            return picture;
        }

        var name = reference[..slash];
        if (!cache.Atlases.TryGetValue(name, out var atlas))
            cache.Atlases[name] = atlas = ReadAtlas(name);
        return atlas?.GetSprite(reference[(slash + 1)..]);
    }

    private static Sprite? ReadPicture(string name)
    {
        var texture = Read<Texture>(name);
        return texture == null ? null : Sprite.Create(texture, pixelsPerUnit: PixelsPerUnit, name: name);
    }

    private static SpriteAtlas? ReadAtlas(string name)
    {
        var texture = Read<Texture>(name);
        var rectangles = Read<TextAsset>(name + ".atlas");
        if (texture == null || rectangles == null)
            return null;
        try
        {
            return SpriteAtlas.Create(texture, rectangles.Text, PixelsPerUnit);
        }
        catch (InvalidDataException e)
        {
            Log.Error("[ThemeSprites] " + e.Message);
            return null;
        }
    }

    private static T? Read<T>(string asset) where T : class
    {
        try
        {
            var found = AssetBundleManager.Instance.LoadAsset<T>(AssetBundleProvider.ThemesBundle, asset);
            if (found == null)
                Log.Warning($"[ThemeSprites] The bundle \"{AssetBundleProvider.ThemesBundle}\" holds no {asset}");
            return found;
        }
        catch (AssetBundleException e)
        {
            Log.Warning(e.Message);
            return null;
        }
    }
}
