namespace Lumora.Platform.UI;

/// <summary>A finger went down on the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
