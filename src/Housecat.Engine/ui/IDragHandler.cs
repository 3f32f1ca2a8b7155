namespace Housecat.Engine.UI;

/// <summary>A behaviour told when the pointer is moved while dragging the element; the data carries the movement since the last drag event.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
