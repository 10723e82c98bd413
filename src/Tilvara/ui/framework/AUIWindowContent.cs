using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>Base of every screen's content: its own logic and the handlers its buttons call. Its hooks do nothing unless a screen overrides them.</summary>
public abstract class AUIWindowContent : Component
{
    protected Action? _OnClose;
    protected Action<string>? _OnTitleChanged;
    protected GameStore? _Store;

    /// <summary>Effects switched off at low quality.</summary>
    public List<GameObject> _ParticleSystems = new();

    /// <summary>Keeps the screen's close action and the title setter, and takes the store.</summary>
    public virtual void OnSetup(Action onClose, Action<string>? onTitleChanged)
    {
        _OnClose = onClose;
        _OnTitleChanged = onTitleChanged;
        _Store = GameStore.Instance;
    }

    protected override void Start()
    {
        if (!WindowQuality.IsLow)
            return;
        foreach (var effect in _ParticleSystems)
            if (effect.IsAlive())
                effect.SetActive(false);
    }

    /// <summary>Fills the screen from its data.</summary>
    public virtual void OnPush(UIScreen.Data? data)
    {
    }

    /// <summary>Stops what the screen runs.</summary>
    public virtual void OnPop()
    {
    }

    /// <summary>The screen became the top screen again.</summary>
    public virtual void OnFocus()
    {
    }

    /// <summary>Another screen was pushed over this one, or this one is being popped.</summary>
    public virtual void OnFocusLost()
    {
    }

    /// <summary>Redraws.</summary>
    public virtual void OnRefresh()
    {
    }
}
