using System.Numerics;

namespace Engine;

/// <summary>One entry of a dropdown.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);

/// <summary>
/// A control showing the chosen option in its caption; a click opens the list of options below it (over everything,
/// with a blocker that closes it when the pointer lands elsewhere), and choosing one sets <see cref="Value"/>.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _Value;
    private GameObject? _List;

    public List<DropdownOption> Options { get; } = new();

    /// <summary>Called with the new index whenever the choice changes.</summary>
    public UIEvent<int> OnValueChanged { get; } = new();

    /// <summary>The label that shows the chosen option's text.</summary>
    public Label? CaptionText { get; set; }

    /// <summary>The image that shows the chosen option's picture.</summary>
    public Image? CaptionImage { get; set; }

    /// <summary>Height of one option row in the open list, in canvas units.</summary>
    public float ItemHeight { get; set; } = 80f;

    /// <summary>Colours of the open list.</summary>
    public Color ListColor { get; set; } = new(0.97f, 0.97f, 0.97f);
    public Color ItemTextColor { get; set; } = new(0.15f, 0.15f, 0.15f);

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _Value;
        set => Set(value, notify: true);
    }

    /// <summary>Whether the option list is open.</summary>
    public bool IsExpanded => _List.IsAlive();

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        Options.AddRange(texts.Select(t => new DropdownOption(t)));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _Value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = _Value >= 0 && _Value < Options.Count ? Options[_Value] : null;
        if (CaptionText is { IsDestroyed: false } caption)
            caption.Text = option?.Text ?? "";
        if (CaptionImage is { IsDestroyed: false } image)
        {
            image.Sprite = option?.Image;
            image.Enabled = option?.Image is not null;
        }
    }

    private void Set(int value, bool notify)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (value == _Value)
        {
            RefreshShownValue();
            return;
        }
        _Value = value;
        RefreshShownValue();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            Show();
    }

    /// <summary>Opens the option list.</summary>
    public void Show()
    {
        if (IsExpanded || GetComponentInParent<Canvas>()?.RootCanvas is not { } root)
            return;
        var self = (RectTransform)Transform;
        var list = new GameObject("Dropdown List");
        var listRect = list.AddComponent<RectTransform>();
        listRect.SetParent(root.Transform, false);
        listRect.AnchorMin = Vector2.Zero;
        listRect.AnchorMax = Vector2.One;
        listRect.SizeDelta = Vector2.Zero;
        var canvas = list.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 30000;

        var blocker = list.AddComponent<Image>();
        blocker.Color = Color.Clear;
        list.AddComponent<Button>().OnClick.AddListener(Hide);

        // The list hangs below the dropdown, as wide as it.
        var corners = self.GetWorldCorners();
        var scale = root.ScaleFactor;
        var width = self.Rect.Width * self.LossyScale.X / scale;
        var panel = new GameObject("Options");
        var panelRect = panel.AddComponent<RectTransform>();
        panelRect.SetParent(listRect, false);
        panelRect.AnchorMin = panelRect.AnchorMax = Vector2.Zero;
        panelRect.Pivot = new Vector2(0f, 1f);
        panelRect.SizeDelta = new Vector2(width, ItemHeight * Options.Count);
        panelRect.AnchoredPosition = new Vector2(corners[0].X / scale, corners[0].Y / scale);
        panel.AddComponent<Image>().Color = ListColor;

        var font = CaptionText?.Font;
        var fontSize = CaptionText?.FontSize ?? 36f;
        for (var i = 0; i < Options.Count; i++)
        {
            var index = i;
            var item = new GameObject("Item " + i + ": " + Options[i].Text);
            var itemRect = item.AddComponent<RectTransform>();
            itemRect.SetParent(panelRect, false);
            itemRect.AnchorMin = new Vector2(0f, 1f);
            itemRect.AnchorMax = new Vector2(1f, 1f);
            itemRect.Pivot = new Vector2(0.5f, 1f);
            itemRect.SizeDelta = new Vector2(0f, ItemHeight);
            itemRect.AnchoredPosition = new Vector2(0f, -ItemHeight * i);
            var background = item.AddComponent<Image>();
            background.Color = i == _Value ? new Color(0.85f, 0.9f, 1f) : ListColor;
            item.AddComponent<Button>().OnClick.AddListener(() =>
            {
                Value = index;
                Hide();
            });
            var text = new GameObject("Item Label");
            var textRect = text.AddComponent<RectTransform>();
            textRect.SetParent(itemRect, false);
            textRect.AnchorMin = Vector2.Zero;
            textRect.AnchorMax = Vector2.One;
            textRect.SizeDelta = new Vector2(-40f, 0f);
            var label = text.AddComponent<Label>();
            label.Font = font;
            label.FontSize = fontSize;
            label.Color = ItemTextColor;
            label.Alignment = TextAlignment.Left;
            label.RaycastTarget = false;
            label.Text = Options[i].Text;
        }
        _List = list;
    }

    /// <summary>Closes the option list.</summary>
    public void Hide()
    {
        if (_List.IsAlive())
            Destroy(_List);
        _List = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }
}
