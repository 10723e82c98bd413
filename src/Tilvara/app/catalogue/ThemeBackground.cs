using System.Numerics;
using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>
/// A background as the labelled groups deliver it to the catalogue: an inactive object, kept across scene loads and
/// named as the background, that holds the background's theme and picture. It is the original the game screen
/// copies under its background container (<see cref="CopyUnder"/>); the original itself draws nothing.
/// </summary>
public sealed class ThemeBackground : Component
{
    /// <summary>The background's data asset.</summary>
    public BackgroundThemeSO? Theme;

    /// <summary>The picture its <see cref="BackgroundThemeSO.BackGround"/> names, or none when the bundle lacks it.</summary>
    public Sprite? Picture;

    /// <summary>Makes the background object of a labelled entry from its <see cref="BackgroundThemeSO"/>; none when the bundle holds no such asset.</summary>
    public static GameObject? Build(LabelledAssetEntry entry)
    {
        var bundles = AssetBundleManager.Instance;
        if (bundles.LoadAsset<BackgroundThemeSO>(entry.Bundle, entry.Asset) is not { } theme)
        {
            Log.Warning($"[ThemeBackground] The bundle \"{entry.Bundle}\" holds no background {entry.Asset}");
            return null;
        }
        // A sprite reference names an asset of the same bundle: a whole picture, or "atlas/sprite".
        var picture = string.IsNullOrEmpty(theme.BackGround) ? null : bundles.LoadAsset<Sprite>(entry.Bundle, theme.BackGround);
        if (picture == null)
            Log.Warning($"[ThemeBackground] The bundle \"{entry.Bundle}\" holds no picture {theme.BackGround} for the background {entry.Name}");

        var original = new GameObject(entry.Name);
        original.SetActive(false);
        var background = original.AddComponent<ThemeBackground>();
        background.Theme = theme;
        background.Picture = picture;
        DontDestroyOnLoad(original);
        return original;
    }

    /// <summary>A copy of the picture under <paramref name="parent"/>, stretched over the parent's rectangle and passing clicks through.</summary>
    public GameObject CopyUnder(Transform parent)
    {
        var rect = new GameObject(Name + TemplateRegistry.CloneSuffix).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Picture;
        image.Color = Color.White;
        image.RaycastTarget = false;
        return rect.GameObject;
    }
}
