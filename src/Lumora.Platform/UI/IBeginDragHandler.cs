namespace Lumora.Platform.UI;

/// <summary>The finger moved past the drag threshold; the drag goes to this object.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
