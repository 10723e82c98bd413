/*
 * Redraws the stars from the animator's rate whenever one of its parameters changes while this
 * component is enabled.
 */
using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>Fills the rating screen's stars up to the controller's "Rate".</summary>
internal sealed class RatingStars : Component
{
    public Animator? _Animator;
    public Image[] _Stars = Array.Empty<Image>();

    protected override void OnEnable()
    {
        if (_Animator is not null)
            _Animator.ParameterChanged += OnChanged;
        // Catches up with a rate that was set while nothing was subscribed.
        Draw();
    }

    protected override void OnDisable()
    {
        if (_Animator is not null)
            _Animator.ParameterChanged -= OnChanged;
    }

    private void OnChanged(int parameter) => Draw();

    private void Draw()
    {
        var rate = _Animator?.GetFloat(UIAppRaterScreenContent.RateParameter) ?? 0f;
        // A rate of 3 fills the stars 0, 1 and 2; without an animator the rate is 0 and all stay
        // empty.
        for (var i = 0; i < _Stars.Length; i++)
            _Stars[i].Sprite = UISkin.Sprite(i < rate ? "icon_star_full" : "icon_star_empty");
    }
}
