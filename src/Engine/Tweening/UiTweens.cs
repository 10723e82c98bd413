using System.Numerics;

namespace Engine;

/// <summary>Tweens of rect transforms, graphics and sprites; each targets what it animates.</summary>
public static class UiTweens
{
    /// <summary>Moves the anchored position to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 endValue, float duration, bool snapping = false) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = snapping ? new Vector2(MathF.Round(v.X), MathF.Round(v.Y)) : v, endValue, duration).SetTarget(rect);

    /// <summary>Changes the size delta to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, endValue, duration).SetTarget(rect);

    /// <summary>Punches the anchored position along <paramref name="punch"/> and back.</summary>
    public static PathTweener<Vector3> PunchAnchorPos(this RectTransform rect, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false) =>
        TransformTweens.Path(rect, () => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = Snap(v, snapping), duration,
            ShakePaths.Punch(new Vector3(punch, 0f), vibrato, elasticity));

    /// <summary>Shakes the anchored position by up to <paramref name="strength"/> units.</summary>
    public static PathTweener<Vector3> ShakeAnchorPos(this RectTransform rect, float duration, float strength = 100f, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true, ShakeRandomnessMode mode = ShakeRandomnessMode.Full) =>
        TransformTweens.Path(rect, () => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = Snap(v, snapping), duration,
            ShakePaths.Shake(new Vector3(strength, strength, 0f), duration, vibrato, randomness, fadeOut, mode, World.Current.Random));

    /// <summary>Changes the graphic's colour to <paramref name="endValue"/>.</summary>
    public static Tweener<Color> TweenColor(this Graphic graphic, Color endValue, float duration) =>
        Tweens.To(() => graphic.Color, v => graphic.Color = v, endValue, duration).SetTarget(graphic);

    /// <summary>Fades the graphic's alpha to <paramref name="endValue"/>.</summary>
    public static Tweener<float> TweenFade(this Graphic graphic, float endValue, float duration) =>
        Tweens.To(() => graphic.Color.A, v => graphic.Color = graphic.Color with { A = v }, endValue, duration).SetTarget(graphic);

    /// <summary>Changes the image's fill amount to <paramref name="endValue"/>.</summary>
    public static Tweener<float> TweenFillAmount(this Image image, float endValue, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, endValue, duration).SetTarget(image);

    /// <summary>Changes the sprite's tint to <paramref name="endValue"/>.</summary>
    public static Tweener<Color> TweenColor(this SpriteRenderer sprite, Color endValue, float duration) =>
        Tweens.To(() => sprite.Color, v => sprite.Color = v, endValue, duration).SetTarget(sprite);

    /// <summary>Fades the sprite's alpha to <paramref name="endValue"/>.</summary>
    public static Tweener<float> TweenFade(this SpriteRenderer sprite, float endValue, float duration) =>
        Tweens.To(() => sprite.Color.A, v => sprite.Color = sprite.Color with { A = v }, endValue, duration).SetTarget(sprite);

    private static Vector2 Snap(Vector3 v, bool snapping) =>
        snapping ? new Vector2(MathF.Round(v.X), MathF.Round(v.Y)) : new Vector2(v.X, v.Y);
}
