using System.Globalization;
using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara.UI;

/// <summary>The background pictures of the "themes" bundle as interface sprites, each loaded once per world.</summary>
internal sealed class ScreenBackground
{
    private readonly Dictionary<int, Sprite?> _Sprites = new();

    private static ScreenBackground Current => World.Current.State<ScreenBackground>();

    /// <summary>The picture of background <paramref name="id"/>, or none when the bundle lacks it.</summary>
    public static Sprite? Of(int id)
    {
        var cache = Current;
        if (cache._Sprites.TryGetValue(id, out var sprite))
            return sprite;
        var name = "bg_" + id.ToString(CultureInfo.InvariantCulture);
        try
        {
            if (AssetBundleManager.Instance.LoadAsset<Texture>("themes", name) is { } picture)
                sprite = Sprite.Create(picture, name: name);
        }
        catch (AssetBundleException e)
        {
            Log.Error("[ScreenBackground] " + e.Message);
        }
        cache._Sprites[id] = sprite;
        return sprite;
    }

    /// <summary>A picture that covers its parent, cropping what does not fit, in the background the player chose.</summary>
    public static Image Build(Transform parent)
    {
        var image = UIBuild.Fill(parent, "Background", Color.FromHex("#1E5F5B")).Stretch();
        image.GameObject.AddComponent<ChosenBackground>();
        ContentWidthCap.Uncap(image);
        return image;
    }
}

/// <summary>Shows the background the player chose, refreshed each time its screen is shown.</summary>
internal sealed class ChosenBackground : Component
{
    private int _Shown = -1;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var id = GameStore.Instance?.ConfigData?.CurBgTheme ?? 0;
        if (id == _Shown || GetComponent<Image>() is not { } image)
            return;
        _Shown = id;
        // A saved id the game has no picture for (a damaged file, a restore) shows the first background.
        image.Sprite = ScreenBackground.Of(id) ?? ScreenBackground.Of(0);
        image.Color = Color.White;
        image.PreserveAspect = false;
    }
}
