namespace Lumora.Platform.UI;

/// <summary>The finger that went down on the object was lifted (or cancelled).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
