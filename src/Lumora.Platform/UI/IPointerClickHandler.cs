namespace Lumora.Platform.UI;

/// <summary>The finger went down and up on the object without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
