namespace Sward.Engine.UI;

// Pointer events a component can take. The event system hands each event to the first object, from the one under the
// pointer up its parents, that has an enabled component taking it; every such component on that object gets it.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

/// <summary>Sent to the object that took the pointer down, wherever the pointer is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>Sent when the pointer goes up over the same click handler that it went down on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>Sent to each object, from the one under the pointer up its parents, that the pointer newly lies over.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

/// <summary>Sent once the pressed pointer has moved past the drag threshold, to the drag handler found at the press.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

/// <summary>Sent on every move of a drag to the drag handler found at the press, even when the pointer has left it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

/// <summary>Sent for a mouse wheel turn over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
