using System.Numerics;
using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The small vocabulary the screen templates are written in: rectangles placed by anchors on the 1080 × 1920
/// reference canvas, images of the interface atlas, labels in the game's fonts, and buttons.
/// </summary>
internal static class UIBuild
{
    public static readonly Color Ink = Color.FromHex("#3A2A1C");
    public static readonly Color Cream = Color.FromHex("#FFF8E8");
    public static readonly Color Gold = Color.FromHex("#F6C142");
    public static readonly Color ShadeColor = new(0f, 0f, 0f, 0.55f);

    /// <summary>A new object with a rect transform under <paramref name="parent"/>.</summary>
    public static RectTransform Node(string name, Transform? parent)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        if (parent is not null)
            rect.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    /// <summary>Fills the parent, less the given insets.</summary>
    public static T Stretch<T>(this T c, float left = 0, float bottom = 0, float right = 0, float top = 0) where T : Component
    {
        var r = RectOf(c);
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.OffsetMin = new Vector2(left, bottom);
        r.OffsetMax = new Vector2(-right, -top);
        return c;
    }

    /// <summary>A box of <paramref name="w"/> × <paramref name="h"/> whose pivot sits at anchor (<paramref name="ax"/>, <paramref name="ay"/>) of the parent, moved by (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static T At<T>(this T c, float ax, float ay, float x, float y, float w, float h) where T : Component
    {
        var r = RectOf(c);
        r.AnchorMin = r.AnchorMax = new Vector2(ax, ay);
        r.Pivot = new Vector2(ax, ay);
        r.SizeDelta = new Vector2(w, h);
        r.AnchoredPosition = new Vector2(x, y);
        return c;
    }

    /// <summary>A box centred on the parent's anchor (<paramref name="ax"/>, <paramref name="ay"/>), moved by (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static T Centered<T>(this T c, float ax, float ay, float x, float y, float w, float h) where T : Component
    {
        c.At(ax, ay, x, y, w, h);
        RectOf(c).Pivot = new Vector2(0.5f, 0.5f);
        RectOf(c).AnchoredPosition = new Vector2(x, y);
        return c;
    }

    /// <summary>A band across the parent's width at height <paramref name="y"/> from the anchor row <paramref name="ay"/>.</summary>
    public static T Band<T>(this T c, float ay, float y, float h, float inset = 0) where T : Component
    {
        var r = RectOf(c);
        r.AnchorMin = new Vector2(0f, ay);
        r.AnchorMax = new Vector2(1f, ay);
        r.Pivot = new Vector2(0.5f, ay);
        r.SizeDelta = new Vector2(-2 * inset, h);
        r.AnchoredPosition = new Vector2(0, y);
        return c;
    }

    public static Image Image(Transform parent, string name, string? sprite, Color? color = null, bool sliced = false)
    {
        var image = Node(name, parent).GameObject.AddComponent<Image>();
        if (sprite is not null)
            image.Sprite = UISkin.Sprite(sprite);
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = !sliced;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A plain rectangle of one colour (the shade behind a pop-up, a strip).</summary>
    public static Image Fill(Transform parent, string name, Color color, float radius = 0)
    {
        var image = Node(name, parent).GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(Transform parent, string name, float size, Color? color = null, TextAlignment alignment = TextAlignment.Center,
        FontKeyEnum font = FontKeyEnum.MEDIUM)
    {
        var label = Node(name, parent).GameObject.AddComponent<Label>();
        label.Font = UISkin.Font(font);
        label.FontSize = size;
        label.Color = color ?? Ink;
        label.Alignment = alignment;
        label.AutoSize = true;
        label.FontSizeMax = size;
        label.FontSizeMin = Math.Min(size, Math.Max(20f, size * 0.55f));
        label.RaycastTarget = false;
        label.GameObject.AddComponent<FontSlot>().Slot = font;
        return label;
    }

    /// <summary>A button drawn with <paramref name="sprite"/> (nine-sliced), tinted darker while pressed.</summary>
    public static Button Button(Transform parent, string name, string sprite, Action? onClick = null)
    {
        var image = Image(parent, name, sprite, sliced: true);
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A button with a label on it.</summary>
    public static (Button Button, Label Label) TextButton(Transform parent, string name, string sprite, float fontSize, Action? onClick = null)
    {
        var button = Button(parent, name, sprite, onClick);
        var label = Text(button.Transform, "Label", fontSize, Color.White, font: FontKeyEnum.HEAVY).Stretch(24, 18, 24, 14);
        return (button, label);
    }

    /// <summary>A round button with an icon on it.</summary>
    public static Button IconButton(Transform parent, string name, string sprite, string icon, Action? onClick = null)
    {
        var button = Button(parent, name, sprite, onClick);
        ((Image)button.TargetGraphic!).Type = ImageType.Simple;
        ((Image)button.TargetGraphic!).PreserveAspect = true;
        Image(button.Transform, "Icon", icon).Stretch(30, 34, 30, 26);
        return button;
    }

    /// <summary>The dark layer behind a pop-up; it catches the pointer so nothing below is touched.</summary>
    public static Image Shade(Transform parent)
    {
        var shade = Fill(parent, "Shade", ShadeColor).Stretch();
        shade.RaycastTarget = true;
        return shade;
    }

    private static RectTransform RectOf(Component c) =>
        c.Transform as RectTransform ?? c.GameObject.AddComponent<RectTransform>();
}
