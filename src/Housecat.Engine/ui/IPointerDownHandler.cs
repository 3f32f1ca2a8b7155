namespace Housecat.Engine.UI;

/// <summary>A behaviour told when the pointer is pressed over the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
