namespace Engine;

/// <summary>Whether an input field takes one line or several.</summary>
public enum LineType
{
    /// <summary>Enter ends the edit.</summary>
    SingleLine,

    /// <summary>Enter starts a new line.</summary>
    MultiLineNewline,
}

/// <summary>
/// A text box: a click focuses it, typed characters go to its end, Backspace removes the last one, Enter ends a
/// single-line edit, a press elsewhere ends the edit. Its <see cref="TextComponent"/> shows the text (with a caret
/// while focused), the <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _Text = "";
    private bool _Focused;
    private float _Blink;

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>What shows while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public LineType LineType { get; set; } = LineType.SingleLine;

    /// <summary>Called with the text after every change.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when an edit ends.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused => _Focused;

    public string Text
    {
        get => _Text;
        set => SetText(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..CharacterLimit];
        if (value == _Text)
            return;
        _Text = value;
        Show();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    protected override void Start() => Show();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            ActivateInputField();
    }

    /// <summary>Focuses the field.</summary>
    public void ActivateInputField()
    {
        _Focused = true;
        _Blink = 0f;
        Select();
        Show();
    }

    /// <summary>Ends the edit.</summary>
    public void DeactivateInputField()
    {
        if (!_Focused)
            return;
        _Focused = false;
        Show();
        OnEndEdit.Invoke(_Text);
    }

    protected override void Update()
    {
        if (!_Focused)
            return;
        if (World.State<EventSystem>().CurrentSelectedGameObject != GameObject || !IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var input = World.State<InputState>();
        var text = _Text;
        foreach (var c in input.TypedText)
            if (!char.IsControl(c))
                text += c;
        if (input.WasPressed(Key.Backspace) && text.Length > 0)
            text = text[..^(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? 2 : 1)];
        var enter = input.WasPressed(Key.Enter);
        if (enter && LineType == LineType.MultiLineNewline)
            text += "\n";
        SetText(text, notify: true);
        if (enter && LineType == LineType.SingleLine)
        {
            DeactivateInputField();
            return;
        }
        _Blink += Time.UnscaledDeltaTime;
        Show();
    }

    private void Show()
    {
        var caret = _Focused && (_Blink % 1f) < 0.5f ? "|" : "";
        if (TextComponent is { IsDestroyed: false } label)
        {
            label.RichText = false;
            label.Text = _Text + caret;
        }
        if (Placeholder is { IsDestroyed: false } placeholder)
            placeholder.Enabled = _Text.Length == 0 && !_Focused;
    }
}
