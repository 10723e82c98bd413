namespace Engine;

/// <summary>
/// Base of the UI controls: an interactable flag (also switched off by a canvas group above), and a colour tint of
/// its target graphic by state: normal, highlighted under the pointer, pressed, disabled.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Whether the control reacts; a canvas group above can switch it off too.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the control's state (the image on the same object when not set).</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether the pointer is over the control.</summary>
    public bool IsPointerInside { get; private set; }

    /// <summary>Whether the control is pressed.</summary>
    public bool IsPointerDown { get; private set; }

    /// <summary>Whether the control reacts now: its own flag, every canvas group above, and active.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasWalk.GroupsAllowInteraction(Transform);

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        ApplyTint();
    }

    /// <summary>Makes this the currently selected control.</summary>
    public void Select() => World.State<EventSystem>().CurrentSelectedGameObject = GameObject;

    /// <summary>Tints the target graphic by the current state (also run each frame, so a change of <see cref="Interactable"/> shows).</summary>
    internal void ApplyTint()
    {
        if (TargetGraphic is not { } g || g.IsDestroyed)
            return;
        g.Tint = !IsInteractable() ? DisabledColor : IsPointerDown && IsPointerInside ? PressedColor : IsPointerInside ? HighlightedColor : NormalColor;
    }

    protected override void LateUpdate() => ApplyTint();
}
