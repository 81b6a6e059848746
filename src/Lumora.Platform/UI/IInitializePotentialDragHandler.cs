namespace Lumora.Platform.UI;

/// <summary>A press landed on the object, which may become a drag (stop inertia here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
