namespace Engine;

/// <summary>A control switched on and off by clicks; its <see cref="Graphic"/> (the checkmark) shows while on. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _IsOn;
    private ToggleGroup? _Group;

    /// <summary>Called with the new state whenever it changes.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => _Group;
        set
        {
            _Group?.Unregister(this);
            _Group = value;
            _Group?.Register(this);
            if (_IsOn)
                _Group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => _IsOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_IsOn == value)
            return;
        if (!value && _Group is { AllowSwitchOff: false } g && g.IsOnlyOn(this) && notify && _FromClick)
            return;
        _IsOn = value;
        if (value)
            _Group?.NotifyOn(this);
        ShowGraphic();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private bool _FromClick;

    protected override void Awake()
    {
        base.Awake();
        ShowGraphic();
    }

    private void ShowGraphic()
    {
        if (Graphic is { IsDestroyed: false } g)
            g.Enabled = _IsOn;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        _FromClick = true;
        try { IsOn = !_IsOn; }
        finally { _FromClick = false; }
    }
}

/// <summary>Keeps at most one toggle of a group on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _Toggles = new();

    /// <summary>Whether clicking the toggle that is on turns it off (leaving none on).</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _Toggles;

    internal void Register(Toggle toggle)
    {
        if (!_Toggles.Contains(toggle))
            _Toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _Toggles.Remove(toggle);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in _Toggles.ToArray())
            if (t != on && t.IsOn)
                t.IsOn = false;
    }

    internal bool IsOnlyOn(Toggle toggle) => _Toggles.All(t => t == toggle || !t.IsOn);
}
