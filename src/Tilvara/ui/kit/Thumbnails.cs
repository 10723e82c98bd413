using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>The level pictures of the "thumbnails" bundle as sprites, each loaded once per world.</summary>
internal sealed class Thumbnails
{
    private readonly Dictionary<string, Sprite?> _Sprites = new(StringComparer.Ordinal);

    /// <summary>The picture named <paramref name="name"/>, or none when the bundle lacks it.</summary>
    public static Sprite? Of(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        var cache = World.Current.State<Thumbnails>();
        if (cache._Sprites.TryGetValue(name, out var sprite))
            return sprite;
        sprite = AssetBundleProvider.Instance.GetLevelSprite(name);
        cache._Sprites[name] = sprite;
        return sprite;
    }
}
