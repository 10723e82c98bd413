namespace Engine;

/// <summary>Settings for a UI object and everything below it: an alpha multiplied into their colours, whether its controls react, and whether it catches the pointer at all.</summary>
public sealed class CanvasGroup : Component
{
    private float _Alpha = 1f;

    public float Alpha
    {
        get => _Alpha;
        set => _Alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether buttons and other controls below react (they draw as disabled otherwise).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below catch the pointer; false lets it pass through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether groups above this one are ignored.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Fades the alpha to <paramref name="endValue"/>.</summary>
    public Tweener<float> TweenFade(float endValue, float duration) =>
        Tweens.To(() => Alpha, v => Alpha = v, endValue, duration).SetTarget(this);
}
