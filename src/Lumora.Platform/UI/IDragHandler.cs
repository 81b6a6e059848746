namespace Lumora.Platform.UI;

/// <summary>The finger moved during a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
