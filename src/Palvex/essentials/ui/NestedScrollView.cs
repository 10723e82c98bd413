using Engine;

namespace Palvex.Essentials;

/// <summary>
/// A scroll view that passes a drag running mostly across its scroll direction to every drag handler of its
/// ancestors (scroll views and others), nearest first, and scrolls itself for the rest.
/// </summary>
/// <remarks>A drag exactly diagonal stays with this view.</remarks>
public class NestedScrollView : ScrollView
{
    private bool _RouteToParent;

    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        PointerDispatch.ExecuteOnAncestors<IInitializePotentialDragHandler>(GameObject, eventData, static (h, d) => h.OnInitializePotentialDrag(d));
        base.OnInitializePotentialDrag(eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        var moved = eventData.Position - eventData.PressPosition;
        float across = Math.Abs(moved.X), along = Math.Abs(moved.Y);
        _RouteToParent = (!Horizontal && across > along) || (!Vertical && across < along);
        if (_RouteToParent)
            PointerDispatch.ExecuteOnAncestors<IBeginDragHandler>(GameObject, eventData, static (h, d) => h.OnBeginDrag(d));
        else
            base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (_RouteToParent)
            PointerDispatch.ExecuteOnAncestors<IDragHandler>(GameObject, eventData, static (h, d) => h.OnDrag(d));
        else
            base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (_RouteToParent)
            PointerDispatch.ExecuteOnAncestors<IEndDragHandler>(GameObject, eventData, static (h, d) => h.OnEndDrag(d));
        else
            base.OnEndDrag(eventData);
        _RouteToParent = false;
    }
}
