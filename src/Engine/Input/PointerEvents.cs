using System.Numerics;

namespace Engine;

/// <summary>What the pointer hit: a UI graphic or a world collider, topmost first.</summary>
public readonly record struct PointerHit(GameObject GameObject, Graphic? Graphic, BoxCollider? Collider, Vector3 WorldPosition, float Distance);

/// <summary>One pointer's press, drag and release, handed to the handlers. Positions are screen pixels from the lower left, y upwards.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of this frame (y: positive away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>What lies under the pointer now (null: nothing).</summary>
    public PointerHit? PointerCurrentRaycast { get; internal set; }

    /// <summary>What lay under the pointer when it was pressed.</summary>
    public PointerHit? PointerPressRaycast { get; internal set; }

    /// <summary>The object that took the press (a down or click handler), or null.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object hit by the press, handler or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that takes the drag, or null. A drag handler may hand the drag on by setting it.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>Whether the pointer moved past the drag threshold and a drag is under way.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether a release can still count as a click (not after a drag).</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Whether a handler marked the event as dealt with.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }

/// <summary>Told at the press, before any drag, that a drag may follow (a scroll view stops its inertia).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData eventData); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }
public interface IDragHandler { void OnDrag(PointerEventData eventData); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }

/// <summary>Told when a drag ends over this object.</summary>
public interface IDropHandler { void OnDrop(PointerEventData eventData); }

/// <summary>Told of wheel movement over this object.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData eventData); }
