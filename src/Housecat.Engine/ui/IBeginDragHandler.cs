namespace Housecat.Engine.UI;

/// <summary>A behaviour told when the pointer is moved far enough while pressed on the element to start a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
