namespace Housecat.Engine.UI;

/// <summary>A behaviour told when the pointer is released at the end of a drag of the element.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
