namespace Lumora.Platform.UI;

/// <summary>The drag ended.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
