namespace Quenloft.Tilvara;

/// <summary>The calendar screen's play button, as the calendar drives it: whether it can be pressed and what a press does.</summary>
/// <remarks>The screen forwards its button's presses to <see cref="Click"/>.</remarks>
public sealed class CalendarPlayButton
{
    private Action? _OnClick;

    public bool Interactable { get; set; }

    /// <summary>Makes <paramref name="onClick"/> the press's only listener.</summary>
    public void SetOnlyListener(Action onClick) => _OnClick = onClick;

    /// <summary>A press: runs the listener while the button is usable.</summary>
    public void Click()
    {
        if (Interactable)
            _OnClick?.Invoke();
    }
}
