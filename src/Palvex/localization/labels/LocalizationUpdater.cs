using Engine;

namespace Palvex.Localization;
/// <summary>
/// Base of the components that keep the label on their own object in the current language: they find the label when
/// created, draw it at their first frame and again after every language change, and stop listening when destroyed.
/// </summary>
public abstract class LocalizationUpdater<TLabel> : Component where TLabel : class
{
    /// <summary>The label on this object, found when the component is created.</summary>
    public TLabel? _Label;

    protected override void Awake() => _Label = GetComponent<TLabel>();

    protected override void Start()
    {
        LocalizationManager.Instance.RegisterCallback(SetText);
        SetText();
    }

    protected override void OnDestroy()
    {
        // Never creates a manager just to leave it.
        if (LocalizationManager.HasInstance)
            LocalizationManager.Instance.UnregisterCallback(SetText);
    }

    /// <summary>Draws the label in the current language.</summary>
    public abstract void SetText();
}
