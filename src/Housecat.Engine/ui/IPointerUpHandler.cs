namespace Housecat.Engine.UI;

/// <summary>A behaviour told when the pointer is released after a press that began on the element, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
