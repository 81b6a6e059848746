namespace Lumora.Platform.UI;

/// <summary>A finger came over the object (or went down on it).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
