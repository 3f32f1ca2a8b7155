namespace Housecat.Engine.UI;

/// <summary>A behaviour told when the pointer is released over the element it was pressed on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
