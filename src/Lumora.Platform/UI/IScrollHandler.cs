namespace Lumora.Platform.UI;

/// <summary>A scroll wheel turned over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
